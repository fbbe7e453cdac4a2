// The menu scene driven as a player drives it, by taps on its controls' places on the screen: what each control
// changes, the mode buttons and their panels, "Go" and the back button with their countdowns, the redraw of the
// selection screen, the keyboard focus and the fight's pause, and the whole way from the notice to a fight and back.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests;

[Collection(GameStateCollection.Name)]
public class MenuTests
{
    static HeadlessHost Host(ISettingsStore? store = null, int width = 1280, int height = 720) => new(new RuntimeOptions
    {
        Seed = 7, Settings = store ?? new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All,
        ThrowOnCallbackError = true,
    }, width, height);

    sealed record Menu(HeadlessHost Host, GameManager State)
    {
        public GameRuntime Runtime => Host.Runtime;
    }

    /// The menu scene at its title screen.
    static Menu Title(ISettingsStore? store = null, int width = 1280, int height = 720)
    {
        var host = Host(store, width, height);
        host.Runtime.scenes.LoadNow(MenuScene.Name);
        // Past the skin manager's first look at the mask: the free accessories are wearable from then on.
        host.Run(10);
        return new Menu(host, GameManager.For(host.Runtime)!);
    }

    /// The selection screen of a mode, reached by its button.
    static Menu Selection(string mode = "Mode one player")
    {
        var menu = Title();
        Tap(menu, mode);
        return menu;
    }

    /// Every object of that name with a tap area, inactive ones too.
    static GameObject Control(Menu menu, string name) =>
        menu.Runtime.FindObjectsOfType<Collider2D>(includeInactive: true).Select(c => c.gameObject).Single(o => o.name == name);

    static Vector2 ScreenPoint(Menu menu, GameObject target)
    {
        var p = Camera.Main(menu.Runtime)!.WorldToScreenPoint(new Vector3(MenuFocus.Centre(target).centre, 0));
        return new Vector2(p.X, p.Y);
    }

    /// A click at the control's place that goes down and up between two frames, then one step for the redraw.
    static void Tap(Menu menu, string name) => TapAt(menu, ScreenPoint(menu, Control(menu, name)));

    static void TapAt(Menu menu, Vector2 screen)
    {
        menu.Host.Script = (input, _) => input.AddPointerTap(screen);
        menu.Host.Run(1);
        menu.Host.Script = null;
        menu.Host.Run(1);
    }

    static void Press(Menu menu, Key key)
    {
        menu.Host.Script = (input, _) => input.SetKey(key, true);
        menu.Host.Run(1);
        menu.Host.Script = (input, _) => input.SetKey(key, false);
        menu.Host.Run(1);
        menu.Host.Script = null;
    }

    static object? Field(GameManager state, string field) => typeof(GameManager).GetField(field)!.GetValue(state);

    [Theory]
    [InlineData(ObjectNames.SkinBPlus, "player1Skin", 14, 0)]
    [InlineData(ObjectNames.SkinBMinus, "player1Skin", 0, 14)]
    [InlineData(ObjectNames.SkinYPlus, "player2Skin", 14, 0)]
    [InlineData(ObjectNames.SkinYMinus, "player2Skin", 3, 2)]
    [InlineData(ObjectNames.AccessBNext, "AccesorieB", 29, 0)]
    [InlineData(ObjectNames.AccessBPrevious, "AccesorieB", 0, 29)]
    [InlineData(ObjectNames.AccessRNext, "AccesorieR", 28, 29)]
    [InlineData(ObjectNames.AccessRPrevious, "AccesorieR", 0, 29)]
    [InlineData(ObjectNames.WeaponBluePlus, "weaponB", 31, 0)]
    [InlineData(ObjectNames.WeaponBlueMinus, "weaponB", 0, 31)]
    [InlineData(ObjectNames.WeaponRedPlus, "weaponR", 30, 31)]
    [InlineData(ObjectNames.WeaponRedMinus, "weaponR", 0, 31)]
    [InlineData(ObjectNames.MapNext, "map", 31, 0)]
    [InlineData(ObjectNames.MapPrevious, "map", 0, 31)]
    [InlineData(ObjectNames.AiLevel, "AiLevel", 9, 1)]
    [InlineData(ObjectNames.AiLevel, "AiLevel", 0, 1)]
    [InlineData(ObjectNames.HeartBlue, "HealthBar", false, true)]
    [InlineData(ObjectNames.OutlineBlue, "Outline1", false, true)]
    [InlineData(ObjectNames.OutlineRed, "Outline2", true, false)]
    [InlineData(ObjectNames.RandomSame, "RandomSameWeapon", false, true)]
    [InlineData(ObjectNames.LeftHanded, "LeftUser", false, true)]
    public void Each_selection_control_changes_its_choice_and_wraps_at_the_ends(string control, string field, object before, object after)
    {
        var menu = Selection();
        typeof(GameManager).GetField(field)!.SetValue(menu.State, before);
        Tap(menu, control);
        Assert.Equal(after, Field(menu.State, field));
    }

