// Removal on contact: any contact schedules the object's deactivation a tenth of a second later, so a projectile
// shows its impact before it goes back to its pool.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class DestroyOnHit : Component
{
    /// Units: seconds of game time.
    public const float DelaySeconds = 0.1f;

    Action? removal;

    protected override void Awake() => removal = desactivate;

    // Several contacts schedule several calls; the first one removes the object, the others find it inactive.
    protected override void OnCollisionEnter2D(Collision2D collision) => Invoke(removal ??= desactivate, DelaySeconds);

    // A call still pending from an earlier flight must not remove the object once its pool has sent it out again.
    protected override void OnDisable()
    {
        if (removal != null) CancelInvoke(removal);
    }

    public void desactivate() => gameObject.SetActive(false);
}
