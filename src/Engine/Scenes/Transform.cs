// Position, rotation and scale of an object, relative to its parent. Rotation is one angle about z,
// in degrees counter-clockwise; the quaternion view exists because game rules read its z component.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPositionValue;
    float localAngle;                 // degrees, counter-clockwise
    Vector3 localScaleValue = Vector3.One;
    internal int version;             // bumped on every change here or above; bodies compare it to notice teleports

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public Transform root => parent?.root ?? this;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { Check(value); localPositionValue = value; Touch(); }
    }

    /// Local rotation about z. Units: degrees, counter-clockwise.
    public float localAngleDegrees
    {
        get => localAngle;
        set { Check(value); localAngle = value; Touch(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { Check(value); localScaleValue = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, Wrap360(localAngle));
        set => localAngleDegrees = value.Z;
    }

    public Quaternion localRotation
    {
        get => FromAngle(localAngle);
        set => localAngleDegrees = ToAngle(value);
    }

    /// World rotation about z, degrees counter-clockwise (not wrapped).
    public float angleDegrees
    {
        get => parent is null ? localAngle : parent.angleDegrees + localAngle * parent.MirrorSign;
        set => localAngleDegrees = parent is null ? value : (value - parent.angleDegrees) * parent.MirrorSign;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, Wrap360(angleDegrees));
        set => angleDegrees = value.Z;
    }

    public Quaternion rotation
    {
        get => FromAngle(angleDegrees);
        set => angleDegrees = ToAngle(value);
    }

    public Vector3 position
    {
        get => parent is null ? localPositionValue : parent.TransformPoint(localPositionValue);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Vector3 lossyScale => parent is null ? localScaleValue : parent.lossyScale * localScaleValue;

    public Vector3 right { get { var a = angleDegrees * MathF.PI / 180f; return new(MathF.Cos(a), MathF.Sin(a), 0); } }
    public Vector3 up { get { var a = angleDegrees * MathF.PI / 180f; return new(-MathF.Sin(a), MathF.Cos(a), 0); } }

    /// -1 when this transform mirrors (an odd number of negative scale axes), else 1.
    internal float MirrorSign { get { var s = lossyScale; return s.X * s.Y < 0 ? -1f : 1f; } }

    public Vector3 TransformPoint(Vector3 local)
    {
        var s = lossyScale;
        var p = new Vector2(local.X * s.X, local.Y * s.Y);
        var r = Rotate(p, angleDegrees);
        var o = position;
        return new(o.X + r.X, o.Y + r.Y, o.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var o = position;
        var d = Rotate(new Vector2(world.X - o.X, world.Y - o.Y), -angleDegrees);
        var s = lossyScale;
        return new(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y, world.Z - o.Z);
    }

    public Vector3 TransformDirection(Vector3 local)
    {
        var r = Rotate(new Vector2(local.X, local.Y), angleDegrees);
        return new(r.X, r.Y, local.Z);
    }

    /// Moves in the object's own axes (turned, not scaled), or in world axes.
    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(float degrees) => localAngleDegrees = localAngle + degrees;

    public void SetPositionAndRotation(Vector3 worldPosition, float worldAngleDegrees)
    {
        position = worldPosition;
        angleDegrees = worldAngleDegrees;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{name}' under its own child");
        var worldPos = position;
        var worldAngle = angleDegrees;
        var worldScale = lossyScale;
        var oldScene = gameObject.scene;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        // Only top objects are a scene's roots: a child belongs to its parent's scene.
        if (newParent != null && gameObject.sceneValue is { } s)
        {
            s.roots.Remove(gameObject);
            gameObject.sceneValue = null;
        }
        else if (newParent == null && oldScene != null && gameObject.sceneValue == null)
        {
            gameObject.sceneValue = oldScene;
            oldScene.roots.Add(gameObject);
        }
        if (worldPositionStays)
        {
            position = worldPos;
            angleDegrees = worldAngle;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Touch();
        gameObject.OnParentChanged();
    }

    /// Takes the object out of its parent without making it a root: for destruction.
    internal void Detach()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// The direct child with this name, or a path "a/b/c" of children.
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    internal void Touch()
    {
        version++;
        foreach (var c in children) c.Touch();
    }

    /// Sets the world pose without marking a change: the physics writes bodies back this way.
    internal void SetWorldPoseFromPhysics(float x, float y, float worldAngle)
    {
        var z = localPositionValue.Z;
        if (parent is null)
        {
            localPositionValue = new(x, y, z);
            localAngle = worldAngle;
        }
        else
        {
            var lp = parent.InverseTransformPoint(new Vector3(x, y, 0));
            localPositionValue = new(lp.X, lp.Y, z);
            localAngle = (worldAngle - parent.angleDegrees) * parent.MirrorSign;
        }
        foreach (var c in children) c.Touch();
    }

    /// The rotation quaternion of an angle wrapped into (-180, 180], so its z is sin(θ/2) with the sign of the tilt.
    public static Quaternion FromAngle(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped > 180f) wrapped -= 360f;
        else if (wrapped <= -180f) wrapped += 360f;
        var half = wrapped * MathF.PI / 360f;
        return new Quaternion(0, 0, MathF.Sin(half), MathF.Cos(half));
    }

    public static float ToAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static float Wrap360(float a)
    {
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    [System.Diagnostics.Conditional("DEBUG")]
    static void Check(float v)
    {
        if (!float.IsFinite(v)) throw new ArgumentException("transform values must be finite");
    }

    [System.Diagnostics.Conditional("DEBUG")]
    static void Check(Vector3 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) throw new ArgumentException("transform values must be finite");
    }
}
