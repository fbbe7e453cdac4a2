// The power probe of every weapon, by roster index, and of the weapons no index selects, by name. A weapon
// without one reports an empty effect.
using Limbclash.Sim.Probes;

namespace Limbclash.Sim;

public static class PowerProbes
{
    static readonly Dictionary<int, Func<IPowerProbe>> byIndex = new()
    {
        [1] = () => new DashProbe(),
        [4] = ShooterProbes.Gun,
        [7] = ShooterProbes.Bow,
        [15] = ShooterProbes.Bomb,
        [16] = ShooterProbes.PortalGun,
        [21] = ShooterProbes.Sniper,
        [26] = ShooterProbes.Bazooka,
        [28] = ShooterProbes.Shuriken,
        [2] = BluntProbes.Hammer,
        [5] = WandProbes.Wand,
        [10] = BluntProbes.IceCream,
        [13] = BluntProbes.Guitar,
        [27] = BluntProbes.Pickaxe,
        [30] = BluntProbes.Paintbrush,
    };

    static readonly Dictionary<string, Func<IPowerProbe>> byName = new()
    {
        ["two-player-sword"] = BluntProbes.TwoPlayerSword,
    };

    public static IPowerProbe? For(int? index, string? unlisted)
    {
        if (index is int i && byIndex.TryGetValue(i, out var make)) return make();
        if (unlisted != null && byName.TryGetValue(unlisted, out var named)) return named();
        return null;
    }
}
