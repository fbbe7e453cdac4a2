// Text drawn as part of a sprite, e.g. a sign on a prop.
using System.Numerics;

namespace Limbclash.Engine;

/// Text drawn as part of a sprite, e.g. a sign on a prop. Size: local units of the glyph height. MaxWidth: the
/// widest it may be in local units before it is drawn smaller to fit (0, no limit), so a word stays on its button.
public sealed record TextShape(string Text, float Size, Vector2 Center = default, float MaxWidth = 0) : Shape;
