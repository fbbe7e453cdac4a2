// An ink blob thrown by the paintbrush. A line runs from the brush tip to it; on a fighter or a fighter's weapon it
// becomes a rope that the brush's owner drags with the stick, on anything solid it sets into a steel bar that
// fighters stand and bounce on, and after 30 steps of free flight it drops an ink box that hurts.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Weapons;

public sealed class Encre : Component
{
    /// The ink line, two points.
    public LineRenderer? TraitEncre;
    /// Start of the line: the brush tip.
    public Transform? encreOrigin;
    /// End of the line: the blob itself, or the body the rope holds.
    public Transform? traitFin;
    /// `Flying`, `Rope`, `Bar` or `Box`.
    public int state;
    /// Fixed steps since enabled.
    public int count;
    /// The brush; its distance joint is the rope.
    public GameObject? Pinceau;
    /// Pool of ink pieces (`solidEncre`, a hit component, `DestroyInTime`, a body and the two looks).
    public GameObject?[]? Solid;
    /// Side colour of an ink box.
    public bool Isblue;
    /// Angle offset of a piece's look. Units: degrees.
    public float angleRot;
    /// The body the rope holds.
    public Rigidbody2D? CorpsGrab;
    /// The line's length when the rope caught. Units: world units.
    public float Dist;
    /// The brush owner's steering; its direction drags the rope.
    public PlayerDirection? Dir;
    /// The blob has already reacted.
    public bool Col;
    public AudioSource? source;
    public AudioClip? PowerAbilityLink, PowerAbilitySolid, PowerAbilityCaisse;
    public GameManager? gManag;
    public GameObject? Manager;

    public const int Flying = 0, Rope = 1, Bar = 2, Box = 3;
    /// Fixed steps of free flight before the blob drops a box, and before it reacts to anything at all.
    public const int BoxAfterSteps = 30, DeafSteps = 4;
    /// Extra life given to a piece as a negative head start on its removal count. Units: fixed steps.
    public const int BoxHeadStart = 30, BarHeadStart = 80;
    /// The rope drags with this gain per unit of its length. Units: force per world unit.
    public const float RopeGainPerLength = 100f / 7f;
    /// A piece is never thinner than this, so its shape always exists. Units: world units.
    public const float MinPieceLength = 0.1f;

    /// Pieces placed so far (bars and boxes), for probes and tests.
    public int PiecesPlaced { get; private set; }
    public int RopesCaught { get; private set; }

