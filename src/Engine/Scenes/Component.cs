// The base of every behaviour attached to a game object. The runtime calls the
// overridden hooks only: a component that does not override FixedUpdate costs nothing per step.
using System.Numerics;

namespace Limbclash.Engine;

public abstract class Component
{
    internal GameObject? owner;
    internal long order;                  // creation order: the stable call order between components
    internal bool awoken, started, destroyed;
    internal bool enabledCalled;          // OnEnable ran and OnDisable has not since
    internal ComponentHooks hooks;
    internal bool enabledSelf = true;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// The component's own switch, apart from its object being active.
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            owner?.runtime?.RefreshComponent(this);
        }
    }

    /// Enabled and on an object active in the hierarchy.
    public bool isActiveAndEnabled => enabledSelf && owner is { activeInHierarchy: true } && !destroyed;

    protected GameRuntime Runtime => gameObject.runtime ?? throw new InvalidOperationException("object is not in a running game");
    protected GameTime Time => Runtime.time;
    protected GameRandom Random => Runtime.random;
    protected Log Debug => Runtime.log;
    protected SceneManager SceneManager => Runtime.scenes;
    protected GameInput Input => Runtime.input;
    protected PhysicsWorld Physics2D => Runtime.physics;
    protected IAudioDevice Audio => Runtime.audio;
    protected ISettingsStore PlayerPrefs => Runtime.settings;

    // ---- hooks, in the order the runtime calls them ----
    /// Created: once, when the object is first active, before the first OnEnable.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// Starts: once, after the first OnEnable, before the object's first fixed step.
    protected internal virtual void Start() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnDestroy() { }
    /// Called on a fresh copy after Instantiate copied the fields, before its Awake: drop run-time state.
    protected internal virtual void OnCopied() { }

    // ---- lookups ----
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    protected GameObject? Find(string objectName) => Runtime.Find(objectName);
    protected T? FindObjectOfType<T>(bool includeInactive = false) where T : Component => Runtime.FindObjectOfType<T>(includeInactive);
    protected T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component => Runtime.FindObjectsOfType<T>(includeInactive);
    protected GameObject[] FindGameObjectsWithTag(string t) => Runtime.FindGameObjectsWithTag(t);

    protected GameObject Instantiate(GameObject template) => Runtime.Instantiate(template, null);
    protected GameObject Instantiate(GameObject template, Vector3 position, float rotationDegrees) => Runtime.Instantiate(template, null, position, rotationDegrees);
    protected GameObject Instantiate(GameObject template, Transform? parent) => Runtime.Instantiate(template, parent);
    /// A pool of `size` copies of `template` in this object's scene: make it once, when the scene is set up.
    protected ObjectPool CreatePool(GameObject template, int size)
        => new(gameObject.scene ?? throw new InvalidOperationException($"'{name}' is not in a scene"), template, size);
    protected void Destroy(GameObject target) => Runtime.Destroy(target);
    protected void Destroy(Component target) => Runtime.Destroy(target);
    /// Destroys `target` after a delay in game seconds; the wait is tied to this component.
    protected void Destroy(GameObject target, float delaySeconds) => Invoke(() => Runtime.Destroy(target), delaySeconds);
    protected void DontDestroyOnLoad(GameObject target) => Runtime.DontDestroyOnLoad(target);

    // ---- scheduled calls: on game time, tied to this component until it is destroyed ----
    public void Invoke(Action call, float delaySeconds) => Runtime.scheduler.Add(this, call, delaySeconds, -1f);
    public void InvokeRepeating(Action call, float delaySeconds, float repeatSeconds) => Runtime.scheduler.Add(this, call, delaySeconds, repeatSeconds);
    public void CancelInvoke(Action call) => Runtime.scheduler.Cancel(this, call);
    public void CancelInvoke() => Runtime.scheduler.Cancel(this, null);
    public bool IsInvoking(Action call) => Runtime.scheduler.IsPending(this, call);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
