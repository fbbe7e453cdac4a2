// A text of the host layer in both interface languages; the stored "lang" picks one ("en" English, else Chinese).
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Content;

public sealed record HostText(string zh, string en)
{
    public string In(ISettingsStore store) => store.GetString(SettingsKeys.Lang, SettingsKeys.LangDefault) == "en" ? en : zh;

    public static readonly HostText QuitQuestion = new("退出游戏？", "Quit the game?");
    public static readonly HostText ClearQuestion = new("清除所有存档？", "Clear all saved data?");
    public static readonly HostText Yes = new("是", "Yes");
    public static readonly HostText No = new("否", "No");
    public static readonly HostText VideoTitle = new("奖励视频", "Reward video");
    public static readonly HostText VideoHint = new("看完即可获得奖励，提前关闭则没有奖励", "Watch to the end for the reward; closing early gives none");
    public static readonly HostText ConsentQuestion = new("是否允许个性化广告？", "Allow personalised ads?");
    public static readonly HostText Accept = new("接受", "Accept");
    public static readonly HostText Refuse = new("拒绝", "Refuse");
    public static readonly HostText Privacy = new("隐私", "Privacy");
    /// The start-up notice's advice, one line each.
    public static readonly string[] NoticeLines =
    {
        "抵制不良游戏，拒绝盗版游戏。",
        "注意自我保护，谨防受骗上当。",
        "适度游戏益脑，沉迷游戏伤身。",
        "合理安排时间，享受健康生活。",
    };
    public const string NoticeTitle = "健康游戏忠告";
    public const string AgencyPrefix = "著作权人：";
}
