// The shuriken: three throws of a spinning star, each 55 fixed steps apart, then a fire dash: the fighter,
// invisible and intangible, flung along the power direction and steered twenty times harder for 118 steps.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class Shuriken : CooldownWeapon
{
    /// What the throw sends out: an object with a rigid body.
    public GameObject? Montagne;
    /// Throws since the last fire dash.
    public int NumberShuriken;
    /// The flames of the fire dash.
    public GameObject? fire;
    /// Throw-ready indicator.
    public SpriteRenderer? symboleUlt;
    /// Fixed steps of the fire dash left.
    public int FireCooldown;
    /// Fire-ready indicator.
    public GameObject? FireCooldownIndic;
    public AudioClip? PowerAbilityUltime;
    /// The fighter's root, whose parts vanish during the fire dash.
    public GameObject? PlayerParent;
    public Vector2 direction;
    public Vector2 Power;
    public Rigidbody2D? rb;
    public float maniment;

    public const int Throws = 3, ThrowCooldown = 55, FireDashCooldown = 125, FireSteps = 120;
    /// The dash ends on the step its count goes from 3 to 2 (118 steps of fire).
    public const int FireEndsAt = 2;
    /// Throw impulse per unit of `Power`, and the dash's. Units: impulse.
    public const float ThrowImpulse = 21f, DashImpulse = 50f;
    /// The star's spin for its first step: a random torque in [−200, 200).
    public const int SpinTorque = 200;
    public const float DashSteering = 20f;

    /// Stars thrown and fire dashes since the fight began.
    public int StarsThrown { get; private set; }
    public int FireDashes { get; private set; }

    readonly GhostBody ghost = new();
    Collider2D? ownCollider;

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        ownCollider = GetComponent<Collider2D>();
    }

    protected override void OnDisable()
    {
        if (FireCooldown > FireEndsAt) EndDash();
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);

        if (Cooldown == 0)
        {
            if (NumberShuriken < Throws) { if (symboleUlt != null) symboleUlt.enabled = true; }
            else FireCooldownIndic?.SetActive(true);
        }
        if (PowerReady) PowerGesture(direction);

        if (FireCooldown > 0)
        {
            FireCooldown--;
            if (FireCooldown == FireEndsAt) EndDash();
        }

        if (!TakeGesture()) return;
        CountPower();
        Cooldown = ThrowCooldown;
        if (NumberShuriken < Throws) Throw();
        else FireDash();
    }

    void Throw()
    {
        Play(PowerAbility);
        if (symboleUlt != null) symboleUlt.enabled = false;
        if (Montagne != null)
        {
            Launcher.Place(Montagne, transform, 180);
            Launcher.Launch(Montagne, Vector2.Zero);
            if (Montagne.GetComponent<Rigidbody2D>() is { } star)
            {
                star.AddForce(Power * ThrowImpulse, ForceMode2D.Impulse);
                star.AddTorque(Random.Range(-SpinTorque, SpinTorque));
            }
        }
        NumberShuriken++;
        StarsThrown++;
    }

    void FireDash()
    {
        Play(PowerAbilityUltime);
        FireCooldownIndic?.SetActive(false);
        FireCooldown = FireSteps;
        maniment *= DashSteering;
        Cooldown = FireDashCooldown;
        fire?.SetActive(true);
        if (ownCollider != null) ownCollider.enabled = false;
        ghost.Begin(PlayerParent, 0);
        rb?.AddForce(Power * DashImpulse, ForceMode2D.Impulse);
        NumberShuriken = 0;
        FireDashes++;
    }

    void EndDash()
    {
        maniment /= DashSteering;
        fire?.SetActive(false);
        ghost.End();
        if (ownCollider != null) ownCollider.enabled = true;
    }

    public override bool? ReadyShown => (symboleUlt?.enabled ?? false) || (FireCooldownIndic?.activeSelf ?? false);
}
