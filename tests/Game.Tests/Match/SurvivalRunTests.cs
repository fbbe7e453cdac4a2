/*
 * Plays the survival mode on a headless host and checks its scores, second chance, stickman pool,
 * two-human rules and simulator reports. Most tests open a fight through Run, which steps it to a
 * settled start; they then force events by writing to a bar's Hp or TimeRecord, or by tapping the
 * screen, and step the host so that the game reacts. Nothing written to a bar takes effect until
 * the next step. The last tests of the simulator kind work through a per-step callback instead,
 * and a few build their own host or settings store to control one condition.
 */
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Platform;
using Limbclash.Sim;

namespace Limbclash.Game.Tests.Match;

/// <summary>
/// The game state is held in a static instance, so these tests share a collection with the others
/// that use it and do not run in parallel with them.
/// </summary>
[Collection(GameStateCollection.Name)]
public class SurvivalRunTests
{
    /// The fight scene in survival, as the menu opens it, a second in.
    sealed class Run
    {
        public readonly HeadlessHost Host;
        public GameRuntime Rt => Host.Runtime;
        /// <summary>
        /// The bars and the course are looked up at each access and not kept, so after a replay has
        /// loaded the scene again they give the new scene's objects.
        /// </summary>
        public barre Bar => Rt.FindObjectsOfType<barre>().First(b => !b.SurvivalModeOff);
        public barre SecondBar => Rt.FindObjectsOfType<barre>().First(b => b.name == "Barre Survie 2");
        public SurvivorMapGeneration Course => Rt.FindObjectOfType<SurvivorMapGeneration>()!;
        /// <summary>
        /// The tests read null as "not on screen".
        /// </summary>
        public GameObject? Shown(string name) => Rt.Find(name);
        public string Text(string name) => Rt.Find(name)!.GetComponent<TextMesh>()!.text;

        /// <summary>
        /// The fixed seed makes runs comparable. Without a store of its own a run starts from empty
        /// settings, so the best score begins at 0.
        /// </summary>
        public Run(MatchMode mode = MatchMode.Survival, ISettingsStore? settings = null, Log? log = null)
        {
            Host = new HeadlessHost(new RuntimeOptions
            {
                Seed = 3, Settings = settings ?? new MemorySettingsStore(), Log = log ?? new Log(), Scenes = GameScenes.All, Sounds = SoundRecipes.All,
            });
            new MatchChoices { Mode = mode, WeaponB = 1, WeaponR = 1 }.Open(Rt);
            Host.Run(50);
        }

        /// <summary>
        /// The score has to be in place before the step, because that step is where the bar finds
        /// its Hp at 0, ends the run and stores the result.
        /// </summary>
        public void End(float record)
        {
            Bar.TimeRecord = record;
            Bar.Hp = 0;
            Host.Run(1);
        }

        /// A tap on the screen where `name` shows.
        public void Tap(string name) => TapAt(Camera.Main(Rt)!.WorldToScreenPoint(Rt.Find(name)!.transform.position));

        /// <summary>
        /// The press and the release each get a step of their own, so the game sees the pointer go
        /// down and then up. Clearing the script afterwards keeps the tap from repeating in later
        /// runs of the host.
        /// </summary>
        public void TapAt(Vector3 screen)
        {
            var at = new Vector2(screen.X, screen.Y);
            Host.Script = (input, _) => input.SetPointer(at, true);
            Host.Run(1);
            Host.Script = (input, _) => input.SetPointer(at, false);
            Host.Run(1);
            Host.Script = null;
        }

        /// <summary>
        /// Inactive parts count too, so the stickmen waiting in the pool must be frozen as well.
        /// All is true of an empty set, so only a false result proves that there were parts to look
        /// at.
        /// </summary>
        public bool Frozen => Rt.FindObjectsOfType<skinad>(includeInactive: true).All(p => p.GetComponent<Rigidbody2D>()!.constraints == RigidbodyConstraints2D.FreezeAll);
    }

