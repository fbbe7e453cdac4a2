// The loading screen: a press on its start panel loads the next scene in the background while the bar fills;
// the bar shows the smaller of the load's progress and the seconds gone, so it takes at least a second.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class ClickToLoad : Component
{
    public string sceneName = "";
    public GameObject? startView;
    public GameObject? loadView;
    public LoadingBar? slider;

    AsyncOperation? operation;
    float timer;   // seconds, unscaled
    float lastTime;
    bool loading;

    /// The engine reports this progress when a held-back load is ready.
    public const float ReadyProgress = 0.9f;

    protected override void Update()
    {
        if (!loading && Input.GetMouseButtonDown(0) && FindObjectOfType<EventSystem>() is { } events
            && events.RaycastTopmost(Input.mousePosition) is { } hit && hit.gameObject.name == ObjectNames.StartView)
        {
            loading = true;
            startView?.SetActive(false);
            loadView?.SetActive(true);
            return;
        }
        if (loading) Resume();
    }

    /// One resumption of the loading routine; the first one starts the load.
    void Resume()
    {
        if (operation is null)
        {
            if (!SceneManager.HasScene(sceneName))
            {
                Debug.Error($"{this}: no scene named '{sceneName}' to load");
                loading = false;
                return;
            }
            operation = SceneManager.LoadSceneAsync(sceneName);
            operation.allowSceneActivation = false;
            timer = 0;
            lastTime = Time.unscaledTime;
            return;
        }
        float now = Time.unscaledTime;
        timer += now - lastTime;
        lastTime = now;
        float shown = Shown(operation.progress, timer);
        slider?.Show(shown);
        if (shown >= 1)
        {
            operation.allowSceneActivation = true;
            loading = false;
        }
    }

    /// What the bar shows for a load progress and the seconds since the load began.
    public static float Shown(float progress, float seconds) => MathF.Min(Math.Clamp(progress / ReadyProgress, 0, 1), seconds);
}
