// User-interface images, the canvas that holds them, and the pointer events delivered to them.
using System.Numerics;

namespace Limbclash.Engine;

/// Marks the root of a screen-space overlay. Higher sorting orders draw on top.
public sealed class Canvas : Component
{
    public int sortingOrder;
}

public enum UIShape { Rectangle, RoundedRectangle, Circle, Ring }

/// A coloured shape filling its rectangle; it receives pointer events when `raycastTarget` is on.
public sealed class UIImage : Component
{
    public Color color = Color.white;
    public UIShape shape = UIShape.Rectangle;
    /// A sprite drawn fitted into the rectangle instead of the plain shape.
    public Sprite? sprite;
    public bool raycastTarget = true;

    public RectTransform? rectTransform => GetComponent<RectTransform>();
}

/// Text in the user interface, drawn with the game's font.
public sealed class UIText : Component
{
    public string text = "";
    public Color color = Color.white;
    /// Units: pixels.
    public float fontSize = 32f;
    /// Where the text sits in its rectangle, 0–1 on each axis.
    public Vector2 alignment = new(0.5f, 0.5f);
}

public sealed class PointerEventData
{
    public int pointerId;
    /// Units: screen pixels, origin bottom-left.
    public Vector2 position;
    /// Movement since the previous event of this pointer. Units: pixels.
    public Vector2 delta;
    public Vector2 pressPosition;
    /// The canvas is a screen overlay: there is no camera.
    public Camera? pressEventCamera;
    public GameObject? pointerPress;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
