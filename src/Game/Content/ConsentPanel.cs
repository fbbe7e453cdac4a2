// The consent question's sprites for the menu scene: the panel "Gdp" with its answers "AcceptGDPR" and
// "RefuseGDPR", and the title screen's "PrivacyButton" that opens it again. All start hidden: the game state shows
// the panel to a European player who has not answered, and the privacy button once they have. The menu's touch
// handling finds the answers and the button by name, through their tap-target colliders.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Menus;

namespace Limbclash.Content;

public static class ConsentPanel
{
    public const string AcceptName = "AcceptGDPR", RefuseName = "RefuseGDPR";
    /// Panel and button sizes. Units: world units.
    public static readonly Vector2 PanelSize = new(15f, 5.2f), AnswerSize = new(4.2f, 1.6f), PrivacySize = new(3.4f, 1.1f);

    static readonly Color Edge = new(1, 1, 1, 0.9f);
    static readonly Color Back = new(0.1f, 0.1f, 0.13f, 0.95f);
    static readonly Color AcceptColour = new(0.25f, 0.55f, 0.85f), RefuseColour = new(0.5f, 0.5f, 0.56f);
    /// The answers stand this far either side of the panel's centre, clear of the menu's middle column, so that a
    /// touch on an answer finds no mode button under it. Units: world units.
    const float AnswerX = 4.6f;
    /// The panel covers the screen it asks over. Sorting orders on the interface layer.
    const int PanelOrder = 40, AnswerOrder = 41;

    /// Builds the panel centred at `centre` and the privacy button at `privacyAt`, drawn in `language` ("en" or
    /// "zh") until they are created, then in the interface's language.
    public static (GameObject panel, GameObject privacy) Build(Scene s, Vector2 centre, Vector2 privacyAt, string language)
    {
        var panel = s.Create(ObjectNames.ConsentPanel).At(centre.X, centre.Y);
        Draw(panel, language, l => new Sprite("consent panel",
            new SpritePart(new BoxShape(PanelSize + new Vector2(0.2f, 0.2f), 0.7f), Edge),
            new SpritePart(new BoxShape(PanelSize, 0.6f), Back),
            new SpritePart(new TextShape(T(HostText.ConsentQuestion, l), 0.8f, new Vector2(0, 1.4f), PanelSize.X - 1f), Color.white)), PanelOrder);
        Button(panel, AcceptName, HostText.Accept, language, new Vector2(-AnswerX, -1.2f), AnswerSize, AcceptColour);
        Button(panel, RefuseName, HostText.Refuse, language, new Vector2(AnswerX, -1.2f), AnswerSize, RefuseColour);
        panel.SetActive(false);

        var privacy = s.Create(ObjectNames.PrivacyButton).At(privacyAt.X, privacyAt.Y);
        Draw(privacy, language, l => new Sprite("privacy button",
            new SpritePart(new BoxShape(PrivacySize, 0.4f), RefuseColour),
            new SpritePart(new TextShape(T(HostText.Privacy, l), 0.5f, default, PrivacySize.X - 0.4f), Color.white)), 0);
        Tap(privacy, PrivacySize);
        privacy.SetActive(false);
        return (panel, privacy);
    }

    static string T(HostText text, string language) => language == "en" ? text.en : text.zh;

    static void Button(GameObject panel, string name, HostText label, string language, Vector2 at, Vector2 size, Color colour)
    {
        var go = new GameObject(name).Under(panel).At(at.X, at.Y);
        Draw(go, language, l => new Sprite(name, new SpritePart(new BoxShape(size, 0.5f), colour),
            new SpritePart(new TextShape(T(label, l), 0.7f, default, size.X - 0.5f), Color.white)), AnswerOrder);
        Tap(go, size);
    }

    /// The sprite in `language`, with both variants kept so the picture follows the interface's language.
    static void Draw(GameObject go, string language, Func<string, Sprite> sprite, int order)
    {
        Draw(go, sprite(language), order);
        var variants = go.AddComponent<LanguageSprite>();
        variants.chinese = sprite("zh");
        variants.english = sprite("en");
    }

    // A tap target only: nothing bumps into it.
    static void Tap(GameObject go, Vector2 size)
    {
        go.layer = FightLayers.Buttons;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }

    static void Draw(GameObject go, Sprite sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = SortingLayers.UI;
        r.sortingOrder = order;
    }
}
