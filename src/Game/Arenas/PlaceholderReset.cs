// The holder of a placeholder and the real object it turns into, sent out again and again by a dropper: each time
// the holder comes back it shows the placeholder again and hides the real object until the swap.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class PlaceholderReset : Component
{
    /// The placeholder, whose `appTimeOrCol` names the real object.
    public appTimeOrCol? Placeholder;

    protected override void OnEnable()
    {
        if (Placeholder is null) return;
        Placeholder.ObjectApparaitre?.SetActive(false);
        Placeholder.gameObject.SetActive(true);
    }
}
