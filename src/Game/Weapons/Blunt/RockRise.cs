// The pickaxe's rock: set down ahead of the pickaxe, it finds the ground below and rises out of it as a pillar
// that lifts and strikes whoever stands there, holds a moment, then sinks back. With no ground below it simply
// falls as a boulder.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class RockRise : Component
{
    /// How far below its placement the rock looks for ground. Units: world units.
    public float searchDepth;
    /// Pillar height above the ground at the top of its rise. Units: world units.
    public float height;
    /// Fixed steps rising, holding at the top, and sinking.
    public int riseSteps, holdSteps, sinkSteps;
    /// Fixed steps since switched on.
    public int count;

    /// Rocks that rose out of the ground so far, and the height of the last rise, for probes and tests.
    public int Raised { get; private set; }
    public float LastRise { get; private set; }

    Rigidbody2D? rb;
    Vector2 buried, top;
    bool rising;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        count = 0;
        rising = false;
        if (rb is null) return;
        var at = transform.position;
        var ground = Physics2D.Raycast(new Vector2(at.X, at.Y), -Vector2.UnitY, searchDepth, 1 << FightLayers.Ground);
        if (ground is { } g)
        {
            rising = true;
            // The pillar starts with its top at the ground surface and rises straight up.
            buried = new Vector2(at.X, g.point.Y - height / 2);
            top = new Vector2(at.X, g.point.Y + height / 2);
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.position = buried;
            Raised++;
            LastRise = height;
        }
        else rb.bodyType = RigidbodyType2D.Dynamic;
    }

    protected override void FixedUpdate()
    {
        count++;
        if (rb is null) return;
        if (!rising)
        {
            // A boulder that found no ground goes when a pillar would have sunk back.
            if (count >= riseSteps + holdSteps + sinkSteps) gameObject.SetActive(false);
            return;
        }
        if (count <= riseSteps) rb.MovePosition(Vector2.Lerp(buried, top, count / (float)riseSteps));
        else if (count > riseSteps + holdSteps)
        {
            int sunk = count - riseSteps - holdSteps;
            rb.MovePosition(Vector2.Lerp(top, buried, MathF.Min(1, sunk / (float)sinkSteps)));
            if (sunk >= sinkSteps) gameObject.SetActive(false);
        }
    }
}
