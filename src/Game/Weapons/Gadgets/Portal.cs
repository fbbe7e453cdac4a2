// One of two linked portals. A loose object marked teleportable that enters it leaves from the twin with its
// speed; a fighter that enters is carried whole to the twin, stiff and without collisions, and released 9 fixed
// steps later. Re-entry locks keep a body from bouncing between the two. A fighter is never carried into the
// ground or out of the arena.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Weapons.Gadgets;

public sealed class Portal : Component
{
    /// The twin portal.
    public GameObject? AutrePortal;
    /// Root of the last fighter carried through.
    public GameObject? ParentStick;
    /// Offset from this portal to its twin, refreshed at each passage.
    public Vector3 DistanceToTeleport;
    /// Re-entry lock: the portal accepts nothing while it is not 0. Units: fixed steps.
    public int TimeRecup;
    /// Fixed steps since the portal was enabled.
    public int time;
    /// Lifetime. Units: fixed steps.
    public int timeToDesactive;
    /// Countdown until a carried fighter is released.
    public int TimeUndoRotation;
    /// Saved constraints of a loose object being carried.
    public RigidbodyConstraints2D ContraitePortail;
    /// The closed look, shown while the twin is off.
    public GameObject? PortalFermer;
    public AudioSource? source;
    public AudioClip? PowerAbility1;
    public GameManager? gManag;
    public GameObject? Manager;

    /// Locks after a passage: the twin after a loose object, both after a fighter. Units: fixed steps.
    public const int LooseLock = 15, FighterLock = 50;
    /// A carried fighter is released when the countdown goes from 2 to 1 (9 steps later).
    public const int CarrySteps = 10, ReleaseAt = 1;
    /// A carried fighter is lifted in steps of this until none of its bodies would stand in the ground, at most
    /// `MaxLift`; its bodies keep this clearance. Units: world units.
    public const float LiftStep = 0.25f, MaxLift = 8f, Clearance = 0.2f;
    /// A twin this close to the ring-out zones carries no fighter. Units: world units.
    public const float BoundsMargin = 3f;

    /// Passages through this portal since the fight began: loose objects and fighters.
    public int Teleports { get; private set; }

    // A fighter's parts, gathered the first time it is carried: the same fighter passes again and again.
    readonly Dictionary<GameObject, (Collider2D[] colliders, Rigidbody2D[] bodies)> fighters = new();

    (Collider2D[] colliders, Rigidbody2D[] bodies) Parts(GameObject fighter)
    {
        if (!fighters.TryGetValue(fighter, out var parts))
            fighters[fighter] = parts = (fighter.GetComponentsInChildren<Collider2D>(), fighter.GetComponentsInChildren<Rigidbody2D>());
        return parts;
    }

    protected override void Awake() => Lookups();

    protected override void OnEnable()
    {
        TimeRecup = 0;
        time = 0;
        Lookups();
    }

