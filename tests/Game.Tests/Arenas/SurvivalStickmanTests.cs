/*
 * Tests the computer-driven stickman of the survival course: its build, its contact counter, its
 * knock-out and return, and the harm its touch does. Fixture loads a scene with the stickman, the
 * displays and one arm for each human. Strike and Touch then call the torso's Contact directly
 * instead of letting bodies collide, so speed, layer and timing are exact. Results are read from
 * the stickman's components and from the Hp and TimeRecord of the displays, and stepping the game
 * runs the countdowns.
 */
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Game.Tests.Weapons;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Arenas;

[Collection(GameStateCollection.Name)]
public class SurvivalStickmanTests
{
    /// One computer stickman as the course's pool copies it, standing in an empty scene with the survival
    /// displays (whose bars stay asleep, so only the stickman changes their numbers), and optionally a second
    /// human fighter's root "Perso 2".
    sealed class Fixture
    {
        public readonly WeaponScene Game;
        public readonly SurvivalHud.Parts Hud;
        public readonly GameObject Stickman;
        public readonly GameObject Blue, Red;

        public Fixture(bool playerTwo = false)
        {
            // Filled by the scene callback, which runs inside the WeaponScene constructor. C# does
            // not let a lambda assign readonly fields, so the values pass through locals and are
            // copied afterwards.
            SurvivalHud.Parts hud = null!;
            GameObject stickman = null!, blue = null!, red = null!;
            Game = new WeaponScene(s =>
            {
                WeaponScene.AddState(s);
                s.Create("layers").AddComponent<FightLayers>();
                var cam = s.Create(ObjectNames.MainCamera);
                cam.AddComponent<Camera>();
                cam.AddComponent<AudioSource>();
                hud = SurvivalHud.Build(cam);
                var hits = new[] { new AudioClip("a", SoundRecipes.Hit), new AudioClip("b", SoundRecipes.Thud), new AudioClip("c", SoundRecipes.Clash) };
                stickman = s.Add(SurvivalCourse.StickmanTemplate(hud, hits));
                stickman.At(0, 0);
                blue = Part(s, ObjectNames.BlueFighter, "blue arm");
                red = Part(s, ObjectNames.RedFighter, "red arm");
                // Only the root is switched off. Red still refers to its arm, so a test can touch
                // player two even when that player is not in the match.
                if (!playerTwo) red.transform.parent!.gameObject.SetActive(false);
            });
            Hud = hud;
            Stickman = stickman;
            Blue = blue;
            Red = red;
        }

        /// <summary>
        /// An arm under a fighter's root, 50 units above the stickman so that they do not meet by
        /// physics. Both humans' arms get the blue body layer, so the layer does not tell the two
        /// players apart.
        /// </summary>
        static GameObject Part(Scene s, string fighter, string name)
        {
            var root = s.Create(fighter).At(0, 50);
            var go = new GameObject(name).Under(root);
            go.layer = FightLayers.BlueBody;
            return go;
        }

        /// <summary>
        /// The first part tagged as the weak point; strikes and touches in these tests land on it.
        /// </summary>
        public skinad Torso => Stickman.GetComponentsInChildren<skinad>().First(p => p.tag == Tags.WeakPoint);
        public PlayerDirection Steering => Stickman.GetComponentInChildren<PlayerDirection>()!;

        /// <summary>
        /// One weapon hit at an exact speed. The list of contact points is empty, unlike in Touch,
        /// which passes one.
        /// </summary>
        public void Strike(float speed, int layer = FightLayers.BlueWeapon)
        {
            var weapon = new GameObject("blade") { tag = Tags.Weapon, layer = layer };
            Torso.Contact(weapon, speed, Array.Empty<ContactPoint2D>());
        }

        public void Touch(GameObject other) => Torso.Contact(other, 1, new[] { new ContactPoint2D(Vector2.Zero, Vector2.UnitY, null!, null!) });
    }

    [Fact]
    public void A_stickman_is_eight_bodies_on_seven_hinges_with_its_head_riding_on_its_torso()
    {
        var f = new Fixture();
        f.Game.Step(30);
        Assert.Equal(8, f.Stickman.GetComponentsInChildren<Rigidbody2D>().Length);
        Assert.Equal(7, f.Stickman.GetComponentsInChildren<HingeJoint2D>().Length);
        var head = f.Stickman.GetComponentsInChildren<Collider2D>().First(c => c.tag == Tags.Head);
        // The head's collider belongs to the torso's body, so the head adds neither a body nor a
        // hinge: eight bodies joined in a tree need seven.
        Assert.Same(f.Torso.GetComponent<Rigidbody2D>(), head.attachedRigidbody);
        Assert.Equal(0.6f, Vector2.Distance(Flat(head.transform.position), Flat(f.Torso.transform.position)), 3);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void Body_contacts_on_consecutive_steps_count_19_38_57_and_a_fourth_takes_the_part_out_of_play_until_it_drains()
    {
        var f = new Fixture();
        var part = f.Torso;
        var other = new GameObject("human arm") { layer = FightLayers.BlueBody };
        f.Game.Step();
        // −1 is the resting value, and the first contact counts up from there.
        Assert.Equal(-1, part.invincib);

        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // A contact adds 20 and each step drains 1: −1 + 20 = 19, then 18 + 20 = 38, 37 + 20 =
            // 57 and 56 + 20 = 76.
            part.Contact(other, 0, Array.Empty<ContactPoint2D>());
            counts.Add(part.invincib);
            if (i < 3) Assert.Equal(FightLayers.RedBody, part.gameObject.layer);
            f.Game.Step();
        }
        Assert.Equal(new[] { 19, 38, 57, 76 }, counts);
        Assert.Equal(FightLayers.OutOfPlay, part.gameObject.layer);

        // The loop's last step has already brought 76 down to 75, so 74 more leave 1, with the
        // part still out of play. The next step reaches 0 and gives the layer back.
        f.Game.Step(74);
        Assert.Equal((1, FightLayers.OutOfPlay), (part.invincib, part.gameObject.layer));
        f.Game.Step();
        Assert.Equal((0, FightLayers.RedBody), (part.invincib, part.gameObject.layer));
        f.Game.Step(5);
        Assert.Equal(-1, part.invincib);
    }

