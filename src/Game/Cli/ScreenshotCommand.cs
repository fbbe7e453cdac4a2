// `screenshot`: runs a scene in a hidden window as fast as it steps (no real-time wait) and writes a PNG of the
// last frame, or with --sheet N --every K a contact sheet of N frames K steps apart, each labelled with its step.
using Limbclash.Engine;

namespace Limbclash.Cli;

public static class ScreenshotCommand
{
    public const string DefaultOut = "out/screenshot.png";

    /// Steps before the single frame when --steps is not given. Units: fixed steps.
    public const int DefaultSteps = 120;

    public const int SheetColumns = 4;
    /// A frame of `--real-time`: the window's loop at 60 frames per second. Units: seconds.
    public const float RealTimeFrame = 1f / 60;

    /// `--accessories all`: one sheet of every accessory, worn by both fighters standing close.
    public const string AllAccessories = "all";
    /// Steps each accessory's fighters stand before their frame: the heads have turned to face. Units: fixed steps.
    public const int AccessoryFrameSteps = 60;
    public const int AccessoryColumns = 5, AccessoryDivisor = 2;

    /// Writes the picture and prints its full path. Exit codes: 0 written, 1 no window or not written, 2 no display.
    public static int Run(Options o, TextWriter stdout, TextWriter stderr)
    {
        var scene = WindowCommands.ShotSceneName(o);
        string path = OutPath(o.Out ?? DefaultOut);
        var choices = MatchChoices.From(o);
        // A picture of survival with a level given shows the computer running the course.
        if (choices.Mode is MatchMode.Survival or MatchMode.SurvivalTwoPlayer && o.Level != null) choices = choices with { ComputerRunner = true };
        var script = o.Keys is null ? null : KeyScript(o.Keys);
        var log = new Log();
        log.LineWritten += line => { if (line.Level == LogLevel.Error) stderr.WriteLine("error: " + line.Message); };

        using var host = OffscreenHost.TryOpen(Launch.Options(o, log), o.Width, o.Height, WindowCommands.FontPath,
                                               WindowCommands.FontCharsPath, out var error);
        if (host is null)
        {
            var noDisplay = DisplayCheck.Problem();
            stderr.WriteLine(noDisplay ?? "limbclash: " + error);
            return noDisplay is null ? 1 : DisplayCheck.NoDisplayExitCode;
        }
        bool written;
        if (o.Accessories == AllAccessories) written = WriteAccessorySheet(host, path);
        else if (o.MapAll) written = WriteArenaSheet(host, o, choices, path);
        else
        {
            choices.Open(host.Runtime, scene);
            host.Headless.Script = script;
            if (o.RealTime) host.Headless.FrameSeconds = RealTimeFrame;
            written = o.Sheet is int frames ? WriteSheet(host, o, frames, path) : WriteFrame(host, o, path);
        }
        if (!written)
        {
            stderr.WriteLine($"limbclash: could not write {path}");
            return 1;
        }
        stdout.WriteLine(path);
        return 0;
    }

    /// The PNG's full path, its folder made and known to take writes before any work starts.
    static string OutPath(string given)
    {
        if (!given.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new OptionError($"--out takes a path ending in .png, not '{given}'");
        string path;
        try
        {
            path = Path.GetFullPath(given);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionError($"--out {given} is not a usable path ({e.Message})");
        }
        if (Directory.Exists(path)) throw new OptionError($"--out {given} is a folder, not a file");
        if (Launch.CannotWrite(Path.GetDirectoryName(path)!) is { } why) throw new OptionError($"--out {given} cannot be written: {why}");
        return path;
    }

    /// Small sheets halve each frame, larger ones take a third.
    static int Divisor(int frames) => frames <= SheetColumns ? 2 : 3;

    /// The size of the sheet --sheet makes. Units: pixels.
    public static (long width, long height) SheetSize(int frames, int frameWidth, int frameHeight) =>
        ContactSheet.Size(frames, frameWidth, frameHeight, SheetColumns, Divisor(frames));

    /// Holds each key while the step is in its range [from, to).
    static Action<GameInput, long> KeyScript(string keys)
    {
        var rules = new List<(Key key, long from, long to)>();
        foreach (var part in keys.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = part.Split('@');
            var range = at.Length == 2 ? at[1].Split('-') : Array.Empty<string>();
            if (range.Length != 2 || !Enum.TryParse<Key>(at[0], ignoreCase: true, out var key) || key == Key.None
                || !long.TryParse(range[0], out var from) || !long.TryParse(range[1], out var to) || to < from)
                throw new OptionError($"--keys takes KEY@FROM-TO[,...] such as D@0-150, not '{part}'");
            rules.Add((key, from, to));
        }
        return (input, step) =>
        {
            foreach (var (key, from, to) in rules) input.SetKey(key, step >= from && step < to);
        };
    }

    static bool WriteFrame(OffscreenHost host, Options o, string path)
    {
        host.Run(o.Steps ?? DefaultSteps);
        return host.WritePng(path);
    }

    /// `--map all`: one frame of the fight on each arena that builds (the 31 templates), labelled with its index
    /// and name, --steps in (60 by default: the fighters released, the countdown's last word gone).
    static bool WriteArenaSheet(OffscreenHost host, Options o, MatchChoices choices, string path)
    {
        var arenas = Content.ArenaTable.Entries.Where(e => e.Builds).ToArray();
        using var sheet = new ContactSheet(arenas.Length, host.Width, host.Height, AccessoryColumns, ArenaDivisor);
        foreach (var e in arenas)
        {
            (choices with { Map = e.Index }).Open(host.Runtime, WindowCommands.ShotSceneName(o));
            host.Run(o.Steps ?? ArenaFrameSteps);
            host.AddTo(sheet, $"{e.Index} Map{e.Template} {e.Name}");
        }
        return sheet.Save(path);
    }

    /// Steps before each arena's frame of `--map all`. Units: fixed steps.
    public const int ArenaFrameSteps = 100;
    public const int ArenaDivisor = 4;

    /// One frame per accessory, numbered and named, each on a fresh showcase.
    static bool WriteAccessorySheet(OffscreenHost host, string path)
    {
        using var sheet = new ContactSheet(Content.Accessories.Count, host.Width, host.Height, AccessoryColumns, AccessoryDivisor);
        foreach (var e in Content.Accessories.Entries)
        {
            host.Runtime.scenes.LoadNow(new SceneDefinition(Content.AccessoryShowcase.SceneName, s => Content.AccessoryShowcase.Build(s, e.Num)));
            host.Run(AccessoryFrameSteps);
            host.AddTo(sheet, $"{e.Num} {e.Name} (group {e.UnlockNum})");
        }
        return sheet.Save(path);
    }

    /// The first frame after --steps (else after one --every), then one every --every steps.
    static bool WriteSheet(OffscreenHost host, Options o, int frames, string path)
    {
        using var sheet = new ContactSheet(frames, host.Width, host.Height, SheetColumns, Divisor(frames));
        host.Run(o.Steps ?? o.Every);
        for (int i = 0; i < frames; i++)
        {
            if (i > 0) host.Run(o.Every);
            host.AddTo(sheet, $"step {host.Runtime.time.fixedStepCount}");
        }
        return sheet.Save(path);
    }
}
