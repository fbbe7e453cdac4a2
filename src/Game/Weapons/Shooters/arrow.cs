// An arrow: it turns to face its flight, and on its first contact it sticks (its rotation frozen) and vanishes
// 7 fixed steps later with its impact effect. An arrow that touches nothing flies on.
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class arrow : Component
{
    /// The arrow's own body, taken when created and when enabled.
    public Rigidbody2D? rb;
    /// Angle of the drawing against the arrow's axis. Units: degrees.
    public float angleRot;
    /// Stuck after a contact.
    public bool HasTouch;
    /// Removal countdown: the arrow goes on the step it reaches 1.
    public int TimeDestroy;
    /// The impact effect.
    public GameObject? shootExplosion;

    /// Countdown set by the first contact: the arrow vanishes 7 steps later.
    public const int StuckSteps = 8;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        rb = GetComponent<Rigidbody2D>();
        HasTouch = false;
        TimeDestroy = 0;
    }

    protected override void FixedUpdate()
    {
        TimeDestroy--;
        if (TimeDestroy == 1)
        {
            gameObject.SetActive(false);
            if (rb != null) rb.constraints = RigidbodyConstraints2D.None;
            if (shootExplosion is { activeSelf: false } effect)
            {
                effect.transform.position = transform.position;
                effect.SetActive(true);
            }
        }
        if (!HasTouch && rb != null)
        {
            var v = rb.velocity;
            rb.rotation = MathF.Atan2(v.Y, v.X) * PhysicsWorld.RadToDeg - angleRot;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        HasTouch = true;
        if (TimeDestroy <= 0) TimeDestroy = StuckSteps;
        if (rb != null) rb.freezeRotation = true;
    }
}
