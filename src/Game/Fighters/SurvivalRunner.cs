// A computer running the survival course in a human fighter's place (for simulations): its steering chases the
// stickman still fighting nearest to it, and when none is near it walks on towards a point ahead on the course.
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

    SurvivalProcession? procession;
    GameObject? waypoint;
    int wait;

    protected override void Start()
    {
        procession = FindObjectOfType<SurvivalProcession>();
        waypoint = new GameObject("Runner waypoint");
        gameObject.scene?.Add(waypoint);
    }

    protected override void FixedUpdate()
    {
        if (steering is null || torso is null || waypoint is null || --wait > 0) return;
        wait = RethinkSteps;
        var at = new Vector2(torso.position.X, torso.position.Y);
        var target = procession?.Nearest(at, ChaseRange);
        if (target is null)
        {
            waypoint.transform.position = new Vector3(at.X + WalkAhead, at.Y, 0);
            target = waypoint;
        }
        steering.Chase = target;
    }
}
