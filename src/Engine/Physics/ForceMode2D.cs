// Whether a push is a force over the step or an impulse at once.
namespace Limbclash.Engine;

public enum ForceMode2D { Force, Impulse }
