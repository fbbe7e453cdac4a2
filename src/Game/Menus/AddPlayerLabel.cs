// The survival button that brings in a second player is also the way back to one: its words say which a press
// does now ("Add player 2" or "Remove player 2"), in the interface's language.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Menus;

public sealed class AddPlayerLabel : Component
{
    public const string AddKey = "menu.addplayer", RemoveKey = "menu.removeplayer";

    /// The button's label, whose key this sets.
    public LocalizationText? label;

    protected override void Update()
    {
        if (label is null) return;
        var key = GameManager.For(Runtime) is { TwoPlayerSurvival: true } ? RemoveKey : AddKey;
        if (label.key != key) label.key = key;
    }
}
