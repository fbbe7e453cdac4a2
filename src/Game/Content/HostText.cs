// A text of the host layer in both interface languages, from the shipped text table; the stored "lang" picks one
// ("en" English, else Chinese).
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Content;

public sealed record HostText(string Key)
{
    public string zh => TextTable.Shipped.Get(Key, LocalizationManager.chinese) ?? Key;
    public string en => TextTable.Shipped.Get(Key, LocalizationManager.english) ?? Key;

    public string In(ISettingsStore store) => store.GetString(SettingsKeys.Lang, SettingsKeys.LangDefault) == "en" ? en : zh;

    public static readonly HostText QuitQuestion = new("host.quit");
    public static readonly HostText ClearQuestion = new("host.clear");
    public static readonly HostText Yes = new("host.yes");
    public static readonly HostText No = new("host.no");
    public static readonly HostText VideoTitle = new("host.video.title");
    public static readonly HostText VideoHint = new("host.video.hint");
    public static readonly HostText ConsentQuestion = new("host.consent");
    public static readonly HostText Accept = new("host.accept");
    public static readonly HostText Refuse = new("host.refuse");
    public static readonly HostText Privacy = new("host.privacy");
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
