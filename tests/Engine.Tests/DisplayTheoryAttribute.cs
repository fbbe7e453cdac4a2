// A table of cases that open a window: reported as skipped, with the reason, where no display can be opened.
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayAvailability.Problem is { } why) Skip = why;
    }
}
