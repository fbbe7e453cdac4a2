// What a weapon's build gives the roster for one side: its own objects, in the roster's order for its index,
// and the objects it keeps outside them (pools of arrows, bombs, ink…), destroyed on a side that did not get it.
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public sealed record WeaponParts(GameObject[] Objects, GameObject[]? Extras = null)
{
    public static WeaponParts Of(params GameObject[] objects) => new(objects);
}
