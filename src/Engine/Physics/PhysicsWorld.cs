// The one Aether world of a running game, and the rules that make it behave as the game expects:
// move requests that collide on the way and do not linger, frozen axes, a layer matrix, and contact
// events recorded during the solver and delivered after it.
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

public sealed class PhysicsWorld
{
    /// Aether has 31 collision categories: layers 0–30.
    public const int MaxLayer = 30;
    public const float DegToRad = MathF.PI / 180f, RadToDeg = 180f / MathF.PI;
    /// Aether moves a body at most this far in one step. Units: world units.
    const float MaxTranslation = 2f;
    const float MaxRotation = MathF.PI / 2f;

    internal World world;
    Body ground;
    readonly List<Rigidbody2D> bodies = new();           // parents before children, for the write-back
    readonly List<Collider2D> colliders = new();
    readonly List<Joint2D> joints = new();
    readonly List<Effector2D> effectors = new();
    readonly int[] layerMask = new int[MaxLayer + 1];
    bool filterDirty;
    // Every field is spelled out: the struct's defaults are zero iterations and forces that are never cleared, which
    // would make one AddForce push for ever.
    SolverIterations iterations = new()
    {
        VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true,
    };
    readonly GameRuntime runtime;

    struct MoveState
    {
        public AVec savedVelocity;
        public float savedAngularVelocity;
        public bool moved, turned;
        public AVec preStepPosition;
    }
    readonly Dictionary<Rigidbody2D, MoveState> moves = new();

    struct ContactEvent
    {
        public Collider2D a, b;
        public bool begin, sensor;
        public int pointCount;
        public long seq;           // when Aether paired the two: its contacts are updated newest first
        public Vector2 p0, p1, normal, relativeVelocity;   // relative velocity of b as seen from a
    }
    readonly List<ContactEvent> events = new();
    readonly List<ContactEvent> delivering = new();
    readonly HashSet<(Collider2D, Collider2D)> triggerPairs = new();
    readonly HashSet<(Collider2D, Collider2D)> enteredThisStep = new();
    readonly List<(Collider2D, Collider2D)> stayScratch = new();
    readonly HashSet<Rigidbody2D> effectorScratch = new();

    internal PhysicsWorld(GameRuntime runtime, Vector2 gravity)
    {
        this.runtime = runtime;
        (world, ground) = NewWorld(ToAether(gravity));
        ResetLayerCollisions();
    }

    (World, Body) NewWorld(AVec gravity)
    {
        var w = new World(gravity);
        w.ContactManager.BeginContact = OnBeginContact;
        w.ContactManager.EndContact = OnEndContact;
        // Aether tests a sensor's overlap by building both shapes' proxies anew on every step; triggers are
        // tested here instead (TestTriggers), with the colliders' own proxies, and Aether never pairs them.
        w.ContactManager.ContactFilter = PairFilter;
        return (w, w.CreateBody(AVec.Zero, 0, BodyType.Static));
    }

    /// Between two scenes, once nothing of the last one is left in it, the Aether world starts afresh: its contact
    /// pool, broadphase tree and solver arrays only ever grow to the largest scene seen, and the order in which it
    /// hands out tree nodes, and so solves contacts, would depend on every scene before. A new scene thus runs
    /// the same whatever ran before it.
    internal void StartAfreshIfEmpty()
    {
        if (bodies.Count > 0 || colliders.Count > 0 || joints.Count > 0) return;
        (world, ground) = NewWorld(world.Gravity);
        moves.Clear();
        triggerPairs.Clear();
        enteredThisStep.Clear();
        triggerContacts.Clear();
        contactSeq.Clear();
        stepTriggers.Clear();
        stillPairs.Clear();
        stillNow.Clear();
        stillProbe = null;
        stillDirty = true;
    }

    public Vector2 gravity
    {
        get => ToNumerics(world.Gravity);
        set { CheckFinite(value, nameof(gravity)); world.Gravity = ToAether(value); }
    }

    public int BodyCount => bodies.Count;

    /// Time spent inside Aether's solver since the start, in Stopwatch ticks: the rest of a step is our layer.
    public long SolverTicks { get; private set; }

    /// Bytes allocated inside Aether's solver since the start.
    public long SolverBytes { get; private set; }

    // ---- layer matrix ----
    public void ResetLayerCollisions()
    {
        for (int i = 0; i <= MaxLayer; i++) layerMask[i] = AllLayers;
        filterDirty = true;
    }

