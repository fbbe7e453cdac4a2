// The wand's power probe: which spell the cast drew, and that spell's own figure: how far a bolt flew, how long a
// crate stood, or how far the teleport carried the owner's torso (and whether it landed clear of the ground).
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

/// <summary>
/// Follows the object of the wand's last cast from step to step and reports figures that depend on
/// the spell. Begin stores the torso's position, Step adds up the cast's path and active steps, and
/// Effect chooses by LastSpell which of them to report, so the keys differ between spells.
/// </summary>
public static class WandProbes
{
    public static IPowerProbe Wand() => new WandProbe();

    sealed class WandProbe : IPowerProbe
    {
        Vector2 torsoBefore, castFrom, lastAt;
        float travel;
        int castSteps;
        bool tracking;

        public void Begin(PowerRun run) => torsoBefore = run.BlueSide.Own.Torso.position;

        public void Step(PowerRun run)
        {
            if (run.Blue is not Baguette wand || wand.LastCast is not { } cast) return;
            var at = new Vector2(cast.transform.position.X, cast.transform.position.Y);
            // The first sight of a cast fixes its start, even if it is inactive, and makes the
            // first distance 0: positions 0, 2, 5 give 3 steps and 5 units.
            if (!tracking)
            {
                tracking = true;
                castFrom = lastAt = at;
            }
            // An inactive cast adds nothing, and lastAt keeps its last active position for the
            // crate's throw.
            if (!cast.activeSelf) return;
            castSteps++;
            travel += Vector2.Distance(at, lastAt);
            lastAt = at;
        }

        public IReadOnlyDictionary<string, object?> Effect(PowerRun run)
        {
            var wand = run.Blue as Baguette;
            var figures = new Dictionary<string, object?> { ["spell"] = SpellName(wand?.LastSpell ?? -1) };
            switch (wand?.LastSpell)
            {
                case Baguette.Attack:
                    figures["boltTravel"] = MathF.Round(travel, 2);
                    figures["boltSteps"] = castSteps;
                    // Everything missing from a bar of 1 counts, whatever took it: 0.85 left gives
                    // 0.15.
                    figures["redDamage"] = MathF.Round(1 - run.BlueSide.OpponentBar.Hp, 3);
                    break;
                case Baguette.Shield:
                    figures["crateSteps"] = castSteps;
                    // Start to end in a straight line, unlike boltTravel, which sums the path.
                    figures["crateThrow"] = MathF.Round(Vector2.Distance(lastAt, castFrom), 2);
                    break;
                case Baguette.Teleport:
                    var shot = wand.LastCast?.GetComponent<teleport>();
                    figures["teleportDistance"] = MathF.Round(shot?.LastJump ?? 0, 2);
                    // Includes all the torso's movement since Begin, so it can differ from the
                    // jump itself.
                    figures["torsoMoved"] = MathF.Round(Vector2.Distance(run.BlueSide.Own.Torso.position, torsoBefore), 2);
                    figures["landedClear"] = shot is { Jumps: > 0 } && run.Runtime.physics.OverlapPoint(shot.LandedAt, 1 << Content.FightLayers.Ground) is null;
                    break;
            }
            return figures;
        }

        static string SpellName(int spell) => spell switch
        {
            Baguette.Attack => "attack",
            Baguette.Shield => "shield",
            Baguette.Teleport => "teleport",
            _ => "none",
        };
    }
}
