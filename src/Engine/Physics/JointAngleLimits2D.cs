// The angles a hinge may turn between.
namespace Limbclash.Engine;

/// Angle limits of a hinge. Units: degrees, counter-clockwise.
public struct JointAngleLimits2D
{
    public float min;
    public float max;
    public JointAngleLimits2D(float min, float max) { this.min = min; this.max = max; }
}
