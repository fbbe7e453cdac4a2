// A component that hears a pointer dragged after it pressed its user-interface image.
namespace Limbclash.Engine;

public interface IDragHandler { void OnDrag(PointerEventData eventData); }
