// The gadget weapons' tuning table: the portal gun and its portals, the bomb and its fused bombs and blasts, and
// the countdown bomb's look. Cooldowns and the fuse's knock factor are the weapons' own constants; what is here is
// scene data a designer may change.
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public static class GadgetsTuning
{
    // ---- portal gun ----
    public static readonly WeaponBody PortalGunBody = new(0.4f, 0f, 5f, Bullet: true, GripLimit: 35f);
    /// The steering force pulls at a point ahead of the gun, not multiplied by the step length. Units: force.
    public const float PortalGunManiment = 6f;
    public const float PortalGunRecoil = -3f;
    /// A portal leaves at 20 units/s along the gun; a little lift keeps it off the ground at first.
    public const float PortalImpulse = 6f, PortalLift = 1.2f;
    public const float PortalMass = 0.3f, PortalRadius = 0.25f, PortalReach = 0.3f, PortalDrag = 0.6f;
    /// Lifetime of a portal. Units: fixed steps (6 s).
    public const int PortalLife = 300;
    public static readonly Color PortalBlueSecond = new(0.15f, 0.35f, 1f), PortalRedSecond = new(1f, 0.5f, 0.05f);
    /// The gun strikes like a sword, a little softer: its portals already win fights by ring-out.
    public static HitTuning PortalGunHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.85f };

    // ---- bomb ----
    public static readonly WeaponBody BombBody = new(0.5f, 0f, 4f, Bullet: true, GripLimit: 40f);
    public const float BombManiment = 400f, BombRecoil = -3f;
    /// Throw impulse per unit of the power direction: about 22 units/s for a bomb of mass 0.4.
    public const float BombThrow = 9f;
    public const int BombPool = 3;
    public const float BombMass = 0.4f, BombRadius = 0.24f, BombBounce = 0.3f;
    /// The fuse. Units: fixed steps (2 s); a knock against anything but the ground triples its count.
    public const int BombFuse = 75;
    public const int BombBlastSteps = 9;
    public static HitTuning BombBlast => HitTuning.Sword with { Damage = 0.28f };
    public const float BombKnockBack = 400f;
    public static readonly Color BombBlastColour = new(1f, 0.6f, 0.15f);

    // ---- countdown bomb ----
    /// The shell's radius (world units) and mass (a fighter's torso is 6): heavy enough to be nudged, not kicked.
    public const float TimeBombRadius = 0.6f, TimeBombMass = 8f;
    /// Height of the countdown's digits. Units: world units.
    public const float TimeBombDigits = 0.75f;
    /// How long each blast shows. Units: fixed steps.
    public const int TimeBombBlastSteps = 12;
    /// Its knock-back reaches 4.5 world units and pushes both sides' parts with a force of 400 for 8 fixed steps,
    /// as a mine's does.
    public const float TimeBombReach = 4.5f, TimeBombKnockBack = 400f;
    public const int TimeBombKnockBackSteps = 8;
}
