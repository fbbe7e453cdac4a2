// Companion of a bomb: switching the bomb on switches on its effect, which removes itself.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class BombEffector : Component
{
    /// The effect to switch on.
    public GameObject? Effet;

    protected override void OnEnable() => Effet?.SetActive(true);
}
