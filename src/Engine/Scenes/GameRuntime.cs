// One running game: its time, random source, log, input, settings, physics, scenes and the component
// lifecycle. Hosts (window or headless) drive it through Frame and Step.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class GameRuntime
{
    public GameTime time { get; } = new();
    public GameRandom random { get; }
    /// Random numbers for what only shows (particles): drawing them never moves the game's own draws, so a
    /// seed gives the same fight whatever the effects do.
    public GameRandom effectsRandom { get; }
    /// Frames of this game are drawn (a window or screenshots): effects that only show run. Off headless, where
    /// `sim` and the tests step the game.
    public bool drawn { get; set; }
    public Log log { get; }
    public GameInput input { get; } = new();
    public ISettingsStore settings { get; }
    public PhysicsWorld physics { get; }
    public Scheduler scheduler { get; } = new();
    public SceneManager scenes { get; }
    public IAudioDevice audio { get; }
    /// What the drawing code reads: set by the window host, null headless.
    public object? host { get; set; }
    readonly bool throwOnError;

    long nextOrder = 1;
    readonly List<Component> fixedList = new(), updateList = new(), lateList = new();
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> pendingDestroyObjects = new();
    readonly List<Component> pendingDestroyComponents = new();
    int deferDepth;                                   // > 0 while a scene or a copy is being built
    readonly List<GameObject> deferredActivation = new();
    double accumulator;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        random = new GameRandom(options.Seed);
        effectsRandom = new GameRandom(unchecked(options.Seed * 31 + 7));
        log = options.Log ?? new Log();
        settings = options.Settings ?? new MemorySettingsStore();
        audio = options.Audio ?? new SilentAudioDevice();
        throwOnError = options.ThrowOnCallbackError;
        physics = new PhysicsWorld(this, options.Gravity);
        scenes = new SceneManager(this, options.Scenes);
        foreach (var recipe in options.Sounds) LoadSound(recipe, AudioClip.DefaultSampleRate, recipe.Name, null);
    }

    // ---- the loop ----
    /// Runs the fixed steps due after `seconds` of real time (at most `maxSteps`), then one frame.
    public void Frame(float seconds, int maxSteps = 5)
    {
        accumulator += Math.Clamp(seconds, 0, 0.25f) * time.timeScale * time.effectTimeScale;
        int n = 0;
        while (accumulator >= time.fixedDeltaTime && n < maxSteps)
        {
            accumulator -= time.fixedDeltaTime;
            FixedStep();
            n++;
        }
        if (n == maxSteps) accumulator = 0;   // fell behind: drop the backlog rather than spiral
        Update(seconds);
    }

    /// One fixed step then one frame of the same length: how the headless host, sim and tests run.
    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            FixedStep();
            Update(time.fixedDeltaTime);
        }
    }

    public void FixedStep()
    {
        RunPendingStarts();
        float dt = time.fixedDeltaTime;
        time.deltaTime = dt;
        for (int i = 0; i < fixedList.Count; i++)
        {
            var c = fixedList[i];
            if (!c.started || !c.enabledCalled || c.destroyed) continue;
            try { c.FixedUpdate(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.FixedUpdate)); }
        }
        ProcessDestroys();
        physics.Step(dt);
        time.fixedStepCount++;
        time.time = (float)(time.fixedStepCount * (double)dt);
        scheduler.Advance(time.fixedStepCount * (double)dt);
        physics.DeliverEvents();
        physics.RestoreMovedVelocities();
        ProcessDestroys();
        scenes.ProcessPendingLoad();
    }

    void Update(float seconds)
    {
        time.frameCount++;
        time.unscaledTime += seconds;
        time.deltaTime = seconds;
        RunPendingStarts();
        for (int i = 0; i < updateList.Count; i++)
        {
            var c = updateList[i];
            if (!c.started || !c.enabledCalled || c.destroyed) continue;
            try { c.Update(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.Update)); }
        }
        scheduler.Run(time.fixedStepCount * (double)time.fixedDeltaTime, reportError ??= ReportCallbackError);
        for (int i = 0; i < lateList.Count; i++)
        {
            var c = lateList[i];
            if (!c.started || !c.enabledCalled || c.destroyed) continue;
            try { c.LateUpdate(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.LateUpdate)); }
        }
        time.deltaTime = time.fixedDeltaTime;
        ProcessDestroys();
        scenes.ProcessPendingLoad();
        scenes.AdvanceAsync();
        Compact();
    }

    void RunPendingStarts()
    {
        // Starts may activate more objects; those start on the next step.
        if (pendingStart.Count == 0) return;
        // An object removed at its creation (a scene's spare copy of a surviving object) never starts.
        ProcessDestroys();
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        Array.Sort(batch, (a, b) => a.order.CompareTo(b.order));
        foreach (var c in batch)
        {
            if (c.started || c.destroyed) continue;
            if (!c.enabledCalled) continue;          // queued again when it is enabled
            c.started = true;
            try { c.Start(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.Start)); }
        }
    }

    Action<Component, Exception, string>? reportError;

    // A hook that fails once fails again on the next step: the first failure of each component and hook is
    // logged in full, the repeats are counted and told every `RepeatsPerReport` times and when the scene ends.
    sealed class RepeatedError
    {
        public required string what;
        public int repeats, reported;
    }

    readonly Dictionary<(Component, string), RepeatedError> callbackErrors = new();

    /// Repeats of one component's failing hook between two reminder lines.
    public const int RepeatsPerReport = 1000;

    internal void ReportCallbackError(Component c, Exception ex, string hook)
    {
        if (throwOnError) throw new InvalidOperationException($"{c}: {ex.Message}", ex);
        if (callbackErrors.TryGetValue((c, hook), out var seen))
        {
            if (++seen.repeats - seen.reported >= RepeatsPerReport) ReportRepeats(seen);
            return;
        }
        var what = $"{c} {hook}";
        callbackErrors[(c, hook)] = new RepeatedError { what = what };
        log.Error($"{what}: {ex.GetType().Name}: {ex.Message}");
    }

    void ReportRepeats(RepeatedError e)
    {
        if (e.repeats == e.reported) return;
        log.Error($"{e.what}: the same error {e.repeats - e.reported} more times ({e.repeats + 1} in all)");
        e.reported = e.repeats;
    }

    // Errors of components that are gone are told for the last time and forgotten.
    void ReportRepeatsOfDestroyed()
    {
        if (callbackErrors.Count == 0) return;
        foreach (var (key, e) in callbackErrors)
        {
            if (!key.Item1.destroyed) continue;
            ReportRepeats(e);
            callbackErrors.Remove(key);
        }
    }

    // ---- lifecycle ----
    /// Holds back creation calls until the matching EndDefer, so builders can fill fields first.
    internal void BeginDefer() => deferDepth++;

    internal void EndDefer()
    {
        if (--deferDepth > 0) return;
        var batch = deferredActivation.ToArray();
        deferredActivation.Clear();
        foreach (var go in batch) RefreshHierarchy(go);
        if (afterDefer.Count == 0) return;
        var calls = afterDefer.ToArray();
        afterDefer.Clear();
        foreach (var call in calls) call();
    }

    readonly List<Action> afterDefer = new();

    /// Runs `call` now, or once the scene or copy being built has woken.
    internal void WhenNotDeferred(Action call)
    {
        if (deferDepth > 0) afterDefer.Add(call);
        else call();
    }

    internal void OnObjectEntered(GameObject go)
    {
        RegisterTree(go);
        RefreshHierarchy(go);
    }

    void RegisterTree(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].order == 0) Register(components[i]);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) RegisterTree(children[i].gameObject);
    }

    internal void OnComponentAdded(Component c)
    {
        Register(c);
        if (deferDepth > 0) { deferredActivation.Add(c.gameObject); return; }
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    void Register(Component c)
    {
        c.order = nextOrder++;
        if ((c.hooks & ComponentHooks.FixedUpdate) != 0) fixedList.Add(c);
        if ((c.hooks & ComponentHooks.Update) != 0) updateList.Add(c);
        if ((c.hooks & ComponentHooks.LateUpdate) != 0) lateList.Add(c);
    }

    /// Applies the active state of `go` and its descendants: creation, enable and disable calls.
    internal void RefreshHierarchy(GameObject go)
    {
        if (deferDepth > 0) { deferredActivation.Add(go); return; }
        RegisterTree(go);
        Apply(go, go.transform.parent?.gameObject.activeInHierarchy ?? true);
    }

    // Callbacks may add components or move children while we walk: work on pooled snapshots.
    void Apply(GameObject go, bool parentActive)
    {
        bool active = parentActive && go.activeSelf && !go.destroyed;
        go.activeInHierarchyCached = active;
        using (var components = new PooledSnapshot<Component>(go.components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.owner != go) continue;
                if (active) Activate(c);
                else Deactivate(c);
            }
        }
        if (go.transform.Children.Count == 0) return;
        using var children = new PooledSnapshot<Transform>(go.transform.Children);
        for (int i = 0; i < children.Count; i++)
            if (children[i].parent == go.transform) Apply(children[i].gameObject, active);
    }

    void Activate(Component c)
    {
        if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            try { c.Awake(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.Awake)); }
            if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled && !c.enabledCalled)
        {
            c.enabledCalled = true;
            try { c.OnEnable(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.OnEnable)); }
            if (!c.started) pendingStart.Add(c);
        }
    }

    void Deactivate(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        try { c.OnDisable(); }
        catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.OnDisable)); }
    }

    internal void RefreshComponent(Component c)
    {
        if (c.owner is null || c.order == 0 || deferDepth > 0) return;
        if (c.enabled && c.gameObject.activeInHierarchy) Activate(c);
        else Deactivate(c);
    }

    // ---- destroy: at the end of the current phase ----
    public void Destroy(GameObject go)
    {
        if (!go.destroyed && !pendingDestroyObjects.Contains(go)) pendingDestroyObjects.Add(go);
    }

    public void Destroy(Component c)
    {
        if (!c.destroyed && !pendingDestroyComponents.Contains(c)) pendingDestroyComponents.Add(c);
    }

    /// Destroys now: for scene unloads and tests.
    internal void DestroyImmediate(GameObject go)
    {
        if (go.destroyed) return;
        var all = go.SelfAndDescendants().ToList();
        foreach (var d in all) foreach (var c in d.components) Deactivate(c);
        foreach (var d in all)
        {
            foreach (var c in d.components.ToArray()) DestroyComponentNow(c);
            d.destroyed = true;
            d.activeInHierarchyCached = false;
        }
        go.transform.Detach();
        go.sceneValue?.roots.Remove(go);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        Deactivate(c);
        c.destroyed = true;
        if (c.awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception ex) { ReportCallbackError(c, ex, nameof(Component.OnDestroy)); }
        }
        scheduler.Cancel(c, null);
    }

    void ProcessDestroys()
    {
        while (pendingDestroyObjects.Count > 0 || pendingDestroyComponents.Count > 0)
        {
            var objs = pendingDestroyObjects.ToArray();
            pendingDestroyObjects.Clear();
            foreach (var go in objs) DestroyImmediate(go);
            var comps = pendingDestroyComponents.ToArray();
            pendingDestroyComponents.Clear();
            foreach (var c in comps)
            {
                DestroyComponentNow(c);
                c.owner?.components.Remove(c);
            }
        }
    }

    void Compact()
    {
        fixedList.RemoveAll(c => c.destroyed);
        updateList.RemoveAll(c => c.destroyed);
        lateList.RemoveAll(c => c.destroyed);
    }

    // ---- sound ----
    // By recipe, not by clip: scenes make new clip objects on every load, and one recipe is one sound.
    readonly Dictionary<(SoundRecipe, int), SoundHandle> loadedClips = new();

    /// Every one-shot played so far, by clip name: what headless runs and tests check.
    public Dictionary<string, int> SoundsPlayed { get; } = new();

    internal void PlaySound(AudioClip clip, float volume)
    {
        SoundsPlayed[clip.name] = SoundsPlayed.GetValueOrDefault(clip.name) + 1;
        audio.Play(LoadSound(clip.Recipe, clip.SampleRate, clip.name, clip), volume);
    }

    SoundHandle LoadSound(SoundRecipe recipe, int sampleRate, string name, AudioClip? clip)
    {
        var key = (recipe, sampleRate);
        if (!loadedClips.TryGetValue(key, out var handle))
            loadedClips[key] = handle = audio.Load(name, clip?.Samples ?? SoundSynth.Render(recipe, sampleRate), sampleRate);
        return handle;
    }

    // ---- lookups over every loaded scene ----
    // Whole-scene searches run on end-of-fight steps and in callbacks: they fill pooled lists instead of nesting
    // an iterator per object (tens of kilobytes per search before).
    readonly Stack<List<GameObject>> walkPool = new();

    /// Every object of the loaded scenes, depth first, parents before children, into a pooled list; give it back
    /// with `ReturnObjects`. Nothing is called while it fills, so it is a snapshot.
    internal List<GameObject> RentAllObjects()
    {
        var list = walkPool.Count > 0 ? walkPool.Pop() : new List<GameObject>();
        foreach (var scene in scenes.LoadedSceneArray)
        {
            if (scene is null) continue;
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++) AddTree(roots[i], list);
        }
        return list;
    }

    /// Every object of the loaded scenes, as a fresh array.
    internal GameObject[] AllObjects()
    {
        var all = RentAllObjects();
        var copy = all.ToArray();
        ReturnObjects(all);
        return copy;
    }

    internal void ReturnObjects(List<GameObject> list)
    {
        list.Clear();
        walkPool.Push(list);
    }

    static void AddTree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) AddTree(children[i].gameObject, into);
    }

    /// The first active object with this name, or null.
    public GameObject? Find(string name)
    {
        foreach (var scene in scenes.LoadedSceneArray)
        {
            if (scene is null) continue;
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++)
                if (FindIn(roots[i], name) is { } found) return found;
        }
        return null;
    }

    // Inactive parents hide their children: the search does not go below them.
    static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.activeSelf || go.destroyed) return null;
        if (go.name == name) return go;
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindIn(children[i].gameObject, name) is { } found) return found;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var all = RentAllObjects();
        var found = new List<GameObject>();
        foreach (var go in all) if (go.tag == tag && go.activeInHierarchy) found.Add(go);
        ReturnObjects(all);
        return found.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        var all = RentAllObjects();
        T? first = null;
        foreach (var go in all)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (ComponentCast.As<T>(c) is { } t && !c.destroyed && (includeInactive || c.enabled)) { first = t; break; }
            if (first != null) break;
        }
        ReturnObjects(all);
        return first;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var all = RentAllObjects();
        int n = 0;
        foreach (var go in all)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (ComponentCast.As<T>(c) != null && !c.destroyed && (includeInactive || c.enabled)) n++;
        }
        var found = n == 0 ? Array.Empty<T>() : new T[n];
        n = 0;
        foreach (var go in all)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (ComponentCast.As<T>(c) is { } t && !c.destroyed && (includeInactive || c.enabled)) found[n++] = t;
        }
        ReturnObjects(all);
        return found;
    }

    // ---- copies ----
    public GameObject Instantiate(GameObject template, Transform? parent)
    {
        var copy = ObjectCopier.Copy(template);
        Place(copy, parent, template);
        return copy;
    }

    public GameObject Instantiate(GameObject template, Transform? parent, Vector3 position, float rotationDegrees)
    {
        var copy = ObjectCopier.Copy(template);
        copy.transform.localPosition = position;
        copy.transform.localAngleDegrees = rotationDegrees;
        Place(copy, null, template);
        if (parent != null)
        {
            BeginDefer();
            copy.transform.SetParent(parent, worldPositionStays: true);
            EndDefer();
        }
        return copy;
    }

    void Place(GameObject copy, Transform? parent, GameObject template)
    {
        BeginDefer();
        try
        {
            if (parent != null) copy.transform.SetParent(parent, worldPositionStays: false);
            else (scenes.activeScene ?? throw new InvalidOperationException("no scene is loaded")).Add(copy);
        }
        finally { EndDefer(); }
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (root.sceneValue == scenes.persistentScene) return;
        root.sceneValue?.roots.Remove(root);
        root.sceneValue = scenes.persistentScene;
        scenes.persistentScene.roots.Add(root);
    }

    // ---- scene build support ----
    internal void BuildScene(Scene scene, SceneDefinition def)
    {
        BeginDefer();
        try { def.Build(scene); }
        catch (Exception ex) { log.Error($"scene '{def.Name}' failed to build: {ex.Message}"); if (throwOnError) throw; }
        finally { EndDefer(); }
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) DestroyImmediate(root);
        scene.roots.Clear();
        scene.isLoaded = false;
        pendingStart.RemoveAll(c => c.destroyed);
        Compact();
        ReportRepeatsOfDestroyed();
    }
}
