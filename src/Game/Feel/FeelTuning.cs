// The numbers of what a fight shows and a player feels, none of which touches the fight itself: slow motion,
// hit-stop, shake, flashes, the ghost bar, sparks, trails, the banners and hints.
using Limbclash.Engine;

namespace Limbclash.Feel;

public static class FeelTuning
{
    /// The knock-out in slow motion: game time runs at this fraction of real time for this long. Units: seconds
    /// of wall time.
    public const float SlowMotionScale = 0.25f, SlowMotionSeconds = 0.75f;

    /// Impact speeds (the contact's relative velocity): below the graze a hit is felt by nothing but its spark;
    /// from the strong speed on it holds the picture, longer up to the full speed. Units: world units per second.
    public const float GrazeSpeed = 4f, StrongSpeed = 8f, FullSpeed = 20f;
    /// Frames the picture is held: a strong hit from the least to the most, a clash. Units: drawn frames.
    public const int StrongHoldMin = 3, StrongHoldMax = 5, ClashHold = 2;

    /// The shake of a hit, from the least to the most damage. Units: pixels at 720 lines, and seconds.
    public const float ShakeMinPixels = 6f, ShakeMaxPixels = 18f, ShakeMinSeconds = 0.15f, ShakeMaxSeconds = 0.25f;
    /// Damage that shakes the most: a strong head hit of the sword. Units: bar fractions.
    public const float ShakeFullDamage = 0.1f;
    /// The shake's wobble. Units: cycles per second on each axis.
    public const float ShakeFrequencyX = 31f, ShakeFrequencyY = 23f;
    /// The screen height the shake's pixels are given at. Units: pixels.
    public const float ShakeReferenceHeight = 720f;

    /// How long the struck part is washed white. Units: seconds.
    public const float FlashSeconds = 0.04f;
    /// Struck parts that can flash at once; a further hit takes the oldest slot.
    public const int FlashSlots = 8;

    /// The ghost segment a hit leaves on the bar drains to the health left in this time. Units: seconds.
    public const float GhostSeconds = 0.4f;
    public static readonly Color GhostColour = new(1f, 1f, 1f, 0.75f);

    /// Sparks of a hit, from a graze to a hit at the full speed. Units: particles.
    public const int SparksMin = 20, SparksMax = 40;

    /// A blade leaves a trail while its tip moves faster than this. Units: world units per second.
    public const float TrailSpeed = 4f;
    /// A boot leaves one only on a hard kick: a walking foot's swing passes 10 units/s at every step, and a trail
    /// under every step would make walking read as kicking. Units: world units per second.
    public const float KickTrailSpeed = 18f;
    /// Points of the trail, one per step: how far back it reaches. Units: fixed steps.
    public const int TrailPoints = 8;
    public const float TrailWidth = 0.22f;
    /// A tip that moves further than this in one step has jumped, not swung: its trail starts again. Units: world units.
    public const float TrailBreak = 2f;
    /// Opacity at the tip; the trail fades to nothing at its tail.
    public const float TrailAlpha = 0.55f;
    /// The faint trail behind a shot: its width and opacity, and how far back it reaches. Units: world units,
    /// fixed steps.
    public const float FaintTrailWidth = 0.12f, FaintTrailAlpha = 0.3f;
    public const int FaintTrailPoints = 4;

    /// The score's pop when it rises: it grows this much and settles back in this time. Units: scale, seconds.
    public const float ScorePopScale = 1.7f, ScorePopSeconds = 0.35f;

    /// "FIGHT" stays after the fighters are released. Units: fixed steps.
    public const int FightWordSteps = 35;
}
