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
