// The computer opponent on floating bodies (no gravity, no ground): its weights per level, its decisions, the
// torso it chases, and the one-hit life of a simple stickman.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Game.Tests.Weapons;
using Limbclash.Match;

namespace Limbclash.Game.Tests;

[Collection(GameStateCollection.Name)]
public class ComputerTests
{
    /// A computer-steered hand ("bout2" or "bout") at (0, 20) and the two torsos, "Corps" to its right and
    /// "Corps d" below it on the left (upward steering needs ground, which there is none of); the game state in
    /// one-player mode at `level`.
    sealed class Bench
    {
        public required WeaponScene Game;
        public required PlayerDirection Steering;
        public required Rigidbody2D Hand;

        public static readonly Vector2 HandAt = new(0, 20), FirstTorsoAt = new(5, 20), SecondTorsoAt = new(-4, 17);

        public static Bench Start(int level = 5, bool isHuman = true, bool red = true, bool aiMaster = false,
            Action<GameManager>? state = null, bool torsos = true, int? chosenLevel = null)
        {
            PlayerDirection? steering = null;
            Rigidbody2D? hand = null;
            var game = new WeaponScene(s =>
            {
                WeaponScene.AddState(s, gm =>
                {
                    gm.OnePlayer = true;
                    gm.AiLevel = level;
                    state?.Invoke(gm);
                });
                if (torsos)
                {
                    WeaponScene.Body(s, ObjectNames.BlueTorso, FirstTorsoAt);
                    WeaponScene.Body(s, ObjectNames.RedTorso, SecondTorsoAt);
                }
                hand = WeaponScene.Body(s, red ? "bout2" : "bout", HandAt, layer: red ? 11 : 8, size: 0.2f);
                steering = hand.gameObject.AddComponent<PlayerDirection>();
                steering.rb = hand;
                steering.speed = 5;
                steering.PlayerOneOrTwo = red;
                steering.IsHuman = isHuman;
                steering.AiMaster = aiMaster;
                if (chosenLevel is int l) steering.SetLevel(l);
            });
            game.Step();
            return new Bench { Game = game, Steering = steering!, Hand = hand! };
        }

        /// Runs `lul` until `done` holds after it, at most `tries` times; false if it never did.
        public bool DecideUntil(Func<PlayerDirection, bool> done, int tries = 1000)
        {
            for (int i = 0; i < tries; i++)
            {
                Steering.lul();
                if (done(Steering)) return true;
            }
            return false;
        }
    }

    public enum Decision { Chase, Wander, Shield, Jump, Idle }

    /// What the last `lul` chose, with (0.5, 0.5) written into the deviation before it.
    static Decision Read(PlayerDirection p) => (p.Devx, p.Devy, p.PauseCherche) switch
    {
        (0, 0, 1) => Decision.Chase,
        (_, -30, 1) => Decision.Shield,
        (_, 30, 1) => Decision.Jump,
        (0.5f, 0.5f, 0) => Decision.Idle,
        (_, _, 0) => Decision.Wander,
        _ => throw new InvalidOperationException($"no decision gives ({p.Devx}, {p.Devy}) with pause {p.PauseCherche}"),
    };

