// Calls scheduled on game time by a component: once after a delay, or repeating. They die with the component.
namespace Limbclash.Engine;

public sealed class Scheduler
{
    sealed class Entry
    {
        public required Component owner;
        public required Action call;
        public double due;
        public float repeat;      // seconds; negative: once
        public long sequence;     // keeps calls due at the same time in the order they were asked for
        public bool cancelled;
    }

    readonly List<Entry> entries = new();
    readonly List<Entry> due = new();
    long sequence;
    double now;

    internal void Add(Component owner, Action call, float delaySeconds, float repeatSeconds)
    {
        if (!float.IsFinite(delaySeconds)) throw new ArgumentException("delay must be finite");
        if (repeatSeconds >= 0 && repeatSeconds < 0.001f) repeatSeconds = 0.001f;  // a zero repeat would spin
        entries.Add(new Entry { owner = owner, call = call, due = now + Math.Max(0, delaySeconds), repeat = repeatSeconds, sequence = sequence++ });
    }

    internal void Cancel(Component owner, Action? call)
    {
        foreach (var e in entries)
            if (e.owner == owner && (call is null || e.call.Equals(call))) e.cancelled = true;
        entries.RemoveAll(e => e.cancelled);
    }

    internal bool IsPending(Component owner, Action call)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.owner == owner && e.call.Equals(call)) return true;
        return false;
    }

    /// The clock moved on: a call asked for from now on (a contact callback after the physics step) counts its
    /// delay from `time`, not from the last run.
    internal void Advance(double time) => now = time;

    public int Count => entries.Count;

    /// Runs every call due by `time` (seconds of game time), in due order.
    internal void Run(double time, Action<Component, Exception, string> onError)
    {
        now = time;
        entries.RemoveAll(e => e.cancelled || e.owner.destroyed);
        due.Clear();
        foreach (var e in entries) if (e.due <= time + 1e-5) due.Add(e);   // float step sums drift by a few ulps
        if (due.Count == 0) return;
        due.Sort((a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.sequence.CompareTo(b.sequence));
        foreach (var e in due)
        {
            if (e.cancelled || e.owner.destroyed) continue;
            if (e.repeat >= 0) e.due += e.repeat; else e.cancelled = true;
            try { e.call(); }
            catch (Exception ex) { onError(e.owner, ex, "Invoke"); }
        }
        due.Clear();   // holds nothing between steps, so an unloaded scene's components can go
        entries.RemoveAll(e => e.cancelled);
    }
}
