// The headless audio device: plays nothing, counts plays per sound name so tests can assert what was heard.
namespace Limbclash.Engine;

public sealed class SilentAudioDevice : IAudioDevice
{
    readonly List<string> names = new();
    readonly Dictionary<string, int> plays = new();
    float masterVolume = 1f;
    bool disposed;

    public bool IsReady => false;

    /// How many times each sound name was played.
    public IReadOnlyDictionary<string, int> Plays => plays;

    /// The name of the last sound played; null before the first play.
    public string? LastPlayed { get; private set; }

    /// The volume of the last play, after clamping to [0, 1]; the master volume is not folded in.
    public float LastVolume { get; private set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = AudioChecks.Clamp(value);
    }

    public SoundHandle Load(string name, float[] samples, int sampleRate)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        AudioChecks.CheckLoad(name, samples, sampleRate);
        names.Add(name);
        return new SoundHandle(names.Count - 1, name);
    }

    public void Play(SoundHandle sound, float volume)
    {
        AudioChecks.CheckHandle(sound, names);
        if (disposed) return;
        plays[sound.Name] = plays.GetValueOrDefault(sound.Name) + 1;
        LastPlayed = sound.Name;
        LastVolume = AudioChecks.Clamp(volume);
    }

    public void Dispose() => disposed = true;
}
