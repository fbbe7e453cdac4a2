// What makes each arena its own place at a glance: the two tones of its platforms and one landmark far behind it
// (a lighthouse, a windmill, a ferris wheel …), no two arenas alike. A landmark is a flat silhouette in a darker
// shade of the arena's own sky, faint and without a collider, so it stays calm behind the fighters; it follows most
// of the camera's motion, so it drifts across the view slower than the arena, as something far away does.
using System.Collections.Immutable;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

/// <summary>
/// Joins a hand-kept table of looks to small drawing methods that turn a colour into sprite parts.
/// A row's place in `ByTemplate` is its template number, so inserting or moving a row shifts the
/// looks of the arenas after it. `AddLandmark` takes the row from `For`, tints it with `Silhouette`
/// from the arena's lower sky colour, calls the row's `Draw`, and hangs the resulting sprite under
/// the template's root. The drawing methods share no state and work in the landmark's own units;
/// `At` and `Scale` apply afterwards.
/// </summary>
public static class ArenaLooks
{
    /// One arena's look: its platforms' palette and its landmark, drawn around (0, 0) and placed at `At`.
    public sealed record Look(string Landmark, ArenaPalette Ground, Vector2 At, float Scale, Func<Color, SpritePart[]> Draw);

    /// How far the landmark's colour goes from the sky's lower colour towards black, and its opacity.
    const float Shade = 0.42f, Opacity = 0.5f;

    /// The share of the camera's motion a landmark follows: it crosses the view a quarter as fast as the arena,
    /// behind the clouds and before the sun (Decorations).
    public const float ParallaxFollow = 0.75f;

    /// <summary>
    /// Lets a row state its own palette in place of a named one; the six numbers go to
    /// `ArenaPalette.Of` in the same order.
    /// </summary>
    static ArenaPalette P(float r, float g, float b, float lr, float lg, float lb) => ArenaPalette.Of(r, g, b, lr, lg, lb);

    /// The looks by template number (index 0 unused).
    public static readonly ImmutableArray<Look> ByTemplate =
    [
        new("", ArenaPalette.Grass, Vector2.Zero, 1, _ => Array.Empty<SpritePart>()),
        new("castle", ArenaPalette.Dusk, new(-15, -1), 1.1f, Castle),
        new("lighthouse", P(0.4f, 0.3f, 0.2f, 0.45f, 0.72f, 0.32f), new(-12.5f, -1), 1, Lighthouse),
        new("water tower", P(0.36f, 0.24f, 0.2f, 0.7f, 0.5f, 0.32f), new(-17, -1), 1, WaterTower),
        new("mountain range", ArenaPalette.Moss, new(0, -2), 1.3f, Mountains),
        new("hot-air balloon", P(0.3f, 0.32f, 0.42f, 0.6f, 0.82f, 0.5f), new(-11, 7), 1, Balloon),
        new("pylon", ArenaPalette.Slate, new(-13, -1), 1.1f, Pylon),
        new("windmill", P(0.45f, 0.28f, 0.22f, 0.5f, 0.78f, 0.4f), new(-4, -1), 1, Windmill),
        new("great tree", ArenaPalette.Meadow, new(-16, -1), 1.2f, Tree),
        new("ruined columns", ArenaPalette.Violet, new(0, -2), 1, Columns),
        new("crane", P(0.3f, 0.3f, 0.34f, 0.95f, 0.75f, 0.2f), new(-12, -1), 1.1f, Crane),
        new("fortress gate", P(0.3f, 0.3f, 0.28f, 0.62f, 0.66f, 0.5f), new(-12, -1), 1, Gate),
        new("pagoda", ArenaPalette.Sunset, new(-15, -1), 1, Pagoda),
        new("ferris wheel", P(0.22f, 0.3f, 0.26f, 0.48f, 0.85f, 0.55f), new(12, -1), 1, FerrisWheel),
        new("boulders", P(0.38f, 0.3f, 0.22f, 0.72f, 0.86f, 0.38f), new(-14, -2), 1.2f, Boulders),
        new("chimneys", ArenaPalette.Metal, new(14, -1), 1.1f, Chimneys),
        new("pyramid", ArenaPalette.Lilac, new(0, -2), 1.4f, Pyramid),
        new("snow peak", ArenaPalette.Ochre, new(13, -2), 1.3f, SnowPeak),
        new("stalactites", ArenaPalette.Cave, new(0, 17), 1, Stalactites),
        new("clock tower", ArenaPalette.Steel, new(-15, -1), 1, ClockTower),
        new("moon", ArenaPalette.Sand, new(-11, 10), 1, Moon),
        new("floodlights", ArenaPalette.Canvas, new(0, -1), 1, Floodlights),
        new("barn", P(0.34f, 0.26f, 0.2f, 0.62f, 0.74f, 0.3f), new(11, -1), 1, Barn),
        new("ringed planet", ArenaPalette.Teal, new(-11, 10), 1, RingedPlanet),
        new("circus tent", ArenaPalette.Dawn, new(-11, -1), 1, CircusTent),
        new("skyline", ArenaPalette.Neon, new(0, -1), 1, Skyline),
        new("cottage", P(0.4f, 0.3f, 0.18f, 0.66f, 0.84f, 0.36f), new(-16, -1), 1, Cottage),
        new("rock arch", P(0.44f, 0.34f, 0.28f, 0.55f, 0.68f, 0.4f), new(12, -2), 1.1f, RockArch),
        new("radio mast", ArenaPalette.Cloud, new(-17, -1), 1, RadioMast),
        new("volcano", ArenaPalette.Basalt, new(0, -3), 1.5f, Volcano),
        new("wind turbines", P(0.34f, 0.32f, 0.26f, 0.58f, 0.7f, 0.3f), new(0, -1), 1, Turbines),
        new("pine forest", ArenaPalette.Sand with { Body = new Color(0.42f, 0.3f, 0.22f) }, new(0, -1), 1, Pines),
    ];

