// The whole fight scene "game", opened the way `play` opens it (the menu's choices written into the game state
// first): it builds and runs cleanly on several arenas, carries what the set-up and the end of a fight look up,
// and keeps the command line's choices across the reload between fights. Also the command line's choices
// themselves and a picture of the scene where a display exists.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Engine.Tests;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Game.Tests.Cli;
using Raylib = Raylib_cs.Raylib;
using Color = Limbclash.Engine.Color;
using Xunit.Abstractions;

namespace Limbclash.Game.Tests.Match;

/// <summary>
/// Both classes of scene tests sit in one xUnit collection, so their tests run one after another
/// and not in parallel. Most tests here turn a command line into choices with Parse, load the scene
/// with Open, step it, and then look objects up by name. Those names are therefore part of what the
/// tests pin: renaming a scene object breaks them even when the fight still plays the same.
/// </summary>
[Collection(GameStateCollection.Name)]
public class FightSceneTests
{
    /// <summary>
    /// The choices go in through MatchChoices.Open and not a plain scene load, because the set-up
    /// reads the game state while the scene is being built. The scene is loaded by the time this
    /// returns: some tests look objects up before their first step.
    /// </summary>
    static GameRuntime Open(MatchChoices choices, int seed = 1)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Scenes = GameScenes.All });
        choices.Open(rt);
        return rt;
    }

    /// <summary>
    /// Empty entries are dropped, so "" yields no arguments and therefore the defaults. Every space
    /// separates, so a value with a space in it can't be written here. An OptionError passes
    /// straight through to the caller.
    /// </summary>
    static MatchChoices Parse(string args) => MatchChoices.From(Options.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void The_fight_scene_is_game_at_build_index_2()
    {
        // A scene's build index is its position in GameScenes.All, so inserting a scene before
        // this one would make the game load the wrong one. The second assert pins the literal
        // name, which the command line also uses.
        Assert.Equal(FightScene.Name, GameScenes.All[GameManager.FightBuildIndex].Name);
        Assert.Equal("game", FightScene.Name);
    }

    [Theory]
    [InlineData(0, "one-player")]
    [InlineData(5, "two-player")]
    [InlineData(16, "ai-vs-ai")]
    [InlineData(22, "one-player")]
    [InlineData(28, "two-player")]
    [InlineData(29, "ai-vs-ai")]
    [InlineData(31, "one-player")]
    public void The_scene_builds_its_arena_and_runs_200_steps_without_an_error(int map, string mode)
    {
        // Weapons are fixed at 1,1 because the default of 0,0 asks for random ones, and a failure
        // should depend on the arena and mode alone.
        var rt = Open(Parse($"--map {map} --mode {mode} --weapons 1,1"));
        rt.Step(200);
        Assert.DoesNotContain(rt.log.Lines, l => l.Level == LogLevel.Error);
        // A body whose position turns into NaN need not raise or log anything, so the physics
        // world is checked apart from the log.
        Assert.False(rt.physics.AnyNaN());

        var scene = rt.scenes.GetActiveScene();
        Assert.Equal(("game", 2), (scene.name, scene.buildIndex));
        // The map index and the template number differ and only the table links them: map 0 uses
        // Map1 and map 5 uses Map16.
        var template = ArenaTable.Entries[map].Template;
        Assert.Single(scene.rootObjects, o => o.name == $"Map{template}" && o.activeSelf);
        // Only the arena the set-up chose was built: no template waits beside it.
        Assert.Single(scene.rootObjects, o => o.name.StartsWith("Map"));
        foreach (var name in new[] { "Perso", "Perso 2", "Tete", "Tete (3)", "EndMessage", "Yes", "No", "Main Camera", "SoundEffect" })
            Assert.True(rt.Find(name) != null, $"no active \"{name}\"");
        // Both fighters were held and are free again.
        Assert.Equal(RigidbodyConstraints2D.None, rt.Find("Corps")!.GetComponent<Rigidbody2D>()!.constraints);
    }

    /// The fight scene as it was built when every template waited in it for the set-up to copy one.
    static SceneDefinition WithEveryTemplate() => new(FightScene.Name, s =>
    {
        // The normal build must run first, since it creates the GameBegin that is changed next.
        // Clearing TemplateBuilder leaves it no way to build an arena on demand, so it has to copy
        // from the templates, which are numbered from 1 and not from 0.
        FightScene.Build(s);
        var begin = s.rootObjects.Select(o => o.GetComponent<GameBegin>()).First(b => b != null)!;
        begin.TemplateBuilder = null;
        for (int n = 1; n <= Content.Arenas.Count; n++) begin.SetTemplate(n, Content.Arenas.Build(n, s));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Building_only_the_chosen_arena_plays_the_fight_as_copying_it_from_every_template_did(int seed)
    {
        // A random arena with two computers: the draws, the arena and every body's path must come out the same.
        var choices = Parse("--map 21 --mode ai-vs-ai --weapons 1,1");
        (int arena, string[] objects, int nextDraw) Play(IReadOnlyList<SceneDefinition> scenes)
        {
            // Each run gets its own runtime with the same seed, so the scene definitions are the
            // only difference between the two.
            var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Scenes = scenes });
            choices.Open(rt);
            rt.Step(300);
            var scene = rt.scenes.GetActiveScene();
            // Inactive objects are left out because the copied version keeps its unused templates
            // in the scene. The R format writes each float in full, so the smallest drift in a
            // body's path shows up, and comparing arrays also demands the same object order.
            var objects = scene.rootObjects.SelectMany(o => o.SelfAndDescendants())
                .Where(o => o.activeInHierarchy)
                .Select(o => $"{o.name} {o.transform.position.X:R} {o.transform.position.Y:R} {o.transform.localAngleDegrees:R}")
                .ToArray();
            // One more draw tells whether both runs used the generator equally often: a single
            // extra draw in one of them would shift its sequence and give another number here.
            return (rt.FindObjectOfType<GameBegin>()!.RandomMap, objects, rt.random.Range(0, int.MaxValue));
        }

        var lazy = Play(GameScenes.All);
        // Only the fight's definition is swapped and the others keep their places, because the
        // position in the list is the build index.
        var copied = Play(GameScenes.All.Select(d => d.Name == FightScene.Name ? WithEveryTemplate() : d).ToArray());
        Assert.Equal(copied.arena, lazy.arena);
        Assert.Equal(copied.objects, lazy.objects);
        Assert.Equal(copied.nextDraw, lazy.nextDraw);
    }

    [Fact]
    public void What_the_set_up_shows_follows_the_choices_one_player_left_handed_without_bars()
    {
        // No mode is given, so this is the default one-player fight. The human is left-handed, so
        // the left stick must stay and the right one must go.
        var rt = Open(Parse("--map 3 --left-handed --health-bars off"));
        Assert.NotNull(rt.Find(ObjectNames.LeftStick));
        Assert.Null(rt.Find(ObjectNames.RightStick));
        Assert.Null(rt.Find("Barre Gauche"));
        Assert.Equal("0", rt.Find(FightScene.ScoreLeftName)!.GetComponent<TextMesh>()!.text);
        var entry = ArenaTable.Entries[3];
        rt.Step();
        var sky = rt.Find(Decorations.BackdropName)!.GetComponent<Backdrop>()!;
        Assert.Equal((entry.BackdropStart, entry.BackdropEnd), (sky.top, sky.bottom));
    }

    [Fact]
    public void Body_colours_come_from_the_game_state_and_a_black_fighter_gets_white_outlines()
    {
        // Open isn't used here because the colours must be in the game state before the scene
        // loads. The state is fetched first, filled in, and kept when the choices then open the
        // fight.
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true, Scenes = GameScenes.All });
        var state = MatchChoices.State(rt);
        state.skinColor = Palette.Colours[6];
        state.Outline1 = true;
        state.Outline2 = true;
        new MatchChoices { Map = 3 }.Open(rt);
        rt.Step();
        Assert.Equal(Palette.Colours[6], rt.Find("Tete")!.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(state.skinColor2, rt.Find("Tete (3)")!.GetComponent<SpriteRenderer>()!.color);
        // Outlines are on for both sides, but only blue has palette colour 6, which is black. Red
        // is the counter-case: its outlines must not turn white just because they are switched on.
        Assert.All(rt.Find("Perso")!.GetComponentsInChildren<Articulation>(), a => Assert.Equal(Color.white, a.GetComponent<SpriteRenderer>()!.color));
        Assert.All(rt.Find("Perso 2")!.GetComponentsInChildren<Articulation>(), a => Assert.NotEqual(Color.white, a.GetComponent<SpriteRenderer>()!.color));
    }

    [Fact]
    public void Computer_against_computer_holds_across_the_reload_between_fights()
    {
        var rt = Open(Parse("--mode ai-vs-ai --level 3,8 --map 0"));
        // The first pass sees the scene loaded by Open, the second the one loaded by name at the
        // end of the first. That reload passes no choices, so mode and levels can only come from
        // the kept game state. The fighters are looked up in each pass because a reload builds
        // them anew.
        for (int fight = 0; fight < 2; fight++)
        {
            rt.Step();
            var blue = rt.Find("bout")!.GetComponent<PlayerDirection>()!;
            var red = rt.Find("bout2")!.GetComponent<PlayerDirection>()!;
            Assert.True(blue.AI && red.AI, $"fight {fight}: blue {blue.AI}, red {red.AI}");
            // Two different levels are used so that swapped sides, or one level given to both,
            // would fail.
            Assert.Equal((3, 8), (blue.Level, red.Level));
            rt.scenes.LoadScene(FightScene.Name);
        }

        // Back to a human: the next fight scene gives blue back to the sticks.
        new MatchChoices { Mode = MatchMode.OnePlayer }.Open(rt);
        rt.Step();
        Assert.False(rt.Find("bout")!.GetComponent<PlayerDirection>()!.AI);
    }

    [Fact]
    public void A_ring_out_counts_and_the_next_fight_shows_the_match_score()
    {
        var rt = Open(Parse("--mode two-player --map 0 --weapons 1,1"));
        rt.Step(60);
        // The red fighter drops into the ring-out floor below the arena.
        rt.Find("Perso 2")!.transform.position = new System.Numerics.Vector3(Content.Arenas.StartX, ArenaBoundary.BottomTop - 5, 0);
        rt.Step(2);
        // This reference is held across the reload, so the last assert reads the same state object
        // and shows that the totals outlive the scene.
        var state = GameManager.For(rt)!;
        // The tuple is fights played, left wins, right wins. Red is on the right, so its fall
        // counts for the left: (1, 1, 0).
        Assert.Equal((1, 1, 0), (state.nombreParty, state.GaucheVictory, state.DroiteVictory));
        // After this many steps the next fight must be up: the score reads 1 to 0 and the end
        // message is hidden again.
        rt.Step(endgame.ResetCountdown);
        Assert.Equal("1", rt.Find(FightScene.ScoreLeftName)!.GetComponent<TextMesh>()!.text);
        Assert.Equal("0", rt.Find(FightScene.ScoreRightName)!.GetComponent<TextMesh>()!.text);
        Assert.False(rt.Find("EndMessage")!.GetComponent<SpriteRenderer>()!.enabled);
        // The totals are checked once more because a fall that was counted on several steps, or
        // again after the reload, would push them past 1.
        Assert.Equal((1, 1, 0), (state.nombreParty, state.GaucheVictory, state.DroiteVictory));
    }

    [Fact]
    public void The_rating_question_shows_only_while_its_answers_are_live_and_no_tapped_on_its_picture_closes_it()
    {
        var rt = Open(new MatchChoices { Map = 3 });
        rt.Step();
        var yes = rt.Find("Yes")!;
        var no = rt.Find("No")!;
        Assert.False(yes.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(yes.GetComponent<SpriteRenderer>()!.enabled);
        // The colliders are switched on by hand, as nothing else in this short run makes the
        // question live. The pictures follow the colliders on the next step, which is why a step
        // comes before the checks.
        yes.GetComponent<BoxCollider2D>()!.enabled = true;
        no.GetComponent<BoxCollider2D>()!.enabled = true;
        rt.Step();
        Assert.True(yes.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(rt.Find("Rating panel")!.GetComponent<SpriteRenderer>()!.enabled);

        // checkTouch takes a point on the screen, so the button's world position is projected
        // through the main camera first.
        var tap = Camera.Main(rt)!.WorldToScreenPoint(no.transform.position);
        rt.FindObjectOfType<endgame>()!.checkTouch(new System.Numerics.Vector2(tap.X, tap.Y));
        // The default passed is 0, so a key that was never written fails the test. Answering no is
        // stored as well.
        Assert.Equal(1, rt.settings.GetInt(SettingsKeys.HasRated, 0));
        // The collider goes off within the tap itself, while the picture only follows on the next
        // step.
        Assert.False(no.GetComponent<BoxCollider2D>()!.enabled);
        rt.Step();
        Assert.False(no.GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void Play_defaults_are_one_player_against_level_5_random_weapons_random_arena_bars_on()
    {
        var c = Parse("");
        // The whole object is compared, so a changed default in any compared member shows here.
        // Weapon 0 and map 21 are the values that ask for a random choice.
        Assert.Equal(new MatchChoices { Mode = MatchMode.OnePlayer, WeaponB = 0, WeaponR = 0, Map = 21, BlueLevel = 5, RedLevel = 5, HealthBar = true, LeftUser = false }, c);
        var state = new GameManager();
        c.ApplyTo(state);
        Assert.Equal((true, false, false, 0, 0, 21, 5, true, false),
            (state.OnePlayer, state.Survival, state.TwoPlayerSurvival, state.weaponB, state.weaponR, state.map, state.AiLevel, state.HealthBar, state.LeftUser));
    }

    /// <summary>
    /// The flags aren't exclusive: survival for two sets both Survival and TwoPlayerSurvival.
    /// Without a bars option the bars are on, so only the last row, an ordinary arena outside
    /// survival, lets "off" through.
    /// </summary>
    [Theory]
    [InlineData("--mode two-player", false, false, false, true)]
    [InlineData("--mode survival --health-bars off", true, true, false, true)]          // bars are forced on in survival
    [InlineData("--mode survival-two-player", false, true, true, true)]
    [InlineData("--map 22 --health-bars off", true, false, false, true)]               // and on the arena without ring-out
    [InlineData("--map 4 --health-bars off", true, false, false, false)]
    public void Modes_and_bars_reach_the_game_state_as_the_menu_leaves_them(string args, bool onePlayer, bool survival, bool twoHumans, bool bars)
    {
        var state = new GameManager();
        Parse(args).ApplyTo(state);
        Assert.Equal((onePlayer, survival, twoHumans, bars), (state.OnePlayer, state.Survival, state.TwoPlayerSurvival, state.HealthBar));
    }

    /// <summary>
    /// A single level goes to both sides (2 gives 2 and 2), a pair is split blue first (1,9).
    /// Weapons that aren't given stay 0.
    /// </summary>
    [Theory]
    [InlineData("--weapons 3,17 --level 2", 3, 17, 2, 2)]
    [InlineData("--level 1,9", 0, 0, 1, 9)]
    public void Weapons_and_levels_read_per_side(string args, int b, int r, int blueLevel, int redLevel)
    {
        var c = Parse(args);
        Assert.Equal((b, r, blueLevel, redLevel), (c.WeaponB, c.WeaponR, c.BlueLevel, c.RedLevel));
    }

    /// <summary>
    /// The rows probe an unknown mode, one weapon where two are needed, text for numbers, one past
    /// the top of a range (weapon 32, map 32, level 10) and a list that is too long.
    /// </summary>
    [Theory]
    [InlineData("--mode duel")]
    [InlineData("--weapons 3")]
    [InlineData("--weapons 3,32")]
    [InlineData("--weapons a,b")]
    [InlineData("--map 32")]
    [InlineData("--level 10")]
    [InlineData("--level 1,2,3")]
    public void Bad_choices_are_a_clear_option_error(string args)
    {
        var e = Assert.Throws<OptionError>(() => Parse(args));
        Assert.StartsWith("--", e.Message);
    }

    [DisplayFact]
    public void A_screenshot_of_the_fight_scene_shows_the_arenas_sky_and_both_fighters()
    {
        // The random folder name keeps parallel or repeated runs from reading each other's
        // picture. The test doesn't create the folder, so the command has to.
        string path = Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"), "game.png");
        var (code, sky, blue, red) = WindowThread.Run(() =>
        {
            int code = ScreenshotCommand.Run(Options.Parse($"screenshot --scene game --map 0 --mode two-player --steps 100 --out {path}".Split(' ')), new StringWriter(), new StringWriter());
            var image = Raylib.LoadImage(path);
            try
            {
                var sky = Raylib.GetImageColor(image, 640, 150);
                int blue = 0, red = 0;
                // Every second pixel in both directions is looked at, a quarter of the picture, so
                // the threshold of 100 below stands for roughly 400 real pixels per fighter.
                for (int y = 0; y < image.Height; y += 2)
                    for (int x = 0; x < image.Width; x += 2)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        if (Near(c, Palette.Colours[Palette.DefaultBlue])) blue++;
                        if (Near(c, Palette.Colours[Palette.DefaultRed])) red++;
                    }
                return (code, sky, blue, red);
            }
            finally { Raylib.UnloadImage(image); }
        });
        Assert.Equal(0, code);
        // 150 of 720 pixels down the gradient of arena 0, from (41, 34, 34) at the top to (200, 150, 150).
        float t = 150 / 720f;
        // With the end colours above, t is about 0.208 and red comes to 41 + 159 × 0.208 ≈ 74,
        // green and blue to about 58.
        var expected = Color.Lerp(ArenaTable.Entries[0].BackdropStart, ArenaTable.Entries[0].BackdropEnd, t);
        Assert.True(Near(sky, expected, 12), $"sky {sky.R},{sky.G},{sky.B}");
        Assert.True(blue > 100 && red > 100, $"fighter pixels: blue {blue}, red {red}");
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha. The engine's colours run from 0 to 1 and the
    /// picture's from 0 to 255, so the expected one is scaled and rounded first.
    /// </summary>
    static bool Near(Raylib_cs.Color c, Color e, int tolerance = 6)
    {
        int E(float v) => (int)MathF.Round(v * 255);
        return Math.Abs(c.R - E(e.r)) <= tolerance && Math.Abs(c.G - E(e.g)) <= tolerance && Math.Abs(c.B - E(e.b)) <= tolerance;
    }
    // The back button stays in the top-left corner through every scene; the blue bar's outer end (its flash
    // included) must start to its right, or the button hides the bar's name and its first hit points.
    [Theory]
    [InlineData("--map 22 --mode one-player --weapons 1,1 --health-bars on", "Vie Gauche")]
    [InlineData("--map 5 --mode two-player --weapons 1,1 --health-bars on", "Vie Gauche")]
    [InlineData("--mode survival --weapons 1,1", "Vie Survie")]
    public void The_back_button_leaves_the_blue_bar_clear(string args, string barName)
    {
        var rt = Open(Parse(args));
        // The button shows once a mode is chosen on the title screen, which the command line skips.
        var home = GameManager.For(rt)!.home!;
        home.SetActive(true);
        rt.Step(30);
        var bar = rt.Find(barName)!.transform;
        // A centre plus half the width gives the edge. The width is multiplied by the object's
        // scale because the plate's size is given unscaled.
        float homeRight = home.transform.position.X + GameStateHud.HomePlate.X / 2 * home.transform.localScale.X;
        // The 0.3 is added to the full length before halving, so it moves the left edge out by
        // 0.15 times the bar's scale.
        float barLeft = bar.position.X - (WeaponsTuning.BarLength + 0.3f) / 2 * bar.localScale.X;
        Assert.True(homeRight < barLeft, $"back button ends at {homeRight:0.00}, the bar starts at {barLeft:0.00}");
    }
}
