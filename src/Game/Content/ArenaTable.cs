// The fight set-up's arena table: for each arena index 0–31, the template it builds (the numbers do not follow
// the index), the backdrop's start (top) and end (bottom) colours and the extras. Index 21 means "random" and
// builds nothing; any value outside the table builds nothing either.
using System.Collections.Immutable;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class ArenaTable
{
    public const int RandomIndex = 21, HealthBarsOnlyIndex = 22;
    /// Draws run from the scene's lowest index up to this one, excluded.
    public const int DrawEnd = 32;

    /// The survival terrain's backdrop and its placement (the terrain itself is the survival builders').
    public static readonly Color SurvivalStart = B(85, 85, 85), SurvivalEnd = B(255, 255, 255);
    public static readonly Vector3 SurvivalBackdropScale = new(5, 420, 1);

    /// Rows by index 0–31.
    public static IReadOnlyList<ArenaEntry> Entries { get; } = ImmutableArray.Create<ArenaEntry>(
    [
        new(0, 1, B(41, 34, 34), B(200, 150, 150)),
        new(1, 2, B(60, 60, 250), B(150, 150, 160)) { Clouds = true, Sun = true },
        new(2, 3, B(60, 60, 250), B(200, 200, 210)) { Clouds = true, Sun = true, SunMoved = true },
        new(3, 4, B(50, 140, 50), B(100, 100, 100)),
        new(4, 5, B(60, 60, 250), B(200, 200, 210)) { Clouds = true, Sun = true, SunMoved = true },
        new(5, 16, F(0.7f, 0.7f, 0.7f), F(0.4f, 0.4f, 0.8f)),
        new(6, 7, B(60, 60, 250), B(200, 200, 210)) { Clouds = true, Sun = true, SunMoved = true },
        new(7, 8, F(0.0f, 0.4f, 0.0f), F(0.8f, 0.8f, 0.8f)) { Clouds = true, Sun = true, SunMoved = true },
        new(8, 9, B(17, 50, 210), B(200, 100, 210)),
        new(9, 10, B(60, 60, 250), B(200, 200, 210)) { Clouds = true, Sun = true, SunMoved = true },
        new(10, 11, B(50, 140, 50), B(100, 100, 100)),
        new(11, 12, B(76, 16, 70), B(255, 80, 100)),
        new(12, 13, B(50, 140, 50), F(0.7f, 0.2f, 0.5f)),
        new(13, 17, F(0.8f, 0.1f, 0.3f), B(50, 190, 50)),
        new(14, 15, F(0.6f, 0.6f, 0.6f), F(0.7f, 0.7f, 0.7f)),
        new(15, 6, F(0.0f, 0.0f, 0.3f), F(0.8f, 0.9f, 1.0f)) { Clouds = true, Sun = true, SunMoved = true },
        new(16, 14, F(0.0f, 0.4f, 0.0f), F(0.8f, 0.8f, 0.8f)) { ThirdBoundaryShift = new Vector3(0, 5, 0) },
        new(17, 18, B(60, 30, 50), B(150, 100, 100)),
        new(18, 19, B(70, 70, 170), B(200, 150, 190)),
        new(19, 20, B(41, 34, 34), B(200, 150, 150)),
        new(20, 21, B(100, 100, 100), B(200, 150, 150)),
        new(21, 0, default, default),
        new(22, 22, B(60, 60, 250), B(0, 156, 85)) { OnlyWithHealthBars = true },
        new(23, 23, F(0.3f, 0.2f, 0.6f), F(0.0f, 0.63f, 0.58f)) { Clouds = true, Sun = true, SunMoved = true },
        new(24, 24, F(0.3f, 0.2f, 0.8f), F(0.8f, 0.8f, 0.8f)),
        new(25, 25, F(0.7f, 0.2f, 0.9f), F(0.0f, 0.7f, 0.8f)),
        new(26, 26, F(0.3f, 0.4f, 1.0f), F(0.3f, 0.7f, 0.2f)),
        // Clouds only, switched on before the colours are set.
        new(27, 27, B(60, 60, 250), B(200, 200, 210)) { Clouds = true },
        new(28, 28, F(0.2f, 0.4f, 0.9f), F(0.6f, 0.7f, 0.9f))
        {
            BackdropScale = new Vector3(50, 548, 1), BackdropPosition = new Vector3(11, 116, 27.9f), BoundariesOff = true,
        },
        new(29, 29, B(60, 30, 50), B(150, 100, 100)) { BoundariesOff = true },
        new(30, 31, B(41, 34, 34), B(200, 150, 150)),
        new(31, 30, B(60, 60, 250), B(200, 200, 210)),
    ]);

    /// The row of an arena index that builds a template; false for "random" and for values outside the table.
    public static bool TryGet(int index, out ArenaEntry entry)
    {
        entry = index >= 0 && index < Entries.Count ? Entries[index] : null!;
        return entry is { Builds: true };
    }

    /// The row that builds template `template` (1–31).
    public static ArenaEntry ForTemplate(int template)
        => Entries.FirstOrDefault(e => e.Template == template && e.Builds)
           ?? throw new ArgumentOutOfRangeException(nameof(template), $"no arena builds Map{template}");

    /// A colour given in whole numbers 0–255.
    static Color B(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// A colour given in fractions.
    static Color F(float r, float g, float b) => new(r, g, b);
}
