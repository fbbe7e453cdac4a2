// A rigid body driven by the physics world. Its object's transform follows the body after every step;
// moving the transform by hand teleports the body.
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

public sealed class Rigidbody2D : Component
{
    internal Body? body;
    internal PhysicsWorld? world;
    internal int writtenVersion = -1;        // transform version after the last physics write-back
    internal readonly List<Collider2D> colliders = new();
    internal bool massDirty = true;

    RigidbodyType2D bodyTypeValue = RigidbodyType2D.Dynamic;
    float massValue = 1f, gravityScaleValue = 1f, dragValue, angularDragValue = 0.05f;
    RigidbodyConstraints2D constraintsValue;
    Vector2 velocityValue;        // kept while there is no body yet
    float angularVelocityValue;   // degrees per second
    bool bullet;
    // Asked for while the body was switched off: kept through the reset that re-enabling does.
    bool velocityWhileOff, angularVelocityWhileOff;

    // Move requests of the current step: the last request wins.
    internal bool hasMovePosition, hasMoveRotation;
    // Centre of mass and angle at the start of the step, for the bullets' sweep.
    internal nkast.Aether.Physics2D.Common.Vector2 stepStartCenter;
    internal float stepStartAngle;
    internal Vector2 movePositionTarget;
    internal float moveRotationTarget;       // degrees

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set { bodyTypeValue = value; if (body != null) body.BodyType = ToAether(value); }
    }

    public bool isKinematic { get => bodyTypeValue == RigidbodyType2D.Kinematic; set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic; }

    /// Units: mass units; the colliders' shapes only spread it.
    public float mass
    {
        get => massValue;
        set { PhysicsWorld.CheckPositive(value, nameof(mass)); massValue = value; massDirty = true; }
    }

    public float gravityScale
    {
        get => gravityScaleValue;
        set { PhysicsWorld.CheckFinite(value, nameof(gravityScale)); gravityScaleValue = value; }
    }

    /// Linear drag. Units: 1/second.
    public float drag
    {
        get => dragValue;
        set { PhysicsWorld.CheckFinite(value, nameof(drag)); dragValue = Math.Max(0, value); if (body != null) body.LinearDamping = dragValue; }
    }

    /// Angular drag. Units: 1/second. Usually 0.05.
    public float angularDrag
    {
        get => angularDragValue;
        set { PhysicsWorld.CheckFinite(value, nameof(angularDrag)); angularDragValue = Math.Max(0, value); if (body != null) body.AngularDamping = angularDragValue; }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (body != null && body.FixedRotation != fixedRotation)
            {
                body.FixedRotation = fixedRotation;
                // Aether resets the mass to density × area when rotation is frozen or freed: spread ours again.
                massDirty = true;
            }
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// Continuous collision (no tunnelling through thin ground or other bodies): fast projectiles and blades.
    public bool isBullet
    {
        get => bullet;
        set => bullet = value;
    }

    /// How far the body's shapes reach from its origin, for judging how fast a turning bullet's edge moves.
    /// Units: world units. Usually 1.
    public float sweepRadius = 1f;

    /// Units: per second.
    public Vector2 velocity
    {
        get => body is null ? velocityValue : PhysicsWorld.ToNumerics(body.LinearVelocity);
        set
        {
            PhysicsWorld.CheckFinite(value, nameof(velocity));
            velocityValue = value;
            if (body != null) { body.LinearVelocity = PhysicsWorld.ToAether(value); body.Awake = true; velocityWhileOff = !body.Enabled; }
        }
    }

    /// Units: degrees per second, counter-clockwise.
    public float angularVelocity
    {
        get => body is null ? angularVelocityValue : body.AngularVelocity * PhysicsWorld.RadToDeg;
        set
        {
            PhysicsWorld.CheckFinite(value, nameof(angularVelocity));
            angularVelocityValue = value;
            if (body != null) { body.AngularVelocity = value * PhysicsWorld.DegToRad; body.Awake = true; angularVelocityWhileOff = !body.Enabled; }
        }
    }

    public Vector2 position
    {
        get
        {
            if (body != null) return PhysicsWorld.ToNumerics(body.Position);
            var p = transform.position;
            return new(p.X, p.Y);
        }
        set
        {
            PhysicsWorld.CheckFinite(value, nameof(position));
            var p = transform.position;
            transform.position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// Units: degrees, counter-clockwise, not wrapped.
    public float rotation
    {
        get => body != null ? body.Rotation * PhysicsWorld.RadToDeg : transform.angleDegrees;
        set { PhysicsWorld.CheckFinite(value, nameof(rotation)); transform.angleDegrees = value; }
    }

    public Vector2 worldCenterOfMass => body != null ? PhysicsWorld.ToNumerics(body.WorldCenter) : position;

    public bool simulated => body is { Enabled: true };

    /// Moves the body to `target` during the next step, colliding on the way; the last request of a step wins.
    public void MovePosition(Vector2 target)
    {
        PhysicsWorld.CheckFinite(target, nameof(target));
        hasMovePosition = true;
        movePositionTarget = target;
    }

    /// Turns the body to `angleDegrees` during the next step; the last request of a step wins.
    public void MoveRotation(float angleDegrees)
    {
        PhysicsWorld.CheckFinite(angleDegrees, nameof(angleDegrees));
        hasMoveRotation = true;
        moveRotationTarget = angleDegrees;
    }

    public void MoveRotation(Quaternion q) => MoveRotation(Transform.ToAngle(q));

    /// A force on the body acts at its centre of mass, so it moves the body without turning it; Aether's
    /// one-argument push would act at the body's origin instead (a weapon's grip), and turn it about that.
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsWorld.CheckFinite(force, nameof(force));
        var b = EnsureBody();
        if (b is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) b.ApplyForce(PhysicsWorld.ToAether(force), b.WorldCenter);
        else
        {
            MassBeforeImpulse();
            b.ApplyLinearImpulse(PhysicsWorld.ToAether(force));
        }
    }

    /// An impulse changes the velocity at once: a body switched on or reshaped in this step takes its own mass
    /// first, not the one its shapes' areas gave it.
    void MassBeforeImpulse()
    {
        if (massDirty && body != null) PhysicsWorld.ResetMass(this);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsWorld.CheckFinite(force, nameof(force));
        var b = EnsureBody();
        if (b is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        var f = PhysicsWorld.ToAether(force);
        var p = PhysicsWorld.ToAether(worldPoint);
        if (mode == ForceMode2D.Force) b.ApplyForce(f, p);
        else
        {
            MassBeforeImpulse();
            b.ApplyLinearImpulse(f, p);
        }
    }

    /// A force given in the body's own axes.
    public void AddRelativeForce(Vector2 localForce, ForceMode2D mode = ForceMode2D.Force)
        => AddForce(Transform.Rotate(localForce, rotation), mode);

    /// Units: torque in mass·units²/s² (Force) or angular impulse (Impulse).
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsWorld.CheckFinite(torque, nameof(torque));
        var b = EnsureBody();
        if (b is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) b.ApplyTorque(torque);
        else
        {
            MassBeforeImpulse();
            b.ApplyAngularImpulse(torque);
        }
    }

    public Vector2 GetPointVelocity(Vector2 worldPoint)
        => body is null ? velocity : PhysicsWorld.ToNumerics(body.GetLinearVelocityFromWorldPoint(PhysicsWorld.ToAether(worldPoint)));

    public void WakeUp() { if (body != null) body.Awake = true; }

    // ---- lifecycle: the body exists while the component is enabled on an active object ----
    protected internal override void OnEnable() => EnsureBody();

    protected internal override void OnDisable()
    {
        if (body != null && world != null) world.DisableBody(this);
        hasMovePosition = hasMoveRotation = false;
    }

    /// A body switched back on starts at rest, as a fresh one does: what it carried when it went off (velocities,
    /// forces) is gone, and only velocities set while it was off are kept, so a pooled shot set moving before its
    /// object is activated flies as asked.
    internal void ResetDynamicsOnEnable(Body b)
    {
        var v = b.LinearVelocity;
        var w = b.AngularVelocity;
        b.ResetDynamics();
        if (velocityWhileOff) b.LinearVelocity = v;
        if (angularVelocityWhileOff) b.AngularVelocity = w;
        velocityWhileOff = angularVelocityWhileOff = false;
    }

    protected internal override void OnDestroy()
    {
        world?.RemoveBody(this);
        body = null;
    }

    protected internal override void OnCopied()
    {
        body = null;
        world = null;
        writtenVersion = -1;
        colliders.Clear();
        massDirty = true;
        hasMovePosition = hasMoveRotation = false;
        velocityWhileOff = angularVelocityWhileOff = false;
    }

    /// The Aether body, made on first need; null when the object is not in a running game.
    internal Body? EnsureBody()
    {
        if (owner?.runtime is not { } rt || destroyed) return body;
        world ??= rt.physics;
        if (body == null) world.CreateBody(this, velocityValue, angularVelocityValue * PhysicsWorld.DegToRad);
        else if (!body.Enabled && isActiveAndEnabled) world.EnableBody(this);
        return body;
    }

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    internal void ApplySettings()
    {
        if (body is null) return;
        body.BodyType = ToAether(bodyTypeValue);
        body.LinearDamping = dragValue;
        body.AngularDamping = angularDragValue;
        body.FixedRotation = freezeRotation;
        massDirty = true;
        // Aether's own continuous collision allocates for every pair it tests and re-tests touching pairs
        // several times a step; bullets get the engine's sweep instead (PhysicsWorld.SweepBullets).
        body.IsBullet = false;
        body.IgnoreCCD = true;
    }
}
