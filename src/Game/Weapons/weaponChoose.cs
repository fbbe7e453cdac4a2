// The roster component of the fight scene: once, when it is created, it resolves random choices, switches on each
// side's chosen accessory and weapon and removes from the scene the weapons and weapon extras that were not chosen.
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Weapons;

public sealed class weaponChoose : Component
{
    public GameManager? SkinChoose;
    /// Random pick for the blue side: 0 to 30 selects index pick + 1; 31 selects nothing.
    public int Choose1;
    /// Random pick for the red side, same meaning.
    public int Choose2;
    // The weapon objects each index switches on, blue objects then red ones.
    public GameObject? Sword1, Sword2;   // 1 sword
    public GameObject? Marteau11, Marteau1, Marteau22, Marteau2;   // 2 hammer
    public GameObject? Grappin1, Grappin11, Grappin2, Grappin22;   // 3 grappling hook
    public GameObject? Shoot1, Shoot2;   // 4 gun
    public GameObject? Baguette11, Baguette1, Baguette22, Baguette2;   // 5 sceptre
    public GameObject? Yoyo1, Yoyo2;   // 6 flail
    public GameObject? Arc1, Arc2;   // 7 bow
    public GameObject? Boot1, Boot11, Boot2, Boot22;   // 8 boomerang
    public GameObject? Punch1, Punch11, Punch22, Punch2;   // 9 glove
    public GameObject? IceCream1, IceCream2;   // 10 ice cream
    public GameObject? Chaussure1, Chaussure11, Chaussure2, Chaussure22;   // 11 boots
    public GameObject? Knife1, Knife2;   // 12 dagger
    public GameObject? Guitare1, Guitare2;   // 13 guitar
    public GameObject? Katana1, Katana2;   // 14 katana
    public GameObject? Bomb1, Bomb2;   // 15 bomb
    public GameObject? PortalGun1, PortalGun2;   // 16 portal gun
    public GameObject? Faux1, Faux2;   // 17 scythe
    public GameObject? Scie1, Scie11, Scie2, Scie22;   // 18 circular saw
    public GameObject? Hache1, Hache2;   // 19 axe
    public GameObject? Lance1, Lance2;   // 20 lance
    public GameObject? Sniper1, Sniper2;   // 21 sniper rifle
    public GameObject? Bouclier1, Bouclier2;   // 22 shield
    public GameObject? Gauntlet1, Gauntlet2;   // 23 infinity gauntlet
    public GameObject? Spear11, Spear1, Spear22, Spear2;   // 24 spear
    public GameObject? Lightsaber1, Lightsaber11, Lightsaber2, Lightsaber22;   // 25 lightsaber
    public GameObject? Bazouka1, Bazouka2;   // 26 bazooka
    public GameObject? Pioche11, Pioche1, Pioche22, Pioche2;   // 27 pickaxe
    public GameObject? Shuriken1, Shuriken2;   // 28 shuriken
    public GameObject? IronHand1, IronHand2;   // 29 iron arm
    public GameObject? Pinceau11, Pinceau1, Pinceau22, Pinceau2;   // 30 paintbrush
    public GameObject? electricAxe11, electricAxe1, electricAxe22, electricAxe2;   // 31 electric battle axe
    /// Extra objects of a weapon outside its own objects (arrows, bombs, pickaxe props, portals, lightsaber
    /// extras, ink, lightning), blue then red.
    public GameObject?[]? FlecheBLeu, FlecheRouge, BombBleu, BombRouge, PiocheBleu, PiocheRouge, PortalBleu, PortalRouge, LightSaberBleu, LightSaberRouge, EncreBleu, EncreRouge, ThorBleu, ThorRouge;

    /// Builds weapon `index` for a side (blue when true) into the fields above just before that side is armed:
    /// a fight holds only the weapons it uses. Empty when the scene already holds every weapon.
    public Action<weaponChoose, int, bool>? BuildWeapon;

    /// Builds accessory `num` for a side (blue when true) just before the accessories are armed, as BuildWeapon
    /// does for weapons. Empty when the scene already holds every accessory.
    public Action<weaponChoose, int, bool>? BuildAccessory;

    protected override void Awake()
    {
        SkinChoose = GameStateLookup.Find(Runtime);
        int weaponB = SkinChoose?.weaponB ?? 0, weaponR = SkinChoose?.weaponR ?? 0;
        Choose1 = WeaponRoster.NoPick;
        Choose2 = WeaponRoster.NoPick;
        if (weaponB == WeaponRoster.Random) Choose1 = Random.Range(0, WeaponRoster.Picks);
        if (weaponR == WeaponRoster.Random)
        {
            // Drawn even when the blue pick then replaces it, so the random sequence does not depend on the option.
            Choose2 = Random.Range(0, WeaponRoster.Picks);
            if (weaponB == WeaponRoster.Random && (SkinChoose?.RandomSameWeapon ?? false)) Choose2 = Choose1;
        }

        // Accessories: every object of the chosen number, on inactive objects too; the others go with the removal.
        int accessoryB = SkinChoose?.AccesorieB ?? 0, accessoryR = SkinChoose?.AccesorieR ?? 0;
        BuildAccessory?.Invoke(this, accessoryB, true);
        BuildAccessory?.Invoke(this, accessoryR, false);
        foreach (var s in FindObjectsOfType<SkinBleu>(includeInactive: true))
            if (s.num == accessoryB) s.gameObject.SetActive(true);
        foreach (var s in FindObjectsOfType<SkinRouge>(includeInactive: true))
            if (s.num == accessoryR) s.gameObject.SetActive(true);

        Arm(weaponB, Choose1, blue: true);
        Arm(weaponR, Choose2, blue: false);

        foreach (var marker in FindObjectsOfType<Effacable>(includeInactive: true))
            if (!marker.gameObject.activeInHierarchy) Destroy(marker.gameObject);

        foreach (var index in WeaponRoster.ExtrasOrder)
        {
            var entry = WeaponRoster.Entries[index];
            if (!Gets(weaponB, Choose1, index)) DestroyAll(entry.BlueExtra?.Invoke(this));
            if (!Gets(weaponR, Choose2, index)) DestroyAll(entry.RedExtra?.Invoke(this));
        }
    }

    /// A side gets weapon `index` when it chose it or its random pick selects it.
    public static bool Gets(int chosen, int pick, int index) => chosen == index || pick == index - 1;

    void Arm(int chosen, int pick, bool blue)
    {
        for (int i = WeaponRoster.First; i <= WeaponRoster.Last; i++)
        {
            if (!Gets(chosen, pick, i)) continue;
            BuildWeapon?.Invoke(this, i, blue);
            var entry = WeaponRoster.Entries[i];
            var objects = blue ? entry.Blue(this) : entry.Red(this);
            int found = 0;
            foreach (var o in objects)
            {
                if (o is null) continue;
                o.SetActive(true);
                found++;
            }
            if (found == 0) Debug.Info($"weapon {i} ({entry.Weapon}) is not in this scene: the {(blue ? "blue" : "red")} fighter fights unarmed");
        }
    }

    void DestroyAll(GameObject?[]? objects)
    {
        if (objects is null) return;
        foreach (var o in objects)
            if (o != null) Destroy(o);
    }
}
