// Scenes by build index or by name. A load replaces the active scene at the end of the current step or
// frame; objects marked to survive loads live in a scene of their own.
namespace Limbclash.Engine;

public sealed class SceneManager
{
    readonly GameRuntime runtime;
    readonly List<SceneDefinition> definitions;
    SceneDefinition? pending;
    AsyncOperation? loading;

    internal SceneManager(GameRuntime runtime, IReadOnlyList<SceneDefinition> definitions)
    {
        this.runtime = runtime;
        this.definitions = definitions.ToList();
        persistentScene = new Scene(runtime, "DontDestroyOnLoad", -1);
    }

    internal Scene persistentScene { get; }
    public Scene? activeScene { get; private set; }
    public int sceneCountInBuildSettings => definitions.Count;
    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    public Scene GetActiveScene() => activeScene ?? throw new InvalidOperationException("no scene is loaded");

    readonly Scene?[] loadedArray = new Scene?[2];

    /// The active scene (or null) and the scene of survivors, without allocating.
    internal Scene?[] LoadedSceneArray
    {
        get
        {
            loadedArray[0] = activeScene;
            loadedArray[1] = persistentScene;
            return loadedArray;
        }
    }

    public void LoadScene(int buildIndex) => pending = Definition(buildIndex);
    public void LoadScene(string name) => pending = Definition(name);

    public AsyncOperation LoadSceneAsync(int buildIndex) => loading = new AsyncOperation(Definition(buildIndex));
    public AsyncOperation LoadSceneAsync(string name) => loading = new AsyncOperation(Definition(name));

    /// Loads a scene at once, outside the loop: how hosts, tests and tools start a game.
    public Scene LoadNow(string name) { pending = Definition(name); ProcessPendingLoad(); return GetActiveScene(); }
    public Scene LoadNow(int buildIndex) { pending = Definition(buildIndex); ProcessPendingLoad(); return GetActiveScene(); }

    /// Builds a scene from code that is not in the list (tests, tools).
    public Scene LoadNow(SceneDefinition definition) { pending = definition; ProcessPendingLoad(); return GetActiveScene(); }

    public bool HasScene(string name) => definitions.Exists(d => d.Name == name);

    SceneDefinition Definition(int index)
    {
        if (index < 0 || index >= definitions.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"no scene at build index {index} (there are {definitions.Count})");
        return definitions[index];
    }

    SceneDefinition Definition(string name)
        => definitions.Find(d => d.Name == name) ?? throw new ArgumentException($"no scene named '{name}'", nameof(name));

    internal void ProcessPendingLoad()
    {
        if (pending is null) return;
        var def = pending;
        pending = null;
        if (activeScene != null) runtime.UnloadScene(activeScene);
        runtime.physics.StartAfreshIfEmpty();
        runtime.physics.ResetLayerCollisions();
        var index = definitions.IndexOf(def);
        activeScene = new Scene(runtime, def.Name, index);
        runtime.BuildScene(activeScene, def);
    }

    internal void AdvanceAsync()
    {
        if (loading is null) return;
        if (loading.progress < 0.9f) loading.progress = Math.Min(0.9f, loading.progress + 0.3f);
        else if (loading.allowSceneActivation)
        {
            pending = loading.target;
            ProcessPendingLoad();
            loading.progress = 1f;
            loading.isDone = true;
            loading = null;
        }
    }
}
