// The match choices the menu would make (mode, weapons, arena, computer level, health bars, handedness), read
// from the command line and written into the game state before the fight scene loads, as the menu does.
using System.Collections.ObjectModel;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Cli;

public enum MatchMode { TwoPlayer, OnePlayer, AiVsAi, Survival, SurvivalTwoPlayer }

public sealed record MatchChoices
{
    public MatchMode Mode { get; init; } = MatchMode.OnePlayer;
    /// Weapon indices 0–31 of each side; 0 draws one at random.
    public int WeaponB { get; init; } = WeaponRoster.Random;
    public int WeaponR { get; init; } = WeaponRoster.Random;
    /// Arena index 0–31; 21 draws one at random.
    public int Map { get; init; } = ArenaTable.RandomIndex;
    /// Computer levels 0–9: the red one is the opponent's; the blue one matters only when the computer plays blue.
    public int BlueLevel { get; init; } = DefaultLevel;
    public int RedLevel { get; init; } = DefaultLevel;
    public bool HealthBar { get; init; } = true;
    /// Against the computer, the human takes the left stick.
    public bool LeftUser { get; init; }
    /// The weapon both fighters hold on the practice ground: a roster index or the name of a weapon no index
    /// selects (the two-player sword). Null keeps the practice ground's own.
    public Content.Weapons.WeaponChoice? PracticeWeapon { get; init; }
    /// In survival, the computer runs the course in the humans' place (simulations).
    public bool ComputerRunner { get; init; }
    /// The accessories worn, 0–29 per side.
    public int AccessoryB { get; init; }
    public int AccessoryR { get; init; }

    public const int DefaultLevel = 5, MaxLevel = 9;
    const string PracticeSceneName = "practice";

    public static readonly IReadOnlyDictionary<string, MatchMode> ModeNames = new ReadOnlyDictionary<string, MatchMode>(new Dictionary<string, MatchMode>
    {
        ["two-player"] = MatchMode.TwoPlayer,
        ["one-player"] = MatchMode.OnePlayer,
        ["ai-vs-ai"] = MatchMode.AiVsAi,
        ["survival"] = MatchMode.Survival,
        ["survival-two-player"] = MatchMode.SurvivalTwoPlayer,
    });

    /// The choices the command line gives, over `defaults` (one player against level 5, random weapons, random
    /// arena, bars on). Bad values are an OptionError.
    public static MatchChoices From(Options o, MatchChoices? defaults = null)
    {
        var c = defaults ?? new MatchChoices();
        if (o.Mode != null)
        {
            if (!ModeNames.TryGetValue(o.Mode, out var mode))
                throw new OptionError($"--mode takes one of {string.Join(", ", ModeNames.Keys)}, not '{o.Mode}'");
            c = c with { Mode = mode };
        }
        if (o.Weapons != null)
        {
            var names = o.Weapons.Split(',');
            if (names.Length != 2) throw new OptionError($"--weapons takes B,R, not '{o.Weapons}'");
            // Both fighters of the practice ground hold the same weapon, which may be one no roster index selects.
            if (o.Scene == PracticeSceneName)
                c = c with { PracticeWeapon = Content.Weapons.WeaponKits.Resolve(names[0])
                    ?? throw new OptionError($"--weapons: no weapon named '{names[0]}'") };
            else c = c with { WeaponB = WeaponIndex(names[0]), WeaponR = WeaponIndex(names[1]) };
        }
        if (o.Map is int map)
        {
            if (map >= ArenaTable.DrawEnd) throw new OptionError($"--map takes an arena index from 0 to {ArenaTable.DrawEnd - 1} (21 is random), not {map}");
            c = c with { Map = map };
        }
        if (o.Level != null)
        {
            var (b, r) = Pair("--level", o.Level, 0, MaxLevel, bothRequired: false);
            c = c with { BlueLevel = b, RedLevel = r };
        }
        if (o.Accessories != null && o.Accessories != ScreenshotCommand.AllAccessories)
        {
            var (b, r) = Pair("--accessories", o.Accessories, 0, Accessories.Count - 1, bothRequired: true);
            c = c with { AccessoryB = b, AccessoryR = r };
        }
        if (o.HealthBars is bool bars) c = c with { HealthBar = bars };
        if (o.LeftHanded) c = c with { LeftUser = true };
        return c;
    }

