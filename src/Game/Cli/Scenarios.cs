// `sim --scenario NAME`: the named measurements of a scene, each printed as one JSON object.
using Limbclash.Sim;

namespace Limbclash.Cli;

/// <summary>
/// Routes the scenario name in the options to the class that measures it and hands its result back
/// for printing. Practice names are tried before sword names, and power last; a scene other than
/// practice, or an unknown name, ends in an OptionError.
/// </summary>
static class Scenarios
{
    public static object Run(Options o)
    {
        var scene = o.Scene ?? "practice";
        if (scene != "practice") throw new OptionError($"scenarios exist for the practice scene only, not '{scene}'");
        var name = o.Scenario!;
        if (PracticeScenarios.Names.Contains(name)) return PracticeScenarios.Run(name, o.Seed);
        if (SwordScenarios.Names.Contains(name)) return SwordScenarios.Run(name, o.Seed);
        if (name == PowerScenario.Name)
        {
            if (o.Weapons is null) throw new OptionError("--scenario power needs --weapons W (a roster index or a weapon's name)");
            // PowerScenario.Run reports bad arguments as ArgumentException; rethrowing keeps its
            // message but gives callers the one error type used here.
            try { return PowerScenario.Run(o.Weapons, o.Seed); }
            catch (ArgumentException e) { throw new OptionError(e.Message); }
        }
        var all = PracticeScenarios.Names.Concat(SwordScenarios.Names).Append(PowerScenario.Name);
        throw new OptionError($"no scenario named '{name}' (scenarios: {string.Join(", ", all)})");
    }
}
