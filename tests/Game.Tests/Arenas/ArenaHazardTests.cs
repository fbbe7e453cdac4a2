// The placement table as the arenas are built from it: every hazard and prop kind in at least two arenas, most
// arenas carrying something, placements mirrored and clear of the start points; and a held fight on every hazard
// arena with its hazards live: no NaN, pools that never grow, and a report that names what the arena holds.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Sim;

namespace Limbclash.Game.Tests.ArenaTemplates;

[Collection(GameStateCollection.Name)]
public class ArenaHazardTests
{
    static GameObject Built(int template)
    {
        var rt = new GameRuntime();
        GameObject? root = null;
        rt.scenes.LoadNow(new SceneDefinition("t", s => root = Content.Arenas.Build(template, s)));
        return root!;
    }

    /// The component kinds each template carries, by type name.
    static HashSet<string> KindsIn(GameObject root)
        => root.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(c => c is IArenaHazard or Montagne or meteore)
            .Select(c => c.GetType().Name).ToHashSet();

    [Fact]
    public void Every_kind_stands_in_two_arenas_and_most_arenas_carry_something()
    {
        var byTemplate = Enumerable.Range(1, Content.Arenas.Count).ToDictionary(n => n, n => KindsIn(Built(n)));
        Assert.True(byTemplate.Count(p => p.Value.Count > 0) >= 20, $"{byTemplate.Count(p => p.Value.Count > 0)} arenas carry something");
        var kinds = FightSimulator.HazardKinds.Select(t => t.Name).Append(nameof(Montagne)).Append(nameof(meteore));
        foreach (var kind in kinds)
            Assert.True(byTemplate.Count(p => p.Value.Contains(kind)) >= 2, $"{kind} stands in fewer than two arenas");
        foreach (var kind in Enum.GetValues<HazardKind>())
            Assert.True(ArenaHazards.Table.Count(p => p.Value.Any(h => h.Kind == kind)) >= 2, $"{kind} is placed in fewer than two arenas");
    }

    [Fact]
    public void Placements_are_mirrored_or_centred_and_keep_off_both_start_points()
    {
        foreach (var (template, rows) in ArenaHazards.Table)
        {
            foreach (var p in rows)
                Assert.True(p.Mirrored || p.X == 0, $"Map{template}: a {p.Kind} at x = {p.X} has no mirror copy");

            // Switched on as the fight set-up does, at its first step: nothing of a hazard stands where a fighter starts.
            var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
            rt.scenes.LoadNow(ArenaGallery.Scene(template));
            rt.Step(1);
            var copy = rt.scenes.GetActiveScene().rootObjects.Single(o => o.name == $"Map{template}" && o.activeSelf);
            var colliders = copy.GetComponentsInChildren<Collider2D>().Where(c => c.enabled && c.GetComponentInParent<IArenaHazard>() != null).ToArray();
            foreach (var x in new[] { -Content.Arenas.StartX, Content.Arenas.StartX })
                for (float dx = -1; dx <= 1; dx += 0.25f)
                    for (float y = 0.1f; y <= 4.5f; y += 0.2f)
                        foreach (var c in colliders)
                            Assert.False(c.OverlapPoint(new Vector2(x + dx, y)), $"Map{template}: {c.name} stands at ({x + dx}, {y}) where a fighter starts");
        }
    }

    [Fact]
    public void A_field_gives_a_caught_fighter_its_touch_back_at_its_arenas_own_ring_out_floor()
    {
        foreach (var (template, rows) in ArenaHazards.Table.Where(p => p.Value.Any(h => h.Kind == HazardKind.Field)))
        {
            var root = Built(template);
            var floor = root.transform.Find(ArenaPieces.RingOutFloorName(template))!.gameObject;
            float top = floor.transform.position.Y + floor.GetComponent<BoxCollider2D>()!.size.Y / 2;
            // Between the floor's top and the arena's lowest piece: only the floor can meet the part there.
            Assert.All(root.GetComponentsInChildren<electricity>(includeInactive: true), f => Assert.InRange(f.RingOutTop, top, top + ArenaPieces.RingOutGap));
        }
    }

    public static TheoryData<int> HazardArenas()
    {
        var data = new TheoryData<int>();
        foreach (var e in ArenaTable.Entries)
            if (e.Builds && ArenaHazards.Table.ContainsKey(e.Template)) data.Add(e.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(HazardArenas))]
    public void A_held_fight_runs_with_the_hazards_live_and_fixed_pools(int index)
    {
        const int steps = 700;
        int roots = -1;
        var pools = new List<(string name, Func<int> count, int size)>();
        var report = FightSimulator.Run(Fights.Defaults with { Map = index }, fights: 1, seed: 1, maxSteps: steps, afterStep: (rt, _, step) =>
        {
            var scene = rt.scenes.GetActiveScene();
            if (step == 1)
            {
                roots = scene.rootObjects.Count;
                foreach (var m in rt.FindObjectsOfType<MeteoreApparition>()) pools.Add((m.name, () => m.blocs.Count, m.pooledAmount));
                foreach (var d in rt.FindObjectsOfType<Createrrain>()) pools.Add((d.name, () => d.blocs.Count, d.pooledAmount));
            }
            // Nothing is created once the fight is under way; the end of a fight reloads the scene.
            else if (rt.scenes.GetActiveScene() == scene && step > 1 && roots >= 0) Assert.Equal(roots, scene.rootObjects.Count);
            foreach (var (name, count, size) in pools) Assert.Equal(size, count());
        });
        var f = report.fights[0];
        Assert.False(f.nan);
        Assert.True(ArenaTable.TryGet(index, out var entry));
        var placed = KindsIn(Built(entry.Template)).Intersect(FightSimulator.HazardKinds.Select(t => t.Name));
        Assert.Equal(placed.Order(), f.hazards.Keys.Order());
    }
}
