/*
 * Checks the boots' jump power on a blue fighter armed with weapon 11 on the practice ground. A
 * gesture starts the jump and raises GoOn, which stays up until a contact sets off the blast or
 * the power returns; the tests cover both endings. The last test switches the blast on by hand to
 * time its push alone.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class BootTests
{
    [Fact]
    public void Worn_boots_swing_the_legs_faster_and_their_blast_pushes_hard_within_its_reach()
    {
        var f = new PracticeArms(11);
        var boots = f.Blue<Boot>();
        f.Step();
        Assert.Equal((2000f, 2000f), (boots.vite!.revSpeed, boots.vite2!.revSpeed));
        Assert.Equal((1045f, 1.61f), (boots.KnockBack!.forceMagnitude, boots.KnockBackTaille!.radius));
        Assert.Equal(1 << f.Kit.Blue.OpponentBodyLayer, boots.KnockBack.colliderMask);
    }

    [Fact]
    public void The_jump_throws_the_torso_up_and_the_first_contact_after_it_sets_off_one_blast()
    {
        var f = new PracticeArms(11);
        var boots = f.Blue<Boot>();
        var torso = f.Kit.Blue.Own.Torso;
        f.WarmUp();
        Assert.True(boots.ReadyShown);
        float before = torso.position.Y;
        f.Gesture();
        Assert.True(boots.GoOn);
        Assert.Equal(200, boots.Cooldown);
        Assert.Equal(Color.white, boots.YOYO!.GetComponent<ParticleSystem>()!.trailColor);

        float highest = before;
        // The limit of 150 steps is below the cooldown of 200, so GoOn must be cleared by a
        // contact here and not by the returning power.
        for (int i = 0; i < 150 && boots.GoOn; i++)
        {
            f.Step();
            highest = MathF.Max(highest, torso.position.Y);
        }
        Assert.False(boots.GoOn);
        Assert.True(highest > before + 0.5f, $"the jump did not lift the fighter: {highest - before} in {boots.Cooldown}");
        var blast = boots.ExplosionYoyo!;
        Assert.True(blast.activeSelf);
        // The blast must go off at the boots, wherever they came down, and not where the jump
        // began.
        Assert.True(Vector2.Distance(new Vector2(blast.transform.position.X, blast.transform.position.Y),
            new Vector2(boots.transform.position.X, boots.transform.position.Y)) < 0.5f);

        // Later contacts (the boots walk on) set off nothing more.
        f.Step(30);
        Assert.False(blast.activeSelf);
        Assert.False(boots.GoOn);
    }

    [Fact]
    public void A_jump_that_touches_nothing_before_the_power_returns_sets_nothing_off()
    {
        var f = new PracticeArms(11);
        var boots = f.Blue<Boot>();
        f.WarmUp();
        f.Gesture();
        // Held up out of reach of everything until the cooldown is over.
        boots.gameObject.GetComponent<Collider2D>()!.enabled = false;
        // The argument is read once, before the stepping starts, so this runs the full cooldown
        // down to zero.
        f.Step(boots.Cooldown);
        Assert.False(boots.GoOn);
        // Contacts are possible again from here, and with GoOn already down they must leave the
        // blast off.
        boots.gameObject.GetComponent<Collider2D>()!.enabled = true;
        f.Step(20);
        Assert.False(boots.ExplosionYoyo!.activeSelf);
    }

    [Fact]
    public void The_blast_pushes_only_for_its_first_steps()
    {
        var f = new PracticeArms(11);
        var blast = f.Blue<Boot>().ExplosionYoyo!;
        blast.SetActive(true);
        var push = blast.GetComponent<PointEffector2D>()!;
        var window = blast.GetComponent<PushWindow>()!;
        // Stops one step short of the window, so that the single step after it is the one that
        // must end the push. The blast object itself outlives its push.
        f.Step(window.pushSteps - 1);
        Assert.True(push.enabled);
        f.Step();
        Assert.False(push.enabled);
        Assert.True(blast.activeSelf);
    }
}
