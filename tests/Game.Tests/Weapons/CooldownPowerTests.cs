using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

/// The weapons on the step-cooldown frame, armed through the real builders: one gesture fires once, the power cools
/// for its own length with the indicator off the side colour, a gesture while cooling is dropped, and the indicator
/// comes back on the step the count reaches 0.
[Collection(GameStateCollection.Name)]
public class CooldownPowerTests
{
    [Theory]
    // blades
    [InlineData(14, 375)]
    [InlineData(17, 370)]
    [InlineData(18, 220)]
    [InlineData(19, 270)]
    [InlineData(20, 200)]
    [InlineData(24, 200)]
    // wand and blunt weapons
    [InlineData(5, 100)]
    [InlineData(10, 150)]
    [InlineData(13, 150)]
    [InlineData(27, 150)]
    [InlineData(30, 225)]
    public void A_power_fires_once_and_is_ready_again_after_its_cooldown(int index, int cooldown)
    {
        var arms = new PracticeArms(index);
        arms.WarmUp();
        var weapon = arms.Blue<CooldownWeapon>();
        Assert.True(weapon.ReadyShown);

        arms.Gesture();
        Assert.Equal(1, weapon.PowersFired);
        Assert.Equal(cooldown, weapon.Cooldown);
        Assert.False(weapon.ReadyShown);

        arms.Gesture();
        Assert.Equal(1, weapon.PowersFired);

        arms.Step(cooldown - 3);
        Assert.Equal(1, weapon.Cooldown);
        Assert.False(weapon.ReadyShown);
        arms.Step();
        Assert.True(weapon.ReadyShown);
        arms.Gesture();
        Assert.Equal(2, weapon.PowersFired);
    }
}
