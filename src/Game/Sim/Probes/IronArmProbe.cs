// The iron arm's power: which of its three fired and its figure: flame puffs launched, the torso's rise during the
// flight (with how far down the fist pointed), or how far the laser shot flew.
using System.Numerics;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public sealed class IronArmProbe : IPowerProbe
{
    int power = -1;
    int puffs;
    int puffLife = int.MaxValue;
    float startY, rise, laserFlight, aimY;
    Vector2 laserStart;

    public void Begin(PowerRun run)
    {
        power = (run.Blue as IronHand)?.StatePower ?? -1;
        startY = run.BlueSide.Own.Torso.position.Y;
    }

    public void Step(PowerRun run)
    {
        if (run.Blue is not IronHand arm || run.PowerStep is null) return;
        // A puff is launched by restarting it: its lifetime count starts again from 0.
        int life = arm.FlammeEffect is { activeInHierarchy: true } puff && puff.GetComponent<DestroyInTime>() is { } timer ? timer.time : int.MaxValue;
        if (life < puffLife) puffs++;
        puffLife = life;
        if (run.Step == run.PowerStep)
        {
            startY = run.BlueSide.Own.Torso.position.Y;
            aimY = arm.Power.Y;
        }
        rise = MathF.Max(rise, run.BlueSide.Own.Torso.position.Y - startY);
        if (arm.Laser is { activeInHierarchy: true } laser)
        {
            var at = new Vector2(laser.transform.position.X, laser.transform.position.Y);
            if (run.Step == run.PowerStep) laserStart = at;
            laserFlight = MathF.Max(laserFlight, Vector2.Distance(laserStart, at));
        }
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => power switch
    {
        IronHand.Flamethrower => new Dictionary<string, object?> { ["power"] = "flamethrower", ["flamePuffs"] = puffs },
        // The jet lifts only as far as the fist points down: `aimDown` is that share (1 straight down).
        IronHand.FlightPower => new Dictionary<string, object?> { ["power"] = "flight", ["aimDown"] = MathF.Round(-aimY, 2) + 0f, ["torsoRise"] = MathF.Round(rise, 2) },
        _ => new Dictionary<string, object?> { ["power"] = "laser", ["laserDistance"] = MathF.Round(laserFlight, 2) },
    };
}
