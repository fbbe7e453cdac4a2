// The sword family's dash: how many steps the jet showed and how far the blade travelled meanwhile, against how
// far the hand alone carried it over as many steps before the gesture.
using System.Numerics;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public sealed class DashProbe : IPowerProbe
{
    int dashSteps;
    float travel;
    Vector2 last;

    public void Begin(PowerRun run) => last = Blade(run);

    public void Step(PowerRun run)
    {
        var now = Blade(run);
        if (run.Blue is SwordFamily { Gaz.activeSelf: true } && run.PowerStep != null)
        {
            dashSteps++;
            travel += Vector2.Distance(now, last);
        }
        last = now;
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
    {
        ["dashSteps"] = dashSteps,
        ["bladeTravel"] = MathF.Round(travel, 2),
        ["dashSpeed"] = dashSteps > 0 ? MathF.Round(travel / dashSteps / 0.02f, 2) : 0f,
    };

    static Vector2 Blade(PowerRun run) => run.Blue is SwordFamily { rbSword: { } rb } ? rb.position : Vector2.Zero;
}
