// The power probe of every weapon, by roster index, and of the weapons no index selects, by name. A weapon
// without one reports an empty effect.
using Limbclash.Sim.Probes;

namespace Limbclash.Sim;

public static class PowerProbes
{
    static readonly Dictionary<int, Func<IPowerProbe>> byIndex = new()
    {
        [1] = () => new DashProbe(),
        [3] = SwingingProbes.Hook,
        [6] = SwingingProbes.Flail,
        [8] = SwingingProbes.Boomerang,
        [31] = SwingingProbes.ElectricAxe,
    };

    static readonly Dictionary<string, Func<IPowerProbe>> byName = new()
    {
        ["whip"] = SwingingProbes.Whip,
    };

    public static IPowerProbe? For(int? index, string? unlisted)
    {
        if (index is int i && byIndex.TryGetValue(i, out var make)) return make();
        if (unlisted != null && byName.TryGetValue(unlisted, out var named)) return named();
        return null;
    }
}
