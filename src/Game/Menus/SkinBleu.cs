// An accessory object of the blue fighter.
namespace Limbclash.Menus;

public sealed class SkinBleu : AccessorySkin
{
    public override bool Blue => true;
}
