// One sprite part of a survival figure, a computer stickman's or a human fighter's. It colours the part, stuns its
// side's torsos when a weapon strikes it, takes it out of play for a moment when bodies pile into it, knocks a
// computer stickman out when the strike is hard enough (a point for player one), removes the stickman 100 fixed
// steps later and puts it back in its first pose for reuse, and lets a fighting stickman hurt the humans by touch.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Arenas;

public sealed class skinad : Component
{
    GameManager? SkinChoose;
    /// Side of the part: false the blue side, true the red side (a computer stickman's parts are on it).
    public bool Player1;
    /// The part's own layer, remembered when created.
    public int layer;
    /// Body-contact counter; while positive it drains by one per fixed step. −1 at rest.
    public int invincib;
    Equilibre? equil;
    /// The two torsos of the part's side.
    public GameObject? Corps1, Corps2;
    /// A computer stickman's steering: enabled while it still fights.
    public PlayerDirection? FollowPlayer1;
    public bool AiPart;
    public GameObject? AIParent;
    public Equilibre? corpsCode1, corpsCode2;
    public Pied? PiedCode1, PiedCode2;
    public Jambe? JambeCode1, JambeCode2;
    /// Countdown from knock-out to removal; negative when idle. Units: fixed steps.
    public int Desactive = IdleCountdown;
    /// The whole stickman, switched off at removal.
    public GameObject? AIAllBody;
    /// The stickman's arm end, put back in its first pose on reset.
    public GameObject? BoutAi;
    /// The part's local height, remembered when enabled. Units: world units.
    public float hauteur;
    /// Player one's bar, which holds the survival score, and player two's.
    public barre? JoueurVIe, JoueurVIe2;
    /// Relative speed a weapon strike must exceed to knock the stickman out. Units: world units per second.
    public float ImpactPower = 10;
    public AudioSource? source;
    public AudioClip? CoupStickman1, CoupStickman2, CoupStickman3;
    GameManager? gManag;
    public GameObject? Manager;
    /// Last roll of the touch-explosion chance.
    public int randomFrappe;
    /// Extra score for knocking this stickman out, on top of 1.
    public float BonusScore;

    public const int IdleCountdown = -5;
    /// Steps from knock-out to removal.
    public const int KnockOutSteps = 100;
    /// What one body contact adds to the counter, and the count that takes the part out of play.
    public const int ContactCount = 20, IntangibleAt = 70;
    /// Stun of a weapon strike: StunBase plus StunPerSpeed × the strike's relative speed.
    public const float StunBase = 100f, StunPerSpeed = 3f;
    /// Health a fighting stickman's touch takes from a human.
    public const float TouchDamage = 0.014f;
    /// The touch explosion goes off on this roll of [0, 4).
    public const int ExplosionRoll = 2;
    /// Push of the knock-back explosion when a touch sets it off. Units: force.
    public const float KnockBackForce = 1000f;

    static readonly Color ComputerColour = new(0, 0, 0, 1);

