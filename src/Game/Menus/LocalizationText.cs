// A label that shows a text-table entry in the current language, a text mesh in the world or a text of the
// interface: set when it is created and again on any frame where it differs, so a language switch reaches it
// within one frame. A key the table lacks shows the key itself.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LocalizationText : Component
{
    /// The table key of the label.
    public string key = "";

    TextMesh? mesh;
    UIText? ui;
    LocalizationManager? table;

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
        if (mesh != null && mesh.text != text) mesh.text = text;
        if (ui != null && ui.text != text) ui.text = text;
    }
}
