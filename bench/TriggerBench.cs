// Triggers that move without being pushed, as arenas and powers use them: clouds' bolts placed by their transform
// each step and kinematic blasts carried by their velocity, sweeping over static ground, static bubbles, kinematic
// platforms and a few dynamic bodies. Prices a step and counts the overlaps they report, so a search that misses
// where a trigger is now shows as fewer enters.
using System.Diagnostics;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Bench;

public static class TriggerBench
{
    public sealed record Result(double meanStepMicros, double medianStepMicros, double allocatedBytesPerStep, int steps, int triggers, long enters, long exits);

    sealed class Counter : Component
    {
        public long enters, exits;
        protected internal override void OnTriggerEnter2D(Collider2D other) => enters++;
        protected internal override void OnTriggerExit2D(Collider2D other) => exits++;
    }

    const int Placed = 8, Carried = 8;
    /// How far the triggers sweep either side of the middle. Units: world units.
    const float Sweep = 12;

    public static Result Run(int steps = 3000, int warmup = 300)
    {
        var placed = new Transform[Placed];
        var carried = new Rigidbody2D[Carried];
        var counters = new List<Counter>();
        var rt = new GameRuntime(new RuntimeOptions { Seed = 1, Gravity = Vector2.Zero });
        rt.scenes.LoadNow(new SceneDefinition("triggers", s =>
        {
            for (int i = 0; i < 6; i++) s.Create("ground " + i).At(-15 + i * 6, 0).AddComponent<BoxCollider2D>().size = new Vector2(5, 1);
            for (int i = 0; i < 4; i++) s.Create("bubble " + i).At(-9 + i * 6, 3).AddComponent<CircleCollider2D>().radius = 1.5f;
            for (int i = 0; i < 3; i++)
            {
                var lift = s.Create("lift " + i).At(-6 + i * 6, 6);
                lift.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                lift.AddComponent<BoxCollider2D>().size = new Vector2(3, 0.5f);
            }
            for (int i = 0; i < 6; i++)
            {
                var ball = s.Create("ball " + i).At(-10 + i * 4, 4.5f);
                var rb = ball.AddComponent<Rigidbody2D>();
                rb.velocity = new Vector2(i % 2 == 0 ? 2 : -2, 0);
                ball.AddComponent<CircleCollider2D>().radius = 0.4f;
            }
            for (int i = 0; i < Placed; i++)
            {
                var bolt = s.Create("bolt " + i).At(-Sweep + i * 3, 1 + (i % 4) * 1.5f);
                var box = bolt.AddComponent<BoxCollider2D>();
                box.size = new Vector2(0.5f, 1.7f);
                box.isTrigger = true;
                counters.Add(bolt.AddComponent<Counter>());
                placed[i] = bolt.transform;
            }
            for (int i = 0; i < Carried; i++)
            {
                var blast = s.Create("blast " + i).At(Sweep - i * 3, 0.5f + (i % 4) * 1.7f);
                var rb = blast.AddComponent<Rigidbody2D>();
                rb.bodyType = RigidbodyType2D.Kinematic;
                var circle = blast.AddComponent<CircleCollider2D>();
                circle.radius = 0.8f;
                circle.isTrigger = true;
                counters.Add(blast.AddComponent<Counter>());
                carried[i] = rb;
            }
        }));

        int step = 0;
        void Drive()
        {
            step++;
            for (int i = 0; i < Placed; i++)
            {
                var p = placed[i].position;
                float x = Sweep * MathF.Sin(step * 0.01f + i);
                placed[i].position = new Vector3(x, p.Y, 0);
            }
            for (int i = 0; i < Carried; i++)
                carried[i].velocity = new Vector2(Sweep * 0.5f * MathF.Cos(step * 0.01f + i * 0.7f), 0);
            rt.Step();
        }

        for (int i = 0; i < warmup; i++) Drive();
        long enters0 = counters.Sum(c => c.enters), exits0 = counters.Sum(c => c.exits);
        // The median stands against a busy machine's pauses; the bytes are counted apart from the clock's reads.
        var times = new double[steps];
        var clock = new Stopwatch();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            clock.Restart();
            Drive();
            times[i] = clock.Elapsed.TotalMicroseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        double mean = times.Average();
        Array.Sort(times);
        return new Result(mean, times[steps / 2], bytes / (double)steps, steps, Placed + Carried,
            counters.Sum(c => c.enters) - enters0, counters.Sum(c => c.exits) - exits0);
    }
}
