// `sim --fights N`: whole fights headless, each from a fresh load of the fight scene, as one JSON report. The
// match options share the vocabulary of every command (MatchChoices); a fight needs a computer on the red side.
using Limbclash.Engine;
using Limbclash.Sim;
using Limbclash.Weapons;

namespace Limbclash.Cli;

static class Fights
{
    /// The game's own choices: random weapons on both sides; computer against computer unless --mode says else.
    public static readonly MatchChoices Defaults = new()
    {
        Mode = MatchMode.AiVsAi,
        WeaponB = WeaponRoster.Random,
        WeaponR = WeaponRoster.Random,
    };

    /// `--map all`: every arena index in turn, 21 (a random draw) last.
    static readonly int[] ArenaTour = Enumerable.Range(0, 32).Where(i => i != 21).Append(21).ToArray();

    public static object Run(Options o)
    {
        var choices = MatchChoices.From(o, Defaults);
        switch (choices.Mode)
        {
            case MatchMode.Survival or MatchMode.SurvivalTwoPlayer:
            {
                if (o.MapAll || o.Map.HasValue) throw new OptionError("--map does not apply to survival: it runs on its own course");
                var runs = new Progress(Console.Error, "runs", o.Fights!.Value);
                return SurvivalSimulator.Simulate(choices, o.Fights.Value, o.Seed, o.MaxSteps, (_, run, _) => runs.At(run));
            }
            case MatchMode.TwoPlayer:
                throw new OptionError("sim --fights runs --mode ai-vs-ai or one-player (blue stands idle): in two-player mode nobody steers");
        }
        var progress = new Progress(Console.Error, "fights", o.Fights!.Value);
        Action<GameRuntime, int, int> afterStep = (_, fight, _) => progress.At(fight);
        if (!o.MapAll) return FightSimulator.Run(choices, o.Fights.Value, o.Seed, o.MaxSteps, afterStep);
        if (o.Map.HasValue) throw new OptionError("--map takes one arena or all, not both");
        return FightSimulator.Run(k => choices with { Map = ArenaTour[k % ArenaTour.Length] }, o.Fights.Value, o.Seed, o.MaxSteps, afterStep);
    }
}
