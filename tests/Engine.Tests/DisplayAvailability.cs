// Whether this test run has a display, asked once: the probe opens an X connection and may wait for it.
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

internal static class DisplayAvailability
{
    static readonly Lazy<string?> problem = new(DisplayCheck.Problem, LazyThreadSafetyMode.ExecutionAndPublication);

    /// Null where a window can open, else the line that says why not.
    public static string? Problem => problem.Value;
}
