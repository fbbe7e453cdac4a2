// The steering of one fighter, on its weapon hand: turns the stick (or the computer's choice) into a move of the
// hand at constant speed, and runs the two abilities that need no button: holding up charges a jump, holding
// down a shield, 45 fixed steps each, shown on a small charge bar. A computer-steered fighter writes the same
// direction a stick would give: it points at the target torso every step, and every half second `lul` picks a
// behaviour by weighted chance (full fighters) or a random jitter (simple stickmen).
using System.Numerics;
using Limbclash.Content;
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
    /// A target given from outside, which a computer chases instead of the named torsos while it is in play:
    /// a computer running the survival course chases the stickman nearest to it.
    public GameObject? Chase;
    /// Jumps made and shields raised so far: what the first-fight hint watches.
    public int Jumps { get; private set; }
    public int Shields { get; private set; }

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

    /// The computer decides this often, the first time one period after creation. Units: seconds.
    public const float DecisionSeconds = 0.5f;
    /// A shield or jump decision pushes the direction almost straight down or up by this deviation.
    const float AbilityDeviation = 30f;
    /// Wander deviation of a full fighter, and jitter of a simple stickman, on each axis.
    const float WanderDeviation = 1f, StickmanJitter = 0.7f;

    // The chased torsos, looked up by name once and again only when they are gone.
    GameObject? firstTorso, secondTorso;
    // A level given before creation, which the game state's level does not replace.
    int? chosenLevel;

    protected override void Start()
    {
        PauseCherche = 1;
        ability = 1;
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        ShieldIntensity = 40;
        SkinChoose = GameManager.For(Runtime) ?? Find(ObjectNames.GameState)?.GetComponent<GameManager>();
        AI = (SkinChoose?.OnePlayer ?? false) && PlayerOneOrTwo;
        if (AiMaster) AI = true;
        if (AI)
        {
            SetLevel(chosenLevel ?? SkinChoose?.AiLevel ?? 0);
            InvokeRepeating(lul, DecisionSeconds, DecisionSeconds);
        }
    }

    /// The computer's level and its decision weights. `lul` lowers the shield and power weights of low levels
    /// the first time it runs, and they stay lowered. Set before creation, the level is kept instead of the game
    /// state's, which holds one level for the one computer opponent of the menu's modes.
    public void SetLevel(int L)
    {
        chosenLevel = L;
        Level = L;
        R_Cherche = 11 * L + 5;
        R_Random = 27 - 3 * L;
        R_Shield = 3 * L + 3;
        R_Jump = 2 * L;
        R_Ability = L * L + 15;
        R_Rienfaire = 36 - 4 * L;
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

    /// The computer's raw vector: zero while a stickman's drift lasts, else the unit vector from the hand to
    /// the target torso. A missing target gives nothing to chase.
    Vector2 ComputerDirection()
    {
        if (PowerWeapon >= 0) return Vector2.Zero;
        // Nothing sets `Charge` above 0; it would hold the last direction.
        if (Charge >= 0) return direction;
        GameObject? target;
        if (Chase is { activeInHierarchy: true }) target = Chase;
        else if (SkinChoose is { TwoPlayerSurvival: true })
        {
            if (AiSuivrePlayer == 0) target = Torso(ref firstTorso, ObjectNames.BlueTorso);
            else if (AiSuivrePlayer == 1) target = Torso(ref secondTorso, ObjectNames.RedTorso);
            else return direction;
        }
        // A full fighter on the blue side is computer-steered only when both sides are: its own torso is the
        // first, so it chases the second.
        else if (!PlayerOneOrTwo && IsHuman && SkinChoose is not { Survival: true }) target = Torso(ref secondTorso, ObjectNames.RedTorso);
        else target = Torso(ref firstTorso, ObjectNames.BlueTorso);
        if (target is null) return Vector2.Zero;
        var to = target.transform.position - transform.position;
        if (to == Vector3.Zero) return Vector2.Zero;
        to = Vector3.Normalize(to);
        return new Vector2(to.X, to.Y);
    }

    GameObject? Torso(ref GameObject? cached, string objectName)
    {
        if (cached is not { activeInHierarchy: true }) cached = Find(objectName);
        return cached;
    }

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
                Jumps++;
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
        Shields++;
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

    /// The computer's decision for the next half second.
    public void lul()
    {
        if (IsHuman) Decide();
        else Jitter();
    }

    /// Full fighters: chase, wander, shield, jump or idle by weighted chance, and sometimes the weapon's power.
    void Decide()
    {
        if (Level < 4)
        {
            R_Ability = 1;
            R_Shield = 1;
        }
        else if (Level < 7) R_Shield = 1;

        int total = R_Cherche + R_Random + R_Shield + R_Jump + R_Rienfaire;
        int a = Random.Range(0, total);
        PauseCherche = 1;
        ability = 1;

        // Inclusive bounds: the chase range holds one value more than its weight.
        int bound = R_Cherche;
        bool chase = a <= bound;
        if (chase)
        {
            Devx = 0;
            Devy = 0;
        }
        else if (a <= (bound += R_Random))
        {
            // The hand stays put while the legs and the weapon follow the deviated direction.
            Devx = Random.Range(-WanderDeviation, WanderDeviation);
            Devy = Random.Range(-WanderDeviation, WanderDeviation);
            PauseCherche = 0;
        }
        else if (a <= (bound += R_Shield)) Devy = -AbilityDeviation;
        else if (a <= (bound += R_Jump)) Devy = AbilityDeviation;
        else if (a <= bound + R_Rienfaire) PauseCherche = 0;

        // A zero direction for one step fires the weapon's power.
        int b = Random.Range(0, 100);
        if (chase && b <= R_Ability) ability = 0;
    }

    /// Simple stickmen: a random drift for 0 to 3 steps, then a chase with the drift added; or, one time in
    /// four, a stop of 2 steps and a new choice of which human to chase.
    void Jitter()
    {
        int p = Random.Range(0, 4);
        PowerWeapon = p;
        if (p != 2)
        {
            Devx = Random.Range(-StickmanJitter, StickmanJitter);
            Devy = Random.Range(-StickmanJitter, StickmanJitter);
        }
        else
        {
            Devx = 0;
            Devy = 0;
            direction = Vector2.Zero;
            AiSuivrePlayer = Random.Range(0, 2);
        }
    }
}
