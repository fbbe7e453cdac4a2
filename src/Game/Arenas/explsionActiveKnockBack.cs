// Companion of a blast: switching the blast on switches on its knock-back effector, which removes itself.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class explsionActiveKnockBack : Component
{
    /// The knock-back effector to switch on.
    public GameObject? KnockBack;

    protected override void OnEnable() => KnockBack?.SetActive(true);
}
