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
        for (float r = 3; r > 0.5f; r -= 0.25f)
        {
            area!.radius = r;
            rt.Step();
            Assert.True(area.OverlapPoint(new Vector2(r - 0.05f, 0)), $"radius {r}: the rim is outside");
            Assert.False(area.OverlapPoint(new Vector2(r + 0.05f, 0)), $"radius {r}: past the rim is inside");
        }
    }
}