    // The first pose of a computer part and of its arm end, kept to reset them: the whole pose, as the parts of
    // one figure do not all hang on one vertical line.
    Vector3 firstPose, armEndPose;
    bool poseKept;
    // The scene's knock-back explosions, gathered at the first touch that sets one off: they all exist from the
    // scene's set-up on.
    explsionActiveKnockBack[]? explosions;
    PointEffector2D? knockBack;

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
        Manager = Find(ObjectNames.GameState);
        gManag = GameStateLookup.Find(Runtime);
        SkinChoose = gManag;
        layer = gameObject.layer;

        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (!Player1) sprite.color = SkinChoose?.skinColor ?? sprite.color;
            else if (AiPart) sprite.color = ComputerColour;
            else sprite.color = SkinChoose?.skinColor2 ?? sprite.color;
        }

        // A stickman's torsos are its own, given by the figure; a human part finds its side's torsos by name.
        if (AiPart)
        {
            Corps1 ??= corpsCode1?.gameObject;
            Corps2 ??= corpsCode2?.gameObject;
        }
        else
        {
            Corps1 = Find(Player1 ? ObjectNames.RedTorso : ObjectNames.BlueTorso);
            Corps2 = Find(Player1 ? ObjectNames.RedLowerTorso : ObjectNames.BlueLowerTorso);
        }
    }

    protected override void OnEnable()
    {
        if (!AiPart) return;
        if (!poseKept)
        {
            firstPose = transform.localPosition;
            if (BoutAi != null) armEndPose = BoutAi.transform.localPosition;
            poseKept = true;
        }
        hauteur = transform.localPosition.Y;
        if (AIParent != null) PutOnLayer(AIParent.transform, FightLayers.RedBody);
    }

    // By index: a stickman is put back in play often, and this walk must cost no allocation.
    static void PutOnLayer(Transform t, int onLayer)
    {
        t.gameObject.layer = onLayer;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) PutOnLayer(children[i], onLayer);
    }

    protected override void OnDisable()
    {
        if (!AiPart) return;
        Desactive = IdleCountdown;
        SetFighting(true);
        transform.localPosition = new Vector3(firstPose.X, hauteur, firstPose.Z);
        transform.localAngleDegrees = 0;
        if (BoutAi != null)
        {
            BoutAi.transform.localPosition = armEndPose;
            BoutAi.transform.localAngleDegrees = 0;
        }
    }

    protected override void FixedUpdate()
    {
        if (invincib >= 0)
        {
            invincib--;
            if (invincib == 0)
                gameObject.layer = !AiPart && gManag is { TwoPlayerSurvival: true } ? FightLayers.BlueBody : layer;
        }
        if (Desactive > 0) Desactive--;
        if (Desactive == 0) AIAllBody?.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
        => Contact(collision.gameObject, collision.relativeVelocity.Length(), collision.contacts);

    /// A contact with `other` at relative speed `speed` (world units per second) touching at `points`.
    internal void Contact(GameObject other, float speed, ContactPoint2D[] points)
    {
        // Bodies piling into each other: enough contacts in a row take the part out of play for a moment.
        if (other.layer is FightLayers.BlueBody or FightLayers.RedBody)
        {
            invincib += ContactCount;
            if (invincib >= IntangibleAt) gameObject.layer = FightLayers.OutOfPlay;
        }

        if (other.tag == Tags.Weapon) Struck(speed);

        if (other.layer == FightLayers.BlueBody && other.name != ObjectNames.DaggerSlice && AiPart && FollowPlayer1 is { enabled: true })
            Touch(other, points);
    }

    void Struck(float speed)
    {
        Stun(Corps1, speed);
        Stun(Corps2, speed);
        if (!AiPart || speed <= ImpactPower || FollowPlayer1 is not { enabled: true }) return;
        // Knocked out: the ragdoll goes limp, and once only, however often it is struck after.
        SetFighting(false);
        Desactive = KnockOutSteps;
        // Only while the run is on: player one standing and no bar having ended it.
        if (JoueurVIe is { Hp: > 0, STOP: false }) JoueurVIe.TimeRecord += 1 + BonusScore;
    }

    void Stun(GameObject? torso, float speed)
    {
        if (torso?.GetComponent<Equilibre>() is not { } balance) return;
        balance.stun += StunPerSpeed * speed + StunBase;
        equil = balance;
    }

    void SetFighting(bool on)
    {
        if (FollowPlayer1 != null) FollowPlayer1.enabled = on;
        if (corpsCode1 != null) corpsCode1.enabled = on;
        if (corpsCode2 != null) corpsCode2.enabled = on;
        if (PiedCode1 != null) PiedCode1.enabled = on;
        if (PiedCode2 != null) PiedCode2.enabled = on;
        if (JambeCode1 != null) JambeCode1.enabled = on;
        if (JambeCode2 != null) JambeCode2.enabled = on;
    }

    /// A fighting stickman touches a human: that human loses health, and one touch in four sets off the
    /// knock-back explosion where they meet.
    void Touch(GameObject other, ContactPoint2D[] points)
    {
        var parent = other.transform.parent?.gameObject;
        if (parent?.name == ObjectNames.BlueFighter && JoueurVIe != null) JoueurVIe.Hp -= TouchDamage;
        if (parent?.name == ObjectNames.RedFighter && JoueurVIe2 != null && Find(ObjectNames.RedFighter) != null) JoueurVIe2.Hp -= TouchDamage;

        randomFrappe = Random.Range(0, 4);
        if (randomFrappe != ExplosionRoll) return;
        explosions ??= FindObjectsOfType<explsionActiveKnockBack>(includeInactive: true);
        foreach (var point in points)
        {
            foreach (var blast in explosions)
            {
                if (blast.gameObject.name != ObjectNames.SurvivalExplosion) continue;
                blast.gameObject.SetActive(false);
                blast.gameObject.SetActive(true);
                knockBack ??= Find(ObjectNames.SurvivalKnockBack)?.GetComponent<PointEffector2D>();
                if (knockBack != null) knockBack.forceMagnitude = KnockBackForce;
                blast.transform.position = new Vector3(point.point, blast.transform.position.Z);
            }
            // One blow is heard per point where they meet, however many blasts the scene holds.
            PlayHit();
        }
    }

    void PlayHit()
    {
        var clip = Random.Range(0, 3) switch { 0 => CoupStickman1, 1 => CoupStickman2, _ => CoupStickman3 };
        if (clip != null) source?.PlayOneShot(clip);
    }
}
