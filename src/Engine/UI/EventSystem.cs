// Delivers the frame's touches to user-interface images. A finger that goes down on the topmost image under it
// presses the nearest object, from that image up through its parents, that handles a press; the finger stays
// bound to what it pressed until it lifts, wherever it moves. One per scene, on any object.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class EventSystem : Component
{
    sealed class Binding
    {
        public required PointerEventData data;
        public GameObject? drag;              // nearest drag handler from the pressed image up
        public Vector2 last;                  // where the previous event of this finger was
    }

    readonly Dictionary<int, Binding> fingers = new();
    readonly HashSet<int> seen = new();
    readonly List<int> lost = new();
    long lastInputFrame = -1;
    EventSystem? other;                       // an event system that was already running when this one came on

    protected internal override void OnEnable()
    {
        other = null;
        foreach (var e in FindObjectsOfType<EventSystem>())
            if (e != this && e.enabledCalled && e.other is null) { other = e; break; }
        if (other != null) Debug.Error($"{this}: another event system ({other}) is running; this one stays idle while it does");
    }

    protected internal override void OnDisable()
    {
        // The targets are told nothing: they are often being torn down with this system.
        fingers.Clear();
    }

    protected internal override void Update()
    {
        if (other != null)
        {
            if (other.isActiveAndEnabled && !other.destroyed) return;
            other = null;
        }
        var input = Input;
        // Several runtime steps may follow one input frame: each frame's touches are delivered once.
        if (input.frame == lastInputFrame) return;
        lastInputFrame = input.frame;

        seen.Clear();
        foreach (var t in input.Touches)
        {
            seen.Add(t.fingerId);
            switch (t.phase)
            {
                case TouchPhase.Began: Press(t.fingerId, t.position); break;
                case TouchPhase.Moved: Drag(t.fingerId, t.position); break;
                case TouchPhase.Ended: Lift(t.fingerId, t.position, click: true); break;
                case TouchPhase.Canceled: Lift(t.fingerId, t.position, click: false); break;
            }
        }

        // A finger the host stopped reporting without an end is lifted, so no target stays held.
        lost.Clear();
        foreach (var id in fingers.Keys) if (!seen.Contains(id)) lost.Add(id);
        foreach (var id in lost) Lift(id, fingers[id].last, click: false);
    }

    /// True while this finger is bound to something it pressed in the user interface.
    public bool IsPointerOverGameObject(int pointerId) => fingers.ContainsKey(pointerId);

    /// The image a press at `screenPoint` lands on: the last in hierarchy order among the hit images of the
    /// highest canvas sorting order, or null. Images under no canvas count as sorting order 0.
    public UIImage? RaycastTopmost(Vector2 screenPoint)
    {
        UIImage? best = null;
        int bestOrder = int.MinValue;
        var all = Runtime.RentAllObjects();
        foreach (var go in all)
        {
            if (!go.activeInHierarchy) continue;
            foreach (var c in go.components)
            {
                if (c is not UIImage { raycastTarget: true, enabled: true, destroyed: false } image) continue;
                if (image.rectTransform is not { } rt || !rt.ScreenRect.Contains(screenPoint)) continue;
                var canvas = go.GetComponentInParent<Canvas>();
                if (canvas is { enabled: false }) continue;
                int order = canvas?.sortingOrder ?? 0;
                if (order >= bestOrder) { best = image; bestOrder = order; }   // ties: later in hierarchy is on top
            }
        }
        Runtime.ReturnObjects(all);
        return best;
    }

    void Press(int finger, Vector2 position)
    {
        if (fingers.TryGetValue(finger, out var held)) Lift(finger, held.last, click: false);
        var hit = RaycastTopmost(position)?.gameObject;
        if (hit is null) return;
        // As the familiar systems do: the press goes to the nearest press handler, else to the nearest click
        // handler (a plain button), else to the nearest release handler; drags bubble on their own.
        var press = Nearest<IPointerDownHandler>(hit) ?? Nearest<IPointerClickHandler>(hit) ?? Nearest<IPointerUpHandler>(hit);
        var data = new PointerEventData { pointerId = finger, position = position, pressPosition = position, pointerPress = press };
        fingers[finger] = new Binding { data = data, drag = Nearest<IDragHandler>(hit), last = position };
        Send<IPointerDownHandler>(press, data, static (h, d) => h.OnPointerDown(d));
    }

    void Drag(int finger, Vector2 position)
    {
        if (!fingers.TryGetValue(finger, out var b)) return;
        b.data.position = position;
        b.data.delta = position - b.last;
        b.last = position;
        Send<IDragHandler>(b.drag, b.data, static (h, d) => h.OnDrag(d));
    }

    void Lift(int finger, Vector2 position, bool click)
    {
        if (!fingers.Remove(finger, out var b)) return;
        b.data.position = position;
        b.data.delta = position - b.last;
        b.last = position;
        var press = b.data.pointerPress;
        Send<IPointerUpHandler>(press, b.data, static (h, d) => h.OnPointerUp(d));
        if (!click || press is null) return;
        // A click when the finger lifts over what it pressed, as found from the image under it now.
        var over = RaycastTopmost(position)?.gameObject;
        if (over != null && Nearest<IPointerClickHandler>(over) == press)
            Send<IPointerClickHandler>(press, b.data, static (h, d) => h.OnPointerClick(d));
    }

    /// The object itself or its nearest parent with an enabled handler of this kind.
    static GameObject? Nearest<T>(GameObject from) where T : class
    {
        for (var t = from.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        foreach (var c in go.components)
            if (ComponentCast.As<T>(c) != null && c.isActiveAndEnabled) return true;
        return false;
    }

    void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.destroyed) return;
        foreach (var c in target.components.ToArray())
        {
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception ex) { Runtime.ReportCallbackError(c, ex, typeof(T).Name); }
        }
    }
}
