// The start-up notice: on channels that show it, the notice panel with the rights holder's line for a few
// seconds, then the next scene; on the others the next scene at once. It also sets the interface language the
// channel calls for, unless the player has chosen one.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class Health : Component
{
    public const string SceneName = "health";

    public GameObject? health;
    public string NextScene = "";

    protected override void Start()
    {
        var bridge = Constant.For(Runtime);
        string channel = bridge?.getChannel() ?? HostSettings.Channel;
        if (channel is "none" or "overseas" or "hwedu")
        {
            health?.SetActive(false);
            DownHealth();
        }
        else
        {
            health?.SetActive(true);
            if (Agency() is { } agency) agency.text = HostText.AgencyPrefix + (bridge?.getRuanZhu() ?? HostSettings.RightsHolder);
            Invoke(DownHealth, HostSettings.NoticeSeconds);
        }
        // Kept when the player has switched language: a start must not undo their choice.
        if (PlayerPrefs.GetString(SettingsKeys.Lang, SettingsKeys.LangDefault) == "")
            PlayerPrefs.SetString(SettingsKeys.Lang, channel == "overseas" ? "en" : "zh");
    }

    UIText? Agency()
    {
        if (health is null) return null;
        foreach (var text in health.GetComponentsInChildren<UIText>(includeInactive: true))
            if (text.gameObject.name == ObjectNames.Agency) return text;
        return null;
    }

    public void DownHealth()
    {
        if (SceneManager.HasScene(NextScene)) SceneManager.LoadScene(NextScene);
        else Debug.Error($"{this}: no scene named '{NextScene}' to go on to; the notice stays");
    }

    /// The start-up rule: once the first scene has loaded, the notice comes first.
    public static void Initialize(GameRuntime runtime)
    {
        if (runtime.scenes.activeScene?.name != SceneName && runtime.scenes.HasScene(SceneName)) runtime.scenes.LoadScene(SceneName);
    }
}
