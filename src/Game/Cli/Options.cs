// The command line: a command (play, sim, bench, screenshot) and its options. Bad input is an OptionError,
// which the program prints as one line before exiting with code 2.
using System.Globalization;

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

    static readonly string[] Commands = { "play", "sim", "bench", "screenshot" };

    public const string Usage =
        "usage: limbclash [play|sim|bench|screenshot] [options]\n" +
        "  play        open the window (default)\n" +
        "  sim         run headless and print JSON: --steps N | --scenario NAME | --fights N\n" +
        "  bench       print benchmark figures (--json)\n" +
        "  screenshot  write a PNG: --scene NAME --steps N --out PATH [--sheet N --every K] [--keys D@0-150,W@150-200]\n" +
        "options: --seed N --data-dir DIR --scene NAME --weapons B,R (0-31) --map M|all (0-31, 21 random) --level L|B,R (0-9)\n" +
        "         --mode two-player|one-player|ai-vs-ai|survival|survival-two-player\n" +
        "         --health-bars on|off --left-handed --max-steps N --width W --height H --json";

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
                return args[++i];
            }
            switch (a)
            {
                case "--seed": o.Seed = Int(a, Value(), int.MinValue); o.SeedGiven = true; break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--steps": o.Steps = Int(a, Value(), 0); break;
                case "--scenario": o.Scenario = Value(); break;
                case "--fights": o.Fights = Int(a, Value(), 1); break;
                case "--json": o.Json = true; break;
                case "--mode": o.Mode = Value(); break;
                case "--weapons": o.Weapons = Value(); break;
                case "--map":
                    var m = Value();
                    if (m == "all") o.MapAll = true;
                    else o.Map = Int(a, m, 0);
                    break;
                case "--level": o.Level = Value(); break;
                case "--health-bars":
                    var hb = Value();
                    o.HealthBars = hb switch { "on" => true, "off" => false, _ => throw new OptionError($"--health-bars takes on or off, not '{hb}'") };
                    break;
                case "--left-handed": o.LeftHanded = true; break;
                case "--max-steps": o.MaxSteps = Int(a, Value(), 1); break;
                case "--out": o.Out = Value(); break;
                case "--sheet": o.Sheet = Int(a, Value(), 1); break;
                case "--every": o.Every = Int(a, Value(), 1); break;
                case "--keys": o.Keys = Value(); break;
                case "--width": o.Width = Int(a, Value(), 64); break;
                case "--height": o.Height = Int(a, Value(), 64); break;
                case "--help" or "-h": throw new HelpRequested();
                default: throw new OptionError($"unknown option '{a}'\n{Usage}");
            }
        }
        return o;
    }

    static int Int(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            throw new OptionError($"{option} takes a whole number, not '{value}'");
        if (n < min) throw new OptionError($"{option} must be at least {min}, not {n}");
        return n;
    }
}
