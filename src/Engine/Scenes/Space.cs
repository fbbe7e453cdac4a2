// Whether a move runs along an object's own axes or the world's.
namespace Limbclash.Engine;

public enum Space { Self, World }
