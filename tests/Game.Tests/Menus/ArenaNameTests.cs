// The arena card names its arena in the interface's language: the table holds every template's name in both,
// the English ones are the arenas' own, and the card follows a language switch within a frame.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Game.Tests;

/// <summary>
/// The first test reads only the text table and the arena list; the second runs the menu scene
/// without a window and reads the label on a real card. Both belong to the shared collection, so
/// xUnit does not run them in parallel with the other tests in it.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ArenaNameTests
{
    [Fact]
    public void Every_arena_has_a_Chinese_name_and_its_own_English_name_in_the_table()
    {
        var table = TextTable.Shipped;
        var chinese = new HashSet<string>();
        // Templates count from 1 to Count inclusive, and Names is indexed by that same number.
        for (int template = 1; template <= Content.Arenas.Count; template++)
        {
            var key = Content.Arenas.NameKey(template);
            Assert.True(table.Chinese.ContainsKey(key), $"no name for Map{template}");
            var zh = table.Chinese[key];
            // Runes rather than chars, so a character outside the basic plane counts once; the
            // bound rules out Latin letters, digits and spaces.
            Assert.True(zh.EnumerateRunes().All(r => r.Value > 0x2E80), $"Map{template}'s Chinese name '{zh}' is not all Chinese");
            Assert.True(chinese.Add(zh), $"two arenas are called '{zh}'");
            var own = Content.Arenas.Names[template];
            // Only the first letter is raised, so "spinning trampoline" would be expected as
            // "Spinning trampoline".
            Assert.Equal(char.ToUpperInvariant(own[0]) + own[1..], table.English[key]);
        }
    }

    /// <summary>
    /// Numbered cards show the index, two spaces and the name; 21 and -1 show the name alone.
    /// </summary>
    [Theory]
    [InlineData(0, "0  经典擂台", "0  Classic")]
    [InlineData(5, "5  易碎金字塔", "5  Breakable ziggurat")]
    [InlineData(24, "24  旋转蹦床", "24  Spinning trampoline")]
    [InlineData(21, "随机场地", "Random arena")]
    [InlineData(-1, "生存路线", "Survival course")]
    public void The_arena_card_names_its_arena_in_the_interfaces_language(int index, string chinese, string english)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = 1, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, ThrowOnCallbackError = true,
        });
        host.Runtime.scenes.LoadNow(MenuScene.Name);
        host.Run(1);
        var card = host.Runtime.FindObjectsOfType<map>(includeInactive: true).Single(m => m.MapNum == index).gameObject;
        // No mode button is tapped here, so the card and its parent are switched on by hand.
        card.transform.parent!.gameObject.SetActive(true);
        card.SetActive(true);
        var label = card.transform.Children.Select(c => c.gameObject).Single(o => o.name == "Arena number").GetComponent<TextMesh>()!;
        host.Run(1);
        Assert.Equal(chinese, label.text);
        Assert.True(label.maxWidth > 0, "a long name is drawn smaller to stay on its card");

        // The store began empty and the card read Chinese, so one switch leads to English.
        LocalizationManager.GetInstance(host.Runtime).SwitchLanguage();
        host.Run(1);
        Assert.Equal(english, label.text);
    }
}
