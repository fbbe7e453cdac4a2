/*
 * Tests one sword in a small built scene, without a whole fight. Fixture creates the sticks, legs,
 * gauge line, jet and sword; Push, Release and Dash then play the player's part, and the tests
 * read the sword's fields after whole steps. The gauge, Propulsion, runs downwards: 0 is empty and
 * about −3.4 is full, so "greater than" means less charge. A dash needs a full gauge, the first
 * 100 steps behind it and a push followed by a release.
 */
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class SwordTests
{
    const float Speed2 = 10f;

    /// A sword with both sticks, two legs, its gauge line and jet, and the red fighter's steering on "bout2".
    sealed class Fixture
    {
        public readonly WeaponScene Game;
        public Sword Sword => Game.Get<Sword>("Sword");
        public LeftJoystick Left => Game.Get<LeftJoystick>("left stick");
        public RightJoystick Right => Game.Get<RightJoystick>("right stick");
        public PlayerDirection Red => Game.Get<PlayerDirection>("bout2");
        public LineRenderer Line => Game.Get<LineRenderer>("gauge");
        public GameObject Jet => Sword.Gaz!;
        public Jambe Leg => Game.Get<Jambe>("leg 1");

        public Fixture(bool red = false, bool onePlayer = false, bool leftUser = false)
        {
            Game = new WeaponScene(s =>
            {
                WeaponScene.AddState(s, gm => { gm.OnePlayer = onePlayer; gm.LeftUser = leftUser; });
                s.Create("SoundEffect").AddComponent<AudioSource>();
                var left = s.Create("left stick").AddComponent<LeftJoystick>();
                var right = s.Create("right stick").AddComponent<RightJoystick>();
                // The red fighter's steering, switched off so the test writes its aim.
                s.Create("bout2").AddComponent<PlayerDirection>().enabled = false;
                var leg1 = s.Create("leg 1");
                leg1.AddComponent<Jambe>();
                var leg2 = s.Create("leg 2");
                leg2.AddComponent<Jambe>();

                var rb = WeaponScene.Body(s, "Sword", Vector2.Zero, Tags.Weapon, 9);
                var jet = new GameObject("jet").Under(rb.gameObject);
                // Starts switched off, so a jet found active was lit by a dash.
                jet.SetActive(false);
                var gauge = new GameObject("gauge").Under(rb.gameObject);
                var line = gauge.AddComponent<LineRenderer>();
                line.positionCount = 2;
                // The colour the line must return to once a drained gauge has recovered.
                line.startColor = Color.cyan;
                var sword = rb.gameObject.AddComponent<Sword>();
                sword.PlayerOneOrTwo = red;
                sword.rbSword = rb;
                sword.speed2 = Speed2;
                sword.leftJoystick = left;
                sword.rightJoystick = right;
                sword.Gaz = jet;
                sword.SwordCharge = line;
                sword.Jambe1 = leg1;
                sword.Jambe2 = leg2;
                // The clip's name is the key under which Swings looks up how often it was played.
                sword.PowerAbility = new AudioClip("swing", Limbclash.Content.SoundRecipes.Swing);
            });
        }

        /// <summary>
        /// The stick stays pushed after the call: later steps still read this vector and touch
        /// until Push or Release writes new ones.
        /// </summary>
        public void Push(Joystick stick, Vector2 v, int steps = 1)
        {
            stick.inputVector = new Vector3(v, 0);
            stick.IsTouching = true;
            Game.Step(steps);
        }

        public void Release(Joystick stick, int steps = 1)
        {
            stick.inputVector = Vector3.Zero;
            stick.IsTouching = false;
            Game.Step(steps);
        }

        /// Steps with the gauge held far below full, as if the dash could never drain it.
        public void StepWithDeepGauge(int steps, Joystick? stick = null, Vector2 push = default)
        {
            for (int i = 0; i < steps; i++)
            {
                // Written before every step because a dash drains the gauge; left alone, it would
                // run dry after 60 to 72 steps and end the dash early.
                Sword.Propulsion = -20;
                if (stick != null) Push(stick, push);
                else Game.Step();
            }
        }

        public int Swings => Game.Runtime.SoundsPlayed.GetValueOrDefault("swing");

        /// Waits for the first full charge (4.3 s), then pushes right and lets go: the dash starts.
        public void Dash()
        {
            // 215 steps of 0.02 s are 4.3 s, which also puts the first 100 steps, when gestures
            // are ignored, behind it.
            Game.Step(215);
            Push(Left, new Vector2(0.25f, 0));
            Release(Left);
        }
    }

    /// <summary>
    /// The first charge comes at step 35 and the others every 20 steps, each taking 0.35 off. Nine
    /// charges give −3.15, not yet full; the tenth, at step 35 + 9 × 20 = 215, gives −3.5. The
    /// charge at step 235 then sets the gauge to its limit.
    /// </summary>
    [Fact]
    public void The_gauge_charges_by_time_and_is_first_full_after_4_3_seconds()
    {
        var f = new Fixture();
        f.Game.Step(34);
        Assert.Equal(0, f.Sword.Propulsion);
        f.Game.Step(1);   // 0.7 s
        Assert.Equal(-0.35f, f.Sword.Propulsion, 5);
        f.Game.Step(214 - 35);
        Assert.True(f.Sword.Propulsion > Sword.FullGauge);
        f.Game.Step(1);   // 4.3 s: the tenth call, about −3.5
        Assert.True(f.Sword.Propulsion <= Sword.FullGauge);
        f.Game.Step(20);  // the next call sets exactly −3.4
        Assert.Equal(Sword.FullGauge, f.Sword.Propulsion);
        // The line's second point hangs at the gauge's own value, so the drawn length is the
        // charge.
        Assert.Equal(new Vector3(0, Sword.FullGauge, 0), f.Line.GetPosition(1));
    }

    [Fact]
    public void A_push_and_release_with_a_full_gauge_starts_the_dash()
    {
        var f = new Fixture();
        f.Dash();
        var s = f.Sword;
        Assert.Equal(Sword.DashSteps, s.RecupHit);
        Assert.True(f.Jet.activeSelf);
        Assert.Equal(Sword.DashingLine, f.Line.startColor);
        Assert.Equal(1, f.Swings);
        // The power vector is twice the stick: 0.25 becomes 0.5.
        Assert.Equal(new Vector2(0.5f, 0), s.Powerhit);

        float x = s.rbSword!.position.X, gauge = s.Propulsion;
        f.Game.Step(5);
        // Carried along the power vector: Powerhit × speed2 × Δt per step.
        Assert.Equal(x + 5 * 0.5f * Speed2 * WeaponScene.Dt, s.rbSword.position.X, 3);
        Assert.Equal(gauge + 5 * Sword.DrainPerDashStep, s.Propulsion, 3);
    }

    [Fact]
    public void A_gesture_before_the_gauge_is_full_is_spent_without_effect()
    {
        var f = new Fixture();
        // Six charges have come by step 150, which leaves the gauge at −2.1.
        f.Game.Step(150);   // warmed up, gauge not full
        f.Push(f.Left, new Vector2(0.25f, 0));
        Assert.True(f.Sword.PowerhitReady);
        f.Release(f.Left);
        Assert.False(f.Sword.PowerhitReady);
        Assert.False(f.Sword.directionChosen);
        Assert.Equal(0, f.Sword.RecupHit);
        Assert.Equal(0, f.Swings);
        // The gauge is full from step 215 and this runs past step 250, so a gesture kept back
        // would have started a dash by now.
        f.Game.Step(100);   // the gauge fills: the spent gesture is not replayed
        Assert.Equal(0, f.Sword.RecupHit);
    }

    [Fact]
    public void The_gesture_is_ignored_during_the_first_100_steps()
    {
        var f = new Fixture();
        // Filled by hand, so that only the early step count can refuse the gesture.
        f.Sword.Propulsion = -3.5f;
        f.Push(f.Left, new Vector2(0.25f, 0), 50);
        f.Release(f.Left);
        Assert.False(f.Sword.PowerhitReady);
        Assert.Equal(0, f.Sword.RecupHit);
        // Brings the total to 111 steps; the same gesture on the same gauge now works.
        f.Game.Step(60);
        f.Sword.Propulsion = -3.5f;
        f.Push(f.Left, new Vector2(0.25f, 0));
        f.Release(f.Left);
        Assert.Equal(Sword.DashSteps, f.Sword.RecupHit);
    }

    [Fact]
    public void Centring_the_stick_while_touching_keeps_the_power_armed_until_the_finger_lifts()
    {
        var f = new Fixture();
        f.Game.Step(215);
        f.Push(f.Left, new Vector2(0, -0.25f));
        // Zero input, but Push still reports a touch: only the finger leaving the stick fires.
        f.Push(f.Left, Vector2.Zero, 10);
        Assert.True(f.Sword.PowerhitReady);
        Assert.Equal(0, f.Sword.RecupHit);
        f.Release(f.Left);
        Assert.Equal(Sword.DashSteps, f.Sword.RecupHit);
        // The dash takes the last real push, since the ten centred steps did not overwrite it.
        Assert.Equal(new Vector2(0, -0.5f), f.Sword.Powerhit);
    }

    [Fact]
    public void The_stick_steers_the_dash_only_after_its_first_71_steps()
    {
        var f = new Fixture();
        f.Dash();
        // The stick points up from the first of these steps, yet the dash keeps going right for
        // all 71; the 72nd turns it.
        f.StepWithDeepGauge(71, f.Left, new Vector2(0, 0.25f));
        Assert.Equal(new Vector2(0.5f, 0), f.Sword.Powerhit);
        f.StepWithDeepGauge(1, f.Left, new Vector2(0, 0.25f));
        Assert.Equal(new Vector2(0, 0.5f), f.Sword.Powerhit);
        f.StepWithDeepGauge(3, f.Left, Vector2.Zero);   // a centred stick leaves it unchanged
        Assert.Equal(new Vector2(0, 0.5f), f.Sword.Powerhit);
    }

    [Fact]
    public void The_dash_ends_when_the_gauge_is_drained_and_the_legs_get_no_push_until_it_recovers()
    {
        var f = new Fixture();
        f.Dash();
        int steps = 0;
        // Ends on whichever comes first, the counter or the jet; the asserts below show that it
        // was the gauge running dry.
        while (f.Sword.RecupHit > 0 && f.Jet.activeSelf && steps < 100) { f.Game.Step(); steps++; }
        var s = f.Sword;
        Assert.InRange(steps, 60, 72);
        Assert.False(f.Jet.activeSelf);
        Assert.True(s.zeroAtteintGaz);
        Assert.Equal((Vector2.Zero, 0f), (s.Powerhit, s.Propulsion));

        // Recovering: a pushed stick does not reach the legs while the gauge is above −3.1.
        while (s.Propulsion > Sword.RecoveredGauge)
        {
            // The stick stays touched throughout, so no release completes a gesture and no new
            // dash disturbs the recovery. The vector must still be zero in the very step that
            // brings the gauge to −3.1.
            f.Push(f.Left, new Vector2(0.25f, 0));
            Assert.Equal(Vector2.Zero, s.Powerhit);
        }
        f.Push(f.Left, new Vector2(0.25f, 0), 2);
        Assert.Equal(new Vector2(0.5f, 0), f.Leg.WeaponMoove);
        while (s.Propulsion > Sword.FullGauge) f.Game.Step();
        // Reaching the full value is not enough by itself: one step more clears the flag and gives
        // the line its colour back.
        f.Game.Step();
        Assert.False(s.zeroAtteintGaz);
        Assert.Equal(Color.cyan, f.Line.startColor);
    }

    [Fact]
    public void A_dash_whose_counter_runs_out_first_stops_the_blade_but_keeps_the_jet()
    {
        var f = new Fixture();
        f.Dash();
        // The finger stays on the stick, so no new gesture completes meanwhile.
        f.StepWithDeepGauge(100, f.Left, new Vector2(0.25f, 0));
        var s = f.Sword;
        Assert.Equal(0, s.RecupHit);
        // The jet goes out with an empty gauge, not with the counter, and this gauge was never
        // allowed to empty.
        Assert.True(f.Jet.activeSelf);
        Assert.False(s.zeroAtteintGaz);
        float x = s.rbSword!.position.X;
        // A pushed stick no longer moves the blade once the counter is at 0.
        f.Push(f.Left, new Vector2(0.25f, 0), 5);
        Assert.Equal(x, s.rbSword.position.X, 4);
    }

    [Fact]
    public void Both_legs_receive_the_power_vector_every_step()
    {
        var f = new Fixture();
        f.Push(f.Left, new Vector2(0.1f, 0.05f), 2);
        // The legs get the doubled stick value, (0.1, 0.05) becoming (0.2, 0.1), with no dash
        // under way.
        Assert.Equal(new Vector2(0.2f, 0.1f), f.Leg.WeaponMoove);
        Assert.Equal(new Vector2(0.2f, 0.1f), f.Game.Get<Jambe>("leg 2").WeaponMoove);
    }

    // The weapon stick: player two reads the right stick (or the computer's aim); player one the right stick
    // when alone and right-handed, the left stick otherwise.
    [Theory]
    [InlineData(false, false, false, "left")]
    [InlineData(false, true, false, "right")]
    [InlineData(false, true, true, "left")]
    [InlineData(true, false, false, "right")]
    [InlineData(true, false, true, "right")]
    public void The_weapon_stick_follows_side_mode_and_handedness(bool red, bool onePlayer, bool leftUser, string stick)
    {
        // The left stick points right and the right one up, so the direction tells which was read.
        // Only the expected stick is touched, so JoystickOnZero also fails if the touch came from
        // the other.
        var f = new Fixture(red, onePlayer, leftUser);
        f.Left.inputVector = new Vector3(0.25f, 0, 0);
        f.Right.inputVector = new Vector3(0, 0.25f, 0);
        f.Right.IsTouching = stick == "right";
        f.Left.IsTouching = stick == "left";
        f.Game.Step();
        Assert.Equal(stick == "left" ? Vector2.UnitX : Vector2.UnitY, f.Sword.direction);
        Assert.True(f.Sword.JoystickOnZero);
    }

    [Fact]
    public void The_computers_aim_steers_the_red_sword_at_half_its_length()
    {
        var f = new Fixture(red: true, onePlayer: true);
        f.Red.AI = true;
        f.Red.direction = new Vector2(0.6f, -0.8f);
        // A decoy: if the stick were read instead of the aim, the sword would point right.
        f.Right.inputVector = new Vector3(0.25f, 0, 0);
        f.Game.Step();
        Assert.Equal(0.6f, f.Sword.direction.X, 5);
        Assert.Equal(-0.8f, f.Sword.direction.Y, 5);
        // The aim passes unchanged into direction and is halved for the power: a length of 1 gives
        // 0.5, as much as a stick pushed to 0.25.
        Assert.Equal(0.3f, f.Sword.Powerhit.X, 5);
        Assert.Equal(-0.4f, f.Sword.Powerhit.Y, 5);
        Assert.False(f.Sword.JoystickOnZero);
    }

    [Fact]
    public void The_computer_fires_by_holding_its_aim_at_zero()
    {
        var f = new Fixture(red: true, onePlayer: true);
        f.Red.AI = true;
        f.Game.Step(215);
        // One step of aim arms the power and one step at zero fires it. No stick is touched, so
        // the aim falling to zero does what lifting the finger does for a player.
        f.Red.direction = new Vector2(1, 0);
        f.Game.Step();
        f.Red.direction = Vector2.Zero;
        f.Game.Step();
        Assert.Equal(Sword.DashSteps, f.Sword.RecupHit);
    }
}
