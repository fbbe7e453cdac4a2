// The stored music switch: "music" 1 plays every sound of the game at full listener volume, 0 silences them all,
// and the matching on/off indicator shows. Created as 1 on the first start, remembered across starts.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class MusicManager : Component
{
    public GameObject? music_on;
    public GameObject? music_off;

    protected override void Awake()
    {
        if (!PlayerPrefs.HasKey(SettingsKeys.Music)) PlayerPrefs.SetInt(SettingsKeys.Music, SettingsKeys.MusicCreatedAs);
    }

    protected override void Update()
    {
        switch (PlayerPrefs.GetInt(SettingsKeys.Music, 0))
        {
            case 1:
                Audio.MasterVolume = 1f;
                music_on?.SetActive(true);
                music_off?.SetActive(false);
                break;
            case 0:
                Audio.MasterVolume = 0f;
                music_on?.SetActive(false);
                music_off?.SetActive(true);
                break;
            // Any other value leaves the listener and the indicators as they are.
        }
    }

    /// Bound to the on (1) and off (0) buttons.
    public void setMusic(int num) => PlayerPrefs.SetInt(SettingsKeys.Music, num);
}
