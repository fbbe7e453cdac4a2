// A bouncing shot: its physics material bounces it; it rings each time it strikes the arena's ground or a prop.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Weapons.Shooters;

public sealed class rebondLaser : Component
{
    public AudioSource? source;
    public AudioClip? ColisionSound;
    public GameManager? gManag;
    public GameObject? Manager;

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        gManag = GameStateLookup.Find(Runtime);
        Manager = gManag?.gameObject;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.layer is FightLayers.Ground or FightLayers.Props && ColisionSound != null)
            source?.PlayOneShot(ColisionSound);
    }
}
