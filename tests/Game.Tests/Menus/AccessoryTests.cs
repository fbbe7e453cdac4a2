// Accessories and their unlocks: the mask read from the store, availability by group, the lock icon over a locked
// accessory and its rewarded video, "Go" refused while a locked accessory shows, the random reward after a fight,
// and the fight's arming of each side's chosen accessory on the ragdoll.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Platform;

namespace Limbclash.Game.Tests;

[Collection(GameStateCollection.Name)]
public class AccessoryTests
{
    sealed record Menu(HeadlessHost Host, GameManager State, SkinManager Skins, AccessoryPreviews.Side Blue, AccessoryPreviews.Side Red);

    static HeadlessHost Host(ISettingsStore store) => new(new RuntimeOptions
    {
        Seed = 3, Settings = store, Scenes = GameScenes.All, Sounds = SoundRecipes.All, ThrowOnCallbackError = true,
    });

    /// The menu's accessory part: the game state, a camera with its source, both sides' previews with their
    /// locks, and the skin manager, run past its first derivation and lock refresh.
    static Menu OpenMenu(MemorySettingsStore store, int? storedMask = null)
    {
        if (storedMask is int m) store.SetInt(SettingsKeys.Skin, m);
        var host = Host(store);
        AccessoryPreviews.Side blue = null!, red = null!;
        SkinManager skins = null!;
        host.Runtime.scenes.LoadNow(new SceneDefinition(GameManager.MenuSceneName, s =>
        {
            GameStateObject.Build(s).systemLanguage = "en";
            s.Create(ObjectNames.MainCamera).AddComponent<AudioSource>();
            var panel = s.Create("Accessories");
            blue = AccessoryPreviews.Build(panel, red: false);
            red = AccessoryPreviews.Build(panel, red: true);
            var manager = s.Create("SkinManager").AddComponent<SkinManager>();
            manager.VerrouBleu = blue.Lock;
            manager.VerrouRouge = red.Lock;
            skins = manager;
        }));
        var state = GameManager.For(host.Runtime)!;
        state.CharCustomize = true;
        host.Run(SecondsToSteps(host, SkinManager.RefreshDelay) + 1);
        return new Menu(host, state, skins, blue, red);
    }

    static int SecondsToSteps(HeadlessHost host, float seconds) => (int)MathF.Ceiling(seconds / host.Runtime.time.fixedDeltaTime);

    /// What the menu's redraw does: only the chosen preview of each side is drawn. The fixture has no red panel,
    /// so the redraw leaves the red previews as set here; the blue ones it draws from the state's choice.
    static void ShowPreviews(Menu menu, int blue, int red)
    {
        menu.State.AccesorieB = blue;
        menu.State.AccesorieR = red;
        foreach (var p in menu.Blue.Previews) p.GetComponent<SpriteRenderer>()!.enabled = p.num == blue;
        foreach (var p in menu.Red.Previews) p.GetComponent<SpriteRenderer>()!.enabled = p.num == red;
        menu.Host.Run(SecondsToSteps(menu.Host, SkinManager.RefreshPeriod) + 1);
    }

    static int MaskOf(IEnumerable<int> groups) => groups.Aggregate(0, (m, g) => m | 1 << g);

    [Theory]
    [InlineData(null, 1, 1)]                  // empty store: the free set
    [InlineData(5, 5, 4)]                     // groups 0 and 2
    [InlineData(0, 1, 1)]                     // no mask: the free set
    [InlineData(-8, 1, 1)]                    // bit 31: no mask
    [InlineData(int.MinValue, 1, 1)]
    [InlineData(12, 13, 8)]                   // groups 2 and 3 without the free set: it comes back
    [InlineData(0x7FFFFFFF, 0x7FFFFFFF, 1 << 30)]
    public void Accessories_are_available_exactly_when_their_group_bit_is_in_the_mask(int? stored, int mask, int limit)
    {
        var menu = OpenMenu(new MemorySettingsStore(), stored);
        Assert.Equal(mask, menu.State.SkinNumber);
        Assert.Equal(limit, menu.Skins.limitNumber);
        foreach (var p in menu.Blue.Previews.Concat(menu.Red.Previews))
            Assert.Equal((mask & 1 << p.UnlockNum) != 0, p.Accessible);
        bool corrupt = stored is int s && s != mask;
        Assert.Equal(corrupt, menu.Host.Runtime.log.Lines.Any(l => l.Level == LogLevel.Error && l.Message.Contains("skin")));
        // The stored value is left as it was: nothing the player had is overwritten.
        if (stored is int kept) Assert.Equal(kept, menu.Host.Runtime.settings.GetInt(SettingsKeys.Skin));
    }

    [Fact]
    public void A_survival_record_grants_groups_13_to_22_in_memory_only()
    {
        var store = new MemorySettingsStore();
        store.SetFloat(SettingsKeys.HighScore, 5.5f);
        var menu = OpenMenu(store);
        Assert.Equal(GameManager.SurvivalSkinGrant, menu.State.SkinNumber);
        Assert.Equal(GameManager.SurvivalSkinGrant, MaskOf(new[] { 0 }.Concat(Enumerable.Range(13, 10))));
        Assert.False(store.HasKey(SettingsKeys.Skin));
        Assert.True(menu.Blue.Previews.Single(p => p.UnlockNum == 13).Accessible);
    }

