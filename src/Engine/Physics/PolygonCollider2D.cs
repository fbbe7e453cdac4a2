// A polygon shape for blades, heads and wedge-shaped props. A concave outline is cut into convex pieces, so it
// collides as drawn; one that crosses itself or has no area is reported once and its convex hull stands in.
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector3 = System.Numerics.Vector3;

namespace Limbclash.Engine;

public sealed class PolygonCollider2D : Collider2D
{
    /// Points an outline may have. Each convex piece holds at most `ConvexSplit.MaxPieceVertices`.
    public const int MaxPoints = 64;

    System.Numerics.Vector2[] pointsValue = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };
    ConvexSplit.Result split = ConvexSplit.Split(new System.Numerics.Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) });
    bool problemReported;

    /// Points of a simple outline (convex or not) in the object's axes, any winding, 3 to `MaxPoints` of them.
    public System.Numerics.Vector2[] points
    {
        get => pointsValue;
        set
        {
            if (value is null || value.Length < 3 || value.Length > MaxPoints)
                throw new ArgumentException($"a polygon collider needs 3 to {MaxPoints} points", nameof(points));
            foreach (var p in value) PhysicsWorld.CheckFinite(p, nameof(points));
            pointsValue = value;
            split = ConvexSplit.Split(value);
            problemReported = false;
            Rebuild();
        }
    }

    /// How many convex shapes the outline became.
    public int pieceCount => split.Pieces.Length;

    internal override Fixture? CreateFixture(Body body, Vector3 scale, System.Numerics.Vector2 center, float angleRadians)
    {
        if (split.Problem is { } problem && !problemReported)
        {
            problemReported = true;
            var what = split.Pieces.Length > 0 ? "its convex hull is used instead" : "it has no shape";
            owner?.runtime?.log.Error($"polygon collider on '{(owner is null ? "?" : owner.name)}': {problem}; {what}");
        }
        var pieces = split.Pieces;
        if (pieces.Length == 0) return null;
        var deg = angleRadians * PhysicsWorld.RadToDeg;
        Fixture? first = null;
        var extra = pieces.Length > 1 ? new Fixture[pieces.Length - 1] : Array.Empty<Fixture>();
        for (int i = 0; i < pieces.Length; i++)
        {
            var verts = new Vertices(pieces[i].Length);
            foreach (var p in pieces[i])
            {
                var local = (p + offset) * new System.Numerics.Vector2(scale.X, scale.Y);
                verts.Add(PhysicsWorld.ToAether(center + Transform.Rotate(local, deg)));
            }
            // A mirrored object turns the winding round.
            if (verts.GetSignedArea() < 0) verts.Reverse();
            var f = body.CreatePolygon(verts, 1f);
            if (i == 0) first = f;
            else extra[i - 1] = f;
        }
        SetPieces(extra);
        return first;
    }

    internal override float Area(Vector3 scale)
    {
        float a = 0;
        for (int i = 0; i < pointsValue.Length; i++)
        {
            var p = pointsValue[i];
            var q = pointsValue[(i + 1) % pointsValue.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return Math.Abs(a / 2 * scale.X * scale.Y);
    }
}
