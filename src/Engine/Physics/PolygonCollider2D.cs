// A convex polygon shape (at most 8 points), for blades and wedge-shaped props.
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

public sealed class PolygonCollider2D : Collider2D
{
    System.Numerics.Vector2[] pointsValue = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };

    /// Points of a convex outline in the object's axes, any winding, 3 to 8 of them.
    public System.Numerics.Vector2[] points
    {
        get => pointsValue;
        set
        {
            if (value is null || value.Length < 3 || value.Length > 8)
                throw new ArgumentException("a polygon collider needs 3 to 8 points", nameof(points));
            foreach (var p in value) PhysicsWorld.CheckFinite(p, nameof(points));
            pointsValue = value;
            Rebuild();
        }
    }

    internal override Fixture CreateFixture(Body body, Vector3 scale, System.Numerics.Vector2 center, float angleRadians)
    {
        var verts = new Vertices(pointsValue.Length);
        var deg = angleRadians * PhysicsWorld.RadToDeg;
        foreach (var p in pointsValue)
        {
            var local = (p + offset) * new System.Numerics.Vector2(scale.X, scale.Y);
            verts.Add(PhysicsWorld.ToAether(center + Transform.Rotate(local, deg)));
        }
        if (verts.GetSignedArea() < 0) verts.Reverse();
        return body.CreatePolygon(verts, 1f);
    }

    internal override float Area(Vector3 scale)
    {
        float a = 0;
        for (int i = 0; i < pointsValue.Length; i++)
        {
            var p = pointsValue[i];
            var q = pointsValue[(i + 1) % pointsValue.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return Math.Abs(a / 2 * scale.X * scale.Y);
    }
}
