// A striking part's trail: a fading strip in the side colour behind its tip (a blade's point, a hammer's head, a
// fist, a swinging head) while the tip moves faster than 4 units/s, one point per step. It only shows: headless it
// records nothing.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Feel;

public sealed class BladeTrail : Component
{
    /// The strip drawn; its points are world positions, the newest first.
    public LineRenderer? line;
    /// How many steps back the trail reaches at most: shorter for a faint one behind a shot. Units: fixed steps.
    public int reach = FeelTuning.TrailPoints;
    /// The tip leaves a trail while it moves faster than this. Units: world units per second.
    public float speed = FeelTuning.TrailSpeed;

    readonly Vector3[] points = new Vector3[FeelTuning.TrailPoints];
    int live;
    bool primed;

    /// Points of the trail that show now (0 or 1: none).
    public int Live => live;

    protected override void OnEnable()
    {
        live = 0;
        primed = false;
        if (line != null) line.enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (!Runtime.drawn || line is null) return;
        var tip = transform.position;
        float step = primed ? Vector3.Distance(tip, points[0]) : 0;
        float tipSpeed = step / Time.fixedDeltaTime;
        primed = true;
        // A jump no swing makes (a teleport, a slice): the trail starts afresh where the blade now is.
        if (step > FeelTuning.TrailBreak) live = 0;
        for (int i = points.Length - 1; i > 0; i--) points[i] = points[i - 1];
        points[0] = tip;
        // Fast, the trail grows a point a step; slow, it shrinks away a point a step.
        int most = Math.Clamp(reach, 0, points.Length);
        live = tipSpeed > speed ? Math.Min(live + 1, most) : Math.Max(Math.Min(live, most) - 1, 0);
        line.enabled = live >= 2;
        if (!line.enabled) return;
        if (line.positionCount != points.Length) line.positionCount = points.Length;
        for (int i = 0; i < points.Length; i++) line.SetPosition(i, points[Math.Min(i, live - 1)]);
    }
}
