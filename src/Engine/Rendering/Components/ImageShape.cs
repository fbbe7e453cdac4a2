// An image drawn from code in a sprite: an RGBA buffer fitted into a local rectangle.
using System.Numerics;

namespace Limbclash.Engine;

/// An image drawn from code: an RGBA buffer fitted into a local rectangle.
public sealed record ImageShape(PixelImage Image, Vector2 Size, Vector2 Center = default) : Shape;
