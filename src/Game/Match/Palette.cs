// The 15 body colours a fighter can wear, index 0 white to 14 magenta.
using System.Collections.Immutable;
using Limbclash.Engine;

namespace Limbclash.Match;

public static class Palette
{
    public static readonly ImmutableArray<Color> Colours =
    [
        new(1, 1, 1, 1), new(0.8f, 0.8f, 0.8f, 1), new(0.1f, 0.2f, 0.5f, 1), new(0.4f, 0, 0, 1), new(0, 1, 1, 1),
        new(1, 0.7f, 0, 1), new(0, 0, 0, 1), new(1, 1, 0, 1), new(0.5f, 1, 0.5f, 1), new(1, 0.7f, 1, 1),
        new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1), new(0.5f, 0, 0.5f, 1), new(1, 0, 1, 1),
    ];

    /// The colours the fighters wear until the menu changes them: deep blue and red.
    public const int DefaultBlue = 2, DefaultRed = 10;
}
