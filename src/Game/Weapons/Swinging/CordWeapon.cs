// The flail and the whip share one layout: a head on its own body (a ball or a whip tip) pushed by the stick, a
// cord drawn between the head and the arm, a trail on the head, a knock-back field round it and a short brake
// after it strikes a weapon. Each adds how its head moves and what it draws.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public abstract class CordWeapon : CooldownWeapon
{
    /// The fighter's arm: the cord's other end.
    public GameObject? Bras;
    /// Gain of the steering force on the head.
    public float speed;
    /// The head: the ball or the whip tip.
    public Rigidbody2D? rb;
    public Vector2 YoyoMoove, YoyoPower;
    /// Fixed steps left of the head's frozen state after a power.
    public int yoyoPower;
    /// The head object, carrying the trail.
    public GameObject? YOYO;
    /// The head's trail, found from `YOYO` when recoloured.
    public ParticleSystem? TrailYOYO;
    /// Flail power: the explosion effect and its collider object.
    public GameObject? ExplosionYoyo, ExplosionYoyoCollider;
    public bool IsBlue;
    /// The cord.
    public LineRenderer? filDuYoyo;
    /// Ready indicator.
    public SpriteRenderer? ImageIsReady;
    /// The head's knock-back field and its area.
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    /// Fixed steps left of braking after the head struck a weapon.
    public int stopCounter;

    /// The head's knock-back field, set at creation. Units: force, world units.
    public const float KnockBackForce = 1030f, KnockBackRadius = 1.26f;
    /// Braking: the head's velocity is divided by `BrakeDivisor` for `BrakeSteps` steps after a clash, which first
    /// divides it by `ClashDivisor`.
    public const float BrakeDivisor = 1.4f, ClashDivisor = 1.3f;
    public const int BrakeSteps = 3;

    /// The indicator's colours: ready on each side, and used.
    public static readonly Color BlueIndicator = new(0, 0.3f, 1), RedIndicator = new(1, 0.3f, 0), UsedIndicator = new(0.7f, 0.7f, 0.7f);
    public static Color IndicatorColour(bool isBlue) => isBlue ? BlueIndicator : RedIndicator;

    public override bool? ReadyShown => ImageIsReady is { } r ? r.color == IndicatorColour(IsBlue) : null;

    protected override void Created()
    {
        if (KnockBack != null) KnockBack.forceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.radius = KnockBackRadius;
    }

    /// From the head to the arm (x and y only).
    protected Vector2 HeadToArm()
    {
        if (Bras is null || rb is null) return Vector2.Zero;
        var a = Bras.transform.position;
        return new Vector2(a.X, a.Y) - rb.position;
    }

    protected Vector2 ArmPosition => Bras is { } b ? new Vector2(b.transform.position.X, b.transform.position.Y) : Vector2.Zero;

    /// The trail and the indicator in the side's ready colours.
    protected void ShowReady()
    {
        Trail(SideColour(IsBlue));
        Paint(IndicatorColour(IsBlue), ImageIsReady);
    }

    protected void Trail(Color colour)
    {
        TrailYOYO ??= YOYO?.GetComponent<ParticleSystem>();
        if (TrailYOYO != null) TrailYOYO.startColor = colour;
    }

    /// While braking the head's velocity falls by `BrakeDivisor` each step.
    protected void Brake()
    {
        if (stopCounter <= 0) return;
        stopCounter--;
        if (rb != null) rb.velocity /= BrakeDivisor;
    }

    /// The head striking a weapon slows at once and brakes for a few steps more.
    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        if (contact.gameObject.tag != Tags.Weapon) return;
        if (rb != null) rb.velocity /= ClashDivisor;
        stopCounter = BrakeSteps;
    }
}
