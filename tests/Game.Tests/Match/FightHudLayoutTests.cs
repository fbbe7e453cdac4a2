// The fight's displays in windows of every shape: the bars never run under the score plates between them and all
// of it stays on screen, and in survival the end panel's two buttons stand apart inside the panel.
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

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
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
