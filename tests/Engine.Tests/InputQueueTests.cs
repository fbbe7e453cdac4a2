// The frame's input keeps every press: a click that goes down and up between two frames, several clicks in one
// frame, and pad buttons, down on the frame they go down only.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

public class InputQueueTests
{
    [Fact]
    public void A_click_shorter_than_a_frame_is_a_press_there_and_leaves_the_pointer_up()
    {
        var input = new GameInput();
        input.BeginFrame(1280, 720);
        input.AddPointerTap(new Vector2(10, 20));
        input.AddPointerTap(new Vector2(30, 40));
        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(30, 40) }, input.pointerPresses);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.False(input.GetMouseButton(0));
        Assert.Equal(new Vector2(10, 20), input.mousePosition);

        input.BeginFrame(1280, 720);
        input.SetPointer(new Vector2(5, 5), isDown: false);
        Assert.Empty(input.pointerPresses);
        Assert.False(input.GetMouseButtonDown(0));

        // A held press counts once, on the frame it went down.
        input.BeginFrame(1280, 720);
        input.SetPointer(new Vector2(7, 7), isDown: true);
        Assert.Equal(new[] { new Vector2(7, 7) }, input.pointerPresses);
        input.BeginFrame(1280, 720);
        input.SetPointer(new Vector2(8, 8), isDown: true);
        Assert.Empty(input.pointerPresses);
    }

    [Fact]
    public void A_pad_button_is_down_on_its_first_frame_only_and_held_until_let_go()
    {
        var input = new GameInput();
        input.BeginFrame(1280, 720);
        input.SetPadButton(1, PadButton.A, true);
        Assert.True(input.GetPadButtonDown(1, PadButton.A) && input.AnyPadButtonDown(PadButton.A));
        Assert.False(input.GetPadButtonDown(0, PadButton.A) || input.AnyPadButtonDown(PadButton.B));
        input.BeginFrame(1280, 720);
        input.SetPadButton(1, PadButton.A, true);
        Assert.False(input.GetPadButtonDown(1, PadButton.A));
        Assert.True(input.GetPadButton(1, PadButton.A));
        input.SetPadButton(1, PadButton.A, false);
        input.SetPadButton(9, PadButton.A, true);   // no such pad: ignored
        Assert.False(input.GetPadButton(1, PadButton.A) || input.AnyPadButtonDown(PadButton.A));
    }
}
