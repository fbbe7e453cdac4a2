// One leg: swings its thigh at a constant rate one way or the other, sets the ankle limits of its foot from the
// steering direction, and trades swing phases with the other leg so that the two step alternately.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class Jambe : Component
{
    public GameObject? jambe2;
    public Rigidbody2D? rb;
    public Jambe? autrejambe;
    /// This leg's hinge angle at the start of the step; the other leg reads it. Units: degrees.
    public float anglejambe;
    /// Swing sign: −1 in state 1, +1 in state 2.
    public float direction;
    /// Swing phase, 1 or 2; any other value leaves the leg without phase logic.
    public int state;
    /// Fixed steps since the last angle-triggered phase change.
    public int time;
    public GameObject? DirectionBras;
    public PlayerDirection? BrasMove;
    /// Swing speed. Units: degrees per second.
    public float revSpeed;
    public GameObject? pied;
    /// A weapon's push vector, written every step by the weapons that push the legs; (0, 0) otherwise.
    public Vector2 WeaponMoove;

    HingeJoint2D? hip, ankle;

    protected override void Start()
    {
        autrejambe = jambe2?.GetComponent<Jambe>();
        BrasMove = DirectionBras?.GetComponent<PlayerDirection>();
        hip = GetComponent<HingeJoint2D>();
        ankle = pied?.GetComponent<HingeJoint2D>();
    }

    protected override void FixedUpdate()
    {
        float ax = BrasMove?.direction.X ?? 0f;
        float wx = WeaponMoove.X;

        var limits = ankle?.limits ?? default;
        anglejambe = Angle();
        rb?.MoveRotation(rb.rotation + revSpeed * direction * Time.fixedDeltaTime);

        // The ankles bend the way the fighter goes, the steering first, else the weapon's push; a push of 0.1 or less
        // either way leaves them as they were. A rule that chose a side for the small pushes (a jump or a shield
        // charging points the stick almost straight up or down) would set both fighters' feet for walking left,
        // and the fighter on the right would fight with an edge.
        float along = MathF.Abs(ax) > 0.1f ? ax : wx;
        if (along > 0.1f) limits = new JointAngleLimits2D(0, 90);
        else if (along < -0.1f) limits = new JointAngleLimits2D(-90, 0);
        if (ax == 0f && wx == 0f)
        {
            if (state == 1) limits = new JointAngleLimits2D(-40, 0);
            else if (state == 2) limits = new JointAngleLimits2D(0, 40);
        }
        if (ankle != null) ankle.limits = limits;

        bool pushed = MathF.Abs(ax) > 0.4f || MathF.Abs(wx) > 0.4f;
        if (state == 1)
        {
            direction = -1;
            time++;
            if (time >= 3 && autrejambe is { state: 1 } other)
            {
                // Nothing moves between the two readings within a step: the leg that runs first keeps its phase.
                if (Angle() > anglejambe) { state = 2; other.state = 1; }
                else other.state = 2;
            }
            if (pushed && Angle() > 45 && autrejambe is { anglejambe: < -45 })
            {
                state = 2;
                time = 0;
            }
        }
        else if (state == 2)
        {
            direction = 1;
            time++;
            if (time >= 3 && autrejambe is { state: 2 } other)
            {
                if (Angle() >= anglejambe) other.state = 1;
                else { state = 1; other.state = 2; }
            }
            if (pushed && Angle() < -45 && autrejambe is { anglejambe: > 45 })
            {
                state = 1;
                time = 0;
            }
        }
    }

    float Angle() => hip?.jointAngle ?? 0f;
}