    void Lookups()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        gManag = GameStateLookup.Find(Runtime);
        Manager = gManag?.gameObject;
    }

    protected override void OnDisable() => TimeRecup = 0;

    Portal? Twin => AutrePortal?.GetComponent<Portal>();
    bool TwinActive => AutrePortal is { activeInHierarchy: true };

    protected override void FixedUpdate()
    {
        PortalFermer?.SetActive(!TwinActive);
        if (TimeRecup > 0) TimeRecup--;
        time++;
        if (time >= timeToDesactive && TimeUndoRotation == 0)
        {
            time = 0;
            gameObject.SetActive(false);
            return;
        }
        if (TimeUndoRotation > 0)
        {
            TimeUndoRotation--;
            if (TimeUndoRotation == ReleaseAt) Release();
        }
    }

    /// The carried fighter gets its collisions back, its feet unlatched, and moves again unless the fight is over.
    void Release()
    {
        if (ParentStick is null) return;
        var (colliders, bodies) = Parts(ParentStick);
        foreach (var c in colliders) c.enabled = true;
        bool over = Find(ObjectNames.EndMessage)?.GetComponent<SpriteRenderer>() is { enabled: true };
        foreach (var rb in bodies)
        {
            if (rb.GetComponent<Pied>() is { } foot) foot.haut = false;
            rb.constraints = over ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.None;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (TimeRecup != 0 || TimeUndoRotation != 0 || !TwinActive || AutrePortal is null) return;
        var entering = other.gameObject;
        var marker = entering.GetComponent<teleportable>();
        var offset = AutrePortal.transform.position - transform.position;

        if (marker is { enabled: true })
        {
            if (other.attachedRigidbody is not { } body) return;
            DistanceToTeleport = new Vector3(offset.X, offset.Y, DistanceToTeleport.Z);
            ContraitePortail = body.constraints;
            body.freezeRotation = true;
            body.MovePosition(new Vector2(transform.position.X + offset.X, transform.position.Y + offset.Y));
            body.constraints = ContraitePortail;
            if (Twin is { } twin) twin.TimeRecup = LooseLock;
            Teleports++;
            return;
        }
        if (marker != null || entering.layer is not (FightLayers.BlueBody or FightLayers.RedBody)) return;
        if (entering.transform.parent?.gameObject is not { } fighter) return;

        var shift = SafeShift(fighter, new Vector2(offset.X, offset.Y));
        if (shift is null) return;
        TimeRecup = FighterLock;
        if (Twin is { } t) t.TimeRecup = FighterLock;
        DistanceToTeleport = new Vector3(shift.Value.X, shift.Value.Y, DistanceToTeleport.Z);
        ParentStick = fighter;
        var (colliders, bodies) = Parts(fighter);
        foreach (var c in colliders) c.enabled = false;
        foreach (var rb in bodies)
        {
            if (rb.GetComponent<teleportable>() != null) continue;
            if (rb.GetComponent<Pied>() is { } foot) foot.haut = false;
            rb.freezeRotation = true;
            rb.MovePosition(rb.position + shift.Value);
            TimeUndoRotation = CarrySteps;
        }
        if (PowerAbility1 != null) source?.PlayOneShot(PowerAbility1);
        Teleports++;
    }

    /// Whether `point` lies within `BoundsMargin` of a ring-out zone in play: the arena's own zones sit close under
    /// and beside it, and a twin shot below the arena's floor of zone would drop a fighter where nothing ends the fall.
    /// Beyond a zone counts too: past a side zone's outer face or under a floor of zone, nothing ends a fall.
    bool NearRingOut(Vector2 point)
    {
        zones ??= FindObjectsOfType<endgame>(includeInactive: true);
        foreach (var zone in zones)
        {
            if (!zone.isActiveAndEnabled || zone.GetComponent<BoxCollider2D>() is not { enabled: true } box) continue;
            var centre = zone.transform.position;
            var half = box.size / 2;
            float dx = MathF.Max(0, MathF.Abs(point.X - centre.X) - half.X), dy = MathF.Max(0, MathF.Abs(point.Y - centre.Y) - half.Y);
            if (dx * dx + dy * dy <= BoundsMargin * BoundsMargin) return true;
            string name = zone.gameObject.name;
            if (name.StartsWith(ArenaBoundary.Bottom, StringComparison.Ordinal) && point.Y < centre.Y + half.Y) return true;
            if (name.StartsWith(ArenaBoundary.Left, StringComparison.Ordinal) && point.X < centre.X + half.X) return true;
            if (name.StartsWith(ArenaBoundary.Right, StringComparison.Ordinal) && point.X > centre.X - half.X) return true;
        }
        return false;
    }

    endgame[]? zones;

    /// The fighter's shift to the twin, lifted so no body lands in the ground; null when the twin lies too near
    /// the arena's edge or no lift clears the ground.
    Vector2? SafeShift(GameObject fighter, Vector2 offset)
    {
        var twin = AutrePortal!.transform.position;
        if (MathF.Abs(twin.X) > ArenaBoundary.SideInner - BoundsMargin || twin.Y < ArenaBoundary.BottomTop + BoundsMargin) return null;
        if (NearRingOut(new Vector2(twin.X, twin.Y))) return null;
        var bodies = Parts(fighter).bodies;
        const int solid = (1 << FightLayers.Ground) | (1 << FightLayers.Props);
        for (float lift = 0; lift <= MaxLift; lift += LiftStep)
        {
            var shift = offset + new Vector2(0, lift);
            bool clear = true;
            foreach (var rb in bodies)
            {
                var p = rb.position + shift;
                if (Physics2D.OverlapPoint(p, solid) != null || Physics2D.OverlapPoint(p - new Vector2(0, Clearance), solid) != null) { clear = false; break; }
            }
            if (clear) return shift;
        }
        return null;
    }
}
