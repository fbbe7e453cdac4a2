// The waveforms a sound layer can be made of.
// Noise and click are for hits and crackles, the periodic shapes for tones and sweeps.
namespace Limbclash.Engine;

public enum LayerShape
{
    /// White noise from the recipe's seed; shape it with the low- and high-pass filters.
    Noise,
    Sine,
    Square,
    Saw,
    Triangle,
    /// One half-sine pulse at the layer's start, 1 / (2 · StartHz) seconds wide: higher is sharper.
    Click,
}
