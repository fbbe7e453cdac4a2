// The desktop host layer: the bridge answering from its table, the publisher buttons by channel, the rewarded
// video stand-in and its routing, the consent question, the start-up notice, the guarded clear-all and the quit
// question.
using System.Globalization;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Platform;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Drives the desktop host layer on a headless runtime and checks what the player would see, what
/// is saved and what is asked of the system. Most tests call Start, which loads a small scene
/// around the game state object and runs one step; they then reach the bridge through Bridge and
/// look up the dialog and video card in the runtime. Input comes as scripted keys and touches or as
/// direct button clicks. RecordingOpener and QuitRecorder take the place of the page opener and the
/// quitting host, and handing one store to two starts plays a restart.
/// </summary>
[Collection(GameStateCollection.Name)]
public class HostLayerTests
{
    /// <summary>
    /// Open only notes the address, so no browser starts and a test can compare the pages in the
    /// order they were asked for.
    /// </summary>
    sealed class RecordingOpener() : UrlOpener("none")
    {
        public readonly List<string> opened = new();
        public override void Open(string url, Log log) => opened.Add(url);
    }

    /// <summary>
    /// Counts the requests and ends nothing, so a test can tell one quit from none or from two.
    /// </summary>
    sealed class QuitRecorder : IQuitHost
    {
        public int quits;
        public void RequestQuit() => quits++;
    }

    /// <summary>
    /// A caller passes its own store to put values in beforehand, to read them afterwards or to
    /// carry them into a second host; otherwise each host gets an empty one.
    /// </summary>
    static HeadlessHost Host(ISettingsStore? store = null) => new(new RuntimeOptions
    {
        Seed = 5, Settings = store ?? new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All,
        ThrowOnCallbackError = true,
    });

    /// A scene with only the game state object, which brings the host layer, and an event system.
    static HeadlessHost Start(ISettingsStore? store = null, string scene = "start", string language = "en", Action<Scene>? more = null)
    {
        var host = Host(store);
        host.Runtime.scenes.LoadNow(new SceneDefinition(scene, s =>
        {
            // The language is set while the scene is being built, before the first step, so
            // start-up decisions such as the consent question can depend on it.
            GameStateObject.Build(s).systemLanguage = language;
            s.Create("EventSystem").AddComponent<EventSystem>();
            more?.Invoke(s);
        }));
        // This step lets the start-up work finish before a test looks at the result.
        host.Run(1);
        return host;
    }

    /// <summary>
    /// Works only once a scene with the game state object is loaded, since the result is taken as
    /// not null.
    /// </summary>
    static Constant Bridge(HeadlessHost host) => Constant.For(host.Runtime)!;

    /// <summary>
    /// Holds the key for one step and releases it for the next, so two calls in a row count as two
    /// separate presses. Each call moves the game on by two steps.
    /// </summary>
    static void Press(HeadlessHost host, Key key)
    {
        host.Script = (input, _) => input.SetKey(key, true);
        host.Run(1);
        host.Script = (input, _) => input.SetKey(key, false);
        host.Run(1);
        host.Script = null;
    }

    [Fact]
    public void In_test_mode_the_bridge_answers_from_the_host_table_and_opens_its_fixed_pages()
    {
        var host = Start();
        var bridge = Bridge(host);
        var pages = new RecordingOpener();
        bridge.pages = pages;
        Assert.Equal((HostSettings.Channel, HostSettings.Age, HostSettings.Reward, HostSettings.RightsHolder),
                     (bridge.getChannel(), bridge.getAge(), bridge.getReward(), bridge.getRuanZhu()));
        Assert.Equal((0, 0, false), (bridge.getStatus(), bridge.getPlan(), bridge.getAdProj()));

        bridge.moreGame();
        bridge.clickYS();
        bridge.clickKF();
        // The comparison depends on order, so it also ties each call to its page: moreGame, then
        // clickYS for privacy, then clickKF for customer service.
        Assert.Equal(new[] { HostSettings.MoreGamesUrl, HostSettings.PrivacyUrl, HostSettings.CustomerServiceUrl }, pages.opened);
        Assert.All(pages.opened, url => Assert.True(UrlOpener.IsLink(url)));
        // The separator is a full-width colon, and an ASCII one would not match.
        Assert.Contains(host.Runtime.log.Lines, l => l.Message == "getChannel：" + HostSettings.Channel);

        // Out of test mode and off a phone, the last answers kept on the bridge.
        bridge.isTest = false;
        bridge.sChannel = "oppo";
        bridge.nAge = 16;
        // The channel and age are the values just set on the bridge, while the reward answer is
        // true without anything being set for it here.
        Assert.Equal(("oppo", 16, true), (bridge.getChannel(), bridge.getAge(), bridge.getReward()));
    }