    /// <summary>
    /// A plain index without a range check: 0 gives the empty row, 31 the pine forest, and a number
    /// outside 0 to 31 throws.
    /// </summary>
    public static Look For(int template) => ByTemplate[template];

    /// The landmark's colour under a sky whose lower colour is `sky`: a darker shade of it, half see-through.
    public static Color Silhouette(Color sky) => Color.Lerp(sky, new Color(0, 0, 0), Shade).WithAlpha(Opacity);

    /// Adds template `template`'s landmark to its root, in the decoration layer behind everything solid.
    public static GameObject AddLandmark(int template, GameObject root)
    {
        var look = For(template);
        // The sky comes from the arena table under the same template number, so a change of
        // `BackdropEnd` there recolours the landmark too. A sky channel of 0.5 becomes 0.5 * (1 -
        // 0.42) = 0.29.
        var parts = look.Draw(Silhouette(ArenaTable.ForTemplate(template).BackdropEnd));
        // A look that draws no parts, as row 0 does, leaves the root without a landmark object.
        if (parts.Length == 0) return root;
        var go = new GameObject("Repere " + look.Landmark).Under(root).At(look.At.X, look.At.Y);
        // Scaling works about the landmark's own origin, so feet on y = 0 stay at `At.Y`. The
        // castle's top at 11 ends up at 11 * 1.1 - 1 = 11.1.
        go.transform.localScale = new Vector3(look.Scale, look.Scale, 1);
        // The renderer goes on the object that `Decorations.Far` returns, so keep using that
        // result rather than `go`.
        var r = Decorations.Far(go, ParallaxFollow).AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(look.Landmark, parts);
        r.sortingLayer = SortingLayers.Decoration;
        // Lower orders draw first within a layer, so -1 puts the landmark under decorations of
        // order 0 and up.
        r.sortingOrder = -1;
        return root;
    }

    // ---- the landmarks, each standing on y = 0 unless it hangs or floats ----

    static SpritePart Box(Color c, float w, float h, float x, float y, float corner = 0, float angle = 0)
        => new(new BoxShape(new Vector2(w, h), corner, new Vector2(x, y), angle), c);

    static SpritePart Disc(Color c, float r, float x, float y) => new(new CircleShape(r, new Vector2(x, y)), c);

    /// <summary>
    /// The band lies half on each side of `r`: radius 5 with thickness 0.35 covers 4.825 to 5.175.
    /// </summary>
    static SpritePart Ring(Color c, float r, float t, float x, float y) => new(new RingShape(r, t, new Vector2(x, y)), c);

    /// A convex outline, counter-clockwise.
    static SpritePart Poly(Color c, params float[] xy)
    {
        // Numbers pair up as x, y, so eight of them make four corners. The first corner is not
        // repeated at the end.
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new SpritePart(new PolygonShape(points), c);
    }

