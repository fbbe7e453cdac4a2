// Text drawn as part of a sprite, e.g. a sign on a prop.
using System.Numerics;

namespace Limbclash.Engine;

/// Text drawn as part of a sprite, e.g. a sign on a prop. Size: local units of the glyph height.
public sealed record TextShape(string Text, float Size, Vector2 Center = default) : Shape;
