// The menu scene's first look: the title screen, or the selection screen when the state comes back with it open.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Menus;

public sealed class MenuOpening : Component
{
    protected override void Start() => GameManager.For(Runtime)?.OpenSelectionScreen();
}
