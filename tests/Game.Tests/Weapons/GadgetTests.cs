// The portal gun, its linked portals and the bombs on the practice ground, and the countdown bomb on the engine's
// clock.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;
using Limbclash.Weapons.Gadgets;

namespace Limbclash.Game.Tests.Weapons;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests never overlap the
/// others that name it.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GadgetTests
{
    // ---- portals ----

    sealed class Portals
    {
        /// <summary>
        /// Weapon index 16 puts a portal gun in the blue fighter's hands; the bomb tests use index
        /// 15 in the same way.
        /// </summary>
        public readonly PracticeArms Arms = new(16);
        public PortalGun Gun => Arms.Blue<PortalGun>();
        public GameObject A => Gun.SuperBullet1!;
        public GameObject B => Gun.SuperBullet2!;
        public Portal PortalA => A.GetComponent<Portal>()!;
        public Portal PortalB => B.GetComponent<Portal>()!;

        /// Both portals switched on and held still where a test wants them.
        public static void Place(GameObject portal, Vector2 at)
        {
            // The portal is put in place and switched on without a shot, so the gun's cooldown and
            // firing order play no part. Freezing the body and clearing its speed keep it at the
            // given point for the whole test.
            portal.transform.position = new Vector3(at, 0);
            portal.SetActive(true);
            var rb = portal.GetComponent<Rigidbody2D>()!;
            rb.velocity = Vector2.Zero;
            rb.constraints = RigidbodyConstraints2D.FreezeAll;
        }

        /// <summary>
        /// The red fighter's own body parts: anything with a WeaponController or the weapon tag is
        /// left out, so a held weapon cannot upset the position checks. Each read searches the
        /// hierarchy again.
        /// </summary>
        public IEnumerable<Rigidbody2D> RedBodies => Arms.Kit.Red.Own.Root.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GetComponent<WeaponController>() is null && b.gameObject.tag != Tags.Weapon);
    }

    [Fact]
    public void The_portal_gun_fires_the_second_portal_first_then_the_first_alternately_at_most_one_every_20_steps()
    {
        var p = new Portals();
        p.Arms.WarmUp();
        p.Arms.Gesture();
        Assert.True(p.B.activeSelf);
        Assert.False(p.A.activeSelf);
        Assert.Equal(PortalGun.ShotCooldown, p.Gun.Cooldown);
        p.Arms.Gesture();                                   // still cooling: dropped
        Assert.False(p.A.activeSelf);
        // The dropped gesture has already used part of the cooldown, so waiting its full length
        // again leaves the gun ready with steps to spare.
        p.Arms.Step(PortalGun.ShotCooldown);
        p.Arms.Gesture();
        Assert.True(p.A.activeSelf);
        Assert.Equal(2, p.Gun.PortalsFired);
    }

    [Fact]
    public void A_marked_object_leaves_the_twin_within_a_step_with_its_speed_and_is_not_sent_back()
    {
        var p = new Portals();
        // Both portals hang high above the fighters, and the ball has no gravity, so it flies
        // level from x = -3 into the first portal with nothing else in its way.
        Portals.Place(p.A, new Vector2(0, 30));
        Portals.Place(p.B, new Vector2(-10, 40));
        var ball = p.Arms.Runtime.scenes.GetActiveScene().Create("marked ball").At(-3, 30);
        ball.layer = FightLayers.BluePower;
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        ball.AddComponent<CircleCollider2D>().radius = 0.1f;
        ball.AddComponent<teleportable>();
        rb.velocity = new Vector2(10, 0);

        // Holds the step on which the portal first counted a teleport, or -1 while it has not. The
        // ball covers 3 units at 10 a second, about 15 steps of 0.02 s, so 60 steps are ample and
        // a miss ends in the assertion below instead of an endless loop.
        int entered = -1;
        for (int i = 0; i < 60 && entered < 0; i++)
        {
            p.Arms.Step();
            if (p.PortalA.Teleports == 1) entered = i;
        }
        Assert.True(entered >= 0, "the ball never reached the portal");
        p.Arms.Step();
        // The half unit of slack covers the ball's own travel, which is 0.2 a step at this speed.
        Assert.True(Vector2.Distance(rb.position, new Vector2(-10, 40)) < 0.5f, $"the ball is at {rb.position}");
        Assert.Equal(10, rb.velocity.X, 1);
        // It passes through the twin's mouth on its way out, and the twin sends nothing back.
        p.Arms.Step(40);
        Assert.Equal(0, p.PortalB.Teleports);
        Assert.Equal(1, p.PortalA.Teleports);
    }

    [Fact]
    public void A_fighter_is_carried_whole_without_collisions_released_9_steps_later_and_neither_portal_carries_for_50_steps()
    {
        var p = new Portals();
        var torso = p.Arms.Kit.Red.Own.Torso;
        var target = new Vector2(-2, 1.5f);
        // Positions are recorded before the portals are placed, since the carry is checked as a
        // shift from where the torso stood, not as an arrival at the twin's centre.
        var before = p.RedBodies.ToDictionary(b => b, b => b.position);
        Portals.Place(p.B, target);
        p.PortalA.timeToDesactive = 3;                     // its life runs out while it carries
        // Laid right over the torso, so the portal catches the fighter on the first step.
        Portals.Place(p.A, torso.position);
        p.Arms.Step();
        Assert.Equal(1, p.PortalA.Teleports);
        Assert.Equal(Portal.FighterLock, p.PortalB.TimeRecup);
        var shift = new Vector2(p.PortalA.DistanceToTeleport.X, p.PortalA.DistanceToTeleport.Y);
        p.Arms.Step();
        Assert.True(Vector2.Distance(torso.position, before[torso] + shift) < 0.6f, $"the torso is at {torso.position}, expected near {before[torso] + shift}");
        // Searched from the root, so the colliders of a held weapon must be off during the carry
        // as well as those of the limbs.
        Assert.All(p.Arms.Kit.Red.Own.Root.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.enabled));

        // Two steps have run since the portals were placed, so this brings the total to CarrySteps
        // - 1, the last step on which the fighter is still held. The single step after it is the
        // release.
        p.Arms.Step(Portal.CarrySteps - 3);
        Assert.False(torso.GetComponent<Collider2D>()!.enabled);
        Assert.True(p.A.activeSelf);
        p.Arms.Step();                                      // released
        Assert.True(torso.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(RigidbodyConstraints2D.None, torso.constraints);
        // The portal's life of 3 steps ended long before, yet it has to stay on until its
        // passenger is free. It lasts through the release and one step more, then switches off on
        // the second step after.
        Assert.True(p.A.activeSelf);
        p.Arms.Step();
        Assert.True(p.A.activeSelf);
        p.Arms.Step();
        Assert.False(p.A.activeSelf);
    }

    [Fact]
    public void A_portal_whose_twin_is_off_shows_closed_and_carries_nothing()
    {
        var p = new Portals();
        var torso = p.Arms.Kit.Red.Own.Torso;
        var at = torso.position;
        // Only the first portal is placed, so the twin stays switched off and the torso, although
        // right on the portal, has to stay about where it was.
        Portals.Place(p.A, at);
        p.Arms.Step(3);
        Assert.Equal(0, p.PortalA.Teleports);
        Assert.True(p.PortalA.PortalFermer!.activeSelf);
        Assert.True(Vector2.Distance(torso.position, at) < 1);
    }

    [Theory]
    [InlineData(-4f, 0.05f, true)]      // a twin lying on the floor: the fighter arrives lifted clear of it
    [InlineData(45f, 3f, false)]        // a twin at the arena's edge carries no one
    [InlineData(0f, -19f, false)]       // nor one far below the arena
    public void A_fighter_is_never_carried_into_the_ground_or_out_of_the_arena(float x, float y, bool carried)
    {
        var p = new Portals();
        var torso = p.Arms.Kit.Red.Own.Torso;
        Portals.Place(p.B, new Vector2(x, y));
        Portals.Place(p.A, torso.position);
        // The first step catches the fighter and the second shows it moved, so the body positions
        // below are those at the far side.
        p.Arms.Step(2);
        Assert.Equal(carried ? 1 : 0, p.PortalA.Teleports);
        // A refused fighter has not been moved, so there is no arrival to check.
        if (!carried) return;
        foreach (var body in p.RedBodies)
            Assert.Null(p.Arms.Runtime.physics.OverlapPoint(body.position, 1 << FightLayers.Ground));
        // The lowest body part is the one at risk: with the twin at y = 0.05, a carry without a
        // lift would put everything below the torso under the floor.
        Assert.True(p.RedBodies.Min(b => b.position.Y) > 0, "the feet stay above the floor");
    }

    [Theory]
    [InlineData(0f, -12.5f)]    // just under the arena's own floor of zone
    [InlineData(0f, -16f)]      // far under it, still above the shared one
    [InlineData(40f, 2f)]       // past the arena's own side zone, inside the shared ones
    public void A_twin_under_or_past_an_arenas_own_zones_carries_no_one(float x, float y)
    {
        // An arena's own zones lie close round it; a twin shot beyond them would drop the fighter where no zone
        // ends the fall.
        var p = new Portals();
        var scene = p.Arms.Runtime.scenes.GetActiveScene();
        // Centred on y = -8 and 6 high, this zone spans -11 to -5, so the twin at -12.5 lies 1.5
        // under it. The side zone below spans x = 27 to 33, which puts the twin at x = 40 beyond
        // it by 7.
        scene.Add(Content.ArenaBoundary.Zone("Limite Bas Map4", new Vector2(0, -8), new Vector2(100, 6)));
        scene.Add(Content.ArenaBoundary.Zone("Limite Droite Map4", new Vector2(30, 100), new Vector2(6, 300)));
        var torso = p.Arms.Kit.Red.Own.Torso;
        Portals.Place(p.B, new Vector2(x, y));
        Portals.Place(p.A, torso.position);
        p.Arms.Step(2);
        Assert.Equal(0, p.PortalA.Teleports);
    }

    [Fact]
    public void A_fighter_released_after_the_end_message_showed_is_left_frozen()
    {
        var p = new Portals();
        var torso = p.Arms.Kit.Red.Own.Torso;
        Portals.Place(p.B, new Vector2(-2, 1.5f));
        Portals.Place(p.A, torso.position);
        p.Arms.Step();
        // Shown after the catch but before the release, so it is the release step that has to
        // notice it.
        p.Arms.Kit.EndMessage.GetComponent<SpriteRenderer>()!.enabled = true;
        // With the step above this runs one step past the release, where a fighter would otherwise
        // have its constraints back at None.
        p.Arms.Step(Portal.CarrySteps);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, torso.constraints);
    }

    // ---- bombs ----

    [Fact]
    public void A_thrown_bomb_blasts_where_it_lies_when_its_fuse_runs_out_and_goes_back_to_its_pool()
    {
        var arms = new PracticeArms(15);
        var thrower = arms.Blue<bomb>();
        arms.WarmUp();
        // For this weapon black means ready and white means cooling, unlike the side colour other
        // weapons show.
        Assert.Equal(Color.black, thrower.gunsprite!.color);
        arms.Gesture();
        Assert.Equal(bomb.ThrowCooldown, thrower.Cooldown);
        arms.Step();
        Assert.Equal(Color.white, thrower.gunsprite.color);
        // Single also proves that one gesture takes exactly one bomb out of the pool, as it throws
        // on none or on several.
        var thrown = thrower.SuperBullet!.Single(b => b!.activeSelf)!;
        var fuse = thrown.GetComponent<DestroyInTime>()!;
        // Resting on the floor the count runs at one a step: a floor knock does not speed it up.
        while (thrown.activeSelf && arms.Runtime.time.fixedStepCount < 1000) arms.Step();
        // Switched off and not destroyed, which is how a bomb becomes free for a later throw.
        Assert.False(thrown.activeSelf);
        var blast = thrown.GetComponent<BombExplosion>()!.Explosion!;
        Assert.True(blast.activeSelf);
        Assert.True(Vector2.Distance(new Vector2(blast.transform.position.X, blast.transform.position.Y), new Vector2(thrown.transform.position.X, thrown.transform.position.Y)) < 0.01f);
        Assert.Equal(1, thrown.GetComponent<BombExplosion>()!.Blasts);
        Assert.True(fuse.timeToDesactive > 0);
    }

    /// <summary>
    /// The last case has the ground's tag but lies on the props layer and still triples the count,
    /// so the tag alone does not make something ground.
    /// </summary>
    [Theory]
    [InlineData(Tags.Ground, FightLayers.Ground, 10)]       // the arena's ground leaves the fuse alone
    [InlineData(Tags.Limb, FightLayers.RedBody, 30)]        // anything else triples the count
    [InlineData(Tags.Ground, FightLayers.Props, 30)]
    public void A_knock_against_anything_but_the_ground_triples_the_fuse_count(string tag, int layer, int after)
    {
        var arms = new PracticeArms(15);
        var thrown = arms.Blue<bomb>().SuperBullet![0]!;
        var scene = arms.Runtime.scenes.GetActiveScene();
        var block = scene.Create("block").At(0, 25);
        block.tag = tag;
        block.layer = layer;
        block.AddComponent<BoxCollider2D>().size = new Vector2(4, 1);
        // The block's top is at y = 25.5, so a bomb taken straight from the pool drops less than
        // one unit onto it, far from the arena floor.
        thrown.transform.position = new Vector3(0, 26.5f, 0);
        thrown.SetActive(true);
        var fuse = thrown.GetComponent<DestroyInTime>()!;
        int contactAt = -1;
        for (int i = 0; i < 60 && contactAt < 0; i++)
        {
            fuse.time = 9;                                  // held at 9, so the step's own count makes 10
            arms.Step();
            // A step without a knock leaves 10, and a tripling one leaves 3 × 10 = 30. The ground
            // case therefore never records a contact and runs through all 60 steps, which is why
            // the assertion below lets it pass with contactAt at -1.
            if (fuse.time != 10) contactAt = i;
        }
        Assert.True(contactAt >= 0 || after == 10, "the bomb never landed");
        if (after == 10) Assert.Equal(10, fuse.time);
        else Assert.Equal(after, fuse.time);
    }

    [Fact]
    public void With_every_bomb_out_the_gesture_is_spent_without_a_throw()
    {
        var arms = new PracticeArms(15);
        var thrower = arms.Blue<bomb>();
        arms.WarmUp();
        // Switching on every bomb empties the pool, as a throw can only take one that is off.
        foreach (var b in thrower.SuperBullet!)
        {
            b!.transform.position = new Vector3(0, 40, 0);
            b.SetActive(true);
        }
        arms.Gesture();
        // The power counts as fired and its cooldown starts in full even though no bomb leaves the
        // hand.
        Assert.Equal(1, thrower.PowersFired);
        Assert.Equal(bomb.ThrowCooldown, thrower.Cooldown);
        Assert.Equal(0, thrower.BombsThrown);
    }

    // ---- the countdown bomb ----

    [Fact]
    public void The_countdown_bomb_counts_seconds_from_24_to_28_down_to_0_then_blasts_every_second()
    {
        // The starting count is drawn at random, so several seeds are tried, each in a runtime of
        // its own.
        for (int seed = 1; seed <= 4; seed++)
        {
            TimeBomb? bomb = null;
            var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Gravity = Vector2.Zero });
            rt.scenes.LoadNow(new SceneDefinition("t", s => bomb = GadgetWeapons.TimeBomb(s, "bomb", Vector2.Zero).GetComponent<TimeBomb>()));
            var text = bomb!.TimeBombe!.GetComponent<TextMesh>()!;
            const int second = 50;                          // fixed steps of 0.02 s

            // Lining up with the first call here puts every later wait of 50 steps exactly on the
            // next one.
            rt.Step(5);                                     // the first call, 0.1 s after creation
            int shown = int.Parse(text.text);
            // The first call already takes one off: a start of 24 to 28 shows as 23 to 27. The
            // upper bound subtracts 2 because FirstCountMax itself is never drawn.
            Assert.InRange(shown, TimeBomb.FirstCountMin - 1, TimeBomb.FirstCountMax - 2);
            for (int left = shown - 1; left >= 0; left--)
            {
                rt.Step(second);
                Assert.Equal(left.ToString(), text.text);
                Assert.False(bomb.Explosion!.activeSelf);
            }
            // The 0 is shown for a full second; the blast comes on the call after it, which also
            // blanks the text.
            rt.Step(second);
            Assert.True(bomb.Explosion!.activeSelf);
            Assert.Equal("", text.text);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, bomb.rb!.constraints);
            rt.Step(GadgetsTuning.TimeBombBlastSteps);
            Assert.False(bomb.Explosion.activeSelf);
            // Waits out the rest of the second, so the two waits together make the 50 steps
            // between one blast and the next.
            rt.Step(second - GadgetsTuning.TimeBombBlastSteps);
            Assert.True(bomb.Explosion.activeSelf);         // and again, a second later
        }
    }
}
