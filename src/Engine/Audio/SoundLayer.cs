// One voice of a synthesised sound: a waveform, its pitch sweep, filters and envelope.
// Layers are immutable values; build variants with `with { … }`.
namespace Limbclash.Engine;

public sealed record SoundLayer
{
    public LayerShape Shape { get; init; } = LayerShape.Sine;

    /// When the layer starts inside the sound. Units: seconds. Usually 0.
    public float DelaySeconds { get; init; }

    /// How long the layer lasts; it fades out over its last 3 ms so a cut never clicks. Units: seconds.
    public float DurationSeconds { get; init; } = 0.2f;

    /// Linear rise from silence to full level. 0 starts at full level. Units: seconds.
    public float AttackSeconds { get; init; }

    /// After the attack the level falls exponentially, reaching −60 dB after this long. 0 holds full level. Units: seconds.
    public float DecaySeconds { get; init; }

    /// Peak level of the layer before the recipe's gain. Usually 0–1.
    public float Gain { get; init; } = 1f;

    /// Pitch at the start (the pulse width for a click); ignored by noise. Units: Hz.
    public float StartHz { get; init; } = 440f;

    /// Pitch at the end, reached along an exponential sweep. 0 keeps StartHz. Units: Hz.
    public float EndHz { get; init; }

    /// One-pole low-pass cut-off at the start. 0 leaves the layer unfiltered. Units: Hz.
    public float LowPassHz { get; init; }

    /// Low-pass cut-off at the end, swept exponentially from LowPassHz. 0 keeps LowPassHz. Units: Hz.
    public float LowPassEndHz { get; init; }

    /// One-pole high-pass cut-off. 0 leaves the low end in. Units: Hz.
    public float HighPassHz { get; init; }

    /// Rate of a level wobble (tremolo). 0 means none. Units: Hz.
    public float TremoloHz { get; init; }

    /// How deep the wobble dips: 0 none, 1 down to silence.
    public float TremoloDepth { get; init; }

    internal void Validate(string recipeName, int index)
    {
        string where = $"sound '{recipeName}', layer {index}";
        RequireAtLeast(DelaySeconds, 0f, nameof(DelaySeconds), where);
        RequireAtLeast(DurationSeconds, 0f, nameof(DurationSeconds), where);
        if (DurationSeconds <= 0f) throw new ArgumentException($"{where}: {nameof(DurationSeconds)} must be positive");
        RequireAtLeast(AttackSeconds, 0f, nameof(AttackSeconds), where);
        RequireAtLeast(DecaySeconds, 0f, nameof(DecaySeconds), where);
        RequireAtLeast(Gain, 0f, nameof(Gain), where);
        RequireAtLeast(StartHz, 0f, nameof(StartHz), where);
        if (Shape != LayerShape.Noise && StartHz <= 0f)
            throw new ArgumentException($"{where}: {nameof(StartHz)} must be positive for a {Shape} layer");
        RequireAtLeast(EndHz, 0f, nameof(EndHz), where);
        RequireAtLeast(LowPassHz, 0f, nameof(LowPassHz), where);
        RequireAtLeast(LowPassEndHz, 0f, nameof(LowPassEndHz), where);
        if (LowPassEndHz > 0f && LowPassHz <= 0f)
            throw new ArgumentException($"{where}: {nameof(LowPassEndHz)} needs a {nameof(LowPassHz)} to sweep from");
        RequireAtLeast(HighPassHz, 0f, nameof(HighPassHz), where);
        RequireAtLeast(TremoloHz, 0f, nameof(TremoloHz), where);
        RequireAtLeast(TremoloDepth, 0f, nameof(TremoloDepth), where);
        if (TremoloDepth > 1f) throw new ArgumentException($"{where}: {nameof(TremoloDepth)} must be at most 1");
    }

    static void RequireAtLeast(float value, float min, string field, string where)
    {
        if (!float.IsFinite(value) || value < min)
            throw new ArgumentException($"{where}: {field} must be a finite number ≥ {min}, got {value}");
    }
}
