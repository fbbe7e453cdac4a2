// Every arena template, copied and switched on as the fight set-up does (through the gallery scene): ground under
// both start points with room to stand, every piece inside the ring-out zones, and the arena table's mapping.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Game.Tests.ArenaTemplates;

[Collection(GameStateCollection.Name)]
public class ArenaTemplateTests
{
    const int GroundMask = 1 << FightLayers.Ground;

    public static TheoryData<int> Templates()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= Content.Arenas.Count; n++) data.Add(n);
        return data;
    }

    static GameRuntime Show(int template)
    {
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(ArenaGallery.Scene(template));
        rt.Step(1);
        return rt;
    }

    /// The live copy of the arena (the template stays inactive beside it).
    static GameObject Copy(GameRuntime rt, int template)
        => rt.scenes.GetActiveScene().rootObjects.Single(o => o.name == $"Map{template}" && o.activeSelf);

    /// A piece of the arena's own layout: not a ring-out zone, and not a hazard or moving prop (those have their
    /// own tests: they move, shrink, or wait far out like the trains).
    static bool IsPlatform(BoxCollider2D c) => c.GetComponent<endgame>() is null && c.GetComponentInParent<IArenaHazard>() is null;

    static endgame? ZoneAt(GameRuntime rt, Vector2 p)
    {
        var hit = rt.physics.OverlapPoint(p);
        return hit?.GetComponent<endgame>() is { } zone && hit.enabled ? zone : null;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_template_is_an_inactive_root_whose_copy_comes_alive(int template)
    {
        var rt = Show(template);
        var roots = rt.scenes.GetActiveScene().rootObjects.Where(o => o.name == $"Map{template}").ToList();
        Assert.Equal(2, roots.Count);
        Assert.Single(roots, o => !o.activeSelf);
        var pieces = Copy(rt, template).GetComponentsInChildren<BoxCollider2D>();
        Assert.NotEmpty(pieces);
        foreach (var c in pieces.Where(IsPlatform))
        {
            Assert.Contains(c.tag, new[] { Tags.Ground, Tags.Bouncy, Tags.Wall });
            Assert.Equal(FightLayers.Ground, c.gameObject.layer);
            Assert.True(c.size.X >= 1 && c.size.Y >= 1, $"{c.name} is thinner than one unit");
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Both_start_points_stand_on_ground_with_room_above(int template)
    {
        var rt = Show(template);
        foreach (var x in new[] { -Content.Arenas.StartX, Content.Arenas.StartX })
        {
            var under = rt.physics.OverlapPoint(new Vector2(x, Content.Arenas.GroundTop - 0.1f), GroundMask);
            Assert.True(under is { tag: Tags.Ground }, $"Map{template}: no \"sol\" under x = {x}");
            // A fighter is about 3.5 units tall and a little over a unit wide.
            for (float dx = -1; dx <= 1; dx += 0.5f)
                for (float y = 0.1f; y <= 4.5f; y += 0.2f)
                    Assert.True(rt.physics.OverlapPoint(new Vector2(x + dx, y), GroundMask) is null,
                                $"Map{template}: something stands at ({x + dx}, {y}) where a fighter starts");
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_fighter_can_walk_from_one_start_point_to_the_other(int template)
    {
        // The computer walks straight at its opponent: a gap wider than a stride between the start points makes
        // most chases a fall (a 4-unit gap took the chaser in most fights; a 2-unit crack is stepped across).
        // A pit with a floor it can climb or bounce out of is part of the way.
        const float Stride = 2.5f, Step = 0.1f, PitDepth = 3.5f;
        var rt = Show(template);
        float widest = 0, run = 0;
        for (float x = -Content.Arenas.StartX; x <= Content.Arenas.StartX; x += Step)
        {
            bool ground = false;
            for (float y = Content.Arenas.GroundTop + 0.5f; y >= Content.Arenas.GroundTop - PitDepth && !ground; y -= 0.2f)
                ground = rt.physics.OverlapPoint(new Vector2(x, y), GroundMask) is not null;
            run = ground ? 0 : run + Step;
            widest = MathF.Max(widest, run);
        }
        Assert.True(widest <= Stride, $"Map{template}: a gap of {widest:F1} units lies between the start points");
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_way_off_the_arena_ends_in_a_ring_out_zone(int template)
    {
        var rt = Show(template);
        // The zones enclosing the arena: the first met going out from the middle, left, right and down.
        float Scan(Vector2 from, Vector2 step)
        {
            for (int i = 0; i < 400; i++, from += step)
                if (ZoneAt(rt, from) != null) return step.X != 0 ? from.X : from.Y;
            throw new Xunit.Sdk.XunitException($"Map{template}: no ring-out zone from the middle towards {step}");
        }
        float left = Scan(new Vector2(0, 5), new Vector2(-0.25f, 0));
        float right = Scan(new Vector2(0, 5), new Vector2(0.25f, 0));
        float bottom = Scan(new Vector2(0, -4), new Vector2(0, -0.25f));

        // The side zones rise far above anything a fighter can reach, and whatever falls anywhere between
        // them, or just past them, meets a zone.
        Assert.NotNull(ZoneAt(rt, new Vector2(left - 0.1f, 150)));
        Assert.NotNull(ZoneAt(rt, new Vector2(right + 0.1f, 150)));
        for (float x = left - 5; x <= right + 5; x += 0.5f)
        {
            bool caught = false;
            for (float y = -4; y > -60 && !caught; y -= 0.5f) caught = ZoneAt(rt, new Vector2(x, y)) != null;
            Assert.True(caught, $"Map{template}: a fall at x = {x} meets no ring-out zone");
        }

        float lowest = float.PositiveInfinity;
        foreach (var c in Copy(rt, template).GetComponentsInChildren<BoxCollider2D>().Where(IsPlatform))
        {
            var t = c.transform;
            var half = c.size / 2;
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
            {
                var p = t.TransformPoint(new Vector3(corner * half, 0));
                Assert.True(p.X > left && p.X < right && p.Y > bottom, $"Map{template}: {c.name} reaches ({p.X}, {p.Y}), outside the ring-out zones");
                lowest = MathF.Min(lowest, p.Y);
            }
        }
        // A fall ends quickly: the ring-out floor lies within 1.5 s of free fall below the lowest piece.
        float freeFall = 0.5f * -new RuntimeOptions().Gravity.Y * 1.5f * 1.5f;
        Assert.True(lowest - bottom <= freeFall, $"Map{template}: the ring-out floor at {bottom} lies {lowest - bottom:F1} units below the lowest piece, more than 1.5 s of free fall ({freeFall:F1})");
    }

    [Fact]
    public void Each_arena_has_its_own_ground_and_landmark_and_the_landmark_stands_apart_from_play()
    {
        var looks = Enumerable.Range(1, Content.Arenas.Count).Select(ArenaLooks.For).ToArray();
        Assert.Equal(looks.Length, looks.Select(l => l.Ground).Distinct().Count());
        Assert.Equal(looks.Length, looks.Select(l => l.Landmark).Distinct().Count());
        for (int n = 1; n <= Content.Arenas.Count; n++)
        {
            var rt = Show(n);
            var landmark = Copy(rt, n).transform.Children.Single(t => t.name.StartsWith("Repere")).gameObject;
            // Drawn behind everything solid, faint, and nothing a fighter can touch.
            var sprite = landmark.GetComponentInChildren<SpriteRenderer>()!;
            Assert.Equal(SortingLayers.Decoration, sprite.sortingLayer);
            Assert.All(sprite.sprite!.Parts, p => Assert.True(p.Color.a <= 0.5f, $"Map{n}: a landmark part at alpha {p.Color.a}"));
            Assert.Empty(landmark.GetComponentsInChildren<Collider2D>(includeInactive: true));
        }
    }

    [Fact]
    public void The_31_layouts_differ()
    {
        var layouts = new HashSet<string>();
        for (int n = 1; n <= Content.Arenas.Count; n++)
        {
            var rt = new GameRuntime();
            rt.scenes.LoadNow(new SceneDefinition("t", s => Content.Arenas.Build(n, s)));
            var root = rt.scenes.GetActiveScene().rootObjects.Single();
            Assert.Equal($"Map{n}", root.name);
            Assert.False(root.activeSelf);
            var pieces = root.GetComponentsInChildren<BoxCollider2D>(includeInactive: true)
                .Select(c => $"{c.transform.position.X:0.0},{c.transform.position.Y:0.0},{c.size.X:0.0},{c.size.Y:0.0},{c.tag}")
                .Order();
            Assert.True(layouts.Add(string.Join(";", pieces)), $"Map{n} repeats an earlier layout");
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 16)]
    [InlineData(13, 17)]
    [InlineData(15, 6)]
    [InlineData(16, 14)]
    [InlineData(30, 31)]
    [InlineData(31, 30)]
    public void The_table_maps_indices_to_templates(int index, int template)
    {
        Assert.True(ArenaTable.TryGet(index, out var entry));
        Assert.Equal(template, entry.Template);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(-1)]
    [InlineData(32)]
    public void Random_and_values_outside_the_table_build_nothing(int index)
        => Assert.False(ArenaTable.TryGet(index, out _));

    [Fact]
    public void Each_template_is_built_by_exactly_one_index()
    {
        Assert.Equal(Enumerable.Range(0, 32), ArenaTable.Entries.Select(e => e.Index));
        Assert.Equal(Enumerable.Range(1, 31), ArenaTable.Entries.Where(e => e.Builds).Select(e => e.Template).Order());
    }

    [Theory]
    [InlineData(12, 50 / 255f, 140 / 255f, 50 / 255f, 0.7f, 0.2f, 0.5f)]   // whole numbers are divided by 255, fractions kept
    [InlineData(13, 0.8f, 0.1f, 0.3f, 50 / 255f, 190 / 255f, 50 / 255f)]
    [InlineData(22, 60 / 255f, 60 / 255f, 250 / 255f, 0f, 156 / 255f, 85 / 255f)]
    public void Backdrop_colours_keep_the_tables_units(int index, float r0, float g0, float b0, float r1, float g1, float b1)
    {
        var e = ArenaTable.Entries[index];
        Assert.Equal(new Color(r0, g0, b0), e.BackdropStart);
        Assert.Equal(new Color(r1, g1, b1), e.BackdropEnd);
    }

    [Fact]
    public void The_extras_that_change_the_boundary_or_the_draw_are_where_the_table_puts_them()
    {
        var e = ArenaTable.Entries;
        Assert.Equal(new Vector3(0, 5, 0), e[16].ThirdBoundaryShift);
        Assert.Equal(new[] { 28, 29 }, e.Where(x => x.BoundariesOff).Select(x => x.Index));
        Assert.Equal(new[] { 22 }, e.Where(x => x.OnlyWithHealthBars).Select(x => x.Index));
        Assert.Equal(new Vector3(50, 548, 1), e[28].BackdropScale);
        Assert.True(e[27].Clouds && !e[27].Sun);
        Assert.True(e[2].SunMoved && !e[1].SunMoved);
    }

    [Fact]
    public void The_shared_zones_come_in_the_set_up_order_and_catch_out_of_play_parts()
    {
        var rt = new GameRuntime();
        GameObject[]? zones = null;
        rt.scenes.LoadNow(new SceneDefinition("t", s => zones = ArenaBoundary.Build(s)));
        Assert.NotNull(zones);
        Assert.Equal(new[] { ArenaBoundary.Left, ArenaBoundary.Right, ArenaBoundary.Bottom }, zones.Select(z => z.name));
        Assert.All(zones, z => Assert.True(z.GetComponent<endgame>()!.Bomb && z.GetComponent<BoxCollider2D>()!.isTrigger));
        Assert.True(zones[0].transform.position.X < 0 && zones[1].transform.position.X > 0 && zones[2].transform.position.Y < 0);
    }
}