    /// <summary>
    /// Boxes are placed by their centre, so one standing on the ground has y at half its height.
    /// The side towers, 7 tall at y = 3.5, end at 7, where their roofs begin.
    /// </summary>
    static SpritePart[] Castle(Color c) =>
    [
        Box(c, 8, 4, 0, 2), Box(c, 1.6f, 7, -4, 3.5f), Box(c, 1.6f, 7, 4, 3.5f), Box(c, 2.2f, 9, 0, 4.5f),
        Poly(c, -4.9f, 7, -3.1f, 7, -4, 8.4f), Poly(c, 3.1f, 7, 4.9f, 7, 4, 8.4f), Poly(c, -1.3f, 9, 1.3f, 9, 0, 11),
    ];

    /// <summary>
    /// The beam points towards +x because the lighthouse stands at x = -12.5; it reaches x = -6.5,
    /// still left of the middle.
    /// </summary>
    static SpritePart[] Lighthouse(Color c) =>
    [
        Poly(c, -1.3f, 0, 1.3f, 0, 0.8f, 9, -0.8f, 9), Box(c, 2.2f, 0.4f, 0, 9.2f), Box(c, 1.2f, 1.2f, 0, 10),
        Poly(c, -0.8f, 10.6f, 0.8f, 10.6f, 0, 11.6f), Poly(c, 0.6f, 10.2f, 6, 11.2f, 6, 9), // the beam
    ];

    /// <summary>
    /// Positive angles turn counter-clockwise, so -6 and 6 lean the legs together at the top. They
    /// end near y = 6.98, inside the tank, whose underside is at 6.7.
    /// </summary>
    static SpritePart[] WaterTower(Color c) =>
    [
        Box(c, 0.3f, 7, -1.6f, 3.5f, 0, -6), Box(c, 0.3f, 7, 1.6f, 3.5f, 0, 6), Box(c, 4.2f, 0.25f, 0, 3.5f),
        Box(c, 4.6f, 3, 0, 8.2f, 0.6f), Poly(c, -2.5f, 9.7f, 2.5f, 9.7f, 0, 11),
    ];

    /// <summary>
    /// The bases overlap from -10 to -8 and from 3 to 6, which leaves no gap along the ground.
    /// </summary>
    static SpritePart[] Mountains(Color c) =>
    [
        Poly(c, -20, 0, -8, 0, -14, 9), Poly(c, -10, 0, 6, 0, -2, 12), Poly(c, 3, 0, 20, 0, 12, 8),
    ];

    /// <summary>
    /// The taper's upper corners (±1.9, 1.9) lie about 2.2 from the disc's centre, right on its
    /// rim, so the two join without a step.
    /// </summary>
    static SpritePart[] Balloon(Color c) =>
    [
        Disc(c, 2.2f, 0, 3), Poly(c, -1.9f, 1.9f, 1.9f, 1.9f, 0.6f, 0.2f, -0.6f, 0.2f), Box(c, 1, 0.8f, 0, -0.6f, 0.15f),
    ];

    static SpritePart[] Pylon(Color c) =>
    [
        Poly(c, -2, 0, 2, 0, 0.4f, 10, -0.4f, 10), Box(c, 6, 0.3f, 0, 8), Box(c, 4.4f, 0.3f, 0, 6),
        Box(c, 0.2f, 1, -2.8f, 7.5f), Box(c, 0.2f, 1, 2.8f, 7.5f),
    ];

    /// <summary>
    /// The two bars cross at the hub at right angles (30 and -60), so two boxes make four sails of
    /// 4.5.
    /// </summary>
    static SpritePart[] Windmill(Color c) =>
    [
        Poly(c, -2, 0, 2, 0, 1.1f, 7, -1.1f, 7), Poly(c, -1.2f, 7, 1.2f, 7, 0, 8.4f),
        Box(c, 0.7f, 9, 0, 7.5f, 0, 30), Box(c, 0.7f, 9, 0, 7.5f, 0, -60), Disc(c, 0.5f, 0, 7.5f),
    ];

    static SpritePart[] Tree(Color c) =>
    [
        Box(c, 1.2f, 6, 0, 3), Disc(c, 3.4f, 0, 8), Disc(c, 2.4f, -2.8f, 6.6f), Disc(c, 2.4f, 2.8f, 6.6f),
    ];

