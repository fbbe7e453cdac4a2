// The dagger's slice: thrown by a slash, it takes its fighter out of touch at once, carries the fighter past itself
// at its eighth step and lets the fighter land at its fifteenth, when it switches itself off. The fighter jumps
// whole, every part by the torso's shift, so it lands in the pose it left in. It never lands inside the ground:
// the jump stops short of any ground on its way and keeps the fighter's lowest part clear of the ground below.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class teleportKnife : Component
{
    /// The fighter's torso.
    public GameObject? Corps;
    /// The root of the fighter's parts that are carried.
    public GameObject? PointToChange;
    /// Slice position minus torso position, measured at the jump.
    public Vector3 DistanceToTeleport;
    /// Velocity, before division by `LandingDivisor`, given to the fighter's parts when the slice ends.
    public float xVeloce, yVeloce;
    /// Fixed steps since the slice was switched on.
    public int time;

    /// Colliders on objects of this name stay on while the fighter is out of touch.
    public const string KeptName = "Slice Teleportation";
    /// Units: fixed steps of the slice.
    public const int JumpAt = 8, EndAt = 15;
    public const float LandingDivisor = 1.1f;
    /// Room kept between the fighter and the ground it jumps towards or lands over, beyond what it falls before it
    /// can touch again. Units: world units.
    public const float GroundMargin = 0.3f;
    /// What counts as ground for the jump: arena ground and props.
    public const int SolidLayers = (1 << FightLayers.Ground) | (1 << FightLayers.Props);

    /// The torso's displacement made by the last jump. Units: world units.
    public Vector2 LastJump { get; private set; }

    readonly List<Collider2D> switchedOff = new();
    Collider2D[] colliders = Array.Empty<Collider2D>();
    Rigidbody2D[] bodies = Array.Empty<Rigidbody2D>();

    // The fighter's parts are fixed once the fight is armed, which is before any slash.
    protected override void Awake()
    {
        if (PointToChange == null) return;
        colliders = PointToChange.GetComponentsInChildren<Collider2D>(includeInactive: true);
        bodies = PointToChange.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
    }

    protected override void OnEnable() => time = 0;

    protected override void OnDisable()
    {
        time = 0;
        // A slice cut short still gives the fighter its touch back.
        Restore();
    }

    protected override void FixedUpdate()
    {
        if (time == 0) TakeOutOfTouch();
        time++;
        if (time == JumpAt) Jump();
        if (time == EndAt)
        {
            Restore();
            foreach (var rb in bodies)
                if (rb.isActiveAndEnabled) rb.velocity = new Vector2(xVeloce / LandingDivisor, yVeloce / LandingDivisor);
            gameObject.SetActive(false);
        }
    }

    void TakeOutOfTouch()
    {
        foreach (var c in colliders)
        {
            if (!c.isActiveAndEnabled || c.gameObject.name == KeptName) continue;
            c.enabled = false;
            switchedOff.Add(c);
        }
    }

    void Restore()
    {
        foreach (var c in switchedOff) c.enabled = true;
        switchedOff.Clear();
    }

    void Jump()
    {
        LastJump = Vector2.Zero;
        if (Corps == null || PointToChange == null) return;
        var here = transform.position;
        var torso = Corps.transform.position;
        DistanceToTeleport = new Vector3(here.X - torso.X, here.Y - torso.Y, 0);
        var from = new Vector2(torso.X, torso.Y);
        var target = new Vector2(here.X, here.Y) + new Vector2(DistanceToTeleport.X, DistanceToTeleport.Y) / 2;

        // The fighter stays out of touch until the slice ends: it lands with room for its lowest part to fall
        // until then, at its speed and under gravity.
        float below = 0, sinking = 0;
        foreach (var rb in bodies)
        {
            if (!rb.isActiveAndEnabled) continue;
            below = MathF.Max(below, from.Y - rb.position.Y);
            sinking = MathF.Max(sinking, -rb.velocity.Y);
        }
        float untouched = (EndAt - JumpAt) * Time.fixedDeltaTime;
        float fall = sinking * untouched + 0.5f * MathF.Max(0, -Physics2D.gravity.Y) * untouched * untouched;
        target = SafeTarget(from, target, below + GroundMargin + fall);

        var shift = target - from;
        foreach (var rb in bodies)
            if (rb.isActiveAndEnabled) rb.MovePosition(rb.position + shift);
        LastJump = shift;
    }

    /// `target`, brought back before any ground between `from` and it, and raised until the fighter's lowest part
    /// (`reach` below the torso) clears the ground beneath; `from` itself when even that lies in the ground.
    Vector2 SafeTarget(Vector2 from, Vector2 target, float reach)
    {
        var way = target - from;
        float length = way.Length();
        if (length > 1e-4f && Physics2D.Raycast(from, way, length, SolidLayers) is { } blocked)
            target = from + way / length * MathF.Max(0, blocked.distance - GroundMargin);
        if (Physics2D.Raycast(target, -Vector2.UnitY, reach, SolidLayers) is { } floor)
            target.Y = floor.point.Y + reach;
        return Physics2D.OverlapPoint(target, SolidLayers) == null ? target : from;
    }
}
