// Every screen speaks one language: in English no word on show is Chinese, and in Chinese none is English, bar
// the few the game keeps in both (the language switch's own "中/En", the players' "1P"/"2P" tags, the notice's
// rights holder and the survival scores' given labels).
using System.Text.RegularExpressions;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Game.Tests;

[Collection(GameStateCollection.Name)]
public partial class InterfaceLanguageTests
{
    /// Texts shown the same in both languages.
    static readonly string[] Both = { "中/En", "1P", "2P", barre.BestScoreLabel, barre.ScoreLabel, HostText.AgencyPrefix + HostSettings.RightsHolder };

    /// <summary>
    /// One such character anywhere is enough; full-width punctuation such as "：" lies outside this
    /// block and does not count.
    /// </summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Chinese();

    /// <summary>
    /// Two letters in a row make a word, so a lone letter, such as a key's name, passes in Chinese.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]{2,}")]
    private static partial Regex EnglishWord();

    /// <summary>
    /// The language is stored before the host is built, so the first screen already starts in it.
    /// The consent answer is stored too, which keeps that modal question from blocking the taps.
    /// </summary>
    static HeadlessHost Host(string language)
    {
        var store = new MemorySettingsStore();
        store.SetString(SettingsKeys.Lang, language);
        store.SetInt(SettingsKeys.Eu, 1);
        return new HeadlessHost(new RuntimeOptions
        {
            Seed = 3, Settings = store, Scenes = GameScenes.All, Sounds = SoundRecipes.All, ThrowOnCallbackError = true,
        });
    }

    /// Every text on show now: text meshes, interface texts and the words drawn in sprites.
    static IEnumerable<(string where, string text)> Shown(GameRuntime rt)
    {
        // An iterator reads the scene while it is enumerated, so each call to Shown sees the
        // screen as it stands then. Disabled, inactive and empty texts are passed over, since a
        // player cannot see them.
        foreach (var t in rt.FindObjectsOfType<TextMesh>())
            if (t.enabled && t.gameObject.activeInHierarchy && t.text.Length > 0) yield return (t.gameObject.name, t.text);
        foreach (var t in rt.FindObjectsOfType<UIText>())
            if (t.enabled && t.gameObject.activeInHierarchy && t.text.Length > 0) yield return (t.gameObject.name, t.text);
        // Words can also be painted into a picture, where no text component holds them; they are
        // found as text shapes among the sprite's parts.
        foreach (var r in rt.FindObjectsOfType<SpriteRenderer>())
            if (r.enabled && r.gameObject.activeInHierarchy && r.sprite is { } sprite)
                foreach (var part in sprite.Parts)
                    if (part.Shape is TextShape { Text.Length: > 0 } words) yield return (r.gameObject.name, words.Text);
        foreach (var i in rt.FindObjectsOfType<UIImage>())
            if (i.enabled && i.gameObject.activeInHierarchy && i.sprite is { } sprite)
                foreach (var part in sprite.Parts)
                    if (part.Shape is TextShape { Text.Length: > 0 } words) yield return (i.gameObject.name, words.Text);
    }

    /// <summary>
    /// Gathers every offending text before failing, so one run names them all with their objects.
    /// </summary>
    static void AssertOneLanguage(GameRuntime rt, string language, string screen)
    {
        var wrong = new List<string>();
        foreach (var (where, text) in Shown(rt))
        {
            // Kept texts are cut out wherever they occur, and only the remainder is judged: "中/En"
            // becomes empty and passes in both languages, while a Chinese word beside "1P" is
            // still caught in English.
            var rest = Both.Aggregate(text, (t, kept) => t.Replace(kept, ""));
            bool leftover = language == "en" ? Chinese().IsMatch(rest) : EnglishWord().IsMatch(rest);
            if (leftover) wrong.Add($"{where}: \"{text}\"");
        }
        Assert.True(wrong.Count == 0, $"{screen} in {language} shows: {string.Join("; ", wrong)}");
    }

