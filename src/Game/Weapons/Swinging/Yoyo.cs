// The flail: a ball on a cord, pushed along the stick. Its power explodes at the ball and freezes the ball in the
// air for 50 steps; the power comes back 200 steps after it fired.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Yoyo : CordWeapon
{
    /// Units: fixed steps. The ball stays frozen while the cooldown is above `FrozenAbove`, and the power
    /// direction is not updated while it is `FrozenAbove` or more.
    public const int CooldownSteps = 200, FrozenAbove = 150, FreezeSteps = 30;
    /// The ball's push is `speed` × this × the step length.
    public const float PushGain = 1.2f;

    protected override void FixedUpdate()
    {
        if (filDuYoyo is { positionCount: >= 2 } && rb != null)
        {
            filDuYoyo.SetPosition(0, new Vector3(rb.position, 0));
            filDuYoyo.SetPosition(1, new Vector3(ArmPosition, 0));
        }

        CountSteps();
        yoyoPower--;

        YoyoMoove = Normalise(SteeringVector());
        // Just after a power the direction is left as it was.
        if (YoyoMoove != Vector2.Zero && Cooldown < FrozenAbove) YoyoPower = YoyoMoove;
        if (PowerReady) PowerGesture(YoyoMoove);

        if (TakeGesture())
        {
            Play(PowerAbility);
            ExplosionYoyo?.SetActive(true);
            if (ExplosionYoyoCollider != null && rb != null)
                PowerObject.Restart(ExplosionYoyoCollider, new Vector3(rb.position, 0), 0);
            yoyoPower = FreezeSteps;
            Cooldown = CooldownSteps;
            Trail(Color.white);
            Paint(UsedIndicator, ImageIsReady);
            CountPower();
        }

        if (yoyoPower <= 0 && rb != null) rb.constraints = RigidbodyConstraints2D.None;

        if (Cooldown > FrozenAbove)
        {
            if (rb != null) rb.constraints = RigidbodyConstraints2D.FreezeAll;
        }
        else rb?.AddForce(YoyoMoove * speed * PushGain * Time.fixedDeltaTime);

        if (PowerReady) ShowReady();

        Brake();
    }
}
