// What a contact-begin or -end tells a component: the other side, where and how fast.
using System.Numerics;

namespace Limbclash.Engine;

/// What a contact-begin or -end tells the component: the other side, where and how fast. The physics reuses these
/// objects from one step to the next, as it does its contact points: read them in the callback, do not keep them.
public sealed class Collision2D
{
    readonly ContactPoint2D[] one = new ContactPoint2D[1], two = new ContactPoint2D[2];
    ContactPoint2D[] points = Array.Empty<ContactPoint2D>();

    internal Collision2D() { }

    internal Collision2D(Collider2D collider, Collider2D otherCollider, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        points = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    internal void Set(Collider2D other, Collider2D self, int count, ContactPoint2D p0, ContactPoint2D p1, Vector2 relative)
    {
        collider = other;
        otherCollider = self;
        relativeVelocity = relative;
        if (count <= 0) points = Array.Empty<ContactPoint2D>();
        else if (count == 1) { one[0] = p0; points = one; }
        else { two[0] = p0; two[1] = p1; points = two; }
    }

    /// Lets go of the colliders once the callbacks are done, so a reused report keeps no old scene alive.
    internal void Release()
    {
        collider = null!;
        otherCollider = null!;
        one[0] = two[0] = two[1] = default;
        points = Array.Empty<ContactPoint2D>();
    }

    /// The other object's collider.
    public Collider2D collider { get; private set; } = null!;
    /// This object's own collider.
    public Collider2D otherCollider { get; private set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public ContactPoint2D[] contacts => points;
    public int contactCount => points.Length;
    public ContactPoint2D GetContact(int index) => points[index];
    /// Velocity of the other side relative to this one at the first contact point, before the impact. Units: per second.
    public Vector2 relativeVelocity { get; private set; }
}
