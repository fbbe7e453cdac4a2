// The blunt weapons' tuning table: hammer, pickaxe with its three props, guitar with its three effects, ice cream,
// paintbrush with its ink, and the two-player sword. Shapes are given along +x with the grip at the origin; each
// weapon is turned so the axis its power uses points where the weapon points.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public static class BluntTuning
{
    // ---- hammer ----
    public static readonly WeaponBody HammerBody = new(Mass: 0.45f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 14f);
    /// Handle end, head centre along the handle, and the head's size. Units: world units.
    public const float HammerHandleBack = -0.15f, HammerHeadAt = 1.75f, HammerHandleWidth = 0.13f;
    public static readonly Vector2 HammerHeadSize = new(0.55f, 0.95f);
    public const float HammerManiment = 150f;
    /// The spin-dash's push across the handle, per second of dash. Units: force × seconds per step.
    public const float HammerSpin = 1500f;
    public static HitTuning HammerHit => HitTuning.Sword with { ChocTete = 3.2f, ChocMember = 3f };

    // ---- pickaxe ----
    public static readonly WeaponBody PickaxeBody = new(Mass: 0.4f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 14f);
    public const float PickaxeHandle = 1.9f, PickaxeHandleWidth = 0.12f;
    public const float PickaxeManiment = 120f;
    public static HitTuning PickaxeHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.75f };
    /// The loaded power's picture sits beside the pickaxe's grip. Units: world units.
    public static readonly Vector2 LogoAt = new(0.6f, 0.45f);
    public const float LogoRadius = 0.24f;
    // dynamite
    public static readonly Vector2 TntSize = new(0.26f, 0.55f);
    public const float TntMass = 0.5f;
    public const int TntFuseSteps = 55;
    public const float BlastRadius = 3.6f, BlastDamage = 0.06f, BlastImpulse = 40f, BlastEffectorForce = 250f;
    public const int BlastSteps = 14, BlastParticles = 46;
    // rock
    public static readonly Vector2 RockSize = new(1.3f, 3.2f);
    public const float RockSearchDepth = 12f;
    public const int RockRiseSteps = 8, RockHoldSteps = 45, RockSinkSteps = 18;
    public static HitTuning RockHit => new(Damage: 0.04f, ChocWeapon: 3f, ChocTete: 4f, ChocMember: 4f, ChocSmallMember: 7f);
    // piston
    public static readonly Vector2 PistonHousing = new(0.9f, 0.7f), PistonHead = new(0.4f, 1.1f);
    public const float PistonReach = 2.6f;
    public const int PistonWait = 6, PistonPunchSteps = 4, PistonHold = 8, PistonBack = 12;
    public static HitTuning PistonHit => new(Damage: 0.04f, ChocWeapon: 4f, ChocTete: 6f, ChocMember: 5f, ChocSmallMember: 10f);

    // ---- guitar ----
    public static readonly WeaponBody GuitarBody = new(Mass: 0.45f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 14f);
    /// Neck from the grip, then the body's two rounds. Units: world units.
    public const float GuitarNeckEnd = 1.2f, GuitarNeckWidth = 0.14f, GuitarUpperRadius = 0.36f, GuitarLowerRadius = 0.46f;
    public const float GuitarManiment = 120f;
    public static HitTuning GuitarHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.62f };
    // laser
    public const float LaserLength = 22f, LaserWidth = 0.22f, LaserDamage = 0.012f, LaserPush = 6f;
    public const int LaserSteps = 80, LaserBurnEvery = 8;
    // gust
    public const float GustRadius = 3.2f, GustForce = 140f;
    public const int GustSteps = 55;
    // notes
    public const int Notes = 6, NoteEvery = 5, NoteSteps = 90;
    public const float NoteSpeed = 15f, NoteSpread = 12f, NoteRadius = 0.2f, NoteMass = 0.25f;
    public static HitTuning NoteHit => new(Damage: 0.01f, ChocWeapon: 2f, ChocTete: 3f, ChocMember: 2.5f, ChocSmallMember: 5f);

    // ---- ice cream ----
    public static readonly WeaponBody IceCreamBody = new(Mass: 0.35f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 14f);
    public const float ConeBack = -0.1f, ConeEnd = 1.35f, ConeWide = 0.42f, ScoopRadius = 0.38f;
    public const float IceCreamManiment = 120f;
    /// The thrown scoops strike hard, so the cone itself hurts less than a sword's edge.
    public static HitTuning IceCreamHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.7f };
    public const float ThrownScoopRadius = 0.45f, ThrownScoopMass = 1.5f;
    public const int ThrownScoopSteps = 110;
    public static HitTuning ScoopHit => new(Damage: 0.04f, ChocWeapon: 3f, ChocTete: 5f, ChocMember: 4f, ChocSmallMember: 8f);

    // ---- paintbrush and ink ----
    public static readonly WeaponBody BrushBody = new(Mass: 0.3f, GravityScale: 0f, AngularDrag: 5f, Bullet: true, GripLimit: 14f);
    public const float BrushHandleBack = -0.15f, BrushFerrule = 1.35f, BrushTip = 2.1f, BrushWidth = 0.12f;
    public const float BrushSpeed = 120f;
    /// The brush's long, light reach lands more often than a sword's edge, so each touch hurts less.
    public static HitTuning BrushHit => HitTuning.Sword with { Damage = WeaponsTuning.SwordDamage * 0.8f };
    public const float BlobRadius = 0.25f, BlobMass = 5f;
    /// A blob's life; a rope adds twice its length. Units: fixed steps.
    public const int BlobSteps = 150;
    public const float InkLineWidth = 0.09f;
    /// Ink pieces per side, their thickness before folding, mass, and life before the head start. Units: world units, mass units, fixed steps.
    public const int InkPieces = 4;
    public const float InkPieceMass = 3f;
    public const int InkPieceSteps = 120;
    public static HitTuning InkBoxHit => new(Damage: 0.03f, ChocWeapon: 3f, ChocTete: 4f, ChocMember: 3f, ChocSmallMember: 6f);

    // ---- two-player sword ----
    public const float TwoPlayerSpeed = 5f, TwoPlayerDashSpeed = 40f, TwoPlayerChoc = 6f;

    public static readonly Color Rock = new(0.5f, 0.47f, 0.44f), RockEdge = new(0.68f, 0.65f, 0.6f);
    public static readonly Color TntRed = new(0.85f, 0.18f, 0.15f), TntEdge = new(1f, 0.5f, 0.42f);
    public static readonly Color GuitarWood = new(0.72f, 0.4f, 0.16f), GuitarWoodEdge = new(0.9f, 0.6f, 0.3f);
    public static readonly Color Cone = new(0.86f, 0.64f, 0.36f), ConeEdge = new(0.97f, 0.82f, 0.56f);
    public static readonly Color Ink = new(0.05f, 0.05f, 0.08f);
    public static readonly Color Bristles = new(0.12f, 0.12f, 0.14f);
}