    /// <summary>
    /// The third column stops at 6.3 while the others reach 8.8; the tilted block above it is its
    /// broken piece.
    /// </summary>
    static SpritePart[] Columns(Color c) =>
    [
        Box(c, 14, 0.8f, 0, 0.4f), Box(c, 1.2f, 8, -5, 4.8f), Box(c, 1.2f, 8, -1.7f, 4.8f), Box(c, 1.2f, 5.5f, 1.7f, 3.55f),
        Box(c, 1.2f, 8, 5, 4.8f), Box(c, 5, 0.8f, -3.35f, 9.2f), Box(c, 1.2f, 1.6f, 1.7f, 7.5f, 0, 25),
    ];

    /// <summary>
    /// The cable's lower end at y = 7 falls inside the load, which spans 6.1 to 7.1; move both
    /// together.
    /// </summary>
    static SpritePart[] Crane(Color c) =>
    [
        Box(c, 0.8f, 12, 0, 6), Box(c, 12, 0.6f, 2, 12), Poly(c, -0.4f, 12.3f, 0.4f, 12.3f, 0, 14),
        Box(c, 0.1f, 5, 6.5f, 9.5f), Box(c, 1.2f, 1, 6.5f, 6.6f), Box(c, 2, 1.2f, -3, 11.2f),
    ];

    static SpritePart[] Gate(Color c) =>
    [
        Box(c, 3, 9, -4, 4.5f), Box(c, 3, 9, 4, 4.5f), Box(c, 11, 2.4f, 0, 8.4f), Disc(c, 2.5f, 0, 5.5f),
        Box(c, 1, 1, -5, 9.9f), Box(c, 1, 1, -3, 9.9f), Box(c, 1, 1, 3, 9.9f), Box(c, 1, 1, 5, 9.9f),
    ];

    /// <summary>
    /// The tiers meet at 3, 4, 6.4, 7.3 and 9.3, so a change of one height must shift what stands
    /// above it.
    /// </summary>
    static SpritePart[] Pagoda(Color c) =>
    [
        Box(c, 3, 3, 0, 1.5f), Poly(c, -3, 3, 3, 3, 2, 4, -2, 4), Box(c, 2.4f, 2.4f, 0, 5.2f),
        Poly(c, -2.5f, 6.4f, 2.5f, 6.4f, 1.6f, 7.3f, -1.6f, 7.3f), Box(c, 1.8f, 2, 0, 8.3f),
        Poly(c, -2, 9.3f, 2, 9.3f, 0, 11),
    ];

    /// <summary>
    /// Four bars through the hub, 45 degrees apart, give eight spokes; at length 10 they end within
    /// the rim's band.
    /// </summary>
    static SpritePart[] FerrisWheel(Color c) =>
    [
        Ring(c, 5, 0.35f, 0, 6.5f), Box(c, 0.25f, 10, 0, 6.5f), Box(c, 10, 0.25f, 0, 6.5f),
        Box(c, 0.25f, 10, 0, 6.5f, 0, 45), Box(c, 0.25f, 10, 0, 6.5f, 0, -45),
        Poly(c, -3, 0, -2.6f, 0, 0.2f, 6.5f, -0.2f, 6.5f), Poly(c, 2.6f, 0, 3, 0, 0.2f, 6.5f, -0.2f, 6.5f),
    ];

    /// <summary>
    /// The ground discs have centres lower than their radii, so they sink below y = 0 and look half
    /// buried.
    /// </summary>
    static SpritePart[] Boulders(Color c) =>
    [
        Disc(c, 3, 0, 1.5f), Disc(c, 2.2f, 3.6f, 1), Disc(c, 1.6f, -3.4f, 0.8f), Disc(c, 1.4f, 1.4f, 4.2f),
    ];

    static SpritePart[] Chimneys(Color c) =>
    [
        Box(c, 9, 4, 0, 2), Poly(c, -4.5f, 4, -1.5f, 4, -3, 5.5f), Poly(c, -1.5f, 4, 1.5f, 4, 0, 5.5f),
        Box(c, 1.2f, 10, -3, 5), Box(c, 1.2f, 12, 2.5f, 6), Disc(c, 1, -2.6f, 11), Disc(c, 1.4f, -1.6f, 12.2f),
        Disc(c, 1.2f, 3, 13.2f), Disc(c, 1.6f, 4.2f, 14.6f),
    ];

    static SpritePart[] Pyramid(Color c) =>
    [
        Poly(c, -9, 0, 9, 0, 0, 8), Poly(c, 7, 0, 13, 0, 10, 3.5f),
    ];

