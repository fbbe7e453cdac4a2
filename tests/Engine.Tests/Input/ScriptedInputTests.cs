/*
 * Plays scripted fingers, keys and pads into a GameInput and checks what a game would read on each
 * frame. Steps are queued first; each Apply then moves the script on by one frame, so the tests
 * call it once per expected entry. The last test applies nothing, because a step that does not fit
 * is refused while it is being queued.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// Advances the script by one frame and writes the result as text: each touch as
    /// id:phase@position/delta, then the pointer in brackets, with v for down, h for held and ^ for
    /// up.
    /// </summary>
    static string Frame(ScriptedInput script, GameInput input)
    {
        script.Apply(input, 1280, 720);
        var touches = input.Touches.Select(t => $"{t.fingerId}:{t.phase}@{t.position.X:0},{t.position.Y:0}/{t.deltaPosition.X:0},{t.deltaPosition.Y:0}");
        var pointer = (input.pointerDown ? "v" : "") + (input.pointerHeld ? "h" : "") + (input.pointerUp ? "^" : "");
        return string.Join(" ", touches.Append($"[{pointer}]"));
    }

    [Fact]
    public void Finger_steps_come_out_as_phases_frame_by_frame_with_fingers_side_by_side()
    {
        var script = new ScriptedInput();
        var input = new GameInput();
        // Each finger has its own queue, so finger 2 begins on the same frame as finger 0 although
        // it was queued later. The drag covers (20, 10) in two frames, hence a delta of 10,5 on
        // each.
        script.Press(0, new(10, 10)).Hold(0, 1).Drag(0, new(30, 20), frames: 2).Release(0);
        script.Press(2, new(500, 500)).Cancel(2);

        var frames = Enumerable.Range(0, 6).Select(_ => Frame(script, input)).ToArray();

        Assert.Equal(new[]
        {
            "0:Began@10,10/0,0 2:Began@500,500/0,0 [vh]",
            "0:Stationary@10,10/0,0 2:Canceled@500,500/0,0 [h]",
            "0:Moved@20,15/10,5 [h]",
            "0:Moved@30,20/10,5 [h]",
            "0:Ended@30,20/0,0 [^]",
            "[]",
        }, frames);
        Assert.True(script.idle);
        // The pointer keeps the place where the finger let go, even on the empty frame after it.
        Assert.Equal(new Vector2(30, 20), input.pointerPosition);
    }

    [Fact]
    public void A_held_finger_stays_stationary_until_its_next_step()
    {
        var script = new ScriptedInput();
        var input = new GameInput();
        script.Press(1, new(5, 5));
        Frame(script, input);
        // Nothing is queued for this frame, yet the finger stays down.
        Assert.Equal("1:Stationary@5,5/0,0 [h]", Frame(script, input));
        script.Drag(1, new(8, 5));
        Assert.Equal("1:Moved@8,5/3,0 [h]", Frame(script, input));
    }

    [Fact]
    public void HoldKey_holds_for_exactly_n_frames_then_releases()
    {
        var script = new ScriptedInput().HoldKey(Key.W, 3).KeyDown(Key.Space);
        var input = new GameInput();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            script.Apply(input, 1280, 720);
            seen.Add($"{(input.GetKeyDown(Key.W) ? "v" : "")}{(input.GetKey(Key.W) ? "h" : "")}{(input.GetKeyUp(Key.W) ? "^" : "")}");
        }
        // Three held frames, the first of them also the press, then one frame for the release on
        // which the key no longer counts as held.
        Assert.Equal(new[] { "vh", "h", "h", "^", "" }, seen);
        Assert.True(input.GetKey(Key.Space));

        script.KeyUp(Key.Space);
        script.Apply(input, 1280, 720);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.anyKey);
    }

    [Fact]
    public void Pads_keep_their_state_and_the_screen_size_is_passed_on()
    {
        var script = new ScriptedInput().SetPad(1, true, 0.5f, -1f);
        var input = new GameInput();
        script.Apply(input, 800, 600);
        // The pad was set once, so reading it after a second Apply shows that its state carries
        // over.
        script.Apply(input, 800, 600);
        Assert.Equal((true, 0.5f, -1f, false), (input.IsPadConnected(1), input.GetPadAxis(1, PadAxis.LeftX), input.GetPadAxis(1, PadAxis.LeftY), input.IsPadConnected(0)));
        Assert.Equal((800, 600, 2L), (input.screenWidth, input.screenHeight, input.frame));
    }

    [Fact]
    public void Steps_that_do_not_fit_the_finger_state_are_refused_when_queued()
    {
        var script = new ScriptedInput();
        Assert.Throws<InvalidOperationException>(() => script.Drag(0, new(1, 1)));
        Assert.Throws<InvalidOperationException>(() => script.Release(0));
        script.Press(0, new(1, 1));
        Assert.Throws<InvalidOperationException>(() => script.Press(0, new(2, 2)));
        // The check follows the state at the end of the queue: once the release is queued the
        // finger counts as up, so a cancel has nothing to end.
        script.Release(0);
        Assert.Throws<InvalidOperationException>(() => script.Cancel(0));
        Assert.Throws<ArgumentException>(() => script.Press(1, new(float.NaN, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => script.HoldKey(Key.W, 0));
    }
}
