// A stick driven by keys or a gamepad, so desktop players can steer what a finger steers: a held key direction
// is the stick pushed to full travel, and letting go of every key (or centring the pad) is lifting the finger.
// Game-agnostic: read it once per frame and feed `direction` and `active` to whatever a finger would drive.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class VirtualStick
{
    /// Pad deflections shorter than this count as centred. Units: fraction of full travel.
    public const float DefaultDeadZone = 0.2f;

    readonly StickKeys[] keySets;
    readonly StickPad[] pads;
    /// Units: fraction of full travel, 0 … 1.
    public readonly float deadZone;

    /// This frame's push, length 0 … 1, y up. Keys give length 1 (or 0 when opposite keys cancel).
    public Vector2 direction { get; private set; }
    /// A key of the sets is held or a pad is beyond the dead zone: the finger is down.
    public bool active { get; private set; }
    /// Became active this frame (the finger went down).
    public bool began { get; private set; }
    /// Stopped being active this frame (the finger lifted).
    public bool ended { get; private set; }

    public VirtualStick(StickKeys keys, StickPad? pad = null, float deadZone = DefaultDeadZone)
        : this(new[] { keys }, pad is { } p ? new[] { p } : Array.Empty<StickPad>(), deadZone) { }

    /// Several key sets and pads drive one stick (one player using both hands' keys); held keys win over pads.
    public VirtualStick(IEnumerable<StickKeys> keySets, IEnumerable<StickPad> pads, float deadZone = DefaultDeadZone)
    {
        if (!(deadZone is >= 0f and < 1f)) throw new ArgumentOutOfRangeException(nameof(deadZone), "the dead zone is a fraction in [0, 1)");
        this.keySets = keySets.ToArray();
        this.pads = pads.ToArray();
        foreach (var p in this.pads)
            if (p.pad is < 0 or >= 4) throw new ArgumentOutOfRangeException(nameof(pads), $"pad {p.pad} is outside 0–3");
        this.deadZone = deadZone;
    }

    /// Reads this frame's state; call once per frame so `began` and `ended` see each change once.
    public Vector2 Read(GameInput input)
    {
        bool wasActive = active;
        bool anyKey = false;
        var keys = Vector2.Zero;
        foreach (var set in keySets)
        {
            if (Held(input, set.up)) { keys.Y += 1; anyKey = true; }
            if (Held(input, set.down)) { keys.Y -= 1; anyKey = true; }
            if (Held(input, set.left)) { keys.X -= 1; anyKey = true; }
            if (Held(input, set.right)) { keys.X += 1; anyKey = true; }
        }

        if (anyKey)
        {
            // Two sets may both push the same way: the stick is at full travel either way.
            keys = new Vector2(Math.Sign(keys.X), Math.Sign(keys.Y));
            direction = keys == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(keys);
            active = true;
        }
        else
        {
            var best = Vector2.Zero;
            foreach (var p in pads)
            {
                if (!input.IsPadConnected(p.pad)) continue;
                var v = ApplyDeadZone(new Vector2(input.GetPadAxis(p.pad, p.x), input.GetPadAxis(p.pad, p.y)), deadZone);
                if (v.LengthSquared() > best.LengthSquared()) best = v;
            }
            direction = best;
            active = best != Vector2.Zero;
        }
        began = active && !wasActive;
        ended = !active && wasActive;
        return direction;
    }

    /// Zero inside the dead zone, the vector itself (at most length 1) outside it. Applying it twice changes
    /// nothing, so a source that already applied it and a stick that applies it again agree.
    public static Vector2 ApplyDeadZone(Vector2 v, float deadZone)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        float length = v.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }

    static bool Held(GameInput input, Key k) => k != Key.None && input.GetKey(k);
}
