// Screen points against user-interface rectangles.
using System.Numerics;

namespace Limbclash.Engine;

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
