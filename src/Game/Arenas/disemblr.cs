// An electric stinger on a weapon layer: striking a stickman of the other side stiffens it (every body's rotation
// frozen) for 1.5 seconds. One stiffening at a time.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class disemblr : Component, IArenaHazard
{
    /// The stickman last struck.
    public GameObject? ParentStick;
    /// Shown on a strike; optional.
    public GameObject? EffetLier;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    /// A stiffening is in progress.
    public bool Eletric;

    /// How long a struck stickman stays stiff. Units: seconds.
    public const float StiffSeconds = 1.5f;

    /// Stiffenings.
    public int Fired { get; private set; }

    Action? change;

    protected override void Awake()
    {
        change = ElectricChange;
        TakeSharedSource();
    }

    protected override void OnEnable() => TakeSharedSource();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Eletric) return;
        int own = gameObject.layer, struck = other.gameObject.layer;
        bool blueStrikesRed = own == FightLayers.BlueWeapon && struck == FightLayers.RedBody;
        bool redStrikesBlue = own == FightLayers.RedWeapon && struck == FightLayers.BlueBody;
        if (!blueStrikesRed && !redStrikesBlue) return;
        var stick = other.transform.parent?.gameObject;
        if (stick is null) return;
        ParentStick = stick;
        EffetLier?.SetActive(true);
        foreach (var rb in stick.GetComponentsInChildren<Rigidbody2D>())
            if (rb.GetComponent<teleportable>() is null) rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
        Eletric = true;
        Fired++;
        Invoke(change ??= ElectricChange, StiffSeconds);
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility);
    }

    public void ElectricChange()
    {
        if (ParentStick != null)
            foreach (var rb in ParentStick.GetComponentsInChildren<Rigidbody2D>())
            {
                if (rb.GetComponent<teleportable>() != null) continue;
                // A body held in place on purpose keeps its hold.
                if (rb.constraints == RigidbodyConstraints2D.FreezePosition) continue;
                rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
            }
        Eletric = false;
    }

    void TakeSharedSource()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }
}
