using Limbclash.Sim;

namespace Limbclash.Game.Tests.Sim;

[Collection(GameStateCollection.Name)]
public class BluntPowerScenarioTests
{
    /// Each weapon's power fires once after the warm-up, is ready again later, leaves no NaN and reports the
    /// figures that show what it did; `first` is a figure that must be above zero whatever the power drew.
    [Theory]
    [InlineData("hammer", "dashSteps", "dashDistance")]
    [InlineData("sceptre", "spell", null)]
    [InlineData("ice cream", "scoopSpeed", "scoopTravel")]
    [InlineData("guitar", "power", "laserHits")]
    [InlineData("pickaxe", "tntBlasts", "rocksRaised")]
    [InlineData("paintbrush", "inkObjects", "inkLifetimeSteps")]
    [InlineData("two-player-sword", "dashSteps", "dashDistance")]
    public void The_power_fires_once_and_reports_its_own_figures(string weapon, string first, string? second)
    {
        var r = PowerScenario.Run(weapon, seed: 1);
        Assert.True(r.powerFired, $"{weapon}: no power");
        Assert.False(r.nan);
        Assert.True(r.powerStep > 100, "the gesture counted during the warm-up");
        Assert.True(r.readyAgainStep > r.powerStep, $"{weapon}: never ready again");
        Assert.Contains(first, r.effect.Keys);
        if (second != null) Assert.Contains(second, r.effect.Keys);
        if (r.effect[first] is int or float) Assert.True(Convert.ToSingle(r.effect[first]) > 0, $"{weapon}: {first} is {r.effect[first]}");
    }

    [Fact]
    public void Over_a_few_seeds_the_wand_casts_each_of_its_three_spells_and_a_teleport_lands_clear()
    {
        var seen = new Dictionary<string, PowerScenario.Report>();
        for (int seed = 1; seed <= 12 && seen.Count < 3; seed++)
        {
            var r = PowerScenario.Run("sceptre", seed);
            seen.TryAdd((string)r.effect["spell"]!, r);
        }
        Assert.Equal(new[] { "attack", "shield", "teleport" }, seen.Keys.Order());
        var jump = seen["teleport"].effect;
        Assert.True((float)jump["teleportDistance"]! > 3);
        Assert.Equal(true, jump["landedClear"]);
    }

    /// Red stands within blow range of the guitar, as in a fight: the laser burns it, the gust lifts it and the
    /// notes fly, each on the seed that draws it.
    [Fact]
    public void Over_a_few_seeds_each_guitar_effect_shows_on_red()
    {
        var seen = new Dictionary<string, IReadOnlyDictionary<string, object?>>();
        for (int seed = 1; seed <= 12 && seen.Count < 3; seed++)
        {
            var r = PowerScenario.Run("guitar", seed);
            seen.TryAdd((string)r.effect["power"]!, r.effect);
        }
        Assert.Equal(new[] { "gust", "laser", "notes" }, seen.Keys.Order());
        Assert.True((int)seen["laser"]["laserHits"]! >= 5, $"laser burns: {seen["laser"]["laserHits"]}");
        Assert.True((float)seen["laser"]["redDamage"]! > 0.05f);
        Assert.True((float)seen["gust"]["gustRise"]! > 1f, $"gust rise: {seen["gust"]["gustRise"]}");
        Assert.True((int)seen["notes"]["notes"]! > 0);
    }
}
