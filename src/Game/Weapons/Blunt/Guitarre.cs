// The guitar: a step-cooldown weapon whose power plays one of three effects drawn at random: a laser from the
// guitar's head (the guitar's turning is held while it shines), an upward gust that lifts whoever stands over it,
// or a burst of notes that fly at the other fighter. The indicator shows the loaded effect's colour when ready.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Guitarre : CooldownWeapon
{
    public Vector2 direction;
    public Vector2 Power;
    public Rigidbody2D? rb;
    public float maniment;
    /// The objects of the three effects.
    public GameObject? Laser, UpSouffle, RandomAttackNote;
    /// The loaded effect: `LaserEffect`, `GustEffect` or `NotesEffect`.
    public int StatePower;
    /// Ready indicator in the colour of the loaded effect.
    public SpriteRenderer? symboleUlt;
    /// Sounds of the gust, the note attack and the laser.
    public AudioClip? PowerAbilityMONTE, PowerAbilitySTAGNE, PowerAbilityATTACK;
    /// Fixed steps for which the guitar's rotation stays frozen after a laser.
    public int CountLaserBlock;

    public const int LaserEffect = 0, GustEffect = 1, NotesEffect = 2, Effects = 3;
    /// Units: fixed steps.
    public const int CooldownSteps = 150, LaserHoldSteps = 80;
    /// Laser and gust follow the guitar while the cooldown is above this. Units: fixed steps.
    public const int FollowAbove = 60;
    /// The laser leaves the guitar turned by this about its own axis. Units: degrees.
    public const float LaserTurnDegrees = -90f;

    public static readonly Color LaserColour = new(1, 0, 0), GustColour = new(0, 1, 0), NotesColour = new(1, 0, 1);

    public static Color EffectColour(int effect) => effect switch { LaserEffect => LaserColour, GustEffect => GustColour, _ => NotesColour };

    /// The effect of the last power (-1 before any), for probes and tests.
    public int LastEffect { get; private set; } = -1;

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        StatePower = Random.Range(0, Effects);
        Optional(Laser, "laser");
        Optional(UpSouffle, "gust");
        Optional(RandomAttackNote, "notes");
        Optional(symboleUlt, "ready indicator");
        Paint(EffectColour(StatePower), symboleUlt);
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady)
        {
            PowerGesture(direction);
            Paint(EffectColour(StatePower), symboleUlt);
        }
        if (Cooldown > FollowAbove)
        {
            if (UpSouffle != null) UpSouffle.transform.position = transform.position;
            PlaceLaser();
        }

        if (TakeGesture())
        {
            Cooldown = CooldownSteps;
            LastEffect = StatePower;
            CountPower();
            switch (StatePower)
            {
                case GustEffect:
                    Play(PowerAbilityMONTE);
                    if (UpSouffle != null)
                    {
                        UpSouffle.transform.position = transform.position;
                        UpSouffle.SetActive(true);
                    }
                    break;
                case NotesEffect:
                    Play(PowerAbilitySTAGNE);
                    if (RandomAttackNote != null)
                    {
                        RandomAttackNote.transform.position = transform.position;
                        RandomAttackNote.SetActive(true);
                    }
                    break;
                default:
                    Play(PowerAbilityATTACK);
                    PlaceLaser();
                    Laser?.SetActive(true);
                    if (rb != null) rb.freezeRotation = true;
                    CountLaserBlock = LaserHoldSteps;
                    break;
            }
            // The next effect is drawn at once; it shows when the cooldown has run out.
            StatePower = Random.Range(0, Effects);
            Paint(Color.white, symboleUlt);
        }

        if (CountLaserBlock > 0)
        {
            CountLaserBlock--;
            if (CountLaserBlock == 1 && rb != null) rb.freezeRotation = false;
        }
    }

    public override bool? ReadyShown => symboleUlt is null ? null : PowerReady;

    void PlaceLaser()
    {
        if (Laser is null) return;
        Laser.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
        Laser.transform.Rotate(LaserTurnDegrees);
    }
}
