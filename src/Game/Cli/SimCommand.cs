// `sim`: runs the game headless and prints JSON. Three forms: --steps N runs a scene, --scenario NAME a named
// measurement, --fights N whole fights.
using System.Diagnostics;
using System.Text.Json;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Cli;

/// <summary>
/// Runs one of three headless jobs, chosen by which option is set, and serializes whatever object
/// comes back to a single JSON line. The steps job is done here, by opening a scene on a
/// HeadlessHost and watching each step.
/// </summary>
public static class SimCommand
{
    public static int Run(Options o, TextWriter stdout)
    {
        // HasValue counts an option as given even when its number is 0.
        int forms = (o.Steps.HasValue ? 1 : 0) + (o.Scenario != null ? 1 : 0) + (o.Fights.HasValue ? 1 : 0);
        if (forms != 1) throw new OptionError("sim takes exactly one of --steps N, --scenario NAME or --fights N");

        object result = o.Steps.HasValue ? RunSteps(o)
            : o.Scenario != null ? Scenarios.Run(o)
            : Fights.Run(o);
        stdout.WriteLine(JsonSerializer.Serialize(result, Json.Options));
        return 0;
    }

    static object RunSteps(Options o)
    {
        var sceneName = o.Scene ?? "sandbox";
        if (!GameScenes.All.Any(d => d.Name == sceneName))
            throw new OptionError($"no scene named '{sceneName}' (scenes: {string.Join(", ", GameScenes.All.Select(d => d.Name))})");
        var host = new HeadlessHost(Launch.Options(o, problems: Console.Error));
        MatchChoices.From(o).Open(host.Runtime, sceneName);
        bool nan = false;
        var progress = new Progress(Console.Error, "steps", o.Steps!.Value);
        long done = 0;
        // Set before Run so that the first step is seen too. The |= latches: a NaN at step 5 is
        // still reported after step 100.
        host.AfterStep = rt =>
        {
            nan |= rt.physics.AnyNaN();
            progress.At(++done);
        };
        // Started after the scene is open, so loading is not timed, but the NaN scan and progress
        // calls are.
        var clock = Stopwatch.StartNew();
        host.Run(o.Steps!.Value);
        clock.Stop();
        var rt = host.Runtime;
        return new
        {
            scene = sceneName,
            seed = o.Seed,
            steps = o.Steps.Value,
            bodies = rt.physics.BodyCount,
            hash = rt.physics.StateHash().ToString("x16"),
            nan,
            errors = rt.log.Lines.Count(l => l.Level == LogLevel.Error),
            wallSeconds = clock.Elapsed.TotalSeconds,
            stepsPerSecond = o.Steps.Value / Math.Max(1e-9, clock.Elapsed.TotalSeconds),
        };
    }
}

static class Json
{
    /// <summary>
    /// JSON has no NaN or infinity; without this the serializer throws on them instead of writing
    /// "NaN".
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
