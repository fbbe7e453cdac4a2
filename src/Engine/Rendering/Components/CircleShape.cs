// A filled circle of a sprite. Units: local.
using System.Numerics;

namespace Limbclash.Engine;

public sealed record CircleShape(float Radius, Vector2 Center = default) : Shape;