    /// Writes the choices into the game state, as the menu's buttons and "Go" leave it.
    public void ApplyTo(GameManager state)
    {
        state.OnePlayer = Mode is MatchMode.OnePlayer or MatchMode.AiVsAi or MatchMode.Survival;
        state.Survival = Mode is MatchMode.Survival or MatchMode.SurvivalTwoPlayer;
        state.TwoPlayerSurvival = Mode == MatchMode.SurvivalTwoPlayer;
        state.weaponB = WeaponB;
        state.weaponR = WeaponR;
        state.map = Map;
        // The menu forces the bars on in survival and on the arena that has no ring-out.
        state.HealthBar = HealthBar || state.Survival || Map == ArenaTable.HealthBarsOnlyIndex;
        state.LeftUser = LeftUser;
        state.AiLevel = RedLevel;
        state.AccesorieB = AccessoryB;
        state.AccesorieR = AccessoryR;
    }

    /// The menu has no computer-against-computer mode: the state's object carries it to every fight scene.
    void CarryComputerBlue(GameManager state)
    {
        var blue = state.gameObject.GetComponent<ComputerBlue>();
        if (Mode == MatchMode.AiVsAi || ComputerRunner)
        {
            blue ??= state.gameObject.AddComponent<ComputerBlue>();
            blue.enabled = true;
            blue.level = BlueLevel;
        }
        else if (blue != null) blue.enabled = false;
    }

    /// The game state that survives scene loads, made the way the menu scene makes it when there is none yet.
    public static GameManager State(GameRuntime rt)
    {
        if (GameManager.For(rt) is { } state) return state;
        rt.scenes.LoadNow(new SceneDefinition("start", s => GameStateObject.Build(s)));
        return GameManager.For(rt) ?? throw new InvalidOperationException("the game state did not survive its scene");
    }

    /// Opens `scene`: the fight scene (the default) with the choices written into the surviving game state first;
    /// any other scene as it is, since those bring a game state of their own.
    public Scene Open(GameRuntime rt, string scene = FightScene.Name)
    {
        if (scene == PracticeSceneName && (PracticeWeapon != null || AccessoryB != 0 || AccessoryR != 0))
        {
            var held = PracticeWeapon ?? new Content.Weapons.WeaponChoice(WeaponRoster.First, null, WeaponRoster.Entries[WeaponRoster.First].Weapon);
            return rt.scenes.LoadNow(new SceneDefinition(PracticeSceneName, s =>
                PracticeScene.Build(s, onePlayer: false, held.Index ?? 0, held.Unlisted, AccessoryB, AccessoryR)));
        }
        if (scene != FightScene.Name) return rt.scenes.LoadNow(scene);
        var state = State(rt);
        ApplyTo(state);
        CarryComputerBlue(state);
        return rt.scenes.LoadNow(scene);
    }

    /// A side's weapon: 0 (random), a roster index, or a weapon's name.
    static int WeaponIndex(string text)
    {
        if (text.Trim() == "0") return WeaponRoster.Random;
        return Content.Weapons.WeaponKits.Resolve(text) switch
        {
            { Index: int i } => i,
            { Unlisted: { } name } => throw new OptionError($"--weapons: no roster index selects the {name}; try it with --scene practice --scenario power --weapons {name}"),
            _ => throw new OptionError($"--weapons takes roster indices from 0 to {WeaponRoster.Last} or weapons' names, not '{text}'"),
        };
    }

    /// "B,R" or, unless both are required, one value for both sides.
    static (int blue, int red) Pair(string option, string text, int min, int max, bool bothRequired)
    {
        var parts = text.Split(',');
        if (parts.Length > 2 || (bothRequired && parts.Length != 2))
            throw new OptionError($"{option} takes {(bothRequired ? "B,R" : "L or B,R")}, not '{text}'");
        var values = parts.Select(p => Number(option, p.Trim(), min, max)).ToArray();
        return (values[0], values[^1]);
    }

    static int Number(string option, string text, int min, int max)
    {
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new OptionError($"{option} takes whole numbers from {min} to {max}, not '{text}'");
        return n;
    }
}
