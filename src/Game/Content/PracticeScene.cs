// A practice ground: flat floor between two walls, both fighters 16.9 units apart, both sticks, the game state in
// two-player mode so both fighters answer a human, and the camera framing them.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Platform;

namespace Limbclash.Content;

public static class PracticeScene
{
    public const string Name = "practice";

    /// Distance between the two fighters at the start. Units: world units.
    public const float FighterSpacing = 16.9f;
    /// Half the view height of the fight camera. Units: world units.
    public const float CameraSize = 11.69f;
    /// Height of the camera's centre above the floor: the fighters stand in the lower third. Units: world units.
    public const float CameraHeight = 6f;
    /// Half the floor's width; the walls stand just inside the view's edges. Units: world units.
    public const float ArenaHalfWidth = 20f;
    /// Floor thickness below y = 0. Units: world units.
    public const float FloorDepth = 8f;
    /// A roster index that selects no weapon.
    const int NoWeapon = -1;
    /// Stick background size. Units: pixels.
    public const float StickSize = 240f;

    static readonly Color Floor = new(0.33f, 0.52f, 0.3f);
    static readonly Color FloorLip = new(0.45f, 0.68f, 0.4f);
    static readonly Color Wall = new(0.42f, 0.4f, 0.46f);
    static readonly Color StickBack = new(1, 1, 1, 0.18f);
    static readonly Color StickKnob = new(1, 1, 1, 0.55f);

    public static void Build(Scene s) => Build(s, onePlayer: false);

    public static void Build(Scene s, bool onePlayer) => Build(s, onePlayer, weapon: 1);

    /// The practice ground with both fighters holding roster weapon `weapon`, or, when `unlisted` names one, a
    /// weapon that no roster index selects, and wearing accessories `accessoryB` and `accessoryR`.
    public static WeaponsContent.Kit Build(Scene s, bool onePlayer, int weapon, string? unlisted = null, int accessoryB = 0, int accessoryR = 0)
    {
        var state = Setting(s, onePlayer, ArenaHalfWidth, cameraX: 0);
        state.AccesorieB = accessoryB;
        state.AccesorieR = accessoryR;
        // Sticks before fighters: their key drivers then run before the steering in every step.
        var (left, right) = BuildSticks(s);
        StickmanRig.Build(s, red: false, new Vector2(-FighterSpacing / 2, 0), state.skinColor, left, right);
        StickmanRig.Build(s, red: true, new Vector2(FighterSpacing / 2, 0), state.skinColor2, left, right);
        // Both sides armed through the roster; an unlisted weapon leaves the roster nothing to arm.
        state.weaponB = state.weaponR = unlisted is null ? weapon : NoWeapon;
        var kit = WeaponsContent.Arm(s);
        if (unlisted != null) WeaponsContent.ArmUnlisted(kit, unlisted);
        return kit;
    }

    /// Everything but the fighters and sticks: layer rules, game state, camera, sound source, floor and walls.
    public static GameManager Setting(Scene s, bool onePlayer, float halfWidth, float cameraX)
    {
        s.Create("Layer rules").AddComponent<FightLayers>();

        var state = GameStateObject.Build(s);
        state.OnePlayer = onePlayer;

        var cam = s.Create(ObjectNames.MainCamera).At(cameraX, CameraHeight);
        cam.tag = Tags.MainCamera;
        cam.AddComponent<Camera>().orthographicSize = CameraSize;
        cam.AddComponent<Backdrop>();
        FollowVolume(cam.AddComponent<AudioSource>());
        FollowVolume(s.Create(ObjectNames.SoundEffect).AddComponent<AudioSource>());

        // Deep enough to fill the view below the fighters' feet.
        var floor = Block(s, "sol", Tags.Ground, new Vector2(0, -FloorDepth / 2), new Vector2(halfWidth * 2 + 2, FloorDepth), Floor);
        var lip = new GameObject("sol lip").Under(floor).At(0, FloorDepth / 2 - 0.1f);
        var lipSprite = lip.AddComponent<SpriteRenderer>();
        lipSprite.sprite = Sprite.Of("lip", new BoxShape(new Vector2(halfWidth * 2 + 2, 0.2f), 0.1f));
        lipSprite.color = FloorLip;
        lipSprite.sortingLayer = SortingLayers.Arena;
        Block(s, "mur gauche", Tags.Wall, new Vector2(-halfWidth - 0.5f, 10), new Vector2(1, 24), Wall);
        Block(s, "mur droite", Tags.Wall, new Vector2(halfWidth + 0.5f, 10), new Vector2(1, 24), Wall);
        return state;
    }

    /// The source plays at the game state's volume: the sound toggle reaches what it plays.
    public static AudioSource FollowVolume(AudioSource source)
    {
        source.gameObject.AddComponent<Sound>().source = source;
        return source;
    }

    /// The interface canvas with both floating sticks, their touch controller and key drivers, and the event system.
    public static (LeftJoystick, RightJoystick) BuildSticks(Scene s)
    {
        var canvas = s.Create("Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        var left = Stick<LeftJoystick>(canvas, "LeftJoystick", new Vector2(0, 0), new Vector2(70, 50), WASD: true);
        var right = Stick<RightJoystick>(canvas, "RightJoystick", new Vector2(1, 0), new Vector2(-70, 50), WASD: false);
        var touch = canvas.AddComponent<DualJoystickTouchContoller>();
        touch.leftJoystickBackgroundImage = left.GetComponent<UIImage>();
        touch.rightJoystickBackgroundImage = right.GetComponent<UIImage>();
        touch.leftJoystickAlwaysVisible = true;
        touch.rightJoystickAlwaysVisible = true;
        s.Create("EventSystem").AddComponent<EventSystem>();
        return (left, right);
    }

    static T Stick<T>(GameObject canvas, string name, Vector2 corner, Vector2 offset, bool WASD) where T : Joystick, new()
    {
        var bg = new GameObject(name).Under(canvas);
        var rt = bg.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = corner;
        rt.anchoredPosition = offset;
        rt.sizeDelta = new Vector2(StickSize, StickSize);
        var image = bg.AddComponent<UIImage>();
        image.shape = UIShape.Circle;
        image.color = StickBack;

        var knob = new GameObject(name + " knob").Under(bg);
        var krt = knob.AddComponent<RectTransform>();
        krt.sizeDelta = new Vector2(StickSize * 0.42f, StickSize * 0.42f);
        var kimage = knob.AddComponent<UIImage>();
        kimage.shape = UIShape.Circle;
        kimage.color = StickKnob;

        var stick = bg.AddComponent<T>();
        // A floating stick: a press anywhere on its half brings it under the finger.
        stick.joystickStaysInFixedPosition = false;
        var keys = bg.AddComponent<StickKeyboardDriver>();
        keys.isRightStick = !WASD;
        keys.keys = WASD ? StickKeys.WASD : StickKeys.Arrows;
        keys.pad = StickPad.Left(WASD ? 0 : 1);
        return stick;
    }

    static GameObject Block(Scene s, string name, string tag, Vector2 centre, Vector2 size, Color colour)
    {
        var go = s.Create(name).At(centre.X, centre.Y);
        go.tag = tag;
        go.layer = FightLayers.Ground;
        go.AddComponent<BoxCollider2D>().size = size;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Of(name, new BoxShape(size, 0.25f));
        r.color = colour;
        r.sortingLayer = SortingLayers.Arena;
        return go;
    }
}
