// Where synthesised sounds are loaded and played: a real device (raylib) or a silent one for headless runs and tests.
// A missing sound card never throws: the device stays silent and says so once.
namespace Limbclash.Engine;

public interface IAudioDevice : IDisposable
{
    /// True when sounds are actually heard.
    bool IsReady { get; }

    /// Loads mono samples in [−1, 1] under a name; loading a name twice gives two sounds that share the name.
    SoundHandle Load(string name, float[] samples, int sampleRate);

    /// Starts the sound; overlapping plays of one sound mix. Volume is clamped to [0, 1]; after Dispose this does nothing.
    void Play(SoundHandle sound, float volume);

    /// Listener volume applied to every sound, in [0, 1]. Usually 1.
    float MasterVolume { get; set; }
}
