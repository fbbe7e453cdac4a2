// The iron arm: a heavy fist steered by its own force that loads one of three powers at random, shown on its
// indicator: a flamethrower (the arm held still while puffs of flame fly out), jet flight (pointing the fist
// down lifts the fighter) or a laser shot.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class IronHand : CooldownWeapon
{
    /// The laser shot.
    public GameObject? Laser;
    /// The flamethrower's flame, and the puff launched every `PuffEvery` steps.
    public GameObject? Flamme, FlammeEffect;
    /// The jet shown during flight.
    public GameObject? Propulsion;
    /// Loaded power: `Flamethrower`, `Flight` or `LaserShot`.
    public int StatePower;
    public SpriteRenderer? Indic;
    public AudioClip? PowerAbilityFly, PowerAbilityFire, PowerAbilityLaser;
    /// The flamethrower is running.
    public bool flametrow;
    /// The flight is running.
    public bool Flight;
    /// The fighter's torso, lifted by the flight.
    public Rigidbody2D? Corps;
    public Rigidbody2D? rb;
    public float maniment;
    public Vector2 direction;
    public Vector2 Power;
    /// Relates the flight's lift to the weight of the fighter it carries (1 keeps it as given).
    public float LiftScale = 1f;

    public const int Flamethrower = 0, FlightPower = 1, LaserShot = 2;
    /// Units: fixed steps.
    public const int CooldownSteps = 140, FlightCooldown = 100;
    /// The flamethrower: the arm turns again at `ArmFreeAt`; puffs every `PuffEvery` steps down to `FlameEndsAt`.
    public const int ArmFreeAt = 125, PuffEvery = 15, FlameEndsAt = 30;
    /// The jet goes out at this count. Units: fixed steps.
    public const int FlightEndsAt = 20;
    /// Upward force on the torso per unit of the power direction pointing down (no fixed-step factor).
    public const float FlightLift = 405f;
    /// Impulses of the laser shot (along the power direction) and of a flame puff (in its own axes).
    public const float LaserImpulse = 140f;
    public static readonly Vector2 PuffImpulse = new(0, 40);
    public static readonly Color Spent = new(1, 1, 1, 0.5f);
    const float ReadyOpacity = 0.9f;

    /// The indicator shows the loaded power at full strength (not the faded white of a used one).
    public override bool? ReadyShown => Indic is { } r && r.color == Shown(StatePower).WithAlpha(ReadyOpacity);

    /// The indicator's colour for each power: red, green, magenta.
    public static Color Shown(int state) => state switch
    {
        Flamethrower => new Color(1, 0, 0),
        FlightPower => new Color(0, 1, 0),
        _ => new Color(1, 0, 1),
    };

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        StatePower = Random.Range(0, 3);
        Paint(Shown(StatePower), Indic);
        PowerObject.ReportMissing(this, Debug, ("indicator", Indic), ("laser", Laser), ("flame", Flamme), ("flame puff", FlammeEffect), ("jet", Propulsion), ("torso", Corps));
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady)
        {
            PowerGesture(direction);
            Paint(Shown(StatePower).WithAlpha(ReadyOpacity), Indic);
        }

        if (TakeGesture())
        {
            Cooldown = CooldownSteps;
            CountPower();
            var at = transform.position;
            float angle = transform.angleDegrees;
            switch (StatePower)
            {
                case Flamethrower:
                    PowerObject.Restart(Flamme, at, angle - 90);
                    flametrow = true;
                    Play(PowerAbilityFire);
                    if (rb != null) rb.constraints = RigidbodyConstraints2D.FreezeRotation;
                    break;
                case FlightPower:
                    PowerObject.Restart(Propulsion, at, angle - 90);
                    Flight = true;
                    Cooldown = FlightCooldown;
                    Play(PowerAbilityFly);
                    break;
                default:
                    PowerObject.Launch(Laser, at, angle, Power * LaserImpulse);
                    Play(PowerAbilityLaser);
                    break;
            }
            Paint(Spent, Indic);
            StatePower = Random.Range(0, 3);
        }

        if (flametrow && Cooldown >= FlameEndsAt && Cooldown % PuffEvery == 0)
            PowerObject.LaunchRelative(FlammeEffect, transform.position, transform.angleDegrees - 90, PuffImpulse);
        if (flametrow && Cooldown == FlameEndsAt)
        {
            flametrow = false;
            FlammeEffect?.SetActive(false);
            Flamme?.SetActive(false);
        }
        if (flametrow && Cooldown == ArmFreeAt && rb != null) rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;

        if (Flight && Cooldown > FlightEndsAt) Corps?.AddForce(new Vector2(0, -FlightLift * LiftScale * Power.Y));
        if (Flight && Cooldown == FlightEndsAt)
        {
            Propulsion?.SetActive(false);
            Flight = false;
        }
    }
}
