// The first fights' hint: one line naming the moves a player has not yet made ("hold up: jump · hold down:
// shield · push and let go: power"), until each has been done once by a human fighter. What has been done is
// stored, so the hint stays gone after a restart. Never shown headless nor when two computers fight.
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Weapons;

namespace Limbclash.Feel;

public sealed class FirstFightHints : Component
{
    /// The moves, a bit each, as stored under "hints".
    public const int Jump = 1, Shield = 2, Power = 4, All = Jump | Shield | Power;

    TextMesh? mesh;
    PlayerDirection[] humans = Array.Empty<PlayerDirection>();
    WeaponController[] weapons = Array.Empty<WeaponController>();
    int done, shownFor = -1;
    int jumps, shields, powers;

    public int Done => done;

    protected override void Start()
    {
        mesh = GetComponent<TextMesh>();
        done = PlayerPrefs.GetInt(SettingsKeys.Hints, SettingsKeys.HintsDefault) & All;
        var state = GameStateLookup.Find(Runtime);
        bool wanted = Runtime.drawn && FightTexts.Of(state) != FightTexts.Sides.Computers && state is not { Survival: true };
        if (!wanted || done == All)
        {
            Hide();
            enabled = false;
            return;
        }
        Show();
    }

    // After every start: only then does each steering know whether a computer drives it.
    void FindHumans()
    {
        found = true;
        humans = FindObjectsOfType<PlayerDirection>().Where(p => !p.AI && !p.AiMaster && p.IsHuman).ToArray();
        weapons = FindObjectsOfType<WeaponController>().Where(w => humans.Any(h => h.PlayerOneOrTwo == w.PlayerOneOrTwo)).ToArray();
        Count(out jumps, out shields, out powers);
    }

    bool found;

    void Count(out int j, out int s, out int p)
    {
        j = s = p = 0;
        foreach (var h in humans) { j += h.Jumps; s += h.Shields; }
        foreach (var w in weapons) p += w.PowersFired;
    }

    protected override void FixedUpdate()
    {
        if (mesh is null) return;
        if (!found) { FindHumans(); return; }
        Count(out int j, out int s, out int p);
        int now = done;
        if (j > jumps) now |= Jump;
        if (s > shields) now |= Shield;
        if (p > powers) now |= Power;
        (jumps, shields, powers) = (j, s, p);
        if (now != done)
        {
            done = now;
            PlayerPrefs.SetInt(SettingsKeys.Hints, done);
        }
        Show();
        if (done == All) enabled = false;
    }

    void Hide()
    {
        if (GetComponent<TextMesh>() is { } m) m.text = "";
    }

    void Show()
    {
        if (mesh is null || shownFor == done) return;
        shownFor = done;
        var table = LocalizationManager.GetInstance(Runtime);
        var parts = new List<string>(3);
        if ((done & Jump) == 0) parts.Add(table.Text(FightTexts.HintJump));
        if ((done & Shield) == 0) parts.Add(table.Text(FightTexts.HintShield));
        if ((done & Power) == 0) parts.Add(table.Text(FightTexts.HintPower));
        mesh.text = string.Join(FightTexts.HintSeparator, parts);
    }
}
