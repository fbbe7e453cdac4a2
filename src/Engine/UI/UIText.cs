// Text in the user interface, drawn with the game's font.
using System.Numerics;

namespace Limbclash.Engine;

/// Text in the user interface, drawn with the game's font.
public sealed class UIText : Component
{
    public string text = "";
    public Color color = Color.white;
    /// Units: pixels.
    public float fontSize = 32f;
    /// Where the text sits in its rectangle, 0–1 on each axis.
    public Vector2 alignment = new(0.5f, 0.5f);
}
