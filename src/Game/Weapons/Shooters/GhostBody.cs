// A fighter made translucent (or invisible) and intangible for a while: every drawn part under its root goes
// to the out-of-play layer, and comes back to the layer it had.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class GhostBody
{
    readonly List<(SpriteRenderer sprite, int layer, float alpha)> parts = new();

    public bool Active => parts.Count > 0;

    /// Every sprite under `root` gets opacity `alpha` and its object the out-of-play layer.
    public void Begin(GameObject? root, float alpha)
    {
        if (root is null) return;
        if (!Active)
            foreach (var s in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                parts.Add((s, s.gameObject.layer, s.color.a));
        foreach (var (s, _, _) in parts)
        {
            s.color = s.color.WithAlpha(alpha);
            s.gameObject.layer = FightLayers.OutOfPlay;
        }
    }

    /// Back to the opacity and layer each part had: a weapon part returns to its weapon layer, not to the body's.
    public void End()
    {
        foreach (var (s, layer, alpha) in parts)
        {
            s.color = s.color.WithAlpha(alpha);
            s.gameObject.layer = layer;
        }
        parts.Clear();
    }
}
