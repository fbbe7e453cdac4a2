// The fight scene "game": both fighters on their sticks, their weapons and bars, the match score, the sky with its
// clouds and sun, the shared ring-out zones, the rating question, the fight camera, and the set-up that builds
// the one arena it chooses (no template waits in the scene: the set-up builds the chosen one on demand). It brings a game state of its own for when it is opened
// directly; a state that survived from an earlier scene wins and the scene's copy removes itself.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content;

public static class FightScene
{
    public const string Name = "game";
    public const int BuildIndex = GameManager.FightBuildIndex;

    /// Fixed steps the fighters are held at the start: released on the 49th step, about a second in.
    public const int StartCountdown = 50;
    /// The scene's own arena request in survival: anything but "random" builds the survival terrain.
    public const int SurvivalMapSelection = GameBegin.SurvivalTerrain;
    public const string SurvivalTemplateName = "SurvivalMap";
    public const string ScoreLeftName = "Score Gauche", ScoreRightName = "Score Droite";

    /// Where the camera starts: over the middle, at the height of the fighters' heads. Units: world units.
    public static readonly Vector2 CameraStart = new(0, 3.2f);
    public const float CameraSize = cameraDualJoystick.BaseSize;

    /// On-screen places as fractions of the view's half extents, for a camera of size CameraSize.
    static readonly Vector2 ScoreViewPoint = new(0.11f, 0.86f);
    // The rating question sits in the band between the end message and the bars, away from the winner it opens for.
    static readonly Vector2 RatingViewPoint = new(0, 0.67f);
    // The start countdown over the middle of the arena, the first fights' hint along the bottom edge.
    static readonly Vector2 CountdownViewPoint = new(0, 0.3f), HintViewPoint = new(0, -0.9f);
    /// The hint's letters: their height at the reference camera size, and the least they may be on screen so
    /// that a small window still reads them. Units: world units; pixels.
    const float HintHeight = 0.6f, HintMinPixels = 14f;

