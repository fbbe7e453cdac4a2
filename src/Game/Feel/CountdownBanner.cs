// "3 · 2 · 1 · FIGHT" over the set-up's hold: the numbers share the countdown's steps, "FIGHT" stays a moment
// after the fighters are released. It reads the set-up's count and changes nothing of it.
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Feel;

public sealed class CountdownBanner : Component
{
    public GameBegin? begin;

    TextMesh? mesh;
    int start = -1, sinceRelease = -1;
    string fight = "FIGHT";
    static readonly string[] Numbers = { "1", "2", "3" };

    protected override void Awake()
    {
        mesh = GetComponent<TextMesh>();
        fight = LocalizationManager.GetInstance(Runtime).Text(FightTexts.Fight);
        Show();
    }

    protected override void FixedUpdate() => Show();

    /// The word for `count` steps left of a hold of `start`: "3", "2", "1", then "FIGHT" from the release.
    public static int Third(int count, int start)
    {
        if (start <= 2 || count <= 1) return 0;
        // Released when the count comes down to 1: the hold is start − 1 steps, shared in three.
        float left = (count - 1) / (float)(start - 1);
        return left > 2f / 3 ? 3 : left > 1f / 3 ? 2 : 1;
    }

    void Show()
    {
        if (mesh is null || begin is null) return;
        if (start < 0) start = begin.count;
        int third = Third(begin.count, start);
        string text;
        if (third > 0) text = Numbers[third - 1];
        else
        {
            if (start <= 2) { mesh.text = ""; return; }
            sinceRelease++;
            text = sinceRelease < FeelTuning.FightWordSteps ? fight : "";
        }
        if (mesh.text != text) mesh.text = text;
    }
}
