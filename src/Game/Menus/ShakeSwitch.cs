// The shake button of the title screen, beside sound and music: a touch flips the stored "shake", which the fight
// reads when it starts (1 the screen shakes on hits, 0 it stays still); its lit or struck-out mark shows which.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Menus;

public sealed class ShakeSwitch : Component
{
    public const string ObjectName = "Shake switch";

    /// The marks shown while the shake is on and while it is off.
    public GameObject? shake_on;
    public GameObject? shake_off;

    GameManager? state;

    /// The stored switch: anything but 0 is on, as the fight reads it.
    public bool isOn => PlayerPrefs.GetInt(SettingsKeys.Shake, SettingsKeys.ShakeDefault) != 0;

    protected override void Awake()
    {
        state = GameManager.For(Runtime);
        if (state != null) state.Touched += Answer;
        Show();
    }

    protected override void OnDestroy()
    {
        if (state != null) state.Touched -= Answer;
    }

    void Answer(string name, string tag)
    {
        if (name != ObjectName) return;
        PlayerPrefs.SetInt(SettingsKeys.Shake, isOn ? 0 : 1);
        Show();
    }

    void Show()
    {
        bool on = isOn;
        if (shake_on != null && shake_on.activeSelf != on) shake_on.SetActive(on);
        if (shake_off != null && shake_off.activeSelf == on) shake_off.SetActive(!on);
    }
}
