/*
 * Checks how the fighter's shield bubble grows, shrinks under blows and behaves near a ring-out
 * zone. Raised starts a world and switches the shield on, and Strike delivers one contact lasting
 * one step. The tests count steps exactly, because the bubble grows as the world steps and each
 * Strike uses up one step itself.
 */
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class ShieldBubbleTests
{
    /// A raised bubble next to the fighter, and a weapon that strikes it on demand.
    static (TestWorld w, GameObject shield, BouclierAbility bubble) Raised(Action<Scene>? extra = null)
    {
        var w = TestWorld.Start(extra: extra);
        var shield = w.Fighter.Shield;
        shield.transform.position = new Vector3(0, 2.6f, 0);
        shield.SetActive(true);
        return (w, shield, shield.GetComponent<BouclierAbility>()!);
    }

    /// One blow: a weapon part appears touching the bubble's rim for one step, then goes.
    static void Strike(TestWorld w, GameObject shield)
    {
        // The scale is the bubble's width, so half of it reaches the rim: a scale of 4 puts the
        // blade 2 to the right. The floor of 0.1 keeps it 0.05 off centre while the bubble is
        // tiny.
        var rim = shield.transform.position + new Vector3(MathF.Max(shield.transform.localScale.X, 0.1f) / 2, 0, 0);
        var blade = TestWorld.FloatingBody(w.Runtime.scenes.GetActiveScene(), "blade", new Vector2(rim.X, rim.Y), layer: FightLayers.RedWeapon);
        blade.gameObject.tag = Tags.Weapon;
        w.Step();
        // Left active, the blade could touch again in later steps and count as more than one blow.
        blade.gameObject.SetActive(false);
    }

    [Fact]
    public void A_blow_before_the_bubble_is_nearly_full_neither_shrinks_it_nor_stops_its_growth()
    {
        var (w, shield, bubble) = Raised();
        w.Step(3);
        float before = bubble.size;
        Strike(w, shield);
        Assert.False(bubble.attackedShield);
        // Strike ran one step, so exactly one growFactor is added.
        Assert.Equal(before + bubble.growFactor, bubble.size, 4);
    }

    [Fact]
    public void Once_nearly_full_each_blow_takes_one_off_and_it_grows_no_more_down_to_just_below_zero()
    {
        var (w, shield, bubble) = Raised();
        w.Step(40);
        Assert.True(bubble.reachMaxSize);
        float full = bubble.size;
        Strike(w, shield);
        Assert.True(bubble.attackedShield);
        Assert.Equal(full - 1, bubble.size, 4);
        Assert.Equal(full - 1, shield.transform.localScale.X, 4);
        w.Step(10);
        Assert.Equal(full - 1, bubble.size, 4);

        // Struck down past 0 it stays where the last blow left it.
        bubble.size = 0.5f;
        // 0.5 - 1 = -0.5; the second blow finds the size already below 0 and takes nothing.
        Strike(w, shield);
        Assert.Equal(-0.5f, bubble.size, 4);
        Strike(w, shield);
        Assert.Equal(-0.5f, bubble.size, 4);
    }

    [Fact]
    public void A_bubble_grazing_a_ring_out_zone_does_not_end_the_fight_but_the_fighter_does()
    {
        var (w, shield, bubble) = Raised(s =>
        {
            s.Create("Fight layers").AddComponent<FightLayers>();
            // Within the full bubble's reach (radius 3), beyond the fighter's hand.
            s.Add(ArenaBoundary.Zone("zone", new Vector2(3.2f, 3), new Vector2(1, 6)));
        });
        var zone = w.Runtime.Find("zone")!.GetComponent<endgame>()!;
        w.Step(60);
        // Comes first so that the zone's silence is not due to a bubble too small to reach it.
        Assert.True(bubble.size >= bubble.sizeMax);
        Assert.False(zone.STOP);

        // The same zone, moved 2 units left onto the fighter, must now react, which shows it was
        // working all along.
        zone.transform.position = new Vector3(1.2f, 3, 0);
        w.Step(2);
        Assert.True(zone.STOP);
    }
}
