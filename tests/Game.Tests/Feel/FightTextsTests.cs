// The fight's words on screen: the banner names the winner as the mode calls each side, the score shows the new
// count on the winning step, the first-fight hint goes once each move is done and stays gone after a restart,
// and the on-screen stick shows only under the pointer.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Feel;

/// <summary>
/// Plays fight scenes on a headless host and reads the words straight off named scene objects, so
/// the checks depend on names such as "Hint" and "Nom Gauche". Fight is the usual way in: it writes
/// English into the settings store, sets whether the runtime is drawn, opens the match and runs two
/// steps, and its callers count their own steps from there. Keys come in through the host's Script,
/// and a win is made by emptying one bar. A settings store passed to two fights carries what the
/// first one saved into the second, which is how a restart is played.
/// </summary>
[Collection(GameStateCollection.Name)]
public class FightTextsTests
{
    /// <summary>
    /// The drawn flag and the language are set before the match opens, so the scene is built with
    /// both in place. Passing the caller's own store keeps everything in it but the language.
    /// </summary>
    static HeadlessHost Fight(MatchMode mode, MemorySettingsStore? settings = null, bool drawn = true)
    {
        settings ??= new MemorySettingsStore();
        settings.SetString(SettingsKeys.Lang, "en");
        var host = new HeadlessHost(new RuntimeOptions { Seed = 4, ThrowOnCallbackError = true, Scenes = GameScenes.All, Settings = settings });
        host.Runtime.drawn = drawn;
        new MatchChoices { Mode = mode, WeaponB = 1, WeaponR = 1, Map = 0 }.Open(host.Runtime);
        host.Run(2);
        return host;
    }

    /// <summary>
    /// The bar of the side that is to lose. Blue's bar is the one with playerOne false, so
    /// blueLoses true picks playerOne false. Single throws unless exactly one bar fits.
    /// </summary>
    static barre Bar(GameRuntime rt, bool blueLoses)
        => rt.FindObjectsOfType<barre>().Single(b => b.SurvivalModeOff && b.playerOne != blueLoses);

    /// <summary>
    /// Two computers share the label "CPU L5", so only the banner's colour tells their sides apart
    /// there. A null tag means that no tag is drawn under that bar.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.OnePlayer, true, "YOU WIN", "YOU", "CPU L5", "1P", null)]
    [InlineData(MatchMode.OnePlayer, false, "CPU WINS", "YOU", "CPU L5", "1P", null)]
    [InlineData(MatchMode.TwoPlayer, true, "BLUE WINS", "P1", "P2", "1P", "2P")]
    [InlineData(MatchMode.TwoPlayer, false, "RED WINS", "P1", "P2", "1P", "2P")]
    [InlineData(MatchMode.AiVsAi, false, "RED WINS", "CPU L5", "CPU L5", null, null)]
    public void The_banner_names_the_winner_and_the_score_shows_it_on_the_winning_step(MatchMode mode, bool blueWins, string banner, string blueLabel, string redLabel,
                                                                                         string? blueTag, string? redTag)
    {
        var host = Fight(mode);
        var rt = host.Runtime;
        Assert.Equal(blueLabel, rt.Find("Nom Gauche")!.GetComponent<TextMesh>()!.text);
        Assert.Equal(redLabel, rt.Find("Nom Droite")!.GetComponent<TextMesh>()!.text);
        // A player's tag under the bar is for a human: none under a computer's bar.
        string? Tag(string name) => rt.Find(name)!.GetComponent<SpriteRenderer>() is { enabled: true } r
            ? r.sprite!.Parts.Select(p => p.Shape).OfType<TextShape>().Single().Text : null;
        Assert.Equal((blueTag, redTag), (Tag("Texte Vert"), Tag("Texte Vert d")));

        // Emptying the loser's bar is enough to end the round: with blueWins true this is red's
        // bar, and the next single step has to bring both the banner and the new score.
        Bar(rt, blueLoses: !blueWins).Hp = 0;
        host.Run(1);
        Assert.Equal(banner, rt.Find(ObjectNames.EndMessage)!.GetComponent<EndBanner>()!.text);
        var score = rt.Find(blueWins ? FightScene.ScoreLeftName : FightScene.ScoreRightName)!;
        Assert.Equal("1", score.GetComponent<TextMesh>()!.text);
        // The pop is read on the fourth step from the win, while the score is still enlarged, and
        // again thirty steps later, when its scale must be back at 1.
        host.Run(3);
        Assert.True(score.GetComponent<ScorePop>()!.Scale > 1.2f, "the new score pops");
        host.Run(30);
        Assert.Equal(1f, score.GetComponent<ScorePop>()!.Scale, 3);
    }

    [Theory]
    [InlineData(MatchMode.OnePlayer, "你", "电脑 5级")]
    [InlineData(MatchMode.TwoPlayer, "玩家1", "玩家2")]
    public void In_Chinese_the_bars_are_named_in_Chinese(MatchMode mode, string blue, string red)
    {
        // The host is built by hand here because Fight would write "en" over the language. "zh" is
        // stored after the host exists but before the match opens, so a language fixed when the
        // host is built would fail.
        var settings = new MemorySettingsStore();
        var host = new HeadlessHost(new RuntimeOptions { Seed = 4, ThrowOnCallbackError = true, Scenes = GameScenes.All, Settings = settings });
        settings.SetString(SettingsKeys.Lang, "zh");
        new MatchChoices { Mode = mode, WeaponB = 1, WeaponR = 1, Map = 0 }.Open(host.Runtime);
        host.Run(2);
        var rt = host.Runtime;
        Assert.Equal((blue, red), (rt.Find("Nom Gauche")!.GetComponent<TextMesh>()!.text, rt.Find("Nom Droite")!.GetComponent<TextMesh>()!.text));
    }

