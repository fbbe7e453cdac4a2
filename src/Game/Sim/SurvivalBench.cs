// The cost of survival with a crowd: the computer runs the course while the pool is kept at 20 stickmen in play
// (one is dropped just ahead of player one whenever fewer are), and player one never falls, so the crowd stays.
// Headless it gives steps per second and allocation per step; in a hidden window, the cost of drawing a frame.
using System.Diagnostics;
using Limbclash.Arenas;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Sim;

public static class SurvivalBench
{
    /// `stickmenAwake` the fewest and the mean number in play over the timed steps.
    /// `solverShare` is the part of the step spent in the physics solver, `solverBytesPerStep` what the solver allocates;
    /// `stepsPerCpuSecond` counts the main thread's own CPU time only, so a busy machine changes it less.
    public sealed record Figures(int steps, double stepsPerSecond, double stepsPerCpuSecond, double meanStepMicros, double allocatedBytesPerStep, double solverShare,
        double solverBytesPerStep, int stickmenAwakeMin, double stickmenAwakeMean);

    /// Stickmen kept in play.
    public const int Crowd = 20;
    /// Steps before timing, while the crowd gathers. Units: fixed steps.
    public const int WarmUp = 300;
    /// Where a new stickman drops, ahead of player one: inside the view, so the crowd is on screen. Units: world units.
    const float DropFrom = 6f, DropSpan = 14f;

    public static readonly MatchChoices Choices = new() { Mode = MatchMode.Survival, WeaponB = 1, BlueLevel = 5, ComputerRunner = true };

    public static Figures Run(int steps = 3000, int seed = 1)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All });
        Choices.Open(host.Runtime);
        var crowd = new CrowdKeeper(host.Runtime);
        host.AfterStep = crowd.Keep;
        host.Run(WarmUp);

        int fewest = int.MaxValue;
        long awake = 0, bytes = 0;
        var physics = host.Runtime.physics;
        long solverTicks = physics.SolverTicks, solverBytes = physics.SolverBytes;
        long started = Stopwatch.GetTimestamp();
        double cpuStarted = ThreadCpuClock.Seconds();
        for (int i = 0; i < steps; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            host.Run(1);
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            int n = crowd.InPlay;
            fewest = Math.Min(fewest, n);
            awake += n;
        }
        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        double cpuSeconds = ThreadCpuClock.Seconds() - cpuStarted;
        double solverSeconds = (physics.SolverTicks - solverTicks) / (double)Stopwatch.Frequency;
        return new Figures(steps, steps / seconds, steps / Math.Max(cpuSeconds, 1e-9), seconds * 1e6 / steps, bytes / (double)steps, Math.Round(solverSeconds / seconds, 3),
            (physics.SolverBytes - solverBytes) / (double)steps, fewest, awake / (double)steps);
    }

    /// Keeps the crowd after every step of `rt`'s survival run: a host's AfterStep.
    public sealed class CrowdKeeper(GameRuntime rt)
    {
        readonly SurvivalProcession? procession = rt.FindObjectOfType<SurvivalProcession>();
        readonly Transform? leader = rt.Find(ObjectNames.BlueTorso)?.transform;
        readonly barre? bar = Array.Find(rt.FindObjectsOfType<barre>(), b => !b.SurvivalModeOff);
        int next;

        public int InPlay => procession?.InPlay ?? 0;

        public void Keep(GameRuntime _)
        {
            if (bar != null) bar.Hp = 1;
            if (procession is null || leader is null) return;
            while (procession.InPlay < Crowd)
            {
                next = (next + 5) % (int)DropSpan;
                if (procession.Drop(leader.position.X + DropFrom + next) is null) break;
            }
        }
    }
}
