// Turns the fingers that are down in each frame into touches with phases, the one way every input source
// reports them: new → Began, moved → Moved, still → Stationary, gone → Ended (or Canceled when told).
using System.Numerics;

namespace Limbclash.Engine;

internal sealed class FingerTracker
{
    Dictionary<int, Vector2> down = new();      // fingers down after the last frame, by id
    Dictionary<int, Vector2> now = new();       // fingers reported this frame
    readonly HashSet<int> canceled = new();
    readonly List<int> ids = new();
    Vector2 restingPointer;

    /// This finger is down this frame at `position` (screen pixels, y up).
    public void Report(int id, Vector2 position) => now[id] = position;

    /// This finger, if it was down and is not reported this frame, ends as Canceled rather than Ended.
    public void Cancel(int id) => canceled.Add(id);

    /// Adds the frame's touches to `input` in finger order and sets its primary pointer: the first touch, or
    /// `hover` (else where the pointer last was) when no finger is down.
    public void Flush(GameInput input, Vector2? hover)
    {
        ids.Clear();
        ids.AddRange(down.Keys);
        foreach (var id in now.Keys) if (!down.ContainsKey(id)) ids.Add(id);
        ids.Sort();

        bool anyDown = false, first = true;
        Vector2 pointer = hover ?? restingPointer;
        foreach (var id in ids)
        {
            Touch t;
            if (now.TryGetValue(id, out var p))
            {
                anyDown = true;
                if (!down.TryGetValue(id, out var before)) t = new Touch(id, p, Vector2.Zero, TouchPhase.Began);
                else t = new Touch(id, p, p - before, p == before ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            else
            {
                var last = down[id];
                t = new Touch(id, last, Vector2.Zero, canceled.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended);
            }
            input.AddTouch(t);
            if (first) { pointer = t.position; first = false; }
        }
        input.SetPointer(pointer, anyDown);
        restingPointer = pointer;

        (down, now) = (now, down);
        now.Clear();
        canceled.Clear();
    }
}
