/*
 * Checks the two powers of the shield, weapon 22: a bash that drives the shield forward and a
 * shockwave that flies out of it. Loaded warms the fighter up and picks the power, a gesture fires
 * it, and the tests then step to chosen values of Cooldown, which falls by one a step, to see each
 * stage begin or end. The last test builds a shield by hand, without most of its parts, to show
 * that it still works.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class BouclierTests
{
    /// <summary>
    /// Power is set after the warm-up, so the gesture that follows fires the power the test asks
    /// for and not whichever one was loaded before.
    /// </summary>
    static (PracticeArms f, Bouclier shield) Loaded(int power)
    {
        var f = new PracticeArms(22);
        var shield = f.Blue<Bouclier>();
        f.WarmUp();
        shield.Power = power;
        return (f, shield);
    }

    /// <summary>
    /// The four bodies a bash makes rigid: shield, both arm parts and torso. They are checked
    /// together so that none stays locked after the drive.
    /// </summary>
    static Rigidbody2D[] Held(Bouclier s) => new[] { s.rb!, s.Bras!.GetComponent<Rigidbody2D>()!, s.avantBras!.GetComponent<Rigidbody2D>()!, s.Corps!.GetComponent<Rigidbody2D>()! };

    [Fact]
    public void A_bash_grows_the_shield_and_drives_it_on_with_arm_and_torso_rigid_then_lets_all_go()
    {
        var (f, shield) = Loaded(Bouclier.Bash);
        float scale = shield.transform.localScale.X;
        var start = shield.rb!.position;
        f.Gesture();
        Assert.Equal(scale * 1.7f, shield.transform.localScale.X, 4);
        Assert.Equal(10000f, shield.rb.drag);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f), shield.ImageIsReady!.color);

        // The stick pushed the other way during the drive changes nothing.
        var power = shield.YoyoPower;
        // A downward push with the stick held, so a drive that still read the stick would change
        // YoyoPower.
        f.Stick.inputVector = new Vector3(0, -Joystick.MaxInput, 0);
        f.Stick.IsTouching = true;
        f.Step(20);
        Assert.Equal(power, shield.YoyoPower);
        Assert.All(Held(shield), b => Assert.True(b.freezeRotation));
        f.Stick.inputVector = Vector3.Zero;
        f.Stick.IsTouching = false;

        // Stepping by the difference lands exactly on HeldAimFrom, whatever part of the cooldown
        // has already gone by.
        f.Step(shield.Cooldown - Bouclier.HeldAimFrom);
        Assert.Equal(Bouclier.HeldAimFrom, shield.Cooldown);
        Assert.All(Held(shield), b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
        Assert.True(Vector2.Distance(start, shield.rb.position) > 3, "the bash barely moved the shield");

        // The shield keeps its size and drag after the bodies are freed; both go back to normal
        // only by ShrinkAt, later in the same cooldown.
        f.Step(Bouclier.HeldAimFrom - Bouclier.ShrinkAt);
        Assert.Equal(scale, shield.transform.localScale.X, 4);
        Assert.Equal(0f, shield.rb.drag);
    }

    [Fact]
    public void A_shockwave_flies_out_of_the_shields_face_and_the_bash_handling_stays_off()
    {
        var (f, shield) = Loaded(Bouclier.Wave);
        float scale = shield.transform.localScale.X;
        f.Gesture();
        var wave = shield.Shockwave!;
        Assert.True(wave.activeSelf);
        // The face is the shield's own x axis turned by its current angle, so the check holds
        // however the arm is posed.
        var face = Transform.Rotate(Vector2.UnitX, shield.transform.angleDegrees);
        var v = wave.GetComponent<Rigidbody2D>()!.velocity;
        // An impulse on a body at rest gives a speed of impulse over mass, so the wave must start
        // with no other speed.
        Assert.Equal(Bouclier.WaveImpulse.Y / wave.GetComponent<Rigidbody2D>()!.mass, v.Length(), 1);
        Assert.True(Vector2.Dot(Vector2.Normalize(v), face) > 0.95f);
        // Long enough for a bash to have shown itself by growing the shield or locking the bodies.
        f.Step(60);
        Assert.Equal(scale, shield.transform.localScale.X, 4);
        Assert.All(Held(shield), b => Assert.False(b.freezeRotation));
    }

    [Fact]
    public void The_next_power_is_drawn_and_shown_when_the_cooldown_reaches_zero()
    {
        var (f, shield) = Loaded(Bouclier.Wave);
        f.Gesture();
        f.Step(Bouclier.CooldownSteps - 1);
        Assert.Equal(1, shield.Cooldown);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f), shield.ImageIsReady!.color);
        f.Step();
        // The next power is not fixed, so the expected colour is chosen from the one just drawn:
        // cyan for a bash, red for a wave.
        Assert.Equal(shield.Power == Bouclier.Bash ? Color.cyan : new Color(1, 0, 0), shield.ImageIsReady.color);
        Assert.True(shield.ReadyShown);
    }

    [Fact]
    public void A_shield_built_without_its_shockwave_says_so_once_and_fights_on()
    {
        var game = new WeaponScene(s =>
        {
            WeaponScene.AddState(s);
            var stick = s.Create("stick").AddComponent<LeftJoystick>();
            var rb = WeaponScene.Body(s, "shield", Vector2.Zero);
            var shield = rb.gameObject.AddComponent<Bouclier>();
            shield.rb = rb;
            shield.leftJoystick = stick;
        });
        var shield = game.Get<Bouclier>("shield");
        var stick = game.Get<LeftJoystick>("stick");
        // One step beyond the warm-up; the count of 1 below shows that the message is not repeated
        // on every step.
        game.Step(WeaponController.WarmUpSteps + 1);
        Assert.Equal(1, game.Runtime.log.Count("shield has no shockwave: it fights on without it"));
        shield.Power = Bouclier.Wave;
        stick.inputVector = new Vector3(Joystick.MaxInput, 0, 0);
        stick.IsTouching = true;
        // The push needs a step of its own before the release, since the power fires on letting
        // go.
        game.Step();
        stick.inputVector = Vector3.Zero;
        stick.IsTouching = false;
        game.Step();
        // The power counts as fired and costs its full cooldown even though there is no wave to
        // send.
        Assert.Equal(1, shield.PowersFired);
        Assert.Equal(Bouclier.CooldownSteps, shield.Cooldown);
    }
}
