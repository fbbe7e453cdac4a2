// A weapon picture of the blue side in the menu, shown when its number is the blue weapon.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class ArmeBleu : Component
{
    public int num;
}