    [Theory]
    //          L, chase, wander, shield, jump, idle, total, power %
    [InlineData(0, 5, 27, 1, 0, 36, 69, 2)]
    [InlineData(1, 16, 24, 1, 2, 32, 75, 2)]
    [InlineData(2, 27, 21, 1, 4, 28, 81, 2)]
    [InlineData(3, 38, 18, 1, 6, 24, 87, 2)]
    [InlineData(4, 49, 15, 1, 8, 20, 93, 32)]
    [InlineData(5, 60, 12, 1, 10, 16, 99, 41)]
    [InlineData(6, 71, 9, 1, 12, 12, 105, 52)]
    [InlineData(7, 82, 6, 24, 14, 8, 134, 65)]
    [InlineData(8, 93, 3, 27, 16, 4, 143, 80)]
    [InlineData(9, 104, 0, 30, 18, 0, 152, 97)]
    public void Weights_as_the_decisions_use_them_per_level(int level, int chase, int wander, int shield, int jump, int idle, int total, int power)
    {
        var b = Bench.Start(level);
        var p = b.Steering;
        Assert.True(p.AI);
        Assert.Equal(level, p.Level);
        // The first decision writes the low-level overrides into the weights, and they stay.
        p.lul();
        p.lul();
        Assert.Equal(new[] { chase, wander, shield, jump, idle }, new[] { p.R_Cherche, p.R_Random, p.R_Shield, p.R_Jump, p.R_Rienfaire });
        Assert.Equal(total, p.R_Cherche + p.R_Random + p.R_Shield + p.R_Jump + p.R_Rienfaire);
        // The power fires when a draw in [0, 100) is at most R_Ability.
        Assert.Equal(power, p.R_Ability + 1);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(3)]
    [InlineData(0)]
    public void Decisions_follow_the_weights_with_inclusive_bounds(int level)
    {
        var b = Bench.Start(level);
        var p = b.Steering;
        p.lul();
        int[] weights = { p.R_Cherche, p.R_Random, p.R_Shield, p.R_Jump, p.R_Rienfaire };
        int total = weights.Sum();
        // The chase range holds one value more than its weight and the last non-empty range one value less.
        var expected = (int[])weights.Clone();
        expected[0]++;
        expected[Array.FindLastIndex(expected, w => w > 0)]--;

        const int draws = 100_000;
        var counts = new int[5];
        int chases = 0, powers = 0;
        for (int i = 0; i < draws; i++)
        {
            p.Devx = p.Devy = 0.5f;
            p.lul();
            var d = Read(p);
            counts[(int)d]++;
            if (d != Decision.Chase) Assert.Equal(1f, p.ability);
            else
            {
                chases++;
                if (p.ability == 0) powers++;
            }
        }
        for (int k = 0; k < 5; k++)
        {
            double share = expected[k] / (double)total;
            // Five standard deviations of the count.
            double tolerance = 5 * Math.Sqrt(draws * share * (1 - share)) + 1;
            Assert.InRange(counts[k], draws * share - tolerance, draws * share + tolerance);
            if (expected[k] == 0) Assert.Equal(0, counts[k]);
        }
        double powerShare = (p.R_Ability + 1) / 100.0;
        Assert.InRange(powers, chases * powerShare - 5 * Math.Sqrt(chases * powerShare * (1 - powerShare)) - 1,
                               chases * powerShare + 5 * Math.Sqrt(chases * powerShare * (1 - powerShare)) + 1);
    }

    [Fact]
    public void Level_9_never_wanders_or_idles()
    {
        var b = Bench.Start(9);
        for (int i = 0; i < 20_000; i++)
        {
            b.Steering.lul();
            Assert.Equal(1f, b.Steering.PauseCherche);
        }
    }

    [Fact]
    public void The_computer_steers_its_hand_at_full_speed_towards_the_torso()
    {
        var b = Bench.Start();
        b.Game.Step();
        Assert.Equal(Vector2.UnitX, b.Steering.direction);
        var from = b.Hand.position;
        b.Game.Step(10);
        Assert.Equal(5 * 0.2f, b.Hand.position.X - from.X, 3);
    }

    [Fact]
    public void A_wander_decision_leaves_the_hand_still_while_the_direction_turns()
    {
        var b = Bench.Start(level: 0);
        Assert.True(b.DecideUntil(p => p.PauseCherche == 0 && (p.Devx != 0 || p.Devy != 0)));
        var deviation = new Vector2(b.Steering.Devx, b.Steering.Devy);
        var from = b.Hand.position;
        // The rest of the half second, before the next decision.
        b.Game.Step(20);
        Assert.Equal(from, b.Hand.position);
        Assert.Equal(Vector2.Normalize(Vector2.UnitX + deviation).X, b.Steering.direction.X, 4);
        Assert.Equal(Vector2.Normalize(Vector2.UnitX + deviation).Y, b.Steering.direction.Y, 4);
    }

