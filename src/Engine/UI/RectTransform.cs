// The rectangle of a user-interface element in screen pixels (origin bottom-left, y up), placed by anchors
// in its parent's rectangle (the whole screen for a top element) and a pivot.
using System.Numerics;

namespace Limbclash.Engine;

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
