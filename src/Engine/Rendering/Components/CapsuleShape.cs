// A rounded stroke of a sprite from A to B. Units: local.
using System.Numerics;

namespace Limbclash.Engine;

/// A rounded stroke from A to B.
public sealed record CapsuleShape(Vector2 A, Vector2 B, float Radius) : Shape;
