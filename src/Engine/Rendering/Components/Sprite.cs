// A picture made of vector shapes, in its object's local units. Content builds sprites once and shares them;
// a sprite is immutable, so swapping a renderer's sprite is how a picture changes.
using System.Numerics;

namespace Limbclash.Engine;

public abstract record Shape;

public sealed record CircleShape(float Radius, Vector2 Center = default) : Shape;

/// A ring (circle outline). Units: local.
public sealed record RingShape(float Radius, float Thickness, Vector2 Center = default) : Shape;

/// A rounded stroke from A to B.
public sealed record CapsuleShape(Vector2 A, Vector2 B, float Radius) : Shape;

/// A box, optionally turned and with rounded corners.
public sealed record BoxShape(Vector2 Size, float CornerRadius = 0, Vector2 Center = default, float AngleDegrees = 0) : Shape;

/// A convex polygon, any winding.
public sealed record PolygonShape(Vector2[] Points) : Shape;

/// A polyline of constant width (open), e.g. a bow string or a crack.
public sealed record StrokeShape(Vector2[] Points, float Width) : Shape;

/// Text drawn as part of a sprite, e.g. a sign on a prop. Size: local units of the glyph height.
public sealed record TextShape(string Text, float Size, Vector2 Center = default) : Shape;

/// An image drawn from code: an RGBA buffer fitted into a local rectangle.
public sealed record ImageShape(PixelImage Image, Vector2 Size, Vector2 Center = default) : Shape;

/// One shape with its colour. `Tinted` parts are multiplied by the renderer's colour; the others keep their own.
public sealed record SpritePart(Shape Shape, Color Color, bool Tinted = true);

public sealed class Sprite
{
    public Sprite(string name, params SpritePart[] parts)
    {
        this.name = name;
        Parts = parts;
    }

    public string name { get; }
    public IReadOnlyList<SpritePart> Parts { get; }

    /// A sprite of one tinted white shape: its colour comes from the renderer.
    public static Sprite Of(string name, Shape shape) => new(name, new SpritePart(shape, Color.white));

    public override string ToString() => name;
}
