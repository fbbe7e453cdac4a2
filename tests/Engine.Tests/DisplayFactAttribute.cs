// A test that opens a window: reported as skipped, with the reason, where no display can be opened.
// Shared with the game's tests (linked into their project).
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayAvailability.Problem is { } why) Skip = why;
    }
}
