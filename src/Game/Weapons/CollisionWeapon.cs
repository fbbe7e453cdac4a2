// The hit component of a weapon part: when its collider touches something it classifies the touched object by
// tag, takes health off the opponent's bar, pushes the touched body away harder the faster the part strikes,
// shows a spark at the contact and plays a hit sound. Two step counters keep one swing from hitting many times.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Weapons;

public sealed class CollisionWeapon : Component
{
    /// Side filter: only the opposing fighter's body is struck (nothing else, not even its weapon).
    public bool AttackOnlyEnnemy;
    public bool BlueObject;
    public bool RedObject;
    /// The spark effect, moved to the contact point.
    public GameObject? collision;
    /// Copies of `collision` made at set-up: with them every hit shows a spark of its own, even while an earlier
    /// one still shows. Without them the one spark is moved, unless it is still showing.
    public ObjectPool? sparks;
    /// The body pushed by the last clash.
    public Rigidbody2D? rbAutreCollider;
    /// This part's own body, fetched at creation and whenever enabled.
    public Rigidbody2D? Membre;
    /// Knockback gains against weapons, heads, limbs and weak points.
    public float chocpowerWeapon;
    public float chocpowerTete;
    public float chocpowerMember;
    public float chocpowerSmallMember;
    /// Knockback cooldown: knockback only while negative. Units: fixed steps.
    public float TimeReCollision = 30;
    /// The hand whose steering is stunned when this part clashes with a weapon.
    public GameObject? PlayerBout;
    /// The opponent's torso, pushed along with a limb hit.
    public Rigidbody2D? CorpsDeAutreStick;
    /// The opponent's health bar.
    public barre? AutreJoueur;
    /// Base damage, in bar fractions.
    public float DAMAGE;
    /// Damage cooldown: damage only while negative. Units: fixed steps.
    public int TimeCollision;
    public AudioSource? source;
    public AudioClip? CoupArme, CoupArme2, CoupArme3;
    public AudioClip? CoupStickman1, CoupStickman2, CoupStickman3;
    public GameManager? gManag;
    /// What the hit shows and the player feels (hit-stop, shake, flash); nothing of the hit itself depends on it.
    public FightFeel? feel;

    /// Counters after a knockback pass. Units: fixed steps.
    public const int KnockbackCooldown = 10, DamageCooldown = 5;

    protected override void Awake() => Fetch();

    protected override void OnEnable()
    {
        Fetch();
        // A freshly enabled weapon can hit at once.
        TimeReCollision = -1;
        TimeCollision = -1;
    }

    void Fetch()
    {
        Membre = GetComponent<Rigidbody2D>() ?? GetComponentInParent<Rigidbody2D>();
        if (source is null) source = Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
        gManag = GameStateLookup.Find(Runtime);
        feel ??= FightFeel.In(Runtime);
    }

    protected override void FixedUpdate()
    {
        if (source != null && gManag != null) source.volume = gManag.Volume;
        TimeReCollision -= 1;
        TimeCollision -= 1;
    }