    [Fact]
    public void The_lock_sits_over_the_shown_accessory_of_each_side_while_it_is_locked()
    {
        var menu = OpenMenu(new MemorySettingsStore(), storedMask: 5);
        int free = 0, locked = Accessories.Entries.First(e => e.UnlockNum == 1).Num, owned = Accessories.Entries.First(e => e.UnlockNum == 2).Num;
        ShowPreviews(menu, blue: locked, red: free);
        Assert.Equal((true, false), (menu.Blue.Lock.activeSelf, menu.Red.Lock.activeSelf));
        ShowPreviews(menu, blue: owned, red: locked);
        Assert.Equal((false, true), (menu.Blue.Lock.activeSelf, menu.Red.Lock.activeSelf));
        // The redraw the skin manager asks for has drawn the chosen blue accessory.
        Assert.True(menu.Blue.Previews[owned].Shown);

        // The title screen leaves the locks alone.
        menu.State.CharCustomize = false;
        ShowPreviews(menu, blue: locked, red: free);
        Assert.Equal((false, true), (menu.Blue.Lock.activeSelf, menu.Red.Lock.activeSelf));
    }

    [Fact]
    public void A_watched_video_at_the_lock_unlocks_the_shown_accessorys_group_on_both_sides_and_stores_it()
    {
        var store = new MemorySettingsStore();
        var menu = OpenMenu(store, storedMask: 5);
        var group3 = Accessories.Entries.Where(e => e.UnlockNum == 3).Select(e => e.Num).ToArray();
        ShowPreviews(menu, blue: 0, red: group3[0]);
        var card = menu.Host.Runtime.FindObjectOfType<RewardVideo>(includeInactive: true)!;

        menu.State.TouchLock(blue: false);
        Assert.True(card.isOpen);
        Assert.False(menu.State.BlueVerrou);
        menu.Host.Run(SecondsToSteps(menu.Host, HostSettings.VideoSeconds) + SecondsToSteps(menu.Host, SkinManager.RefreshPeriod) + 2);

        Assert.Equal((13, 13), (menu.State.SkinNumber, store.GetInt(SettingsKeys.Skin)));
        Assert.All(menu.Blue.Previews.Concat(menu.Red.Previews).Where(p => p.UnlockNum == 3), p => Assert.True(p.Accessible));
        Assert.False(menu.Blue.Previews.Single(p => p.UnlockNum == 1).Accessible);
        Assert.False(menu.Red.Lock.activeSelf);
        Assert.Contains(menu.Host.Runtime.log.Lines, l => l.Message == "Skin déverrouillé");

        // An owned group asks for no video.
        menu.State.TouchLock(blue: true);
        Assert.False(card.isOpen);
        Assert.Equal("SKIN déja possédé", menu.Host.Runtime.log.Lines[^1].Message);

        // Closed early, the video leaves the group locked.
        int group4 = Accessories.Entries.First(e => e.UnlockNum == 4).Num;
        ShowPreviews(menu, blue: group4, red: 0);
        menu.State.TouchLock(blue: true);
        menu.Host.Run(5);
        card.Close();
        menu.Host.Run(SecondsToSteps(menu.Host, HostSettings.VideoSeconds) * 2);
        Assert.Equal(13, store.GetInt(SettingsKeys.Skin));
        Assert.True(menu.Blue.Lock.activeSelf);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(4, 0, true)]     // blue locked, red free
    [InlineData(0, 4, true)]     // red locked, blue free
    [InlineData(5, 3, false)]    // group 2 owned
    public void Go_is_refused_with_the_wrong_sound_while_a_locked_accessory_is_shown_on_either_side(int blue, int red, bool refused)
    {
        var menu = OpenMenu(new MemorySettingsStore(), storedMask: 5);
        ShowPreviews(menu, blue, red);
        Assert.Equal(refused, menu.State.GoRefused());
        Assert.Equal(refused ? 1 : 0, menu.Host.Runtime.SoundsPlayed.GetValueOrDefault("wrong"));
    }

