// Plays clips on its object: one-shots with a volume scale, or its own clip. The listener volume of the
// device scales everything.
namespace Limbclash.Engine;

public sealed class AudioSource : Component
{
    public AudioClip? clip;
    /// 0–1.
    public float volume = 1f;
    public bool mute;
    public bool playOnAwake;

    protected internal override void Awake() { if (playOnAwake && clip != null) Play(); }

    public void Play() { if (clip != null) PlayOneShot(clip, 1f); }

    public void PlayOneShot(AudioClip sound, float volumeScale = 1f)
    {
        if (mute || sound is null) return;
        Runtime.PlaySound(sound, Math.Clamp(volume * volumeScale, 0f, 1f));
    }
}
