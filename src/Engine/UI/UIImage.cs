// A user-interface image: a coloured shape or a sprite filling its rectangle.
namespace Limbclash.Engine;

/// A coloured shape filling its rectangle; it receives pointer events when `raycastTarget` is on.
public sealed class UIImage : Component
{
    public Color color = Color.white;
    public UIShape shape = UIShape.Rectangle;
    /// A sprite drawn fitted into the rectangle instead of the plain shape.
    public Sprite? sprite;
    public bool raycastTarget = true;
    /// Off, the image is not drawn but still takes pointer events: an on-screen stick hidden while keys drive it.
    public bool visible = true;

    public RectTransform? rectTransform => GetComponent<RectTransform>();
}
