// An accessory object of the red fighter.
namespace Limbclash.Menus;

public sealed class SkinRouge : AccessorySkin
{
    public override bool Blue => false;
}
