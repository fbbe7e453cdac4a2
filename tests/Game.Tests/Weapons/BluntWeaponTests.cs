/*
 * Tests the blunt and odd weapons, from the ice cream to the two-player sword, by stepping a
 * PracticeArms fight and reading the weapons' own fields. Where a fight would seldom reach the
 * wanted state, a test writes the gauge, the dash counter or the stick directly and then steps.
 * The pickaxe and guitar load a power that depends on the seed, so their tests try several seeds
 * or search for a fitting one. The built hook alters the scene before the weapon concerned wakes.
 * The clash test uses a bare WeaponScene with two blades.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class BluntWeaponTests
{
    [Fact]
    public void The_ice_cream_is_ready_in_cyan_on_the_blue_side_and_red_on_the_red_side()
    {
        var arms = new PracticeArms(10);
        arms.WarmUp();
        Assert.Equal(Color.cyan, arms.Blue<IceCream>().symboleUlt!.color);
        Assert.Equal(Color.red, arms.Red<IceCream>().symboleUlt!.color);
        arms.Gesture();
        Assert.Equal(Color.white, arms.Blue<IceCream>().symboleUlt!.color);
    }

    [Fact]
    public void The_pickaxe_changes_its_loaded_power_only_when_the_cooldown_after_a_power_reaches_zero()
    {
        // The loaded power depends on the seed, so several fights are tried instead of trusting
        // one draw.
        for (int seed = 1; seed <= 6; seed++)
        {
            var arms = new PracticeArms(27, seed: seed);
            var pickaxe = arms.Blue<Pioche>();
            int shown = pickaxe.StatePower;
            Assert.True(Picture(pickaxe, shown).activeSelf);
            arms.WarmUp();
            Assert.Equal(shown, pickaxe.StatePower);

            // The first power of the fight is the one shown at creation; its picture and the frame go.
            arms.Gesture();
            Assert.Equal(shown, pickaxe.LastPower);
            Assert.False(pickaxe.Logo!.activeSelf);
            Assert.True(pickaxe.symboleUlt!.enabled);

            // The gesture's last step starts the cooldown at CooldownSteps. One step fewer leaves
            // it at 1, where nothing may have changed yet; the next brings it to 0, and the frame
            // and picture return.
            arms.Step(Pioche.CooldownSteps - 1);
            Assert.Equal(shown, pickaxe.StatePower);
            Assert.False(pickaxe.Logo.activeSelf);
            arms.Step();
            Assert.Equal(0, pickaxe.Cooldown);
            Assert.True(pickaxe.Logo.activeSelf);
            Assert.True(Picture(pickaxe, pickaxe.StatePower).activeSelf);
            Assert.False(pickaxe.symboleUlt.enabled);
        }

        // Finds the picture that announces a power. A value other than Dynamite or RockPower
        // counts as the piston, so a new power needs its own arm here.
        static GameObject Picture(Pioche p, int power) => power switch { Pioche.Dynamite => p.TntLogo!, Pioche.RockPower => p.RockLogo!, _ => p.PistonLogo! };
    }

    [Fact]
    public void The_guitar_plays_the_effect_it_showed_and_shows_the_next_one_once_cooled()
    {
        for (int seed = 1; seed <= 8; seed++)
        {
            var arms = new PracticeArms(13, seed: seed);
            arms.WarmUp();
            var guitar = arms.Blue<Guitarre>();
            int shown = guitar.StatePower;
            Assert.Equal(Guitarre.EffectColour(shown), guitar.symboleUlt!.color);
            arms.Gesture();
            Assert.Equal(shown, guitar.LastEffect);
            Assert.Equal(Color.white, guitar.symboleUlt.color);
            // The next effect is already drawn right after the gesture, while the indicator stays
            // white. It must survive the cooldown unchanged, since its colour is then shown as a
            // promise.
            int next = guitar.StatePower;
            arms.Step(Guitarre.CooldownSteps);
            Assert.Equal(next, guitar.StatePower);
            Assert.Equal(Guitarre.EffectColour(next), guitar.symboleUlt.color);
        }
    }

    [Fact]
    public void A_laser_holds_the_guitars_turning_for_the_laser_step_and_the_next_78()
    {
        // Looks for a seed whose blue guitar starts out loaded with the laser; First throws if
        // none of the 30 does. A second fight with the same seed repeats the draw, so the test can
        // start from a fresh one.
        int seed = Enumerable.Range(1, 30).First(s => { var a = new PracticeArms(13, seed: s); return a.Blue<Guitarre>().StatePower == Guitarre.LaserEffect; });
        var arms = new PracticeArms(13, seed: seed);
        arms.WarmUp();
        var guitar = arms.Blue<Guitarre>();
        arms.Gesture();
        Assert.True(guitar.rb!.freezeRotation);
        Assert.True(guitar.Laser!.activeSelf);
        // The gesture's second step was the laser step.
        arms.Step(77);
        Assert.True(guitar.rb.freezeRotation);
        // This is the 78th step after the laser step, and the turning is free once it has run.
        arms.Step();
        Assert.False(guitar.rb.freezeRotation);
    }

    [Fact]
    public void The_paintbrush_keeps_its_throw_direction_while_its_cooldown_is_150_or_more()
    {
        var arms = new PracticeArms(30);
        arms.WarmUp();
        var brush = arms.Blue<Pinceau>();
        arms.Gesture();
        var thrown = brush.YoyoPower;
        arms.Stick.inputVector = new Vector3(0, Limbclash.Fighters.Joystick.MaxInput, 0);
        arms.Stick.IsTouching = true;
        // The cooldown is now one above PowerFrozenFrom, so the raised stick must still be
        // ignored. Two more steps take it one below, and the direction then follows the stick at
        // unit length.
        arms.Step(Pinceau.CooldownSteps - Pinceau.PowerFrozenFrom - 1);
        Assert.Equal(thrown, brush.YoyoPower);
        arms.Step(2);
        Assert.Equal(Vector2.UnitY, brush.YoyoPower);
    }

    [Fact]
    public void The_hammer_sets_its_field_and_gives_the_legs_their_push_back_only_on_a_full_gauge()
    {
        var arms = new PracticeArms(2);
        var hammer = arms.Blue<Hammer>();
        arms.Step();
        Assert.Equal((Hammer.KnockBackForce, Hammer.KnockBackRadius), (hammer.KnockBack!.forceMagnitude, hammer.KnockBackTaille!.radius));

        // Recovering just short of full: the stick is read but the legs get no push.
        hammer.zeroAtteintGaz = true;
        // The gauge charges downward: the more negative Propulsion is, the fuller it is.
        hammer.Propulsion = -3.3f;
        arms.Stick.inputVector = new Vector3(Limbclash.Fighters.Joystick.MaxInput, 0, 0);
        arms.Stick.IsTouching = true;
        arms.Step(2);
        Assert.Equal(Vector2.Zero, hammer.Jambecode1!.WeaponMoove);
        // The stick stays pushed and the test changes nothing but the gauge, so any push the legs
        // now get is due to its being full.
        hammer.Propulsion = SwordFamily.FullGauge;
        arms.Step(2);
        Assert.NotEqual(Vector2.Zero, hammer.Jambecode1.WeaponMoove);
    }

    [Theory]
    [InlineData(0f, 0.25f, false)]
    [InlineData(0.25f, 0f, true)]
    [InlineData(-0.25f, 0.1f, true)]
    public void A_spin_dash_pushes_across_the_handle_and_not_at_all_straight_up(float x, float y, bool pushes)
    {
        // The same step with and without the dash's push: only the push can tell the two apart.
        Vector2 After(float spin)
        {
            // Every call builds an identical fight, so gravity and the joints act alike in both
            // runs and cancel out when the results are subtracted.
            var arms = new PracticeArms(2);
            var hammer = arms.Blue<Hammer>();
            arms.Step();
            hammer.speed2 = spin;
            hammer.Powerhit = new Vector2(x, y) * 2;
            // A full RecupHit and a partly charged gauge put the hammer in the middle of a dash
            // without a gesture. With speed2 at 0 that dash has no push.
            hammer.RecupHit = SwordFamily.DashSteps;
            hammer.Propulsion = -2f;
            arms.Step();
            return hammer.rbSword!.velocity;
        }
        var moved = After(1500) - After(0);
        // The straight-up row demands an exact zero, which holds only because both runs compute
        // the very same numbers.
        if (pushes) Assert.True(moved.Length() > 0.05f, $"the dash changed the head's speed by {moved.Length()}");
        else Assert.Equal(Vector2.Zero, moved);
    }

    [Fact]
    public void The_two_player_sword_does_nothing_at_all_while_inactive()
    {
        // Cleared before the sword is created, as a scene would leave it.
        var arms = new PracticeArms(0, "two-player-sword", built: (rt, _) => rt.FindObjectsOfType<EpeDoublePlayer>(includeInactive: true)[0].active = false);
        // The search skips inactive objects and still finds the sword: active is the weapon's own
        // flag, and its game object stays switched on.
        var sword = arms.Runtime.FindObjectsOfType<EpeDoublePlayer>().Single(w => !w.active);
        arms.Step(400);
        Assert.Equal(0f, sword.Propulsion);
        Assert.Equal(0, sword.timeFirsAtt);
    }

    [Theory]
    [InlineData(-3.15f, true)]
    [InlineData(-3.05f, false)]
    public void The_two_player_sword_fires_when_its_stick_is_centred_even_while_touched_and_needs_only_minus_3_1(float gauge, bool dashes)
    {
        var arms = new PracticeArms(0, "two-player-sword");
        var sword = arms.Blue<EpeDoublePlayer>();
        arms.WarmUp();
        // Held off the schedule's next charge, which would fill the gauge within the two steps.
        sword.CancelInvoke(sword.recupstate);
        sword.Propulsion = gauge;
        arms.Stick.inputVector = new Vector3(Limbclash.Fighters.Joystick.MaxInput, 0, 0);
        arms.Stick.IsTouching = true;
        arms.Step();
        // IsTouching is left true on purpose: centring the stick must be enough to fire.
        arms.Stick.inputVector = Vector3.Zero;
        arms.Step();
        Assert.Equal(dashes ? 1 : 0, sword.PowersFired);
        Assert.Equal(dashes, sword.Gaz!.activeSelf);
        Assert.Equal(dashes ? SwordFamily.DashSteps : 0, sword.RecupHit);
        // The pending hit is spent in both rows, so an attempt with too little charge is dropped,
        // not kept until the gauge fills.
        Assert.False(sword.PowerhitReady);
    }

    [Fact]
    public void A_weapon_missing_its_prop_says_so_once_and_still_fires()
    {
        // The blue scoop is taken away as the roster builds the ice cream, before it wakes.
        var arms = new PracticeArms(10, built: (_, kit) =>
        {
            // The roster's own builder is kept and called first, since it creates the ice cream
            // whose scoop is then removed. Calling through the property instead would make the
            // replacement call itself without end.
            var build = kit.Roster.BuildWeapon!;
            kit.Roster.BuildWeapon = (w, index, blue) =>
            {
                build(w, index, blue);
                if (blue) w.IceCream1!.GetComponent<IceCream>()!.Montagne = null;
            };
        });
        arms.WarmUp();
        // Counted after the whole warm-up, so a message repeated at every step would show up here.
        var lines = arms.Runtime.log.Lines.Count(l => l.Message.Contains("no scoop"));
        Assert.Equal(1, lines);
        arms.Gesture();
        Assert.Equal(1, arms.Blue<IceCream>().PowersFired);
        Assert.False(arms.Runtime.physics.AnyNaN());
    }

    [Fact]
    public void A_clash_stops_the_two_player_sword_moving_itself_for_its_impact_speed_over_1_5_steps()
    {
        EpeDoublePlayer? sword = null;
        var game = new WeaponScene(s =>
        {
            var stick = s.Create("stick").AddComponent<Limbclash.Fighters.LeftJoystick>();
            var rb = WeaponScene.Body(s, "sword", Vector2.Zero, Limbclash.Content.Tags.Weapon, Limbclash.Content.FightLayers.BlueWeapon, size: 1f);
            // Without gravity the two blades stay level and meet head on.
            rb.gravityScale = 0;
            sword = rb.gameObject.AddComponent<EpeDoublePlayer>();
            (sword.active, sword.rb, sword.speed, sword.chocpower, sword.leftJoystick) = (true, rb, 5, 6, stick);
            var other = WeaponScene.Body(s, "red blade", new Vector2(-3, 0), Limbclash.Content.Tags.Weapon, Limbclash.Content.FightLayers.RedWeapon);
            other.gravityScale = 0;
            other.velocity = new Vector2(30, 0);
        });
        // Stops at the first step that records a clash, before the counter can run down; the limit
        // of 20 ends the wait if the blades never meet.
        for (int i = 0; i < 20 && sword!.choctime == 0; i++) game.Step();
        // About 30 units per second at the impact: 20 steps, give or take the rounding of the measured speed.
        Assert.InRange(sword!.choctime, 18, 21);
        Assert.Same(game.Get<Rigidbody2D>("red blade"), sword.rbautre);
    }
}
