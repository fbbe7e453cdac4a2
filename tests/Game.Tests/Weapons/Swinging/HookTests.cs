// The grappling hook on the practice ground: a shot that catches nothing comes home by itself, one that sticks
// hauls the fighter along the cord, a gesture made while it is away waits for it, and an untagged surface sends
// it home at once.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Swinging;

/// <summary>
/// Shoots blue's hook with Ready and Shoot, then counts steps until isGrab says it is home again.
/// Two counters matter while it is stuck: GrabCount, set from the distance when the haul starts,
/// and timeGrab, which restarts with each catch. Waiting loops are bounded, so a hook that never
/// arrives fails an assert instead of hanging the run. Targets are the red fighter or blocks that a
/// test adds to the active scene, whose tag decides whether the hook sticks.
/// </summary>
[Collection(GameStateCollection.Name)]
public class HookTests
{
    static (PracticeArms, grappin) Ready()
    {
        var arms = new PracticeArms(3);
        arms.WarmUp();
        var hook = arms.Blue<grappin>();
        Assert.True(hook.isGrab);
        Assert.True(hook.ReadyShown);
        return (arms, hook);
    }

    /// <summary>
    /// Takes a direction of length 1 and scales it to the stick's full travel. It uses two steps,
    /// one pushed and one let go, and the hook leaves in the second; step counts in the tests start
    /// after both. The stick is left centred and untouched.
    /// </summary>
    static void Shoot(PracticeArms arms, Vector2 stick)
    {
        arms.Stick.inputVector = new Vector3(stick * Joystick.MaxInput, 0);
        arms.Stick.IsTouching = true;
        arms.Step();
        arms.Stick.inputVector = Vector3.Zero;
        arms.Stick.IsTouching = false;
        arms.Step();
    }

    [Fact]
    public void A_shot_that_catches_nothing_comes_home_in_the_58th_step_after_it()
    {
        var (arms, hook) = Ready();
        Shoot(arms, new Vector2(0, 1));
        Assert.False(hook.isGrab);
        Assert.Equal(1, hook.PowersFired);
        Assert.True(hook.filDuGrappin!.gameObject.activeSelf);
        Assert.False(hook.GrabStatic!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(hook.rb!.velocity.Y > 20, $"the hook left at {hook.rb.velocity}");
        // After Shoot returns, the hook is home in step MissSteps − 2: this stops one step before,
        // and the next step brings it back.
        arms.Step(grappin.MissSteps - 3);
        Assert.False(hook.isGrab);
        arms.Step();
        Assert.True(hook.isGrab);
        Assert.False(hook.filDuGrappin.gameObject.activeSelf);
        Assert.False(hook.GetComponent<Collider2D>()!.enabled);
        Assert.True(hook.GrabStatic.GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void A_hook_that_sticks_in_the_other_fighter_hauls_its_own_fighter_there_and_comes_home()
    {
        var (arms, hook) = Ready();
        var torso = arms.Kit.Blue.Own.Torso;
        float startX = torso.position.X;
        Shoot(arms, new Vector2(1, 0));
        int steps = 0;
        while (hook.GrabCount <= 0 && steps++ < 50) arms.Step();
        Assert.True(hook.GrabCount > 0, "the hook never stuck");
        // The haul lasts at most the distance × 100 steps, and 199 steps after the catch at the latest.
        Assert.Equal(0, hook.GrabCount % grappin.HaulStepsPerUnit);
        // Distance is read after the catch and cut to whole units, so the count may lie one unit
        // below or two above it. A distance of 6.4 allows 500 to 800.
        Assert.InRange(hook.GrabCount, (int)hook.Distance * grappin.HaulStepsPerUnit - 100, (int)hook.Distance * grappin.HaulStepsPerUnit + 200);
        Assert.Equal(grappin.StuckSteps, hook.timeGrab);
        int haul = 0;
        while (!hook.isGrab && haul++ < grappin.StuckSteps) arms.Step();
        Assert.True(hook.isGrab);
        // A count of several hundred would outlast the 200 steps of timeGrab, so the hook must be
        // home before those run out.
        Assert.InRange(haul, 1, grappin.StuckSteps - 1);
        Assert.True(torso.position.X - startX > 3, $"the fighter moved only {torso.position.X - startX}");
    }

    /// A second catch while hauling holds the hook on (its 200 steps start again) but leaves the haul's count to
    /// run on: the haul is set only from idle.
    [Fact]
    public void A_second_hit_while_hauling_does_not_extend_the_haul()
    {
        var (arms, hook) = Ready();
        Shoot(arms, new Vector2(1, 0));
        int steps = 0;
        while (hook.GrabCount <= 0 && steps++ < 50) arms.Step();
        Assert.True(hook.GrabCount > 0, "the hook never stuck");
        arms.Step(5);
        int haulLeft = hook.GrabCount;
        // The timer must have dropped clearly first, or the loop below would take the first catch
        // for the second.
        Assert.True(hook.timeGrab < grappin.StuckSteps - 1);

        var p = hook.rb!.position;
        var ground = arms.Runtime.scenes.GetActiveScene().Create("second catch").At(p.X, p.Y);
        // The ground tag makes the hook stick; an untagged block would send it home.
        ground.tag = Tags.Ground;
        ground.layer = FightLayers.Ground;
        ground.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        int waited = 0;
        while (hook.timeGrab < grappin.StuckSteps - 2 && waited++ < 5) arms.Step();
        // The loop's last failed check also adds one, so 6 means it timed out, while 0 to 5 is the
        // number of steps taken.
        Assert.True(waited <= 5, "the second catch never touched the hook");
        // The haul lost one per step straight through the second catch; a haul set anew would have
        // jumped back up.
        Assert.Equal(haulLeft - waited, hook.GrabCount);
    }

    [Fact]
    public void A_gesture_made_while_the_hook_is_away_waits_and_a_return_by_time_drops_it()
    {
        var (arms, hook) = Ready();
        Shoot(arms, new Vector2(0, 1));
        // The first hook is still out, so this gesture is only remembered: directionChosen is set
        // and the power count stays at 1.
        Shoot(arms, new Vector2(0, 1));
        Assert.True(hook.directionChosen);
        Assert.Equal(1, hook.PowersFired);
        arms.Step(grappin.MissSteps);
        Assert.True(hook.isGrab);
        Assert.False(hook.directionChosen);
        // Steps on with the hook at home, where a gesture still remembered would fire.
        arms.Step(5);
        Assert.Equal(1, hook.PowersFired);
    }

    [Fact]
    public void An_untagged_surface_sends_the_hook_home_at_once()
    {
        var (arms, hook) = Ready();
        var hand = arms.Kit.Blue.Own.Hand.position;
        var block = arms.Runtime.scenes.GetActiveScene().Create("untagged block").At(hand.X, hand.Y + 4);
        block.AddComponent<BoxCollider2D>().size = new Vector2(6, 0.5f);
        Shoot(arms, new Vector2(0, 1));
        int steps = 0;
        while (!hook.isGrab && steps++ < 40) arms.Step();
        Assert.True(hook.isGrab);
        // Fifteen steps are far fewer than a miss takes, so the block must have sent it back; the
        // zero count below shows that no haul began.
        Assert.InRange(steps, 1, 15);
        Assert.Equal(0, hook.GrabCount);
    }
}
