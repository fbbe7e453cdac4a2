// The menu's picture of each weapon, held at the hand (the origin) and pointing up: the fight's own drawing of
// the weapon where it has one to give (WeaponPictures), otherwise an icon of flat shapes in the weapon's materials,
// energy in the side's colour. Index 0 is the random pick's question mark.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

/// <summary>
/// Builds small vector pictures for the menu as layered lists of coloured shapes. Picture asks
/// WeaponPictures first, and only a null answer sends it on to Icon, with yellow as the energy
/// colour for the red side and cyan for the blue. Icon picks a part list by index, and short
/// factory methods (Box, Disc, Poly, Line and the rest) turn plain numbers into those parts, all of
/// them through P. Nothing is cached here and the only shared state is the read-only palette, so
/// calls may come in any order.
/// </summary>
public static class MenuWeaponArt
{
    /// <summary>
    /// Edge is the near-white used for highlights laid over darker parts, such as the thin strip on
    /// the blade of icon 1, so it has to stay lighter than Metal to show.
    /// </summary>
    static readonly Color Metal = new(0.8f, 0.82f, 0.86f), Edge = new(0.96f, 0.97f, 1f), Dark = new(0.3f, 0.3f, 0.34f);
    /// <summary>
    /// Red is a fixed material colour, not the red side's: anything that should follow the side
    /// takes Icon's `side` argument instead. Changing Gold also shifts the lower dot of icon 23,
    /// which is derived from it with Scaled.
    /// </summary>
    static readonly Color Wood = new(0.45f, 0.28f, 0.15f), Gold = new(0.95f, 0.75f, 0.2f), Red = new(0.85f, 0.2f, 0.2f);
    static readonly Color Leather = new(0.55f, 0.35f, 0.2f), Cream = new(1f, 0.9f, 0.75f), Pink = new(1f, 0.6f, 0.75f);
    /// <summary>
    /// Green is used as it stands for a dot in icon 23 and through Scaled(0.6f) for the tube of
    /// icon 26, so a change here reaches both.
    /// </summary>
    static readonly Color Cone = new(0.85f, 0.6f, 0.3f), Purple = new(0.6f, 0.3f, 0.85f), Green = new(0.3f, 0.75f, 0.35f);

    /// <summary>
    /// The one place a part is constructed, so the `false` passed to SpritePart holds for every
    /// shape in these icons.
    /// </summary>
    static SpritePart P(Shape s, Color c) => new(s, c, false);
    /// <summary>
    /// Width and height are full extents and (x, y) is the centre. Angle comes before corner, which
    /// is why unrotated boxes with rounder corners pass an explicit 0 first.
    /// </summary>
    static SpritePart Box(float w, float h, float x, float y, Color c, float angle = 0, float corner = 0.03f) => P(new BoxShape(new Vector2(w, h), corner, new Vector2(x, y), angle), c);
    static SpritePart Disc(float r, float x, float y, Color c) => P(new CircleShape(r, new Vector2(x, y)), c);
    /// <summary>
    /// Icon 5 sets a ring of radius 0.2 around a disc of radius 0.16 on the same centre, to frame
    /// it.
    /// </summary>
    static SpritePart Ring(float r, float t, float x, float y, Color c) => P(new RingShape(r, t, new Vector2(x, y)), c);
    /// <summary>
    /// Colour comes first here and in Line, unlike in Box and Disc, because a params array must be
    /// the last parameter. Outlines may run either way round and may be concave, as the star of
    /// icon 28 is.
    /// </summary>
    static SpritePart Poly(Color c, params float[] xy)
    {
        // Coordinates are read as x, y pairs, so six numbers make three points. Integer division
        // drops an unpaired last number without an error, which would lose a corner of the shape.
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return P(new PolygonShape(points), c);
    }
    /// <summary>
    /// Joins the points in the order given and leaves the path open: the bow of icon 7 needs a
    /// second Line between its two ends for the string.
    /// </summary>
    static SpritePart Line(float width, Color c, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return P(new StrokeShape(points, width), c);
    }
    /// <summary>
    /// Centred on the origin so that the hand grips its middle. The default reaches from y = -0.175
    /// to 0.175, and icon 1's guard, spanning 0.135 to 0.205, covers the joint with the blade that
    /// starts at 0.2. A different length means moving whatever sits on top.
    /// </summary>
    static SpritePart Handle(float length = 0.35f) => Box(0.09f, length, 0, 0, Wood);
    /// <summary>
    /// A translucent halo: the alpha becomes 0.45 whatever the side colour's own was, and `with`
    /// leaves the caller's colour unchanged. In icon 25 it has radius 0.1 behind a white core of
    /// 0.045 on the same segment, so 0.055 of colour shows on each side.
    /// </summary>
    static SpritePart Glow(Color side, float from, float to, float r) => P(new CapsuleShape(new Vector2(0, from), new Vector2(0, to), r), side with { a = 0.45f });

