// Draws a sprite at its object's pose, tinted by `color`, mirrored on request, in a sorting layer.
namespace Limbclash.Engine;

public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    /// Back-to-front layer, see SortingLayers.
    public int sortingLayer = SortingLayers.Props;
    public int sortingOrder;
    /// Adds light instead of covering: sparks, flames, glows.
    public bool additive;
    /// How far the drawn sprite is washed towards white, 0–1: a hit's flash. Only the picture changes; `color`
    /// stays what the game set.
    public float flash;
    /// Turns the picture inside its object's frame, counter-clockwise and before the object's scale: a wheel drawn
    /// turning while its object, and any collider on it, stay put. Units: degrees.
    public float spinDegrees;

    public string sortingLayerName
    {
        get => SortingLayers.Name(sortingLayer);
        set => sortingLayer = SortingLayers.FromName(value);
    }
}
