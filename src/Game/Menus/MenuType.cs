// Marks a menu panel that the mode buttons show or hide by its object name.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class MenuType : Component
{
}
