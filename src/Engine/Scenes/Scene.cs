// A loaded scene: its root objects. Scenes are built by code from a SceneDefinition.
namespace Limbclash.Engine;

public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        this.runtime = runtime;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    /// Position in the game's scene list; -1 for the scene of objects that survive loads.
    public int buildIndex { get; }
    internal GameRuntime runtime { get; }
    public bool isLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> rootObjects => roots;

    /// Adds a new root object to this scene.
    public GameObject Add(GameObject go)
    {
        if (go.sceneValue != null || go.transform.parent != null) throw new InvalidOperationException($"'{go.name}' is already in a scene");
        go.sceneValue = this;
        roots.Add(go);
        runtime.OnObjectEntered(go);
        return go;
    }

    public GameObject Create(string name) => Add(new GameObject(name));

    public override string ToString() => name;
}
