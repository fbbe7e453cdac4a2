// The weapons' tuning table: shapes, masses, hit values and the on-screen layout of the bars and the end
// message, in one place so the feel can change without touching behaviour. Weapon shapes are given for a
// fighter whose hand is on the +x side, in the weapon's own axes with the grip at the origin.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class WeaponsTuning
{
    // ---- sword ----
    /// Grip end and blade tip, along the local x axis. Units: world units.
    public const float SwordGripBack = -0.18f, SwordBladeStart = 0.16f, SwordTip = 2.3f;
    /// Blade width and crossguard size. Units: world units.
    public const float SwordBladeWidth = 0.17f;
    public static readonly Vector2 SwordGuardSize = new(0.1f, 0.52f);
    /// Mass units: light beside the hand (2), so the blade follows the hand instead of swinging the arm round,
    /// yet heavy enough that its dash carries the blade about three units (1.5 at 0.25).
    public const float SwordMass = 0.5f;
    /// The fighter holds the blade up: with weight it swings the loose arm over the shoulder and, wedged under
    /// the other fighter, lifts both off the ground.
    public const float SwordGravityScale = 0f;
    /// Units: 1/second. Calms the blade after a blow instead of letting it spin on, and holds it along the push
    /// while the fighter walks (within 20° of the push where 5 let it swing through 60°).
    public const float SwordAngularDrag = 20f;
    /// How far the blade may turn in the hand. Units: degrees.
    public const float SwordWristLimit = 12f;
    /// Dash speed per unit of the power vector (at most 0.5 long). Units: world units per second.
    public const float SwordDashSpeed = 40f;

    // ---- hits (bar fractions and knockback gains) ----
    /// Base damage: a head hit takes 1/1.2 of it, a weak point 1/1.5, a limb 1/2. About sixty hits empty a bar,
    /// so a duel between computers lasts some twenty-five seconds: long enough for the fighter who presses to
    /// drive the other off the arena (nearly half the fights end so) and for many exchanges, not a lucky few, to
    /// decide the rest.
    public const float SwordDamage = 0.02f;
    public const float ChocWeapon = 3f, ChocTete = 2.5f, ChocMember = 2.5f, ChocSmallMember = 5f;

    // ---- gauge line and jet ----
    /// The gauge line runs along the blade; its full length (3.4 in its own units) is scaled to fit. Units: world units.
    public const float GaugeStart = 0.3f, GaugeScale = 0.56f, GaugeWidth = 0.07f;
    /// Jet particles. Units: seconds, world units per second, particles per second.
    public const float JetLifetime = 0.25f, JetSpeed = 7f, JetRate = 90f, JetSize = 0.13f;

    // ---- spark ----
    /// Fixed steps a spark shows.
    public const int SparkSteps = 15;
    public const int SparkParticles = 14;
    /// Sparks each striking part can show at once; a hit beyond them restarts the oldest.
    public const int SparksPerPart = 4;
    public static readonly Color SparkColour = new(1f, 0.9f, 0.45f);
    public static readonly Color SparkFade = new(1f, 0.35f, 0.1f, 0f);

    // ---- on-screen layout, for a camera of size `HudReferenceSize` ----
    public const float HudReferenceSize = 11.69f;
    /// Bar centres as fractions of the view's half extents; the red one mirrors the blue one. The blue bar's
    /// outer end clears the back button in the top-left corner.
    public static readonly Vector2 BarViewPoint = new(-0.50f, 0.86f);
    /// Bar track length and height. Units: world units.
    public const float BarLength = 13f, BarHeight = 0.75f;
    public static readonly Color BarTrack = new(0.08f, 0.08f, 0.1f, 0.85f);
    public static readonly Color BarFlash = new(0.95f, 0.2f, 0.15f, 1f);
    public static readonly Color BarLabel = new(0.2f, 0.72f, 0.3f, 1f);
    /// The end message: centre as a fraction of the view, banner size. Units: world units.
    public static readonly Vector2 EndMessageViewPoint = new(0, 0.42f);
    public static readonly Vector2 EndMessageSize = new(11f, 3f);
}
