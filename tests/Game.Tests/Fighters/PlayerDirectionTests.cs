// The steering pipeline on a floating hand and torso (no ground, no gravity), so only the steering moves them.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Drives PlayerDirection through the sticks and checks hand speed, jumps, shields and the charge
/// behind them. Most tests use Bare, which builds a floating hand, torso and inactive shield, wires
/// them to the steering and runs one step. A test then pushes a stick and steps the world, and the
/// push stays until another replaces it. Counters such as ColTime and AbilityControl carry over
/// from step to step, so the number of steps matters, including the one Start has already run.
/// Upward steering needs a fresh ColTime, which GroundedStep supplies and a plain world step does
/// not.
/// </summary>
[Collection(GameStateCollection.Name)]
public class PlayerDirectionTests
{
    sealed class Bare
    {
        public required TestWorld World;
        public required PlayerDirection Steering;
        public required Rigidbody2D Hand, Torso;
        public required GameObject Shield;

        public static Bare Start(bool red = false)
        {
            PlayerDirection? steering = null;
            Rigidbody2D? hand = null, torso = null;
            GameObject? shield = null;
            var world = TestWorld.Start(fighter: false, extra: s =>
            {
                hand = TestWorld.FloatingBody(s, "bout", new Vector2(0, 20));
                torso = TestWorld.FloatingBody(s, "Corps", new Vector2(5, 20));
                torso.mass = 2;
                shield = s.Create("Bouclier").At(-5, 20);
                // 140 and the bubble size of 6 below are the full values that the recharge test
                // expects to get back and the weakening test divides.
                shield.AddComponent<DestroyInTime>().timeToDesactive = 140;
                shield.AddComponent<BouclierAbility>().sizeMax = 6;
                shield.SetActive(false);
                steering = hand.gameObject.AddComponent<PlayerDirection>();
                steering.speed = 5;
                steering.rb = hand;
                steering.RelativeCorpsPoint = torso;
                steering.Shield = shield;
                steering.PlayerOneOrTwo = red;
                steering.IsHuman = true;
                steering.PowerJump = new AudioClip("jump", Content.SoundRecipes.Jump);
                steering.PowerBlock = new AudioClip("shield", Content.SoundRecipes.Shield);
            });
            // The sticks can only be wired here, because the world that owns them does not exist
            // until its Start has returned. They must be in place before the first step.
            steering!.leftJoystick = world.Left;
            steering.rightJoystick = world.Right;
            world.Step();
            // As if the feet had touched ground the step before.
            steering.DirectionHaut = 1;
            return new Bare { World = world, Steering = steering, Hand = hand!, Torso = torso!, Shield = shield! };
        }

        /// <summary>
        /// Pushes the left stick only, so it does not steer a red fighter, which reads the right
        /// one.
        /// </summary>
        public void Stick(Vector2 v) => TestWorld.Push(World.Left, v);

        /// One step with the grounded counter kept fresh, as feet on the ground keep it.
        public void GroundedStep(int n = 1)
        {
            for (int i = 0; i < n; i++) { Steering.ColTime = 100; World.Step(); }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]          // released: no direction, no motion
    [InlineData(0.01f, 0f, 5f, 0f)]       // a slight push moves at full speed
    [InlineData(0f, -0.25f, 0f, -5f)]
    public void Hand_moves_at_constant_speed_along_the_stick(float sx, float sy, float vx, float vy)
    {
        var b = Bare.Start();
        b.Stick(new Vector2(sx, sy));
        // One step lets the push take effect, so the ten measured steps all run at the new speed.
        // At speed 5 they cover 5 * 0.2 = 1 unit, whether the push is 0.01 or 0.25: only its
        // direction counts.
        b.GroundedStep();
        var from = b.Hand.position;
        b.GroundedStep(10);
        var moved = (b.Hand.position - from) / (10 * 0.02f);
        Assert.Equal(vx, moved.X, 2);
        Assert.Equal(vy, moved.Y, 2);
    }

