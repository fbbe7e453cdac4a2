/*
 * Checks the key table and the y flip as plain functions, then reads a real, untouched window for
 * three frames, which is skipped where no display can be opened.
 */
using System.Numerics;
using Limbclash.Engine.Tests.Rendering;
using Raylib_cs;
using Xunit.Abstractions;

namespace Limbclash.Engine.Tests.Input;

/// <summary>
/// Tests in one xUnit collection do not run side by side, so two of them cannot hold a window at
/// once.
/// </summary>
[Collection("raylib")]
public class RaylibInputSourceTests
{
    [Fact]
    public void Every_key_maps_to_its_own_raylib_key_and_y_is_flipped()
    {
        // An unmapped key would show up as Null, a doubly mapped one as a lower distinct count.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).Select(RaylibInputSource.ToRaylib).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, keys);
        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.Equal(new Vector2(30, 700), RaylibInputSource.ToScreen(new(30, 20), 720));
    }

    [DisplayFact]
    public void An_idle_window_gives_no_touches_no_keys_and_passes_the_size_on()
    {
        var (touches, held, width, frame) = RaylibTestWindow.Run(() =>
        {
            var source = new RaylibInputSource();
            var input = new GameInput();
            for (int i = 0; i < 3; i++) source.Apply(input, 320, 180);
            return (input.touchCount, input.anyKey || input.pointerHeld, input.screenWidth, input.frame);
        });
        Assert.Equal((0, false, 320, 3L), (touches, held, width, frame));
    }
}
