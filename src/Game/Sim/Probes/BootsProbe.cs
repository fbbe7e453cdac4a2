// The boots' power: how much faster the legs swing while the boots are worn, how high the jump lifted the torso
// above where it stood when the power fired, and how many landing blasts went off.
using Limbclash.Content;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public sealed class BootsProbe : IPowerProbe
{
    float startY, highest;
    int blasts;
    bool blastShown;

    public void Begin(PowerRun run) => startY = run.BlueSide.Own.Torso.position.Y;

    public void Step(PowerRun run)
    {
        if (run.Blue is not Boot boots || run.PowerStep is null) return;
        if (run.Step == run.PowerStep) startY = run.BlueSide.Own.Torso.position.Y;
        highest = MathF.Max(highest, run.BlueSide.Own.Torso.position.Y - startY);
        bool shown = boots.ExplosionYoyo is { activeInHierarchy: true };
        if (shown && !blastShown) blasts++;
        blastShown = shown;
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
    {
        ["legSpeedRatio"] = run.Blue is Boot { vite: { } leg } ? MathF.Round(leg.revSpeed / FighterTuning.LegRevSpeed, 3) : null,
        ["jumpHeight"] = MathF.Round(highest, 2),
        ["blasts"] = blasts,
    };
}
