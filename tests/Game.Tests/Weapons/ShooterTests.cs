// The shooting weapons on the practice ground: automatic fire while aimed after the warm-up, the pools, the gun's
// magazine, the bazooka's rocket jump, the bow's ghost dash and the shuriken's throws and fire dash.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class ShooterTests
{
    static void Hold(PracticeArms arms, Vector2 direction)
    {
        arms.Stick.inputVector = new Vector3(direction * Joystick.MaxInput, 0);
        arms.Stick.IsTouching = true;
    }

    static void Release(PracticeArms arms)
    {
        arms.Stick.inputVector = Vector3.Zero;
        arms.Stick.IsTouching = false;
    }

    /// Held out from the start, a firearm shoots nothing until the warm-up is over, then at once (the interval has
    /// long elapsed), then once every interval; letting go fires the power, which cools for its own length.
    [Theory]
    [InlineData(4, Gun.Interval, Gun.PowerCooldown, 3)]
    [InlineData(21, Sniper.Interval, Sniper.PowerCooldown, 1)]
    [InlineData(26, Bazouka.Interval, Bazouka.PowerCooldown, 1)]
    public void An_aimed_firearm_shoots_every_interval_after_the_warm_up_and_its_power_cools_for_its_length(int index, int interval, int cooldown, int powerShots)
    {
        var arms = new PracticeArms(index);
        var gun = arms.Blue<Firearm>();
        Hold(arms, Vector2.UnitX);
        arms.Step(WeaponController.WarmUpSteps);
        Assert.Equal(0, gun.ShotsFired);
        arms.Step();
        Assert.Equal(1, gun.ShotsFired);
        arms.Step(interval - 1);
        Assert.Equal(1, gun.ShotsFired);
        arms.Step();
        Assert.Equal(2, gun.ShotsFired);

        Release(arms);
        arms.Step();
        Assert.Equal(1, gun.PowersFired);
        Assert.Equal(powerShots, gun.PowerShotsFired);
        Assert.Equal(cooldown, gun.Cooldown);
        Assert.False(gun.ReadyShown);
        arms.Step(cooldown);
        Assert.True(gun.ReadyShown);
    }

    /// How far a firearm's barrel points above the horizontal towards its side's front. Units: degrees.
    static float Elevation(WeaponController gun, float shotAxis, bool red)
    {
        float a = gun.transform.angleDegrees + shotAxis;
        if (red) a = 180 - a;
        return ((a % 360) + 540) % 360 - 180;
    }

    /// With the stick at rest nothing but its weight holds a firearm's barrel: it hangs, on both sides, instead of
    /// wandering up to point at the sky; held towards red, the pull at its centre brings it back to the aim.
    [Theory]
    [InlineData(4, ShooterWeapons.AlongY)]
    [InlineData(21, ShooterWeapons.AlongY)]
    [InlineData(26, ShooterWeapons.AlongMinusY)]
    public void A_resting_firearm_hangs_in_the_hand_and_an_aimed_one_points_at_the_aim(int index, float shotAxis)
    {
        var arms = new PracticeArms(index);
        var blue = arms.Blue<Firearm>();
        var red = arms.Red<Firearm>();
        arms.Step(100);
        float highest = float.MinValue, mean = 0;
        for (int i = 0; i < 400; i++)
        {
            arms.Step();
            float b = Elevation(blue, shotAxis, false), r = Elevation(red, shotAxis, true);
            highest = MathF.Max(highest, MathF.Max(b, r));
            mean += (b + r) / 800;
        }
        // A knock of the feet can flick a barrel up for a moment; it hangs on the whole and never points skywards.
        Assert.True(mean < 0, $"resting barrels point {mean:F0}° up on average");
        Assert.True(highest < 60, $"a resting barrel rose {highest:F0}° above the horizontal");

        Hold(arms, Vector2.UnitX);
        arms.Step(50);
        float sum = 0;
        for (int i = 0; i < 100; i++)
        {
            arms.Step();
            sum += Elevation(blue, shotAxis, false);
        }
        Assert.InRange(sum / 100, -30f, 30f);
    }

    [Fact]
    public void With_every_shot_of_the_pool_in_flight_aiming_fires_nothing_and_restarts_the_count()
    {
        var arms = new PracticeArms(4);
        var gun = arms.Blue<Gun>();
        gun.arrow = new[] { gun.arrow![0] };
        Hold(arms, Vector2.UnitY);                   // up into the sky: the one shot stays out
        arms.Step(WeaponController.WarmUpSteps + 1);
        Assert.Equal(1, gun.ShotsFired);
        arms.Step(Gun.Interval);
        Assert.True(gun.arrow[0]!.activeSelf);
        Assert.Equal(1, gun.ShotsFired);
        Assert.Equal(0, gun.CoolDownShoot);
    }

    /// Shooting for a long while, and firing the power, takes every shot from the pools made at set-up: the scene
    /// gains no object.
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(21)]
    [InlineData(26)]
    [InlineData(15)]
    public void Firing_takes_every_shot_from_the_pools_made_at_set_up(int index)
    {
        var arms = new PracticeArms(index);
        arms.Step();
        int objects = Count(arms);
        for (int i = 0; i < 6; i++)
        {
            // Into the far wall: shots that struck red would knock it out and load the scene afresh.
            Hold(arms, new Vector2(-1, 0.3f));
            arms.Step(150);
            Release(arms);
            arms.Step(2);
        }
        Assert.True(arms.Blue<WeaponController>().PowersFired >= 2);
        Assert.Equal(objects, Count(arms));
    }

    static int Count(PracticeArms arms)
        => arms.Runtime.scenes.GetActiveScene().rootObjects.Sum(o => o.SelfAndDescendants().Count());

    [Fact]
    public void The_guns_fourth_shot_starts_a_reload_of_110_steps_with_smoke()
    {
        var arms = new PracticeArms(4);
        var gun = arms.Blue<Gun>();
        Hold(arms, Vector2.UnitX);
        arms.Step(WeaponController.WarmUpSteps + 1 + 3 * Gun.Interval);
        Assert.Equal(4, gun.ShotsFired);
        Assert.True(gun.Fumer!.activeSelf);
        arms.Step(Gun.ReloadSteps - 1);
        Assert.Equal(4, gun.ShotsFired);
        arms.Step();
        Assert.Equal(5, gun.ShotsFired);
    }

    /// Fired steeply down the big rocket lifts the fighter for ten steps; any other way it pushes back for five.
    [Theory]
    [InlineData(0f, -1f, Bazouka.JumpRecoil, 10)]
    [InlineData(1f, 0f, Bazouka.PushRecoil, 5)]
    public void The_big_rocket_fired_down_is_a_rocket_jump(float x, float y, int recoil, int recoilSteps)
    {
        var arms = new PracticeArms(26);
        var bazooka = arms.Blue<Bazouka>();
        var torso = arms.Kit.Blue.Own.Torso;
        arms.WarmUp();
        Hold(arms, new Vector2(x, y));
        arms.Step(20);
        float before = torso.position.Y;
        Release(arms);
        arms.Step();
        Assert.Equal(recoil, bazooka.PowerRecul);
        arms.Step(recoilSteps - 1);
        Assert.True(bazooka.Cooldown > Bazouka.PowerCooldown - recoilSteps);
        arms.Step(10);
        if (recoil == Bazouka.JumpRecoil) Assert.True(torso.position.Y - before > 0.3f, $"rose {torso.position.Y - before}");
    }

    /// The big rocket leaves with its body's rotation reset, yet its drawing points along its flight.
    [Fact]
    public void The_big_rocket_is_drawn_along_its_flight()
    {
        var arms = new PracticeArms(26);
        var bazooka = arms.Blue<Bazouka>();
        arms.WarmUp();
        Hold(arms, Vector2.UnitX);
        arms.Step(8);
        Release(arms);
        arms.Step(6);
        var rocket = bazooka.SuperBullet!;
        Assert.True(rocket.activeSelf);
        var v = Vector2.Normalize(rocket.GetComponent<Rigidbody2D>()!.velocity);
        var look = rocket.GetComponent<FaceFlight>()!.look!;
        var nose = Transform.Rotate(-Vector2.UnitY, look.angleDegrees);
        Assert.True(Vector2.Dot(nose, v) > 0.95f, $"nose {nose}, flight {v}");
        Assert.Equal(0, rocket.transform.angleDegrees, 3);
    }

    [Fact]
    public void The_bows_power_is_a_ghost_dash_of_60_steps_and_every_part_returns_to_its_own_layer()
    {
        var arms = new PracticeArms(7);
        var bow = arms.Blue<Arc>();
        var root = arms.Kit.Blue.Own.Root;
        var layers = root.GetComponentsInChildren<SpriteRenderer>().ToDictionary(s => s, s => s.gameObject.layer);
        arms.WarmUp();
        var torso = arms.Kit.Blue.Own.Torso;
        float startX = torso.position.X;

        arms.Gesture();
        Assert.Equal(Arc.PowerCooldown, bow.CooldownUlt);
        Assert.All(layers.Keys, s => Assert.Equal(FightLayers.OutOfPlay, s.gameObject.layer));
        Assert.All(layers.Keys, s => Assert.Equal(Arc.GhostAlpha, s.color.a, 3));
        arms.Step(Arc.PowerCooldown - Arc.SolidAgainAt - 1);
        Assert.True(bow.Ghost);
        arms.Step();
        Assert.False(bow.Ghost);
        Assert.True(torso.position.X - startX > 1, $"the dash flings the fighter along the power direction: {torso.position.X - startX}");
        // The bow goes back to the weapon layer, not to the body's.
        Assert.All(layers, kv => Assert.Equal(kv.Value, kv.Key.gameObject.layer));
        Assert.Equal(FightLayers.BlueWeapon, bow.gameObject.layer);
    }

    [Fact]
    public void The_bow_looses_an_arrow_every_50_steps_while_aimed_and_draws_its_string_to_the_hand()
    {
        var arms = new PracticeArms(7);
        var bow = arms.Blue<Arc>();
        Hold(arms, Vector2.UnitX);
        arms.Step(WeaponController.WarmUpSteps + 1);
        Assert.Equal(1, bow.ArrowsFired);
        arms.Step(Arc.ArrowInterval);
        Assert.Equal(2, bow.ArrowsFired);
        arms.Step(Arc.AfterArrow);
        var hand = bow.Bras!.transform.position;
        Assert.Equal(new Vector2(hand.X, hand.Y), new Vector2(bow.ArcFil!.GetPosition(1).X, bow.ArcFil.GetPosition(1).Y));
    }

    [Fact]
    public void The_shuriken_throws_three_stars_then_dashes_in_fire_for_118_steps()
    {
        var arms = new PracticeArms(28);
        var star = arms.Blue<Shuriken>();
        float gain = star.maniment;
        arms.WarmUp();
        for (int i = 0; i < Shuriken.Throws; i++)
        {
            Assert.True(star.ReadyShown);
            arms.Gesture();
            Assert.Equal(i + 1, star.StarsThrown);
            Assert.False(star.symboleUlt!.enabled);
            arms.Step(Shuriken.ThrowCooldown - 1);
            Assert.False(star.ReadyShown);                  // shown only on the step the count is exactly 0
            arms.Step();
        }
        Assert.True(star.FireCooldownIndic!.activeSelf);
        Assert.False(star.symboleUlt!.enabled);

        arms.Gesture();
        Assert.Equal(1, star.FireDashes);
        Assert.Equal(gain * Shuriken.DashSteering, star.maniment);
        Assert.True(star.fire!.activeSelf);
        Assert.Equal(0, star.NumberShuriken);
        Assert.All(arms.Kit.Blue.Own.Root.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(0, s.color.a));
        arms.Step(Shuriken.FireSteps - Shuriken.FireEndsAt - 1);
        Assert.True(star.fire.activeSelf);
        arms.Step();
        Assert.False(star.fire.activeSelf);
        Assert.Equal(gain, star.maniment, 3);
        Assert.Equal(FightLayers.BlueBody, arms.Kit.Blue.Own.Torso.gameObject.layer);
    }
}
