// One run of the power scenario as a probe sees it: the game, both weapons and fighters, the current step and
// the step the power fired.
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim;

public sealed class PowerRun
{
    public required GameRuntime Runtime { get; init; }
    /// Blue's weapon (the one whose power is fired) and red's.
    public required WeaponController Blue { get; init; }
    public required WeaponController? Red { get; init; }
    public required WeaponSide BlueSide { get; init; }
    public required WeaponSide RedSide { get; init; }
    /// Steps since the scene was loaded.
    public int Step { get; internal set; }
    /// The step the power fired; null before.
    public int? PowerStep { get; internal set; }
}
