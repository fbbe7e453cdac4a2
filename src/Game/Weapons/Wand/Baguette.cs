// The wand: a step-cooldown weapon whose power casts one of three spells drawn at random (an attack bolt, a shield
// crate or a teleport projectile), each from its own pool. The tip's particles show the next spell's colour while
// the power is ready, and turn white on the cast until the cooldown has run out.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Baguette : CooldownWeapon
{
    /// Pool of attack bolts.
    public GameObject?[]? arrow;
    /// Pool of shield crates.
    public GameObject?[]? caisse;
    /// Pool of teleport projectiles, each carrying `teleport`.
    public GameObject?[]? Teleportation;
    /// The spell the next power casts: `Attack`, `Shield` or `Teleport`.
    public int StatePower;
    /// Launch strength of the spells. Units: impulse.
    public float speed;
    /// The wand tip; the start colour of its particles is the ready indicator.
    public GameObject? Baguet;
    public ParticleSystem? TrailBaguette;
    public Vector2 direction;
    /// The last non-zero steering direction.
    public Vector2 Power;
    public Rigidbody2D? rb;
    /// Gain of the steering force.
    public float maniment;
    public AudioClip? PowerAbilityTeleport, PowerAbilityAttack, PowerAbilityShield;

    public const int Attack = 0, Shield = 1, Teleport = 2, Spells = 3;
    /// Units: fixed steps.
    public const int CooldownSteps = 100;
    /// The crate is turned and set off the tip by these. Units: degrees, world units.
    public const float CrateTurnDegrees = 45f, CrateOffset = 1f;

    public static readonly Color AttackColour = new(1, 0, 0), ShieldColour = new(0, 1, 0), TeleportColour = new(1, 0, 1);
    public static readonly Color CastColour = Color.white;

    public static Color SpellColour(int spell) => spell switch { Attack => AttackColour, Shield => ShieldColour, _ => TeleportColour };

    /// The spell of the last cast (-1 before any), for probes and tests.
    public int LastSpell { get; private set; } = -1;
    /// The object the last cast launched, or null when its pool was empty.
    public GameObject? LastCast { get; private set; }

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        TrailBaguette = Baguet?.GetComponent<ParticleSystem>();
        Optional(TrailBaguette, "wand tip");
        Optional(arrow, "attack bolts");
        Optional(caisse, "shield crates");
        Optional(Teleportation, "teleport projectiles");
        StatePower = Random.Range(0, Spells);
        Tip(SpellColour(StatePower));
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady)
        {
            PowerGesture(direction);
            Tip(SpellColour(StatePower));
        }
        if (!FirePower(CooldownSteps, CastColour)) return;

        LastSpell = StatePower;
        LastCast = StatePower switch
        {
            Attack => CastAttack(),
            Shield => CastShield(),
            _ => CastTeleport(),
        };
        // The spell after a cast may be the same one again.
        StatePower = Random.Range(0, Spells);
        Tip(CastColour);
    }

    /// The tip's particles show the next spell's colour while the power is ready.
    public override bool? ReadyShown => TrailBaguette is null ? null : PowerReady;

    GameObject? CastAttack()
    {
        var bolt = Launch(arrow, new Vector2(-speed, -speed));
        if (bolt != null) Play(PowerAbilityAttack);
        return bolt;
    }

    GameObject? CastShield()
    {
        var crate = Launch(caisse, new Vector2(-2 * speed, -2 * speed));
        if (crate is null) return null;
        crate.transform.Rotate(CrateTurnDegrees);
        crate.transform.Translate(new Vector3(-CrateOffset, 0, 0));
        Play(PowerAbilityShield);
        return crate;
    }

    GameObject? CastTeleport()
    {
        var shot = Launch(Teleportation, new Vector2(-speed / 1.5f, -speed / 1.5f));
        if (shot != null) Play(PowerAbilityTeleport);
        return shot;
    }

    /// Places the first free member of `pool` at the wand with its rotation, switches it on and gives it `impulse`
    /// in its own axes; nothing when every member is out.
    GameObject? Launch(GameObject?[]? pool, Vector2 impulse)
    {
        var spell = FirstFree(pool);
        if (spell is null) return null;
        spell.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
        spell.SetActive(true);
        var body = spell.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0;
            // An impulse on a body at rest, given as the velocity it makes: a body just switched on may not carry
            // its mass yet, nor the new pose, so the impulse is turned by the object's angle and divided here.
            body.velocity = Transform.Rotate(impulse, spell.transform.angleDegrees) / body.mass;
        }
        return spell;
    }

    static GameObject? FirstFree(GameObject?[]? pool)
    {
        if (pool is null) return null;
        foreach (var o in pool)
            if (o != null && !o.activeSelf) return o;
        return null;
    }

    void Tip(Color colour)
    {
        if (TrailBaguette != null) TrailBaguette.startColor = colour;
    }
}
