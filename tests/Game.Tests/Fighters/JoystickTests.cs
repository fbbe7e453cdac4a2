// The on-screen sticks: input vector from a press, knob travel, floating backgrounds, release, touch controllers,
// key drivers and the creation errors.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Game.Tests;

/// <summary>
/// Checks the sticks from raw pointer events up to scripted touches and keys, in a world without a
/// fighter. The simpler tests call the pointer handlers directly on a stick, so the result is there
/// without another step. The others feed a ScriptedInput, which must be applied to the runtime's
/// input before each step for that step to see it. Each test starts its own world and steps it once
/// before it reads a background's rectangle or the log. Screen positions assume 1280 by 720, with
/// the halves meeting at x = 640.
/// </summary>
[Collection(GameStateCollection.Name)]
public class JoystickTests
{
    static PointerEventData At(Vector2 p, Vector2 delta = default) => new() { position = p, delta = delta };

    /// <summary>
    /// Reads the rectangle afresh on each call, because a floating stick moves its background; keep
    /// an earlier result only to compare with or when the stick is fixed.
    /// </summary>
    static Rect Background(Joystick j) => j.bgImage!.rectTransform!.ScreenRect;

    /// <summary>
    /// The offset from the centre counts double as a fraction of the background's size, and its
    /// length is then capped at 0.25. At fy = 0.55 that gives (0.55 - 0.5) * 2 = 0.1, below the
    /// cap; at the top edge it gives 1, cut to 0.25. The corner keeps its diagonal, so each axis
    /// gets 0.25 / √2 = 0.1768.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]             // centre: no direction, still touching
    [InlineData(0.5f, 1f, 0f, 0.25f)]            // top edge
    [InlineData(1f, 1f, 0.1768f, 0.1768f)]       // top-right corner: unit diagonal / 4
    [InlineData(0.5f, 0.55f, 0f, 0.1f)]          // inside the 0.25 circle: taken as it is
    public void A_press_maps_the_background_to_an_input_of_at_most_a_quarter(float fx, float fy, float ix, float iy)
    {
        var w = TestWorld.Start(fighter: false);
        w.Step();
        var stick = w.Left;
        // Fixed, so that the rectangle read next still holds once the press has been handled.
        stick.joystickStaysInFixedPosition = true;
        var r = Background(stick);
        stick.OnPointerDown(At(new Vector2(r.x + fx * r.width, r.y + fy * r.height)));
        Assert.True(stick.IsTouching);
        Assert.Equal(ix, stick.inputVector.X, 3);
        Assert.Equal(iy, stick.inputVector.Y, 3);
        Assert.Equal(0, stick.inputVector.Z);
        var knob = stick.joystickKnobImage!.rectTransform!.anchoredPosition;
        // A sixteenth of the background's size is a quarter of its width times the largest input
        // of 0.25; the extra 1e-3 absorbs rounding.
        Assert.True(MathF.Abs(knob.X) <= r.width / 16 + 1e-3f && MathF.Abs(knob.Y) <= r.height / 16 + 1e-3f);
    }

    [Fact]
    public void Release_recentres_the_knob_and_zeroes_the_input_at_once()
    {
        var w = TestWorld.Start(fighter: false);
        w.Step();
        var r = Background(w.Right);
        w.Right.OnPointerDown(At(new Vector2(r.xMax, r.yMax)));
        w.Right.OnPointerUp(At(new Vector2(r.xMax, r.yMax)));
        Assert.False(w.Right.IsTouching);
        Assert.Equal(Vector3.Zero, w.Right.inputVector);
        Assert.Equal(Vector2.Zero, w.Right.joystickKnobImage!.rectTransform!.anchoredPosition);
        // The raw input outlives the release, so code that wants to know whether the stick is
        // pushed has to read inputVector or IsTouching instead.
        Assert.NotEqual(Vector3.Zero, w.Right.unNormalizedInput);
    }

    [Fact]
    public void A_floating_stick_follows_a_finger_outside_its_circle_but_stays_on_its_half()
    {
        var w = TestWorld.Start(fighter: false);
        w.Step();
        var stick = w.Left;
        var r = Background(stick);
        var start = r;
        // Inside the circle it stays put.
        stick.OnDrag(At(r.center + new Vector2(5, 0), new Vector2(5, 0)));
        Assert.Equal(start, Background(stick));
        // Far to the right, dragged hard: it follows, up to the middle of the screen.
        for (int i = 0; i < 40; i++) stick.OnDrag(At(new Vector2(1200, r.center.Y), new Vector2(100, 0)));
        // Forty drags of 100 pixels add up to 4000, far more than the screen is wide, so only the
        // limit can have stopped the background. Its right edge rests on the middle, x = 640.
        var now = Background(stick);
        Assert.Equal(1280 / 2, now.xMax, 1);
        for (int i = 0; i < 40; i++) stick.OnDrag(At(new Vector2(0, -500), new Vector2(-100, -100)));
        now = Background(stick);
        // A right edge equal to the width means the left edge is at 0: the background stops whole
        // in the bottom left corner, although the finger is below the screen.
        Assert.Equal(now.width, now.xMax, 1);
        Assert.Equal(0, now.yMin, 1);
    }

