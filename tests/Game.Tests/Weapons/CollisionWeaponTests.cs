/*
 * Checks what CollisionWeapon does with a contact: damage, knockback, stun, spark, sound and its
 * two cooldowns. Fixture builds a blade and one target per tag, all out of reach, and Strike
 * passes invented contact points straight to Hit, so speed and geometry are exact. Strike does not
 * advance the game; ForceOn does, by one step, so it has to follow the strike directly and
 * anything it would change must be read before it. Only the last test lets the physics find the
 * contact.
 */
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class CollisionWeaponTests
{
    /// <summary>
    /// Small enough that a full bar of 1 survives a hit: a head hit takes 0.3 / 1.2 = 0.25 and
    /// leaves 0.75.
    /// </summary>
    const float Damage = 0.3f;

    /// A striking part at the origin and, far from it, one target of each kind; nothing touches by itself.
    sealed class Fixture
    {
        public readonly WeaponScene Game;
        public CollisionWeapon Hit => Game.Get<CollisionWeapon>("blade");
        public Rigidbody2D Blade => Game.Get<Rigidbody2D>("blade");
        public barre Bar => Game.Get<barre>("bar");
        public PlayerDirection Hand => Game.Get<PlayerDirection>("hand");

        /// <summary>
        /// The set callback runs after the defaults, so a test can override them, but before the
        /// targets exist.
        /// </summary>
        public Fixture(Action<CollisionWeapon>? set = null, bool twoPlayerSurvival = false)
        {
            Game = new WeaponScene(s =>
            {
                WeaponScene.AddState(s, gm => gm.TwoPlayerSurvival = twoPlayerSurvival);
                s.Create("Main Camera").AddComponent<AudioSource>();
                var bar = s.Create("bar").AddComponent<barre>();
                bar.SurvivalModeOff = true;
                s.Create("hand").AddComponent<PlayerDirection>().enabled = false;
                var spark = s.Create("spark");
                // The spark starts switched off, because a hit leaves a spark that is already
                // showing where it is.
                spark.SetActive(false);
                var torso = WeaponScene.Body(s, "other torso", new Vector2(0, 40));

                var blade = WeaponScene.Body(s, "blade", Vector2.Zero, Tags.Weapon, 9);
                var hit = blade.gameObject.AddComponent<CollisionWeapon>();
                hit.BlueObject = true;
                hit.collision = spark;
                // With every power factor at 1, the strengths the tests expect are the bare
                // numbers of the formula.
                hit.chocpowerWeapon = hit.chocpowerTete = hit.chocpowerMember = hit.chocpowerSmallMember = 1;
                // The hand is looked up through the scene, because this runs inside WeaponScene's
                // constructor, when Game is not assigned yet and the Hand property would fail.
                hit.PlayerBout = s.rootObjects.First(o => o.name == "hand");
                hit.CorpsDeAutreStick = torso;
                hit.AutreJoueur = bar;
                hit.DAMAGE = Damage;
                hit.CoupArme = hit.CoupArme2 = hit.CoupArme3 = new AudioClip("clash", Limbclash.Content.SoundRecipes.Clash);
                hit.CoupStickman1 = hit.CoupStickman2 = hit.CoupStickman3 = new AudioClip("hit", Limbclash.Content.SoundRecipes.Hit);
                set?.Invoke(hit);

                int n = 0;
                // Each target is named after its tag, which is how Target and ForceOn find it.
                // They stand in a row from (20, 20) to (60, 20), 10 apart.
                foreach (var (tag, layer) in new[] { (Tags.Head, 11), (Tags.Limb, 11), (Tags.WeakPoint, 11), (Tags.Weapon, 12), (Tags.Ground, 10) })
                    WeaponScene.Body(s, tag, new Vector2(20 + 10 * n++, 20), tag, layer);
            });
        }

        public Collider2D Target(string tag) => Game.Get<Collider2D>(tag);

        /// Strikes `tag` at the given points, offsets from the blade's position.
        public void Strike(string tag, float speed, params Vector2[] offsets)
        {
            Blade.velocity = new Vector2(speed, 0);
            // Hit takes world positions, so the offsets are added to where the blade is now, which
            // may no longer be the origin once it has moved.
            Hit.Hit(Target(tag), offsets.Select(o => o + Blade.position).ToArray());
        }

        /// The force a body received in the last hit, read back from one physics step (mass 1, no gravity).
        public Vector2 ForceOn(string name)
        {
            // Force is mass times the change of speed over the step's time. With mass 1, the
            // velocity gained divided by Dt gives it back. A second call would read 0, since the
            // step has used the force up.
            var rb = Game.Get<Rigidbody2D>(name);
            var before = rb.velocity;
            Game.Step();
            return (rb.velocity - before) / WeaponScene.Dt;
        }
    }

    [Theory]
    [InlineData(Tags.WeakPoint, 1.5f)]
    [InlineData(Tags.Limb, 2f)]
    [InlineData(Tags.Head, 1.2f)]
    public void Damage_per_tag_does_not_depend_on_speed(string tag, float divisor)
    {
        foreach (var speed in new[] { 0f, 50f })
        {
            // A new fixture for each speed starts with a full bar and spent cooldowns, so the
            // second strike is not held back by the first.
            var f = new Fixture();
            f.Strike(tag, speed, new Vector2(1, 0));
            Assert.Equal(1 - Damage / divisor, f.Bar.Hp, 5);
        }
    }

    [Theory]
    [InlineData(Tags.Weapon, 1f)]
    [InlineData(Tags.Ground, 1f)]
    public void Weapons_and_ground_deal_no_damage(string tag, float hp)
    {
        var f = new Fixture();
        f.Strike(tag, 30, new Vector2(1, 0));
        Assert.Equal(hp, f.Bar.Hp);
    }

    // a for the first contact point: head 50 … 116.7, weak point 41.7 … 108.3, limb 10 … 40, clash 30 … 80.
    [Theory]
    [InlineData(Tags.Head, 0, 50)]
    [InlineData(Tags.Head, 20, 116.6667)]
    [InlineData(Tags.Head, 45, 116.6667)]
    [InlineData(Tags.WeakPoint, 0, 41.6667)]
    [InlineData(Tags.WeakPoint, 20, 108.3333)]
    [InlineData(Tags.Limb, 0, 10)]
    [InlineData(Tags.Limb, 3, 20)]
    [InlineData(Tags.Limb, 9, 40)]
    [InlineData(Tags.Weapon, 0, 30)]
    [InlineData(Tags.Weapon, 2, 50)]
    [InlineData(Tags.Weapon, 10, 80)]
    public void Knockback_strength_of_a_first_contact_point(string tag, float speed, float a)
    {
        // Strength grows with speed up to a cap: the head rows at 20 and 45 expect the same value,
        // and a limb has reached its 40 at speed 9.
        var f = new Fixture();
        // A clash pushes along the unit offset; body hits along the raw offset, here 2 units long.
        f.Strike(tag, speed, new Vector2(2, 0));
        float expected = tag == Tags.Weapon ? a : 2 * a;
        Assert.Equal(expected, f.ForceOn(tag).X, 1);
    }

    [Fact]
    public void A_head_hit_at_rest_pushes_with_the_raw_offset()
    {
        var f = new Fixture();
        f.Strike(Tags.Head, 0, new Vector2(0.3f, -0.4f));
        var force = f.ForceOn(Tags.Head);
        // The offset is 0.5 long, so the whole force is 25. Had it been brought to unit length
        // first, it would be 50.
        Assert.Equal(0.3f * 50, force.X, 2);
        Assert.Equal(-0.4f * 50, force.Y, 2);
        Assert.Equal(1 - Damage / 1.2f, f.Bar.Hp, 5);
    }

    [Fact]
    public void Two_points_of_a_limb_hit_update_the_strength_in_turn()
    {
        var f = new Fixture();
        f.Strike(Tags.Limb, 3, new Vector2(1, 0), new Vector2(0, 1));
        // a0 = 30; first point min(60/3, 40) = 20; second min(50/3, 40) = 16.67.
        var force = f.ForceOn(Tags.Limb);
        // The running strength feeds the next point: add 30, take a third, cap at 40. So 30
        // becomes 20 and 20 becomes 16.67, and the order of the contact points matters.
        Assert.Equal(20, force.X, 2);
        Assert.Equal(50f / 3, force.Y, 2);
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0f)]
    public void A_limb_hit_also_pushes_the_opponents_torso_except_in_two_player_survival(bool survival, float share)
    {
        var f = new Fixture(twoPlayerSurvival: survival);
        f.Strike(Tags.Limb, 0, new Vector2(1, 0));
        // A limb at rest is pushed with 10, and the torso gets 1.5 times that, 15, on top; in
        // two-player survival it gets nothing.
        Assert.Equal(10 * share, f.ForceOn("other torso").X, 2);
    }

    [Fact]
    public void A_clash_at_speed_10_stuns_the_own_hand_with_50_and_pushes_with_80()
    {
        var f = new Fixture();
        f.Strike(Tags.Weapon, 10, new Vector2(3, 4));
        Assert.Equal(50, f.Hand.stunBras, 3);
        Assert.Same(f.Game.Get<Rigidbody2D>(Tags.Weapon), f.Hit.rbAutreCollider);
        // The offset (3, 4) is 5 long, so its unit direction is (0.6, 0.8) and the 80 splits into
        // 48 and 64.
        var force = f.ForceOn(Tags.Weapon);
        Assert.Equal(0.6f * 80, force.X, 2);
        Assert.Equal(0.8f * 80, force.Y, 2);
    }

    [Fact]
    public void A_clash_at_the_parts_own_position_pushes_nowhere_instead_of_failing()
    {
        var f = new Fixture();
        // A zero offset has no direction: dividing it by its length would give NaN, which would
        // then spread into the struck body's velocity.
        f.Strike(Tags.Weapon, 10, Vector2.Zero);
        Assert.Equal(Vector2.Zero, f.ForceOn(Tags.Weapon));
    }

    [Fact]
    public void A_hit_shows_the_spark_at_the_contact_point_and_leaves_a_showing_spark_alone()
    {
        var f = new Fixture();
        var spark = f.Game.Get("blade").GetComponent<CollisionWeapon>()!.collision!;
        f.Strike(Tags.Head, 0, new Vector2(1, 2));
        Assert.True(spark.activeSelf);
        Assert.Equal(new Vector3(1, 2, 0), spark.transform.position);
        // Eleven steps let both cooldowns run out, so the second strike is a full hit and only the
        // spark still showing can keep it from moving. At speed 0 the blade stays at the origin,
        // so offsets equal world positions.
        f.Game.Step(11);
        f.Strike(Tags.Head, 0, new Vector2(-3, 0));
        Assert.Equal(new Vector3(1, 2, 0), spark.transform.position);
    }

    [Fact]
    public void With_a_pool_a_second_hit_while_a_spark_shows_gets_its_own_spark()
    {
        var f = new Fixture();
        var hit = f.Game.Get("blade").GetComponent<CollisionWeapon>()!;
        // The pool copies the single spark. With two in it, the second hit can take a free one
        // while the first still shows.
        hit.sparks = new ObjectPool(f.Game.Scene, hit.collision!, 2);
        f.Strike(Tags.Head, 0, new Vector2(1, 2));
        f.Game.Step(11);
        f.Strike(Tags.Head, 0, new Vector2(-3, 0));
        // The sparks are read in pool order, so the expected array also says that the first strike
        // took the earlier one.
        var shown = Enumerable.Range(0, hit.sparks.Count).Select(i => hit.sparks[i]).Where(s => s.activeSelf)
            .Select(s => s.transform.position).ToArray();
        Assert.Equal(new[] { new Vector3(1, 2, 0), new Vector3(-3, 0, 0) }, shown);
    }

    // After a knockback pass: 5 steps of nothing, damage only from the 6th to the 10th, knockback from the 11th.
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    [InlineData(30, true, true)]
    public void Cooldowns_after_a_knockback(int steps, bool damage, bool knockback)
    {
        var f = new Fixture();
        f.Strike(Tags.Limb, 0, new Vector2(1, 0));
        Assert.Equal((10f, 5), (f.Hit.TimeReCollision, f.Hit.TimeCollision));
        // Each counter drops by one a step and frees its effect only below zero. TimeCollision
        // goes from 5 to 0 after five steps, which still blocks, and to -1 after six;
        // TimeReCollision needs eleven steps from 10.
        f.Game.Step(steps);
        float hp = f.Bar.Hp;
        // Kept from just before the second strike, so that a damage-only contact can be shown to
        // leave both counters as they were.
        var counters = (f.Hit.TimeReCollision, f.Hit.TimeCollision);
        f.Strike(Tags.Limb, 0, new Vector2(1, 0));
        Assert.Equal(damage, f.Bar.Hp < hp);
        // Knockback restarts both counters; a damage-only contact restarts nothing.
        Assert.Equal(knockback ? (10f, 5) : counters, (f.Hit.TimeReCollision, f.Hit.TimeCollision));
    }

    [Fact]
    public void Enabling_the_part_makes_it_ready_at_once()
    {
        var f = new Fixture();
        var hit = f.Hit;
        f.Strike(Tags.Limb, 0, new Vector2(1, 0));
        hit.gameObject.SetActive(false);
        hit.gameObject.SetActive(true);
        // No step has run since the strike set 10 and 5, so the values come from enabling alone.
        // Both are -1, the ready state.
        Assert.Equal((-1f, -1), (hit.TimeReCollision, hit.TimeCollision));
    }

    // The side filter keeps only the opposing fighter's body: blue parts strike layer 11, red parts layer 8.
    [Theory]
    [InlineData(false, Tags.Head, 11, true)]
    [InlineData(false, Tags.Weapon, 12, false)]
    [InlineData(false, Tags.Ground, 10, false)]
    [InlineData(true, Tags.Head, 8, true)]
    [InlineData(true, Tags.Head, 11, false)]
    public void The_side_filter_ignores_everything_but_the_opposing_body(bool redPart, string tag, int layer, bool struck)
    {
        var f = new Fixture(h => { h.AttackOnlyEnnemy = true; h.BlueObject = !redPart; h.RedObject = redPart; });
        f.Target(tag).gameObject.layer = layer;
        f.Strike(tag, 5, new Vector2(1, 0));
        // A restarted knockback counter is the sign that the contact was accepted at all.
        Assert.Equal(struck, f.Hit.TimeReCollision == 10);
        Assert.Equal(struck && tag == Tags.Head, f.Bar.Hp < 1);
        // A contact the filter rejects must not spend the readiness, or brushing the ground would
        // block the next real hit.
        if (!struck) Assert.Equal((-1f, -1), (f.Hit.TimeReCollision, f.Hit.TimeCollision));
    }

    [Fact]
    public void Without_the_filter_the_ground_spends_the_readiness_and_does_nothing_else()
    {
        var f = new Fixture();
        f.Strike(Tags.Ground, 20, new Vector2(1, 0));
        Assert.Equal(1, f.Bar.Hp);
        // The counters are read before ForceOn, whose step would already lower them.
        Assert.Equal((10f, 5), (f.Hit.TimeReCollision, f.Hit.TimeCollision));
        Assert.Equal(Vector2.Zero, f.ForceOn(Tags.Ground));
        Assert.Equal(0, f.Game.Runtime.SoundsPlayed.GetValueOrDefault("hit"));
    }

    [Fact]
    public void A_real_contact_strikes_through_the_physics_step()
    {
        var game = new WeaponScene(s =>
        {
            WeaponScene.AddState(s);
            var bar = s.Create("bar").AddComponent<barre>();
            bar.SurvivalModeOff = true;
            var head = WeaponScene.Body(s, ObjectNames.RedHead, new Vector2(3, 0), Tags.Head, 11);
            var blade = WeaponScene.Body(s, "blade", Vector2.Zero, Tags.Weapon, 9);
            blade.velocity = new Vector2(15, 0);
            var hit = blade.gameObject.AddComponent<CollisionWeapon>();
            hit.BlueObject = true;
            hit.AutreJoueur = bar;
            hit.DAMAGE = Damage;
            // Only the head's power is set, and no spark, clips or hand are assigned, so this
            // strike also runs without them.
            hit.chocpowerTete = 1;
        });
        game.Step(20);
        // One hit: the cooldowns keep the lasting contact from striking again.
        Assert.Equal(1 - Damage / 1.2f, game.Get<barre>("bar").Hp, 4);
    }
}
