// Splits a simple polygon outline into convex pieces of at most `MaxPieceVertices` points, so a concave blade
// collides as drawn: ear clipping into triangles, then neighbouring pieces merged while the union stays convex
// and small enough. An outline that crosses itself or has no area is reported and its convex hull stands in.
using System.Numerics;

namespace Limbclash.Engine;

internal static class ConvexSplit
{
    /// What one Aether polygon holds.
    public const int MaxPieceVertices = 8;

    // Cross products below this count as collinear. Units: units² (outlines are a few units across).
    const float Epsilon = 1e-6f;

    public readonly record struct Result(Vector2[][] Pieces, string? Problem);

    /// The convex pieces of `outline` (any winding), each counter-clockwise. `Problem` says why the hull was used
    /// instead; no pieces at all when even the hull has no area.
    public static Result Split(IReadOnlyList<Vector2> outline)
    {
        var pts = Clean(outline);
        if (pts.Count >= 3 && !IsSimple(pts)) return new(Fit(Hull(pts)), "the outline crosses itself");
        if (pts.Count < 3 || MathF.Abs(SignedArea(pts)) < Epsilon)
        {
            var hull = Hull(outline);
            return new(hull.Count >= 3 ? Fit(hull) : Array.Empty<Vector2[]>(), "the outline has no area");
        }
        if (SignedArea(pts) < 0) pts.Reverse();
        if (IsConvex(pts)) return new(Fit(pts), null);
        var pieces = Merge(pts, EarClip(pts));
        if (pieces is null) return new(Fit(Hull(pts)), "the outline could not be cut into triangles");
        var result = new Vector2[pieces.Count][];
        for (int i = 0; i < pieces.Count; i++) result[i] = pieces[i].Select(k => pts[k]).ToArray();
        return new(result, null);
    }

