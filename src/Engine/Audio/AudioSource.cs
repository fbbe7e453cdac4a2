// Plays clips on its object: one-shots with a volume scale, or its own clip. A looping source plays its clip as a
// music stream, which follows the source's volume and is fed once per frame. The listener volume of the device
// scales everything.
namespace Limbclash.Engine;

public sealed class AudioSource : Component
{
    public AudioClip? clip;
    /// 0–1.
    public float volume = 1f;
    public bool mute;
    /// One-shot sources play their clip when created; looping ones when they start, so that a copy removed at its
    /// creation (a scene's spare game state) never starts a second track.
    public bool playOnAwake;
    /// The clip loops as a stream until stopped: music.
    public bool loop;

    MusicHandle? music;
    IAudioDevice? musicDevice;

    protected internal override void Awake() { if (playOnAwake && !loop && clip != null) Play(); }

    protected internal override void Start() { if (playOnAwake && loop && clip != null) Play(); }

    /// True while a looping clip plays.
    public bool isPlaying => music is { } m && musicDevice is { } d && d.IsMusicPlaying(m);

    public void Play()
    {
        if (clip is null) return;
        if (!loop)
        {
            PlayOneShot(clip, 1f);
            return;
        }
        var device = Runtime.audio;
        if (music is null || musicDevice != device || music.Value.Name != clip.name)
        {
            Stop();
            music = device.LoadMusic(clip);
            musicDevice = device;
        }
        device.PlayMusic(music.Value, Heard);
    }

    public void Stop()
    {
        if (music is { } m && musicDevice is { } d) d.StopMusic(m);
    }

    public void PlayOneShot(AudioClip sound, float volumeScale = 1f)
    {
        if (mute || sound is null) return;
        Runtime.PlaySound(sound, Math.Clamp(volume * volumeScale, 0f, 1f));
    }

    float Heard => mute ? 0f : Math.Clamp(volume, 0f, 1f);

    // After every frame's updates, so a volume set this frame is heard this frame.
    protected internal override void LateUpdate()
    {
        if (music is { } m && musicDevice is { } d) d.UpdateMusic(m, Heard);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnCopied()
    {
        music = null;
        musicDevice = null;
    }
}