    [Fact]
    public void A_run_starts_on_the_course_with_stickmen_ahead_and_the_survival_displays()
    {
        var r = new Run();
        Assert.True(r.Course.Created.Count > 10);
        Assert.Equal("最高得分 : 0", r.Text(SurvivalHud.HighScoreName));
        Assert.Null(r.Rt.Find(ObjectNames.RedFighter));
        var procession = r.Rt.FindObjectOfType<SurvivalProcession>()!;
        Assert.InRange(procession.InPlay, 1, SurvivalTuning.PoolSize);
        // Pool members not in play keep whatever position they had, so only the active ones are
        // compared with player one.
        var blue = r.Rt.Find(ObjectNames.BlueTorso)!.transform.position.X;
        for (int i = 0; i < procession.Pool!.Count; i++)
            if (procession.Pool[i].activeSelf) Assert.True(procession.Pool[i].transform.position.X > blue + 20);
        Assert.DoesNotContain(r.Rt.FindObjectsOfType<barre>(), b => b.SurvivalModeOff);
        // Alone, player one meets stickmen only: nothing of the red side is in play.
        var red = r.Rt.FindObjectsOfType<Rigidbody2D>().Where(b => b.gameObject.layer is FightLayers.RedWeapon or FightLayers.RedPower
            || b.gameObject.layer == FightLayers.RedBody && !procession.Pool.Contains(b.transform.root.gameObject));
        // Comparing names instead of bodies makes a failure list the objects that should not be
        // there.
        Assert.Empty(red.Select(b => b.gameObject.name));
    }

    [Fact]
    public void The_end_shows_both_scores_and_the_buttons_a_second_chance_resumes_and_the_next_end_offers_none()
    {
        var r = new Run();
        r.End(7);
        Assert.True(r.Bar.STOP);
        Assert.Equal(("Score : 7", "最高得分 : 7"), (r.Text(ObjectNames.FinalScore), r.Text(ObjectNames.BestFinalScore)));
        Assert.Equal(7f, r.Rt.settings.GetFloat(SettingsKeys.HighScore));
        Assert.NotNull(r.Shown(ObjectNames.WatchVideo));
        Assert.NotNull(r.Shown(ObjectNames.ReplaySurvival));
        // The baseline for the last line of this test: ending a run is not a reset, replaying it
        // is.
        Assert.Equal(0, r.Course.NumberReset);
        Assert.True(r.Frozen);
        Assert.Equal((0f, false), (r.Bar.score!.color.a, r.Bar.score.GetComponent<SpriteRenderer>()!.enabled));

        // A tap on empty space does nothing; a tap on "Watch Video" plays the video, whose end resumes the run.
        r.TapAt(new Vector3(5, 5, 0));
        Assert.Null(r.Rt.FindObjectOfType<RewardVideo>());
        r.Tap(ObjectNames.WatchVideo);
        Assert.True(r.Rt.FindObjectOfType<RewardVideo>() is { isOpen: true });
        // The cast drops any fraction of a step, so the two extra steps cover that loss and the
        // step in which the finished video resumes the run.
        r.Host.Run((int)(HostSettings.VideoSeconds / r.Rt.time.fixedDeltaTime) + 2);
        Assert.Equal((1f, false), (r.Bar.Hp, r.Bar.STOP));
        Assert.Null(r.Shown(ObjectNames.WatchVideo));
        Assert.Null(r.Shown(ObjectNames.ReplaySurvival));
        Assert.Equal("", r.Text(ObjectNames.FinalScore));
        Assert.False(r.Frozen);
        Assert.Equal((1f, true), (r.Bar.score!.color.a, r.Bar.score.GetComponent<SpriteRenderer>()!.enabled));

        // The second chance is spent, so this end must offer the replay button alone.
        r.End(9);
        Assert.Null(r.Shown(ObjectNames.WatchVideo));
        Assert.NotNull(r.Shown(ObjectNames.ReplaySurvival));
        var scene = r.Rt.scenes.GetActiveScene();
        r.Tap(ObjectNames.ReplaySurvival);
        // A different scene object shows that the fight was loaded anew and not merely resumed.
        // The course is looked up after that load, so the count of 1 has carried over into it.
        Assert.NotSame(scene, r.Rt.scenes.GetActiveScene());
        Assert.Equal(1, r.Course.NumberReset);
    }

