// The flail's power and the whip's tip on the practice ground, and the cords both draw between head and arm.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Swinging;

/// <summary>
/// Plays blue's flail and whip through PracticeArms: a test sets the shared stick or makes a
/// gesture, steps the ground and reads the weapon's body, indicator and line. The flail test
/// follows one cooldown from the explosion to ready again, so its steps build on each other and
/// cannot be reordered. The cord tests change the line's point count in the built callback, so that
/// the weapons find it when they run.
/// </summary>
[Collection(GameStateCollection.Name)]
public class FlailAndWhipTests
{
    [Fact]
    public void The_flail_explodes_at_the_ball_freezes_it_for_50_steps_and_is_ready_again_200_steps_later()
    {
        var arms = new PracticeArms(6);
        arms.WarmUp();
        var flail = arms.Blue<Yoyo>();
        Assert.True(flail.ReadyShown);
        Assert.Equal(CordWeapon.BlueIndicator, flail.ImageIsReady!.color);
        Assert.Equal(CordWeapon.RedIndicator, arms.Red<Yoyo>().ImageIsReady!.color);

        arms.Gesture();
        Assert.Equal(1, flail.PowersFired);
        Assert.Equal(Yoyo.CooldownSteps, flail.Cooldown);
        Assert.True(flail.ExplosionYoyo!.activeSelf);
        Assert.True(flail.ExplosionYoyoCollider!.activeSelf);
        Near.Equal(flail.rb!.position, Near.Flat(flail.ExplosionYoyoCollider.transform.position), 0.5f);
        Assert.Equal(CordWeapon.UsedIndicator, flail.ImageIsReady.color);
        Assert.Equal(Color.white, flail.TrailYOYO!.startColor);

        // Frozen while the count is above 150: 50 steps from the power's step on, pushed or not.
        var at = flail.rb.position;
        arms.Stick.inputVector = new Vector3(0, -Joystick.MaxInput, 0);
        arms.Stick.IsTouching = true;
        // The count goes from 200 to 151 in these 49 steps, the last value that still freezes the
        // ball. The stick is held down meanwhile, so an unmoved ball shows that the push is
        // ignored.
        arms.Step(Yoyo.CooldownSteps - Yoyo.FrozenAbove - 1);
        Assert.Equal(at, flail.rb.position);
        // Nor does the stick turn the power direction while the count is 150 or more.
        Assert.Equal(new Vector2(1, 0), flail.YoyoPower);
        // The count is now 149, below both limits: the ball moves, and the stick, still held down,
        // turns the power direction.
        arms.Step(2);
        Assert.NotEqual(at, flail.rb.position);
        Assert.Equal(new Vector2(0, -1), flail.YoyoPower);
        arms.Stick.inputVector = Vector3.Zero;
        arms.Stick.IsTouching = false;

        // One step per count: 148 steps take 149 down to 1, which is not yet ready, and the next
        // reaches 0.
        arms.Step(flail.Cooldown - 1);
        Assert.False(flail.ReadyShown);
        arms.Step();
        Assert.True(flail.ReadyShown);
        Assert.Equal(Color.cyan, flail.TrailYOYO.startColor);
    }

    [Fact]
    public void The_whip_tip_follows_a_target_ten_units_out_along_the_stick_and_snaps_back_when_it_is_let_go()
    {
        var arms = new PracticeArms(0, unlisted: "whip");
        arms.WarmUp();
        var whip = arms.Blue<fouet>();
        var hand = arms.Kit.Blue.Own.Hand;
        // Red's whip put away, so nothing meets blue's tip on its way.
        arms.Red<fouet>().gameObject.SetActive(false);
        arms.Stick.inputVector = new Vector3(Joystick.MaxInput, 0, 0);
        arms.Stick.IsTouching = true;
        arms.Step();
        var target = whip.PositionCible!.position;
        // The target is measured from the hand as it stands after the step; the half unit allows
        // for the arm's own movement.
        Assert.Equal(hand.position.X + Joystick.MaxInput * fouet.TargetReach, target.X, 0.5f);
        arms.Step(60);
        // Halfway to the target is enough: the test asks that the tip follows, not that it
        // arrives.
        Assert.True(whip.rb!.position.X - hand.position.X > 5, $"the tip stayed {whip.rb.position.X - hand.position.X} from the hand");

        arms.Stick.inputVector = Vector3.Zero;
        arms.Stick.IsTouching = false;
        float fastest = 0;
        for (int i = 0; i < 100; i++)
        {
            arms.Step();
            // The peak is kept over the whole return, because the tip has slowed down again by the
            // time the loop ends.
            fastest = MathF.Max(fastest, whip.rb.velocity.Length());
        }
        // It cracks back past the arm, then settles on it.
        Assert.True(Vector2.Distance(whip.rb.position, hand.position) < 2, "the tip did not come back to the hand");
        Assert.True(fastest > 30, $"the crack only reached {fastest}");
        // Pushing the stick and letting go is the gesture that fires other weapons; here it must
        // fire nothing.
        Assert.Equal(0, whip.PowersFired);
    }

    [Fact]
    public void The_whip_cord_runs_tip_middle_middle_arm_and_a_longer_line_adds_nothing_off_the_arm()
    {
        var arms = new PracticeArms(0, unlisted: "whip", built: (rt, _) =>
        {
            // Two points more than the four the cord needs. Both sides are changed, since each
            // whip draws its own line.
            foreach (var w in rt.FindObjectsOfType<fouet>(includeInactive: true)) w.filDuYoyo!.positionCount = 6;
        });
        arms.Step(3);
        var whip = arms.Blue<fouet>();
        Assert.Equal(6, whip.nbFilCoin);
        var cord = whip.filDuYoyo!;
        var tip = whip.rb!.position;
        var arm = Near.Flat(arms.Kit.Blue.Own.Hand.transform.position);
        Near.Equal(tip, Near.Flat(cord.GetPosition(0)), 0.05f);
        // With the tip at (4, 2) and the arm at (0, 0), points 1 and 2 both lie at (2, 1); points
        // 3 to 5 all lie on the arm.
        Near.Equal((tip + arm) / 2, Near.Flat(cord.GetPosition(1)), 0.05f);
        Assert.Equal(cord.GetPosition(1), cord.GetPosition(2));
        for (int i = 3; i < 6; i++) Near.Equal(arm, Near.Flat(cord.GetPosition(i)), 0.05f);
    }

    [Fact]
    public void A_whip_cord_of_fewer_than_four_points_is_said_once_and_left_undrawn()
    {
        var arms = new PracticeArms(0, unlisted: "whip", built: (rt, _) =>
        {
            foreach (var w in rt.FindObjectsOfType<fouet>(includeInactive: true)) w.filDuYoyo!.positionCount = 3;
        });
        // Twenty steps give a repeated message time to show: one per step would leave 40 lines
        // instead of 2.
        arms.Step(20);
        var errors = arms.Runtime.log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains("whip's cord")).ToArray();
        Assert.Equal(2, errors.Length);   // one per side
        // The weapon must leave the line's own count as it found it, not stretch it to four.
        Assert.Equal(3, arms.Blue<fouet>().filDuYoyo!.positionCount);
    }
}
