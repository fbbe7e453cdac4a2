// The steering of one fighter, on its weapon hand: turns the stick (or the computer's choice) into a move of the
// hand at constant speed, and runs the two abilities that need no button: holding up charges a jump, holding
// down a shield, 45 fixed steps each, shown on a small charge bar.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Fighters;

public sealed class PlayerDirection : Component
{
    public GameManager? SkinChoose;
    /// Unit length or (0, 0), times `ability`, its upward part gated by `DirectionHaut`.
    public Vector2 direction;
    /// Hand speed. Units: world units per second.
    public float speed;
    public Rigidbody2D? rb;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    /// false: player one (blue); true: player two (red).
    public bool PlayerOneOrTwo;
    public bool AI;
    public float Devx, Devy;
    public int PowerWeapon;
    public int Charge;
    /// Arm stun: the hand is left to physics while this is above 1; divided by 1.4 every step.
    public float stunBras;
    public Rigidbody2D? RelativeCorpsPoint;
    public int Level;
    public float DirectionHaut;
    /// Grounded counter: 100 on every ground contact or departure, −1 every step.
    public int ColTime;
    public bool AiMaster;
    public int AiSuivrePlayer;
    /// Consecutive steps the stick has been held up or down.
    public int AbilityControl;
    public int timeShield;
    public GameObject? Shield;
    public SpriteRenderer? AbilityBarre;
    public float lol;
    public int ShieldIntensity;
    public AudioSource? source;
    public AudioClip? PowerJump, PowerBlock;
    public bool IsHuman;
    public float PauseCherche;
    public float ability;
    public int R_Cherche, R_Random, R_Shield, R_Jump, R_Ability, R_Rienfaire;

    /// The jump impulse per unit of direction.
    const float JumpImpulse = 175f;
    /// Steps of a full charge, up or down.
    const int ChargeSteps = 45;
    /// Recharge count at which the shield gets back its full lifetime and size.
    const int ShieldRecharged = 100;
    /// Lifetime (fixed steps) and size of a fully recharged shield.
    const int ShieldLifetime = 140;
    const float ShieldSize = 6f;
    /// Each use before a recharge weakens the next shield by this factor.
    const float ShieldWeakening = 1.4f;

    protected override void Start()
    {
        PauseCherche = 1;
        ability = 1;
        if (source is null) source = Find("SoundEffect")?.GetComponent<AudioSource>();
        ShieldIntensity = 40;
        SkinChoose = GameManager.For(Runtime) ?? Find("GameManager")?.GetComponent<GameManager>();
        AI = (SkinChoose?.OnePlayer ?? false) && PlayerOneOrTwo;
        if (AiMaster) AI = true;
    }

    protected override void FixedUpdate()
    {
        PowerWeapon--;
        Charge--;
        stunBras /= 1.4f;

        var raw = AI ? ComputerDirection() : StickDirection();
        var steer = raw + new Vector2(Devx, Devy);
        direction = (steer == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(steer)) * ability;
        if (direction.Y > 0) direction.Y *= DirectionHaut;

        if (IsHuman) Abilities();

        if (ColTime > 0)
        {
            DirectionHaut = 1;
            ColTime--;
        }
        else DirectionHaut = 0;

        if (stunBras <= 1)
        {
            if (rb != null) rb.MovePosition(rb.position + direction * speed * PauseCherche * Time.fixedDeltaTime);
            ability = 1;
        }
    }

    Vector2 StickDirection()
    {
        bool right = PlayerOneOrTwo || (SkinChoose is { OnePlayer: true, LeftUser: false });
        Joystick? stick = right ? rightJoystick : leftJoystick;
        return stick is null ? Vector2.Zero : new Vector2(stick.inputVector.X, stick.inputVector.Y);
    }

    // The computer's decisions set the direction from outside; without them it stays still.
    Vector2 ComputerDirection() => Vector2.Zero;

    void Abilities()
    {
        // Charge
        if (ColTime <= 30)
        {
            AbilityControl = 0;
            HideBar();
        }
        else if (direction.Y > 0.7f) ChargeStep(41f);
        else if (direction.Y < -0.8f) ChargeStep(61f);
        else
        {
            HideBar();
            AbilityControl = 0;
        }

        // Shield recharge: counts the steps in which the shield is down.
        if (Shield != null && !Shield.activeSelf)
        {
            ShieldIntensity++;
            if (ShieldIntensity == ShieldRecharged)
            {
                if (Shield.GetComponent<DestroyInTime>() is { } life) life.timeToDesactive = ShieldLifetime;
                if (Shield.GetComponent<BouclierAbility>() is { } bubble) bubble.sizeMax = ShieldSize;
            }
        }

        // Release: follows the direction of the releasing step.
        if (AbilityControl == ChargeSteps)
        {
            AbilityControl = 0;
            HideBar();
            if (direction.Y > 0.7f)
            {
                RelativeCorpsPoint?.AddForce(direction * JumpImpulse, ForceMode2D.Impulse);
                if (PowerJump != null) source?.PlayOneShot(PowerJump);
            }
            else if (direction.Y < -0.8f && Shield != null) RaiseShield();
        }

        // Shield start: the torso is held still on nine of the ten steps.
        if (timeShield > 0)
        {
            timeShield--;
            if (timeShield != 1 && RelativeCorpsPoint != null) RelativeCorpsPoint.velocity = Vector2.Zero;
        }
    }

    void ChargeStep(float fullAt)
    {
        lol = (AbilityControl + 1) / fullAt;
        ShowBar();
        AbilityControl++;
    }

    void RaiseShield()
    {
        var shield = Shield!;
        if (RelativeCorpsPoint != null)
        {
            var at = RelativeCorpsPoint.position;
            shield.transform.position = new Vector3(at.X, at.Y, shield.transform.position.Z);
        }
        var life = shield.GetComponent<DestroyInTime>();
        var bubble = shield.GetComponent<BouclierAbility>();
        if (life != null) life.timeToDesactive = (int)(life.timeToDesactive / ShieldWeakening);
        if (bubble != null) bubble.sizeMax /= ShieldWeakening;
        shield.SetActive(false);
        shield.SetActive(true);
        timeShield = 10;
        ShieldIntensity = 0;
        if (bubble != null && bubble.sizeMax / ShieldSize > 0.2f && PowerBlock != null) source?.PlayOneShot(PowerBlock, 1f);
    }

    void ShowBar()
    {
        if (AbilityBarre is null) return;
        AbilityBarre.color = new Color(lol, lol, lol, lol);
        AbilityBarre.transform.localScale = new Vector3(3 * lol, 0.27f, 1);
    }

    void HideBar()
    {
        if (AbilityBarre is null) return;
        AbilityBarre.color = new Color(0, 0, 0, 0);
        AbilityBarre.transform.localScale = Vector3.Zero;
    }
}
