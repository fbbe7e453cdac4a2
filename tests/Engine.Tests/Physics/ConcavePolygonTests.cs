/*
 * Checks how a polygon outline is cut into convex pieces, and how a collider made of those pieces
 * behaves in a running game. The first tests call the splitter directly and measure its pieces by
 * turning direction and area. The others build a small scene through `Shape`, step it, and probe
 * it with points or a falling ball. Outlines that cannot be split come back with a reason and
 * their convex hull, which the collider logs and uses.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests.Physics;

public class ConcavePolygonTests
{
    // An L: a 3 × 1 foot and a 1 × 3 upright, the notch at (2, 2) is empty.
    static readonly Vector2[] L = { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) };

    // A crescent of two arcs about (0, 0) and (0.8, 0): points between the arcs near (0.9, 0) lie in its notch.
    static Vector2[] Crescent()
    {
        var pts = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / 8;
            pts.Add(new Vector2(-MathF.Cos(a), MathF.Sin(a)) * 2);   // outer arc, left side, bottom to top
        }
        // The inner arc leaves out i = 0 and 8, so each tip is a single point of the outer arc, at
        // about (0, ±2).
        for (int i = 7; i >= 1; i--)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / 8;
            pts.Add(new Vector2(0.8f - MathF.Cos(a) * 1.6f, MathF.Sin(a) * 1.95f));   // inner arc, top to bottom
        }
        // Bottom, left, top and back down the inside runs clockwise; reversing makes it
        // counter-clockwise like the L.
        pts.Reverse();
        return pts.ToArray();
    }

    /// <summary>
    /// Shoelace formula, signed: positive for a counter-clockwise outline, negative for a clockwise
    /// one. The L gives 5, its 3 × 1 foot plus the 1 × 2 of upright above it.
    /// </summary>
    static float Area(Vector2[] p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++) a += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return a / 2;
    }

    public static TheoryData<string, Vector2[]> Outlines() => new()
    {
        { "L", L },
        { "L clockwise", L.Reverse().ToArray() },
        { "crescent", Crescent() },
        { "convex 12-gon", Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_simple_outline_becomes_convex_pieces_that_fill_it_exactly(string name, Vector2[] outline)
    {
        var r = ConvexSplit.Split(outline);
        Assert.Null(r.Problem);
        Assert.True(r.Pieces.Length >= 1, name);
        foreach (var piece in r.Pieces)
        {
            Assert.InRange(piece.Length, 3, ConvexSplit.MaxPieceVertices);
            for (int i = 0; i < piece.Length; i++)
            {
                Vector2 a = piece[i], b = piece[(i + 1) % piece.Length], c = piece[(i + 2) % piece.Length];
                // The cross product is positive where three corners in a row turn left, so every
                // piece is convex and counter-clockwise, with no three in a line, even when the
                // outline itself ran clockwise.
                Assert.True((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0, $"{name}: a piece turns the wrong way at {b}");
            }
        }
        // One outline is clockwise, so its area is taken without sign; the pieces keep theirs, as
        // they must all count as positive.
        Assert.Equal(MathF.Abs(Area(outline)), r.Pieces.Sum(Area), 3);
    }

    [Theory]
    [InlineData("bow tie", "the outline crosses itself", 1)]
    [InlineData("line", "the outline has no area", 0)]
    public void A_crossing_or_flat_outline_says_why_and_falls_back_to_its_hull(string name, string problem, int pieces)
    {
        // Attribute arguments must be constants, so the outline is picked by name. The bow tie's
        // diagonals cross at (1, 1) and its hull is one 2 × 2 square; three points in a line have
        // no hull with area, so no piece is left.
        Vector2[] outline = name == "bow tie"
            ? new Vector2[] { new(0, 0), new(2, 2), new(2, 0), new(0, 2) }
            : new Vector2[] { new(0, 0), new(1, 1), new(2, 2) };
        var r = ConvexSplit.Split(outline);
        Assert.Equal(problem, r.Problem);
        Assert.Equal(pieces, r.Pieces.Length);
    }

    sealed class Enters : Component
    {
        public int count;
        protected internal override void OnCollisionEnter2D(Collision2D c) => count++;
    }

    [Theory]
    [InlineData("L", 1.8f, 1.8f, 0.5f, 2.0f, 2.5f, 0.5f)]
    [InlineData("crescent", -0.3f, 0.0f, -1.5f, 0.0f, -0.3f, 1.7f)]
    public void Points_in_the_notch_are_outside_and_points_in_the_arms_inside(string name, float notchX, float notchY, float armX, float armY, float otherX, float otherY)
    {
        PolygonCollider2D? poly = null;
        var rt = TestGame.Start(s => poly = Shape(s, name == "L" ? L : Crescent()));
        rt.Step();
        // The notch points lie inside the convex hull: for the L its edge runs along x + y = 4 and
        // 1.8 + 1.8 = 3.6. A collider that used the hull would report a hit here.
        Assert.False(poly!.OverlapPoint(new Vector2(notchX, notchY)));
        Assert.Null(rt.physics.OverlapPoint(new Vector2(notchX, notchY)));
        Assert.True(poly.OverlapPoint(new Vector2(armX, armY)));
        Assert.True(poly.OverlapPoint(new Vector2(otherX, otherY)));
        Assert.True(poly.pieceCount > 1);
    }

    static PolygonCollider2D Shape(Scene s, Vector2[] outline)
    {
        var go = s.Create("shape");
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.points = outline;
        return poly;
    }

    [Fact]
    public void A_ball_drops_into_the_notch_and_touching_two_pieces_enters_once()
    {
        Rigidbody2D? rb = null;
        Enters? enters = null;
        var rt = TestGame.Start(s =>
        {
            Shape(s, L);
            // At x = 1.38 with radius 0.4 the ball reaches to 0.98, just into the upright's side
            // at x = 1, so it touches the upright as well as the foot it lands on. Enter is
            // counted per collider, so both contacts make one.
            var ball = s.Create("ball").At(1.38f, 2);
            rb = ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().radius = 0.4f;
            enters = ball.AddComponent<Enters>();
        });
        rt.Step(150);
        // Inside the hull, the notch holds it: it rests on the foot, against the upright.
        Assert.InRange(rb!.position.Y, 1.35f, 1.45f);
        Assert.Equal(1, enters!.count);
    }

    [Fact]
    public void A_crossing_outline_is_reported_once_and_collides_as_its_hull()
    {
        var rt = TestGame.Start(s => Shape(s, new Vector2[] { new(0, 0), new(2, 2), new(2, 0), new(0, 2) }));
        rt.Step();
        var poly = rt.Find("shape")!.GetComponent<PolygonCollider2D>()!;
        poly.offset = new Vector2(0.1f, 0);   // a rebuild does not report it again
        rt.Step();
        Assert.Single(rt.log.Lines, l => l.Message == "polygon collider on 'shape': the outline crosses itself; its convex hull is used instead");
        // Less the offset this is (1, 0.2), in the open gap below the crossing: outside both
        // halves of the bow tie but inside its hull.
        Assert.True(poly.OverlapPoint(new Vector2(1.1f, 0.2f)));
    }
}