    static readonly Color StickRing = new(1, 1, 1, 0.5f), StickKnob = new(1, 1, 1, 0.35f);
    static readonly Color ScorePlate = new(0.06f, 0.06f, 0.08f, 0.6f);
    static readonly Color PanelColour = new(0.1f, 0.1f, 0.13f, 0.9f);
    static readonly Color PanelEdge = new(1, 1, 1, 0.9f);
    static readonly Color YesColour = new(0.25f, 0.7f, 0.35f), NoColour = new(0.55f, 0.55f, 0.6f);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene s)
    {
        // The fallback state first: it wakes first, so it is the game state, or marked for removal, before anything
        // else looks the state up.
        GameStateObject.Build(s);

        var cam = BuildCamera(s);
        PracticeScene.FollowVolume(s.Create(ObjectNames.SoundEffect).AddComponent<AudioSource>());

        var sky = Decorations.Backdrop(s);
        var clouds = Decorations.Clouds(s);
        var sun = Decorations.Sun(s);
        var zones = ArenaBoundary.Build(s);

        // Before the roster: the set-up builds the arena before the roster clears the scene of the weapon objects
        // nobody uses.
        var begin = s.Create("GameBegin").AddComponent<GameBegin>();
        begin.TemplateBuilder = Arenas.Build;

        var (left, right) = PracticeScene.BuildSticks(s);
        left.name = ObjectNames.LeftStick;
        right.name = ObjectNames.RightStick;
        foreach (var stick in new Joystick[] { left, right }) StickLook(stick);

        var blue = StickmanRig.Build(s, red: false, new Vector2(-Arenas.StartX, Arenas.GroundTop), Palette.Colours[Palette.DefaultBlue], left, right);
        var red = StickmanRig.Build(s, red: true, new Vector2(Arenas.StartX, Arenas.GroundTop), Palette.Colours[Palette.DefaultRed], left, right);
        s.Create("Computer blue").AddComponent<BluePilot>().steering = blue.Steering;
        blue.Root.AddComponent<FighterColour>();
        red.Root.AddComponent<FighterColour>().red = true;

        var kit = WeaponsContent.Arm(s);
        // After the duel's bars, so that a look-up of the bars finds the duel's first.
        begin.SurvivalMap = SurvivalCourse.Template(s, SurvivalHud.Build(cam.gameObject));
        var blueBar = HudHolder(kit.BlueBar.gameObject, cam.gameObject);
        var redBar = HudHolder(kit.RedBar.gameObject, cam.gameObject);
        // Hidden until the set-up finds health bars chosen.
        blueBar.SetActive(false);
        redBar.SetActive(false);

        var scoreLeft = Score(cam.gameObject, ScoreLeftName, -1);
        var scoreRight = Score(cam.gameObject, ScoreRightName, 1);
        scoreRight.GetComponent<ScorePop>()!.red = true;
        RatingQuestion(cam.gameObject);
        s.Create(ObjectNames.FightFeel).AddComponent<FightFeel>().view = cam;
        // After the state: it reads whether this is survival. It shows nothing and holds nothing up.
        s.Create("AdsShowGame").AddComponent<Platform.AdsShowGame>();
        Countdown(cam.gameObject).begin = begin;
        Hint(cam.gameObject);

        var follow = cam.gameObject.AddComponent<cameraDualJoystick>();
        follow.cam = cam;
        follow.Joueur = blue.UpperTorso.gameObject;
        follow.Joueur2 = red.UpperTorso.gameObject;
        follow.tailleCamera = CameraSize;
        follow.TwoPlayerFocusValue = CameraSize;

        begin.rbjoueur1 = blue.UpperTorso.GetComponent<Rigidbody2D>();
        begin.rbjoueur2 = red.UpperTorso.GetComponent<Rigidbody2D>();
        begin.count = StartCountdown;
        begin.MapSelection = SurvivalMapSelection;
        begin.SwordCharge = sky;
        begin.minMap = 0;
        begin.NuageSystem = clouds;
        begin.Soleil = sun;
        begin.JoystickToErase = left.gameObject;
        begin.Joystick1Base = right.gameObject;
        begin.JoystickMoove = right.transform.GetChild(0).gameObject;
        begin.JoystickDroiteToErase = right.gameObject;
        begin.BarreGauche = blueBar;
        begin.BarreDroite = redBar;
        begin.LimiteDeLaMap = zones;
        begin.Player1 = blue.Root;
        begin.Player2 = red.Root;
        begin.ScoreGauche = scoreLeft;
        begin.ScoreDroite = scoreRight;
    }

    static Camera BuildCamera(Scene s)
    {
        var go = s.Create(ObjectNames.MainCamera).At(CameraStart.X, CameraStart.Y);
        go.tag = Tags.MainCamera;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        PracticeScene.FollowVolume(go.AddComponent<AudioSource>());
        return cam;
    }

    /// A ring with a round knob: the fight shows the arena through the stick, and the set-up's opaque colour for
    /// the human's stick then colours only the ring.
    static void StickLook(Joystick stick)
    {
        if (stick.GetComponent<UIImage>() is { } ring)
        {
            ring.shape = UIShape.Ring;
            ring.color = StickRing;
        }
        if (stick.transform.GetChild(0).gameObject.GetComponent<UIImage>() is { } knob) knob.color = StickKnob;
    }

    /// The on-screen holder of a display: its ancestor right under the camera.
    static GameObject HudHolder(GameObject part, GameObject camera)
    {
        var t = part.transform;
        while (t.parent != null && t.parent.gameObject != camera) t = t.parent;
        return t.gameObject;
    }

    static GameObject Hud(GameObject camera, string name, Vector2 viewPoint, bool keepToEdge = false)
    {
        var go = new GameObject(name).Under(camera);
        var anchor = go.AddComponent<ViewAnchor>();
        anchor.viewPoint = viewPoint;
        anchor.referenceSize = CameraSize;
        anchor.referenceAspect = ViewAnchor.WideAspect;
        anchor.keepToEdge = keepToEdge;
        return go;
    }

    /// One side's match score: a number on a dark plate between the bars, hidden until the set-up shows it.
    static GameObject Score(GameObject camera, string name, int side)
    {
        var go = Hud(camera, name, new Vector2(side * ScoreViewPoint.X, ScoreViewPoint.Y), keepToEdge: true);
        var plate = go.AddComponent<SpriteRenderer>();
        plate.sprite = Sprite.Of("score plate", new BoxShape(new Vector2(2.2f, 1.6f), 0.4f));
        plate.color = ScorePlate;
        plate.sortingLayer = SortingLayers.UI;
        var text = go.AddComponent<TextMesh>();
        text.text = "0";
        text.characterSize = 1.2f;
        text.color = Color.white;
        text.sortingOrder = 1;
        go.AddComponent<ScorePop>();
        go.SetActive(false);
        return go;
    }

    static CountdownBanner Countdown(GameObject camera)
    {
        var go = Hud(camera, "Countdown", CountdownViewPoint);
        var text = go.AddComponent<TextMesh>();
        text.characterSize = 3.2f;
        text.color = Color.white;
        text.sortingOrder = 30;
        return go.AddComponent<CountdownBanner>();
    }

    static void Hint(GameObject camera)
    {
        var go = Hud(camera, "Hint", HintViewPoint, keepToEdge: true);
        var text = go.AddComponent<TextMesh>();
        text.characterSize = HintHeight;
        go.GetComponent<ViewAnchor>()!.minPixelsPerUnit = HintMinPixels / HintHeight;
        text.color = Color.white;
        text.sortingOrder = 30;
        go.AddComponent<FirstFightHints>();
    }

    /// The rating question: a panel and two answers, "Yes" and "No", whose colliders the ring-out zones switch on
    /// when they ask it. The picture shows only while the answers are live.
    static void RatingQuestion(GameObject camera)
    {
        var holder = Hud(camera, "Rating", RatingViewPoint);
        var panel = new GameObject("Rating panel").Under(holder);
        Sprite Panel(string language) => new("rating panel " + language,
            new SpritePart(new BoxShape(new Vector2(16.2f, 2.6f), 0.6f), PanelEdge),
            new SpritePart(new BoxShape(new Vector2(16f, 2.4f), 0.5f), PanelColour),
            new SpritePart(new TextShape(LocalizedSprites.Text("fight.rating.question", language), 0.75f, new Vector2(-3.4f, 0.35f)), Color.white),
            new SpritePart(new TextShape(LocalizedSprites.Text("fight.rating.hint", language), 0.5f, new Vector2(-3.4f, -0.5f)), Color.white));
        var panelSprite = Draw(panel, Panel(Menus.LocalizationManager.chinese), 0);
        LocalizedSprites.Follow(panelSprite, Panel);
        var yes = Answer(holder, ObjectNames.RatingYes, "fight.rating.yes", 2.6f, YesColour);
        var no = Answer(holder, ObjectNames.RatingNo, "fight.rating.no", 6f, NoColour);
        var show = holder.AddComponent<RatingPicture>();
        show.answer = yes.GetComponent<BoxCollider2D>();
        show.sprites = new[] { panelSprite, yes.GetComponent<SpriteRenderer>()!, no.GetComponent<SpriteRenderer>()! };
    }

    static GameObject Answer(GameObject holder, string name, string textKey, float x, Color colour)
    {
        var go = new GameObject(name).Under(holder).At(x, 0);
        var size = new Vector2(3f, 1.6f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        // A tap target only: nothing bumps into it.
        box.isTrigger = true;
        box.enabled = false;
        Sprite Button(string language) => new(name + " button " + language,
            new SpritePart(new BoxShape(size, 0.5f), colour),
            new SpritePart(new TextShape(LocalizedSprites.Text(textKey, language), 0.8f), Color.white));
        LocalizedSprites.Follow(Draw(go, Button(Menus.LocalizationManager.chinese), 1), Button);
        return go;
    }

    static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = SortingLayers.UI;
        r.sortingOrder = 20 + order;
        r.enabled = false;
        return r;
    }
}
