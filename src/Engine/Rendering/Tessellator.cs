// Turns shape commands into coloured triangles in screen pixels. Curves get as many segments as keep the
// chord within half a pixel of the true edge, so small dots stay cheap and big discs stay round.
// Every shape is one non-overlapping mesh, so a translucent colour blends evenly across it.
using System.Numerics;

namespace Limbclash.Engine;

internal readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public static Rgba32 From(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

internal readonly record struct PixelVertex(Vector2 Position, Rgba32 Color);

internal sealed class Tessellator
{
    /// The largest gap between a curve and its chords. Units: pixels.
    const float MaxCurveErrorPixels = 0.5f;

    /// A polyline joint whose mitre would reach past this many half-widths is bevelled instead.
    const float MiterLimit = 3f;

    PixelVertex[] vertices = new PixelVertex[4096];
    Vector2[] outline = new Vector2[512];
    Vector2[] strip = new Vector2[256];
    float[] stripLength = new float[256];
    int count;

    Matrix3x2 toPixels = Matrix3x2.Identity;
    float pixelsPerUnit = 1f;
    float angleSign = -1f;
    int viewportWidth = 1, viewportHeight = 1;

    public ReadOnlySpan<PixelVertex> Vertices => vertices.AsSpan(0, count);

    public void Clear() => count = 0;

    /// Shapes given after this are read in the space's own units and mapped to the view's pixels.
    public void SetSpace(DrawSpace space, in ViewTransform view)
    {
        viewportWidth = view.ViewportWidth;
        viewportHeight = view.ViewportHeight;
        if (space == DrawSpace.World)
        {
            toPixels = view.WorldToScreenMatrix;
            pixelsPerUnit = view.PixelsPerUnit;
            angleSign = 1f;   // y up: the usual rotation turns counter-clockwise on screen
        }
        else
        {
            toPixels = Matrix3x2.Identity;
            pixelsPerUnit = 1f;
            angleSign = -1f;  // y down: turning counter-clockwise on screen is a negative angle
        }
    }

    /// Appends the triangles of a shape command; false for kinds drawn another way (text, image).
    public bool Add(in DrawCommand c, ReadOnlySpan<Vector2> points)
    {
        var color = Rgba32.From(c.Color);
        switch (c.Kind)
        {
            case DrawKind.Circle: Circle(c.A, c.Radius, color); return true;
            case DrawKind.Ring: Ring(c.A, c.Radius, c.Width, color); return true;
            case DrawKind.Capsule: Capsule(c.A, c.B, c.Radius, color); return true;
            case DrawKind.Box: Box(c.A, c.B, c.RotationDegrees, c.Radius, color); return true;
            case DrawKind.Polygon: Polygon(points, color); return true;
            case DrawKind.Polyline: Polyline(points, c.Width, c.EndWidth, c.Color, c.EndColor); return true;
            case DrawKind.Gradient: Gradient(viewportWidth, viewportHeight, color, Rgba32.From(c.EndColor)); return true;
            default: return false;
        }
    }

    /// Segments for a full turn of a circle of this radius (in source units).
    int Segments(float radius)
    {
        float r = radius * pixelsPerUnit;
        if (r <= MaxCurveErrorPixels * 2) return 8;
        float step = 2f * MathF.Acos(1f - MaxCurveErrorPixels / r);
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), 8, 360);
    }

    void Circle(Vector2 center, float radius, Rgba32 color)
    {
        int n = Segments(radius);
        var ring = Outline(n);
        for (int i = 0; i < n; i++) ring[i] = center + radius * Direction(MathF.Tau * i / n);
        Fan(center, ring, color);
    }

    void Ring(Vector2 center, float radius, float thickness, Rgba32 color)
    {
        float outer = radius + thickness * 0.5f;
        float inner = MathF.Max(0f, radius - thickness * 0.5f);
        if (inner == 0f) { Circle(center, outer, color); return; }
        int n = Segments(outer);
        Reserve(6 * n);
        var previous = Direction(0f);
        for (int i = 1; i <= n; i++)
        {
            var next = Direction(MathF.Tau * i / n);
            Vector2 o0 = center + outer * previous, o1 = center + outer * next;
            Vector2 i0 = center + inner * previous, i1 = center + inner * next;
            Triangle(o0, o1, i1, color);
            Triangle(o0, i1, i0, color);
            previous = next;
        }
    }

    void Capsule(Vector2 a, Vector2 b, float radius, Rgba32 color)
    {
        var along = b - a;
        float length = along.Length();
        if (length * pixelsPerUnit < 0.01f) { Circle((a + b) * 0.5f, radius, color); return; }
        var d = along / length;
        var side = new Vector2(-d.Y, d.X);
        int half = Math.Max(4, (Segments(radius) + 1) / 2);
        var ring = Outline(2 * (half + 1));
        for (int k = 0; k <= half; k++)
        {
            float t = MathF.PI * k / half;
            var dir = side * MathF.Cos(t) + d * MathF.Sin(t);  // from one side, round the end cap, to the other
            ring[k] = b + radius * dir;
            ring[half + 1 + k] = a - radius * dir;
        }
        Fan((a + b) * 0.5f, ring, color);
    }

    void Box(Vector2 center, Vector2 size, float rotationDegrees, float cornerRadius, Rgba32 color)
    {
        float angle = angleSign * rotationDegrees * (MathF.PI / 180f);
        var u = Direction(angle);
        var v = new Vector2(-u.Y, u.X);
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        if (cornerRadius * pixelsPerUnit < 0.5f)
        {
            Vector2 p0 = center + u * hx + v * hy, p1 = center - u * hx + v * hy;
            Vector2 p2 = center - u * hx - v * hy, p3 = center + u * hx - v * hy;
            Reserve(6);
            Triangle(p0, p1, p2, color);
            Triangle(p0, p2, p3, color);
            return;
        }
        int perCorner = Math.Max(2, (Segments(cornerRadius) + 3) / 4);
        var ring = Outline(4 * (perCorner + 1));
        float ix = hx - cornerRadius, iy = hy - cornerRadius;
        int j = 0;
        for (int q = 0; q < 4; q++)
        {
            // Corners counter-clockwise from the (+u, +v) one; each arc a quarter turn.
            float sx = q is 0 or 3 ? 1 : -1, sy = q < 2 ? 1 : -1;
            var cornerCenter = center + u * (sx * ix) + v * (sy * iy);
            for (int k = 0; k <= perCorner; k++)
            {
                float t = MathF.PI * 0.5f * (q + (float)k / perCorner);
                ring[j++] = cornerCenter + cornerRadius * (u * MathF.Cos(t) + v * MathF.Sin(t));
            }
        }
        Fan(center, ring, color);
    }

    void Polygon(ReadOnlySpan<Vector2> points, Rgba32 color)
    {
        Reserve(3 * (points.Length - 2));
        for (int i = 1; i + 1 < points.Length; i++) Triangle(points[0], points[i], points[i + 1], color);
    }

    void Polyline(ReadOnlySpan<Vector2> points, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        // Points closer than a hundredth of a pixel would give no direction: keep the first of each run.
        if (strip.Length < points.Length) { strip = new Vector2[points.Length * 2]; stripLength = new float[points.Length * 2]; }
        float minStep = 0.01f / pixelsPerUnit;
        int n = 0;
        float total = 0;
        foreach (var p in points)
        {
            if (n > 0)
            {
                float step = Vector2.Distance(strip[n - 1], p);
                if (step < minStep) continue;
                total += step;
            }
            strip[n] = p;
            stripLength[n] = total;
            n++;
        }
        if (n < 2) return;

        Reserve(12 * (n - 1));
        var startColor32 = Rgba32.From(startColor);
        Joint(0, n, total, startWidth, endWidth, startColor32, out _, out _, out var startLeft, out var startRight);
        for (int i = 1; i < n; i++)
        {
            var color = Rgba32.From(Color.Lerp(startColor, endColor, stripLength[i] / total));
            Joint(i, n, total, startWidth, endWidth, color, out var endLeft, out var endRight, out var nextLeft, out var nextRight);
            Triangle(startLeft, startRight, endRight, startColor32, startColor32, color);
            Triangle(startLeft, endRight, endLeft, startColor32, color, color);
            startLeft = nextLeft;
            startRight = nextRight;
            startColor32 = color;
        }
    }

    /// The strip's edges at point i: where the segment before it ends and where the one after starts.
    /// A mitred joint shares one pair. A sharper one keeps the inner edges meeting and fills the outer
    /// gap with a bevel wedge, so nothing overlaps and a translucent strip has no dark seams; only when a
    /// segment is too short for the inner edges to meet do the two ends overlap.
    void Joint(int i, int n, float total, float startWidth, float endWidth, Rgba32 color,
               out Vector2 endLeft, out Vector2 endRight, out Vector2 nextLeft, out Vector2 nextRight)
    {
        float halfWidth = 0.5f * (startWidth + (endWidth - startWidth) * (stripLength[i] / total));
        var p = strip[i];
        Vector2 normalIn = i > 0 ? Normal(strip[i - 1], p) : Normal(p, strip[i + 1]);
        Vector2 normalOut = i < n - 1 ? Normal(p, strip[i + 1]) : normalIn;
        var sum = normalIn + normalOut;
        float sumLength = sum.Length();
        if (sumLength > 1e-4f)
        {
            var miter = sum / sumLength;
            float cosHalf = Vector2.Dot(miter, normalIn);
            var offset = miter * (halfWidth / cosHalf);
            if (cosHalf * MiterLimit >= 1f)
            {
                endLeft = nextLeft = p + offset;
                endRight = nextRight = p - offset;
                return;
            }
            // How far back along each segment the inner edges meet.
            float back = halfWidth * MathF.Sqrt(1f - cosHalf * cosHalf) / cosHalf;
            float lengthIn = stripLength[i] - stripLength[i - 1], lengthOut = stripLength[i + 1] - stripLength[i];
            if (back <= lengthIn && back <= lengthOut)
            {
                bool turnsLeft = Cross(normalIn, normalOut) > 0;  // the inner side is the one it turns to
                if (turnsLeft)
                {
                    endLeft = nextLeft = p + offset;
                    endRight = p - normalIn * halfWidth;
                    nextRight = p - normalOut * halfWidth;
                    Triangle(endLeft, endRight, nextRight, color);
                }
                else
                {
                    endRight = nextRight = p - offset;
                    endLeft = p + normalIn * halfWidth;
                    nextLeft = p + normalOut * halfWidth;
                    Triangle(endRight, endLeft, nextLeft, color);
                }
                return;
            }
        }
        // Ends overlap (a U-turn or very short segments): both wedges, the outer one closes the gap.
        endLeft = p + normalIn * halfWidth;
        endRight = p - normalIn * halfWidth;
        nextLeft = p + normalOut * halfWidth;
        nextRight = p - normalOut * halfWidth;
        if (i > 0 && i < n - 1)
        {
            Triangle(p, endLeft, nextLeft, color);
            Triangle(p, endRight, nextRight, color);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    void Gradient(int width, int height, Rgba32 top, Rgba32 bottom)
    {
        // Already in pixels: the backdrop fills the view whatever the camera does.
        Reserve(6);
        Vector2 tl = new(0, 0), tr = new(width, 0), bl = new(0, height), br = new(width, height);
        vertices[count++] = new(tl, top);
        vertices[count++] = new(bl, bottom);
        vertices[count++] = new(br, bottom);
        vertices[count++] = new(tl, top);
        vertices[count++] = new(br, bottom);
        vertices[count++] = new(tr, top);
    }

    void Fan(Vector2 center, ReadOnlySpan<Vector2> ring, Rgba32 color)
    {
        Reserve(3 * ring.Length);
        for (int i = 0; i < ring.Length; i++) Triangle(center, ring[i], ring[i + 1 == ring.Length ? 0 : i + 1], color);
    }

    Span<Vector2> Outline(int length)
    {
        if (outline.Length < length) outline = new Vector2[Math.Max(length, outline.Length * 2)];
        return outline.AsSpan(0, length);
    }

    static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    void Reserve(int more)
    {
        if (count + more > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + more));
    }

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba32 color) => Triangle(a, b, c, color, color, color);

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba32 ca, Rgba32 cb, Rgba32 cc)
    {
        vertices[count++] = new(Vector2.Transform(a, toPixels), ca);
        vertices[count++] = new(Vector2.Transform(b, toPixels), cb);
        vertices[count++] = new(Vector2.Transform(c, toPixels), cc);
    }
}
