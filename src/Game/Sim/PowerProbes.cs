// The power probe of every weapon, by roster index, and of the weapons no index selects, by name. A weapon
// without one reports an empty effect.
using Limbclash.Sim.Probes;

namespace Limbclash.Sim;

public static class PowerProbes
{
    static readonly Dictionary<int, Func<IPowerProbe>> byIndex = new()
    {
        [1] = () => new DashProbe(),
        [9] = () => new GloveProbe(),
        [11] = () => new BootsProbe(),
        [22] = () => new ShieldProbe(),
        [23] = () => new InfinityProbe(),
        [25] = () => new LightsaberProbe(),
        [29] = () => new IronArmProbe(),
    };

    static readonly Dictionary<string, Func<IPowerProbe>> byName = new();

    public static IPowerProbe? For(int? index, string? unlisted)
    {
        if (index is int i && byIndex.TryGetValue(i, out var make)) return make();
        if (unlisted != null && byName.TryGetValue(unlisted, out var named)) return named();
        return null;
    }
}