    /// The picture of weapon `index` on the blue side, or the red side (drawn mirrored by the menu).
    public static Sprite Picture(int index, bool red)
        => WeaponPictures.Of(index, red) ?? Icon(index, red ? MenuArt.Yellow : MenuArt.Cyan);

    /// The icon of weapon `index` for a side whose energy colour is `side`: worn weapons and the random pick.
    public static Sprite Icon(int index, Color side)
    {
        // Parts are listed from back to front: in the fallback, the white disc of radius 0.34
        // comes before the blue one of 0.3, leaving a white rim, and the question mark comes last.
        // Only icons 15, 16, 21, 25 and 30 use `side`; the others look the same for both sides. An
        // index outside 1 to 31, negative ones included, gets the question mark rather than an
        // exception.
        SpritePart[] parts = index switch
        {
            1 => [Handle(), Box(0.34f, 0.07f, 0, 0.17f, Dark), Poly(Metal, -0.07f, 0.2f, 0.07f, 0.2f, 0.06f, 1.05f, 0, 1.2f, -0.06f, 1.05f), Box(0.02f, 0.8f, 0.02f, 0.62f, Edge)],
            2 => [Box(0.09f, 1.05f, 0, 0.35f, Wood), Box(0.62f, 0.38f, 0, 0.92f, Dark, 0, 0.06f), Box(0.56f, 0.08f, 0, 1.06f, Metal)],
            3 => [Box(0.16f, 0.3f, -0.06f, -0.05f, Dark, -10), Box(0.22f, 0.55f, 0.02f, 0.35f, Dark), Line(0.05f, Metal, 0.02f, 0.62f, 0.02f, 0.9f),
                  Line(0.07f, Metal, -0.18f, 1.02f, 0.02f, 0.9f, 0.22f, 1.02f), Poly(Metal, -0.06f, 0.95f, 0.06f, 0.95f, 0, 1.15f)],
            4 => [Box(0.15f, 0.34f, -0.04f, -0.05f, Dark, -12), Box(0.7f, 0.2f, 0.22f, 0.16f, Dark), Box(0.6f, 0.06f, 0.25f, 0.22f, Metal)],
            5 => [Box(0.08f, 0.95f, 0, 0.3f, Gold), Disc(0.16f, 0, 0.9f, Purple), Disc(0.06f, -0.04f, 0.95f, Edge), Ring(0.2f, 0.04f, 0, 0.9f, Gold)],
            6 => [Handle(0.45f), Line(0.04f, Metal, 0, 0.22f, 0.12f, 0.45f, 0.26f, 0.66f), Disc(0.2f, 0.32f, 0.82f, Dark),
                  Poly(Metal, 0.32f, 1.0f, 0.4f, 1.12f, 0.24f, 1.1f), Poly(Metal, 0.5f, 0.82f, 0.64f, 0.84f, 0.5f, 0.9f)],
            7 => [Line(0.07f, Wood, 0.05f, -0.55f, 0.28f, -0.2f, 0.32f, 0.2f, 0.28f, 0.6f, 0.05f, 0.95f), Line(0.02f, Edge, 0.05f, -0.55f, 0.05f, 0.95f),
                  Line(0.03f, Wood, -0.2f, 0.2f, 0.5f, 0.2f), Poly(Metal, 0.5f, 0.26f, 0.62f, 0.2f, 0.5f, 0.14f)],
            8 => [Line(0.16f, Wood, 0.05f, 0, 0.15f, 0.55f, 0.65f, 0.75f), Line(0.05f, Cream, 0.07f, 0.05f, 0.16f, 0.5f, 0.6f, 0.7f)],
            9 => [Box(0.34f, 0.3f, 0, 0, Leather, 0, 0.08f), Box(0.44f, 0.42f, 0, 0.36f, Leather, 0, 0.15f), Box(0.4f, 0.08f, 0, 0.16f, Dark)],
            10 => [Poly(Cone, -0.18f, 0.5f, 0.18f, 0.5f, 0, -0.1f), Line(0.02f, Wood, -0.1f, 0.35f, 0.05f, 0.1f), Disc(0.2f, 0, 0.62f, Pink), Disc(0.16f, 0.05f, 0.86f, Cream), Disc(0.05f, 0.08f, 1.05f, Red)],
            11 => [Box(0.3f, 0.5f, -0.05f, 0.35f, Leather, 0, 0.05f), Box(0.55f, 0.2f, 0.08f, 0.08f, Leather, 0, 0.08f), Box(0.58f, 0.07f, 0.09f, -0.04f, Cream)],
            12 => [Handle(0.26f), Box(0.24f, 0.06f, 0, 0.14f, Dark), Poly(Metal, -0.06f, 0.17f, 0.06f, 0.17f, 0.03f, 0.6f, 0, 0.7f, -0.04f, 0.6f)],
            13 => [Disc(0.26f, 0, 0.12f, Red), Disc(0.2f, 0, 0.42f, Red), Disc(0.07f, 0, 0.2f, Dark), Box(0.08f, 0.7f, 0, 0.85f, Wood), Box(0.16f, 0.16f, 0, 1.22f, Dark)],
            14 => [Box(0.08f, 0.38f, 0, -0.02f, Dark), Disc(0.1f, 0, 0.19f, Gold), Line(0.07f, Metal, 0, 0.25f, 0.05f, 0.8f, 0.02f, 1.25f), Line(0.02f, Edge, 0.03f, 0.3f, 0.07f, 0.8f, 0.04f, 1.2f)],
            15 => [Disc(0.3f, 0.05f, 0.4f, Dark), Disc(0.08f, -0.03f, 0.5f, Metal), Box(0.14f, 0.1f, 0.2f, 0.68f, Dark, -30), Line(0.04f, Wood, 0.24f, 0.72f, 0.34f, 0.88f), Disc(0.06f, 0.36f, 0.92f, side)],
            16 => [Box(0.15f, 0.3f, -0.04f, -0.05f, Dark, -12), Box(0.55f, 0.26f, 0.18f, 0.18f, Edge, 0, 0.1f), Disc(0.13f, 0.5f, 0.18f, side), Disc(0.06f, 0.5f, 0.18f, Color.white)],
            17 => [Box(0.08f, 1.25f, 0, 0.4f, Wood), Poly(Metal, -0.02f, 1.02f, -0.02f, 0.92f, -0.5f, 0.82f, -0.75f, 0.6f, -0.45f, 0.9f)],
            18 => [Handle(0.4f), Disc(0.38f, 0, 0.6f, Metal), Disc(0.1f, 0, 0.6f, Dark),
                   Poly(Edge, 0, 1.02f, 0.08f, 0.94f, -0.08f, 0.94f), Poly(Edge, 0.42f, 0.6f, 0.34f, 0.68f, 0.34f, 0.52f), Poly(Edge, -0.42f, 0.6f, -0.34f, 0.52f, -0.34f, 0.68f)],
            19 => [Box(0.09f, 1.1f, 0, 0.35f, Wood), Poly(Metal, 0.04f, 0.98f, 0.04f, 0.7f, 0.38f, 0.6f, 0.42f, 1.08f)],
            20 => [Box(0.08f, 1.3f, 0, 0.45f, Wood), Poly(Metal, -0.14f, 1.05f, 0.14f, 1.05f, 0, 1.45f), Box(0.3f, 0.08f, 0, 0.2f, Gold)],
            21 => [Box(0.15f, 0.3f, -0.06f, -0.05f, Wood, -12), Box(0.95f, 0.13f, 0.35f, 0.15f, Dark), Box(0.3f, 0.1f, 0.15f, 0.29f, Dark), Disc(0.05f, 0.3f, 0.29f, side)],
            22 => [Poly(Metal, -0.35f, 0.95f, 0.35f, 0.95f, 0.35f, 0.35f, 0, -0.05f, -0.35f, 0.35f), Poly(Red, -0.25f, 0.85f, 0.25f, 0.85f, 0.25f, 0.4f, 0, 0.1f, -0.25f, 0.4f), Box(0.08f, 0.55f, 0, 0.5f, Gold)],
            23 => [Box(0.36f, 0.32f, 0, 0, Gold, 0, 0.08f), Box(0.44f, 0.42f, 0, 0.36f, Gold, 0, 0.15f),
                   Disc(0.04f, -0.14f, 0.5f, Red), Disc(0.04f, -0.05f, 0.5f, new Color(0.2f, 0.4f, 0.95f)), Disc(0.04f, 0.04f, 0.5f, Green), Disc(0.04f, 0.13f, 0.5f, Purple), Disc(0.06f, 0, 0.3f, Gold.Scaled(0.7f))],
            24 => [Box(0.07f, 1.4f, 0, 0.5f, Wood), Poly(Metal, -0.09f, 1.2f, 0.09f, 1.2f, 0.05f, 1.45f, 0, 1.58f, -0.05f, 1.45f)],
            25 => [Box(0.1f, 0.32f, 0, 0, Dark), Box(0.14f, 0.06f, 0, 0.16f, Metal), Glow(side, 0.2f, 1.2f, 0.1f), P(new CapsuleShape(new Vector2(0, 0.2f), new Vector2(0, 1.2f), 0.045f), Color.white)],
            26 => [Box(0.12f, 0.25f, -0.15f, -0.08f, Dark), Box(1.05f, 0.26f, 0.2f, 0.15f, Green.Scaled(0.6f), 0, 0.05f), Box(0.12f, 0.32f, 0.72f, 0.15f, Dark), Poly(Red, -0.33f, 0.05f, -0.33f, 0.25f, -0.48f, 0.15f)],
            27 => [Box(0.08f, 1.1f, 0, 0.35f, Wood), Line(0.09f, Metal, -0.5f, 0.75f, -0.2f, 0.92f, 0.2f, 0.92f, 0.5f, 0.75f)],
            28 => [Poly(Metal, 0, 0.9f, 0.08f, 0.58f, 0.35f, 0.5f, 0.08f, 0.42f, 0, 0.1f, -0.08f, 0.42f, -0.35f, 0.5f, -0.08f, 0.58f), Disc(0.06f, 0, 0.5f, Dark)],
            29 => [Box(0.3f, 0.55f, 0, 0.1f, Metal, 0, 0.08f), Box(0.4f, 0.38f, 0, 0.55f, Metal, 0, 0.12f), Box(0.36f, 0.06f, 0, 0.38f, Dark), Box(0.06f, 0.4f, 0, 0.1f, Edge)],
            30 => [Box(0.08f, 0.9f, 0, 0.3f, Wood), Box(0.12f, 0.12f, 0, 0.8f, Metal), Poly(side, -0.07f, 0.86f, 0.07f, 0.86f, 0.03f, 1.15f, 0, 1.22f, -0.03f, 1.15f)],
            31 => [Box(0.1f, 1.3f, 0, 0.45f, Wood), Poly(Metal, 0.04f, 1.15f, 0.04f, 0.75f, 0.42f, 0.6f, 0.5f, 0.95f, 0.42f, 1.3f), Poly(Metal, -0.04f, 1.1f, -0.04f, 0.8f, -0.3f, 0.72f, -0.3f, 1.18f)],
            _ => [Disc(0.34f, 0.05f, 0.55f, new Color(1, 1, 1, 0.85f)), Disc(0.3f, 0.05f, 0.55f, new Color(0.25f, 0.55f, 0.85f)), P(new TextShape("?", 0.45f, new Vector2(0.05f, 0.55f)), Color.white)],
        };
        // Each call makes a new sprite. Its name carries the index as given but not the side, so
        // both sides' versions of icon 25 have the same name with different colours.
        return new Sprite($"weapon picture {index}", parts);
    }
}
