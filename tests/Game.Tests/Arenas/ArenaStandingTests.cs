// Both fighters, built on their start points in every arena copy, stand on it: nobody sinks, slides off or
// rings out while the sticks rest.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.ArenaTemplates;

/// <summary>
/// The collection keeps these tests from running in parallel with others that carry the same
/// collection name.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ArenaStandingTests
{
    [Theory]
    [MemberData(nameof(ArenaTemplateTests.Templates), MemberType = typeof(ArenaTemplateTests))]
    public void Idle_fighters_stay_standing_on_their_start_points(int template)
    {
        GameObject? arena = null;
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("duel", s =>
        {
            // The scene is put together by hand from the pieces a fight needs, and the arena and
            // fighters come last.
            s.Create("Layer rules").AddComponent<FightLayers>();
            s.Create("GameManager").AddComponent<GameManager>();
            var cam = s.Create("Main Camera").At(0, 4);
            cam.tag = Tags.MainCamera;
            cam.AddComponent<Limbclash.Engine.Camera>().orthographicSize = 11.69f;
            s.Create("SoundEffect").AddComponent<AudioSource>();
            var entry = ArenaTable.ForTemplate(template);
            var zones = ArenaBoundary.Build(s);
            // zones[2] is the bottom zone, as ArenaBoundary.Build returns left, right, bottom.
            // Most entries leave it alone, while index 16 raises it by 5, so the fighters are
            // tested against the floor of their own arena.
            zones[2].transform.Translate(entry.ThirdBoundaryShift);
            if (entry.BoundariesOff) foreach (var z in zones) z.SetActive(false);
            arena = entry.Build(s);
            // Both fighters get the same pair of sticks, and nothing touches them during the run,
            // so any movement comes from physics alone.
            var (l, r) = PracticeScene.BuildSticks(s);
            StickmanRig.Build(s, red: false, new Vector2(-Content.Arenas.StartX, Content.Arenas.GroundTop), Color.white, l, r);
            StickmanRig.Build(s, red: true, new Vector2(Content.Arenas.StartX, Content.Arenas.GroundTop), Color.white, l, r);
        }));
        // The copy the fight set-up makes, switched on.
        rt.Instantiate(arena!, null).SetActive(true);
        // Long enough for a slow slide or sink to show, which a check right after building would
        // miss.
        rt.Step(250);

        var state = GameStateLookup.Find(rt)!;
        Assert.Equal(0, state.nombreParty);
        // Each head is compared with its own start point: "Tete" on the left, "Tete (3)" on the
        // right. It must stay more than 1.5 units above the ground and within 3 units sideways,
        // which leaves room for swaying but not for lying down.
        foreach (var (head, x) in new[] { ("Tete", -Content.Arenas.StartX), ("Tete (3)", Content.Arenas.StartX) })
        {
            var p = rt.Find(head)!.transform.position;
            Assert.True(p.Y > Content.Arenas.GroundTop + 1.5f, $"Map{template}: {head} fell to {p}");
            Assert.True(MathF.Abs(p.X - x) < 3f, $"Map{template}: {head} wandered to {p}");
        }
    }
}