    [Fact]
    public void Upward_steering_only_acts_within_100_steps_of_a_ground_event()
    {
        var b = Bare.Start();
        // Empties the grounded counter. The test steps the world directly from here on, because
        // GroundedStep would fill it again.
        b.Steering.ColTime = 0;
        b.World.Step(2);
        b.Stick(new Vector2(0, 0.25f));
        var from = b.Hand.position;
        b.World.Step(10);
        Assert.Equal(from, b.Hand.position);

        b.Stick(new Vector2(0.25f, 0.25f));
        b.World.Step();
        from = b.Hand.position;
        b.World.Step(10);
        var v = (b.Hand.position - from) / 0.2f;
        // The direction is scaled to length one before its upward part is dropped, so a diagonal
        // push moves sideways at 5 / √2, about 3.54, and not at the full 5.
        Assert.Equal(5 / MathF.Sqrt(2), v.X, 2);
        Assert.Equal(0, v.Y, 3);
    }

    [Fact]
    public void Arm_stun_of_30_freezes_the_hand_for_ten_steps()
    {
        var b = Bare.Start();
        b.Stick(new Vector2(0.25f, 0));
        // A stun of 30 lasting ten steps works out at 3 per step. Twelve steps are recorded, so
        // that the last two show the hand moving again.
        b.Steering.stunBras = 30;
        var moves = new List<bool>();
        for (int i = 0; i < 12; i++)
        {
            var x = b.Hand.position.X;
            b.GroundedStep();
            moves.Add(b.Hand.position.X > x + 1e-4f);
        }
        Assert.Equal(new[] { false, false, false, false, false, false, false, false, false, false, true, true }, moves);
    }

    [Fact]
    public void Holding_up_45_steps_gives_one_jump_on_the_45th_and_the_charge_starts_again()
    {
        var b = Bare.Start();
        b.Stick(new Vector2(0, 0.25f));
        var rt = b.World.Runtime;
        int jumpStep = 0;
        for (int i = 1; i <= 60; i++)
        {
            var vy = b.Torso.velocity.Y;
            b.GroundedStep();
            // Nothing else speeds the torso up, so a rise of more than 1 within one step marks the
            // jump. Only the first is noted here; the sound count below rules out a second.
            if (b.Torso.velocity.Y > vy + 1f && jumpStep == 0) jumpStep = i;
        }
        Assert.Equal(45, jumpStep);
        Assert.Equal(1, rt.SoundsPlayed.GetValueOrDefault("jump"));
        // The charge went back to zero on step 45 and has grown by one in each of the 15 steps
        // since.
        Assert.Equal(15, b.Steering.AbilityControl);
        // The torso has mass 2 and nothing attached: the whole impulse of 175 shows in its speed.
        Assert.Equal(87.5f, b.Torso.velocity.Y, 1);
    }

    [Fact]
    public void Charge_bar_shows_the_charge_and_hides_when_the_stick_lets_go()
    {
        var w = TestWorld.Start();
        var bar = w.Fighter.ChargeBar;
        TestWorld.Push(w.Left, new Vector2(0, -0.25f));
        // This world has a whole fighter and not the Bare bench, so the grounded counter is
        // refreshed by hand before each step.
        w.Fighter.Steering.ColTime = 100;
        w.Step();
        w.Fighter.Steering.ColTime = 100;
        w.Step();
        // Two steps give a charge of 2, shown as a share of 61: an opacity of about 0.033 and, at
        // three times that, a width of about 0.098.
        Assert.Equal(2 / 61f, bar.color.a, 4);
        Assert.Equal(3 * 2 / 61f, bar.transform.localScale.X, 4);
        TestWorld.Push(w.Left, Vector2.Zero);
        w.Step();
        Assert.Equal(Color.clear, bar.color);
        Assert.Equal(Vector3.Zero, bar.transform.localScale);
    }

