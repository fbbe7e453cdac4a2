// The fight camera's zoom law in each mode, its glide, the follower and the parallax layers.
using System.Numerics;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Game.Tests.FightCamera;

/// <summary>
/// Tests here build a small scene in a fresh runtime or open a whole match, advance it in steps of
/// 0.02 s and compare positions and sizes with numbers worked out by hand. xUnit runs the classes
/// of one collection one after another, so this class does not overlap with others in the
/// game-state collection.
/// </summary>
[Collection(GameStateCollection.Name)]
public class FightCameraTests
{
    /// <summary>
    /// Handles a test needs once the scene is built. Follow and Cam sit on the same object, so the
    /// position read through Follow is also the camera's.
    /// </summary>
    sealed record Rig(GameRuntime Rt, cameraDualJoystick Follow, Camera Cam, GameObject P1, GameObject P2);

    /// Two markers `d` apart around x = 0 and the camera on them, in the mode the flags give.
    static Rig Start(float d, bool survival = false, bool twoHumans = false, bool onePlayer = false, float focusMin = 10.5f,
                     float startSize = 9f, Vector2 cameraAt = default, float delay = 0)
    {
        // LoadNow runs the scene callback before it returns, which is why the handles can be
        // captured here and returned as non-null. The components get their fields inside the
        // callback, before the first step reads them.
        Rig? rig = null;
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("t", s =>
        {
            var state = s.Create("GameManager").AddComponent<GameManager>();
            state.Survival = survival;
            state.TwoPlayerSurvival = twoHumans;
            state.OnePlayer = onePlayer;
            var p1 = s.Create("Tete").At(-d / 2, 3);
            var p2 = s.Create("Tete (3)").At(d / 2, 3);
            var go = s.Create("Main Camera").At(cameraAt.X, cameraAt.Y);
            var cam = go.AddComponent<Camera>();
            var follow = go.AddComponent<cameraDualJoystick>();
            follow.cam = cam;
            follow.Joueur = p1;
            follow.Joueur2 = p2;
            follow.tailleCamera = startSize;
            follow.TwoPlayerFocusValue = focusMin;
            follow.delay = delay;
            rig = new Rig(rt, follow, cam, p1, p2);
        }));
        return rig!;
    }

    /// <summary>
    /// The zooming modes follow straight lines that meet at 11.69 for 16.9 units. A two-player duel
    /// loses 0.25 per unit (11.69 − 16.9 × 0.25 = 7.465), a fight against the computer 0.2 (8.31),
    /// survival with two humans 0.1 (10 units further gives 12.69). At distance 0 that last line
    /// would give 10.0, so the floor of 10.5 passed by Start takes over.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 16.9f, 11.69f)]   // duel, two players
    [InlineData(false, false, false, 0f, 7.465f)]
    [InlineData(false, false, true, 16.9f, 11.69f)]    // against the computer
    [InlineData(false, false, true, 0f, 8.31f)]
    [InlineData(true, true, false, 16.9f, 11.69f)]     // survival, two humans
    [InlineData(true, true, false, 26.9f, 12.69f)]
    [InlineData(true, true, false, 0f, 10.5f)]         // held at the lower bound
    [InlineData(true, false, false, 0f, 9f)]           // survival alone keeps its starting size
    [InlineData(true, false, false, 40f, 9f)]
    public void The_view_size_follows_the_distance_in_each_mode(bool survival, bool twoHumans, bool onePlayer, float d, float size)
    {
        // Both markers stand at height 3, so the distance between them is exactly d.
        var r = Start(d, survival, twoHumans, onePlayer);
        Assert.Equal(9f, r.Cam.orthographicSize);   // the starting size, set at creation
        // Three steps bring the size to its value within four decimals, while the position needs
        // far longer to settle.
        r.Rt.Step(3);
        Assert.Equal(size, r.Cam.orthographicSize, 4);
        Assert.Equal(size, r.Follow.tailleCamera, 4);
    }

    /// <summary>
    /// With a floor of 0 the line shows through at distance 0: 11.69 − 16.9 × 0.1 = 10.0, below the
    /// 10.5 that the mode test gets from its floor.
    /// </summary>
    [Fact]
    public void Two_player_survival_without_a_floor_value_keeps_the_law()
        => Assert.Equal(11.69f - 1.69f, cameraDualJoystick.Size(cameraDualJoystick.Framing.SurvivalTogether, 0, 0), 4);

    [Fact]
    public void A_camera_at_its_focus_moves_only_by_its_lead()
    {
        // The midpoint of the markers is (0, 3), where the camera already stands, so no distance
        // is left to close and what moves it comes from the delay alone. A speed of 1.5 over one
        // step of 0.02 s gives 0.03 units, and none vertically.
        var r = Start(16.9f, cameraAt: new Vector2(0, 3), delay: 0.5f);
        r.Rt.Step(1);
        Assert.Equal((1.5f, 0f), (r.Follow.xpos, r.Follow.ypos));
        Assert.Equal(new Vector3(1.5f * 0.02f, 3, 0), r.Follow.transform.position);
    }

    /// <summary>
    /// Against the computer the human's marker is at −8.45, and a sixth of 16.9 is about 2.82,
    /// which gives −5.63. The delay stays 0 here, because a lead would shift the resting point.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]     // two players: halfway
    [InlineData(true, -5.63f)]  // against the computer: a sixth of the way from the human
    public void The_camera_settles_on_its_focus(bool onePlayer, float x)
    {
        var r = Start(16.9f, onePlayer: onePlayer, cameraAt: new Vector2(10, -4));
        // 400 steps are 8 s, enough for the glide from (10, −4) to fade below the rounding of the
        // checks.
        r.Rt.Step(400);
        var p = r.Follow.transform.position;
        Assert.Equal(x, p.X, 1);
        Assert.Equal(3f, p.Y, 2);
    }

    [Fact]
    public void The_follower_trails_its_target_and_never_zooms()
    {
        camerafollow? follow = null;
        Camera? cam = null;
        GameObject? target = null;
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("t", s =>
        {
            target = s.Create("target").At(6, 2);
            var go = s.Create("follower");
            cam = go.AddComponent<Camera>();
            cam.orthographicSize = 7;
            follow = go.AddComponent<camerafollow>();
            follow.Joueur = target;
        }));
        // The follower starts at the origin, 6 and 2 units short of its target. The expected
        // speeds are three times those gaps, so one step of 0.02 s closes 6% of each: 0.36 and
        // 0.12 units.
        rt.Step(1);
        Assert.Equal((18f, 6f), (follow!.xpos, follow.ypos));
        Assert.Equal(new Vector3(18 * 0.02f, 6 * 0.02f, 0), follow.transform.position);
        rt.Step(400);
        Assert.Equal(6f, follow.transform.position.X, 2);
        Assert.Equal(2f, follow.transform.position.Y, 2);
        Assert.Equal(7f, cam!.orthographicSize);
    }

    /// <summary>
    /// The sign of the speed sets the direction. The camera travels 10 units right and 5 up in all:
    /// at speed 10 the layer ends at (−2, 4), at speed −25 it goes along with the camera to (5,
    /// 7.5).
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(-25f)]
    public void A_parallax_layer_moves_against_the_camera_by_its_speed(float speed)
    {
        Parralax? layer = null;
        GameObject? camera = null;
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("t", s =>
        {
            camera = s.Create("Main Camera").At(0, 0);
            layer = s.Create("hills").At(0, 5).AddComponent<Parralax>();
            layer.Speed = speed;
        }));
        rt.Step(1);                                     // camera still at the origin: the layer stays
        Assert.Equal(new Vector3(0, 5, 0), layer!.transform.position);
        for (int i = 0; i < 10; i++)
        {
            // The camera moves before the step, so that step already sees the new position and all
            // ten moves are counted.
            camera!.transform.position += new Vector3(1, 0.5f, 0);
            rt.Step(1);
        }
        // Each unit of camera motion moves the layer by −Speed × Δt units.
        Assert.Equal(-10 * speed * 0.02f, layer.transform.position.X, 4);
        Assert.Equal(5 - 5 * speed * 0.02f, layer.transform.position.Y, 4);
    }

    [Theory]
    [InlineData("landmark", ArenaLooks.ParallaxFollow)]
    [InlineData(Decorations.CloudsName, Decorations.CloudsFollow)]
    [InlineData(Decorations.SunName, Decorations.SunFollow)]
    [InlineData("platform", 0f)]
    public void In_a_fight_the_far_layers_follow_their_share_of_the_camera_and_the_arena_none(string layer, float share)
    {
        // Map7 (a windmill, clouds and sun); against the computer the camera leans to the blue side and pans.
        var host = new HeadlessHost(new RuntimeOptions { Seed = 4, ThrowOnCallbackError = true, Scenes = GameScenes.All });
        // Map counts from zero here: 6 opens the arena named Map7, the one ArenaLooks knows as 7.
        new MatchChoices { Mode = MatchMode.OnePlayer, WeaponB = 1, WeaponR = 1, Map = 6 }.Open(host.Runtime);
        var camera = Camera.Main(host.Runtime)!.transform;
        var cameraAt = new List<Vector3>();
        // One camera position is kept per step, so entry 0 is the camera after step 1.
        host.AfterStep = _ => cameraAt.Add(camera.position);
        host.Run(2);
        var arena = host.Runtime.Find("Map7")!;
        // Single also checks that the arena has exactly one landmark. The platform is found by its
        // solid collider, since triggers are not ground.
        var target = layer switch
        {
            "landmark" => arena.transform.Children.Select(c => c.gameObject).Single(o => o.name.StartsWith("Repere", StringComparison.Ordinal)),
            "platform" => arena.GetComponentsInChildren<Collider2D>().First(c => !c.isTrigger).gameObject,
            _ => host.Runtime.Find(layer)!,
        };
        // Taken after step 2, when the layer has measured the camera as step 1 left it. That pairs
        // this position with cameraAt[0] below.
        var from = target.transform.position;
        host.Run(300);
        // Each step a layer measures the camera where the frame before left it: from after step 1 to after the
        // last step but one.
        var moved = cameraAt[^2] - cameraAt[0];
        // With a camera that hardly moved, every share would give nearly the same position and the
        // checks below would prove nothing.
        Assert.True(new Vector2(moved.X, moved.Y).Length() > 2, $"the camera moved only {moved}");
        var expected = from + moved * share;
        Assert.Equal(expected.X, target.transform.position.X, 3);
        Assert.Equal(expected.Y, target.transform.position.Y, 3);
        // Headless, a far layer's drawing stays on the layer.
        if (share > 0) Assert.Equal(Vector3.Zero, target.transform.Children.Single().localPosition);
        // Only the landmark has a built position in ArenaLooks to measure from; the other rows are
        // done with the relative check.
        if (layer != "landmark") return;
        // Measured from where the fight's camera starts: no jump on the first step, wherever that is.
        var built = arena.transform.position + new Vector3(ArenaLooks.For(7).At, 0);
        var sinceStart = cameraAt[^2] - new Vector3(FightScene.CameraStart, 0);
        Assert.Equal(built.X + sinceStart.X * share, target.transform.position.X, 3);
        Assert.Equal(built.Y + sinceStart.Y * share, target.transform.position.Y, 3);
    }

    [Fact]
    public void In_the_window_a_landmark_is_drawn_at_its_share_of_the_camera_on_every_frame_not_once_a_step()
    {
        // Frames of 1/60 s run 50 steps a second: one frame in six runs no step, and the camera glides on it.
        var host = new HeadlessHost(new RuntimeOptions { Seed = 4, ThrowOnCallbackError = true, Scenes = GameScenes.All });
        // Set before the match opens, so that the scene is built and run as a drawn one from its
        // first frame.
        host.Runtime.drawn = true;
        new MatchChoices { Mode = MatchMode.OnePlayer, WeaponB = 1, WeaponR = 1, Map = 6 }.Open(host.Runtime);
        host.FrameSeconds = 1f / 60;
        host.Run(1);
        var camera = Camera.Main(host.Runtime)!.transform;
        var landmark = host.Runtime.Find("Map7")!.transform.Children.Single(t => t.name.StartsWith("Repere", StringComparison.Ordinal));
        // The child carries the picture. It is compared in world space, so whatever offset it has
        // from the landmark between steps is included.
        var drawn = landmark.Children.Single();
        var built = landmark.parent!.position + new Vector3(ArenaLooks.For(7).At, 0);
        float travelled = 0;
        var last = camera.position;
        for (int frame = 0; frame < 300; frame++)
        {
            host.Run(1);
            // The camera is read after this very frame, without the one-step lag of the headless
            // test: a picture that moved only on steps would miss its place on the frames without
            // one.
            var sinceStart = camera.position - new Vector3(FightScene.CameraStart, 0);
            var want = built + sinceStart * ArenaLooks.ParallaxFollow;
            Assert.True(Vector2.Distance(new Vector2(want.X, want.Y), new Vector2(drawn.position.X, drawn.position.Y)) < 1e-3f,
                $"frame {frame}: drawn at {drawn.position}, its share of the camera puts it at {want}");
            // Adds up the path frame by frame, so panning out and back counts as travel even if
            // the camera ends near its start.
            travelled += Vector3.Distance(camera.position, last);
            last = camera.position;
        }
        Assert.True(travelled > 2, $"the camera travelled only {travelled}");
    }

    /// <summary>
    /// The first step ends at 0.02 s, before the colour is due, and the third at 0.06 s, after it.
    /// The row without AdaptColor shows that a layer can have a Background and still keep its
    /// white.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parallax_layer_takes_the_sky_colour_once_the_set_up_has_run(bool adapt)
    {
        SpriteRenderer? sprite = null;
        Backdrop? sky = null;
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("t", s =>
        {
            s.Create("Main Camera");
            sky = s.Create("sky").AddComponent<Backdrop>();
            var go = s.Create("hills");
            sprite = go.AddComponent<SpriteRenderer>();
            var layer = go.AddComponent<Parralax>();
            layer.Background = sky;
            layer.AdaptColor = adapt;
        }));
        var chosen = new Color(0.2f, 0.3f, 0.9f);
        // A layer that copied the sky's colour at creation would hold the old one and fail the
        // last check.
        sky!.top = chosen;                               // the fight set-up colours the sky after creation
        rt.Step(1);
        Assert.Equal(Color.white, sprite!.color);        // 0.04 s have not passed yet
        rt.Step(2);
        Assert.Equal(adapt ? chosen : Color.white, sprite.color);
    }
}
