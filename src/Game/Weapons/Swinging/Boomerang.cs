// The boomerang: held in the hand by a grab joint until the power throws it with a spin; a pull towards the arm
// that grows with the square of the distance brings it back, and it is caught again near the arm. After a hit it
// leaves play for a few steps and is kicked back towards the arm until caught.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Boomerang : WeaponController
{
    /// The fighter's arm that throws and catches.
    public GameObject? bras;
    public Vector2 direction, power;
    /// The boomerang's own body, found at creation.
    public Rigidbody2D? rb;
    /// Throw strength. Units: impulse per unit of the power direction.
    public float speed;
    /// Gain of the return pull.
    public float retrunspeed;
    /// From the boomerang to the arm, measured each step. Units: world units.
    public float Distance;
    /// Holds the boomerang in the hand; enabled means held.
    public HingeJoint2D? BoomGrab;
    /// The boomerang's own hit component, found at creation.
    public CollisionWeapon? BoomStat;
    /// Fixed steps since the throw.
    public int timeToRetakeBoomerang;
    /// This step's speed. Units: world units per second.
    public float Veloce;
    /// The second boomerang part, whose layer follows the first.
    public GameObject? AutreBoomerang;
    /// Fixed steps left before the layers are restored after a contact.
    public int TimeRepear;
    public int InitialLayer;
    /// Hit effect placed at contact points.
    public GameObject? explosion;
    /// Fixed steps before a return kick.
    public int timeRecoverBoomerang;
    /// Relates the hit values' damage to the fight's health scale (1 keeps it as the table gives it).
    public float DamageScale = 1f;

    /// The return pull grows as |distance / `PullReach`|. Units: world units.
    public const float PullReach = 7f;
    public const float ThrowGain = 1.3f, SpinGain = 5f;
    /// Hit values while flying and once caught again.
    public const float ThrownChoc = 13f, ThrownDamage = 0.15f, HeldChoc = 11.5f, HeldDamage = 0.145f;
    /// A throw cannot be caught in its first `CatchAfter` steps; after that, within `CatchDistance` of the arm.
    /// Units: fixed steps, world units.
    public const int CatchAfter = 20;
    public const float CatchDistance = 5f;
    /// The speed is held to this after every step. Units: world units per second.
    public const float MaxSpeed = 50f;
    /// Steps out of play after a contact; the layers come back once the count is at `RestoreAt` or below.
    public const int OutOfPlaySteps = 20, RestoreAt = 2;
    /// Return kicks: the count that a body hit or a clash sets, the count a kick re-arms, and the kick's gain.
    public const int BodyHitKick = 80, ClashKick = 40, KickEvery = 40, KickAt = 2;
    public const float KickGain = 3f;
    /// A clash's push back to the arm is the pull's gain / `ClashPullDivisor` × |distance / `ClashReach`|.
    public const float ClashPullDivisor = 7f, ClashReach = 5f;

    public bool Held => BoomGrab is { enabled: true };

    /// The boomerang has no indicator: its power is ready whenever it is in the hand.
    public override bool? ReadyShown => Held;

    protected override void Created()
    {
        BoomStat = GetComponent<CollisionWeapon>();
        InitialLayer = gameObject.layer;
        if (BoomGrab != null) BoomGrab.enabled = true;
        rb = GetComponent<Rigidbody2D>();
    }

    Vector2 ToArm()
    {
        if (bras is null || rb is null) return Vector2.Zero;
        var a = bras.transform.position;
        return new Vector2(a.X, a.Y) - rb.position;
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        var toArm = ToArm();
        Distance = toArm.Length();

        rb?.AddForce(toArm * retrunspeed * MathF.Abs(Distance / PullReach));

        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero) power = direction;

        if (Held) PowerGesture(direction);

        if (directionChosen)
        {
            Play(PowerAbility);
            if (Held && BoomGrab != null)
            {
                directionChosen = false;
                BoomGrab.enabled = false;
                rb?.AddForce(power * speed * ThrowGain, ForceMode2D.Impulse);
                rb?.AddTorque(speed * SpinGain * SpinSense(power));
                timeRecoverBoomerang = 0;
                SetHit(ThrownChoc, ThrownDamage);
                CountPower();
            }
        }

        if (!Held)
        {
            timeToRetakeBoomerang++;
            if (timeToRetakeBoomerang > CatchAfter && Distance < CatchDistance && BoomGrab != null)
            {
                BoomGrab.enabled = true;
                timeToRetakeBoomerang = 0;
                directionChosen = false;
                SetHit(HeldChoc, HeldDamage);
            }
        }

        if (rb != null)
        {
            var v = rb.velocity;
            Veloce = v.Length();
            if (v.LengthSquared() > MaxSpeed * MaxSpeed) rb.velocity = v / (Veloce / MaxSpeed);
        }

        if (TimeRepear > 0)
        {
            TimeRepear--;
            if (TimeRepear <= RestoreAt) SetLayers(InitialLayer);
        }

        if (timeRecoverBoomerang > 0)
        {
            timeRecoverBoomerang--;
            if (timeRecoverBoomerang == KickAt)
            {
                rb?.AddForce(ToArm() * retrunspeed * KickGain, ForceMode2D.Impulse);
                if (!Held) timeRecoverBoomerang = KickEvery;
            }
        }
    }

    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        if (Held) return;
        var other = contact.gameObject;
        if (other.layer is FightLayers.BlueBody or FightLayers.RedBody)
        {
            SetLayers(FightLayers.OutOfPlay);
            TimeRepear = OutOfPlaySteps;
            foreach (var p in contact.contacts) Flash(p.point);
            timeRecoverBoomerang = BodyHitKick;
        }
        if (other.tag == Tags.Weapon)
        {
            SetLayers(FightLayers.OutOfPlay);
            TimeRepear = OutOfPlaySteps;
            timeRecoverBoomerang = ClashKick;
            foreach (var p in contact.contacts)
            {
                Flash(p.point);
                rb?.AddForce(ToArm() * retrunspeed / ClashPullDivisor * MathF.Abs(Distance / ClashReach), ForceMode2D.Impulse);
            }
        }
    }

    void SetHit(float choc, float damage)
    {
        if (BoomStat is null) return;
        BoomStat.chocpowerWeapon = choc;
        BoomStat.DAMAGE = damage * DamageScale;
    }

    void SetLayers(int layer)
    {
        gameObject.layer = layer;
        if (AutreBoomerang != null) AutreBoomerang.layer = layer;
    }

    void Flash(Vector2 at)
    {
        if (explosion is null) return;
        explosion.SetActive(false);
        explosion.transform.position = new Vector3(at.X, at.Y, 0);
        explosion.SetActive(true);
    }
}
