// The root of a screen-space overlay of user-interface elements.
namespace Limbclash.Engine;

/// Marks the root of a screen-space overlay. Higher sorting orders draw on top.
public sealed class Canvas : Component
{
    public int sortingOrder;
}
