// `bench`: the engine layer against raw Aether with two fighters' worth of bodies, the price of a copy, survival with
// a crowd of stickmen, triggers that move without being pushed, and, where a display exists, the cost of drawing a
// sandbox frame and a survival frame at the window's size.
using System.Text.Json;
using Limbclash.Bench;
using Limbclash.Engine;
using Limbclash.Sim;

namespace Limbclash.Cli;

static class BenchCommand
{
    /// The scene whose frames are timed.
    const string FrameScene = "sandbox";

    public static int Run(Options o, TextWriter stdout)
    {
        var r = RagdollBench.Run();
        var copies = InstantiateBench.Run();
        var frame = MeasureFrames(o);
        var fightLoad = FightLoadBench.Run();
        var survival = SurvivalBench.Run();
        var survivalFrame = MeasureSurvivalFrames(o);
        var triggers = TriggerBench.Run();
        if (o.Json)
        {
            stdout.WriteLine(JsonSerializer.Serialize(new
            {
                engine = r.engine,
                raw = r.raw,
                ratio = r.ratio,
                allocatedBytesPerStep = r.allocatedBytesPerStep,
                solverShare = RagdollBench.SolverShare,
                solverBytesPerStep = RagdollBench.SolverBytesPerStep,
                rawBytesPerStep = RagdollBench.RawBytesPerStep,
                instantiate = copies,
                frame,
                fightLoad,
                survival,
                survivalFrame,
                triggers,
            }, Json.Options));
        }
        else
        {
            stdout.WriteLine($"engine  mean {r.engine.meanStepMicros,8:F1} µs/step  p99 {r.engine.p99StepMicros,8:F1}");
            stdout.WriteLine($"raw     mean {r.raw.meanStepMicros,8:F1} µs/step  p99 {r.raw.p99StepMicros,8:F1}");
            stdout.WriteLine($"ratio {r.ratio:F2}   allocated {r.allocatedBytesPerStep:F0} B/step");
            stdout.WriteLine($"fight load mean {fightLoad.meanMs:F2} ms  min {fightLoad.minMs:F2} ms  allocated {fightLoad.allocatedKBPerLoad:F0} KB  objects {fightLoad.objects} ({fightLoad.activeObjects} active)");
            foreach (var (what, c) in new[] { ("projectile", copies.projectile), ("stickman", copies.stickman) })
                stdout.WriteLine($"copy    {what,-10} {c.microsPerCopy,8:F1} µs  {c.bytesPerCopy,8:F0} B  ({c.objectsPerCopy} objects, {c.componentsPerCopy} components)");
            stdout.WriteLine(frame is null
                ? "frame   no display: not measured"
                : $"frame   mean {frame.meanMs,8:F2} ms {(frame.threadCpu ? "main-thread CPU" : "wall")}  wall {frame.wallMs:F2} ms  allocated {frame.allocatedBytesPerFrame:F0} B/frame  ({frame.frames} frames, {o.Width}×{o.Height})");
            stdout.WriteLine($"survival {survival.stepsPerSecond,8:F0} steps/s ({survival.stepsPerCpuSecond:F0} per CPU second)  {survival.allocatedBytesPerStep:F0} B/step (solver {survival.solverBytesPerStep:F0})  solver {survival.solverShare:P0}  stickmen in play {survival.stickmenAwakeMin} to {survival.stickmenAwakeMean:F1} on average");
            stdout.WriteLine($"triggers mean {triggers.meanStepMicros,8:F1} µs/step  median {triggers.medianStepMicros:F1}  {triggers.allocatedBytesPerStep:F0} B/step  {triggers.triggers} moving triggers: {triggers.enters} enters, {triggers.exits} exits in {triggers.steps} steps");
            if (survivalFrame != null)
                stdout.WriteLine($"survival frame mean {survivalFrame.meanMs,8:F2} ms  wall {survivalFrame.wallMs:F2} ms  allocated {survivalFrame.allocatedBytesPerFrame:F0} B/frame");
        }
        return 0;
    }

    /// A survival run with its crowd drawn in a hidden window: null without a display or a window.
    static OffscreenHost.FrameFigures? MeasureSurvivalFrames(Options o)
    {
        if (DisplayCheck.Problem() is not null) return null;
        using var host = OffscreenHost.TryOpen(Launch.Options(o), o.Width, o.Height, WindowCommands.FontPath, WindowCommands.FontCharsPath, out _);
        if (host is null) return null;
        SurvivalBench.Choices.Open(host.Runtime);
        host.Headless.AfterStep = new SurvivalBench.CrowdKeeper(host.Runtime).Keep;
        return host.MeasureFrames(warmup: SurvivalBench.WarmUp);
    }

    /// The sandbox drawn in a hidden window: null when there is no display or no window could be opened.
    static OffscreenHost.FrameFigures? MeasureFrames(Options o)
    {
        // The engine's figures need no window: without a display the frame is left out and stderr says why.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return null;
        }
        using var host = OffscreenHost.TryOpen(Launch.Options(o), o.Width, o.Height, WindowCommands.FontPath, WindowCommands.FontCharsPath, out _);
        if (host is null) return null;
        host.Runtime.scenes.LoadNow(FrameScene);
        return host.MeasureFrames();
    }
}
