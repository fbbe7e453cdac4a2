// A drawing that follows the size of its parent's circle collider: the scythe's reaping area shows its radius
// as it shrinks. It draws only; it has no shape of its own.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class RadiusRing : Component
{
    CircleCollider2D? circle;

    protected override void Awake() => circle = transform.parent?.gameObject.GetComponent<CircleCollider2D>();

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        if (circle != null) transform.localScale = new Vector3(circle.radius, circle.radius, 1);
    }
}
