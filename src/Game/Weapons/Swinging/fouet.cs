// The whip: the flail's layout without a power. Its tip is pulled to a point in front of the arm, set by the
// stick, with a pull that grows with the cube of the distance, so a stick let go snaps the tip back. The cord is
// redrawn after every frame's updates through the tip, the middle and the arm.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class fouet : CordWeapon
{
    /// The number of points of the cord line, read at creation; it needs at least `CordPoints`.
    public int nbFilCoin;
    /// The point the tip is pulled to.
    public Transform? PositionCible;

    /// The target lies `TargetReach` × the raw steering vector in front of the arm (a full stick: 10 units).
    public const float TargetReach = 40f;
    /// Tip, middle twice, arm.
    public const int CordPoints = 4;

    protected override void Created()
    {
        base.Created();
        nbFilCoin = filDuYoyo?.positionCount ?? 0;
        if (filDuYoyo != null && nbFilCoin < CordPoints)
            Debug.Error($"the whip's cord on '{filDuYoyo.name}' has {nbFilCoin} points; it needs {CordPoints}");
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        yoyoPower--;

        YoyoMoove = SteeringVector();

        var target = ArmPosition + YoyoMoove * TargetReach;
        if (PositionCible != null) PositionCible.position = new Vector3(target, 0);

        if (yoyoPower <= 0 && rb != null) rb.constraints = RigidbodyConstraints2D.None;

        if (rb != null)
        {
            var toTarget = target - rb.position;
            rb.AddForce(YoyoMoove * speed * Time.fixedDeltaTime);
            rb.AddForce(toTarget * toTarget.LengthSquared() * Time.fixedDeltaTime);
        }

        if (PowerReady) ShowReady();

        Brake();
    }

    /// The cord through the tip, the middle (twice) and the arm. Points past the fourth lie on the arm, so a
    /// longer line draws nothing more.
    protected override void LateUpdate()
    {
        if (filDuYoyo is null || rb is null || nbFilCoin < CordPoints || filDuYoyo.positionCount < nbFilCoin) return;
        var tip = new Vector3(rb.position, 0);
        var arm = new Vector3(ArmPosition, 0);
        var middle = (tip + arm) / 2;
        filDuYoyo.SetPosition(0, tip);
        filDuYoyo.SetPosition(1, middle);
        filDuYoyo.SetPosition(2, middle);
        filDuYoyo.SetPosition(3, arm);
        for (int i = CordPoints; i < nbFilCoin; i++) filDuYoyo.SetPosition(i, arm);
    }
}
