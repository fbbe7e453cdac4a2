/*
 * Plays a whole power through PowerScenario.Run with a fixed seed and checks the report: the steps
 * of firing and recovery, the measured effect, and the refusal of an unknown weapon.
 */
using Limbclash.Sim;

namespace Limbclash.Game.Tests.Sim;

[Collection(GameStateCollection.Name)]
public class PowerScenarioTests
{
    [Fact]
    public void The_sword_fires_its_dash_once_and_is_ready_again_when_its_gauge_has_refilled()
    {
        var r = PowerScenario.Run("sword", seed: 1);
        Assert.Equal((1, "Sword", true, false), (r.weapon, r.name, r.powerFired, r.nan));
        Assert.True(r.powerStep > 100, "the gesture counted during the warm-up");
        Assert.True(r.readyAgainStep > r.powerStep);
        // The effect entries are boxed, so each cast must name the stored type.
        Assert.InRange((int)r.effect["dashSteps"]!, 60, 72);
        Assert.True((float)r.effect["bladeTravel"]! > 0);
    }

    [Theory]
    [InlineData("no such weapon")]
    [InlineData("40")]
    public void An_unknown_weapon_is_refused(string weapon)
        => Assert.Throws<ArgumentException>(() => PowerScenario.Run(weapon, seed: 1));
}
