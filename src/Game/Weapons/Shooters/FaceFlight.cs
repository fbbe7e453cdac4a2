// Turns a projectile's drawing towards its flight. The big rocket leaves with its rotation reset, so its body
// stays square to the world; the look is a child of its own and the body's physics never sees the turn.
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class FaceFlight : Component
{
    /// The drawing, the first child; found at creation.
    public Transform? look;
    Rigidbody2D? rb;

    /// Slower than this the look keeps its last heading, so a rocket at rest never spins. Units: units per second.
    public const float MinSpeed = 0.5f;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        if (look is null && transform.childCount > 0) look = transform.GetChild(0);
    }

    protected override void FixedUpdate()
    {
        if (rb is null || look is null) return;
        var v = rb.velocity;
        if (v.LengthSquared() < MinSpeed * MinSpeed) return;
        // The rocket is drawn flying along its own −y axis.
        look.angleDegrees = MathF.Atan2(v.X, -v.Y) * 180f / MathF.PI;
    }
}
