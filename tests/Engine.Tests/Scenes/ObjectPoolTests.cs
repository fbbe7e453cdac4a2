/*
 * Tests a pool that hands out copies of a template GameObject and takes them back when they are
 * switched off. Start builds a scene with a ground box whose top lies at y 0, makes the pool
 * during the scene build or after it, and steps the runtime once. The tests then take and return
 * members, and read their bodies, particles, child transforms and Lifecycle counters. Shot and
 * Ragdoll supply the templates: one body with a child, or two bodies joined by a hinge.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests.Scenes;

public class ObjectPoolTests
{
    /// <summary>
    /// Counting the callbacks tells reuse from re-creation: a member that is reused adds enables
    /// and disables while its awakes stay at 1.
    /// </summary>
    sealed class Lifecycle : Component
    {
        public int awakes, enables, disables;
        protected internal override void Awake() => awakes++;
        protected internal override void OnEnable() => enables++;
        protected internal override void OnDisable() => disables++;
    }

    // A ball with a child marker and a particle system, as a shot with its trail would be.
    static GameObject Shot(string name = "shot", bool active = true)
    {
        var go = new GameObject(name);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
        // With no emission of its own, the system holds only what a test emits, so a particle
        // count can be checked exactly.
        go.AddComponent<ParticleSystem>().emissionRate = 0;
        go.AddComponent<Lifecycle>();
        // The offset of 0.5 and the angle of 10 degrees differ from a plain transform, so a test
        // can tell a restored pose from one that was merely zeroed.
        new GameObject("tip").Under(go).At(0.5f, 0, 10);
        if (!active) go.SetActive(false);
        return go;
    }

    // Two limbs on a limited hinge, as a survival stickman is made of.
    static GameObject Ragdoll()
    {
        // The root has no body of its own, so placing a ragdoll means moving the bodies of its
        // children.
        var go = new GameObject("ragdoll");
        var torso = new GameObject("torso").Under(go);
        var upper = torso.AddComponent<Rigidbody2D>();
        torso.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.6f);
        var leg = new GameObject("leg").Under(go).At(0, -0.7f);
        var lower = leg.AddComponent<Rigidbody2D>();
        leg.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.8f);
        var hip = torso.AddComponent<HingeJoint2D>();
        hip.anchor = new Vector2(0, -0.35f);
        hip.connectedBody = lower;
        hip.useLimits = true;
        hip.limits = new JointAngleLimits2D(-20, 20);
        return go;
    }

    /// <summary>
    /// The activeTemplate flag counts only when no template is given; a template function decides
    /// for itself what it returns.
    /// </summary>
    static (GameRuntime rt, ObjectPool pool) Start(int size, bool inBuild, bool activeTemplate = true, Func<GameObject>? template = null)
    {
        ObjectPool? pool = null;
        var rt = TestGame.Start(s =>
        {
            var ground = s.Create("ground").At(0, -1);
            ground.AddComponent<BoxCollider2D>().size = new Vector2(40, 2);
            if (inBuild) pool = new ObjectPool(s, template?.Invoke() ?? Shot(active: activeTemplate), size);
        });
        // Makes the pool only if the build callback did not, which covers a pool created in a
        // scene that is already running.
        pool ??= new ObjectPool(rt.scenes.activeScene!, template?.Invoke() ?? Shot(active: activeTemplate), size);
        rt.Step();
        return (rt, pool);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Members_are_made_once_switched_off_and_already_created(bool inBuild)
    {
        var (rt, pool) = Start(3, inBuild);
        Assert.Equal(3, pool.Count);
        Assert.Equal(3, pool.FreeCount);
        for (int i = 0; i < 3; i++)
        {
            var l = pool[i].GetComponent<Lifecycle>()!;
            Assert.False(pool[i].activeSelf);
            // Each member has already been through one enable and one disable, so a later Take
            // does not have to run Awake in the middle of play.
            Assert.Equal((1, 1, 1), (l.awakes, l.enables, l.disables));
        }
        Assert.Equal(0, rt.physics.Bodies.Count(b => b.simulated && b.name == "shot"));
    }

    [Fact]
    public void A_taken_member_is_placed_turned_and_moving_then_lands_and_goes_back_when_switched_off()
    {
        var (rt, pool) = Start(2, inBuild: true);
        var go = pool.Take(new Vector2(3, 4), 30, new Vector2(2, 0))!;
        Assert.True(go.activeSelf);
        Assert.Equal(1, pool.FreeCount);
        var rb = go.GetComponent<Rigidbody2D>()!;
        Assert.Equal(new Vector2(3, 4), rb.position);
        Assert.Equal(30f, rb.rotation, 3);
        Assert.Equal(2f, rb.velocity.X, 3);
        // The ball has radius 0.25 and the ground's top is at 0, so its centre settles near 0.25.
        for (int i = 0; i < 150; i++) rt.Step();
        // Its shape came back with it: it rests on the ground instead of falling through.
        Assert.InRange(rb.position.Y, 0.2f, 0.3f);
        // Return is given only the object, not the pool; the free count going from 1 to 2 shows
        // that the member found its way back.
        ObjectPool.Return(go);
        Assert.Equal(2, pool.FreeCount);
        Assert.False(rb.simulated);
    }

    [Fact]
    public void A_dry_pool_reuses_its_oldest_member_and_never_grows()
    {
        var (rt, pool) = Start(2, inBuild: false);
        var first = pool.Take(new Vector2(-5, 5), 0, Vector2.Zero)!;
        rt.Step();
        var second = pool.Take(new Vector2(0, 5), 0, Vector2.Zero)!;
        rt.Step();
        var third = pool.Take(new Vector2(5, 5), 0, new Vector2(0, 3))!;
        // Both members are out, so the third Take gets the one taken longest ago, moved to its new
        // place.
        Assert.Same(first, third);
        Assert.Equal(5f, third.transform.position.X, 3);
        // Taking first again made it the newest, so second is now the oldest and first follows it.
        // No step runs between these takes, so the order cannot depend on the frame.
        Assert.Same(second, pool.Take(Vector2.Zero, 0, Vector2.Zero));
        Assert.Same(first, pool.Take(Vector2.Zero, 0, Vector2.Zero));
        Assert.Equal(2, pool.Count);
        Assert.Equal(2, rt.scenes.activeScene!.rootObjects.Count(o => o.name == "shot"));
        var l = first.GetComponent<Lifecycle>()!;
        // Making the member gives one enable and one disable. Its three takes add three enables,
        // and the two that found it still in use switched it off first: 1 + 3 enables and 1 + 2
        // disables.
        Assert.Equal((1, 4, 3), (l.awakes, l.enables, l.disables));
    }

    [Fact]
    public void A_member_comes_back_fresh_whatever_its_last_use_left()
    {
        var (rt, pool) = Start(1, inBuild: true);
        var go = pool.Take(new Vector2(0, 10), 0, new Vector2(8, 8))!;
        var rb = go.GetComponent<Rigidbody2D>()!;
        var ps = go.GetComponent<ParticleSystem>()!;
        var tip = go.transform.Find("tip")!;
        rt.Step();
        rb.angularVelocity = 300;
        // No step follows, so this force is still pending when the member goes back.
        rb.AddForce(new Vector2(500, 0));
        ps.Emit(5);
        tip.localPosition = new Vector3(3, 3, 0);
        tip.localAngleDegrees = 90;
        ObjectPool.Return(go);

        // The pool has one member, so this is the same object and the references held above still
        // apply.
        pool.Take(new Vector2(0, 10), 0, Vector2.Zero);
        Assert.Equal(Vector2.Zero, rb.velocity);
        Assert.Equal(0f, rb.angularVelocity);
        Assert.Equal(0, ps.particleCount);
        Assert.Equal(new Vector3(0.5f, 0, 0), tip.localPosition);
        Assert.Equal(10f, tip.localAngleDegrees, 3);
        rt.Step();
        // Only gravity moved it: the force asked for in its last life is gone.
        Assert.Equal(0f, rb.velocity.X, 4);
        // One step from rest gives gravity times the step length, so any leftover speed or force
        // would show.
        Assert.Equal(-19.62f * rt.time.fixedDeltaTime, rb.velocity.Y, 3);
    }

    [Theory]
    [InlineData("shot")]
    [InlineData("ragdoll")]
    public void Taking_from_a_warm_pool_allocates_nothing(string what)
    {
        var (rt, pool) = Start(4, inBuild: true, template: what == "ragdoll" ? Ragdoll : null);
        // Warm: each member taken and stepped once, so every lazy buffer on the way has been made.
        for (int i = 0; i < 8; i++) { pool.Take(new Vector2(i, 5), 0, Vector2.One); rt.Step(); }
        // The loop makes 100 takes and returns 34 of them, so both a free member and the reuse of
        // a busy one are measured.
        long bytes = Allocations.Least(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                var go = pool.Take(new Vector2(i % 7, 5), i, new Vector2(1, 2))!;
                if (i % 3 == 0) ObjectPool.Return(go);
            }
        }, between: () => rt.Step());
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_ragdoll_comes_back_in_the_pose_it_was_made_in_and_its_hinge_keeps_its_limits()
    {
        // High above the ground: only the hinge holds the leg, bent against its limit by a steady twist.
        var (rt, pool) = Start(1, inBuild: true, template: Ragdoll);
        var go = pool.Take(new Vector2(0, 40), 0, Vector2.Zero)!;
        var hip = go.GetComponentInChildren<HingeJoint2D>()!;
        var leg = go.transform.Find("leg")!.gameObject.GetComponent<Rigidbody2D>()!;
        for (int i = 0; i < 60; i++) { leg.AddTorque(-3); rt.Step(); }
        // The twist pushes the hinge to its lower limit of -20 degrees, with 3 degrees of slack
        // for the solver.
        Assert.InRange(hip.jointAngle, -23f, -17f);
        ObjectPool.Return(go);
        pool.Take(new Vector2(5, 40), 0, Vector2.Zero);
        Assert.Equal(0f, hip.jointAngle, 2);
        // The leg was built 0.7 below the root, so a root at y 40 puts it at 39.3, before any step
        // has run.
        Assert.Equal(new Vector2(5, 39.3f), leg.position);
        for (int i = 0; i < 60; i++) { leg.AddTorque(-3); rt.Step(); }
        // The same stop as in the first life shows that the limits are still measured from the
        // built pose, not from the bent one the member was returned in.
        Assert.InRange(hip.jointAngle, -23f, -17f);
        Assert.InRange(ConnectedGap(hip), 0, 0.05f);
    }

    /// <summary>
    /// Turns both anchors of the hinge into world points and measures between them; a joint that
    /// holds keeps this near 0. The hinge must have a connected body.
    /// </summary>
    static float ConnectedGap(HingeJoint2D j)
    {
        var a = j.transform.TransformPoint(new Vector3(j.anchor, 0));
        var b = j.connectedBody!.transform.TransformPoint(new Vector3(j.connectedAnchor, 0));
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    [Fact]
    public void An_inactive_template_gives_members_created_on_their_first_take()
    {
        var (_, pool) = Start(2, inBuild: true, activeTemplate: false);
        var l = pool[0].GetComponent<Lifecycle>()!;
        Assert.Equal(0, l.awakes);
        pool.Take(Vector2.Zero, 0, new Vector2(1, 0));
        Assert.Equal((1, 1), (l.awakes, l.enables));
        // The velocity has to survive even though the member is only created during this Take.
        Assert.Equal(1f, pool[0].GetComponent<Rigidbody2D>()!.velocity.X, 3);
    }

    [Fact]
    public void A_collider_switched_off_while_its_member_rests_stays_off_when_the_member_is_taken()
    {
        var (rt, pool) = Start(1, inBuild: true);
        pool[0].GetComponent<CircleCollider2D>()!.enabled = false;
        var rb = pool.Take(new Vector2(0, 1), 0, Vector2.Zero)!.GetComponent<Rigidbody2D>()!;
        for (int i = 0; i < 30; i++) rt.Step();
        // Take must not switch on a collider that was turned off by hand. The ball starts at y 1,
        // and below -1 it is well under the ground's top at 0.
        Assert.True(rb.position.Y < -1, $"fell through the ground without a shape, y {rb.position.Y}");
    }

    [Fact]
    public void A_pool_without_members_or_whose_members_are_all_destroyed_says_so()
    {
        var (rt, pool) = Start(1, inBuild: true);
        Assert.Throws<ArgumentOutOfRangeException>(() => new ObjectPool(rt.scenes.activeScene!, Shot(), 0));
        // The step after Destroy lets the removal take effect before the pool is asked again.
        rt.Destroy(pool[0]);
        rt.Step();
        Assert.Null(pool.Take(Vector2.Zero, 0, Vector2.Zero));
        Assert.Null(pool.Take(Vector2.Zero, 0, Vector2.Zero));
        // Two takes found nothing, yet the message is logged once.
        Assert.Equal(1, rt.log.Lines.Count(l => l.Message.Contains("every member was destroyed")));
    }
}
