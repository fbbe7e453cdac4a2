/*
 * Renders small recipes to sample arrays and judges them by numbers: length, peak, and the count
 * of sign changes, which rises with pitch and with the share of high frequencies. Many recipes
 * start from two shared layers, a tone and a hiss, changed through `with` copies that leave the
 * shared ones as they are. The last tests turn to the recipe itself, which checks its layers on
 * construction, before anything is rendered.
 */
namespace Limbclash.Engine.Tests.Audio;

public class SoundSynthTests
{
    static readonly SoundLayer Tone = new() { Shape = LayerShape.Sine, StartHz = 440f, DurationSeconds = 0.25f };
    static readonly SoundLayer Hiss = new() { Shape = LayerShape.Noise, DurationSeconds = 0.25f, Gain = 0.8f };

    static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>
    /// Zero counts as not negative, so a wave passing from minus through an exact zero to plus adds
    /// one change, not two. A pure tone gives two per cycle.
    /// </summary>
    static int SignChanges(ReadOnlySpan<float> s)
    {
        int changes = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0f) != (s[i] < 0f)) changes++;
        return changes;
    }

    [Fact]
    public void Same_recipe_renders_the_same_samples_and_the_seed_changes_only_noise()
    {
        var a = new SoundRecipe("a", 7, Hiss, Tone);
        Assert.Equal(SoundSynth.Render(a), SoundSynth.Render(new SoundRecipe("a", 7, Hiss, Tone)));
        Assert.NotEqual(SoundSynth.Render(a), SoundSynth.Render(new SoundRecipe("a", 8, Hiss, Tone)));
        // The tone alone ignores the seed, so the difference on the line before comes from the
        // hiss.
        Assert.Equal(SoundSynth.Render(new SoundRecipe("t", 7, Tone)), SoundSynth.Render(new SoundRecipe("t", 8, Tone)));
    }

    [Fact]
    public void Renders_on_other_threads_do_not_disturb_each_other()
    {
        var recipe = new SoundRecipe("n", 3, Hiss, Hiss with { LowPassHz = 500f });
        var expected = SoundSynth.Render(recipe);
        var results = new float[8][];
        // Each render writes its own slot, so the only thing the threads could share is state
        // inside the synth; noise state kept in common would make the arrays differ.
        Parallel.For(0, results.Length, i => results[i] = SoundSynth.Render(recipe));
        Assert.All(results, r => Assert.Equal(expected, r));
    }

    [Theory]
    [InlineData(0.25f, 0f, 44100, 11025)]
    [InlineData(0.25f, 0.1f, 44100, 15435)]
    [InlineData(0.5f, 0f, 22050, 11025)]
    [InlineData(0.00001f, 0f, 44100, 1)]
    public void Length_is_the_latest_layer_end_in_samples(float duration, float delay, int sampleRate, int expected)
    {
        // The first layer is always the shortest possible, so the second sets the length: (0.25 +
        // 0.1) s × 44100 = 15435. In the last case 0.00001 s is 0.44 of a sample, and one sample
        // still comes out.
        var recipe = new SoundRecipe("len", 1, Tone with { DurationSeconds = 0.00001f },
            Tone with { DurationSeconds = duration, DelaySeconds = delay });
        Assert.Equal(expected, SoundSynth.Render(recipe, sampleRate).Length);
    }

    [Theory]
    [InlineData(LayerShape.Noise)]
    [InlineData(LayerShape.Sine)]
    [InlineData(LayerShape.Square)]
    [InlineData(LayerShape.Saw)]
    [InlineData(LayerShape.Triangle)]
    [InlineData(LayerShape.Click)]
    public void Every_shape_is_audible_and_a_loud_mix_is_clipped_to_one(LayerShape shape)
    {
        var layer = new SoundLayer { Shape = shape, StartHz = 300f, DurationSeconds = 0.1f };
        float quiet = Peak(SoundSynth.Render(new SoundRecipe("q", 2, layer with { Gain = 0.5f })));
        Assert.InRange(quiet, 0.3f, 0.5f);

        // The summed layers at gain 4 go well past full scale, so the peak must be exactly 1:
        // clipped, neither wrapped round nor scaled down below it.
        var loud = SoundSynth.Render(new SoundRecipe("l", 2, layer, layer, layer) { Gain = 4f });
        Assert.All(loud, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(1f, Peak(loud));
    }

    [Fact]
    public void A_sweep_ends_at_its_end_pitch()
    {
        var sweep = SoundSynth.Render(new SoundRecipe("s", 0, Tone with { StartHz = 200f, EndHz = 800f, DurationSeconds = 1f }));
        // 50 ms at each end: a 200 Hz tone changes sign about 20 times there, an 800 Hz one about 80 times.
        int first = SignChanges(sweep.AsSpan(0, 2205));
        int last = SignChanges(sweep.AsSpan(sweep.Length - 2205));
        // The pitch already moves inside both windows, so the first range reaches further above 20
        // and the last one stays at or below 80.
        Assert.InRange(first, 19, 23);
        Assert.InRange(last, 74, 80);
    }

    [Fact]
    public void Attack_rises_linearly_and_decay_reaches_minus_60_dB_after_its_time()
    {
        // At 10000 samples a second the 1 kHz tone has ten samples per cycle, so `PeakNear` spans
        // one whole cycle. The highest sample lies within 18° of the crest, at 0.951 or more,
        // which is why full level is accepted from 0.93.
        var s = SoundSynth.Render(new SoundRecipe("e", 0,
            Tone with { StartHz = 1000f, AttackSeconds = 0.02f, DecaySeconds = 0.1f, DurationSeconds = 0.3f }), 10000);
        // Peaks over the 1 ms cycle of the 1 kHz tone centred on the given time.
        float PeakNear(double seconds) => Peak(s.AsSpan((int)(seconds * 10000) - 5, 10));
        Assert.InRange(PeakNear(0.01), 0.45f, 0.55f);
        Assert.InRange(PeakNear(0.02), 0.93f, 1f);
        // Decay starts when the attack ends, so its 0.1 s are over at 0.02 + 0.1 = 0.12 s, where
        // -60 dB is a factor of 0.001.
        Assert.InRange(PeakNear(0.12), 0.0008f, 0.0012f);
    }

    [Fact]
    public void Filters_take_out_the_high_or_the_low_end_of_noise()
    {
        // The same seed gives all three the same noise, so the differences in sign changes come
        // from the filters alone.
        var raw = SoundSynth.Render(new SoundRecipe("n", 5, Hiss));
        var low = SoundSynth.Render(new SoundRecipe("n", 5, Hiss with { LowPassHz = 300f }));
        var high = SoundSynth.Render(new SoundRecipe("n", 5, Hiss with { HighPassHz = 8000f }));
        // Half a cycle at 0.01 Hz lasts 50 s, so this 0.2 s square holds a single level.
        var dcUnderHighPass = SoundSynth.Render(new SoundRecipe("dc", 0,
            new SoundLayer { Shape = LayerShape.Square, StartHz = 0.01f, HighPassHz = 100f, DurationSeconds = 0.2f }));

        Assert.True(SignChanges(low) * 4 < SignChanges(raw), "low-pass keeps the hiss");
        Assert.True(SignChanges(high) > SignChanges(raw), "high-pass keeps the rumble");
        // A held level is DC: after the filter has settled (5 time constants) nothing is left.
        Assert.True(Peak(dcUnderHighPass.AsSpan(4410)) < 0.01f);
    }

    public static TheoryData<SoundLayer> BadLayers => new()
    {
        Tone with { DurationSeconds = 0f },
        Tone with { DurationSeconds = float.NaN },
        Tone with { DelaySeconds = -0.1f },
        Tone with { AttackSeconds = float.PositiveInfinity },
        Tone with { Gain = -1f },
        Tone with { StartHz = 0f },
        new SoundLayer { Shape = LayerShape.Click, StartHz = 0f },
        Tone with { EndHz = -5f },
        Tone with { LowPassEndHz = 200f },
        Tone with { TremoloDepth = 1.5f },
    };

    [Theory]
    [MemberData(nameof(BadLayers))]
    public void A_recipe_refuses_a_layer_with_impossible_values(SoundLayer layer)
    {
        // The good tone is layer 0 and the bad one layer 1, so the message must point at the
        // culprit, counted from zero.
        var e = Assert.Throws<ArgumentException>(() => new SoundRecipe("bad", 0, Tone, layer));
        Assert.Contains("sound 'bad', layer 1", e.Message);
    }

    [Fact]
    public void A_recipe_is_not_changed_by_its_callers_array_and_noise_without_pitch_is_fine()
    {
        var layers = new[] { Hiss with { StartHz = 0f } };
        var recipe = new SoundRecipe("copy", 0, layers);
        // Overwriting the caller's array after construction must not reach the recipe, which still
        // holds the noise layer.
        layers[0] = Tone;
        Assert.Equal(LayerShape.Noise, recipe.Layers[0].Shape);
        Assert.Throws<ArgumentException>(() => new SoundRecipe("empty", 0));
        Assert.Throws<ArgumentException>(() => new SoundRecipe("loud", 0, Tone) { Gain = float.NaN });
    }
}
