// A circle shape.
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    /// Units: world units before scale. Usually 0.5.
    public float radius
    {
        get => radiusValue;
        set { PhysicsWorld.CheckPositive(value, nameof(radius)); radiusValue = value; if (fixture != null) owner?.runtime?.physics.Resize(this); }
    }

    internal override Fixture? CreateFixture(Body body, Vector3 scale, Vector2 center, float angleRadians)
    {
        // A circle cannot stretch into an ellipse, so the larger axis wins: radius 0.5 at scale
        // (2, -3) gives 1.5. PhysicsWorld.ResizeInPlace repeats this formula, so change both
        // together.
        var r = radiusValue * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        // Unlike the radius, the offset scales per axis, sign included, before it is turned.
        var o = center + Transform.Rotate(offset * new Vector2(scale.X, scale.Y), angleRadians * PhysicsWorld.RadToDeg);
        return body.CreateCircle(Math.Max(r, 0.001f), 1f, PhysicsWorld.ToAether(o));
    }

    /// <summary>
    /// Uses CreateFixture's radius, but without its 0.001 floor.
    /// </summary>
    internal override float Area(Vector3 scale)
    {
        var r = radiusValue * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        return MathF.PI * r * r;
    }
}
