// Every accessory of one fighter, each an inactive object on the head or the upper torso, so it moves with the
// ragdoll; the roster switches on the chosen one and removes the others. None has a body or a collider.
using Limbclash.Engine;
using Limbclash.Menus;
using Limbclash.Weapons;

namespace Limbclash.Content;

public static class FighterAccessories
{
    /// The object name of accessory `num` on a side.
    public static string Name(int num, bool red) => (red ? "Accessoire R " : "Accessoire B ") + num;

    /// Builds the 30 accessories under `head` and `torso`; returns every sprite they draw, which turn with the head.
    public static SpriteRenderer[] Build(GameObject head, GameObject torso, bool red, Color bodyColour)
    {
        var sprites = new List<SpriteRenderer>(Accessories.Count * 2);
        foreach (var e in Accessories.Entries)
        {
            var parent = e.On == Accessories.Anchor.Head ? head : torso;
            var set = AccessorySprites.For(e.Num, red);
            var go = new GameObject(Name(e.Num, red)).Under(parent);
            go.layer = parent.layer;
            AccessorySkin skin = red ? go.AddComponent<SkinRouge>() : go.AddComponent<SkinBleu>();
            skin.num = e.Num;
            skin.UnlockNum = e.UnlockNum;
            var colour = e.Num == Accessories.BodyColoured ? bodyColour : Color.white;
            sprites.Add(Renderer(go, set.Front, Accessories.FrontOrderOf(e), colour));
            if (set.Back.Parts.Count > 0)
            {
                var behind = new GameObject(go.name + " back").Under(go);
                behind.layer = parent.layer;
                sprites.Add(Renderer(behind, set.Back, Accessories.BackOrder, colour));
            }
            go.AddComponent<Effacable>();
            go.SetActive(false);
        }
        return sprites.ToArray();
    }

    static SpriteRenderer Renderer(GameObject go, Sprite sprite, int order, Color colour)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = colour;
        r.sortingLayer = SortingLayers.Fighters;
        r.sortingOrder = order;
        return r;
    }
}
