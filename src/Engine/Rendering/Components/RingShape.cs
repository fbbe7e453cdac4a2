// A ring (circle outline) of a sprite. Units: local.
using System.Numerics;

namespace Limbclash.Engine;

/// A ring (circle outline). Units: local.
public sealed record RingShape(float Radius, float Thickness, Vector2 Center = default) : Shape;