    /// <summary>
    /// The cap's lower corners sit on the slopes: at y = 9 the half-width is 10 * (1 - 9 / 12) =
    /// 2.5. `WithAlpha` sets the opacity back to the landmark's after the mix with white.
    /// </summary>
    static SpritePart[] SnowPeak(Color c) =>
    [
        Poly(c, -10, 0, 10, 0, 0, 12), Poly(c, -2.5f, 9, 2.5f, 9, 0, 12) with { Color = Color.Lerp(c, new Color(1, 1, 1), 0.5f).WithAlpha(c.a) },
    ];

    /// <summary>
    /// Hangs from its origin, so y runs negative. Placed at 17, the longest tip at -7 ends at 10.
    /// </summary>
    static SpritePart[] Stalactites(Color c) =>
    [
        Box(c, 40, 2, 0, 0), Poly(c, -14, -1, -11, -1, -12.5f, -6), Poly(c, -7, -1, -5, -1, -6, -4.5f),
        Poly(c, 3, -1, 6, -1, 4.5f, -7), Poly(c, 10, -1, 12, -1, 11, -4), Poly(c, 15, -1, 18, -1, 16.5f, -5.5f),
    ];

    static SpritePart[] ClockTower(Color c) =>
    [
        Box(c, 3, 11, 0, 5.5f), Poly(c, -1.8f, 11, 1.8f, 11, 0, 14), Disc(c, 1.1f, 0, 9),
        Ring(c, 1.3f, 0.2f, 0, 9) with { Color = c.WithAlpha(c.a * 0.5f) },
    ];

    /// <summary>
    /// The small discs share the moon's colour at alpha 0.5 * 0.6 = 0.3, so only their overlap with
    /// the large disc sets them apart.
    /// </summary>
    static SpritePart[] Moon(Color c) =>
    [
        Disc(c, 3.5f, 0, 0), Disc(c.WithAlpha(c.a * 0.6f), 0.8f, 1, 1), Disc(c.WithAlpha(c.a * 0.6f), 0.5f, -1.3f, -0.8f),
        Disc(c.WithAlpha(c.a * 0.6f), 0.4f, 0.6f, -1.6f),
    ];

    /// <summary>
    /// The two halves mirror each other about x = 0, so a change on one side needs its twin with x
    /// negated.
    /// </summary>
    static SpritePart[] Floodlights(Color c) =>
    [
        Box(c, 0.5f, 13, -14, 6.5f), Box(c, 3, 1.6f, -14, 13.5f, 0.3f), Box(c, 0.5f, 13, 14, 6.5f), Box(c, 3, 1.6f, 14, 13.5f, 0.3f),
        Poly(c.WithAlpha(c.a * 0.35f), -12.5f, 13, -11.5f, 14, -4, 7, -6, 6), Poly(c.WithAlpha(c.a * 0.35f), 11.5f, 14, 12.5f, 13, 6, 6, 4, 7),
    ];

    static SpritePart[] Barn(Color c) =>
    [
        Box(c, 8, 5, 0, 2.5f), Poly(c, -4.6f, 5, 4.6f, 5, 2.4f, 7.6f, -2.4f, 7.6f), Poly(c, -2.4f, 7.6f, 2.4f, 7.6f, 0, 8.6f),
        Box(c, 1.4f, 9, 6, 4.5f, 0.7f), Disc(c, 0.7f, 6, 9),
    ];

    static SpritePart[] RingedPlanet(Color c) =>
    [
        Disc(c, 2.6f, 0, 0), Box(c, 9, 0.5f, 0, 0, 0.25f, -15), Disc(c.WithAlpha(c.a * 0.5f), 0.4f, -7, 3.5f),
    ];

    static SpritePart[] CircusTent(Color c) =>
    [
        Box(c, 9, 4, 0, 2), Poly(c, -5, 4, 5, 4, 0, 9), Box(c, 0.2f, 2, 0, 10), Poly(c, 0.1f, 10.2f, 1.6f, 10.6f, 0.1f, 11),
        Poly(c.WithAlpha(c.a * 0.6f), -1.2f, 0, 1.2f, 0, 0, 2.8f),
    ];

    /// <summary>
    /// Nothing stands between x = -4.5 and 4.5, which keeps the middle of the view open.
    /// </summary>
    static SpritePart[] Skyline(Color c) =>
    [
        Box(c, 3, 9, -16, 4.5f), Box(c, 2.4f, 13, -12.5f, 6.5f), Box(c, 3.4f, 7, -9, 3.5f), Box(c, 2, 15, -5.5f, 7.5f),
        Box(c, 0.2f, 3, -5.5f, 16.5f), Box(c, 3, 8, 6, 4), Box(c, 2.6f, 12, 9.5f, 6), Box(c, 3.2f, 10, 13, 5), Box(c, 2, 14, 16.5f, 7),
    ];