    [Fact]
    public void The_random_reward_comes_one_time_in_ten_and_unlocks_exactly_one_group_from_1_to_26()
    {
        var store = new MemorySettingsStore();
        var menu = OpenMenu(store);
        var state = menu.State;
        var groups = new HashSet<int>();
        int rewards = 0;
        const int Draws = 3000;
        for (int i = 0; i < Draws; i++)
        {
            state.SkinNumber = 1;
            state.AddSkinRandom();
            int added = state.SkinNumber - 1;
            if (added == 0) continue;
            rewards++;
            Assert.Equal(1, System.Numerics.BitOperations.PopCount((uint)added));
            int group = System.Numerics.BitOperations.Log2((uint)added);
            Assert.InRange(group, GameManager.RandomGroupFrom, GameManager.RandomGroupTo - 1);
            Assert.Equal(state.SkinNumber, store.GetInt(SettingsKeys.Skin));
            groups.Add(group);
        }
        Assert.InRange(rewards, Draws / 10 - 60, Draws / 10 + 60);
        Assert.Equal(26, groups.Count);

        // With every group owned a reward gives nothing.
        int all = MaskOf(Enumerable.Range(0, 27));
        state.SkinNumber = all;
        for (int i = 0; i < 100; i++) state.AddSkinRandom();
        Assert.Equal(all, state.SkinNumber);
        Assert.Contains(menu.Host.Runtime.log.Lines, l => l.Message == "SKIN déja possédé");
    }

    [Fact]
    public void A_fights_random_reward_shows_the_new_accessory_display_and_plays_its_sound()
    {
        var store = new MemorySettingsStore();
        store.SetString(SettingsKeys.Lang, "en");
        var host = Host(store);
        new MatchChoices { Mode = MatchMode.TwoPlayer }.Open(host.Runtime);
        host.Run(2);
        var state = GameManager.For(host.Runtime)!;
        var display = host.Runtime.Find(ObjectNames.SkinSuccess)!;
        Assert.False(display.GetComponent<SpriteRenderer>()!.enabled);
        while (state.SkinNumber == 1) state.AddSkinRandom();
        host.Run(1);
        Assert.True(display.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal("New accessory unlocked!", display.GetComponent<TextMesh>()!.text);
        Assert.Equal(1, host.Runtime.SoundsPlayed.GetValueOrDefault("new accessory"));

        // In survival, whose scene does not reload soon, the display moves aside and goes two seconds later.
        state.Survival = true;
        int mask = state.SkinNumber;
        while (state.SkinNumber == mask) state.AddSkinRandom();
        var at = display.transform.localPosition;
        Assert.Equal(GameManager.SkinWinSurvivalPosition, new System.Numerics.Vector2(at.X, at.Y));
        host.Run((int)(2f / host.Runtime.time.fixedDeltaTime) + 2);
        Assert.False(display.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(display.GetComponent<TextMesh>()!.enabled);
    }

    [Theory]
    [InlineData(7, 22)]      // a helmet on the head, a cape on the torso
    [InlineData(0, 29)]
    [InlineData(99, -1)]     // numbers that name no accessory: nothing is worn
    public void The_fight_arms_each_sides_chosen_accessory_on_its_ragdoll_and_removes_the_others(int blue, int red)
    {
        var host = Host(new MemorySettingsStore());
        new MatchChoices { Mode = MatchMode.TwoPlayer, AccessoryB = blue, AccessoryR = red }.Open(host.Runtime);
        host.Run(60);
        var worn = host.Runtime.FindObjectsOfType<AccessorySkin>(includeInactive: true);
        Assert.All(worn, a => Assert.True(a.gameObject.activeInHierarchy));
        Assert.Equal(new[] { blue }.Where(n => n is >= 0 and < Accessories.Count), worn.OfType<SkinBleu>().Select(a => a.num));
        Assert.Equal(new[] { red }.Where(n => n is >= 0 and < Accessories.Count), worn.OfType<SkinRouge>().Select(a => a.num));
        foreach (var a in worn)
        {
            var entry = Accessories.Entries[a.num];
            string part = (entry.On, a.Blue) switch
            {
                (Accessories.Anchor.Head, true) => ObjectNames.BlueHead,
                (Accessories.Anchor.Head, false) => ObjectNames.RedHead,
                (_, true) => ObjectNames.BlueTorso,
                _ => ObjectNames.RedTorso,
            };
            Assert.Equal(part, a.transform.parent!.gameObject.name);
            // Drawn only: no body or collider of its own, and it turns with the face.
            Assert.Empty(a.GetComponentsInChildren<Collider2D>(includeInactive: true));
            Assert.Empty(a.GetComponentsInChildren<Rigidbody2D>(includeInactive: true));
            var face = host.Runtime.Find(a.Blue ? ObjectNames.BlueHead : ObjectNames.RedHead)!.GetComponent<SpriteRenderer>()!;
            Assert.All(a.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(face.flipX, s.flipX));
        }
    }

    [Fact]
    public void The_body_coloured_accessory_takes_the_fighters_colour_in_the_fight()
    {
        var host = Host(new MemorySettingsStore());
        var state = MatchChoices.State(host.Runtime);
        state.skinColor2 = Palette.Colours[7];
        new MatchChoices { Mode = MatchMode.TwoPlayer, AccessoryB = 3, AccessoryR = Accessories.BodyColoured }.Open(host.Runtime);
        host.Run(2);
        var ears = host.Runtime.FindObjectOfType<SkinRouge>()!;
        Assert.All(ears.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(Palette.Colours[7], s.color));
        Assert.Equal(Color.white, host.Runtime.FindObjectOfType<SkinBleu>()!.GetComponent<SpriteRenderer>()!.color);
    }
}
