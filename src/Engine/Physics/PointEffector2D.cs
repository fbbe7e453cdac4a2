// An effector that pushes bodies straight away from its position (a negative magnitude pulls).
using System.Numerics;

namespace Limbclash.Engine;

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
