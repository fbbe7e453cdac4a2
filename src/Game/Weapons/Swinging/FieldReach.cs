// A knock-back field or wind zone that finds what it moves by distance instead of by trigger contacts: every
// step, each of the other fighter's bodies whose centre lies within the area (a circle or a box, grown by the
// reach of a limb) gets the effector's push: away from the centre for a point effector, along its angle for an
// area effector. The same push a trigger area gives, without the physics engine's overlap test on every pair it
// meets, which allocates on every step.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class FieldReach : Component
{
    /// The push: its magnitude (negative pulls or blows backwards), its layers and, for an area effector, its angle.
    public Effector2D? effector;
    /// The area: a circle or a box on this object. Its collider stays off; this component does its work.
    public Collider2D? area;
    /// The other fighter: its bodies, its weapon's among them, are gathered when the field starts, once both
    /// sides are armed.
    public GameObject? opponent;
    /// The bodies the field can reach.
    public Rigidbody2D[] bodies = Array.Empty<Rigidbody2D>();
    /// How far a body's shape reaches beyond its centre: about a limb's half length. Units: world units.
    public float bodyReach = 0.35f;

    /// Bodies pushed in the last step.
    public int Pushed { get; private set; }

    protected override void Start()
    {
        if (opponent != null) bodies = opponent.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        Pushed = 0;
        if (effector is null || area is null || effector.forceMagnitude == 0 || !effector.enabled) return;
        var at = transform.position;
        float angle = transform.angleDegrees;
        var origin = new Vector2(at.X, at.Y);
        var centre = origin + Transform.Rotate(area.offset, angle);
        foreach (var body in bodies)
        {
            if (body is null || !body.simulated || body.bodyType != RigidbodyType2D.Dynamic) continue;
            if ((effector.colliderMask & (1 << body.gameObject.layer)) == 0) continue;
            var d = body.worldCenterOfMass - centre;
            if (!Inside(d, angle)) continue;
            if (Push(body.worldCenterOfMass - origin) is not { } force) continue;
            body.AddForce(force);
            Pushed++;
        }
    }

    bool Inside(Vector2 fromCentre, float angleDegrees)
    {
        switch (area)
        {
            case CircleCollider2D c:
                return fromCentre.Length() <= c.radius + bodyReach;
            case BoxCollider2D b:
                var local = Transform.Rotate(fromCentre, -angleDegrees);
                return MathF.Abs(local.X) <= b.size.X / 2 + bodyReach && MathF.Abs(local.Y) <= b.size.Y / 2 + bodyReach;
            default:
                return false;
        }
    }

    /// The effector's force on a body `fromEffector` away from the effector's position; null for a body at it.
    Vector2? Push(Vector2 fromEffector)
    {
        switch (effector)
        {
            case PointEffector2D p:
                float length = fromEffector.Length();
                return length < 1e-5f ? null : fromEffector / length * p.forceMagnitude;
            case AreaEffector2D a:
                float radians = (a.useGlobalAngle ? a.forceAngle : a.forceAngle + transform.angleDegrees) * MathF.PI / 180;
                return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * a.forceMagnitude;
            default:
                return null;
        }
    }
}
