// The fighters' tuning table: every number of the stickman rig in one place, so a designer can change the feel
// without touching behaviour. The figure stands about 3.5 units tall with its feet at y = 0 of its spawn point.
using System.Collections.Immutable;
using System.Numerics;

namespace Limbclash.Content;

public static class FighterTuning
{
    /// One rigid body of the rig: its name on each side, its shape (a box, or a circle when Radius > 0) centred
    /// at Center (x towards the weapon hand), its mass, the body it hangs from and the hinge limits against it.
    /// A `Fused` part is no body of its own: its shape rides on its parent's body, held still, with no hinge.
    public sealed record Limb(string Blue, string Red, Vector2 Center, Vector2 Size, float Radius, float Mass, string? Parent,
        Vector2 JointAt, float MinDegrees, float MaxDegrees, string Tag, bool Fused = false);

    // ---- masses (mass units) ----
    /// The torsos weigh several times a limb, or the hand drags the body over.
    public const float TorsoMass = 6f;
    public const float HeadMass = 1f;
    public const float ArmMass = 1f;
    /// A hand heavier than a limb keeps its line through sword clashes (a light one let a clash tip the fighter
    /// into walking backwards); much heavier and it holds a jumping fighter up in the air.
    public const float HandMass = 3f;
    public const float SecondArmMass = 0.5f;
    /// Heavy thighs over light shins and feet: a thigh turned by its leg carries the rest of the leg along, so
    /// the legs swing fast enough to step.
    public const float ThighMass = 2.5f;
    public const float ShinMass = 0.5f;
    public const float FootMass = 0.5f;

    // ---- sizes (world units) ----
    public static readonly Vector2 TorsoSize = new(0.35f, 0.6f);
    public const float HeadRadius = 0.28f;
    public static readonly Vector2 ArmSize = new(0.7f, 0.15f);
    public const float HandRadius = 0.12f;
    public static readonly Vector2 LegSize = new(0.15f, 0.8f);
    public static readonly Vector2 FootSize = new(0.4f, 0.1f);

    /// Every body of one fighter, parents before children, for a fighter whose weapon hand is on the +x side.
    public static readonly ImmutableArray<Limb> Limbs =
    [
        new(ObjectNames.BlueTorso, ObjectNames.RedTorso, new(0, 2.6f), TorsoSize, 0, TorsoMass, null, default, 0, 0, Tags.WeakPoint),
        new("Corps 2", "Corps 2 d", new(0, 2.0f), TorsoSize, 0, TorsoMass, ObjectNames.BlueTorso, new(0, 2.3f), -20, 20, Tags.WeakPoint),
        new(ObjectNames.BlueHead, ObjectNames.RedHead, new(0, 3.2f), default, HeadRadius, HeadMass, ObjectNames.BlueTorso, new(0, 2.9f), -30, 30, Tags.Head),
        new("bras", "bras d", new(0.35f, 2.8f), ArmSize, 0, ArmMass, ObjectNames.BlueTorso, new(0, 2.8f), -170, 170, Tags.Limb),
        new("avant bras", "avant bras d", new(1.05f, 2.8f), ArmSize, 0, ArmMass, "bras", new(0.7f, 2.8f), -150, 150, Tags.Limb),
        new(ObjectNames.BlueHand, ObjectNames.RedHand, new(1.52f, 2.8f), default, HandRadius, HandMass, "avant bras", new(1.4f, 2.8f), -60, 60, Tags.Limb),
        new("bras 2", "bras 2 (3)", new(-0.05f, 2.45f), new(0.15f, 0.7f), 0, SecondArmMass, ObjectNames.BlueTorso, new(-0.05f, 2.8f), -170, 170, Tags.Limb),
        new("main 2", "main 2d", new(-0.05f, 1.85f), new(0.15f, 0.5f), 0, SecondArmMass, "bras 2", new(-0.05f, 2.1f), -150, 150, Tags.Limb),
        new("jambe", "jambe d", new(0.05f, 1.3f), LegSize, 0, ThighMass, "Corps 2", new(0.05f, 1.7f), -HipLimit, HipLimit, Tags.Limb),
        new("tibia", "tibia d", new(0.05f, 0.5f), LegSize, 0, ShinMass, "jambe", new(0.05f, 0.9f), -KneeLimit, KneeLimit, Tags.Limb),
        new("pied", "pied d", new(0.05f, 0.05f), FootSize, 0, FootMass, "tibia", new(0.05f, 0.1f), -40, 0, Tags.Limb),
        new("jambe 2", "jambe 2 d", new(-0.05f, 1.3f), LegSize, 0, ThighMass, "Corps 2", new(-0.05f, 1.7f), -HipLimit, HipLimit, Tags.Limb),
        new("tibia 2", "tibia 2 d", new(-0.05f, 0.5f), LegSize, 0, ShinMass, "jambe 2", new(-0.05f, 0.9f), -KneeLimit, KneeLimit, Tags.Limb),
        new("pied 2", "pied 2 d", new(-0.05f, 0.05f), FootSize, 0, FootMass, "tibia 2", new(-0.05f, 0.1f), 0, 40, Tags.Limb),
    ];

    /// Standing height: feet to the top of the head. Units: world units.
    public const float StandingHeight = 3.48f;

    // ---- joints (degrees) ----
    /// Past ±45° the legs trade phase, so the hips must reach a little further; the less further, the sooner.
    public const float HipLimit = 50f;
    public const float KneeLimit = 10f;

    // ---- locomotion ----
    /// Leg swing speed. Units: degrees per second. At 300 and below the legs never step; the boots' 2000 must
    /// stay faster.
    public const float LegRevSpeed = 1500f;
    /// Base lift of a grounded foot. Units: world units per second (the foot adds 5.5). A stronger lift makes a
    /// standing fighter bob and drift.
    public const float PuissanceJump = 3f;
    /// Sideways lift of a grounded foot. Units: world units per second.
    public const float FootJumpX = 0f;
    /// Weapon-hand speed. Units: world units per second.
    public const float HandSpeed = 5f;

    // ---- surfaces and damping ----
    public const float Friction = 0.8f;
    /// Units: 1/second.
    public const float AngularDrag = 0.05f;

    // ---- shield bubble ----
    /// Starting scale of the bubble (its sprite and collider are a circle of diameter 1 at scale 1).
    public const float ShieldBaseSize = 0.5f;
    /// Growth per fixed step. Units: scale factor.
    public const float ShieldGrowFactor = 0.25f;
    /// Lifetime of a fully recharged shield. Units: fixed steps.
    public const int ShieldLifetime = 140;
    public const float ShieldSizeMax = 6f;

    // ---- charge bar ----
    /// Where the bar sits relative to the upper torso. Units: world units.
    public static readonly Vector2 ChargeBarOffset = new(0, 1.45f);

    // ---- look ----
    /// Outline stroke half-width added around each limb. Units: world units.
    public const float OutlineWidth = 0.035f;
}
