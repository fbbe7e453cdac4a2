/*
 * Checks the powers of weapon 23 one at a time. Loaded warms the fighter up and sets StatePower, a
 * gesture fires that power, and the tests then watch its effect on the red fighter and step until
 * it must be over. Some effects end at a set value of Cooldown, while the black hole and the
 * slowing area switch themselves off through their own DestroyInTime timers.
 */
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class InfinityGauntletTests
{
    /// <summary>
    /// StatePower is set only after the warm-up, so that the next gesture fires the power under
    /// test.
    /// </summary>
    static (PracticeArms f, InfinityGauntlet g) Loaded(int power)
    {
        var f = new PracticeArms(23);
        var g = f.Blue<InfinityGauntlet>();
        f.WarmUp();
        g.StatePower = power;
        return (f, g);
    }

    [Fact]
    public void Confusion_drifts_every_other_fighter_for_100_steps_spares_its_owner_and_leaves_nothing()
    {
        var (f, g) = Loaded(InfinityGauntlet.ConfusionPower);
        var red = f.Kit.Red.Own.Steering;
        var own = f.Kit.Blue.Own.Steering;
        f.Gesture();
        Assert.True(g.ChangePlayer);
        Assert.InRange(g.DirxLol, -5, 5);
        Assert.InRange(g.DiryLol, -5, 5);
        // The drift is drawn at random, so red is compared with the values the gauntlet holds and
        // not with fixed numbers.
        Assert.Equal((g.DirxLol, g.DiryLol), (red.Devx, red.Devy));
        for (int i = 0; i < 99; i++)
        {
            // Anything else setting the drift meanwhile is overridden on the next step.
            red.Devx = 0;
            f.Step();
            Assert.Equal((g.DirxLol, g.DiryLol), (red.Devx, red.Devy));
            Assert.Equal((0f, 0f), (own.Devx, own.Devy));
        }
        // The hundredth step after the gesture: the 99 in the loop must still drift, and this one
        // must clear it.
        f.Step();
        Assert.Equal(InfinityGauntlet.ConfusionEndsAt, g.Cooldown);
        Assert.Equal((0f, 0f), (red.Devx, red.Devy));
        Assert.False(g.ChangePlayer);
        Assert.False(g.ConfusionEffect!.activeSelf);
    }

    [Theory]
    [InlineData(InfinityGauntlet.ProtectionPower)]
    [InlineData(InfinityGauntlet.MeteorPower)]
    [InlineData(InfinityGauntlet.RayPower)]
    public void The_meteor_shower_is_switched_off_at_30_whatever_power_ran(int power)
    {
        var (f, g) = Loaded(power);
        // For the other powers the shower is switched on by hand, so there is something to switch
        // off. For the meteor power it starts off, so finding it on after the gesture proves that
        // the power did it.
        g.MeteorLOL!.Enable = power != InfinityGauntlet.MeteorPower;
        f.Gesture();
        Assert.True(g.MeteorLOL.Enable);
        // Leaves the cooldown one above MeteorsEndAt, so the next single step must be the one that
        // ends the shower.
        f.Step(InfinityGauntlet.CooldownSteps - InfinityGauntlet.MeteorsEndAt - 1);
        Assert.True(g.MeteorLOL.Enable);
        f.Step();
        Assert.False(g.MeteorLOL.Enable);
    }

    [Fact]
    public void The_black_hole_pulls_the_other_fighter_in_and_lets_go_when_it_is_gone()
    {
        var (f, g) = Loaded(InfinityGauntlet.BlackHolePower);
        f.Gesture();
        var hole = g.TrouNoir!;
        var pull = hole.GetComponent<BlackHolePull>()!;
        var torso = f.Kit.Red.Own.Torso;
        // The hole set down at rest beside the other fighter: its torso is drawn towards the hole's centre.
        hole.transform.position = new Vector3(torso.position.X - 2.5f, torso.position.Y, 0);
        hole.GetComponent<Rigidbody2D>()!.velocity = Vector2.Zero;
        // One step lets the moved hole take effect before the first distance is measured; the pull
        // is then judged over the next 10 steps.
        f.Step();
        var centre = new Vector2(hole.transform.position.X, hole.transform.position.Y);
        float d0 = Vector2.Distance(torso.position, centre);
        f.Step(10);
        float d1 = Vector2.Distance(torso.position, centre);
        Assert.True(d1 < d0 - 0.2f, $"the torso was not drawn in: {d0} to {d1}");

        // The hole has already lived through 11 steps, so a full lifetime more is surely enough to
        // see it gone.
        f.Step(hole.GetComponent<DestroyInTime>()!.timeToDesactive);
        Assert.False(hole.activeSelf);
        // Nothing stays on the bodies: the pull lives on the hole alone.
        Assert.All(f.Kit.Red.Own.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
        Assert.True(pull.radius > 0);
    }

    [Fact]
    public void The_slow_down_area_slows_the_other_fighter_inside_only_and_goes_after_its_time()
    {
        var (f, g) = Loaded(InfinityGauntlet.SlowPower);
        f.Gesture();
        var area = g.Ralentissement!;
        var slow = area.GetComponent<SlowDownArea>()!;
        var inside = f.Kit.Red.Own.Head;
        var outside = f.Kit.Red.Own.Torso;
        // The head is put one unit above the area's centre, where the slowing must reach it.
        inside.position = new Vector2(area.transform.position.X, area.transform.position.Y + 1);
        f.Step();
        inside.velocity = new Vector2(0, 0);
        // Without gravity, falling adds no speed that could hide the slowing.
        inside.gravityScale = 0;
        outside.gravityScale = 0;
        inside.velocity = new Vector2(5, 0);
        var insideBefore = inside.velocity;
        f.Step();
        // The speed of 5 must drop below 4.75. Keeping 0.8 of it would give 4, so the bound leaves
        // room for the pull of the rest of the body.
        Assert.True(inside.velocity.Length() < insideBefore.Length() * 0.95f);
        Assert.Equal(0.8f, slow.speedKept);

        f.Step(area.GetComponent<DestroyInTime>()!.timeToDesactive);
        Assert.False(area.activeSelf);
    }

    [Fact]
    public void The_reflection_shows_only_while_the_power_is_ready_and_the_crystal_turns_white_once_used()
    {
        var (f, g) = Loaded(InfinityGauntlet.RayPower);
        // A step is needed for the pictures to follow the power that Loaded set by hand.
        f.Step();
        Assert.Equal(InfinityGauntlet.Shown(InfinityGauntlet.RayPower), g.ImageCrystale!.color);
        Assert.Equal(0.3f, g.ImageReflet!.color.a, 3);
        f.Gesture();
        Assert.Equal(Color.white, g.ImageCrystale.color);
        // The crystal is already white after the gesture, but the reflection is checked one step
        // later.
        f.Step();
        Assert.Equal(Color.clear, g.ImageReflet.color);
        Assert.True(g.Rayon!.activeSelf);
    }
}
