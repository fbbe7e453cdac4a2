// The pickaxe's piston: set in the air ahead of the pickaxe, its head shoots out along the piston's own +x axis,
// strikes whatever is there, and draws back into the housing before the piston goes.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class PistonPunch : Component
{
    /// The moving head, a kinematic body with the hit component, and the rod drawn from the housing to it.
    public Rigidbody2D? head;
    public LineRenderer? rod;
    /// How far the head shoots out. Units: world units.
    public float reach;
    /// Fixed steps waiting, shooting out, holding and drawing back.
    public int waitSteps, punchSteps, holdSteps, backSteps;
    /// Fixed steps since switched on.
    public int count;

    /// Punches so far, for probes and tests.
    public int Punches { get; private set; }

    protected override void OnEnable()
    {
        count = 0;
        if (head != null) head.position = Home();
    }

    protected override void FixedUpdate()
    {
        count++;
        if (head is null) return;
        int t = count - waitSteps;
        float out01 = t <= 0 ? 0
            : t <= punchSteps ? t / (float)punchSteps
            : t <= punchSteps + holdSteps ? 1
            : 1 - MathF.Min(1, (t - punchSteps - holdSteps) / (float)backSteps);
        if (t == 1) Punches++;
        head.MovePosition(Home() + Forward() * (reach * out01));
        if (t >= punchSteps + holdSteps + backSteps) gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (rod is not { positionCount: >= 2 } || head is null) return;
        var from = transform.position;
        var to = head.transform.position;
        rod.SetPosition(0, new Vector3(from.X, from.Y, 0));
        rod.SetPosition(1, new Vector3(to.X, to.Y, 0));
    }

    Vector2 Home() { var p = transform.position; return new Vector2(p.X, p.Y); }

    Vector2 Forward() { var r = transform.right; return new Vector2(r.X, r.Y); }
}
