// The axe: the stick pushes the weapon arm. Its power is a leap and a slam: the torso is lifted, then driven down
// with the axe, and where the axe strikes the ground a rock rises. During the power the axe is on its side's power
// layer and the torso cannot turn.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Hache : CooldownWeapon
{
    public Vector2 direction;
    public Vector2 Power;
    public float maniment;
    /// The axe's own body, driven down in the slam.
    public Rigidbody2D? rb;
    /// The rock raised where the axe strikes the ground.
    public GameObject? Montagne;
    /// The weapon arm, target of the steering force.
    public Rigidbody2D? Bras;
    /// Three-part ready indicator, always coloured together.
    public SpriteRenderer? symboleUlt, symboleUlt1, symboleUlt2;
    public bool isBlue;
    /// The fighter's torso, lifted and slammed.
    public Rigidbody2D? Corps;
    /// The rock of the current power has been raised.
    public bool Impact;
    /// The leap's whoosh, heard as the power fires; the frame's `PowerAbility` is the rock's rumble as it lands.
    public AudioClip? PowerAbilityLeap;

    /// Units: fixed steps.
    public const int CooldownSteps = 270;
    /// Cooldown values of the timeline: lift while at least `LiftUntil`; slam from `SlamFrom` down to
    /// `SlamUntil`; layers and rotation restored at `RestoreAt`; a rock may rise from `RockFrom` down to 1.
    public const int LiftUntil = 251, SlamFrom = 249, SlamUntil = 211, RestoreAt = 150, RockFrom = 244;
    /// Impulses per second of the lift and the slam (multiplied by the step length). Units: mass units × world
    /// units per second, per second.
    public const float SideImpulse = 150f, LiftImpulse = 1000f, SlamImpulse = -300f, AxeSlamImpulse = -500f;

    // The head's ground sensor: it feels the ground only while a strike could raise a rock, so a head resting
    // on the ground costs nothing the rest of the time, and one already on it counts as it enters the window.
    Collider2D? strikeSensor;
    // The three indicator parts, gathered once: they are painted every step.
    SpriteRenderer?[] indicators = Array.Empty<SpriteRenderer?>();

    public override bool? ReadyShown => symboleUlt == null ? null : symboleUlt.color == SideColour(isBlue);

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        indicators = new[] { symboleUlt, symboleUlt1, symboleUlt2 };
        Paint(SideColour(isBlue), indicators);
        foreach (var c in GetComponentsInChildren<Collider2D>())
            if (c.isTrigger) strikeSensor = c;
        if (strikeSensor != null) strikeSensor.enabled = false;
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        Steer(Bras, direction, maniment);
        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero) Power = direction;
        WhileReady(direction, isBlue, indicators);

        if (FirePower(CooldownSteps, Color.white, indicators))
        {
            gameObject.layer = gameObject.layer == FightLayers.BlueWeapon ? FightLayers.BluePower : FightLayers.RedPower;
            if (Corps != null) Corps.constraints |= RigidbodyConstraints2D.FreezeRotation;
            Impact = false;
            Play(PowerAbilityLeap);
        }

        float dt = Time.fixedDeltaTime;
        if (Cooldown >= LiftUntil)
            Corps?.AddForce(new Vector2(direction.X * SideImpulse, LiftImpulse) * dt, ForceMode2D.Impulse);
        else if (Cooldown <= SlamFrom && Cooldown >= SlamUntil)
        {
            Corps?.AddForce(new Vector2(direction.X * SideImpulse, SlamImpulse) * dt, ForceMode2D.Impulse);
            rb?.AddForce(new Vector2(0, AxeSlamImpulse) * dt, ForceMode2D.Impulse);
        }
        else if (Cooldown == RestoreAt)
        {
            gameObject.layer = gameObject.layer == FightLayers.BluePower ? FightLayers.BlueWeapon : FightLayers.RedWeapon;
            if (Corps != null) Corps.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }

        if (strikeSensor != null)
        {
            bool open = Cooldown >= 1 && Cooldown <= RockFrom && !Impact;
            if (strikeSensor.enabled != open) strikeSensor.enabled = open;
        }
    }

    /// The ground strike: one rock per power, only while the slam may raise one, and not while an earlier rock
    /// still stands.
    protected override void OnTriggerEnter2D(Collider2D other) => GroundStrike(other);

    internal void GroundStrike(Collider2D other)
    {
        if (other.tag != Tags.Ground && other.tag != Tags.Bouncy) return;
        if (Montagne == null || Montagne.activeSelf || Cooldown < 1 || Cooldown > RockFrom || Impact) return;
        Play(PowerAbility);
        Montagne.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
        Impact = true;
        Montagne.SetActive(true);
    }
}
