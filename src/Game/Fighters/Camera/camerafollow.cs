// Keeps its object gliding after one target on every fixed step, with a horizontal lead; it never zooms.
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class camerafollow : Component
{
    public GameObject? Joueur;
    /// Current glide speeds. Units: world units per second.
    public float xpos, ypos;
    /// Horizontal lead added to the target. Units: world units.
    public float delay;

    protected override void FixedUpdate()
    {
        if (Joueur is null) return;
        (xpos, ypos) = CameraGlide.Move(transform, Joueur.transform.position, delay, 3f, 3f, Time.fixedDeltaTime);
    }
}
