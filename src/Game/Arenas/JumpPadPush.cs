// The push of a survival jump pad: every fighter part that enters its area leaves it upwards at a fixed speed, so
// a figure walking onto the pad is thrown up to the line of platforms above.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class JumpPadPush : Component
{
    /// Units: world units per second.
    public float launchSpeed = SurvivalTuning.PadLaunchSpeed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer is not (FightLayers.BlueBody or FightLayers.RedBody)) return;
        if (other.attachedRigidbody is not { } rb || rb.bodyType != RigidbodyType2D.Dynamic) return;
        var v = rb.velocity;
        if (v.Y < launchSpeed) rb.velocity = new System.Numerics.Vector2(v.X, launchSpeed);
    }
}
