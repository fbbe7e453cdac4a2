// The glove: a fist on each hand. The other hand follows the stick while the fighter is on the ground; the power
// sends both fists flying along the stick, then shoots them off as jets that knock back what they strike, and
// the gloves come back a little later.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Weapons;

public sealed class Gauntlet : WeaponController
{
    public Vector2 direction;
    /// Power direction: fixed during the first steps of a launch.
    public Vector2 power;
    /// Fist speed during the launch. Units: world units per second.
    public float speed;
    /// Speed of the other hand. Units: world units per second.
    public float speedMain;
    /// Holds the other glove on the other hand.
    public HingeJoint2D? BoomGrab;
    /// The fighter's other hand, and the glove on it.
    public GameObject? AutreMain, AutreGloves;
    /// Fixed steps left of the fist launch.
    public int UltTime;
    public SpriteRenderer? imageGant, autreImageGant;
    /// The owner's own steering, read for its grounded count.
    public PlayerDirection? Directionplayer;
    /// Jet flames on the two fists during the launch.
    public GameObject? Propulse1, Propulse2;
    /// The two fist shots.
    public GameObject? PunchJet1, PunchJet2;
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    public Rigidbody2D? rb;
    /// Fixed steps until the power can be armed again; arming needs `ArmAt` or less.
    public int Cooldown;

    /// Units: fixed steps.
    public const int CooldownSteps = 239, LaunchSteps = 150, ArmAt = 1;
    /// The launch: fists fly while the count is above `FlyUntil`, are shot at `ShootAt`, come back at `BackAt`;
    /// the power direction follows the stick only while the count is below `AimFrom`.
    public const int FlyUntil = 120, ShootAt = 119, BackAt = 80, AimFrom = 120;
    /// The other hand moves at `speedMain` / this.
    public const float OtherHandDivisor = 1.7f;
    /// The glove's own fist flies at `speed` / this.
    public const float OwnFistDivisor = 1.2f;
    /// Shot impulse per unit of the power direction.
    public const float ShotImpulse = 25f;
    /// Units: force; world units.
    public const float KnockForce = 1060f, KnockRadius = 1.1f;
    public static readonly Color Cooling = new(0, 0, 0), Ready = new(1, 1, 1);

    /// Both glove indicators turn white when the power can be armed again.
    public override bool? ReadyShown => imageGant is { } r && r.color == Ready;

    protected override void Created()
    {
        if (KnockBack != null) KnockBack.forceMagnitude = KnockForce;
        if (KnockBackTaille != null) KnockBackTaille.radius = KnockRadius;
        if (BoomGrab != null) BoomGrab.enabled = true;
        rb = GetComponent<Rigidbody2D>();
        PowerObject.ReportMissing(this, Debug, ("other hand", AutreMain), ("other glove", AutreGloves), ("steering", Directionplayer), ("indicator", imageGant),
            ("other indicator", autreImageGant), ("jets", Propulse1), ("other jets", Propulse2), ("fist shot", PunchJet1), ("other fist shot", PunchJet2));
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        if (Directionplayer is { ColTime: > 0 } && AutreMain?.GetComponent<Rigidbody2D>() is { } other)
            other.MovePosition(other.position + direction * (speedMain / OtherHandDivisor) * Time.fixedDeltaTime);

        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero && UltTime < AimFrom) power = direction;

        if (direction.LengthSquared() > ArmThreshold && timeFirsAtt > WarmUpSteps && Cooldown <= ArmAt) PowerhitReady = true;
        if (direction == Vector2.Zero && PowerhitReady && !JoystickOnZero)
        {
            directionChosen = true;
            PowerhitReady = false;
            Paint(Cooling, imageGant, autreImageGant);
        }

        if (directionChosen)
        {
            Play(PowerAbility);
            directionChosen = false;
            UltTime = LaunchSteps;
            Cooldown = CooldownSteps;
            CountPower();
        }
        else if (Cooldown > 0)
        {
            Cooldown--;
            if (Cooldown == ArmAt)
            {
                Paint(Ready, imageGant, autreImageGant);
                directionChosen = false;
            }
        }

        if (UltTime > 0) Launch(--UltTime);
    }

    void Launch(int left)
    {
        var otherGlove = AutreGloves?.GetComponent<Rigidbody2D>();
        if (left > FlyUntil)
        {
            otherGlove?.MovePosition(otherGlove.position + power * speed * Time.fixedDeltaTime);
            rb?.MovePosition(rb.position + power * (speed / OwnFistDivisor) * Time.fixedDeltaTime);
            Propulse1?.SetActive(true);
            Propulse2?.SetActive(true);
        }
        else if (left == ShootAt)
        {
            Show(false);
            Propulse1?.SetActive(false);
            Propulse2?.SetActive(false);
            PunchJet1?.SetActive(false);
            PunchJet2?.SetActive(false);
            float angle = PowerObject.Angle(power) + 90;
            PowerObject.Launch(PunchJet1, transform.position, angle, power * ShotImpulse);
            if (AutreGloves != null) PowerObject.Launch(PunchJet2, AutreGloves.transform.position, angle, power * ShotImpulse);
        }
        else if (left == BackAt) Show(true);
    }

    /// Shows or hides both gloves: their drawings and their colliders.
    void Show(bool shown)
    {
        Set(gameObject, shown);
        if (AutreGloves != null) Set(AutreGloves, shown);
    }

    static void Set(GameObject glove, bool shown)
    {
        if (glove.GetComponent<SpriteRenderer>() is { } r) r.enabled = shown;
        if (glove.GetComponent<Collider2D>() is { } c) c.enabled = shown;
    }
}
