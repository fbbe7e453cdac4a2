// Keeps two anchors at a distance: rigid, or as a rope that only stops them drifting further apart.
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

public sealed class DistanceJoint2D : Joint2D
{
    float distanceValue = 1f;

    /// The connected anchor defaults to the connected body's origin, so the joint holds the two bodies apart.
    public DistanceJoint2D() : base(autoConnectedAnchor: false) { }

    /// Units: world units. Filled from the anchors' distance when `autoConfigureDistance` is on.
    public float distance
    {
        get => distanceValue;
        set
        {
            PhysicsWorld.CheckPositive(value, nameof(distance));
            distanceValue = value;
            autoConfigureDistance = false;
            switch (joint)
            {
                case DistanceJoint d: d.Length = value; break;
                case RopeJoint r: r.MaxLength = value; break;
            }
        }
    }

    public bool autoConfigureDistance { get; set; } = true;

    /// Only the maximum distance is enforced.
    public bool maxDistanceOnly { get; set; }

    internal override Joint Create(Body own, Body other, AVec worldAnchorOwn, AVec worldAnchorOther)
    {
        if (autoConfigureDistance) distanceValue = Math.Max(0.005f, (worldAnchorOwn - worldAnchorOther).Length());
        if (maxDistanceOnly)
            return new RopeJoint(own, other, worldAnchorOwn, worldAnchorOther, true) { MaxLength = distanceValue };
        return new DistanceJoint(own, other, worldAnchorOwn, worldAnchorOther, true) { Length = distanceValue };
    }
}
