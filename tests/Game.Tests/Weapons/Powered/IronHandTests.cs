/*
 * Checks the three powers of weapon 29: flamethrower, flight and laser. Loaded warms the fighter
 * up and sets StatePower; letting go of the stick then fires that power along the arm's Power
 * direction. The flame and flight tests step through the cooldown and check at which of its values
 * each effect stops, and the laser test reads the shot's speed right after firing.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class IronHandTests
{
    /// <summary>
    /// The power is set after the warm-up, so the indicator needs one more step before it shows the
    /// new colour.
    /// </summary>
    static (PracticeArms f, IronHand arm) Loaded(int power)
    {
        var f = new PracticeArms(29);
        var arm = f.Blue<IronHand>();
        f.WarmUp();
        arm.StatePower = power;
        return (f, arm);
    }

    [Theory]
    [InlineData(IronHand.Flamethrower, 1f, 0f, 0f)]
    [InlineData(IronHand.FlightPower, 0f, 1f, 0f)]
    [InlineData(IronHand.LaserShot, 1f, 0f, 1f)]
    public void The_indicator_shows_the_loaded_power_at_0_9_while_ready_and_faded_white_once_used(int power, float r, float g, float b)
    {
        var (f, arm) = Loaded(power);
        f.Step();
        Assert.Equal(new Color(r, g, b, 0.9f), arm.Indic!.color);
        Assert.True(arm.ReadyShown);
        f.Gesture();
        Assert.Equal(new Color(1, 1, 1, 0.5f), arm.Indic.color);
        Assert.False(arm.ReadyShown);
    }

    [Fact]
    public void The_flamethrower_holds_the_arm_still_for_15_steps_and_puffs_every_15_until_30()
    {
        var (f, arm) = Loaded(IronHand.Flamethrower);
        f.Gesture();
        Assert.True(arm.flametrow);
        Assert.True(arm.Flamme!.activeSelf);
        Assert.True(arm.rb!.freezeRotation);

        var puffAt = new List<int>();
        // The timer shows when a puff starts: its count climbs while the puff is out and drops
        // back when the puff is launched again.
        var timer = arm.FlammeEffect!.GetComponent<DestroyInTime>()!;
        // A puff that is off counts as the largest value, so the first launch reads as a drop too,
        // while switching off reads as a rise and is not recorded.
        int life = int.MaxValue;
        while (arm.Cooldown > 0)
        {
            f.Step();
            // This check and the next pin the release to one step: still locked at ArmFreeAt + 1,
            // free at ArmFreeAt.
            if (arm.Cooldown == IronHand.ArmFreeAt) Assert.False(arm.rb.freezeRotation);
            if (arm.Cooldown == IronHand.ArmFreeAt + 1) Assert.True(arm.rb.freezeRotation);
            int now = arm.FlammeEffect.activeSelf ? timer.time : int.MaxValue;
            // For example, a time that falls back to a low count at cooldown 120 adds 120 to the
            // list.
            if (now < life) puffAt.Add(arm.Cooldown);
            life = now;
            if (arm.Cooldown == IronHand.FlameEndsAt)
            {
                Assert.False(arm.flametrow);
                Assert.False(arm.FlammeEffect.activeSelf);
            }
        }
        // The puff at 30 is launched and switched off in the same step.
        Assert.Equal(new[] { 135, 120, 105, 90, 75, 60, 45 }, puffAt);
    }

    [Fact]
    public void The_flight_lifts_the_torso_along_the_fist_pointing_down_for_80_steps_and_cools_for_100()
    {
        var (f, arm) = Loaded(IronHand.FlightPower);
        // Point the fist down, then let go: the power direction stays down.
        f.Stick.inputVector = new Vector3(0, -0.25f, 0);
        f.Stick.IsTouching = true;
        f.Step();
        f.Stick.inputVector = Vector3.Zero;
        f.Stick.IsTouching = false;
        f.Step();
        Assert.True(arm.Flight);
        Assert.Equal(IronHand.FlightCooldown, arm.Cooldown);
        // A push of only 0.25 still gives a length of 1: the power keeps the direction of the
        // stick, not its strength.
        Assert.Equal(-1f, arm.Power.Y, 3);
        var torso = f.Kit.Blue.Own.Torso;
        float start = torso.position.Y, highest = start;
        while (arm.Cooldown > IronHand.FlightEndsAt)
        {
            f.Step();
            highest = MathF.Max(highest, torso.position.Y);
            // Flight must hold on every step of the loop but the last, where the cooldown reaches
            // FlightEndsAt and it must be off at once.
            Assert.Equal(arm.Cooldown > IronHand.FlightEndsAt, arm.Flight);
        }
        Assert.False(arm.Propulsion!.activeSelf);
        Assert.True(highest > start + 1, $"the flight lifted the torso {highest - start}");
    }

    [Fact]
    public void The_laser_flies_along_the_power_direction_at_its_impulse_over_its_mass()
    {
        var (f, arm) = Loaded(IronHand.LaserShot);
        f.Gesture();
        var laser = arm.Laser!.GetComponent<Rigidbody2D>()!;
        Assert.True(laser.gameObject.activeSelf);
        // The gesture aims along +x, so the whole speed, impulse over mass, lies in X and next to
        // nothing in Y.
        Assert.Equal(IronHand.LaserImpulse / laser.mass, laser.velocity.X, 1);
        Assert.Equal(0f, laser.velocity.Y, 2);
    }
}
