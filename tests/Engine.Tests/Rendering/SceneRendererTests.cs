// What the scene renderer records for a scene: poses, colours, order, what is hidden, the UI's screen placement,
// particles, lines, and no garbage once warm. No window: the draw list is plain data.
using System.Numerics;

namespace Limbclash.Engine.Tests.Rendering;

/// <summary>
/// The scene tests build their objects in the TestGame.Start callback, render once and read the
/// commands back through Drawn, so their indices follow drawing order, not creation order. The
/// points of polygons and polylines are kept apart from the commands and must be fetched with
/// PointsOf from the list that recorded them.
/// </summary>
public class SceneRendererTests
{
    static DrawCommand[] Drawn(DrawCommands list)
    {
        // DrawOrder yields indices into the list, so each is looked up to get the commands
        // themselves from back to front.
        var order = list.DrawOrder();
        var result = new DrawCommand[order.Length];
        for (int i = 0; i < order.Length; i++) result[i] = list[order[i]];
        return result;
    }

    /// <summary>
    /// Compares by distance because positions that went through rotations carry float rounding; the
    /// label tells which of several checks in a test failed.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, string what)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Returns the renderer so that a caller can go on to set flipX, spinDegrees, additive or
    /// enabled in the same statement.
    /// </summary>
    static SpriteRenderer Draw(GameObject go, Sprite sprite, Color color, int layer = SortingLayers.Props, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        r.sortingLayer = layer;
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void A_flipped_sprite_under_a_turned_parent_lands_where_its_transform_puts_its_mirrored_points()
    {
        // The triangle is lopsided in x, so a missing flip would put the corner (1, 0) on the
        // wrong side and fail the check.
        var triangle = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        // All four parts share one sort key and so keep this order, which lets drawn[0] to
        // drawn[3] be matched to them by index.
        var sprite = new Sprite("probe",
            new SpritePart(new PolygonShape(triangle), Color.white),
            new SpritePart(new CircleShape(0.25f, new Vector2(0.5f, 0)), Color.white),
            new SpritePart(new BoxShape(new Vector2(1, 0.5f), 0, new Vector2(0, 1), AngleDegrees: 10), Color.white),
            new SpritePart(new CapsuleShape(new Vector2(-1, 0), new Vector2(1, 0), 0.1f), Color.white));
        Transform child = null!;
        var rt = TestGame.Start(s =>
        {
            var parent = s.Create("parent").At(1, 2, 30);
            // The child's 15° adds to the parent's 30°, which gives the 45° used in the box check
            // below.
            var go = s.Create("child").Under(parent).At(3, 0, 15);
            go.transform.localScale = new Vector3(2, 2, 1);
            Draw(go, sprite, Color.white).flipX = true;
            child = go.transform;
        });

        var renderer = new SceneRenderer();
        renderer.Render(rt, 1280, 720);
        var world = renderer.List.World;
        var drawn = Drawn(world);
        Assert.Equal(new[] { DrawKind.Polygon, DrawKind.Circle, DrawKind.Box, DrawKind.Capsule }, drawn.Select(c => c.Kind));
        // The flip negates x in the sprite's own frame, before the object's scale, turn and
        // position are applied.
        Vector2 Mirrored(Vector2 p) => XY(child.TransformPoint(new Vector3(-p.X, p.Y, 0)));

        var corners = world.PointsOf(drawn[0]).ToArray();
        // Corners are searched for rather than compared by index, because mirroring reverses the
        // winding and the list stores polygons counter-clockwise, so the vertex order may differ
        // from the triangle's.
        foreach (var p in triangle) Assert.Contains(corners, q => Vector2.Distance(q, Mirrored(p)) < 1e-4f);
        Near(Mirrored(new Vector2(0.5f, 0)), drawn[1].A, "circle centre");
        // Sizes take the object's scale of 2: the circle's 0.25 becomes 0.5, the box's 1 × 0.5
        // becomes 2 × 1, and the capsule's 0.1 becomes 0.2.
        Assert.Equal(0.5f, drawn[1].Radius, 4);
        Near(Mirrored(new Vector2(0, 1)), drawn[2].A, "box centre");
        Near(new Vector2(2, 1), drawn[2].B, "box size");
        Assert.Equal(45f - 10f, drawn[2].RotationDegrees, 3);   // world 45°, the box's own 10° seen mirrored
        Near(Mirrored(new Vector2(-1, 0)), drawn[3].A, "capsule start");
        Assert.Equal(0.2f, drawn[3].Radius, 4);
    }

    /// A spin turns the picture in the object's own frame before its scale: a point of a disc stretched five times
    /// along y travels round the stretched outline, and a mirrored picture is seen spun the other way.
    [Fact]
    public void A_spun_sprite_turns_its_picture_before_the_object_scale_and_mirrors_the_turn_with_the_picture()
    {
        var sprite = new Sprite("wheel",
            new SpritePart(new PolygonShape(new[] { new Vector2(1, 0), new Vector2(0, 0.1f), new Vector2(0, -0.1f) }), Color.white),
            new SpritePart(new BoxShape(new Vector2(1, 0.5f), 0, new Vector2(1, 0)), Color.white));
        Transform stretched = null!, mirrored = null!;
        var rt = TestGame.Start(s =>
        {
            var a = s.Create("stretched").At(2, 0, 0);
            // The uneven scale is what exposes the order of steps: scaling before the quarter turn
            // would leave the tip at (2, 1) instead of (2, 5).
            a.transform.localScale = new Vector3(1, 5, 1);
            Draw(a, sprite, Color.white).spinDegrees = 90;
            stretched = a.transform;
            var b = s.Create("mirrored").At(-2, 0, 30);
            // Order 1 places both parts of this object after those of the stretched one, so they
            // are drawn[2] and drawn[3].
            var r = Draw(b, sprite, Color.white, order: 1);
            r.flipX = true;
            r.spinDegrees = 20;
            mirrored = b.transform;
        });

        var renderer = new SceneRenderer();
        renderer.Render(rt, 1280, 720);
        var world = renderer.List.World;
        var drawn = Drawn(world);
        // The stretched object's box is recorded as a polygon, while the mirrored object, whose
        // scale is left alone, keeps a real box with a rotation.
        Assert.Equal(new[] { DrawKind.Polygon, DrawKind.Polygon, DrawKind.Polygon, DrawKind.Box }, drawn.Select(c => c.Kind));
        // Stretched: the tip (1, 0) turned a quarter is (0, 1), then scaled to (0, 5); the box becomes a tall parallelogram.
        Assert.Contains(world.PointsOf(drawn[0]).ToArray(), q => Vector2.Distance(q, new Vector2(2, 5)) < 1e-4f);
        // The box corner (1.5, -0.25) turns to (0.25, 1.5), is scaled to (0.25, 7.5) and then
        // moved by the object's x of 2.
        Assert.Contains(world.PointsOf(drawn[1]).ToArray(), q => Vector2.Distance(q, new Vector2(2 + 0.25f, 7.5f)) < 1e-4f);
        // Mirrored and turned 30°: the spin of 20° is seen as −20°.
        Vector2 Spun(Vector2 p) => XY(mirrored.TransformPoint(new Vector3(-Transform.Rotate(p, 20).X, Transform.Rotate(p, 20).Y, 0)));
        Assert.Contains(world.PointsOf(drawn[2]).ToArray(), q => Vector2.Distance(q, Spun(new Vector2(1, 0))) < 1e-4f);
        Near(Spun(new Vector2(1, 0)), drawn[3].A, "box centre");
        Assert.Equal(30f - 20f, drawn[3].RotationDegrees, 3);
    }

    [Fact]
    public void Tinted_parts_take_the_renderer_colour_untinted_ones_only_fade_with_it_and_keys_follow_layer_and_order()
    {
        var sprite = new Sprite("two",
            new SpritePart(new CircleShape(1), new Color(0.5f, 1, 1, 0.8f)),
            new SpritePart(new CircleShape(0.5f), new Color(0.2f, 0.3f, 0.4f), Tinted: false));
        var rt = TestGame.Start(s =>
        {
            // The front object is created first, so the expected order below can only come from
            // the sort keys.
            Draw(s.Create("front"), sprite, new Color(1, 0.5f, 0.25f, 0.5f), SortingLayers.Fighters, 3);
            Draw(s.Create("back"), sprite, Color.white, SortingLayers.Arena, 9).additive = true;
        });

        var renderer = new SceneRenderer();
        renderer.Render(rt, 1280, 720);
        var drawn = Drawn(renderer.List.World);

        Assert.Equal(new SortKey[] { new(SortingLayers.Arena, 9), new(SortingLayers.Arena, 9), new(SortingLayers.Fighters, 3), new(SortingLayers.Fighters, 3) },
                     drawn.Select(c => c.Key));
        // The additive flag is set once on the renderer and must reach both of its parts.
        Assert.All(drawn.Take(2), c => Assert.True(c.Additive));
        // The tint multiplies channel by channel: red 0.5 × 1, green 1 × 0.5, blue 1 × 0.25, alpha
        // 0.8 × 0.5 = 0.4. The untinted part keeps its own red, green and blue and takes only the
        // alpha of 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.4f), drawn[2].Color);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.5f), drawn[3].Color);
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_draw_nothing_and_the_main_camera_frames_the_view()
    {
        var dot = Sprite.Of("dot", new CircleShape(1));
        var rt = TestGame.Start(s =>
        {
            // This untagged camera is created first and has its own position and size, so a
            // renderer that took the first camera it met would fail the view check.
            var other = s.Create("other camera").At(50, 50);
            other.AddComponent<Camera>().orthographicSize = 2;
            var main = s.Create("main").At(3, 4);
            main.tag = "MainCamera";
            var cam = main.AddComponent<Camera>();
            cam.orthographicSize = 6;
            cam.backgroundColor = Color.grey;
            var sky = main.AddComponent<Backdrop>();
            sky.top = Color.blue;
            sky.bottom = Color.white;
            // If this one were drawn, a third gradient would show up in the list of kinds.
            s.Create("off backdrop").AddComponent<Backdrop>().enabled = false;

            Draw(s.Create("shown"), dot, Color.green);
            Draw(s.Create("disabled"), dot, Color.red).enabled = false;
            var hidden = s.Create("hidden parent");
            Draw(s.Create("under hidden").Under(hidden), dot, Color.red);
            // The child's own renderer stays enabled and only its parent is switched off, so this
            // checks that inactivity is inherited.
            hidden.SetActive(false);
            var line = s.Create("disabled line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { Vector3.Zero, Vector3.One });
            line.enabled = false;
        });

        var renderer = new SceneRenderer();
        var view = renderer.Render(rt, 640, 480);
        var drawn = Drawn(renderer.List.World);

        Assert.Equal(new[] { DrawKind.Gradient, DrawKind.Gradient, DrawKind.Circle }, drawn.Select(c => c.Kind));
        Assert.Equal((Color.grey, Color.grey), (drawn[0].Color, drawn[0].EndColor));     // the camera's background first
        Assert.Equal((Color.blue, Color.white), (drawn[1].Color, drawn[1].EndColor));
        Assert.Equal(Color.green, drawn[2].Color);
        // The centre and size come from the tagged camera, the viewport from the arguments of
        // Render.
        Assert.Equal((new Vector2(3, 4), 6f, 640, 480), (view.Center, view.OrthographicSize, view.ViewportWidth, view.ViewportHeight));

        // The same renderer is reused on purpose: the commands of the previous scene must be gone,
        // and without a camera the view falls back to the origin and the default size.
        var empty = TestGame.Start(_ => { });
        var none = renderer.Render(empty, 100, 100);
        Assert.Equal(0, renderer.List.Count);
        Assert.Equal((Vector2.Zero, SceneRenderer.DefaultOrthographicSize), (none.Center, none.OrthographicSize));
    }

    [Fact]
    public void The_user_interface_goes_to_the_top_down_screen_by_canvas_order_and_a_disabled_canvas_hides_its_own()
    {
        // With anchors and pivot at zero, the position is the offset of the rectangle's
        // bottom-left corner from that of the canvas, in pixels with y up.
        UIImage Image(Scene s, GameObject canvas, string name, Vector2 at, Vector2 size, Color color, UIShape shape = UIShape.Rectangle)
        {
            var go = s.Create(name).Under(canvas);
            var rect = go.AddComponent<RectTransform>();
            rect.anchorMin = rect.anchorMax = Vector2.Zero;
            rect.pivot = Vector2.Zero;
            rect.anchoredPosition = at;
            rect.sizeDelta = size;
            var image = go.AddComponent<UIImage>();
            image.color = color;
            image.shape = shape;
            return image;
        }
        var rt = TestGame.Start(s =>
        {
            var top = s.Create("top canvas");
            // The canvas with the higher order is created first, so drawing in creation order
            // would put the panel before the circle and fail.
            top.AddComponent<Canvas>().sortingOrder = 5;
            var bottom = s.Create("bottom canvas");
            bottom.AddComponent<Canvas>().sortingOrder = -1;
            var off = s.Create("off canvas");
            off.AddComponent<Canvas>().enabled = false;

            // 20 px from the left and 10 from the bottom of a 720-high screen, 100 × 40.
            Image(s, top, "panel", new Vector2(20, 10), new Vector2(100, 40), Color.red);
            // The clear image records no command, which is why only three are expected; its
            // rectangle places the text.
            var label = Image(s, top, "label", new Vector2(20, 10), new Vector2(100, 40), Color.clear).gameObject.AddComponent<UIText>();
            label.text = "hi";
            label.fontSize = 24;
            label.alignment = new Vector2(0, 1);
            Image(s, bottom, "under", new Vector2(0, 0), new Vector2(50, 50), Color.blue, UIShape.Circle);
            Image(s, off, "hidden", new Vector2(0, 0), new Vector2(50, 50), Color.green);
        });

        var renderer = new SceneRenderer();
        renderer.Render(rt, 1280, 720);
        Assert.Equal(0, renderer.List.World.Count);
        var drawn = Drawn(renderer.List.Screen);

        Assert.Equal(new[] { DrawKind.Circle, DrawKind.Box, DrawKind.Text }, drawn.Select(c => c.Kind));
        // Screen commands count y down from the top: the circle's centre is 25 above the bottom,
        // so 720 - 25 = 695. The panel's centre is 10 + 40 / 2 = 30 above it, so 690.
        Near(new Vector2(25, 695), drawn[0].A, "circle centre");
        Near(new Vector2(70, 720 - 30), drawn[1].A, "panel centre");
        Near(new Vector2(100, 40), drawn[1].B, "panel size");
        // Aligned to the top-left corner of its rectangle, pivoting on the text's own top-left.
        Near(new Vector2(20, 720 - 50), drawn[2].A, "text position");
        // The alignment has y = 1 at the top, but the anchor counts from the top of the text box,
        // so it comes out as 0.
        Near(Vector2.Zero, drawn[2].Anchor, "text anchor");
        // A text command carries its font size in Width.
        Assert.Equal(24f, drawn[2].Width);
    }

    /// <summary>
    /// The pivot runs from 0 at the left to 1 at the right, and from 0 at the top to 1 at the
    /// bottom, so the Lower anchors give y = 1.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperRight, 1, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleLeft, 0, 0.5f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    public void Text_anchors_map_to_the_pivot_inside_the_text_box(TextAnchor anchor, float x, float y)
        => Assert.Equal(new Vector2(x, y), SceneRenderer.AnchorOf(anchor));

    [Fact]
    public void Particles_draw_as_dots_of_their_colour_with_trails_and_local_lines_follow_their_object()
    {
        ParticleSystem sparks = null!;
        Transform lineOwner = null!;
        var rt = TestGame.Start(s =>
        {
            sparks = s.Create("sparks").AddComponent<ParticleSystem>();
            sparks.trails = true;
            sparks.startSize = 0.2f;
            var go = s.Create("loop").At(5, 0, 90);
            lineOwner = go.transform;
            var line = go.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.loop = true;
            line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) });
            line.startColor = Color.red;
            line.endColor = Color.blue;
        });
        // Emitted once the scene has started and stepped once; no step follows before the checks,
        // so the particles still hold the state that was rendered.
        sparks.Emit(3);
        rt.Step();

        var renderer = new SceneRenderer();
        renderer.Render(rt, 1280, 720);
        var world = renderer.List.World;
        var drawn = Drawn(world);

        var dots = drawn.Where(c => c.Kind == DrawKind.Circle).ToArray();
        // The point count tells the polylines apart: a trail has two points, the closed loop four.
        var trails = drawn.Where(c => c.Kind == DrawKind.Polyline && c.PointCount == 2).ToArray();
        Assert.Equal(3, dots.Length);
        Assert.Equal(3, trails.Length);
        // Dots and trails can be paired with particles by index because commands with equal keys
        // keep their submission order.
        for (int i = 0; i < 3; i++)
        {
            var q = sparks.Particles[i];
            // The start size of 0.2 is a diameter, hence the radius of 0.1.
            Assert.Equal((q.position, 0.1f, q.color, true), (dots[i].A, dots[i].Radius, dots[i].Color, dots[i].Additive));
            var ends = world.PointsOf(trails[i]).ToArray();
            // The tail lies where the particle would have been TrailSeconds earlier at its present
            // velocity.
            Near(q.position - q.velocity * SceneRenderer.TrailSeconds, ends[0], "trail tail");
            Near(q.position, ends[1], "trail head");
        }

        // Looping three points gives four, since the first is repeated at the end to close the
        // path.
        var loop = drawn.Single(c => c.Kind == DrawKind.Polyline && c.PointCount == 4);
        var path = world.PointsOf(loop).ToArray();
        // The owner's quarter turn takes (1, 1) to (-1, 1), and its position of (5, 0) moves that
        // to (4, 1).
        Near(XY(lineOwner.TransformPoint(new Vector3(1, 1, 0))), path[2], "third point");
        Near(path[0], path[3], "closed loop");
        Assert.Equal((Color.red, Color.blue), (loop.Color, loop.EndColor));
    }

