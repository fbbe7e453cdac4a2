// The glove's power: how many fist shots were launched and how far the farther one flew before it went.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

/// <summary>
/// Each Step call samples both fists and stores where each was first seen active; Effect reports
/// from that table and the running maximum.
/// </summary>
public sealed class GloveProbe : IPowerProbe
{
    readonly Dictionary<GameObject, Vector2> starts = new();
    float farthest;

    public void Begin(PowerRun run) { }

    public void Step(PowerRun run)
    {
        if (run.Blue is not Gauntlet glove) return;
        foreach (var shot in new[] { glove.PunchJet1, glove.PunchJet2 })
        {
            // Skips a null fist as well as an inactive one.
            if (shot is not { activeInHierarchy: true }) continue;
            var at = new Vector2(shot.transform.position.X, shot.transform.position.Y);
            // First seen at (2, 1), a fist measures 0; at (5, 1) it measures 3. Its entry stays,
            // so relaunching the same object adds no count.
            if (!starts.TryGetValue(shot, out var from)) starts[shot] = from = at;
            farthest = MathF.Max(farthest, Vector2.Distance(from, at));
        }
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => new Dictionary<string, object?>
    {
        ["fistsLaunched"] = starts.Count,
        ["fistDistance"] = MathF.Round(farthest, 2),
    };
}
