// The shooting weapons' tuning table: bodies, launch impulses, recoil, pool sizes, projectile lifetimes and hit
// values of the bow, gun, sniper rifle, bazooka and shuriken. Fire intervals, cooldowns and per-shot damage are
// the weapons' own constants; what is here is scene data a designer may change.
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public static class ShootersTuning
{
    // ---- weapon bodies (mass units; the hand weighs 3) ----
    /// The firearms have weight (their gravity scale): with the stick at rest nothing else holds a barrel's angle
    /// in the hand, and without it they wandered up to point at the sky; with it they hang muzzle-down. The
    /// steering pull, which acts at their centre of mass, lifts them back to the aim (the weight sags it 3–8°).
    /// The bazooka is heavy: its rocket jump's impulses, 20.6 a step for ten steps, lift the fighter through it
    /// rather than fling the launcher off at hundreds of units a second.
    public static readonly WeaponBody GunBody = new(0.4f, 0.5f, 5f, Bullet: true, GripLimit: 70f);
    /// The rifle turns freely in the hand: only its steering pull lines it up, so it swings off its mark in a
    /// scuffle, where a held-fast barrel would put every shot into the nearest limb.
    public static readonly WeaponBody SniperBody = new(0.5f, 0.2f, 5f, Bullet: true, GripLimit: 180f);
    public static readonly WeaponBody BazookaBody = new(2.5f, 0.1f, 6f, Bullet: true, GripLimit: 70f);
    public static readonly WeaponBody BowBody = new(0.35f, 0f, 5f, Bullet: true, GripLimit: 1f);
    public static readonly WeaponBody ShurikenBody = new(0.3f, 0f, 4f, Bullet: true, GripLimit: 30f);

    /// Steering gains: force = direction × gain × step length. Units: force·seconds. Pulling at the centre of mass
    /// turns the barrel (or the held star) to the aim as well, so they need less than a pull that only dragged the grip.
    public const float GunManiment = 500f, SniperManiment = 400f, BazookaManiment = 2000f, BowManiment = 300f, ShurikenManiment = 340f;
    /// Recoil along the power direction (negative: back from the aim). Units: world units per second.
    public const float GunRecoil = -4f, SniperRecoil = -6f, BazookaRecoil = -4f;

    // ---- projectiles: mass units, world units, impulses (mass × units per second), fixed steps ----
    /// One rocket at a time: while it flies, the launcher's next shot finds the tube empty and waits another interval.
    public const int GunPool = 8, SniperPool = 5, BazookaPool = 1, BowPool = 6;
    public const float BulletMass = 0.05f, BulletRadius = 0.08f;
    /// Gun shot 40 units/s; sniper shot 80 units/s and its power shot 95 units/s, under the physics' cap of 100.
    public const float GunShotImpulse = 2f, SniperShotImpulse = 4f, SniperPowerImpulse = 4.75f;
    public const float BulletGravity = 0.15f;
    public const int BulletLife = 70, PowerBulletLife = 120;
    public const float RocketMass = 0.15f, RocketRadius = 0.13f, RocketGravity = 0.4f;
    /// A rocket leaves at 30 units/s; the big rocket (a fifth of the impulse, a fifth of the mass) as fast.
    public const float RocketImpulse = 4.5f, BigRocketMass = 0.03f, BigRocketRadius = 0.26f;
    public const int RocketLife = 100;
    public const float ArrowMass = 0.06f, ArrowLength = 0.95f, ArrowWidth = 0.06f, ArrowGravity = 0.8f;
    /// An arrow leaves at 1.23 × this / mass: about 32 units/s.
    public const float ArrowImpulse = 1.55f;
    public const int ArrowLife = 110;
    /// Bow power: impulse on the fighter's torso per unit of the power direction.
    public const float BowDash = 110f;
    public const float StarMass = 0.3f, StarRadius = 0.3f, StarGravity = 0.3f;
    public const int StarLife = 130;

    // ---- hits: damage is a bar fraction (a head hit takes 1/1.2 of it), knockback gains as the sword's ----
    public static HitTuning GunShot => HitTuning.Sword with { Damage = 0.014f, ChocTete = 1f, ChocMember = 1f, ChocSmallMember = 2f };
    public static HitTuning GunPowerShot => GunShot with { Damage = 0.028f };
    /// The sniper's regular shots have their damage written as they leave.
    public static HitTuning SniperShot => HitTuning.Sword with { Damage = 0.173f, ChocTete = 1.5f, ChocMember = 1.5f, ChocSmallMember = 3f };
    /// The piercing shot bounces and strikes again every few steps while it lives.
    public static HitTuning SniperPowerShot => SniperShot with { Damage = 0.1f };
    public static HitTuning Rocket => HitTuning.Sword with { Damage = 0.15f };
    /// The big rocket's own hit; its blast does the rest.
    public static HitTuning BigRocket => Rocket with { Damage = 0.06f };
    public static HitTuning Arrow => HitTuning.Sword with { Damage = 0.03f, ChocTete = 1.5f, ChocMember = 1.5f, ChocSmallMember = 3f };
    public static HitTuning Star => HitTuning.Sword with { Damage = 0.02f };
    /// The dash's flames touch a fighter who cannot strike back (the dasher is intangible), step after step, so each
    /// touch hurts little.
    public static HitTuning Fire => HitTuning.Sword with { Damage = 0.005f };
    /// The weapons themselves strike like a light club.
    public static HitTuning Butt => HitTuning.Sword with { Damage = 0.01f };
    /// The rifle barely hurts as a club: its shots are what count.
    public static HitTuning SniperButt => Butt with { Damage = 0.002f };
    /// The heavy launcher shoves and barely hurts: pressed against a fighter, it touches several times a second.
    public static HitTuning BazookaButt => HitTuning.Sword with { Damage = 0.001f, ChocTete = 1f, ChocMember = 1f, ChocSmallMember = 2f };

    // ---- blasts: a circle of radius 0.5 × scale growing one unit of scale a step ----
    public const int RocketBlastSteps = 5, BigRocketBlastSteps = 9;
    public static HitTuning RocketBlast => HitTuning.Sword with { Damage = 0.01f };
    public static HitTuning BigRocketBlast => HitTuning.Sword with { Damage = 0.08f };
    /// Push of a blast's knock-back on every opposing body it covers. Units: force; fixed steps.
    public const float RocketKnockBack = 120f, BigRocketKnockBack = 400f;
    public const int KnockBackSteps = 5;

    // ---- effects ----
    public static readonly Color Flame = new(1f, 0.55f, 0.1f);
    public static readonly Color Smoke = new(0.55f, 0.55f, 0.58f, 0.8f);
    public const int SmokeSteps = 55, LaunchBlastSteps = 15;
}
