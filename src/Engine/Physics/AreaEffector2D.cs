// An effector that pushes bodies in one direction.
using System.Numerics;

namespace Limbclash.Engine;

/// Pushes bodies in one direction.
public sealed class AreaEffector2D : Effector2D
{
    /// Units: degrees counter-clockwise from +x.
    public float forceAngle;
    /// The angle is in world axes rather than the object's.
    public bool useGlobalAngle;

    internal override Vector2 ForceOn(Rigidbody2D body)
    {
        var a = (useGlobalAngle ? forceAngle : forceAngle + transform.angleDegrees) * PhysicsWorld.DegToRad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * forceMagnitude;
    }
}
