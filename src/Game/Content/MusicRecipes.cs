// The game's music: one looping track of our own, written as notes and synthesised from them when it first plays,
// like the sound effects. Sixteen bars at 120 beats a minute (32 s) in A minor: a bass line on eighths, a square
// lead, a soft pad, kick, snare and hats. Every note ends inside the loop, so the seam is silent of clicks.
using Limbclash.Engine;

namespace Limbclash.Content;

public static class MusicRecipes
{
    public const string ThemeName = "theme";
    /// Units: beats per minute.
    public const float Tempo = 120f;
    public const int Bars = 16, EighthsPerBar = 8;
    /// Units: seconds.
    public const float EighthSeconds = 60f / Tempo / 2f;
    public const float BarSeconds = EighthSeconds * EighthsPerBar;
    public const float LengthSeconds = BarSeconds * Bars;

    /// Chord roots per bar, as MIDI note numbers in the bass octave, and whether the chord is minor.
    static readonly (int root, bool minor)[] Chords =
    {
        (45, true), (41, false), (48, false), (43, false),   // Am F C G
        (45, true), (41, false), (48, false), (43, false),
        (41, false), (43, false), (45, true), (45, true),    // F G Am Am
        (41, false), (43, false), (48, false), (40, false),  // F G C E, which leads back to Am
    };

    /// The bass figure over each bar: semitones above the root, one per eighth.
    static readonly int[] BassFigure = { 0, 0, 12, 0, 7, 0, 12, 7 };

    /// The lead: (bar, start eighth, length in eighths, MIDI note).
    static readonly (int bar, int at, int length, int note)[] Lead =
    {
        (0, 0, 2, 69), (0, 2, 2, 72), (0, 4, 3, 76), (0, 7, 1, 74),
        (1, 0, 2, 72), (1, 2, 2, 69), (1, 4, 2, 65), (1, 6, 2, 69),
        (2, 0, 2, 67), (2, 2, 2, 72), (2, 4, 2, 76), (2, 6, 2, 79),
        (3, 0, 3, 74), (3, 3, 1, 71), (3, 4, 4, 67),
        (4, 0, 2, 69), (4, 2, 2, 72), (4, 4, 3, 76), (4, 7, 1, 74),
        (5, 0, 2, 72), (5, 2, 2, 69), (5, 4, 2, 65), (5, 6, 2, 69),
        (6, 0, 2, 67), (6, 2, 2, 72), (6, 4, 2, 76), (6, 6, 2, 79),
        (7, 0, 2, 74), (7, 2, 2, 76), (7, 4, 4, 71),
        (8, 0, 3, 81), (8, 3, 1, 79), (8, 4, 2, 77), (8, 6, 2, 76),
        (9, 0, 2, 74), (9, 2, 1, 76), (9, 3, 1, 74), (9, 4, 4, 71),
        (10, 0, 2, 72), (10, 2, 2, 76), (10, 4, 2, 81), (10, 6, 2, 79),
        (11, 0, 6, 76),
        (12, 0, 2, 81), (12, 2, 2, 84), (12, 4, 2, 81), (12, 6, 2, 77),
        (13, 0, 2, 79), (13, 2, 2, 83), (13, 4, 2, 86), (13, 6, 2, 83),
        (14, 0, 3, 84), (14, 3, 1, 79), (14, 4, 4, 76),
        (15, 0, 2, 80), (15, 2, 2, 83), (15, 4, 3, 76),
    };

    /// Mix levels of the parts. Units: layer gain before the recipe's gain.
    const float BassGain = 0.34f, LeadGain = 0.2f, PadGain = 0.05f, KickGain = 0.5f, SnareGain = 0.16f, HatGain = 0.07f;

    public static readonly SoundRecipe Theme = new(ThemeName, 201, Layers()) { Gain = 0.8f };

    /// Half the effects' rate: nothing in the mix needs more, and the first play renders it in half the time.
    /// Units: samples per second.
    public const int SampleRate = 22050;

