// The start-up notice scene "health": the game state with the host layer (this is the first scene of every start),
// a plain light page, and the notice panel with the healthy-play advice and the rights holder's line, which the
// notice component shows for a few seconds before it hands over to the next scene.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Menus;
using Limbclash.Platform;

namespace Limbclash.Content;

public static class HealthScene
{
    public const string Name = Health.SceneName;
    public const string PanelName = "Notice";

    static readonly Color Page = new(0.96f, 0.96f, 0.94f);
    static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    static readonly Color Soft = new(0.38f, 0.38f, 0.42f);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene s)
    {
        GameStateObject.Build(s);
        var cam = s.Create(ObjectNames.MainCamera);
        cam.tag = Tags.MainCamera;
        cam.AddComponent<Camera>();
        s.Create("EventSystem").AddComponent<EventSystem>();

        var canvas = s.Create("Notice canvas");
        canvas.AddComponent<Canvas>();
        var page = new GameObject("Notice page").Under(canvas);
        var rt = page.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        page.AddComponent<UIImage>().color = Page;

        var panel = new GameObject(PanelName).Under(canvas);
        var prt = panel.AddComponent<RectTransform>();
        prt.anchorMin = Vector2.Zero;
        prt.anchorMax = Vector2.One;
        prt.sizeDelta = Vector2.Zero;
        // The advice follows the interface's language; the rights holder's line below is the notice's own words.
        GameStateObject.Text(panel, "Notice title", new Vector2(0.5f, 0.76f), new Vector2(800, 80), 52, Ink)
            .gameObject.AddComponent<LocalizationText>().key = HostText.NoticeTitle.Key;
        for (int i = 0; i < HostText.NoticeLines.Length; i++)
            GameStateObject.Text(panel, $"Notice line {i + 1}", new Vector2(0.5f, 0.62f - i * 0.08f), new Vector2(900, 50), 36, Ink)
                .gameObject.AddComponent<LocalizationText>().key = HostText.NoticeLines[i].Key;
        GameStateObject.Text(panel, ObjectNames.Agency, new Vector2(0.5f, 0.18f), new Vector2(900, 40), 26, Soft);
        // Hidden until the notice component decides, by channel, to show it.
        panel.SetActive(false);

        var notice = s.Create("Health").AddComponent<Health>();
        notice.health = panel;
        notice.NextScene = HostSettings.NoticeNextScene;
    }
}
