// A countdown bomb: it shows the seconds left, a random 24 to 28 at first, and once the count has shown 0 it
// blasts on the next second, and again every second after, until the fight is over.
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons.Gadgets;

public sealed class TimeBomb : Component, IArenaHazard
{
    /// The blast.
    public GameObject? Explosion;
    /// The countdown display: an object with a text mesh.
    public GameObject? TimeBombe;
    /// Seconds left.
    public int timeToActivate;
    public Rigidbody2D? rb;
    public AudioSource? source;
    /// Blast sound.
    public AudioClip? PowerAbility;

    /// The count starts at a random whole number of seconds in [25, 30).
    public const int FirstCountMin = 25, FirstCountMax = 30;
    /// Units: seconds of game time.
    public const float FirstCallSeconds = 0.1f, EverySeconds = 1f;

    /// Blasts set off since the scene was loaded.
    public int Fired { get; private set; }

    protected override void Awake()
    {
        timeToActivate = Random.Range(FirstCountMin, FirstCountMax);
        InvokeRepeating(Bommbedelay, FirstCallSeconds, EverySeconds);
        rb = GetComponent<Rigidbody2D>();
        source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    public void Bommbedelay()
    {
        var display = TimeBombe?.GetComponent<TextMesh>();
        if (timeToActivate != 0)
        {
            timeToActivate--;
            if (display != null) display.text = timeToActivate.ToString();
            return;
        }
        bool over = Find(ObjectNames.EndMessage)?.GetComponent<SpriteRenderer>() is { enabled: true };
        if (!over)
        {
            Explosion?.SetActive(true);
            Fired++;
            if (PowerAbility != null) source?.PlayOneShot(PowerAbility);
        }
        if (rb != null) rb.constraints = RigidbodyConstraints2D.FreezeAll;
        if (display != null) display.text = "";
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.enabled = false;
        // The spent shell is hidden: it must not stand in the way as an unseen ball.
        if (GetComponent<Collider2D>() is { isTrigger: false } shell) shell.enabled = false;
    }
}
