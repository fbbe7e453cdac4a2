using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

/// The rules the six powered weapons share: each power starts its own cooldown, and the powers drawn at random
/// come from the game's seeded random.
[Collection(GameStateCollection.Name)]
public class PoweredCooldownTests
{
    static int CooldownOf(WeaponController w) => w switch
    {
        CooldownWeapon c => c.Cooldown,
        Gauntlet g => g.Cooldown,
        _ => throw new ArgumentException(w.GetType().Name),
    };

    [Theory]
    [InlineData(22, 200)]   // shield
    [InlineData(11, 200)]   // boots
    [InlineData(25, 10)]    // lightsaber
    [InlineData(9, 239)]    // glove: not counted down in the step it fires
    [InlineData(23, 200)]   // infinity gauntlet
    [InlineData(29, 140)]   // iron arm, unless the power was the flight (100)
    public void A_power_fires_once_past_the_warm_up_and_starts_its_cooldown(int index, int steps)
    {
        var f = new PracticeArms(index);
        var blue = f.Runtime.FindObjectsOfType<WeaponController>().First(w => !w.PlayerOneOrTwo && w is not lightsab { MainSabre: false });
        f.Gesture();
        Assert.Equal(0, blue.PowersFired);

        f.WarmUp();
        if (blue is IronHand arm && arm.StatePower == IronHand.FlightPower) steps = IronHand.FlightCooldown;
        f.Gesture();
        Assert.Equal(1, blue.PowersFired);
        Assert.Equal(steps, CooldownOf(blue));

        // A gesture while cooling is dropped.
        if (steps > 2)
        {
            f.Gesture();
            Assert.Equal(1, blue.PowersFired);
        }
    }

    /// The powers one weapon loads over four uses, drawn after each use.
    static int[] Draws(int index, int seed)
    {
        var f = new PracticeArms(index, seed: seed);
        var blue = f.Runtime.FindObjectsOfType<WeaponController>().First(w => !w.PlayerOneOrTwo);
        int Loaded() => blue switch { Bouclier s => s.Power, IronHand a => a.StatePower, InfinityGauntlet g => g.StatePower, _ => -1 };
        f.WarmUp();
        var draws = new List<int> { Loaded() };
        for (int i = 0; i < 4; i++)
        {
            f.Gesture();
            f.Step(CooldownOf(blue) + 1);
            draws.Add(Loaded());
        }
        return draws.ToArray();
    }

    [Theory]
    [InlineData(22)]
    [InlineData(29)]
    [InlineData(23)]
    public void The_same_seed_draws_the_same_powers_and_other_seeds_draw_others(int index)
    {
        Assert.Equal(Draws(index, seed: 3), Draws(index, seed: 3));
        var sequences = Enumerable.Range(1, 6).Select(s => string.Join(",", Draws(index, s))).Distinct().Count();
        Assert.True(sequences > 1, "every seed drew the same powers");
    }
}