    [Fact]
    public void Colour_buttons_paint_the_preview_and_the_level_button_relabels_the_computer()
    {
        var menu = Selection();
        menu.State.player1Skin = 14;
        Tap(menu, ObjectNames.SkinBPlus);
        Assert.Equal(Palette.Colours[0], menu.State.skinColor);
        Assert.Equal(Palette.Colours[0], menu.Runtime.Find(ObjectNames.StickBlue)!.GetComponent<SpriteRenderer>()!.color);
        Assert.Contains(menu.Runtime.log.Lines, l => l.Message == "WHITE");

        Tap(menu, ObjectNames.SkinYMinus);
        Assert.Equal(Palette.Colours[Palette.DefaultRed - 1], menu.Runtime.Find(ObjectNames.StickRed)!.GetComponent<SpriteRenderer>()!.color);

        menu.State.AiLevel = 6;
        Tap(menu, ObjectNames.AiLevel);
        Assert.Equal("电脑等级：7", menu.State.player2Te);
        Assert.Equal("电脑等级：7", menu.Runtime.Find(ObjectNames.TextPlayer2)!.GetComponent<TextMesh>()!.text);
    }

    [Theory]
    [InlineData("Mode one player", true, false, "电脑等级：5", true, false)]
    [InlineData("Mode two players", false, false, "玩家2", true, false)]
    [InlineData(ObjectNames.Survival, true, true, "", false, true)]
    public void A_mode_button_opens_the_selection_screen_with_its_panels(string button, bool onePlayer, bool survival, string player2, bool rightShown, bool addPlayerShown)
    {
        var menu = Title();
        Assert.False(menu.State.CharCustomize);
        Tap(menu, button);
        var s = menu.State;
        Assert.Equal((true, onePlayer, survival, player2), (s.CharCustomize, s.OnePlayer, s.Survival, s.player2Te));
        bool Shown(string panel) => menu.Runtime.FindObjectsOfType<MenuType>(includeInactive: true).Single(p => p.name == panel).gameObject.activeSelf;
        Assert.Equal((rightShown, true, true, addPlayerShown), (Shown(ObjectNames.PanelRight), Shown(ObjectNames.PanelLeft), Shown(ObjectNames.PanelCentre), Shown(ObjectNames.PanelRightActivation)));
        Assert.False(Shown(ObjectNames.PanelTitle) || Shown(ObjectNames.PanelModes) || Shown(ObjectNames.PanelLeftImage) || Shown(ObjectNames.PanelRightImage));
        Assert.True(s.home!.activeSelf);
        if (survival) Assert.True(s.HealthBar);
        // Only the computer's side shows the level button.
        Assert.Equal(onePlayer && !survival, Control(menu, ObjectNames.AiLevel).GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void In_survival_the_arena_and_the_bars_stay_and_a_second_player_comes_and_goes()
    {
        var menu = Selection(ObjectNames.Survival);
        menu.State.map = 5;
        Tap(menu, ObjectNames.MapNext);
        Tap(menu, ObjectNames.MapPrevious);
        Tap(menu, ObjectNames.HeartBlue);
        Assert.Equal((5, true), (menu.State.map, menu.State.HealthBar));
        // The survival course's card is the only one shown.
        var shown = menu.Runtime.FindObjectsOfType<Menus.map>(includeInactive: true).Where(m => m.gameObject.activeSelf).Select(m => m.MapNum);
        Assert.Equal(new[] { -1 }, shown);

        var right = menu.Runtime.FindObjectsOfType<MenuType>(includeInactive: true).Single(p => p.name == ObjectNames.PanelRight).gameObject;
        var joined = menu.Runtime.FindObjectOfType<skip>(includeInactive: true)!.gameObject;
        // The button says what a press does now.
        string Label() => Control(menu, ObjectNames.AddPlayer).GetComponentInChildren<TextMesh>()!.text;
        Assert.Equal("加入玩家2", Label());
        Tap(menu, ObjectNames.AddPlayer);
        Assert.Equal((true, false, true, true), (menu.State.TwoPlayerSurvival, menu.State.OnePlayer, right.activeSelf, joined.activeSelf));
        Assert.Equal(("玩家2", "移除玩家2"), (menu.State.player2Te, Label()));
        Tap(menu, ObjectNames.AddPlayer);
        Assert.Equal((false, true, false, true), (menu.State.TwoPlayerSurvival, menu.State.OnePlayer, right.activeSelf, joined.activeSelf));
        Assert.Equal("加入玩家2", Label());
    }

    // An option whose box is hidden because it does not apply greys its name, so it does not read as a live
    // control: the hand in two-player modes, the same random weapon once a side has chosen its weapon, the arena
    // and the bars in survival.
    [Fact]
    public void Options_that_do_not_apply_grey_their_names()
    {
        Color Label(Menu m, string row) => m.Runtime.Find(row + " label")!.GetComponent<TextMesh>()!.color;

        var one = Selection();
        one.Host.Run(2);
        Assert.Equal((Color.white, Color.white), (Label(one, ObjectNames.LeftHanded), Label(one, ObjectNames.RandomSame)));
        Tap(one, ObjectNames.WeaponBluePlus);
        Assert.Equal(GameManager.DimmedLabel, Label(one, ObjectNames.RandomSame));

        var two = Selection("Mode two players");
        two.Host.Run(2);
        Assert.Equal((GameManager.DimmedLabel, Color.white), (Label(two, ObjectNames.LeftHanded), Label(two, ObjectNames.RandomSame)));

        // Survival keeps its course and its bars whatever is tapped: no arena arrows, the bars' name grey.
        bool Arrows(Menu m) => m.Runtime.Find(ObjectNames.MapNext) is { activeInHierarchy: true } && m.Runtime.Find(ObjectNames.MapPrevious) is { activeInHierarchy: true };
        Assert.True(Arrows(one));
        Assert.Equal(Color.white, Label(one, ObjectNames.HeartBlue));
        var survival = Selection(ObjectNames.Survival);
        survival.Host.Run(2);
        Assert.False(Arrows(survival));
        Assert.Equal(GameManager.DimmedLabel, Label(survival, ObjectNames.HeartBlue));
    }

    // Two controls that overlap hide part of one under the other: on the title screen and every selection screen,
    // the survival one with a second player joined included, no two tap areas that show meet. The consent question
    // has been answered, so the privacy button is up where it can be.
    [Theory]
    [InlineData(null, false, 1280, 720)]
    [InlineData("Mode one player", false, 1280, 720)]
    [InlineData("Mode two players", false, 1280, 720)]
    [InlineData(ObjectNames.Survival, false, 1280, 720)]
    [InlineData(ObjectNames.Survival, true, 1280, 720)]
    [InlineData(null, false, 800, 600)]
    [InlineData("Mode one player", false, 800, 600)]
    [InlineData(ObjectNames.Survival, true, 800, 600)]
    public void No_two_controls_of_a_menu_screen_overlap(string? mode, bool secondPlayer, int width, int height)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Eu, 1);
        var menu = Title(store, width, height);
        Assert.True(Control(menu, ObjectNames.PrivacyButton).activeInHierarchy);
        if (mode != null) Tap(menu, mode);
        if (secondPlayer) Tap(menu, ObjectNames.AddPlayer);
        menu.Host.Run(2);
        var areas = menu.Runtime.FindObjectsOfType<Collider2D>().Where(c => c.enabled && c.gameObject.activeInHierarchy)
            .Select(c => (c.gameObject.name, rect: MenuFocus.Centre(c.gameObject))).ToArray();
        var overlaps = new List<string>();
        for (int i = 0; i < areas.Length; i++)
            for (int j = i + 1; j < areas.Length; j++)
            {
                var (a, b) = (areas[i].rect, areas[j].rect);
                var gap = Vector2.Abs(a.centre - b.centre) - (a.size + b.size) / 2;
                if (gap.X < 0 && gap.Y < 0) overlaps.Add($"{areas[i].name} / {areas[j].name}");
            }
        Assert.Empty(overlaps);
    }

