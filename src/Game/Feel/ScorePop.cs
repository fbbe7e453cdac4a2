// One side's match score on screen: it shows the new count on the step the fight is won, and pops (grows and
// settles back) as it does. The stored counting is the game state's; this only shows it.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Feel;

public sealed class ScorePop : Component
{
    /// The red side's count (`DroiteVictory`) instead of the blue side's.
    public bool red;

    TextMesh? mesh;
    GameManager? state;
    int shown = -1;
    float popAge = float.PositiveInfinity;
    float restSize = 1;

    public int Shown => shown;
    /// The text's size now against its own: above 1 while it pops.
    public float Scale => mesh is null ? 1 : mesh.characterSize / restSize;

    protected override void Awake()
    {
        mesh = GetComponent<TextMesh>();
        state = GameStateLookup.Find(Runtime);
        if (mesh != null) restSize = mesh.characterSize;
    }

    protected override void FixedUpdate() => Read(pop: true);

    protected override void Update()
    {
        Read(pop: true);
        if (popAge >= FeelTuning.ScorePopSeconds) return;
        popAge += MathF.Max(0, Time.deltaTime);
        float k = Math.Clamp(popAge / FeelTuning.ScorePopSeconds, 0, 1);
        // The text grows rather than its object, whose scale the on-screen anchor keeps.
        if (mesh != null) mesh.characterSize = restSize * (1 + (FeelTuning.ScorePopScale - 1) * (1 - k) * (1 - k));
    }

    void Read(bool pop)
    {
        if (mesh is null || state is null) return;
        int count = red ? state.DroiteVictory : state.GaucheVictory;
        if (count == shown) return;
        // The first reading is the score the fight began with: no pop for it.
        if (shown >= 0 && pop) popAge = 0;
        shown = count;
        mesh.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
