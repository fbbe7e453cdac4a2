// The menu scene "Menu": the title screen (title, the three mode buttons, the stickmen, sound, video channel and
// privacy) and the selection screen (each side's fighter with its colour, accessory, weapon and outline, the
// computer level, the arena, the options and "Go"), every control a sprite with a tap area named or tagged as the
// game state's touch handler expects; the consent panel, the publisher buttons, the keyboard focus and the fades.
// The camera widens its view to keep the whole layout in sight at any window shape; the corner buttons and the
// covers hang from it at fractions of the view.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Platform;

namespace Limbclash.Content;

public static class MenuScene
{
    public const string Name = ObjectNames.MenuScene;
    public const int BuildIndex = GameManager.MenuBuildIndex;
    /// Half the view's height. Units: world units.
    public const float CameraSize = 5f;
    /// The view's half width at 16:9, which the places below are laid out for. Units: world units.
    const float HalfWidth = CameraSize * 16f / 9f;

    /// Where the panels stand at 16:9. Units: world units.
    public static readonly Vector2 LeftColumn = new(-5.0f, 0), RightColumn = new(5.0f, 0), Centre = new(0, 0);
    /// The figure's scale against the fight's rig.
    public const float FigureScale = 1.32f;
    /// The fade overlays' opacity change per fixed step.
    public const float OverlaySpeed = 0.25f, SceneFadeSpeed = 0.08f;

