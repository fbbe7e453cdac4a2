// A hinge between this body and the connected one. Its angle is the connected body's turn relative to this
// body since the joint was made, in degrees counter-clockwise.
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

public sealed class HingeJoint2D : Joint2D
{
    JointAngleLimits2D limitsValue;
    bool useLimitsValue;
    bool useMotorValue;
    JointMotor2D motorValue;

    RevoluteJoint? Revolute => joint as RevoluteJoint;

    public bool useLimits
    {
        get => useLimitsValue;
        set { useLimitsValue = value; if (Revolute is { } r) r.LimitEnabled = value; }
    }

    /// Units: degrees.
    public JointAngleLimits2D limits
    {
        get => limitsValue;
        set
        {
            PhysicsWorld.CheckFinite(value.min, nameof(limits));
            PhysicsWorld.CheckFinite(value.max, nameof(limits));
            limitsValue = value;
            Revolute?.SetLimits(Math.Min(value.min, value.max) * PhysicsWorld.DegToRad, Math.Max(value.min, value.max) * PhysicsWorld.DegToRad);
        }
    }

    public bool useMotor
    {
        get => useMotorValue;
        set { useMotorValue = value; if (Revolute is { } r) r.MotorEnabled = value; }
    }

    public JointMotor2D motor
    {
        get => motorValue;
        set
        {
            motorValue = value;
            if (Revolute is { } r) { r.MotorSpeed = value.motorSpeed * PhysicsWorld.DegToRad; r.MaxMotorTorque = value.maxMotorTorque; }
        }
    }

    /// Units: degrees, counter-clockwise; 0 when the joint is not in a running world.
    public float jointAngle => Revolute is { } r ? r.JointAngle * PhysicsWorld.RadToDeg : 0f;

    /// Units: degrees per second.
    public float jointSpeed => Revolute is { } r ? r.JointSpeed * PhysicsWorld.RadToDeg : 0f;

    internal override Joint Create(Body own, Body other, AVec worldAnchorOwn, AVec worldAnchorOther)
    {
        var j = new RevoluteJoint(own, other, worldAnchorOwn, true)
        {
            LimitEnabled = useLimitsValue,
            MotorEnabled = useMotorValue,
            MotorSpeed = motorValue.motorSpeed * PhysicsWorld.DegToRad,
            MaxMotorTorque = motorValue.maxMotorTorque,
        };
        j.SetLimits(Math.Min(limitsValue.min, limitsValue.max) * PhysicsWorld.DegToRad, Math.Max(limitsValue.min, limitsValue.max) * PhysicsWorld.DegToRad);
        return j;
    }
}
