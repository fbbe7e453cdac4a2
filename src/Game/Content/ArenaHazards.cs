// Which arena holds which hazards and moving props, where and with what settings: the one placement table. Map1,
// the plain floor the practice fights and benchmarks use, holds none. Every hazard and prop kind stands in at least
// two arenas; placements are mirrored about x = 0 so both start points
// (x = ±8.45 on y = 0) meet the same hazards at the same distance, and nothing stands on a start point. Building an
// arena places its rows under the template's root, so the copy the fight set-up makes carries them.
using System.Collections.Immutable;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class ArenaHazards
{
    static HazardPlacement P(HazardKind kind, float x, float y) => new(kind, x, y);

    /// Rows by template number; an arena missing from the table holds no hazard.
    public static readonly ImmutableDictionary<int, ImmutableArray<HazardPlacement>> Table = new Dictionary<int, ImmutableArray<HazardPlacement>>
    {
        // Map2 — drifting isles: lifts rise and sink past the islands' outer ends, catching some who fall.
        [2] = [P(HazardKind.Mover, 16.5f, -3) with { Size = new(3, 1), Velocity = new(0, 3), LegSteps = 100, PauseSteps = 60 }],
        // Map3 — railway bridge: a train runs along the deck, another on the track below.
        [3] = [P(HazardKind.Station, 0, 7.5f) with { Mirrored = false, MinY = 0 }],
        // Map4 — mountain terraces: seeds on the floor and on the first terraces.
        [4] = [P(HazardKind.MountainSeed, 4, 0), P(HazardKind.MountainSeed, 15, 2)],
        // Map6 — storm tiers: a storm cloud over each fighter.
        [6] = [P(HazardKind.StormCloud, 8.45f, 7)],
        // Map7 — mined towers: a mine on the way to the middle and one past each tower.
        [7] = [P(HazardKind.Mine, 3.2f, 0), P(HazardKind.Mine, 17, 0)],
        // Map8 — overhangs: a countdown bomb under the middle ledge.
        [8] = [P(HazardKind.TimeBomb, 0, 0) with { Mirrored = false }],
        // Map10 — falling blocks: blocks fall on the short floor, each shown as an outline first.
        [10] = [P(HazardKind.Dropper, 0, 0) with { Mirrored = false, MinX = -10, MaxX = 10, MinY = 9, MaxY = 12 }],
        // Map11 — moat walls: a countdown bomb in the middle of the floor.
        [11] = [P(HazardKind.TimeBomb, 0, 0) with { Mirrored = false }],
        // Map12 — crumbling steps: a slab over the crack crumbles once touched.
        [12] = [P(HazardKind.Crumbling, 0, 0) with { Mirrored = false, Size = new(4, 1) }],
        // Map13 — bumper bowl: bumpers stand on both ramps and hang over the middle.
        [13] = [P(HazardKind.Bumper, 13, 2.1f) with { Size = new(1.2f, 1.4f) }, P(HazardKind.Bumper, 0, 5.8f) with { Mirrored = false, Size = new(3, 1) }],
        // Map14 — rockfall shelf: blocks fall on the shelf.
        [14] = [P(HazardKind.Dropper, 0, 0) with { Mirrored = false, MinX = -13, MaxX = 13, MinY = 9, MaxY = 12 }],
        // Map15 — electric factory: fields under the shutters at the floor's ends.
        [15] = [P(HazardKind.Field, 16.2f, 1.6f) with { Size = new(1, 3.2f) }],
        // Map16 — breakable ziggurat: crates on the first step.
        [16] = [P(HazardKind.Breakable, 4.5f, 1.5f) with { Size = new(1.5f, 1.5f) }],
        // Map17 — mountain stairs: seeds on the floor.
        [17] = [P(HazardKind.MountainSeed, 4.5f, 0)],
        // Map18 — spinning cavern: paddles hang from the stubs and start turning after three seconds.
        [18] = [P(HazardKind.Spinner, 4, 6) with { Size = new(5, 1), TurnSpeed = 1.6f }],
        // Map19 — station catwalks: a train runs along the walkway, another on the track below.
        [19] = [P(HazardKind.Station, 0, 10.5f) with { Mirrored = false, MinY = 8 }],
        // Map20 — crater lid: a crate lid over the crater, broken by weapon blows.
        [20] = [P(HazardKind.Breakable, 0, -1) with { Mirrored = false, Size = new(8, 1) }],
        // Map21 — electric ring: live fields in front of the corner posts.
        [21] = [P(HazardKind.Field, 12.6f, 2) with { Size = new(0.6f, 3.4f) }],
        // Map22 — storm yard: a storm cloud over each fighter, under the roof.
        [22] = [P(HazardKind.StormCloud, 8.45f, 7)],
        // Map23 — meteor isles: meteors fall over both islands.
        [23] = [P(HazardKind.Meteors, 0, 0) with { Mirrored = false, MinX = -12, MaxX = 12 }],
        // Map24 — spinning trampoline: a paddle over the trampoline.
        [24] = [P(HazardKind.Spinner, 0, 7.5f) with { Mirrored = false, Size = new(7, 1), TurnSpeed = 1.5f }],
        // Map25 — neon bumpers: bumpers at the floor's ends and high over the side ledges.
        [25] = [P(HazardKind.Bumper, 12.6f, 0.7f) with { Size = new(1.2f, 1.4f) }, P(HazardKind.Bumper, 6, 9.5f) with { Size = new(2.4f, 1) }],
        // Map26 — mined meadow: mines at the hill's feet and far out on both sides.
        [26] = [P(HazardKind.Mine, 6.5f, 0), P(HazardKind.Mine, 15, 0)],
        // Map27 — crumbling cliffs: a slab over the chasm crumbles once touched.
        [27] = [P(HazardKind.Crumbling, 0, 0) with { Mirrored = false, Size = new(4.5f, 1) }],
        // Map28 — lift tower: a lift rides up and down the shaft between the ledges.
        [28] = [P(HazardKind.Mover, 0, 5.5f) with { Mirrored = false, Size = new(3, 1), Velocity = new(0, 4), LegSteps = 270, PauseSteps = 100 }],
        // Map29 — meteor pit: meteors fall into the pit and on both floors.
        [29] = [P(HazardKind.Meteors, 0, 0) with { Mirrored = false, MinX = -14, MaxX = 14 }],
    }.ToImmutableDictionary();

    /// The rows of template `template`, empty for an arena without hazards.
    public static ImmutableArray<HazardPlacement> For(int template)
        => Table.TryGetValue(template, out var rows) ? rows : ImmutableArray<HazardPlacement>.Empty;

    /// Builds the rows of `template` under its root.
    public static GameObject Place(int template, GameObject root)
    {
        foreach (var p in For(template)) HazardPieces.Build(root, p);
        return root;
    }
}
