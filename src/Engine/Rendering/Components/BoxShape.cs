// A box of a sprite, optionally turned and with rounded corners. Units: local.
using System.Numerics;

namespace Limbclash.Engine;

/// A box, optionally turned and with rounded corners.
public sealed record BoxShape(Vector2 Size, float CornerRadius = 0, Vector2 Center = default, float AngleDegrees = 0) : Shape;
