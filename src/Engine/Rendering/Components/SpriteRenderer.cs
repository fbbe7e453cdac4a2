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

    public string sortingLayerName
    {
        get => SortingLayers.Name(sortingLayer);
        set => sortingLayer = SortingLayers.FromName(value);
    }
}
