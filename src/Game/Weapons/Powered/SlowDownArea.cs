// The infinity gauntlet's slow-down area: every body of the layers it affects loses part of its speed on each
// step it spends inside. Nothing is stored on the bodies, so leaving the area (or the area going) ends it.
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class SlowDownArea : Component
{
    /// Layers slowed, bit n for layer n.
    public int colliderMask;
    /// What a body keeps of its speed per step inside. Units: fraction.
    public float speedKept = 1f;

    protected override void OnTriggerEnter2D(Collider2D other) => Slow(other);

    protected override void OnTriggerStay2D(Collider2D other) => Slow(other);

    void Slow(Collider2D other)
    {
        if ((colliderMask & (1 << other.gameObject.layer)) == 0) return;
        if (other.attachedRigidbody is not { bodyType: RigidbodyType2D.Dynamic } body) return;
        body.velocity *= speedKept;
        body.angularVelocity *= speedKept;
    }
}
