// A component that hears a pointer pressed on its user-interface image.
namespace Limbclash.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
