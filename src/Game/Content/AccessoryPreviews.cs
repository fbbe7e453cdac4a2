// The menu's accessory previews of one side and its lock icon, for the menu scene to place: 30 previews stacked
// on one spot, each a `SkinBleu` or `SkinRouge` marked with `skin` and hidden until the menu's redraw shows the
// chosen one, and the touchable lock "Verrou Bleu" / "Verrou Rouge" over them, hidden until the skin manager
// finds the shown accessory locked.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Menus;

namespace Limbclash.Content;

public static class AccessoryPreviews
{
    public const string BlueLockName = "Verrou Bleu", RedLockName = "Verrou Rouge";
    /// The lock's touch area, and where it sits over the previews. Units: the parent's local units.
    public static readonly Vector2 LockSize = new(0.6f, 0.7f), LockOffset = new(0, 0.15f);

    static readonly Color LockBody = new(1f, 0.78f, 0.2f), LockShackle = new(0.75f, 0.77f, 0.8f), Ink = new(0.07f, 0.07f, 0.09f);

    public sealed record Side(AccessorySkin[] Previews, GameObject Lock);

    /// The padlock: a shackle over a gold body with a keyhole.
    public static readonly Sprite LockSprite = new("accessory lock",
        new SpritePart(new RingShape(0.17f, 0.1f, new Vector2(0, 0.15f)), Ink),
        new SpritePart(new RingShape(0.17f, 0.06f, new Vector2(0, 0.15f)), LockShackle),
        new SpritePart(new BoxShape(new Vector2(0.56f, 0.44f), 0.08f, new Vector2(0, -0.1f)), Ink),
        new SpritePart(new BoxShape(new Vector2(0.5f, 0.38f), 0.06f, new Vector2(0, -0.1f)), LockBody),
        new SpritePart(new CircleShape(0.06f, new Vector2(0, -0.06f)), Ink),
        new SpritePart(new BoxShape(new Vector2(0.05f, 0.14f), 0, new Vector2(0, -0.15f)), Ink));

    /// Builds one side's previews and lock under `parent`, drawn `scale` times the fighter's size.
    public static Side Build(GameObject parent, bool red, float scale = 1f)
    {
        var previews = new AccessorySkin[Accessories.Count];
        foreach (var e in Accessories.Entries)
        {
            var go = new GameObject((red ? "Preview R " : "Preview B ") + e.Num).Under(parent);
            go.transform.localScale = new Vector3(scale, scale, 1);
            AccessorySkin s = red ? go.AddComponent<SkinRouge>() : go.AddComponent<SkinBleu>();
            s.num = e.Num;
            s.UnlockNum = e.UnlockNum;
            go.AddComponent<skin>();
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = AccessorySprites.For(e.Num, red).Preview;
            sprite.sortingLayer = SortingLayers.UI;
            sprite.sortingOrder = 10;
            sprite.enabled = false;
            previews[e.Num] = s;
        }
        var lockIcon = new GameObject(red ? RedLockName : BlueLockName).Under(parent).At(LockOffset.X * scale, LockOffset.Y * scale);
        lockIcon.transform.localScale = new Vector3(scale, scale, 1);
        var lockSprite = lockIcon.AddComponent<SpriteRenderer>();
        lockSprite.sprite = LockSprite;
        lockSprite.sortingLayer = SortingLayers.UI;
        lockSprite.sortingOrder = 20;
        var area = lockIcon.AddComponent<BoxCollider2D>();
        area.size = LockSize;
        area.isTrigger = true;
        lockIcon.SetActive(false);
        return new Side(previews, lockIcon);
    }
}
