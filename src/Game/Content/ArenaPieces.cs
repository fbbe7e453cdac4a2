// Builds an arena template: a root "Map{n}", inactive, and its pieces as children. Every piece is a static box
// drawn as a rounded box in two tones (a lighter lip on top): ground and platforms "sol", bouncy surfaces
// "rebond", walls "mur", all on the ground layer. Sizes are world units; tops are the walking surface.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public sealed class ArenaPieces
{
    /// Restitution of bouncy surfaces, 0–1.
    public const float BouncyRestitution = 0.5f;
    /// Thinnest piece: static ground has no continuous collision, so thinner ones let fast parts through.
    public const float MinThickness = 1f;
    /// The lip's height and the corner radius never exceed these. Units: world units.
    const float MaxLip = 0.45f, MaxCorner = 0.45f;

    /// The top of the ring-out floor under every arena, this far below the lowest point of its lowest piece:
    /// a fighter who falls off is out within a second or so, not after seconds of empty sky (a falling fighter
    /// steering towards the other sinks at about 3 units/s: its hand keeps climbing). Units: world units.
    public const float RingOutGap = 1f;
    /// The inner faces of the arena's own side zones, this far past its outermost piece: a fighter knocked
    /// past the end is out at once rather than after a long flight. Units: world units.
    public const float RingOutSideGap = 3.5f;
    /// Half the width of that floor (it reaches far past the side zones), the side zones' height above it and
    /// the zones' thickness. Units: world units.
    const float RingOutHalfSpan = 300f, RingOutHeight = 300f, RingOutThickness = 6f;

    readonly ArenaPalette palette;
    int pieces;
    readonly int template;
    float lowest = float.PositiveInfinity, leftmost = float.PositiveInfinity, rightmost = float.NegativeInfinity;
    bool ownBottom;

    public ArenaPieces(int template, ArenaPalette palette)
    {
        this.palette = palette;
        this.template = template;
        Root = new GameObject($"Map{template}");
        Root.SetActive(false);
    }

    public GameObject Root { get; }

    /// The lowest point of any piece so far. Units: world units.
    public float Lowest => lowest;

    /// Name of the ring-out floor each template brings, under the shared bottom zone's name.
    public static string RingOutFloorName(int template) => $"{ArenaBoundary.Bottom} Map{template}";
    public static string RingOutSideName(int template, bool right) => $"{(right ? ArenaBoundary.Right : ArenaBoundary.Left)} Map{template}";

    /// Points the arena's hazards at its own ring-out zones: an electric field gives a part its touch back just
    /// above the floor and just short of the side zones, so that the zones can catch it. Returns `root`.
    public static GameObject FitHazards(GameObject root)
    {
        float? top = null, left = null, right = null;
        foreach (var t in root.transform.Children)
        {
            if (t.gameObject.GetComponent<BoxCollider2D>() is not { } box) continue;
            if (t.name.StartsWith(ArenaBoundary.Bottom, StringComparison.Ordinal))
                top = MathF.Max(top ?? float.NegativeInfinity, t.position.Y + box.size.Y / 2);
            else if (t.name.StartsWith(ArenaBoundary.Left, StringComparison.Ordinal))
                left = MathF.Max(left ?? float.NegativeInfinity, t.position.X + box.size.X / 2);
            else if (t.name.StartsWith(ArenaBoundary.Right, StringComparison.Ordinal))
                right = MathF.Min(right ?? float.PositiveInfinity, t.position.X - box.size.X / 2);
        }
        foreach (var field in root.GetComponentsInChildren<Limbclash.Arenas.electricity>(includeInactive: true))
        {
            if (top is float floor) field.RingOutTop = floor + HazardTouchBack;
            if (left is float l) field.RingOutLeft = l + HazardTouchBack;
            if (right is float r) field.RingOutRight = r - HazardTouchBack;
        }
        return root;
    }

    /// How far short of the ring-out zones an electrified part touches again. Units: world units.
    const float HazardTouchBack = 1f;

    /// Puts the finished template in the scene, still inactive, and returns it: with a ring-out floor of its own
    /// just below its lowest piece and side zones just past its ends, unless it laid out its own zones.
    public GameObject AddTo(Scene scene)
    {
        if (!ownBottom && float.IsFinite(lowest))
        {
            float top = lowest - RingOutGap;
            var floor = ArenaBoundary.Zone(RingOutFloorName(template), new Vector2(0, top - RingOutThickness / 2), new Vector2(2 * RingOutHalfSpan, RingOutThickness));
            floor.Under(Root);
            float sideY = top + RingOutHeight / 2, half = RingOutThickness / 2;
            ArenaBoundary.Zone(RingOutSideName(template, false), new Vector2(leftmost - RingOutSideGap - half, sideY), new Vector2(RingOutThickness, RingOutHeight)).Under(Root);
            ArenaBoundary.Zone(RingOutSideName(template, true), new Vector2(rightmost + RingOutSideGap + half, sideY), new Vector2(RingOutThickness, RingOutHeight)).Under(Root);
        }
        return scene.Add(Root);
    }

    /// Solid ground from x0 to x1 with its walking surface at `top`.
    public ArenaPieces Floor(float x0, float x1, float top = 0, float thickness = 3)
        => Box(Tags.Ground, (x0 + x1) / 2, top - thickness / 2, x1 - x0, thickness, 0, palette);

    /// A platform centred on `cx`.
    public ArenaPieces Ledge(float cx, float top, float width, float thickness = 1)
        => Box(Tags.Ground, cx, top - thickness / 2, width, thickness, 0, palette);

    /// A bouncy platform centred on `cx`, turned by `angle` degrees counter-clockwise.
    public ArenaPieces Pad(float cx, float top, float width, float thickness = 1, float angle = 0)
        => Box(Tags.Bouncy, cx, top - thickness / 2, width, thickness, angle, ArenaPalette.Bouncy);

    /// A wall centred on `cx` from `bottom` to `top`.
    public ArenaPieces Upright(float cx, float bottom, float top, float width = 1.2f)
        => Box(Tags.Wall, cx, (bottom + top) / 2, width, top - bottom, 0, palette.ForWalls);

    /// A slab whose walking surface starts at (x, top) and runs `length` units at `angle` degrees
    /// (counter-clockwise from +x; 180 runs left).
    public ArenaPieces Ramp(float x, float top, float length, float angle, float thickness = 1.2f, string kind = Tags.Ground)
    {
        var a = angle * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The box turns by the surface's angle folded into (−90°, 90°], so its lip stays on top.
        float boxAngle = along.X < 0 ? angle - 180f : angle;
        var b = boxAngle * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(b), MathF.Cos(b));
        var centre = new Vector2(x, top) + along * (length / 2) - up * (thickness / 2);
        return Box(kind, centre.X, centre.Y, length, thickness, boxAngle, kind == Tags.Bouncy ? ArenaPalette.Bouncy : palette);
    }

    /// A ring-out zone that belongs to this arena (for arenas that switch the shared ones off).
    public ArenaPieces Zone(string name, float cx, float cy, float width, float height, bool solid = false, ArenaPalette? look = null)
    {
        if (name == ArenaBoundary.Bottom) ownBottom = true;   // an arena with zones of its own lays them all
        var zone = ArenaBoundary.Zone(name, new Vector2(cx, cy), new Vector2(width, height), solid);
        zone.Under(Root);
        if (look != null) Draw(zone, width, height, look);
        return this;
    }

    ArenaPieces Box(string kind, float cx, float cy, float width, float height, float angle, ArenaPalette look)
    {
        if (width < MinThickness || height < MinThickness)
            throw new ArgumentException($"arena pieces are at least {MinThickness} unit thick, got {width} × {height}");
        pieces++;
        // The lowest corner of the box turned by `angle`.
        float r = angle * MathF.PI / 180f;
        float halfW = (MathF.Abs(MathF.Cos(r)) * width + MathF.Abs(MathF.Sin(r)) * height) / 2;
        lowest = MathF.Min(lowest, cy - (MathF.Abs(MathF.Sin(r)) * width + MathF.Abs(MathF.Cos(r)) * height) / 2);
        leftmost = MathF.Min(leftmost, cx - halfW);
        rightmost = MathF.Max(rightmost, cx + halfW);
        var name = kind switch { Tags.Bouncy => "Rebond", Tags.Wall => "Mur", _ => "Sol" };
        var go = new GameObject($"{name} {pieces}").Under(Root).At(cx, cy, angle);
        go.tag = kind;
        go.layer = FightLayers.Ground;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        if (kind == Tags.Bouncy) box.bounciness = BouncyRestitution;
        Draw(go, width, height, look);
        return this;
    }

    static void Draw(GameObject go, float width, float height, ArenaPalette look)
    {
        float corner = MathF.Min(MaxCorner, MathF.Min(width, height) * 0.3f);
        float lip = MathF.Min(MaxLip, height * 0.3f);
        var body = new SpritePart(new BoxShape(new Vector2(width, height), corner), look.Body);
        var top = new SpritePart(new BoxShape(new Vector2(width, lip), MathF.Min(corner, lip / 2), new Vector2(0, (height - lip) / 2)), look.Lip);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(go.name, body, top);
        r.sortingLayer = SortingLayers.Arena;
    }
}
