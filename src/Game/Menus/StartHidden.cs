// Takes its object away after its first step: an overlay created once at the scene's start, so the next showing
// finds it already created and fades it in.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class StartHidden : Component
{
    protected override void FixedUpdate()
    {
        gameObject.SetActive(false);
        enabled = false;
    }
}