    [Fact]
    public void Sticks_answer_the_event_system_and_the_touch_controller_brings_them_under_the_finger()
    {
        var w = TestWorld.Start(fighter: false);
        var input = new ScriptedInput();
        // Input goes in before the step; the other way round, each step would act on the frame
        // before.
        void Frame(int n = 1) { for (int i = 0; i < n; i++) { input.Apply(w.Runtime.input, 1280, 720); w.Step(); } }
        Frame();
        input.Press(3, new Vector2(300, 400)).Hold(3, 2).Drag(3, new Vector2(300, 480)).Hold(3, 2);
        Frame(2);
        var bg = Background(w.Left);
        Assert.Equal(new Vector2(300, 400), bg.center);
        Assert.True(w.Left.IsTouching);
        // The background was centred on the finger, so the offset is zero while the stick already
        // counts as touched. Only the later drag, 80 pixels up, gives a direction.
        Assert.Equal(Vector3.Zero, w.Left.inputVector);
        Frame(3);
        Assert.Equal(0.25f, w.Left.inputVector.Y, 3);
        input.Release(3);
        Frame(2);
        Assert.False(w.Left.IsTouching);
        Assert.Equal(Vector3.Zero, w.Left.inputVector);
    }

    [Fact]
    public void A_touch_outside_a_fixed_hidden_stick_leaves_it_hidden()
    {
        var w = TestWorld.Start(fighter: false);
        var touch = w.Runtime.FindObjectOfType<DualJoystickTouchContoller>()!;
        // Both settings are made before the first step, so the stick is already hidden when the
        // first check looks at it.
        touch.rightJoystickAlwaysVisible = false;
        w.Right.joystickStaysInFixedPosition = true;
        var input = new ScriptedInput();
        input.Apply(w.Runtime.input, 1280, 720);
        w.Step();
        var image = w.Right.bgImage!;
        Assert.False(image.enabled);
        // x = 700 lies on the right half but off the stick's background: being on the correct half
        // is not enough to show a fixed stick.
        input.Press(1, new Vector2(700, 600));
        input.Apply(w.Runtime.input, 1280, 720);
        w.Step();
        Assert.False(image.enabled);
        var r = Background(w.Right);
        // A new finger lands on the background itself; two frames pass before the check, so that
        // both the release and the press have been played.
        input.Release(1).Press(2, r.center);
        input.Apply(w.Runtime.input, 1280, 720);
        w.Step();
        input.Apply(w.Runtime.input, 1280, 720);
        w.Step();
        Assert.True(image.enabled);
        Assert.True(w.Right.joystickKnobImage!.enabled);
    }

    [Theory]
    [InlineData(false, Key.D, "left", 0.25f, 0f)]
    [InlineData(false, Key.Up, "right", 0f, 0.25f)]
    [InlineData(true, Key.A, "right", -0.25f, 0f)]     // one player: the human's (right) stick takes both key sets
    [InlineData(true, Key.Left, "right", -0.25f, 0f)]
    public void Held_keys_push_a_stick_to_full_travel_and_letting_go_lifts_the_finger(bool onePlayer, Key key, string side, float x, float y)
    {
        var w = TestWorld.Start(fighter: false, onePlayer: onePlayer);
        var input = new ScriptedInput();
        input.HoldKey(key, 3);
        // The cast gives both branches one type, since the left and right sticks are different
        // classes.
        var stick = side == "left" ? (Joystick)w.Left : w.Right;
        var other = side == "left" ? (Joystick)w.Right : w.Left;
        input.Apply(w.Runtime.input, 1280, 720);
        w.Step();
        Assert.True(stick.IsTouching);
        Assert.Equal(new Vector3(x, y, 0), stick.inputVector);
        Assert.False(other.IsTouching);
        // The key is held for three frames and one has been played. Two of these three still hold
        // it, and the last sees it up, which ends the touch.
        for (int i = 0; i < 3; i++) { input.Apply(w.Runtime.input, 1280, 720); w.Step(); }
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.inputVector);
    }

    [Fact]
    public void Missing_images_are_reported_once_at_creation()
    {
        var w = TestWorld.Start(fighter: false, extra: s =>
        {
            var canvas = s.Create("Other canvas");
            var bare = new GameObject("bare stick").Under(canvas);
            bare.AddComponent<RectTransform>();
            bare.AddComponent<RightJoystick>();
            var touch = canvas.AddComponent<RightJoystickTouchContoller>();
            touch.rightJoystickBackgroundImage = null;
        });
        w.Step();
        var log = w.Runtime.log;
        // A count of exactly one also shows that the world's own sticks, which have their images,
        // add no such message.
        Assert.Equal(1, log.Count("There is no joystick image attached to this script."));
        Assert.Equal(1, log.Count("There is no joystick handle image attached to this script."));
        Assert.Equal(1, log.Count("There is no RightJoystick script attached to Right Joystick game object."));
        Assert.Equal(1, log.Count("There is no right joystick handle attached to this script."));
        Assert.True(log.Contains("TouchCount:0"));
    }
}
