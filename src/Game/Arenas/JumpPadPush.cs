// The push of a survival jump pad's plate: a figure that touches it leaves upwards, every body of it at a fixed
// speed at least, so that it is thrown up to the line of platforms above. A figure hangs from its steered hand, which
// would hold it down: the hand is let go to the throw for a moment, as a blow to the arm lets it go.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class JumpPadPush : Component
{
    /// Units: world units per second.
    public float launchSpeed = SurvivalTuning.PadLaunchSpeed;
    /// The arm stun the throw gives the figure's steering: the hand is left to physics while it decays.
    public float armRelease = SurvivalTuning.PadArmRelease;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var part = collision.gameObject;
        if (part.layer is not (FightLayers.BlueBody or FightLayers.RedBody or FightLayers.OutOfPlay)) return;
        // A figure's bodies are the children of its root.
        var figure = part.transform.parent;
        if (figure is null) return;
        var parts = figure.Children;
        for (int i = 0; i < parts.Count; i++)
        {
            var go = parts[i].gameObject;
            if (go.GetComponent<Fighters.PlayerDirection>() is { } steering) steering.stunBras = MathF.Max(steering.stunBras, armRelease);
            if (go.GetComponent<Rigidbody2D>() is not { bodyType: RigidbodyType2D.Dynamic } rb) continue;
            var v = rb.velocity;
            if (v.Y < launchSpeed) rb.velocity = new Vector2(v.X, launchSpeed);
        }
    }
}
