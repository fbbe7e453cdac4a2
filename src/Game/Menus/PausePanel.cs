// The fight's pause: Esc (or the pad's Start) stops the fight under a panel that offers to resume, to change
// weapons, to go back to the menu or to quit. The menu's touch handler answers its change-weapons and back
// buttons; the panel answers its own two and lifts the pause whenever a scene change is on its way.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Platform;

namespace Limbclash.Menus;

public sealed class PausePanel : Component
{
    public GameObject? panel;
    public GameManager? state;

    public bool isOpen => panel is { activeSelf: true };

    protected override void Awake()
    {
        if (state != null) state.Touched += Answer;
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (state != null) state.Touched -= Answer;
    }

    protected override void Update()
    {
        // A fight scene only: the panel goes with the fight, and the pause with it.
        if (isOpen && !InFight()) Close();
        // The host's questions restore the time scale when they close: the pause holds while the panel is up.
        if (isOpen && Time.timeScale != 0f && !HostCovered()) Time.timeScale = 0f;
    }

    public void Toggle()
    {
        if (isOpen) Close();
        else if (InFight())
        {
            panel?.SetActive(true);
            Time.timeScale = 0f;
        }
    }

    public void Close()
    {
        if (!isOpen) return;
        panel?.SetActive(false);
        Time.timeScale = 1f;
    }

    void Answer(string name, string tag)
    {
        if (!isOpen) return;
        if (name == ObjectNames.PauseQuit)
        {
            Constant.For(Runtime)?.exit();
            return;
        }
        if (name is ObjectNames.PauseResume or ObjectNames.Weaponize || tag == Tags.Home) Close();
    }

    // The practice ground pauses like a fight: its way back to the menu is the panel.
    bool InFight() => SceneManager.activeScene?.name is FightScene.Name or "duel" or PracticeScene.Name;

    bool HostCovered()
    {
        foreach (var d in FindObjectsOfType<ConfirmDialog>()) if (d.isOpen) return true;
        foreach (var v in FindObjectsOfType<RewardVideo>()) if (v.isOpen) return true;
        return false;
    }
}
