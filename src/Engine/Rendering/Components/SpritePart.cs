// One shape of a sprite with its colour; tinted parts take the renderer's colour.
namespace Limbclash.Engine;

/// One shape with its colour. `Tinted` parts are multiplied by the renderer's colour; the others keep their own.
public sealed record SpritePart(Shape Shape, Color Color, bool Tinted = true);
