// The ad component: one per process, kept across scene loads. No ad library is part of the game, so its ad calls
// do nothing; what it does is route a watched video's reward: the skin unlock in the menu, else the health bars'
// reward display.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class AdManager : Component
{
    static AdManager? instance;

    /// The surviving ad component of the running game, or null.
    public static AdManager? Instance => instance;

    public GameObject? GameState;
    public string appIdGlob = "";
    public string InterstitialId = "";
    public string RewardId = "";
    public bool InitMobilAd;

    GameRuntime? runtime;

    protected override void Awake()
    {
        runtime = Runtime;
        if (instance is null || instance.runtime != runtime)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (instance != this)
        {
            // An empty slot hands nothing over, so the survivor keeps what it had.
            if (GameState != null) instance.GameState = GameState;
            Destroy(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// The ad component of this game, or null.
    public static AdManager? For(GameRuntime runtime) => instance is { } i && i.runtime == runtime ? i : null;

    public void InitAd() { }
    public void RequestInterstitial() { }
    public void ShowVideo() { }
    public void ShowBanner() { }
    public void HandleOnAdLoaded() { }
    public void HandleOnAdClosed() { }

    /// Would ask the ad service for a video, personalised or not.
    public void RequestRewardBasedVideo() => _ = PlayerPrefs.GetInt(SettingsKeys.PersoAd, SettingsKeys.PersoAdDefault);

    public void HandleRewardBasedVideoClosed() => RequestRewardBasedVideo();

    /// The reward of a watched video: in the menu the skin unlock, elsewhere every health bar's reward display.
    public void ShowRewardVideo()
    {
        if (SceneManager.activeScene?.name == GameManager.MenuSceneName)
        {
            GameManager.For(Runtime)?.RewardUnlockSkin();
            return;
        }
        foreach (var bar in FindObjectsOfType<barre>(includeInactive: true)) bar.RewardDisplay = true;
    }
}
