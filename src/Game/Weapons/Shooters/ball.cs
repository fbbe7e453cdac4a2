// A bullet or rocket: on its first contact it bursts a few fixed steps later, showing its impact effect unless
// it is a violet one. One that touches nothing flies on.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class ball : Component
{
    /// The impact effect (a spark, or a blast for a rocket).
    public GameObject? shootExplosion;
    /// Removal countdown: the ball goes on the step it falls from 2 to 1.
    public int TimeDestroy;
    /// No impact effect.
    public bool IsViolet;
    /// Bursts on the step after its contact.
    public bool InstantDestroy;

    /// Countdowns set by a first contact: a body or the ground, a weapon, an instant ball.
    public const int AfterContact = 5, AfterWeapon = 4, AfterContactInstant = 2;

    protected override void OnEnable() => TimeDestroy = 0;

    protected override void FixedUpdate()
    {
        TimeDestroy--;
        if (TimeDestroy != 1) return;
        gameObject.SetActive(false);
        if (IsViolet || shootExplosion is not { activeSelf: false } effect) return;
        effect.transform.position = transform.position;
        effect.SetActive(true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (TimeDestroy > 0) return;
        TimeDestroy = InstantDestroy ? AfterContactInstant : collision.gameObject.tag == Tags.Weapon ? AfterWeapon : AfterContact;
    }
}
