// A computer running the survival course in a human fighter's place (for simulations): its steering chases the
// stickman still fighting nearest to it, and when none is near it walks on towards a point ahead on the course.
// With two humans on the course it keeps up with the other as a player would: fallen far behind, it walks after
// him, and the camera, which cannot frame two humans much more than 50 units apart, keeps both in view.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class SurvivalRunner : Component
{
    public PlayerDirection? steering;
    /// The torso whose place decides what is near.
    public Transform? torso;

    /// How far a stickman may be to be chased, and how far ahead the runner walks when none is. Units: world units.
    public const float ChaseRange = 18f, WalkAhead = 12f;
    /// The target is chosen again this often. Units: fixed steps.
    public const int RethinkSteps = 10;
    /// Farther than this behind the other human, the runner walks after him. Units: world units.
    public const float KeepUp = 30f;

    SurvivalProcession? procession;
    GameObject? waypoint;
    Transform? partner;
    int wait;

    protected override void Start()
    {
        procession = FindObjectOfType<SurvivalProcession>();
        waypoint = new GameObject("Runner waypoint");
        gameObject.scene?.Add(waypoint);
        if (Match.GameStateLookup.Find(Runtime) is { TwoPlayerSurvival: true })
            foreach (var name in new[] { Content.ObjectNames.BlueTorso, Content.ObjectNames.RedTorso })
                if (Find(name)?.transform is { } other && other != torso) partner = other;
    }

    protected override void FixedUpdate()
    {
        if (steering is null || torso is null || waypoint is null || --wait > 0) return;
        wait = RethinkSteps;
        var at = new Vector2(torso.position.X, torso.position.Y);
        GameObject? target = null;
        if (partner is { gameObject.activeInHierarchy: true } && partner.position.X - at.X > KeepUp) target = partner.gameObject;
        target ??= procession?.Nearest(at, ChaseRange);
        if (target is null)
        {
            waypoint.transform.position = new Vector3(at.X + WalkAhead, at.Y, 0);
            target = waypoint;
        }
        steering.Chase = target;
    }
}
