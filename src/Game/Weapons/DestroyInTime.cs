// Timed removal: the object deactivates itself a set number of fixed steps after it was enabled.
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class DestroyInTime : Component
{
    /// Fixed steps counted since enabled; others may set it (negative gives a head start).
    public int time;
    /// Count at which the object is removed. Units: fixed steps.
    public int timeToDesactive;

    protected override void OnEnable() => time = 0;

    protected override void FixedUpdate()
    {
        time++;
        if (time >= timeToDesactive)
        {
            time = 0;
            gameObject.SetActive(false);
        }
    }
}
