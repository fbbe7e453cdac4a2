// The survival course's tuning table: the pieces' sizes, the jump pads' push, the stickmen and the way they are
// fed to the player. The course's own layout numbers (where pieces go) belong to its generator.
using System.Collections.Immutable;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class SurvivalTuning
{
    // ---- the ground (world units) ----
    /// The flat floor under the whole course, its walking surface at y = 0, and the walls at its ends.
    public const float FloorStart = -30f, FloorEnd = 370f, FloorThickness = 12f;
    public const float WallHeight = 40f;
    /// Ground-line pieces: as wide as the generator's step, rising from the floor to this height.
    public const float PieceHeight = 3f;
    /// Floating platforms: their size.
    public static readonly Vector2 PlatformSize = new(20f, 1f);

    // ---- jump pads ----
    /// The pad's area: a fighter part entering it is launched. Units: world units.
    public static readonly Vector2 PadSize = new(3f, 1.2f);
    /// Upward speed a pad gives every fighter part it touches: enough to reach the line above (12 to 15
    /// units higher). Units: world units per second.
    public const float PadLaunchSpeed = 33f;
    /// The arm stun a throw gives: it decays by 1.4 a step, so the hand is free for about 25 fixed steps.
    public const float PadArmRelease = 5000f;

    // ---- stickmen ----
    /// Stickmen in the pool: the most there can be in play at once.
    public const int PoolSize = 24;
    /// A stickman's bodies: a fighter's, with one arm in one piece from shoulder to wrist, the head fixed on the
    /// torso, and each leg one body from hip to ankle (a fighter's knee bends ten degrees at most): eight bodies
    /// and seven hinges where a fighter has fourteen and thirteen, since twenty of them must stay cheap. The
    /// solver's time goes by hinges.
    public static readonly ImmutableArray<FighterTuning.Limb> StickmanLimbs = FighterTuning.Limbs
        .Where(l => l.Blue is not ("bras 2" or "main 2" or "tibia" or "tibia 2" or "avant bras"))
        .Select(l => l.Blue switch
        {
            ObjectNames.BlueHead => l with { Fused = true },
            "bras" => l with { Center = new Vector2(0.7f, l.Center.Y), Size = new Vector2(2 * FighterTuning.ArmSize.X, FighterTuning.ArmSize.Y), Mass = 2 * FighterTuning.ArmMass },
            ObjectNames.BlueHand => l with { Parent = "bras" },
            "jambe" or "jambe 2" => l with { Center = new Vector2(l.Center.X, 0.9f), Size = new Vector2(FighterTuning.LegSize.X, 1.6f), Mass = FighterTuning.ThighMass + FighterTuning.ShinMass },
            "pied" => l with { Parent = "jambe" },
            "pied 2" => l with { Parent = "jambe 2" },
            _ => l,
        })
        .ToImmutableArray();

    /// A stickman's hand speed; the blue fighter's is 5. Units: world units per second. At 3 a stickman walks
    /// at about 2.2 units/s, well under the player's 3.7, and takes a moment to close in again after a blast
    /// throws the player off it: each one that reaches the player hurts in a few touches rather than a long
    /// burst, and computer runners of levels 1, 5 and 9 score in that order (at 4, level 9 died sooner than
    /// level 5 and scored no more).
    public const float StickmanSpeed = 3f;
    /// Relative speed of a weapon strike that knocks a stickman out. Units: world units per second.
    public const float ImpactPower = 10f;

    // ---- the procession (world units) ----
    /// The first drop is no nearer the start than this.
    public const float FirstStickmanX = 0f;
    /// Stickmen are dropped between these distances ahead of player one: just past the right edge of the view
    /// (half a view is about 20.8 units wide at the fight camera's size).
    public const float NearestDrop = 22f, DropAhead = 26f;
    /// Distance between two drops: whole units in [min, max).
    public const int SpacingMin = 3, SpacingMax = 7;
    /// While fewer stickmen than this are still fighting ahead of player one, the next drops at once, however
    /// little he has walked: a player who stays put meets them too.
    public const int FewestAhead = 2;
    /// A stickman this far behind player one, or below this height, goes back to the pool.
    public const float LeftBehind = 30f, FallenBelow = -10f;
    /// No stickman is dropped past this.
    public const float CourseEnd = FloorEnd - 5f;
    /// Drops land on the ground line: the probe starts under the lowest floating line.
    public const float DropProbeTop = 12f, DropClearance = 0.1f;

    // ---- the touch explosion ----
    /// Radius of the knock-back explosion and of its push. Units: world units.
    public const float ExplosionRadius = 1.2f;
    /// How long the explosion and its push last. Units: fixed steps.
    public const int ExplosionSteps = 12, KnockBackSteps = 6;

    // ---- look ----
    public static readonly ArenaPalette Ground = ArenaPalette.Of(0.3f, 0.3f, 0.33f, 0.62f, 0.64f, 0.7f);
    public static readonly ArenaPalette Steps = ArenaPalette.Of(0.36f, 0.33f, 0.3f, 0.78f, 0.7f, 0.55f);
    public static readonly ArenaPalette Platforms = ArenaPalette.Cloud;
    public static readonly Color ExplosionColour = new(1f, 0.45f, 0.2f);
}
