// The fight's own words, as keys of the text table: the winner's banner, the start countdown's last word, the
// bar labels and the first-fight hint. What each side is called depends on who steers it.
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Feel;

public static class FightTexts
{
    public const string BlueWins = "fight.win.blue", RedWins = "fight.win.red", YouWin = "fight.win.you", CpuWins = "fight.win.cpu";
    public const string Fight = "fight.go";
    public const string You = "fight.you", Cpu = "fight.cpu", PlayerOne = "fight.p1", PlayerTwo = "fight.p2";
    /// The computer's bar label with its level in place of "{0}": "CPU L5", "电脑 5级".
    public const string CpuLevel = "fight.cpu.level", LevelPlace = "{0}";
    public const string HintJump = "fight.hint.jump", HintShield = "fight.hint.shield", HintPower = "fight.hint.power";
    /// Between the hint's parts.
    public const string HintSeparator = " · ";

    /// Who steers the fight: one human against the computer, two humans, or two computers.
    public enum Sides { OnePlayer, TwoPlayers, Computers }

    public static Sides Of(GameManager? state)
    {
        if (state?.GetComponent<ComputerBlue>() is { enabled: true }) return Sides.Computers;
        return state is { OnePlayer: true } ? Sides.OnePlayer : Sides.TwoPlayers;
    }

    /// Whether the computer steers that side.
    public static bool IsComputer(GameManager? state, bool red) => Of(state) switch
    {
        Sides.OnePlayer => red,
        Sides.Computers => true,
        _ => false,
    };

    /// The banner's key for a win of blue (or red) when `sides` fight.
    public static string Winner(Sides sides, bool blueWins) => sides == Sides.OnePlayer
        ? (blueWins ? YouWin : CpuWins)
        : (blueWins ? BlueWins : RedWins);

    /// The label of one side's bar: "YOU", "CPU L5", "P1", "P2" (in Chinese "你", "电脑 5级", "玩家1", "玩家2").
    public static string BarLabel(GameRuntime runtime, GameManager? state, bool red)
    {
        var table = LocalizationManager.GetInstance(runtime);
        // A table whose label lacks the level's place still names the level, after the label.
        string Cpu(int level)
        {
            var label = table.Text(CpuLevel);
            var number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return label.Contains(LevelPlace, StringComparison.Ordinal) ? label.Replace(LevelPlace, number, StringComparison.Ordinal) : label + " " + number;
        }
        return Of(state) switch
        {
            Sides.OnePlayer => red ? Cpu(state?.AiLevel ?? 0) : table.Text(You),
            Sides.Computers => Cpu(red ? state?.AiLevel ?? 0 : state?.GetComponent<ComputerBlue>()?.level ?? 0),
            _ => table.Text(red ? PlayerTwo : PlayerOne),
        };
    }
}
