// A picture drawn with words in it: it shows its Chinese or English variant by the interface's language, when it
// is created and on any frame the language has changed. It sets the object's sprite renderer or, on a canvas, its
// image.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LanguageSprite : Component
{
    public Sprite? chinese;
    public Sprite? english;

    SpriteRenderer? sprite;
    UIImage? image;
    LocalizationManager? table;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        image = GetComponent<UIImage>();
        table = LocalizationManager.GetInstance(Runtime);
        Update();
    }

    protected override void Update()
    {
        if (table is null) return;
        var wanted = table.IsEnglish ? english : chinese;
        if (wanted is null) return;
        if (sprite != null && sprite.sprite != wanted) sprite.sprite = wanted;
        if (image != null && image.sprite != wanted) image.sprite = wanted;
    }
}
