// The name beside a health bar: "YOU" and "CPU L5" against the computer, "P1" and "P2" between two players. The
// player's tag under the bar ("1P", "2P") is drawn only for a side a human steers.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Feel;

public sealed class BarLabel : Component
{
    public bool red;
    /// The "1P" or "2P" tag that flashes under the bar after a hit.
    public SpriteRenderer? playerTag;

    protected override void Start()
    {
        var state = GameStateLookup.Find(Runtime);
        if (GetComponent<TextMesh>() is { } mesh) mesh.text = FightTexts.BarLabel(Runtime, state, red);
        if (playerTag != null) playerTag.enabled = !FightTexts.IsComputer(state, red);
    }
}
