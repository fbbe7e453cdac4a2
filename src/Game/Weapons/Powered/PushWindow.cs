// A blast's push that lasts only its first steps: the effector on the same object pushes from when the object is
// switched on until `pushSteps` have passed, while the blast's flash plays on.
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class PushWindow : Component
{
    /// Units: fixed steps.
    public int pushSteps;
    int steps;

    protected override void OnEnable()
    {
        steps = 0;
        if (GetComponent<PointEffector2D>() is { } push) push.enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (++steps == pushSteps && GetComponent<PointEffector2D>() is { } push) push.enabled = false;
    }
}
