// The numbers of the arenas' hazards and moving props: sizes, timings, speeds and colours a designer can change
// without touching behaviour. Where each hazard stands is the placement table's (ArenaHazards).
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class HazardTuning
{
    // ---- mine ----
    /// The mine's plate, sunk into the floor so that a foot walks onto it. Units: world units.
    public static readonly Vector2 MineSize = new(1.5f, 0.5f);
    /// Height of the plate's centre above the walking surface it sits on. Units: world units.
    public const float MineSink = 0.02f;
    /// The blast: a circle of radius 0.5 × its scale, growing one unit of scale per step from `BlastStartScale`,
    /// gone after `BlastSteps`; its knock-back pushes every fighter part within `KnockBackRadius` for `KnockBackSteps`.
    public const float BlastStartScale = 1f, KnockBackRadius = 4.5f, KnockBackForce = 400f;
    public const int BlastSteps = 12, KnockBackSteps = 8; // fixed steps
    public static readonly Color MineArmed = new(1, 0.15f, 0.1f);
    public static readonly Color MineBody = new(0.24f, 0.25f, 0.22f), MineCap = new(0.55f, 0.56f, 0.5f), MineLight = new(1, 0.2f, 0.15f);
    public static readonly Color BlastColour = new(1, 0.55f, 0.15f);

    // ---- destructible and crumbling blocks, bumpers ----
    public static readonly Color Crate = new(0.78f, 0.6f, 0.38f), CrateLip = new(0.92f, 0.78f, 0.55f), CrateSlat = new(0.55f, 0.4f, 0.24f);
    public static readonly Color Crumble = new(0.62f, 0.52f, 0.44f), CrumbleLip = new(0.8f, 0.72f, 0.62f), CrumbleCrack = new(0.35f, 0.28f, 0.24f);
    public static readonly Color BumperRim = Color.white;

    // ---- electric field ----
    /// Base width of the field's glow, drawn at a horizontal scale the wobble keeps near 0.02–0.06. Units: world units.
    public const float FieldGlowWidth = 30f, FieldGlowScale = 0.04f;
    public static readonly Color FieldCore = new(0.25f, 0.6f, 1f, 0.55f), FieldStripe = new(0.8f, 0.95f, 1f, 0.85f), FieldSpark = new(1f, 1f, 0.55f), FieldSparkFade = new(0.3f, 0.6f, 1f, 0);

    // ---- storm cloud (follower and stinger) ----
    /// How far above the head the cloud eases to, and its follow gain. Units: world units, per second.
    public const float CloudHeight = 2.9f, CloudFollowGain = 0.55f;
    /// The bolt under the cloud: how far it reaches down and its width. Units: world units.
    public const float BoltReach = 1.7f, BoltWidth = 0.5f;
    /// A strike's flash: the width of its stroke and the radius of the glow where it lands. Units: world units.
    public const float StrikeFlashWidth = 0.3f, StrikeGlowRadius = 0.55f;
    public static readonly Color CloudGrey = new(0.28f, 0.29f, 0.36f), CloudLight = new(0.45f, 0.46f, 0.55f), Bolt = new(1f, 0.95f, 0.45f);

    // ---- mountain seed ----
    /// The mountain grows by `MountainGrowth` − size / `MountainDivisor` every step and settles at their product;
    /// its width is its size over `MountainWidthDivisor`. Units: world units at scale 1.
    public const float MountainGrowth = 0.45f, MountainDivisor = 8f, MountainWidthDivisor = 0.8f;
    public const float SeedRadius = 0.32f;
    public static readonly Color Seed = new(0.45f, 0.8f, 0.3f), SeedDark = new(0.25f, 0.5f, 0.18f);
    public static readonly Color Rock = new(0.5f, 0.44f, 0.4f), RockLight = new(0.7f, 0.64f, 0.58f), RockSnow = new(0.95f, 0.95f, 0.97f);

    // ---- meteor shower ----
    public const float MeteorEverySeconds = 2.5f, MeteorRadius = 0.7f, MeteorMass = 4f, MeteorGravity = 1.5f;
    public const int MeteorPool = 3, MeteorSteps = 200; // copies; fixed steps a meteor lives at most
    public static readonly Color MeteorRock = new(0.42f, 0.3f, 0.26f), MeteorFlame = new(1f, 0.6f, 0.15f), MeteorFade = new(0.6f, 0.1f, 0.05f, 0);

    // ---- block dropper ----
    public const float DropEverySeconds = 2f, DropFirstSeconds = 3f, DropBlockMass = 3f;
    public static readonly Vector2 DropBlockSize = new(1.6f, 1.6f);
    /// A dropped block lives this long, its placeholder included. Units: fixed steps.
    public const int DropSteps = 400;
    public const int DropPool = 3;
    public static readonly Color DropGhost = new(1, 1, 1, 0.7f);

    // ---- station ----
    /// Trains run from `TrainFar` on one side to `TrainFar` on the other and back, at `TrainSpeed`, after a pause.
    /// Units: world units, world units per second, fixed steps.
    public const float TrainFar = 110f, TrainSpeed = 25f;
    public const int TrainPause = 400, LowerTrainDelay = 150;
    public static readonly Vector2 TrainSize = new(16f, 2f);
    /// The lower track's height, under the deck and above the arena's ring-out floor, so a fighter who drops off
    /// may land on a passing train. Units: world units.
    public const float LowerTrackY = -3.1f;
    public static readonly Color TrainBody = new(0.75f, 0.18f, 0.16f), TrainRoof = new(0.9f, 0.88f, 0.82f), TrainWindow = new(0.2f, 0.28f, 0.38f);

    // ---- moving props ----
    public static readonly Color Platform = new(0.55f, 0.6f, 0.7f), PlatformLip = new(0.85f, 0.9f, 0.95f);
    public static readonly Color Paddle = new(0.7f, 0.45f, 0.2f), PaddleLip = new(0.9f, 0.7f, 0.35f), Hub = new(0.3f, 0.3f, 0.34f);
}
