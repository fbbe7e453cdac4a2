// The "SkinSuccess" display of a fight: a plate saying a new accessory was unlocked, on screen under the end
// message. Its object stays active so the reward finds it; its pictures show only when a reward is won. Its own
// units are a hundredth of the camera's, so a placement given in them stays on screen.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Content;

public static class SkinSuccessBanner
{
    public const string TextKey = "skin.new";
    /// Where the display sits: a fraction of the view's half extents, under the end message.
    public static readonly Vector2 ViewPoint = new(0, 0.16f);
    /// The display's units per world unit at the reference camera size.
    public const float UnitsPerWorldUnit = 100f;

    static readonly Color Plate = new(0.1f, 0.1f, 0.13f, 0.85f);

    /// Builds the display under `camera` (at the scene root without one).
    public static GameObject Build(Scene s, GameObject? camera)
    {
        var holder = camera != null ? new GameObject("Skin banner").Under(camera) : s.Create("Skin banner");
        holder.transform.localScale = new Vector3(1 / UnitsPerWorldUnit, 1 / UnitsPerWorldUnit, 1);
        var anchor = holder.AddComponent<ViewAnchor>();
        anchor.viewPoint = ViewPoint;
        anchor.referenceSize = WeaponsTuning.HudReferenceSize;

        var go = new GameObject(ObjectNames.SkinSuccess).Under(holder);
        var plate = go.AddComponent<SpriteRenderer>();
        plate.sprite = new Sprite("skin success",
            new SpritePart(new BoxShape(new Vector2(860, 160), 48), Color.white.WithAlpha(0.9f), Tinted: false),
            new SpritePart(new BoxShape(new Vector2(840, 140), 40), Plate, Tinted: false),
            new SpritePart(new CircleShape(36, new Vector2(-360, 0)), Accessories.BlueCloth, Tinted: false),
            new SpritePart(new CircleShape(36, new Vector2(360, 0)), Accessories.RedCloth, Tinted: false));
        plate.sortingLayer = SortingLayers.UI;
        plate.sortingOrder = 30;
        plate.enabled = false;
        var text = go.AddComponent<TextMesh>();
        text.characterSize = 80f;   // glyph height 80 of the display's units
        text.maxWidth = 600f;       // between the two cloth dots, in the display's units
        text.color = Color.white;
        text.sortingOrder = 31;
        text.enabled = false;
        go.AddComponent<LocalizationText>().key = TextKey;
        return go;
    }
}