    CircleCollider2D? blobCollider;
    SpriteRenderer? blobSprite;
    DistanceJoint2D? rope;
    DestroyInTime? life;

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        gManag = GameStateLookup.Find(Runtime);
        Manager = gManag?.gameObject;
        TraitEncre = GetComponent<LineRenderer>();
        traitFin = transform;
        blobCollider = GetComponent<CircleCollider2D>();
        blobSprite = GetComponent<SpriteRenderer>();
        rope = Pinceau?.GetComponent<DistanceJoint2D>();
        life = GetComponent<DestroyInTime>();
        state = Flying;
        count = 0;
        Col = false;
    }

    protected override void OnEnable()
    {
        ShowBlob(true);
        LetGoOfRope();
        traitFin = transform;
        state = Flying;
        count = 0;
        Col = false;
    }

    protected override void OnDisable()
    {
        if (state == Rope)
        {
            LetGoOfRope();
            CorpsGrab = null;
        }
        count = 0;
        Col = false;
    }

    protected override void FixedUpdate()
    {
        count++;
        if (count == BoxAfterSteps && state == Flying)
        {
            state = Box;
            Col = true;
            ShowBlob(false);
            gameObject.SetActive(false);
            Play(PowerAbilityCaisse);
            PlacePiece();
        }
        else if (state == Rope)
        {
            if (traitFin != null && traitFin.gameObject.activeInHierarchy)
            {
                if (CorpsGrab != null && Dir != null) CorpsGrab.AddForce(Dir.direction * (Dist * RopeGainPerLength));
            }
            else gameObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        if (TraitEncre is not { positionCount: >= 2 } line || encreOrigin is null || traitFin is null) return;
        var a = encreOrigin.position;
        var b = traitFin.position;
        line.SetPosition(0, new Vector3(a.X, a.Y, 0));
        line.SetPosition(1, new Vector3(b.X, b.Y, 0));
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Col || count < DeafSteps || state == Box) return;
        var other = collision.gameObject;
        if (IsFighterLayer(other.layer))
        {
            if (other.GetComponent<Encre>() != null) return;
            Catch(collision);
        }
        else if (other.layer == FightLayers.Ground && other.CompareTag(Tags.Untagged)) { }
        else
        {
            state = Bar;
            Col = true;
            ShowBlob(false);
            gameObject.SetActive(false);
            Play(PowerAbilitySolid);
            PlacePiece();
        }
    }

    static bool IsFighterLayer(int layer) => layer is FightLayers.BlueBody or FightLayers.BlueWeapon or FightLayers.RedBody
        or FightLayers.RedWeapon or FightLayers.BluePower or FightLayers.RedPower or FightLayers.Props;

    void Catch(Collision2D collision)
    {
        Play(PowerAbilityLink);
        state = Rope;
        ShowBlob(false);
        CorpsGrab = collision.rigidbody;
        if (rope != null)
        {
            rope.connectedBody = CorpsGrab;
            // A body holds the rope at its origin; a body-less prop where it was touched.
            rope.connectedAnchor = CorpsGrab is null && collision.contactCount > 0 ? collision.GetContact(0).point : Vector2.Zero;
            rope.enabled = true;
        }
        traitFin = collision.transform;
        float length = LineLength();
        // Longer ropes last longer.
        if (life != null) life.time -= 2 * (int)length;
        Dist = length;
        Col = true;
        RopesCaught++;
    }

    float LineLength()
    {
        if (encreOrigin is null || traitFin is null) return 0;
        var d = traitFin.position - encreOrigin.position;
        return new Vector2(d.X, d.Y).Length();
    }

    /// Sets the first free ink piece along the line, as a box (state `Box`) or a bar; nothing when all are out.
    void PlacePiece()
    {
        GameObject? piece = null;
        if (Solid != null)
            foreach (var o in Solid)
                if (o != null && !o.activeSelf) { piece = o; break; }
        if (piece is null || encreOrigin is null || traitFin is null) return;

        var a = encreOrigin.position;
        var b = traitFin.position;
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        float length = MathF.Max(d.Length(), MinPieceLength);
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        piece.transform.SetPositionAndRotation(new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, 0), angle - angleRot);
        piece.transform.localScale = new Vector3(length, 1, 1);

        var body = piece.GetComponent<Rigidbody2D>();
        var shape = piece.GetComponent<solidEncre>();
        var hit = piece.GetComponent<CollisionWeapon>();
        bool box = state == Box;
        if (body != null)
        {
            // A bar holds still in the air as part of the arena; a box falls.
            body.bodyType = box ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
            body.constraints = box ? RigidbodyConstraints2D.None : RigidbodyConstraints2D.FreezeAll;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0;
        }
        if (shape != null)
        {
            shape.enabled = box;
            if (shape.Box != null) shape.Box.enabled = box;
            if (shape.barAcier != null) shape.barAcier.enabled = !box;
        }
        if (hit != null)
        {
            hit.enabled = box;
            hit.TimeCollision = box ? 0 : 20;
            hit.TimeReCollision = box ? 0 : 20;
        }
        var colour = box ? WeaponController.SideColour(Isblue) : Color.black;
        if (shape?.Box != null) shape.Box.color = colour;
        if (shape?.barAcier != null) shape.barAcier.color = colour;
        piece.tag = box ? Tags.Weapon : Tags.Bouncy;
        // Fighters stand on a bar, so it joins the ground; a box strikes like the brush's own power.
        piece.layer = box ? (Isblue ? FightLayers.BluePower : FightLayers.RedPower) : FightLayers.Ground;
        piece.SetActive(true);
        if (piece.GetComponent<DestroyInTime>() is { } pieceLife) pieceLife.time = box ? -BoxHeadStart : -BarHeadStart;
        PiecesPlaced++;
    }

    void ShowBlob(bool on)
    {
        if (blobCollider != null) blobCollider.enabled = on;
        if (blobSprite != null) blobSprite.enabled = on;
    }

    void LetGoOfRope()
    {
        if (rope is null) return;
        rope.enabled = false;
        rope.connectedBody = null;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
