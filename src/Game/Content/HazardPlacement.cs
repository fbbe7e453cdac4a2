// One hazard or moving prop of an arena, as the placement table gives it: its kind, where it stands (x, y: the
// walking surface it sits on, or its centre for things that hang or fly; world units), its size where it has one,
// and whether a mirror copy stands at −x so both start points meet it alike.
using System.Numerics;

namespace Limbclash.Content;

public sealed record HazardPlacement(HazardKind Kind, float X, float Y)
{
    /// A copy stands at (−X, Y), turned the other way where it has a way.
    public bool Mirrored { get; init; } = true;
    /// Width and height, for the kinds that take one. Units: world units.
    public Vector2 Size { get; init; }
    /// Movers: the velocity of the first leg (the second runs back). Units: world units per second.
    public Vector2 Velocity { get; init; }
    /// Movers: fixed steps of each leg and of the pause.
    public int LegSteps { get; init; }
    public int PauseSteps { get; init; }
    /// Spinners: degrees per fixed step.
    public float TurnSpeed { get; init; }
    /// Showers and droppers: the horizontal range, and droppers the height range; a station: the foot of its
    /// signal's post (MinY), the signal standing at (X, Y). Units: world units.
    public float MinX { get; init; }
    public float MaxX { get; init; }
    public float MinY { get; init; }
    public float MaxY { get; init; }
}
