// The infinity gauntlet's black hole: every part of the other fighter whose centre lies within its reach is
// pulled towards the hole's centre with a constant force, each step the hole lasts.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class BlackHolePull : Component
{
    /// The fighter pulled, and the layer of its body parts.
    public GameObject? Victim;
    public int victimLayer;
    /// Units: world units.
    public float radius;
    /// Pull on each part within reach. Units: force.
    public float pull;

    readonly AreaVictims victims = new();

    protected override void FixedUpdate()
    {
        var centre = new Vector2(transform.position.X, transform.position.Y);
        foreach (var body in victims.Of(Victim, victimLayer))
        {
            if (!body.simulated || !AreaVictims.Within(body, centre, radius)) continue;
            var towards = centre - body.worldCenterOfMass;
            float d = towards.Length();
            // A part at the very centre has no direction to be pulled in.
            if (d > 1e-4f) body.AddForce(towards / d * pull);
        }
    }
}
