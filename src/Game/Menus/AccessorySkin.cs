// One accessory object of a side, in the menu (a preview) or on a fighter: its number, its unlock group and
// whether it may be worn. It has no behaviour of its own; the skin manager, the menu and the roster read it.
using Limbclash.Engine;

namespace Limbclash.Menus;

public abstract class AccessorySkin : Component
{
    /// Accessory number 0–29: shown when it equals the side's `AccesorieB` / `AccesorieR`, armed in the fight.
    public int num;
    /// The group: the bit of the unlocked-skin mask that frees it.
    public int UnlockNum;
    /// May be worn: derived from the mask at run time, false until then.
    public bool Accessible;

    /// The blue side's (`SkinBleu`) or the red side's (`SkinRouge`).
    public abstract bool Blue { get; }

    /// The accessory is on screen: its object is active and its sprite drawn.
    public bool Shown => gameObject.activeInHierarchy && GetComponent<SpriteRenderer>() is { enabled: true };
}
