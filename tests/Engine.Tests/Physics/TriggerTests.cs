/*
 * Covers what triggers report and what they cost: overlaps with moving and still bodies, the
 * switch between trigger and solid, and shapes that are moved or resized onto each other. Each
 * test builds its scene in the TestGame.Start callback and lets Counts components add up the
 * enter, exit and collision callbacks while the runtime steps. The totals are cumulative, so later
 * asserts build on earlier ones. Two tests pass a repeatable action to Allocations.Least after a
 * warm-up and expect zero bytes.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class Counts : Component
    {
        public int enters, exits, collisions;
        protected internal override void OnTriggerEnter2D(Collider2D o) => enters++;
        protected internal override void OnTriggerExit2D(Collider2D o) => exits++;
        protected internal override void OnCollisionEnter2D(Collision2D c) => collisions++;
    }

    static Rigidbody2D Body(Scene s, string name, float x, float y, bool box)
    {
        var go = s.Create(name).At(x, y);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        if (box) go.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.3f);
        else go.AddComponent<CircleCollider2D>().radius = 0.2f;
        return rb;
    }

    [Fact]
    public void A_warm_trigger_overlapping_moving_bodies_allocates_nothing_per_step()
    {
        var bodies = new List<Rigidbody2D>();
        Counts? zone = null, carried = null;
        var rt = TestGame.Start(s =>
        {
            // A standing zone, and a trigger carried by a spinning body, both over boxes and circles that move.
            var z = s.Create("zone").At(0, 0);
            z.AddComponent<BoxCollider2D>().size = new Vector2(12, 12);
            z.GetComponent<BoxCollider2D>()!.isTrigger = true;
            zone = z.AddComponent<Counts>();
            var spinner = Body(s, "spinner", 0, 0, box: false);
            var reach = s.Create("reach").Under(spinner.gameObject).At(0, 0);
            var area = reach.AddComponent<CircleCollider2D>();
            area.radius = 3;
            area.isTrigger = true;
            carried = reach.AddComponent<Counts>();
            spinner.angularVelocity = 90;
            for (int i = 0; i < 6; i++)
            {
                // Columns 1 unit apart from -2.5 to 2.5, heights cycling through -1, 0 and 1: the
                // farthest centre is 2.69 from the middle, inside the carried circle of radius 3.
                // Even ones are boxes drifting right, odd ones circles drifting left.
                var rb = Body(s, "b" + i, -2.5f + i, (i % 3) - 1, box: i % 2 == 0);
                rb.velocity = new Vector2(i % 2 == 0 ? 0.5f : -0.5f, 0.3f);
                bodies.Add(rb);
            }
        });
        // The overlaps must have begun before the measured steps, so that those contain running
        // overlaps and not their start.
        rt.Step(5);
        Assert.Equal(8, zone!.enters);   // the six, the spinner's own circle and the trigger it carries
        Assert.True(carried!.enters >= 4);
        long bytes = Allocations.Least(() =>
        {
            for (int i = 0; i < 10; i++) rt.Step();
        });
        Assert.Equal(0, bytes);
        Assert.Equal(0, zone.exits);
        Assert.Equal(0, zone.collisions);   // a trigger pushes nothing
    }

    [Fact]
    public void A_collider_switched_between_trigger_and_solid_meets_what_it_already_overlaps_the_new_way()
    {
        Rigidbody2D? ball = null;
        BoxCollider2D? block = null;
        Counts? seen = null;
        var rt = TestGame.Start(s =>
        {
            var g = s.Create("block").At(0, 0);
            block = g.AddComponent<BoxCollider2D>();
            block.size = new Vector2(4, 1);
            seen = g.AddComponent<Counts>();
            // The block's top is at 0.5 and the ball's underside starts at 0.45, so the two meet
            // at once and the ball settles near 0.75.
            var go = s.Create("ball").At(0, 0.7f);
            ball = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.25f;
        });
        rt.Step(30);
        Assert.True(seen!.collisions >= 1);
        float resting = ball!.position.Y;
        Assert.True(resting > 0.6f, $"the ball rests on the block at {resting}");

        block!.isTrigger = true;
        // Three steps are enough to sink measurably but too few to fall through; the ball has to
        // be still in the block when it turns solid again.
        rt.Step(3);
        Assert.Equal(1, seen.enters);
        Assert.True(ball.position.Y < resting - 0.01f, "a trigger holds nothing up");

        int before = seen.collisions;
        float sunk = ball.position.Y;
        block.isTrigger = false;
        rt.Step(30);
        Assert.Equal(1, seen.exits);
        Assert.True(seen.collisions > before, "the block, solid again, meets the ball sunk in it");
        Assert.True(ball.position.Y > sunk, $"and pushes it back out: {sunk} -> {ball.position.Y}");
    }

    /// <summary>
    /// How the bolt travels: MovePosition on a kinematic body, a velocity on a kinematic body, or,
    /// with no body, a write to its transform.
    /// </summary>
    public enum Mover { KinematicMoved, KinematicVelocity, StaticByTransform }

    // Pairs with no dynamic side are found by a search around each trigger that is not dynamic: it must search
    // where the trigger is now, not where it was made, and find a still one that something moved onto.
    [Theory]
    [InlineData(Mover.KinematicMoved, RigidbodyType2D.Static, true)]
    [InlineData(Mover.KinematicMoved, RigidbodyType2D.Kinematic, true)]
    [InlineData(Mover.KinematicVelocity, RigidbodyType2D.Static, true)]
    [InlineData(Mover.KinematicVelocity, RigidbodyType2D.Kinematic, true)]
    [InlineData(Mover.StaticByTransform, RigidbodyType2D.Static, true)]
    [InlineData(Mover.StaticByTransform, RigidbodyType2D.Kinematic, true)]
    [InlineData(Mover.KinematicVelocity, RigidbodyType2D.Static, false)]
    [InlineData(Mover.StaticByTransform, RigidbodyType2D.Static, false)]
    public void A_trigger_moved_onto_a_body_that_is_not_dynamic_enters_it_and_exits_when_moved_off(Mover mover, RigidbodyType2D target, bool triggerMoves)
    {
        Rigidbody2D? carrier = null;
        GameObject? zone = null;
        Counts? seen = null, met = null;
        var rt = TestGame.Start(s =>
        {
            zone = s.Create("bolt").At(-10, 5);
            zone.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            zone.GetComponent<BoxCollider2D>()!.isTrigger = triggerMoves;
            seen = zone.AddComponent<Counts>();
            if (mover != Mover.StaticByTransform)
            {
                carrier = zone.AddComponent<Rigidbody2D>();
                carrier.bodyType = RigidbodyType2D.Kinematic;
            }
            var floor = s.Create("floor").At(10, 0);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(4, 1);
            // Exactly one of the two is the trigger; with triggerMoves false it is the standing
            // floor that has to notice the arrival.
            floor.GetComponent<BoxCollider2D>()!.isTrigger = !triggerMoves;
            if (target == RigidbodyType2D.Kinematic) floor.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            met = floor.AddComponent<Counts>();
        });
        rt.Step(3);
        Assert.Equal(0, seen!.enters);

        void MoveTo(float x, float y)
        {
            switch (mover)
            {
                case Mover.KinematicMoved: carrier!.MovePosition(new Vector2(x, y)); rt.Step(3); break;
                case Mover.StaticByTransform: zone!.transform.position = new Vector3(x, y, 0); rt.Step(3); break;
                default:
                    var from = carrier!.position;
                    // Covers the distance in ten steps of 0.02 s: from (-10, 5) to (10, 0.5) that
                    // is (20, -4.5) / 0.2 = (100, -22.5). The velocity is cleared afterwards, or
                    // the bolt would run on past its target.
                    carrier.velocity = (new Vector2(x, y) - from) / (10 * 0.02f);
                    rt.Step(10);
                    carrier.velocity = Vector2.Zero;
                    rt.Step(2);
                    break;
            }
        }

        // Here the bolt spans y from 0 to 1 and the floor from -0.5 to 0.5, so they overlap by
        // half a unit; at y = 5 they are well apart. Both sides must count the same.
        MoveTo(10, 0.5f);
        Assert.Equal((1, 0), (seen.enters, seen.exits));
        Assert.Equal((1, 0), (met!.enters, met.exits));
        MoveTo(10, 5);
        Assert.Equal((1, 1), (seen.enters, seen.exits));
        Assert.Equal((1, 1), (met.enters, met.exits));

        // The round trip starts and ends at (10, 5), so it can be run any number of times; the
        // last check therefore compares enters with exits and not with fixed totals.
        long bytes = Allocations.Least(() => { MoveTo(10, 0.5f); MoveTo(10, 5); });
        Assert.Equal(0, bytes);
        Assert.Equal(seen.enters, seen.exits);
    }

    [Fact]
    public void A_still_trigger_that_grows_onto_a_still_collider_enters_it_and_exits_when_it_shrinks_back()
    {
        GameObject? blast = null;
        Counts? seen = null;
        var rt = TestGame.Start(s =>
        {
            // A blast grows in place: its circle is resized, not rebuilt, and keeps the bounds it was made with.
            blast = s.Create("blast").At(0, 0);
            var circle = blast.AddComponent<CircleCollider2D>();
            circle.radius = 0.5f;
            circle.isTrigger = true;
            seen = blast.AddComponent<Counts>();
            s.Create("wall").At(3, 0).AddComponent<BoxCollider2D>().size = new Vector2(1, 4);
        });
        rt.Step(2);
        // The wall's near face is at 2.5 and the radius is half the scale: 1.5 falls short, 3
        // reaches in, 1 is clear again. The counts add up over the three sizes.
        foreach (var (scale, enters, exits) in new[] { (3f, 0, 0), (6f, 1, 0), (2f, 1, 1) })
        {
            blast!.transform.localScale = new Vector3(scale, scale, 1);
            rt.Step(2);
            Assert.Equal((enters, exits), (seen!.enters, seen.exits));
        }
    }
}
