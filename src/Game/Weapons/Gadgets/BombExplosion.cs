// A thrown bomb's fuse and blast: its DestroyInTime is the fuse; a knock against anything but the arena's ground
// triples the count, so a bomb that hits a fighter goes off much sooner; when the bomb goes, its blast is set off
// where it lay.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Weapons.Gadgets;

public sealed class BombExplosion : Component
{
    /// The blast.
    public GameObject? Explosion;
    public AudioSource? source;
    public AudioClip? PowerAbilityEXPLOSE;
    public GameManager? gManag;
    public GameObject? Manager;

    public const int KnockFactor = 3;

    DestroyInTime? fuse;
    bool thrown;

    /// Blasts set off since the fight began.
    public int Blasts { get; private set; }

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        gManag = GameStateLookup.Find(Runtime);
        Manager = gManag?.gameObject;
        fuse = GetComponent<DestroyInTime>();
    }

    // A bomb counts as sent out once it has run a step: a pool switching its copies on and off at set-up sets
    // nothing off.
    protected override void OnEnable() => thrown = false;

    protected override void FixedUpdate() => thrown = true;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var o = collision.gameObject;
        if (o.layer == FightLayers.Ground && o.tag == Tags.Ground) return;
        if (fuse != null) fuse.time *= KnockFactor;
    }

    protected override void OnDisable()
    {
        // A bomb never sent out sets nothing off.
        if (!thrown) return;
        thrown = false;
        if (PowerAbilityEXPLOSE != null) source?.PlayOneShot(PowerAbilityEXPLOSE);
        if (Explosion is null) return;
        var at = transform.position;
        Explosion.transform.position = new Vector3(at.X, at.Y, 0);
        Explosion.SetActive(false);
        Explosion.SetActive(true);
        Blasts++;
    }
}
