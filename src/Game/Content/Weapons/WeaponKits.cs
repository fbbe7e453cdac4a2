// The weapons that can be built, by roster index: each family file's build function for one side. The fight
// builds only the weapons its roster arms; scenes and tests build through the same table. `Assign` puts what a
// build made into the roster's fields for its index, so the roster switches on and clears what it always did.
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class WeaponKits
{
    /// Index → build. An index missing here is not built yet: a side that gets it fights unarmed.
    static readonly Dictionary<int, Func<WeaponSide, WeaponParts>> builds = new()
    {
        [1] = SwordWeapons.Sword,
        [4] = ShooterWeapons.Gun,
        [7] = ShooterWeapons.Bow,
        [15] = GadgetWeapons.Bomb,
        [16] = GadgetWeapons.PortalGun,
        [21] = ShooterWeapons.Sniper,
        [26] = ShooterWeapons.Bazooka,
        [28] = ShooterWeapons.Shuriken,
        [12] = BladeWeapons.Dagger,
        [14] = BladeWeapons.Katana,
        [17] = BladeWeapons.Scythe,
        [18] = BladeWeapons.Saw,
        [19] = BladeWeapons.Axe,
        [20] = BladeWeapons.Lance,
        [24] = BladeWeapons.Spear,
        [2] = BluntWeapons.Hammer,
        [3] = SwingingWeapons.Hook,
        [5] = WandWeapons.Wand,
        [6] = SwingingWeapons.Flail,
        [8] = SwingingWeapons.Boomerang,
        [9] = PoweredHands.Glove,
        [10] = BluntWeapons.IceCream,
        [11] = ShieldWeapons.Boots,
        [13] = BluntWeapons.Guitar,
        [22] = ShieldWeapons.Shield,
        [23] = PoweredHands.Infinity,
        [25] = PoweredHands.Lightsaber,
        [27] = BluntWeapons.Pickaxe,
        [29] = PoweredHands.IronArm,
        [30] = BluntWeapons.Paintbrush,
        [31] = SwingingWeapons.ElectricAxe,
    };

    /// Weapons that no roster index selects, by name: met in the practice scene and the power scenario.
    static readonly Dictionary<string, Func<WeaponSide, WeaponParts>> unlisted = new()
    {
        ["two-player-sword"] = BluntWeapons.TwoPlayerSword,
        ["whip"] = SwingingWeapons.Whip,
    };

    public static bool IsBuilt(int index) => builds.ContainsKey(index);

    public static IReadOnlyCollection<int> BuiltIndices => builds.Keys;

    public static IReadOnlyCollection<string> UnlistedNames => unlisted.Keys;

    /// Builds weapon `index` for `side` (null when it is not built yet).
    public static WeaponParts? Build(int index, WeaponSide side) => builds.TryGetValue(index, out var build) ? build(side) : null;

    /// Builds the unlisted weapon `name` for `side` (null when there is none of that name).
    public static WeaponParts? BuildUnlisted(string name, WeaponSide side) => unlisted.TryGetValue(name, out var build) ? build(side) : null;

    /// A weapon named on the command line: a roster index (1–31), the roster's name for it ("katana", "grappling
    /// hook") or its component's name ("grappin"), or the name of an unlisted weapon ("whip"). Null when nothing
    /// matches.
    public static WeaponChoice? Resolve(string text)
    {
        var t = text.Trim();
        if (int.TryParse(t, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return n >= WeaponRoster.First && n <= WeaponRoster.Last ? new WeaponChoice(n, null, WeaponRoster.Entries[n].Component) : null;
        foreach (var e in WeaponRoster.Entries)
            if (e.Index != WeaponRoster.Random && (Same(e.Weapon, t) || Same(e.Component, t))) return new WeaponChoice(e.Index, null, e.Component);
        foreach (var name in unlisted.Keys)
            if (Same(name, t)) return new WeaponChoice(null, name, name);
        return null;
    }

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// Puts one side's objects and extras for `index` into the roster's fields.
    public static void Assign(weaponChoose w, int index, bool red, WeaponParts parts)
    {
        var o = parts.Objects;
        var x = parts.Extras;
        switch (index)
        {
            case 1: if (red) { w.Sword2 = At(o, 0); } else { w.Sword1 = At(o, 0); } break;   // sword
            case 2: if (red) { w.Marteau22 = At(o, 0); w.Marteau2 = At(o, 1); } else { w.Marteau11 = At(o, 0); w.Marteau1 = At(o, 1); } break;   // hammer
            case 3: if (red) { w.Grappin2 = At(o, 0); w.Grappin22 = At(o, 1); } else { w.Grappin1 = At(o, 0); w.Grappin11 = At(o, 1); } break;   // grappling hook
            case 4: if (red) { w.Shoot2 = At(o, 0); } else { w.Shoot1 = At(o, 0); } break;   // gun
            case 5: if (red) { w.Baguette22 = At(o, 0); w.Baguette2 = At(o, 1); } else { w.Baguette11 = At(o, 0); w.Baguette1 = At(o, 1); } break;   // sceptre
            case 6: if (red) { w.Yoyo2 = At(o, 0); } else { w.Yoyo1 = At(o, 0); } break;   // flail
            case 7: if (red) { w.Arc2 = At(o, 0); w.FlecheRouge = x; } else { w.Arc1 = At(o, 0); w.FlecheBLeu = x; } break;   // bow
            case 8: if (red) { w.Boot2 = At(o, 0); w.Boot22 = At(o, 1); } else { w.Boot1 = At(o, 0); w.Boot11 = At(o, 1); } break;   // boomerang
            case 9: if (red) { w.Punch22 = At(o, 0); w.Punch2 = At(o, 1); } else { w.Punch1 = At(o, 0); w.Punch11 = At(o, 1); } break;   // glove
            case 10: if (red) { w.IceCream2 = At(o, 0); } else { w.IceCream1 = At(o, 0); } break;   // ice cream
            case 11: if (red) { w.Chaussure2 = At(o, 0); w.Chaussure22 = At(o, 1); } else { w.Chaussure1 = At(o, 0); w.Chaussure11 = At(o, 1); } break;   // boots
            case 12: if (red) { w.Knife2 = At(o, 0); } else { w.Knife1 = At(o, 0); } break;   // dagger
            case 13: if (red) { w.Guitare2 = At(o, 0); } else { w.Guitare1 = At(o, 0); } break;   // guitar
            case 14: if (red) { w.Katana2 = At(o, 0); } else { w.Katana1 = At(o, 0); } break;   // katana
            case 15: if (red) { w.Bomb2 = At(o, 0); w.BombRouge = x; } else { w.Bomb1 = At(o, 0); w.BombBleu = x; } break;   // bomb
            case 16: if (red) { w.PortalGun2 = At(o, 0); w.PortalRouge = x; } else { w.PortalGun1 = At(o, 0); w.PortalBleu = x; } break;   // portal gun
            case 17: if (red) { w.Faux2 = At(o, 0); } else { w.Faux1 = At(o, 0); } break;   // scythe
            case 18: if (red) { w.Scie2 = At(o, 0); w.Scie22 = At(o, 1); } else { w.Scie1 = At(o, 0); w.Scie11 = At(o, 1); } break;   // circular saw
            case 19: if (red) { w.Hache2 = At(o, 0); } else { w.Hache1 = At(o, 0); } break;   // axe
            case 20: if (red) { w.Lance2 = At(o, 0); } else { w.Lance1 = At(o, 0); } break;   // lance
            case 21: if (red) { w.Sniper2 = At(o, 0); } else { w.Sniper1 = At(o, 0); } break;   // sniper rifle
            case 22: if (red) { w.Bouclier2 = At(o, 0); } else { w.Bouclier1 = At(o, 0); } break;   // shield
            case 23: if (red) { w.Gauntlet2 = At(o, 0); } else { w.Gauntlet1 = At(o, 0); } break;   // infinity gauntlet
            case 24: if (red) { w.Spear22 = At(o, 0); w.Spear2 = At(o, 1); } else { w.Spear11 = At(o, 0); w.Spear1 = At(o, 1); } break;   // spear
            case 25: if (red) { w.Lightsaber2 = At(o, 0); w.Lightsaber22 = At(o, 1); w.LightSaberRouge = x; } else { w.Lightsaber1 = At(o, 0); w.Lightsaber11 = At(o, 1); w.LightSaberBleu = x; } break;   // lightsaber
            case 26: if (red) { w.Bazouka2 = At(o, 0); } else { w.Bazouka1 = At(o, 0); } break;   // bazooka
            case 27: if (red) { w.Pioche22 = At(o, 0); w.Pioche2 = At(o, 1); w.PiocheRouge = x; } else { w.Pioche11 = At(o, 0); w.Pioche1 = At(o, 1); w.PiocheBleu = x; } break;   // pickaxe
            case 28: if (red) { w.Shuriken2 = At(o, 0); } else { w.Shuriken1 = At(o, 0); } break;   // shuriken
            case 29: if (red) { w.IronHand2 = At(o, 0); } else { w.IronHand1 = At(o, 0); } break;   // iron arm
            case 30: if (red) { w.Pinceau22 = At(o, 0); w.Pinceau2 = At(o, 1); w.EncreRouge = x; } else { w.Pinceau11 = At(o, 0); w.Pinceau1 = At(o, 1); w.EncreBleu = x; } break;   // paintbrush
            case 31: if (red) { w.electricAxe22 = At(o, 0); w.electricAxe2 = At(o, 1); w.ThorRouge = x; } else { w.electricAxe11 = At(o, 0); w.electricAxe1 = At(o, 1); w.ThorBleu = x; } break;   // electric battle axe
        }
    }

    static GameObject? At(GameObject[] objects, int i) => i < objects.Length ? objects[i] : null;
}
