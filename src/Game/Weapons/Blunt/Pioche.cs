// The pickaxe: a step-cooldown weapon whose power places one of three props drawn at random (dynamite thrown along
// the last push, a rock that rises from the ground ahead, or a piston that punches ahead). The loaded prop's
// picture shows beside the pickaxe while the power is ready; a cooling mark shows while it cools.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Pioche : CooldownWeapon
{
    public Vector2 direction;
    /// The last non-zero steering direction; the dynamite is thrown along it.
    public Vector2 Power;
    public Rigidbody2D? rb;
    /// Gain of the steering force.
    public float maniment;
    /// The three props the power can place; the dynamite has a rigid body.
    public GameObject? Tnt, Rock, Piston;
    /// The loaded power: `Dynamite`, `RockPower` or `PistonPower`.
    public int StatePower;
    /// Cooling mark: hidden while the power is ready, shown while it cools.
    public SpriteRenderer? symboleUlt;
    /// Frame of the loaded power's picture, and the picture of each power.
    public GameObject? Logo, TntLogo, RockLogo, PistonLogo;

    public const int Dynamite = 0, RockPower = 1, PistonPower = 2, Powers = 3;
    /// Units: fixed steps.
    public const int CooldownSteps = 150;
    /// The dynamite's throw: an impulse of the power direction times this. Units: impulse.
    public const float ThrowImpulse = 4f;
    /// Rock and piston are set this far ahead of the pickaxe along its own −x axis. Units: world units.
    public const float PropReach = 2f;

    /// The prop the last power placed (-1 before any), for probes and tests.
    public int LastPower { get; private set; } = -1;

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        StatePower = Random.Range(0, Powers);
        StatePower = Random.Range(0, Powers);
        Optional(Tnt, "dynamite");
        Optional(Rock, "rock");
        Optional(Piston, "piston");
        Optional(Logo, "loaded-power picture");
        ShowLoaded();
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady)
        {
            // The loaded power changes only on the step the cooldown runs out after a power.
            if (Cooldown == 0)
            {
                StatePower = Random.Range(0, Powers);
                ShowLoaded();
            }
            PowerGesture(direction);
            if (symboleUlt != null) symboleUlt.enabled = false;
        }
        if (!TakeGesture()) return;

        Play(PowerAbility);
        Cooldown = CooldownSteps;
        CountPower();
        Logo?.SetActive(false);
        LastPower = StatePower;
        switch (StatePower)
        {
            case Dynamite:
                if (Tnt != null)
                {
                    Tnt.SetActive(false);
                    Tnt.transform.position = transform.position;
                    Tnt.SetActive(true);
                    // The impulse on the dynamite at rest, as the velocity it makes: a body just switched on may not carry its mass yet.
                    if (Tnt.GetComponent<Rigidbody2D>() is { } stick) stick.velocity = Power * ThrowImpulse / stick.mass;
                }
                TntLogo?.SetActive(false);
                break;
            case RockPower:
                if (Rock != null)
                {
                    Place(Rock, turnDegrees: 0);
                    Rock.transform.angleDegrees = 0;
                    Rock.SetActive(true);
                }
                RockLogo?.SetActive(false);
                break;
            default:
                if (Piston != null)
                {
                    Place(Piston, turnDegrees: 180);
                    Piston.SetActive(true);
                }
                PistonLogo?.SetActive(false);
                break;
        }
        if (symboleUlt != null) symboleUlt.enabled = true;
    }

    /// The loaded power shows while the frame of pictures is on.
    public override bool? ReadyShown => Logo is null ? null : PowerReady && Logo.activeSelf;

    /// Switched off, set at the pickaxe's pose, moved ahead along its own −x and turned about its own axis.
    void Place(GameObject prop, float turnDegrees)
    {
        prop.SetActive(false);
        prop.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
        prop.transform.Translate(new Vector3(-PropReach, 0, 0));
        prop.transform.Rotate(turnDegrees);
    }

    void ShowLoaded()
    {
        Logo?.SetActive(true);
        var picture = StatePower switch { Dynamite => TntLogo, RockPower => RockLogo, _ => PistonLogo };
        picture?.SetActive(true);
    }
}
