// Plays a clip on the shared sound source each time its object is switched on: a blast's boom, heard at the
// game's volume like every other effect.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class SoundOnEnable : Component
{
    public AudioClip? clip;
    public float volume = 1f;

    protected override void OnEnable()
    {
        if (clip is null) return;
        Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>()?.PlayOneShot(clip, volume);
    }
}
