// Pictures with words in them: one sprite drawn per language from the text table, swapped by LocalizationImage
// when the language changes.
using Limbclash.Engine;
using Limbclash.Menus;

namespace Limbclash.Content;

public static class LocalizedSprites
{
    /// The text of `key` in `language` from the shipped table.
    public static string Text(string key, string language) => TextTable.Shipped.Get(key, language) ?? key;

    /// Gives `renderer` the Chinese picture and lets it follow the language: `draw` makes the picture of a language.
    public static void Follow(SpriteRenderer renderer, Func<string, Sprite> draw)
    {
        var swap = renderer.gameObject.AddComponent<LocalizationImage>();
        swap.zh = draw(LocalizationManager.chinese);
        swap.en = draw(LocalizationManager.english);
        renderer.sprite = swap.zh;
    }
}
