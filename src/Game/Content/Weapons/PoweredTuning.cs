// The tuning table of the shield, the boots, the lightsaber and the powered hands: bodies, hit values, the
// steering gains and the power objects' sizes, weights and lifetimes. The powers' own timings and gains live
// with their components. Shapes are given for a weapon held towards +x, in its own axes, grip at the origin.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public static class PoweredTuning
{
    // ---- shield ----
    /// A plate held upright in front of the hand; light enough for the hand to carry, free to tilt a little.
    public static readonly WeaponBody ShieldBody = new(Mass: 1.5f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 35);
    /// Steering gain. Units: force per unit of direction (before the fixed step).
    public const float ShieldManiment = 600f;
    /// The plate: its near face, far face and half height. Units: world units.
    public const float ShieldNear = 0.12f, ShieldFar = 0.42f, ShieldHalfHeight = 0.85f;
    /// The shield strikes softly but shoves hard.
    public static readonly HitTuning ShieldHit = new(Damage: 0.015f, ChocWeapon: 5, ChocTete: 4, ChocMember: 4, ChocSmallMember: 8);
    /// The shockwave: its mass sets its speed from the launch impulse (60 / 3 = 20 units per second).
    public const float WaveMass = 3f;
    /// Units: fixed steps.
    public const int WaveSteps = 45;
    /// Its arc: depth and half height. Units: world units.
    public const float WaveDepth = 0.35f, WaveHalfHeight = 0.9f;
    public static readonly HitTuning WaveHit = new(Damage: 0.06f, ChocWeapon: 8, ChocTete: 8, ChocMember: 8, ChocSmallMember: 14);

    // ---- boots ----
    /// A boot around each foot, reaching a little below it so the boot meets the ground first. Units: world units.
    public static readonly Vector2 BootSize = new(0.52f, 0.22f);
    public static readonly Vector2 BootOffset = new(0.03f, 0.03f);
    /// A kick: a bar in some thirty. Fights turn on it sharply (at 0.02 the boots won 1 of 40 against the sword, at
    /// 0.05 36 of 40).
    public static readonly HitTuning BootHit = new(Damage: 0.033f, ChocWeapon: 8, ChocTete: 12, ChocMember: 12, ChocSmallMember: 24);
    /// The fighter weighs about 26.5 mass units: at the jump's own impulse it rose 0.1 units, a hop far below its
    /// own jump; at 3.5 times it clears some 2.5 units, a high jump that lands in a blast.
    public const float BootJumpScale = 3.5f;
    /// How long the landing blast pushes. Its force acts on every part in reach, so it stays short. Units: fixed steps.
    public const int BlastSteps = 4;

    // ---- lightsaber ----
    /// The saber's drawing and colliders are in the saber's own units, scaled by this. Units: world units per unit.
    public const float SaberScale = 0.3f;
    /// The hilt's end in the saber's own units: the single blade runs from it to the tip.
    public const float SaberHilt = -2.578f, SaberTip = 2.433f;
    /// The lower blade of the double form ends here. Units: saber units.
    public const float SaberLowerTip = -5.654f;
    public static readonly WeaponBody SaberBody = new(Mass: 0.35f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 90);
    public const float SaberManiment = 100f;
    /// The forms' damage against this game's health: the sword takes a bar in some sixty hits, and at the forms'
    /// full damage the saber won 38 to 40 fights of 40 against it whatever its blade, weight or gain.
    public const float SaberDamageScale = 0.3f;
    /// The head hit is not changed by the form switch.
    public const float SaberChocTete = 10f;
    /// The second saber, in the other hand, strikes like a sword: the switch changes only the main saber.
    public static readonly HitTuning SecondSaberHit = HitTuning.Sword;
    /// Lightning: a bolt along the power direction. Units: world units; fixed steps.
    public static readonly Vector2 BoltSize = new(0.6f, 7f);
    public const int BoltSteps = 14;
    public static readonly HitTuning BoltHit = new(Damage: 0.12f, ChocWeapon: 10, ChocTete: 14, ChocMember: 14, ChocSmallMember: 22);
    /// Force punch: a short wide blow in front of the saber.
    public static readonly Vector2 PunchSize = new(2.2f, 2.6f);
    public const int PunchSteps = 8;
    public static readonly HitTuning ForcePunchHit = new(Damage: 0.04f, ChocWeapon: 20, ChocTete: 30, ChocMember: 30, ChocSmallMember: 45);

    // ---- iron arm ----
    public static readonly WeaponBody IronBody = new(Mass: 2f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 30);
    public const float IronManiment = 700f;
    /// At the flight's own lift (405) the fighter, weighing some 520 force units, only felt lighter; at 1.5 times
    /// the fist pointed down lifts it.
    public const float IronLiftScale = 1.5f;
    public static readonly HitTuning IronHit = new(Damage: 0.015f, ChocWeapon: 4, ChocTete: 3, ChocMember: 3, ChocSmallMember: 6);
    /// The laser shot: 140 / 2 = 70 units per second.
    public const float LaserMass = 2f;
    public const int LaserSteps = 40;
    public static readonly HitTuning LaserHit = new(Damage: 0.08f, ChocWeapon: 4, ChocTete: 6, ChocMember: 6, ChocSmallMember: 10);
    /// A flame puff: 40 / 2 = 20 units per second.
    public const float PuffMass = 2f, PuffRadius = 0.32f;
    public const int PuffSteps = 28;
    public static readonly HitTuning PuffHit = new(Damage: 0.03f, ChocWeapon: 3, ChocTete: 4, ChocMember: 4, ChocSmallMember: 7);

    // ---- glove ----
    public static readonly WeaponBody GloveBody = new(Mass: 1.2f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 40);
    /// Fist speed of the launch and speed of the other hand. Units: world units per second.
    public const float GloveLaunchSpeed = 12f, GloveOtherHandSpeed = 5f;
    public static readonly HitTuning GloveHit = new(Damage: 0.014f, ChocWeapon: 3, ChocTete: 3, ChocMember: 3, ChocSmallMember: 6);
    /// A fist shot: 25 / 0.5 = 50 units per second.
    public const float JetMass = 0.5f;
    public const int JetSteps = 30;
    public static readonly HitTuning JetHit = new(Damage: 0.04f, ChocWeapon: 5, ChocTete: 6, ChocMember: 6, ChocSmallMember: 10);

    // ---- infinity gauntlet ----
    public static readonly WeaponBody InfinityBody = new(Mass: 1.5f, GravityScale: 0, AngularDrag: 5, Bullet: true, GripLimit: 30);
    public const float InfinityManiment = 600f;
    public static readonly HitTuning InfinityHit = new(Damage: 0.02f, ChocWeapon: 3, ChocTete: 3, ChocMember: 3, ChocSmallMember: 6);
    /// Protection: a wall just in front of the gauntlet. Units: world units; fixed steps.
    public static readonly Vector2 WallSize = new(0.35f, 3.4f);
    public const float WallAhead = 0.9f;
    public const int WallSteps = 150;
    /// Black hole: its reach, the pull on each part of the other fighter within it, how fast
    /// its drift calms. Units: world units; force; 1/second; fixed steps.
    public const float HoleRadius = 3.2f, HolePull = 45f, HoleDrag = 3f, HoleMass = 4f;
    public const int HoleSteps = 150;
    /// Meteor shower: a drop every `MeteorEverySeconds` around the other fighter while it is on.
    public const float MeteorEverySeconds = 0.5f, MeteorSpread = 2.5f, MeteorRadius = 0.6f, MeteorMass = 3f;
    public const int MeteorPool = 5;
    public static readonly HitTuning MeteorHit = new(Damage: 0.06f, ChocWeapon: 4, ChocTete: 5, ChocMember: 5, ChocSmallMember: 8);
    /// Slow-down area: its reach and what a part inside keeps of its speed each step. Units: world units; fraction.
    public const float SlowRadius = 3.6f, SlowSpeedKept = 0.8f;
    public const int SlowSteps = 150;
    /// Ray: 300 / 4 = 75 units per second.
    public const float RayMass = 4f;
    public static readonly Vector2 RaySize = new(2.4f, 0.3f);
    public const int RaySteps = 40;
    public static readonly HitTuning RayHit = new(Damage: 0.1f, ChocWeapon: 6, ChocTete: 8, ChocMember: 8, ChocSmallMember: 12);

    // ---- colours ----
    /// Tan leather with a light sole: it shows on every body colour.
    public static readonly Color Leather = new(0.72f, 0.47f, 0.22f);
    public static readonly Color LeatherEdge = new(0.92f, 0.72f, 0.45f);
    public static readonly Color Gold = new(0.93f, 0.74f, 0.22f);
    public static readonly Color GoldEdge = new(1f, 0.9f, 0.55f);
    public static readonly Color Flame = new(1f, 0.55f, 0.12f);
    public static readonly Color FlameFade = new(1f, 0.15f, 0.05f, 0f);
    public static readonly Color Rock = new(0.42f, 0.36f, 0.32f);
    public static readonly Color Void = new(0.06f, 0.03f, 0.1f);
}
