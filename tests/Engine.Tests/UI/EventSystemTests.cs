/*
 * Plays scripted touches against small scenes of images and compares the shared log with the exact
 * list of pointer events expected, so a missing, extra or misordered event fails a test. UITest
 * builds the scene with its event system and runs the frames, and a Recorder on an image writes
 * each event under the name of its object. A test queues touches on t.input first and then calls
 * Frame with enough frames to play them out. One test feeds rt.input directly, to control how many
 * steps share an input frame.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// A covers x 0 to 100 and B covers x 200 to 300, both y 0 to 100, so a finger can be moved
    /// from one to the other by x alone.
    /// </summary>
    static UITest TwoButtons() => new((t, s) =>
    {
        var canvas = UITest.Canvas(s, "Canvas");
        t.Image(canvas, "A", 0, 0, 100, 100);
        t.Image(canvas, "B", 200, 0, 100, 100);
    });

    [Fact]
    public void A_finger_stays_bound_to_what_it_pressed_and_clicks_only_when_lifted_over_it()
    {
        var t = TwoButtons();
        // Five frames are queued: press, drag, hold, drag, release. The hold adds no log line
        // because the finger doesn't move, and the second drag counts from the last position:
        // 250-80 = 170 and 50-60 = -10.
        t.input.Press(0, new(50, 50)).Drag(0, new(80, 60)).Hold(0, 1).Drag(0, new(250, 50)).Release(0);
        t.Frame(5);
        // The finger left A by ending over B, which logged nothing; this tap shows that B does
        // respond once a press begins on it.
        t.input.Tap(0, new(250, 50));
        t.Frame(2);

        Assert.Equal(new[]
        {
            "A down 50,50", "A drag d30,10 80,60", "A drag d170,-10 250,50", "A up 250,50",
            "B down 250,50", "B up 250,50", "B click 250,50",
        }, t.log);
        // The last event A received is the lift. Its position is 250,50 by then, but pressPosition
        // and pointerPress must still tell where the press began.
        var up = t.rt.Find("A")!.GetComponent<Recorder>()!.events[^1];
        Assert.Equal((0, new Vector2(50, 50), t.rt.Find("A")), (up.pointerId, up.pressPosition, up.pointerPress));
    }

    [Fact]
    public void Two_fingers_are_bound_separately()
    {
        var t = TwoButtons();
        t.input.Press(3, new(10, 10)).Drag(3, new(210, 10)).Release(3);
        // Spread over two frames, the move from x 210 to x 20 gives two drags of -95, passing 115.
        // This finger needs four frames in all, which sets the count below.
        t.input.Press(7, new(210, 90)).Drag(7, new(20, 90), frames: 2).Release(7);
        t.Frame(4);

        // Both fingers write into one log in the same frames, so the lines are split by object
        // name and the order between fingers isn't tested.
        Assert.Equal(new[] { "A down 10,10", "A drag d200,0 210,10", "A up 210,10" }, t.log.Where(l => l.StartsWith("A ")));
        Assert.Equal(new[] { "B down 210,90", "B drag d-95,0 115,90", "B drag d-95,0 20,90", "B up 20,90" }, t.log.Where(l => l.StartsWith("B ")));
        Assert.All(t.rt.Find("A")!.GetComponent<Recorder>()!.events, e => Assert.Equal(3, e.pointerId));
        Assert.All(t.rt.Find("B")!.GetComponent<Recorder>()!.events, e => Assert.Equal(7, e.pointerId));
    }

    [Theory]
    [InlineData(0, 0, "", "Second")]                  // same order: later in the hierarchy is on top
    [InlineData(5, 0, "", "First")]                   // a higher canvas order wins over hierarchy order
    [InlineData(0, 0, "image-disabled", "First")]
    [InlineData(0, 0, "object-inactive", "First")]
    [InlineData(0, 0, "no-raycast", "First")]
    [InlineData(0, 0, "canvas-disabled", "First")]
    [InlineData(0, 0, "canvas-inactive", "First")]
    public void The_press_goes_to_the_topmost_image_that_takes_pointers(int firstOrder, int secondOrder, string change, string expected)
    {
        // The change is made while the scene is being built, so the image or canvas is already in
        // that state when the first step runs.
        var t = new UITest((t, s) =>
        {
            t.Image(UITest.Canvas(s, "C1", firstOrder), "First", 0, 0, 100, 100);
            var c2 = UITest.Canvas(s, "C2", secondOrder);
            var second = t.Image(c2, "Second", 0, 0, 100, 100);
            switch (change)
            {
                case "image-disabled": second.GetComponent<UIImage>()!.enabled = false; break;
                case "object-inactive": second.SetActive(false); break;
                case "no-raycast": second.GetComponent<UIImage>()!.raycastTarget = false; break;
                case "canvas-disabled": c2.GetComponent<Canvas>()!.enabled = false; break;
                case "canvas-inactive": c2.SetActive(false); break;
            }
        });
        t.input.Tap(0, new(50, 50));
        t.Frame(2);

        // The direct query and the delivered events must agree on the target. The log is compared
        // whole, so an event reaching the covered image as well would fail.
        Assert.Equal(expected, t.eventSystem.RaycastTopmost(new(50, 50))?.name);
        Assert.Equal(new[] { $"{expected} down 50,50", $"{expected} up 50,50", $"{expected} click 50,50" }, t.log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_with_a_handler()
    {
        // A button object holds the handler; its icon and label are the images the finger lands on.
        var t = new UITest((t, s) =>
        {
            // Icon fills the left half of Button and Label the right half. The press at 20,20
            // lands on Glyph, two levels below Button, and the lift at 150,50 lands on Label; both
            // lead up to Button, so it still counts as a click.
            var button = t.Image(UITest.Canvas(s, "Canvas"), "Button", 0, 0, 200, 100);
            var icon = t.Image(button, "Icon", 0, 0, 100, 100, handler: false);
            t.Image(icon, "Glyph", 10, 10, 20, 20, handler: false);
            t.Image(button, "Label", 100, 0, 100, 100, handler: false);
        });
        t.input.Press(0, new(20, 20)).Drag(0, new(150, 50)).Release(0);
        t.Frame(3);

        Assert.Equal(new[] { "Button down 20,20", "Button drag d130,30 150,50", "Button up 150,50", "Button click 150,50" }, t.log);
    }

    [Fact]
    public void An_image_without_handlers_on_top_blocks_the_one_below()
    {
        var t = new UITest((t, s) =>
        {
            var canvas = UITest.Canvas(s, "Canvas");
            t.Image(canvas, "Below", 0, 0, 100, 100);
            t.Image(canvas, "Panel", 0, 0, 100, 100, handler: false);
        });
        t.input.Tap(0, new(50, 50));
        t.Frame(1);

        // After the first frame the finger is still down on Panel, so it is over an object even
        // though nothing handles it. The second frame lifts it and the answer turns false.
        Assert.True(t.eventSystem.IsPointerOverGameObject(0));
        t.Frame(1);
        Assert.Empty(t.log);
        Assert.False(t.eventSystem.IsPointerOverGameObject(0));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_handlers_and_fingers_still_get_their_events()
    {
        var t = new UITest((t, s) =>
        {
            var canvas = UITest.Canvas(s, "Canvas");
            var a = t.Image(canvas, "A", 0, 0, 100, 100, handler: false);
            // Thrower is added before the recorder on the same object, so the recorded "A down"
            // shows that the exception didn't stop the next handler. The scene is built with
            // throwOnError false, since otherwise the exception would end the step.
            a.AddComponent<Thrower>();
            t.Handler(a);
            t.Image(canvas, "B", 200, 0, 100, 100);
        }, throwOnError: false);
        t.input.Tap(0, new(50, 50)).Tap(1, new(250, 50));
        t.Frame(2);

        Assert.Equal(new[] { "A down 50,50", "B down 250,50", "A up 50,50", "A click 50,50", "B up 250,50", "B click 250,50" }, t.log);
        Assert.Contains(t.rt.log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("press failed"));
    }

    [Fact]
    public void Each_input_frame_is_delivered_once_and_a_finger_that_vanishes_is_lifted_without_a_click()
    {
        var t = TwoButtons();
        // Input is given straight to the runtime here because Frame would begin a new input frame
        // before each step. Three steps on one input frame must give a single press.
        t.rt.input.BeginFrame(1280, 720);
        t.rt.input.AddTouch(new Touch(0, new(50, 50), Vector2.Zero, TouchPhase.Began));
        t.rt.Step(3);
        Assert.Equal(new[] { "A down 50,50" }, t.log);

        t.rt.input.BeginFrame(1280, 720);   // the host lost the finger without reporting its end
        t.rt.Step();
        Assert.Equal(new[] { "A down 50,50", "A up 50,50" }, t.log);
    }

    [Fact]
    public void A_canceled_touch_lifts_without_a_click()
    {
        var t = TwoButtons();
        t.input.Press(0, new(50, 50)).Cancel(0);
        t.Frame(2);
        Assert.Equal(new[] { "A down 50,50", "A up 50,50" }, t.log);
    }

    [Fact]
    public void A_second_event_system_stays_idle_while_the_first_runs()
    {
        var t = new UITest((t, s) =>
        {
            // UITest creates its own event system before it calls this builder, so Spare is the
            // second one and has to stay idle.
            s.Create("Spare").AddComponent<EventSystem>();
            t.Image(UITest.Canvas(s, "Canvas"), "A", 0, 0, 100, 100);
        });
        t.input.Tap(0, new(50, 50));
        t.Frame(2);
        Assert.Equal(new[] { "A down 50,50", "A up 50,50", "A click 50,50" }, t.log);
        Assert.Contains(t.rt.log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("another event system"));

        // With the first system inactive, the same tap adds three more lines to the three already
        // logged. A count of 6 also rules out both systems delivering it.
        t.rt.Find("EventSystem")!.SetActive(false);
        t.input.Tap(0, new(50, 50));
        t.Frame(2);
        Assert.Equal(6, t.log.Count);   // the spare took over
    }

    sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("press failed");
    }
}
