// The fight's displays in windows of every shape: the bars never run under the score plates between them and all
// of it stays on screen, the top displays keep to the top edge and the hint to the bottom one, and in survival the
// end panel's two buttons stand apart inside the panel.
using System.Numerics;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Game.Tests.Match;

[Collection(GameStateCollection.Name)]
public class FightHudLayoutTests
{
    static (HeadlessHost host, Camera cam) Open(MatchMode mode, int width, int height)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 2, ThrowOnCallbackError = true, Scenes = GameScenes.All }, width, height);
        new MatchChoices { Mode = mode, WeaponB = 1, WeaponR = 1, Map = 0, HealthBar = true }.Open(host.Runtime);
        host.Run(2);
        return (host, Camera.Main(host.Runtime)!);
    }

    static float ScreenX(Camera cam, GameObject go, float localX) => cam.WorldToScreenPoint(go.transform.TransformPoint(new Vector3(localX, 0, 0))).X;

    static GameObject Named(GameRuntime rt, string name) => rt.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name}");

    /// A box sprite's extent on the screen, in pixels from the bottom-left corner.
    static (Vector2 min, Vector2 max) ScreenBox(Camera cam, GameObject go)
    {
        var r = go.GetComponent<SpriteRenderer>() ?? throw new Xunit.Sdk.XunitException($"{go.name} draws nothing");
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in r.sprite!.Parts)
        {
            if (part.Shape is not BoxShape box) continue;
            foreach (var corner in new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f) })
            {
                var local = box.Center + corner * box.Size;
                var p = cam.WorldToScreenPoint(go.transform.TransformPoint(new Vector3(local, 0)));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return (min, max);
    }

    static bool Apart((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.max.X <= b.min.X || b.max.X <= a.min.X || a.max.Y <= b.min.Y || b.max.Y <= a.min.Y;

    /// Every box lies inside the window, and the top of the highest within `topGap` of the window's height of the
    /// top edge: the share a 16:9 window leaves above the bars, which a narrower one keeps.
    static void AtTheTopAndInView(int width, int height, params (string name, (Vector2 min, Vector2 max) box)[] boxes)
    {
        const float topGap = 0.06f;
        foreach (var (name, (min, max)) in boxes)
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height,
                $"{width}×{height}: {name} spans {min}–{max}, out of the window");
        float highest = boxes.Max(b => b.box.max.Y);
        Assert.True(height - highest <= topGap * height, $"{width}×{height}: the top displays start {height - highest} px below the top");
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.True(Apart(boxes[i].box, boxes[j].box), $"{width}×{height}: {boxes[i].name} overlaps {boxes[j].name}");
    }

    public static readonly TheoryData<int, int> Windows = new() { { 800, 600 }, { 1024, 768 }, { 1280, 720 }, { 1920, 800 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_duels_top_displays_keep_to_the_top_in_view_and_apart(int width, int height)
    {
        var (host, cam) = Open(MatchMode.TwoPlayer, width, height);
        var rt = host.Runtime;
        AtTheTopAndInView(width, height,
            ("the blue bar", ScreenBox(cam, Named(rt, "Cadre Gauche"))), ("the red bar", ScreenBox(cam, Named(rt, "Cadre Droite"))),
            ("the left score", ScreenBox(cam, Named(rt, FightScene.ScoreLeftName))), ("the right score", ScreenBox(cam, Named(rt, FightScene.ScoreRightName))));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Survivals_top_displays_keep_to_the_top_in_view_and_apart(int width, int height)
    {
        var (host, cam) = Open(MatchMode.SurvivalTwoPlayer, width, height);
        var rt = host.Runtime;
        AtTheTopAndInView(width, height,
            ("player one's bar", ScreenBox(cam, Named(rt, "Cadre Survie"))), ("player two's bar", ScreenBox(cam, Named(rt, "Cadre Survie 2"))),
            ("the score", ScreenBox(cam, Named(rt, SurvivalHud.ScoreName))), ("the best score", ScreenBox(cam, Named(rt, SurvivalHud.HighScoreName))));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    [InlineData(640, 360)]
    public void The_hint_keeps_to_the_bottom_and_readable(int width, int height)
    {
        var (host, cam) = Open(MatchMode.OnePlayer, width, height);
        var hint = Named(host.Runtime, "Hint");
        var text = hint.GetComponent<TextMesh>()!;
        var at = cam.WorldToScreenPoint(hint.transform.position);
        float letters = text.WorldHeight * hint.transform.lossyScale.Y * height / (2 * cam.orthographicSize);
        Assert.InRange(at.Y, letters / 2, 0.06f * height);
        Assert.InRange(at.X, width / 2f - 1, width / 2f + 1);
        Assert.True(letters >= 14 - 0.01f, $"{width}×{height}: the hint is {letters} px tall");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_bars_keep_clear_of_the_score_plates_and_on_screen_in_any_window_shape(int width, int height)
    {
        var (host, cam) = Open(MatchMode.TwoPlayer, width, height);
        var rt = host.Runtime;
        // Tracks are unit boxes scaled to the bar's length (the red one mirrored): ±0.5 are their ends. Plates are
        // 2.2 wide.
        var blueTrack = Named(rt, "Cadre Gauche");
        var redTrack = Named(rt, "Cadre Droite");
        var left = Named(rt, FightScene.ScoreLeftName);
        var right = Named(rt, FightScene.ScoreRightName);
        float blueInner = ScreenX(cam, blueTrack, 0.5f), blueOuter = ScreenX(cam, blueTrack, -0.5f);
        float redInner = ScreenX(cam, redTrack, 0.5f), redOuter = ScreenX(cam, redTrack, -0.5f);
        Assert.True(blueInner < ScreenX(cam, left, -1.1f), $"{width}×{height}: the blue bar ends at {blueInner}, under its score plate");
        Assert.True(redInner > ScreenX(cam, right, 1.1f), $"{width}×{height}: the red bar ends at {redInner}, under its score plate");
        Assert.True(ScreenX(cam, left, 1.1f) < ScreenX(cam, right, -1.1f), $"{width}×{height}: the score plates overlap");
        Assert.InRange(blueOuter, 0, width);
        Assert.InRange(redOuter, 0, width);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void Survivals_end_buttons_stand_apart_in_any_window_shape(int width, int height)
    {
        var (host, cam) = Open(MatchMode.Survival, width, height);
        var rt = host.Runtime;
        var buttons = rt.FindObjectsOfType<BoxCollider2D>(includeInactive: true)
            .Where(c => c.gameObject.name is ObjectNames.WatchVideo or ObjectNames.ReplaySurvival).ToArray();
        Assert.Equal(2, buttons.Length);
        foreach (var b in buttons) b.gameObject.SetActive(true);
        host.Run(1);
        var spans = buttons.Select(b => (b.gameObject.name,
            from: ScreenX(cam, b.gameObject, b.offset.X - b.size.X / 2), to: ScreenX(cam, b.gameObject, b.offset.X + b.size.X / 2)))
            .OrderBy(s => s.from).ToArray();
        Assert.True(spans[0].to <= spans[1].from, $"{width}×{height}: {spans[0].name} reaches {spans[0].to}, over {spans[1].name} from {spans[1].from}");
    }
}
