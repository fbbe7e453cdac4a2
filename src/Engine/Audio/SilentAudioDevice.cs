// The headless audio device: plays nothing, counts plays per sound name and keeps the quietest volume of each, so
// tests can assert what was heard and that nothing played muted. Music is tracked as playing or not, never rendered.
namespace Limbclash.Engine;

public sealed class SilentAudioDevice : IAudioDevice
{
    readonly List<string> names = new();
    readonly Dictionary<string, int> plays = new();
    readonly Dictionary<string, float> quietest = new();
    readonly List<string> tracks = new();
    readonly List<(bool playing, float volume)> trackState = new();
    float masterVolume = 1f;
    bool disposed;

    public bool IsReady => false;

    /// How many times each sound name was played.
    public IReadOnlyDictionary<string, int> Plays => plays;

    /// The lowest volume each sound name was played at, after clamping; the master volume is not folded in.
    public IReadOnlyDictionary<string, float> QuietestVolume => quietest;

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
        quietest[sound.Name] = Math.Min(quietest.GetValueOrDefault(sound.Name, 1f), LastVolume);
    }

    public MusicHandle LoadMusic(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(clip);
        tracks.Add(clip.name);
        trackState.Add((false, 0f));
        return new MusicHandle(tracks.Count - 1, clip.name);
    }

    public void PlayMusic(MusicHandle music, float volume) => SetTrack(music, true, volume);

    public void UpdateMusic(MusicHandle music, float volume)
    {
        if (IsMusicPlaying(music)) SetTrack(music, true, volume);
    }

    public void StopMusic(MusicHandle music) => SetTrack(music, false, 0f);

    public bool IsMusicPlaying(MusicHandle music)
    {
        AudioChecks.CheckHandle(music, tracks);
        return !disposed && trackState[music.Index].playing;
    }

    /// The volume the track plays at now; 0 while it is stopped.
    public float MusicVolume(MusicHandle music) => IsMusicPlaying(music) ? trackState[music.Index].volume : 0f;

    void SetTrack(MusicHandle music, bool playing, float volume)
    {
        AudioChecks.CheckHandle(music, tracks);
        if (disposed) return;
        trackState[music.Index] = (playing, AudioChecks.Clamp(volume));
    }

    public void Dispose() => disposed = true;
}