    [Theory]
    [InlineData(MatchMode.Survival)]
    [InlineData(MatchMode.SurvivalTwoPlayer)]   // player two's bar ends it and stores player one's score
    public void The_best_at_the_top_follows_the_stored_best_through_the_rest_of_the_run(MatchMode mode)
    {
        var r = new Run(mode);
        Assert.Equal("最高得分 : 0", r.Text(SurvivalHud.HighScoreName));
        // The score is set on player one's bar in both modes, even when player two's bar is the
        // one emptied next.
        r.Bar.TimeRecord = 7;
        (mode == MatchMode.Survival ? r.Bar : r.SecondBar).Hp = 0;
        r.Host.Run(1);
        Assert.Equal(7f, r.Rt.settings.GetFloat(SettingsKeys.HighScore));

        r.Tap(ObjectNames.WatchVideo);
        // Runs the video to its end, with two steps over for the rounding and the resume.
        r.Host.Run((int)(HostSettings.VideoSeconds / r.Rt.time.fixedDeltaTime) + 2);
        Assert.False(r.Bar.STOP);
        Assert.Equal("最高得分 : 7", r.Text(SurvivalHud.HighScoreName));
        // Beating it again changes nothing at the top until the run's end stores it.
        r.Bar.TimeRecord = 12;
        // The live score of 12 is above the stored 7, but the label follows the stored value,
        // which changes only when a run ends.
        r.Host.Run(1);
        Assert.Equal("最高得分 : 7", r.Text(SurvivalHud.HighScoreName));
    }

    /// <summary>
    /// Every comparison with NaN is false and no score exceeds infinity, so either value, taken as
    /// it is, would block every later record. Counting them as 0 lets a score of 3 become the best.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 5f)]    // equal to the best: the best stays
    [InlineData(3f, 5f, 5f)]
    [InlineData(8.5f, 5f, 8.5f)]
    // A stored best that is no score (the file can hold "NaN" and "Infinity") is said once and counts as 0.
    [InlineData(3f, float.NaN, 3f)]
    [InlineData(3f, float.PositiveInfinity, 3f)]
    [InlineData(3f, -2f, 3f)]
    public void The_best_score_is_replaced_only_by_a_higher_one(float record, float stored, float best)
    {
        var store = new MemorySettingsStore();
        store.SetFloat(SettingsKeys.HighScore, stored);
        var log = new Log();
        var r = new Run(settings: store, log: log);
        // Counted before the run ends, so the one message about a bad value comes from opening the
        // fight. A usable value must cause none.
        Assert.Equal(float.IsFinite(stored) && stored >= 0 ? 0 : 1, log.Lines.Count(l => l.Message.Contains($"\"{SettingsKeys.HighScore}\"")));
        r.End(record);
        Assert.Equal(best, store.GetFloat(SettingsKeys.HighScore));
        // The invariant culture writes 8.5 with a point whatever the machine's regional settings.
        Assert.Equal(barre.BestScoreLabel + best.ToString(System.Globalization.CultureInfo.InvariantCulture), r.Text(ObjectNames.BestFinalScore));
    }

