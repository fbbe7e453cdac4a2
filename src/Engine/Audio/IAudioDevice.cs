// Where synthesised sounds are loaded and played: a real device (raylib) or a silent one for headless runs and tests.
// A missing sound card never throws: the device stays silent and says so once. Music is a looping stream.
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

    /// Loads a track that loops for as long as it plays. The clip is rendered only by a device that is heard.
    MusicHandle LoadMusic(AudioClip clip);

    /// Starts the track from its beginning, or only sets its volume when it already plays. Volume is clamped to [0, 1].
    void PlayMusic(MusicHandle music, float volume);

    /// Sets the playing track's volume and hands the mixer its next samples: call it once per frame while it plays.
    void UpdateMusic(MusicHandle music, float volume);

    void StopMusic(MusicHandle music);

    bool IsMusicPlaying(MusicHandle music);
}
