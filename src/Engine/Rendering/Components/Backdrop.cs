// The sky behind everything: a vertical gradient over the whole view.
namespace Limbclash.Engine;

public sealed class Backdrop : Component
{
    public Color top = new(0.35f, 0.62f, 0.9f);
    public Color bottom = new(0.8f, 0.9f, 1f);
}
