// A publisher button: it hides or shows itself by the host's channel when it starts, and forwards its click to
// the host bridge.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Platform;

public sealed class ButtonMgr : Component
{
    public new BTN name;
    public UIButton? btn;

    protected override void Awake() => btn = GetComponent<UIButton>();

    protected override void Start()
    {
        btn?.AddListener(OnClick);
        gameObject.SetActive(false);
        var bridge = Constant.For(Runtime);
        if (bridge is null) return;
        string channel = bridge.getChannel();
        bool shown = Shown(name, channel, bridge.getReward());
        if (shown && name == BTN.AGE && GetComponent<UIImage>() is { } image) image.sprite = HostSprites.Age(bridge.getAge());
        gameObject.SetActive(shown);
    }

    /// Whether a button of this kind shows on this channel.
    public static bool Shown(BTN kind, string channel, bool rewardAvailable) => kind switch
    {
        BTN.REWARD => rewardAvailable,
        BTN.MOREGAME => channel == "oppo",
        BTN.YINSI => channel is not ("none" or "overseas"),
        BTN.KEFU => channel is "oppo" or "vivo" or "hwedu",
        BTN.EXIT => true,
        BTN.AGE => channel != "overseas",
        BTN.LANG => channel == "hw",
        _ => false,
    };

    void OnClick()
    {
        var bridge = Constant.For(Runtime);
        switch (name)
        {
            case BTN.MOREGAME: bridge?.moreGame(); break;
            case BTN.YINSI: bridge?.clickYS(); break;
            case BTN.KEFU: bridge?.clickKF(); break;
            case BTN.EXIT: bridge?.exit(); break;
        }
    }

    /// The reward button's action: a video whose reward only says so.
    public void clickReward() => Constant.For(Runtime)?.openVideo(() => Debug.Info("激励回调成功"));

    /// The language button's action: English after Chinese, Chinese after anything else; every label follows.
    public void changeLang() => LocalizationManager.GetInstance(Runtime).SwitchLanguage();
}
