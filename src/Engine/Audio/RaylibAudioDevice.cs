// The real audio device over raylib's miniaudio. With no sound card it stays silent and logs that once;
// an invalid sound is never aliased, played or unloaded, since raylib crashes on aliasing one.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Limbclash.Engine;

public sealed class RaylibAudioDevice : IAudioDevice
{
    /// Overlapping plays of one sound: the sound itself plus up to this many aliases sharing its samples.
    public const int MaxAliasesPerSound = 4;

    sealed class Loaded
    {
        public Sound Sound;
        public bool Valid;
        public readonly List<Sound> Aliases = new();
        /// Which voice to restart when every voice is busy (round robin over the sound and its aliases).
        public int NextToSteal;
    }

    sealed class Track
    {
        public Music Music;
        public bool Valid;
        /// The encoded file the stream reads from while it plays: raylib keeps a pointer into it, so it lives in
        /// unmanaged memory until the stream is unloaded.
        public IntPtr File;
    }

    readonly List<string> trackNames = new();
    readonly List<Track> tracks = new();
    readonly Log log;
    readonly List<string> names = new();
    readonly List<Loaded> sounds = new();
    float masterVolume = 1f;
    bool disposed;

    /// Opens the default output device; one instance at a time per process.
    public RaylibAudioDevice(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        if (Raylib.IsAudioDeviceReady())
            throw new InvalidOperationException("an audio device is already open in this process");
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady) Raylib.SetMasterVolume(masterVolume);
        else log.Info("audio: no sound device, sounds are silent");
    }

    public bool IsReady { get; }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = AudioChecks.Clamp(value);
            if (IsReady && !disposed) Raylib.SetMasterVolume(masterVolume);
        }
    }

    public SoundHandle Load(string name, float[] samples, int sampleRate)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        AudioChecks.CheckLoad(name, samples, sampleRate);
        var loaded = new Loaded();
        if (IsReady)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(samples, sampleRate));
            if (Raylib.IsWaveValid(wave))
            {
                loaded.Sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                loaded.Valid = Raylib.IsSoundValid(loaded.Sound);
            }
            if (!loaded.Valid) log.Error($"audio: could not load sound '{name}', it stays silent");
        }
        names.Add(name);
        sounds.Add(loaded);
        return new SoundHandle(names.Count - 1, name);
    }

    public void Play(SoundHandle sound, float volume)
    {
        AudioChecks.CheckHandle(sound, names);
        if (disposed) return;
        var loaded = sounds[sound.Index];
        if (!loaded.Valid) return;
        var voice = PickVoice(loaded);
        if (!Raylib.IsSoundValid(voice)) return;
        Raylib.SetSoundVolume(voice, AudioChecks.Clamp(volume));
        Raylib.PlaySound(voice);
    }

    /// How many raylib sounds back this one: 0 when it is silent, else the sound plus its aliases.
    internal int VoiceCount(SoundHandle sound)
    {
        AudioChecks.CheckHandle(sound, names);
        if (disposed || !sounds[sound.Index].Valid) return 0;
        return 1 + sounds[sound.Index].Aliases.Count;
    }

    /// A free voice if there is one, else a new alias while the pool has room, else the next busy voice in turn.
    static Sound PickVoice(Loaded loaded)
    {
        if (!Raylib.IsSoundPlaying(loaded.Sound)) return loaded.Sound;
        foreach (var alias in loaded.Aliases)
            if (!Raylib.IsSoundPlaying(alias)) return alias;
        if (loaded.Aliases.Count < MaxAliasesPerSound)
        {
            // Safe only because loaded.Sound is valid: aliasing an invalid sound crashes raylib.
            var alias = Raylib.LoadSoundAlias(loaded.Sound);
            if (Raylib.IsSoundValid(alias))
            {
                loaded.Aliases.Add(alias);
                return alias;
            }
        }
        int voices = loaded.Aliases.Count + 1;
        int pick = loaded.NextToSteal % voices;
        loaded.NextToSteal = (pick + 1) % voices;
        return pick == 0 ? loaded.Sound : loaded.Aliases[pick - 1];
    }

    public MusicHandle LoadMusic(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(clip);
        var track = new Track();
        if (IsReady) LoadStream(clip, track);
        trackNames.Add(clip.name);
        tracks.Add(track);
        return new MusicHandle(trackNames.Count - 1, clip.name);
    }

    unsafe void LoadStream(AudioClip clip, Track track)
    {
        var bytes = WaveFile.Encode(clip.Samples, clip.SampleRate);
        track.File = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, track.File, bytes.Length);
        var type = ".wav"u8;
        sbyte* fileType = stackalloc sbyte[type.Length + 1];
        for (int i = 0; i < type.Length; i++) fileType[i] = (sbyte)type[i];
        fileType[type.Length] = 0;
        track.Music = Raylib.LoadMusicStreamFromMemory(fileType, (byte*)track.File, bytes.Length);
        track.Valid = Raylib.IsMusicValid(track.Music);
        if (track.Valid) track.Music.Looping = true;
        else
        {
            Marshal.FreeHGlobal(track.File);
            track.File = IntPtr.Zero;
            log.Error($"audio: could not load music '{clip.name}', it stays silent");
        }
    }

    Track? Playable(MusicHandle music)
    {
        AudioChecks.CheckHandle(music, trackNames);
        return disposed || !tracks[music.Index].Valid ? null : tracks[music.Index];
    }

    public void PlayMusic(MusicHandle music, float volume)
    {
        if (Playable(music) is not { } track) return;
        Raylib.SetMusicVolume(track.Music, AudioChecks.Clamp(volume));
        if (!Raylib.IsMusicStreamPlaying(track.Music)) Raylib.PlayMusicStream(track.Music);
    }

    public void UpdateMusic(MusicHandle music, float volume)
    {
        if (Playable(music) is not { } track || !Raylib.IsMusicStreamPlaying(track.Music)) return;
        Raylib.SetMusicVolume(track.Music, AudioChecks.Clamp(volume));
        Raylib.UpdateMusicStream(track.Music);
    }

    public void StopMusic(MusicHandle music)
    {
        if (Playable(music) is { } track) Raylib.StopMusicStream(track.Music);
    }

    public bool IsMusicPlaying(MusicHandle music) => Playable(music) is { } track && Raylib.IsMusicStreamPlaying(track.Music);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var track in tracks)
        {
            if (!track.Valid) continue;
            Raylib.UnloadMusicStream(track.Music);
            Marshal.FreeHGlobal(track.File);
        }
        tracks.Clear();
        foreach (var loaded in sounds)
        {
            if (!loaded.Valid) continue;
            // Aliases go first: they borrow the sound's samples.
            foreach (var alias in loaded.Aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(loaded.Sound);
        }
        sounds.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
    }
}
