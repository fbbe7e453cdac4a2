// The blunt weapons' power probes: the hammer's spin-dash (steps, head travel, turn), the pickaxe's prop (blasts,
// rocks raised, punches), the guitar's effect (notes, laser burns, how high the gust lifted red), the ice cream's
// scoop (launch speed, travel) and the paintbrush's ink (objects drawn and how long they lasted).
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public static class BluntProbes
{
    public static IPowerProbe Hammer() => new DashProbe();
    public static IPowerProbe Pickaxe() => new PickaxeProbe();
    public static IPowerProbe Guitar() => new GuitarProbe();
    public static IPowerProbe IceCream() => new IceCreamProbe();
    public static IPowerProbe Paintbrush() => new PaintbrushProbe();
    public static IPowerProbe TwoPlayerSword() => new DashProbe();

    static float RedDamage(PowerRun run) => MathF.Round(1 - run.BlueSide.OpponentBar.Hp, 3);

    /// The sword family's dash as the hammer and the two-player sword make it: steps with the jet shown, how far
    /// the weapon's body travelled and turned meanwhile.
    sealed class DashProbe : IPowerProbe
    {
        int steps;
        float travel, turn;
        Vector2 last;
        float lastAngle;

        public void Begin(PowerRun run) => (last, lastAngle) = Pose(run);

        public void Step(PowerRun run)
        {
            var (at, angle) = Pose(run);
            if (run.Blue is SwordFamily { Gaz.activeSelf: true } && run.PowerStep != null)
            {
                steps++;
                travel += Vector2.Distance(at, last);
                turn += MathF.Abs(angle - lastAngle);
            }
            (last, lastAngle) = (at, angle);
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["dashSteps"] = steps,
            ["dashDistance"] = MathF.Round(travel, 2),
            ["dashTurnDegrees"] = MathF.Round(turn, 1),
            ["redDamage"] = RedDamage(run),
        };

        static (Vector2, float) Pose(PowerRun run)
            => run.Blue is SwordFamily { rbSword: { } rb } ? (rb.position, rb.rotation) : (Vector2.Zero, 0);
    }

    sealed class PickaxeProbe : IPowerProbe
    {
        public void Begin(PowerRun run) { }
        public void Step(PowerRun run) { }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
        {
            var pickaxe = run.Blue as Pioche;
            return new Dictionary<string, object?>
            {
                ["power"] = pickaxe?.LastPower switch { Pioche.Dynamite => "dynamite", Pioche.RockPower => "rock", Pioche.PistonPower => "piston", _ => "none" },
                ["tntBlasts"] = pickaxe?.Tnt?.GetComponent<TntFuse>()?.Blasts ?? 0,
                ["rocksRaised"] = pickaxe?.Rock?.GetComponent<RockRise>()?.Raised ?? 0,
                ["pistonPunches"] = pickaxe?.Piston?.GetComponent<PistonPunch>()?.Punches ?? 0,
                ["redDamage"] = RedDamage(run),
            };
        }
    }

    /// The guitar's laser shines along the raised neck and slopes down to the ground across the practice ground's
    /// 15 units, so red is first brought to where fights trade blows, in the beam's reach as in a fight.
    sealed class GuitarProbe : IPowerProbe
    {
        /// Torso to torso. Units: world units.
        const float BlowRange = 5f;

        float redStart, redTop;

        public void Begin(PowerRun run)
        {
            var red = run.RedSide.Own.Torso.position;
            var blue = run.BlueSide.Own.Torso.position;
            ProbeMoves.Shift(run.RedSide.Own.Root, new Vector2(blue.X + BlowRange - red.X, 0));
            redStart = redTop = run.RedSide.Own.Torso.position.Y;
        }

        public void Step(PowerRun run) => redTop = MathF.Max(redTop, run.RedSide.Own.Torso.position.Y);

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
        {
            var guitar = run.Blue as Guitarre;
            return new Dictionary<string, object?>
            {
                ["power"] = guitar?.LastEffect switch { Guitarre.LaserEffect => "laser", Guitarre.GustEffect => "gust", Guitarre.NotesEffect => "notes", _ => "none" },
                ["notes"] = guitar?.RandomAttackNote?.GetComponent<NoteBurst>()?.Flown ?? 0,
                ["laserHits"] = guitar?.Laser?.GetComponent<LaserBeam>()?.Hits ?? 0,
                ["gustRise"] = MathF.Round(redTop - redStart, 2),
                ["redDamage"] = RedDamage(run),
            };
        }
    }

    sealed class IceCreamProbe : IPowerProbe
    {
        float topSpeed, travel;
        Vector2? last;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            if (run.Blue is not IceCream { Montagne: { activeSelf: true } scoop }) return;
            var rb = scoop.GetComponent<Rigidbody2D>();
            if (rb is null) return;
            topSpeed = MathF.Max(topSpeed, rb.velocity.Length());
            if (last is { } from) travel += Vector2.Distance(from, rb.position);
            last = rb.position;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
        {
            ["scoopSpeed"] = MathF.Round(topSpeed, 2),
            ["scoopTravel"] = MathF.Round(travel, 2),
            ["redDamage"] = RedDamage(run),
        };
    }

    sealed class PaintbrushProbe : IPowerProbe
    {
        int inkSteps;

        public void Begin(PowerRun run) { }

        public void Step(PowerRun run)
        {
            if (run.PowerStep is null || run.Blue is not Pinceau { Encre: { } blob }) return;
            var ink = blob.GetComponent<Encre>();
            bool showing = (blob.activeSelf && ink?.state == Encre.Rope) || (ink?.Solid?.Any(p => p is { activeSelf: true }) ?? false);
            if (showing) inkSteps++;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
        {
            var ink = (run.Blue as Pinceau)?.Encre?.GetComponent<Encre>();
            return new Dictionary<string, object?>
            {
                ["ink"] = ink?.state switch { Encre.Rope => "rope", Encre.Bar => "bar", Encre.Box => "box", _ => "none" },
                ["inkObjects"] = (ink?.PiecesPlaced ?? 0) + (ink?.RopesCaught ?? 0),
                ["inkLifetimeSteps"] = inkSteps,
                ["redDamage"] = RedDamage(run),
            };
        }
    }
}
