// Draws a canvas's pixel-sized controls (the publisher buttons' column) smaller in a window smaller than the one
// they were sized for, and larger in a larger one, by as much as the menu's layout is drawn smaller or larger there,
// so that they keep in proportion with it instead of crowding a small window; their places from the corner follow.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class PixelColumnFit : Component
{
    /// The window the controls' pixel sizes were chosen for, the least share of them kept in a small window so that
    /// they stay easy to hit, and the most in a large one. Units: pixels; fractions.
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f, LeastShare = 0.5f, MostShare = 2f;

    RectTransform[] rects = Array.Empty<RectTransform>();
    (Vector2 at, Vector2 size)[] made = Array.Empty<(Vector2, Vector2)>();

    /// The share of their sizes the controls are drawn at in a window of `width` × `height` pixels: a 16:9 layout
    /// fitted to it is drawn at the lesser of its width's and its height's share of the reference window.
    public static float Share(float width, float height) =>
        width > 0 && height > 0 && float.IsFinite(width) && float.IsFinite(height)
            ? Math.Clamp(MathF.Min(width / ReferenceWidth, height / ReferenceHeight), LeastShare, MostShare)
            : 1f;

    protected override void Awake()
    {
        var found = new List<RectTransform>();
        foreach (var child in transform.Children)
            if (child.gameObject.GetComponent<RectTransform>() is { } rt) found.Add(rt);
        rects = found.ToArray();
        made = rects.Select(r => (r.anchoredPosition, r.sizeDelta)).ToArray();
        Update();
    }

    protected override void Update()
    {
        float share = Share(Input.screenWidth, Input.screenHeight);
        for (int i = 0; i < rects.Length; i++)
        {
            rects[i].anchoredPosition = made[i].at * share;
            rects[i].sizeDelta = made[i].size * share;
        }
    }
}
