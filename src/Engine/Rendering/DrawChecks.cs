// Input checks for the drawing entry points: loud in debug builds, quiet in release, where a bad value
// drops the one command (or falls back to a safe default) and the frame carries on.
using System.Numerics;

namespace Limbclash.Engine;

internal static class DrawChecks
{
    /// Throws in debug builds; returns false in release so the caller can drop or repair the value.
    public static bool Fail(string message)
    {
#if DEBUG
        throw new ArgumentException(message);
#else
        _ = message;
        return false;
#endif
    }

    public static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool Finite(Color c) => float.IsFinite(c.r) && float.IsFinite(c.g) && float.IsFinite(c.b) && float.IsFinite(c.a);
}
