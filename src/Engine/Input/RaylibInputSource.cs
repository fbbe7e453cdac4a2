// Fills the frame's input from the raylib window: touches (or the mouse as finger 0), keys and pads.
// Only the window host creates it; nothing headless may, since every call here needs an open window.
using System.Numerics;
using Raylib_cs;

namespace Limbclash.Engine;

public sealed class RaylibInputSource : IInputSource
{
    /// The finger the mouse plays while its left button is down.
    public const int MouseFinger = 0;

    static readonly Key[] mappedKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    readonly FingerTracker fingers = new();
    readonly HashSet<int> tapped = new();
    readonly X11ClickCounter? clicks = X11ClickCounter.TryOpen();
    bool pressedLastFrame;

    public RaylibInputSource()
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the raylib input source needs an open window");
    }

    public void Apply(GameInput input, int width, int height)
    {
        input.BeginFrame(width, height);
        ReadFingers(input, height);
        ReadKeys(input);
        ReadPads(input);
    }

    void ReadFingers(GameInput input, int height)
    {
        // On a desktop the touch count stays 0 even with the mouse held, while touch position 0 mirrors the
        // mouse: real touch points when there are any, else the mouse while its left button is down.
        var mouse = ToScreen(Raylib.GetMousePosition(), height);
        int count = Raylib.GetTouchPointCount();
        if (count > 0)
        {
            for (int i = 0; i < count; i++)
                fingers.Report(Raylib.GetTouchPointId(i), ToScreen(Raylib.GetTouchPosition(i), height));
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            fingers.Report(MouseFinger, mouse);
        }
        fingers.Flush(input, mouse);

        // A click over before the frame saw the button down: raylib drops it, the raw events still tell it. A press
        // raylib saw this frame or the last one is that same click.
        int quick = clicks?.ReadShortClicks() ?? 0;
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        int missed = quick - (pressed || pressedLastFrame ? 1 : 0);
        pressedLastFrame = pressed;
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < input.screenWidth && mouse.Y < input.screenHeight;
        // No focus test: without a window manager the window never hears it has focus.
        if (count == 0 && inside)
            for (int i = 0; i < missed; i++) input.AddPointerTap(mouse);
    }

    void ReadKeys(GameInput input)
    {
        // A press shorter than a frame never shows as down; the pressed-key queue still holds it, so such a key
        // is down for this frame and up on the next.
        tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) tapped.Add(k);
        foreach (var key in mappedKeys)
        {
            var rk = ToRaylib(key);
            input.SetKey(key, Raylib.IsKeyDown(rk) || tapped.Contains((int)rk));
        }
    }

    static void ReadPads(GameInput input)
    {
        for (int pad = 0; pad < 4; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                input.SetPad(pad, false);
                foreach (var (button, _) in padButtons) input.SetPadButton(pad, button, false);
                continue;
            }
            // raylib's stick y grows downward; the game's grows upward.
            var left = VirtualStick.ApplyDeadZone(new Vector2(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)), VirtualStick.DefaultDeadZone);
            var right = VirtualStick.ApplyDeadZone(new Vector2(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX),
                -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY)), VirtualStick.DefaultDeadZone);
            input.SetPad(pad, true, left.X, left.Y, right.X, right.Y);
            foreach (var (button, raylib) in padButtons) input.SetPadButton(pad, button, Raylib.IsGamepadButtonDown(pad, raylib));
        }
    }

    static readonly (PadButton, GamepadButton)[] padButtons =
    {
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
    };

    /// raylib's pixels grow down from the top-left; the game's grow up from the bottom-left.
    internal static Vector2 ToScreen(Vector2 raylib, int height) => new(raylib.X, height - raylib.Y);

    internal static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        Key.Digit1 => KeyboardKey.One,
        Key.Digit2 => KeyboardKey.Two,
        Key.Digit3 => KeyboardKey.Three,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.Delete => KeyboardKey.Delete,
        Key.Y => KeyboardKey.Y,
        Key.N => KeyboardKey.N,
        _ => KeyboardKey.Null,
    };
}
