/*
 * Checks the Baguette weapon and the teleport projectile it casts. Three tests use the full
 * practice ground: WandReady finds a seed whose first spell is the wanted one, Gesture casts it,
 * and the blue wand's counters and last cast object are read afterwards. The last test leaves the
 * wand out and puts a teleport straight into a bare WeaponScene, so that the landing spot can be
 * worked out from known positions.
 */
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class WandTests
{
    /// <summary>
    /// The first spell depends on the seed, so this builds fresh arms for seeds 1 to 59 until the
    /// blue wand's StatePower is the wanted one. The check comes before WarmUp, so a seed that does
    /// not fit costs no warm-up.
    /// </summary>
    static PracticeArms WandReady(int spell)
    {
        for (int seed = 1; seed < 60; seed++)
        {
            var arms = new PracticeArms(5, seed: seed);
            if (arms.Blue<Baguette>().StatePower != spell) continue;
            arms.WarmUp();
            return arms;
        }
        throw new InvalidOperationException($"no seed draws spell {spell} first");
    }

    [Theory]
    [InlineData(Baguette.Attack)]
    [InlineData(Baguette.Shield)]
    [InlineData(Baguette.Teleport)]
    public void The_tip_shows_the_next_spells_colour_and_turns_white_on_the_cast(int spell)
    {
        var arms = WandReady(spell);
        var wand = arms.Blue<Baguette>();
        // Read before the gesture, because the cast turns this same trail white.
        Assert.Equal(Baguette.SpellColour(spell), wand.TrailBaguette!.startColor);
        arms.Gesture();
        Assert.Equal(spell, wand.LastSpell);
        Assert.NotNull(wand.LastCast);
        Assert.True(wand.LastCast!.activeSelf);
        Assert.Equal(Color.white, wand.TrailBaguette.startColor);
    }

    [Fact]
    public void A_spell_cast_with_its_pool_all_out_still_costs_the_cooldown()
    {
        var arms = WandReady(Baguette.Attack);
        var wand = arms.Blue<Baguette>();
        // With every bolt already active the cast finds none to send: LastCast stays null, while
        // PowersFired and Cooldown still change.
        foreach (var bolt in wand.arrow!) bolt!.SetActive(true);
        arms.Gesture();
        Assert.Null(wand.LastCast);
        Assert.Equal(1, wand.PowersFired);
        Assert.Equal(Baguette.CooldownSteps, wand.Cooldown);
    }

    [Fact]
    public void The_teleport_carries_the_whole_fighter_and_gives_it_back_its_colliders()
    {
        var arms = WandReady(Baguette.Teleport);
        var wand = arms.Blue<Baguette>();
        var torso = arms.Kit.Blue.Own.Torso;
        arms.Gesture();
        var shot = wand.LastCast!.GetComponent<teleport>()!;
        arms.Step(teleport.RestoreStep);
        Assert.Equal(1, shot.Jumps);
        Assert.False(shot.gameObject.activeSelf);
        Assert.True(shot.LastJump > 3, $"the teleport carried the torso only {shot.LastJump} units");
        Assert.InRange(Vector2.Distance(torso.position, shot.LandedAt), 0, 2.5f);
        Assert.All(arms.Kit.Blue.Own.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.enabled, $"'{c.gameObject.name}' lost its collider"));
        Assert.False(arms.Runtime.physics.AnyNaN());
    }

    /// A teleport whose spot lies in the ground or beyond the arena lands the fighter at the last free spot on the
    /// way back towards where it stood, clear of the ground on every side.
    [Theory]
    [InlineData(6f, 3f, 6.6f, 3f)]       // clear: just beyond the projectile, on the line from the torso
    [InlineData(6f, -1f, float.NaN, float.NaN)]   // in the ground
    [InlineData(60f, 3f, float.NaN, 3f)]           // beyond the side of the arena
    public void A_teleport_never_lands_in_the_ground_or_outside_the_arena(float x, float y, float wantX, float wantY)
    {
        var game = new WeaponScene(s =>
        {
            // A box 6 high centred at y = -3 has its top at y = 0, the level the landing height is
            // compared with.
            var ground = s.Create("ground").At(0, -3);
            ground.layer = FightLayers.Ground;
            ground.AddComponent<BoxCollider2D>().size = new Vector2(200, 6);
            var root = s.Create("fighter");
            foreach (var (name, at) in new[] { ("torso", new Vector2(0, 3)), ("leg", new Vector2(0, 1.5f)) })
            {
                var part = new GameObject(name).Under(root).At(at.X, at.Y);
                part.layer = FightLayers.BlueBody;
                part.AddComponent<Rigidbody2D>().gravityScale = 0;
                part.AddComponent<CircleCollider2D>().radius = 0.2f;
            }
            var shotGo = s.Create("shot").At(x, y);
            var t = shotGo.AddComponent<teleport>();
            t.Corps = root.transform.Find("torso")!.gameObject;
            t.PointToChange = root;
        });
        var shot = game.Get<teleport>("shot");
        game.Step(teleport.RestoreStep);
        var landed = shot.LandedAt;
        Assert.True(landed.Y - teleport.Clearance >= 0 - 0.01f, $"landed at {landed}, in the ground");
        Assert.InRange(MathF.Abs(landed.X), 0, ArenaBoundary.SideInner);
        // NaN leaves a coordinate unpinned. For the shot at (60, 3) only Y is given: torso and
        // shot both stand at height 3, so the way back between them is level.
        if (!float.IsNaN(wantX)) Assert.Equal(wantX, landed.X, 2);
        if (!float.IsNaN(wantY)) Assert.Equal(wantY, landed.Y, 2);
        var leg = game.Get<Rigidbody2D>("leg");
        // The leg starts 1.5 below the torso; a jump that kept this offset would leave it 1.5 from
        // the landing spot and fail.
        Assert.True(Vector2.Distance(leg.position, landed) < 0.5f, "the legs stayed behind");
    }
}
