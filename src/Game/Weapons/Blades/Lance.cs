// The lance: pushed along the stick by its own steering force. Its power is a burst of rapid thrusts: the lance
// stops turning and its grip slides along the shaft, out fast and back slower, pushing forward on every stroke out.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Lance : CooldownWeapon
{
    /// Gain of the steering force and of the thrust force.
    public float speed;
    /// The lance body.
    public Rigidbody2D? rb;
    /// The joint of the lance's shaft to the hand; its anchor slides along the shaft to make the thrusts.
    public HingeJoint2D? JointManche;
    /// The steering direction.
    public Vector2 YoyoMoove;
    /// The power direction.
    public Vector2 YoyoPower;
    public bool IsBlue;
    /// Anchor travel per fixed step of a forward stroke. Units: world units.
    public float NewAnchorSpeed;
    /// false: the stroke goes forward; true: it comes back.
    public bool AvantArriere;
    public SpriteRenderer? ImageIsReady;
    /// The sound of the current forward stroke has been played.
    public bool avant;

    /// Units: fixed steps.
    public const int CooldownSteps = 200;
    /// Thrusts while the cooldown is above this; the grip is reset when it reaches it.
    public const int ThrustsUntil = 130;
    /// While the cooldown is at least this, the stick does not change the power direction.
    public const int PowerDirectionFrozenFrom = 150;
    /// A stroke turns back past `StrokeOut` and out again below `StrokeBack`. Units: world units along the shaft.
    public const float StrokeOut = 0.65f, StrokeBack = -0.1f;
    /// Strokes come back this many times slower than they go out.
    public const float BackSlower = 1.5f;
    public const float ThrustGain = 5f;

    public override bool? ReadyShown => ImageIsReady == null ? null : ImageIsReady.color == SideColour(IsBlue);

    protected override void FixedUpdate()
    {
        CountSteps();
        Steer(rb, YoyoMoove, speed);
        YoyoMoove = Normalise(SteeringVector());
        bool frozen = YoyoMoove != Vector2.Zero && Cooldown >= PowerDirectionFrozenFrom;
        if (!frozen)
        {
            if (YoyoMoove != Vector2.Zero) YoyoPower = YoyoMoove;
            if (PowerReady) PowerGesture(YoyoMoove);
        }

        if (FirePower(CooldownSteps, Color.white, ImageIsReady))
        {
            if (rb != null) rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        }

        if (Cooldown > ThrustsUntil) Thrust();
        else if (Cooldown == ThrustsUntil)
        {
            if (JointManche != null) JointManche.anchor = new Vector2(0, StrokeBack);
            if (rb != null) rb.constraints = RigidbodyConstraints2D.None;
        }

        if (PowerReady) Paint(SideColour(IsBlue), ImageIsReady);
    }

    void Thrust()
    {
        if (JointManche == null) return;
        float y = JointManche.anchor.Y;
        if (AvantArriere)
        {
            y -= NewAnchorSpeed / BackSlower;
            avant = false;
        }
        else
        {
            y += NewAnchorSpeed;
            rb?.AddForce(YoyoPower * ThrustGain * speed * Time.fixedDeltaTime);
            if (!avant)
            {
                Play(PowerAbility);
                avant = true;
            }
        }
        JointManche.anchor = new Vector2(0, y);
        if (y > StrokeOut) AvantArriere = true;
        if (y < StrokeBack) AvantArriere = false;
    }
}
