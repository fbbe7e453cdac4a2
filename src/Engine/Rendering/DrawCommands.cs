// The draw commands of one space, recorded in submission order and read back in sort order.
// Storage grows to the busiest frame and is then reused: a frame after warm-up allocates nothing.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class DrawCommands
{
    DrawCommand[] commands = new DrawCommand[256];
    Vector2[] points = new Vector2[1024];
    SortEntry[] entries = new SortEntry[256];
    int[] order = new int[256];
    int count, pointCount;
    bool orderValid = true;  // order[] matches the commands
    bool inKeyOrder = true;  // every submission so far had a key no lower than the one before
    SortKey lastKey;

    public DrawCommands(DrawSpace space) => Space = space;

    public DrawSpace Space { get; }

    public int Count => count;

    /// The command at a submission index (see DrawOrder).
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref commands[index];
        }
    }

    public void Clear()
    {
        Array.Clear(commands, 0, count);  // drops the frame's strings and images
        count = 0;
        pointCount = 0;
        inKeyOrder = true;
        orderValid = true;
        lastKey = default;
    }

    /// Submission indices back to front: by sort key, equal keys in submission order.
    public ReadOnlySpan<int> DrawOrder()
    {
        if (!orderValid)
        {
            if (inKeyOrder)
            {
                for (int i = 0; i < count; i++) order[i] = i;
            }
            else
            {
                for (int i = 0; i < count; i++) entries[i] = new SortEntry(commands[i].Key, i);
                // The index makes every key unique, so the unstable sort gives the stable order.
                entries.AsSpan(0, count).Sort(CompareEntries);
                for (int i = 0; i < count; i++) order[i] = entries[i].Index;
            }
            orderValid = true;
        }
        return order.AsSpan(0, count);
    }

    /// A polygon's or polyline's points.
    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand command) => points.AsSpan(command.PointStart, command.PointCount);

    public void Circle(SortKey key, Vector2 center, float radius, Color color, bool additive = false)
    {
        if (!Check(DrawChecks.Finite(center) && NonNegative(radius), "circle needs a finite centre and a non-negative radius") || Invisible(color) || radius == 0) return;
        Add(new DrawCommand { Kind = DrawKind.Circle, Key = key, Additive = additive, A = center, Radius = radius, Color = color });
    }

    /// A ring whose stroke is centred on the circle of the given radius.
    public void Ring(SortKey key, Vector2 center, float radius, float thickness, Color color, bool additive = false)
    {
        if (!Check(DrawChecks.Finite(center) && NonNegative(radius) && NonNegative(thickness), "ring needs a finite centre and non-negative radius and thickness")
            || Invisible(color) || thickness == 0) return;
        Add(new DrawCommand { Kind = DrawKind.Ring, Key = key, Additive = additive, A = center, Radius = radius, Width = thickness, Color = color });
    }

    /// A rounded stroke: every point within radius of the segment from a to b.
    public void Capsule(SortKey key, Vector2 a, Vector2 b, float radius, Color color, bool additive = false)
    {
        if (!Check(DrawChecks.Finite(a) && DrawChecks.Finite(b) && NonNegative(radius), "capsule needs finite ends and a non-negative radius") || Invisible(color) || radius == 0) return;
        Add(new DrawCommand { Kind = DrawKind.Capsule, Key = key, Additive = additive, A = a, B = b, Radius = radius, Color = color });
    }

    /// A box of full size, turned counter-clockwise about its centre; the corner radius is capped at half the shorter side.
    public void Box(SortKey key, Vector2 center, Vector2 size, float rotationDegrees, Color color, float cornerRadius = 0f, bool additive = false)
    {
        bool ok = DrawChecks.Finite(center) && DrawChecks.Finite(size) && size.X >= 0 && size.Y >= 0
                  && float.IsFinite(rotationDegrees) && float.IsFinite(cornerRadius) && cornerRadius >= 0;
        if (!Check(ok, "box needs a finite centre, rotation and corner radius and a non-negative size") || Invisible(color)) return;
        if (size.X == 0 || size.Y == 0) return;
        Add(new DrawCommand
        {
            Kind = DrawKind.Box, Key = key, Additive = additive, A = center, B = size, RotationDegrees = rotationDegrees,
            Radius = MathF.Min(cornerRadius, 0.5f * MathF.Min(size.X, size.Y)), Color = color,
        });
    }

    /// A convex polygon, points in either winding.
    public void Polygon(SortKey key, ReadOnlySpan<Vector2> points, Color color, bool additive = false)
        => Polygon(key, points, Matrix3x2.Identity, color, additive);

    /// A convex polygon given in local coordinates and placed by a transform (a mirroring one is fine).
    public void Polygon(SortKey key, ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color, bool additive = false)
    {
        if (!Check(points.Length >= 3, "polygon needs at least 3 points") || Invisible(color)) return;
        int start = CopyPoints(points, transform);
        if (start < 0) return;
        var stored = this.points.AsSpan(start, points.Length);
        // One winding for every polygon: counter-clockwise as seen on screen, whichever way this space's y grows.
        float area = SignedArea(stored);
        bool seenCounterClockwise = Space == DrawSpace.World ? area > 0 : area < 0;
        if (!seenCounterClockwise) stored.Reverse();
        Add(new DrawCommand { Kind = DrawKind.Polygon, Key = key, Additive = additive, PointStart = start, PointCount = points.Length, Color = color });
    }

    /// A strip through the points whose full width and colour run from the start values to the end values along its length.
    public void Polyline(SortKey key, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, Color startColor, Color endColor, bool additive = false)
        => Polyline(key, points, Matrix3x2.Identity, startWidth, endWidth, startColor, endColor, additive);

    /// As Polyline, with points in local coordinates placed by a transform; widths are not scaled by it.
    public void Polyline(SortKey key, ReadOnlySpan<Vector2> points, in Matrix3x2 transform, float startWidth, float endWidth,
                         Color startColor, Color endColor, bool additive = false)
    {
        bool ok = points.Length >= 2 && float.IsFinite(startWidth) && float.IsFinite(endWidth) && startWidth >= 0 && endWidth >= 0
                  && DrawChecks.Finite(startColor) && DrawChecks.Finite(endColor);
        if (!Check(ok, "polyline needs at least 2 points and finite non-negative widths")) return;
        if ((startColor.a <= 0 && endColor.a <= 0) || (startWidth == 0 && endWidth == 0)) return;
        int start = CopyPoints(points, transform);
        if (start < 0) return;
        Add(new DrawCommand
        {
            Kind = DrawKind.Polyline, Key = key, Additive = additive, PointStart = start, PointCount = points.Length,
            Width = startWidth, EndWidth = endWidth, Color = startColor, EndColor = endColor,
        });
    }

    /// Text in the one UI font. Size is the line height (world units or pixels); anchor is the pivot inside the
    /// text's box, (0, 0) top-left to (1, 1) bottom-right, so (0.5, 0.5) centres it on the position.
    /// Lines break at '\n'; each line is placed by the anchor's x. A text whose longest line would be wider than
    /// maxWidth (same units as size; 0 for no limit) is drawn smaller, so that it fits.
    public void Text(SortKey key, string text, Vector2 position, float size, Color color, Vector2 anchor, bool additive = false, float maxWidth = 0)
    {
        bool ok = text != null && DrawChecks.Finite(position) && NonNegative(size) && DrawChecks.Finite(anchor) && NonNegative(maxWidth);
        if (!Check(ok, "text needs a string, a finite position and anchor and a non-negative size and width") || Invisible(color) || size == 0 || text!.Length == 0) return;
        Add(new DrawCommand { Kind = DrawKind.Text, Key = key, Additive = additive, Text = text, A = position, Width = size, Anchor = anchor, Color = color, MaxWidth = maxWidth });
    }

    /// A top-to-bottom two-colour fill of the whole view: the sky backdrop.
    public void Gradient(SortKey key, Color top, Color bottom)
    {
        if (!Check(DrawChecks.Finite(top) && DrawChecks.Finite(bottom), "gradient colours must be finite")) return;
        if (top.a <= 0 && bottom.a <= 0) return;
        Add(new DrawCommand { Kind = DrawKind.Gradient, Key = key, Color = top, EndColor = bottom });
    }

    /// A code-made image stretched over a box of full size, turned counter-clockwise about its centre, its top row up.
    public void Image(SortKey key, PixelImage image, Vector2 center, Vector2 size, float rotationDegrees, Color tint, bool additive = false)
    {
        bool ok = image != null && DrawChecks.Finite(center) && DrawChecks.Finite(size) && size.X >= 0 && size.Y >= 0 && float.IsFinite(rotationDegrees);
        if (!Check(ok, "image needs an image, a finite centre and rotation and a non-negative size") || Invisible(tint) || size.X == 0 || size.Y == 0) return;
        Add(new DrawCommand { Kind = DrawKind.Image, Key = key, Additive = additive, Image = image, A = center, B = size, RotationDegrees = rotationDegrees, Color = tint });
    }

    void Add(in DrawCommand command)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, count * 2);
            Array.Resize(ref entries, count * 2);
            Array.Resize(ref order, count * 2);
        }
        if (command.Key < lastKey) inKeyOrder = false;
        lastKey = command.Key;
        commands[count] = command with { Sequence = count };
        count++;
        orderValid = false;
    }

    /// Copies transformed points into the store; -1 when one is not finite.
    int CopyPoints(ReadOnlySpan<Vector2> source, in Matrix3x2 transform)
    {
        if (pointCount + source.Length > points.Length)
            Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + source.Length));
        bool identity = transform.IsIdentity;
        for (int i = 0; i < source.Length; i++)
        {
            var p = identity ? source[i] : Vector2.Transform(source[i], transform);
            if (!Check(DrawChecks.Finite(p), "shape points must be finite")) return -1;
            points[pointCount + i] = p;
        }
        int start = pointCount;
        pointCount += source.Length;
        return start;
    }

    static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float twice = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) twice += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return 0.5f * twice;
    }

    static bool NonNegative(float v) => float.IsFinite(v) && v >= 0;

    static bool Check(bool ok, string message) => ok || DrawChecks.Fail(message);

    /// Fully transparent commands would draw nothing in either blend mode; a bad colour is dropped too.
    static bool Invisible(Color c) => !Check(DrawChecks.Finite(c), "colour channels must be finite") || c.a <= 0;

    readonly record struct SortEntry(SortKey Key, int Index);

    // A cached delegate: a struct comparer would be boxed on every sort.
    static readonly Comparison<SortEntry> CompareEntries = static (x, y) =>
    {
        int byKey = x.Key.CompareTo(y.Key);
        return byKey != 0 ? byKey : x.Index.CompareTo(y.Index);
    };
}
