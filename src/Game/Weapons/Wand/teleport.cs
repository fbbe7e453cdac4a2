// The wand's teleport projectile: it flies for 32 steps, then its owner's whole ragdoll loses its colliders, is
// sent to just beyond where the projectile rests, and gets its colliders back with a fresh velocity. A spot inside
// the ground or outside the arena is never taken: the fighter lands at the last free spot on the way there.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class teleport : Component
{
    /// The owner's torso.
    public GameObject? Corps;
    /// The owner's root: every collider and body under it is carried.
    public GameObject? PointToChange;
    /// Offset from the torso to the projectile, measured at the jump (x and y).
    public Vector3 DistanceToTeleport;
    /// Velocity every carried body gets after the jump, before the division by 1.1. Units: world units per second.
    public float xVeloce, yVeloce;
    /// Fixed steps since enabled.
    public int time;

    /// Steps of flight before the owner loses its colliders, is moved, and gets them back.
    public const int DisableStep = 33, MoveStep = 34, RestoreStep = 35;
    /// How far the spot must be from any ground for a ragdoll folded into one point to fit. Units: world units.
    public const float Clearance = 0.9f;
    /// Spacing of the spots tried on the way back from a blocked target. Units: world units.
    public const float SearchStep = 0.25f;
    /// The arena's side ring-out faces and the floor of play: a landing spot stays this far inside. Units: world units.
    public const float ArenaMargin = 1.5f;

    /// Where the last jump sent the owner (for probes), and how far the torso travelled.
    public Vector2 LandedAt { get; private set; }
    public float LastJump { get; private set; }
    public int Jumps { get; private set; }

    Rigidbody2D[] bodies = Array.Empty<Rigidbody2D>();
    Collider2D[] colliders = Array.Empty<Collider2D>();

    protected override void Awake()
    {
        if (PointToChange is null) return;
        // The carried parts, once: parts that time their own removal (a shield bubble) stay where they are.
        bodies = PointToChange.GetComponentsInChildren<Rigidbody2D>(includeInactive: true).Where(Carried).ToArray();
        colliders = PointToChange.GetComponentsInChildren<Collider2D>(includeInactive: true).Where(Carried).ToArray();
    }

    static bool Carried(Component c) => c.GetComponent<DestroyInTime>() is null;

    protected override void OnEnable() => time = 0;

    protected override void OnDisable() => time = 0;

    protected override void FixedUpdate()
    {
        time++;
        if (time == DisableStep)
        {
            foreach (var c in colliders) c.enabled = false;
        }
        else if (time == MoveStep && Corps != null)
        {
            var at = transform.position;
            var torso = Corps.transform.position;
            DistanceToTeleport = new Vector3(at.X - torso.X, at.Y - torso.Y, 0);
            var wanted = new Vector2(at.X + DistanceToTeleport.X / 10, at.Y + DistanceToTeleport.Y / 10);
            var spot = FreeSpotTowards(new Vector2(torso.X, torso.Y), wanted);
            LandedAt = spot;
            LastJump = Vector2.Distance(spot, new Vector2(torso.X, torso.Y));
            Jumps++;
            foreach (var rb in bodies) rb.MovePosition(spot);
        }
        else if (time >= RestoreStep)
        {
            foreach (var c in colliders) c.enabled = true;
            var v = new Vector2(xVeloce / 1.1f, yVeloce / 1.1f);
            foreach (var rb in bodies) rb.velocity = v;
            gameObject.SetActive(false);
        }
    }

    /// `wanted` when it is free; otherwise the free spot nearest to it on the way back to `from`; `from` itself
    /// when no spot on the way is free.
    Vector2 FreeSpotTowards(Vector2 from, Vector2 wanted)
    {
        wanted = InsideArena(wanted);
        var back = from - wanted;
        float length = back.Length();
        int tries = length > 1e-5f ? (int)MathF.Ceiling(length / SearchStep) : 0;
        for (int i = 0; i <= tries; i++)
        {
            var spot = tries == 0 ? wanted : wanted + back * (i / (float)tries);
            if (IsFree(spot)) return spot;
        }
        return from;
    }

    static Vector2 InsideArena(Vector2 p)
    {
        float side = ArenaBoundary.SideInner - ArenaMargin;
        return new Vector2(Math.Clamp(p.X, -side, side), MathF.Max(p.Y, ArenaBoundary.BottomTop + ArenaMargin));
    }

    /// No ground, wall or prop at the spot nor at eight points around it, `Clearance` away.
    bool IsFree(Vector2 spot)
    {
        const int solid = (1 << FightLayers.Ground) | (1 << FightLayers.Props) | (1 << FightLayers.Default);
        if (Blocks(spot, solid)) return false;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            if (Blocks(spot + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Clearance, solid)) return false;
        }
        return true;
    }

    bool Blocks(Vector2 p, int mask) => Physics2D.OverlapPoint(p, mask) is { isTrigger: false };
}
