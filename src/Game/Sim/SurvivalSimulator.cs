// Whole survival runs headless, one after another in one game: the game state is set as the menu would set it
// for survival, a computer of the chosen level runs the course in player one's place (and player two's in
// two-player survival), and each run goes on until player one's bar ends it for good or until the step limit.
// The first end of a run takes the second chance the way a player would, by watching the video; the second end
// is final. Reports each run, a summary and the cost of the runs.
using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Serialization;
using Limbclash.Arenas;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Sim;

public static class SurvivalSimulator
{
    /// One run. `distance` is how far player one's torso got along the course from its start; `stickmenAwake`
    /// the mean and the most stickmen in play at once.
    public sealed record Run(float score, float bestScore, int stickmenKnockedOut, float distance, bool secondChanceUsed, int steps,
        bool nan, string end, float hp, Awake stickmenAwake,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] Player[]? players = null);

    public sealed record Awake(double mean, int max);

    /// One human of a two-player run: the stickmen's touches it took, the knock-outs it dealt (a knock-out goes
    /// to the human whose torso was nearer the stickman's), and the steps until its bar first emptied (the
    /// run's steps if it never did).
    public sealed record Player(int touches, int knockedOut, int stepsAlive);

    public sealed record PlayerMeans(double touches, double knockedOut, double stepsAlive);

    public sealed record Summary(double meanScore, double meanKnockedOut, double meanDistance, double meanSteps, int timeouts,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] PlayerMeans[]? players = null);

    public sealed record Report(Run[] runs, Summary summary, FightSimulator.Perf perf);

    /// Steps counted before measuring a run's allocations, while the course and the pool start.
    public const int SettleSteps = 50;

    public static Report Simulate(MatchChoices choices, int runs, int seed, int maxSteps, Action<GameRuntime, int, int>? afterStep = null)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All });
        var rt = host.Runtime;
        var state = MatchChoices.State(rt);
        choices = choices with { ComputerRunner = true };

        var results = new Run[runs];
        long steps = 0, ticks = 0, steadySteps = 0, steadyBytes = 0;
        double heapFirst = 0, heapLast = 0;
        for (int i = 0; i < runs; i++)
        {
            choices.Open(rt);
            bool timed = i > 0 || runs == 1;
            var watch = new Watch(rt, state, choices);
            long started = Stopwatch.GetTimestamp();
            while (!watch.Over(maxSteps))
            {
                bool counted = timed && watch.Steps >= SettleSteps;
                long before = counted ? GC.GetAllocatedBytesForCurrentThread() : 0;
                host.Run(1);
                if (counted)
                {
                    steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    steadySteps++;
                }
                watch.AfterStep();
                afterStep?.Invoke(rt, i, watch.Steps);
            }
            if (timed)
            {
                ticks += Stopwatch.GetTimestamp() - started;
                steps += watch.Steps;
            }
            results[i] = watch.Result();
            if (i == 0) heapFirst = HeapMB();
            if (i == runs - 1) heapLast = HeapMB();
        }

        double seconds = ticks / (double)Stopwatch.Frequency;
        var perf = new FightSimulator.Perf(
            stepsPerSecond: steps / Math.Max(seconds, 1e-9),
            meanStepMicros: seconds * 1e6 / Math.Max(steps, 1),
            allocatedBytesPerStep: steadyBytes / (double)Math.Max(steadySteps, 1),
            peakWorkingSetMB: Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),
            managedHeapMBAfterFirst: heapFirst,
            managedHeapMBAfterLast: heapLast);
        var summary = new Summary(
            meanScore: results.Average(r => r.score),
            meanKnockedOut: results.Average(r => r.stickmenKnockedOut),
            meanDistance: results.Average(r => r.distance),
            meanSteps: results.Average(r => r.steps),
            timeouts: results.Count(r => r.end == "timeout"),
            players: results.All(r => r.players != null)
                ? Enumerable.Range(0, 2).Select(p => new PlayerMeans(
                    results.Average(r => r.players![p].touches),
                    results.Average(r => r.players![p].knockedOut),
                    results.Average(r => r.players![p].stepsAlive))).ToArray()
                : null);
        return new Report(results, summary, perf);
    }

    static double HeapMB()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    /// One run as the game sees it: player one's survival bar, the course's second chances, the stickmen.
    sealed class Watch
    {
        readonly GameRuntime rt;
        readonly GameManager state;
        readonly barre? bar, secondBar;
        readonly SurvivorMapGeneration? course;
        readonly SurvivalProcession? procession;
        readonly Rigidbody2D? torso, secondTorso;
        readonly Transform?[] stickmanTorsos;
        readonly int[] touches = new int[2], dealt = new int[2], alive = { -1, -1 };
        readonly float[] lastHp = new float[2];
        readonly float startX;
        readonly bool[] fighting;
        readonly PlayerDirection?[] steerings;
        float farthest;
        int knockedOut, awakeMax;
        long awakeSum;
        bool nan, videoAsked, secondChance, finished;

        public int Steps { get; private set; }

        public Watch(GameRuntime rt, GameManager state, MatchChoices choices)
        {
            this.rt = rt;
            this.state = state;
            foreach (var b in rt.FindObjectsOfType<barre>(includeInactive: true))
                if (!b.SurvivalModeOff) bar ??= b;
            // In two-player survival player two's bar ends the run too.
            if (choices.Mode == MatchMode.SurvivalTwoPlayer) secondBar = bar?.AutreJoueurVie;
            course = rt.FindObjectOfType<SurvivorMapGeneration>();
            procession = rt.FindObjectOfType<SurvivalProcession>();
            torso = rt.Find(ObjectNames.BlueTorso)?.GetComponent<Rigidbody2D>();
            if (secondBar != null) secondTorso = rt.Find(ObjectNames.RedTorso)?.GetComponent<Rigidbody2D>();
            lastHp[0] = bar?.Hp ?? 0;
            lastHp[1] = secondBar?.Hp ?? 0;
            startX = torso?.position.X ?? 0;
            farthest = startX;
            int n = procession?.Pool?.Count ?? 0;
            fighting = new bool[n];
            steerings = new PlayerDirection?[n];
            stickmanTorsos = new Transform?[n];
            for (int i = 0; i < n; i++)
            {
                steerings[i] = procession!.Pool![i].GetComponentInChildren<PlayerDirection>(includeInactive: true);
                stickmanTorsos[i] = procession.Pool[i].GetComponentInChildren<Equilibre>(includeInactive: true)?.transform;
            }
        }

        public bool Over(int maxSteps) => finished || nan || Steps >= maxSteps;

        public void AfterStep()
        {
            Steps++;
            if (rt.physics.AnyNaN()) nan = true;
            if (torso != null) farthest = MathF.Max(farthest, torso.position.X);

            int awake = 0;
            if (procession?.Pool is { } pool)
                for (int i = 0; i < pool.Count; i++)
                {
                    bool active = pool[i].activeSelf;
                    bool fights = active && steerings[i] is { enabled: true };
                    if (active) awake++;
                    if (active && fighting[i] && !fights)
                    {
                        knockedOut++;
                        if (secondTorso != null && stickmanTorsos[i] is { } st) dealt[NearerHuman(st.position)]++;
                    }
                    fighting[i] = fights;
                }
            awakeSum += awake;
            awakeMax = Math.Max(awakeMax, awake);
            if (secondBar != null)
            {
                CountTouches(0, bar);
                CountTouches(1, secondBar);
            }

            if (bar is not { STOP: true } && secondBar is not { STOP: true }) return;
            // The run has ended: the first time with a second chance on offer, the video is watched.
            if (!videoAsked && IsShown(ObjectNames.WatchVideo))
            {
                videoAsked = true;
                secondChance = true;
                state.OpenVideo(state.RewardVideoAction);
            }
            else if (!IsShown(ObjectNames.WatchVideo) && !VideoRunning()) finished = true;
        }

        /// Which human's torso is nearer `at`: 0 player one, 1 player two.
        int NearerHuman(Vector3 at)
        {
            var a = new Vector2(at.X, at.Y);
            float one = torso is null ? float.MaxValue : Vector2.DistanceSquared(torso.position, a);
            float two = secondTorso is null ? float.MaxValue : Vector2.DistanceSquared(secondTorso.position, a);
            return two < one ? 1 : 0;
        }

        /// In survival only a stickman's touch takes health, a fixed amount each: what a bar lost since the last
        /// step is a count of touches. The second chance fills the bar again, which counts nothing.
        void CountTouches(int player, barre? b)
        {
            if (b is null) return;
            float lost = lastHp[player] - b.Hp;
            if (lost > 0) touches[player] += (int)MathF.Round(lost / skinad.TouchDamage);
            lastHp[player] = b.Hp;
            if (b.Hp <= 0 && alive[player] < 0) alive[player] = Steps;
        }

        bool IsShown(string name) => rt.Find(name) is { activeInHierarchy: true };

        bool VideoRunning() => rt.FindObjectOfType<Platform.RewardVideo>() is { isOpen: true };

        public Run Result()
        {
            float best = SettingsKeys.BestScore(rt.settings.GetFloat(SettingsKeys.HighScore, SettingsKeys.HighScoreDefault));
            string end = finished ? "knocked-out" : nan ? "nan" : "timeout";
            return new Run(bar?.TimeRecord ?? 0, best, knockedOut, MathF.Round(farthest - startX, 2), secondChance, Steps, nan, end,
                MathF.Max(0, bar?.Hp ?? 0), new Awake(Math.Round(awakeSum / (double)Math.Max(Steps, 1), 2), awakeMax),
                secondBar is null ? null : Enumerable.Range(0, 2).Select(p => new Player(touches[p], dealt[p], alive[p] < 0 ? Steps : alive[p])).ToArray());
        }
    }
}
