// The object "GameManager" as every scene that may come first brings it: the game state, the stored music switch,
// the looping music on its own source, and the host layer (bridge, reward receiver, ad component and the host's
// overlay with the video card and the yes/no question). The first copy survives every scene load with all of
// them; a later scene's copy removes itself whole.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Platform;

namespace Limbclash.Content;

public static class GameStateObject
{
    public const string MusicName = "Music", AdManagerName = "AdManager", OverlayName = "Host overlay";
    public const string VideoCardName = "Video card", QuestionName = "Question";

    static readonly Color Dim = new(0, 0, 0, 0.55f);
    static readonly Color Card = new(0.08f, 0.09f, 0.12f);
    static readonly Color Panel = new(0.12f, 0.13f, 0.17f, 0.98f);
    static readonly Color YesColour = new(0.55f, 0.55f, 0.6f), NoColour = new(0.25f, 0.55f, 0.85f);
    static readonly Color Grey = new(0.75f, 0.77f, 0.8f);

    public static GameManager Build(Scene s)
    {
        var root = s.Create(ObjectNames.GameState);
        var state = root.AddComponent<GameManager>();
        // The computer level the menu shows first; its button cycles 1 to 9 from there.
        state.AiLevel = Cli.MatchChoices.DefaultLevel;
        state.clickSound = new AudioClip("click", SoundRecipes.UiClick);
        state.wrongSound = new AudioClip("wrong", SoundRecipes.Wrong);
        state.successSound = new AudioClip("new accessory", SoundRecipes.Coin);
        root.AddComponent<MusicManager>();

        var music = new GameObject(MusicName).Under(root);
        var source = music.AddComponent<AudioSource>();
        source.clip = MusicRecipes.ThemeClip();
        source.loop = true;
        source.playOnAwake = true;
        var follow = music.AddComponent<SoundMusic>();
        follow.source = source;
        follow.VolumexD = SoundSettings.MusicVolumexD;

        var bridgeObject = new GameObject(ObjectNames.HostBridge).Under(root);
        var bridge = bridgeObject.AddComponent<Constant>();
        bridge.isTest = HostSettings.IsTest;
        bridgeObject.AddComponent<RewardNode>();
        new GameObject(AdManagerName).Under(root).AddComponent<AdManager>();

        var overlay = new GameObject(OverlayName).Under(root);
        overlay.AddComponent<Canvas>().sortingOrder = HostSettings.OverlayOrder;
        var video = VideoCard(overlay);
        var question = Question(overlay);
        var keys = bridgeObject.AddComponent<HostKeys>();
        keys.bridge = bridge;
        keys.dialog = question;
        keys.video = video;
        GameStateHud.Build(root, state);
        return state;
    }

    static RewardVideo VideoCard(GameObject overlay)
    {
        var card = Ui(overlay, VideoCardName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        card.AddComponent<UIImage>().color = Card;
        var video = card.AddComponent<RewardVideo>();
        video.title = Text(card, "Video title", new Vector2(0.5f, 0.72f), new Vector2(900, 80), 56, Color.white);
        video.countdown = Text(card, "Video countdown", new Vector2(0.5f, 0.5f), new Vector2(300, 200), 140, Color.white);
        video.hint = Text(card, "Video hint", new Vector2(0.5f, 0.3f), new Vector2(1100, 60), 30, Grey);
        var close = Ui(card, "Video close", Vector2.One, Vector2.One, new Vector2(-60, -60), new Vector2(80, 80));
        var ring = close.AddComponent<UIImage>();
        ring.shape = UIShape.Circle;
        ring.color = new Color(1, 1, 1, 0.2f);
        video.close = close.AddComponent<UIButton>();
        Text(close, "Video close label", new Vector2(0.5f, 0.5f), new Vector2(80, 80), 48, Color.white).text = "×";
        card.SetActive(false);
        return video;
    }

    static ConfirmDialog Question(GameObject overlay)
    {
        var dim = Ui(overlay, QuestionName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        dim.AddComponent<UIImage>().color = Dim;
        var dialog = dim.AddComponent<ConfirmDialog>();
        var panel = Ui(dim, "Question panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 260));
        var back = panel.AddComponent<UIImage>();
        back.shape = UIShape.RoundedRectangle;
        back.color = Panel;
        dialog.question = Text(panel, "Question text", new Vector2(0.5f, 0.72f), new Vector2(580, 80), 44, Color.white);
        (dialog.yes, dialog.yesLabel) = Answer(panel, "Question yes", -150, YesColour);
        // No is the default: the brighter button.
        (dialog.no, dialog.noLabel) = Answer(panel, "Question no", 150, NoColour);
        dim.SetActive(false);
        return dialog;
    }

    static (UIButton, UIText) Answer(GameObject panel, string name, float x, Color colour)
    {
        var go = Ui(panel, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, -60), new Vector2(220, 80));
        var image = go.AddComponent<UIImage>();
        image.shape = UIShape.RoundedRectangle;
        image.color = colour;
        var button = go.AddComponent<UIButton>();
        var label = Text(go, name + " label", new Vector2(0.5f, 0.5f), new Vector2(220, 80), 38, Color.white);
        return (button, label);
    }

    /// A rectangle anchored in its parent: between anchorMin and anchorMax, moved and grown by pixels.
    static GameObject Ui(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name).Under(parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// Text centred on a point of its parent given as fractions of it.
    public static UIText Text(GameObject parent, string name, Vector2 at, Vector2 size, float fontSize, Color colour)
    {
        var go = Ui(parent, name, at, at, Vector2.Zero, size);
        var text = go.AddComponent<UIText>();
        text.fontSize = fontSize;
        text.color = colour;
        return text;
    }
}
