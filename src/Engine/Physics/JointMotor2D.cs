// A hinge's motor: the speed it turns at and the torque it may use.
namespace Limbclash.Engine;

public struct JointMotor2D
{
    /// Units: degrees per second.
    public float motorSpeed;
    public float maxMotorTorque;
}
