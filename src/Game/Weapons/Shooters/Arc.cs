// The bow: while aimed, the other arm draws the string and an arrow leaves every 50 fixed steps; its power is a
// ghost dash, the fighter flung along the power direction, translucent and intangible for 60 fixed steps.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class Arc : WeaponController
{
    /// The arrow pool, taken in array order.
    public GameObject?[]? SuperBullet;
    /// Launch impulse of an arrow in its own axes; its y is set to `Speed` at each shot.
    public Vector2 BulletSpeed;
    public float Speed;
    /// Fixed steps since the last arrow.
    public int CoolDownShoot;
    /// Step cooldown of the power.
    public int CooldownUlt;
    /// Ready indicator.
    public SpriteRenderer? gunsprite;
    /// The drawing forearm, the other forearm and the drawing hand.
    public GameObject? AvantBras, AvantBras2, Bras;
    /// The object whose hinge holds the bow in the hand.
    public GameObject? BrasCorrection;
    /// The two ends of the string.
    public GameObject? AttachFil1, AttachFil2;
    /// The string: three points.
    public LineRenderer? ArcFil;
    /// The fighter's root, whose parts turn to ghosts during the power.
    public GameObject? PlayerParent;
    /// The fighter's body thrown by the power.
    public GameObject? Corps;
    /// Power impulse per unit of `Power`.
    public float dash;
    /// The ghost dash's whoosh; the frame's `PowerAbility` is the draw of each arrow.
    public AudioClip? PowerAbilityGhost;
    public Vector2 direction;
    public Vector2 Power;
    /// Fixed steps until the bow can draw again; an arrow sets it.
    public int Cooldown;
    public Rigidbody2D? rb;
    public float maniment;
    public bool isBlue;

    public const int ArrowInterval = 50, DrawSoundAt = 35, AfterArrow = 30, PowerCooldown = 200;
    /// The ghost ends this many steps into the power's cooldown (60 steps after it). Units: fixed steps.
    public const int SolidAgainAt = 140;
    public const int FreedBelow = 190;
    public const float ArrowImpulseFactor = 1.23f, ArrowAhead = 0.5f, GhostAlpha = 0.35f;
    public const float HoldLimitDegrees = 1f;
    /// The draw: pull on the drawing forearm, push on its hand and on the bow arm. Units: force.
    public const float DrawPull = 100f, HandPushShare = 1f / 3, BowArmPush = 25f;
    public static readonly Vector2 DrawLift = new(0, 0.2f), PushLift = new(0, 0.4f);
    public static readonly Color BlueReadyColour = new(0, 0.7f, 1), RedReadyColour = new(1, 0, 0);
    /// The string sits just in front of the bow. Units: world units of depth.
    public const float StringDepth = -2f;

    /// Arrows that left the bow since the fight began.
    public int ArrowsFired { get; private set; }
    /// True while the fighter is a ghost.
    public bool Ghost => ghost.Active;

    readonly GhostBody ghost = new();
    Rigidbody2D? drawingForearm, drawingHand, bowForearm, body;

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        if (BrasCorrection?.GetComponent<HingeJoint2D>() is { } hold)
        {
            hold.useLimits = true;
            hold.limits = new JointAngleLimits2D(-HoldLimitDegrees, HoldLimitDegrees);
        }
        bowForearm = AvantBras2?.GetComponent<Rigidbody2D>();
        body = Corps?.GetComponent<Rigidbody2D>();
    }

    protected override void OnDisable() => ghost.End();

    protected override void FixedUpdate()
    {
        Cooldown--;
        CooldownUlt--;
        CoolDownShoot++;
        timeFirsAtt++;
        if (CooldownUlt == SolidAgainAt) ghost.End();
        if (CooldownUlt < 0) Paint(isBlue ? BlueReadyColour : RedReadyColour, gunsprite);
        if (Cooldown <= FreedBelow && rb != null) rb.constraints = RigidbodyConstraints2D.None;

        FindDrawingArm();
        direction = Normalise(SteeringVector());
        Steer(rb, direction, maniment);
        if (direction != Vector2.Zero) Power = direction;

        if (Cooldown <= 0 && direction != Vector2.Zero)
        {
            drawingForearm?.AddForce((-direction + DrawLift) * DrawPull);
            drawingHand?.AddForce((direction + PushLift) * DrawPull * HandPushShare);
            bowForearm?.AddForce((direction + PushLift) * BowArmPush);
        }

        if (CooldownUlt < 0) PowerGesture(direction);

        if (TakeGesture())
        {
            CountPower();
            CooldownUlt = PowerCooldown;
            Paint(Color.black, gunsprite);
            ghost.Begin(PlayerParent, GhostAlpha);
            body?.AddForce(Power * dash, ForceMode2D.Impulse);
            Play(PowerAbilityGhost);
        }

        if (timeFirsAtt > WarmUpSteps && direction != Vector2.Zero)
        {
            if (CoolDownShoot == DrawSoundAt) Play(PowerAbility);
            if (CoolDownShoot >= ArrowInterval)
            {
                CoolDownShoot = 0;
                if (Launcher.FirstInactive(SuperBullet) is { } shot)
                {
                    Cooldown = AfterArrow;
                    BulletSpeed.Y = Speed;
                    Launcher.Place(shot, transform, 0, ArrowAhead);
                    Launcher.Launch(shot, BulletSpeed * ArrowImpulseFactor);
                    if (rb != null) rb.freezeRotation = true;
                    ArrowsFired++;
                }
            }
        }
    }

    /// The drawing arm is the fighter's other arm, found by its name.
    void FindDrawingArm()
    {
        if (drawingForearm != null && drawingHand != null) return;
        AvantBras = Find(PlayerOneOrTwo ? ObjectNames.RedOtherArm : ObjectNames.BlueOtherArm);
        Bras = Find(PlayerOneOrTwo ? ObjectNames.RedOtherHand : ObjectNames.BlueOtherHand);
        drawingForearm = AvantBras?.GetComponent<Rigidbody2D>();
        drawingHand = Bras?.GetComponent<Rigidbody2D>();
    }

    protected override void LateUpdate()
    {
        if (ArcFil is not { positionCount: >= 3 } line || Cooldown >= ArrowInterval) return;
        var end = AttachFil1 != null ? AtDepth(AttachFil1.transform.position) : default;
        line.SetPosition(0, end);
        line.SetPosition(1, end);
        line.SetPosition(2, AttachFil2 != null ? AtDepth(AttachFil2.transform.position) : end);
        // Ready and aimed: the string is drawn back to the hand.
        if (Cooldown <= 0 && direction != Vector2.Zero && Bras != null) line.SetPosition(1, AtDepth(Bras.transform.position));
    }

    static Vector3 AtDepth(Vector3 p) => new(p.X, p.Y, StringDepth);

    public override bool? ReadyShown => CooldownUlt < 0;
}
