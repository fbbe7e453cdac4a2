// Renders a SoundRecipe to mono samples in [−1, 1].
// Pure function of the recipe and the sample rate: noise comes from a generator seeded per layer, never shared state.
namespace Limbclash.Engine;

public static class SoundSynth
{
    /// Every layer fades out over its last few milliseconds so a cut never clicks. Units: seconds.
    const double EndFadeSeconds = 0.003;

    /// −60 dB, the level a decay reaches after DecaySeconds.
    static readonly double DecayLog = Math.Log(1000.0);

    /// Mono samples, one per 1 / sampleRate seconds, as many as the latest layer end (rounded to the nearest sample).
    public static float[] Render(SoundRecipe recipe, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);

        int length = 0;
        foreach (var layer in recipe.Layers)
            length = Math.Max(length, Offset(layer, sampleRate) + LayerLength(layer, sampleRate));

        var mix = new double[length];
        for (int i = 0; i < recipe.Layers.Count; i++)
            AddLayer(mix, recipe.Layers[i], LayerSeed(recipe.Seed, i), sampleRate);

        var samples = new float[length];
        for (int i = 0; i < length; i++)
            samples[i] = (float)Math.Clamp(mix[i] * recipe.Gain, -1.0, 1.0);
        return samples;
    }

    static int Offset(SoundLayer layer, int sampleRate) => (int)Math.Round(layer.DelaySeconds * (double)sampleRate);

    static int LayerLength(SoundLayer layer, int sampleRate) =>
        Math.Max(1, (int)Math.Round(layer.DurationSeconds * (double)sampleRate));

    static void AddLayer(double[] mix, SoundLayer layer, uint seed, int sampleRate)
    {
        int offset = Offset(layer, sampleRate);
        int length = LayerLength(layer, sampleRate);
        double dt = 1.0 / sampleRate;
        double duration = length * dt;
        double startHz = layer.StartHz;
        double endHz = layer.EndHz > 0f ? layer.EndHz : startHz;
        double lowStartHz = layer.LowPassHz;
        double lowEndHz = layer.LowPassEndHz > 0f ? layer.LowPassEndHz : lowStartHz;
        double fadeSeconds = Math.Min(EndFadeSeconds, duration / 2);
        double clickSeconds = startHz > 0 ? 0.5 / startHz : 0;
        double highPassAlpha = layer.HighPassHz > 0f ? OnePoleAlpha(layer.HighPassHz, sampleRate) : 0;
        bool lowPassSweeps = lowEndHz != lowStartHz;
        double lowPassAlpha = lowStartHz > 0 ? OnePoleAlpha(lowStartHz, sampleRate) : 0;

        uint noise = seed;
        double phase = 0, low = 0, highState = 0;
        for (int i = 0; i < length; i++)
        {
            double t = i * dt;
            double u = t / duration;

            double x;
            switch (layer.Shape)
            {
                case LayerShape.Noise:
                    x = NextNoise(ref noise);
                    break;
                case LayerShape.Click:
                    x = t < clickSeconds ? Math.Sin(Math.PI * t / clickSeconds) : 0;
                    break;
                default:
                    x = Periodic(layer.Shape, phase);
                    // Exponential sweep: equal pitch steps per unit of time, as the ear hears a glide.
                    phase += Sweep(startHz, endHz, u) * dt;
                    phase -= Math.Floor(phase);
                    break;
            }

            if (lowStartHz > 0)
            {
                if (lowPassSweeps) lowPassAlpha = OnePoleAlpha(Sweep(lowStartHz, lowEndHz, u), sampleRate);
                low += lowPassAlpha * (x - low);
                x = low;
            }
            if (highPassAlpha > 0)
            {
                highState += highPassAlpha * (x - highState);
                x -= highState;
            }

            mix[offset + i] += x * layer.Gain * Envelope(layer, t, duration, fadeSeconds);
        }
    }

    static double Envelope(SoundLayer layer, double t, double duration, double fadeSeconds)
    {
        double level = 1;
        if (layer.AttackSeconds > 0 && t < layer.AttackSeconds) level = t / layer.AttackSeconds;
        if (layer.DecaySeconds > 0 && t > layer.AttackSeconds)
            level *= Math.Exp(-DecayLog * (t - layer.AttackSeconds) / layer.DecaySeconds);
        if (layer.TremoloHz > 0)
            level *= 1 - layer.TremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * layer.TremoloHz * t));
        double left = duration - t;
        if (left < fadeSeconds) level *= left / fadeSeconds;
        return level;
    }

    static double Periodic(LayerShape shape, double phase) => shape switch
    {
        LayerShape.Sine => Math.Sin(2 * Math.PI * phase),
        LayerShape.Square => phase < 0.5 ? 1 : -1,
        LayerShape.Saw => 2 * phase - 1,
        LayerShape.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    static double Sweep(double from, double to, double u) => from == to ? from : from * Math.Pow(to / from, u);

    /// Smoothing factor of a one-pole filter with the given cut-off.
    static double OnePoleAlpha(double cutoffHz, int sampleRate) => 1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);

    /// Each layer gets its own stream, so adding a layer never changes the noise of the others.
    static uint LayerSeed(int recipeSeed, int layerIndex)
    {
        uint h = unchecked((uint)recipeSeed * 0x9E3779B9u + (uint)(layerIndex + 1) * 0x85EBCA6Bu);
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        return h == 0 ? 1u : h;
    }

    /// xorshift32: uniform in [−1, 1).
    static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1.0;
    }
}
