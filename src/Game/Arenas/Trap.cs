// A mine: a fighter's body or any weapon touching it arms it (a click, and it shows its armed colour), and three
// fixed steps later it is gone and its explosion stands in its place.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class Trap : Component, IArenaHazard
{
    /// The mine's visible part, tinted by its sprite.
    public GameObject? piege;
    /// Armed.
    public bool Etat;
    /// Fixed steps since arming.
    public int timeDisapear;
    /// Shown while armed.
    public Color ColorGrenade = new(1, 0.15f, 0.1f);
    /// The explosion put in the mine's place.
    public GameObject? Explose;
    public AudioSource? source;
    /// The arming click.
    public AudioClip? PowerAbility;

    /// Steps from arming to the blast. Units: fixed steps.
    public const int FuseSteps = 3;
    public const float ClickVolume = 0.2f;

    public int Fired { get; private set; }

    protected override void Awake()
    {
        Idle();
        TakeSharedSource();
    }

    protected override void OnEnable() => Idle();

    protected override void OnDisable() => Idle();

    protected override void FixedUpdate()
    {
        if (!Etat) return;
        timeDisapear += 1;
        if (timeDisapear < FuseSteps) return;
        timeDisapear = 0;
        Fired++;
        gameObject.SetActive(false);
        if (Explose is null) return;
        var at = transform.position;
        Explose.transform.position = new Vector3(at.X, at.Y, Explose.transform.position.Z);
        Explose.SetActive(true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var o = collision.gameObject;
        if (o.layer is not (FightLayers.BlueBody or FightLayers.RedBody) && !o.CompareTag(Tags.Weapon)) return;
        TakeSharedSource();
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, ClickVolume);
        Etat = true;
        Tint(ColorGrenade);
    }

    void Idle()
    {
        timeDisapear = 0;
        Etat = false;
        Tint(Color.white);
    }

    void Tint(Color colour)
    {
        if (piege?.GetComponent<SpriteRenderer>() is { } look) look.color = colour;
    }

    void TakeSharedSource()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }
}
