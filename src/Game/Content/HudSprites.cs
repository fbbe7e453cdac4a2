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

    /// Puts `sprite` on `go` in its own colours, on the interface layer at `order`.
    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = SortingLayers.UI;
        r.sortingOrder = order;
        return r;
    }

    /// Makes `go` a tap target only, on the buttons' layer: nothing bumps into it.
    public static BoxCollider2D Tap(GameObject go, System.Numerics.Vector2 size, System.Numerics.Vector2 offset = default)
    {
        go.layer = FightLayers.Buttons;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset;
        box.isTrigger = true;
        return box;
    }
}
