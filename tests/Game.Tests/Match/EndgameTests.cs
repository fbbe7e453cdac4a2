// Ring-out zones: who wins for which part, counted once; the rating question's thresholds and answers; the
// reload 198 steps after the end and the transition overlays at step 40 of the countdown.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Match;

/// Stands in for the boots weapon.
sealed class Boot : Component, IBoots { }

/// Stands in for the fade overlay.
sealed class TransisionScene : Component, ISceneTransition { }

[Collection(GameStateCollection.Name)]
public class EndgameTests
{
    sealed class RecordingOpener() : UrlOpener("unused")
    {
        public readonly List<string> Opened = new();
        public override void Open(string url, Log log) => Opened.Add(url);
        public override bool Poll(Log log) => false;
    }

    static readonly Color BlueHead = new(0.2f, 0.4f, 1f, 0.5f), RedHead = new(1f, 0.3f, 0.1f, 0.5f);

    sealed class Fight
    {
        public required GameRuntime Rt;
        public GameManager State => GameStateLookup.Find(Rt)!;
        public endgame Zone => Rt.FindObjectsOfType<endgame>(includeInactive: true)[0];
        public SpriteRenderer Message => Rt.Find("EndMessage")!.GetComponent<SpriteRenderer>()!;
        public Rigidbody2D Head(string name) => Rt.Find(name)!.GetComponent<Rigidbody2D>()!;
        public BoxCollider2D Answer(string name) => Rt.Find(name)!.GetComponent<BoxCollider2D>()!;
        public RecordingOpener Opener = new();

        /// Puts a part of layer `layer` into the zone (under a parent named `parent` when given) and steps once.
        public GameObject Touch(int layer, string name = "part", string? parent = null, bool boot = false)
        {
            var scene = Rt.scenes.GetActiveScene();
            var go = new GameObject(name).At(0, 0);
            go.layer = layer;
            go.AddComponent<Rigidbody2D>().gravityScale = 0;
            go.AddComponent<BoxCollider2D>();
            if (boot) go.AddComponent<Boot>();
            if (parent != null) go.Under(scene.Create(parent));
            else scene.Add(go);
            Rt.Step(1);
            return go;
        }

        public void Tap(string objectName)
        {
            var cam = Camera.Main(Rt)!;
            var p = cam.WorldToScreenPoint(Rt.scenes.GetActiveScene().rootObjects.First(o => o.name == objectName).transform.position);
            Rt.input.BeginFrame(1280, 720);
            Rt.input.SetPointer(new Vector2(p.X, p.Y), true);
            Rt.Step(2);   // two fixed steps in one drawn frame, as when the window catches up
            Rt.input.BeginFrame(1280, 720);
            Rt.input.SetPointer(new Vector2(p.X, p.Y), false);
        }
    }

