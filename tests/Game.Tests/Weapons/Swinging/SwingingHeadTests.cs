// What every head on a cord or a throw shares: flung away at the top speed a fight reaches, it is back within
// reach of the arm in the time its pull gives; its cord runs from the head to the arm without a gap; and a
// portal carries the head, whose cord follows it.
using System.Numerics;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Weapons;
using Limbclash.Weapons.Gadgets;

namespace Limbclash.Game.Tests.Weapons.Swinging;

[Collection(GameStateCollection.Name)]
public class SwingingHeadTests
{
    /// Faster than anything a fight reaches: the boomerang's own limit. Units: world units per second.
    const float TopSpeed = Boomerang.MaxSpeed;

    /// Weapon, whether its power throws the head first, and the steps it may take to be back.
    [Theory]
    [InlineData(8, null, true, 250)]
    [InlineData(6, null, false, 150)]
    [InlineData(0, "whip", false, 150)]
    [InlineData(3, null, true, grappin.MissSteps)]
    [InlineData(31, null, true, 300)]
    public void A_head_flung_away_at_top_speed_is_back_within_reach_of_the_arm(int index, string? unlisted, bool thrown, int steps)
    {
        var arms = new PracticeArms(index, unlisted);
        arms.WarmUp();
        var weapon = arms.Runtime.FindObjectsOfType<WeaponController>().Single(w => !w.PlayerOneOrTwo);
        if (weapon is DoubleAxe axe)
        {
            axe.PowerChoice = DoubleAxe.ThrowPower;
            arms.Step();
        }
        if (thrown) arms.Gesture();
        var head = Head(weapon);
        head.velocity = new Vector2(0.6f, 0.8f) * TopSpeed;
        var hand = arms.Kit.Blue.Own.Hand;

        int taken = 0;
        while (!Back(weapon, hand) && taken++ < steps) arms.Step();
        Assert.True(Back(weapon, hand), $"{weapon.GetType().Name}: the head is {Vector2.Distance(head.position, hand.position)} from the hand after {steps} steps");
        Assert.False(arms.Runtime.physics.AnyNaN());
    }

    static Rigidbody2D Head(WeaponController w) => w switch
    {
        Boomerang b => b.rb!,
        CordWeapon c => c.rb!,
        grappin g => g.rb!,
        DoubleAxe a => a.rbSword!,
        _ => throw new InvalidOperationException(w.GetType().Name),
    };

    /// In the hand again, or near enough to strike from it.
    static bool Back(WeaponController w, Rigidbody2D hand) => w switch
    {
        Boomerang b => b.Held,
        grappin g => g.isGrab,
        DoubleAxe a => !a.Throw,
        CordWeapon c => Vector2.Distance(c.rb!.position, hand.position) < 4,
        _ => false,
    };

    [Theory]
    [InlineData(6, null)]
    [InlineData(0, "whip")]
    public void The_cord_runs_from_the_head_to_the_hand_every_step(int index, string? unlisted)
    {
        var arms = new PracticeArms(index, unlisted);
        var weapon = arms.Runtime.FindObjectsOfType<CordWeapon>().Single(w => !w.PlayerOneOrTwo);
        var hand = arms.Kit.Blue.Own.Hand;
        arms.Stick.inputVector = new Vector3(0, 0.25f, 0);
        arms.Stick.IsTouching = true;
        for (int i = 0; i < 30; i++)
        {
            // The flail draws at the start of its step, the whip after the frame: both ends where they stood then.
            var (head, arm) = (weapon.rb!.position, hand.position);
            arms.Step();
            if (weapon is fouet) (head, arm) = (weapon.rb.position, hand.position);
            var cord = weapon.filDuYoyo!;
            Near.Equal(head, Near.Flat(cord.GetPosition(0)), 0.05f, "the cord's head end");
            Near.Equal(arm, Near.Flat(cord.GetPosition(cord.positionCount - 1)), 0.05f, "the cord's arm end");
        }
    }

    [Fact]
    public void A_portal_carries_the_flail_ball_and_its_cord_follows_it_to_the_twin()
    {
        PortalGun? gun = null;
        var arms = new PracticeArms(6, built: (rt, kit) => gun = GadgetWeapons.PortalGun(kit.Red).Objects[0].GetComponent<PortalGun>());
        arms.WarmUp();
        var flail = arms.Blue<Yoyo>();
        var ball = flail.rb!;
        var hand = arms.Kit.Blue.Own.Hand;
        // The mouth well above the fighter, so only the ball meets it.
        var mouth = hand.position + new Vector2(0, 7);
        var twin = new Vector2(-12, 14);
        Place(gun!.SuperBullet2!, twin);
        Place(gun.SuperBullet1!, mouth);
        ball.position = mouth;
        ball.velocity = Vector2.Zero;
        arms.Step(2);
        Near.Equal(twin, ball.position, 1.5f, "the ball");
        Assert.Equal(1, gun.SuperBullet1!.GetComponent<Portal>()!.Teleports);
        // The cord is drawn at the start of each step: it shows where both ends stood before this step's move.
        var (head, arm) = (ball.position, hand.position);
        arms.Step();
        Near.Equal(head, Near.Flat(flail.filDuYoyo!.GetPosition(0)), 0.05f, "the cord's head end");
        Near.Equal(arm, Near.Flat(flail.filDuYoyo.GetPosition(1)), 0.05f, "the cord's arm end");
    }

    static void Place(GameObject portal, Vector2 at)
    {
        portal.transform.position = new Vector3(at, 0);
        portal.SetActive(true);
        var rb = portal.GetComponent<Rigidbody2D>()!;
        rb.velocity = Vector2.Zero;
        rb.constraints = RigidbodyConstraints2D.FreezeAll;
    }
}
