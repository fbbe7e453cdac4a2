// Input checks shared by the audio devices, so both accept and refuse exactly the same things.
namespace Limbclash.Engine;

static class AudioChecks
{
    /// Volumes live in [0, 1]; NaN is taken as silence rather than passed to the mixer.
    public static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    public static void CheckLoad(string name, float[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) throw new ArgumentException($"sound '{name}' has no samples", nameof(samples));
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
    }

    /// A handle from another device, or a default one, is a wiring fault: fail at once instead of playing the wrong sound.
    public static void CheckHandle(SoundHandle sound, IReadOnlyList<string> names)
    {
        if (sound.Name is null || sound.Index < 0 || sound.Index >= names.Count || names[sound.Index] != sound.Name)
            throw new ArgumentException($"sound handle {sound} was not issued by this device", nameof(sound));
    }

    public static void CheckHandle(MusicHandle music, IReadOnlyList<string> names)
    {
        if (music.Name is null || music.Index < 0 || music.Index >= names.Count || names[music.Index] != music.Name)
            throw new ArgumentException($"music handle {music} was not issued by this device", nameof(music));
    }
}
