// One recorded draw: a plain value the window host turns into triangles, glyphs or a texture quad.
// Fields are shared between kinds; each one's comment says what it means for which kind.
using System.Numerics;

namespace Limbclash.Engine;

public readonly struct DrawCommand
{
    public DrawKind Kind { get; internal init; }
    public SortKey Key { get; internal init; }

    /// Submission order within its list: the tie-break between equal keys.
    public int Sequence { get; internal init; }

    /// Adds light instead of covering (sparks, flames); alpha still scales it.
    public bool Additive { get; internal init; }

    /// Centre (circle, ring, box, image), start point (capsule), anchor point (text).
    public Vector2 A { get; internal init; }

    /// End point (capsule), full size (box, image).
    public Vector2 B { get; internal init; }

    /// Radius (circle, ring, capsule), corner radius (box).
    public float Radius { get; internal init; }

    /// Ring thickness, polyline start width, text size (world units or pixels).
    public float Width { get; internal init; }

    /// Polyline end width.
    public float EndWidth { get; internal init; }

    /// Counter-clockwise as seen on screen, in degrees (box, image).
    public float RotationDegrees { get; internal init; }

    /// Fill, polyline start colour, gradient top, image tint.
    public Color Color { get; internal init; }

    /// Polyline end colour, gradient bottom.
    public Color EndColor { get; internal init; }

    /// Text pivot inside the text's own box: (0, 0) top-left, (1, 1) bottom-right, in both spaces.
    public Vector2 Anchor { get; internal init; }

    /// Text: the widest its longest line may be, in the units of its size; a wider text is drawn smaller to fit.
    /// 0 sets no limit.
    public float MaxWidth { get; internal init; }

    /// Polygon and polyline points, as a range of the owning list's point store.
    public int PointStart { get; internal init; }
    public int PointCount { get; internal init; }

    public string? Text { get; internal init; }
    public PixelImage? Image { get; internal init; }
}