    [Fact]
    public void Rendering_a_busy_scene_again_allocates_nothing()
    {
        var rt = TestGame.Start(s =>
        {
            var cam = s.Create("cam");
            cam.tag = "MainCamera";
            cam.AddComponent<Camera>();
            cam.AddComponent<Backdrop>();
            var sprite = new Sprite("thing", new SpritePart(new BoxShape(Vector2.One, 0.1f), Color.white),
                                    new SpritePart(new StrokeShape(new[] { Vector2.Zero, Vector2.One, new Vector2(2, 0) }, 0.1f), Color.black));
            // Layers cycle through 0 to 6 while the order climbs, so submission order is not draw
            // order and each frame has to sort.
            for (int i = 0; i < 50; i++) Draw(s.Create($"thing {i}").At(i * 0.1f, 0, i), sprite, Color.white, i % 7, i);
            var text = s.Create("title").AddComponent<TextMesh>();
            text.text = "标题 title";
            var ps = s.Create("sparks").AddComponent<ParticleSystem>();
            ps.playOnAwake = true;
            ps.trails = true;
            var line = s.Create("line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { Vector3.Zero, Vector3.One, new Vector3(2, 0, 0) });
            var canvas = s.Create("canvas");
            canvas.AddComponent<Canvas>();
            var panel = s.Create("panel").Under(canvas);
            panel.AddComponent<RectTransform>();
            panel.AddComponent<UIImage>().sprite = sprite;
            panel.AddComponent<UIText>().text = "UI";
        });
        var renderer = new SceneRenderer();
        // Warm-up: buffers and caches that grow in the first frames do so here, before anything is
        // measured.
        for (int i = 0; i < 60; i++) { rt.Step(); renderer.Render(rt, 1280, 720); }

        // Thirty frames a round, each stepped outside the measurement.
        long bytes = Allocations.Least(() =>
        {
            long sum = 0;
            for (int i = 0; i < 30; i++)
            {
                rt.Step();
                // The counter is read right around Render and covers this thread only, so whatever
                // Step allocates stays out of the sum.
                long before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Render(rt, 1280, 720);
                sum += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return sum;
        });
        // Guards against passing on an empty picture: 50 objects with two parts each give 100
        // commands, so more than 100 means that something besides the sprites was drawn too.
        Assert.True(renderer.List.World.Count > 100, $"only {renderer.List.World.Count} world commands");
        Assert.Equal(0, bytes);
    }
}
