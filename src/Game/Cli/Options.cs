// The command line: a command (play, sim, bench, screenshot) and its options. Bad input is an OptionError,
// which the program prints as one line before exiting with code 2.
using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Cli;

public class OptionError(string message) : Exception(message);

/// Asked for the usage text: printed to standard output, exit code 0.
public sealed class HelpRequested() : OptionError(Options.Usage);

public sealed class Options
{
    public string Command = "play";
    public int Seed = 1;
    public bool SeedGiven;
    public string? DataDir;
    public string? Scene;
    public int? Steps;
    public string? Scenario;
    public int? Fights;
    public bool Json;
    public string? Mode;
    public string? Weapons;
    public int? Map;
    /// `--map all`: each fight on the next arena in turn (sim).
    public bool MapAll;
    public string? Level;
    public bool? HealthBars;
    public bool LeftHanded;
    public int MaxSteps = 9000;
    public string? Out;
    public int? Sheet;
    public int Every = 25;
    public int Width = 1280, Height = 720;
    /// Keys held over step ranges, e.g. "D@0-150,W@150-200": a scripted player for screenshots.
    public string? Keys;
    /// Screenshots in frames of the window's own loop (1/60 s each) instead of fixed steps: slow motion and a
    /// held picture show, and --steps and --every count frames.
    public bool RealTime;
    /// The accessories both fighters wear: "B,R" (0–29) or, for a screenshot, "all" for a sheet of every one.
    public string? Accessories;

    /// Options the command line gave, by name ("--steps"), so a command can refuse what does not apply to it.
    public readonly HashSet<string> Given = new(StringComparer.Ordinal);

    static readonly string[] Commands = { "play", "sim", "bench", "screenshot" };

    /// The largest counts taken, so a slip of the keyboard cannot run for days or exhaust memory.
    public const int StepsLimit = 1_000_000;    // fixed steps of one run (sim --steps, screenshot --steps and --every)
    public const int FightsLimit = 10_000;      // a fight lasts up to --max-steps fixed steps
    public const int FightStepsLimit = 100_000; // --max-steps: fixed steps before a fight is called a draw

    /// Window and frame sizes from MinSide to RaylibGraphics.MaxWindowSide. Units: pixels.
    public const int MinSide = 64;

    public static readonly string Usage =
        "usage: limbclash [play|sim|bench|screenshot] [options]\n" +
        "  play        open the window (default)\n" +
        "  sim         run headless and print JSON: --steps N | --scenario NAME | --fights N\n" +
        "  bench       print benchmark figures (--json)\n" +
        "  screenshot  write a PNG: --scene NAME --steps N --out PATH.png [--sheet N --every K] [--keys D@0-150,W@150-200] [--real-time]\n" +
        "options: --seed N --data-dir DIR --scene NAME --weapons B,R (0-31) --map M|all (0-31, 21 random) --level L|B,R (0-9)\n" +
        "         --mode two-player|one-player|ai-vs-ai|survival|survival-two-player\n" +
        "         --health-bars on|off --left-handed --max-steps N --width W --height H --json\n" +
        "         --accessories B,R (0-29; screenshot: all, a sheet of every accessory on both fighters)\n" +
        $"limits:  --steps and --every up to {StepsLimit}, --fights up to {FightsLimit}, --max-steps up to {FightStepsLimit},\n" +
        $"         --width and --height {MinSide} to {RaylibGraphics.MaxWindowSide} pixels, --sheet up to {ContactSheet.MaxFrames} frames " +
        $"and {ContactSheet.MaxPixels / 1_000_000} million pixels in all\n" +
        "exit codes: 0 done, 2 bad input or no display, 1 an internal fault (a bug)";

