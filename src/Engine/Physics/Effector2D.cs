// Effectors push the bodies whose colliders overlap a trigger collider on the same object.
using System.Numerics;

namespace Limbclash.Engine;

public abstract class Effector2D : Component
{
    /// Layers affected, bit n for layer n. Usually all.
    public int colliderMask = ~0;
    /// Units: force. Positive pushes away from (point) or along (area) the effector.
    public float forceMagnitude;

    internal abstract Vector2 ForceOn(Rigidbody2D body);

    protected internal override void OnEnable() => owner?.runtime?.physics.AddEffector(this);
    protected internal override void OnDisable() => owner?.runtime?.physics.RemoveEffector(this);
    protected internal override void OnDestroy() => owner?.runtime?.physics.RemoveEffector(this);
}

/// Pushes bodies straight away from the effector's position (negative magnitude pulls), with a constant force.
public sealed class PointEffector2D : Effector2D
{
    internal override Vector2 ForceOn(Rigidbody2D body)
    {
        var from = transform.position;
        var d = body.worldCenterOfMass - new Vector2(from.X, from.Y);
        var len = d.Length();
        return len < 1e-5f ? Vector2.Zero : d / len * forceMagnitude;
    }
}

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
