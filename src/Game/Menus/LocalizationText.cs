// A label that shows a text-table entry in the current language, a text mesh in the world or a text of the
// interface: set when it is created and again on any frame where it differs, so a language switch reaches it
// within one frame. A key the table lacks shows the key itself. A prefix that is no word of either language (an
// arena card's number) stands before the text.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LocalizationText : Component
{
    /// The table key of the label.
    public string key = "";
    /// Drawn before the table's text, in both languages.
    public string prefix = "";

    TextMesh? mesh;
    UIText? ui;
    LocalizationManager? table;
    string? lastWord, lastPrefix, composed;

    protected override void Awake()
    {
        mesh = GetComponent<TextMesh>();
        ui = GetComponent<UIText>();
        table = LocalizationManager.GetInstance(Runtime);
        Apply();
    }

    protected override void Update() => Apply();

    void Apply()
    {
        if (table is null) return;
        var text = table.Text(key);
        if (prefix.Length > 0)
        {
            // Composed again only when a part changes, so a label costs nothing on frames between.
            if (!ReferenceEquals(text, lastWord) || !ReferenceEquals(prefix, lastPrefix)) (lastWord, lastPrefix, composed) = (text, prefix, prefix + text);
            text = composed!;
        }
        if (mesh != null && mesh.text != text) mesh.text = text;
        if (ui != null && ui.text != text) ui.text = text;
    }
}