    [Theory]
    [InlineData(10f, 1f, FightLayers.BlueWeapon, false, 0f)]   // the strike must exceed ImpactPower
    [InlineData(10.5f, 1f, FightLayers.BlueWeapon, true, 1f)]
    [InlineData(30f, 1f, FightLayers.RedWeapon, true, 1f)]     // either human's knock-out scores for player one
    [InlineData(30f, 0f, FightLayers.BlueWeapon, true, 0f)]    // no score while player one is down
    [InlineData(30f, -0.3f, FightLayers.BlueWeapon, true, 0f)]
    public void A_strike_stuns_the_stickmans_torsos_and_a_hard_one_knocks_it_out_for_a_point(float speed, float hp, int layer, bool out_, float score)
    {
        var f = new Fixture();
        f.Game.Step();
        // Set after the first step and just before the strike, as the score depends on player
        // one's health at that moment.
        f.Hud.Blue.Hp = hp;
        var balances = f.Stickman.GetComponentsInChildren<Equilibre>();
        f.Strike(speed, layer);
        // A lower bound: a strike at 10 must stun for at least 130 and one at 30 for at least 190,
        // whether or not it knocks the stickman out.
        Assert.All(balances, b => Assert.True(b.stun >= 3 * speed + 100 - 1e-3f));
        Assert.Equal(!out_, f.Steering.enabled);
        Assert.All(f.Stickman.GetComponentsInChildren<Jambe>(includeInactive: true), j => Assert.Equal(!out_, j.enabled));
        Assert.All(f.Stickman.GetComponentsInChildren<Pied>(includeInactive: true), p => Assert.Equal(!out_, p.enabled));
        Assert.All(balances, b => Assert.Equal(!out_, b.enabled));
        // Without a knock-out the countdown stays at its idle value, so this also shows that
        // removal has not begun.
        Assert.Equal(out_ ? skinad.KnockOutSteps : skinad.IdleCountdown, f.Torso.Desactive);
        Assert.Equal(score, f.Hud.Blue.TimeRecord);
    }

    [Fact]
    public void A_knocked_out_stickman_scores_once_is_removed_100_steps_later_and_comes_back_reset_and_fighting()
    {
        var f = new Fixture();
        // Taken before any step, while the parts are still in their built pose, to compare with
        // the pose after the return.
        var parts = f.Stickman.GetComponentsInChildren<skinad>().Select(p => (p, p.transform.localPosition)).ToList();
        f.Game.Step(20);
        f.Strike(30);
        f.Game.Step(40);
        // A second strike during the countdown must neither restart it nor score again, and the
        // touch after it must not hurt. The check below therefore expects 40 steps gone, one point
        // and full health.
        f.Strike(30);
        f.Touch(f.Blue);
        Assert.Equal((skinad.KnockOutSteps - 40, 1f, 1f), (f.Torso.Desactive, f.Hud.Blue.TimeRecord, f.Hud.Blue.Hp));

        // 40 + 59 steps leave one to go, so the stickman is still active here and the next step
        // removes it.
        f.Game.Step(59);
        Assert.True(f.Stickman.activeSelf);
        f.Game.Step();
        Assert.False(f.Stickman.activeSelf);

        // Switching the same object on again, as a pool does, must undo the knock-out: steering
        // and legs work, the countdown is idle and the parts are back in their places.
        f.Stickman.SetActive(true);
        Assert.True(f.Steering.enabled);
        Assert.All(f.Stickman.GetComponentsInChildren<Jambe>(), j => Assert.True(j.enabled));
        Assert.All(parts, p =>
        {
            Assert.Equal(skinad.IdleCountdown, p.p.Desactive);
            Assert.Equal(p.Item2.X, p.p.transform.localPosition.X, 3);
            Assert.Equal(0, p.p.transform.localAngleDegrees, 3);
        });
    }

    [Theory]
    [InlineData(false, "blue", 1 - skinad.TouchDamage, 1f)]
    [InlineData(false, "red", 1f, 1f)]                      // no "Perso 2": player two is never touched
    [InlineData(true, "red", 1f, 1 - skinad.TouchDamage)]
    [InlineData(true, "slice", 1f, 1f)]                     // the dagger's slice lies on the body layer but is no body
    public void A_fighting_stickmans_touch_hurts_the_human_it_touches(bool playerTwo, string touched, float hpOne, float hpTwo)
    {
        var f = new Fixture(playerTwo);
        f.Game.Step();
        var other = touched switch { "blue" => f.Blue, "red" => f.Red, _ => f.Blue };
        // Player one's own arm under the slice's name. Layer and parent are unchanged, so the name
        // alone must stop the damage.
        if (touched == "slice") other.name = ObjectNames.DaggerSlice;
        f.Touch(other);
        Assert.Equal(hpOne, f.Hud.Blue.Hp, 5);
        Assert.Equal(hpTwo, f.Hud.Red.Hp, 5);

        // Knocked out, it hurts nobody.
        f.Strike(30);
        // Compared with hpOne and not with 1, because the first touch may already have taken its
        // share; the knocked-out touch must add nothing to that.
        f.Touch(f.Blue);
        Assert.Equal(hpOne, f.Hud.Blue.Hp, 5);
    }
}
