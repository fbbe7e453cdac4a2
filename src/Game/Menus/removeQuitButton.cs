// Takes its own object away for good once the quit indicator is no longer active.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class removeQuitButton : Component
{
    public GameObject? IndiCQuit;

    protected override void Update()
    {
        if (IndiCQuit is { activeInHierarchy: false }) gameObject.SetActive(false);
    }
}