    /// <summary>
    /// Finds the first active object of that name with a collider, turns its centre into a screen
    /// point and taps there, so a control that is not on show makes First throw.
    /// </summary>
    static void Tap(HeadlessHost host, string name)
    {
        var target = host.Runtime.FindObjectsOfType<Collider2D>().Select(c => c.gameObject).First(o => o.name == name);
        var p = Camera.Main(host.Runtime)!.WorldToScreenPoint(new System.Numerics.Vector3(MenuFocus.Centre(target).centre, 0));
        host.Script = (input, _) => input.AddPointerTap(new System.Numerics.Vector2(p.X, p.Y));
        host.Run(1);
        // The script runs on each frame, so it is cleared after one; left in place, it would go on
        // tapping while the next screen settles.
        host.Script = null;
        host.Run(15);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_menus_screens_speak_one_language(string language)
    {
        var host = Host(language);
        host.Runtime.scenes.LoadNow(MenuScene.Name);
        host.Run(15);
        AssertOneLanguage(host.Runtime, language, "the title screen");
        foreach (var (mode, screen) in new[] { ("Mode one player", "the one-player selection"), ("Mode two players", "the two-player selection"), (ObjectNames.Survival, "the survival selection") })
        {
            // The state outlives a scene load, which is why this reference still serves after the
            // reload at the end of the round.
            var state = GameManager.For(host.Runtime)!;
            Tap(host, mode);
            // A named arena and a weapon with a long name on both sides.
            state.map = 24;
            state.weaponB = state.weaponR = 31;
            // The choices were written straight into the state, not tapped, so the redraw has to
            // be asked for.
            state.ResetMenuScreen = true;
            host.Run(15);
            AssertOneLanguage(host.Runtime, language, screen);
            if (mode == ObjectNames.Survival)
            {
                Tap(host, ObjectNames.AddPlayer);
                AssertOneLanguage(host.Runtime, language, "the survival selection with a second player");
            }
            // Puts the state back for the next round: no countdown home is left running, and
            // CharCustomize is cleared before the next frame so that the reloaded menu opens on
            // its title screen, where the next mode button is.
            state.TransitionTimerHome = 0;
            host.Runtime.scenes.LoadNow(MenuScene.Name);
            state.CharCustomize = false;
            host.Run(15);
        }
    }

    [Theory]
    [InlineData("zh", "en")]
    [InlineData("en", "zh")]
    public void A_switch_on_the_selection_screen_reaches_every_word_on_it(string from, string to)
    {
        var host = Host(from);
        host.Runtime.scenes.LoadNow(MenuScene.Name);
        host.Run(15);
        Tap(host, "Mode one player");
        var state = GameManager.For(host.Runtime)!;
        state.map = 5;
        state.weaponB = state.weaponR = 23;
        state.ResetMenuScreen = true;
        // Lets the screen be drawn in the first language, so that any word the switch misses stays
        // behind and is caught.
        host.Run(2);
        LocalizationManager.GetInstance(host.Runtime).SwitchLanguage();
        // The skin manager asks for a redraw every 0.2 s.
        host.Run(12);
        AssertOneLanguage(host.Runtime, to, "the one-player selection after a switch");
    }

    [Theory]
    [InlineData("zh", MatchMode.OnePlayer)]
    [InlineData("en", MatchMode.OnePlayer)]
    [InlineData("zh", MatchMode.TwoPlayer)]
    [InlineData("en", MatchMode.TwoPlayer)]
    [InlineData("zh", MatchMode.Survival)]
    [InlineData("en", MatchMode.Survival)]
    public void A_fight_and_its_pause_and_end_speak_one_language(string language, MatchMode mode)
    {
        var host = Host(language);
        // Opens the fight directly from a set of choices, without going through the menu.
        new MatchChoices { Mode = mode, WeaponB = 1, WeaponR = 1, Map = 0 }.Open(host.Runtime);
        host.Run(80);
        AssertOneLanguage(host.Runtime, language, $"a {mode} fight");
        var pause = GameManager.For(host.Runtime)!.GetComponent<PausePanel>()!;
        pause.Toggle();
        host.Run(2);
        AssertOneLanguage(host.Runtime, language, $"the pause panel of a {mode} fight");
        // The panel stops time while it is open, so it is closed before the fight is brought to
        // its end.
        pause.Toggle();
        host.Run(2);
        // Survival ends on player one's survival bar; a duel on either fighter's.
        host.Runtime.FindObjectsOfType<barre>().First(b => b.SurvivalModeOff == (mode != MatchMode.Survival)).Hp = 0;
        host.Run(5);
        // Proves the end screen came up; otherwise the language check below would pass on the
        // fight alone.
        Assert.Contains(Shown(host.Runtime), t => t.where is ObjectNames.EndMessage or ObjectNames.ReplaySurvival);
        AssertOneLanguage(host.Runtime, language, $"the end of a {mode} fight");
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_notice_speaks_one_language(string language)
    {
        var host = Host(language);
        host.Runtime.scenes.LoadNow(HealthScene.Name);
        host.Run(5);
        // A blank screen has no wrong words, so the notice must first be seen to show some text.
        Assert.NotEmpty(Shown(host.Runtime));
        AssertOneLanguage(host.Runtime, language, "the notice");
    }
}
