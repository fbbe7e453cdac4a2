// `sim --fights`: the report's shape, how a fight's end is read from the game, the options it refuses, and that
// reloading the fight scene leaves nothing of the last fight in the physics world.
using System.Numerics;
using System.Text.Json;
using Limbclash.Cli;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Sim;

namespace Limbclash.Game.Tests.Sim;

[Collection(GameStateCollection.Name)]
public class FightSimulatorTests
{
    static readonly MatchChoices Swords = Fights.Defaults with { WeaponB = 1, WeaponR = 1 };

    static JsonElement RunSim(string args)
    {
        var output = new StringWriter();
        Assert.Equal(0, SimCommand.Run(Options.Parse(args.Split(' ')), output));
        return JsonDocument.Parse(output.ToString()).RootElement;
    }

    static string[] Keys(JsonElement e) => e.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void A_fight_record_counts_powers_damage_dealt_and_the_highest_rise()
    {
        var report = FightSimulator.Run(Swords with { Mode = MatchMode.AiVsAi, BlueLevel = 9, RedLevel = 9 }, fights: 1, seed: 2, maxSteps: 4000);
        var f = report.fights[0];
        Assert.NotEqual("timeout", f.cause);
        // With no healing, the damage each side dealt is what the other's bar lost.
        Assert.Equal(1 - f.hp.red, f.damage.blue, 2);
        Assert.Equal(1 - f.hp.blue, f.damage.red, 2);
        Assert.True(f.powers.blue + f.powers.red > 0, "two computers fought a whole fight without a dash");
        Assert.InRange(f.maxRise.blue, 0f, 15f);
        Assert.InRange(f.maxRise.red, 0f, 15f);
    }

