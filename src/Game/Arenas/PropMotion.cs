// How a moving prop moves: a prop with a rigid body asks the physics to carry it there during the next step, so it
// shoves what stands in its way; a prop without one is simply placed.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

static class PropMotion
{
    /// Moves `t` by `delta` in world axes.
    public static void Move(Transform t, Rigidbody2D? body, Vector2 delta)
    {
        if (body != null && body.simulated)
        {
            body.MovePosition(body.position + delta);
            return;
        }
        t.Translate(new Vector3(delta, 0), Space.World);
    }

    /// Turns `t` by `degrees` counter-clockwise.
    public static void Turn(Transform t, Rigidbody2D? body, float degrees)
    {
        if (body != null && body.simulated)
        {
            body.MoveRotation(body.rotation + degrees);
            return;
        }
        t.Rotate(degrees);
    }
}
