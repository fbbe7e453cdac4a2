// Growth pick-up: the first blue weapon or red body part to enter it makes every body of that fighter 1.3 times
// bigger, and the pick-up is gone.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class ColideResetJump : Component
{
    /// Armed until first used.
    public bool mutation = true;
    public GameObject? Stickman;

    const float Growth = 1.3f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var entering = other.gameObject;
        if (entering.layer is not (9 or 11) || !mutation) return;
        mutation = false;
        Stickman = entering;
        gameObject.SetActive(false);
        // The entering part's parent is taken to be the fighter; a part with no parent has no fighter to grow.
        if (Stickman.transform.parent is not { } fighter) return;
        foreach (var body in fighter.gameObject.GetComponentsInChildren<Rigidbody2D>())
        {
            var s = body.transform.localScale;
            body.transform.localScale = new Vector3(s.X * Growth, s.Y * Growth, s.Z);
        }
    }
}
