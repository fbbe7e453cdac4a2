// A push on the other fighter's parts that lie inside the circle of this object's circle collider: away from its
// centre, or towards it for a negative force. It reads the circle's radius (the collider may be switched off,
// holding the size only) and measures distances itself, so a wide or ever-moving area costs the physics no
// contacts. Parts out of play (a ghost) are left alone. The scythe's reaping area and the dagger's knock-back
// use it.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class AreaForce : Component
{
    /// The fighter whose parts are pushed.
    public GameObject? Target;
    /// Only parts on this layer are pushed: the target's body layer.
    public int TargetLayer;
    /// Force on each part inside the circle, away from its centre; negative draws parts in. Units: force units.
    public float Force;

    CircleCollider2D? area;
    Rigidbody2D[] parts = Array.Empty<Rigidbody2D>();

    protected override void Awake()
    {
        area = GetComponent<CircleCollider2D>();
        if (Target != null) parts = Target.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        if (area == null || Force == 0) return;
        var at = transform.position;
        var centre = new Vector2(at.X, at.Y);
        var scale = transform.lossyScale;
        float reach = area.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        foreach (var rb in parts)
        {
            if (!rb.isActiveAndEnabled || rb.gameObject.layer != TargetLayer) continue;
            var away = rb.position - centre;
            float d = away.Length();
            if (d > reach || d < 1e-4f) continue;
            rb.AddForce(away / d * Force);
        }
    }
}
