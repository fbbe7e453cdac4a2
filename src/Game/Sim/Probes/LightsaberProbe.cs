// The lightsaber's power: the blade's form after the switch, how long the blade's collider reaches, and the force
// power the switch released (null when none was loaded).
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public sealed class LightsaberProbe : IPowerProbe
{
    string? released;
    bool loaded;
    int power;

    public void Begin(PowerRun run) => Watch(run);

    public void Step(PowerRun run)
    {
        if (run.PowerStep is null) Watch(run);
        else if (run.PowerStep == run.Step && loaded)
            released = power == lightsab.Lightning ? "lightning" : power == lightsab.Punch ? "forcePunch" : null;
    }

    // What the saber held loaded before the switch: the switch itself clears it.
    void Watch(PowerRun run)
    {
        if (run.Blue is not lightsab saber) return;
        loaded = saber.powerAcitavtion;
        power = saber.power;
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
    {
        var saber = run.Blue as lightsab;
        float reach = saber?.GetComponent<BoxCollider2D>()?.size.Y * PoweredTuning.SaberScale ?? 0;
        return new Dictionary<string, object?>
        {
            ["form"] = saber is { DoubleActive: true } ? "double" : "single",
            ["bladeReach"] = MathF.Round(reach, 2),
            ["damage"] = saber?.saberStat?.DAMAGE,
            ["forcePower"] = released,
        };
    }
}
