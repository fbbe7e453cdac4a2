// A peel that makes a fighter skid: the first fighter it touches has both torsos dragged, its balance switched off
// and spun one way for 39 fixed steps; then the fighter recovers and the peel is gone.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Weapons.Shooters;

public sealed class banana : Component
{
    /// A fighter is skidding.
    public bool Etat;
    /// Skid countdown.
    public int timeDisapear;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;
    /// The skidding fighter's root.
    public GameObject? Parentstick;
    /// The skidding fighter's two weak-point bodies.
    public Rigidbody2D? Corps1, Corps2;
    /// Spin torque, `Spin` or −`Spin`.
    public float rotationSide;

    /// The skid ends when the countdown reaches 1: 39 steps. Units: fixed steps.
    public const int SkidSteps = 40;
    /// Units: torque; applied as an impulse of this × the step length every step.
    public const float Spin = 500f;
    /// Linear drag of a skidding torso. Units: 1/second.
    public const float SkidDrag = 100f;

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        gManag = GameStateLookup.Find(Runtime);
        Manager = gManag?.gameObject;
        timeDisapear = 0;
        Etat = false;
    }

    protected override void OnEnable()
    {
        timeDisapear = 0;
        Etat = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var part = collision.gameObject;
        if (Etat || part.layer is not (FightLayers.BlueBody or FightLayers.RedBody)) return;
        Parentstick = part.transform.parent?.gameObject;
        if (Parentstick is null) return;
        rotationSide = Random.Range(0, 2) == 0 ? Spin : -Spin;
        foreach (var rb in Parentstick.GetComponentsInChildren<Rigidbody2D>())
        {
            if (rb.gameObject.tag != Tags.WeakPoint) continue;
            if (Corps1 is null) Corps1 = rb;
            else Corps2 = rb;
            rb.drag = SkidDrag;
            if (rb.GetComponent<Equilibre>() is { } balance) balance.enabled = false;
        }
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility);
        Etat = true;
        timeDisapear = SkidSteps;
    }

    protected override void FixedUpdate()
    {
        if (!Etat) return;
        timeDisapear--;
        Corps1?.AddTorque(rotationSide * Time.fixedDeltaTime, ForceMode2D.Impulse);
        Corps2?.AddTorque(rotationSide * Time.fixedDeltaTime, ForceMode2D.Impulse);
        if (timeDisapear <= 1)
        {
            Restore();
            gameObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        if (Etat) Restore();
        Etat = false;
        timeDisapear = 0;
    }

    void Restore()
    {
        foreach (var rb in new[] { Corps1, Corps2 })
        {
            if (rb is null) continue;
            rb.drag = 0;
            if (rb.GetComponent<Equilibre>() is { } balance) balance.enabled = true;
        }
        Corps1 = Corps2 = null;
        Etat = false;
    }
}
