// The music button of the title screen: a touch flips the stored music switch, which silences every sound of the
// game or brings it back; the music component's on and off marks show which.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Platform;

namespace Limbclash.Menus;

public sealed class MusicSwitch : Component
{
    public const string ObjectName = "Music switch";

    GameManager? state;

    protected override void Awake()
    {
        state = GameManager.For(Runtime);
        if (state != null) state.Touched += Answer;
    }

    protected override void OnDestroy()
    {
        if (state != null) state.Touched -= Answer;
    }

    void Answer(string name, string tag)
    {
        if (name != ObjectName || state?.GetComponent<MusicManager>() is not { } music) return;
        music.setMusic(PlayerPrefs.GetInt(SettingsKeys.Music, SettingsKeys.MusicCreatedAs) == 1 ? 0 : 1);
    }
}
