// An electric stinger on a weapon layer: striking a stickman of the other side stiffens it (every body's rotation
// frozen) for 1.5 seconds. One stiffening at a time. A raised shield bubble takes the strike for what it covers.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;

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

    /// Strikes the shield took: the bubble itself, or a part inside it.
    public int Blocked { get; private set; }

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
        if (stick is null || Sheltered(other, stick)) return;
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

    // The bubble lies on its fighter's body layer but is no part of it; while it is up, the parts inside it are out
    // of reach.
    bool Sheltered(Collider2D struck, GameObject stick)
    {
        bool bubble = struck.GetComponent<BouclierAbility>() != null;
        if (!bubble && !Covers(stick.GetComponentInChildren<BouclierAbility>(), struck.transform.position)) return false;
        Blocked++;
        // The bolt is seen to break on the bubble; the parts it covers are met without a show.
        if (bubble) EffetLier?.SetActive(true);
        return true;
    }

    static bool Covers(BouclierAbility? bubble, Vector3 point)
    {
        if (bubble?.GetComponent<CircleCollider2D>() is not { enabled: true } circle) return false;
        var centre = bubble.transform.position;
        float reach = circle.radius * MathF.Abs(bubble.transform.lossyScale.X);
        return Vector2.DistanceSquared(new Vector2(point.X, point.Y), new Vector2(centre.X, centre.Y)) < reach * reach;
    }

    void TakeSharedSource()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }
}
