// The parts of the fighter an area power works on: every body of its root on its body layer, found once when the
// area is first switched on. Testing those few bodies against the area's reach costs nothing per step, where a
// trigger would test every part that overlaps it.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class AreaVictims
{
    readonly List<Rigidbody2D> bodies = new();
    bool found;

    /// The bodies of `root` on `layer`, looked up on the first call.
    public List<Rigidbody2D> Of(GameObject? root, int layer)
    {
        if (found || root is null) return bodies;
        found = true;
        foreach (var rb in root.GetComponentsInChildren<Rigidbody2D>())
            if (rb.gameObject.layer == layer) bodies.Add(rb);
        return bodies;
    }

    /// True when `body`'s centre lies within `radius` of `centre`.
    public static bool Within(Rigidbody2D body, Vector2 centre, float radius)
        => Vector2.DistanceSquared(body.worldCenterOfMass, centre) <= radius * radius;
}
