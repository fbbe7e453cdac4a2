// The cost of loading the fight scene: wall time and allocation of one load (building the scene and waking it:
// the set-up, the arena, the arming), and the objects the scene holds once loaded. Each load starts from an
// empty scene, so the figure does not carry the unloading of a fight.
using System.Diagnostics;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Sim;

public static class FightLoadBench
{
    /// `objects` counts every object of the loaded scene, `activeObjects` those active in it.
    public sealed record Figures(int loads, double meanMs, double minMs, double allocatedKBPerLoad, int objects, int activeObjects);

    /// Loads before the timed ones: the first compiles and looks up everything once.
    const int WarmUp = 5;

    /// Two computers with swords on arena index 0, so every load builds the same things.
    static readonly MatchChoices Choices = new() { Mode = MatchMode.AiVsAi, WeaponB = 1, WeaponR = 1, Map = 0 };

    public static Figures Run(int loads = 40, int seed = 1)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All });
        var rt = host.Runtime;
        var empty = new SceneDefinition("empty", _ => { });
        double totalMs = 0, minMs = double.MaxValue;
        long totalBytes = 0;
        Scene? scene = null;
        for (int i = 0; i < WarmUp + loads; i++)
        {
            rt.scenes.LoadNow(empty);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            scene = Choices.Open(rt);
            double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (i < WarmUp) continue;
            totalMs += ms;
            minMs = Math.Min(minMs, ms);
            totalBytes += bytes;
        }
        int objects = 0, active = 0;
        foreach (var root in scene!.rootObjects)
            foreach (var go in root.SelfAndDescendants())
            {
                objects++;
                if (go.activeInHierarchy) active++;
            }
        return new Figures(loads, totalMs / loads, minMs, totalBytes / 1024.0 / loads, objects, active);
    }
}
