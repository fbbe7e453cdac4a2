// A collision shape on an object. It joins the nearest rigid body on its object or above;
// without one it is a static shape that follows its transform.
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

public abstract class Collider2D : Component
{
    internal Fixture? fixture;
    // Shapes beyond `fixture` when an outline is cut into convex pieces, with their proxies for the bullets' sweep.
    internal Fixture[] pieces = Array.Empty<Fixture>();
    internal nkast.Aether.Physics2D.Collision.DistanceProxy[] pieceProxies = Array.Empty<nkast.Aether.Physics2D.Collision.DistanceProxy>();
    internal bool pieceProxiesStale;       // the pieces' corners moved since their proxies were made
    internal Rigidbody2D? attached;
    internal Body? ownStaticBody;          // when no rigid body is above
    internal Vector3 builtScale;           // lossy scale the fixture was built at
    internal Vector2 builtOffset;          // the collider object's pose relative to the body, at build time
    internal float builtAngle;
    internal int staticVersion = -1;
    internal bool parked;                  // shape kept on a switched-off body while the object is inactive
    // The fixture's shape as the bullets' sweep sees it, made on first need; a rebuilt fixture gets a new one.
    internal nkast.Aether.Physics2D.Collision.DistanceProxy sweepProxy;
    internal Fixture? sweepProxyOf;
    bool trigger;
    Vector2 offsetValue;
    float frictionValue = 0.8f, bouncinessValue;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            if (fixture != null) owner?.runtime?.physics.SwitchTrigger(this);
        }
    }

    /// Shape offset in the object's own axes. Units: world units before scale.
    public Vector2 offset
    {
        get => offsetValue;
        set { PhysicsWorld.CheckFinite(value, nameof(offset)); offsetValue = value; Rebuild(); }
    }

    /// Usually 0.8 (firm footing for the ragdolls).
    public float friction
    {
        get => frictionValue;
        set { frictionValue = Math.Max(0, value); for (int i = 0; i < FixtureCount; i++) FixtureAt(i).Friction = frictionValue; }
    }

    /// Restitution 0–1.
    public float bounciness
    {
        get => bouncinessValue;
        set { bouncinessValue = Math.Clamp(value, 0, 1); for (int i = 0; i < FixtureCount; i++) FixtureAt(i).Restitution = bouncinessValue; }
    }

    /// Set on the collider of an object carrying an effector.
    public bool usedByEffector { get; set; }

    public Rigidbody2D? attachedRigidbody => attached ?? GetComponentInParent<Rigidbody2D>();

    /// Has a shape in the world now.
    internal bool Live => fixture != null && !parked;
    internal bool Off => !Live;

    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (Off) return false;
        var p = PhysicsWorld.ToAether(worldPoint);
        for (int i = 0; i < FixtureCount; i++)
            if (FixtureAt(i).TestPoint(ref p)) return true;
        return false;
    }

    /// The shapes in the world: `fixture` and its pieces.
    internal int FixtureCount => fixture is null ? 0 : 1 + pieces.Length;
    internal Fixture FixtureAt(int index) => index == 0 ? fixture! : pieces[index - 1];

    internal void SetPieces(Fixture[] extra)
    {
        pieces = extra;
        pieceProxies = extra.Length == 0 ? Array.Empty<nkast.Aether.Physics2D.Collision.DistanceProxy>() : new nkast.Aether.Physics2D.Collision.DistanceProxy[extra.Length];
        for (int i = 0; i < extra.Length; i++) pieceProxies[i] = new nkast.Aether.Physics2D.Collision.DistanceProxy(extra[i].Shape, 0);
        pieceProxiesStale = false;
    }

    /// Creates the Aether shape on `body` (extra pieces through SetPieces; null for no shape at all); `scale` is the collider object's lossy scale,
    /// `center`/`angle` its pose in the body's frame.
    internal abstract Fixture? CreateFixture(Body body, Vector3 scale, Vector2 center, float angleRadians);

    /// Rough area for mass distribution. Units: units².
    internal abstract float Area(Vector3 scale);

    protected void Rebuild() { if (fixture != null) owner?.runtime?.physics.RebuildCollider(this); }

    protected internal override void OnEnable() => owner?.runtime?.physics.AddCollider(this);

    protected internal override void OnDisable() => owner?.runtime?.physics.DisableCollider(this);

    protected internal override void OnDestroy() => owner?.runtime?.physics.RemoveCollider(this);

    protected internal override void OnCopied()
    {
        fixture = null;
        pieces = Array.Empty<Fixture>();
        pieceProxies = Array.Empty<nkast.Aether.Physics2D.Collision.DistanceProxy>();
        parked = false;
        attached = null;
        ownStaticBody = null;
        staticVersion = -1;
    }
}
