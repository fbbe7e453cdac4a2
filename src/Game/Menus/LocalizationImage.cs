// A picture with one sprite per language: it shows the current language's sprite, checked on every frame. A code
// other than "zh" or "en" leaves the picture as it is.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LocalizationImage : Component
{
    /// The language code the picture shows now (not a table key).
    public string key = "";
    public Sprite? zh;
    public Sprite? en;

    LocalizationManager? table;

    protected override void Awake()
    {
        table = LocalizationManager.GetInstance(Runtime);
        Show();
    }

    protected override void Update()
    {
        if (table != null && key != table.language) Show();
    }

    void Show()
    {
        if (table is null) return;
        key = table.language;
        var sprite = key switch
        {
            LocalizationManager.chinese => zh,
            LocalizationManager.english => en,
            _ => null,
        };
        if (key is not (LocalizationManager.chinese or LocalizationManager.english)) return;
        if (GetComponent<SpriteRenderer>() is { } r) r.sprite = sprite;
        if (GetComponent<UIImage>() is { } image) image.sprite = sprite;
    }
}
