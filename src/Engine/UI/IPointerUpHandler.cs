// A component that hears the pointer lifted after it pressed its user-interface image.
namespace Limbclash.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
