// The swinging and returning weapons' tuning table: boomerang, flail, whip, grappling hook and electric battle
// axe. Shapes are given along +x with the grip at the origin, for a fighter whose hand is on the +x side.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class SwingingTuning
{
    // ---- boomerang ----
    /// Light and weightless, so a throw flies flat; little spin drag, so it keeps turning in flight; a little
    /// linear drag, so the return pull does not keep it orbiting. Units: 1/second.
    public static readonly WeaponBody BoomerangBody = new(Mass: 0.35f, GravityScale: 0f, AngularDrag: 0.4f, Bullet: true, GripLimit: 25f);
    public const float BoomerangDrag = 0.6f;
    /// Throw impulse per unit of the power direction (the throw multiplies it by 1.3). Units: impulse.
    public const float BoomerangThrow = 9f;
    /// Return pull gain: at 10 units from the arm the pull is about 21 force units.
    public const float BoomerangReturn = 1.5f;
    /// Arm length and width of each of the two arms, and the elbow's rise. Units: world units.
    public const float BoomerangArm = 0.95f, BoomerangWidth = 0.26f, BoomerangElbowRise = 0.4f;
    /// The boomerang's hit values against this game's health: about a sixth of what its table gives.
    public const float BoomerangDamageScale = 0.185f;
    public static HitTuning BoomerangHit => HitTuning.Sword with { Damage = Limbclash.Weapons.Boomerang.HeldDamage * BoomerangDamageScale, ChocWeapon = Limbclash.Weapons.Boomerang.HeldChoc };

    // ---- flail ----
    /// Ball radius and weight; it hangs under gravity and calms with drag. Units: world units, mass units, 1/second.
    public const float FlailBallRadius = 0.36f, FlailBallMass = 1f, FlailBallDrag = 1.2f;
    /// The steering push on the ball (the flail multiplies it by 1.2 and the step length): about 60 force units.
    public const float FlailSpeed = 4500f;
    /// The chain's pull: (arm − ball) × gain × |distance / reach|; the ball rests about 2 units under the hand.
    public const float FlailCordGain = 10f, FlailCordReach = 2.5f;
    /// The ball starts this far in front of the hand. Units: world units.
    public const float FlailStart = 2f;
    public const float CordWidth = 0.07f;
    public static HitTuning FlailHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 3.0f, ChocTete = 3f, ChocMember = 3f };
    /// The explosion at the ball: its reach, push, life and hit. Units: world units, force, fixed steps.
    public const float FlailBlastRadius = 2.2f, FlailBlastPush = 600f;
    public const int FlailBlastSteps = 14;
    public static HitTuning FlailBlastHit => new(Damage: 0.12f, ChocWeapon: 4f, ChocTete: 5f, ChocMember: 4f, ChocSmallMember: 8f);

    // ---- whip ----
    /// The tip: light, weightless like the other weapons, drag that calms it between cracks. Units: world units, mass units, 1/second.
    public const float WhipTipRadius = 0.16f, WhipTipMass = 0.12f, WhipTipDrag = 2.5f, WhipTipGravity = 0f;
    /// The steering push on the tip: a full stick (0.25) gives about 15 force units.
    public const float WhipSpeed = 1500f;
    public const float WhipWidth = 0.09f;
    public static HitTuning WhipHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 1.1f };

    // ---- grappling hook ----
    /// The launcher in the hand: its head sits `LauncherReach` in front of the grip. Units: world units.
    public static readonly WeaponBody LauncherBody = new(Mass: 0.3f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 14f);
    public const float LauncherReach = 1.1f, LauncherWidth = 0.26f;
    public const float HookManiment = 250f;
    /// The flying hook: light, falling a little, sweeping so it cannot pass through a thin wall. Units: mass units.
    public const float HookMass = 0.3f, HookGravity = 0.6f;
    /// Shot strength (the hook multiplies it by 1.2): about 40 units per second on the hook.
    public const float HookShoot = 10f;
    /// Hauling: below 0 the arm and the hook come together; the arm moves at 6 × ln(distance) units per second.
    public const float HookSpeed = -6f;
    public static HitTuning HookHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.75f };

    // ---- electric battle axe ----
    public static readonly WeaponBody AxeHandleBody = new(Mass: 0.12f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 20f);
    public static readonly WeaponBody AxeBladeBody = new(Mass: 0.18f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 8f);
    /// Handle length (the blade sits at its end) and width; the blade's reach either side and its depth.
    /// Units: world units.
    public const float AxeHandle = 1.9f, AxeHandleWidth = 0.13f, AxeBladeHalf = 0.75f, AxeBladeDepth = 0.55f;
    public const float AxeManiment = 300f;
    /// The axe's damage against this game's health.
    public const float AxeDamageScale = 0.6f;
    public static HitTuning AxeBladeHit => HitTuning.Sword with { Damage = DoubleAxe.BladeDamage * AxeDamageScale, ChocTete = 3f, ChocMember = 3f };
    public static HitTuning AxeHandleHit => HitTuning.Sword with { Damage = DoubleAxe.HandleDamage * AxeDamageScale };
    /// The shock wave's reach round the blade. Units: world units.
    public const float ShockRadius = 2.4f;
    public const int ShockEffectSteps = 15;
    /// The wind zone: its width and its length along the stick. Units: world units.
    public const float WindWidth = 5f, WindLength = 12f;
    /// The rage punch: reach, push, life and hit. Units: world units, force, fixed steps.
    public const float PunchRadius = 1.8f, PunchPush = 900f;
    public const int PunchSteps = 12;
    public static HitTuning PunchHit => new(Damage: 0.09f, ChocWeapon: 4f, ChocTete: 6f, ChocMember: 5f, ChocSmallMember: 10f);

    /// What the heads' knock-back fields shove: the other side's weapon, so a head beats a blade aside and still
    /// lands its own blow.
    public static int FieldMask(WeaponSide side) => side.IsRed
        ? (1 << FightLayers.BlueWeapon) | (1 << FightLayers.BluePower)
        : (1 << FightLayers.RedWeapon) | (1 << FightLayers.RedPower);

    /// The trigger a portal meets on each head. Units: world units.
    public const float PortalTagRadius = 0.12f;

    public static readonly Color Leather = new(0.36f, 0.22f, 0.12f), LeatherEdge = new(0.52f, 0.34f, 0.2f);
    public static readonly Color Cord = new(0.25f, 0.2f, 0.16f);
    public static readonly Color Chain = new(0.55f, 0.56f, 0.6f);
    public static readonly Color Electric = new(0.55f, 0.8f, 1f);
    public static readonly Color WindStreak = new(0.85f, 1f, 0.85f, 0.7f);
}
