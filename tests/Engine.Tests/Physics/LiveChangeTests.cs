/*
 * Checks that a change to a running object (hinge anchor, active state, collider radius or
 * transform scale) takes effect in the physics world without disturbing what should stay. Each
 * test builds a small scene in the callback given to TestGame.Start, keeps its components in
 * locals, steps the runtime, then makes the change and compares the result with plain geometry.
 * The two scale tests also count bytes allocated on the current thread, leaving out their first
 * passes as warm-up.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests.Physics;

/// Changes made to a body, joint or shape that is already in the world.
public class LiveChangeTests
{
    [Fact]
    public void A_live_hinge_slides_its_anchor_and_keeps_its_limits_where_they_were()
    {
        Rigidbody2D? bar = null;
        HingeJoint2D? hinge = null;
        var rt = TestGame.Start(s =>
        {
            var post = s.Create("post").At(0, 0).AddComponent<Rigidbody2D>();
            post.bodyType = RigidbodyType2D.Static;
            var go = s.Create("bar").At(0, 0, 90);
            bar = go.AddComponent<Rigidbody2D>();
            bar.gravityScale = 0;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 2);
            hinge = go.AddComponent<HingeJoint2D>();
            hinge.connectedBody = post;
            hinge.connectedAnchor = Vector2.Zero;
            hinge.useLimits = true;
            // Measured from the pose the joint is made in, so with the bar starting at 90 degrees
            // they allow a rotation of 80 to 100.
            hinge.limits = new JointAngleLimits2D(-10, 10);
        });
        rt.Step(5);
        // Leaning on its upper limit when the anchor slides: a rebuilt joint would measure its limits from there.
        bar!.angularVelocity = 400;
        rt.Step(20);
        Assert.InRange(bar.rotation, 90 + 7, 90 + 13);
        hinge!.anchor = new Vector2(0, 0.5f);
        rt.Step(30);
        // A point further along the bar is held at the post: the bar slid half a unit along itself.
        Assert.Equal(0.5f, bar.position.Length(), 1);

        // The second push is what tells the cases apart: limits measured afresh from a bar leaning
        // near 100 degrees would let it go on to about 110, out of the range below.
        bar.angularVelocity = 400;
        rt.Step(30);
        Assert.InRange(bar.rotation, 90 + 7, 90 + 13);
    }

    [Fact]
    public void An_impulse_on_a_body_switched_on_in_the_same_step_uses_its_own_mass()
    {
        Rigidbody2D? rb = null;
        var rt = TestGame.Start(s =>
        {
            var go = s.Create("shot").At(0, 0);
            rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 4;
            rb.gravityScale = 0;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
            go.SetActive(false);
        });
        // The body spends this step inactive, and no step runs between switching it on and the
        // impulse, so the mass has to be in place by then: 20 / 4 = 5.
        rt.Step();
        rb!.gameObject.SetActive(true);
        rb.AddForce(new Vector2(20, 0), ForceMode2D.Impulse);
        Assert.Equal(5f, rb.velocity.X, 3);
        rt.Step();
        Assert.Equal(5f, rb.velocity.X, 3);
    }

    [Fact]
    public void A_standing_circle_resized_every_step_keeps_its_overlaps_true()
    {
        CircleCollider2D? area = null;
        var rt = TestGame.Start(s =>
        {
            var go = s.Create("area").At(0, 0);
            area = go.AddComponent<CircleCollider2D>();
            area.isTrigger = true;
            area.radius = 3;
        });
        rt.Step();
        // Steps of 0.25 are exact in binary, so the radius runs 3, 2.75 and so on down to 0.75
        // without drift, and the two probes sit 0.05 either side of the rim.
        for (float r = 3; r > 0.5f; r -= 0.25f)
        {
            area!.radius = r;
            rt.Step();
            Assert.True(area.OverlapPoint(new Vector2(r - 0.05f, 0)), $"radius {r}: the rim is outside");
            Assert.False(area.OverlapPoint(new Vector2(r + 0.05f, 0)), $"radius {r}: past the rim is inside");
        }
    }

    [Fact]
    public void A_standing_box_that_shrinks_every_step_holds_up_what_it_still_covers_and_allocates_nothing()
    {
        BoxCollider2D? slab = null;
        Rigidbody2D? ball = null;
        var rt = TestGame.Start(s =>
        {
            var go = s.Create("slab").At(0, 0);
            slab = go.AddComponent<BoxCollider2D>();
            slab.size = new Vector2(4, 1);
            slab.offset = new Vector2(0.5f, 0);
            var b = s.Create("ball").At(0.5f, 1);
            ball = b.AddComponent<Rigidbody2D>();
            b.AddComponent<CircleCollider2D>().radius = 0.25f;
        });
        rt.Step(30);
        float settled = ball!.position.Y;
        long bytes = 0;
        for (int i = 0; i < 40; i++)
        {
            // Runs from 1 down to 0.61, where the slab spans -0.915 to 1.525 and is still under
            // the ball at x = 0.5.
            float k = 1 - i * 0.01f;
            long before = GC.GetAllocatedBytesForCurrentThread();
            slab!.transform.localScale = new Vector3(k, k, 1);
            rt.Step();
            // The count closes before the asserts, because their interpolated messages are built,
            // and allocate, even when they pass.
            if (i > 5) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // The edges move with the scale, the offset too.
            Assert.True(slab.OverlapPoint(new Vector2(0.5f * k + 2 * k - 0.05f, 0)), $"scale {k}: the right edge is outside");
            Assert.False(slab.OverlapPoint(new Vector2(0.5f * k + 2 * k + 0.05f, 0)), $"scale {k}: past the right edge is inside");
        }
        // The ball rides down with the slab's top, which sank by half the lost height.
        Assert.Equal(settled - 0.5f * 0.39f, ball.position.Y, 1);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_standing_outline_that_grows_keeps_its_shape_at_the_new_scale_and_allocates_nothing()
    {
        PolygonCollider2D? rock = null;
        var rt = TestGame.Start(s =>
        {
            var go = s.Create("rock").At(0, 0);
            go.transform.localScale = new Vector3(0.5f, 0.5f, 1);
            rock = go.AddComponent<PolygonCollider2D>();
            // An L: concave, so it stands as two pieces.
            rock.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        });
        rt.Step(3);
        long bytes = 0;
        for (int i = 0; i < 30; i++)
        {
            // The axes grow at different rates, so a shape that took one scale for both would miss
            // the probes, which are points of the L multiplied by sx and sy.
            float sx = 0.5f + i * 0.05f, sy = 0.5f + i * 0.08f;
            long before = GC.GetAllocatedBytesForCurrentThread();
            rock!.transform.localScale = new Vector3(sx, sy, 1);
            rt.Step();
            if (i > 3) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(rock.OverlapPoint(new Vector2(1.9f * sx, 0.5f * sy)), $"scale {sx},{sy}: the foot is outside");
            Assert.True(rock.OverlapPoint(new Vector2(0.5f * sx, 1.9f * sy)), $"scale {sx},{sy}: the upright is outside");
            // (1.5, 1.5) lies in the corner the L leaves out, so it tells the real outline from
            // its bounding box.
            Assert.False(rock.OverlapPoint(new Vector2(1.5f * sx, 1.5f * sy)), $"scale {sx},{sy}: the notch is inside");
            Assert.False(rock.OverlapPoint(new Vector2(2.1f * sx, 0.5f * sy)), $"scale {sx},{sy}: past the foot is inside");
        }
        Assert.Equal(0, bytes);
    }
}
