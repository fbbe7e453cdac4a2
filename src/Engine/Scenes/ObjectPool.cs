// A fixed set of copies of one template, made once at scene set-up and reused for the rest of the scene:
// projectiles, bombs, ink, sparks, meteors, stickmen. Taking a member switches it on placed and moving as asked;
// giving it back is switching it off. A dry pool reuses its oldest busy member, so it never grows.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class ObjectPool
{
    // One copy with what taking it needs at hand, gathered once so that a take walks arrays only.
    sealed class Member
    {
        public required GameObject root;
        public required Rigidbody2D[] bodies;
        public required Transform[] parts;          // the root's descendants, parents first
        public required Vector3[] partPositions;    // their local poses as the copy was made
        public required float[] partAngles;
        public long takenAt;                         // take number; 0: never taken
    }

    readonly Member[] members;
    readonly GameRuntime runtime;
    long takes;
    bool reportedEmpty;

    /// Makes `size` copies of `template` as root objects of `scene`, all switched off. Copies of an active
    /// template are created (Awake, OnEnable, OnDisable) at once, so their bodies and shapes exist before the first
    /// take and taking allocates nothing; copies of an inactive template are created on their first take.
    /// The template itself is left as it is.
    public ObjectPool(Scene scene, GameObject template, int size)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(template);
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), $"a pool of '{template.name}' needs at least one member, not {size}");
        runtime = scene.runtime;
        members = new Member[size];
        runtime.BeginDefer();
        try
        {
            for (int i = 0; i < size; i++) members[i] = Make(scene, template);
        }
        finally { runtime.EndDefer(); }
        // Inside a scene build the copies wake when the build ends: they are switched off after that.
        runtime.WhenNotDeferred(SwitchOffAll);
    }

    static Member Make(Scene scene, GameObject template)
    {
        var copy = ObjectCopier.Copy(template);
        scene.Add(copy);
        var parts = new List<Transform>();
        Gather(copy.transform, parts);
        var m = new Member
        {
            root = copy,
            bodies = copy.GetComponentsInChildren<Rigidbody2D>(includeInactive: true),
            parts = parts.ToArray(),
            partPositions = new Vector3[parts.Count],
            partAngles = new float[parts.Count],
        };
        for (int i = 0; i < parts.Count; i++)
        {
            m.partPositions[i] = parts[i].localPosition;
            m.partAngles[i] = parts[i].localAngleDegrees;
        }
        return m;

        static void Gather(Transform t, List<Transform> into)
        {
            foreach (var child in t.Children) { into.Add(child); Gather(child, into); }
        }
    }

    void SwitchOffAll()
    {
        foreach (var m in members) m.root.SetActive(false);
    }

    /// Members, taken or free.
    public int Count => members.Length;

    /// Members switched off now, ready to take.
    public int FreeCount
    {
        get
        {
            int n = 0;
            foreach (var m in members) if (!m.root.activeSelf && !m.root.destroyed) n++;
            return n;
        }
    }

    public GameObject this[int index] => members[index].root;

    /// Whether `go` is one of this pool's members.
    public bool Contains(GameObject go)
    {
        foreach (var m in members) if (m.root == go) return true;
        return false;
    }

    /// Switches on a free member (the first in order), or the one taken longest ago when none is free, at
    /// `position` (world units) turned to `angleDegrees` (world, counter-clockwise), every body in it moving at
    /// `velocity` (units per second) without spin, its parts back in the pose they were made in.
    /// Null, with one error logged, once every member has been destroyed.
    public GameObject? Take(Vector2 position, float angleDegrees, Vector2 velocity)
    {
        PhysicsWorld.CheckFinite(position, nameof(position));
        PhysicsWorld.CheckFinite(angleDegrees, nameof(angleDegrees));
        PhysicsWorld.CheckFinite(velocity, nameof(velocity));
        var m = Pick();
        if (m is null)
        {
            if (!reportedEmpty) runtime.log.Error($"pool of '{members[0].root.name}': every member was destroyed, nothing to take");
            reportedEmpty = true;
            return null;
        }
        var root = m.root;
        if (root.activeSelf) root.SetActive(false);
        m.takenAt = ++takes;
        for (int i = 0; i < m.parts.Length; i++)
        {
            m.parts[i].localPosition = m.partPositions[i];
            m.parts[i].localAngleDegrees = m.partAngles[i];
        }
        var t = root.transform;
        t.position = new Vector3(position.X, position.Y, t.position.Z);
        t.angleDegrees = angleDegrees;
        foreach (var rb in m.bodies)
        {
            if (rb.destroyed) continue;
            rb.velocity = velocity;
            rb.angularVelocity = 0;
        }
        root.SetActive(true);
        return root;
    }

    /// Gives a member back: the same as switching it off.
    public static void Return(GameObject member) => member.SetActive(false);

    Member? Pick()
    {
        Member? oldest = null;
        foreach (var m in members)
        {
            if (m.root.destroyed) continue;
            if (!m.root.activeSelf) return m;
            if (oldest is null || m.takenAt < oldest.takenAt) oldest = m;
        }
        return oldest;
    }
}
