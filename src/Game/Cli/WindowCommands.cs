// `play` and `screenshot`: both need a display. Without one the game says so in one line and exits with 2
// before the window library is touched (it would crash).
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Cli;

static class WindowCommands
{
    /// The shipped UI font and its character list, copied next to the program by the build.
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "limbclash-ui.ttf");
    public static string FontCharsPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "chars.txt");

    public static int Run(Options o)
    {
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return DisplayCheck.NoDisplayExitCode;
        }
        return o.Command == "screenshot" ? ScreenshotCommand.Run(o, Console.Out, Console.Error) : Play(o);
    }

    /// The scene the window opens on: --scene, else the first of the game's scenes.
    public static string SceneName(Options o)
    {
        var name = o.Scene ?? GameScenes.All[0].Name;
        if (!GameScenes.All.Any(d => d.Name == name))
            throw new OptionError($"no scene named '{name}' (scenes: {string.Join(", ", GameScenes.All.Select(d => d.Name))})");
        return name;
    }

    /// Until the menu exists the window opens on the fight scene, with the menu's choices from the command line.
    static int Play(Options o)
    {
        var scene = o.Scene is null ? FightScene.Name : SceneName(o);
        // Only the sword is built yet: a random pick would mostly leave the fighters empty-handed.
        var choices = MatchChoices.From(o, new MatchChoices { WeaponB = WeaponRoster.First, WeaponR = WeaponRoster.First });
        if (choices.Mode is MatchMode.Survival or MatchMode.SurvivalTwoPlayer)
            throw new OptionError($"--mode {o.Mode} is not available yet: the survival course comes later");
        // Errors on stderr, the rest on stdout.
        var log = new Log();
        log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error) Console.Error.WriteLine("limbclash: " + line.Message);
            else Console.Out.WriteLine(line.Message);
        };
        var host = new WindowHost(new WindowHostOptions
        {
            Width = o.Width,
            Height = o.Height,
            FontPath = FontPath,
            FontCharsPath = FontCharsPath,
            ScreenshotFolder = DataDirectory.Resolve(o.DataDir),
            Log = log,
        });
        return host.Run(audio => Launch.Options(o, log, persistent: true) with { Audio = audio }, rt => choices.Open(rt, scene));
    }
}
