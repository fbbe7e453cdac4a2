/*
 * Exercises the 2D physics layer through its components: bodies, joints, colliders, effectors,
 * contact and trigger callbacks, and scene loading. Most tests hand TestGame.Start a callback that
 * builds the scene, keep the components they need in captured locals, step the runtime and compare
 * the outcome with hand-worked positions or speeds. The scene reload tests make a GameRuntime
 * themselves, so that one runtime can load two scenes in turn. Small recorder components override
 * the engine's callbacks and store what arrives, for the test to read once the steps are over.
 * Many expected numbers rest on a step of 0.02 s.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests.Physics;

public class PhysicsTests
{
    /// <summary>
    /// Leaves gravity on and the body type alone, so a caller that wants a floating or fixed ball
    /// sets that on the returned body while the scene is still being built.
    /// </summary>
    static Rigidbody2D Ball(Scene s, string name, float x, float y, int layer = 0, float radius = 0.5f)
    {
        var go = s.Create(name).At(x, y);
        go.layer = layer;
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }

    /// <summary>
    /// The box is 2 high and centred at y = -1, so its top face lies at y = 0 and its underside at
    /// -2, which the height checks in the tests count on. It has no Rigidbody2D and therefore
    /// stands still.
    /// </summary>
    static GameObject Ground(Scene s, int layer = 10)
    {
        var g = s.Create("ground").At(0, -1);
        g.layer = layer;
        g.AddComponent<BoxCollider2D>().size = new Vector2(40, 2);
        return g;
    }

    sealed class Contacts : Component
    {
        // Reports are reused after the callback: keep what was read, not the report.
        public List<(string other, Vector2 point, Vector2 normal, Vector2 relative)> enter = new();
        public List<string> triggers = new();
        protected internal override void OnCollisionEnter2D(Collision2D c)
            => enter.Add((c.gameObject.name, c.GetContact(0).point, c.GetContact(0).normal, c.relativeVelocity));
        protected internal override void OnTriggerEnter2D(Collider2D o) => triggers.Add("enter " + o.name);
        protected internal override void OnTriggerStay2D(Collider2D o) => triggers.Add("stay " + o.name);
        protected internal override void OnTriggerExit2D(Collider2D o) => triggers.Add("exit " + o.name);
    }

    [Fact]
    public void A_move_request_reaches_its_target_in_one_step_and_its_velocity_does_not_linger()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s => { rb = Ball(s, "b", 0, 5); rb.gravityScale = 0; });
        rt.Step();
        rb!.MovePosition(new Vector2(1, 5));
        rt.Step();
        Assert.Equal(1f, rb.position.X, 3);
        Assert.Equal(0f, rb.velocity.X, 3);
        Assert.Equal(1f, rb.transform.position.X, 3);
    }

    [Fact]
    public void A_force_pushes_for_one_step_only()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s => { rb = Ball(s, "b", 0, 5); rb.gravityScale = 0; rb.mass = 2; });
        rt.Step();
        rb!.AddForce(new Vector2(10, 0));
        rt.Step();
        var once = rb.velocity.X;
        // Force over mass times step length: 10 / 2 * 0.02 = 0.1. A force that was not cleared
        // would add that again in each of the ten steps after, giving 1.1.
        Assert.Equal(10f / 2 * rt.time.fixedDeltaTime, once, 4);
        for (int i = 0; i < 10; i++) rt.Step();
        Assert.Equal(once, rb.velocity.X, 4);
    }

    public enum Push { Force, ForceAtOrigin, AreaEffector }

    /// A body whose shape sits two units off its origin, as a weapon's blade sits off its grip.
    [Theory]
    [InlineData(Push.Force, false)]
    [InlineData(Push.AreaEffector, false)]
    [InlineData(Push.ForceAtOrigin, true)]
    public void A_force_on_a_body_moves_it_from_its_centre_of_mass_and_only_a_force_at_a_point_turns_it(Push push, bool turns)
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            var go = s.Create("blade").At(0, 0);
            go.layer = 8;
            rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            var shape = go.AddComponent<CircleCollider2D>();
            shape.radius = 0.5f;
            shape.offset = new Vector2(2, 0);
            if (push == Push.AreaEffector)
            {
                var field = s.Create("field").At(0, 0);
                var area = field.AddComponent<BoxCollider2D>();
                area.size = new Vector2(20, 20);
                area.isTrigger = true;
                var e = field.AddComponent<AreaEffector2D>();
                e.forceMagnitude = 10;
                e.forceAngle = 90;
                e.useGlobalAngle = true;
                e.colliderMask = 1 << 8;
            }
        });
        rt.Step();
        // Taken after one step and used as the base line for the rise. The circle is the body's
        // only shape, so the centre of mass is the circle's centre, 2 units along x.
        var centre = rb!.worldCenterOfMass;
        Assert.Equal(2f, centre.X, 3);
        for (int i = 0; i < 20; i++)
        {
            // A force lasts one step, so it is given again before each one.
            if (push == Push.Force) rb.AddForce(new Vector2(0, 10));
            // The origin is 2 units left of the centre of mass, so this force has a lever: at the
            // start the turning moment is -2 * 10 = -20, clockwise. The check below takes the
            // absolute value and does not depend on that sign.
            if (push == Push.ForceAtOrigin) rb.AddForceAtPosition(new Vector2(0, 10), rb.position);
            rt.Step();
        }
        Assert.True(rb.worldCenterOfMass.Y - centre.Y > 0.1f, $"centre rose only {rb.worldCenterOfMass.Y - centre.Y}");
        if (turns) Assert.True(MathF.Abs(rb.angularVelocity) > 1f, $"turned at {rb.angularVelocity} deg/s");
        else
        {
            Assert.Equal(0f, rb.angularVelocity, 3);
            Assert.Equal(0f, rb.rotation, 3);
        }
    }

    [Fact]
    public void A_move_request_collides_on_the_way()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            // Starts 0.1 above the ground's top, so the first request already runs into it.
            // Resting height is 0.5, and the check allows 0.1 of sinking.
            rb = Ball(s, "b", 0, 0.6f, radius: 0.5f);
            rb.gravityScale = 0;
            Ground(s);
        });
        rt.Step();
        for (int i = 0; i < 10; i++) { rb!.MovePosition(new Vector2(0, -1f)); rt.Step(); }
        Assert.True(rb!.position.Y > 0.4f, $"sank to {rb.position.Y}");
    }

    [Fact]
    public void Hinge_angle_is_the_connected_bodys_turn_counter_clockwise_in_degrees()
    {
        Rigidbody2D? a = null, b = null;
        HingeJoint2D? hinge = null;
        var rt = TestGame.Start(s =>
        {
            a = Ball(s, "a", 0, 0); a.bodyType = RigidbodyType2D.Static;
            b = Ball(s, "b", 1, 0); b.gravityScale = 0;
            hinge = a.gameObject.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(1, 0);
            hinge.connectedBody = b;
        });
        rt.Step();
        // Ten turns of 3 degrees add up to about 30. The hinge sits on a, so a positive reading
        // shows that it is b's turn that counts; a's turn as seen from b would read -30.
        for (int i = 0; i < 10; i++) { b!.MoveRotation(b.rotation + 3f); rt.Step(); }
        Assert.InRange(hinge!.jointAngle, 25f, 35f);
    }

    /// A rod hinged at its end swings down under the share of gravity its scale gives: the share taken off acts at
    /// the centre of mass, not at the hinge, so half gravity turns it half as far as full gravity.
    [Fact]
    public void A_hinged_rod_swings_under_its_gravity_scale_share_of_gravity()
    {
        float SwungAfter10Steps(float gravityScale)
        {
            Rigidbody2D? rod = null;
            var rt = TestGame.Start(s =>
            {
                var anchor = s.Create("anchor").At(0, 5).AddComponent<Rigidbody2D>();
                anchor.bodyType = RigidbodyType2D.Kinematic;
                var go = s.Create("rod").At(0, 5);
                var box = go.AddComponent<BoxCollider2D>();
                box.size = new Vector2(2, 0.1f);
                // Half the length as offset puts one end of the rod at the body's origin, where
                // the hinge holds it, and the centre of mass 1 unit out, where gravity gets its
                // lever.
                box.offset = new Vector2(1, 0);
                rod = go.AddComponent<Rigidbody2D>();
                rod.gravityScale = gravityScale;
                go.AddComponent<HingeJoint2D>().connectedBody = anchor;
            });
            rt.Step(10);
            // Falling turns the rod clockwise, which is negative rotation; the sign is flipped so
            // that a larger swing is a larger number.
            return -rod!.rotation;
        }
        float full = SwungAfter10Steps(1);
        // Guards the ratios below too, which would mean little if the full swing were close to
        // zero. Ten steps are short enough for the rod to stay fairly near level, where the angle
        // grows roughly in proportion to gravity.
        Assert.InRange(full, 10f, 30f);
        Assert.Equal(0f, SwungAfter10Steps(0), 3);
        Assert.InRange(SwungAfter10Steps(0.5f) / full, 0.45f, 0.55f);
        Assert.InRange(SwungAfter10Steps(0.1f) / full, 0.08f, 0.12f);
    }

    [Fact]
    public void Hinge_limits_hold_when_switched_on()
    {
        Rigidbody2D? b = null;
        HingeJoint2D? hinge = null;
        var rt = TestGame.Start(s =>
        {
            var a = Ball(s, "a", 0, 0); a.bodyType = RigidbodyType2D.Static;
            // Starts 1 unit to the side of the hinge, so gravity turns it clockwise until the
            // lower limit, -20, stops it; the check allows 3 degrees of give.
            b = Ball(s, "b", 1, 0);
            hinge = a.gameObject.AddComponent<HingeJoint2D>();
            hinge.connectedBody = b;
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(-20, 20);
        });
        rt.Step(100);   // gravity swings b down, clockwise
        Assert.InRange(hinge!.jointAngle, -23f, -17f);
    }

    [Fact]
    public void Contact_begin_is_delivered_after_the_step_with_the_other_object_points_and_impact_speed()
    {
        Contacts? seen = null;
        var rt = TestGame.Start(s =>
        {
            var rb = Ball(s, "ball", 0, 3);
            rb.velocity = new Vector2(0, -5);
            seen = rb.gameObject.AddComponent<Contacts>();
            Ground(s);
        });
        rt.Step(60);
        var c = seen!.enter[0];
        Assert.Equal("ground", c.other);
        Assert.InRange(c.point.Y, -0.1f, 0.1f);
        // The relative velocity is the other object's minus this one's: 0 - (-v) = +v, and gravity
        // has raised v above the starting 5. A speed read once the ground had stopped the ball
        // would be near 0.
        Assert.True(c.relative.Y > 5f, $"relative velocity {c.relative}");
        Assert.True(c.normal.Y > 0.9f, "the normal pushes the ball up");
    }

    [Fact]
    public void Triggers_report_enter_then_stay_then_exit()
    {
        Contacts? seen = null;
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            var zone = s.Create("zone").At(0, 0);
            zone.AddComponent<BoxCollider2D>().isTrigger = true;
            seen = zone.AddComponent<Contacts>();
            // At 0.2 units a step the ball spends several steps inside the zone, enough for a stay
            // report, and 60 steps carry it 12 units, well out of the other side.
            rb = Ball(s, "ball", -3, 0, radius: 0.2f);
            rb.gravityScale = 0;
            rb.velocity = new Vector2(10, 0);
        });
        rt.Step(60);
        Assert.Equal("enter ball", seen!.triggers[0]);
        Assert.Contains("stay ball", seen.triggers);
        Assert.Equal("exit ball", seen.triggers[^1]);
        Assert.Single(seen.triggers, t => t.StartsWith("enter"));
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            rb = Ball(s, "b", 0, 2, layer: 8);
            Ground(s, layer: 10);
        });
        rt.physics.IgnoreLayerCollision(8, 10);
        rt.Step(100);
        // Below -2 the centre is past the ground's underside, so the ball went through and did not
        // merely sink in.
        Assert.True(rb!.position.Y < -2f);
        Assert.True(rt.physics.GetIgnoreLayerCollision(10, 8));
    }

    [Fact]
    public void A_point_effector_pushes_bodies_of_its_mask_away()
    {
        Rigidbody2D? near = null, masked = null;
        var rt = TestGame.Start(s =>
        {
            var blast = s.Create("blast").At(0, 0);
            var area = blast.AddComponent<CircleCollider2D>();
            area.radius = 3;
            area.isTrigger = true;
            var e = blast.AddComponent<PointEffector2D>();
            e.forceMagnitude = 100;
            // Both balls lie inside the area, one on each side; only near's layer, 8, has its bit
            // in the mask, so masked must keep a speed of 0.
            e.colliderMask = 1 << 8;
            near = Ball(s, "near", 1, 0, layer: 8); near.gravityScale = 0;
            masked = Ball(s, "masked", -1, 0, layer: 9); masked.gravityScale = 0;
        });
        rt.Step(10);
        Assert.True(near!.velocity.X > 1f);
        Assert.Equal(0f, masked!.velocity.X, 3);
    }

    [Fact]
    public void Frozen_axes_stay_put_and_a_moved_transform_teleports_its_body()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            rb = Ball(s, "b", 0, 5);
            // Gravity stays on, so a height still at 5 shows that the frozen axis holds against a
            // steady pull, while x is free to cover 2 * 50 * 0.02 = 2 units.
            rb.constraints = RigidbodyConstraints2D.FreezePositionY;
            rb.velocity = new Vector2(2, 0);
        });
        rt.Step(50);
        Assert.Equal(5f, rb!.position.Y, 3);
        Assert.True(rb.position.X > 1.5f);
        rb.transform.position = new Vector3(-7, 5, 0);
        rt.Step();
        // One step at 2 units a second adds no more than 0.04, so the body must have jumped to -7
        // rather than moved there from about x = 2.
        Assert.InRange(rb.position.X, -7f, -6.9f);
    }

    [Fact]
    public void Overlap_point_finds_the_collider_under_a_point_on_the_given_layers()
    {
        var rt = TestGame.Start(s => Ground(s, layer: 10));
        rt.Step();
        Assert.Equal("ground", rt.physics.OverlapPoint(new Vector2(3, -1))?.name);
        Assert.Null(rt.physics.OverlapPoint(new Vector2(3, -1), 1 << 8));
        Assert.Null(rt.physics.OverlapPoint(new Vector2(3, 5)));
    }
}

public class PhysicsEdgeTests
{
    sealed class Exits : Component
    {
        public int exits;
        /// <summary>
        /// Below zero means nothing was hit yet. A length is never negative, so the first contact
        /// settles the value and later ones leave it.
        /// </summary>
        public float speedSeen = -1;
        protected internal override void OnTriggerExit2D(Collider2D o) => exits++;
        protected internal override void OnCollisionEnter2D(Collision2D c)
        {
            if (speedSeen < 0) speedSeen = c.relativeVelocity.Length();
        }
    }

    [Fact]
    public void Disabling_a_trigger_over_an_overlap_fires_an_exit_on_the_other_side()
    {
        Exits? seen = null;
        BoxCollider2D? zone = null;
        var rt = TestGame.Start(s =>
        {
            zone = s.Create("zone").AddComponent<BoxCollider2D>();
            zone.isTrigger = true;
            var ball = s.Create("ball");
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            ball.AddComponent<CircleCollider2D>().radius = 0.2f;
            seen = ball.AddComponent<Exits>();
        });
        rt.Step(3);
        // The shapes still overlap here; it is the trigger going away that must end the pair, and
        // the exit is counted on the ball, whose own collider did not change.
        zone!.enabled = false;
        rt.Step(2);
        Assert.Equal(1, seen!.exits);
    }

    [Fact]
    public void A_moved_body_hits_with_the_moves_velocity_and_keeps_none_of_it()
    {
        Exits? seen = null;
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            // The wall's near face is at x = 1, so a ball of radius 0.5 touches it when its centre
            // gets to 0.5, the first move's target.
            var wall = s.Create("wall").At(1.5f, 0);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1, 10);
            var ball = s.Create("ball");
            rb = ball.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            ball.AddComponent<CircleCollider2D>().radius = 0.5f;
            seen = ball.AddComponent<Exits>();
        });
        rt.Step();
        // Stops at the first contact, so the velocity checked below is that of the step which hit;
        // five tries bound the loop if no contact comes.
        for (int i = 0; i < 5 && seen!.speedSeen < 0; i++) { rb!.MovePosition(rb.position + new Vector2(0.5f, 0)); rt.Step(); }
        Assert.Equal(25f, seen!.speedSeen, 1);           // 0.5 units in a 0.02 s step
        Assert.Equal(0f, rb!.velocity.Length(), 3);
    }

    [Fact]
    public void A_growing_static_circle_collides_at_its_new_size_and_shrinks_back()
    {
        GameObject? bubble = null;
        var rt = TestGame.Start(s =>
        {
            bubble = s.Create("bubble");
            bubble.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        rt.Step();
        Assert.Null(rt.physics.OverlapPoint(new Vector2(1.5f, 0)));
        for (int i = 1; i <= 4; i++)
        {
            bubble!.transform.localScale = new Vector3(i, i, 1);
            rt.Step();
        }
        Assert.NotNull(rt.physics.OverlapPoint(new Vector2(1.9f, 0)));   // radius 2
        bubble!.transform.localScale = Vector3.One;
        rt.Step();
        Assert.Null(rt.physics.OverlapPoint(new Vector2(0.6f, 0)));
    }

    [Fact]
    public void A_zero_scale_builds_no_shape_until_the_scale_returns()
    {
        GameObject? box = null;
        var rt = TestGame.Start(s =>
        {
            box = s.Create("box");
            box.transform.localScale = new Vector3(0, 1, 1);
            box.AddComponent<BoxCollider2D>();
        });
        rt.Step();
        Assert.Null(rt.physics.OverlapPoint(Vector2.Zero));
        // Twice the width puts the edge at 1, so a hit at 0.9 shows the shape was built at the new
        // scale and not at its plain width of 1.
        box!.transform.localScale = new Vector3(2, 1, 1);
        rt.Step();
        Assert.NotNull(rt.physics.OverlapPoint(new Vector2(0.9f, 0)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_fast_bullet_body_does_not_tunnel_through_a_thin_bar(bool barMoves, bool concave)
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            var bar = s.Create("bar").At(0, 0);
            bar.AddComponent<BoxCollider2D>().size = new Vector2(20, 0.1f);
            if (barMoves)
            {
                // A floating limb: dynamic, weightless, heavy enough not to be knocked through itself.
                var body = bar.AddComponent<Rigidbody2D>();
                body.gravityScale = 0;
                body.mass = 50;
            }
            var ball = s.Create("ball").At(0, 5);
            rb = ball.AddComponent<Rigidbody2D>();
            rb.isBullet = true;
            // A concave blade is several convex pieces: each is swept.
            if (concave) ball.AddComponent<PolygonCollider2D>().points = new Vector2[] { new(-0.3f, -0.2f), new(0.3f, -0.2f), new(0.3f, -0.1f), new(-0.2f, -0.1f), new(-0.2f, 0.3f), new(-0.3f, 0.3f) };
            else ball.AddComponent<CircleCollider2D>().radius = 0.1f;
            // 90 units a second is 1.8 units a step, while the bar is 0.1 thick: without a sweep
            // the ball could be above it in one step and below it in the next.
            rb.velocity = new Vector2(0, -90);
        });
        rt.Step(30);
        var barY = rt.Find("bar")!.transform.position.Y;
        Assert.True(rb!.position.Y > barY, $"passed through to {rb.position.Y} (bar at {barY})");
    }
}

/// <summary>
/// Triggers between objects that have no Rigidbody2D, plus a check of Translate that needs no
/// runtime. Nothing here moves by itself; each overlap comes from writing to a transform.
/// </summary>
public class StillOverlapTests
{
    sealed class Log2 : Component
    {
        public List<string> seen = new();
        protected internal override void OnTriggerEnter2D(Collider2D o) => seen.Add("enter " + o.name);
        protected internal override void OnTriggerExit2D(Collider2D o) => seen.Add("exit " + o.name);
    }

    [Fact]
    public void A_static_trigger_reports_a_static_shape_moved_into_it_and_out_again()
    {
        Log2? zone = null;
        GameObject? block = null;
        var rt = TestGame.Start(s =>
        {
            var z = s.Create("zone");
            z.AddComponent<BoxCollider2D>().isTrigger = true;
            zone = z.AddComponent<Log2>();
            block = s.Create("block").At(5, 0);
            block.AddComponent<BoxCollider2D>();
        });
        rt.Step(2);
        block!.transform.position = new Vector3(0.5f, 0, 0);
        rt.Step(2);
        block.transform.position = new Vector3(5, 0, 0);
        rt.Step(2);
        Assert.Equal(new[] { "enter block", "exit block" }, zone!.seen);
    }

    [Fact]
    public void A_static_trigger_reports_a_static_circle_that_grows_into_it()
    {
        Log2? zone = null;
        GameObject? bubble = null;
        var rt = TestGame.Start(s =>
        {
            // Corner to corner with the bubble's bounds: close enough to be looked at before it grows.
            var z = s.Create("zone").At(1, 1);
            z.AddComponent<BoxCollider2D>().isTrigger = true;
            zone = z.AddComponent<Log2>();
            bubble = s.Create("bubble");
            bubble.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        rt.Step(2);
        // Touching bounds are not an overlap: the circle's rim ends at 0.5, short of the zone's
        // corner 0.71 away.
        Assert.Empty(zone!.seen);
        bubble!.transform.localScale = new Vector3(1.6f, 1.6f, 1);   // radius 0.8 reaches the corner at 0.71
        rt.Step(2);
        Assert.Equal(new[] { "enter bubble" }, zone.seen);
    }

    [Fact]
    public void Translate_moves_in_the_objects_own_axes_by_default()
    {
        var go = new GameObject("g").At(1, 1, 90);
        // Turned by 90 degrees, the object's x axis points up the world's y, so (1, 1) goes to (1,
        // 3); in world space the same vector then takes x from 1 to 3.
        go.transform.Translate(new Vector3(2, 0, 0));
        Assert.Equal(1f, go.transform.position.X, 4);
        Assert.Equal(3f, go.transform.position.Y, 4);
        go.transform.Translate(new Vector3(2, 0, 0), Space.World);
        Assert.Equal(3f, go.transform.position.X, 4);
    }
}

public class MassTests
{
    [Fact]
    public void Freezing_and_freeing_rotation_keeps_the_bodys_mass()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            var go = s.Create("torso");
            rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 5;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.35f, 0.6f);
        });
        rt.Step();
        // Each change of constraints gets its own step, so both the frozen and the freed state
        // pass through the simulation before the mass is read.
        rb!.constraints = RigidbodyConstraints2D.FreezeAll;
        rt.Step();
        rb.constraints = RigidbodyConstraints2D.None;
        rt.Step();
        Assert.Equal(5f, rb.body!.Mass, 3);
        rb.AddForce(new Vector2(0, 100), ForceMode2D.Impulse);
        Assert.Equal(20f, rb.velocity.Y, 0);   // 100 / 5, less a step's gravity at most
    }
}

public class SceneReloadTests
{
    [Fact]
    public void A_scene_that_had_bodies_in_contact_is_collected_once_another_is_loaded()
    {
        var rt = new GameRuntime(new RuntimeOptions());
        var old = LoadFallingBalls(rt);
        rt.Step(60);
        rt.scenes.LoadNow(new SceneDefinition("next", s => s.Create("empty")));
        rt.Step(2);
        // An object with a finalizer survives the collection that finds it and is freed by a later
        // one, so collecting is repeated.
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        // The physics engine reuses its broadphase nodes and contacts; none may keep the old objects alive.
        Assert.False(old.IsAlive);
    }

    [Fact]
    public void A_scene_runs_the_same_after_another_as_on_its_own()
    {
        // A pile of boxes settling: its contacts are solved in the order the broadphase hands out its nodes.
        static Vector2[] Pile(GameRuntime rt)
        {
            var boxes = new List<Transform>();
            rt.scenes.LoadNow(new SceneDefinition("pile", s =>
            {
                s.Create("ground").At(0, -1).AddComponent<BoxCollider2D>().size = new Vector2(20, 2);
                for (int i = 0; i < 12; i++)
                {
                    // Rows of four, with integer division picking the row: i = 5 gives x = -0.4, y
                    // = 1.7 and a tilt of 35 degrees.
                    var box = s.Create("box").At((i % 4) * 0.9f - 1.3f, 0.6f + i / 4 * 1.1f, i * 7);
                    box.AddComponent<Rigidbody2D>();
                    box.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
                    boxes.Add(box.transform);
                }
            }));
            rt.Step(120);
            return boxes.Select(b => new Vector2(b.position.X, b.position.Y)).ToArray();
        }

        var alone = Pile(new GameRuntime(new RuntimeOptions()));
        var rt = new GameRuntime(new RuntimeOptions());
        LoadFallingBalls(rt);
        rt.Step(60);
        // Compares positions exactly, with no tolerance: contacts solved in another order could
        // differ in the last digits, and that counts as a failure.
        Assert.Equal(alone, Pile(rt));
    }

    /// <summary>
    /// Inlining could let the ball's reference live on in the caller's frame and keep it from being
    /// collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference LoadFallingBalls(GameRuntime rt)
    {
        GameObject? first = null;
        rt.scenes.LoadNow(new SceneDefinition("balls", s =>
        {
            s.Create("ground").At(0, -1).AddComponent<BoxCollider2D>().size = new Vector2(20, 2);
            for (int i = 0; i < 4; i++)
            {
                var ball = s.Create("ball").At(i * 0.3f, 1 + i);
                ball.AddComponent<Rigidbody2D>();
                ball.AddComponent<CircleCollider2D>().radius = 0.4f;
                // The builder's closure holds this ball as well, so the old scene definition must
                // be let go too before the weak reference can die.
                first ??= ball;
            }
        }));
        return new WeakReference(first);
    }
}
