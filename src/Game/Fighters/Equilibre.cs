// Balance of one torso body: turns it back towards upright on every fixed step, unless it is stunned.
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class Equilibre : Component
{
    public Rigidbody2D? rb2D;
    /// Current correcting turn rate. Units: degrees per second. 50 at construction, recomputed every step.
    public float revSpeed = 50f;
    /// Balance is suspended while this is 1 or more; it decays as s → (s − 1) / 1.1 per step.
    public float stun;
    /// z of the torso's rotation quaternion at the end of the last step: sin(θ/2) for a tilt θ.
    public float rot;

    protected override void Awake() => rb2D = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (rb2D is null) return;
        // The correction uses the rate computed from last step's tilt, so it lags the body by one step.
        if (stun < 1) rb2D.MoveRotation(rb2D.rotation + revSpeed * Time.fixedDeltaTime);
        else stun = (stun - 1) / 1.1f;
        rot = transform.rotation.Z;
        revSpeed = rot * -5000f;
    }
}
