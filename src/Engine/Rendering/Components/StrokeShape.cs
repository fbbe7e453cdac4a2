// An open polyline of constant width in a sprite, e.g. a bow string or a crack. Units: local.
using System.Numerics;

namespace Limbclash.Engine;

/// A polyline of constant width (open), e.g. a bow string or a crack.
public sealed record StrokeShape(Vector2[] Points, float Width) : Shape;