    [Theory]
    //            channel      REWARD MOREGAME YINSI  KEFU   EXIT  AGE    LANG
    [InlineData("none",       false, false,   false, false, true, true,  false)]
    [InlineData("overseas",   true,  false,   false, false, true, false, false)]
    [InlineData("hw",         true,  false,   true,  false, true, true,  true)]
    [InlineData("oppo",       true,  true,    true,  true,  true, true,  false)]
    [InlineData("vivo",       true,  false,   true,  true,  true, true,  false)]
    [InlineData("hwedu",      true,  false,   true,  true,  true, true,  false)]
    [InlineData("xiaomi",     true,  false,   true,  false, true, true,  false)]
    public void Publisher_buttons_show_by_channel(string channel, bool reward, bool moreGame, bool privacy, bool service, bool exit, bool age, bool lang)
    {
        bool rewardAvailable = channel != "none";   // test mode's "none" answers no videos
        // The kinds must stand in the order of the table's columns. INSTALL and NATIVEICON have no
        // column and are expected hidden on every channel listed.
        var shown = new[] { BTN.REWARD, BTN.MOREGAME, BTN.YINSI, BTN.KEFU, BTN.EXIT, BTN.AGE, BTN.LANG, BTN.INSTALL, BTN.NATIVEICON }
            .Select(kind => ButtonMgr.Shown(kind, channel, rewardAvailable)).ToArray();
        Assert.Equal(new[] { reward, moreGame, privacy, service, exit, age, lang, false, false }, shown);
    }

    [Fact]
    public void On_the_desktop_the_publisher_buttons_offer_privacy_exit_age_language_and_video_and_each_does_its_job()
    {
        ButtonMgr[] buttons = null!;
        var store = new MemorySettingsStore();
        var host = Start(store, more: s =>
        {
            var canvas = s.Create("Menu canvas");
            canvas.AddComponent<Canvas>();
            // Runs inside the scene builder, so buttons is filled before Start returns.
            buttons = PublisherButtons.Build(canvas);
        });
        host.Runtime.host = new QuitRecorder();
        var pages = new RecordingOpener();
        Bridge(host).pages = pages;
        host.Run(1);
        ButtonMgr Of(BTN kind) => buttons.Single(b => b.name == kind);
        var shown = buttons.Where(b => b.gameObject.activeSelf).Select(b => b.name).OrderBy(k => k).ToArray();
        // The shown kinds are sorted by enum value, so the expected list has to follow the enum's
        // order and not the order on screen.
        Assert.Equal(new[] { BTN.REWARD, BTN.YINSI, BTN.EXIT, BTN.AGE, BTN.LANG }, shown);
        Assert.Equal($"age {HostSettings.Age}", Of(BTN.AGE).GetComponent<UIImage>()!.sprite!.name);

        Of(BTN.YINSI).btn!.Click();
        Assert.Equal(new[] { HostSettings.PrivacyUrl }, pages.opened);
        Of(BTN.LANG).btn!.Click();
        Assert.Equal("en", store.GetString(SettingsKeys.Lang));
        Of(BTN.REWARD).btn!.Click();
        Assert.True(host.Runtime.FindObjectOfType<RewardVideo>()!.isOpen);
        // Escape closes the video card first, so the exit question below is the only thing open
        // when Y is pressed.
        Press(host, Key.Escape);

        Of(BTN.EXIT).btn!.Click();
        var question = host.Runtime.FindObjectOfType<ConfirmDialog>()!;
        Assert.Equal("Quit the game?", question.question!.text);
        Press(host, Key.Y);
        Assert.Equal(1, ((QuitRecorder)host.Runtime.host).quits);
    }

