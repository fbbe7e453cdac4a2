// Small scenes of user-interface images for the event tests, and a scripted frame driver.
using System.Numerics;

namespace Limbclash.Engine.Tests.UI;

/// Writes every pointer event it receives as "name event x,y" (drags add the delta) into a shared list.
sealed class Recorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Not readonly, because UITest.Handler swaps in the list shared by the whole scene.
    /// </summary>
    public List<string> log = new();
    public readonly List<PointerEventData> events = new();

    public void OnPointerDown(PointerEventData e) => Write("down", e);
    public void OnDrag(PointerEventData e) => Write($"drag d{e.delta.X:0},{e.delta.Y:0}", e);
    public void OnPointerUp(PointerEventData e) => Write("up", e);
    public void OnPointerClick(PointerEventData e) => Write("click", e);

    void Write(string what, PointerEventData e)
    {
        log.Add($"{name} {what} {e.position.X:0},{e.position.Y:0}");
        // Copies the fields so that a test reads the values as they were at this event, even if
        // the sender changes or reuses its object later.
        events.Add(new PointerEventData
        {
            pointerId = e.pointerId, position = e.position, delta = e.delta, pressPosition = e.pressPosition, pointerPress = e.pointerPress,
        });
    }
}

/// <summary>
/// Holds a runtime with one loaded scene, the script of touches still to play and the log its
/// recorders share.
/// </summary>
sealed class UITest
{
    public readonly GameRuntime rt;
    public readonly ScriptedInput input = new();
    public readonly List<string> log = new();
    EventSystem? events;

    public UITest(Action<UITest, Scene> build, bool throwOnError = true)
    {
        rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = throwOnError });
        // The builder gets this object before the constructor has finished. That works because
        // input and log are set by their initializers and rt just above, so Image and Handler can
        // be used inside it.
        rt.scenes.LoadNow(new SceneDefinition("ui", s =>
        {
            // Created ahead of the test's own objects, which makes it the first event system when
            // a test adds another.
            events = s.Create("EventSystem").AddComponent<EventSystem>();
            build(this, s);
        }));
        rt.Step();
    }

    public EventSystem eventSystem => events!;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            // The touches must be in place before the step that delivers them, so each pass plays
            // one scripted frame and then one step.
            input.Apply(rt.input, 1280, 720);
            rt.Step();
        }
    }

    /// An image placed by its bottom-left corner, with a recorder unless `handler` is false.
    public GameObject Image(GameObject parent, string name, float x, float y, float w, float h, bool handler = true)
    {
        var go = new GameObject(name).Under(parent);
        var r = go.AddComponent<RectTransform>();
        // With anchors and pivot all at zero, the anchored position is the offset from the
        // parent's bottom-left corner to this image's own, so nested images are placed relative to
        // their parent.
        r.anchorMin = r.anchorMax = r.pivot = Vector2.Zero;
        r.anchoredPosition = new(x, y);
        r.sizeDelta = new(w, h);
        go.AddComponent<UIImage>();
        if (handler) Handler(go);
        return go;
    }

    public Recorder Handler(GameObject go)
    {
        var rec = go.AddComponent<Recorder>();
        rec.log = log;
        return rec;
    }

    public static GameObject Canvas(Scene s, string name, int sortingOrder = 0)
    {
        var go = s.Create(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }
}
