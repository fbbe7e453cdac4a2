// Balance, legs, feet and the small rig components, on the built fighter or on a few loose bodies.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Steps small physical worlds and checks exact angles, limits, positions and step counts against
/// the fighter's components. Tests of the legs, the shield and the growth pick-up use the whole
/// fighter from TestWorld.Start; the others ask for no fighter and place a few bodies through its
/// extra callback, as LooseTorso and FootOn do. A step lasts 0.02 s, which turns speeds into the
/// distances expected here. Many checks hang on the exact step at which a value is read, so a step
/// added to a helper or a set-up shifts the numbers that follow it.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BodyTests
{
    /// <summary>
    /// Returns the torso after one step has already run, so callers see the first turn made and the
    /// next rate worked out. At is called after FloatingBody to give the body its starting angle.
    /// </summary>
    static (TestWorld world, Rigidbody2D body, Equilibre balance) LooseTorso(float angle)
    {
        Rigidbody2D? rb = null;
        var w = TestWorld.Start(fighter: false, extra: s =>
        {
            rb = TestWorld.FloatingBody(s, "Corps", new Vector2(0, 20));
            rb.gameObject.At(0, 20, angle);
            rb.gameObject.AddComponent<Equilibre>();
        });
        w.Step();
        return (w, rb!, rb!.GetComponent<Equilibre>()!);
    }

    /// <summary>
    /// The turn lags the tilt by a step. From 40° the first step adds 50 × 0.02 = 1° and gives 41°,
    /// while the new rate is taken from the 40° before it: -5000 × sin(20°), half the tilt, is
    /// about -1710°/s. The next step therefore turns the torso by about -34.2°, to near 6.8°. A
    /// hundred steps later it must stand within a degree of upright.
    /// </summary>
    [Fact]
    public void Balance_turns_the_torso_back_at_a_rate_from_last_steps_tilt()
    {
        var (w, body, balance) = LooseTorso(40);
        // The first step used the construction rate of 50°/s, and read the tilt the torso had before it.
        Assert.Equal(41, body.rotation, 2);
        float rate = -5000 * MathF.Sin(20 * MathF.PI / 180);
        Assert.Equal(rate, balance.revSpeed, 1);
        w.Step();
        Assert.Equal(41 + rate * 0.02f, body.rotation, 1);
        w.Step(100);
        Assert.InRange(MathF.Abs(body.rotation), 0, 1);
    }

    /// <summary>
    /// The torso starts at 30°, so the step in LooseTorso has already worked out a rate of about
    /// -1294°/s, or nearly -26° a step. The angle must still not move while stunned, so the stun
    /// has to hold back that waiting rate from its very first step. Going from 100 to below 1 in 25
    /// steps means a fall of about 4 a step.
    /// </summary>
    [Fact]
    public void Stun_of_100_suspends_balance_for_exactly_25_steps()
    {
        var (w, body, balance) = LooseTorso(30);
        float angle = body.rotation;
        balance.stun = 100;
        int suspended = 0;
        while (balance.stun >= 1) { w.Step(); suspended++; }
        Assert.Equal(25, suspended);
        Assert.Equal(angle, body.rotation, 3);
        w.Step(2);
        Assert.True(MathF.Abs(body.rotation) < MathF.Abs(angle));
    }

    /// <summary>
    /// Counts the phase changes of one leg over 150 steps, which at 0.02 s each are the 3 s of the
    /// message.
    /// </summary>
    [Fact]
    public void Legs_step_alternately_while_the_stick_is_held_sideways()
    {
        var w = TestWorld.Start();
        TestWorld.Push(w.Left, new Vector2(0.25f, 0));
        var legs = w.Fighter.Legs;
        int changes = 0, last = legs[0].state;
        for (int i = 0; i < 150; i++)
        {
            w.Step();
            if (legs[0].state != last) { changes++; last = legs[0].state; }
        }
        Assert.True(changes >= 4, $"{changes} phase changes in 3 s");
    }

    [Theory]
    [InlineData(0f, 1, -40f, 0f)]       // released: the stance limits of each phase
    [InlineData(0f, 2, 0f, 40f)]
    [InlineData(0.3f, 1, 0f, 90f)]      // mostly vertical push to the right
    [InlineData(-0.3f, 2, -90f, 0f)]
    public void Ankle_limits_follow_the_steering_direction(float x, int state, float min, float max)
    {
        var w = TestWorld.Start();
        // The leg is picked by the state it is expected to be in: the first leg for state 1, the
        // second for state 2. This holds because the legs start in opposite phases and just one
        // step is run before the limits are read.
        var leg = w.Fighter.Legs[state - 1];
        // A unit direction with this x (mostly upward) or none at all.
        TestWorld.Push(w.Left, x == 0 ? Vector2.Zero : new Vector2(x, MathF.Sqrt(1 - x * x)) * 0.25f);
        w.Step();
        var ankle = leg.pied!.GetComponent<HingeJoint2D>()!;
        Assert.Equal(min, ankle.limits.min);
        Assert.Equal(max, ankle.limits.max);
    }

    /// <summary>
    /// The expected limits follow the first push, not the second, even where the two point to
    /// opposite sides. They also show that a nearly upright push is not taken for a released stick,
    /// which would give this leg its stance limits of -40 to 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.05f, 0f, 90f)]     // a push a little right after one to the right keeps the ankles set
    [InlineData(-0.3f, 0.05f, -90f, 0f)]   // a push a little right after one to the left keeps them too
    [InlineData(0.3f, -0.05f, 0f, 90f)]    // and a push a little left: neither side is chosen for small pushes
    [InlineData(-0.3f, -0.05f, -90f, 0f)]
    public void A_push_of_a_tenth_or_less_either_way_leaves_the_ankles_as_they_were(float before, float x, float min, float max)
    {
        var w = TestWorld.Start();
        var leg = w.Fighter.Legs[0];
        TestWorld.Push(w.Left, new Vector2(before, MathF.Sqrt(1 - before * before)) * 0.25f);
        w.Step();
        TestWorld.Push(w.Left, new Vector2(x, MathF.Sqrt(1 - x * x)) * 0.25f);
        w.Step();
        var ankle = leg.pied!.GetComponent<HingeJoint2D>()!;
        Assert.Equal((min, max), (ankle.limits.min, ankle.limits.max));
    }

    /// <summary>
    /// Steering of 0.5 overrules an opposite weapon push, while steering of 0.05 is inside the
    /// tenth that chooses no side and leaves the choice to the weapon. The weapon's push is given
    /// to both legs after the stick is moved and before the one step that reads them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 0f, 90f)]     // the steering, not the weapon's push, decides when they disagree
    [InlineData(-0.5f, 0.5f, -90f, 0f)]
    [InlineData(0.05f, 0.5f, 0f, 90f)]     // a weapon's push decides while the steering is nearly upright
    [InlineData(0.05f, -0.5f, -90f, 0f)]
    public void A_weapon_push_sets_the_ankles_the_mirror_way_on_either_side(float x, float push, float min, float max)
    {
        var w = TestWorld.Start();
        var leg = w.Fighter.Legs[0];
        TestWorld.Push(w.Left, new Vector2(x, MathF.Sqrt(1 - x * x)) * 0.25f);
        foreach (var l in w.Fighter.Legs) l.WeaponMoove = new Vector2(push, 0);
        w.Step();
        var ankle = leg.pied!.GetComponent<HingeJoint2D>()!;
        Assert.Equal((min, max), (ankle.limits.min, ankle.limits.max));
    }

    /// <summary>
    /// The fighter gets 40 steps to settle before the phases are noted. They are compared after
    /// each of the 60 steps, not just at the end, so a leg that stepped and came back would be
    /// caught.
    /// </summary>
    [Fact]
    public void A_mostly_vertical_push_sets_the_ankles_but_does_not_step()
    {
        var w = TestWorld.Start();
        w.Step(40);
        var legs = w.Fighter.Legs;
        var before = (legs[0].state, legs[1].state);
        // x 0.3 of a unit direction: the hand moves up and a little right.
        TestWorld.Push(w.Left, new Vector2(0.3f, MathF.Sqrt(1 - 0.09f)) * 0.25f);
        for (int i = 0; i < 60; i++)
        {
            w.Step();
            Assert.Equal(before, (legs[0].state, legs[1].state));
        }
    }

    /// <summary>
    /// The first leg is already in state 1, so setting the second one is enough to make them clash.
    /// The clash must last two steps untouched, and on the third it is the second leg that gives
    /// way.
    /// </summary>
    [Fact]
    public void Both_legs_in_state_1_for_three_steps_leaves_one_in_state_2()
    {
        var w = TestWorld.Start();
        w.Step();
        var legs = w.Fighter.Legs;
        legs[1].state = 1;
        legs[0].time = legs[1].time = 0;
        w.Step(2);
        Assert.Equal((1, 1), (legs[0].state, legs[1].state));
        w.Step();
        Assert.Equal(1, legs[0].state);
        Assert.Equal(2, legs[1].state);
    }

    /// <summary>
    /// A foot without a fighter, wired by hand to the body it lifts and the steering it reports to.
    /// The pad's top is at y = 1 and the foot's underside starts at 1.15, so it has a short drop
    /// before it lands. The lifted body and the hand are some twenty units away, where neither the
    /// pad nor the foot can touch them.
    /// </summary>
    static (TestWorld w, Pied foot, Rigidbody2D lifted, PlayerDirection steering) FootOn(string groundTag)
    {
        Pied? foot = null;
        Rigidbody2D? lifted = null;
        PlayerDirection? steering = null;
        var w = TestWorld.Start(fighter: false, extra: s =>
        {
            var pad = s.Create("pad").At(10, 0.5f);
            pad.tag = groundTag;
            pad.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
            var f = s.Create("pied").At(10, 1.2f);
            f.AddComponent<Rigidbody2D>();
            f.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.1f);
            lifted = TestWorld.FloatingBody(s, "Corps", new Vector2(-10, 20));
            var hand = TestWorld.FloatingBody(s, "bout", new Vector2(-12, 20));
            steering = hand.gameObject.AddComponent<PlayerDirection>();
            steering.rb = hand;
            foot = f.AddComponent<Pied>();
            foot.rg = lifted;
            foot.puissanceJump = 4;
            foot.DirectionJoueur = steering;
        });
        return (w, foot!, lifted!, steering!);
    }

    [Theory]
    [InlineData(Tags.Ground, 9.5f)]
    [InlineData(Tags.Bouncy, 25f)]
    public void A_grounded_foot_lifts_its_body_for_101_steps(string tag, float speed)
    {
        var (w, foot, lifted, steering) = FootOn(tag);
        // The landing step isn't known beforehand, so the world runs until the foot reports its
        // lift, for 100 steps at most; the check after it fails if the foot never landed.
        int guard = 0;
        while (!foot.haut && guard++ < 100) w.Step();
        Assert.True(foot.haut);
        Assert.True(steering.ColTime >= 99);
        Assert.Equal(speed, foot.jump.Y);
        // The height is read on the landing step, and the lift shows from the next one: 9.5 × 0.02
        // = 0.19 units a step on plain ground, 25 × 0.02 = 0.5 on a bouncy pad. One step, 99 more
        // and a last one make the 101; the flag must still be up after 100. After that the body
        // must stay where it is, so no speed is left over from the lift.
        var y = lifted.position.Y;
        w.Step();
        Assert.Equal(y + speed * 0.02f, lifted.position.Y, 3);
        w.Step(99);
        Assert.True(foot.haut);
        w.Step();
        Assert.False(foot.haut);
        y = lifted.position.Y;
        w.Step(5);
        Assert.Equal(y, lifted.position.Y, 4);
    }

    [Fact]
    public void Timed_removal_counts_from_enabling_with_a_head_start_from_a_negative_time()
    {
        var w = TestWorld.Start(fighter: false, extra: s =>
        {
            s.Create("soon").AddComponent<DestroyInTime>().timeToDesactive = 0;
            s.Create("later").AddComponent<DestroyInTime>().timeToDesactive = 10;
        });
        var later = w.Runtime.Find("later")!.GetComponent<DestroyInTime>()!;
        var soon = w.Runtime.Find("soon")!;
        w.Step();
        Assert.False(soon.activeSelf);
        // This replaces whatever the first step had counted. From -30 up to 10 is 40 steps at one
        // a step, so the object is still active after 39 and gone on the next. Its time must then
        // be back at 0, so the head start is not kept for another use.
        later.time = -30;
        w.Step(39);
        Assert.True(later.gameObject.activeSelf);
        w.Step();
        Assert.False(later.gameObject.activeSelf);
        Assert.Equal(0, later.time);
    }

    [Fact]
    public void The_shield_bubble_grows_to_its_size_and_restarts_small()
    {
        var w = TestWorld.Start();
        var shield = w.Fighter.Shield;
        var bubble = shield.GetComponent<BouclierAbility>()!;
        shield.SetActive(true);
        w.Step(40);
        Assert.True(bubble.reachMaxSize);
        // The bubble may pass sizeMax by up to one growFactor, as it grows by whole increments and
        // stops once it is there.
        Assert.InRange(bubble.size, bubble.sizeMax, bubble.sizeMax + bubble.growFactor);
        Assert.Equal(bubble.size, shield.transform.localScale.X);
        // No step is run after the toggle, so the base size and the cleared flag must come from
        // switching the shield off and on, not from its next update.
        shield.SetActive(false);
        shield.SetActive(true);
        Assert.Equal(Content.FighterTuning.ShieldBaseSize, shield.transform.localScale.X);
        Assert.False(bubble.reachMaxSize);
    }

    [Fact]
    public void A_part_with_pose_reset_comes_back_where_it_was_enabled_with_z_0()
    {
        var w = TestWorld.Start(fighter: false, extra: s =>
        {
            var part = s.Create("part").At(3, 4, 25);
            // Depth is 2 both here and in the later move, so the 0 expected at the end can come
            // only from the component. The part has no parent, so its local position is also its
            // place in the world.
            part.transform.localPosition = new Vector3(3, 4, 2);
            part.AddComponent<DistanceCorrection>();
        });
        var go = w.Runtime.Find("part")!;
        go.transform.position = new Vector3(9, 9, 2);
        // Switching the part off is what puts it back, at once and without a step.
        go.SetActive(false);
        Assert.Equal(new Vector3(3, 4, 0), go.transform.position);
        Assert.Equal(25, go.transform.angleDegrees, 3);
    }

    [Fact]
    public void The_growth_pick_up_acts_once()
    {
        var w = TestWorld.Start(extra: s =>
        {
            var pick = s.Create("pick").At(30, 2.5f);
            var c = pick.AddComponent<CircleCollider2D>();
            c.radius = 0.6f;
            c.isTrigger = true;
            pick.AddComponent<ColideResetJump>();
            // The pick-up stays off until the fighter's layers are changed and it has been moved
            // onto the torso, so that all the parts in reach meet it together.
            pick.SetActive(false);
        });
        w.Step();
        // Red body parts (layer 11) set it off; several enter at once and it grows the fighter once.
        foreach (var go in w.Fighter.Root.SelfAndDescendants()) if (go.layer == 8) go.layer = 11;
        // If Find gives nothing for the inactive pick-up, it is looked up by name among the root
        // objects of the fighter's scene.
        var pick = w.Runtime.Find("pick") ?? w.Fighter.Root.scene!.rootObjects.First(o => o.name == "pick");
        var torso = w.Fighter.Body("Corps").position;
        pick.transform.position = new Vector3(torso, 0);
        pick.SetActive(true);
        w.Step(3);
        Assert.False(pick.activeSelf);
        Assert.False(pick.GetComponent<ColideResetJump>()!.mutation);
        // One growth gives 1.3; a second by the same factor would give 1.69. The torso and a foot
        // are both checked, so the whole fighter has to grow and not just the part that was
        // touched.
        Assert.Equal(1.3f, w.Fighter.Body("Corps").transform.localScale.X, 4);
        Assert.Equal(1.3f, w.Fighter.Body("pied").transform.localScale.Y, 4);
    }
}
