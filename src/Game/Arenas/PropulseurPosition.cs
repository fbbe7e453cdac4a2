// A jump pad dropped into the course climbs out of the ground it was dropped into: for its first 200 fixed steps,
// every step its trigger area still overlaps ground or a bouncy surface moves it half a unit straight up.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class PropulseurPosition : Component
{
    /// Fixed steps during which the pad may still lift itself; it rests at RestTime.
    public int time;

    public const int SettleSteps = 200, RestTime = -4;
    /// How far one step lifts the pad. Units: world units.
    public const float Climb = 0.5f;

    protected override void Awake() => time = SettleSteps;

    protected override void FixedUpdate()
    {
        if (time > RestTime) time--;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Overlap(other);

    protected override void OnTriggerStay2D(Collider2D other) => Overlap(other);

    void Overlap(Collider2D other)
    {
        if (time < 1 || other.tag is not (Tags.Ground or Tags.Bouncy)) return;
        transform.Translate(new Vector3(0, Climb, 0), Space.World);
    }
}
