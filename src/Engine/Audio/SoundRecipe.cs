// An immutable description of a synthesised sound: named layers mixed together, with a noise seed.
// SoundSynth turns it into samples; the same recipe always renders the same samples.
namespace Limbclash.Engine;

public sealed class SoundRecipe
{
    public SoundRecipe(string name, int seed, params SoundLayer[] layers)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Length == 0) throw new ArgumentException($"sound '{name}' needs at least one layer", nameof(layers));
        Name = name;
        Seed = seed;
        // A private copy, so the caller's array cannot change the recipe afterwards.
        var copy = (SoundLayer[])layers.Clone();
        for (int i = 0; i < copy.Length; i++)
        {
            if (copy[i] is null) throw new ArgumentException($"sound '{name}', layer {i} is null", nameof(layers));
            copy[i].Validate(name, i);
        }
        Layers = Array.AsReadOnly(copy);
        DurationSeconds = copy.Max(l => l.DelaySeconds + l.DurationSeconds);
    }

    public string Name { get; }

    /// Seeds the noise of every noise layer (each layer draws its own stream from it).
    public int Seed { get; }

    public IReadOnlyList<SoundLayer> Layers { get; }

    /// Level applied to the mix before it is clipped to [−1, 1]. Usually 1.
    public float Gain
    {
        get => gain;
        init
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentException($"sound '{Name}': gain must be a finite number ≥ 0, got {value}");
            gain = value;
        }
    }
    readonly float gain = 1f;

    /// When the last layer ends. Units: seconds.
    public float DurationSeconds { get; }
}