    // Drops repeated points and points on a straight run between their neighbours.
    static List<Vector2> Clean(IReadOnlyList<Vector2> outline)
    {
        var pts = new List<Vector2>(outline.Count);
        foreach (var p in outline)
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > Epsilon * Epsilon) pts.Add(p);
        while (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) <= Epsilon * Epsilon) pts.RemoveAt(pts.Count - 1);
        bool changed = true;
        while (changed && pts.Count >= 3)
        {
            changed = false;
            for (int i = 0; i < pts.Count && pts.Count >= 3; i++)
            {
                var a = pts[(i + pts.Count - 1) % pts.Count];
                var c = pts[(i + 1) % pts.Count];
                if (MathF.Abs(Cross(a, pts[i], c)) < Epsilon) { pts.RemoveAt(i); changed = true; i--; }
            }
        }
        return pts;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static float SignedArea(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a / 2;
    }

    static bool IsConvex(List<Vector2> ccw)
    {
        for (int i = 0; i < ccw.Count; i++)
            if (Cross(ccw[i], ccw[(i + 1) % ccw.Count], ccw[(i + 2) % ccw.Count]) <= Epsilon) return false;
        return true;
    }

    // No two edges that do not share a point meet.
    static bool IsSimple(List<Vector2> p)
    {
        int n = p.Count;
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
            {
                if (j == i + 1 || (i == 0 && j == n - 1)) continue;
                if (SegmentsMeet(p[i], p[(i + 1) % n], p[j], p[(j + 1) % n])) return false;
            }
        return true;
    }

    static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(a, b, c), d2 = Cross(a, b, d), d3 = Cross(c, d, a), d4 = Cross(c, d, b);
        if (((d1 > Epsilon && d2 < -Epsilon) || (d1 < -Epsilon && d2 > Epsilon)) &&
            ((d3 > Epsilon && d4 < -Epsilon) || (d3 < -Epsilon && d4 > Epsilon))) return true;
        return (MathF.Abs(d1) <= Epsilon && OnSegment(a, b, c)) || (MathF.Abs(d2) <= Epsilon && OnSegment(a, b, d))
            || (MathF.Abs(d3) <= Epsilon && OnSegment(c, d, a)) || (MathF.Abs(d4) <= Epsilon && OnSegment(c, d, b));
    }

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
        => p.X >= MathF.Min(a.X, b.X) - Epsilon && p.X <= MathF.Max(a.X, b.X) + Epsilon
        && p.Y >= MathF.Min(a.Y, b.Y) - Epsilon && p.Y <= MathF.Max(a.Y, b.Y) + Epsilon;

    // Triangles as index triples into a counter-clockwise simple outline; null when no ear is found.
    static List<int[]>? EarClip(List<Vector2> pts)
    {
        var left = Enumerable.Range(0, pts.Count).ToList();
        var triangles = new List<int[]>();
        while (left.Count > 3)
        {
            bool clipped = false;
            for (int i = 0; i < left.Count; i++)
            {
                int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
                if (Cross(pts[a], pts[b], pts[c]) <= Epsilon) continue;
                bool empty = true;
                foreach (var k in left)
                    if (k != a && k != b && k != c && InTriangle(pts[k], pts[a], pts[b], pts[c])) { empty = false; break; }
                if (!empty) continue;
                triangles.Add(new[] { a, b, c });
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) return null;
        }
        triangles.Add(left.ToArray());
        return triangles;
    }

    // Inside or on the edge of a counter-clockwise triangle.
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(a, b, p) >= -Epsilon && Cross(b, c, p) >= -Epsilon && Cross(c, a, p) >= -Epsilon;

    // Joins pieces across a shared edge while the union stays convex and within what one polygon holds.
    static List<List<int>>? Merge(List<Vector2> pts, List<int[]>? triangles)
    {
        if (triangles is null) return null;
        var pieces = triangles.Select(t => t.ToList()).ToList();
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < pieces.Count && !merged; i++)
                for (int j = i + 1; j < pieces.Count && !merged; j++)
                {
                    var union = Union(pieces[i], pieces[j]);
                    if (union is null) continue;
                    var kept = WithoutStraightRuns(pts, union);
                    if (kept.Count > MaxPieceVertices || !IsConvex(kept.Select(k => pts[k]).ToList())) continue;
                    pieces[i] = kept;
                    pieces.RemoveAt(j);
                    merged = true;
                }
        }
        return pieces;
    }

    // The union of two counter-clockwise pieces that share an edge, walking one from the shared edge's far end
    // round to its near end, then the other's remaining points; null when they share no edge.
    static List<int>? Union(List<int> a, List<int> b)
    {
        for (int k = 0; k < a.Count; k++)
        {
            int p = a[k], q = a[(k + 1) % a.Count];
            for (int m = 0; m < b.Count; m++)
            {
                if (b[m] != q || b[(m + 1) % b.Count] != p) continue;
                var union = new List<int>(a.Count + b.Count - 2);
                for (int s = 0; s < a.Count; s++) union.Add(a[(k + 1 + s) % a.Count]);   // q … p
                for (int s = 2; s < b.Count; s++) union.Add(b[(m + s) % b.Count]);
                return union;
            }
        }
        return null;
    }

    static List<int> WithoutStraightRuns(List<Vector2> pts, List<int> piece)
    {
        var kept = new List<int>(piece.Count);
        for (int i = 0; i < piece.Count; i++)
        {
            var a = pts[piece[(i + piece.Count - 1) % piece.Count]];
            var c = pts[piece[(i + 1) % piece.Count]];
            if (MathF.Abs(Cross(a, pts[piece[i]], c)) >= Epsilon) kept.Add(piece[i]);
        }
        return kept;
    }

    // Counter-clockwise convex hull (monotone chain).
    static List<Vector2> Hull(IEnumerable<Vector2> points)
    {
        var p = points.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToList();
        if (p.Count < 3) return p;
        var h = new List<Vector2>();
        foreach (var v in p) { while (h.Count >= 2 && Cross(h[^2], h[^1], v) <= Epsilon) h.RemoveAt(h.Count - 1); h.Add(v); }
        int lower = h.Count + 1;
        for (int i = p.Count - 2; i >= 0; i--)
        {
            var v = p[i];
            while (h.Count >= lower && Cross(h[^2], h[^1], v) <= Epsilon) h.RemoveAt(h.Count - 1);
            h.Add(v);
        }
        h.RemoveAt(h.Count - 1);
        return h;
    }

    // A convex outline with more points than one polygon holds is cut into a fan of pieces that do.
    static Vector2[][] Fit(List<Vector2> convex)
    {
        if (convex.Count < 3) return Array.Empty<Vector2[]>();
        if (convex.Count <= MaxPieceVertices) return new[] { convex.ToArray() };
        var pieces = new List<Vector2[]>();
        for (int first = 1; first < convex.Count - 1;)
        {
            int last = Math.Min(first + MaxPieceVertices - 2, convex.Count - 1);
            var piece = new List<Vector2> { convex[0] };
            for (int k = first; k <= last; k++) piece.Add(convex[k]);
            pieces.Add(piece.ToArray());
            first = last;
        }
        return pieces.ToArray();
    }
}