    /// <summary>
    /// Up and down feed the same charge: 30 + 15 reaches the 45 that releases an ability, and the
    /// direction held on that last step picks the shield over the jump.
    /// </summary>
    [Fact]
    public void Thirty_steps_up_then_fifteen_down_release_a_shield()
    {
        var b = Bare.Start();
        b.Stick(new Vector2(0, 0.25f));
        b.GroundedStep(30);
        b.Stick(new Vector2(0, -0.25f));
        b.GroundedStep(15);
        Assert.True(b.Shield.activeSelf);
        Assert.Equal(0, b.World.Runtime.SoundsPlayed.GetValueOrDefault("jump"));
        Assert.Equal(1, b.World.Runtime.SoundsPlayed.GetValueOrDefault("shield"));
        var at = b.Shield.transform.position;
        // The shield starts at (-5, 20), so matching the torso shows that raising it also moves it
        // there.
        Assert.Equal(b.Torso.position, new Vector2(at.X, at.Y));
    }

    [Fact]
    public void Shields_raised_before_a_recharge_weaken_by_1_4_each()
    {
        var b = Bare.Start();
        var life = b.Shield.GetComponent<DestroyInTime>()!;
        var bubble = b.Shield.GetComponent<BouclierAbility>()!;
        b.Stick(new Vector2(0, -0.25f));
        b.GroundedStep(45);
        // The first shield already pays: 140 / 1.4 = 100. The second divides again, 100 / 1.4 =
        // 71.4, and the lifetime is kept as the whole number 71, while the size keeps its
        // fraction, about 3.06.
        Assert.Equal(100, life.timeToDesactive);
        b.GroundedStep(45);
        Assert.True(b.Shield.activeSelf);
        Assert.Equal(71, life.timeToDesactive);
        Assert.Equal(6 / 1.4f / 1.4f, bubble.sizeMax, 4);
        Assert.Equal(0, b.Steering.ShieldIntensity);
    }

    [Fact]
    public void A_shield_down_for_100_steps_gets_its_full_lifetime_and_size_back()
    {
        var b = Bare.Start();
        var life = b.Shield.GetComponent<DestroyInTime>()!;
        life.timeToDesactive = 10;
        // 40 at creation: the 60th step with the shield down restores it.
        b.GroundedStep(58);
        // Start ran one step already, so the count is 40 + 1 + 58 = 99 here, one short of the
        // recharge.
        Assert.Equal(10, life.timeToDesactive);
        b.GroundedStep(1);
        Assert.Equal(140, life.timeToDesactive);
        Assert.Equal(6, b.Shield.GetComponent<BouclierAbility>()!.sizeMax);
    }

    [Theory]
    [InlineData(false, false, false, "left")]
    [InlineData(true, false, false, "right")]     // player two always has the right stick
    [InlineData(false, true, false, "right")]     // one player: the human takes the right stick
    [InlineData(false, true, true, "left")]       // ... or the left one when left-handed
    public void The_fighter_reads_its_own_stick(bool red, bool onePlayer, bool leftUser, string expected)
    {
        var b = Bare.Start(red);
        b.World.State.OnePlayer = onePlayer;
        b.World.State.LeftUser = leftUser;
        // Turned off so that the fighter reads a stick in each mode, which a computer-steered one
        // would not do.
        b.Steering.AI = false;
        // The sticks are pushed in opposite directions, so the sign of the resulting direction
        // tells which one was read.
        TestWorld.Push(b.World.Left, new Vector2(0.25f, 0));
        TestWorld.Push(b.World.Right, new Vector2(-0.25f, 0));
        b.GroundedStep();
        Assert.Equal(expected == "left" ? 1f : -1f, b.Steering.direction.X);
    }

    [Fact]
    public void Red_fighter_is_computer_steered_in_one_player_mode_and_stays_still()
    {
        var w = TestWorld.Start(fighter: false, onePlayer: true, extra: s =>
        {
            var hand = TestWorld.FloatingBody(s, "bout2", new Vector2(0, 20));
            var p = hand.gameObject.AddComponent<PlayerDirection>();
            p.rb = hand;
            p.speed = 5;
            p.PlayerOneOrTwo = true;
        });
        w.Step();
        var steering = w.Runtime.Find("bout2")!.GetComponent<PlayerDirection>()!;
        Assert.True(steering.AI);
        // Pushes the stick a human red fighter would read. The direction stays zero because the
        // computer ignores it and this scene has no torso to chase.
        TestWorld.Push(w.Right, new Vector2(0.25f, 0));
        w.Step(5);
        Assert.Equal(Vector2.Zero, steering.direction);
    }
}
