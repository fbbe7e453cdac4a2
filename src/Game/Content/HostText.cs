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
    /// The start-up notice's heading and its advice, one line each.
    public static readonly HostText NoticeTitle = new("notice.title");
    public static readonly HostText[] NoticeLines = { new("notice.line1"), new("notice.line2"), new("notice.line3"), new("notice.line4") };
    public const string AgencyPrefix = "著作权人：";
}