    [Fact]
    public void The_report_has_one_entry_per_fight_a_summary_and_the_cost()
    {
        var r = RunSim("sim --fights 2 --max-steps 150 --seed 3 --json");
        Assert.Equal(new[] { "fights", "summary", "perf" }, Keys(r));

        var fights = r.GetProperty("fights").EnumerateArray().ToArray();
        Assert.Equal(2, fights.Length);
        foreach (var f in fights)
        {
            Assert.Equal(new[] { "winner", "cause", "steps", "hp", "upright", "maxSpeed", "nan", "map", "weapons", "powers", "damage", "maxRise", "hazards" }, Keys(f));
            Assert.Contains(f.GetProperty("winner").GetString(), new[] { "blue", "red", "none" });
            Assert.Contains(f.GetProperty("cause").GetString(), new[] { "ko", "ringout", "timeout" });
            Assert.InRange(f.GetProperty("steps").GetInt32(), 1, 150);
            foreach (var pair in new[] { "hp", "upright" })
            {
                Assert.Equal(new[] { "blue", "red" }, Keys(f.GetProperty(pair)));
                Assert.InRange(f.GetProperty(pair).GetProperty("blue").GetSingle(), 0f, 1f);
                Assert.InRange(f.GetProperty(pair).GetProperty("red").GetSingle(), 0f, 1f);
            }
            Assert.True(f.GetProperty("maxSpeed").GetSingle() >= 0);
            Assert.False(f.GetProperty("nan").GetBoolean());
            Assert.InRange(f.GetProperty("map").GetInt32(), 0, 31);
            // The game's default: a random weapon on each side.
            Assert.All(f.GetProperty("weapons").EnumerateArray(), w => Assert.InRange(w.GetInt32(), 1, 31));
        }

        var summary = r.GetProperty("summary");
        Assert.Equal(new[] { "blueWins", "redWins", "timeouts", "meanSteps" }, Keys(summary));
        Assert.Equal(2, summary.GetProperty("blueWins").GetInt32() + summary.GetProperty("redWins").GetInt32() + summary.GetProperty("timeouts").GetInt32());
        Assert.Equal(fights.Average(f => f.GetProperty("steps").GetInt32()), summary.GetProperty("meanSteps").GetDouble(), 6);

        var perf = r.GetProperty("perf");
        Assert.Equal(new[] { "stepsPerSecond", "meanStepMicros", "allocatedBytesPerStep", "peakWorkingSetMB", "managedHeapMBAfterFirst", "managedHeapMBAfterLast" }, Keys(perf));
        foreach (var p in perf.EnumerateObject()) Assert.True(p.Value.GetDouble() >= 0, p.Name);
        Assert.True(perf.GetProperty("stepsPerSecond").GetDouble() > 0);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fights()
    {
        string Fights() => RunSim("sim --fights 1 --max-steps 300 --seed 11 --level 7,3 --json").GetProperty("fights").GetRawText();
        Assert.Equal(Fights(), Fights());
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("ringout")]
    public void A_fight_ends_when_the_game_ends_it(string cause)
    {
        // An arena that keeps its ring-out zones.
        var report = FightSimulator.Run(Swords with { Map = 3 }, fights: 1, seed: 5, maxSteps: 400, afterStep: (rt, fight, step) =>
        {
            if (step != 80) return;
            if (cause == "ko")
            {
                // Red's bar is the one whose emptying makes the blue side win.
                foreach (var bar in rt.FindObjectsOfType<barre>(includeInactive: true))
                    if (bar.playerOne) bar.Hp = 0;
            }
            // The red head into the bottom zone (the torso would be held back by its feet's lift requests).
            else rt.Find("Tete (3)")!.GetComponent<Rigidbody2D>()!.position = new Vector2(0, Content.ArenaBoundary.BottomTop - 3);
        });
        var f = report.fights.Single();
        Assert.Equal("blue", f.winner);
        Assert.Equal(cause, f.cause);
        Assert.InRange(f.steps, 81, 83);
        Assert.Equal(1, report.summary.blueWins);
        if (cause == "ko") Assert.Equal(0f, f.hp.red);
        // Only a ring-out has a fall: here from a stand on the floor, a few steps before, to the zone.
        if (cause == "ko") Assert.Null(f.fallSeconds);
        else Assert.InRange(f.fallSeconds!.Value, 0f, 0.3f);
    }

    [Fact]
    public void A_fighter_thrown_out_of_the_arena_on_its_climb_has_not_fallen()
    {
        // Map4's outermost piece ends at x = 23 and its side zone starts at 26.5: the red fighter, its hand let go,
        // is thrown up and outwards with its outermost limb 1.5 units past the end and meets the side zone while
        // it still climbs. Counted from its last touch of the arena that was most of a second of "fall".
        const int launch = 80;
        var throwVelocity = new Vector2(2, 12);
        var report = FightSimulator.Run(Swords with { Map = 3 }, fights: 1, seed: 5, maxSteps: 600, afterStep: (rt, fight, step) =>
        {
            if (step != launch) return;
            var torso = rt.Find(Content.ObjectNames.RedTorso)!.GetComponent<Rigidbody2D>()!;
            var parts = rt.Find(Content.ObjectNames.RedFighter)!.GetComponentsInChildren<Rigidbody2D>();
            var shift = new Vector2(24.5f - parts.Max(rb => rb.position.X), 8 - torso.position.Y);
            foreach (var rb in parts)
            {
                rb.position += shift;
                rb.velocity = throwVelocity;
            }
            foreach (var steering in rt.Find(Content.ObjectNames.RedFighter)!.GetComponentsInChildren<PlayerDirection>()) steering.stunBras = 1e20f;
        });
        var f = report.fights.Single();
        Assert.Equal(("blue", "ringout"), (f.winner, f.cause));
        Assert.True(f.steps - launch >= 25, $"out {f.steps - launch} steps after the throw");
        Assert.Equal(0f, f.fallSeconds!.Value);
    }

    [Fact]
    public void Two_computers_fighting_stay_on_the_ground()
    {
        // Knockbacks are forces for one step; had they lingered, fighters would drift, tip and climb into the sky.
        float highest = 0;
        FightSimulator.Run(Swords with { Mode = MatchMode.AiVsAi, Map = 0 }, fights: 8, seed: 11, maxSteps: 1500, afterStep: (rt, fight, step) =>
        {
            foreach (var name in new[] { "Corps", "Corps d" })
                if (rt.Find(name) is { } torso) highest = MathF.Max(highest, torso.transform.position.Y);
        });
        // Standing at 2.6, a jump rises about 2.5 and the sword's dash may carry its fighter a unit higher.
        Assert.InRange(highest, 2f, 9f);
    }

    [Fact]
    public void A_fight_the_game_does_not_end_is_a_timeout_at_the_step_limit()
    {
        // One player: the blue human stands idle at the far side while red walks up, well beyond 60 steps.
        var f = FightSimulator.Run(Swords with { Mode = MatchMode.OnePlayer }, fights: 1, seed: 2, maxSteps: 60).fights.Single();
        Assert.Equal(("none", "timeout", 60), (f.winner, f.cause, f.steps));
    }

    [Fact]
    public void Computer_against_computer_gives_each_side_its_own_level()
    {
        PlayerDirection? blue = null, red = null;
        FightSimulator.Run(Swords with { BlueLevel = 9, RedLevel = 2 }, fights: 1, seed: 1, maxSteps: 30, afterStep: (rt, fight, step) =>
        {
            blue = rt.Find("bout")!.GetComponent<PlayerDirection>();
            red = rt.Find("bout2")!.GetComponent<PlayerDirection>();
        });
        Assert.True(blue!.AI);
        Assert.True(red!.AI);
        Assert.Equal((9, 104), (blue.Level, blue.R_Cherche));
        Assert.Equal((2, 27), (red.Level, red.R_Cherche));
    }

    [Fact]
    public void Reloads_leave_only_the_current_scenes_bodies()
    {
        // One arena throughout, one whose hazards carry bodies (the trains): arenas differ in their bodies.
        var report = FightSimulator.Run(Swords with { Map = 2 }, fights: 4, seed: 9, maxSteps: 60);
        Assert.Equal(0, report.StrayBodies);
        Assert.True(report.BodiesAfterStart[0] > 0);
        Assert.All(report.BodiesAfterStart, n => Assert.Equal(report.BodiesAfterStart[0], n));
    }

    [Fact]
    public void A_finished_fight_is_collected_once_another_scene_is_loaded()
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 4, Settings = new MemorySettingsStore(), Scenes = Content.GameScenes.All });
        var fighter = PlayAFight(host);
        host.Runtime.scenes.LoadNow("sandbox");
        host.Run(2);
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        // The game state survives loads; it must not keep the fight it last watched (its camera, say).
        Assert.False(fighter.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference PlayAFight(HeadlessHost host)
    {
        (Swords with { Mode = MatchMode.AiVsAi, Map = 3 }).Open(host.Runtime);
        host.Run(120);
        return new WeakReference(host.Runtime.Find("Perso"));
    }

    [Theory]
    [InlineData("--mode survival --map 3", "--map does not apply to survival")]
    [InlineData("--mode two-player", "sim --fights runs --mode ai-vs-ai or one-player")]
    [InlineData("--level 10", "--level takes whole numbers from 0 to 9")]
    [InlineData("--level 1,2,3", "--level takes L or B,R")]
    [InlineData("--weapons 1", "--weapons takes B,R")]
    [InlineData("--weapons 1,32", "--weapons takes roster indices from 0 to 31")]
    public void Bad_values_are_refused_with_a_clear_message(string args, string message)
    {
        var o = Options.Parse(("sim --fights 1 " + args).Split(' '));
        var e = Assert.Throws<OptionError>(() => SimCommand.Run(o, new StringWriter()));
        Assert.StartsWith(message, e.Message);
        Assert.Equal(2, Program.Main(("sim --fights 1 " + args).Split(' ')));
    }
}
