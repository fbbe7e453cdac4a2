/*
 * Checks the bladed weapons' powers in two ways: some tests read the report of a complete
 * PowerScenario run, the others drive a PracticeArms fight and look at the live components. A
 * stepped test typically builds the fight for a weapon number, warms up until the power can fire,
 * makes a gesture for blue, then counts steps against the weapon's own cooldown constants. The
 * gesture itself takes simulation steps and fires on its last one, so counts begin right after it.
 * The area force and the rock need no fighters and get a bare WeaponScene.
 */
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Sim;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

/// <summary>
/// Being in this xUnit collection keeps the class from running in parallel with the other classes
/// that name it, so a new test class that touches the same game state belongs in it too.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BladeTests
{
    /// What each power changed, as the power scenario reads it off the running scene.
    [Theory]
    [InlineData("14", "fireSteps", 148, "forceRatio", 10)]
    [InlineData("17", "intangibleSteps", 50, "areaRadiusEnd", 0.12)]
    [InlineData("18", "heightRatio", 5, "grownSteps", 85)]
    [InlineData("20", "thrustSteps", 70, "thrusts", 5)]
    public void A_power_lasts_and_grows_by_its_own_numbers(string weapon, string first, double a, string second, double b)
    {
        var r = PowerScenario.Run(weapon, seed: 1);
        Assert.True(r.powerFired);
        Assert.False(r.nan);
        Assert.Equal(a, Convert.ToDouble(r.effect[first]), 2);
        Assert.Equal(b, Convert.ToDouble(r.effect[second]), 2);
    }

    [Fact]
    public void The_axe_leaps_raises_a_rock_and_the_spear_and_the_slice_fly()
    {
        var axe = PowerScenario.Run("19", seed: 1);
        Assert.True((bool)axe.effect["rockRaised"]!);
        Assert.InRange((float)axe.effect["torsoRise"]!, 1.5f, 15f);

        var spear = PowerScenario.Run("24", seed: 1);
        Assert.True((bool)spear.effect["spearThrown"]!);
        Assert.True((float)spear.effect["spearDistance"]! > 5);

        var dagger = PowerScenario.Run("12", seed: 1);
        Assert.Equal(1, dagger.effect["slashes"]);
        Assert.InRange((float)dagger.effect["teleportDistance"]!, 2f, 10f);
        // The run throws a single slash, so the wait measured here is the short one inside a
        // burst, not the longer one that follows a third slash.
        Assert.Equal(Knife.BetweenSlashes, dagger.readyAgainStep - dagger.powerStep);
    }

    [Fact]
    public void The_katana_indicator_is_red_at_creation_and_its_force_is_ten_times_stronger_exactly_while_it_burns()
    {
        var arms = new PracticeArms(14);
        // Red's indicator has to be read before the first step, because one step later it is
        // already yellow.
        var red = arms.Red<katana>();
        Assert.Equal(katana.RedAtCreation, red.symboleUlt!.color);
        arms.Step();
        Assert.Equal(Color.yellow, red.symboleUlt.color);

        arms.WarmUp();
        var blue = arms.Blue<katana>();
        // The gain after the warm-up is the baseline. It must be taken before the gesture, since
        // the flames multiply the same field.
        float gain = blue.maniment;
        int burning = 0;
        arms.Gesture();
        // Each pass samples first and steps afterwards, so the state the gesture leaves behind
        // counts as the first burning sample. The 200 passes outlast the flames, which the
        // scenario test puts at 148 steps, so the total covers the whole burn and the loop also
        // sees the gain fall back.
        for (int i = 0; i < 200; i++)
        {
            bool flames = blue.fire!.activeSelf;
            Assert.Equal(flames ? gain * katana.FireGain : gain, blue.maniment, 3);
            if (flames) burning++;
            arms.Step();
        }
        Assert.Equal(katana.FireSteps - katana.FireEndsAt, burning);
    }

    [Fact]
    public void A_ghosted_scythe_fighter_takes_no_damage_and_comes_back_touchable()
    {
        var arms = new PracticeArms(17);
        arms.WarmUp();
        var blue = arms.Kit.Blue.Own;
        var redBlade = arms.Red<Faux>();
        var blueBar = arms.Kit.BlueBar;
        arms.Gesture();

        // Only the fighter's body leaves play; the scythe stays on its weapon layer, so blue can
        // still strike while it cannot be struck.
        Assert.Equal(FightLayers.OutOfPlay, blue.Torso.gameObject.layer);
        Assert.Equal(FightLayers.BlueWeapon, arms.Blue<Faux>().gameObject.layer);
        var torsoSprite = blue.Torso.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Faux.GhostOpacity, torsoSprite.color.a);
        StrikeTorso(arms, redBlade, 30);
        Assert.Equal(1f, blueBar.Hp);

        // Thirty steps of striking and thirty idle ones make 60 since the gesture, past the 50
        // intangible steps the scenario test expects of this weapon. The same strike must now
        // hurt, which also shows that the first one failed because of the ghost and not because
        // the blade missed.
        arms.Step(30);
        Assert.Equal(FightLayers.BlueBody, blue.Torso.gameObject.layer);
        Assert.Equal(1f, torsoSprite.color.a);
        StrikeTorso(arms, redBlade, 30);
        Assert.True(blueBar.Hp < 1f, "the scythe fighter stayed untouchable after the ghost");
    }

    /// Puts red's blade on blue's torso, step after step, its shaft upright so that it meets blue's body before
    /// whatever blue holds out to the side.
    static void StrikeTorso(PracticeArms arms, Faux blade, int steps)
    {
        // The torso's position is read afresh and the blade put back before every step, because
        // the step can move the torso and knock the blade off it.
        for (int i = 0; i < steps; i++)
        {
            var torso = arms.Kit.Blue.Own.Torso.position;
            blade.transform.SetPositionAndRotation(new Vector3(torso.X, torso.Y, 0), 90);
            arms.Step();
        }
    }

    [Theory]
    [InlineData(false, FightLayers.RedBody)]
    [InlineData(true, FightLayers.BlueBody)]
    public void The_red_scythe_fighter_comes_back_on_its_side_layer(bool twoPlayerSurvival, int layer)
    {
        var arms = new PracticeArms(17);
        arms.WarmUp();
        // The flag is set before the power fires. With it on, red's head is expected back on the
        // blue body layer, otherwise on red's own.
        GameStateLookup.Find(arms.Runtime)!.TwoPlayerSurvival = twoPlayerSurvival;
        var stick = arms.Kit.Red.Own.Right!;
        // The gesture helper serves blue, so red's is spelled out: a full push held for one step,
        // then a centred and released stick for another, which is the step that fires.
        stick.inputVector = new Vector3(-Joystick.MaxInput, 0, 0);
        stick.IsTouching = true;
        arms.Step();
        stick.inputVector = Vector3.Zero;
        stick.IsTouching = false;
        arms.Step();
        Assert.Equal(FightLayers.OutOfPlay, arms.Kit.Red.Own.Head.gameObject.layer);
        arms.Step(Faux.CooldownSteps - Faux.GhostEndsAt);
        Assert.Equal(layer, arms.Kit.Red.Own.Head.gameObject.layer);
    }

    /// The axe's power layer: 9 goes to 18 and back to 9; any other layer goes to 19 and comes back as 12. The
    /// torso cannot turn meanwhile.
    [Theory]
    [InlineData(FightLayers.BlueWeapon, FightLayers.BluePower, FightLayers.BlueWeapon)]
    [InlineData(FightLayers.Props, FightLayers.RedPower, FightLayers.RedWeapon)]
    public void The_axe_moves_to_a_power_layer_for_its_slam(int start, int during, int after)
    {
        var arms = new PracticeArms(19);
        arms.WarmUp();
        var axe = arms.Blue<Hache>();
        // The layer is forced before the gesture because the power chooses its layer from the one
        // the axe is on when it fires.
        axe.gameObject.layer = start;
        arms.Gesture();
        Assert.Equal(during, axe.gameObject.layer);
        Assert.True(axe.Corps!.freezeRotation);
        // The cooldown is read live and drops by one a step. Stepping by the difference less one
        // leaves it just above RestoreAt, so the single step after it must be the one that
        // restores both layer and rotation.
        arms.Step(axe.Cooldown - Hache.RestoreAt - 1);
        Assert.Equal(during, axe.gameObject.layer);
        arms.Step();
        Assert.Equal(after, axe.gameObject.layer);
        Assert.False(axe.Corps.freezeRotation);
    }

    /// A ground strike raises a rock only on ground, only while the slam may raise one, once per power, and not
    /// while an earlier rock still stands.
    [Theory]
    [InlineData(Tags.Ground, 200, false, false, true)]
    [InlineData(Tags.Bouncy, 1, false, false, true)]
    [InlineData(Tags.Wall, 200, false, false, false)]
    [InlineData(Tags.Ground, 245, false, false, false)]
    [InlineData(Tags.Ground, 0, false, false, false)]
    [InlineData(Tags.Ground, 200, true, false, false)]
    [InlineData(Tags.Ground, 200, false, true, false)]
    public void A_ground_strike_raises_one_rock(string tag, int cooldown, bool impact, bool rockStanding, bool raised)
    {
        // The state is written directly, with no gesture, so that each row varies one condition.
        // Cooldowns 1 and 200 lie inside the span in which a slam may raise a rock, 0 and 245
        // outside it.
        var arms = new PracticeArms(19);
        var axe = arms.Blue<Hache>();
        var rock = axe.Montagne!;
        if (rockStanding) rock.SetActive(true);
        var ground = arms.Runtime.Find("sol")!.GetComponent<Collider2D>()!;
        ground.tag = tag;
        axe.Cooldown = cooldown;
        axe.Impact = impact;
        axe.GroundStrike(ground);
        Assert.Equal(raised || rockStanding, rock.activeSelf);
        // Impact marks that this power has had its rock. In the last row the rock is active only
        // because the test switched it on, so Impact staying false is what shows that no new one
        // was raised.
        Assert.Equal(raised || impact, axe.Impact);
        if (raised) Assert.Equal(axe.transform.position, rock.transform.position);
    }

    /// The reaping area draws in the other fighter's parts inside its circle, and only those: parts outside it or
    /// on another layer (a ghost) are left alone. A positive force pushes away instead (the dagger's knock-back).
    [Theory]
    [InlineData(-10f)]
    [InlineData(10f)]
    public void An_area_force_moves_only_the_target_parts_inside_its_circle(float force)
    {
        Rigidbody2D? inside = null, outside = null, ghost = null;
        var game = new WeaponScene(s =>
        {
            var target = s.Create("target");
            // All three parts lie on the x axis and the circle has radius 3: 2 is inside and 4
            // outside. The ghost at -2 is as near as the inside part, so only its layer can spare
            // it.
            Rigidbody2D Part(string name, float x, int layer)
            {
                var go = new GameObject(name).Under(target).At(x, 0);
                go.layer = layer;
                return go.AddComponent<Rigidbody2D>();
            }
            inside = Part("inside", 2, FightLayers.RedBody);
            outside = Part("outside", 4, FightLayers.RedBody);
            ghost = Part("ghost", -2, FightLayers.OutOfPlay);
            var area = s.Create("area");
            area.AddComponent<CircleCollider2D>().radius = 3;
            var push = area.AddComponent<AreaForce>();
            push.Target = target;
            push.TargetLayer = FightLayers.RedBody;
            push.Force = force;
        });
        game.Step();
        // The inside part is to the right of the centre, so a push gives it a positive x velocity
        // and a pull a negative one. Being level with the centre, it gets no vertical share.
        Assert.Equal(MathF.Sign(force), MathF.Sign(inside!.velocity.X));
        Assert.Equal(0f, inside.velocity.Y, 4);
        Assert.Equal(Vector2.Zero, outside!.velocity);
        Assert.Equal(Vector2.Zero, ghost!.velocity);
    }

    [Fact]
    public void The_rock_grows_to_its_settled_size_and_vanishes_when_switched_off()
    {
        Montagne? mountain = null;
        var game = new WeaponScene(s =>
        {
            mountain = s.Create("rock").AddComponent<Montagne>();
            mountain.Maxtaille = 0.6f;
            mountain.rationGrossi = 2f;
            mountain.rationTaille = 1.5f;
        });
        game.Step(60);
        // The height settles at Maxtaille times rationGrossi, 0.6 × 2 = 1.2, and the width at that
        // height divided by rationTaille, 1.2 / 1.5 = 0.8. The 60 steps give the growth time to
        // finish.
        Assert.Equal(1.2f, mountain!.transform.localScale.Y, 3);
        Assert.Equal(1.2f / 1.5f, mountain.transform.localScale.X, 3);
        // Switching off has to clear the growth counter as well as the scale, or the next rock
        // would appear already grown.
        mountain.gameObject.SetActive(false);
        Assert.Equal(Vector3.Zero, mountain.transform.localScale);
        Assert.Equal(0f, mountain.taille);
    }

    [Fact]
    public void The_saw_blade_is_five_times_taller_for_85_steps_and_then_exactly_as_before()
    {
        var arms = new PracticeArms(18);
        arms.WarmUp();
        var saw = arms.Blue<SCi>();
        var disc = saw.transform.Find("Scie11")!;
        var before = disc.localScale;
        arms.Gesture();
        Assert.Equal(before.Y * SCi.GrowthFactor, disc.localScale.Y, 4);
        // The growth goes to the disc alone. Scaling the saw's root would stretch everything else
        // that hangs from it.
        Assert.Equal(Vector3.One, saw.transform.localScale);
        // This stops one step short of the shrink, so the next single step fixes the exact moment;
        // a blade shrinking one step early or late fails one of the two checks.
        arms.Step(SCi.CooldownSteps - SCi.ShrinkAt - 1);
        Assert.Equal(before.Y * SCi.GrowthFactor, disc.localScale.Y, 4);
        arms.Step();
        Assert.Equal(before.Y, disc.localScale.Y, 4);
    }

    /// The disc is drawn turning forward at the top on both sides, three times faster while the blade stands tall;
    /// only its pictures turn, so the disc's object, and the collider on it, keep their pose.
    [Fact]
    public void The_saw_disc_is_drawn_turning_three_times_faster_while_tall_and_its_object_keeps_its_pose()
    {
        var arms = new PracticeArms(18);
        arms.WarmUp();
        var blue = arms.Blue<SCi>().transform.Find("Scie11")!.gameObject.GetComponent<DiscSpin>()!;
        var red = arms.Red<SCi>().transform.Find("Scie22")!.gameObject.GetComponent<DiscSpin>()!;
        (float blue, float red) Turned(int steps)
        {
            // The angles before and after are compared, so the steps asked for must turn the disc
            // by less than half a revolution; beyond that the wrapped difference would be wrong.
            float b = blue.Angle, r = red.Angle;
            arms.Step(steps);
            // Wraps a difference into -180 up to 180. C#'s % keeps the sign, hence the 540: from
            // 350 to 10 gives -340, then 200, then 20, the short way round.
            static float Delta(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;
            return (Delta(b, blue.Angle), Delta(r, red.Angle));
        }
        // Degrees per second times ten steps of 0.02 seconds gives the turn expected from one call
        // of Turned(10).
        float atRest = BladesTuning.SawSpinDegreesPerSecond * 10 * 0.02f;
        float tall = BladesTuning.SawPowerSpinDegreesPerSecond * 10 * 0.02f;

        var rest = Turned(10);
        Assert.Equal(-atRest, rest.blue, 2);
        Assert.Equal(atRest, rest.red, 2);
        arms.Gesture();
        Assert.Equal(-tall, Turned(10).blue, 2);
        // These are steps 11 to 20 after blue's gesture: red did not fire, so its disc must still
        // turn at the resting speed.
        Assert.Equal(atRest, Turned(10).red, 2);
        Assert.All(blue.turning!, r => Assert.Equal(blue.Angle, r.spinDegrees));
        Assert.Equal(0f, blue.transform.localAngleDegrees);
        arms.Step(SCi.CooldownSteps - SCi.ShrinkAt - 21);   // the 20 steps above and this: the blade shrinks next step
        // The first of these ten steps is the one that shrinks the blade. A full resting turn over
        // all ten shows that the slower speed already applies in that very step.
        Assert.Equal(-atRest, Turned(10).blue, 2);
    }

    [Fact]
    public void The_dagger_bursts_three_slashes_twenty_steps_apart_then_cools_longer()
    {
        var arms = new PracticeArms(12);
        arms.WarmUp();
        var knife = arms.Blue<Knife>();
        for (int slash = 1; slash <= 3; slash++)
        {
            arms.Gesture();
            Assert.Equal(slash, knife.PowersFired);
            Assert.True(knife.TraceKnife!.gameObject.activeSelf);
            // The first two slashes leave the burst open: the count stays up and the indicator
            // shows the side's colour. The third closes it, which is checked after the loop.
            if (slash < 3)
            {
                Assert.Equal(slash, knife.numberOfUlt);
                Assert.Equal(WeaponController.SideColour(true), knife.ImageIsReady!.color);
                // A gesture before the short wait is over is dropped.
                arms.Gesture();
                Assert.Equal(slash, knife.PowersFired);
                // The dropped gesture has already used up some of the short wait, so a further
                // BetweenSlashes steps are sure to see it out.
                arms.Step(Knife.BetweenSlashes);
            }
        }
        Assert.Equal(0, knife.numberOfUlt);
        // The gesture's last step fires the slash, so the cooldown still reads its full starting
        // value here.
        Assert.Equal(Knife.AfterBurst, knife.Cooldown);
        Assert.Equal(Color.white, knife.ImageIsReady!.color);
        Assert.False(knife.ReadyShown);
    }

    [Fact]
    public void A_slash_while_the_slice_still_flies_counts_and_traces_but_throws_no_second_slice()
    {
        var arms = new PracticeArms(12);
        arms.WarmUp();
        var knife = arms.Blue<Knife>();
        var slice = knife.SliceKnife!;
        // The slice is switched on by hand far to the left, as if still in flight. A second throw
        // would bring it back to the fighter, well to the right of -15.
        slice.transform.position = new Vector3(-20, 10, 0);
        slice.SetActive(true);
        arms.Gesture();
        Assert.Equal(1, knife.numberOfUlt);
        Assert.True(knife.TraceKnife!.gameObject.activeSelf);
        Assert.True(slice.transform.position.X < -15, "the flying slice was thrown again");
    }

    /// The slice carries the fighter past itself by half the torso-to-slice distance on open ground, and never
    /// into the ground when it is thrown at it; every part gets its touch back when the slice ends.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0.6f, -0.8f)]
    public void The_slice_teleport_lands_past_the_slice_and_never_inside_the_ground(float x, float y)
    {
        var arms = new PracticeArms(12);
        arms.WarmUp();
        var knife = arms.Blue<Knife>();
        var slice = knife.SliceKnife!.GetComponent<teleportKnife>()!;
        // The stick is driven by hand because the throw follows its direction. The rows are unit
        // vectors, scaled here to a full push: level, straight down, and slanting into the ground.
        arms.Stick.inputVector = new Vector3(x, y, 0) * Joystick.MaxInput;
        arms.Stick.IsTouching = true;
        arms.Step();
        arms.Stick.inputVector = Vector3.Zero;
        arms.Stick.IsTouching = false;
        arms.Step();
        Assert.True(knife.SliceKnife.activeSelf);
        // Only colliders enabled at this point are collected, so one that is off for another
        // reason is not expected to come back.
        var colliders = arms.Kit.Blue.Own.Root.GetComponentsInChildren<Collider2D>().Where(c => c.enabled).ToArray();
        var bodies = arms.Kit.Blue.Own.Root.GetComponentsInChildren<Rigidbody2D>();
        arms.Step(teleportKnife.JumpAt);
        Assert.All(colliders, c => Assert.False(c.enabled, $"{c.name} kept its touch during the slice"));

        var jump = slice.LastJump;
        // The full reach is the torso-to-slice distance and half as much again: a slice 4 away
        // gives a jump of 6, landing 2 beyond it.
        var reach = new Vector2(slice.DistanceToTeleport.X, slice.DistanceToTeleport.Y) * 1.5f;
        // Over open ground the jump covers the whole reach. Aimed downward it may be cut short, so
        // only the upper limit holds, with a little slack for rounding.
        if (y == 0) Assert.Equal(reach.X, jump.X, 1);
        else Assert.True(jump.Length() <= reach.Length() + 1e-3f);
        // The bodies are checked before each step, from the jump to the end of the slice, with
        // height 0 as the ground's surface. The bound is inclusive, so the last step taken is the
        // one that ends the slice.
        for (int i = teleportKnife.JumpAt; i <= teleportKnife.EndAt; i++)
        {
            Assert.All(bodies, b => Assert.True(b.position.Y > 0, $"{b.name} went into the ground at {b.position}"));
            arms.Step();
        }
        Assert.False(knife.SliceKnife.activeSelf);
        Assert.All(colliders, c => Assert.True(c.enabled, $"{c.name} stayed out of touch"));
    }

    [Fact]
    public void The_lance_thrusts_with_one_sound_per_stroke_then_its_grip_and_turn_come_back()
    {
        var arms = new PracticeArms(20);
        arms.WarmUp();
        var lance = arms.Blue<Lance>();
        // The sound may not have been played yet, in which case the dictionary has no entry, so
        // the starting count falls back to 0.
        int before = arms.Runtime.SoundsPlayed.GetValueOrDefault(lance.PowerAbility!.name);
        int strokes = 0;
        bool wasOut = false;
        arms.Gesture();
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, lance.rb!.constraints);
        while (lance.Cooldown > Lance.ThrustsUntil)
        {
            // A stroke is counted only when avant turns from false to true. Out, out, back, out
            // therefore makes two strokes, however many steps each one lasts.
            if (lance.avant && !wasOut) strokes++;
            wasOut = lance.avant;
            arms.Step();
        }
        Assert.True(strokes >= 4, $"only {strokes} strokes");
        Assert.Equal(strokes, arms.Runtime.SoundsPlayed[lance.PowerAbility.name] - before);
        Assert.Equal(new Vector2(0, Lance.StrokeBack), lance.JointManche!.anchor);
        Assert.Equal(RigidbodyConstraints2D.None, lance.rb.constraints);
    }

    [Fact]
    public void A_thrown_spear_is_the_same_spear_every_time()
    {
        var arms = new PracticeArms(24);
        arms.WarmUp();
        var spear = arms.Blue<Lancier>();
        var thrown = spear.Montagne!;
        // The count includes inactive objects, because the spear is switched off while it waits;
        // without them a throw would look like a new spear.
        int spears = arms.Runtime.FindObjectsOfType<Rigidbody2D>(includeInactive: true).Count(b => b.gameObject.name == thrown.name);
        for (int i = 0; i < 3; i++)
        {
            arms.Gesture();
            Assert.True(thrown.activeSelf);
            // A whole cooldown passes before the next gesture, so all three fire; the count of
            // powers below proves that none was dropped.
            arms.Step(Lancier.CooldownSteps);
        }
        Assert.Equal(3, spear.PowersFired);
        Assert.Equal(spears, arms.Runtime.FindObjectsOfType<Rigidbody2D>(includeInactive: true).Count(b => b.gameObject.name == thrown.name));
    }
}