    [Theory]
    [InlineData("watched", 1)]
    [InlineData("closed early", 0)]
    [InlineData("asked twice", 1)]
    public void A_reward_reaches_its_requester_once_and_only_when_the_video_runs_out(string how, int rewards)
    {
        var host = Start();
        int granted = 0;
        Action reward = () => granted++;
        Bridge(host).openVideo(reward);
        var card = host.Runtime.FindObjectOfType<RewardVideo>()!;
        Assert.True(card.isOpen);
        // Turns the video's length into fixed steps, so the test follows a change to VideoSeconds.
        int steps = (int)(HostSettings.VideoSeconds / host.Runtime.time.fixedDeltaTime);
        if (how == "closed early")
        {
            host.Run(steps / 2);
            card.close!.Click();
        }
        if (how == "asked twice")
        {
            host.Run(steps / 2);
            // The second request comes halfway through, by way of the game manager instead of the
            // bridge, and carries the same delegate.
            GameManager.For(host.Runtime)!.OpenVideo(reward);
        }
        // Stops two steps short of a full length. In the case asked twice, half a length has
        // already passed, so about one and a half lengths bring no reward: the second request
        // starts the count again.
        host.Run(steps - 2);
        Assert.Equal(0, granted);
        // Three more lengths leave room for a second grant, so a request that had been queued
        // rather than merged would show up as 2.
        host.Run(steps * 3);
        Assert.Equal(rewards, granted);
        Assert.False(card.isOpen);
    }

    [Fact]
    public void A_watched_video_turns_on_the_bars_reward_display_in_a_fight_and_unlocks_a_skin_group_in_the_menu()
    {
        var host = Host();
        new MatchChoices { Mode = MatchMode.AiVsAi, WeaponB = WeaponRoster.First, WeaponR = WeaponRoster.First }.Open(host.Runtime);
        host.Run(2);
        var state = GameManager.For(host.Runtime)!;
        // Inactive objects are included because the survival bars exist in a duel too, only
        // hidden.
        var bars = host.Runtime.FindObjectsOfType<barre>(includeInactive: true);
        // The duel's two and the survival's two, hidden.
        Assert.Equal(4, bars.Length);
        foreach (var b in bars) b.Hp = 0.5f;
        // The computers fight on through the video: no blow of theirs may count against the filled bars.
        foreach (var w in host.Runtime.FindObjectsOfType<Limbclash.Weapons.CollisionWeapon>(includeInactive: true)) w.DAMAGE = 0;
        state.OpenVideo(state.RewardVideoAction);
        // Two steps beyond the video's length leave time for the reward to arrive and for the
        // active bars to use it up.
        host.Run((int)(HostSettings.VideoSeconds / host.Runtime.time.fixedDeltaTime) + 2);
        // The bars in play take the reward on their next step and fill up; the hidden survival ones keep it.
        Assert.All(bars, b => Assert.True(b.isActiveAndEnabled ? !b.RewardDisplay && b.Hp == 1 : b.RewardDisplay));
        // In a fight the reward leaves the skin number at 1; only the menu reward below raises it.
        Assert.Equal(1, state.SkinNumber);

        // The reward depends on the active scene, so this one takes the menu's name although it
        // holds just the game state. The state variable from before the load is still the one read
        // below, so the skin reward must land on that same object.
        host.Runtime.scenes.LoadNow(new SceneDefinition(GameManager.MenuSceneName, s => GameStateObject.Build(s)));
        host.Run(1);
        AdManager.For(host.Runtime)!.ShowRewardVideo();
        // The reward moves the number from 1 to 3, and the saved value has to agree with the one
        // in memory.
        Assert.Equal((3, 3), (state.SkinNumber, host.Runtime.settings.GetInt(SettingsKeys.Skin)));
    }

