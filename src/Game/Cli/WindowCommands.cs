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

    /// Whether the command line makes a match choice (a mode, weapons, an arena, a level, bars, a hand, accessories).
    internal static bool MatchChosen(Options o) =>
        o.Mode is not null || o.Weapons is not null || o.Map is not null || o.MapAll || o.Level is not null
        || o.HealthBars is not null || o.LeftHanded || o.Accessories is not null;

    /// The scene a picture is taken of: the one named, else the fight when a match choice is made (as `play`
    /// opens it), else the first scene.
    public static string ShotSceneName(Options o) => o.Scene is null && MatchChosen(o) ? FightScene.Name : SceneName(o);

    /// A plain start passes through the start-up notice, which hands over to the scene it names, with the game
    /// state holding the default choices; a scene or a match choice on the command line opens that directly.
    internal static Action<GameRuntime> Opening(Options o, MatchChoices choices)
    {
        bool plainStart = o.Scene is null && !MatchChosen(o);
        if (!plainStart)
        {
            var scene = o.Scene is null ? FightScene.Name : SceneName(o);
            return rt => choices.Open(rt, scene);
        }
        // The menu makes the choices: the notice hands over to it.
        return Platform.Health.Initialize;
    }

    /// The choices `play` fights with, over the game's defaults.
    internal static MatchChoices PlayChoices(Options o)
    {
        // The game's own default: a random weapon on each side, drawn again every fight.
        return MatchChoices.From(o, new MatchChoices { WeaponB = WeaponRoster.Random, WeaponR = WeaponRoster.Random });
    }

    static int Play(Options o)
    {
        var choices = PlayChoices(o);
        var opening = Opening(o, choices);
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
        return host.Run(audio => Launch.Options(o, log, persistent: true) with { Audio = audio }, opening);
    }
}
