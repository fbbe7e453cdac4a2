/*
 * Checks blue's two sabers on the practice ground, where one power switches the main saber between
 * its forms. Armed builds the scene and splits the pair by MainSabre; a test then warms up, makes
 * a stick gesture and reads the changed fields. The loaded power and random roll tests set the
 * main saber's fields by hand, so they do not depend on what the roll has drawn before.
 */
using System.Numerics;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class LightsabTests
{
    /// <summary>
    /// PlayerOneOrTwo is false on blue's side. Single throws unless blue holds exactly one main and
    /// one second saber.
    /// </summary>
    static (PracticeArms f, lightsab main, lightsab second) Armed()
    {
        var f = new PracticeArms(25);
        var sabers = f.Runtime.FindObjectsOfType<lightsab>().Where(s => !s.PlayerOneOrTwo).ToArray();
        return (f, sabers.Single(s => s.MainSabre), sabers.Single(s => !s.MainSabre));
    }

    [Fact]
    public void Each_power_switches_the_main_saber_between_its_two_forms()
    {
        var (f, main, second) = Armed();
        var box = main.GetComponent<BoxCollider2D>()!;
        f.WarmUp();
        Assert.False(main.DoubleActive);
        Assert.True(second.gameObject.activeSelf);

        f.Gesture();
        Assert.True(main.DoubleActive);
        Assert.Equal((lightsab.Double.Offset, lightsab.Double.Size), (box.offset, box.size));
        Assert.Equal(lightsab.Double.Damage * main.DamageScale, main.saberStat!.DAMAGE, 5);
        Assert.Equal((17f, 22f, 6.5f), (main.saberStat.chocpowerMember, main.saberStat.chocpowerSmallMember, main.saberStat.chocpowerWeapon));
        Assert.Equal((-180f, 180f), (main.mainHing!.limits.min, main.mainHing.limits.max));
        Assert.False(second.gameObject.activeSelf);
        Assert.True(main.doubleSabreApp!.activeSelf);
        // The gesture ends on the step that fires, so the count still reads its full 10.
        Assert.Equal(lightsab.CooldownSteps, main.Cooldown);

        // A gesture made while cooling is dropped, so the whole count has to run out before
        // switching back.
        f.Step(lightsab.CooldownSteps);
        f.Gesture();
        Assert.False(main.DoubleActive);
        Assert.Equal((lightsab.Single.Offset, lightsab.Single.Size), (box.offset, box.size));
        Assert.Equal(lightsab.Single.Damage * main.DamageScale, main.saberStat.DAMAGE, 5);
        Assert.Equal((13f, 17f, 4.5f), (main.saberStat.chocpowerMember, main.saberStat.chocpowerSmallMember, main.saberStat.chocpowerWeapon));
        Assert.Equal((-90f, 90f), (main.mainHing.limits.min, main.mainHing.limits.max));
        Assert.True(second.gameObject.activeSelf);
        Assert.False(main.doubleSabreApp.activeSelf);
        Assert.Equal(2, main.PowersFired);
        // Both sabers follow the same stick, yet the switch counts as a power of the main one
        // only.
        Assert.Equal(0, second.PowersFired);
    }

    [Theory]
    [InlineData(lightsab.Lightning)]
    [InlineData(lightsab.Punch)]
    public void A_loaded_force_power_waits_for_the_next_switch_and_no_roll_replaces_it(int power)
    {
        var (f, main, _) = Armed();
        f.WarmUp();
        // Loads the power directly instead of waiting for a lucky roll.
        main.power = power;
        main.powerAcitavtion = true;
        var charge = power == lightsab.Lightning ? main.forceEclair! : main.forcePunch!;
        var discharge = power == lightsab.Lightning ? main.forceEclairPower! : main.forcePunchPower!;
        charge.SetActive(true);
        // Five seconds of rolls change nothing while it is loaded.
        f.Step(250);
        Assert.Equal(power, main.power);
        Assert.False(discharge.activeSelf);

        f.Gesture();
        Assert.False(main.powerAcitavtion);
        Assert.False(charge.activeSelf);
        Assert.True(discharge.activeSelf);
        Assert.True(discharge.GetComponent<BoxCollider2D>()!.enabled);
        // Its own +y runs along the power direction (the stick pushed towards red, +x).
        Assert.Equal(-90f, discharge.transform.angleDegrees, 1);

        // The lightning's collider goes when the cooldown comes down to 1; the punch keeps its own.
        f.Step(lightsab.CooldownSteps - 1);
        // Nine of the ten steps have passed, so the count stands at 1: false is expected for
        // lightning, true for the punch.
        Assert.Equal(power != lightsab.Lightning, discharge.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void The_roll_loads_each_force_power_about_one_time_in_fifteen()
    {
        var (f, main, _) = Armed();
        int lightning = 0, punch = 0;
        for (int i = 0; i < 3000; i++)
        {
            // A loaded power blocks later rolls, so without this reset one hit would be counted
            // again on each pass.
            main.powerAcitavtion = false;
            main.PowerRandom();
            if (main.powerAcitavtion && main.power == lightsab.Lightning) lightning++;
            if (main.powerAcitavtion && main.power == lightsab.Punch) punch++;
        }
        // One in fifteen of 3000 rolls is 200; the band of 60 either way is over four standard
        // deviations, and the seed is fixed.
        Assert.InRange(lightning, 140, 260);
        Assert.InRange(punch, 140, 260);
        _ = f;
    }
}
