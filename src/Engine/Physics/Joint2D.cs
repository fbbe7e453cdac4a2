// The common part of joints: the body on this object joined to a connected body (or the world).
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Limbclash.Engine;

public abstract class Joint2D : Component
{
    internal Joint? joint;
    internal bool parked;             // kept, switched off, while its object is inactive
    Rigidbody2D? connected;
    Vector2 anchorValue, connectedAnchorValue;
    bool enableCollisionValue;

    /// Null joins the body to a fixed point in the world.
    public Rigidbody2D? connectedBody
    {
        get => connected;
        set { connected = value; Rebuild(); }
    }

    /// Anchor in this body's own axes. A hinge already in the world slides its anchor in place: it keeps its
    /// connected anchor and the angle its limits are measured from, and nothing is rebuilt.
    public Vector2 anchor
    {
        get => anchorValue;
        set
        {
            PhysicsWorld.CheckFinite(value, nameof(anchor));
            anchorValue = value;
            if (joint is RevoluteJoint hinge)
            {
                hinge.LocalAnchorA = PhysicsWorld.ToAether(value);
                hinge.BodyA.Awake = true;
            }
            else Rebuild();
        }
    }

    /// Anchor in the connected body's axes (world coordinates when there is none). Filled from `anchor` when
    /// `autoConfigureConnectedAnchor` is on, so the joint starts relaxed.
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set { PhysicsWorld.CheckFinite(value, nameof(connectedAnchor)); connectedAnchorValue = value; autoConfigureConnectedAnchor = false; Rebuild(); }
    }

    public bool autoConfigureConnectedAnchor { get; set; } = true;

    protected Joint2D(bool autoConnectedAnchor = true) { autoConfigureConnectedAnchor = autoConnectedAnchor; }

    public bool enableCollision
    {
        get => enableCollisionValue;
        set { enableCollisionValue = value; if (joint != null) joint.CollideConnected = value; }
    }

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    internal abstract Joint Create(Body own, Body other, nkast.Aether.Physics2D.Common.Vector2 worldAnchorOwn, nkast.Aether.Physics2D.Common.Vector2 worldAnchorOther);

    internal void SetAutoConnectedAnchor(Vector2 value) => connectedAnchorValue = value;

    void Rebuild() { if (joint != null) owner?.runtime?.physics.RebuildJoint(this); }

    protected internal override void OnEnable() => owner?.runtime?.physics.AddJoint(this);
    protected internal override void OnDisable() => owner?.runtime?.physics.DisableJoint(this);
    protected internal override void OnDestroy() => owner?.runtime?.physics.RemoveJoint(this);
    protected internal override void OnCopied() { joint = null; parked = false; }
}
