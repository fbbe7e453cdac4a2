// Keeps a button active exactly while another object is active in the hierarchy.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class HideReturn : Component
{
    public GameObject? button;
    public GameObject? reference;

    protected override void Update()
    {
        if (button is null || reference is null) return;
        bool shown = reference.activeInHierarchy;
        if (button.activeSelf != shown) button.SetActive(shown);
    }
}
