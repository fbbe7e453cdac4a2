// The infinity gauntlet's slow-down area: every part of the other fighter whose centre lies within its reach
// loses part of its speed on each step. Nothing is stored on the bodies, so leaving the area (or the area going)
// ends it at once.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class SlowDownArea : Component
{
    /// The fighter slowed, and the layer of its body parts.
    public GameObject? Victim;
    public int victimLayer;
    /// Units: world units.
    public float radius;
    /// What a part keeps of its speed per step inside. Units: fraction.
    public float speedKept = 1f;

    readonly AreaVictims victims = new();

    protected override void FixedUpdate()
    {
        var centre = new Vector2(transform.position.X, transform.position.Y);
        foreach (var body in victims.Of(Victim, victimLayer))
        {
            if (!body.simulated || !AreaVictims.Within(body, centre, radius)) continue;
            body.velocity *= speedKept;
            body.angularVelocity *= speedKept;
        }
    }
}