    // A contact has one or two points; the hit reads them before the next contact comes.
    readonly Vector2[] onePoint = new Vector2[1], twoPoints = new Vector2[2];

    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        var points = contact.contactCount switch { 1 => onePoint, 2 => twoPoints, _ => new Vector2[contact.contactCount] };
        for (int i = 0; i < points.Length; i++) points[i] = contact.contacts[i].point;
        Hit(contact.collider, points, contact.relativeVelocity.Length());
    }

    /// The hit on the object of `other`, touched at `points` (world coordinates); `impactSpeed` is the contact's
    /// relative speed, which only what the hit shows reads (the striking part's own speed when not given).
    public void Hit(Collider2D other, IReadOnlyList<Vector2> points, float impactSpeed = -1)
    {
        var o = other.gameObject;
        string t = o.tag;
        int layer = o.layer;

        if (AttackOnlyEnnemy && !((BlueObject && layer == FightLayers.RedBody) || (RedObject && layer == FightLayers.BlueBody))) return;

        float s = Membre?.velocity.Length() ?? 0f;
        if (!(impactSpeed >= 0)) impactSpeed = s;

        float dealt = 0;
        if (TimeCollision < 0 && AutreJoueur != null)
        {
            // Damage does not depend on speed; an object has one tag, so one of the three applies.
            if (t == Tags.WeakPoint) dealt = DAMAGE / 1.5f;
            if (t == Tags.Limb) dealt = DAMAGE / 2f;
            if (t == Tags.Head) dealt = DAMAGE / 1.2f;
            AutreJoueur.Hp -= dealt;
        }

        if (TimeReCollision >= 0) return;
        sparkCount = FightFeel.Sparks(impactSpeed);

        float a = MathF.Min(10 * s, 200);
        var struck = other.attachedRigidbody;
        var at = transform.position;
        for (int i = 0; i < points.Count; i++)   // an interface foreach would box its enumerator on every hit
        {
            var p = points[i];
            var offset = new Vector2(p.X - at.X, p.Y - at.Y);
            switch (t)
            {
                case Tags.Weapon:
                    if (PlayerBout?.GetComponent<PlayerDirection>() is { } hand) hand.stunBras = a / 2;
                    a = MathF.Min(a + 30, 80);
                    if (a > 15) Spark(p);
                    // The clash push is the offset normalised in space (the part may stand off the plane), then
                    // taken in the plane.
                    var inSpace = new Vector3(p.X, p.Y, 0) - at;
                    float length = inSpace.Length();
                    var unit = length > 1e-5f ? new Vector2(inSpace.X, inSpace.Y) / length : Vector2.Zero;
                    if (struck != null)
                    {
                        struck.AddForce(unit * a * chocpowerWeapon);
                        rbAutreCollider = struck;
                    }
                    Play(Pick(CoupArme, CoupArme2, CoupArme3));
                    break;
                case Tags.WeakPoint:
                    Play(Pick(CoupStickman1, CoupStickman2, CoupStickman3));
                    a = (a + 125) / 3;
                    if (a > 5) Spark(p);
                    struck?.AddForce(offset * a * chocpowerSmallMember);
                    break;
                case Tags.Limb:
                    Play(Pick(CoupStickman1, CoupStickman2, CoupStickman3));
                    a = MathF.Min((a + 30) / 3, 40);
                    if (a > 5) Spark(p);
                    struck?.AddForce(offset * a * chocpowerMember);
                    if (!(gManag?.TwoPlayerSurvival ?? false)) CorpsDeAutreStick?.AddForce(offset * a * chocpowerMember * 1.5f);
                    break;
                case Tags.Head:
                    Play(Pick(CoupStickman1, CoupStickman2, CoupStickman3));
                    a = (a + 150) / 3;
                    if (a > 5) Spark(p);
                    struck?.AddForce(offset * a * chocpowerTete);
                    break;
            }
        }

        // Every contact that gets this far spends the part's readiness, whatever it touched.
        TimeReCollision = KnockbackCooldown;
        TimeCollision = DamageCooldown;

        if (feel != null && t is Tags.Weapon or Tags.WeakPoint or Tags.Limb or Tags.Head)
            feel.Hit(impactSpeed, dealt, clash: t == Tags.Weapon, o.GetComponent<SpriteRenderer>());
    }

    // The sparks the hit under way throws: more the harder it struck.
    int sparkCount = FeelTuning.SparksMin;

    /// Shows a spark at `p`: a free one of the pool, or the one spark unless it is still showing an earlier hit.
    void Spark(Vector2 p)
    {
        if (sparks != null)
        {
            sparks.Take(p, 0, Vector2.Zero)?.GetComponent<SparkBurst>()?.Burst(sparkCount);
            return;
        }
        if (collision is null || collision.activeSelf) return;
        collision.transform.position = new Vector3(p.X, p.Y, 0);
        collision.SetActive(false);
        collision.SetActive(true);
    }

    AudioClip? Pick(AudioClip? a, AudioClip? b, AudioClip? c) => Random.Range(0, 3) switch { 0 => a, 1 => b, _ => c };

    void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
