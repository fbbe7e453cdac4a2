// The input state of the current frame, as the game reads it: touches, the primary pointer, keys and pads.
// Hosts fill it once per frame (the window from Raylib, tests and the headless host from a script).
// Screen positions are pixels with the origin at the bottom-left, y up.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class GameInput
{
    readonly List<Touch> touches = new();
    readonly HashSet<Key> held = new(), pressed = new(), released = new();
    readonly float[,] axes = new float[4, 4];
    readonly bool[] pads = new bool[4];
    readonly List<Vector2> presses = new();
    readonly HashSet<(int pad, PadButton button)> padHeld = new(), padPressed = new();

    public int screenWidth { get; private set; } = 1280;
    public int screenHeight { get; private set; } = 720;

    /// Counts BeginFrame calls, so a reader that runs more than once per input frame (several runtime steps
    /// after one fill) can tell a new frame from the same one.
    public long frame { get; private set; }

    public int touchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];
    public IReadOnlyList<Touch> Touches => touches;

    /// The primary pointer (mouse or first finger): down this frame, held, up this frame.
    public bool pointerDown { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerUp { get; private set; }
    public Vector2 pointerPosition { get; private set; }

    public bool GetMouseButtonDown(int button) => button == 0 && pointerDown;
    public bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && pointerUp;
    public Vector2 mousePosition => pointerPosition;

    /// Every press of the primary pointer since the last frame, in order, with where it went down: also a click
    /// released before the frame saw it held, so no click between two frames is lost.
    public IReadOnlyList<Vector2> pointerPresses => presses;

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => pressed.Contains(k);
    public bool GetKeyUp(Key k) => released.Contains(k);
    public bool anyKey => held.Count > 0;

    public bool IsPadConnected(int pad) => pad is >= 0 and < 4 && pads[pad];
    public bool GetPadButton(int pad, PadButton button) => padHeld.Contains((pad, button));
    public bool GetPadButtonDown(int pad, PadButton button) => padPressed.Contains((pad, button));
    /// The button went down on any pad this frame.
    public bool AnyPadButtonDown(PadButton button)
    {
        foreach (var (_, b) in padPressed) if (b == button) return true;
        return false;
    }

    /// −1 … 1, y up.
    public float GetPadAxis(int pad, PadAxis axis) => pad is >= 0 and < 4 ? axes[pad, (int)axis] : 0f;

    // ---- filled by hosts, once per frame ----
    public void BeginFrame(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
        frame++;
        touches.Clear();
        pressed.Clear();
        released.Clear();
        presses.Clear();
        padPressed.Clear();
        pointerDown = pointerUp = false;
    }

    public void AddTouch(Touch t) => touches.Add(t);

    public void SetPointer(Vector2 position, bool isDown)
    {
        pointerDown = isDown && !pointerHeld;
        pointerUp = !isDown && pointerHeld;
        pointerHeld = isDown;
        pointerPosition = position;
        if (pointerDown) presses.Add(position);
    }

    /// A press of the primary pointer that went down and up again between two frames: it counts as a press this
    /// frame (and as pointer down when the pointer was not held), and leaves the pointer up.
    public void AddPointerTap(Vector2 position)
    {
        presses.Add(position);
        if (!pointerHeld)
        {
            // Readers of the one pointer see the frame's first press.
            if (!pointerDown) pointerPosition = position;
            pointerDown = true;
            pointerUp = true;
        }
    }

    public void SetKey(Key k, bool down)
    {
        if (down) { if (held.Add(k)) pressed.Add(k); }
        else if (held.Remove(k)) released.Add(k);
    }

    public void SetPadButton(int pad, PadButton button, bool down)
    {
        if (pad is < 0 or >= 4) return;
        if (down) { if (padHeld.Add((pad, button))) padPressed.Add((pad, button)); }
        else padHeld.Remove((pad, button));
    }

    public void SetPad(int pad, bool connected, float lx = 0, float ly = 0, float rx = 0, float ry = 0)
    {
        if (pad is < 0 or >= 4) return;
        pads[pad] = connected;
        axes[pad, 0] = lx; axes[pad, 1] = ly; axes[pad, 2] = rx; axes[pad, 3] = ry;
    }
}
