// A progress bar: a fill image whose width is a fraction of the bar's, 0 to 1.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LoadingBar : Component
{
    /// The fill, anchored on the bar's left edge.
    public RectTransform? fill;
    public float value;

    public void Show(float fraction)
    {
        value = Math.Clamp(fraction, 0, 1);
        if (fill != null) fill.anchorMax = new Vector2(value, fill.anchorMax.Y);
    }
}
