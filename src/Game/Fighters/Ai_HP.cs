// The one-hit life of a simple computer stickman: it faces its steering direction, dies at the first touch of a
// weapon (a survival point for player one), and a touch of the blue fighter's body costs player one health and
// kills it too. A dead stickman shows its dead eyes and leaves play about 1.6 s later; it comes back faster
// each time it is reused.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Fighters;

public sealed class Ai_HP : Component
{
    public PlayerDirection? MouvementAi;
    /// Hit and dying.
    public bool HasTouch;
    public Rigidbody2D? rb;
    /// Subtracted when the body is turned to face its direction. Units: degrees.
    public float angleRot;
    /// Dying countdown. Units: ticks of `fixeJoueur`.
    public int time;
    public GameObject? yeuxNormal, yeuxMort;
    /// Player one's bar, which also holds the survival score.
    public barre? JoueurVIe;

    /// The first tick comes later than the others. Units: seconds.
    public const float FirstTickSeconds = 0.7f, TickSeconds = 0.4f;
    /// Ticks from death to leaving play.
    public const int DyingTicks = 3;
    /// Health a touch of the blue body takes from player one.
    public const float TouchDamage = 0.15f;
    /// Each reuse raises the steering speed by this step while it is below the cap. Units: world units per second.
    public const float SpeedStep = 0.5f, SpeedCap = 7.5f;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        InvokeRepeating(fixeJoueur, FirstTickSeconds, TickSeconds);
    }

    protected override void OnEnable()
    {
        if (MouvementAi != null)
        {
            MouvementAi.enabled = true;
            if (MouvementAi.speed < SpeedCap) MouvementAi.speed += SpeedStep;
        }
        HasTouch = false;
        yeuxMort?.SetActive(false);
        yeuxNormal?.SetActive(true);
    }

    protected override void OnDisable()
    {
        time = DyingTicks;
        HasTouch = false;
    }

    protected override void FixedUpdate()
    {
        if (time < 0) gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    /// A contact with `other`. The weapon test comes first, so a weapon part on the blue body layer scores
    /// a point and does no damage.
    void Touch(GameObject other)
    {
        if (other.tag == Tags.Weapon && !HasTouch)
        {
            Die();
            if (JoueurVIe is { Hp: > 0 }) JoueurVIe.TimeRecord += 1;
        }
        if (other.layer == FightLayers.BlueBody && !HasTouch)
        {
            if (JoueurVIe != null) JoueurVIe.Hp -= TouchDamage;
            Die();
        }
    }

    void Die()
    {
        HasTouch = true;
        if (MouvementAi != null) MouvementAi.enabled = false;
        time = DyingTicks;
        yeuxMort?.SetActive(true);
        yeuxNormal?.SetActive(false);
    }

    /// Every 0.4 s: the dying countdown, or the body turned to face the steering direction.
    public void fixeJoueur()
    {
        if (HasTouch)
        {
            time--;
            return;
        }
        var d = MouvementAi?.direction ?? Vector2.Zero;
        transform.angleDegrees = MathF.Atan2(d.Y, d.X) * PhysicsWorld.RadToDeg - angleRot;
    }
}
