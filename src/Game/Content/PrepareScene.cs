// The loading screen "Prepare": a start panel named "StartView" that a press turns into a loading bar while the
// menu loads behind it; the bar takes at least a second however fast the load.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Menus;

namespace Limbclash.Content;

/// <summary>
/// Builds the loading screen's object tree in code and hands its behaviour over to components.
/// Build first makes the game state object, the camera and the event system, then a canvas with two
/// full-size pages that share the same area. It ends by giving ClickToLoad direct references to
/// both pages and the bar, so that component needs no lookup by name. Rect makes the pages and the
/// bar's parts, and Label makes the texts.
/// </summary>
public static class PrepareScene
{
    public const string Name = ObjectNames.PrepareScene;
    public const string LoadViewName = "LoadView", BarName = "Loading bar", FillName = "Loading fill";

    /// The bar's size. Units: pixels.
    public static readonly Vector2 BarSize = new(640, 36);

    static readonly Color Page = new(0.13f, 0.16f, 0.26f), Track = new(1, 1, 1, 0.2f), Fill = new(0.3f, 0.8f, 0.4f);

    /// <summary>
    /// Only stores Build as a delegate; no object is created until it is called with a scene.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene s)
    {
        GameStateObject.Build(s);
        var cam = s.Create(ObjectNames.MainCamera);
        cam.tag = Tags.MainCamera;
        cam.AddComponent<Camera>().backgroundColor = Page;
        s.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = s.Create("Loading canvas");
        canvas.AddComponent<Canvas>();

        var start = Rect(canvas, ObjectNames.StartView, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        start.AddComponent<UIImage>().color = Page;
        Label(start, "menu.title", new Vector2(0.5f, 0.62f), 96);
        Label(start, "menu.tap", new Vector2(0.5f, 0.38f), 40);

        var load = Rect(canvas, LoadViewName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        load.AddComponent<UIImage>().color = Page;
        // Both anchors are the same point, so sizeDelta is the bar's whole size, 640 by 36.
        var bar = Rect(load, BarName, new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.4f), Vector2.Zero, BarSize);
        var track = bar.AddComponent<UIImage>();
        track.color = Track;
        track.shape = UIShape.RoundedRectangle;
        // Starts with no width: the anchors' x and the size's x are 0, while the anchors' y runs
        // from 0 to 1 and spans the bar's height.
        var fill = Rect(bar, FillName, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        // With the pivot on the left edge, a wider fill extends to the right only.
        fill.GetComponent<RectTransform>()!.pivot = new Vector2(0, 0.5f);
        var fillImage = fill.AddComponent<UIImage>();
        fillImage.color = Fill;
        fillImage.shape = UIShape.RoundedRectangle;
        var slider = bar.AddComponent<LoadingBar>();
        slider.fill = fill.GetComponent<RectTransform>();
        Label(load, "menu.loading", new Vector2(0.5f, 0.55f), 44);
        // Both pages cover the canvas, so this one stays inactive to leave the start page in view.
        load.SetActive(false);

        var loader = s.Create("ClickToLoad").AddComponent<ClickToLoad>();
        loader.sceneName = MenuScene.Name;
        loader.startView = start;
        loader.loadView = load;
        loader.slider = slider;
    }

    /// <summary>
    /// Size is added to the span between the anchors: zero size with anchors (0,0) and (1,1) fills
    /// the parent.
    /// </summary>
    static GameObject Rect(GameObject parent, string name, Vector2 min, Vector2 max, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name).Under(parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    static void Label(GameObject parent, string key, Vector2 at, float size)
    {
        var text = GameStateObject.Text(parent, key, at, new Vector2(1000, size * 1.5f), size, Color.white);
        // The texts are the table's: they follow the language, and the press goes through to the page below.
        text.gameObject.AddComponent<LocalizationText>().key = key;
    }
}
