// The rectangle of a user-interface element in screen pixels (origin bottom-left, y up), placed by anchors
// in its parent's rectangle (the whole screen for a top element) and a pivot.
using System.Numerics;

namespace Limbclash.Engine;

public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}

public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    /// The point of the rectangle that `anchoredPosition` places, 0–1 on each axis.
    public Vector2 pivot = new(0.5f, 0.5f);
    /// Pivot offset from the anchor reference point. Units: pixels.
    public Vector2 anchoredPosition;
    /// Size added to the anchors' span; the size itself when both anchors are one point. Units: pixels.
    public Vector2 sizeDelta = new(100, 100);

    RectTransform? ParentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// The parent's rectangle in screen pixels.
    Rect ParentScreenRect()
    {
        if (ParentRect is { } p) return p.ScreenRect;
        var input = owner?.runtime?.input;
        return new Rect(0, 0, input?.screenWidth ?? 1280, input?.screenHeight ?? 720);
    }

    /// The rectangle relative to the pivot, as the familiar `rect`.
    public Rect rect
    {
        get
        {
            var parent = ParentScreenRect();
            var size = (anchorMax - anchorMin) * parent.size + sizeDelta;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// The pivot's screen position.
    public Vector3 position
    {
        get
        {
            var parent = ParentScreenRect();
            var reference = new Vector2(parent.x, parent.y) + Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.size;
            var p = reference + anchoredPosition;
            return new Vector3(p.X, p.Y, 0);
        }
        set
        {
            var parent = ParentScreenRect();
            var reference = new Vector2(parent.x, parent.y) + Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.size;
            anchoredPosition = new Vector2(value.X, value.Y) - reference;
        }
    }

    /// The rectangle in screen pixels.
    public Rect ScreenRect
    {
        get
        {
            var p = position;
            var r = rect;
            return new Rect(p.X + r.x, p.Y + r.y, r.width, r.height);
        }
    }

    /// Corners in screen pixels: bottom-left, top-left, top-right, bottom-right.
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = ScreenRect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }
}

public static class RectTransformUtility
{
    /// Converts a screen point into the rectangle's local coordinates, relative to its pivot. The canvas is a
    /// screen overlay, so the camera is not needed and the conversion always succeeds.
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var p = rect.position;
        local = screenPoint - new Vector2(p.X, p.Y);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.ScreenRect.Contains(screenPoint);
}
