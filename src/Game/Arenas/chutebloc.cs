// A crumbling block: the first touch sets it shrinking from its full size, and 272 fixed steps later it is gone.
// It never comes back whole.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class chutebloc : Component, IArenaHazard
{
    /// Current scale while crumbling; 0 until first touched.
    public float time;

    /// The scale a touched block starts shrinking from, what it loses each step, and below which it is gone.
    public const float StartScale = 5.48f, ShrinkPerStep = 0.02f, GoneBelow = 0.05f;

    /// Crumbles started.
    public int Fired { get; private set; }

    protected override void FixedUpdate()
    {
        if (time <= 0) return;
        transform.localScale = new Vector3(time, time, time);
        time -= ShrinkPerStep;
        if (time < GoneBelow) gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (time != 0) return;
        time = StartScale;
        Fired++;
    }
}
