// The shield's power: which of its two powers fired, and how far it carried: the bashing shield's drive, or the
// shockwave's flight until it went.
using System.Numerics;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public sealed class ShieldProbe : IPowerProbe
{
    int power = -1;
    Vector2 start;
    float farthest;

    public void Begin(PowerRun run) => power = (run.Blue as Bouclier)?.Power ?? -1;

    public void Step(PowerRun run)
    {
        if (run.Blue is not Bouclier shield || run.PowerStep is null) return;
        Vector2? at = power == Bouclier.Wave
            ? shield.Shockwave is { activeInHierarchy: true } wave ? Flat(wave.transform.position) : null
            : shield.rb?.position;
        if (at is not { } now) return;
        if (run.Step == run.PowerStep) start = now;
        farthest = MathF.Max(farthest, Vector2.Distance(start, now));
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
    {
        ["power"] = power == Bouclier.Wave ? "shockwave" : "bash",
        [power == Bouclier.Wave ? "waveDistance" : "bashDistance"] = MathF.Round(farthest, 2),
    };

    static Vector2 Flat(System.Numerics.Vector3 v) => new(v.X, v.Y);
}
