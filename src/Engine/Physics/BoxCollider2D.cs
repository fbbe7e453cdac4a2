// A box shape, optionally turned with its object inside the body.
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

public sealed class BoxCollider2D : Collider2D
{
    System.Numerics.Vector2 sizeValue = System.Numerics.Vector2.One;

    /// Full width and height. Units: world units before scale.
    public System.Numerics.Vector2 size
    {
        get => sizeValue;
        set
        {
            // Both axes are checked before the store, so a throw leaves the old size standing.
            PhysicsWorld.CheckPositive(value.X, nameof(size));
            PhysicsWorld.CheckPositive(value.Y, nameof(size));
            sizeValue = value;
            // Without a fixture, the size waits for the next CreateFixture.
            if (fixture != null) owner?.runtime?.physics.Resize(this);
        }
    }

    internal override Fixture? CreateFixture(Body body, Vector3 scale, System.Numerics.Vector2 center, float angleRadians)
    {
        // Abs keeps a mirrored scale from giving negative half extents: width 2 at scale -3 gives
        // 3. PhysicsWorld.ResizeBoxInPlace repeats this formula, so change both together.
        var hw = Math.Max(Math.Abs(sizeValue.X * scale.X) / 2, 0.001f);
        var hh = Math.Max(Math.Abs(sizeValue.Y * scale.Y) / 2, 0.001f);
        // The offset keeps the scale's sign, so mirroring the object mirrors it too. Rotate takes
        // degrees, CreateRectangle radians.
        var o = center + Transform.Rotate(offset * new System.Numerics.Vector2(scale.X, scale.Y), angleRadians * PhysicsWorld.RadToDeg);
        var verts = PolygonTools.CreateRectangle(hw, hh, PhysicsWorld.ToAether(o), angleRadians);
        return body.CreatePolygon(verts, 1f);
    }

    internal override float Area(Vector3 scale) => Math.Abs(sizeValue.X * scale.X * sizeValue.Y * scale.Y);
}
