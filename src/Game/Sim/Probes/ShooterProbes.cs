// The shooting and gadget weapons' power probes: how many shots, arrows, rockets, stars, portals or bombs the run
// sent out, what the power did on the bodies (the bow's ghost dash, the bazooka's blast, the portals' passages,
// the bombs' blasts), the damage each landed shot took from red's bar, and whether a shot ever made its pool grow.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons.Gadgets;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Sim.Probes;

public static class ShooterProbes
{
    public static IPowerProbe Gun() => new ShotProbe();
    public static IPowerProbe Sniper() => new ShotProbe();
    public static IPowerProbe Bazooka() => new ShotProbe();
    public static IPowerProbe Bow() => new BowProbe();
    public static IPowerProbe Shuriken() => new StarProbe();
    public static IPowerProbe PortalGun() => new PortalProbe();
    public static IPowerProbe Bomb() => new BombProbe();

    /// What every shooter reports: the pool's size, whether the scene gained objects after the warm-up (a pool
    /// that grew), and red's bar drops one by one.
    abstract class Shooter : IPowerProbe
    {
        int objectsAtStart;
        bool grew;
        float lastHp;
        protected readonly List<float> Drops = new();

        public virtual void Begin(PowerRun run)
        {
            objectsAtStart = Count(run);
            lastHp = Bar(run).Hp;
        }

        public virtual void Step(PowerRun run)
        {
            grew |= Count(run) > objectsAtStart;
            float hp = Bar(run).Hp;
            if (hp < lastHp - 1e-5f) Drops.Add(lastHp - hp);
            lastHp = hp;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
        {
            var figures = Figures(run);
            figures["poolSize"] = PoolSize(run);
            figures["poolGrew"] = grew;
            figures["redDamage"] = MathF.Round(1 - Bar(run).Hp, 3);
            return figures;
        }

        protected abstract Dictionary<string, object?> Figures(PowerRun run);
        protected abstract int PoolSize(PowerRun run);

        static barre Bar(PowerRun run) => run.BlueSide.OpponentBar;

        static int Count(PowerRun run)
        {
            int n = 0;
            foreach (var root in run.Runtime.scenes.GetActiveScene().rootObjects) n += 1 + Descendants(root);
            return n;
        }

        static int Descendants(GameObject go)
        {
            int n = 0;
            foreach (var child in go.transform.Children) n += 1 + Descendants(child.gameObject);
            return n;
        }
    }

    static int Length(GameObject?[]? pool) => pool?.Length ?? 0;

    /// The gun, the rifle and the bazooka: shots by kind, damage per landed shot, the big rocket's blast.
    sealed class ShotProbe : Shooter
    {
        float blastRadius;

        public override void Step(PowerRun run)
        {
            base.Step(run);
            if (run.Blue is Bazouka { SuperBullet: { } rocket } && rocket.GetComponent<ball>()?.shootExplosion is { activeInHierarchy: true } blast
                && blast.GetComponent<CircleCollider2D>() is { } circle)
                blastRadius = MathF.Max(blastRadius, circle.radius * blast.transform.localScale.X);
        }

        protected override Dictionary<string, object?> Figures(PowerRun run)
        {
            var gun = (Firearm)run.Blue;
            var figures = new Dictionary<string, object?>
            {
                ["shots"] = gun.PowerShotsFired,
                ["regularShots"] = gun.ShotsFired,
                ["damagePerShot"] = Drops.Count > 0 ? MathF.Round(Drops.Average(), 3) : null,
                ["hits"] = Drops.Count,
                // What a regular shot's hit component carries as it leaves: the damage of a body hit before the
                // head, limb or torso share.
                ["damageWritten"] = gun.arrow is { Length: > 0 } pool && pool[0]?.GetComponent<Limbclash.Weapons.CollisionWeapon>() is { } hit ? MathF.Round(hit.DAMAGE, 3) : null,
            };
            if (gun is Bazouka)
            {
                figures["rockets"] = gun.ShotsFired + gun.PowerShotsFired;
                figures["blastRadius"] = MathF.Round(blastRadius, 2);
            }
            return figures;
        }

        protected override int PoolSize(PowerRun run) => Length(((Firearm)run.Blue).arrow);
    }

    /// The bow: arrows sent, how long the fighter was a ghost and how far its torso flew meanwhile.
    sealed class BowProbe : Shooter
    {
        int ghostSteps;
        float flight;
        Vector2 last;

        public override void Begin(PowerRun run)
        {
            base.Begin(run);
            last = run.BlueSide.Own.Torso.position;
        }

        public override void Step(PowerRun run)
        {
            base.Step(run);
            var at = run.BlueSide.Own.Torso.position;
            if (run.Blue is Arc { Ghost: true })
            {
                ghostSteps++;
                flight += Vector2.Distance(at, last);
            }
            last = at;
        }

        protected override Dictionary<string, object?> Figures(PowerRun run) => new()
        {
            ["arrows"] = ((Arc)run.Blue).ArrowsFired,
            ["ghostSteps"] = ghostSteps,
            ["ghostFlight"] = MathF.Round(flight, 2),
            ["ghostLayer"] = FightLayers.OutOfPlay,
        };

        protected override int PoolSize(PowerRun run) => Length(((Arc)run.Blue).SuperBullet);
    }

    /// The shuriken: stars thrown and fire dashes; how long red skidded.
    sealed class StarProbe : Shooter
    {
        int skidSteps;

        public override void Step(PowerRun run)
        {
            base.Step(run);
            if (run.Blue is Shuriken { Montagne: { } star } && star.GetComponent<banana>() is { Etat: true }) skidSteps++;
        }

        protected override Dictionary<string, object?> Figures(PowerRun run) => new()
        {
            ["stars"] = ((Shuriken)run.Blue).StarsThrown,
            ["fireDashes"] = ((Shuriken)run.Blue).FireDashes,
            ["skidSteps"] = skidSteps,
        };

        protected override int PoolSize(PowerRun run) => ((Shuriken)run.Blue).Montagne != null ? 1 : 0;
    }

    /// The portal gun: portals placed and passages through either portal.
    sealed class PortalProbe : Shooter
    {
        protected override Dictionary<string, object?> Figures(PowerRun run)
        {
            var gun = (PortalGun)run.Blue;
            int Passages(GameObject? p) => p?.GetComponent<Portal>()?.Teleports ?? 0;
            return new()
            {
                ["portalsPlaced"] = gun.PortalsFired,
                ["teleports"] = Passages(gun.SuperBullet1) + Passages(gun.SuperBullet2),
            };
        }

        protected override int PoolSize(PowerRun run) => 2;
    }

    /// The bomb: bombs thrown and blasts set off.
    sealed class BombProbe : Shooter
    {
        protected override Dictionary<string, object?> Figures(PowerRun run)
        {
            var thrower = (bomb)run.Blue;
            int blasts = 0;
            foreach (var b in thrower.SuperBullet ?? Array.Empty<GameObject?>()) blasts += b?.GetComponent<BombExplosion>()?.Blasts ?? 0;
            return new() { ["bombsThrown"] = thrower.BombsThrown, ["blasts"] = blasts };
        }

        protected override int PoolSize(PowerRun run) => Length(((bomb)run.Blue).SuperBullet);
    }
}
