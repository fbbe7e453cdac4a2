// The spear: the stick pushes the weapon arm while the other arm is pushed the opposite way, as a thrower leans.
// Its power throws a spear along the last stick direction.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Lancier : CooldownWeapon
{
    public Vector2 direction;
    public Vector2 Power;
    public float maniment;
    public Rigidbody2D? rb;
    /// The thrown spear: an object with its own rigid body.
    public GameObject? Montagne;
    /// The weapon arm, target of the steering force.
    public Rigidbody2D? Bras;
    /// The other arm, pushed against the steering direction.
    public Rigidbody2D? AutreBras;
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    /// Gain of the recoil force on the other arm.
    public float ReculLance;

    /// Units: fixed steps.
    public const int CooldownSteps = 200;
    /// The throw's impulse per unit of the power direction. Units: mass units × world units per second.
    public const float ThrowImpulse = 25f;

    Rigidbody2D? thrown;

    public override bool? ReadyShown => symboleUlt == null ? null : symboleUlt.color == SideColour(isBlue);

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        Paint(SideColour(isBlue), symboleUlt);
        // The other arm swings freely to lean against the throw.
        if (AutreBras?.GetComponent<HingeJoint2D>() is { } shoulder) shoulder.useLimits = false;
        thrown = Montagne?.GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        Steer(Bras, direction, maniment);
        AutreBras?.AddForce(-direction * ReculLance * Time.fixedDeltaTime);
        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero) Power = direction;
        WhileReady(direction, isBlue, symboleUlt);

        if (FirePower(CooldownSteps, Color.black, symboleUlt))
        {
            Play(PowerAbility);
            if (Montagne != null)
            {
                Montagne.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
                Montagne.SetActive(true);
                if (thrown != null)
                {
                    thrown.velocity = Vector2.Zero;
                    // A spear taken back in flight does not keep its old spin.
                    thrown.angularVelocity = 0;
                    thrown.AddForce(Power * ThrowImpulse, ForceMode2D.Impulse);
                }
            }
        }
    }
}
