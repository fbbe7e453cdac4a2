// Positions compared within a distance, in the plane.
using System.Numerics;

namespace Limbclash.Game.Tests.Weapons.Swinging;

static class Near
{
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static void Equal(Vector2 expected, Vector2 actual, float within, string? what = null)
        => Assert.True(Vector2.Distance(expected, actual) <= within, $"{what ?? "position"}: expected {expected}, got {actual}");
}
