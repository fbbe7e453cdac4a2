// What a weapon's power changed, measured on the bodies while the power scenario runs: each weapon has one probe
// that watches the run and names its own figures.
namespace Limbclash.Sim;

public interface IPowerProbe
{
    /// Called once, before blue makes the power gesture.
    void Begin(PowerRun run);

    /// Called after every step from the gesture on.
    void Step(PowerRun run);

    /// The weapon's own figures (a duration in steps, a force ratio, a distance, a count, a size ratio).
    IReadOnlyDictionary<string, object?> Effect(PowerRun run);
}
