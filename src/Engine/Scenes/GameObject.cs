// A named node of the scene graph: tag, layer, active flag, a transform and its components.
using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Holds an object's components and its own flags, and passes changes on to the running game. The
/// runtime is reached through the scene, which a child takes from its nearest ancestor that has
/// one. Outside a scene the setters only store values, and the runtime registers the components
/// when the object enters. Searches walk the component lists and the transform tree directly,
/// skipping destroyed components.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    bool activeSelfValue = true;
    int layerValue;
    internal bool activeInHierarchyCached;   // what the runtime last applied
    internal bool destroyed;
    internal Scene? sceneValue;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform(this);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public Scene? scene => sceneValue ?? transform.parent?.gameObject.scene;
    internal GameRuntime? runtime => scene?.runtime;

    /// Collision layer 0–30.
    public int layer
    {
        get => layerValue;
        set
        {
            // Checked before anything is stored, so a rejected value leaves the old layer in
            // place.
            if (value < 0 || value > PhysicsWorld.MaxLayer) throw new ArgumentOutOfRangeException(nameof(value), $"layer {value} is outside 0–{PhysicsWorld.MaxLayer}");
            if (layerValue == value) return;
            layerValue = value;
            runtime?.physics.OnLayerChanged(this);
        }
    }

    public bool activeSelf => activeSelfValue;

    public bool activeInHierarchy
    {
        get
        {
            // Worked out afresh on each read: one inactive or destroyed object anywhere up the
            // chain makes the result false, even if this object's own flag is true.
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelfValue || t.gameObject.destroyed) return false;
            return true;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        // Stored before the refresh, which reads it. Under an inactive parent only the flag
        // changes; OnEnable waits until the parent is active.
        activeSelfValue = value;
        runtime?.RefreshHierarchy(this);
    }

    /// <summary>
    /// A new parent can bring a new scene and a new inherited active state, so components may need
    /// registering, enabling or disabling.
    /// </summary>
    internal void OnParentChanged() => runtime?.RefreshHierarchy(this);

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c.owner != null) throw new InvalidOperationException($"{c.GetType().Name} is already attached to '{c.owner.name}'");
        c.owner = this;
        // Owner and hooks must be set before the runtime is told: `Register` sorts by the hooks
        // and `Activate` needs the owner. On an active object in a running game, Awake and
        // OnEnable run before this method returns, unless a build is being deferred.
        c.hooks = ComponentHookTable.For(c.GetType());
        components.Add(c);
        if (runtime is { } rt) rt.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// The first match in attach order, whether or not it is enabled or its object active.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (ComponentCast.As<T>(c) is { } t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null when the result is false, despite the non-null type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (ComponentCast.As<T>(c) is { } t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Looks at the ancestors too, so an inactive parent above this object also gives null.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, includeInactive, list);
        return list.ToArray();

        static void Collect(GameObject go, bool inactive, List<T> into)
        {
            // Returning here drops the whole subtree, not just this object.
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go.components)
                if (ComponentCast.As<T>(c) is { } t && !c.destroyed) into.Add(t);
            foreach (var child in go.transform.Children) Collect(child.gameObject, inactive, into);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state.
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// This object and every descendant, depth first, parents before children.
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        // Copied so that a caller may detach or add children while enumerating.
        foreach (var child in transform.Children.ToArray())
            foreach (var d in child.gameObject.SelfAndDescendants())
                yield return d;
    }

    // Building helpers for content code: chainable and terse.
    public GameObject At(float x, float y, float angleDegrees = 0)
    {
        // Relative to the parent; Z keeps its earlier value.
        transform.localPosition = new Vector3(x, y, transform.localPosition.Z);
        transform.localAngleDegrees = angleDegrees;
        return this;
    }

    public GameObject Under(GameObject parent)
    {
        transform.SetParent(parent.transform, worldPositionStays: false);
        return this;
    }

    public override string ToString() => name;
}
