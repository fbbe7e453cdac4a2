// `bench`: the engine layer against raw Aether with two fighters' worth of bodies.
using System.Text.Json;
using Limbclash.Bench;

namespace Limbclash.Cli;

static class BenchCommand
{
    public static int Run(Options o, TextWriter stdout)
    {
        var r = RagdollBench.Run();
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
            }, Json.Options));
        }
        else
        {
            stdout.WriteLine($"engine  mean {r.engine.meanStepMicros,8:F1} µs/step  p99 {r.engine.p99StepMicros,8:F1}");
            stdout.WriteLine($"raw     mean {r.raw.meanStepMicros,8:F1} µs/step  p99 {r.raw.p99StepMicros,8:F1}");
            stdout.WriteLine($"ratio {r.ratio:F2}   allocated {r.allocatedBytesPerStep:F0} B/step");
        }
        return 0;
    }
}
