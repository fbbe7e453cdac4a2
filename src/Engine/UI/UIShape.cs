// The plain shapes a user-interface image can fill its rectangle with.
namespace Limbclash.Engine;

public enum UIShape { Rectangle, RoundedRectangle, Circle, Ring }
