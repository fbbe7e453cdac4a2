// The interface's language and its text table, one per game, made on first use. The menu's API:
//   LocalizationManager.GetInstance(runtime)   the table of this game (made on the first call)
//   .Text(key)                                 the text in the current language; a missing key shows the key itself
//   .GetValue(key)                             the same, or null when the key is missing
//   .WeaponName(index, red), .LevelLabel(level), .PlayerTwoLabel   the menu's fixed labels in the current language
//   .setLang(code), .SwitchLanguage()          change the language (and the stored "lang")
// Labels follow a change by themselves through LocalizationText and LocalizationImage.
using System.Globalization;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Platform;
using Limbclash.Weapons;

namespace Limbclash.Menus;

public sealed class LocalizationManager
{
    /// The single table, made on first use; a table left by another, finished game is replaced.
    public static LocalizationManager? instance;

    public const string chinese = "zh";
    public const string english = "en";

    /// The current language code.
    public string language = chinese;
    /// Key → Chinese text.
    public Dictionary<string, string> dic1 = new(StringComparer.Ordinal);
    /// Key → English text.
    public Dictionary<string, string> dic2 = new(StringComparer.Ordinal);

    /// The menu's computer-level and second-player labels in Chinese, as the menu has always shown them.
    public const string LevelLabelChinese = "电脑等级：", PlayerTwoChinese = "玩家2";

    readonly GameRuntime runtime;
    readonly HashSet<string> missingReported = new(StringComparer.Ordinal);

    LocalizationManager(GameRuntime runtime) => this.runtime = runtime;

    /// The table of this game, made on the first call from the text file beside the program.
    public static LocalizationManager GetInstance(GameRuntime runtime)
    {
        if (instance is { } i && i.runtime == runtime) return i;
        string? text;
        try
        {
            text = File.ReadAllText(TextTable.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.log.Error($"text table {TextTable.FilePath} cannot be read ({e.Message}): the shipped texts are used");
            text = null;
        }
        return Create(runtime, text);
    }

    /// Makes the table of this game from `tableText` (null: the shipped table) and keeps it as the instance.
    public static LocalizationManager Create(GameRuntime runtime, string? tableText)
    {
        var m = new LocalizationManager(runtime);
        var table = TextTable.Shipped;
        if (tableText != null)
        {
            if (TextTable.Parse(tableText, out var error) is { } read) table = read;
            else runtime.log.Error($"text table {TextTable.ResourceName} is broken ({error}): the shipped texts are used");
        }
        foreach (var key in table.Keys)
        {
            m.dic1[key] = table.Chinese[key];
            m.dic2[key] = table.English[key];
        }
        instance = m;

        var store = runtime.settings;
        if (!store.HasKey(SettingsKeys.Lang))
        {
            string channel = Constant.For(runtime)?.getChannel() ?? HostSettings.Channel;
            store.SetString(SettingsKeys.Lang, channel == "overseas" ? english : chinese);
        }
        m.setLang(store.GetString(SettingsKeys.Lang, SettingsKeys.LangDefault));
        return m;
    }

    /// The language and the stored "lang" become `lan`.
    public void setLang(string lan)
    {
        language = lan;
        runtime.settings.SetString(SettingsKeys.Lang, lan);
    }

    /// The language switch: English after Chinese, Chinese after anything else.
    public void SwitchLanguage()
    {
        string now = runtime.settings.GetString(SettingsKeys.Lang, SettingsKeys.LangDefault);
        string next = now == chinese ? english : chinese;
        runtime.settings.SetString(SettingsKeys.Lang, next);
        setLang(next);
    }

    /// The text of `key` in the current language (Chinese only for "zh"), or null when the table lacks it.
    public string? GetValue(string key) => (language == chinese ? dic1 : dic2).TryGetValue(key, out var text) ? text : null;

    /// The text of `key`, or the key itself when the table lacks it (said once per key).
    public string Text(string key)
    {
        if (GetValue(key) is { } text) return text;
        if (missingReported.Add(key)) runtime.log.Info($"text table: no key '{key}'; the key is shown");
        return key;
    }

    public bool IsEnglish => language != chinese;

    /// A weapon's name in the menu: in Chinese the side's own name, in English the roster's. Empty for an index
    /// that names no weapon.
    public string WeaponName(int index, bool red)
    {
        if (index < 0 || index >= WeaponRoster.Entries.Length) return "";
        var e = WeaponRoster.Entries[index];
        if (!IsEnglish) return red ? e.MenuTextRed : e.MenuTextBlue;
        return char.ToUpper(e.Weapon[0], CultureInfo.InvariantCulture) + e.Weapon[1..];
    }

    /// The computer's label: "电脑等级：" or "CPU level: " followed by the level.
    public string LevelLabel(int level) =>
        (IsEnglish ? dic2.GetValueOrDefault("menu.level", "CPU level: ") : LevelLabelChinese) + level.ToString(CultureInfo.InvariantCulture);

    /// The second human's label.
    public string PlayerTwoLabel => IsEnglish ? dic2.GetValueOrDefault("menu.player2", "Player 2") : PlayerTwoChinese;
}
