// Draws one accessory as flat vector art with a dark outline under every shape, in a frame whose +x is the way the
// face looks; the painter mirrors it for a fighter drawn the other way. Parts go to the front (over the body part
// they sit on) or to the back (behind the whole fighter).
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public sealed class AccessoryPainter
{
    /// Outline width around every shape. Units: local units of the body part.
    public const float OutlineWidth = 0.028f;
    public static readonly Color Outline = new(0.07f, 0.07f, 0.09f);

    readonly float k;
    readonly List<SpritePart> front = new(), back = new();
    List<SpritePart> current;

    /// `mirror` draws the face looking towards −x; `accent` is the side's colour for cloth and trims.
    public AccessoryPainter(bool mirror, Color accent)
    {
        k = mirror ? -1 : 1;
        Accent = accent;
        current = front;
    }

    public Color Accent { get; }

    /// The parts drawn so far, front then back.
    public SpritePart[] Front => front.ToArray();
    public SpritePart[] Back => back.ToArray();

    /// What follows goes behind the fighter.
    public AccessoryPainter Behind()
    {
        current = back;
        return this;
    }

    /// What follows goes over the body part.
    public AccessoryPainter OnTop()
    {
        current = front;
        return this;
    }

    // Tinted parts take the renderer's colour: only the body-coloured accessory sets it.
    void Add(Shape shape, Color colour, bool outline, Shape? outlineShape, bool tinted)
    {
        if (outline && outlineShape != null) current.Add(new SpritePart(outlineShape, Outline, Tinted: false));
        current.Add(new SpritePart(shape, colour, tinted));
    }

    Vector2 M(Vector2 p) => new(p.X * k, p.Y);

    Vector2[] Mirror(Vector2[] points) => points.Select(p => M(p)).ToArray();

    public void Circle(float x, float y, float r, Color colour, bool outline = true, bool tinted = false) =>
        Add(new CircleShape(r, M(new Vector2(x, y))), colour, outline, new CircleShape(r + OutlineWidth, M(new Vector2(x, y))), tinted);

    public void Capsule(float ax, float ay, float bx, float by, float r, Color colour, bool outline = true, bool tinted = false) =>
        Add(new CapsuleShape(M(new Vector2(ax, ay)), M(new Vector2(bx, by)), r), colour, outline,
            new CapsuleShape(M(new Vector2(ax, ay)), M(new Vector2(bx, by)), r + OutlineWidth), tinted);

    public void Box(float x, float y, float w, float h, Color colour, float corner = 0, float angleDegrees = 0, bool outline = true) =>
        Add(new BoxShape(new(w, h), corner, M(new Vector2(x, y)), angleDegrees * k), colour, outline,
            new BoxShape(new(w + 2 * OutlineWidth, h + 2 * OutlineWidth), corner + OutlineWidth, M(new Vector2(x, y)), angleDegrees * k), false);

    /// A convex polygon given as x, y pairs.
    public void Polygon(Color colour, bool outline, params float[] xy) => Polygon(colour, outline, false, xy);

    public void Polygon(Color colour, bool outline, bool tinted, params float[] xy)
    {
        var points = Mirror(Pairs(xy));
        var loop = points.Append(points[0]).ToArray();
        Add(new PolygonShape(points), colour, outline, new StrokeShape(loop, 2 * OutlineWidth), tinted);
    }

    /// An open line of constant width, given as x, y pairs.
    public void Stroke(float width, Color colour, bool outline, params float[] xy)
    {
        var points = Mirror(Pairs(xy));
        Add(new StrokeShape(points, width), colour, outline, new StrokeShape(points, width + 2 * OutlineWidth), false);
    }

    public void Ring(float x, float y, float r, float thickness, Color colour, bool outline = true) =>
        Add(new RingShape(r, thickness, M(new Vector2(x, y))), colour, outline,
            new RingShape(r, thickness + 2 * OutlineWidth, M(new Vector2(x, y))), false);

    /// The cap of a circle of radius `r` centred at (`cx`, `cy`) above the chord at angle `fromDegrees` up to
    /// `toDegrees` (0 is the front, 90 straight up), as a convex polygon.
    public void Dome(float cx, float cy, float r, float fromDegrees, float toDegrees, Color colour, bool outline = true, bool tinted = false)
    {
        const int Segments = 12;
        var xy = new float[(Segments + 1) * 2];
        for (int i = 0; i <= Segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / Segments) * MathF.PI / 180f;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        Polygon(colour, outline, tinted, xy);
    }

    /// An ellipse's outline as a closed line: a halo seen from the side.
    public void EllipseLine(float cx, float cy, float rx, float ry, float width, Color colour)
    {
        const int Segments = 20;
        var xy = new float[(Segments + 1) * 2];
        for (int i = 0; i <= Segments; i++)
        {
            float a = 2 * MathF.PI * i / Segments;
            xy[2 * i] = cx + rx * MathF.Cos(a);
            xy[2 * i + 1] = cy + ry * MathF.Sin(a);
        }
        Stroke(width, colour, true, xy);
    }

    static Vector2[] Pairs(float[] xy)
    {
        if (xy.Length < 4 || xy.Length % 2 != 0) throw new ArgumentException("points come as x, y pairs, two at least", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }
}
