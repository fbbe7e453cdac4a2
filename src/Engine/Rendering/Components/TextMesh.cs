// Text in the world: a string, its colour, size and anchor point.
namespace Limbclash.Engine;

public sealed class TextMesh : Component
{
    public string text = "";
    public Color color = Color.white;
    /// Glyph height = characterSize × fontSize / 10. Units: world units.
    public float characterSize = 1f;
    public int fontSize = 10;
    /// The widest the text may be before it is drawn smaller to fit; 0 sets no limit. Units: world units, before
    /// the object's scale.
    public float maxWidth;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public int sortingLayer = SortingLayers.UI;
    public int sortingOrder;

    public float WorldHeight => characterSize * fontSize / 10f;
}
