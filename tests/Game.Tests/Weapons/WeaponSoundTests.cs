// Every power is heard: a player who fires one hears it go off, not only the hits it may land.
using System.Numerics;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class WeaponSoundTests
{
    public static TheoryData<string> WeaponsWithPowers()
    {
        var data = new TheoryData<string>();
        foreach (var i in WeaponKits.BuiltIndices.Order()) data.Add(i.ToString());
        // The whip has no power.
        foreach (var name in WeaponKits.UnlistedNames.Where(n => n != "whip")) data.Add(name);
        return data;
    }

    /// A power may be heard as it lands rather than as it leaves (the axe's rock). Units: fixed steps.
    const int HeardWithin = 40;

    /// Sounds that are not a hit's feedback: a weapon striking a body or another weapon is heard anyway.
    static int PowerSounds(SilentAudioDevice audio) =>
        audio.Plays.Where(kv => kv.Key is not ("clash" or "hit" or "spark")).Sum(kv => kv.Value);

    [Theory]
    [MemberData(nameof(WeaponsWithPowers))]
    public void A_power_is_heard_within_40_steps_of_firing(string weapon)
    {
        var arms = int.TryParse(weapon, out int index) ? new PracticeArms(index) : new PracticeArms(0, weapon);
        var audio = Assert.IsType<SilentAudioDevice>(arms.Runtime.audio);
        // A weapon of two parts (the lightsaber) answers through its first controller, as in the power scenario.
        var blue = arms.Runtime.FindObjectsOfType<WeaponController>().First(w => !w.PlayerOneOrTwo);
        for (int i = 0; i < 600 && !(blue.timeFirsAtt > WeaponController.WarmUpSteps && (blue.ReadyShown ?? true)); i++) arms.Step();

        // Pushed towards red for a few steps, as the power scenario does, then let go.
        for (int i = 0; i < 8; i++)
        {
            arms.Stick.inputVector = new Vector3(Joystick.MaxInput, 0, 0);
            arms.Stick.IsTouching = true;
            arms.Step();
        }
        arms.Stick.inputVector = Vector3.Zero;
        arms.Stick.IsTouching = false;
        int? firedAt = null;
        for (int i = 0; i < HeardWithin + 30; i++)
        {
            int fired = blue.PowersFired;
            var before = PowerSounds(audio);
            arms.Step();
            if (firedAt is null && blue.PowersFired > fired) firedAt = i;
            if (firedAt is null) continue;
            if (PowerSounds(audio) > before) return;
            Assert.True(i - firedAt < HeardWithin, $"{weapon}: nothing but hits heard in the {HeardWithin} steps after the power fired");
        }
        Assert.Fail($"{weapon}: the power did not fire");
    }
}
