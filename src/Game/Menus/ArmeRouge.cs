// A weapon picture of the red side in the menu, shown when its number is the red weapon.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class ArmeRouge : Component
{
    public int num;
}