    public static readonly TheoryData<int, int> Windows = new() { { 800, 600 }, { 1024, 768 }, { 1280, 720 }, { 1920, 800 }, { 2560, 1080 } };

    /// Heights against the "Go" button's, which the layout fixes: the back button, the title screen's option row
    /// and the publisher buttons, whose sizes are set apart from the layout.
    static (float home, float options, float publisher) CornerShares(Menu menu)
    {
        var cam = Camera.Main(menu.Runtime)!;
        float go = MenuFocus.Centre(Control(menu, ObjectNames.Go)).size.Y;
        float pixelsPerUnit = menu.Runtime.input.screenHeight / (2 * cam.orthographicSize);
        var publisher = menu.Runtime.FindObjectsOfType<RectTransform>().First(r => r.gameObject.name.StartsWith("Publisher"));
        return (MenuFocus.Centre(Control(menu, ObjectNames.Home)).size.Y / go, MenuFocus.Centre(Control(menu, ObjectNames.SoundButton)).size.Y / go,
            publisher.ScreenRect.height / pixelsPerUnit / go);
    }

    // In a window of any shape the corner controls keep their size against the layout and stay whole in the
    // window, the publisher buttons clear of every control, and the outline caption sits between the outlined
    // figure's feet and the colour row.
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_corners_keep_in_proportion_and_in_view_and_the_outline_caption_clear(int width, int height)
    {
        var wide = Title(null, 1280, 720);
        var menu = Title(null, width, height);
        var (home, options, publisher) = CornerShares(menu);
        var (home0, options0, publisher0) = CornerShares(wide);
        Assert.InRange(home / home0, 0.9f, 1.1f);
        Assert.InRange(options / options0, 0.9f, 1.1f);
        Assert.InRange(publisher / publisher0, 0.9f, 1.1f);

        var cam = Camera.Main(menu.Runtime)!;
        (Vector2 min, Vector2 max) Screen(GameObject o)
        {
            var (c, size) = MenuFocus.Centre(o);
            var a = cam.WorldToScreenPoint(new Vector3(c - size / 2, 0));
            var b = cam.WorldToScreenPoint(new Vector3(c + size / 2, 0));
            return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
        foreach (var name in new[] { ObjectNames.Home, ObjectNames.SoundButton })
        {
            var (min, max) = Screen(Control(menu, name));
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{width}×{height}: {name} spans {min}–{max}");
        }
        Tap(menu, "Mode one player");
        menu.Host.Run(2);
        var controls = menu.Runtime.FindObjectsOfType<Collider2D>().Where(c => c.enabled && c.gameObject.activeInHierarchy).Select(c => c.gameObject).ToArray();
        foreach (var r in menu.Runtime.FindObjectsOfType<RectTransform>().Where(r => r.gameObject.name.StartsWith("Publisher") && r.gameObject.activeInHierarchy))
        {
            var rect = r.ScreenRect;
            Assert.True(rect.x >= 0 && rect.y >= 0 && rect.x + rect.width <= width && rect.y + rect.height <= height, $"{width}×{height}: {r.gameObject.name} at {rect}");
            foreach (var c in controls)
            {
                var (min, max) = Screen(c);
                Assert.True(max.X <= rect.x || min.X >= rect.x + rect.width || max.Y <= rect.y || min.Y >= rect.y + rect.height,
                    $"{width}×{height}: {r.gameObject.name} at {rect} covers {c.name}");
            }
        }

        var outline = Control(menu, ObjectNames.OutlineBlue).transform;
        float feet = outline.position.Y + (MenuArt.FootL.Y - MenuArt.OutlineLimb) * outline.lossyScale.Y;
        var caption = menu.Runtime.FindObjectsOfType<TextMesh>().First(t => t.gameObject.name == "Outline hint");
        float half = caption.WorldHeight * caption.transform.lossyScale.Y / 2;
        var row = MenuFocus.Centre(Control(menu, ObjectNames.SkinBMinus));
        Assert.True(caption.transform.position.Y + half <= feet, $"the caption's top {caption.transform.position.Y + half} reaches the feet at {feet}");
        Assert.True(caption.transform.position.Y - half >= row.centre.Y + row.size.Y / 2, "the caption reaches the colour row");
    }

    // The marks the game state carries over the title screen's sound and music buttons stay on them when the
    // window is not 16:9, where the view is wider or taller than the layout.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1920, 800)]
    public void The_sound_and_music_marks_sit_on_their_buttons_at_any_window_shape(int width, int height)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = 7, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All, ThrowOnCallbackError = true,
        }, width, height);
        host.Runtime.scenes.LoadNow(MenuScene.Name);
        host.Run(1);
        // Each shows in its turn (sound off, music off); all are placed alike.
        foreach (var name in new[] { ObjectNames.SoundStop, "Music on", "Music off" })
            host.Runtime.FindObjectsOfType<Component>(includeInactive: true).First(c => c.gameObject.name == name).gameObject.SetActive(true);
        host.Run(2);
        Vector2 At(string name)
        {
            var p = host.Runtime.FindObjectsOfType<Component>(includeInactive: true).Select(c => c.gameObject).First(o => o.name == name).transform.position;
            return new Vector2(p.X, p.Y);
        }
        foreach (var (mark, button) in new[] { (ObjectNames.SoundStop, ObjectNames.SoundButton), ("Music on", MusicSwitch.ObjectName), ("Music off", MusicSwitch.ObjectName) })
            Assert.True(Vector2.Distance(At(mark), At(button)) < 0.05f, $"{mark} stands {At(mark)}, its button {At(button)}");
    }

    [Fact]
    public void Go_loads_the_fight_on_the_39th_step_and_zeroes_the_score_then()
    {
        var menu = Selection();
        menu.State.nombreParty = 4;
        menu.State.GaucheVictory = 3;
        menu.State.map = GameManager.HealthBarsOnlyMap;
        Tap(menu, ObjectNames.Go);   // the tap's frame, then one step of the countdown
        Assert.Contains(menu.Runtime.log.Lines, l => l.Message == "changeState2");
        Assert.Equal((GameManager.TransitionSteps - 1, false, true), (menu.State.TransitionTimerFight, menu.State.CharCustomize, menu.State.HealthBar));
        // Busy: the mode buttons and the back button wait.
        Tap(menu, ObjectNames.Home);
        Assert.Contains(menu.Runtime.log.Lines, l => l.Message == "Full BUG home");
        Assert.Equal(0, menu.State.TransitionTimerHome);

        menu.Host.Run(GameManager.TransitionSteps - 5);
        Assert.Equal(MenuScene.Name, menu.Runtime.scenes.activeScene!.name);
        Assert.Equal(4, menu.State.nombreParty);
        menu.Host.Run(1);
        Assert.Equal(FightScene.Name, menu.Runtime.scenes.activeScene!.name);
        Assert.Equal((0, 0), (menu.State.nombreParty, menu.State.GaucheVictory));
    }

    [Theory]
    [InlineData(ObjectNames.Survival, true, true)]
    [InlineData("Mode two players", false, false)]
    public void Go_from_each_mode_starts_a_fight_of_that_mode(string mode, bool survival, bool computerRed)
    {
        var menu = Selection(mode);
        Tap(menu, ObjectNames.Go);
        menu.Host.Run(GameManager.TransitionSteps + 60);
        Assert.Equal(FightScene.Name, menu.Runtime.scenes.activeScene!.name);
        Assert.Equal(survival, menu.State.Survival);
        Assert.DoesNotContain(menu.Runtime.log.Lines, l => l.Level == LogLevel.Error);
        var red = menu.Runtime.FindObjectsOfType<PlayerDirection>().Where(p => p.PlayerOneOrTwo && p.name == ObjectNames.RedHand);
        Assert.All(red, p => Assert.Equal(computerRed, p.AI));
    }

    [Fact]
    public void Go_with_a_locked_accessory_shown_plays_the_refusal_and_still_tells_the_host()
    {
        var menu = Selection();
        menu.State.AccesorieB = Accessories.Entries.First(e => e.UnlockNum == 1).Num;
        menu.State.ResetMenuScreen = true;
        menu.Host.Run(2);
        Tap(menu, ObjectNames.Go);
        Assert.Equal(1, menu.Runtime.SoundsPlayed.GetValueOrDefault("wrong"));
        Assert.Contains(menu.Runtime.log.Lines, l => l.Message == "changeState2");
        Assert.Equal((0, true), (menu.State.TransitionTimerFight, menu.State.CharCustomize));
    }

    [Fact]
    public void The_back_button_reloads_the_menu_at_its_title_screen_and_the_state_keeps_the_choices()
    {
        var menu = Selection();
        menu.State.weaponB = 12;
        Tap(menu, ObjectNames.Home);
        Assert.Equal((GameManager.TransitionSteps - 1, false, false), (menu.State.TransitionTimerHome, menu.State.CharCustomize, menu.State.home!.activeSelf));
        menu.Host.Run(GameManager.TransitionSteps);
        Assert.Equal(MenuScene.Name, menu.Runtime.scenes.activeScene!.name);
        Assert.Same(menu.State, GameManager.For(menu.Runtime));
        Assert.Equal(12, menu.State.weaponB);
        Assert.True(Control(menu, "Mode one player").activeInHierarchy);
    }

    [Fact]
    public void The_shake_button_flips_the_stored_shake_and_shows_which()
    {
        var store = new MemorySettingsStore();
        var menu = Title(store);
        var shake = Control(menu, ShakeSwitch.ObjectName);
        GameObject Mark(string name) => shake.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.gameObject).First(o => o.name == name);
        (int, bool, bool) Seen() => (store.GetInt(SettingsKeys.Shake, -1), Mark("Shake on").activeSelf, Mark("Shake off").activeSelf);

        Assert.Equal((-1, true, false), Seen());    // never stored: on
        Tap(menu, ShakeSwitch.ObjectName);
        Assert.Equal((0, false, true), Seen());
        Tap(menu, ShakeSwitch.ObjectName);
        Assert.Equal((1, true, false), Seen());

        // A stored value from elsewhere shows when the menu opens again.
        store.SetInt(SettingsKeys.Shake, 0);
        var again = Title(store);
        Assert.True(Control(again, ShakeSwitch.ObjectName).GetComponent<ShakeSwitch>()!.shake_off!.activeSelf);
    }

    [Fact]
    public void Sound_privacy_and_consent_answer_their_touches_and_empty_space_changes_nothing()
    {
        var menu = Title();
        var s = menu.State;
        Tap(menu, ObjectNames.SoundButton);
        Assert.Equal((0f, true), (s.Volume, s.SoundStop!.activeSelf));
        Tap(menu, ObjectNames.SoundButton);
        Assert.Equal((s.VolumeMax, false), (s.Volume, s.SoundStop.activeSelf));
        s.Volume = s.VolumeMax / 2;
        Tap(menu, ObjectNames.SoundButton);
        Assert.Equal(s.VolumeMax, s.Volume);

        long touches = s.touches;
        TapAt(menu, new Vector2(640, 690));
        Assert.Equal(touches, s.touches);

        menu.Runtime.settings.SetInt(SettingsKeys.Eu, 1);
        menu.Host.Run(1);
        var privacy = Control(menu, ObjectNames.PrivacyButton);
        Assert.True(privacy.activeSelf);
        Tap(menu, ObjectNames.PrivacyButton);
        var panel = menu.Runtime.Find(ObjectNames.ConsentPanel)!;
        Assert.True(panel.activeSelf);
        // The question is modal: a mode button behind it takes no touch.
        Tap(menu, ObjectNames.Survival);
        Assert.False(s.CharCustomize);
        Tap(menu, ObjectNames.RefuseGdpr);
        Assert.Equal((false, 0, 1), (panel.activeSelf, menu.Runtime.settings.GetInt(SettingsKeys.PersoAd), menu.Runtime.settings.GetInt(SettingsKeys.Eu)));
    }

    [Theory]
    [InlineData(3, "抓钩枪", "抓钩", 29, "zh")]
    [InlineData(8, "回旋镖", "飞镖", 23, "zh")]
    [InlineData(23, "无限手套", "无限手套", 15, "zh")]
    [InlineData(26, "火箭筒", "火箭炮", 29, "zh")]
    // The Chinese names' smaller sizes are not for English ones, which shrink only to fit their plate.
    [InlineData(23, "Infinity gauntlet", "Infinity gauntlet", 29, "en")]
    public void The_redraw_names_each_sides_weapon_and_shows_its_picture(int weapon, string blue, string red, int size, string language)
    {
        var menu = Selection("Mode two players");
        LocalizationManager.GetInstance(menu.Runtime).setLang(language);
        menu.State.weaponB = weapon - 1;
        menu.State.weaponR = weapon - 1;
        Tap(menu, ObjectNames.WeaponBluePlus);
        Tap(menu, ObjectNames.WeaponRedPlus);
        TextMesh Text(string name) => menu.Runtime.Find(name)!.GetComponent<TextMesh>()!;
        Assert.Equal((blue, size, Color.white), (Text(ObjectNames.TextBlueWeapon).text, Text(ObjectNames.TextBlueWeapon).fontSize, Text(ObjectNames.TextBlueWeapon).color));
        Assert.Equal((red, size), (Text(ObjectNames.TextRedWeapon).text, Text(ObjectNames.TextRedWeapon).fontSize));
        Assert.Equal(new[] { weapon }, menu.Runtime.FindObjectsOfType<ArmeBleu>().Where(a => a.GetComponent<SpriteRenderer>()!.enabled).Select(a => a.num));
        Assert.Equal(new[] { weapon }, menu.Runtime.FindObjectsOfType<ArmeRouge>().Where(a => a.GetComponent<SpriteRenderer>()!.enabled).Select(a => a.num));
    }

    [Fact]
    public void The_redraw_draws_outlines_against_the_body_colour_and_the_body_coloured_accessory()
    {
        var menu = Selection("Mode two players");
        menu.State.player1Skin = 5;
        Tap(menu, ObjectNames.SkinBPlus);   // 6: black
        Tap(menu, ObjectNames.OutlineBlue);
        Tap(menu, ObjectNames.OutlineRed);
        SpriteRenderer Outline(string name) => Control(menu, name).GetComponent<SpriteRenderer>()!;
        Assert.Equal((true, Color.white), (Outline(ObjectNames.OutlineBlue).enabled, Outline(ObjectNames.OutlineBlue).color));
        Assert.Equal((true, new Color(0, 0, 0, 1)), (Outline(ObjectNames.OutlineRed).enabled, Outline(ObjectNames.OutlineRed).color));

        Tap(menu, ObjectNames.AccessRNext);   // 0 → 1, the one in the body colour
        var shown = menu.Runtime.FindObjectsOfType<SkinRouge>().Single(r => r.Shown);
        Assert.Equal((1, menu.State.skinColor2), (shown.num, shown.GetComponent<SpriteRenderer>()!.color));

        // The same-random-weapon marks show only while both weapons are random.
        bool Mark(string name) => menu.Runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Single(r => r.name == name).gameObject.activeSelf;
        Assert.True(Mark(ObjectNames.RandomSameOff));
        Tap(menu, ObjectNames.WeaponBluePlus);
        Assert.False(Mark(ObjectNames.RandomSameOff) || Mark(ObjectNames.RandomSameOn));
    }

    [Fact]
    public void The_keyboard_moves_a_focus_that_presses_controls_and_Esc_goes_back_then_pauses_a_fight()
    {
        var menu = Title();
        Press(menu, Key.Enter);   // wakes the focus on the first control and presses it: one player
        Assert.True(menu.State.CharCustomize);
        Assert.True(menu.State.OnePlayer);
        // The pressed button went with the title screen: the next Enter shows the focus on the selection screen
        // and presses nothing (it used to land on the back button and go back).
        var ring = menu.Runtime.Find("Focus ring")!.GetComponent<SpriteRenderer>()!;
        Press(menu, Key.Enter);
        Assert.True(ring.enabled);
        Assert.True(menu.State.CharCustomize);
        Assert.Equal(0, menu.State.TransitionTimerHome);
        Press(menu, Key.Down);
        Assert.True(ring.enabled);

        Press(menu, Key.Escape);
        Assert.Equal(GameManager.TransitionSteps - 1, menu.State.TransitionTimerHome);
        menu.Host.Run(GameManager.TransitionSteps);
        Assert.False(menu.State.CharCustomize);

        // A fight: Esc opens the pause and stops time; the panel's "resume" lifts it.
        menu.Runtime.scenes.LoadNow(FightScene.Name);
        menu.Host.Run(2);
        Press(menu, Key.Escape);
        var pause = menu.State.GetComponent<PausePanel>()!;
        Assert.True(pause.isOpen);
        Assert.Equal(0f, menu.Runtime.time.timeScale);
        // The panel's buttons stand in front of whatever of the arena lies behind them.
        Tap(menu, ObjectNames.PauseResume);
        Assert.False(pause.isOpen);
        Assert.Equal(1f, menu.Runtime.time.timeScale);
        // "Change weapons" from the pause goes to the selection screen.
        Press(menu, Key.Escape);
        Tap(menu, ObjectNames.Weaponize);
        menu.Host.Run(GameManager.TransitionSteps);
        Assert.Equal((MenuScene.Name, true), (menu.Runtime.scenes.activeScene!.name, menu.State.CharCustomize));
        Assert.True(Control(menu, ObjectNames.Go).activeInHierarchy);
    }

    // A new player starts without bars, shown unticked; ticked, the fight the menu opens has them.
    [Fact]
    public void A_new_players_first_fight_has_health_bars_once_the_box_is_ticked()
    {
        var menu = Selection();
        menu.Host.Run(2);
        bool Shown(string name) => menu.Runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Single(r => r.name == name).gameObject.activeSelf;
        Assert.Equal((false, false, true), (menu.State.HealthBar, Shown(ObjectNames.HealthOn), Shown(ObjectNames.HealthOff)));
        Tap(menu, ObjectNames.HeartBlue);
        menu.Host.Run(2);
        Assert.Equal((true, true, false), (menu.State.HealthBar, Shown(ObjectNames.HealthOn), Shown(ObjectNames.HealthOff)));
        Tap(menu, ObjectNames.Go);
        menu.Host.Run(GameManager.TransitionSteps + 2);
        Assert.Equal(FightScene.Name, menu.Runtime.scenes.activeScene!.name);
        Assert.Equal(2, menu.Runtime.FindObjectsOfType<barre>().Count(b => b.SurvivalModeOff));
    }

    // The practice ground has no back button: Esc pauses it like a fight, and the panel leads back to the menu
    // instead of Esc asking to quit the game.
    [Fact]
    public void Esc_pauses_the_practice_ground_whose_panel_goes_back_to_the_menu()
    {
        var menu = Title();
        var question = menu.Runtime.FindObjectOfType<Limbclash.Platform.ConfirmDialog>(includeInactive: true)!;
        menu.Runtime.scenes.LoadNow(PracticeScene.Name);
        menu.Host.Run(2);
        Press(menu, Key.Escape);
        var pause = menu.State.GetComponent<PausePanel>()!;
        Assert.Equal((true, false, 0f), (pause.isOpen, question.isOpen, menu.Runtime.time.timeScale));
        Tap(menu, ObjectNames.PauseHome);
        menu.Host.Run(GameManager.TransitionSteps);
        Assert.Equal((MenuScene.Name, false, 1f), (menu.Runtime.scenes.activeScene!.name, pause.isOpen, menu.Runtime.time.timeScale));
    }

    // Between "Go" (or the back button) and the next screen there is nowhere to go back to: Esc asks no quit
    // question, which would stop the countdown under it, and the fight opens on time.
    [Fact]
    public void Esc_while_the_menu_moves_on_waits()
    {
        var menu = Selection();
        var question = menu.Runtime.FindObjectOfType<Limbclash.Platform.ConfirmDialog>(includeInactive: true)!;
        Press(menu, Key.Escape);                 // back towards the title: the countdown runs
        Assert.True(menu.State.TransitionTimerHome > 0);
        Press(menu, Key.Escape);
        Assert.False(question.isOpen);
        menu.Host.Run(GameManager.TransitionSteps);

        Tap(menu, "Mode one player");
        Tap(menu, ObjectNames.Go);
        Press(menu, Key.Escape);
        Assert.False(question.isOpen);
        Assert.Equal(1f, menu.Runtime.time.timeScale);
        menu.Host.Run(GameManager.TransitionSteps);
        Assert.Equal(FightScene.Name, menu.Runtime.scenes.activeScene!.name);
    }

    /// From the start-up notice to the menu, through the selection screen to a fight with the choices made, and
    /// back to a menu that shows them.
    [Fact]
    public void A_player_goes_from_the_notice_through_the_menu_to_a_fight_with_the_choices_made_and_back()
    {
        var host = Host();
        Platform.Health.Initialize(host.Runtime);
        host.Run(1);
        Assert.Equal(HealthScene.Name, host.Runtime.scenes.activeScene!.name);
        host.Run((int)(HostSettings.NoticeSeconds / host.Runtime.time.fixedDeltaTime) + 5);
        Assert.Equal(MenuScene.Name, host.Runtime.scenes.activeScene!.name);
        var menu = new Menu(host, GameManager.For(host.Runtime)!);

        Tap(menu, "Mode one player");
        void TapUntil(string control, Func<bool> done)
        {
            for (int i = 0; i < 40 && !done(); i++) Tap(menu, control);
            Assert.True(done(), control);
        }
        var s = menu.State;
        TapUntil(ObjectNames.WeaponBluePlus, () => s.weaponB == 14);
        TapUntil(ObjectNames.WeaponRedMinus, () => s.weaponR == 26);
        TapUntil(ObjectNames.MapNext, () => s.map == 5);
        TapUntil(ObjectNames.AiLevel, () => s.AiLevel == 7);
        if (s.HealthBar) Tap(menu, ObjectNames.HeartBlue);
        Assert.Equal("太刀", menu.Runtime.Find(ObjectNames.TextBlueWeapon)!.GetComponent<TextMesh>()!.text);
        Assert.Equal("火箭炮", menu.Runtime.Find(ObjectNames.TextRedWeapon)!.GetComponent<TextMesh>()!.text);
        Assert.Equal(new[] { 5 }, menu.Runtime.FindObjectsOfType<Menus.map>().Select(m => m.MapNum));

        Tap(menu, ObjectNames.Go);
        menu.Host.Run(GameManager.TransitionSteps + 5);
        Assert.Equal(FightScene.Name, menu.Runtime.scenes.activeScene!.name);
        // Read back from the fight: the arena built, the bars hidden, the computer's level, each side's weapon.
        var begin = menu.Runtime.FindObjectOfType<GameBegin>()!;
        Assert.Equal(5, begin.MapSelection);
        Assert.False(begin.BarreGauche!.activeSelf || begin.BarreDroite!.activeSelf);
        var red = menu.Runtime.FindObjectsOfType<PlayerDirection>().Single(p => p.PlayerOneOrTwo);
        Assert.Equal((true, 7), (red.AI, red.Level));
        var blueWeapon = WeaponRoster.Entries[14].Component;
        var redWeapon = WeaponRoster.Entries[26].Component;
        Assert.Contains(menu.Runtime.FindObjectsOfType<WeaponController>(), w => w.GetType().Name == blueWeapon && !w.PlayerOneOrTwo);
        Assert.Contains(menu.Runtime.FindObjectsOfType<WeaponController>(), w => w.GetType().Name == redWeapon && w.PlayerOneOrTwo);

        // Back: the state's own button, then the selection screen again from the title.
        Tap(menu, ObjectNames.Home);
        menu.Host.Run(GameManager.TransitionSteps + 2);
        Assert.Equal(MenuScene.Name, menu.Runtime.scenes.activeScene!.name);
        Tap(menu, "Mode one player");
        Assert.Equal((14, 26, 5, 7, false), (s.weaponB, s.weaponR, s.map, s.AiLevel, s.HealthBar));
        Assert.Equal("太刀", menu.Runtime.Find(ObjectNames.TextBlueWeapon)!.GetComponent<TextMesh>()!.text);
        Assert.Equal("电脑等级：7", menu.Runtime.Find(ObjectNames.TextPlayer2)!.GetComponent<TextMesh>()!.text);
    }
}
