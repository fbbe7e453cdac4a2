// How weapons send out what they fire: the first free member of a pool, placed at the weapon with its rotation,
// switched on and given its launch impulse in its own axes.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public static class Launcher
{
    /// The first inactive object of `pool`, in array order; null when every member is out.
    public static GameObject? FirstInactive(GameObject?[]? pool)
    {
        if (pool is null) return null;
        foreach (var o in pool)
            if (o != null && !o.activeSelf) return o;
        return null;
    }

    /// Puts `shot` at `weapon`, turned by the weapon's rotation plus `turnDegrees`, and `ahead` units along the
    /// shot's own y axis.
    public static void Place(GameObject shot, Transform weapon, float turnDegrees = 0, float ahead = 0)
    {
        float angle = weapon.angleDegrees + turnDegrees;
        var at = weapon.position + new Vector3(Transform.Rotate(new Vector2(0, ahead), angle), 0);
        shot.transform.SetPositionAndRotation(new Vector3(at.X, at.Y, 0), angle);
    }

    /// Switches `shot` on (off and on again when it is still out, restarting it) and gives its body the impulse
    /// `localImpulse` in the shot's own axes. A pooled shot keeps no speed from its last flight.
    public static void Launch(GameObject shot, Vector2 localImpulse, bool restart = false)
    {
        if (restart) shot.SetActive(false);
        shot.SetActive(true);
        if (shot.GetComponent<Rigidbody2D>() is not { } rb) return;
        rb.velocity = Vector2.Zero;
        rb.angularVelocity = 0;
        rb.AddForce(Transform.Rotate(localImpulse, shot.transform.angleDegrees), ForceMode2D.Impulse);
    }
}
