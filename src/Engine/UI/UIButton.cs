// A clickable user-interface element: a click (press and lift over it) runs its listeners in the order added.
// Put it on an object whose image, or a child's, receives pointer events.
namespace Limbclash.Engine;

public sealed class UIButton : Component, IPointerClickHandler
{
    /// Off, clicks do nothing.
    public bool interactable = true;

    readonly List<Action> listeners = new();

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// Runs the listeners as a click does.
    public void Click()
    {
        if (!interactable) return;
        foreach (var listener in listeners.ToArray()) listener();
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected internal override void OnCopied() => listeners.Clear();
}
