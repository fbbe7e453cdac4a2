// The blades' tuning table: bodies, hit values, steering gains and the sizes of their parts and power effects.
// Shapes are given for a weapon held towards +x with its grip at the origin, unless a row says otherwise. The
// powers' own timings (cooldowns, durations, gains) live with their components; these are the scene's values.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public static class BladesTuning
{
    // ---- katana ----
    public static readonly WeaponBody KatanaBody = new(Mass: 0.3f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 15);
    /// Steering gain: the force is direction × gain × step length, ten times more while the blade burns. The pull
    /// acts at the blade's centre of mass and swings the blade round to the stick as well, so it needs less.
    public const float KatanaManiment = 340f;
    /// Blade from its start to its tip, and its width. Units: world units.
    public const float KatanaBladeStart = 0.22f, KatanaTip = 2.7f, KatanaBladeWidth = 0.13f;
    public static HitTuning KatanaHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 1.1f };
    /// Flame emitters along the blade. Units: world units from the grip; seconds; world units per second.
    public static readonly float[] KatanaFlameAt = { 0.8f, 1.55f, 2.3f };
    public const float FlameLifetime = 0.3f, FlameSpeed = 2.8f, FlameRate = 60f, FlameSize = 0.22f;
    public static readonly Color FlameColour = new(1f, 0.5f, 0.05f);
    public static readonly Color FlameFade = new(0.85f, 0.08f, 0f, 0f);

    // ---- axe ----
    /// Heavy in the head, so the slam drives the fighter down with it.
    public static readonly WeaponBody AxeBody = new(Mass: 0.7f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 20);
    /// Steering gain on the forearm.
    public const float AxeManiment = 150f;
    /// The axe's origin is its head (where the rock rises); the grip lies `AxeReach` behind it. Units: world units.
    public const float AxeReach = 2.0f;
    /// The head's ground sensor: its centre along the axe beyond the head's centre, and its radius, wide enough to
    /// take in the whole head. Units: world units.
    public const float AxeSensorAt = 0.15f, AxeEdgeSensor = 0.5f;
    public static HitTuning AxeHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.6f };

    // ---- the axe's rock ----
    /// The rock settles at `RockGrowth` × `RockGrowthDivisor` times its outline (about 1.2 units across its
    /// middle); the growth halves the gap every step.
    public const float RockGrowth = 0.6f, RockGrowthDivisor = 2f, RockWidthDivisor = 1f;
    /// Fixed steps the rock stands.
    public const int RockSteps = 80;
    public static HitTuning RockHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 1.5f, ChocSmallMember = 8, ChocMember = 4 };
    public static readonly Color Stone = new(0.52f, 0.48f, 0.45f);
    public static readonly Color StoneEdge = new(0.72f, 0.68f, 0.64f);
    public static readonly Color StoneDark = new(0.36f, 0.33f, 0.31f);

    // ---- scythe ----
    public static readonly WeaponBody ScytheBody = new(Mass: 0.25f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 15);
    public const float ScytheManiment = 120f;
    /// Shaft end beyond the grip. Units: world units.
    public const float ScytheShaftBack = -0.35f, ScytheShaftEnd = 2.45f, ScytheShaftWidth = 0.13f;
    /// The reaping area draws the other fighter onto the blade, so each touch hurts less than a sword's.
    public static HitTuning ScytheHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.42f };
    /// Force of the reaping area on each of the other fighter's parts inside it; negative draws them to the scythe.
    /// Units: force units.
    public const float ReapPull = -9f;

    // ---- spear ----
    public static readonly WeaponBody SpearBody = new(Mass: 0.35f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 15);
    public const float SpearManiment = 150f;
    /// Recoil gain on the other arm, against the steering direction.
    public const float SpearRecoil = 150f;
    /// Shaft from behind the grip to the tip's base, and the tip's length. Units: world units.
    public const float SpearBack = -0.5f, SpearShaftEnd = 2.2f, SpearTipLength = 0.45f, SpearShaftWidth = 0.1f;
    public static HitTuning SpearHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.5f };
    /// The thrown spear: the throw's impulse (25 per unit of direction) gives it about 36 units per second.
    public static readonly WeaponBody ThrownSpearBody = new(Mass: 0.7f, GravityScale: 1, AngularDrag: 0.5f, Bullet: true, GripLimit: 0);
    /// Fixed steps a thrown spear flies or lies before it is taken back.
    public const int ThrownSpearSteps = 120;
    public static HitTuning ThrownSpearHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 2.5f };

    // ---- circular saw ----
    public static readonly WeaponBody SawBody = new(Mass: 0.25f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 15);
    public const float SawManiment = 120f;
    /// Disc centre beyond the grip and radius. Units: world units.
    public const float SawDiscAt = 1.15f, SawDiscRadius = 0.58f;
    public const int SawTeeth = 12;
    /// How fast the disc is drawn turning, at rest and while the blade stands tall: 4° and 12° a frame at 60 frames a
    /// second, under half a tooth's 30°. Units: degrees per second.
    public const float SawSpinDegreesPerSecond = 240f, SawPowerSpinDegreesPerSecond = 720f;
    public static HitTuning SawHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.6f };

    // ---- dagger ----
    public static readonly WeaponBody DaggerBody = new(Mass: 0.2f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 12);
    /// Blade start and tip. Units: world units.
    public const float DaggerBladeStart = 0.18f, DaggerTip = 1.15f, DaggerBladeWidth = 0.16f;
    public static HitTuning DaggerHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.9f };
    /// Knock-back around the tip: a push on the other fighter's parts inside it. Units: world units, force units.
    public const float DaggerKnockRadius = 0.55f, DaggerKnockForce = 25f;
    /// The slice: heavy, so the slash's impulse (50 per unit of direction) throws it at 12.5 units per second and
    /// a teleport carries the fighter some five units.
    public static readonly WeaponBody SliceBody = new(Mass: 4f, GravityScale: 0, AngularDrag: 0, Bullet: true, GripLimit: 0);
    public static HitTuning SliceHit => HitTuning.Sword;
    /// Velocity given to the fighter's parts as the slice ends, before its division by 1.1. Units: world units per second.
    public const float SliceLandingX = 0f, SliceLandingY = 0f;
    /// Trace colour fading from the side colour at the dagger to clear at the slash's start.
    public const float TraceEndAlpha = 0f;

    // ---- lance ----
    public static readonly WeaponBody LanceBody = new(Mass: 0.5f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 15);
    /// Gain of the steering force, and of the thrusts (five times it).
    public const float LanceSpeed = 300f;
    /// Grip travel per fixed step of a stroke out (back strokes take 1.5 times as long). Units: world units.
    public const float LanceAnchorSpeed = 0.15f;
    /// The lance lies along its own −y axis: the tip `LanceTip` beyond the grip, the butt `LanceButt` behind,
    /// the vamplate (the guard) `LanceGuardAt` beyond. Units: world units.
    public const float LanceTip = 3.1f, LanceButt = 0.45f, LanceGuardAt = 0.35f, LanceBaseWidth = 0.34f;
    /// The grip's anchor at rest, along the lance's y. Units: world units.
    public const float LanceRestAnchor = -0.1f;
    public static HitTuning LanceHit => HitTuning.Sword;
}