    static readonly Color Sky = new(0.13f, 0.16f, 0.26f), SkyLow = new(0.3f, 0.42f, 0.62f);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene s)
    {
        GameStateObject.Build(s);
        var camObject = s.Create(ObjectNames.MainCamera);
        camObject.tag = Tags.MainCamera;
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Sky;
        var fit = camObject.AddComponent<MenuCameraFit>();
        fit.halfWidth = HalfWidth;
        fit.halfHeight = CameraSize;
        PracticeScene.FollowVolume(camObject.AddComponent<AudioSource>());
        s.Create("EventSystem").AddComponent<EventSystem>();
        var backdrop = s.Create("Menu backdrop").AddComponent<Backdrop>();
        backdrop.top = Sky;
        backdrop.bottom = SkyLow;

        var modes = Title(camObject);
        SidePanel(camObject, red: false);
        SidePanel(camObject, red: true);
        CentrePanel(camObject);
        AddPlayerPanel(camObject);
        var options = TitleOptions(camObject, modes);

        // The privacy button stands in the corner's row, after the switches, and comes and goes with it.
        var (_, privacy) = ConsentPanel.Build(s, ConsentAt, Vector2.Zero, LocalizationManager.chinese);
        privacy.Under(options).At(PrivacyX, 0);

        var canvas = s.Create("Menu canvas");
        canvas.AddComponent<Canvas>();
        PublisherButtons.Build(canvas);
        canvas.AddComponent<PixelColumnFit>();

        var overlay = Anchored(camObject, "Mode fade", Vector2.Zero);
        var cover = Draw(overlay, Sprite.Of("mode fade", new BoxShape(new Vector2(HalfWidth * 2.4f, CameraSize * 2.4f))), 90);
        cover.color = new Color(1, 1, 1, 0);
        var fade = overlay.AddComponent<transitionInScene>();
        fade.SpeedTrans = OverlaySpeed;
        overlay.AddComponent<StartHidden>();

        var opening = Anchored(camObject, "Scene fade", Vector2.Zero);
        Draw(opening, Sprite.Of("scene fade", new BoxShape(new Vector2(HalfWidth * 2.4f, CameraSize * 2.4f))), 91).color = Color.black;
        var sceneFade = opening.AddComponent<TransisionScene>();
        sceneFade.SpeedTrans = SceneFadeSpeed;

        s.Create("Menu opening").AddComponent<MenuOpening>();
        var skins = s.Create("Skin manager").AddComponent<SkinManager>();
        skins.VerrouBleu = Find(s, ObjectNames.BlueLock);
        skins.VerrouRouge = Find(s, ObjectNames.RedLock);
    }

    // ---- title screen ----

    static GameObject Title(GameObject cam)
    {
        var title = Panel(cam, ObjectNames.PanelTitle, new Vector2(0, 3.1f));
        Text(title, "Title text", Vector2.Zero, 1.5f, Color.white, "menu.title");
        Draw(new GameObject("Title underline").Under(title).At(0, -0.95f), new Sprite("underline",
            new SpritePart(new BoxShape(new Vector2(2.6f, 0.1f), 0.05f, new Vector2(-1.4f, 0)), MenuArt.Cyan, false),
            new SpritePart(new BoxShape(new Vector2(2.6f, 0.1f), 0.05f, new Vector2(1.4f, 0)), MenuArt.Yellow, false)), 1);

        var modes = Panel(cam, ObjectNames.PanelModes, new Vector2(0, -0.6f));
        Button(modes, "Mode one player", new Vector2(0, 1.3f), new Vector2(4.8f, 1.2f), MenuArt.Accent, "menu.oneplayer", 0.62f).tag = Tags.Player1;
        Button(modes, "Mode two players", new Vector2(0, -0.1f), new Vector2(4.8f, 1.2f), MenuArt.Accent, "menu.twoplayer", 0.62f).tag = Tags.Player2;
        Button(modes, ObjectNames.Survival, new Vector2(0, -1.5f), new Vector2(4.8f, 1.2f), new Color(0.75f, 0.45f, 0.15f), "menu.survival", 0.62f);

        foreach (bool red in new[] { false, true })
        {
            var image = Panel(cam, red ? ObjectNames.PanelRightImage : ObjectNames.PanelLeftImage, new Vector2(red ? 5.4f : -5.4f, -0.9f));
            var body = Draw(new GameObject("Title stickman").Under(image), MenuArt.Stickman, 2);
            body.color = Palette.Colours[red ? Palette.DefaultRed : Palette.DefaultBlue];
            body.flipX = red;
            body.transform.localScale = new Vector3(2.1f, 2.1f, 1);
            var weapon = Draw(new GameObject("Title weapon").Under(image).At((red ? -1 : 1) * MenuArt.Hand.X * 2.1f, MenuArt.Hand.Y * 2.1f), MenuWeaponArt.Picture(red ? 14 : 1, red), 3);
            weapon.flipX = red;
            weapon.transform.localScale = new Vector3(1.6f, 1.6f, 1);
            weapon.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (red ? 1 : -1) * 0.5f);
        }
        return modes;
    }

    /// The consent panel's centre: under the title, which stays in sight above it. Units: world units.
    static readonly Vector2 ConsentAt = new(0, -0.7f);

    /// Where the consent panel's privacy button stands in the corner's row: clear of the music and shake switches.
    /// Units: world units from the row's start.
    const float PrivacyX = 6.4f;

    /// Sound and the video channel, bottom left; the privacy button beside them is the consent panel's.
    static GameObject TitleOptions(GameObject cam, GameObject modes)
    {
        var options = Anchored(cam, "Options", new Vector2(-7.6f, -4.25f), corner: true);
        // Shown with the mode buttons only: the selection screen needs the corner.
        var follow = new GameObject("Options follow the modes").Under(cam).AddComponent<HideReturn>();
        follow.button = options;
        follow.reference = modes;
        var sound = Draw(new GameObject(ObjectNames.SoundButton).Under(options), MenuArt.Speaker, 5).gameObject;
        sound.tag = Tags.Sound;
        Tap(sound, new Vector2(1, 1));
        var youtube = Draw(new GameObject(ObjectNames.Youtube).Under(options).At(1.3f, 0), MenuArt.Video, 5).gameObject;
        Tap(youtube, new Vector2(1, 1));
        var music = new GameObject(MusicSwitch.ObjectName).Under(options).At(2.55f, 0);
        Tap(music, new Vector2(1, 1));
        music.AddComponent<MusicSwitch>();
        ShakeButton(options, new Vector2(3.8f, 0));
        return options;
    }

    /// The shake switch beside the music: a round plate with its name, lit or greyed and struck out.
    static void ShakeButton(GameObject options, Vector2 at)
    {
        var go = new GameObject(ShakeSwitch.ObjectName).Under(options).At(at.X, at.Y);
        Tap(go, new Vector2(1, 1));
        var on = Draw(new GameObject("Shake on").Under(go), MenuArt.ShakePlate(lit: true), 5).gameObject;
        var off = Draw(new GameObject("Shake off").Under(go), MenuArt.ShakePlate(lit: false), 5).gameObject;
        Draw(new GameObject("Shake struck").Under(off), MenuArt.ShakeStruck, 7);
        Text(go, "Shake label", new Vector2(0, -0.04f), 0.3f, Color.white, "menu.shake").sortingOrder = 6;
        var shake = go.AddComponent<ShakeSwitch>();
        shake.shake_on = on;
        shake.shake_off = off;
    }

    // ---- selection screen ----

    /// An arena card's name: its height, and the widest it may be before it is drawn smaller, inside the card.
    /// Units: world units.
    public const float ArenaLabelHeight = 0.5f, ArenaLabelWidth = 2.7f;

    /// The add-a-player button's height, under Go. Units: world units.
    const float AddPlayerY = -3.85f;

    /// Heights in a side panel: the heading, the figure's centre, the outline hint. Units: world units.
    const float HeadingY = 3.4f, FigureY = 0.9f, OutlineHintY = -0.97f, OutlineHintHeight = 0.24f;

    static void SidePanel(GameObject cam, bool red)
    {
        var panel = Panel(cam, red ? ObjectNames.PanelRight : ObjectNames.PanelLeft, red ? RightColumn : LeftColumn);
        panel.SetActive(false);
        Draw(new GameObject("Side plate").Under(panel).At(0, -0.25f), MenuArt.PlateSprite("side plate", new Vector2(4.5f, 8.3f), new Color(0.05f, 0.06f, 0.1f, 0.55f), 0.5f), 0);
        Draw(new GameObject("Side stripe").Under(panel).At(0, 3.78f), Sprite.Of("side stripe", new BoxShape(new Vector2(4.3f, 0.1f), 0.05f)), 1).color = red ? MenuArt.Yellow : MenuArt.Cyan;

        if (red)
        {
            var heading = Text(panel, ObjectNames.TextPlayer2, new Vector2(-0.3f, HeadingY), 0.5f, Color.white, null);
            heading.text = LocalizationManager.PlayerTwoChinese;
            // The computer level goes up by one at each press: a round "+" under the label.
            var level = new GameObject(ObjectNames.AiLevel).Under(panel).At(1.75f, HeadingY);
            Draw(level, MenuArt.PlusSprite, 3);
            Tap(level, new Vector2(0.8f, 0.8f));
            level.GetComponent<Collider2D>()!.enabled = false;
            level.GetComponent<SpriteRenderer>()!.enabled = false;
        }
        else Text(panel, "Text Player1", new Vector2(0, HeadingY), 0.5f, Color.white, "menu.player1");

        // The figure: its outline (the outline option's sprite and tap area) behind the body in its colour. It
        // stands low enough that the tallest accessory (the top hat) and the lock stay under the heading, and small
        // enough that its outlined feet clear the outline caption above the rows.
        var figureAt = new Vector2(0, FigureY);
        var outline = new GameObject(red ? ObjectNames.OutlineRed : ObjectNames.OutlineBlue).Under(panel).At(figureAt.X, figureAt.Y);
        outline.transform.localScale = new Vector3(FigureScale, FigureScale, 1);
        var outlineSprite = Draw(outline, MenuArt.StickmanOutline, 2);
        outlineSprite.flipX = red;
        outlineSprite.color = new Color(0, 0, 0, 1);
        outlineSprite.enabled = false;
        // Below the head, where the accessory's lock sits.
        Tap(outline, new Vector2(1.3f, 1.85f), new Vector2(0, -0.23f));
        var body = new GameObject(red ? ObjectNames.StickRed : ObjectNames.StickBlue).Under(panel).At(figureAt.X, figureAt.Y);
        body.transform.localScale = new Vector3(FigureScale, FigureScale, 1);
        var bodySprite = Draw(body, MenuArt.Stickman, 3);
        bodySprite.flipX = red;
        bodySprite.color = Palette.Colours[red ? Palette.DefaultRed : Palette.DefaultBlue];
        Text(panel, "Outline hint", new Vector2(0, OutlineHintY), OutlineHintHeight, new Color(1, 1, 1, 0.6f), "menu.outline");

        // The accessory previews sit on the head, the torso pieces on the upper torso.
        float f = red ? -1 : 1;
        var headAt = figureAt + MenuArt.Head * FigureScale;
        var holder = new GameObject(red ? "Accessories R" : "Accessories B").Under(panel).At(headAt.X, headAt.Y);
        var previews = AccessoryPreviews.Build(holder, red, FigureScale);
        previews.Lock.layer = FightLayers.Buttons;
        foreach (var e in Accessories.Entries)
            if (e.On == Accessories.Anchor.Torso)
                previews.Previews[e.Num].transform.localPosition = new Vector3((MenuArt.UpperTorso - MenuArt.Head) * FigureScale, 0);
        foreach (var p in previews.Previews) p.GetComponent<SpriteRenderer>()!.sortingOrder = 6;

        // The weapon pictures, in the hand.
        var handAt = figureAt + new Vector2(f * MenuArt.Hand.X, MenuArt.Hand.Y) * FigureScale;
        var weapons = new GameObject(red ? "Weapons R" : "Weapons B").Under(panel).At(handAt.X, handAt.Y);
        for (int i = 0; i <= GameManager.LastWeapon; i++)
        {
            var go = new GameObject($"Weapon picture {(red ? "R" : "B")} {i}").Under(weapons);
            go.transform.localScale = new Vector3(FigureScale * 0.95f, FigureScale * 0.95f, 1);
            var picture = Draw(go, MenuWeaponArt.Picture(i, red), 4);
            picture.flipX = red;
            picture.enabled = false;
            if (red) go.AddComponent<ArmeRouge>().num = i;
            else go.AddComponent<ArmeBleu>().num = i;
        }

        Row(panel, red ? ObjectNames.SkinYMinus : ObjectNames.SkinBMinus, red ? ObjectNames.SkinYPlus : ObjectNames.SkinBPlus, -1.5f, "menu.colour", null);
        Row(panel, red ? ObjectNames.AccessRPrevious : ObjectNames.AccessBPrevious, red ? ObjectNames.AccessRNext : ObjectNames.AccessBNext, -2.35f, "menu.accessory", null);
        var weaponText = Row(panel, red ? ObjectNames.WeaponRedMinus : ObjectNames.WeaponBlueMinus, red ? ObjectNames.WeaponRedPlus : ObjectNames.WeaponBluePlus, -3.65f, null, red ? ObjectNames.TextRedWeapon : ObjectNames.TextBlueWeapon);
        weaponText!.fontSize = MenuWeaponText.ButtonFontSize;
        Text(panel, "Weapon caption", new Vector2(0, -3.0f), 0.28f, new Color(1, 1, 1, 0.7f), "menu.weapon");
    }

    /// The widest a row's label may be before it is drawn smaller: inside its plate. Units: world units.
    const float RowTextWidth = 2.15f;

    /// An arrow on each side of a label: the label a table text or, when `textName` is given, a text the menu
    /// writes. Returns that text.
    static TextMesh? Row(GameObject panel, string minus, string plus, float y, string? key, string? textName)
    {
        Arrow(panel, minus, new Vector2(-1.7f, y), right: false);
        Arrow(panel, plus, new Vector2(1.7f, y), right: true);
        Draw(new GameObject("Row plate").Under(panel).At(0, y), MenuArt.PlateSprite("row plate", new Vector2(2.4f, 0.72f), MenuArt.Plate, 0.3f), 1);
        var text = Text(panel, textName ?? ("Row " + key), new Vector2(0, y), 0.4f, Color.white, key);
        text.maxWidth = RowTextWidth;
        return textName is null ? null : text;
    }

    static void CentrePanel(GameObject cam)
    {
        var centre = Panel(cam, ObjectNames.PanelCentre, Centre);
        centre.SetActive(false);

        // The arena: one card per arena, the survival course's numbered −1.
        Text(centre, "Arena caption", new Vector2(0, 4.05f), 0.34f, new Color(1, 1, 1, 0.8f), "menu.arena");
        var cardSize = new Vector2(3.0f, 1.8f);
        for (int i = -1; i < GameManager.MapCount; i++)
        {
            bool survival = i == -1;
            var go = new GameObject(survival ? "Arena survival" : $"Arena {i}").Under(centre).At(0, 2.75f);
            Color top, bottom;
            string label;
            if (survival) { top = ArenaTable.SurvivalStart; bottom = ArenaTable.SurvivalEnd; label = "menu.arena.survival"; }
            else if (ArenaTable.TryGet(i, out var entry) && entry.Builds) { top = entry.BackdropStart; bottom = entry.BackdropEnd; label = ""; }
            else { top = MenuArt.Accent; bottom = MenuArt.Plate; label = "menu.arena.random"; }
            Draw(go, MenuArt.ArenaCard(cardSize, top, bottom, survival), 2);
            // The name follows the language; the longest ("24  Spinning trampoline") is drawn smaller to stay on the card.
            // A dark copy just below keeps it readable on the pale skies.
            string key = label == "" ? Arenas.NameKey(ArenaTable.Entries[i].Template) : label;
            foreach (bool shadow in new[] { true, false })
            {
                var name = Text(go, shadow ? "Arena number shadow" : "Arena number", new Vector2(0, 0.4f) + (shadow ? new Vector2(0.03f, -0.04f) : Vector2.Zero),
                                ArenaLabelHeight, shadow ? new Color(0, 0, 0, 0.6f) : Color.white, key);
                if (label == "") name.GetComponent<LocalizationText>()!.prefix = $"{i}  ";
                name.maxWidth = ArenaLabelWidth;
                name.sortingOrder = shadow ? 4 : 5;
            }
            go.AddComponent<Menus.map>().MapNum = i;
            go.SetActive(false);
        }
        Arrow(centre, ObjectNames.MapPrevious, new Vector2(-1.95f, 2.75f), right: false);
        Arrow(centre, ObjectNames.MapNext, new Vector2(1.95f, 2.75f), right: true);

        // Options: a picture that shows on, another that shows off, and the label; the whole row is the tap area.
        Toggle(centre, ObjectNames.HeartBlue, 1.05f, "menu.healthbars", ObjectNames.HealthOn, ObjectNames.HealthOff);
        Toggle(centre, ObjectNames.RandomSame, 0.2f, "menu.randomsame", ObjectNames.RandomSameOn, ObjectNames.RandomSameOff);
        Toggle(centre, ObjectNames.LeftHanded, -0.65f, "menu.lefthanded", ObjectNames.Lefty, ObjectNames.Righty);

        var go2 = Button(centre, ObjectNames.Go, new Vector2(0, -2.3f), new Vector2(3.3f, 1.4f), MenuArt.GoColour, "menu.go", 0.75f);
        go2.AddComponent<makeview>();
    }

    static void Toggle(GameObject centre, string name, float y, string key, string onName, string offName)
    {
        var row = new GameObject(name).Under(centre).At(0, y);
        Draw(row, MenuArt.PlateSprite(name + " plate", new Vector2(4.0f, 0.72f), MenuArt.Plate, 0.3f), 1);
        Tap(row, new Vector2(4.0f, 0.72f));
        var on = Draw(new GameObject(onName).Under(row).At(-1.6f, 0), MenuArt.Check(true), 3);
        var off = Draw(new GameObject(offName).Under(row).At(-1.6f, 0), MenuArt.Check(false), 3);
        on.gameObject.SetActive(false);
        off.gameObject.SetActive(name != ObjectNames.LeftHanded);
        var label = Text(row, name + " label", new Vector2(0.3f, 0), 0.34f, Color.white, key);
        label.sortingOrder = 4;
    }

    /// Survival's "add a second player" button under Go, and what shows once one joins. It stays up as the way
    /// back to one player, so it keeps clear of the red side's panel that it opens.
    static void AddPlayerPanel(GameObject cam)
    {
        var panel = Panel(cam, ObjectNames.PanelRightActivation, Centre);
        panel.SetActive(false);
        var add = Button(panel, ObjectNames.AddPlayer, new Vector2(0, AddPlayerY), new Vector2(3.6f, 0.8f), MenuArt.Accent, AddPlayerLabel.AddKey, 0.4f);
        add.AddComponent<AddPlayerLabel>().label = add.GetComponentInChildren<LocalizationText>(includeInactive: true);
        var joined = new GameObject("Second player joined").Under(panel).At(0, AddPlayerY);
        joined.AddComponent<skip>();
        var joinedText = Text(joined, "Second player joined label", new Vector2(-2.4f, 0), 0.34f, MenuArt.Yellow, null);
        joinedText.text = "2P";
        joined.SetActive(false);
    }

    // ---- pieces ----

    /// A panel the mode buttons switch by name, at its place in the layout: the camera keeps the layout in view.
    static GameObject Panel(GameObject cam, string name, Vector2 at)
    {
        var go = new GameObject(name).Under(cam).At(at.X, at.Y);
        go.AddComponent<MenuType>();
        return go;
    }

    /// An object kept at the same place of the view, a corner's buttons or a cover: `at` is where it stands at 16:9.
    static GameObject Anchored(GameObject cam, string name, Vector2 at, bool corner = false)
    {
        var go = new GameObject(name).Under(cam).At(at.X, at.Y);
        var anchor = go.AddComponent<ViewAnchor>();
        anchor.viewPoint = new Vector2(at.X / HalfWidth, at.Y / CameraSize);
        anchor.referenceSize = CameraSize;
        // In a narrower window the layout is drawn smaller: a corner's buttons shrink with it and keep to their edge.
        // A cover keeps filling the view.
        if (corner)
        {
            anchor.referenceAspect = ViewAnchor.WideAspect;
            anchor.keepToEdge = true;
        }
        return go;
    }

    static GameObject Button(GameObject parent, string name, Vector2 at, Vector2 size, Color colour, string key, float textSize)
    {
        var go = new GameObject(name).Under(parent).At(at.X, at.Y);
        Draw(go, MenuArt.PlateSprite(name + " plate", size, colour, MathF.Min(0.4f, size.Y * 0.4f)), 3);
        Tap(go, size);
        var label = Text(go, name + " label", Vector2.Zero, textSize, Color.white, key);
        label.sortingOrder = 6;
        label.maxWidth = size.X - 0.4f;
        return go;
    }

    static void Arrow(GameObject parent, string name, Vector2 at, bool right)
    {
        var go = new GameObject(name).Under(parent).At(at.X, at.Y);
        Draw(go, MenuArt.ArrowSprite(right), 3);
        Tap(go, new Vector2(0.8f, 0.8f));
    }

    /// A text mesh `height` world units tall; a table key makes it follow the language.
    static TextMesh Text(GameObject parent, string name, Vector2 at, float height, Color colour, string? key)
    {
        var go = new GameObject(name).Under(parent).At(at.X, at.Y);
        var text = go.AddComponent<TextMesh>();
        text.fontSize = 29;
        text.characterSize = height * 10f / text.fontSize;
        text.color = colour;
        text.sortingOrder = 5;
        if (key != null) go.AddComponent<LocalizationText>().key = key;
        return text;
    }

    static void Tap(GameObject go, Vector2 size, Vector2 offset = default) => HudSprites.Tap(go, size, offset);

    static SpriteRenderer Draw(GameObject go, Sprite sprite, int order) => HudSprites.Draw(go, sprite, order);

    static GameObject? Find(Scene s, string name)
    {
        foreach (var r in s.rootObjects)
            if (Descend(r, name) is { } found) return found;
        return null;
    }

    static GameObject? Descend(GameObject o, string name)
    {
        if (o.name == name) return o;
        foreach (var child in o.transform.Children)
            if (Descend(child.gameObject, name) is { } found) return found;
        return null;
    }
}
