// The ice cream: a step-cooldown weapon whose power flings its scoop out of the cone. Its ready colours are cyan on
// the blue side and red on the red side.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class IceCream : CooldownWeapon
{
    public Vector2 direction;
    public Vector2 Power;
    public Rigidbody2D? rb;
    public float maniment;
    /// The scoop: an object with a rigid body.
    public GameObject? Montagne;
    public SpriteRenderer? symboleUlt;
    public bool isBlue;

    /// Units: fixed steps.
    public const int CooldownSteps = 150;
    /// The scoop's throw, in its own axes after the half turn. Units: impulse.
    public static readonly Vector2 ScoopImpulse = new(0, -30);
    public const float ScoopTurnDegrees = 180f;

    public static Color ReadyColour(bool isBlue) => isBlue ? Color.cyan : Color.red;

    public int Scoops { get; private set; }

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        Optional(Montagne, "scoop");
        Optional(symboleUlt, "ready indicator");
        Paint(ReadyColour(isBlue), symboleUlt);
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady)
        {
            PowerGesture(direction);
            Paint(ReadyColour(isBlue), symboleUlt);
        }
        if (!TakeGesture()) return;

        Play(PowerAbility);
        Cooldown = CooldownSteps;
        CountPower();
        if (Montagne != null)
        {
            Montagne.SetActive(false);
            Montagne.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
            Montagne.transform.Rotate(ScoopTurnDegrees);
            Montagne.SetActive(true);
            if (Montagne.GetComponent<Rigidbody2D>() is { } scoop)
            {
                // The relative impulse on the scoop at rest, as the velocity it makes (a body just switched on may
                // not carry its mass or its new pose yet).
                scoop.angularVelocity = 0;
                scoop.velocity = Transform.Rotate(ScoopImpulse, Montagne.transform.angleDegrees) / scoop.mass;
            }
            Scoops++;
        }
        Paint(Color.white, symboleUlt);
    }

    public override bool? ReadyShown => symboleUlt is null ? null : PowerReady;
}
