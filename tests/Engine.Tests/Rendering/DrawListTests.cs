// Recording and ordering of draw commands: back to front by key, ties in submission order, no garbage per frame.
using System.Numerics;

namespace Limbclash.Engine.Tests.Rendering;

public class DrawListTests
{
    static int[] Sequences(DrawCommands commands)
    {
        var order = commands.DrawOrder();
        var result = new int[order.Length];
        for (int i = 0; i < order.Length; i++) result[i] = commands[order[i]].Sequence;
        return result;
    }

    [Fact]
    public void Commands_draw_by_layer_then_order_and_equal_keys_keep_submission_order()
    {
        var list = new DrawList();
        var w = list.World;
        SortKey[] keys =
        {
            new(4, 0), new(0, 0), new(4, 0), new(2, 5), new(2, -3), new(4, 0), new(0, 0), new(-1, 9), new(2, 5), new(4, -1),
        };
        foreach (var key in keys) w.Circle(key, Vector2.Zero, 1f, Color.white);

        // Expected: stable sort of the submission indices by key.
        var expected = Enumerable.Range(0, keys.Length).OrderBy(i => keys[i]).ToArray();
        Assert.Equal(expected, Sequences(w));
        Assert.Equal(new[] { 7, 1, 6, 4, 3, 8, 9, 0, 2, 5 }, expected);

        // A list submitted in key order keeps it, and the screen space sorts on its own.
        for (int i = 0; i < 5; i++) list.Screen.Box(new(7, i / 2), new(10, 10), new(5, 5), 0, Color.black);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Sequences(list.Screen));
        Assert.Equal(15, list.Count);
    }

    [Fact]
    public void Many_ties_among_hundreds_of_commands_stay_stable_and_later_additions_resort()
    {
        var w = new DrawCommands(DrawSpace.World);
        var random = new GameRandom(7);
        var keys = new List<SortKey>();
        for (int i = 0; i < 600; i++)
        {
            var key = new SortKey(random.Range(0, 4), random.Range(-2, 2));
            keys.Add(key);
            w.Circle(key, new Vector2(i, 0), 1f, Color.red);
        }
        Assert.Equal(Enumerable.Range(0, 600).OrderBy(i => keys[i]), Sequences(w));

        w.Circle(new SortKey(-5, 0), Vector2.Zero, 1f, Color.red);
        Assert.Equal(600, Sequences(w)[0]);
    }

    [Fact]
    public void A_refilled_list_allocates_nothing_after_warm_up()
    {
        var list = new DrawList();
        var image = new PixelImage(1, 1, new byte[] { 255, 255, 255, 255 });
        Vector2[] points = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        void Fill()
        {
            list.Clear();
            for (int i = 0; i < 300; i++)
            {
                var key = new SortKey(300 - i, i % 3);  // reversed, so every frame sorts
                var w = list.World;
                w.Circle(key, new Vector2(i, 0), 1f, Color.red);
                w.Ring(key, Vector2.Zero, 2f, 0.1f, Color.white);
                w.Capsule(key, Vector2.Zero, Vector2.One, 0.2f, Color.blue, additive: true);
                w.Box(key, Vector2.Zero, Vector2.One, 30f, Color.green, 0.1f);
                w.Polygon(key, points, Matrix3x2.CreateRotation(1f), Color.grey);
                w.Polyline(key, points, 0.3f, 0.1f, Color.cyan, Color.yellow);
                w.Image(key, image, Vector2.Zero, Vector2.One, 0f, Color.white);
                list.Screen.Text(key, "score", new Vector2(10, 10), 24f, Color.white, Vector2.Zero);
            }
            list.World.Gradient(default, Color.blue, Color.white);
            list.World.DrawOrder();
            list.Screen.DrawOrder();
        }

        Fill();
        Assert.Equal(0, Allocations.Least(() => { Fill(); Fill(); }));
        Assert.Equal(2101, list.World.Count);
    }

    [Theory]
    [InlineData(DrawSpace.World, false)]
    [InlineData(DrawSpace.World, true)]
    [InlineData(DrawSpace.Screen, false)]
    [InlineData(DrawSpace.Screen, true)]
    public void Polygons_are_stored_counter_clockwise_as_seen_whatever_their_winding_or_mirroring(DrawSpace space, bool mirrored)
    {
        var commands = new DrawCommands(space);
        Vector2[] clockwiseInYUp = { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        var transform = mirrored ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        commands.Polygon(default, clockwiseInYUp, transform, Color.white);
        commands.Polygon(default, clockwiseInYUp.Reverse().ToArray(), transform, Color.white);

        for (int c = 0; c < 2; c++)
        {
            var p = commands.PointsOf(commands[c]);
            float twiceArea = 0;
            for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) twiceArea += p[j].X * p[i].Y - p[i].X * p[j].Y;
            // Counter-clockwise on screen is positive area with y up and negative with y down.
            Assert.Equal(space == DrawSpace.World ? 2f : -2f, twiceArea, 4);
        }
    }

    [Fact]
    public void Invisible_and_empty_commands_are_not_recorded()
    {
        var w = new DrawCommands(DrawSpace.World);
        w.Circle(default, Vector2.Zero, 1f, Color.clear);
        w.Circle(default, Vector2.Zero, 0f, Color.red);
        w.Box(default, Vector2.Zero, new Vector2(0, 3), 0f, Color.red);
        w.Text(default, "", Vector2.Zero, 1f, Color.red, Vector2.Zero);
        w.Polyline(default, new[] { Vector2.Zero, Vector2.One }, 0f, 0f, Color.red, Color.red);
        w.Gradient(default, Color.clear, Color.clear);
        Assert.Equal(0, w.Count);
    }

    [Fact]
    public void Bad_values_fail_loudly_in_debug_and_are_dropped_in_release()
    {
        var w = new DrawCommands(DrawSpace.World);
        Action[] bad =
        {
            () => w.Circle(default, new Vector2(float.NaN, 0), 1f, Color.red),
            () => w.Capsule(default, Vector2.Zero, Vector2.One, -1f, Color.red),
            () => w.Polygon(default, new[] { Vector2.Zero, Vector2.One }, Color.red),
            () => w.Polyline(default, new[] { Vector2.Zero, new Vector2(float.PositiveInfinity, 0) }, 1f, 1f, Color.red, Color.red),
            () => w.Box(default, Vector2.Zero, Vector2.One, float.NaN, Color.red),
            () => w.Text(default, null!, Vector2.Zero, 1f, Color.red, Vector2.Zero),
        };
        foreach (var call in bad)
        {
#if DEBUG
            Assert.Throws<ArgumentException>(call);
#else
            call();
#endif
        }
        Assert.Equal(0, w.Count);
    }
}
