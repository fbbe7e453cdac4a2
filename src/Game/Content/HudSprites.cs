// On-screen pictures of the fight's displays (bars, banners, buttons): a sprite on the interface's sorting layer.
using Limbclash.Engine;

namespace Limbclash.Content;

public static class HudSprites
{
    /// Puts `sprite` on `go` in `colour`, on the interface layer at `order`.
    public static SpriteRenderer Draw(GameObject go, Sprite sprite, Color colour, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = colour;
        r.sortingLayer = SortingLayers.UI;
        r.sortingOrder = order;
        return r;
    }
}