    /// The track as a clip; rendered on its first play by a device that is heard.
    public static AudioClip ThemeClip() => new(ThemeName, Theme, SampleRate);

    static SoundLayer[] Layers()
    {
        // A silent layer as long as the loop: the track ends on the bar line, not where its last note ends, so
        // the loop keeps time across the seam.
        var layers = new List<SoundLayer> { new() { Shape = LayerShape.Sine, StartHz = 1f, DurationSeconds = LengthSeconds, Gain = 0f } };
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * BarSeconds;
            var (root, minor) = Chords[bar];
            for (int e = 0; e < EighthsPerBar; e++)
            {
                float at = barStart + e * EighthSeconds;
                float hz = Hz(root + BassFigure[e]);
                layers.Add(new SoundLayer
                {
                    Shape = LayerShape.Triangle, StartHz = hz, DelaySeconds = at, DurationSeconds = EighthSeconds * 0.9f,
                    AttackSeconds = 0.005f, DecaySeconds = 0.5f, Gain = BassGain,
                });
                layers.Add(new SoundLayer
                {
                    Shape = LayerShape.Square, StartHz = hz, DelaySeconds = at, DurationSeconds = EighthSeconds * 0.6f,
                    AttackSeconds = 0.004f, DecaySeconds = 0.25f, LowPassHz = 700f, Gain = BassGain * 0.35f,
                });
                if (e % 2 == 1) layers.Add(Hat(at));
            }
            foreach (int e in new[] { 0, 4 }) layers.Add(Kick(barStart + e * EighthSeconds));
            foreach (int e in new[] { 2, 6 }) layers.Add(Snare(barStart + e * EighthSeconds));
            // The pad: the chord's three tones an octave and more above the bass, swelling over the bar.
            foreach (int step in new[] { 0, minor ? 3 : 4, 7 })
                layers.Add(new SoundLayer
                {
                    Shape = LayerShape.Sine, StartHz = Hz(root + 24 + step), DelaySeconds = barStart,
                    DurationSeconds = BarSeconds * 0.98f, AttackSeconds = 0.4f, DecaySeconds = 6f, Gain = PadGain,
                });
        }
        foreach (var (bar, at, length, note) in Lead)
        {
            float start = bar * BarSeconds + at * EighthSeconds;
            float duration = length * EighthSeconds * 0.92f;
            layers.Add(new SoundLayer
            {
                Shape = LayerShape.Square, StartHz = Hz(note), DelaySeconds = start, DurationSeconds = duration,
                AttackSeconds = 0.01f, DecaySeconds = 1.6f, LowPassHz = 2400f, LowPassEndHz = 1200f, Gain = LeadGain,
            });
            layers.Add(new SoundLayer
            {
                Shape = LayerShape.Sine, StartHz = Hz(note + 12), DelaySeconds = start, DurationSeconds = duration,
                AttackSeconds = 0.01f, DecaySeconds = 1.2f, Gain = LeadGain * 0.3f,
            });
        }
        return layers.ToArray();
    }

    static SoundLayer Kick(float at) => new()
    {
        Shape = LayerShape.Sine, StartHz = 130f, EndHz = 42f, DelaySeconds = at, DurationSeconds = 0.2f,
        AttackSeconds = 0.002f, DecaySeconds = 0.18f, Gain = KickGain,
    };

    static SoundLayer Snare(float at) => new()
    {
        Shape = LayerShape.Noise, StartHz = 0f, DelaySeconds = at, DurationSeconds = 0.14f, AttackSeconds = 0.001f,
        DecaySeconds = 0.12f, LowPassHz = 5000f, HighPassHz = 900f, Gain = SnareGain,
    };

    static SoundLayer Hat(float at) => new()
    {
        Shape = LayerShape.Noise, StartHz = 0f, DelaySeconds = at, DurationSeconds = 0.05f, AttackSeconds = 0.001f,
        DecaySeconds = 0.04f, HighPassHz = 7000f, Gain = HatGain,
    };

    /// Equal temperament, A4 (note 69) at 440 Hz. Units: Hz.
    static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
