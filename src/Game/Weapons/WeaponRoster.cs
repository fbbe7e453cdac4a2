// The roster: every weapon index, 0 (random) to 31, with the weapon it names, the component that drives it, the
// objects the arming switches on for each side, the objects of the weapon that lie outside its own (destroyed on
// a side that did not get it) and the menu's name for it on each side.
using System.Collections.Immutable;
using Limbclash.Engine;

namespace Limbclash.Weapons;

/// <summary>
/// Serves as the lookup table for `weaponChoose`, which reads an entry by position, so an entry's
/// place in `Entries` must equal its index. `Arm` walks `First` to `Last` and switches on the
/// objects of the index that `Gets` matches: a random pick of 6 selects index 7, the bow. `NoPick`
/// is 31, which would match only index 32, beyond `Last`, so a side with a fixed choice gets
/// nothing extra. A new weapon needs its entry at the end, with `Last` and `Picks` raised together,
/// and if it has extra objects its index must join `ExtrasOrder`, since the removal loop visits
/// only those indices.
/// </summary>
public static class WeaponRoster
{
    /// <summary>
    /// The objects are given as functions of `weaponChoose` because the table is static while the
    /// objects belong to one scene. `Arm` calls `BuildWeapon` first and `Blue` or `Red` after it,
    /// so the fields are read once they have been filled. A null inside the returned array is
    /// skipped, and when no object is left the side fights unarmed with a log line. A null
    /// `BlueExtra` or `RedExtra` means nothing to remove, and so does a null result. Mind the
    /// order: objects go blue then red, but menu texts go red then blue, and swapped strings still
    /// compile; index 2 has "大锤" for red and "锤" for blue.
    /// </summary>
    public sealed record Entry(
        int Index, string Weapon, string Component,
        Func<weaponChoose, GameObject?[]> Blue, Func<weaponChoose, GameObject?[]> Red,
        Func<weaponChoose, GameObject?[]?>? BlueExtra, Func<weaponChoose, GameObject?[]?>? RedExtra,
        string MenuTextRed, string MenuTextBlue);

    /// Index 0 is the random choice; 1 to 31 are the weapons.
    public const int Random = 0, First = 1, Last = 31;
    /// A random pick is drawn in [0, `Picks`) and selects index pick + 1; `NoPick` matches no weapon.
    public const int Picks = 31, NoPick = 31;

