// The blades' power probes: what each power changed, read from the bodies, colliders and components while the
// power scenario runs.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public static class BladeProbes
{
    /// The katana's fire: how long the flames showed, and the steering gain while they did against before.
    internal sealed class Katana : IPowerProbe
    {
        int fireSteps;
        float before, during;

        public void Begin(PowerRun run) => before = (run.Blue as katana)?.maniment ?? 0;

        public void Step(PowerRun run)
        {
            if (run.Blue is not katana { fire.activeSelf: true } k) return;
            fireSteps++;
            during = k.maniment;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["fireSteps"] = fireSteps,
            ["forceRatio"] = before > 0 ? MathF.Round(during / before, 3) : 0f,
        };
    }

    /// The axe's leap and slam: whether a rock rose, and how high the torso went above where it stood.
    internal sealed class Axe : IPowerProbe
    {
        bool rock;
        float startY, topY;

        public void Begin(PowerRun run) => startY = topY = run.BlueSide.Own.Torso.position.Y;

        public void Step(PowerRun run)
        {
            topY = MathF.Max(topY, run.BlueSide.Own.Torso.position.Y);
            rock |= run.Blue is Hache { Montagne.activeSelf: true };
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["rockRaised"] = rock,
            ["torsoRise"] = MathF.Round(topY - startY, 2),
        };
    }

    /// The scythe: steps the fighter's torso spent out of play, and the reaping area's radius as it first showed
    /// (after the power step's own shrink) and as it last showed before it went.
    internal sealed class Scythe : IPowerProbe
    {
        int intangible;
        float? first;
        float last;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            if (run.BlueSide.Own.Torso.gameObject.layer == FightLayers.OutOfPlay) intangible++;
            if (run.Blue is Faux { ObjectEnvoi: { activeSelf: true } area } && area.GetComponent<CircleCollider2D>() is { } circle)
            {
                first ??= circle.radius;
                last = circle.radius;
            }
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["intangibleSteps"] = intangible,
            ["areaRadiusStart"] = first is { } f ? MathF.Round(f, 3) : null,
            ["areaRadiusEnd"] = first != null ? MathF.Round(last, 3) : null,
        };
    }

    /// The spear: whether a spear left, and the farthest it got from where it left.
    internal sealed class Spear : IPowerProbe
    {
        bool thrown;
        Vector2? from;
        float farthest;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            if (run.Blue is not Lancier { Montagne: { activeSelf: true } spear }) return;
            thrown = true;
            var p = new Vector2(spear.transform.position.X, spear.transform.position.Y);
            from ??= p;
            farthest = MathF.Max(farthest, Vector2.Distance(p, from.Value));
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["spearThrown"] = thrown,
            ["spearDistance"] = MathF.Round(farthest, 2),
        };
    }

    /// The circular saw: the disc's height at its tallest against before, and the steps it stayed tall.
    internal sealed class Saw : IPowerProbe
    {
        float before, tallest;
        int grown;

        public void Begin(PowerRun run) => before = tallest = Height(run);

        public void Step(PowerRun run)
        {
            float h = Height(run);
            tallest = MathF.Max(tallest, h);
            if (before > 0 && h > before * 1.5f) grown++;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["heightRatio"] = before > 0 ? MathF.Round(tallest / before, 3) : 0f,
            ["grownSteps"] = grown,
        };

        /// The disc collider's height across its own y axis, in world units.
        static float Height(PowerRun run)
        {
            if (run.Blue is not SCi saw) return 0;
            foreach (var c in saw.GetComponentsInChildren<PolygonCollider2D>())
            {
                if (c.gameObject == saw.gameObject) continue;
                float lo = float.MaxValue, hi = float.MinValue;
                foreach (var p in c.points) { lo = MathF.Min(lo, p.Y); hi = MathF.Max(hi, p.Y); }
                return (hi - lo) * MathF.Abs(c.transform.lossyScale.Y);
            }
            return 0;
        }
    }

    /// The dagger: slashes made, and the torso's longest one-step jump (the teleport).
    internal sealed class Dagger : IPowerProbe
    {
        int firstCount;
        Vector2 last;
        float jump;

        public void Begin(PowerRun run)
        {
            firstCount = run.Blue.PowersFired;
            last = run.BlueSide.Own.Torso.position;
        }

        public void Step(PowerRun run)
        {
            var now = run.BlueSide.Own.Torso.position;
            if (run.PowerStep != null) jump = MathF.Max(jump, Vector2.Distance(now, last));
            last = now;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["slashes"] = run.Blue.PowersFired - firstCount,
            ["teleportDistance"] = MathF.Round(jump, 2),
        };
    }

    /// The lance: steps it thrust with its turn locked, and the strokes out it made.
    internal sealed class Lance : IPowerProbe
    {
        int steps, thrusts;
        bool wasOut;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            if (run.Blue is not Weapons.Lance { rb: { } rb } lance) return;
            if (rb.constraints == RigidbodyConstraints2D.FreezeRotation) steps++;
            if (lance.avant && !wasOut) thrusts++;
            wasOut = lance.avant;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["thrustSteps"] = steps,
            ["thrusts"] = thrusts,
        };
    }
}
