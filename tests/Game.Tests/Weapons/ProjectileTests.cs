// The projectiles: an arrow faces its flight and sticks, a ball bursts a few steps after its first contact, a peel
// sends a fighter into a skid, and the fastest shot, the rifle's, does not pass through a limb or thin ground.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Game.Tests.Weapons;

/// <summary>
/// Sharing the collection keeps these tests from running in parallel with the others in it. Most
/// build a bare Range holding only what they need; the rifle test uses PracticeArms because it
/// takes its shots, speeds and masses from the real weapon.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ProjectileTests
{
    /// <summary>
    /// An empty scene without gravity, so a shot keeps the velocity it is given until it touches
    /// something. An exception thrown in a component's callback fails the test.
    /// </summary>
    sealed class Range
    {
        public readonly GameRuntime Runtime;
        public Scene Scene => Runtime.scenes.GetActiveScene();

        public Range(Action<Scene>? build = null)
        {
            Runtime = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true, Gravity = Vector2.Zero });
            Runtime.scenes.LoadNow(new SceneDefinition("range", s => build?.Invoke(s)));
        }

        /// <summary>
        /// The wall gets a collider but no Rigidbody2D.
        /// </summary>
        public GameObject Wall(string tag, Vector2 at, Vector2 size, int layer = FightLayers.Ground)
        {
            var go = Scene.Create("wall " + tag).At(at.X, at.Y);
            go.tag = tag;
            go.layer = layer;
            go.AddComponent<BoxCollider2D>().size = size;
            return go;
        }

        /// <summary>
        /// The body and collider are added before `add` runs, so the projectile component joins a
        /// complete object. The velocity comes last, once the component is in place.
        /// </summary>
        public GameObject Shot(Vector2 at, Vector2 velocity, Action<GameObject> add)
        {
            var go = Scene.Create("shot").At(at.X, at.Y);
            go.layer = FightLayers.BluePower;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 0.05f;
            go.AddComponent<CircleCollider2D>().radius = 0.08f;
            add(go);
            rb.velocity = velocity;
            return go;
        }

        /// Steps until `go` switches itself off; the step count since its first contact.
        public int StepsToVanish(GameObject go, Func<bool> touched)
        {
            while (!touched()) Runtime.Step();
            // Counting starts after the step in which the touch was first seen, so 1 means gone on
            // the very next step. A shot still active after 99 steps gives -1, which matches no
            // expected count.
            for (int n = 1; n < 100; n++)
            {
                Runtime.Step();
                if (!go.activeSelf) return n;
            }
            return -1;
        }
    }

    [Fact]
    public void An_arrow_faces_its_flight_then_sticks_and_vanishes_7_steps_after_its_first_contact()
    {
        var range = new Range();
        range.Wall(Tags.Ground, new Vector2(6, 0), new Vector2(1, 4));
        var effect = range.Scene.Create("impact");
        effect.SetActive(false);
        var shot = range.Shot(Vector2.Zero, new Vector2(10, 10), go => go.AddComponent<arrow>().shootExplosion = effect);
        var arrow = shot.GetComponent<arrow>()!;
        range.Runtime.Step(2);
        // A velocity of (10, 10) points 45 degrees up.
        Assert.Equal(45, shot.GetComponent<Rigidbody2D>()!.rotation, 1);
        // On its diagonal the arrow would be about 5.5 up on reaching the wall's face at x = 5.5,
        // above its top at y = 2. Levelling the flight makes it hit.
        shot.GetComponent<Rigidbody2D>()!.velocity = new Vector2(12, 0);
        Assert.Equal(7, range.StepsToVanish(shot, () => arrow.HasTouch));
        Assert.True(effect.activeSelf);
        // Shots are reused from pools, so a vanished arrow must not keep its body frozen.
        Assert.Equal(RigidbodyConstraints2D.None, shot.GetComponent<Rigidbody2D>()!.constraints);
    }

    /// <summary>
    /// The delay depends on what was touched: 4 steps for ground, 3 for a weapon. InstantDestroy
    /// cuts the weapon case to 1.
    /// </summary>
    [Theory]
    [InlineData(Tags.Ground, false, 4)]
    [InlineData(Tags.Weapon, false, 3)]
    [InlineData(Tags.Weapon, true, 1)]
    public void A_ball_bursts_4_3_or_1_steps_after_its_first_contact(string tag, bool instant, int steps)
    {
        var range = new Range();
        range.Wall(tag, new Vector2(3, 0), new Vector2(1, 4));
        var shot = range.Shot(Vector2.Zero, new Vector2(12, 0), go => go.AddComponent<ball>().InstantDestroy = instant);
        var ball = shot.GetComponent<ball>()!;
        // TimeDestroy leaves 0 at the first contact, so it serves as the sign of the touch.
        Assert.Equal(steps, range.StepsToVanish(shot, () => ball.TimeDestroy > 0));
    }

    [Fact]
    public void An_arrow_or_ball_that_touches_nothing_stays_in_flight()
    {
        var range = new Range();
        var a = range.Shot(Vector2.Zero, new Vector2(0, 20), go => go.AddComponent<arrow>());
        // Flying parallel and 5 units apart, the two shots cannot touch each other.
        var b = range.Shot(new Vector2(5, 0), new Vector2(0, 20), go => go.AddComponent<ball>());
        range.Runtime.Step(300);
        Assert.True(a.activeSelf && b.activeSelf);
    }

    /// A fighter's two torsos with their balance, as the peel finds them under the touched part's root.
    static (GameObject root, Rigidbody2D[] torsos) Fighter(Range range, Vector2 at)
    {
        var root = range.Scene.Create("fighter").At(at.X, at.Y);
        var torsos = new Rigidbody2D[2];
        for (int i = 0; i < 2; i++)
        {
            // The torsos sit 0.7 apart and are 0.6 high, so a gap of 0.1 keeps them from touching
            // at the start.
            var part = new GameObject("torso " + i).Under(root).At(at.X, at.Y + i * 0.7f);
            part.tag = Tags.WeakPoint;
            part.layer = FightLayers.RedBody;
            torsos[i] = part.AddComponent<Rigidbody2D>();
            part.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.6f);
            part.AddComponent<Equilibre>();
        }
        return (root, torsos);
    }

    [Fact]
    public void A_peel_makes_the_first_fighter_it_touches_skid_for_39_steps_and_ignores_a_second_touch()
    {
        var range = new Range();
        var (_, torsos) = Fighter(range, new Vector2(3, 0));
        var peel = range.Shot(Vector2.Zero, new Vector2(12, 0), go => go.AddComponent<banana>());
        var skid = peel.GetComponent<banana>()!;
        while (!skid.Etat) range.Runtime.Step();
        // The countdown is still full on the step of the touch.
        Assert.Equal(banana.SkidSteps, skid.timeDisapear);
        Assert.All(torsos, t => Assert.Equal(banana.SkidDrag, t.drag));
        Assert.All(torsos, t => Assert.False(t.GetComponent<Equilibre>()!.enabled));
        // Kept to check below that the peel still holds this same body, not merely some body.
        var first = skid.Corps1;

        // A second fighter touching the peel while the first skids changes nothing.
        var (_, others) = Fighter(range, new Vector2(peel.transform.position.X, peel.transform.position.Y - 0.2f));
        range.Runtime.Step(2);
        Assert.Same(first, skid.Corps1);
        Assert.All(others, t => Assert.Equal(0, t.drag));

        // With the 2 steps above this makes SkidSteps - 2 since the touch, the last step on which
        // the peel is still active. The single step that follows ends the skid.
        range.Runtime.Step(banana.SkidSteps - 1 - 3);
        Assert.True(peel.activeSelf);
        range.Runtime.Step();
        Assert.False(peel.activeSelf);
        Assert.All(torsos, t => Assert.Equal(0, t.drag));
        Assert.All(torsos, t => Assert.True(t.GetComponent<Equilibre>()!.enabled));
    }

    [Fact]
    public void A_peel_switched_off_mid_skid_gives_the_fighter_back_its_balance()
    {
        var range = new Range();
        var (_, torsos) = Fighter(range, new Vector2(3, 0));
        var peel = range.Shot(Vector2.Zero, new Vector2(12, 0), go => go.AddComponent<banana>());
        while (!peel.GetComponent<banana>()!.Etat) range.Runtime.Step();
        // No step runs between this call and the checks, so the balance must come back from the
        // switching off itself and not from the countdown.
        peel.SetActive(false);
        Assert.All(torsos, t => Assert.Equal(0, t.drag));
        Assert.All(torsos, t => Assert.True(t.GetComponent<Equilibre>()!.enabled));
    }

    /// The rifle's shots at their launch speeds (its regular shot, and its power shot, the fastest of all) against
    /// ground 1 unit thick and a limb 0.15 thick: they stop at the near face.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void The_rifles_shots_do_not_pass_through_thin_ground_or_a_limb(bool power, bool ground)
    {
        var arms = new PracticeArms(21);
        var rifle = arms.Blue<Sniper>();
        var shot = power ? rifle.SuperBullet! : rifle.arrow![0]!;
        // Speed and SpeedUltime act as impulses, so dividing by the mass gives units per second.
        // SpeedUltime is negative, hence the sign change.
        float speed = (power ? -rifle.SpeedUltime : rifle.Speed) / shot.GetComponent<Rigidbody2D>()!.mass;
        // At 50 steps a second, 75 units/s is 1.5 units a step, more than either target's
        // thickness. A shot checked only at its end positions could jump clean over.
        Assert.True(speed > 75, $"the shot flies at {speed} units/s");

        var scene = arms.Runtime.scenes.GetActiveScene();
        // High above the practice ground, away from the fighters.
        var target = scene.Create("target").At(0, 40);
        target.tag = ground ? Tags.Ground : Tags.Limb;
        target.layer = ground ? FightLayers.Ground : FightLayers.RedBody;
        target.AddComponent<BoxCollider2D>().size = ground ? new Vector2(1, 6) : new Vector2(0.15f, 0.8f);
        // The limb is a moving body, as on a fighter; without gravity it stays at the shot's
        // height.
        if (!ground) target.AddComponent<Rigidbody2D>().gravityScale = 0;
        // Half the target's thickness, measured from its centre.
        float farFace = ground ? 0.5f : 0.075f;

        shot.transform.SetPositionAndRotation(new Vector3(-8, 40, 0), 0);
        shot.SetActive(true);
        var rb = shot.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0;
        rb.velocity = new Vector2(speed, 0);
        // The shot starts 8 units away and covers at least 1.5 a step, so 20 steps are ample to
        // reach the target. The loop ends early if the shot switches itself off.
        for (int i = 0; i < 20 && shot.activeSelf; i++)
        {
            arms.Step();
            // The target's position is read afresh each step, since a struck limb can be pushed
            // along.
            Assert.True(rb.position.X < target.transform.position.X + farFace, $"step {i}: the shot is at {rb.position.X}, beyond the target");
        }
    }
}
