// The figures the fighter is held to, measured headless on the practice ground.
using Limbclash.Content;
using Limbclash.Sim;

namespace Limbclash.Game.Tests;

[Collection(GameStateCollection.Name)]
public class PracticeScenarioTests
{
    const int Seed = 1;

    [Fact]
    public void Standing_stays_upright_and_in_place()
    {
        var r = PracticeScenarios.Stand(Seed);
        Assert.True(r.uprightShare >= 0.95f, $"upright {r.uprightShare}");
        Assert.True(r.drift <= 0.15f * r.standingHeight, $"drift {r.drift} of {r.standingHeight}");
        Assert.InRange(r.standingHeight, 2.4f, FighterTuning.StandingHeight);
    }

    [Fact]
    public void Walking_follows_the_hand_both_ways_upright_with_steps()
    {
        var r = PracticeScenarios.Walk(Seed);
        Assert.True(r.speedRight >= 0.6f * r.handSpeed && r.speedLeft >= 0.6f * r.handSpeed, $"{r.speedRight} / {r.speedLeft}");
        Assert.True(MathF.Abs(r.speedRight - r.speedLeft) <= 0.1f * MathF.Max(r.speedRight, r.speedLeft), $"{r.speedRight} / {r.speedLeft}");
        Assert.True(r.uprightShare >= 0.85f, $"upright {r.uprightShare}");
        Assert.True(r.phaseChangesPerSecond >= 4, $"{r.phaseChangesPerSecond} phase changes/s");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Walking_with_the_sword_holds_the_blade_within_45_degrees_of_the_push(int seed)
    {
        float right = PracticeScenarios.BladeSwing(seed, 1), left = PracticeScenarios.BladeSwing(seed, -1);
        Assert.True(right <= 45 && left <= 45, $"the blade swung {right:F0}° walking right, {left:F0}° walking left");
    }

    [Fact]
    public void Holding_up_45_steps_jumps_once_and_high()
    {
        var r = PracticeScenarios.Jump(Seed);
        Assert.Equal((1, 45, 1), (r.impulses, r.impulseStep, r.sounds));
        var height = PracticeScenarios.Stand(Seed).standingHeight;
        Assert.True(r.rise >= 0.4f * height, $"rise {r.rise}");
    }

    [Fact]
    public void Holding_down_raises_a_shield_that_weakens_when_raised_again_before_a_recharge()
    {
        var r = PracticeScenarios.Shield(Seed);
        Assert.True(r.raised);
        Assert.Equal(100, r.lifetime);
        Assert.InRange(r.sizeMax, 6 / 1.4f, 6 / 1.4f + FighterTuning.ShieldGrowFactor);
        Assert.Equal(71, r.secondLifetime);
        Assert.InRange(r.secondSizeMax, 6 / 1.4f / 1.4f, 6 / 1.4f / 1.4f + FighterTuning.ShieldGrowFactor);
    }

    [Fact]
    public void A_stun_suspends_balance_25_steps_and_the_fighter_is_upright_within_1_5_s()
    {
        var r = PracticeScenarios.Stun(Seed);
        Assert.Equal(25, r.suspendedSteps);
        Assert.InRange(r.uprightAfterSteps, 26, 75);
    }

    [Fact]
    public void Random_sticks_never_break_the_rig()
    {
        var r = PracticeScenarios.RandomSticks(Seed);
        Assert.False(r.nan);
        Assert.True(r.maxJointGap <= 0.08f * FighterTuning.StandingHeight, $"gap {r.maxJointGap}");
    }

    [Fact]
    public void Every_named_scenario_runs_and_an_unknown_one_is_refused()
    {
        Assert.Equal(new[] { "stand", "walk", "jump", "shield", "stun", "random" }, PracticeScenarios.Names);
        var json = System.Text.Json.JsonSerializer.Serialize(PracticeScenarios.Run("stun", Seed));
        Assert.Contains("\"suspendedSteps\":25", json);
        Assert.Throws<ArgumentException>(() => PracticeScenarios.Run("fly", Seed));
    }
}
