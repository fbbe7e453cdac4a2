// The wand's tuning table: its body and steering, the three spells' pools, sizes, masses and lifetimes, and the
// teleport's landing. Shapes are given along +x with the grip at the origin; the wand is turned so its tip lies
// along its own (−1, −1) axis, the way its spells are launched.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public static class WandTuning
{
    public static readonly WeaponBody Body = new(Mass: 0.3f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 15f);
    /// Shaft from the grip to the tip, its width, and the star at the tip. Units: world units.
    public const float ShaftBack = -0.15f, ShaftTip = 1.7f, ShaftWidth = 0.13f, StarRadius = 0.3f;
    /// Gain of the steering force. Units: force per unit of direction, before Δt.
    public const float Maniment = 120f;
    /// Launch strength of the spells (the bolt gets it on both own axes, the crate twice, the teleport 1/1.5). Units: impulse.
    public const float Speed = 5f;

    /// The wand itself strikes a little softer than a sword: its spells do the rest.
    public static HitTuning WandHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.85f };

    // ---- attack bolt ----
    public const int Bolts = 3;
    public const float BoltRadius = 0.2f, BoltMass = 0.3f;
    /// Fixed steps a bolt flies before it goes.
    public const int BoltSteps = 60;
    public static HitTuning BoltHit => new(Damage: 0.035f, ChocWeapon: 3f, ChocTete: 5f, ChocMember: 4f, ChocSmallMember: 8f);

    // ---- shield crate ----
    public const int Crates = 2;
    public static readonly Vector2 CrateSize = new(1.3f, 1.3f);
    public const float CrateMass = 2.5f;
    public const int CrateSteps = 180;

    // ---- teleport projectile ----
    public const int Teleports = 2;
    public const float TeleportRadius = 0.22f, TeleportMass = 0.3f, TeleportGravity = 1f;
    /// Velocity every carried body leaves the jump with (before the division by 1.1). Units: world units per second.
    public const float TeleportVelocityX = 0f, TeleportVelocityY = 2.2f;

    /// Tip particles: the ready indicator. Units: seconds, world units per second, particles per second.
    public const float TrailLifetime = 0.35f, TrailSpeed = 1.2f, TrailRate = 30f, TrailSize = 0.1f;

    public static readonly Color Shaft = new(0.3f, 0.2f, 0.35f), ShaftEdge = new(0.55f, 0.42f, 0.62f);
    public static readonly Color Star = new(1f, 0.85f, 0.3f), StarEdge = new(1f, 0.97f, 0.75f);
    public static readonly Color CrateWood = new(0.62f, 0.44f, 0.24f), CrateEdge = new(0.8f, 0.62f, 0.38f);
}
