/*
 * Feeds key and pad states to a virtual stick and checks the direction it returns along with its
 * `active`, `began` and `ended` flags. Most tests build one frame of input and read it once. The
 * last one runs a script over four frames with one read per frame, because `began` and `ended`
 * mark a change since the read before.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests.Input;

public class VirtualStickTests
{
    /// <summary>
    /// One part of a unit vector at 45°, 1/√2: two keys at right angles add up to (1, 1), which is
    /// scaled back to length 1.
    /// </summary>
    const float Diagonal = 0.70710677f;

    static GameInput Keys(params Key[] held)
    {
        // The frame is begun before keys are set, so they belong to the frame the stick reads.
        var input = new GameInput();
        input.BeginFrame(1280, 720);
        foreach (var k in held) input.SetKey(k, true);
        return input;
    }

    [Theory]
    [InlineData(new Key[0], 0f, 0f, false)]
    [InlineData(new[] { Key.W }, 0f, 1f, true)]
    [InlineData(new[] { Key.D }, 1f, 0f, true)]
    [InlineData(new[] { Key.W, Key.D }, Diagonal, Diagonal, true)]
    [InlineData(new[] { Key.A, Key.S }, -Diagonal, -Diagonal, true)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f, true)]            // opposite keys cancel, but the finger is down
    [InlineData(new[] { Key.Up, Key.Right }, 0f, 0f, false)]      // another set's keys do nothing
    public void Held_keys_push_the_stick_to_full_travel(Key[] held, float x, float y, bool active)
    {
        var stick = new VirtualStick(StickKeys.WASD);
        var d = stick.Read(Keys(held));
        Assert.Equal(x, d.X, 5);
        Assert.Equal(y, d.Y, 5);
        Assert.Equal(active, stick.active);
    }

    [Theory]
    [InlineData(new[] { Key.W, Key.Right }, Diagonal, Diagonal)]
    [InlineData(new[] { Key.W, Key.Up }, 0f, 1f)]                  // both sets pushing up is still full travel
    public void Two_key_sets_drive_one_stick(Key[] held, float x, float y)
    {
        // Directions from both sets are added before the length is limited: W with Up gives (0,
        // 2), which becomes (0, 1).
        var stick = new VirtualStick(new[] { StickKeys.WASD, StickKeys.Arrows }, Array.Empty<StickPad>());
        var d = stick.Read(Keys(held));
        Assert.Equal(new Vector2(x, y), d);
    }

    [Theory]
    [InlineData(true, 0.1f, 0.1f, 0f, 0f, false)]      // inside the dead zone
    [InlineData(true, 0.6f, -0.8f, 0.6f, -0.8f, true)]
    [InlineData(true, 3f, 4f, 0.6f, 0.8f, true)]        // beyond full travel is clamped
    [InlineData(false, 0.6f, 0.8f, 0f, 0f, false)]      // a disconnected pad
    public void A_pad_pushes_the_stick_beyond_its_dead_zone(bool connected, float lx, float ly, float x, float y, bool active)
    {
        // No key is held, so the pad alone decides. A push of (0.1, 0.1) has length 0.14 and gives
        // zero; (3, 4) has length 5 and is divided by it to give (0.6, 0.8).
        var input = Keys();
        input.SetPad(1, connected, lx, ly);
        var stick = new VirtualStick(StickKeys.WASD, StickPad.Left(1));
        var d = stick.Read(input);
        Assert.Equal(x, d.X, 5);
        Assert.Equal(y, d.Y, 5);
        Assert.Equal(active, stick.active);
        Assert.Equal(d, VirtualStick.ApplyDeadZone(d, VirtualStick.DefaultDeadZone));   // applying it again changes nothing
    }

    [Fact]
    public void Held_keys_win_over_the_pad()
    {
        var input = Keys(Key.A);
        input.SetPad(0, true, rx: 0.9f, ry: 0f);
        var stick = new VirtualStick(StickKeys.WASD, StickPad.Right(0));
        // The key replaces the pad's push instead of adding to it; a sum would give about -0.1 on
        // x.
        Assert.Equal(new Vector2(-1, 0), stick.Read(input));
    }

    [Fact]
    public void Letting_go_of_every_key_ends_the_push_once()
    {
        var script = new ScriptedInput().HoldKey(Key.Left, 2);
        var input = new GameInput();
        var stick = new VirtualStick(StickKeys.Arrows);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            script.Apply(input, 1280, 720);
            stick.Read(input);
            seen.Add($"{(stick.began ? "began " : "")}{(stick.active ? "active" : "idle")}{(stick.ended ? " ended" : "")}");
        }
        // The key is held on frames 1 and 2, so `ended` comes on frame 3, together with the idle
        // state, and is gone on frame 4.
        Assert.Equal(new[] { "began active", "active", "idle ended", "idle" }, seen);
    }
}