    [Fact]
    public void In_two_player_survival_player_twos_end_shows_player_ones_score()
    {
        var r = new Run(MatchMode.SurvivalTwoPlayer);
        Assert.NotNull(r.Rt.Find(ObjectNames.RedFighter));
        Assert.True(r.SecondBar.gameObject.activeInHierarchy);
        // Stickmen's bodies are on the red body layer, so the parts directly under player two must
        // be on some other one.
        Assert.All(r.Rt.Find(ObjectNames.RedFighter)!.transform.Children, t => Assert.NotEqual(FightLayers.RedBody, t.gameObject.layer));
        r.Bar.TimeRecord = 4;
        r.SecondBar.Hp = 0;
        r.Host.Run(1);
        Assert.True(r.SecondBar.STOP);
        Assert.Equal("Score : 4", r.Text(ObjectNames.FinalScore));
        Assert.NotNull(r.Shown(ObjectNames.WatchVideo));

        // Player one, still standing, plays no further part in the ended run: the live score goes, and a
        // stickman knocked out now counts nothing.
        Assert.Equal(0, r.Bar.score!.color.a);
        // Picks a stickman's weak point, so that the contact below is one that could knock it out.
        var torso = r.Rt.FindObjectsOfType<skinad>().First(p => p.tag == Tags.WeakPoint && p.AiPart);
        // The contact is made by hand: a weapon on player one's layer, striking 5 above the part's
        // ImpactPower. The score staying at 4 is then due to the ended run and not to a weak blow.
        torso.Contact(new GameObject("blade") { tag = Tags.Weapon, layer = FightLayers.BlueWeapon }, torso.ImpactPower + 5, Array.Empty<ContactPoint2D>());
        Assert.Equal(4, r.Bar.TimeRecord);
        r.Host.Run(1);
        Assert.Equal("Score : 4", r.Text(ObjectNames.FinalScore));
    }