    const int AllLayers = int.MaxValue;   // bits 0–30

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore) { layerMask[a] &= ~(1 << b); layerMask[b] &= ~(1 << a); }
        else { layerMask[a] |= 1 << b; layerMask[b] |= 1 << a; }
        filterDirty = true;
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerMask[a] & (1 << b)) == 0;
    }

    /// Bit n set: layer n collides with `layer`.
    public int GetLayerCollisionMask(int layer) { CheckLayer(layer); return layerMask[layer]; }

    internal void OnLayerChanged(GameObject go)
    {
        foreach (var c in go.components)
            if (c is Collider2D col && col.fixture != null) ApplyFilter(col);
    }

    void ApplyFilter(Collider2D c)
    {
        var layer = c.gameObject.layer;
        for (int i = 0; i < c.FixtureCount; i++)
        {
            var f = c.FixtureAt(i);
            // A parked shape meets nothing, whatever its layer.
            f.CollisionCategories = c.parked ? Category.None : (Category)(1 << layer);
            f.CollidesWith = c.parked ? Category.None : (Category)layerMask[layer];
        }
    }

    // ---- bodies ----
    internal void CreateBody(Rigidbody2D rb, Vector2 velocity, float angularVelocityRadians)
    {
        var t = rb.transform;
        var p = t.position;
        var body = world.CreateBody(new AVec(p.X, p.Y), t.angleDegrees * DegToRad, Rigidbody2D.ToAether(rb.bodyType));
        body.Tag = rb;
        rb.body = body;
        rb.ApplySettings();
        body.LinearVelocity = ToAether(velocity);
        body.AngularVelocity = angularVelocityRadians;
        rb.writtenVersion = t.version;
        rb.massDirty = true;
        int depth = Depth(t);
        int at = bodies.Count;
        while (at > 0 && Depth(bodies[at - 1].transform) > depth) at--;
        bodies.Insert(at, rb);
        if (!rb.isActiveAndEnabled) body.Enabled = false;
    }

    static int Depth(Transform t) { int d = 0; for (var p = t.parent; p != null; p = p.parent) d++; return d; }

    internal void DisableBody(Rigidbody2D rb)
    {
        if (rb.body is { Enabled: true } b) { EndTriggersOf(b); b.Enabled = false; }
        moves.Remove(rb);
        stillDirty = true;
    }

    internal void EnableBody(Rigidbody2D rb)
    {
        if (rb.body is not { } b || b.Enabled) return;
        var t = rb.transform;
        var p = t.position;
        b.SetTransform(new AVec(p.X, p.Y), t.angleDegrees * DegToRad);
        rb.writtenVersion = t.version;
        rb.ResetDynamicsOnEnable(b);
        // A shape parked with the body whose collider was switched off meanwhile must not come back with it.
        for (int i = rb.colliders.Count - 1; i >= 0; i--)
            if (rb.colliders[i] is { parked: true, isActiveAndEnabled: false } off) RemoveCollider(off);
        b.Enabled = true;
        b.Awake = true;
        stillDirty = true;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.body is not { } b) return;
        foreach (var j in joints)
            if (j.joint != null && (j.joint.BodyA == b || j.joint.BodyB == b)) j.joint = null;
        foreach (var c in rb.colliders.ToArray()) RemoveCollider(c);
        world.Remove(b);
        // Aether's broadphase and contact pool keep references to what they held: let them reach nothing of ours.
        b.Tag = null;
        bodies.Remove(rb);
        moves.Remove(rb);
        rb.body = null;
    }

    internal static void ResetMass(Rigidbody2D rb)
    {
        rb.massDirty = false;
        if (rb.body is not { } b || b.BodyType != BodyType.Dynamic) return;
        b.ResetMassData();
        float m0 = b.Mass, i0 = b.Inertia;
        b.Mass = rb.mass;
        if (!b.FixedRotation && m0 > 0 && i0 > 0) b.Inertia = i0 * rb.mass / m0;
    }

    // ---- colliders ----
    internal void AddCollider(Collider2D c)
    {
        if (c.parked && Unpark(c)) return;
        if (c.fixture != null) return;
        var t = c.transform;
        var rb = c.GetComponentInParent<Rigidbody2D>();
        Body target;
        Vector2 center = Vector2.Zero;
        float angle = 0;
        if (rb != null && rb.gameObject.activeInHierarchy && rb.EnsureBody() is { } rbBody)
        {
            target = rbBody;
            c.attached = rb;
            if (!rb.colliders.Contains(c)) rb.colliders.Add(c);
            if (rb.gameObject != c.gameObject)
            {
                var rt = rb.transform;
                var d = t.position - rt.position;
                center = Transform.Rotate(new Vector2(d.X, d.Y), -rt.angleDegrees);
                angle = (t.angleDegrees - rt.angleDegrees) * DegToRad;
            }
            rb.massDirty = true;
        }
        else
        {
            var p = t.position;
            target = world.CreateBody(new AVec(p.X, p.Y), t.angleDegrees * DegToRad, BodyType.Static);
            // Aether's own continuous collision is never used: bullets get the engine's sweep.
            target.IgnoreCCD = true;
            c.ownStaticBody = target;
            c.staticVersion = t.version;
        }
        c.builtScale = t.lossyScale;
        stillDirty = true;
        if (!colliders.Contains(c)) colliders.Add(c);
        if (c.builtScale.X == 0 || c.builtScale.Y == 0)
        {
            // A flattened object has no shape until its scale comes back.
            if (c.ownStaticBody != null) { world.Remove(c.ownStaticBody); c.ownStaticBody = null; }
            return;
        }
        c.SetPieces(Array.Empty<Fixture>());
        c.fixture = c.CreateFixture(target, c.builtScale, center, angle);
        if (c.fixture is null && c.ownStaticBody != null) { world.Remove(c.ownStaticBody); c.ownStaticBody = null; }
        for (int i = 0; i < c.FixtureCount; i++)
        {
            var f = c.FixtureAt(i);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
        }
        ApplyFilter(c);
    }

    /// An object switched off together with its body keeps its shape on the switched-off body (which has left the
    /// broadphase), so that a pooled object coming back finds it ready instead of building a new one. A collider
    /// switched off alone on a body that stays on keeps its shape too, filtered to meet nothing, so that switching
    /// it on again (a fighter carried through a portal, a dash) builds no new fixture. A static shape loses it.
    internal void DisableCollider(Collider2D c)
    {
        if (c.fixture is { } f && c.attached is { body: { } b } && f.Body == b && !c.destroyed)
        {
            c.parked = true;
            colliders.Remove(c);
            stillDirty = true;
            ApplyFilter(c);
            return;
        }
        RemoveCollider(c);
    }

    // A parked shape comes back as it was unless its body was rebuilt meanwhile; the layer or scale may have changed.
    bool Unpark(Collider2D c)
    {
        c.parked = false;
        if (c.fixture is not { } f || c.attached is not { body: { } b } || f.Body != b)
        {
            RemoveCollider(c);
            return false;
        }
        if (!colliders.Contains(c)) colliders.Add(c);
        ApplyFilter(c);
        stillDirty = true;
        if (c.transform.lossyScale != c.builtScale && !ResizeInPlace(c)) RebuildCollider(c);
        return true;
    }

    internal void RemoveCollider(Collider2D c)
    {
        c.parked = false;
        if (c.fixture is { } f)
        {
            var b = f.Body;
            var extra = c.pieces;
            c.fixture = null;
            c.SetPieces(Array.Empty<Fixture>());
            f.Tag = null;   // a freed broadphase node still points at the fixture
            foreach (var piece in extra) piece.Tag = null;
            if (c.ownStaticBody != null) { world.Remove(c.ownStaticBody); c.ownStaticBody = null; }
            else if (b != null)
            {
                b.Remove(f);
                foreach (var piece in extra) b.Remove(piece);
            }
            if (extra.Length > 0) ForgetPiecePairs(c);
        }
        if (c.attached != null) { c.attached.colliders.Remove(c); c.attached.massDirty = true; c.attached = null; }
        colliders.Remove(c);
        stillDirty = true;
    }

    /// A static circle that grows or shrinks (a shield bubble does every step) keeps its body and fixture: only
    /// the shape's radius and centre change, where a rebuild would allocate a body, a fixture and a shape.
    static bool ResizeInPlace(Collider2D c)
    {
        var scale = c.transform.lossyScale;
        if (c is BoxCollider2D box) return ResizeBoxInPlace(box, scale);
        if (c is PolygonCollider2D polygon) return RescalePolygonInPlace(polygon, scale);
        if (c is not CircleCollider2D circle || c.ownStaticBody is null || c.fixture?.Shape is not nkast.Aether.Physics2D.Collision.Shapes.CircleShape shape
            || scale.X == 0 || scale.Y == 0)
            return false;
        float r = circle.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        shape.Radius = MathF.Max(r, 0.001f);
        shape.Position = ToAether(circle.offset * new Vector2(scale.X, scale.Y));
        c.builtScale = scale;
        // The collider's distance proxy copied the old radius.
        c.sweepProxyOf = null;
        // Moving the body to where it is refreshes the broadphase bounds of its fixture.
        var b = c.ownStaticBody;
        b.SetTransform(b.Position, b.Rotation);
        return true;
    }

    /// A box on a static body of its own that grows or shrinks (a crumbling block, a rising rock) moves its four
    /// corners in place: its edges keep their directions, so the normals stand, and a static body needs no mass.
    /// A box that flips or flattens is rebuilt.
    static bool ResizeBoxInPlace(BoxCollider2D box, Vector3 scale)
    {
        var built = box.builtScale;
        if (box.ownStaticBody is null || box.fixture?.Shape is not nkast.Aether.Physics2D.Collision.Shapes.PolygonShape shape
            || shape.Vertices.Count != 4 || scale.X == 0 || scale.Y == 0
            || MathF.Sign(scale.X) != MathF.Sign(built.X) || MathF.Sign(scale.Y) != MathF.Sign(built.Y))
            return false;
        float hw = MathF.Max(MathF.Abs(box.size.X * scale.X) / 2, 0.001f);
        float hh = MathF.Max(MathF.Abs(box.size.Y * scale.Y) / 2, 0.001f);
        var o = box.offset * new Vector2(scale.X, scale.Y);
        // Aether may have reordered the corners when it built the shape: each keeps its side of the old centre.
        var v = shape.Vertices;
        float cx = (v[0].X + v[1].X + v[2].X + v[3].X) / 4, cy = (v[0].Y + v[1].Y + v[2].Y + v[3].Y) / 4;
        for (int i = 0; i < 4; i++)
            v[i] = new AVec(o.X + (v[i].X > cx ? hw : -hw), o.Y + (v[i].Y > cy ? hh : -hh));
        box.builtScale = scale;
        box.sweepProxyOf = null;
        var b = box.ownStaticBody;
        b.SetTransform(b.Position, b.Rotation);
        return true;
    }

    /// An outline on a static body of its own whose object is scaled (a growing rock) scales its pieces' corners
    /// in place and turns their normals to the new edges; a scale that flips or flattens it rebuilds it.
    static bool RescalePolygonInPlace(PolygonCollider2D c, Vector3 scale)
    {
        var built = c.builtScale;
        if (c.ownStaticBody is null || c.fixture is null || scale.X == 0 || scale.Y == 0 || built.X == 0 || built.Y == 0
            || MathF.Sign(scale.X) != MathF.Sign(built.X) || MathF.Sign(scale.Y) != MathF.Sign(built.Y))
            return false;
        float kx = scale.X / built.X, ky = scale.Y / built.Y;
        for (int i = 0; i < c.FixtureCount; i++)
        {
            if (c.FixtureAt(i).Shape is not nkast.Aether.Physics2D.Collision.Shapes.PolygonShape shape) return false;
            var v = shape.Vertices;
            var n = shape.Normals;
            for (int k = 0; k < v.Count; k++) v[k] = new AVec(v[k].X * kx, v[k].Y * ky);
            for (int k = 0; k < v.Count; k++)
            {
                var a = v[k];
                var b = v[(k + 1) % v.Count];
                float ex = b.X - a.X, ey = b.Y - a.Y, length = MathF.Sqrt(ex * ex + ey * ey);
                // The corners stay apart: the scale is above zero on both axes.
                n[k] = new AVec(ey / length, -ex / length);
            }
        }
        c.builtScale = scale;
        c.sweepProxyOf = null;
        c.pieceProxiesStale = c.pieces.Length > 0;
        var body = c.ownStaticBody;
        body.SetTransform(body.Position, body.Rotation);
        return true;
    }

    /// A collider whose size changed: a circle, a box or an outline of its own resizes in place, anything else is
    /// rebuilt.
    internal void Resize(Collider2D c)
    {
        if (!ResizeInPlace(c)) RebuildCollider(c);
    }

    internal void RebuildCollider(Collider2D c)
    {
        RemoveCollider(c);
        if (c.isActiveAndEnabled) AddCollider(c);
    }

    // ---- joints ----
    internal void AddJoint(Joint2D j)
    {
        if (j.parked && Unpark(j)) return;
        if (j.joint != null) return;
        var own = j.GetComponent<Rigidbody2D>()?.EnsureBody();
        if (own is null) { runtime.log.Error($"joint on '{j.name}' needs a rigid body on the same object"); return; }
        var otherRb = j.connectedBody;
        var other = otherRb?.EnsureBody() ?? ground;
        var worldOwn = own.GetWorldPoint(ToAether(j.anchor));
        if (j.autoConfigureConnectedAnchor) j.SetAutoConnectedAnchor(ToNumerics(other.GetLocalPoint(worldOwn)));
        var worldOther = other.GetWorldPoint(ToAether(j.connectedAnchor));
        var joint = j.Create(own, other, worldOwn, worldOther);
        if (joint is nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint r) r.LocalAnchorB = ToAether(j.connectedAnchor);
        joint.CollideConnected = j.enableCollision;
        world.Add(joint);
        j.joint = joint;
        if (!joints.Contains(j)) joints.Add(j);
    }

    /// A joint whose object is switched off with its body stays in the world switched off, so that a pooled ragdoll
    /// coming back finds its joints ready, with the reference angles they were made with.
    internal void DisableJoint(Joint2D j)
    {
        if (j.joint is { World: not null } joint && j.GetComponent<Rigidbody2D>() is { body: { } b } rb && joint.BodyA == b
            && !rb.gameObject.activeInHierarchy && !j.destroyed)
        {
            joint.Enabled = false;
            j.parked = true;
            return;
        }
        RemoveJoint(j);
    }

    // A parked joint comes back unless a body it held was rebuilt or removed meanwhile.
    bool Unpark(Joint2D j)
    {
        j.parked = false;
        var own = j.GetComponent<Rigidbody2D>()?.EnsureBody();
        var other = j.connectedBody?.EnsureBody() ?? ground;
        if (j.joint is { World: not null } joint && joint.BodyA == own && joint.BodyB == other)
        {
            joint.Enabled = true;
            return true;
        }
        RemoveJoint(j);
        return false;
    }

    internal void RemoveJoint(Joint2D j)
    {
        j.parked = false;
        if (j.joint is { } joint)
        {
            j.joint = null;
            if (joint.World != null) world.Remove(joint);
        }
        joints.Remove(j);
    }

    internal void RebuildJoint(Joint2D j)
    {
        RemoveJoint(j);
        if (j.isActiveAndEnabled) AddJoint(j);
    }

    // ---- effectors ----
    internal void AddEffector(Effector2D e) { if (!effectors.Contains(e)) effectors.Add(e); }
    internal void RemoveEffector(Effector2D e) => effectors.Remove(e);

    // ---- the step ----
    internal void Step(float dt)
    {
        if (filterDirty)
        {
            filterDirty = false;
            foreach (var c in colliders) ApplyFilter(c);
        }
        SyncShapes();
        PrepareBodies(dt);
        ApplyEffectors();
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        TestTriggers();
        int stepEvents = events.Count;
        stepping = true;
        try { world.Step(dt, ref iterations); }
        finally { stepping = false; }
        MergeTriggerEvents(stepEvents);
        SweepBullets();
        SolverBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        SolverTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        FinishBodies();
        DetectStillOverlaps();
    }

    void SyncShapes()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var t = c.transform;
            if (t.lossyScale != c.builtScale)
            {
                if (!ResizeInPlace(c)) { RebuildCollider(c); continue; }
            }
            if (c.ownStaticBody is { } sb && t.version != c.staticVersion)
            {
                var p = t.position;
                sb.SetTransform(new AVec(p.X, p.Y), t.angleDegrees * DegToRad);
                c.staticVersion = t.version;
                stillDirty = true;
            }
        }
    }

    void PrepareBodies(float dt)
    {
        moves.Clear();   // normally emptied by RestoreMovedVelocities
        var g = world.Gravity;
        foreach (var rb in bodies)
        {
            if (rb.body is not { Enabled: true } b) { rb.hasMovePosition = rb.hasMoveRotation = false; continue; }
            var t = rb.transform;
            if (t.version != rb.writtenVersion)
            {
                var tp = t.position;
                b.SetTransform(new AVec(tp.X, tp.Y), t.angleDegrees * DegToRad);
                rb.writtenVersion = t.version;
                b.Awake = true;
                stillDirty = true;
            }
            if (rb.massDirty) ResetMass(rb);
            bool dynamic = b.BodyType == BodyType.Dynamic;
            if (!dynamic && (rb.hasMovePosition || rb.hasMoveRotation || b.LinearVelocity != AVec.Zero || b.AngularVelocity != 0)) stillDirty = true;
            var state = new MoveState { preStepPosition = b.Position };
            if (dynamic)
            {
                b.IgnoreGravity = rb.gravityScale == 0;
                // The share of gravity taken off or added acts where gravity does, at the centre of mass: at the
                // body's origin a hinged body (a weapon held at its grip) would feel the full pull turn it.
                if (rb.gravityScale != 0 && rb.gravityScale != 1) b.ApplyForce(g * (b.Mass * (rb.gravityScale - 1)), b.WorldCenter);
            }
            bool any = false;
            if (rb.hasMovePosition && b.BodyType != BodyType.Static)
            {
                var target = ToAether(rb.movePositionTarget);
                var d = target - b.Position;
                if (d.Length() >= MaxTranslation) b.SetTransform(target, b.Rotation);
                else
                {
                    state.savedVelocity = b.LinearVelocity;
                    state.moved = true;
                    b.LinearVelocity = d / dt;
                    b.IgnoreGravity = true;
                    b.LinearDamping = 0;
                }
                b.Awake = true;
                any = true;
            }
            if (rb.hasMoveRotation && b.BodyType != BodyType.Static && !b.FixedRotation)
            {
                var target = rb.moveRotationTarget * DegToRad;
                var d = target - b.Rotation;
                if (MathF.Abs(d) >= MaxRotation) b.SetTransform(b.Position, target);
                else
                {
                    state.savedAngularVelocity = b.AngularVelocity;
                    state.turned = true;
                    b.AngularVelocity = d / dt;
                    b.AngularDamping = 0;
                }
                b.Awake = true;
                any = true;
            }
            rb.hasMovePosition = rb.hasMoveRotation = false;
            if (any || (rb.constraints & RigidbodyConstraints2D.FreezePosition) != 0) moves[rb] = state;
            if (b.BodyType == BodyType.Dynamic)
            {
                rb.stepStartCenter = b.WorldCenter;
                rb.stepStartAngle = b.Rotation;
            }
        }
    }

    // ---- continuous collision for bullets ----
    TOIInput toiInput = new();   // passed by reference to Aether

    /// A bullet that travelled further this step than it could without skipping through something is checked
    /// against everything its swept bounds met but it was not already touching; at the first time of impact it
    /// and what it would have crossed are put back where they met, so the next step's contact solving meets
    /// them (and reports the contact) instead of their passing through each other.
    void SweepBullets()
    {
        foreach (var rb in bodies)
        {
            if (!rb.isBullet || rb.body is not { Enabled: true, BodyType: BodyType.Dynamic } b) continue;
            float travel = (b.WorldCenter - rb.stepStartCenter).Length() + MathF.Abs(b.Rotation - rb.stepStartAngle) * rb.sweepRadius;
            if (travel <= SlowReach) continue;
            var own = SweepOf(b, rb);
            float first = 1;
            Body? hit = null;
            for (var edge = b.ContactList; edge != null; edge = edge.Next)
            {
                var c = edge.Contact;
                if (!c.Enabled || c.IsTouching || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
                bool mineIsA = c.FixtureA.Body == b;
                var mine = mineIsA ? c.FixtureA : c.FixtureB;
                var theirs = mineIsA ? c.FixtureB : c.FixtureA;
                int mineChild = mineIsA ? c.ChildIndexA : c.ChildIndexB, theirChild = mineIsA ? c.ChildIndexB : c.ChildIndexA;
                var theirSweep = SweepOf(edge.Other, edge.Other.Tag as Rigidbody2D);
                // Most pairs a fast body's fattened bounds meet lie nowhere near its path: a box test spares them
                // the time-of-impact search.
                var mineBox = SweptBox(mine, mineChild, own);
                var theirBox = SweptBox(theirs, theirChild, theirSweep);
                if (!AABB.TestOverlap(ref mineBox, ref theirBox)) continue;
                toiInput.ProxyA = Proxy(mine, mineChild);
                toiInput.ProxyB = Proxy(theirs, theirChild);
                toiInput.SweepA = own;
                toiInput.SweepB = theirSweep;
                toiInput.TMax = 1;
                TimeOfImpact.CalculateTimeOfImpact(out var output, ref toiInput);
                if (output.State == TOIOutputState.Touching && output.T < first) { first = output.T; hit = edge.Other; }
            }
            if (hit is null) continue;
            PutBack(b, own, first);
            if (hit.BodyType == BodyType.Dynamic && hit.Tag is Rigidbody2D other) PutBack(hit, SweepOf(hit, other), first);
        }
    }

    /// The bounds of a fixture over its body's sweep of this step.
    static AABB SweptBox(Fixture f, int child, nkast.Aether.Physics2D.Common.Sweep sweep)
    {
        sweep.GetTransform(out var start, 0);
        sweep.GetTransform(out var end, 1);
        f.Shape.ComputeAABB(out var box, ref start, child);
        f.Shape.ComputeAABB(out var endBox, ref end, child);
        box.Combine(ref endBox);
        return box;
    }

    static nkast.Aether.Physics2D.Common.Sweep SweepOf(Body b, Rigidbody2D? rb)
    {
        bool moved = rb != null && b.BodyType == BodyType.Dynamic;
        return new nkast.Aether.Physics2D.Common.Sweep
        {
            LocalCenter = b.LocalCenter,
            C0 = moved ? rb!.stepStartCenter : b.WorldCenter,
            A0 = moved ? rb!.stepStartAngle : b.Rotation,
            C = b.WorldCenter,
            A = b.Rotation,
        };
    }

    static void PutBack(Body b, nkast.Aether.Physics2D.Common.Sweep sweep, float t)
    {
        sweep.GetTransform(out var xf, t);
        b.SetTransform(xf.p, sweep.A0 + (sweep.A - sweep.A0) * t);
    }

    // A fixture keeps its shape for life (a rescaled collider gets a new fixture, a resized circle drops its
    // proxy), so one proxy per fixture serves; it lives on the collider, and goes with it.
    static DistanceProxy Proxy(Fixture f, int child)
    {
        if (f.Shape is nkast.Aether.Physics2D.Collision.Shapes.ChainShape || f.Tag is not Collider2D c) return new DistanceProxy(f.Shape, child);
        if (f != c.fixture)
            for (int i = 0; i < c.pieces.Length; i++)
                if (c.pieces[i] == f)
                {
                    if (c.pieceProxiesStale)
                    {
                        for (int k = 0; k < c.pieces.Length; k++) c.pieceProxies[k] = new DistanceProxy(c.pieces[k].Shape, 0);
                        c.pieceProxiesStale = false;
                    }
                    return c.pieceProxies[i];
                }
        if (c.sweepProxyOf != f)
        {
            c.sweepProxy = new DistanceProxy(f.Shape, 0);
            c.sweepProxyOf = f;
        }
        return c.sweepProxy;
    }

    /// Distance per step below which a blade still overlaps what it crosses in some step: less than the thinnest
    /// limb (0.15) plus the sword's blade (0.17), with room to spare. Units: world units.
    const float SlowReach = 0.25f;

    void ApplyEffectors()
    {
        foreach (var e in effectors)
        {
            if (!e.isActiveAndEnabled || e.forceMagnitude == 0) continue;
            effectorScratch.Clear();
            foreach (var (a, b) in triggerPairs)
            {
                Collider2D? other = a.gameObject == e.gameObject ? b : b.gameObject == e.gameObject ? a : null;
                if (other?.attached is not { body: { Enabled: true } body } rb || body.BodyType != BodyType.Dynamic) continue;
                if ((e.colliderMask & (1 << other.gameObject.layer)) == 0 || !effectorScratch.Add(rb)) continue;
                body.ApplyForce(ToAether(e.ForceOn(rb)), body.WorldCenter);
            }
        }
    }

    void FinishBodies()
    {
        foreach (var rb in bodies)
        {
            if (rb.body is not { Enabled: true } b) continue;
            if (moves.TryGetValue(rb, out var s))
            {
                var c = rb.constraints;
                if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
                {
                    var p = b.Position;
                    var v = b.LinearVelocity;
                    if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = s.preStepPosition.X; v.X = 0; }
                    if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = s.preStepPosition.Y; v.Y = 0; }
                    b.SetTransform(p, b.Rotation);
                    b.LinearVelocity = v;
                    if (s.moved) { s.savedVelocity = ZeroFrozen(s.savedVelocity, c); moves[rb] = s; }
                }
            }
            if (b.BodyType == BodyType.Static) continue;
            var pos = b.Position;
            var t = rb.transform;
            t.SetWorldPoseFromPhysics(pos.X, pos.Y, b.Rotation * RadToDeg);
            rb.writtenVersion = t.version;
        }
    }

    static AVec ZeroFrozen(AVec v, RigidbodyConstraints2D c)
    {
        if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
        if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
        return v;
    }

    /// After the contact callbacks: a moved body gets back the velocity it had before its request, so the
    /// move's velocity never lingers, while the callbacks of its own step still saw it (a dash hits hard).
    internal void RestoreMovedVelocities()
    {
        foreach (var (rb, s) in moves)
        {
            if (rb.body is not { Enabled: true } b) continue;
            if (s.moved)
            {
                b.LinearVelocity = s.savedVelocity;
                b.IgnoreGravity = rb.gravityScale == 0;
                b.LinearDamping = rb.drag;
            }
            if (s.turned)
            {
                b.AngularVelocity = s.savedAngularVelocity;
                b.AngularDamping = rb.angularDrag;
            }
        }
        moves.Clear();
    }

    // ---- overlaps Aether never reports: a trigger where neither side is a dynamic body ----
    readonly HashSet<(Collider2D, Collider2D)> stillPairs = new(), stillNow = new();
    readonly List<(Collider2D, Collider2D)> stillScratch = new();
    QueryReportFixtureDelegate? stillCallback;
    Fixture? stillProbe;

    // Two shapes that neither fall nor are pushed only start or stop overlapping when one is placed or moved.
    bool stillDirty = true;

    /// What Aether counts as touching. Units: world units.
    const float OverlapDistance = 1.1920929E-06f;

    void DetectStillOverlaps()
    {
        if (!stillDirty) return;
        stillDirty = false;
        stillNow.Clear();
        stillCallback ??= other =>
        {
            var probe = stillProbe!;
            if (other == probe || other.Body.BodyType == BodyType.Dynamic || other.Tag is not Collider2D { Live: true } oc) return true;
            if (((int)probe.CollisionCategories & (int)other.CollidesWith) == 0 || ((int)other.CollisionCategories & (int)probe.CollidesWith) == 0) return true;
            if (other.Body == probe.Body) return true;
            probe.Body.GetTransform(out var xa);
            other.Body.GetTransform(out var xb);
            // Aether's own overlap test builds both proxies anew on every call; the colliders keep theirs.
            Distance.ComputeDistance(out var d, out _, new DistanceInput
            {
                ProxyA = Proxy(probe, 0), ProxyB = Proxy(other, 0), TransformA = xa, TransformB = xb, UseRadii = true,
            });
            if (d.Distance < OverlapDistance) stillNow.Add(Key((Collider2D)probe.Tag, oc));
            return true;
        };
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.fixture is not { IsSensor: true } f0 || f0.Body.BodyType == BodyType.Dynamic || !f0.Body.Enabled) continue;
            f0.Body.GetTransform(out var xf);
            for (int k = 0; k < c.FixtureCount; k++)
            {
                var f = c.FixtureAt(k);
                // A fixture's own bounds stay where it was made; the search goes around where it is now.
                f.Shape.ComputeAABB(out var box, ref xf, 0);
                stillProbe = f;
                world.QueryAABB(stillCallback, ref box);
            }
        }
        stillProbe = null;
        if (stillNow.Count == 0 && stillPairs.Count == 0) return;
        foreach (var p in stillNow)
            if (!stillPairs.Contains(p)) events.Add(new ContactEvent { a = p.Item1, b = p.Item2, begin = true, sensor = true });
        stillScratch.Clear();
        foreach (var p in stillPairs)
            if (!stillNow.Contains(p)) stillScratch.Add(p);
        foreach (var p in stillScratch) events.Add(new ContactEvent { a = p.Item1, b = p.Item2, begin = false, sensor = true });
        stillScratch.Clear();   // scratch lists hold no colliders between steps, so old scenes can go
        stillPairs.Clear();
        foreach (var p in stillNow) stillPairs.Add(p);
    }

    // ---- triggers: tested before the solver, as Aether would test its sensors ----
    // Aether tests a sensor's overlap by building both shapes' proxies anew on every step. It is asked to pair no
    // trigger; each pair it would have made is kept here instead, newest first as in its contact list, and
    // tested with the colliders' own proxies where and when Aether would have tested it.
    struct TriggerContact
    {
        public Fixture a, b;   // in the order Aether gives a contact's fixtures
        public bool touching;
        public long seq;
    }
    // Every pair Aether makes or would make is numbered as it is made, so that the step's trigger events take
    // their places among its contact events as its own sensor contacts' did. Keyed by broadphase proxy ids, not
    // by fixtures, for the reason above.
    readonly Dictionary<long, long> contactSeq = new();
    long pairSeq;
    bool stepping;
    readonly List<ContactEvent> stepTriggers = new();

    static long PairKey(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    // Oldest first; walked from the end. Searched in full rather than hashed: hashing the fixtures would hand
    // out object hash codes in a new order, and with them the order of every set of colliders events go through.
    readonly List<TriggerContact> triggerContacts = new();

    // Called by Aether where it would make a contact: a pair with a trigger is kept here and refused there.
    bool PairFilter(Fixture x, Fixture y)
    {
        if (!x.IsSensor && !y.IsSensor)
        {
            contactSeq[PairKey(x.Proxies[0].ProxyId, y.Proxies[0].ProxyId)] = ++pairSeq;
            return true;
        }
        var (a, b) = ContactOrder(x, y);
        for (int i = 0; i < triggerContacts.Count; i++)
            if (triggerContacts[i].a == a && triggerContacts[i].b == b) return false;
        triggerContacts.Add(new TriggerContact { a = a, b = b, seq = ++pairSeq });
        return false;
    }

    /// What Aether's step would do to its sensor contacts first (pair what a new fixture meets, then update its
    /// contacts at the poses the step starts from), done here: pairs it would skip (a body off, both asleep or
    /// static) keep what they had, pairs it would no longer pair (filter, joint) or whose bounds parted end, and a
    /// shape removed with its tag gone ends without telling, as Aether's ending of its contact did.
    void TestTriggers()
    {
        stepTriggers.Clear();
        if (HasNewFixture(world)) FindNewContacts(world.ContactManager);
        var broadPhase = world.ContactManager.BroadPhase;
        int removed = 0;
        for (int i = triggerContacts.Count - 1; i >= 0; i--)
        {
            var t = triggerContacts[i];
            var (f, g) = (t.a, t.b);
            if (f.Tag is not Collider2D a || g.Tag is not Collider2D b || f.Body is null || g.Body is null)
            {
                triggerContacts[i] = default;
                removed++;
                continue;
            }
            if (!f.Body.Enabled || !g.Body.Enabled || f.ProxyCount == 0 || g.ProxyCount == 0) continue;
            bool gone = (!f.IsSensor && !g.IsSensor) || !Pairable(f, g);
            if (!gone && !Active(f.Body) && !Active(g.Body)) continue;
            if (!gone && !broadPhase.TestOverlap(f.Proxies[0].ProxyId, g.Proxies[0].ProxyId)) gone = true;
            if (gone)
            {
                triggerContacts[i] = default;
                removed++;
                if (t.touching) stepTriggers.Add(new ContactEvent { a = a, b = b, begin = false, sensor = true, seq = t.seq });
                continue;
            }
            bool now = Overlaps(f, g);
            if (now == t.touching) continue;
            t.touching = now;
            triggerContacts[i] = t;
            stepTriggers.Add(new ContactEvent { a = a, b = b, begin = now, sensor = true, seq = t.seq });
        }
        if (removed > 0) triggerContacts.RemoveAll(t => t.a is null);
    }

    /// Puts the trigger events tested before the step among the contact events of its first pass, newest pair
    /// first (the pass is the leading run of falling numbers; what Aether reports after it, on its continuous
    /// pass, stays after them).
    void MergeTriggerEvents(int from)
    {
        if (stepTriggers.Count == 0) return;
        int end = from;
        while (end < events.Count && events[end].seq >= 0 && (end == from || events[end].seq < events[end - 1].seq)) end++;
        delivering.Clear();
        for (int i = from; i < events.Count; i++) delivering.Add(events[i]);
        events.RemoveRange(from, events.Count - from);
        int k = 0, n = end - from;
        for (int i = 0; i < n; i++)
        {
            while (k < stepTriggers.Count && stepTriggers[k].seq > delivering[i].seq) AddTrigger(stepTriggers[k++]);
            events.Add(delivering[i]);
        }
        while (k < stepTriggers.Count) AddTrigger(stepTriggers[k++]);
        for (int i = n; i < delivering.Count; i++) events.Add(delivering[i]);
        delivering.Clear();
        stepTriggers.Clear();
    }

    void AddTrigger(ContactEvent e) => RecordTrigger(e.a, e.b, e.begin);

    /// A shape turned trigger or solid: what it touches wakes to meet it the new way, and Aether filters its
    /// contacts again, so that it leaves the solid ones and pairs anew what it overlaps.
    internal void SwitchTrigger(Collider2D c)
    {
        for (int i = 0; i < c.FixtureCount; i++)
        {
            var f = c.FixtureAt(i);
            for (var e = f.Body.ContactList; e != null; e = e.Next)
                if (e.Contact.FixtureA == f || e.Contact.FixtureB == f) e.Other.Awake = true;
            foreach (var t in triggerContacts)
                if (t.a == f) t.b.Body.Awake = true;
                else if (t.b == f) t.a.Body.Awake = true;
            f.IsSensor = c.isTrigger;
            var categories = f.CollisionCategories;
            f.CollisionCategories = ~categories;
            f.CollisionCategories = categories;
        }
    }

    /// A body switched off ends its trigger pairs at once, as Aether ended its contacts.
    void EndTriggersOf(Body body)
    {
        int removed = 0;
        for (int i = triggerContacts.Count - 1; i >= 0; i--)
        {
            var t = triggerContacts[i];
            if (t.a.Body != body && t.b.Body != body) continue;
            triggerContacts[i] = default;
            removed++;
            if (t.touching && t.a.Tag is Collider2D a && t.b.Tag is Collider2D b) RecordTrigger(a, b, false);
        }
        if (removed > 0) triggerContacts.RemoveAll(t => t.a is null);
    }

    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    static extern ref bool HasNewFixture(World w);

    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = "FindNewContacts")]
    static extern void FindNewContacts(ContactManager m);

    // Aether pairs the lower broadphase proxy first, then puts the shape of the higher kind first.
    static (Fixture, Fixture) ContactOrder(Fixture x, Fixture y)
    {
        if (x.Proxies[0].ProxyId > y.Proxies[0].ProxyId) (x, y) = (y, x);
        var tx = x.Shape.ShapeType;
        var ty = y.Shape.ShapeType;
        bool keep = (tx >= ty || (tx == nkast.Aether.Physics2D.Collision.Shapes.ShapeType.Edge && ty == nkast.Aether.Physics2D.Collision.Shapes.ShapeType.Polygon))
            && (ty != nkast.Aether.Physics2D.Collision.Shapes.ShapeType.Edge || tx != nkast.Aether.Physics2D.Collision.Shapes.ShapeType.Polygon);
        return keep ? (x, y) : (y, x);
    }

    // Aether's own pairing rules: two bodies, one of them dynamic, not joined without collision, and the
    // fixtures' filters letting each other in.
    static bool Pairable(Fixture a, Fixture b)
    {
        var ba = a.Body;
        var bb = b.Body;
        if (ba == bb || (ba.BodyType != BodyType.Dynamic && bb.BodyType != BodyType.Dynamic)) return false;
        for (var j = bb.JointList; j != null; j = j.Next)
            if (j.Other == ba && !j.Joint.CollideConnected) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (b.CollidesWith & a.CollisionCategories) != Category.None;
    }

    static bool Active(Body b) => b.Awake && b.BodyType != BodyType.Static;

    static bool Overlaps(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        Distance.ComputeDistance(out var d, out _, new DistanceInput
        {
            ProxyA = Proxy(a, 0), ProxyB = Proxy(b, 0), TransformA = xa, TransformB = xb, UseRadii = true,
        });
        return d.Distance < OverlapDistance;
    }

    void RecordTrigger(Collider2D a, Collider2D b, bool begin)
    {
        if (a == b) return;   // two pieces of one outline
        if ((a.pieces.Length > 0 || b.pieces.Length > 0) && !FirstOrLastPiecePair(a, b, begin)) return;
        events.Add(new ContactEvent { a = a, b = b, begin = begin, sensor = true });
    }

    // ---- contacts: recorded inside the solver, delivered after it ----
    bool OnBeginContact(Contact contact) { Record(contact, true); return true; }

    void OnEndContact(Contact contact) => Record(contact, false);

    void Record(Contact contact, bool begin)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        if (a == b) return;   // two pieces of one outline
        if ((a.pieces.Length > 0 || b.pieces.Length > 0) && !FirstOrLastPiecePair(a, b, begin)) return;
        bool sensor = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        // Outside the solver only ends happen (a shape removed or its body switched off): they are delivered
        // with the next step's events, so the side still in play hears the exit.
        var e = new ContactEvent { a = a, b = b, begin = begin, sensor = sensor, seq = -1 };
        if (stepping && contactSeq.TryGetValue(PairKey(contact.FixtureA.Proxies[contact.ChildIndexA].ProxyId, contact.FixtureB.Proxies[contact.ChildIndexB].ProxyId), out long seq)) e.seq = seq;
        if (begin && !sensor)
        {
            contact.GetWorldManifold(out var n, out var pts);
            e.pointCount = contact.Manifold.PointCount;
            e.normal = ToNumerics(n);
            e.p0 = ToNumerics(pts[0]);
            e.p1 = ToNumerics(pts[1]);
            var bodyA = contact.FixtureA.Body;
            var bodyB = contact.FixtureB.Body;
            e.relativeVelocity = ToNumerics(bodyB.GetLinearVelocityFromWorldPoint(pts[0]) - bodyA.GetLinearVelocityFromWorldPoint(pts[0]));
        }
        events.Add(e);
    }

    // Pieces of one outline touching the same collider: the pair begins with the first touching piece and ends
    // with the last, as one shape would.
    readonly Dictionary<(Collider2D, Collider2D), int> piecePairs = new();

    bool FirstOrLastPiecePair(Collider2D a, Collider2D b, bool begin)
    {
        var key = Key(a, b);
        int n = piecePairs.GetValueOrDefault(key);
        if (begin)
        {
            piecePairs[key] = n + 1;
            return n == 0;
        }
        if (n <= 1) { piecePairs.Remove(key); return true; }
        piecePairs[key] = n - 1;
        return false;
    }

    // A removed outline's pieces end their contacts without telling (their tags are gone first).
    void ForgetPiecePairs(Collider2D c)
    {
        foreach (var key in piecePairs.Keys)
            if (key.Item1 == c || key.Item2 == c) piecePairs.Remove(key);
    }

    static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b)
        => a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    /// Delivers the step's contact and trigger events, then trigger-stay for the pairs that were already in.
    internal void DeliverEvents()
    {
        for (int i = 0; i < collisionsUsed; i++) collisionPool[i].Release();
        collisionsUsed = 0;
        delivering.Clear();
        delivering.AddRange(events);
        events.Clear();
        enteredThisStep.Clear();
        foreach (var e in delivering)
        {
            if (e.sensor)
            {
                var key = Key(e.a, e.b);
                if (e.begin)
                {
                    if (e.a.Off || e.b.Off || !triggerPairs.Add(key)) continue;
                    enteredThisStep.Add(key);
                    SendTrigger(e.a, e.b, ComponentHooks.TriggerEnter);
                    if (e.b.Live && e.a.Live) SendTrigger(e.b, e.a, ComponentHooks.TriggerEnter);
                }
                else if (triggerPairs.Remove(key))
                {
                    SendTrigger(e.a, e.b, ComponentHooks.TriggerExit);
                    SendTrigger(e.b, e.a, ComponentHooks.TriggerExit);
                }
            }
            else if (e.begin)
            {
                if (e.a.Off || e.b.Off) continue;
                SendCollision(e.a, e.b, e, ComponentHooks.CollisionEnter, flip: false);
                if (e.a.Off || e.b.Off) continue;
                SendCollision(e.b, e.a, e, ComponentHooks.CollisionEnter, flip: true);
            }
            else
            {
                SendCollision(e.a, e.b, e, ComponentHooks.CollisionExit, flip: false);
                SendCollision(e.b, e.a, e, ComponentHooks.CollisionExit, flip: true);
            }
        }
        delivering.Clear();
        if (triggerPairs.Count == 0) return;
        stayScratch.Clear();
        foreach (var p in triggerPairs) if (p.Item1.Off || p.Item2.Off) stayScratch.Add(p);
        foreach (var p in stayScratch)
        {
            triggerPairs.Remove(p);
            SendTrigger(p.Item1, p.Item2, ComponentHooks.TriggerExit);
            SendTrigger(p.Item2, p.Item1, ComponentHooks.TriggerExit);
        }
        stayScratch.Clear();
        foreach (var p in triggerPairs) if (!enteredThisStep.Contains(p)) stayScratch.Add(p);
        foreach (var (a, b) in stayScratch)
        {
            if (a.Off || b.Off) continue;
            SendTrigger(a, b, ComponentHooks.TriggerStay);
            if (a.Off || b.Off) continue;
            SendTrigger(b, a, ComponentHooks.TriggerStay);
        }
        stayScratch.Clear();
    }

    void SendTrigger(Collider2D self, Collider2D other, ComponentHooks hook)
    {
        if (self.owner is not { } own) return;
        SendTriggerTo(own, other, hook);
        if (self.attached?.owner is { } rbOwner && rbOwner != own) SendTriggerTo(rbOwner, other, hook);
    }

    void SendTriggerTo(GameObject go, Collider2D other, ComponentHooks hook)
    {
        using var snapshot = new PooledSnapshot<Component>(go.components);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            if ((c.hooks & hook) == 0 || !c.isActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case ComponentHooks.TriggerEnter: c.OnTriggerEnter2D(other); break;
                    case ComponentHooks.TriggerStay: c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                runtime.ReportCallbackError(c, ex, hook switch
                {
                    ComponentHooks.TriggerEnter => nameof(Component.OnTriggerEnter2D),
                    ComponentHooks.TriggerStay => nameof(Component.OnTriggerStay2D),
                    _ => nameof(Component.OnTriggerExit2D),
                });
            }
        }
    }

    // The collider's own object hears its contacts, and so does its body's object when that is another one.
    void SendCollision(Collider2D self, Collider2D other, in ContactEvent e, ComponentHooks hook, bool flip)
    {
        if (self.owner is not { } own) return;
        Collision2D? collision = null;
        SendCollisionTo(own, self, other, e, hook, flip, ref collision);
        if (self.attached?.owner is { } rbOwner && rbOwner != own) SendCollisionTo(rbOwner, self, other, e, hook, flip, ref collision);
    }

    void SendCollisionTo(GameObject go, Collider2D self, Collider2D other, in ContactEvent e, ComponentHooks hook, bool flip, ref Collision2D? collision)
    {
        using var snapshot = new PooledSnapshot<Component>(go.components);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            if ((c.hooks & hook) == 0 || !c.isActiveAndEnabled) continue;
            collision ??= MakeCollision(self, other, e, flip);
            try
            {
                if (hook == ComponentHooks.CollisionEnter) c.OnCollisionEnter2D(collision);
                else c.OnCollisionExit2D(collision);
            }
            catch (Exception ex)
            {
                runtime.ReportCallbackError(c, ex, hook == ComponentHooks.CollisionEnter ? nameof(Component.OnCollisionEnter2D) : nameof(Component.OnCollisionExit2D));
            }
        }
    }

    readonly List<Collision2D> collisionPool = new();
    int collisionsUsed;

    Collision2D MakeCollision(Collider2D self, Collider2D other, in ContactEvent e, bool flip)
    {
        // Normals point from the other side towards this one, the way this side is pushed.
        var n = flip ? e.normal : -e.normal;
        if (collisionsUsed == collisionPool.Count) collisionPool.Add(new Collision2D());
        var c = collisionPool[collisionsUsed++];
        c.Set(other, self, e.pointCount, new ContactPoint2D(e.p0, n, other, self), new ContactPoint2D(e.p1, n, other, self),
              flip ? -e.relativeVelocity : e.relativeVelocity);
        return c;
    }

    // ---- queries ----
    QueryReportFixtureDelegate? overlapCallback;
    Vector2 queryPoint;
    int queryMask;
    Collider2D? queryHit;

    /// The first enabled collider on a layer in `layerMask` that contains `point`, or null.
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        CheckFinite(point, nameof(point));
        queryPoint = point;
        queryMask = layerMask;
        queryHit = null;
        overlapCallback ??= fixture =>
        {
            if (fixture.Tag is not Collider2D { Live: true } c || (queryMask & (1 << c.gameObject.layer)) == 0) return true;
            var p = ToAether(queryPoint);
            if (!fixture.TestPoint(ref p)) return true;
            queryHit = c;
            return false;
        };
        var aabb = new AABB(ToAether(point - new Vector2(0.001f)), ToAether(point + new Vector2(0.001f)));
        world.QueryAABB(overlapCallback, ref aabb);
        return queryHit;
    }

    /// The closest hit along a ray, or null. `distance` in world units.
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = 1000f, int layerMask = ~0)
    {
        CheckFinite(origin, nameof(origin));
        if (direction.LengthSquared() < 1e-12f || distance <= 0) return null;
        var end = origin + Vector2.Normalize(direction) * distance;
        rayMask = layerMask;
        rayDistance = distance;
        rayBest = null;
        // One callback made once, reading the query from fields: a ray cast every step (a laser) allocates nothing.
        rayCallback ??= (fixture, point, normal, fraction) =>
        {
            if (fixture.Tag is not Collider2D { Live: true } c || fixture.IsSensor || (rayMask & (1 << c.gameObject.layer)) == 0) return -1;
            rayBest = new RaycastHit2D(c, ToNumerics(point), ToNumerics(normal), fraction * rayDistance);
            return fraction;
        };
        world.RayCast(rayCallback, ToAether(origin), ToAether(end));
        var best = rayBest;
        rayBest = null;
        return best;
    }

    RayCastReportFixtureDelegate? rayCallback;
    int rayMask;
    float rayDistance;
    RaycastHit2D? rayBest;

    /// Whether a solid collider of `rb` touches a solid collider on a layer in `layerMask` now (after the last step).
    /// A body of another world touches nothing here.
    public bool IsTouchingLayers(Rigidbody2D rb, int layerMask)
    {
        if (rb.body is not { Enabled: true } b || b.World != world) return false;
        for (var edge = b.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (!c.Enabled || !c.IsTouching || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
            var theirs = c.FixtureA.Body == b ? c.FixtureB : c.FixtureA;
            if (theirs.Tag is Collider2D other && (layerMask & (1 << other.gameObject.layer)) != 0) return true;
        }
        return false;
    }

    // ---- whole-world readings for tools ----
    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    /// A hash of every body's position, angle and velocities, bit for bit: equal seeds must give equal hashes.
    public ulong StateHash()
    {
        ulong h = 14695981039346656037UL;
        void Mix(float f) { h ^= BitConverter.SingleToUInt32Bits(f); h *= 1099511628211UL; }
        foreach (var rb in bodies)
        {
            if (rb.body is not { } b) continue;
            Mix(b.Position.X); Mix(b.Position.Y); Mix(b.Rotation);
            Mix(b.LinearVelocity.X); Mix(b.LinearVelocity.Y); Mix(b.AngularVelocity);
        }
        return h;
    }

    public bool AnyNaN()
    {
        foreach (var rb in bodies)
        {
            if (rb.body is not { } b) continue;
            if (!float.IsFinite(b.Position.X) || !float.IsFinite(b.Position.Y) || !float.IsFinite(b.Rotation)
                || !float.IsFinite(b.LinearVelocity.X) || !float.IsFinite(b.LinearVelocity.Y)) return true;
        }
        return false;
    }

    // ---- conversions and checks ----
    internal static AVec ToAether(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToNumerics(AVec v) => new(v.X, v.Y);

    static void CheckLayer(int layer)
    {
        if (layer < 0 || layer > MaxLayer) throw new ArgumentOutOfRangeException(nameof(layer), $"layer {layer} is outside 0–{MaxLayer}");
    }

    internal static void CheckFinite(float v, string what)
    {
        if (!float.IsFinite(v)) throw new ArgumentException($"{what} must be finite, got {v}");
    }

    internal static void CheckFinite(Vector2 v, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw new ArgumentException($"{what} must be finite, got {v}");
    }

    internal static void CheckPositive(float v, string what)
    {
        if (!float.IsFinite(v) || v <= 0) throw new ArgumentException($"{what} must be a positive number, got {v}");
    }
}