    /// See --help: a line to print for input that cannot be taken.
    const string HelpHint = " (see --help)";

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        int i = 0;
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            if (!Commands.Contains(args[0])) throw new OptionError($"unknown command '{args[0]}' (expected one of {string.Join(", ", Commands)})");
            o.Command = args[0];
            i = 1;
        }
        for (; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--")) throw new OptionError($"option {a} needs a value");
                var value = args[++i];
                if (string.IsNullOrWhiteSpace(value)) throw new OptionError($"option {a} needs a value, not an empty one");
                return value;
            }
            // An option the command would ignore is refused: the caller meant something by it.
            void Only(params string[] commands)
            {
                if (!commands.Contains(o.Command))
                    throw new OptionError($"{a} does not apply to {o.Command} (it goes with {string.Join(" or ", commands)}){HelpHint}");
            }
            o.Given.Add(a);
            switch (a)
            {
                case "--seed": o.Seed = Int(a, Value(), int.MinValue, int.MaxValue); o.SeedGiven = true; break;
                case "--data-dir": Only("play", "sim", "screenshot", "bench"); o.DataDir = Value(); break;
                case "--scene": Only("play", "sim", "screenshot"); o.Scene = Value(); break;
                case "--steps": Only("sim", "screenshot"); o.Steps = Int(a, Value(), 0, StepsLimit); break;
                case "--scenario": Only("sim"); o.Scenario = Value(); break;
                case "--fights": Only("sim"); o.Fights = Int(a, Value(), 1, FightsLimit); break;
                case "--json": Only("sim", "bench"); o.Json = true; break;
                case "--mode": Only("play", "sim", "screenshot"); o.Mode = Value(); break;
                case "--weapons": Only("play", "sim", "screenshot"); o.Weapons = Value(); break;
                case "--map":
                    Only("play", "sim", "screenshot");
                    var m = Value();
                    if (m == "all") { Only("sim", "screenshot"); o.MapAll = true; }
                    else o.Map = Int(a, m, 0, int.MaxValue);
                    break;
                case "--level": Only("play", "sim", "screenshot"); o.Level = Value(); break;
                case "--health-bars":
                    Only("play", "sim", "screenshot");
                    var hb = Value();
                    o.HealthBars = hb switch { "on" => true, "off" => false, _ => throw new OptionError($"--health-bars takes on or off, not '{hb}'") };
                    break;
                case "--left-handed": Only("play", "sim", "screenshot"); o.LeftHanded = true; break;
                case "--max-steps": Only("sim"); o.MaxSteps = Int(a, Value(), 1, FightStepsLimit); break;
                case "--out": Only("screenshot"); o.Out = Value(); break;
                case "--sheet": Only("screenshot"); o.Sheet = Int(a, Value(), 1, ContactSheet.MaxFrames); break;
                case "--every": Only("screenshot"); o.Every = Int(a, Value(), 1, StepsLimit); break;
                case "--keys": Only("screenshot"); o.Keys = Value(); break;
                case "--real-time": Only("screenshot"); o.RealTime = true; break;
                case "--accessories": Only("play", "sim", "screenshot"); o.Accessories = Value(); break;
                case "--width": Only("play", "screenshot", "bench"); o.Width = Int(a, Value(), MinSide, RaylibGraphics.MaxWindowSide); break;
                case "--height": Only("play", "screenshot", "bench"); o.Height = Int(a, Value(), MinSide, RaylibGraphics.MaxWindowSide); break;
                case "--help" or "-h": throw new HelpRequested();
                default: throw new OptionError($"unknown option '{a}'{HelpHint}");
            }
        }
        o.CheckTogether();
        return o;
    }

    /// The rules between options, checked before any work starts.
    void CheckTogether()
    {
        if (Command == "sim")
        {
            // Fights and scenarios build their own runtimes with settings in memory: these would be ignored.
            if (Steps is null && Given.Contains("--data-dir")) throw new OptionError("--data-dir goes with sim --steps: fights and scenarios keep settings in memory");
            if (Fights is null && MapAll) throw new OptionError("--map all goes with sim --fights");
            if (Steps != null && Given.Contains("--max-steps")) throw new OptionError("--max-steps goes with sim --fights, not --steps");
        }
        if (Accessories == ScreenshotCommand.AllAccessories)
        {
            if (Command != "screenshot") throw new OptionError("--accessories all goes with screenshot" + HelpHint);
            if (Sheet != null || Given.Contains("--every") || Keys != null)
                throw new OptionError("--accessories all makes its own sheet: it takes no --sheet, --every or --keys");
        }
        if (Command == "screenshot" && MapAll && (Sheet != null || Given.Contains("--every") || Keys != null || Accessories == ScreenshotCommand.AllAccessories))
            throw new OptionError("--map all makes its own sheet of every arena: it takes no --sheet, --every, --keys or --accessories all");
        if (Command == "screenshot")
        {
            if (Given.Contains("--every") && Sheet is null) throw new OptionError("--every goes with --sheet N" + HelpHint);
            if (Sheet is int frames)
            {
                long total = (long)(Steps ?? Every) + (long)(frames - 1) * Every;
                if (total > StepsLimit)
                    throw new OptionError($"--steps plus {frames - 1} × --every {Every} is {total} steps, more than {StepsLimit}");
                var (width, height) = ScreenshotCommand.SheetSize(frames, Width, Height);
                if ((long)width * height > ContactSheet.MaxPixels)
                    throw new OptionError($"a sheet of {frames} frames of {Width}×{Height} would be {width}×{height} pixels, more than " +
                                          $"{ContactSheet.MaxPixels / 1_000_000} million: take fewer frames or a smaller --width/--height");
            }
        }
    }

    static int Int(string option, string value, int min, int max)
    {
        if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            throw new OptionError($"{option} takes a whole number, not '{value}'");
        if (n < min) throw new OptionError($"{option} must be at least {min}, not {n}");
        if (n > max) throw new OptionError($"{option} must be at most {max}, not {n}");
        return (int)n;
    }
}
