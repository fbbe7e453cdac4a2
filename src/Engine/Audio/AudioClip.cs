// A sound the game plays: rendered once from its recipe, loaded once per audio device.
namespace Limbclash.Engine;

public sealed class AudioClip
{
    float[]? samples;

    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        Recipe = recipe;
        SampleRate = sampleRate;
    }

    public string name { get; }
    public SoundRecipe Recipe { get; }
    public int SampleRate { get; }
    public float length => Samples.Length / (float)SampleRate;

    /// Rendered on first use and kept: recipes are deterministic.
    public float[] Samples => samples ??= SoundSynth.Render(Recipe, SampleRate);

    public override string ToString() => name;
}