    static SpritePart[] Cottage(Color c) =>
    [
        Box(c, 5, 3.4f, 0, 1.7f), Poly(c, -3, 3.4f, 3, 3.4f, 0, 6), Box(c, 0.8f, 2, 1.6f, 5.2f),
        Box(c.WithAlpha(c.a * 0.5f), 10, 0.3f, 6, 1), Box(c.WithAlpha(c.a * 0.5f), 0.3f, 1.6f, 4, 0.8f), Box(c.WithAlpha(c.a * 0.5f), 0.3f, 1.6f, 8, 0.8f),
    ];

    /// <summary>
    /// The top slab's half-width of 5.3 matches the pillars' outer edges, 4 + 1.3.
    /// </summary>
    static SpritePart[] RockArch(Color c) =>
    [
        Box(c, 2.6f, 8, -4, 4, 0.8f), Box(c, 2.6f, 8, 4, 4, 0.8f), Box(c, 10.6f, 2.6f, 0, 8.6f, 1.2f),
    ];

    /// <summary>
    /// The lamp has a fixed red instead of `c`, so it looks the same whatever the sky.
    /// </summary>
    static SpritePart[] RadioMast(Color c) =>
    [
        Poly(c, -1.6f, 0, 1.6f, 0, 0.2f, 18, -0.2f, 18), Box(c, 3, 0.25f, 0, 8), Box(c, 2, 0.25f, 0, 13),
        Disc(new Color(1, 0.3f, 0.25f, 0.5f), 0.35f, 0, 18.3f),
    ];

    /// <summary>
    /// The glow's colour is fixed too, while the smoke follows `c` and thins as it rises, from
    /// alpha 0.3 to 0.225.
    /// </summary>
    static SpritePart[] Volcano(Color c) =>
    [
        Poly(c, -12, 0, 12, 0, 2.2f, 9, -2.2f, 9), Disc(new Color(1, 0.45f, 0.15f, 0.35f), 1.6f, 0, 9.4f),
        Disc(c.WithAlpha(c.a * 0.6f), 1.6f, 0.8f, 11.8f), Disc(c.WithAlpha(c.a * 0.45f), 2.2f, 2.2f, 14),
    ];

    static SpritePart[] Turbines(Color c)
    {
        var parts = new List<SpritePart>();
        foreach (var (x, h) in new[] { (-14f, 10f), (13f, 12f) })
        {
            parts.Add(Poly(c, x - 0.35f, 0, x + 0.35f, 0, x + 0.12f, h, x - 0.12f, h));
            // Position and turn describe one angle twice: 2.094 and 0.3 radians are about 120 and
            // 17 degrees, so change them together. The position runs clockwise from straight up
            // and box angles run the other way, hence the minus. A centre 2.25 out, half the
            // blade's length, puts its inner end on the hub; for k = 0 it lies near (x + 0.66, h +
            // 2.15).
            for (int k = 0; k < 3; k++) parts.Add(Box(c, 0.35f, 4.5f, x + 2.25f * MathF.Sin(k * 2.094f + 0.3f), h + 2.25f * MathF.Cos(k * 2.094f + 0.3f), 0.15f, -(k * 120f + 17f)));
            parts.Add(Disc(c, 0.4f, x, h));
        }
        return parts.ToArray();
    }

    static SpritePart[] Pines(Color c)
    {
        var parts = new List<SpritePart>();
        // `s` sizes a tree about its foot at (x, 0), leaving its place alone.
        foreach (var (x, s) in new[] { (-17f, 1f), (-13.5f, 0.8f), (14f, 0.9f), (17.5f, 1.1f) })
        {
            parts.Add(Box(c, 0.6f * s, 2 * s, x, s));
            parts.Add(Poly(c, x - 2.4f * s, 1.6f * s, x + 2.4f * s, 1.6f * s, x, 6 * s));
            // Starts below the lower tier's tip so the tiers overlap: at s = 0.8 the lower spans
            // 1.28 to 4.8 and this one 3.2 to 6.72.
            parts.Add(Poly(c, x - 1.8f * s, 4 * s, x + 1.8f * s, 4 * s, x, 8.4f * s));
        }
        return parts.ToArray();
    }
}
