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
                var rb = Body(s, "b" + i, -2.5f + i, (i % 3) - 1, box: i % 2 == 0);
                rb.velocity = new Vector2(i % 2 == 0 ? 0.5f : -0.5f, 0.3f);
                bodies.Add(rb);
            }
        });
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
            var go = s.Create("ball").At(0, 0.7f);
            ball = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.25f;
        });
        rt.Step(30);
        Assert.True(seen!.collisions >= 1);
        float resting = ball!.position.Y;
        Assert.True(resting > 0.6f, $"the ball rests on the block at {resting}");

        block!.isTrigger = true;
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
}