    /// A fight scene reduced to what the zone looks up, with one zone around the origin.
    static Fight Start(bool solid = false, int fightsBefore = 0, int hasRated = 0, bool? bomb = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("hasRated", hasRated);
        var def = new SceneDefinition("duel", s =>
        {
            s.Create("GameManager").AddComponent<GameManager>();
            var cam = s.Create("Main Camera").At(0, 5);
            cam.tag = Tags.MainCamera;
            cam.AddComponent<Camera>().orthographicSize = 11.69f;
            var message = s.Create("EndMessage").AddComponent<SpriteRenderer>();
            message.enabled = false;
            Head(s, "Tete", -30, BlueHead);
            Head(s, "Tete (3)", 30, RedHead);
            foreach (var (answer, x) in new[] { ("Yes", -3f), ("No", 3f) })
            {
                var box = s.Create(answer).At(x, 10).AddComponent<BoxCollider2D>();
                box.size = new Vector2(2, 1);
                box.enabled = false;
            }
            s.Create("Right Joystick");
            s.Create("Left Joystick");
            s.Create("Fade").AddComponent<TransisionScene>();
            var zone = s.Add(ArenaBoundary.Zone("zone", Vector2.Zero, new Vector2(10, 2), solid));
            if (bomb is bool b) zone.GetComponent<endgame>()!.Bomb = b;
        });
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true, Settings = settings, Scenes = new[] { def } });
        rt.scenes.LoadNow("duel");
        var fight = new Fight { Rt = rt };
        fight.State.nombreParty = fightsBefore;
        fight.Zone.Opener = fight.Opener;
        rt.Step(1);
        return fight;
    }

    static void Head(Scene s, string name, float x, Color colour)
    {
        var go = s.Create(name).At(x, 50);
        go.AddComponent<Rigidbody2D>().gravityScale = 0;
        go.AddComponent<CircleCollider2D>();
        go.AddComponent<SpriteRenderer>().color = colour;
    }

    [Theory]
    [InlineData(false, 11, true)]
    [InlineData(false, 8, false)]
    [InlineData(true, 11, true)]
    [InlineData(true, 8, false)]
    public void A_body_in_the_zone_makes_the_other_side_win(bool solid, int layer, bool blueWins)
    {
        var f = Start(solid);
        f.Touch(layer);

        Assert.True(f.Message.enabled);
        Assert.Equal((blueWins ? BlueHead : RedHead).WithAlpha(1), f.Message.color);
        Assert.Equal((1, blueWins ? 1 : 0, blueWins ? 0 : 1), (f.State.nombreParty, f.State.GaucheVictory, f.State.DroiteVictory));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.Head("Tete").constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.Head("Tete (3)").constraints);
        Assert.False(f.Zone.GetComponent<Collider2D>()!.enabled);
        Assert.True(f.Zone.STOP);
    }

    [Theory]
    [InlineData(10)]   // the ground
    [InlineData(9)]    // a weapon
    [InlineData(0)]
    public void Parts_that_are_not_bodies_end_nothing(int layer)
    {
        var f = Start();
        f.Touch(layer);
        f.Touch(11, name: ObjectNames.DaggerSlice);
        Assert.Equal(0, f.State.nombreParty);
        Assert.False(f.Message.enabled);
    }

    [Fact]
    public void A_second_body_after_the_end_counts_nothing()
    {
        var f = Start();
        f.Touch(11);
        f.Zone.GetComponent<Collider2D>()!.enabled = true;   // even with the zone still live
        f.Touch(8);
        Assert.Equal((1, 1, 0), (f.State.nombreParty, f.State.GaucheVictory, f.State.DroiteVictory));
    }

    [Theory]
    [InlineData(18, 0, 1)]   // blue boots in their power state: red wins
    [InlineData(19, 1, 0)]   // red boots: blue wins
    [InlineData(9, 1, 0)]    // boots on a plain layer pass both tests; the fight is still counted once
    public void Boots_end_the_fight_once(int layer, int blue, int red)
    {
        var f = Start(solid: true);
        f.Touch(layer, boot: true);
        Assert.Equal((1, blue, red), (f.State.nombreParty, f.State.GaucheVictory, f.State.DroiteVictory));
    }

    [Theory]
    [InlineData(true, "Perso", 0, 1)]
    [InlineData(true, "Perso 2", 1, 0)]
    [InlineData(false, "Perso", 0, 0)]
    public void Out_of_play_parts_count_only_where_the_zone_catches_them(bool bomb, string fighter, int blue, int red)
    {
        var f = Start(bomb: bomb);
        f.Touch(20, parent: fighter);
        Assert.Equal((blue, red), (f.State.GaucheVictory, f.State.DroiteVictory));
    }

    [Theory]
    [InlineData(true, 11, 6, 0, true)]    // contact, 7th fight
    [InlineData(true, 11, 5, 0, false)]
    [InlineData(false, 11, 14, 0, true)]  // trigger, 15th fight
    [InlineData(false, 11, 13, 0, false)]
    [InlineData(true, 8, 40, 0, false)]   // a red win never asks
    [InlineData(true, 11, 40, 1, false)]  // already answered
    public void The_rating_question_opens_after_enough_fights(bool solid, int layer, int fightsBefore, int hasRated, bool asked)
    {
        var f = Start(solid, fightsBefore, hasRated);
        f.Touch(layer);
        Assert.Equal(asked, f.Answer("Yes").enabled);
        Assert.Equal(asked, f.Answer("No").enabled);
        Assert.Equal(!asked, f.Rt.Find("Right Joystick") != null);
        Assert.Equal(!asked, f.Rt.Find("Left Joystick") != null);
    }

    [Fact]
    public void Yes_stores_the_answer_and_opens_the_store_page_once_per_tap()
    {
        var f = Start(solid: true, fightsBefore: 6);
        f.Touch(11);
        f.Tap("Yes");
        Assert.Equal(1, f.Rt.settings.GetInt("hasRated"));
        Assert.Equal(new[] { endgame.DefaultStorePage }, f.Opener.Opened);
    }

    [Fact]
    public void No_closes_the_question_and_brings_back_only_the_sticks_it_hid()
    {
        var f = Start(solid: true, fightsBefore: 6);
        var left = f.Rt.Find("Left Joystick")!;
        left.SetActive(false);   // the fight set-up removed the unused stick after the zone was created
        f.Touch(11);
        f.Tap("No");
        Assert.Equal(1, f.Rt.settings.GetInt("hasRated"));
        Assert.False(f.Answer("Yes").enabled);
        Assert.False(f.Answer("No").enabled);
        Assert.NotNull(f.Rt.Find("Right Joystick"));
        Assert.False(left.activeSelf);
        Assert.Empty(f.Opener.Opened);
    }

    [Fact]
    public void A_tap_beside_the_answers_or_before_the_end_does_nothing()
    {
        var f = Start(solid: true, fightsBefore: 6);
        f.Answer("Yes").enabled = true;
        f.Tap("Yes");                      // no countdown yet: taps are not looked at
        Assert.Equal(0, f.Rt.settings.GetInt("hasRated"));
        f.Answer("Yes").enabled = false;
        f.Touch(11);
        f.Tap("Main Camera");              // empty space
        Assert.Equal(0, f.Rt.settings.GetInt("hasRated"));
    }

    [Fact]
    public void The_scene_reloads_198_steps_after_the_end_and_the_overlays_go_at_step_40()
    {
        var f = Start();
        var first = f.Rt.scenes.GetActiveScene();
        var fade = f.Rt.Find("Fade")!;
        f.Touch(11);
        Assert.Equal(endgame.ResetCountdown, f.Zone.timeToReset);
        f.Rt.Step(159);
        Assert.True(fade.activeSelf);
        f.Rt.Step(1);                      // the countdown reads 40
        Assert.False(fade.activeSelf);
        f.Rt.Step(37);
        Assert.Same(first, f.Rt.scenes.GetActiveScene());
        f.Rt.Step(1);
        Assert.NotSame(first, f.Rt.scenes.GetActiveScene());
        Assert.Equal(1, f.State.nombreParty);   // the game state survives the reload
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("market://details?id=x; rm -rf ~")]
    public void Only_store_and_web_links_reach_the_opener(string url)
    {
        var log = new Log();
        new UrlOpener("no-such-program-here").Open(url, log);
        Assert.StartsWith($"not opening '{url}'", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void A_machine_without_an_opener_logs_one_line_and_goes_on()
    {
        var log = new Log();
        new UrlOpener("no-such-program-here").Open(endgame.DefaultStorePage, log);
        Assert.StartsWith($"could not open {endgame.DefaultStorePage}: no link opener here", Assert.Single(log.Lines).Message);
    }

    [Theory]
    [InlineData("false", 1)]   // an opener with no handler for the link exits with an error
    [InlineData("true", 0)]
    public void An_opener_that_finds_no_handler_is_reported_once(string program, int lines)
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = new Log();
        var opener = new UrlOpener(program);
        opener.Open(endgame.DefaultStorePage, log);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (opener.Poll(log) && DateTime.UtcNow < until) Thread.Sleep(5);
        opener.Poll(log);
        Assert.Equal(lines, log.Lines.Count);
    }
}
