// The boomerang on the practice ground: thrown from the hand by the power gesture, pulled back to the arm and
// caught there; out of play for a moment after it strikes a fighter; never faster than its limit.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Swinging;

/// <summary>
/// Every test starts from Thrown, which builds a fresh practice ground, checks that blue holds the
/// weapon and throws it, so each begins with the boomerang in flight. The tests then write the
/// body's position or velocity, advance with arms.Step and read the weapon's state. Timed checks
/// stop one step short of a limit and then take one more, which pins the exact step. The shared
/// collection keeps xUnit from running this class in parallel with the collection's others.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BoomerangTests
{
    static (PracticeArms, Boomerang) Thrown()
    {
        var arms = new PracticeArms(8);
        arms.WarmUp();
        var b = arms.Blue<Boomerang>();
        Assert.True(b.Held);
        arms.Gesture();
        return (arms, b);
    }

    [Fact]
    public void A_throw_leaves_the_hand_with_the_thrown_hit_values_and_comes_back_to_be_caught_with_the_held_ones()
    {
        var (arms, b) = Thrown();
        Assert.False(b.Held);
        Assert.Equal(1, b.PowersFired);
        Assert.Equal(Boomerang.ThrownChoc, b.BoomStat!.chocpowerWeapon);
        Assert.Equal(Boomerang.ThrownDamage * SwingingTuning.BoomerangDamageScale, b.BoomStat.DAMAGE, 5);

        int steps = 0;
        float farthest = 0;
        // The loop ends at the catch, so steps is the length of the flight; the limit of 300 only
        // ends a flight that never returns.
        while (!b.Held && steps < 300)
        {
            arms.Step();
            steps++;
            farthest = MathF.Max(farthest, b.Distance);
        }
        Assert.True(b.Held, "the boomerang never came back");
        Assert.InRange(steps, Boomerang.CatchAfter + 1, 200);
        // Without this, a boomerang that barely left the arm would pass as well.
        Assert.True(farthest > 2 * Boomerang.CatchDistance, $"it only flew {farthest} from the arm");
        Assert.Equal(Boomerang.HeldChoc, b.BoomStat.chocpowerWeapon);
        Assert.Equal(Boomerang.HeldDamage * SwingingTuning.BoomerangDamageScale, b.BoomStat.DAMAGE, 5);
    }

    [Fact]
    public void A_gesture_while_it_flies_neither_arms_nor_fires()
    {
        var (arms, b) = Thrown();
        arms.Gesture();
        Assert.False(b.PowerhitReady);
        Assert.False(b.directionChosen);
        Assert.Equal(1, b.PowersFired);
    }

    [Fact]
    public void It_cannot_be_caught_in_its_first_20_steps_however_close_it_is()
    {
        var (arms, b) = Thrown();
        var hand = arms.Kit.Blue.Own.Hand;
        // Held on the arm, at rest, from the step after the throw on.
        for (int i = 1; i < Boomerang.CatchAfter; i++)
        {
            // Written again before each step, since the flight would carry it off the hand; only
            // the step count can then refuse the catch.
            b.rb!.position = hand.position;
            b.rb.velocity = Vector2.Zero;
            arms.Step();
            Assert.False(b.Held, $"caught {i} steps after the throw");
        }
        b.rb!.position = hand.position;
        arms.Step();
        Assert.True(b.Held);
    }

    [Fact]
    public void Its_speed_never_exceeds_50_after_a_step()
    {
        var (arms, b) = Thrown();
        // Eight times the limit of 50, so the step has to cut it; the 0.01 below allows for float
        // rounding.
        b.rb!.velocity = new Vector2(0, 400);
        arms.Step();
        Assert.InRange(b.rb.velocity.Length(), 0, Boomerang.MaxSpeed + 0.01f);
    }

    [Fact]
    public void After_striking_a_fighter_both_parts_are_out_of_play_until_the_18th_step()
    {
        var (arms, b) = Thrown();
        var torso = arms.Kit.Red.Own.Torso;
        int initial = b.InitialLayer;
        // Aims at red's torso again before each step until a strike changes the layer. At 30 units
        // a second it covers 0.6 of the 1.2 units in a step of 0.02 s.
        for (int i = 0; i < 30 && b.gameObject.layer == initial; i++)
        {
            b.rb!.position = torso.position - new Vector2(1.2f, 0);
            b.rb.velocity = new Vector2(30, 0);
            arms.Step();
        }
        Assert.Equal(FightLayers.OutOfPlay, b.gameObject.layer);
        Assert.Equal(FightLayers.OutOfPlay, b.AutreBoomerang!.layer);
        Assert.Equal(Boomerang.BodyHitKick, b.timeRecoverBoomerang);
        // The constants lie 18 steps apart: after 17 both parts are still out, and the next step
        // restores them.
        arms.Step(Boomerang.OutOfPlaySteps - Boomerang.RestoreAt - 1);
        Assert.Equal(FightLayers.OutOfPlay, b.gameObject.layer);
        arms.Step();
        Assert.Equal(initial, b.gameObject.layer);
        Assert.Equal(initial, b.AutreBoomerang.layer);
    }
}
