// Input from a script, for tests, the headless host and the simulator. Each finger and each key has its own
// queue of one-frame steps and the queues run side by side: Press, Drag, Release on one finger take three
// frames, while a second finger's Press queued at the same time begins in the first of them.
// Apply once per frame, before the runtime's frame; the phases come out as the window would report them.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class ScriptedInput : IInputSource
{
    enum FingerStep { Press, Move, Hold, Release, Cancel }
    enum KeyStep { Down, Keep, Up }

    readonly Dictionary<int, Queue<(FingerStep step, Vector2 position)>> fingerQueues = new();
    readonly Dictionary<int, Vector2> scriptedEnd = new();    // where each finger is after every queued step; absent = up
    readonly Dictionary<int, Vector2> fingersDown = new();    // as of the last Apply
    readonly Dictionary<Key, Queue<KeyStep>> keyQueues = new();
    readonly HashSet<Key> keysDown = new();
    readonly (bool connected, float lx, float ly, float rx, float ry)[] pads = new (bool, float, float, float, float)[4];
    readonly FingerTracker tracker = new();

    /// Frames applied so far.
    public int frames { get; private set; }

    /// True when no finger or key step is waiting.
    public bool idle
    {
        get
        {
            foreach (var q in fingerQueues.Values) if (q.Count > 0) return false;
            foreach (var q in keyQueues.Values) if (q.Count > 0) return false;
            return true;
        }
    }

    // ---- fingers ----
    /// Puts the finger down at `position` (screen pixels, origin bottom-left): Began.
    public ScriptedInput Press(int finger, Vector2 position)
    {
        CheckPosition(position);
        if (scriptedEnd.ContainsKey(finger)) throw new InvalidOperationException($"finger {finger} is already down in the script");
        Queue(finger).Enqueue((FingerStep.Press, position));
        scriptedEnd[finger] = position;
        return this;
    }

    /// Moves the finger to `position` in equal steps over `frames` frames: Moved each frame.
    public ScriptedInput Drag(int finger, Vector2 position, int frames = 1)
    {
        CheckPosition(position);
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "a drag takes at least one frame");
        var from = Down(finger, "dragged");
        for (int i = 1; i <= frames; i++) Queue(finger).Enqueue((FingerStep.Move, Vector2.Lerp(from, position, i / (float)frames)));
        scriptedEnd[finger] = position;
        return this;
    }

    /// Keeps the finger still for `frames` frames: Stationary.
    public ScriptedInput Hold(int finger, int frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), "frames must not be negative");
        var at = Down(finger, "held");
        for (int i = 0; i < frames; i++) Queue(finger).Enqueue((FingerStep.Hold, at));
        return this;
    }

    /// Lifts the finger where it is: Ended.
    public ScriptedInput Release(int finger)
    {
        Queue(finger).Enqueue((FingerStep.Release, Down(finger, "released")));
        scriptedEnd.Remove(finger);
        return this;
    }

    /// Loses the finger (the system took the touch away): Canceled.
    public ScriptedInput Cancel(int finger)
    {
        Queue(finger).Enqueue((FingerStep.Cancel, Down(finger, "canceled")));
        scriptedEnd.Remove(finger);
        return this;
    }

    /// Press, then release on the next frame.
    public ScriptedInput Tap(int finger, Vector2 position) => Press(finger, position).Release(finger);

    // ---- keys ----
    /// The key goes down on its next step and stays down until KeyUp.
    public ScriptedInput KeyDown(Key key) { KeyQueue(key).Enqueue(KeyStep.Down); return this; }

    public ScriptedInput KeyUp(Key key) { KeyQueue(key).Enqueue(KeyStep.Up); return this; }

    /// Holds the key for exactly `frames` frames, then lets it go on the next.
    public ScriptedInput HoldKey(Key key, int frames)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "a key is held for at least one frame");
        var q = KeyQueue(key);
        q.Enqueue(KeyStep.Down);
        for (int i = 1; i < frames; i++) q.Enqueue(KeyStep.Keep);
        q.Enqueue(KeyStep.Up);
        return this;
    }

    // ---- pads: a state, applied from the next frame on ----
    /// Axes −1 … 1, y up.
    public ScriptedInput SetPad(int pad, bool connected, float lx = 0, float ly = 0, float rx = 0, float ry = 0)
    {
        if (pad is < 0 or >= 4) throw new ArgumentOutOfRangeException(nameof(pad), "pads are 0–3");
        pads[pad] = (connected, lx, ly, rx, ry);
        return this;
    }

    // ---- the frame ----
    public void Apply(GameInput input, int width, int height)
    {
        input.BeginFrame(width, height);
        frames++;

        foreach (var (finger, q) in fingerQueues)
        {
            if (q.Count == 0) continue;
            var (step, position) = q.Dequeue();
            switch (step)
            {
                case FingerStep.Press or FingerStep.Move or FingerStep.Hold: fingersDown[finger] = position; break;
                case FingerStep.Release: fingersDown.Remove(finger); break;
                case FingerStep.Cancel: fingersDown.Remove(finger); tracker.Cancel(finger); break;
            }
        }
        foreach (var (finger, position) in fingersDown) tracker.Report(finger, position);
        tracker.Flush(input, null);

        foreach (var (key, q) in keyQueues)
        {
            if (q.Count == 0) continue;
            switch (q.Dequeue())
            {
                case KeyStep.Down: keysDown.Add(key); break;
                case KeyStep.Up: keysDown.Remove(key); break;
            }
        }
        foreach (var key in keyQueues.Keys) input.SetKey(key, keysDown.Contains(key));

        for (int i = 0; i < pads.Length; i++)
        {
            var p = pads[i];
            input.SetPad(i, p.connected, p.lx, p.ly, p.rx, p.ry);
        }
    }

    Queue<(FingerStep, Vector2)> Queue(int finger)
    {
        if (!fingerQueues.TryGetValue(finger, out var q)) fingerQueues[finger] = q = new();
        return q;
    }

    Queue<KeyStep> KeyQueue(Key key)
    {
        if (key == Key.None) throw new ArgumentException("Key.None cannot be pressed", nameof(key));
        if (!keyQueues.TryGetValue(key, out var q)) keyQueues[key] = q = new();
        return q;
    }

    Vector2 Down(int finger, string verb)
        => scriptedEnd.TryGetValue(finger, out var at) ? at : throw new InvalidOperationException($"finger {finger} is not down in the script, so it cannot be {verb}");

    static void CheckPosition(Vector2 p)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException("finger positions must be finite");
    }
}
