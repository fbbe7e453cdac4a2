// A picture made of vector shapes, in its object's local units. Content builds sprites once and shares them;
// a sprite is immutable, so swapping a renderer's sprite is how a picture changes.
namespace Limbclash.Engine;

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
