// Scene data for a fight's weapons and what they strike: both health bars with their labels, the "EndMessage"
// banner, and the roster object that arms the fighters, building each side's chosen weapon through WeaponKits
// as it arms. Numbers come from WeaponsTuning.
using System.Numerics;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Weapons;

namespace Limbclash.Content;

public static class WeaponsContent
{
    /// What Arm made, for scenes, scenarios and tests.
    public sealed record Kit(barre BlueBar, barre RedBar, GameObject EndMessage, weaponChoose Roster, WeaponSide Blue, WeaponSide Red);

    static readonly Color Outline = WeaponArt.Outline;

    /// Arms a scene that holds both fighters ("Perso" and "Perso 2", as StickmanRig builds them) and, ideally, the
    /// "Main Camera": layer table, bars, end message and the roster, which builds and switches on the weapons the
    /// game state's weapon choice selects.
    public static Kit Arm(Scene s)
    {
        s.Create("Fight layers").AddComponent<FightLayers>();

        var hudParent = Find(s, ObjectNames.MainCamera);
        var blueBar = HealthBar(s, hudParent, red: false);
        var redBar = HealthBar(s, hudParent, red: true);
        blueBar.AutreJoueurVie = redBar;
        redBar.AutreJoueurVie = blueBar;
        var message = EndMessage(s, hudParent);
        SkinSuccessBanner.Build(s, hudParent);

        var blueFighter = FighterParts.In(s, ObjectNames.BlueFighter, red: false);
        var redFighter = FighterParts.In(s, ObjectNames.RedFighter, red: true);
        var blue = new WeaponSide(s, IsRed: false, blueFighter, redFighter, redBar);
        var red = new WeaponSide(s, IsRed: true, redFighter, blueFighter, blueBar);

        var roster = s.Create("weaponChoose").AddComponent<weaponChoose>();
        roster.BuildWeapon = (w, index, isBlue) =>
        {
            if (WeaponKits.Build(index, isBlue ? blue : red) is { } parts) WeaponKits.Assign(w, index, !isBlue, parts);
        };
        roster.BuildAccessory = (w, num, isBlue) =>
        {
            var fighter = isBlue ? blueFighter : redFighter;
            FighterAccessories.Wear(fighter.Head.gameObject, fighter.Torso.gameObject, num, red: !isBlue);
        };
        return new Kit(blueBar, redBar, message, roster, blue, red);
    }

    /// Arms both fighters with a weapon that no roster index selects, switched on directly (practice only).
    public static void ArmUnlisted(Kit kit, string name)
    {
        foreach (var side in new[] { kit.Blue, kit.Red })
        {
            var parts = WeaponKits.BuildUnlisted(name, side) ?? throw new ArgumentException($"no weapon named '{name}'");
            foreach (var o in parts.Objects) o.SetActive(true);
        }
    }

    // ---- health bars and end message ----