    /// By index: Entries[i].Index == i.
    public static readonly ImmutableArray<Entry> Entries =
    [
        new(0, "random", "", w => Array.Empty<GameObject?>(), w => Array.Empty<GameObject?>(), null, null, "随机", "随机"),
        new(1, "sword", "Sword", w => new[] { w.Sword1 }, w => new[] { w.Sword2 }, null, null, "剑", "剑"),
        new(2, "hammer", "Hammer", w => new[] { w.Marteau11, w.Marteau1 }, w => new[] { w.Marteau22, w.Marteau2 }, null, null, "大锤", "锤"),
        new(3, "grappling hook", "grappin", w => new[] { w.Grappin1, w.Grappin11 }, w => new[] { w.Grappin2, w.Grappin22 }, null, null, "抓钩", "抓钩枪"),
        new(4, "gun", "Gun", w => new[] { w.Shoot1 }, w => new[] { w.Shoot2 }, null, null, "枪", "枪"),
        new(5, "sceptre", "Baguette", w => new[] { w.Baguette11, w.Baguette1 }, w => new[] { w.Baguette22, w.Baguette2 }, null, null, "权杖", "权杖"),
        new(6, "flail", "Yoyo", w => new[] { w.Yoyo1 }, w => new[] { w.Yoyo2 }, null, null, "链枷", "连枷"),
        new(7, "bow", "Arc", w => new[] { w.Arc1 }, w => new[] { w.Arc2 }, w => w.FlecheBLeu, w => w.FlecheRouge, "弓", "弓"),
        new(8, "boomerang", "Boomerang", w => new[] { w.Boot1, w.Boot11 }, w => new[] { w.Boot2, w.Boot22 }, null, null, "飞镖", "回旋镖"),
        new(9, "glove", "Gauntlet", w => new[] { w.Punch1, w.Punch11 }, w => new[] { w.Punch22, w.Punch2 }, null, null, "手套", "铁手套"),
        new(10, "ice cream", "IceCream", w => new[] { w.IceCream1 }, w => new[] { w.IceCream2 }, null, null, "冰激凌", "冰淇淋"),
        new(11, "boots", "Boot", w => new[] { w.Chaussure1, w.Chaussure11 }, w => new[] { w.Chaussure2, w.Chaussure22 }, null, null, "靴子", "靴子"),
        new(12, "dagger", "Knife", w => new[] { w.Knife1 }, w => new[] { w.Knife2 }, null, null, "匕首", "匕首"),
        new(13, "guitar", "Guitarre", w => new[] { w.Guitare1 }, w => new[] { w.Guitare2 }, null, null, "吉他", "吉他"),
        new(14, "katana", "katana", w => new[] { w.Katana1 }, w => new[] { w.Katana2 }, null, null, "太刀", "太刀"),
        new(15, "bomb", "bomb", w => new[] { w.Bomb1 }, w => new[] { w.Bomb2 }, w => w.BombBleu, w => w.BombRouge, "炸弹", "炸弹"),
        new(16, "portal gun", "PortalGun", w => new[] { w.PortalGun1 }, w => new[] { w.PortalGun2 }, w => w.PortalBleu, w => w.PortalRouge, "传送枪", "传送枪"),
        new(17, "scythe", "Faux", w => new[] { w.Faux1 }, w => new[] { w.Faux2 }, null, null, "镰刀", "镰刀"),
        new(18, "circular saw", "SCi", w => new[] { w.Scie1, w.Scie11 }, w => new[] { w.Scie2, w.Scie22 }, null, null, "圆锯", "圆锯"),
        new(19, "axe", "Hache", w => new[] { w.Hache1 }, w => new[] { w.Hache2 }, null, null, "斧头", "斧头"),
        new(20, "lance", "Lance", w => new[] { w.Lance1 }, w => new[] { w.Lance2 }, null, null, "长枪", "长矛"),
        new(21, "sniper rifle", "Sniper", w => new[] { w.Sniper1 }, w => new[] { w.Sniper2 }, null, null, "狙击枪", "狙击枪"),
        new(22, "shield", "Bouclier", w => new[] { w.Bouclier1 }, w => new[] { w.Bouclier2 }, null, null, "盾牌", "盾牌"),
        new(23, "infinity gauntlet", "InfinityGauntlet", w => new[] { w.Gauntlet1 }, w => new[] { w.Gauntlet2 }, null, null, "无限手套", "无限手套"),
        new(24, "spear", "Lancier", w => new[] { w.Spear11, w.Spear1 }, w => new[] { w.Spear22, w.Spear2 }, null, null, "矛", "矛"),
        new(25, "lightsaber", "lightsab", w => new[] { w.Lightsaber1, w.Lightsaber11 }, w => new[] { w.Lightsaber2, w.Lightsaber22 }, w => w.LightSaberBleu, w => w.LightSaberRouge, "光剑", "光剑"),
        new(26, "bazooka", "Bazouka", w => new[] { w.Bazouka1 }, w => new[] { w.Bazouka2 }, null, null, "火箭炮", "火箭筒"),
        new(27, "pickaxe", "Pioche", w => new[] { w.Pioche11, w.Pioche1 }, w => new[] { w.Pioche22, w.Pioche2 }, w => w.PiocheBleu, w => w.PiocheRouge, "镐子", "镐"),
        new(28, "shuriken", "Shuriken", w => new[] { w.Shuriken1 }, w => new[] { w.Shuriken2 }, null, null, "飞镖", "飞镖"),
        new(29, "iron arm", "IronHand", w => new[] { w.IronHand1 }, w => new[] { w.IronHand2 }, null, null, "铁臂", "铁拳"),
        new(30, "paintbrush", "Pinceau", w => new[] { w.Pinceau11, w.Pinceau1 }, w => new[] { w.Pinceau22, w.Pinceau2 }, w => w.EncreBleu, w => w.EncreRouge, "画笔", "画笔"),
        new(31, "electric battle axe", "DoubleAxe", w => new[] { w.electricAxe11, w.electricAxe1 }, w => new[] { w.electricAxe22, w.electricAxe2 }, w => w.ThorBleu, w => w.ThorRouge, "战斧", "战斧"),
    ];

    /// The weapons with extra objects, in the order their extras are removed.
    public static readonly ImmutableArray<int> ExtrasOrder = [ 7, 15, 27, 16, 25, 30, 31 ];
}
