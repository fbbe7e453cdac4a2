// The publisher buttons for a menu canvas: reward video, more games, privacy, customer service, exit, age rating
// and language, a column of round icons in the canvas's top-right corner. Each shows or hides itself by the host's
// channel when it starts; with the desktop's channel the privacy, exit, age and language buttons show.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Platform;

namespace Limbclash.Content;

public static class PublisherButtons
{
    /// Units: pixels.
    public const float Size = 76f, Gap = 14f, Margin = 24f;

    static readonly Color Back = new(0.1f, 0.11f, 0.15f, 0.85f);
    static readonly Color Glyph = Color.white;

    /// The kinds built, top to bottom.
    public static readonly BTN[] Kinds = { BTN.EXIT, BTN.YINSI, BTN.LANG, BTN.AGE, BTN.REWARD, BTN.MOREGAME, BTN.KEFU };

    public static ButtonMgr[] Build(GameObject canvas)
    {
        var buttons = new ButtonMgr[Kinds.Length];
        for (int i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            var go = new GameObject($"Publisher {kind}").Under(canvas);
            var rt = go.AddComponent<RectTransform>();
            rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.One;
            rt.anchoredPosition = new Vector2(-Margin, -Margin - i * (Size + Gap));
            rt.sizeDelta = new Vector2(Size, Size);
            go.AddComponent<UIImage>().sprite = Icon(kind);
            // The privacy button's word follows the interface's language.
            if (kind == BTN.YINSI)
            {
                var variants = go.AddComponent<Menus.LanguageSprite>();
                variants.chinese = PrivacyIcon(HostText.Privacy.zh, ChineseGlyphSize);
                variants.english = PrivacyIcon(HostText.Privacy.en, EnglishGlyphSize);
            }
            var click = go.AddComponent<UIButton>();
            var manager = go.AddComponent<ButtonMgr>();
            manager.name = kind;
            // The actions a scene editor binds to these two.
            if (kind == BTN.REWARD) click.AddListener(manager.clickReward);
            if (kind == BTN.LANG) click.AddListener(manager.changeLang);
            buttons[i] = manager;
        }
        return buttons;
    }

    /// A round plate with the function's glyph; the age button's plate is replaced by its badge when it starts.
    static Sprite Icon(BTN kind)
    {
        var plate = new SpritePart(new CircleShape(1f), Back);
        return kind switch
        {
            BTN.REWARD => new Sprite("reward button", plate,
                new SpritePart(new PolygonShape(new[] { new Vector2(-0.3f, -0.45f), new Vector2(0.5f, 0), new Vector2(-0.3f, 0.45f) }), Glyph)),
            BTN.MOREGAME => new Sprite("more games button", plate,
                Square(-0.25f, 0.25f), Square(0.25f, 0.25f), Square(-0.25f, -0.25f), Square(0.25f, -0.25f)),
            BTN.YINSI => PrivacyIcon(HostText.Privacy.zh, ChineseGlyphSize),
            BTN.KEFU => new Sprite("customer service button", plate, new SpritePart(new TextShape("?", 1f), Glyph)),
            BTN.EXIT => new Sprite("exit button", plate, new SpritePart(new TextShape("×", 1.1f), Glyph)),
            BTN.LANG => new Sprite("language button", plate, new SpritePart(new TextShape("中/En", 0.5f), Glyph)),
            _ => new Sprite($"{kind} button", plate),
        };
    }

    /// The privacy word's height on its plate: two characters, or the seven letters of the English word.
    /// Units: the plate's radius.
    const float ChineseGlyphSize = 0.55f, EnglishGlyphSize = 0.46f;

    static Sprite PrivacyIcon(string word, float size) =>
        new("privacy button", new SpritePart(new CircleShape(1f), Back), new SpritePart(new TextShape(word, size), Glyph));

    static SpritePart Square(float x, float y) => new(new BoxShape(new Vector2(0.36f, 0.36f), 0.06f, new Vector2(x, y)), Glyph);
}
