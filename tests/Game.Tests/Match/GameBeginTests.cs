// The fight set-up on a small scene of its own: empty arena templates, the backdrop and decorations, three
// boundary objects, bars, scores, two sticks and two held bodies, with the game state's choices set per test.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Match;

/// <summary>
/// Each test calls SetUp.Start, which builds the scene around one GameBegin and runs its set-up,
/// and then reads what the set-up switched, moved or coloured. Most checks need no step, because
/// the work is done while the scene loads. A step is taken only for what happens later, such as the
/// countdown.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GameBeginTests
{
    /// <summary>
    /// Holds the handles a test needs once the scene is loaded: the runtime to step, the GameBegin
    /// under test and the state it read.
    /// </summary>
    sealed class SetUp
    {
        public required GameRuntime Rt;
        public required GameBegin Begin;
        public required GameManager State;

        public Scene Scene => Rt.scenes.GetActiveScene();

        /// The arena copies in the scene: active roots named like a template.
        public string[] Copies => Scene.rootObjects.Where(o => o.activeSelf && o.name.StartsWith("Map")).Select(o => o.name).ToArray();

        /// <summary>
        /// The order inside matters: choose fills the game state before GameBegin exists, then
        /// GameBegin is wired up, and extra runs last so that it can add objects or replace
        /// references. The set-up has run by the time this returns, since tests read RandomMap and
        /// the copies straight away. Outside survival the state's map replaces mapSelection, which
        /// therefore only counts in survival.
        /// </summary>
        public static SetUp Start(Action<GameManager> choose, Action<Scene, GameBegin>? extra = null, int seed = 1, int count = 10, int mapSelection = 5)
        {
            SetUp? made = null;
            // Without gravity the two bodies stay where they are put, so a test sees only what the
            // set-up does to them.
            var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Gravity = Vector2.Zero });
            rt.scenes.LoadNow(new SceneDefinition("test", s =>
            {
                var state = s.Create("GameManager").AddComponent<GameManager>();
                choose(state);
                var begin = s.Create("GameBegin").AddComponent<GameBegin>();
                for (int n = 1; n <= Content.Arenas.Count; n++)
                {
                    // The templates are empty and switched off. Their names alone tell which one
                    // was copied, and being inactive keeps them out of Copies.
                    var template = s.Create($"Map{n}");
                    template.SetActive(false);
                    begin.SetTemplate(n, template);
                }
                var survival = s.Create("SurvivalMap");
                // This child lets a test see that the terrain was copied with its contents and not
                // just as an empty root.
                new GameObject("Survival piece").Under(survival);
                survival.SetActive(false);
                begin.SurvivalMap = survival;

                begin.SwordCharge = Decorations.Backdrop(s);
                begin.NuageSystem = Decorations.Clouds(s);
                begin.Soleil = Decorations.Sun(s);
                // The third boundary gets an odd place and a quarter turn, so that a move in its
                // own frame can be told from one in world axes.
                begin.LimiteDeLaMap = new[] { s.Create("Limite 0"), s.Create("Limite 1"), s.Create("Limite 2").At(3, 4, 90) };
                // Bars and scores start hidden, so finding one active proves that the set-up
                // showed it.
                begin.BarreGauche = Hidden(s, "Vie Gauche");
                begin.BarreDroite = Hidden(s, "Vie Droite");
                begin.ScoreGauche = Hidden(s, "Score Gauche");
                begin.ScoreDroite = Hidden(s, "Score Droite");
                begin.ScoreGauche.AddComponent<TextMesh>();
                begin.ScoreDroite.AddComponent<TextMesh>();
                (begin.JoystickToErase, _) = Stick(s, "Left Joystick");
                (begin.JoystickDroiteToErase, begin.JoystickMoove) = Stick(s, "Right Joystick");
                // The right stick fills two fields, the one to switch off and the base, so a test
                // can read both its activity and its colour from a single object.
                begin.Joystick1Base = begin.JoystickDroiteToErase;
                begin.rbjoueur1 = Body(s, "Perso", -5);
                begin.rbjoueur2 = Body(s, "Perso 2", 5);
                begin.count = count;
                begin.MapSelection = mapSelection;
                extra?.Invoke(s, begin);
                // Set inside the scene callback, which LoadNow runs before it returns; that is why
                // the null-forgiving return below holds.
                made = new SetUp { Rt = rt, Begin = begin, State = state };
            }));
            return made!;
        }

        static GameObject Hidden(Scene s, string name)
        {
            var go = s.Create(name);
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// The two colours differ from each other and from the blue tints of one-player mode, so a
        /// recoloured part, or base and knob mixed up, can't pass as unchanged.
        /// </summary>
        public static readonly Color StickColour = new(1, 1, 1, 0.5f), KnobColour = new(1, 1, 1, 0.35f);

        /// <summary>
        /// The knob is a child of the stick, so switching the stick off takes the knob with it.
        /// </summary>
        static (GameObject stick, GameObject knob) Stick(Scene s, string name)
        {
            var stick = s.Create(name);
            stick.AddComponent<UIImage>().color = StickColour;
            var knob = new GameObject(name + " knob").Under(stick);
            knob.AddComponent<UIImage>().color = KnobColour;
            return (stick, knob);
        }

        /// <summary>
        /// The body sits on a child named Corps while the root carries the fighter's name. The hold
        /// acts on the child, but survival switches off the root.
        /// </summary>
        static Rigidbody2D Body(Scene s, string root, float x)
        {
            var go = new GameObject("Corps").Under(s.Create(root)).At(x, 0);
            go.AddComponent<BoxCollider2D>();
            return go.AddComponent<Rigidbody2D>();
        }
    }

    /// <summary>
    /// Sets the arena and the bars only and leaves the modes at their defaults. Map 21, the default
    /// here, asks for a random arena.
    /// </summary>
    static void Duel(GameManager s, int map = 21, bool bars = true)
    {
        s.map = map;
        s.HealthBar = bars;
    }

    /// The draws GameBegin makes for a random arena with bars off, replayed from the same seed.
    static int DrawsWithoutBars(int seed)
    {
        // This only matches while the arena is the first thing GameBegin draws from the seeded
        // generator. A draw added before it would shift the sequence and break the count.
        var random = new GameRandom(seed);
        int draws = 0, m;
        // The accepted draw counts too: a sequence of 22, 21, 7 gives 3. The upper bound 32 is
        // exclusive, so the values are 0 to 31.
        do { m = random.Range(0, 32); draws++; } while (m is 21 or 22);
        return draws;
    }

    [Fact]
    public void A_random_arena_is_never_21_and_without_bars_never_22_and_each_draw_without_bars_is_logged()
    {
        // Collects the arenas drawn with bars on, to show at the end that 22 is barred only when
        // bars are off.
        var withBars = new HashSet<int>();
        for (int seed = 1; seed <= 150; seed++)
        {
            var on = SetUp.Start(s => Duel(s, bars: true), seed: seed);
            Assert.InRange(on.Begin.RandomMap, 0, 31);
            Assert.NotEqual(21, on.Begin.RandomMap);
            Assert.Equal(0, on.Rt.log.Count(GameBegin.RandomWithoutBarsMessage));
            withBars.Add(on.Begin.RandomMap);

            var off = SetUp.Start(s => Duel(s, bars: false), seed: seed);
            Assert.DoesNotContain(off.Begin.RandomMap, new[] { 21, 22 });
            Assert.InRange(off.Begin.RandomMap, 0, 31);
            // One message is logged per draw, the accepted one included, so the count equals the
            // replayed number of draws and is at least 1.
            Assert.Equal(DrawsWithoutBars(seed), off.Rt.log.Count(GameBegin.RandomWithoutBarsMessage));
            // The request stays at 21, while the arena that was drawn is kept apart in RandomMap.
            Assert.Equal(21, off.Begin.MapSelection);
        }
        // With 31 possible arenas, 150 even draws miss a given one with a chance of about 0.7 %.
        // The seeds are fixed, so the outcome is the same on every run.
        Assert.Contains(22, withBars);
    }

    [Theory]
    [InlineData(0, "Map1")]
    [InlineData(5, "Map16")]
    [InlineData(22, "Map22")]
    [InlineData(31, "Map30")]
    public void A_chosen_arena_builds_its_template_under_its_sky(int map, string template)
    {
        var f = SetUp.Start(s => Duel(s, map));
        Assert.Equal(map, f.Begin.RandomMap);
        // Comparing the whole array checks two things at once: the right template was copied, and
        // nothing else was.
        Assert.Equal(new[] { template }, f.Copies);
        var entry = ArenaTable.Entries[map];
        f.Rt.Step();
        var sky = f.Begin.SwordCharge!.GetComponent<Backdrop>()!;
        // The colours are checked in both places: as the set-up wrote them on the line, and as the
        // Backdrop holds them after a step.
        Assert.Equal((entry.BackdropStart, entry.BackdropEnd), (f.Begin.SwordCharge.startColor, f.Begin.SwordCharge.endColor));
        Assert.Equal((entry.BackdropStart, entry.BackdropEnd), (sky.top, sky.bottom));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-3)]
    public void A_value_outside_the_table_builds_nothing_and_keeps_the_sky(int map)
    {
        // The table covers 0 to 31. Anything else, above or below, must be passed over without an
        // exception or a logged error, leaving the scene's own sky colour.
        var f = SetUp.Start(s => Duel(s, map));
        Assert.Empty(f.Copies);
        Assert.Equal(Decorations.SkyTop, f.Begin.SwordCharge!.startColor);
        Assert.DoesNotContain(f.Rt.log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Clouds and sun are separate entries in the table: arena 27 has clouds but no sun, and arena
    /// 1 shows a sun that stays in place while arena 4 moves it.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false)]
    [InlineData(27, true, false, false)]
    [InlineData(4, true, true, true)]
    [InlineData(0, false, false, false)]
    public void Clouds_and_sun_show_where_the_table_says_and_the_sun_moves_at_most_5_each_way(int map, bool clouds, bool sun, bool moved)
    {
        // The shift is random, so a single seed could land inside the range by luck.
        for (int seed = 1; seed <= 20; seed++)
        {
            var f = SetUp.Start(s => Duel(s, map), seed: seed);
            Assert.Equal(clouds, f.Begin.NuageSystem!.activeSelf);
            Assert.Equal(sun, f.Begin.Soleil!.activeSelf);
            // The scene's sun position is subtracted with a depth of 0, so comparing with zero
            // also shows that the depth was left alone.
            var shift = f.Begin.Soleil.transform.position - new Vector3(Decorations.SunAt, 0);
            if (!moved) Assert.Equal(Vector3.Zero, shift);
            else
            {
                Assert.InRange(shift.X, -5f, 5f);
                Assert.InRange(shift.Y, -5f, 5f);
                Assert.NotEqual(Vector3.Zero, shift);
            }
        }
    }

    [Fact]
    public void Arena_16_moves_the_third_boundary_5_up_in_its_own_frame_and_28_and_29_switch_the_boundaries_off()
    {
        var f16 = SetUp.Start(s => Duel(s, 16));
        // The third boundary is turned a quarter turn: "up" in its own frame is −x in the world.
        var third = f16.Begin.LimiteDeLaMap[2]!.transform.position;
        // The boundary starts at (3, 4), so 5 up in its own frame gives x = 3 − 5 = −2 and leaves
        // y at 4. Four decimals are compared because turning a vector leaves small rounding
        // errors.
        Assert.Equal(-2f, third.X, 4);
        Assert.Equal(4f, third.Y, 4);
        Assert.All(f16.Begin.LimiteDeLaMap, z => Assert.True(z!.activeSelf));

        var f28 = SetUp.Start(s => Duel(s, 28));
        Assert.All(f28.Begin.LimiteDeLaMap, z => Assert.False(z!.activeSelf));
        var backdrop = f28.Begin.SwordCharge!.transform;
        Assert.Equal(new Vector3(50, 548, 1), backdrop.localScale);
        Assert.Equal(new Vector3(11, 116, 27.9f), backdrop.position);

        // Arena 29 shares only the switched-off boundaries with 28. Its backdrop keeps a scale of
        // 1, so the stretching must stay tied to 28.
        var f29 = SetUp.Start(s => Duel(s, 29));
        Assert.All(f29.Begin.LimiteDeLaMap, z => Assert.False(z!.activeSelf));
        Assert.Equal(Vector3.One, f29.Begin.SwordCharge!.transform.localScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Scores_always_show_the_match_score_and_bars_only_when_chosen(bool bars, bool barsShown)
    {
        var f = SetUp.Start(s =>
        {
            Duel(s, 3, bars);
            // Two different scores, one with two digits, reveal swapped sides or a cut-off text.
            s.GaucheVictory = 4;
            s.DroiteVictory = 12;
        });
        Assert.Equal(barsShown, f.Begin.BarreGauche!.activeSelf);
        Assert.Equal(barsShown, f.Begin.BarreDroite!.activeSelf);
        Assert.True(f.Begin.ScoreGauche!.activeSelf && f.Begin.ScoreDroite!.activeSelf);
        Assert.Equal("4", f.Begin.ScoreGauche.GetComponent<TextMesh>()!.text);
        Assert.Equal("12", f.Begin.ScoreDroite.GetComponent<TextMesh>()!.text);
    }

    [Theory]
    [InlineData(false, false, true, true)]    // two players: both sticks stay as they are
    [InlineData(true, true, true, false)]     // left-handed human: only the left stick
    [InlineData(true, false, false, true)]    // right-handed human: only the right stick, in blue
    public void One_player_mode_keeps_only_the_humans_stick(bool onePlayer, bool leftHanded, bool leftStays, bool rightStays)
    {
        var f = SetUp.Start(s =>
        {
            Duel(s, 3);
            s.OnePlayer = onePlayer;
            s.LeftUser = leftHanded;
        });
        var left = f.Begin.JoystickToErase!;
        var right = f.Begin.JoystickDroiteToErase!;
        Assert.Equal((leftStays, rightStays), (left.activeSelf, right.activeSelf));
        Assert.Equal(SetUp.StickColour, left.GetComponent<UIImage>()!.color);
        // Only a right-handed human alone recolours a stick. The left stick keeps its colour in
        // all three cases, even when it is the one in use.
        bool recoloured = onePlayer && !leftHanded;
        Assert.Equal(recoloured ? new Color(0, 0, 1, 1) : SetUp.StickColour, right.GetComponent<UIImage>()!.color);
        Assert.Equal(recoloured ? new Color(0, 1, 1, 0.3f) : SetUp.KnobColour, f.Begin.JoystickMoove!.GetComponent<UIImage>()!.color);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(50, 49)]
    public void The_countdown_releases_both_fighters_on_its_count_minus_1th_step(int count, int releaseStep)
    {
        var f = SetUp.Start(s => Duel(s, 3), count: count);
        var bodies = new[] { f.Begin.rbjoueur1!, f.Begin.rbjoueur2! };
        Assert.All(bodies, b => Assert.Equal(RigidbodyConstraints2D.FreezeAll, b.constraints));
        // Stops one step short of the release and then takes the last one alone, which pins the
        // exact step. With a count of 3 the bodies are still held after step 1 and free after step
        // 2; with 2 this runs no step at all.
        f.Rt.Step(releaseStep - 1);
        Assert.All(bodies, b => Assert.Equal(RigidbodyConstraints2D.FreezeAll, b.constraints));
        f.Rt.Step();
        Assert.All(bodies, b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_countdown_of_0_or_1_keeps_the_fighters_held(int count)
    {
        // The release falls on step count − 1, which for 0 or 1 is no step that ever comes, so the
        // bodies must still be held long afterwards.
        var f = SetUp.Start(s => Duel(s, 3), count: count);
        f.Rt.Step(60);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.Begin.rbjoueur1!.constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.Begin.rbjoueur2!.constraints);
    }

    [Theory]
    [InlineData(true, 6, "white")]      // black fighter: white outlines
    [InlineData(true, 2, "kept")]       // any other colour: outlines keep their scene colour
    [InlineData(true, 0, "kept")]
    [InlineData(false, 6, "gone")]
    [InlineData(false, 2, "gone")]
    public void Outlines_turn_white_only_on_a_black_fighter_and_go_when_switched_off(bool outline, int palette, string expected)
    {
        // These are filled in by the extra callback, which has run before Start returns.
        FighterRig? blue = null, red = null, untouched = null;
        var f = SetUp.Start(s =>
        {
            Duel(s, 3);
            s.Outline1 = outline;
            s.skinColor = Palette.Colours[palette];
            // The red side: outline on, not black.
            s.Outline2 = true;
        }, (s, begin) =>
        {
            blue = StickmanRig.Build(s, red: false, new Vector2(-20, 0), Color.white, null, null);
            red = StickmanRig.Build(s, red: true, new Vector2(20, 0), Color.white, null, null);
            // The third rig is never handed to GameBegin, so it keeps the scene's outline colours
            // and serves as the measure for "kept".
            untouched = StickmanRig.Build(s, red: true, new Vector2(40, 0), Color.white, null, null);
            begin.Player1 = blue.Root;
            begin.Player2 = red.Root;
        });
        f.Rt.Step();
        // Inactive parts are asked for as well, so "gone" means that the outlines were removed and
        // not merely hidden.
        static Color[] Outlines(FighterRig rig) => rig.Root.GetComponentsInChildren<Articulation>(true).Select(a => a.GetComponent<SpriteRenderer>()!.color).ToArray();
        var scene = Outlines(untouched!);
        // Guards the measure itself: if the rig had no outlines, "kept" and "gone" would look
        // alike, and if they were white already, "kept" and "white" would.
        Assert.Equal(FighterTuning.Limbs.Length, scene.Length);
        Assert.DoesNotContain(new Color(1, 1, 1, 1), scene);
        var expectedBlue = expected switch
        {
            "white" => Enumerable.Repeat(new Color(1, 1, 1, 1), scene.Length).ToArray(),
            "kept" => scene,
            _ => Array.Empty<Color>(),
        };
        Assert.Equal(expectedBlue, Outlines(blue!));
        // Red has its outline on in every row and isn't black, so it must match the untouched rig
        // whatever blue does.
        Assert.Equal(scene, Outlines(red!));
    }

    [Fact]
    public void Survival_with_its_own_arena_request_builds_the_terrain_hides_bars_and_scores_and_switches_the_boundaries_off()
    {
        var f = SetUp.Start(s =>
        {
            Duel(s, 3);
            s.Survival = true;
            s.OnePlayer = true;
        }, mapSelection: 7);
        // −1 stands for the survival terrain, which has no entry among the numbered arenas. The
        // state asks for map 3 and the scene for 7, yet neither is built.
        Assert.Equal(-1, f.Begin.RandomMap);
        Assert.Equal(-1, f.Begin.minMap);
        Assert.Equal(7, f.Begin.MapSelection);
        Assert.Empty(f.Copies);
        // The inactive template bears the same name, so only active roots are counted.
        var terrain = f.Scene.rootObjects.Where(o => o.name == "SurvivalMap" && o.activeSelf).ToList();
        Assert.Single(terrain);
        Assert.NotNull(terrain[0].transform.Find("Survival piece"));
        Assert.False(f.Begin.BarreGauche!.activeSelf || f.Begin.BarreDroite!.activeSelf);
        Assert.False(f.Begin.ScoreGauche!.activeSelf || f.Begin.ScoreDroite!.activeSelf);
        Assert.All(f.Begin.LimiteDeLaMap, z => Assert.False(z!.activeSelf));
        var line = f.Begin.SwordCharge!;
        Assert.Equal((new Color(85 / 255f, 85 / 255f, 85 / 255f), new Color(1, 1, 1)), (line.startColor, line.endColor));
        Assert.Equal(new Vector3(5, 420, 1), line.transform.localScale);
        // Alone in survival, the second fighter goes.
        Assert.False(f.Rt.scenes.GetActiveScene().rootObjects.Single(o => o.name == "Perso 2").activeSelf);
    }

    [Fact]
    public void Two_player_survival_moves_the_red_side_to_the_blue_layers_and_turns_its_effectors_on_the_enemies()
    {
        // Kept outside the callback so that the layers can be read again after the set-up has
        // changed them.
        GameObject? body = null, weapon = null, power = null, hiddenBody = null, other = null;
        var f = SetUp.Start(s =>
        {
            Duel(s, 3);
            s.Survival = true;
            s.TwoPlayerSurvival = true;
        }, (s, begin) =>
        {
            body = s.Create("red body");
            body.layer = 11;
            weapon = s.Create("red weapon");
            weapon.layer = 12;
            var area = weapon.AddComponent<AreaEffector2D>();
            // Bits 8 and 9, the blue side's layers, must become 11 and 12, while bit 10 stays:
            // 1792 turns into 7168. Without this the red weapon would push its new partner and not
            // the enemies.
            area.colliderMask = (1 << 8) | (1 << 9) | (1 << 10);
            var point = weapon.AddComponent<PointEffector2D>();
            // Here bit 18 must become 19 while bit 11 is already set and has to survive: 264192
            // turns into 526336.
            point.colliderMask = (1 << 18) | (1 << 11);
            power = s.Create("red power");
            power.layer = 19;
            // A part under a switched-off parent shows that the change of layers reaches inactive
            // objects too. The ground on layer 10 shows that other layers are left alone.
            hiddenBody = new GameObject("hidden red part").Under(s.Create("holder"));
            hiddenBody.layer = 11;
            hiddenBody.transform.parent!.gameObject.SetActive(false);
            other = s.Create("ground");
            other.layer = 10;
        });
        Assert.Equal((8, 9, 18, 8, 10), (body!.layer, weapon!.layer, power!.layer, hiddenBody!.layer, other!.layer));
        Assert.Equal((1 << 11) | (1 << 12) | (1 << 10), weapon.GetComponent<AreaEffector2D>()!.colliderMask);
        Assert.Equal((1 << 19) | (1 << 11), weapon.GetComponent<PointEffector2D>()!.colliderMask);
        // The second fighter stays in the scene and is kept as TwoPLayer, unlike in survival for
        // one, where its root is switched off.
        Assert.Same(f.Rt.scenes.GetActiveScene().rootObjects.Single(o => o.name == "Perso 2"), f.Begin.TwoPLayer);
        Assert.True(f.Begin.TwoPLayer!.activeSelf);
    }

    [Fact]
    public void Random_survival_may_draw_the_survival_terrain()
    {
        var drawn = new HashSet<int>();
        // Stops at the first seed that draws −1, so 120 is only a limit for the case where the
        // terrain never comes up.
        for (int seed = 1; seed <= 120 && !drawn.Contains(-1); seed++)
        {
            var f = SetUp.Start(s =>
            {
                Duel(s, 3, bars: true);
                s.Survival = true;
            }, seed: seed, mapSelection: 21);
            // In survival the random request comes from mapSelection, here 21; the state's map 3
            // plays no part in it.
            drawn.Add(f.Begin.RandomMap);
            Assert.NotEqual(21, f.Begin.RandomMap);
            if (f.Begin.RandomMap == -1) Assert.Single(f.Scene.rootObjects, o => o.name == "SurvivalMap" && o.activeSelf);
        }
        Assert.Contains(-1, drawn);
    }
}
