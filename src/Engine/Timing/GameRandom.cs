// One seedable source of random numbers per game, so a seed makes a run repeatable.
// The one place that may use System.Random: everything else draws from here.
#pragma warning disable RS0030
namespace Limbclash.Engine;

public sealed class GameRandom
{
    Random source;

    public GameRandom(int seed) { source = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { source = new Random(seed); Seed = seed; }

    /// An integer in [minInclusive, maxExclusive); an empty range gives minInclusive.
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return source.Next(minInclusive, maxExclusive);
    }

    /// A float in [min, max], both ends included.
    public float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced values including both ends.
        const int steps = 1 << 24;
        float t = source.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// A double in [0, 1), 1 excluded: the finer grain that scripted test input draws its sticks from.
    public double NextDouble() => source.NextDouble();

    /// A float in [0, 1], both ends included.
    public float Value => Range(0f, 1f);
}