    /// <summary>
    /// With a start of 50 the counts from 50 down to 2 are shared out as 17, 16 and 16: 50 to 34
    /// show 3, 33 to 18 show 2, 17 to 2 show 1. Count 1 already gives 0, so the last number goes
    /// one count before zero.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 3)]
    [InlineData(34, 50, 3)]
    [InlineData(33, 50, 2)]
    [InlineData(18, 50, 2)]
    [InlineData(17, 50, 1)]
    [InlineData(2, 50, 1)]
    [InlineData(1, 50, 0)]     // released: "FIGHT"
    [InlineData(0, 2, 0)]
    public void The_countdown_shares_the_hold_in_three(int count, int start, int shown)
        => Assert.Equal(shown, CountdownBanner.Third(count, start));

    [Fact]
    public void The_countdown_ends_on_fight_as_the_fighters_are_released()
    {
        var host = Fight(MatchMode.OnePlayer);
        var text = host.Runtime.Find("Countdown")!.GetComponent<TextMesh>()!;
        Assert.Equal("3", text.text);
        // With the two steps in Fight this makes StartCountdown - 1 steps, so the word must be up
        // one step before the full count has run. It is then given FeelTuning.FightWordSteps, and
        // two steps more, to clear.
        host.Run(FightScene.StartCountdown - 3);
        Assert.Equal("FIGHT", text.text);
        host.Run(FeelTuning.FightWordSteps + 2);
        Assert.Equal("", text.text);
    }

    // Up for a jump, down for a shield, a push and a let-go for the power, each after a rest on the ground.
    static void Moves(GameInput input, long step)
    {
        input.SetKey(Key.Up, step is >= 100 and < 170);
        input.SetKey(Key.Down, step is >= 260 and < 330);
        input.SetKey(Key.Right, step is >= 420 and < 440);
    }

    /// <summary>
    /// The first run of 230 steps ends in the rest between the jump and the shield, so just the
    /// jump's words may have gone. The 600 steps after it cover the shield and the push. The
    /// finished set must be both on the component and in the store, since the second fight has
    /// nothing but the store to learn it from.
    /// </summary>
    [Fact]
    public void The_hint_goes_once_each_move_is_done_and_stays_gone_after_a_restart()
    {
        var settings = new MemorySettingsStore();
        var host = Fight(MatchMode.OnePlayer, settings);
        var hint = host.Runtime.Find("Hint")!.GetComponent<TextMesh>()!;
        Assert.Equal("hold up: jump · hold down: shield · push and let go: power", hint.text);

        host.Script = Moves;
        host.Run(230);
        Assert.Equal("hold down: shield · push and let go: power", hint.text);
        host.Run(600);
        var hints = host.Runtime.Find("Hint")!.GetComponent<FirstFightHints>()!;
        Assert.Equal(FirstFightHints.All, hints.Done);
        Assert.Equal("", hint.text);
        Assert.Equal(FirstFightHints.All, settings.GetInt(SettingsKeys.Hints));

        var again = Fight(MatchMode.OnePlayer, settings);
        again.Run(5);
        Assert.Equal("", again.Runtime.Find("Hint")!.GetComponent<TextMesh>()!.text);
    }

    /// <summary>
    /// Each case changes one condition of the fight that does show the hint, so either one alone
    /// must keep it empty. The "Hint" object itself still has to exist, with an empty text.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.AiVsAi, true)]
    [InlineData(MatchMode.OnePlayer, false)]
    public void No_hint_when_computers_fight_or_nothing_is_drawn(MatchMode mode, bool drawn)
    {
        var host = Fight(mode, drawn: drawn);
        host.Run(5);
        Assert.Equal("", host.Runtime.Find("Hint")!.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void The_stick_shows_only_while_the_pointer_drives_it()
    {
        var host = Fight(MatchMode.OnePlayer);
        var stick = host.Runtime.FindObjectsOfType<Joystick>().Single();
        host.Run(1);
        Assert.False(stick.bgImage!.visible);

        // A key also turns IsTouching on, so the stick's images can't simply follow that flag:
        // they must stay hidden while the keyboard steers.
        host.Script = (input, _) => input.SetKey(Key.Right, true);
        host.Run(5);
        Assert.True(stick.IsTouching);
        Assert.False(stick.bgImage.visible || stick.joystickKnobImage!.visible);

        // The key is let go before the touch is set by hand, because under a held key the images
        // stay hidden even with IsTouching true.
        host.Script = (input, _) => input.SetKey(Key.Right, false);
        host.Run(2);
        // A finger on the stick, as the pointer's press would give it.
        stick.IsTouching = true;
        host.Run(1);
        Assert.True(stick.bgImage.visible && stick.joystickKnobImage!.visible);
    }
}
