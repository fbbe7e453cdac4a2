// The paintbrush: a step-cooldown weapon on the flail's field layout whose power throws an ink blob along the last
// push. The blob draws a rope, a bar or a box (Encre); the brush's trail shows the side colour while ready.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Pinceau : CooldownWeapon
{
    /// Gain of the steering force.
    public float speed;
    public Rigidbody2D? rb;
    /// Steering direction and power direction.
    public Vector2 YoyoMoove, YoyoPower;
    public bool IsBlue;
    public SpriteRenderer? ImageIsReady;
    /// The brush's trail; its start colour shows readiness.
    public ParticleSystem? TrailBaguette;
    /// The ink blob the power throws.
    public GameObject? Encre;

    /// Units: fixed steps.
    public const int CooldownSteps = 225;
    /// The power direction holds while the cooldown is at least this. Units: fixed steps.
    public const int PowerFrozenFrom = 150;
    /// The blob's throw: an impulse of the power direction times this. Units: impulse.
    public const float ThrowImpulse = 140f;
    public const float VolumeScale = 0.5f;
    public static readonly Color SpentTrail = new(1, 1, 1, 0);

    public int Throws { get; private set; }

    protected override void Created()
    {
        Optional(Encre, "ink blob");
        Optional(TrailBaguette, "trail");
        Optional(ImageIsReady, "ready indicator");
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        Steer(rb, YoyoMoove, speed);
        YoyoMoove = Normalise(SteeringVector());
        if (YoyoMoove != Vector2.Zero && Cooldown < PowerFrozenFrom) YoyoPower = YoyoMoove;
        if (PowerReady) PowerGesture(YoyoMoove);

        if (TakeGesture())
        {
            if (TrailBaguette != null) TrailBaguette.startColor = SpentTrail;
            if (Encre != null)
            {
                Encre.SetActive(false);
                Encre.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
                Encre.SetActive(true);
                if (Encre.GetComponent<Rigidbody2D>() is { } blob)
                {
                    // The impulse on the blob at rest, as the velocity it makes: a body just switched on may not carry its mass yet.
                    blob.velocity = YoyoPower * ThrowImpulse / blob.mass;
                }
                Throws++;
            }
            Cooldown = CooldownSteps;
            Paint(Color.white, ImageIsReady);
            CountPower();
            Play(PowerAbility, VolumeScale);
        }

        if (PowerReady)
        {
            if (TrailBaguette != null) TrailBaguette.startColor = SideColour(IsBlue);
            Paint(SideColour(IsBlue), ImageIsReady);
        }
    }

    public override bool? ReadyShown => ImageIsReady is null ? null : PowerReady;
}