    [Fact]
    public void Every_fight_scene_draws_its_ad_chance_one_in_survival_without_moving_the_fights_own_draws()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            foreach (var mode in new[] { MatchMode.AiVsAi, MatchMode.Survival })
            {
                var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = GameScenes.All, ThrowOnCallbackError = true });
                new MatchChoices { Mode = mode, WeaponB = WeaponRoster.First, WeaponR = WeaponRoster.First, Map = 0 }.Open(rt);
                // No step has been run, so the chance must already be drawn by the time the scene
                // is open. Single also fails if a scene carries two of these components.
                var ads = Assert.Single(rt.FindObjectsOfType<AdsShowGame>());
                Assert.Same(GameManager.For(rt), ads.gManag);
                if (mode == MatchMode.Survival) Assert.Equal(1, ads.chanceAds);
                else
                {
                    Assert.InRange(ads.chanceAds, 0, 3);
                    seen.Add(ads.chanceAds);
                }
            }
        }
        // Twelve seeds must give at least two different chances; the range check alone would pass
        // with a constant.
        Assert.True(seen.Count > 1, "the duel's chance never varies");

        // The draw comes from the effects' source: the game's own next draw is the same with or without it.
        int Next(bool withAds)
        {
            // Both runs use seed 3 and differ only in the ads component, so a draw it took from
            // the game's own source would shift the number returned.
            var rt = new GameRuntime(new RuntimeOptions { Seed = 3, ThrowOnCallbackError = true });
            rt.scenes.LoadNow(new SceneDefinition("t", s =>
            {
                GameStateObject.Build(s);
                if (withAds) s.Create("ads").AddComponent<AdsShowGame>();
            }));
            return rt.random.Range(0, int.MaxValue);
        }
        Assert.Equal(Next(false), Next(true));
    }

    [Fact]
    public void A_Swedish_desktop_is_asked_about_personalised_ads_once_and_then_gets_the_privacy_button()
    {
        var store = new MemorySettingsStore();
        GameObject panel = null!, privacy = null!;
        // The lambda captures variables, not values: each call uses whatever store holds at that
        // moment and replaces panel and privacy with the new scene's objects. Reassigning store
        // further down therefore changes what the next call starts with.
        HeadlessHost Menu(string language) => Start(store, "Menu", language,
            s => (panel, privacy) = ConsentPanel.Build(s, new System.Numerics.Vector2(0, 3), new System.Numerics.Vector2(-14, -8), "en"));

        var host = Menu("sv");
        var state = GameManager.For(host.Runtime)!;
        Assert.True(state.IsEuropean);
        Assert.True(panel.activeSelf);
        state.RefuseGDPR();
        Assert.False(panel.activeSelf);
        // Refusing saves 0 for personalised ads and 1 for the question having been answered, yet
        // ActiveAd is true: the refusal does not turn ads off.
        Assert.Equal((0, 1, true), (store.GetInt(SettingsKeys.PersoAd), store.GetInt(SettingsKeys.Eu), state.ActiveAd));
        state.ActivatePrivacyButton();
        Assert.True(privacy.activeSelf);

        // The same store plays a second start, and the saved answer keeps the panel closed.
        Menu("sv");
        Assert.False(panel.activeSelf);

        var english = new MemorySettingsStore();
        store = english;
        state = GameManager.For(Menu("en").Runtime)!;
        Assert.Equal((false, false), (state.IsEuropean, panel.activeSelf));
        // The title screen shows the privacy button only once the question was answered, which never happens here.
        Assert.Equal(0, english.GetInt(SettingsKeys.Eu));
    }

    /// <summary>
    /// The first variable that names a language wins, so sv beats de and fr. Empty, C and POSIX
    /// entries name none and are passed over, which is how LANG gives sr in the third row.
    /// Territory, charset and modifier are cut off: pt_BR.UTF-8 becomes pt.
    /// </summary>
    [Theory]
    [InlineData("sv_SE.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8", "sv")]
    [InlineData("", "", "pt_BR.UTF-8", "pt")]
    [InlineData("C.UTF-8", "", "sr_RS@latin", "sr")]
    [InlineData("POSIX", "", "", "")]           // nothing said, and .NET's invariant culture names no language
    public void The_system_language_comes_from_the_locale_variables_in_the_C_librarys_order(string all, string messages, string lang, string expected)
    {
        var variables = new Dictionary<string, string> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The variables come through a delegate, so the test leaves the process environment alone,
        // and the invariant culture keeps the machine's own language out of the fallback.
        Assert.Equal(expected, SystemLanguage.From(name => variables.GetValueOrDefault(name), CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("test mode", "", true, "zh")]
    [InlineData("none", "", false, "zh")]
    [InlineData("overseas", "", false, "en")]
    [InlineData("test mode", "en", true, "en")]     // a language the player chose outlasts the start
    public void The_notice_shows_on_channels_that_want_it_then_hands_over_and_sets_the_language(string channel, string storedLang, bool shown, string lang)
    {
        var store = new MemorySettingsStore();
        // An empty storedLang writes nothing, which leaves the key absent instead of present and
        // empty.
        if (storedLang != "") store.SetString(SettingsKeys.Lang, storedLang);
        var host = Host(store);
        host.Runtime.scenes.LoadNow(new SceneDefinition(HealthScene.Name, s =>
        {
            HealthScene.Build(s);
            if (channel == "test mode") return;
            // The bridge is looked up under the first root object, so HealthScene.Build has to
            // create the object holding it first. Its fields are changed before the first step,
            // when the channel decides about the notice.
            var bridge = s.rootObjects[0].GetComponentInChildren<Constant>()!;
            bridge.isTest = false;
            bridge.sChannel = channel;
        }));
        // Taken before the step, because on a channel without the notice the scene has already
        // changed after it and the lookup would come too late.
        var panel = host.Runtime.FindObjectOfType<Health>()!.health!;
        host.Run(1);
        Assert.Equal(shown, panel.activeSelf);
        Assert.Equal(lang, store.GetString(SettingsKeys.Lang));
        if (!shown)
        {
            Assert.Equal(HostSettings.NoticeNextScene, host.Runtime.scenes.activeScene!.name);
            return;
        }
        var agency = panel.GetComponentsInChildren<UIText>().Single(t => t.name == ObjectNames.Agency);
        Assert.Equal("著作权人：" + HostSettings.RightsHolder, agency.text);
        int steps = (int)(HostSettings.NoticeSeconds / host.Runtime.time.fixedDeltaTime);
        // With the step already run this stands four steps short of the notice's time, and the ten
        // that follow end six past it, so the change must fall in that window.
        host.Run(steps - 5);
        Assert.Equal(HealthScene.Name, host.Runtime.scenes.activeScene!.name);
        host.Run(10);
        Assert.Equal(HostSettings.NoticeNextScene, host.Runtime.scenes.activeScene!.name);
    }

    [Fact]
    public void A_plain_start_opens_the_notice_and_a_match_choice_opens_the_fight()
    {
        var host = Host();
        var plain = Options.Parse(Array.Empty<string>());
        // Opening returns an action that still has to be given the runtime, hence the second pair
        // of brackets.
        WindowCommands.Opening(plain, WindowCommands.PlayChoices(plain))(host.Runtime);
        host.Run(1);
        Assert.Equal(HealthScene.Name, host.Runtime.scenes.activeScene!.name);
        Assert.Equal(WeaponRoster.Random, GameManager.For(host.Runtime)!.weaponB);

        host = Host();
        var direct = Options.Parse("play --mode two-player".Split(' '));
        WindowCommands.Opening(direct, WindowCommands.PlayChoices(direct))(host.Runtime);
        // Checked without running a step: the fight is active as soon as the action returns.
        Assert.Equal(FightScene.Name, host.Runtime.scenes.activeScene!.name);
    }

    [Fact]
    public void Delete_asks_before_clearing_and_keeps_the_cleared_file_aside()
    {
        // The unique name keeps simultaneous runs out of each other's files, and the finally block
        // removes the folder even when an assertion fails.
        string dir = Path.Combine(Path.GetTempPath(), "limbclash-clear-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new JsonSettingsStore(dir, new Log());
            store.SetString(SettingsKeys.Lang, "en");
            store.SetInt(SettingsKeys.Skin, 5);
            store.SetFloat(SettingsKeys.HighScore, 12.5f);
            var host = Start(store);
            var question = host.Runtime.FindObjectOfType<ConfirmDialog>(includeInactive: true)!;

            // Enter counts as a refusal too, so a hasty confirmation clears nothing. Each round
            // opens the question afresh and must leave the saved 5 in place.
            foreach (var refusal in new[] { Key.Enter, Key.N, Key.Escape })
            {
                Press(host, Key.Delete);
                Assert.True(question.isOpen);
                Assert.Equal("Clear all saved data?", question.question!.text);
                Press(host, refusal);
                Assert.False(question.isOpen);
                Assert.Equal(5, store.GetInt(SettingsKeys.Skin));
            }
            // The refusals must not have set a file aside either, so the single one found below
            // comes from the real clearing.
            Assert.Empty(Directory.GetFiles(dir, "*.cleared-*"));

            Press(host, Key.Delete);
            Press(host, Key.Y);
            Assert.False(store.HasKey(SettingsKeys.Skin));
            var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.cleared-*"));
            // This store is built for its folder and its FilePath. File.Copy needs the folder to
            // exist and refuses to overwrite, so the store must not have written a file yet.
            var kept = new JsonSettingsStore(Path.Combine(dir, "kept"), new Log());
            File.Copy(aside, kept.FilePath);
            // A new store is needed because the first was built before the file was copied in.
            // Reading 5 back shows that the file set aside is still a usable settings file.
            Assert.Equal(5, new JsonSettingsStore(Path.Combine(dir, "kept"), new Log()).GetInt(SettingsKeys.Skin));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Esc_asks_to_quit_answers_no_to_an_open_question_and_closes_the_video_without_a_reward()
    {
        var host = Start();
        var quit = new QuitRecorder();
        host.Runtime.host = quit;
        var question = host.Runtime.FindObjectOfType<ConfirmDialog>(includeInactive: true)!;

        Press(host, Key.Escape);
        Assert.True(question.isOpen);
        // With the question open, Escape means no: it closes without a quit and does not open
        // again on the same press.
        Press(host, Key.Escape);
        Assert.Equal((false, 0), (question.isOpen, quit.quits));

        int granted = 0;
        Bridge(host).openVideo(() => granted++);
        Press(host, Key.Escape);
        Assert.False(host.Runtime.FindObjectOfType<RewardVideo>(includeInactive: true)!.isOpen);
        // One press of Escape does one thing: it closes the card and does not go on to open the
        // quit question.
        Assert.False(question.isOpen);
        host.Run(500);
        Assert.Equal(0, granted);

        Press(host, Key.Escape);
        Press(host, Key.Y);
        Assert.Equal(1, quit.quits);
        Assert.Contains(host.Runtime.log.Lines, l => l.Message == "exit");
    }

    [Fact]
    public void The_game_pauses_in_real_time_while_a_question_or_the_video_card_covers_it()
    {
        var host = Start();
        var rt = host.Runtime;
        var question = rt.FindObjectOfType<ConfirmDialog>(includeInactive: true)!;
        int granted = 0;
        foreach (Action cover in new Action[] { () => Bridge(host).exit(), () => Bridge(host).openVideo(() => granted++) })
        {
            cover();
            // Frame takes real seconds, whereas Run counts fixed steps. This first frame lets the
            // pause take hold before the step count is noted.
            rt.Frame(0.05f);
            long before = rt.time.fixedStepCount;
            // Ten frames make half a second of real time, in which a running game would have taken
            // fixed steps.
            for (int i = 0; i < 10; i++) rt.Frame(0.05f);
            Assert.Equal(before, rt.time.fixedStepCount);
            // Only the first cover is a question. On the second round nothing is answered, so the
            // video card is still open when the loop ends.
            if (question.isOpen) question.Answer(false);
            rt.Frame(0.05f);
            rt.Frame(0.05f);
        }
        // The card counts real time, so it ran out while the game stood still.
        for (int i = 0; i < 120; i++) rt.Frame(0.05f);
        // By now the card has had 133 frames of 0.05, or 6.65 seconds: 13 in its round of the loop
        // and 120 after it. It must have paid out once and set the time scale back to 1.
        Assert.Equal((1, 1f), (granted, rt.time.timeScale));
        long after = rt.time.fixedStepCount;
        rt.Frame(0.05f);
        Assert.True(rt.time.fixedStepCount > after);
    }

    [Fact]
    public void A_click_on_the_questions_yes_quits_and_a_click_beside_the_panel_does_nothing()
    {
        var host = Start();
        var quit = new QuitRecorder();
        host.Runtime.host = quit;
        var question = host.Runtime.FindObjectOfType<ConfirmDialog>(includeInactive: true)!;
        // A click is a touch that begins in one step and ends in the next at the same point, with
        // the same finger number.
        void Click(System.Numerics.Vector2 at)
        {
            host.Script = (input, _) => input.AddTouch(new Touch(0, at, default, TouchPhase.Began));
            host.Run(1);
            host.Script = (input, _) => input.AddTouch(new Touch(0, at, default, TouchPhase.Ended));
            host.Run(1);
            host.Script = null;
        }

        Bridge(host).exit();
        host.Run(1);
        // A click that misses the panel is not a no: the question stays open and nothing is quit.
        Click(new System.Numerics.Vector2(60, 60));
        Assert.Equal((true, 0), (question.isOpen, quit.quits));
        // The point is read from the button's own rectangle, so the test still hits it if the
        // layout moves.
        Click(question.yes!.GetComponent<RectTransform>()!.ScreenRect.center);
        Assert.Equal((false, 1), (question.isOpen, quit.quits));
    }
}
