// The power probe of every weapon, by roster index, and of the weapons no index selects, by name. A weapon
// without one reports an empty effect.
using Limbclash.Sim.Probes;

namespace Limbclash.Sim;

/// <summary>
/// Holds factories rather than probes, since a probe such as the katana's counts in its own fields
/// and would carry one run's figures into the next. PowerScenario.Run calls For once per run, then
/// Begin before the gesture, Step after each later step and Effect at the end.
/// </summary>
public static class PowerProbes
{
    /// <summary>
    /// A repeated index would not throw: with this initializer form the later entry silently
    /// replaces the earlier.
    /// </summary>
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
        [12] = () => new BladeProbes.Dagger(),
        [14] = () => new BladeProbes.Katana(),
        [17] = () => new BladeProbes.Scythe(),
        [18] = () => new BladeProbes.Saw(),
        [19] = () => new BladeProbes.Axe(),
        [20] = () => new BladeProbes.Lance(),
        [24] = () => new BladeProbes.Spear(),
        [2] = BluntProbes.Hammer,
        [5] = WandProbes.Wand,
        [9] = () => new GloveProbe(),
        [10] = BluntProbes.IceCream,
        [11] = () => new BootsProbe(),
        [13] = BluntProbes.Guitar,
        [22] = () => new ShieldProbe(),
        [23] = () => new InfinityProbe(),
        [25] = () => new LightsaberProbe(),
        [27] = BluntProbes.Pickaxe,
        [29] = () => new IronArmProbe(),
        [30] = BluntProbes.Paintbrush,
        [3] = SwingingProbes.Hook,
        [6] = SwingingProbes.Flail,
        [8] = SwingingProbes.Boomerang,
        [31] = SwingingProbes.ElectricAxe,
    };

    /// <summary>
    /// Keys match exactly, case included.
    /// </summary>
    static readonly Dictionary<string, Func<IPowerProbe>> byName = new()
    {
        ["two-player-sword"] = BluntProbes.TwoPlayerSword,
        ["whip"] = SwingingProbes.Whip,
    };

    /// <summary>
    /// The index is tried first, then the name; null when neither matches. For(14, null) makes a
    /// Katana probe, For(null, "whip") calls SwingingProbes.Whip.
    /// </summary>
    public static IPowerProbe? For(int? index, string? unlisted)
    {
        // A null index fails the pattern, so the dictionary is not queried.
        if (index is int i && byIndex.TryGetValue(i, out var make)) return make();
        if (unlisted != null && byName.TryGetValue(unlisted, out var named)) return named();
        return null;
    }
}
