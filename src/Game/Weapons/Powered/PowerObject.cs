// Placing a power's object where it starts: a shot, a flame puff, a discharge or an area is moved to the weapon,
// turned, restarted (so its timers and effects begin again) and, for a projectile, set moving from rest; and the
// one line a weapon logs for each optional part it was built without.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public static class PowerObject
{
    /// Puts `o` at `at` turned to `angleDegrees` and switches it on again from off, so it restarts even if it
    /// was still showing.
    public static void Restart(GameObject? o, Vector3 at, float angleDegrees)
    {
        if (o is null) return;
        o.SetActive(false);
        o.transform.SetPositionAndRotation(new Vector3(at.X, at.Y, 0), angleDegrees);
        if (o.GetComponent<Rigidbody2D>() is { } body)
        {
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0;
        }
        o.SetActive(true);
    }

    /// Restarts `o` and gives its body `impulse` in world axes. From rest an impulse is a speed of impulse / mass;
    /// it is set as that speed because a body just switched on has not yet taken its own mass from its fixtures'.
    public static void Launch(GameObject? o, Vector3 at, float angleDegrees, Vector2 impulse)
    {
        Restart(o, at, angleDegrees);
        if (o?.GetComponent<Rigidbody2D>() is { mass: > 0 } body) body.velocity = impulse / body.mass;
    }

    /// Restarts `o` and gives its body `impulse` in its own axes.
    public static void LaunchRelative(GameObject? o, Vector3 at, float angleDegrees, Vector2 impulse)
        => Launch(o, at, angleDegrees, Transform.Rotate(impulse, angleDegrees));

    /// Logs one line for each optional part `weapon` was built without: it fights on without them.
    public static void ReportMissing(Component weapon, Log log, params (string name, object? part)[] parts)
    {
        foreach (var (name, part) in parts)
            if (part is null) log.Info($"{weapon.name} has no {name}: it fights on without it");
    }

    /// The angle of `v` in degrees, counter-clockwise from +x; 0 for a zero vector.
    public static float Angle(Vector2 v) => v == Vector2.Zero ? 0 : MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
