// The grappling hook: the power shoots the hook along the stick; when it catches on a wall, the ground, a weapon
// or a fighter it sticks, and the arm is hauled along the cord towards it until they meet. A hook that catches
// nothing comes home by itself; one stuck too long lets go. Home, the hook shows as a head in the hand, steered by
// the stick.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class grappin : CooldownWeapon
{
    /// The fighter's arm (with a rigid body): the cord's other end.
    public GameObject? bras;
    public Vector2 direction, power;
    /// The cord.
    public LineRenderer? filDuGrappin;
    /// The hook's own body, found at creation.
    public Rigidbody2D? rb;
    /// Gain of the steering force and of the hauling moves; below 0 hauling brings the arm and the hook together.
    public float speed;
    /// Shot strength. Units: impulse per unit of the power direction.
    public float shoot;
    /// From the hook to the arm, measured each step. Units: world units.
    public float Distance;
    /// The hook head as shown when home, and in flight.
    public GameObject? GrabStatic, GrabShoot;
    /// Fixed steps left of hauling after a hit; counts down below zero when idle.
    public int GrabCount;
    /// The hook is home.
    public bool isGrab;
    /// Fixed steps before the hook returns by itself.
    public int timeGrab;
    /// Gain of the steering force on the home head while the hook is idle.
    public float maniment;

    /// Units: fixed steps. A shot comes home by itself after `MissSteps`, a stuck hook after `StuckSteps`.
    public const int MissSteps = 60, StuckSteps = 200, HomeAt = 1;
    /// A hook that sticks hauls for its distance × `HaulStepsPerUnit` steps at most.
    public const int HaulStepsPerUnit = 100;
    public const float ShotGain = 1.2f;
    /// The hook's drag in flight and stuck. Units: 1/second.
    public const float FlightDrag = 0f, FlightAngularDrag = 1f, StuckDrag = 100f, StuckAngularDrag = 50f;
    /// The hook is drawn in along the cord while farther than `DrawInBeyond`, at `speed` × `DrawInGain`; it comes
    /// home when the arm is within `HomeDistance`. Units: world units.
    public const float DrawInBeyond = 5f, DrawInGain = -0.25f, HomeDistance = 2f;
    /// The cord is drawn behind the fighters.
    public const float CordDepth = -2f;

    /// The hook in the hand: the power is ready.
    public override bool? ReadyShown => isGrab;

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        Show(GrabShoot, false);
        filDuGrappin?.gameObject.SetActive(false);
        Freeze(GrabShoot, true);
        isGrab = true;
    }

    protected override void FixedUpdate()
    {
        CountSteps();

        var hook = HookPosition;
        var arm = ArmPosition;
        CordTo(hook, arm);
        Distance = Vector2.Distance(hook, arm);

        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero) power = direction;

        rb?.AddForce(direction * speed * Time.fixedDeltaTime);

        if (PowerReady) PowerGesture(direction);

        if (directionChosen)
        {
            if (isGrab) Shoot();
            isGrab = false;
        }

        GrabCount--;
        if (GrabCount <= 0) GrabStatic?.GetComponent<Rigidbody2D>()?.AddForce(direction * maniment * Time.fixedDeltaTime);
        else
        {
            if (!isGrab) Haul(hook, arm);
            if (Distance < HomeDistance) ResetHook();
        }

        if (timeGrab > 0)
        {
            timeGrab--;
            if (timeGrab == HomeAt)
            {
                CancelPending();
                ResetHook();
            }
        }
    }

    void Shoot()
    {
        timeGrab = MissSteps;
        Play(PowerAbility);
        directionChosen = false;
        if (rb != null)
        {
            rb.drag = FlightDrag;
            rb.angularDrag = FlightAngularDrag;
        }
        CordAtHook();
        Show(GrabStatic, false);
        Freeze(GrabShoot, true);
        Show(GrabShoot, true);
        Freeze(GrabShoot, false);
        if (GrabShoot != null && GrabStatic != null)
        {
            GrabShoot.transform.SetPositionAndRotation(GrabStatic.transform.position, GrabStatic.transform.angleDegrees);
            if (GrabShoot.GetComponent<Rigidbody2D>() is { } flying)
            {
                flying.velocity = Vector2.Zero;
                flying.angularVelocity = 0;
            }
        }
        rb?.AddForce(power * shoot * ShotGain, ForceMode2D.Impulse);
        filDuGrappin?.gameObject.SetActive(true);
        CountPower();
    }

    /// The arm is moved along the cord by `speed` × ln(distance) per second; a far hook is drawn in a little.
    void Haul(Vector2 hook, Vector2 arm)
    {
        if (Distance <= 1e-4f) return;
        var along = (arm - hook) / Distance;
        if (bras?.GetComponent<Rigidbody2D>() is { } body)
            body.MovePosition(body.position + along * speed * MathF.Log(Distance) * Time.fixedDeltaTime);
        if (Distance > DrawInBeyond && rb != null)
            rb.MovePosition(rb.position + along * (speed * DrawInGain) * Time.fixedDeltaTime);
    }

    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        var other = contact.gameObject;
        if (Catches(other))
        {
            timeGrab = StuckSteps;
            if (GrabCount < 0)
            {
                GrabCount = (int)MathF.Round(Distance, MidpointRounding.AwayFromZero) * HaulStepsPerUnit;
                if (rb != null)
                {
                    rb.drag = StuckDrag;
                    rb.angularDrag = StuckAngularDrag;
                }
            }
            CordAtHook();
        }
        if (other.tag == Tags.Untagged)
        {
            CancelPending();
            ResetHook();
        }
    }

    /// Walls, ground of both kinds, weapons, side objects, fighters and props hold the hook.
    public static bool Catches(GameObject o)
        => o.tag is Tags.Wall or Tags.Bouncy or Tags.Ground or Tags.Weapon or Tags.Blue or Tags.Red
           || o.layer is FightLayers.RedBody or FightLayers.BlueBody or FightLayers.Props;

    /// A gesture still waiting while the hook was away is dropped, and the hook stops where it is.
    void CancelPending()
    {
        if (!directionChosen) return;
        directionChosen = false;
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    /// The hook home: the head in the hand shown again, the flying hook hidden and held, the cord put away.
    void ResetHook()
    {
        Show(GrabStatic, true);
        Freeze(GrabShoot, true);
        Show(GrabShoot, false);
        filDuGrappin?.gameObject.SetActive(false);
        isGrab = true;
        GrabCount = 0;
        CordAtHook();
    }

    Vector2 HookPosition => rb?.position ?? Vector2.Zero;

    Vector2 ArmPosition => bras is { } b ? new Vector2(b.transform.position.X, b.transform.position.Y) : Vector2.Zero;

    void CordTo(Vector2 hook, Vector2 arm)
    {
        if (filDuGrappin is not { positionCount: >= 2 }) return;
        filDuGrappin.SetPosition(0, new Vector3(hook, CordDepth));
        filDuGrappin.SetPosition(1, new Vector3(arm, CordDepth));
    }

    void CordAtHook() => CordTo(HookPosition, HookPosition);

    static void Show(GameObject? head, bool shown)
    {
        if (head is null) return;
        if (head.GetComponent<Collider2D>() is { } c) c.enabled = shown;
        if (head.GetComponent<SpriteRenderer>() is { } r) r.enabled = shown;
    }

    static void Freeze(GameObject? head, bool frozen)
    {
        if (head?.GetComponent<Rigidbody2D>() is { } body)
            body.constraints = frozen ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.None;
    }
}
