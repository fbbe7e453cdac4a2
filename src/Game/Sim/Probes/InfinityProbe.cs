// The infinity gauntlet's power: which of its six fired, and its figure. Red is first set down close in front of
// blue, so the areas reach it; for the slow-down red walks towards blue, so there is a speed to slow.
//   protection: steps the wall stood; black hole: how far red's torso was drawn towards the hole while within
//   its reach, and for how many steps; meteor shower: meteors dropped; slow-down: red's torso speed inside the
//   area over its speed outside it; confusion: steps red's steering drifted; ray: how far the ray flew.
using System.Numerics;
using Limbclash.Content.Weapons;
using Limbclash.Weapons;

namespace Limbclash.Sim.Probes;

public sealed class InfinityProbe : IPowerProbe
{
    /// How far in front of blue's torso red's torso is set down: within the areas' reach, or for the slow-down
    /// outside it, to walk in. Units: world units.
    public const float RedDistance = 3f, RedWalkFrom = 6.5f;

    int power = -1;
    int count;
    float drawn, distance;
    float insideSpeed, outsideSpeed;
    int insideSteps, outsideSteps;
    Vector2 rayStart;
    Vector2? lastTorso;
    readonly HashSet<Limbclash.Engine.GameObject> shown = new();

    public void Begin(PowerRun run)
    {
        if (run.Blue is not InfinityGauntlet g) return;
        power = g.StatePower;
        var blueTorso = run.BlueSide.Own.Torso.position;
        var redTorso = run.RedSide.Own.Torso.position;
        float d = power == InfinityGauntlet.SlowPower ? RedWalkFrom : RedDistance;
        ProbeMoves.Shift(run.RedSide.Own.Root, new Vector2(blueTorso.X + d - redTorso.X, 0));
    }

    public void Step(PowerRun run)
    {
        if (run.Blue is not InfinityGauntlet g) return;
        var red = run.RedSide.Own;
        if (power == InfinityGauntlet.SlowPower && red.Right is { } stick)
        {
            stick.inputVector = new Vector3(-Fighters.Joystick.MaxInput, 0, 0);
            stick.IsTouching = true;
        }
        if (run.PowerStep is null) return;
        var torso = red.Torso.position;
        switch (power)
        {
            case InfinityGauntlet.ProtectionPower:
                if (g.Protection is { activeInHierarchy: true }) count++;
                break;
            case InfinityGauntlet.BlackHolePower:
                if (g.TrouNoir is { activeInHierarchy: true } hole && hole.GetComponent<BlackHolePull>() is { } pull && lastTorso is { } before)
                {
                    var centre = new Vector2(hole.transform.position.X, hole.transform.position.Y);
                    if (Vector2.Distance(before, centre) <= pull.radius)
                    {
                        count++;
                        drawn += Vector2.Distance(before, centre) - Vector2.Distance(torso, centre);
                    }
                }
                break;
            case InfinityGauntlet.MeteorPower:
                if (g.MeteorLOL != null)
                    foreach (var m in g.MeteorLOL.blocs)
                    {
                        bool active = m.activeInHierarchy;
                        if (active && !shown.Contains(m)) count++;
                        if (active) shown.Add(m);
                        else shown.Remove(m);
                    }
                break;
            case InfinityGauntlet.SlowPower:
                if (g.Ralentissement is { activeInHierarchy: true } area && area.GetComponent<SlowDownArea>() is { } slow && lastTorso is { } was)
                {
                    float speed = Vector2.Distance(was, torso) / 0.02f;
                    bool inside = Vector2.Distance(torso, new Vector2(area.transform.position.X, area.transform.position.Y)) <= slow.radius;
                    if (inside) { insideSpeed += speed; insideSteps++; }
                    else { outsideSpeed += speed; outsideSteps++; }
                }
                break;
            case InfinityGauntlet.ConfusionPower:
                if (red.Steering.Devx != 0 || red.Steering.Devy != 0) count++;
                break;
            default:
                if (g.Rayon is { activeInHierarchy: true } ray)
                {
                    var at = new Vector2(ray.transform.position.X, ray.transform.position.Y);
                    if (run.Step == run.PowerStep) rayStart = at;
                    distance = MathF.Max(distance, Vector2.Distance(rayStart, at));
                }
                break;
        }
        lastTorso = torso;
    }

    public IReadOnlyDictionary<string, object?> Effect(PowerRun run) => power switch
    {
        InfinityGauntlet.ProtectionPower => new Dictionary<string, object?> { ["power"] = "protection", ["wallSteps"] = count },
        InfinityGauntlet.BlackHolePower => new Dictionary<string, object?> { ["power"] = "blackHole", ["torsoDrawn"] = MathF.Round(drawn, 2), ["pullSteps"] = count },
        InfinityGauntlet.MeteorPower => new Dictionary<string, object?> { ["power"] = "meteorShower", ["meteorsDropped"] = count },
        InfinityGauntlet.SlowPower => new Dictionary<string, object?>
        {
            ["power"] = "slowDown",
            ["speedRatio"] = insideSteps > 0 && outsideSteps > 0 && outsideSpeed > 0 ? MathF.Round(insideSpeed / insideSteps / (outsideSpeed / outsideSteps), 3) : null,
        },
        InfinityGauntlet.ConfusionPower => new Dictionary<string, object?> { ["power"] = "confusion", ["driftSteps"] = count },
        _ => new Dictionary<string, object?> { ["power"] = "ray", ["rayDistance"] = MathF.Round(distance, 2) },
    };
}
