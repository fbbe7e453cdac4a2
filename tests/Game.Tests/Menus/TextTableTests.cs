// The text table and the interface language: records and lookups, a broken table falling back to the shipped one,
// missing keys, labels and pictures following a switch within a frame, the switch surviving a restart, the menu's
// fixed labels in both languages, and every text drawable with the shipped font.
using System.Buffers.Binary;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;
using Limbclash.Platform;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// The tests that need a running game get a headless host from Start, reach the table through
/// LocalizationManager.GetInstance and then run frames, because labels and pictures take up a new
/// language when a frame runs, not inside setLang. The parser and font tests need no host. xUnit
/// runs the tests of one collection one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public class TextTableTests
{
    /// <summary>
    /// Loads one scene and runs one frame before returning, so components added by `more` have
    /// already had a frame when the test looks at them. Two calls given the same store act as a
    /// restart: the settings carry over, the host does not.
    /// </summary>
    static HeadlessHost Start(ISettingsStore store, string scene = "start", Action<Scene>? more = null)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = 1, Settings = store, Scenes = GameScenes.All, Sounds = SoundRecipes.All, ThrowOnCallbackError = true,
        });
        host.Runtime.scenes.LoadNow(new SceneDefinition(scene, s =>
        {
            // The system language does not decide the interface language: with it set to "en" and
            // nothing stored, the tests below still start in "zh".
            GameStateObject.Build(s).systemLanguage = "en";
            more?.Invoke(s);
        }));
        host.Run(1);
        return host;
    }

    [Theory]
    [InlineData("k=c=e", "zh", "c")]
    [InlineData("k=c=e", "en", "e")]
    [InlineData("k=c=e", "", "e")]            // any code but "zh" reads English
    [InlineData("k=c=e", "fr", "e")]
    [InlineData("k=c=e=extra", "en", "e")]    // fields after the third are ignored
    [InlineData("a=1=2\r\nk=c=e\r\n", "en", "e")]   // a table saved with carriage returns
    [InlineData("# comment\n\nk=c=e\n", "zh", "c")]
    [InlineData("k=c=", "en", "")]            // an empty English text is a text
    public void A_record_gives_its_Chinese_text_for_zh_and_its_English_text_otherwise(string table, string language, string expected)
    {
        var parsed = TextTable.Parse(table, out var error);
        Assert.Null(error);
        Assert.Equal(expected, parsed!.Get("k", language));
        // An unknown key gives null, which keeps it apart from a key whose text is empty, as in
        // the "k=c=" case.
        Assert.Null(parsed.Get("missing", language));
    }

    [Theory]
    [InlineData("k=c", "1 field")]
    [InlineData("a=1=2\nk=c=e\na=3=4", "repeats")]
    [InlineData("=c=e", "empty key")]
    public void A_broken_table_is_refused_with_its_line(string table, string reason)
    {
        // One bad record refuses the whole table: in the repeated-key case the first two lines are
        // sound, yet the result is null.
        Assert.Null(TextTable.Parse(table, out var error));
        Assert.Contains("line", error);
        // Only the last word of the reason is looked for, so "1 field" checks for "field" and
        // "empty key" for "key".
        Assert.Contains(reason.Split(' ')[^1], error);
    }

    [Fact]
    public void The_shipped_table_is_whole_and_the_file_beside_the_program_matches_it()
    {
        var shipped = TextTable.Shipped;
        Assert.NotEmpty(shipped.Keys);
        // Stricter than the parser, which accepts an empty text: here neither language may be
        // blank. The key is passed as the message so that a failure names it.
        Assert.All(shipped.Keys, k => Assert.False(string.IsNullOrWhiteSpace(shipped.Chinese[k]) || string.IsNullOrWhiteSpace(shipped.English[k]), k));
        // The keys must agree in order as well as in content. The texts themselves are not
        // compared.
        var file = TextTable.Parse(File.ReadAllText(TextTable.FilePath), out _)!;
        Assert.Equal(shipped.Keys.ToArray(), file.Keys.ToArray());
        // Every host text is a key of the table.
        foreach (var text in (HostText[])[HostText.QuitQuestion, HostText.ClearQuestion, HostText.Yes, HostText.No, HostText.VideoTitle,
                                     HostText.VideoHint, HostText.ConsentQuestion, HostText.Accept, HostText.Refuse, HostText.Privacy,
                                     HostText.NoticeTitle, .. HostText.NoticeLines])
            Assert.Contains(text.Key, shipped.Keys);
    }

    [Fact]
    public void A_broken_table_file_logs_one_error_and_the_shipped_texts_are_used()
    {
        var host = Start(new MemorySettingsStore());
        var table = LocalizationManager.Create(host.Runtime, "menu.go=开始\nbroken");
        // Both lines are short of three fields, yet the log holds one error for the table, not one
        // for each line.
        Assert.Single(host.Runtime.log.Lines, l => l.Level == LogLevel.Error);
        // Needed because an empty store starts the table in Chinese, and the next check reads the
        // English text.
        table.setLang("en");
        Assert.Equal(TextTable.Shipped.English["menu.go"], table.Text("menu.go"));
        Assert.Same(table, LocalizationManager.GetInstance(host.Runtime));
    }

    [Fact]
    public void A_missing_key_shows_the_key_itself_on_every_frame_and_is_said_once()
    {
        TextMesh label = null!;
        var host = Start(new MemorySettingsStore(), more: s =>
        {
            var go = s.Create("label");
            label = go.AddComponent<TextMesh>();
            go.AddComponent<LocalizationText>().key = "no.such.key";
        });
        // GetValue answers null for the missing key, while the label component turns that into the
        // key itself.
        Assert.Null(LocalizationManager.GetInstance(host.Runtime).GetValue("no.such.key"));
        // Overwriting the text shows that the component writes it again in later frames; a label
        // set only once would keep "something else".
        label.text = "something else";
        host.Run(5);
        Assert.Equal("no.such.key", label.text);
        // This counts the direct lookup above together with those of the label over six frames,
        // one in Start and five here.
        Assert.Single(host.Runtime.log.Lines, l => l.Message.Contains("no.such.key"));
    }

    [Fact]
    public void Labels_and_pictures_follow_a_language_change_within_one_frame()
    {
        var store = new MemorySettingsStore();
        // Stored before the host starts, so the first frame already shows English instead of the
        // channel's language.
        store.SetString(SettingsKeys.Lang, "en");
        UIText label = null!;
        SpriteRenderer picture = null!;
        UIImage button = null!;
        Sprite zh = Sprite.Of("zh", new CircleShape(1)), en = Sprite.Of("en", new CircleShape(1));
        var host = Start(store, more: s =>
        {
            var text = s.Create("label");
            label = text.AddComponent<UIText>();
            text.AddComponent<LocalizationText>().key = "menu.go";
            var image = s.Create("picture");
            picture = image.AddComponent<SpriteRenderer>();
            var swap = image.AddComponent<LocalizationImage>();
            swap.zh = zh;
            swap.en = en;
            // A canvas image with a word in it, as the privacy button is.
            var icon = s.Create("icon");
            button = icon.AddComponent<UIImage>();
            var variants = icon.AddComponent<LanguageSprite>();
            variants.chinese = zh;
            variants.english = en;
        });
        Assert.Equal(("Go", en, en), (label.text, picture.sprite, button.sprite));

        var table = LocalizationManager.GetInstance(host.Runtime);
        table.setLang("zh");
        host.Run(1);
        Assert.Equal(("开始", zh, zh), (label.text, picture.sprite, button.sprite));
        // setLang also writes the code to the store, which is what lets a choice outlive the host.
        Assert.Equal("zh", store.GetString(SettingsKeys.Lang));

        // An unknown code reads English and leaves the picture alone.
        table.setLang("fr");
        host.Run(1);
        // The picture still shows the sprite of the previous step, "zh", although the label has
        // gone back to English. The button's sprite is not checked for an unknown code.
        Assert.Equal(("Go", zh), (label.text, picture.sprite));
    }

    [Theory]
    [InlineData("zh", "en", "zh")]
    [InlineData("en", "zh", "en")]
    [InlineData("fr", "zh", "en")]
    [InlineData("", "zh", "en")]
    public void The_language_switch_gives_English_after_Chinese_and_Chinese_after_anything_else(string from, string once, string twice)
    {
        var store = new MemorySettingsStore();
        store.SetString(SettingsKeys.Lang, from);
        var table = LocalizationManager.GetInstance(Start(store).Runtime);
        // From "fr" the first switch gives "zh" and the second "en": the starting code is not
        // returned to, since each switch looks only at the current language.
        table.SwitchLanguage();
        Assert.Equal((once, once), (table.language, store.GetString(SettingsKeys.Lang)));
        table.SwitchLanguage();
        Assert.Equal((twice, twice), (table.language, store.GetString(SettingsKeys.Lang)));
    }

    [Fact]
    public void The_first_language_comes_from_the_channel_and_a_switched_one_survives_a_restart()
    {
        var store = new MemorySettingsStore();
        var host = Start(store);
        var bridge = Constant.For(host.Runtime)!;
        // With an empty store the channel decides, so both fields are set before this test first
        // asks for the table.
        bridge.isTest = false;
        bridge.sChannel = "overseas";
        Assert.Equal("en", LocalizationManager.GetInstance(host.Runtime).language);

        var fresh = new MemorySettingsStore();
        var table = LocalizationManager.GetInstance(Start(fresh).Runtime);
        Assert.Equal("zh", table.language);    // the desktop's channel
        table.SwitchLanguage();

        // A new start passes through the notice, which keeps the player's choice.
        var restarted = Start(fresh, more: s => s.Create("notice").AddComponent<Health>().NextScene = "nowhere");
        // The store holds "en" while the channel would give "zh", so the check passes only if the
        // stored choice wins. The extra frames let the notice run before the language is read.
        restarted.Run(2);
        Assert.Equal("en", LocalizationManager.GetInstance(restarted.Runtime).language);
    }

    [Fact]
    public void The_language_button_switches_every_label()
    {
        ButtonMgr[] buttons = null!;
        UIText label = null!;
        var store = new MemorySettingsStore();
        var host = Start(store, more: s =>
        {
            var canvas = s.Create("Menu canvas");
            canvas.AddComponent<Canvas>();
            buttons = PublisherButtons.Build(canvas);
            var text = s.Create("label");
            label = text.AddComponent<UIText>();
            text.AddComponent<LocalizationText>().key = "menu.back";
        });
        host.Run(1);
        Assert.Equal("返回", label.text);
        // Single throws unless exactly one button has this name. The click changes the language,
        // and the frame after it brings the label up to date.
        buttons.Single(b => b.name == BTN.LANG).btn!.Click();
        host.Run(1);
        Assert.Equal("Back", label.text);
    }

    [Theory]
    [InlineData("zh", 20, false, "长矛", "电脑等级：3", "玩家2")]
    [InlineData("zh", 20, true, "长枪", "电脑等级：3", "玩家2")]
    [InlineData("en", 20, true, "Lance", "CPU level: 3", "Player 2")]
    [InlineData("en", 0, false, "Random", "CPU level: 3", "Player 2")]
    [InlineData("en", 32, false, "", "CPU level: 3", "Player 2")]
    public void The_menus_fixed_labels_are_the_given_Chinese_ones_and_the_rosters_names_in_English(
        string language, int weapon, bool red, string name, string level, string player)
    {
        var table = LocalizationManager.GetInstance(Start(new MemorySettingsStore()).Runtime);
        table.setLang(language);
        // Weapon 20 has a separate Chinese name for each side, 长矛 for blue and 长枪 for red. Number
        // 0 reads "Random", and 32 gives an empty name instead of throwing.
        Assert.Equal((name, level, player), (table.WeaponName(weapon, red), table.LevelLabel(3), table.PlayerTwoLabel));
    }

    [Fact]
    public void Every_text_of_the_interface_has_its_glyphs_in_the_shipped_font()
    {
        var texts = new List<string>();
        var shipped = TextTable.Shipped;
        foreach (var key in shipped.Keys) texts.AddRange(new[] { shipped.Chinese[key], shipped.English[key] });
        foreach (var e in WeaponRoster.Entries) texts.AddRange(new[] { e.MenuTextBlue, e.MenuTextRed, e.Weapon });
        texts.AddRange(new[] { HostText.AgencyPrefix, LocalizationManager.LevelLabelChinese, LocalizationManager.PlayerTwoChinese });

        var fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var glyphs = FontCodepoints(File.ReadAllBytes(Path.Combine(fonts, "limbclash-ui.ttf")));
        var listed = File.ReadAllText(Path.Combine(fonts, "chars.txt")).EnumerateRunes().Select(r => r.Value).ToHashSet();
        // Runes are used so that a character stored as a surrogate pair counts as one codepoint.
        // Each needs a glyph, and those above 0x7E must also be listed in chars.txt: "A" (0x41)
        // needs only the glyph, 开 (0x5F00) needs both.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Distinct()
                           .Where(c => !glyphs.Contains(c) || (c > 0x7E && !listed.Contains(c)))
                           .Select(c => char.ConvertFromUtf32(c)).ToArray();
        Assert.True(missing.Length == 0, "not in the font or its list (add to chars.txt, run build-subset.sh): " + string.Concat(missing));
    }

    /// The codepoints a TrueType font maps to glyphs, from its character map (formats 4 and 12).
    static HashSet<int> FontCodepoints(byte[] font)
    {
        // TrueType stores its numbers big-endian. Positions count from the start of the font, and
        // one past its end throws.
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
        int cmap = -1;
        // The table directory starts at byte 12 with 16 bytes a record: the tag comes first and
        // the table's offset 8 bytes in.
        for (int i = 0, tables = U16(4); i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == "cmap") cmap = (int)U32(12 + 16 * i + 8);
        Assert.True(cmap >= 0, "the font has no character map");
        var found = new HashSet<int>();
        for (int i = 0, subtables = U16(cmap + 2); i < subtables; i++)
        {
            // Subtable records take 8 bytes, and their offsets count from the start of the
            // character map, not of the font. Codepoints from all subtables read go into one set;
            // formats other than 4 and 12 add nothing.
            int at = cmap + (int)U32(cmap + 4 + 8 * i + 4);
            switch (U16(at))
            {
                case 4:
                    int segments = U16(at + 6) / 2;
                    // Four parallel arrays follow the header, with a 2-byte pad after the end
                    // codes. With 3 segments they begin at 14, 22, 28 and 34 bytes into the
                    // subtable.
                    int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
                    for (int s = 0; s < segments; s++)
                    {
                        int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = (short)U16(deltas + 2 * s), offset = U16(offsets + 2 * s);
                        // 0xFFFF is left out because it only marks the closing segment.
                        for (int c = start; c <= end && c != 0xFFFF; c++)
                        {
                            // With no offset the glyph is the codepoint plus the delta, modulo
                            // 65536: 61440 + 5000 wraps to 904. Otherwise the offset counts in
                            // bytes from its own place in the array and leads to a glyph entry.
                            int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + offset + 2 * (c - start));
                            // A zero entry means no glyph, so the delta must not be added to it,
                            // or a missing character would pass as present.
                            if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                            if (glyph != 0) found.Add(c);
                        }
                    }
                    break;
                case 12:
                    // Groups take 12 bytes each after a 16-byte header: first codepoint, last
                    // codepoint, first glyph. The glyph is not read, so every codepoint in the
                    // range counts as mapped.
                    for (uint g = 0, groups = U32(at + 12); g < groups; g++)
                    {
                        int group = at + 16 + (int)g * 12;
                        for (uint c = U32(group); c <= U32(group + 4); c++) found.Add((int)c);
                    }
                    break;
            }
        }
        return found;
    }
}
