// The name beside a health bar: "YOU" and "CPU L5" against the computer, "P1" and "P2" between two players.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Feel;

public sealed class BarLabel : Component
{
    public bool red;

    protected override void Start()
    {
        if (GetComponent<TextMesh>() is { } mesh) mesh.text = FightTexts.BarLabel(Runtime, GameStateLookup.Find(Runtime), red);
    }
}