    [Fact]
    public void A_chase_with_power_gives_one_zero_direction_then_chases_again()
    {
        var b = Bench.Start(level: 9);
        Assert.True(b.DecideUntil(p => p.ability == 0));
        b.Game.Step();
        Assert.Equal(Vector2.Zero, b.Steering.direction);
        b.Game.Step();
        Assert.Equal(1f, b.Steering.direction.X, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_simple_stickman_drifts_for_p_steps_then_chases(int p)
    {
        var b = Bench.Start(isHuman: false, aiMaster: true, red: false);
        Assert.True(b.DecideUntil(s => s.PowerWeapon == p));
        var deviation = new Vector2(b.Steering.Devx, b.Steering.Devy);
        if (p == 2)
        {
            // A stop: no drift, and a new choice of which human to chase.
            Assert.Equal(Vector2.Zero, deviation);
            Assert.InRange(b.Steering.AiSuivrePlayer, 0, 1);
        }
        else
        {
            Assert.InRange(deviation.X, -0.7f, 0.7f);
            Assert.InRange(deviation.Y, -0.7f, 0.7f);
        }
        var drift = deviation == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(deviation);
        for (int i = 0; i < p; i++)
        {
            b.Game.Step();
            Assert.Equal(drift, b.Steering.direction);
        }
        // A stickman outside two-player survival chases the first human's torso.
        var chase = Vector2.Normalize(Vector2.Normalize(Bench.FirstTorsoAt - b.Hand.position) + deviation);
        b.Game.Step();
        Assert.Equal(chase.X, b.Steering.direction.X, 2);
        Assert.Equal(chase.Y, b.Steering.direction.Y, 2);
    }

    [Theory]
    [InlineData(true, false, 0, "Corps")]      // the red opponent chases the first human
    [InlineData(false, false, 0, "Corps d")]   // a blue computer fights the red fighter
    [InlineData(true, true, 0, "Corps")]       // two-player survival: the first human ...
    [InlineData(true, true, 1, "Corps d")]     // ... or the second
    [InlineData(false, true, 1, "Corps d")]
    public void The_chased_torso_depends_on_side_and_mode(bool red, bool twoPlayerSurvival, int follow, string torso)
    {
        var b = Bench.Start(red: red, aiMaster: true, state: gm =>
        {
            gm.Survival = twoPlayerSurvival;
            gm.TwoPlayerSurvival = twoPlayerSurvival;
        });
        b.Steering.AiSuivrePlayer = follow;
        var target = torso == ObjectNames.BlueTorso ? Bench.FirstTorsoAt : Bench.SecondTorsoAt;
        var expected = Vector2.Normalize(target - b.Hand.position);
        b.Game.Step();
        Assert.Equal(expected.X, b.Steering.direction.X, 3);
        Assert.Equal(expected.Y, b.Steering.direction.Y, 3);
    }

    [Fact]
    public void In_two_player_survival_any_other_choice_keeps_the_last_direction()
    {
        var b = Bench.Start(aiMaster: true, state: gm => gm.TwoPlayerSurvival = true);
        b.Game.Step();
        var before = b.Steering.direction;
        b.Steering.AiSuivrePlayer = 5;
        b.Game.Step(3);
        Assert.Equal(before, b.Steering.direction);
    }

    [Fact]
    public void Without_a_torso_to_chase_the_hand_stays()
    {
        var b = Bench.Start(torsos: false);
        var from = b.Hand.position;
        b.Game.Step(10);
        Assert.Equal(Vector2.Zero, b.Steering.direction);
        Assert.Equal(from, b.Hand.position);
    }

    [Theory]
    [InlineData(false, false, false)]   // two players: nobody is a computer
    [InlineData(false, true, true)]     // AiMaster steers in every mode
    [InlineData(true, false, true)]     // one player: red is the computer
    public void Who_is_computer_steered(bool onePlayer, bool aiMaster, bool ai)
    {
        var b = Bench.Start(aiMaster: aiMaster, state: gm => gm.OnePlayer = onePlayer);
        Assert.Equal(ai, b.Steering.AI);
        // Decisions run every half second on computers only; the first lowers the shield weight below level 7.
        b.Game.Step(30);
        Assert.Equal(ai ? 1 : 0, b.Steering.R_Shield);
    }

    [Fact]
    public void A_level_given_before_creation_replaces_the_game_states()
    {
        var b = Bench.Start(level: 2, chosenLevel: 9);
        Assert.Equal(9, b.Steering.Level);
        Assert.Equal(104, b.Steering.R_Cherche);
    }

    // ---- Ai_HP ----

    /// A simple stickman's body on layer 11 at the origin with its steering and eyes, player one's bar, and a
    /// striker that flies into it.
    sealed class Enemy
    {
        public required WeaponScene Game;
        public required Ai_HP Life;
        public required barre Bar;
        public required PlayerDirection Steering;
        public required GameObject NormalEyes, DeadEyes;

        public static Enemy Start(float speed = 7f)
        {
            Ai_HP? life = null;
            barre? bar = null;
            PlayerDirection? steering = null;
            GameObject? normal = null, dead = null;
            var game = new WeaponScene(s =>
            {
                WeaponScene.AddState(s, gm => gm.Survival = true);
                bar = s.Create("bar").AddComponent<barre>();
                var body = WeaponScene.Body(s, "enemy", Vector2.Zero, layer: 11);
                normal = new GameObject("eyes").Under(body.gameObject);
                dead = new GameObject("dead eyes").Under(body.gameObject);
                steering = body.gameObject.AddComponent<PlayerDirection>();
                steering.AiMaster = true;
                steering.speed = speed;
                life = body.gameObject.AddComponent<Ai_HP>();
                life.MouvementAi = steering;
                life.JoueurVIe = bar;
                life.yeuxNormal = normal;
                life.yeuxMort = dead;
                life.angleRot = 90;
            });
            game.Step();
            return new Enemy { Game = game, Life = life!, Bar = bar!, Steering = steering!, NormalEyes = normal!, DeadEyes = dead! };
        }

        /// Throws a box with `tag` on `layer` at the enemy, steps until it has touched, and takes it away.
        public void Strike(string tag, int layer)
        {
            var striker = Game.Runtime.scenes.GetActiveScene().Create("striker").At(-3, 0);
            striker.tag = tag;
            striker.layer = layer;
            var rb = striker.AddComponent<Rigidbody2D>();
            striker.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            rb.velocity = new Vector2(20, 0);
            Game.Step(15);
            striker.SetActive(false);
        }
    }

    [Fact]
    public void A_weapon_part_on_the_blue_body_layer_counts_once_as_a_weapon_touch()
    {
        var e = Enemy.Start();
        e.Strike(Tags.Weapon, 8);
        Assert.True(e.Life.HasTouch);
        Assert.Equal(1, e.Bar.TimeRecord);
        Assert.Equal(1, e.Bar.Hp);
        Assert.False(e.Steering.enabled);
        Assert.True(e.DeadEyes.activeSelf);
        Assert.False(e.NormalEyes.activeSelf);
    }

    [Fact]
    public void A_blue_body_touch_costs_player_one_health_and_kills_without_a_point()
    {
        var e = Enemy.Start();
        e.Strike(Tags.Limb, 8);
        Assert.True(e.Life.HasTouch);
        Assert.Equal(0, e.Bar.TimeRecord);
        Assert.Equal(0.85f, e.Bar.Hp, 5);
        // Contacts while dying change nothing.
        e.Strike(Tags.Weapon, 9);
        e.Strike(Tags.Limb, 8);
        Assert.Equal(0, e.Bar.TimeRecord);
        Assert.Equal(0.85f, e.Bar.Hp, 5);
    }

    [Fact]
    public void No_point_once_player_one_is_down()
    {
        var e = Enemy.Start();
        e.Bar.Hp = 0;
        e.Strike(Tags.Weapon, 9);
        Assert.True(e.Life.HasTouch);
        Assert.Equal(0, e.Bar.TimeRecord);
    }

    [Fact]
    public void A_dead_stickman_leaves_play_on_the_fourth_tick_and_comes_back_faster()
    {
        var e = Enemy.Start(speed: 7f);
        // Enabled at creation: the first raise.
        Assert.Equal(7.5f, e.Steering.speed);
        // Dies just after the first tick (0.7 s), so four more ticks (0.4 s each) bring the count below 0.
        e.Game.Step(35 - (int)e.Game.Runtime.time.fixedStepCount);
        e.Strike(Tags.Weapon, 9);
        Assert.True(e.Life.HasTouch);
        int died = (int)e.Game.Runtime.time.fixedStepCount;
        while (e.Life.gameObject.activeSelf && e.Game.Runtime.time.fixedStepCount < died + 200) e.Game.Step();
        Assert.False(e.Life.gameObject.activeSelf);
        float gone = e.Game.Runtime.time.time;
        Assert.InRange(gone, 0.7f + 4 * 0.4f - 0.03f, 0.7f + 4 * 0.4f + 0.05f);

        e.Life.gameObject.SetActive(true);
        e.Game.Step();
        Assert.False(e.Life.HasTouch);
        Assert.True(e.Steering.enabled);
        Assert.True(e.NormalEyes.activeSelf);
        // Already at the cap: no faster.
        Assert.Equal(7.5f, e.Steering.speed);
    }

    [Fact]
    public void A_living_stickman_faces_its_direction()
    {
        var e = Enemy.Start();
        e.Steering.direction = new Vector2(0, 1);
        e.Life.fixeJoueur();
        Assert.Equal(0f, e.Life.transform.angleDegrees, 3);   // 90° up, minus angleRot 90
    }
}
