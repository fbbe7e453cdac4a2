// What the game state carries from scene to scene on screen: the back button, the sound-off mark and the music
// marks (both drawn in the menu only), the fight's pause panel and the keyboard focus ring, each pinned to the
// current scene's camera.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Platform;

namespace Limbclash.Content;

public static class GameStateHud
{
    /// Where the pieces stand, as fractions of the view's half extents from its centre.
    public static readonly Vector2 HomeAt = new(-1f, 1f), SoundAt = new(-7.6f / 8.889f, -0.85f);
    /// The back button's step in from the top-left corner, so that its plate stays whole in a view of any shape.
    /// Units: world units at `ReferenceSize`.
    public static readonly Vector2 HomeFromCorner = new(0.83f, -0.5f);
    /// The music marks stand over the menu's music switch: this far along its row from the sound button. Units:
    /// world units at `ReferenceSize`.
    public static readonly Vector2 MusicFromSound = new(2.55f, 0);
    /// The camera size the pieces are drawn for. Units: world units.
    public const float ReferenceSize = 5f;
    /// The back button's plate. Units: world units at `ReferenceSize`.
    public static readonly Vector2 HomePlate = new(1.36f, 0.6f);

    static readonly Color PauseBack = new(0.08f, 0.09f, 0.12f, 0.94f), Dim = new(0, 0, 0, 0.5f);

    public static void Build(GameObject root, GameManager state)
    {
        var home = Pinned(root, ObjectNames.Home, HomeAt, null, offset: HomeFromCorner);
        home.tag = Tags.Home;
        Draw(home, MenuArt.PlateSprite("back plate", HomePlate, MenuArt.Accent, 0.28f), 50);
        Draw(new GameObject("Back arrow").Under(home).At(-0.45f, 0), new Sprite("back arrow",
            new SpritePart(new PolygonShape(new[] { new Vector2(0.12f, -0.16f), new Vector2(0.12f, 0.16f), new Vector2(-0.14f, 0) }), Color.white, false)), 51);
        Label(home, "Back label", new Vector2(0.12f, 0), 0.28f, "menu.back", 52);
        Tap(home, HomePlate);
        state.home = home;

        var soundStop = Pinned(root, ObjectNames.SoundStop, SoundAt, ObjectNames.MenuScene, ObjectNames.SoundButton);
        Draw(soundStop, MenuArt.SpeakerOff, 50);
        soundStop.SetActive(false);
        state.SoundStop = soundStop;

        var music = root.GetComponent<MusicManager>();
        var musicOn = Pinned(root, "Music on", SoundAt, ObjectNames.MenuScene, MusicSwitch.ObjectName, MusicFromSound);
        Draw(musicOn, MusicNote(lit: true), 50);
        var musicOff = Pinned(root, "Music off", SoundAt, ObjectNames.MenuScene, MusicSwitch.ObjectName, MusicFromSound);
        Draw(musicOff, MusicNote(lit: false), 50);
        musicOff.SetActive(false);
        if (music != null)
        {
            music.music_on = musicOn;
            music.music_off = musicOff;
        }

        var pauseRoot = Pinned(root, ObjectNames.PausePanel, Vector2.Zero, null);
        Draw(pauseRoot, Sprite.Of("pause dim", new BoxShape(new Vector2(60, 34))), 60).color = Dim;
        Draw(new GameObject("Pause plate").Under(pauseRoot), MenuArt.PlateSprite("pause plate", new Vector2(6.4f, 6.6f), PauseBack, 0.5f), 61);
        Label(pauseRoot, "Pause title", new Vector2(0, 2.55f), 0.6f, "menu.pause", 62);
        PauseButton(pauseRoot, ObjectNames.PauseResume, 1.25f, MenuArt.GoColour, "menu.resume", null);
        PauseButton(pauseRoot, ObjectNames.Weaponize, 0.05f, MenuArt.Accent, "menu.weapons", null);
        PauseButton(pauseRoot, ObjectNames.PauseHome, -1.15f, MenuArt.Accent, "menu.tomenu", Tags.Home);
        PauseButton(pauseRoot, ObjectNames.PauseQuit, -2.35f, new Color(0.55f, 0.55f, 0.6f), "menu.quit", null);
        var pause = root.AddComponent<PausePanel>();
        pause.panel = pauseRoot;
        pause.state = state;

        var focus = root.AddComponent<MenuFocus>();
        focus.state = state;
        focus.pause = pause;
        var ring = new GameObject("Focus ring").Under(root);
        focus.ring = Draw(ring, Sprite.Of("focus ring", new CircleShape(0.01f)), 80);
        focus.ring.enabled = false;
    }

    static void PauseButton(GameObject panel, string name, float y, Color colour, string key, string? tag)
    {
        var go = new GameObject(name).Under(panel).At(0, y);
        if (tag != null) go.tag = tag;
        Draw(go, MenuArt.PlateSprite(name + " plate", new Vector2(4.6f, 0.95f), colour, 0.35f), 63);
        Label(go, name + " label", Vector2.Zero, 0.42f, key, 64);
        Tap(go, new Vector2(4.6f, 0.95f));
    }

    static Sprite MusicNote(bool lit)
    {
        var colour = lit ? Color.white : new Color(1, 1, 1, 0.35f);
        var parts = new List<SpritePart>
        {
            new(new CircleShape(0.5f), MenuArt.PlateEdge, false),
            new(new CircleShape(0.46f), lit ? MenuArt.Accent : MenuArt.Off, false),
            new(new CircleShape(0.11f, new Vector2(-0.1f, -0.16f)), colour, false),
            new(new BoxShape(new Vector2(0.05f, 0.42f), 0, new Vector2(0, 0.04f)), colour, false),
            new(new BoxShape(new Vector2(0.2f, 0.07f), 0, new Vector2(0.09f, 0.22f), -20), colour, false),
        };
        if (!lit) parts.Add(new(new StrokeShape(new[] { new Vector2(-0.34f, -0.34f), new Vector2(0.34f, 0.34f) }, 0.1f), new Color(0.9f, 0.15f, 0.15f), false));
        return new Sprite(lit ? "music on" : "music off", parts.ToArray());
    }

    static GameObject Pinned(GameObject root, string name, Vector2 viewPoint, string? onlyInScene, string? showWith = null, Vector2 offset = default)
    {
        var go = new GameObject(name).Under(root);
        var pin = go.AddComponent<ViewPin>();
        pin.viewPoint = viewPoint;
        pin.offset = offset;
        pin.referenceSize = ReferenceSize;
        // The corner marks shrink with the menu's corner controls in a narrow window; the pause panel is centred and
        // keeps its size.
        if (viewPoint != Vector2.Zero) pin.referenceAspect = ViewAnchor.WideAspect;
        pin.onlyInScene = onlyInScene;
        pin.showWith = showWith;
        return go;
    }

    static void Label(GameObject parent, string name, Vector2 at, float height, string key, int order)
    {
        var go = new GameObject(name).Under(parent).At(at.X, at.Y);
        var text = go.AddComponent<TextMesh>();
        text.fontSize = 29;
        text.characterSize = height * 10f / text.fontSize;
        text.sortingOrder = order;
        go.AddComponent<LocalizationText>().key = key;
    }

    static void Tap(GameObject go, Vector2 size) => HudSprites.Tap(go, size);

    static SpriteRenderer Draw(GameObject go, Sprite sprite, int order) => HudSprites.Draw(go, sprite, order);
}
