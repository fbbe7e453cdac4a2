// A fighter's accessory: an object on the head or the upper torso, so it moves with the ragdoll, built by the
// roster as it arms the fight (a fight holds only the accessories it uses), inactive until the roster switches it
// on. It has no body and no collider, and turns with the face.
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Menus;

namespace Limbclash.Content;

public static class FighterAccessories
{
    /// The object name of accessory `num` on a side.
    public static string Name(int num, bool red) => (red ? "Accessoire R " : "Accessoire B ") + num;

    /// Builds accessory `num` (nothing for a number that names none) on the fighter whose head and upper torso
    /// are given, in the head's colour when it is the body-coloured one; its sprites turn with the face.
    public static AccessorySkin? Wear(GameObject head, GameObject torso, int num, bool red)
    {
        if (num is < 0 or >= Accessories.Count) return null;
        var e = Accessories.Entries[num];
        var parent = e.On == Accessories.Anchor.Head ? head : torso;
        var set = AccessorySprites.For(e.Num, red);
        var go = new GameObject(Name(e.Num, red)).Under(parent);
        go.layer = parent.layer;
        AccessorySkin skin = red ? go.AddComponent<SkinRouge>() : go.AddComponent<SkinBleu>();
        skin.num = e.Num;
        skin.UnlockNum = e.UnlockNum;
        var colour = e.Num == Accessories.BodyColoured && head.GetComponent<SpriteRenderer>() is { } face ? face.color : Color.white;
        var sprites = new List<SpriteRenderer> { Renderer(go, set.Front, Accessories.FrontOrderOf(e), colour) };
        if (set.Back.Parts.Count > 0)
        {
            var behind = new GameObject(go.name + " back").Under(go);
            behind.layer = parent.layer;
            sprites.Add(Renderer(behind, set.Back, Accessories.BackOrder, colour));
        }
        go.SetActive(false);
        if (head.GetComponent<SkinOrientation>() is { } turn)
        {
            foreach (var s in sprites) s.flipX = turn.skin?.flipX ?? false;
            turn.worn = turn.worn.Concat(sprites).ToArray();
        }
        return skin;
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