    /// One fighter's bar: a track, the bar itself (`barre`) and its two labels. The red one mirrors the blue
    /// one, so each bar drains towards the middle and keeps its outer end.
    static barre HealthBar(Scene s, GameObject? parent, bool red)
    {
        var holder = Hud(s, parent, red ? "Vie Droite" : "Vie Gauche",
            new Vector2(red ? -WeaponsTuning.BarViewPoint.X : WeaponsTuning.BarViewPoint.X, WeaponsTuning.BarViewPoint.Y), keepToEdge: true);

        var flash = new GameObject(red ? "Texte Rouge d" : "Texte Rouge").Under(holder);
        var flashSprite = Draw(flash, Sprite.Of("bar flash", new BoxShape(new Vector2(WeaponsTuning.BarLength + 0.3f, WeaponsTuning.BarHeight + 0.3f), 0.2f)),
            WeaponsTuning.BarFlash, 0);

        var track = new GameObject(red ? "Cadre Droite" : "Cadre Gauche").Under(holder);
        track.transform.localScale = new Vector3(red ? -WeaponsTuning.BarLength : WeaponsTuning.BarLength, WeaponsTuning.BarHeight, 1);
        Draw(track, Sprite.Of("bar track", new BoxShape(Vector2.One, 0.1f)), WeaponsTuning.BarTrack, 1);

        // Behind the bar, the health a blow took, draining away after it.
        var ghost = new GameObject(red ? "Fantome Droite" : "Fantome Gauche").Under(track);
        Draw(ghost, Sprite.Of("bar ghost", new BoxShape(new Vector2(1, 0.8f), 0.08f)), FeelTuning.GhostColour, 1);

        var bar = new GameObject(red ? "Barre Droite" : "Barre Gauche").Under(track);
        Draw(bar, Sprite.Of("bar", new BoxShape(new Vector2(1, 0.8f), 0.08f)), WeaponController.SideColour(!red), 2);
        ghost.AddComponent<GhostBar>();

        var label = new GameObject(red ? "Texte Vert d" : "Texte Vert").Under(holder)
            .At((red ? 1 : -1) * (WeaponsTuning.BarLength / 2 - 0.6f), -WeaponsTuning.BarHeight - 0.2f);
        var labelSprite = Draw(label, new Sprite("bar label",
            new SpritePart(new BoxShape(new Vector2(1.4f, 0.7f), 0.3f), WeaponsTuning.BarLabel),
            new SpritePart(new TextShape(red ? "2P" : "1P", 0.5f), Color.white, Tinted: false)), Color.white, 3);

        // Who fights with this bar, at its outer end above it.
        var name = new GameObject(red ? "Nom Droite" : "Nom Gauche").Under(holder)
            .At((red ? 1 : -1) * (WeaponsTuning.BarLength / 2 - 0.2f), WeaponsTuning.BarHeight + 0.05f);
        var nameText = name.AddComponent<TextMesh>();
        nameText.characterSize = 0.6f;
        nameText.anchor = red ? TextAnchor.LowerRight : TextAnchor.LowerLeft;
        nameText.color = Color.white;
        nameText.sortingOrder = 4;
        var barLabel = name.AddComponent<BarLabel>();
        barLabel.red = red;
        barLabel.playerTag = labelSprite;

        var b = bar.AddComponent<barre>();
        b.Hp = 1;
        b.SurvivalModeOff = true;
        // The bar that empties decides the winner: when red's bar is empty, blue (player one) scores.
        b.playerOne = red;
        b.TexteVert = labelSprite;
        b.TexteRouge = flashSprite;
        ghost.GetComponent<GhostBar>()!.bar = b;
        return b;
    }

    static GameObject EndMessage(Scene s, GameObject? parent)
    {
        var holder = Hud(s, parent, "End banner", WeaponsTuning.EndMessageViewPoint);
        var go = new GameObject("EndMessage").Under(holder);
        var sprite = Draw(go, EndMessageLook(LocalizedSprites.Text("fight.win", LocalizationManager.chinese)), Color.white, 10);
        sprite.enabled = false;
        go.AddComponent<EndBanner>().look = EndMessageLook;
        return go;
    }

    /// The end message with its words: a plate in the winner's colour, the words in white over a shadow.
    public static Sprite EndMessageLook(string text)
    {
        var size = WeaponsTuning.EndMessageSize;
        float textSize = size.Y * 0.45f;
        return new Sprite("end message",
            new SpritePart(new BoxShape(size + new Vector2(0.3f, 0.3f), 0.6f), Outline, Tinted: false),
            new SpritePart(new BoxShape(size, 0.5f), Color.white),
            new SpritePart(new TextShape(text, textSize, new Vector2(0.07f, -0.07f)), Outline, Tinted: false),
            new SpritePart(new TextShape(text, textSize), Color.white, Tinted: false));
    }

    /// An on-screen holder: under the camera and kept in place while it zooms, or at the scene root as a fallback.
    static GameObject Hud(Scene s, GameObject? parent, string name, Vector2 viewPoint, bool keepToEdge = false)
    {
        var go = parent != null ? new GameObject(name).Under(parent) : s.Create(name);
        var anchor = go.AddComponent<ViewAnchor>();
        anchor.viewPoint = viewPoint;
        anchor.referenceSize = WeaponsTuning.HudReferenceSize;
        anchor.referenceAspect = ViewAnchor.WideAspect;
        anchor.keepToEdge = keepToEdge;
        return go;
    }

    static SpriteRenderer Draw(GameObject go, Sprite sprite, Color colour, int order) => HudSprites.Draw(go, sprite, colour, order);

    static GameObject? Find(Scene s, string name)
    {
        foreach (var root in s.rootObjects)
            if (root.name == name) return root;
        return null;
    }
}
