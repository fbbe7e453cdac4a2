// The guitar's upward gust: while it is on, every body of the other fighter within its reach is pushed straight
// up. It measures the distance to each body itself rather than through a trigger, so a gust over a whole ragdoll
// costs no contact bookkeeping.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class GustLift : Component
{
    /// The fighter whose bodies the gust lifts.
    public GameObject? target;
    /// Reach from the gust's centre. Units: world units.
    public float radius;
    /// Upward push on each body in reach, every step. Units: force.
    public float force;

    /// Body-steps lifted so far, for probes and tests.
    public int Lifted { get; private set; }

    Rigidbody2D[] bodies = Array.Empty<Rigidbody2D>();

    protected override void Awake()
    {
        if (target != null) bodies = target.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        var at = transform.position;
        var centre = new Vector2(at.X, at.Y);
        float reach = radius * radius;
        foreach (var rb in bodies)
        {
            if (!rb.isActiveAndEnabled || Vector2.DistanceSquared(rb.worldCenterOfMass, centre) > reach) continue;
            rb.AddForce(new Vector2(0, force));
            Lifted++;
        }
    }
}
