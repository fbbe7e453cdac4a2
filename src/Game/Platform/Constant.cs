// The bridge to the host application. On the desktop it stays in test mode: every query is answered from the
// host-settings table, the publisher pages open in the desktop's browser, the exit asks first in the window, and a
// rewarded video is the stand-in card, whose end is the only thing that grants the reward.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class Constant : Component
{
    public static Constant? instance;
    public bool isTest = true;
    public int nStatus;
    public bool bAdProj = true;
    public bool bReward = true;
    public int nPlan;
    public string sChannel = "xiaomi";
    public int nAge = 8;
    public List<Action>? rewardEvent;

    /// Opens the publisher pages; a test gives its own.
    public UrlOpener? pages;

    GameRuntime? runtime;   // the game this copy lives in: an instance left by another, finished game is replaced

    protected override void Awake()
    {
        Debug.Info("Constant Start");
        runtime = Runtime;
        if (instance is null || instance.runtime != runtime) instance = this;
        rewardEvent ??= new List<Action>();
        pages ??= UrlOpener.ForPlatform();
        if (!isTest) return;
        // The desktop's host is the table: its answers stand in the cache, so the query lines log what is used.
        nStatus = HostSettings.Status;
        bAdProj = HostSettings.AdProj;
        bReward = HostSettings.Reward;
        nPlan = HostSettings.Plan;
        sChannel = HostSettings.Channel;
        nAge = HostSettings.Age;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// The bridge of this game, or null.
    public static Constant? For(GameRuntime runtime) => instance is { } i && i.runtime == runtime ? i : null;

    // ---- queries ----
    public int getStatus()
    {
        Debug.Info("getStatus" + nStatus);
        return isTest ? HostSettings.Status : nStatus;
    }

    public bool getAdProj()
    {
        Debug.Info("getAdProj" + bAdProj);
        return isTest ? HostSettings.AdProj : bAdProj;
    }

    public bool getReward()
    {
        Debug.Info("getReward：" + bReward);
        return isTest ? HostSettings.Reward : bReward;
    }

    public string getChannel()
    {
        Debug.Info("getChannel：" + sChannel);
        return isTest ? HostSettings.Channel : sChannel;
    }

    public string getRuanZhu()
    {
        Debug.Info("getRuanZhu");
        return HostSettings.RightsHolder;
    }

    public int getAge()
    {
        Debug.Info("getAge：" + nAge);
        return isTest ? HostSettings.Age : nAge;
    }

    public int getPlan()
    {
        Debug.Info("getPlan" + nPlan);
        return isTest ? HostSettings.Plan : nPlan;
    }

    // ---- commands ----
    /// Asks in the window whether to quit; a yes closes it.
    public void exit()
    {
        var dialog = Overlay<ConfirmDialog>();
        if (dialog is null)
        {
            Quit();
            return;
        }
        dialog.Ask(HostText.QuitQuestion, Quit);
    }

    void Quit()
    {
        Debug.Info("exit");
        if (Runtime.host is IQuitHost host) host.RequestQuit();
    }

    public void moreGame()
    {
        Debug.Info("moreGame");
        pages?.Open(HostSettings.MoreGamesUrl, Debug);
    }

    public void clickYS()
    {
        Debug.Info("clickYS");
        pages?.Open(HostSettings.PrivacyUrl, Debug);
    }

    /// The customer-service dialog of a phone host is, on the desktop, the support page.
    public void clickKF()
    {
        Debug.Info("clickKF");
        pages?.Open(HostSettings.CustomerServiceUrl, Debug);
    }

    public void changeState(int state) => Debug.Info("changeState" + state);

    public void showTip(string text) { }

    public void wuchu() { }

    public void openNativeIcon() { }

    public void closeNativeIcon() { }

    /// Registers `action` as the one pending reward and opens the stand-in; only its end runs the reward.
    public void openVideo(Action action)
    {
        Debug.Info("openVideo");
        rewardEvent ??= new List<Action>();
        rewardEvent.Clear();
        rewardEvent.Add(action);
        if (Overlay<RewardVideo>() is { } video) video.Show();
        else Debug.Error("openVideo: no video card in this game; the reward is not granted");
    }

    /// Runs the registered reward: what the host's "RewardSuccess" does.
    internal void RunRewardEvent()
    {
        if (rewardEvent is null) return;
        foreach (var action in rewardEvent.ToArray()) action();
    }

    /// The host overlay's parts live beside the bridge, inactive until used.
    T? Overlay<T>() where T : Component => transform.parent?.gameObject.GetComponentInChildren<T>(includeInactive: true)
                                             ?? gameObject.GetComponentInChildren<T>(includeInactive: true);
}
