/*
 * Checks how weaponChoose turns the weapon numbers on GameManager into armed fighters. Arm builds
 * a scene in which the weapon objects start switched off; the choice can be read from Choose1 and
 * Choose2 as soon as the scene is loaded, while switching on and removal are checked after one
 * step. Random picks are made repeatable by SeedPicking, which tries seeds in a separate
 * GameRandom and so depends on the roster drawing first.
 */
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class WeaponChooseTests
{
    /// A fight scene with both swords, the bow's arrows of both sides and a spare marked object, all switched off.
    static WeaponScene Arm(int weaponB, int weaponR, bool same = false, int seed = 1)
        => new(s =>
        {
            WeaponScene.AddState(s, gm => { gm.weaponB = weaponB; gm.weaponR = weaponR; gm.RandomSameWeapon = same; });
            GameObject Off(string name, bool marked = true)
            {
                var go = s.Create(name);
                if (marked) go.AddComponent<Effacable>();
                go.SetActive(false);
                return go;
            }
            var roster = s.Create("roster").AddComponent<weaponChoose>();
            roster.Sword1 = Off("Sword1");
            roster.Sword2 = Off("Sword2");
            // No roster field holds this object, so only its Effacable mark can get it removed.
            Off("unused weapon");
            roster.FlecheBLeu = new[] { Off("arrow b", marked: false) };
            roster.FlecheRouge = new[] { Off("arrow r", marked: false) };
        }, seed);

    static bool Exists(WeaponScene g, string name)
        => g.Scene.rootObjects.Any(o => o.name == name);

    /// <summary>
    /// First throws if the object is gone, so false means present but switched off.
    /// </summary>
    static bool On(WeaponScene g, string name) => g.Scene.rootObjects.First(o => o.name == name).activeSelf;

    /// The first seed whose first draw in [0, 31) is `pick`: the roster makes the scene's first draw.
    static int SeedPicking(int pick)
    {
        // The pick must lie in 0 to 30; for another value no seed matches and the loop does not
        // end.
        for (int seed = 1; ; seed++)
            if (new GameRandom(seed).Range(0, 31) == pick) return seed;
    }

    [Fact]
    public void Chosen_swords_are_switched_on_and_unchosen_marked_objects_removed()
    {
        var g = Arm(1, 1);
        g.Step();
        Assert.True(On(g, "Sword1") && On(g, "Sword2"));
        Assert.False(Exists(g, "unused weapon"));
        var roster = g.Get<weaponChoose>("roster");
        // A side with a fixed weapon holds 31, one past the highest random pick of 30.
        Assert.Equal((31, 31), (roster.Choose1, roster.Choose2));
    }

    [Fact]
    public void Random_pick_0_arms_the_sword()
    {
        var g = Arm(0, 1, seed: SeedPicking(0));
        g.Step();
        Assert.Equal(0, g.Get<weaponChoose>("roster").Choose1);
        Assert.True(On(g, "Sword1"));
    }

    [Fact]
    public void Random_pick_30_arms_index_31_which_is_not_built_yet_and_says_so()
    {
        // The weapon index is the pick plus one: 0 arms index 1, the sword, and 30 gives 31, the
        // last of the 32 entries.
        var g = Arm(0, 1, seed: SeedPicking(30));
        g.Step();
        Assert.Equal(30, g.Get<weaponChoose>("roster").Choose1);
        Assert.False(Exists(g, "Sword1"));
        Assert.True(g.Runtime.log.Contains("weapon 31 (electric battle axe) is not in this scene: the blue fighter fights unarmed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_random_with_the_same_weapon_option_gives_red_the_blue_pick(bool same)
    {
        // A seed whose two draws differ, so the option shows.
        int seed = 1;
        while (true) { var r = new GameRandom(seed); if (r.Range(0, 31) != r.Range(0, 31)) break; seed++; }
        var g = Arm(0, 0, same, seed);
        var roster = g.Get<weaponChoose>("roster");
        Assert.Equal(same, roster.Choose1 == roster.Choose2);
    }

    [Fact]
    public void The_same_weapon_option_does_nothing_when_only_one_side_is_random()
    {
        // Blue's weapon is fixed, so red makes the first draw and gets 0; had the option applied,
        // red would hold blue's 31.
        var g = Arm(5, 0, same: true, seed: SeedPicking(0));
        Assert.Equal((31, 0), (g.Get<weaponChoose>("roster").Choose1, g.Get<weaponChoose>("roster").Choose2));
    }

    [Theory]
    [InlineData(32)]
    [InlineData(-1)]
    public void An_index_outside_the_roster_arms_nothing_and_still_removes_the_unchosen(int index)
    {
        // 32 is one past the last entry and -1 one before the first. Red keeps weapon 1, to show
        // that such an index on one side leaves the other armed.
        var g = Arm(index, 1);
        g.Step();
        Assert.False(Exists(g, "Sword1"));
        Assert.True(On(g, "Sword2"));
    }

    [Theory]
    [InlineData(7, 1, true, false)]
    [InlineData(1, 7, false, true)]
    [InlineData(1, 1, false, false)]
    public void A_weapons_extra_objects_stay_only_on_the_side_that_got_it(int weaponB, int weaponR, bool blueKept, bool redKept)
    {
        var g = Arm(weaponB, weaponR);
        g.Step();
        Assert.Equal(blueKept, Exists(g, "arrow b"));
        Assert.Equal(redKept, Exists(g, "arrow r"));
    }

    [Fact]
    public void The_table_names_every_index_in_order()
    {
        Assert.Equal(32, WeaponRoster.Entries.Length);
        // Weapons are looked up as Entries[index], so an entry's position must equal its Index.
        for (int i = 0; i < WeaponRoster.Entries.Length; i++) Assert.Equal(i, WeaponRoster.Entries[i].Index);
        Assert.Equal(("grappling hook", "抓钩", "抓钩枪"), (WeaponRoster.Entries[3].Weapon, WeaponRoster.Entries[3].MenuTextRed, WeaponRoster.Entries[3].MenuTextBlue));
    }
}
