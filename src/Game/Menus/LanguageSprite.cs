// A picture drawn with words in it: it shows its Chinese or English variant by the interface's language, when it
// is created and on any frame the language has changed.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LanguageSprite : Component
{
    public Sprite? chinese;
    public Sprite? english;

    SpriteRenderer? sprite;
    LocalizationManager? table;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        table = LocalizationManager.GetInstance(Runtime);
        Update();
    }

    protected override void Update()
    {
        if (sprite is null || table is null) return;
        var wanted = table.IsEnglish ? english : chinese;
        if (wanted != null && sprite.sprite != wanted) sprite.sprite = wanted;
    }
}
