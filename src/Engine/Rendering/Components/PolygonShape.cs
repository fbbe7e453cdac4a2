// A convex polygon of a sprite, any winding. Units: local.
using System.Numerics;

namespace Limbclash.Engine;

/// A convex polygon, any winding.
public sealed record PolygonShape(Vector2[] Points) : Shape;
