// The swinging and returning weapons' power probes: the boomerang's flight (caught again, steps in the air, how
// far it went), the flail's reach and the chain's pull there, the hook's catch and how far it hauled the fighter,
// the whip's fastest crack, and the electric axe's loaded power with the torso's leap, the shock waves and the
// steps the wind zone blew.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

/// <summary>
/// Measures one weapon's power over a run, with a separate private probe behind each factory
/// method. A probe stores its starting values in Begin, gathers counts and maxima in Step, and
/// turns them into named figures in Effect. Begin must come before the first Step wherever a
/// distance or height is measured from a start. It clears no totals, so each run needs a new probe.
/// </summary>
public static class SwingingProbes
{
    public static IPowerProbe Boomerang() => new BoomerangProbe();
    public static IPowerProbe Flail() => new FlailProbe();
    public static IPowerProbe Hook() => new HookProbe();
    public static IPowerProbe Whip() => new WhipProbe();
    public static IPowerProbe ElectricAxe() => new AxeProbe();

    static float Round(float v, int digits = 2) => MathF.Round(v, digits);

    sealed class BoomerangProbe : IPowerProbe
    {
        int flight;
        bool returned, thrown;
        float farthest;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            // Once the boomerang is caught the totals are closed: a second throw in the same run
            // adds nothing.
            if (run.Blue is not Weapons.Boomerang b || run.PowerStep is null || returned) return;
            // Being held counts as a return only after a step out of the hand: held, out, out,
            // out, held gives 3 flight steps and a return on the fifth.
            if (!b.Held)
            {
                thrown = true;
                flight++;
                farthest = MathF.Max(farthest, b.Distance);
            }
            else if (thrown) returned = true;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["returned"] = returned,
            ["flightSteps"] = flight,
            ["maxDistance"] = Round(farthest),
        };
    }

    sealed class FlailProbe : IPowerProbe
    {
        float farthest;
        int frozen;
        Vector2 last;

        public void Begin(PowerRun run) => last = Ball(run);

        public void Step(PowerRun run)
        {
            if (run.Blue is not Yoyo y) return;
            var at = Ball(run);
            // Reach is taken outside the power too, while frozen steps count only during it.
            farthest = MathF.Max(farthest, (ToArm(y)).Length());
            // The comparison is exact, and last is refreshed on each step, so any movement since
            // the previous step keeps this one out of the count.
            if (run.PowerStep != null && at == last) frozen++;
            last = at;
        }

        static Vector2 Ball(PowerRun run) => run.Blue is Yoyo { rb: { } rb } ? rb.position : Vector2.Zero;

        static Vector2 ToArm(Yoyo y) => y.Bras is { } b && y.rb is { } rb ? new Vector2(b.transform.position.X, b.transform.position.Y) - rb.position : Vector2.Zero;

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
        {
            // The pull is worked out from the farthest reach at the end, not sampled during the
            // run; with no cord it is 0.
            var cord = (run.Blue as Yoyo)?.rb?.GetComponent<CordPull>();
            return new Dictionary<string, object?>
            {
                ["maxDistance"] = Round(farthest),
                ["pullAtMax"] = Round(cord?.PullAt(farthest) ?? 0, 1),
                ["frozenSteps"] = frozen,
            };
        }
    }

    sealed class HookProbe : IPowerProbe
    {
        bool caught;
        int hauling;
        Vector2 start;
        float travel;

        public void Begin(PowerRun run) => start = run.BlueSide.Own.Torso.position;

        public void Step(PowerRun run)
        {
            if (run.Blue is not grappin g || run.PowerStep is null) return;
            // One condition drives both figures, so caught is true exactly when haulSteps is above
            // 0.
            if (g.GrabCount > 0 && !g.isGrab)
            {
                caught = true;
                hauling++;
            }
            // Straight-line distance from the start, not path length: 3 units out and 2 back still
            // gives 3.
            travel = MathF.Max(travel, Vector2.Distance(run.BlueSide.Own.Torso.position, start));
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["caught"] = caught,
            ["haulSteps"] = hauling,
            ["fighterTravel"] = Round(travel),
        };
    }

    sealed class WhipProbe : IPowerProbe
    {
        float fastest;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            // PowerStep is not checked, so the peak also covers steps outside the power.
            if (run.Blue is fouet { rb: { } tip }) fastest = MathF.Max(fastest, tip.velocity.Length());
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["crackSpeed"] = Round(fastest, 1),
        };
    }

    sealed class AxeProbe : IPowerProbe
    {
        string? power;
        float startY, rise;
        int windSteps;

        public void Begin(PowerRun run)
        {
            startY = run.BlueSide.Own.Torso.position.Y;
            // Read once, at the start; any choice but the two named ones reports as rage.
            if (run.Blue is DoubleAxe a)
                power = a.PowerChoice switch { DoubleAxe.ThrowPower => "throw", DoubleAxe.WindPower => "wind", _ => "rage" };
        }

        public void Step(PowerRun run)
        {
            if (run.PowerStep is null || run.Blue is not DoubleAxe a) return;
            // Starts from 0, so a torso that only sinks reports 0; going from 1.0 to 1.8 and back
            // to 1.2 reports 0.8.
            rise = MathF.Max(rise, run.BlueSide.Own.Torso.position.Y - startY);
            if (a.Wind && a.Vent is { activeSelf: true }) windSteps++;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["power"] = power,
            ["leapHeight"] = Round(rise),
            ["shockWaves"] = (run.Blue as DoubleAxe)?.ShockWaves ?? 0,
            ["windZoneSteps"] = windSteps,
        };
    }
}