    [Fact]
    public void The_best_score_survives_a_restart_and_a_corrupt_settings_file_is_kept_aside_with_the_best_at_0()
    {
        var folder = Directory.CreateTempSubdirectory("limbclash-survival-").FullName;
        try
        {
            // Each run gets a new store over the same folder, so the best score can reach the next
            // run only through the file.
            var first = new Run(settings: new JsonSettingsStore(folder, new Log()));
            first.End(6);
            // What the window does after every frame.
            first.Rt.settings.Save();

            var again = new Run(settings: new JsonSettingsStore(folder, new Log()));
            Assert.Equal("最高得分 : 6", again.Text(SurvivalHud.HighScoreName));

            // Text that does not parse as JSON. The store built on it must still open, start with
            // no best score, log a single error and leave one copy of the bad file beside the new
            // one.
            File.WriteAllText(Path.Combine(folder, JsonSettingsStore.FileName), "{ not json");
            var log = new Log();
            var store = new JsonSettingsStore(folder, log);
            var afterCorruption = new Run(settings: store);
            Assert.Equal("最高得分 : 0", afterCorruption.Text(SurvivalHud.HighScoreName));
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.Single(Directory.GetFiles(folder, JsonSettingsStore.FileName + ".corrupt-*"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_simulated_run_takes_its_second_chance_and_reports_its_figures()
    {
        // The fall at step 400 uses up the second chance and the one at step 1100 ends the run,
        // well before the limit of 1500, so the reported end is a knock-out and not a run out of
        // steps.
        var report = SurvivalSimulator.Simulate(new MatchChoices { Mode = MatchMode.Survival, WeaponB = 1, BlueLevel = 9 }, 1, seed: 2, maxSteps: 1500,
            (rt, _, step) =>
            {
                // Player one falls twice, whatever the stickmen do.
                if (step is 400 or 1100 && rt.FindObjectsOfType<barre>().FirstOrDefault(b => !b.SurvivalModeOff) is { } bar) bar.Hp = 0;
            });
        var run = Assert.Single(report.runs);
        Assert.True(run.secondChanceUsed);
        Assert.Equal("knocked-out", run.end);
        Assert.False(run.nan);
        Assert.True(run.distance > 5, $"player one got {run.distance} units along");
        // This is the only run simulated, so its own score is the best one.
        Assert.Equal(run.score, run.bestScore);
        // Each stickman knocked out is worth one point.
        Assert.Equal(run.stickmenKnockedOut, (int)run.score);
        Assert.InRange(run.stickmenAwake.max, 1, SurvivalTuning.PoolSize);
        // Figures per player are given only when two humans play.
        Assert.Null(run.players);
    }

    [Fact]
    public void A_simulated_two_player_run_reports_each_humans_touches_and_time()
    {
        var report = SurvivalSimulator.Simulate(new MatchChoices { Mode = MatchMode.SurvivalTwoPlayer, WeaponB = 1, WeaponR = 1, BlueLevel = 5 }, 1, seed: 2, maxSteps: 400,
            (rt, _, step) =>
            {
                // Five touches' worth off player two at once, then his bar emptied.
                var bar = rt.FindObjectsOfType<barre>().First(b => b.name == "Barre Survie 2");
                // No contact takes place here, only a loss of Hp, so the report has to work out
                // touches from the bar. Stickmen may add their own, which is why the check below
                // asks for at least 5.
                if (step == 100) bar.Hp -= 5 * skinad.TouchDamage;
                if (step == 300) bar.Hp = 0;
            });
        var run = Assert.Single(report.runs);
        var players = run.players!;
        Assert.Equal(2, players.Length);
        Assert.True(players[1].touches >= 5, $"player two took {players[1].touches}");
        // The bar is emptied during step 300, and that step may or may not be counted as lived.
        Assert.InRange(players[1].stepsAlive, 300, 301);
        Assert.Equal(run.stickmenKnockedOut, players[0].knockedOut + players[1].knockedOut);
        Assert.All(players, p => Assert.InRange(p.offScreenSteps, 0, run.steps));
        Assert.Equal(2, report.summary.players!.Length);
    }

    [Fact]
    public void Stickmen_left_behind_go_back_to_the_pool_and_free_members_are_dropped_ahead_again()
    {
        var r = new Run();
        var procession = r.Rt.FindObjectOfType<SurvivalProcession>()!;
        var pool = procession.Pool!;
        var torso = r.Rt.Find(ObjectNames.BlueTorso)!.GetComponent<Rigidbody2D>()!;
        float lead = torso.position.X;
        // Dropped 5 units beyond the distance at which a stickman counts as left behind, so a
        // single step is enough to send it back.
        var behind = procession.Drop(lead - SurvivalTuning.LeftBehind - 5)!;
        r.Host.Run(1);
        Assert.False(behind.activeSelf);

        // Every member dropped at once: the pool is the most there can be, and a drop then finds none.
        while (procession.Drop(lead + 10) is not null) { }
        Assert.Equal(pool.Count, procession.InPlay);
        Assert.Null(procession.Drop(lead + 10));
        // The members just dropped are ahead of player one, so a step must not send them back to
        // the pool.
        r.Host.Run(1);
        Assert.Equal(pool.Count, procession.InPlay);
    }

    // In the duel's places player two stood between player one and every stickman with its weapon turned away,
    // and took about three times his touches; one human keeps the duel's place.
    [Theory]
    [InlineData(MatchMode.Survival, -Limbclash.Content.Arenas.StartX)]
    [InlineData(MatchMode.SurvivalTwoPlayer, Limbclash.Content.Arenas.StartX)]
    public void With_two_humans_player_one_starts_ahead_and_player_two_behind_him(MatchMode mode, float blueX)
    {
        var r = new Run(mode);
        var blue = r.Rt.Find(ObjectNames.BlueTorso)!.transform.position;
        // The margin of 1.5 allows for what the fighter moves during the second that Run has
        // already played.
        Assert.InRange(blue.X, blueX - 1.5f, blueX + 1.5f);
        // The other case has one human, so there is no second start to check.
        if (mode != MatchMode.SurvivalTwoPlayer) return;
        var red = r.Rt.Find(ObjectNames.RedTorso)!.transform.position;
        Assert.InRange(red.X, -Limbclash.Content.Arenas.StartX - 1.5f, -Limbclash.Content.Arenas.StartX + 1.5f);
        // Each moved whole: its hand, and the weapon hanging from it, came along and it stands.
        foreach (var (torso, hand) in new[] { (blue, ObjectNames.BlueHand), (red, ObjectNames.RedHand) })
        {
            // The distance is taken in the plane only, leaving out Z. A hand left at the old start
            // would be far more than 4 units from its torso if the body alone had been moved.
            var h = r.Rt.Find(hand)!.transform.position;
            Assert.True(Vector2.Distance(new Vector2(h.X, h.Y), new Vector2(torso.X, torso.Y)) < 4, $"{hand} at {h}, its torso at {torso}");
            Assert.InRange(torso.Y, 0.5f, 4f);
        }
    }

    [Theory]
    [InlineData(40f, true)]    // far behind: it walks after him
    [InlineData(10f, false)]   // near: it goes on with the stickmen and the course
    public void A_computer_running_two_player_survival_keeps_up_with_the_other_human(float behind, bool follows)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 3, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All });
        var rt = host.Runtime;
        new MatchChoices { Mode = MatchMode.SurvivalTwoPlayer, WeaponB = 1, WeaponR = 1, BlueLevel = 5, ComputerRunner = true }.Open(rt);
        host.Run(5);
        var blue = rt.Find(ObjectNames.BlueTorso)!;
        var red = rt.Find(ObjectNames.RedTorso)!;
        // Moves the whole of player one so that his torso is the given distance ahead of player
        // two's. With player two at -6, player one at 6 and a distance of 40, the shift is -6 + 40
        // - 6 = 28, which puts him at 34.
        Limbclash.Sim.Probes.ProbeMoves.Shift(rt.Find(ObjectNames.BlueFighter)!, new Vector2(red.transform.position.X + behind - blue.transform.position.X, 0));
        // One step more than the interval between decisions, so the runner has decided at least
        // once since the shift.
        host.Run(Fighters.SurvivalRunner.RethinkSteps + 1);
        var steering = rt.Find(ObjectNames.RedHand)!.GetComponent<Fighters.PlayerDirection>()!;
        // Chase holds player one's torso only while the runner follows him; when near, it must be
        // anything else.
        Assert.Equal(follows, steering.Chase == blue);
    }

    // Stickmen dropped ahead of player one alone landed on the human further on during the start's countdown.
    [Fact]
    public void With_two_humans_the_stickmen_drop_ahead_of_the_one_further_on()
    {
        var r = new Run(MatchMode.SurvivalTwoPlayer);
        // Either human may be further on, so the distance is measured from whichever has the
        // greater X.
        float front = MathF.Max(r.Rt.Find(ObjectNames.BlueTorso)!.transform.position.X, r.Rt.Find(ObjectNames.RedTorso)!.transform.position.X);
        var pool = r.Rt.FindObjectOfType<SurvivalProcession>()!.Pool!;
        var dropped = Enumerable.Range(0, pool.Count).Where(i => pool[i].activeSelf)
            .Select(i => pool[i].GetComponentInChildren<Fighters.Equilibre>()!.transform.position.X).ToList();
        Assert.NotEmpty(dropped);
        // Half the nearest drop distance is asked for, because humans and stickmen have had a
        // second to move towards each other.
        Assert.All(dropped, x => Assert.True(x - front > SurvivalTuning.NearestDrop / 2, $"a stickman at x = {x}, {x - front} from the front human"));
    }

    [Fact]
    public void A_player_who_stays_put_still_meets_stickmen_dropped_at_the_edge_of_the_view()
    {
        var r = new Run();
        var procession = r.Rt.FindObjectOfType<SurvivalProcession>()!;
        var pool = procession.Pool!;
        float lead = r.Rt.Find(ObjectNames.BlueTorso)!.transform.position.X;
        // Empties the course ahead, so whatever is active after the next step was dropped in that
        // step.
        for (int i = 0; i < pool.Count; i++) ObjectPool.Return(pool[i]);
        r.Host.Run(1);
        var ahead = Enumerable.Range(0, pool.Count).Where(i => pool[i].activeSelf).ToList();
        Assert.InRange(ahead.Count, SurvivalTuning.FewestAhead, SurvivalTuning.FewestAhead + 1);

        // Knocked out, they count no more: the next ones drop although player one has not moved on.
        foreach (var i in ahead) pool[i].GetComponentInChildren<Fighters.PlayerDirection>()!.enabled = false;
        r.Host.Run(1);
        var fresh = Enumerable.Range(0, pool.Count).Where(i => pool[i].activeSelf && !ahead.Contains(i)).ToList();
        Assert.InRange(fresh.Count, SurvivalTuning.FewestAhead, SurvivalTuning.FewestAhead + 1);
        // Player one has not been moved, so the distances are taken from his place at the start,
        // with one unit of slack at each end for the step just played.
        Assert.All(fresh, i => Assert.InRange(pool[i].transform.position.X - lead, SurvivalTuning.NearestDrop - 1, SurvivalTuning.DropAhead + 1));
    }

    [Fact]
    public void A_touch_blast_set_off_again_builds_nothing_new()
    {
        var r = new Run();
        // Inactive objects are searched as well, because a blast may be switched off while it
        // waits. Requiring an active parent leaves out those of figures not in play, and Single
        // fails if more than one remains.
        var blast = r.Rt.FindObjectsOfType<explsionActiveKnockBack>(includeInactive: true).Single(b => b.KnockBack?.name == ObjectNames.SurvivalKnockBack && b.transform.parent!.gameObject.activeInHierarchy).gameObject;
        // Three full rounds first, so that one-time costs such as compiling methods and creating
        // objects on first use are paid before anything is measured.
        for (int i = 0; i < 3; i++)
        {
            blast.SetActive(false);
            blast.SetActive(true);
            r.Host.Run(SurvivalTuning.ExplosionSteps + 1);
        }
        // The counter covers this thread alone and includes every allocation on it, so nothing but
        // the two switches may stand between the readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        blast.SetActive(false);
        blast.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(r.Rt.Find(ObjectNames.SurvivalKnockBack) is { activeInHierarchy: true });
    }

    [Fact]
    public void A_jump_pad_throws_a_figure_that_touches_it_up_to_the_next_line()
    {
        var r = new Run();
        var pad = r.Rt.FindObjectsOfType<PropulseurPosition>().OrderBy(p => p.transform.position.Y).First();
        // The pad's position is read only after it has had its steps to settle; an earlier reading
        // could put the stickman in the wrong place.
        r.Host.Run(PropulseurPosition.SettleSteps);
        var procession = r.Rt.FindObjectOfType<SurvivalProcession>()!;
        var at = pad.transform.position;
        // A stickman dropped onto the pad from just above it.
        var stickman = procession.Pool![0];
        ObjectPool.Return(stickman);
        // With every member back in the pool, the Take below hands out member 0, the one whose
        // head is followed.
        for (int i = 0; i < procession.Pool.Count; i++) ObjectPool.Return(procession.Pool[i]);
        procession.Pool.Take(new Vector2(at.X, at.Y + 0.5f), 0, Vector2.Zero);
        float highest = float.MinValue;
        var head = procession.Pool[0].GetComponentsInChildren<Collider2D>().First(c => c.tag == Tags.Head).transform;
        for (int i = 0; i < 120; i++)
        {
            r.Host.Run(1);
            // The figure rises and falls again within the 120 steps, so the peak is kept instead
            // of the final height.
            highest = MathF.Max(highest, head.position.Y);
        }
        // The head must clear the pad by the height of the next line less one piece.
        Assert.True(highest > at.Y + SurvivorMapGeneration.UpperLine1 - SurvivalTuning.PieceHeight, $"the head rose to {highest}, the pad is at {at.Y}");
    }
}
