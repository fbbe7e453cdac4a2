// A collision shape on an object. It joins the nearest rigid body on its object or above;
// without one it is a static shape that follows its transform.
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

public abstract class Collider2D : Component
{
    internal Fixture? fixture;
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
        set { trigger = value; if (fixture != null) fixture.IsSensor = value; }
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
        set { frictionValue = Math.Max(0, value); if (fixture != null) fixture.Friction = frictionValue; }
    }

    /// Restitution 0–1.
    public float bounciness
    {
        get => bouncinessValue;
        set { bouncinessValue = Math.Clamp(value, 0, 1); if (fixture != null) fixture.Restitution = bouncinessValue; }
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
        return fixture!.TestPoint(ref p);
    }

    /// Creates the Aether shape on `body`; `scale` is the collider object's lossy scale,
    /// `center`/`angle` its pose in the body's frame.
    internal abstract Fixture CreateFixture(Body body, Vector3 scale, Vector2 center, float angleRadians);

    /// Rough area for mass distribution. Units: units².
    internal abstract float Area(Vector3 scale);

    protected void Rebuild() { if (fixture != null) owner?.runtime?.physics.RebuildCollider(this); }

    protected internal override void OnEnable() => owner?.runtime?.physics.AddCollider(this);

    protected internal override void OnDisable() => owner?.runtime?.physics.DisableCollider(this);

    protected internal override void OnDestroy() => owner?.runtime?.physics.RemoveCollider(this);

    protected internal override void OnCopied()
    {
        fixture = null;
        parked = false;
        attached = null;
        ownStaticBody = null;
        staticVersion = -1;
    }
}
