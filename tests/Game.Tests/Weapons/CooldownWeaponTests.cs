/*
 * Checks the CooldownWeapon frame through a minimal subclass, Blade, whose power has a fixed
 * 200-step cooldown. Make builds a scene with one blade wired to one joystick, and Gesture plays a
 * push and then a release on that stick. The tests step the engine and read the blade's counters,
 * indicator colour and velocity. A gesture spends two steps itself, so the step counts around it
 * have to allow for them.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class CooldownWeaponTests
{
    /// The smallest weapon on the step-cooldown frame: counts, steering force with last step's direction, stick,
    /// indicator, and a power that starts a 200-step cooldown.
    sealed class Blade : CooldownWeapon
    {
        public Vector2 direction;
        public SpriteRenderer? symboleUlt;
        public bool isBlue = true;
        public Rigidbody2D? rb;
        public float maniment;
        public int fired;

        protected override void Created() => rb = GetComponent<Rigidbody2D>();

        /// <summary>
        /// The order decides what a test sees after a step. Counting first lets the indicator
        /// return on the very step the count reaches 0, steering before the stick is read keeps the
        /// force one step behind, and firing last leaves a new cooldown at its full 200.
        /// </summary>
        protected override void FixedUpdate()
        {
            CountSteps();
            Steer(rb, direction, maniment);
            direction = Normalise(SteeringVector());
            WhileReady(direction, isBlue, symboleUlt);
            if (FirePower(200, Color.white, symboleUlt)) fired++;
        }
    }

    static (WeaponScene game, Blade blade, LeftJoystick stick) Make(float maniment = 0)
    {
        var game = new WeaponScene(s =>
        {
            WeaponScene.AddState(s);
            // Created before the blade, whose set-up looks the stick up by name among the root
            // objects.
            s.Create("stick").AddComponent<LeftJoystick>();
            var rb = WeaponScene.Body(s, "blade", Vector2.Zero);
            var b = rb.gameObject.AddComponent<Blade>();
            b.leftJoystick = s.rootObjects.First(o => o.name == "stick").GetComponent<LeftJoystick>();
            b.symboleUlt = rb.gameObject.AddComponent<SpriteRenderer>();
            b.maniment = maniment;
        });
        return (game, game.Get<Blade>("blade"), game.Get<LeftJoystick>("stick"));
    }

    static void Gesture(WeaponScene game, LeftJoystick stick)
    {
        stick.inputVector = new Vector3(0.25f, 0, 0);
        stick.IsTouching = true;
        game.Step();
        // The power fires on this release step; fired on the push, its count would already be down
        // to 199 when the gesture ends.
        stick.inputVector = Vector3.Zero;
        stick.IsTouching = false;
        game.Step();
    }

    [Fact]
    public void A_ready_power_shows_the_side_colour_fires_once_and_cools_for_its_length()
    {
        var (game, blade, stick) = Make();
        game.Step(101);
        Assert.Equal(Color.cyan, blade.symboleUlt!.color);
        Gesture(game, stick);
        Assert.Equal(1, blade.fired);
        Assert.Equal(200, blade.Cooldown);
        Assert.Equal(Color.white, blade.symboleUlt.color);

        // Cooling: no gesture is read and the indicator is left alone.
        game.Step(100);
        // 100 steps have taken the count from 200 to 100 and this gesture takes it to 98, so the
        // 98 steps further down end exactly on 0.
        Gesture(game, stick);
        Assert.Equal(1, blade.fired);
        Assert.False(blade.PowerhitReady);
        Assert.Equal(Color.white, blade.symboleUlt.color);

        game.Step(98);
        Assert.Equal(0, blade.Cooldown);
        Assert.Equal(Color.cyan, blade.symboleUlt.color);
        Gesture(game, stick);
        Assert.Equal(2, blade.fired);
    }

    [Fact]
    public void The_count_keeps_falling_while_the_power_stays_ready()
    {
        var (game, blade, _) = Make();
        game.Step(30);
        Assert.Equal(-30, blade.Cooldown);
        Assert.Equal(30, blade.timeFirsAtt);
    }

    [Fact]
    public void The_steering_force_uses_last_steps_direction()
    {
        var (game, blade, stick) = Make(maniment: 500);
        stick.inputVector = new Vector3(0, 0.25f, 0);
        stick.IsTouching = true;
        game.Step();   // reads the direction; no force yet
        Assert.Equal(Vector2.Zero, blade.rb!.velocity);
        game.Step();   // force (0, 1) × 500 × Δt for one step on mass 1
        Assert.Equal(500 * WeaponScene.Dt * WeaponScene.Dt, blade.rb.velocity.Y, 4);
    }
}
