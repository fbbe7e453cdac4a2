/*
 * Checks what a thrown blob of ink turns into: a falling box after free flight, a fixed bar on
 * solid scenery, or a rope on a fighter. Fixture builds the brush, its rope joint, one blob and a
 * pool of two switched-off pieces by hand, and Throw launches the blob at a chosen speed. The
 * tests then step the scene and read the blob's state and the piece it switched on. Two further
 * tests cover the folding of a box on its own and a long run with real paintbrushes, which must
 * stay within their pools.
 */
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class InkTests
{
    /// A brush at the origin with its rope joint, one blob and two ink pieces, and whatever the test puts in the
    /// blob's way; no gravity.
    sealed class Fixture
    {
        public readonly WeaponScene Game;
        /// <summary>
        /// Blob and Pieces are filled in by the scene callback while the constructor runs. Field
        /// initialisers run before the constructor body, so these nulls do not overwrite them.
        /// </summary>
        public Encre Blob = null!;
        public GameObject[] Pieces = null!;
        public DistanceJoint2D Rope => Game.Get<DistanceJoint2D>("brush");

        public Fixture(Action<Scene>? scenery = null)
        {
            Game = new WeaponScene(s =>
            {
                WeaponScene.AddState(s);
                var brush = WeaponScene.Body(s, "brush", Vector2.Zero, Tags.Weapon, FightLayers.BlueWeapon);
                // A kinematic body is not moved by forces, so the brush stays at the origin even
                // with a rope pulling on it, and lengths can be measured from there.
                brush.bodyType = RigidbodyType2D.Kinematic;
                var joint = brush.gameObject.AddComponent<DistanceJoint2D>();
                // The joint only limits the greatest distance, so a rope can go slack. It starts
                // disabled because nothing has been caught yet.
                joint.maxDistanceOnly = true;
                joint.enabled = false;

                var pieces = Pieces = new GameObject[2];
                for (int i = 0; i < 2; i++)
                {
                    var p = s.Create($"piece {i + 1}");
                    p.AddComponent<Rigidbody2D>().gravityScale = 0;
                    p.AddComponent<BoxCollider2D>();
                    p.AddComponent<CollisionWeapon>();
                    p.AddComponent<DestroyInTime>().timeToDesactive = 100;
                    var shape = p.AddComponent<solidEncre>();
                    shape.Box = p.AddComponent<SpriteRenderer>();
                    shape.barAcier = p.AddComponent<SpriteRenderer>();
                    // Switched off once fully equipped, as an idle piece waits in the pool; the
                    // blob below is left in the same state until Throw.
                    p.SetActive(false);
                    pieces[i] = p;
                }

                var blob = s.Create("blob").At(0.5f, 0);
                blob.layer = FightLayers.BluePower;
                blob.AddComponent<Rigidbody2D>().gravityScale = 0;
                blob.AddComponent<CircleCollider2D>().radius = 0.25f;
                blob.AddComponent<SpriteRenderer>();
                blob.AddComponent<LineRenderer>().positionCount = 2;
                blob.AddComponent<DestroyInTime>().timeToDesactive = 150;
                var ink = Blob = blob.AddComponent<Encre>();
                ink.encreOrigin = brush.transform;
                ink.Pinceau = brush.gameObject;
                ink.Solid = pieces;
                ink.Isblue = true;
                blob.SetActive(false);
                // Runs last, with the brush, pieces and blob already in the scene; a test that
                // needs no obstacle passes nothing.
                scenery?.Invoke(s);
            });
        }

        /// <summary>
        /// Launches the blob without the paintbrush's gesture or cooldown, so a test knows its
        /// exact speed. With no gravity it keeps to a straight line.
        /// </summary>
        public void Throw(Vector2 velocity)
        {
            var blob = Blob.gameObject;
            blob.SetActive(true);
            blob.GetComponent<Rigidbody2D>()!.velocity = velocity;
        }
    }

    static void Wall(Scene s, string tag, int layer, float x)
    {
        var wall = s.Create("wall").At(x, 0);
        wall.tag = tag;
        wall.layer = layer;
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 10);
    }

    [Fact]
    public void A_blob_in_free_flight_drops_a_falling_box_that_hurts_after_30_steps()
    {
        var f = new Fixture();
        f.Throw(new Vector2(10, 0));
        // Stops one step short, so that the next single step pins the change from blob to box to
        // its exact step.
        f.Game.Step(Encre.BoxAfterSteps - 1);
        Assert.True(f.Blob.gameObject.activeSelf);
        f.Game.Step();
        Assert.False(f.Blob.gameObject.activeSelf);
        Assert.Equal(Encre.Box, f.Blob.state);
        var box = f.Pieces[0];
        Assert.True(box.activeSelf);
        Assert.Equal(Tags.Weapon, box.tag);
        Assert.Equal(RigidbodyType2D.Dynamic, box.GetComponent<Rigidbody2D>()!.bodyType);
        Assert.True(box.GetComponent<CollisionWeapon>()!.enabled);
        Assert.True(box.GetComponent<solidEncre>()!.enabled);
        Assert.Equal(Color.cyan, box.GetComponent<solidEncre>()!.Box!.color);
        // A life counter that starts below 0 has further to climb to the piece's limit of 100, so
        // the box lasts longer by its head start.
        Assert.Equal(-Encre.BoxHeadStart, box.GetComponent<DestroyInTime>()!.time);
        // Laid along the line from the brush to the blob, as long as it.
        var end = f.Blob.transform.position;
        // The brush sits at the origin, so the distance from the origin to the blob is the length
        // of the line.
        Assert.Equal(new Vector2(end.X, end.Y).Length(), box.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(Tags.Wall, FightLayers.Ground, true)]      // a wall: a steel bar
    [InlineData(Tags.Ground, FightLayers.Ground, true)]    // tagged ground: a steel bar too
    [InlineData(Tags.Untagged, FightLayers.Ground, false)] // untagged ground: the blob keeps flying
    public void A_blob_sets_into_a_bar_on_anything_solid_but_untagged_ground(string tag, int layer, bool bar)
    {
        // The wall's near face is at x = 2.75 and the blob's edge starts at 0.75. At 20 a second,
        // or 0.4 a step, they meet after about 5 steps, past the first steps in which the blob
        // ignores contacts.
        var f = new Fixture(s => Wall(s, tag, layer, 3));
        f.Throw(new Vector2(20, 0));
        // Twelve steps are enough to reach the wall but too few for free flight to end in a box,
        // so a blob still flying here has ignored the wall.
        for (int i = 0; i < 12 && f.Blob.state == Encre.Flying; i++) f.Game.Step();
        if (!bar)
        {
            Assert.Equal(Encre.Flying, f.Blob.state);
            return;
        }
        Assert.Equal(Encre.Bar, f.Blob.state);
        var piece = f.Pieces[0];
        Assert.True(piece.activeSelf);
        // The set bar becomes scenery: it takes the ground layer, cannot move, and has its weapon
        // collision off so that touching it does not hurt.
        Assert.Equal(Tags.Bouncy, piece.tag);
        Assert.Equal(FightLayers.Ground, piece.layer);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, piece.GetComponent<Rigidbody2D>()!.constraints);
        Assert.False(piece.GetComponent<CollisionWeapon>()!.enabled);
        Assert.Equal(Color.black, piece.GetComponent<solidEncre>()!.barAcier!.color);
        Assert.Equal(-Encre.BarHeadStart, piece.GetComponent<DestroyInTime>()!.time);
    }

    [Fact]
    public void A_blob_ignores_what_it_touches_before_its_4th_step_and_other_blobs()
    {
        // Both the wall and a red blob sit right at the start: the blob passes through neither reaction.
        var f = new Fixture(s =>
        {
            // The wall spans x = 0.65 to 1.15 and the blob's edge reaches 0.75, so the two overlap
            // from the first step. The blob is thrown with no speed and gets only 3 steps, so it
            // never reaches the step on which contacts count.
            Wall(s, Tags.Wall, FightLayers.Ground, 0.9f);
            var other = s.Create("red blob").At(4, 0);
            other.layer = FightLayers.RedPower;
            other.AddComponent<CircleCollider2D>().radius = 0.3f;
            other.AddComponent<Encre>().enabled = false;
        });
        f.Throw(new Vector2(0, 0));
        f.Game.Step(3);
        Assert.Equal(Encre.Flying, f.Blob.state);
        Assert.False(f.Pieces[0].activeSelf);
    }

    [Fact]
    public void A_blob_on_a_fighter_becomes_a_rope_that_lasts_longer_the_longer_it_is()
    {
        var f = new Fixture(s =>
        {
            var limb = WeaponScene.Body(s, "red arm", new Vector2(6, 0), Tags.Limb, FightLayers.RedBody);
            limb.gravityScale = 0;
        });
        f.Throw(new Vector2(25, 0));
        f.Game.Step(12);
        Assert.Equal(Encre.Rope, f.Blob.state);
        Assert.True(f.Blob.gameObject.activeSelf);
        Assert.True(f.Rope.enabled);
        // The joint pulls on the limb's body while the drawn line ends on the limb's transform, so
        // force and picture follow the same arm.
        Assert.Same(f.Game.Get<Rigidbody2D>("red arm"), f.Rope.connectedBody);
        Assert.Same(f.Game.Get("red arm").transform, f.Blob.traitFin);
        // Lowered by twice the whole length of the line (about 6) on the step it caught.
        Assert.InRange(f.Blob.GetComponent<DestroyInTime>()!.time, 12 - 2 * 6 - 2, 12 - 2 * 5);

        // The blob's end lets go of the rope.
        f.Blob.gameObject.SetActive(false);
        // No step runs after the blob is switched off, so the joint has to be released within that
        // call.
        Assert.False(f.Rope.enabled);
        Assert.Null(f.Rope.connectedBody);
    }

    /// A bar folds into a square of side about (L + 1) / 2, then one wider than 5 shrinks to 5 or a little under.
    [Theory]
    [InlineData(12f, 4.5f, 5f)]
    [InlineData(20f, 4.5f, 5f)]
    [InlineData(5f, 2.9f, 3.1f)]
    public void An_ink_box_folds_into_a_square_and_never_stays_wider_than_5(float length, float min, float max)
    {
        var game = new WeaponScene(s =>
        {
            var piece = s.Create("piece");
            piece.transform.localScale = new Vector3(length, 1, 1);
            piece.AddComponent<solidEncre>();
        });
        // For a length of 5 the side is (5 + 1) / 2 = 3. Lengths 12 and 20 give 6.5 and 10.5, both
        // over the limit, so they shrink to about 5. 80 steps leave time for the fold and the
        // shrinking.
        game.Step(80);
        var scale = game.Get("piece").transform.localScale;
        Assert.InRange(scale.X, min, max);
        Assert.InRange(scale.Y, min, max);
        Assert.InRange(MathF.Abs(scale.X - scale.Y), 0, solidEncre.SquareWithin);
    }

    [Fact]
    public void Two_paintbrushes_throwing_for_4000_steps_never_hold_more_ink_than_their_pools()
    {
        var arms = new PracticeArms(30);
        var sticks = new Limbclash.Fighters.Joystick[] { arms.Kit.Blue.Own.Left!, arms.Kit.Red.Own.Right! };
        int bodiesAtStart = arms.Runtime.physics.BodyCount, most = 0, throws = 0;
        // Idle pieces are switched off, so they have to be included for the whole of both pools to
        // be counted.
        var pieces = arms.Runtime.FindObjectsOfType<solidEncre>(includeInactive: true);
        Assert.Equal(2 * Limbclash.Content.Weapons.BluntTuning.InkPieces, pieces.Length);
        for (int step = 0; step < 4000; step++)
        {
            // Each player pushes a new way for 8 steps, then lets go, every 30 steps.
            int phase = step % 30;
            for (int i = 0; i < sticks.Length; i++)
            {
                // step / 30 is an integer division, so the angle holds still through a cycle and
                // jumps by 2.4 radians at the next. The second player is 1.3 radians ahead, so the
                // two do not throw in parallel.
                float a = (step / 30 * 2.4f + i * 1.3f) % (2 * MathF.PI);
                sticks[i].inputVector = phase < 8 ? new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * Limbclash.Fighters.Joystick.MaxInput : Vector3.Zero;
                sticks[i].IsTouching = phase < 8;
            }
            arms.Step();
            // Sampled after every step, so a brief excess in the middle of the run is caught as
            // well as one left at the end.
            most = Math.Max(most, arms.Runtime.physics.BodyCount);
        }
        throws = arms.Runtime.FindObjectsOfType<Pinceau>().Sum(b => b.Throws);
        // This weapon cools for 225 steps and a gesture comes every 30, so a brush throws at most
        // once in 240 steps, about 16 times in the run. Asking for 20 from the pair proves that
        // both were really throwing.
        Assert.True(throws >= 20, $"only {throws} throws in 4000 steps");
        // Pieces come from their pools; only the two blobs get a body of their own, on their first throw.
        Assert.InRange(most, 0, bodiesAtStart + 2);
        Assert.Equal(pieces.Length, arms.Runtime.FindObjectsOfType<solidEncre>(includeInactive: true).Length);
        Assert.False(arms.Runtime.physics.AnyNaN());
    }
}
