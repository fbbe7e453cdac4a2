// A component that hears a press and a lift on its user-interface image.
namespace Limbclash.Engine;

public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
