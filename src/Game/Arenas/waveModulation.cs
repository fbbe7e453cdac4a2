// A width wobble: the object's horizontal scale drifts by tiny random steps, widening until it passes 0.06 and
// narrowing until it falls under 0.02.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class waveModulation : Component, IArenaHazard
{
    /// Current width scale.
    public float Mod;
    /// Widening.
    public bool Grow;

    /// The band the width turns back at, and the largest drift of one step.
    public const float Widest = 0.06f, Narrowest = 0.02f, MaxDrift = 0.0001f;

    /// Turns from widening to narrowing or back.
    public int Fired { get; private set; }

    protected override void Awake() => Mod = transform.localScale.X;

    protected override void FixedUpdate()
    {
        float m = Mod;
        bool was = Grow;
        if (m > Widest) Grow = false;
        if (m < Narrowest) Grow = true;
        if (Grow != was) Fired++;
        Mod = Grow ? m + Random.Range(0f, MaxDrift) : m + Random.Range(-MaxDrift, 0f);
        transform.localScale = new Vector3(Mod, transform.localScale.Y, 0);
    }
}
