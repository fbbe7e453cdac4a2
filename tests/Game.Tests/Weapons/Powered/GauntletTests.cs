/*
 * Checks the gloves, weapon 9, whose power launches both fists, shoots two jets from them and then
 * brings the gloves back. The first test follows UltTime, which counts the launch down, through
 * flying, shooting and return. The second follows Cooldown to the point where the power can be
 * used again.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons.Powered;

[Collection(GameStateCollection.Name)]
public class GauntletTests
{
    [Fact]
    public void Both_fists_fly_out_then_are_shot_off_and_the_gloves_come_back()
    {
        var f = new PracticeArms(9);
        var glove = f.Blue<Gauntlet>();
        f.WarmUp();
        Assert.True(glove.BoomGrab!.enabled);
        Assert.Equal((1060f, 1.1f), (glove.KnockBack!.forceMagnitude, glove.KnockBackTaille!.radius));
        var start = glove.rb!.position;
        var otherStart = glove.AutreGloves!.GetComponent<Rigidbody2D>()!.position;
        f.Gesture();
        // The launch runs from the step the power fires.
        Assert.Equal(Gauntlet.LaunchSteps - 1, glove.UltTime);
        Assert.Equal(Color.black, glove.imageGant!.color);

        // UltTime stands at LaunchSteps - 1, so this leaves it at FlyUntil + 1. The two steps
        // after it pass FlyUntil and reach ShootAt, 119.
        f.Step(Gauntlet.LaunchSteps - 2 - Gauntlet.FlyUntil);   // to the last of the 29 flying steps
        Assert.True(glove.Propulse1!.activeSelf && glove.Propulse2!.activeSelf);
        Assert.True(glove.rb.position.X > start.X + 1, "the fist did not fly");
        Assert.True(glove.AutreGloves.GetComponent<Rigidbody2D>()!.position.X > otherStart.X + 1, "the other fist did not fly");

        f.Step(2);   // 119: the shots
        Assert.Equal(Gauntlet.ShootAt, glove.UltTime);
        Assert.False(glove.Propulse1.activeSelf);
        // While the shots are out the gloves are hidden and cannot hit: the picture is checked on
        // one glove and the collider on the other.
        Assert.False(glove.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(glove.AutreGloves.GetComponent<Collider2D>()!.enabled);
        foreach (var jet in new[] { glove.PunchJet1!, glove.PunchJet2! })
        {
            Assert.True(jet.activeSelf);
            var rb = jet.GetComponent<Rigidbody2D>()!;
            // Each jet starts from rest, so its speed is the impulse over its own mass; only the
            // length is checked, not the direction.
            Assert.Equal(Gauntlet.ShotImpulse / rb.mass, rb.velocity.Length(), 1);
        }

        f.Step(Gauntlet.ShootAt - Gauntlet.BackAt);
        Assert.True(glove.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(glove.AutreGloves.GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void The_glove_arms_from_cooldown_1_and_turns_white_as_it_gets_there()
    {
        var f = new PracticeArms(9);
        var glove = f.Blue<Gauntlet>();
        f.WarmUp();
        f.Gesture();
        Assert.Equal(Gauntlet.CooldownSteps, glove.Cooldown);
        // Leaves the cooldown at 2, the last step on which the gloves are still black.
        f.Step(Gauntlet.CooldownSteps - 2);
        Assert.Equal(2, glove.Cooldown);
        Assert.Equal(Color.black, glove.imageGant!.color);
        f.Step();
        Assert.Equal(1, glove.Cooldown);
        Assert.Equal(Color.white, glove.imageGant.color);
        Assert.Equal(Color.white, glove.autreImageGant!.color);
        // Begun at cooldown 1 and not at 0; the count of 2 shows that this gesture was accepted.
        f.Gesture();
        Assert.Equal(2, glove.PowersFired);
    }
}
