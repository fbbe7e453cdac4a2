// The 31 arena templates, Map1 … Map31, each a root "Map{n}" built inactive: the fight set-up builds the one it
// chooses and switches it on, the arena gallery copies its one. Building draws no random number, so building on
// demand leaves the fight's draws as they were. In every arena the walking surface is at y = 0 under both start
// points x = ±8.45 with clear headroom above them, and every way off the arena falls into the fight scene's
// ring-out zones (ArenaBoundary) or, in Map28 and Map29, into the arena's own.
// Hazards and moving props come from the placement table (ArenaHazards), built under the same root.
using System.Collections.Immutable;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class Arenas
{
    public const int Count = 31;
    /// Where the fighters stand at the start: x = ±StartX on the surface y = GroundTop. Units: world units.
    public const float StartX = 8.45f, GroundTop = 0f;

    /// Short names by template number (index 0 unused), for finding "Map7 — mined towers".
    public static readonly ImmutableArray<string> Names =
    [
        "",
        "classic", "drifting isles", "railway bridge", "mountain terraces", "jump pad", "storm tiers", "mined towers", "overhangs",
        "pillars", "falling blocks", "moat walls", "crumbling steps", "bumper bowl", "rockfall shelf", "electric factory", "breakable ziggurat",
        "mountain stairs", "spinning cavern", "station catwalks", "crater lid", "electric ring", "storm yard", "meteor isles", "spinning trampoline",
        "neon bumpers", "mined meadow", "crumbling cliffs", "lift tower", "meteor pit", "tilted plates", "hanging bridge",
    ];

    /// Builders by template number (index 0 unused).
    public static readonly ImmutableArray<Func<Scene, GameObject>> Builders =
    [
        _ => throw new ArgumentOutOfRangeException("template", "arena templates are numbered from 1"),
        Map1, Map2, Map3, Map4, Map5, Map6, Map7, Map8, Map9, Map10, Map11, Map12, Map13, Map14, Map15, Map16,
        Map17, Map18, Map19, Map20, Map21, Map22, Map23, Map24, Map25, Map26, Map27, Map28, Map29, Map30, Map31,
    ];

    /// The text-table key of a template's name as players read it, in either language.
    public static string NameKey(int template) => $"arena.map{template}";

    /// "Map7 — mined towers".
    public static string Title(int template) => $"Map{template} — {Names[template]}";

    /// Builds template `template` (1–31) into the scene, inactive.
    public static GameObject Build(int template, Scene scene)
    {
        if (template < 1 || template > Count) throw new ArgumentOutOfRangeException(nameof(template), $"arena templates are Map1 to Map{Count}, not {template}");
        return ArenaLooks.AddLandmark(template, ArenaPieces.FitHazards(ArenaHazards.Place(template, Builders[template](scene))));
    }

    // Each arena's platforms in its own two tones (ArenaLooks).
    static ArenaPieces New(int template) => new(template, ArenaLooks.For(template).Ground);

    /// Half the width of the crack between two floors that meet in the middle. The computer walks straight at its
    /// opponent and never jumps a gap on purpose: a crack it can step across (measured: a 2-unit crack is crossed,
    /// a 4-unit gap swallows the chaser in most fights) keeps it a fighter there rather than a faller, while a
    /// fighter knocked into it still falls out. Units: world units.
    const float Crack = 1f;

    /// Map1 — classic: one wide floor; off either end is out.
    public static GameObject Map1(Scene s) => New(1)
        .Floor(-17, 17)
        .AddTo(s);

    /// Map2 — drifting isles: one island per fighter, split by a crack a fighter can fall into, a ledge above it.
    public static GameObject Map2(Scene s) => New(2)
        .Floor(-14.5f, -Crack, 0, 4)
        .Floor(Crack, 14.5f, 0, 4)
        .Ledge(0, 6.5f, 4)
        .AddTo(s);

    /// Map3 — railway bridge: a thin deck across the view on two piers.
    public static GameObject Map3(Scene s) => New(3)
        .Floor(-22, 22, 0, 1.2f)
        .Upright(-12, -4, -1.2f, 2)
        .Upright(12, -4, -1.2f, 2)
        .AddTo(s);

    /// Map4 — mountain terraces: the floor climbs in two steps towards each end.
    public static GameObject Map4(Scene s) => New(4)
        .Floor(-12, 12)
        .Floor(-18, -12, 2, 5)
        .Floor(12, 18, 2, 5)
        .Floor(-23, -18, 4, 7)
        .Floor(18, 23, 4, 7)
        .AddTo(s);

    /// Map5 — jump pad: two floors split by a pit with a bouncy pad at its bottom.
    public static GameObject Map5(Scene s) => New(5)
        .Floor(-15, -3.5f)
        .Floor(3.5f, 15)
        .Pad(0, -2.5f, 6.6f)
        .AddTo(s);

    /// Map6 — storm tiers: a floor with a middle ledge and two high ledges past its ends.
    public static GameObject Map6(Scene s) => New(6)
        .Floor(-13, 13)
        .Ledge(0, 5, 6)
        .Ledge(-15.5f, 8.5f, 5)
        .Ledge(15.5f, 8.5f, 5)
        .AddTo(s);

    /// Map7 — mined towers: the fighters start between two towers; past the towers the floor runs on to the edge.
    /// The towers stand low enough for a blow or a jump to carry a fighter over: taller, they boxed both fighters
    /// in and no fight without health bars ever ended.
    public static GameObject Map7(Scene s) => New(7)
        .Floor(-20, 20)
        .Upright(-13.5f, 0, 2.6f, 2.4f)
        .Upright(13.5f, 0, 2.6f, 2.4f)
        .Ledge(-13.5f, 3.6f, 3.4f)
        .Ledge(13.5f, 3.6f, 3.4f)
        .AddTo(s);

    /// Map8 — overhangs: ledges hang over both start points, a third above the middle.
    public static GameObject Map8(Scene s) => New(8)
        .Floor(-15, 15)
        .Ledge(-9, 6.5f, 7)
        .Ledge(9, 6.5f, 7)
        .Ledge(0, 10.5f, 5)
        .AddTo(s);

    /// Map9 — pillars: each fighter on a pillar, a lower pillar between them and two low ones outside.
    public static GameObject Map9(Scene s) => New(9)
        .Floor(-11, -4, 0, 4)
        .Floor(4, 11, 0, 4)
        .Floor(-1.8f, 1.8f, -1, 3)
        .Floor(-17, -14, -2.5f, 1.5f)
        .Floor(14, 17, -2.5f, 1.5f)
        .AddTo(s);

    /// Map10 — falling blocks: a short floor; knocked off it, a fighter may land on a lower floor to either side.
    public static GameObject Map10(Scene s) => New(10)
        .Floor(-10.5f, 10.5f, 0, 1.5f)
        .Floor(-23, -12.5f, -3.5f, 1.5f)
        .Floor(12.5f, 23, -3.5f, 1.5f)
        .AddTo(s);

    /// Map11 — moat walls: low walls at the floor's ends, then a moat, then a low bank.
    public static GameObject Map11(Scene s) => New(11)
        .Floor(-12, 12)
        .Upright(-12.6f, -3, 3.5f)
        .Upright(12.6f, -3, 3.5f)
        .Floor(-23, -17.5f, -1.5f)
        .Floor(17.5f, 23, -1.5f)
        .AddTo(s);

    /// Map12 — crumbling steps: staggered ledges, the middle one raised over the crack between the floors.
    public static GameObject Map12(Scene s) => New(12)
        .Floor(-12.5f, -Crack)
        .Floor(Crack, 12.5f)
        .Ledge(0, 5.5f, 5)
        .Ledge(-17, 3.5f, 5)
        .Ledge(17, 3.5f, 5)
        .Ledge(0, 8.5f, 4)
        .AddTo(s);

    /// Map13 — bumper bowl: bouncy ramps rise from both ends of the floor.
    public static GameObject Map13(Scene s) => New(13)
        .Floor(-10, 10)
        .Ramp(-10, 0, 7, 155, 1.2f, Tags.Bouncy)
        .Ramp(10, 0, 7, 25, 1.2f, Tags.Bouncy)
        .AddTo(s);

    /// Map14 — rockfall shelf: a floor close above the raised bottom zone, with a step down at each end.
    public static GameObject Map14(Scene s) => New(14)
        .Floor(-14, 14, 0, 2)
        .Floor(-20.5f, -16, -3, 2)
        .Floor(16, 20.5f, -3, 2)
        .AddTo(s);

    /// Map15 — electric factory: a roof over the middle and shutters hanging at the ends, open below.
    public static GameObject Map15(Scene s) => New(15)
        .Floor(-17, 17)
        .Ledge(0, 9, 10, 1.5f)
        .Upright(-17.6f, 3.2f, 11, 1.2f)
        .Upright(17.6f, 3.2f, 11, 1.2f)
        .AddTo(s);

    /// Map16 — breakable ziggurat: a stepped mound in the middle of the floor.
    public static GameObject Map16(Scene s) => New(16)
        .Floor(-15, 15)
        .Floor(-6, 6, 1.5f, 1.5f)
        .Floor(-3, 3, 3, 1.5f)
        .AddTo(s);

    /// Map17 — mountain stairs: the floor climbs to the right and descends to the left.
    public static GameObject Map17(Scene s) => New(17)
        .Floor(-11, 11)
        .Floor(11, 15, 1.5f, 4.5f)
        .Floor(15, 19, 3, 6)
        .Floor(-15, -11, -1.5f, 1.5f)
        .Floor(-19, -15, -3, 1.5f)
        .AddTo(s);

    /// Map18 — spinning cavern: a low ceiling with two stubs over the floor.
    public static GameObject Map18(Scene s) => New(18)
        .Floor(-17, 17)
        .Floor(-15, 15, 11, 2)
        .Upright(-4, 7.5f, 9)
        .Upright(4, 7.5f, 9)
        .AddTo(s);

    /// Map19 — station catwalks: a thin walkway on struts, side walkways and a high one in the middle.
    public static GameObject Map19(Scene s) => New(19)
        .Floor(-11, 11, 0, 1.2f)
        .Upright(-6, -3, -1.2f, 1)
        .Upright(6, -3, -1.2f, 1)
        .Ledge(-16.5f, 4.5f, 6)
        .Ledge(16.5f, 4.5f, 6)
        .Ledge(0, 8, 8)
        .AddTo(s);

    /// Map20 — crater lid: a closed pit in the middle of the floor; a fighter in it can climb out.
    public static GameObject Map20(Scene s) => New(20)
        .Floor(-16, -4, 0, 5)
        .Floor(4, 16, 0, 5)
        .Floor(-4, 4, -3, 2)
        .AddTo(s);

    /// Map21 — electric ring: a raised ring floor on legs, with corner posts. Wide enough that the live fields
    /// before the posts stand four units behind each fighter's start: only a fighter driven back into its corner
    /// is caught.
    public static GameObject Map21(Scene s) => New(21)
        .Floor(-14, 14, 0, 2)
        .Upright(-13.6f, 0, 3.5f, 1)
        .Upright(13.6f, 0, 3.5f, 1)
        .Upright(-11, -4, -2, 1.2f)
        .Upright(11, -4, -2, 1.2f)
        .AddTo(s);

    /// Map22 — storm yard: walls and a roof all round, no way out; only the health bars end a fight here.
    public static GameObject Map22(Scene s) => New(22)
        .Floor(-18, 18)
        .Upright(-18.6f, -3, 22)
        .Upright(18.6f, -3, 22)
        .Floor(-19.2f, 19.2f, 23.5f, 1.5f)
        .AddTo(s);

    /// Map23 — meteor isles: an island under each fighter, a crack between them and small isles around them.
    public static GameObject Map23(Scene s) => New(23)
        .Floor(-12, -Crack, 0, 2.5f)
        .Floor(Crack, 12, 0, 2.5f)
        .Ledge(0, 6, 4, 1.2f)
        .Ledge(-18, -2, 4, 1.5f)
        .Ledge(18, -2, 4, 1.5f)
        .Ledge(-16, 6.5f, 3.5f)
        .Ledge(16, 6.5f, 3.5f)
        .AddTo(s);

    /// Map24 — spinning trampoline: the middle of the floor is bouncy, and low bouncy pads wait past its ends.
    public static GameObject Map24(Scene s) => New(24)
        .Floor(-14, -4)
        .Floor(4, 14)
        .Pad(0, 0, 8, 3)
        .Pad(-17.5f, -2, 3)
        .Pad(17.5f, -2, 3)
        .AddTo(s);

    /// Map25 — neon bumpers: a thin floor, side ledges, a bouncy bar above the middle and two upright bars.
    public static GameObject Map25(Scene s) => New(25)
        .Floor(-12, 12, 0, 1.2f)
        .Ledge(-17.5f, 2.5f, 5)
        .Ledge(17.5f, 2.5f, 5)
        .Pad(0, 6.5f, 6)
        .Upright(-21.5f, 4, 11, 1)
        .Upright(21.5f, 4, 11, 1)
        .AddTo(s);

    /// Map26 — mined meadow: a wide floor with a low hill in the middle; only the far ends drop away.
    public static GameObject Map26(Scene s) => New(26)
        .Floor(-24, 24, 0, 4)
        .Floor(-5, 5, 1.2f, 1.2f)
        .AddTo(s);

    /// Map27 — crumbling cliffs: two tall cliffs parted by a narrow chasm.
    public static GameObject Map27(Scene s) => New(27)
        .Floor(-22, -1.25f, 0, 4)
        .Floor(1.25f, 22, 0, 4)
        .AddTo(s);

    /// Map28 — lift tower: ledges climb between two tall walls; the gaps under the walls and the tower's top
    /// lead out. It has its own ring-out zones: just past the walls, so a fighter over the top is out at once, and
    /// just below the floor.
    public static GameObject Map28(Scene s)
    {
        var a = New(28)
            .Floor(-12, 12)
            .Upright(-12.6f, 3, 33)
            .Upright(12.6f, 3, 33);
        for (int i = 0; i < 5; i++) a.Ledge(i % 2 == 0 ? -7 : 7, 6.5f + 4.5f * i, 6);
        a.Ledge(0, 29, 8);
        return a.Zone(ArenaBoundary.Left, -18, 146, 6, 300)
            .Zone(ArenaBoundary.Right, 18, 146, 6, 300)
            .Zone(ArenaBoundary.Bottom, 0, -7, 600, 6)
            .AddTo(s);
    }

    /// Map29 — meteor pit: two floors over a molten floor that ends the fight by contact, reached through the
    /// crack between them or over their ends; its own zones catch whatever flies past the pit.
    public static GameObject Map29(Scene s) => New(29)
        .Floor(-15, -Crack)
        .Floor(Crack, 15)
        .Zone("Lave", 0, -4.75f, 60, 1.5f, solid: true, look: ArenaPalette.Molten)
        .Zone(ArenaBoundary.Left, -21.5f, 146, 6, 300)
        .Zone(ArenaBoundary.Right, 21.5f, 146, 6, 300)
        .Zone(ArenaBoundary.Bottom, 0, -11, 600, 6)
        .AddTo(s);

    /// Map30 — tilted plates: the floor's ends slope down and away; a fighter slides off them.
    public static GameObject Map30(Scene s) => New(30)
        .Floor(-11, 11)
        .Ramp(-11, 0, 7, 195)
        .Ramp(11, 0, 7, -15)
        .AddTo(s);

    /// Map31 — hanging bridge: two floors joined by planks that sag over open space.
    public static GameObject Map31(Scene s)
    {
        var a = New(31)
            .Floor(-15, -5)
            .Floor(5, 15);
        float[] sag = { -0.5f, -1.1f, -1.4f, -1.1f, -0.5f };
        for (int i = 0; i < sag.Length; i++) a.Ledge(-4 + 2 * i, sag[i], 1.7f);
        return a.AddTo(s);
    }
}
