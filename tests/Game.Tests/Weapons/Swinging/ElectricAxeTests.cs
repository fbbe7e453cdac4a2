// The electric battle axe on the practice ground: its three powers with their cooldowns, the throw that flies
// off the arm and is caught again, the wind zone's life, the rage's punch, and the draw that never gives two
// winds in a row.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Swinging;

[Collection(GameStateCollection.Name)]
public class ElectricAxeTests
{
    /// The call back's half second, in steps of 0.02 s.
    const int ReturnSteps = 25;

    static (PracticeArms, DoubleAxe) Loaded(int power, int seed = 1)
    {
        var arms = new PracticeArms(31, seed: seed);
        arms.WarmUp();
        var axe = arms.Blue<DoubleAxe>();
        axe.PowerChoice = power;
        arms.Step();
        Assert.Equal(DoubleAxe.PowerColour(power), axe.IndicColor!.color);
        Assert.True(axe.ReadyShown);
        return (arms, axe);
    }

    [Theory]
    [InlineData(DoubleAxe.ThrowPower, DoubleAxe.ThrowCooldown)]
    [InlineData(DoubleAxe.RagePower, DoubleAxe.RageCooldown)]
    [InlineData(DoubleAxe.WindPower, DoubleAxe.WindCooldown)]
    public void Each_power_fires_once_turns_the_indicator_white_and_sets_its_cooldown(int power, int cooldown)
    {
        var (arms, axe) = Loaded(power);
        arms.Gesture();
        Assert.Equal(1, axe.PowersFired);
        Assert.Equal(cooldown, axe.Cooldown);
        Assert.Equal(Color.white, axe.IndicColor!.color);
        Assert.False(axe.ReadyShown);
    }

    [Fact]
    public void After_a_wind_the_next_power_is_never_wind()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            var (arms, axe) = Loaded(DoubleAxe.WindPower, seed);
            arms.Gesture();
            Assert.NotEqual(DoubleAxe.WindPower, axe.PowerChoice);
        }
    }

    [Fact]
    public void The_thrown_axe_leaves_the_arm_is_called_back_after_half_a_second_and_is_caught_with_its_cooldown_stopped()
    {
        var (arms, axe) = Loaded(DoubleAxe.ThrowPower);
        arms.Gesture();
        Assert.True(axe.Throw);
        Assert.False(axe.jointArme!.enabled);
        Assert.True(axe.GetComponentInChildren<teleportable>()!.enabled);
        Assert.Equal(DoubleAxe.ThrownBladeDamage * SwingingTuning.AxeDamageScale, axe.lameChar!.DAMAGE, 5);

        // The cooldown waits while the axe is away; the call back comes 25 steps (0.5 s) after the throw.
        arms.Step(ReturnSteps - 2);
        Assert.False(axe.Return);
        Assert.Equal(DoubleAxe.ThrowCooldown, axe.Cooldown);
        arms.Step(2);
        Assert.True(axe.Return);

        int steps = 0;
        while (axe.Throw && steps++ < 300) arms.Step();
        Assert.False(axe.Throw, "the axe never came back");
        arms.Step(3);
        Assert.True(axe.gameObject.activeSelf && axe.Manche!.activeSelf);
        Assert.True(axe.jointArme.enabled && axe.jointArme.useLimits);
        Assert.False(axe.GetComponentInChildren<teleportable>()!.enabled);
        Assert.Equal(DoubleAxe.BladeDamage * SwingingTuning.AxeDamageScale, axe.lameChar.DAMAGE, 5);
        Assert.Equal(DoubleAxe.HandleDamage * SwingingTuning.AxeDamageScale, axe.Manche.GetComponent<CollisionWeapon>()!.DAMAGE, 5);
        float hand = Vector2.Distance(axe.manche!.position, arms.Kit.Blue.Own.Hand.position);
        Assert.True(hand < 1, $"the handle is {hand} from the hand after the catch");
    }

    /// The thrown axe turns in flight: a strike of its handle counts as one of its blade.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_thrown_axe_opens_one_shock_wave_where_it_strikes_and_closes_it_after_three_tenths_of_a_second(bool handleFirst)
    {
        var (arms, axe) = Loaded(DoubleAxe.ThrowPower);
        arms.Gesture();
        var torso = arms.Kit.Red.Own.Torso;
        var striker = handleFirst ? axe.manche! : axe.rbSword!;
        for (int i = 0; i < 10 && axe.ShockWaves == 0; i++)
        {
            striker.position = torso.position - new Vector2(1.5f, 0);
            striker.velocity = new Vector2(20, 0);
            arms.Step();
        }
        Assert.Equal(1, axe.ShockWaves);
        Assert.True(axe.electricChocWave!.enabled);
        Assert.True(axe.ElectricWaveEffect!.activeSelf);
        arms.Step(ShockSteps - 1);
        Assert.True(axe.electricChocWave.enabled);
        Assert.Equal(1, axe.ShockWaves);
        arms.Step(2);
        Assert.False(axe.electricChocWave.enabled);
    }

    /// Three tenths of a second, in steps of 0.02 s.
    const int ShockSteps = 15;

    [Fact]
    public void The_wind_blows_harder_from_235_on_and_stops_at_10()
    {
        var (arms, axe) = Loaded(DoubleAxe.WindPower);
        arms.Gesture();
        Assert.True(axe.Vent!.activeSelf);
        Assert.Equal(0, axe.WindParam!.forceMagnitude);
        // Strength −1 a step once the count is below 235; the zone blows once the strength is below −40.
        arms.Step(DoubleAxe.WindCooldown - DoubleAxe.WindRisesBelow + 40);
        Assert.Equal(0, axe.WindParam.forceMagnitude);
        arms.Step(2);
        Assert.Equal(axe.windPower / DoubleAxe.WindDivisor, axe.WindParam.forceMagnitude);
        Assert.True(axe.WindParam.forceMagnitude < 0);
        arms.Step(axe.Cooldown - DoubleAxe.WindStopsAt - 1);
        Assert.True(axe.Wind);
        arms.Step();
        Assert.False(axe.Wind);
        Assert.Equal(0, axe.WindParam.forceMagnitude);
        Assert.False(axe.Vent.activeSelf);
    }

    [Fact]
    public void The_rage_winds_back_swings_through_and_punches_at_110()
    {
        var (arms, axe) = Loaded(DoubleAxe.RagePower);
        arms.Gesture();
        Assert.True(axe.rage);
        arms.Step(DoubleAxe.RageCooldown - DoubleAxe.SwingAbove - 1);
        Assert.True(axe.rage);
        Assert.False(axe.axePunch!.activeSelf);
        arms.Step();
        Assert.False(axe.rage);
        Assert.True(axe.axePunch.activeSelf);
        Near.Equal(axe.rbSword!.position, Near.Flat(axe.axePunch.transform.position), 0.5f, "the punch");
    }
}
