// Setting a probe's scene up: a whole fighter moved as one, its parts keeping their places relative to each other.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Sim.Probes;

public static class ProbeMoves
{
    /// An arm stun that holds the hand still for six steps (it falls by 1.4 a step and frees the hand at 1).
    const float HeldHand = 10f;

    /// Moves the fighter under `root` by `delta`, at rest: the root carries every part along. Its hand is held
    /// for a few steps and its feet stop lifting, or they would ask for moves from where the parts were before.
    public static void Shift(GameObject root, Vector2 delta)
    {
        foreach (var steering in root.GetComponentsInChildren<PlayerDirection>()) steering.stunBras = HeldHand;
        // A grounded foot lifts the torso from where it was; it lifts again at its next touch of the ground.
        foreach (var foot in root.GetComponentsInChildren<Pied>()) foot.haut = false;
        root.transform.position += new Vector3(delta, 0);
        foreach (var rb in root.GetComponentsInChildren<Rigidbody2D>())
        {
            rb.velocity = Vector2.Zero;
            rb.angularVelocity = 0;
        }
    }
}
