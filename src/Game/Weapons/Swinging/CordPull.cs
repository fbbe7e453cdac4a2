// A cord that pulls its head back to the arm: every step a force along the cord that grows with the square of
// the distance, so a ball flung or carried far away always comes back, the faster the farther it went. It holds
// no length of its own, so a portal can carry the head anywhere and the cord follows.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class CordPull : Component
{
    /// The head pulled, and the arm it is pulled to.
    public Rigidbody2D? head;
    public Transform? arm;
    /// The pull is (arm − head) × `gain` × |distance / `reach`|. Units: force per world unit; world units.
    public float gain;
    public float reach = 1f;

    /// The force of the last step. Units: force.
    public float Pull { get; private set; }

    protected override void FixedUpdate()
    {
        if (head is null || arm is null || reach <= 0) return;
        var toArm = new Vector2(arm.position.X, arm.position.Y) - head.position;
        float d = toArm.Length();
        var force = toArm * gain * (d / reach);
        Pull = force.Length();
        head.AddForce(force);
    }

    /// The pull at `distance` from the arm. Units: force.
    public float PullAt(float distance) => gain * distance * distance / reach;
}
