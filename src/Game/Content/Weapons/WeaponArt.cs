// A weapon's drawing, built part by part back to front: solids are flat polygons with a dark outline and one
// lighter highlight edge; details (grips, bands, rivets) are plain shapes over them.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content.Weapons;

public sealed class WeaponArt
{
    public static readonly Color Outline = new(0.07f, 0.07f, 0.09f);
    public static readonly Color Metal = new(0.8f, 0.82f, 0.86f);
    public static readonly Color MetalEdge = new(0.96f, 0.97f, 1f);
    public static readonly Color DarkMetal = new(0.55f, 0.56f, 0.6f);
    public static readonly Color Wood = new(0.45f, 0.28f, 0.15f);
    public static readonly Color WoodEdge = new(0.62f, 0.42f, 0.24f);

    /// Outline stroke width. Units: world units.
    public const float OutlineWidth = 0.06f;
    /// How far inside the top edge the highlight runs, and its width. Units: world units.
    public const float HighlightInset = 0.045f, HighlightWidth = 0.035f;

    readonly List<SpritePart> parts = new();

    /// A flat polygon with a dark outline and, when `highlight` is given, a light stroke along its top edges.
    public WeaponArt Solid(Vector2[] outline, Color fill, Color? highlight = null)
    {
        parts.Add(new SpritePart(new PolygonShape(outline), fill, Tinted: false));
        parts.Add(new SpritePart(new StrokeShape(Closed(outline), OutlineWidth), Outline, Tinted: false));
        if (highlight is { } light) parts.Add(new SpritePart(new StrokeShape(TopEdge(outline), HighlightWidth), light, Tinted: false));
        return this;
    }

    /// Any shape drawn as it is, for details.
    public WeaponArt Detail(Shape shape, Color colour)
    {
        parts.Add(new SpritePart(shape, colour, Tinted: false));
        return this;
    }

    /// A part tinted by the renderer's colour (energy in the side colour, for example).
    public WeaponArt Tinted(Shape shape)
    {
        parts.Add(new SpritePart(shape, Color.white));
        return this;
    }

    public Sprite Build(string name) => new(name, parts.ToArray());

    static Vector2[] Closed(Vector2[] points)
    {
        var closed = new Vector2[points.Length + 1];
        points.CopyTo(closed, 0);
        closed[^1] = points[0];
        return closed;
    }

    /// The longest edge whose outward side faces up (+y), pulled a little towards the centre so the outline does
    /// not cover it: the one edge the light catches.
    static Vector2[] TopEdge(Vector2[] points)
    {
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        Vector2 bestA = points[0], bestB = points[0], inward = Vector2.Zero;
        float best = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var normal = new Vector2(b.Y - a.Y, a.X - b.X);
            if (Vector2.Dot(normal, (a + b) / 2 - centre) < 0) normal = -normal;
            float length = (b - a).Length();
            if (normal.Y <= 0.2f * length || length <= best) continue;
            best = length;
            bestA = a;
            bestB = b;
            inward = -normal / length;
        }
        // Shortened at both ends and set inside the outline stroke. Units: world units.
        var along = best > 0 ? (bestB - bestA) / best * MathF.Min(0.06f, best / 4) : Vector2.Zero;
        var inset = inward * HighlightInset;
        return new[] { bestA + along + inset, bestB - along + inset };
    }
}
