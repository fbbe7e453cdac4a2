// The triangle meshes behind the shapes, checked by sampling: inside covered exactly once (no gaps, no
// double-blended seams under translucent colours), outside untouched.
using System.Numerics;

namespace Limbclash.Engine.Tests.Rendering;

public class TessellatorTests
{
    // Screen space: the mesh comes out in the same pixels the shape was given in.
    static readonly ViewTransform Pixels = new(Vector2.Zero, 100f, 200, 200);

    /// <summary>
    /// Turns one submitted shape into triangles, three vertices each. Only the first command is
    /// tessellated, so submit should add exactly one. SetSpace comes before Add because the mapping
    /// to pixels must be known when the vertices are made.
    /// </summary>
    static PixelVertex[] Mesh(Action<DrawCommands> submit)
    {
        var commands = new DrawCommands(DrawSpace.Screen);
        submit(commands);
        var tessellator = new Tessellator();
        tessellator.SetSpace(DrawSpace.Screen, Pixels);
        Assert.True(tessellator.Add(commands[0], commands.PointsOf(commands[0])));
        return tessellator.Vertices.ToArray();
    }

    /// <summary>
    /// Counts the triangles that contain p. For (0,0), (10,0), (0,10), the point (2,2) gives 20, 60
    /// and 20, all one sign, so it is inside; (8,8) gives 80, -60 and 80, so it is outside. Either
    /// winding works. A zero has no sign, so a point on a shared edge counts for both triangles.
    /// </summary>
    static int Coverage(PixelVertex[] mesh, Vector2 p)
    {
        int hits = 0;
        for (int i = 0; i < mesh.Length; i += 3)
        {
            Vector2 a = mesh[i].Position, b = mesh[i + 1].Position, c = mesh[i + 2].Position;
            float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
            bool hasNegative = d1 < 0 || d2 < 0 || d3 < 0, hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(hasNegative && hasPositive)) hits++;
        }
        return hits;
    }

    /// <summary>
    /// Its sign tells on which side of a the vector b lies; zero means they are parallel.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// Distance to the polyline, and whether the nearest point lies strictly inside a segment (not at a joint or end).
    static (float distance, bool alongSegment) Nearest(Vector2[] line, Vector2 p)
    {
        float best = float.MaxValue;
        bool along = false;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var d = line[i + 1] - line[i];
            // Where p projects onto the segment: 0 at its start, 1 at its end. Repeated points
            // make this 0 / 0, and the resulting NaN distance fails the comparison with best, so
            // segments without length are passed over.
            float t = Vector2.Dot(p - line[i], d) / d.LengthSquared();
            float distance = Vector2.Distance(p, line[i] + Math.Clamp(t, 0f, 1f) * d);
            // Uses t before clamping, so a point beyond either end is reported as not along the
            // segment. On a tie the earlier segment wins.
            if (distance < best) { best = distance; along = t > 0 && t < 1; }
        }
        return (best, along);
    }

    // Samples sit off the half-pixel grid so none falls exactly on a shared triangle edge.
    static IEnumerable<Vector2> Samples(float from, float to, float step = 0.37f)
    {
        // The two axes start at different offsets, which also keeps samples off exact diagonals.
        // At the default step this is about 540 samples along each axis of a 200 pixel square.
        for (float y = from + 0.0131f; y < to; y += step)
            for (float x = from + 0.0173f; x < to; x += step)
                yield return new Vector2(x, y);
    }

    public static TheoryData<string, Vector2[]> Lines => new()
    {
        { "right angle (mitre)", new Vector2[] { new(20, 100), new(100, 100), new(100, 20) } },
        { "zigzag (bevels)", new Vector2[] { new(20, 150), new(50, 40), new(80, 150), new(110, 40), new(140, 150), new(180, 60) } },
        { "gentle curve", Enumerable.Range(0, 30).Select(i => new Vector2(20 + i * 5, 100 + 40 * MathF.Sin(i * 0.3f))).ToArray() },
        { "repeated points", new Vector2[] { new(20, 20), new(20, 20), new(120, 40), new(120, 40), new(60, 160) } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Polyline_covers_its_width_once_with_no_gap_at_any_bend(string name, Vector2[] line)
    {
        const float width = 16f;
        var mesh = Mesh(c => c.Polyline(default, line, width, width, Color.red, Color.blue.WithAlpha(0.5f)));
        int inside = 0;
        foreach (var p in Samples(0, 200))
        {
            int hits = Coverage(mesh, p);
            Assert.True(hits <= 1, $"{name}: {p} covered {hits} times");
            var (distance, along) = Nearest(line, p);
            // 0.45 of the width is 7.2 pixels where the true half width is 8, which leaves the
            // strip's very edge out of the check. Samples nearest to a joint or an end are left
            // out too, since coverage there depends on how the bend is joined.
            if (distance < width * 0.45f && along)
            {
                Assert.True(hits == 1, $"{name}: gap at {p}");
                inside++;
            }
            // 8 × 3.01 = 24.08 pixels, so the tip of a mitre may reach about three half widths
            // from the line before it counts as stray.
            if (distance > width * 0.5f * 3.01f) Assert.True(hits == 0, $"{name}: {p} is far outside the strip");
        }
        // Guards against a pass in which hardly any sample met the inside condition.
        Assert.True(inside > 1000, name);
    }

    [Fact]
    public void Polyline_width_and_colour_run_from_start_to_end()
    {
        Vector2[] line = { new(0, 100), new(100, 100), new(200, 100) };
        var mesh = Mesh(c => c.Polyline(default, line, 40f, 0f, Color.red, Color.blue));
        // The width falls from 40 to 0 over 200 pixels. At x = 2 the half width is 19.8, so 19 is
        // covered; at x = 101.3 it is 9.87, so 9 is covered and 11 is not.
        Assert.Equal(1, Coverage(mesh, new Vector2(2, 100 + 19)));    // near the start: 40 wide
        Assert.Equal(0, Coverage(mesh, new Vector2(101.3f, 100 + 11)));  // half way: 20 wide
        Assert.Equal(1, Coverage(mesh, new Vector2(101.3f, 100 + 9)));
        // The middle point lies on a straight line but must still have vertices of its own. Half
        // of 255 is 127.5, which is expected to round up to 128.
        var atMiddle = mesh.First(v => v.Position.X == 100).Color;
        Assert.Equal(new Rgba32(128, 0, 128, 255), atMiddle);
    }

    [Theory]
    [InlineData(DrawKind.Capsule)]
    [InlineData(DrawKind.Box)]
    [InlineData(DrawKind.Circle)]
    [InlineData(DrawKind.Ring)]
    public void Round_shapes_cover_their_inside_once_and_nothing_past_their_edge(DrawKind kind)
    {
        Vector2 a = new(60, 80), b = new(140, 120), center = new(100, 100);
        const float radius = 30f, boxHalfW = 60f, boxHalfH = 35f, corner = 20f, ringThickness = 10f;
        var mesh = Mesh(c =>
        {
            switch (kind)
            {
                case DrawKind.Capsule: c.Capsule(default, a, b, radius, Color.white); break;
                // Box takes full sizes, so the half extents used by Edge are doubled here.
                case DrawKind.Box: c.Box(default, center, new Vector2(2 * boxHalfW, 2 * boxHalfH), 0f, Color.white, corner); break;
                case DrawKind.Circle: c.Circle(default, center, radius, Color.white); break;
                case DrawKind.Ring: c.Ring(default, center, radius, ringThickness, Color.white); break;
            }
        });

        // Signed distance to the true shape's edge: negative inside.
        float Edge(Vector2 p)
        {
            switch (kind)
            {
                case DrawKind.Capsule: return Nearest(new[] { a, b }, p).distance - radius;
                case DrawKind.Box:
                    // Distance to a rectangle shrunk by the corner radius, less that radius. At
                    // (160, 100), q is (20, -15), giving 20 + 0 - 20 = 0, the edge. At the centre,
                    // q is (-40, -15), giving 0 - 15 - 20 = -35, the distance to the nearest long
                    // side.
                    var q = Vector2.Abs(p - center) - new Vector2(boxHalfW - corner, boxHalfH - corner);
                    return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
                case DrawKind.Circle: return Vector2.Distance(p, center) - radius;
                // The ring's radius runs along the middle of its band, which therefore spans
                // distances 25 to 35 from the centre.
                default: return MathF.Abs(Vector2.Distance(p, center) - radius) - ringThickness / 2;
            }
        }

        foreach (var p in Samples(0, 200, 0.53f))
        {
            float edge = Edge(p);
            int hits = Coverage(mesh, p);
            Assert.True(hits <= 1, $"{p} covered {hits} times");
            // Straight chords cut slightly inside a curve, so samples within 0.6 pixels of the
            // edge may be uncovered.
            if (edge < -0.6f) Assert.True(hits == 1, $"{p} inside but not covered");
            // Chords lie inside every circle, so only a ring's hole can gain coverage, by under half a pixel.
            if (edge > (kind == DrawKind.Ring ? 0.51f : 0.01f)) Assert.True(hits == 0, $"{p} outside but covered");
        }
    }

    [Fact]
    public void Boxes_turn_counter_clockwise_as_seen_in_both_spaces()
    {
        // A wide box turned 90°: tall. Its +x end goes to screen-up (smaller y) in both spaces.
        var world = new DrawCommands(DrawSpace.World);
        // At 60° the +x end, 2 units out, goes to (1, 1.73). With 10 pixels per unit that is about
        // (60, 33) on screen, right of the middle at 50. Turned the other way, the -x end would be
        // on top, near x = 40.
        world.Box(default, Vector2.Zero, new Vector2(4, 0.1f), 60f, Color.white);
        var view = new ViewTransform(Vector2.Zero, 5f, 100, 100);
        var tessellator = new Tessellator();
        tessellator.SetSpace(DrawSpace.World, view);
        tessellator.Add(world[0], default);
        var highest = tessellator.Vertices.ToArray().MinBy(v => v.Position.Y).Position;
        Assert.True(highest.X > 50, $"world box rose to the left: {highest}");

        // The same turn where y already grows downwards: the raised end should be near (120, 65).
        // Applying the angle without regard to the flipped axis would raise the left end instead.
        var screen = Mesh(c => c.Box(default, new Vector2(100, 100), new Vector2(80, 2), 60f, Color.white));
        var top = screen.MinBy(v => v.Position.Y).Position;
        Assert.True(top.X > 100, $"screen box rose to the left: {top}");
    }
}
