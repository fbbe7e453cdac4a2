// The volume values a scene editor would hold for the game state and the music: one place, so that every way a
// fight opens (the menu, `play`, `sim`) starts with sound on.
namespace Limbclash.Content;

public static class SoundSettings
{
    /// The game volume restored when sound is switched back on: full. Units: a factor 0–1.
    public const float VolumeMax = 1f;
    /// Sound is on at every start; `Volume` is not stored. Units: a factor 0–1.
    public const float VolumeStart = VolumeMax;
    /// The music source plays at the game volume divided by this, under the effects. Never 0.
    public const float MusicVolumexD = 2.5f;
}
