// Two fighters' worth of bodies (13 limbs with limited hinges and a sword each, on static ground between
// walls) stepped through the engine layer and on a raw Aether world, in one run, to price the engine's layer.
using System.Diagnostics;
using System.Numerics;
using Limbclash.Engine;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Bench;

public static class RagdollBench
{
    public sealed record Figures(double meanStepMicros, double p99StepMicros);
    public sealed record Result(Figures engine, Figures raw, double ratio, double allocatedBytesPerStep);

    // One limb: name, centre, size (box) or radius (circle, size.Y = 0), parent index, joint limits.
    readonly record struct Part(string Name, float X, float Y, float W, float H, int Parent, float Min, float Max);

    static readonly Part[] Rig =
    {
        new("torso", 0, 2.3f, 0.35f, 0.6f, -1, 0, 0),
        new("torso2", 0, 1.7f, 0.35f, 0.6f, 0, -20, 20),
        new("head", 0, 2.9f, 0.28f, 0, 0, -30, 30),
        new("upperArm", 0.35f, 2.5f, 0.7f, 0.15f, 0, -170, 170),
        new("foreArm", 1.05f, 2.5f, 0.7f, 0.15f, 3, -150, 150),
        new("hand", 1.45f, 2.5f, 0.12f, 0, 4, -60, 60),
        new("upperArm2", -0.35f, 2.5f, 0.7f, 0.15f, 0, -170, 170),
        new("foreArm2", -1.05f, 2.5f, 0.7f, 0.15f, 6, -150, 150),
        new("thigh", 0.1f, 1.0f, 0.15f, 0.8f, 1, -55, 55),
        new("shin", 0.1f, 0.4f, 0.15f, 0.8f, 8, -10, 10),
        new("foot", 0.2f, 0.05f, 0.4f, 0.1f, 9, -40, 40),
        new("thigh2", -0.1f, 1.0f, 0.15f, 0.8f, 1, -55, 55),
        new("shin2", -0.1f, 0.4f, 0.15f, 0.8f, 11, -10, 10),
        new("sword", 2.1f, 2.5f, 1.2f, 0.12f, 5, -5, 5),
    };

    /// Share of the engine's step time spent in Aether's own solver, from the last run.
    public static double SolverShare { get; private set; }

    /// Bytes per step allocated by the raw world, from the last run.
    public static double RawBytesPerStep { get; private set; }

    /// Bytes per step allocated inside Aether's solver, from the last run.
    public static double SolverBytesPerStep { get; private set; }

    public static Result Run(int steps = 3000, int warmup = 300)
    {
        // Both once untimed first, so the JIT has finished optimising the solver before either is timed.
        MeasureEngine(warmup, warmup, out _);
        MeasureRaw(warmup, warmup);
        var engine = MeasureEngine(steps, warmup, out var alloc);
        var raw = MeasureRaw(steps, warmup);
        return new Result(engine, raw, engine.meanStepMicros / raw.meanStepMicros, alloc);
    }

    // ---- through the engine ----
    static Figures MeasureEngine(int steps, int warmup, out double allocPerStep)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = 1 });
        rt.scenes.LoadNow(new SceneDefinition("bench", s =>
        {
            StaticBox(s, "ground", 0, -0.5f, 40, 1);
            StaticBox(s, "wallL", -15, 5, 1, 12);
            StaticBox(s, "wallR", 15, 5, 1, 12);
            EngineFighter(s, -4, 8, 1);
            EngineFighter(s, 4, 11, -1);
        }));
        rt.physics.IgnoreLayerCollision(8, 8);
        rt.physics.IgnoreLayerCollision(11, 11);
        var hands = rt.physics.Bodies.Where(b => b.name == "hand").ToArray();
        for (int i = 0; i < warmup; i++) Drive(rt, hands, i);
        var times = new double[steps];
        long before = GC.GetAllocatedBytesForCurrentThread();
        long solverBefore = rt.physics.SolverTicks;
        long solverBytesBefore = rt.physics.SolverBytes;
        var clock = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            Drive(rt, hands, warmup + i, clock);
            times[i] = clock.Elapsed.TotalMicroseconds;
        }
        allocPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)steps;
        SolverBytesPerStep = (rt.physics.SolverBytes - solverBytesBefore) / (double)steps;
        SolverShare = (rt.physics.SolverTicks - solverBefore) / (double)Stopwatch.Frequency * 1e6 / times.Sum();
        return Summarise(times);
    }

    // The hands sweep back and forth, as sticks do, so contacts begin and end all the time.
    static void Drive(GameRuntime rt, Rigidbody2D[] hands, int step, Stopwatch? clock = null)
    {
        for (int h = 0; h < hands.Length; h++)
        {
            var p = hands[h].position;
            float dir = MathF.Sin(step * 0.02f * (1.3f + h)) > 0 ? 1 : -1;
            hands[h].MovePosition(p + new Vector2(dir * 0.08f, 0.03f * MathF.Cos(step * 0.05f)));
        }
        clock?.Restart();
        rt.FixedStep();
        clock?.Stop();
    }

    static void StaticBox(Scene s, string name, float x, float y, float w, float h)
    {
        var go = s.Create(name).At(x, y);
        go.layer = 10;
        go.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
    }

    static void EngineFighter(Scene s, float x, float y, float facing)
    {
        var root = s.Create("fighter");
        int layer = facing > 0 ? 8 : 11;
        var bodies = new Rigidbody2D[Rig.Length];
        for (int i = 0; i < Rig.Length; i++)
        {
            var p = Rig[i];
            var go = new GameObject(p.Name).Under(root).At(x + p.X * facing, y + p.Y);
            go.layer = layer;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = p.Name.StartsWith("torso") ? 4 : 1;
            if (p.H == 0) go.AddComponent<CircleCollider2D>().radius = p.W;
            else go.AddComponent<BoxCollider2D>().size = new Vector2(p.W, p.H);
            bodies[i] = rb;
            if (p.Parent < 0) continue;
            var hinge = bodies[p.Parent].gameObject.AddComponent<HingeJoint2D>();
            var parentPos = bodies[p.Parent].transform.position;
            hinge.anchor = new Vector2(go.transform.position.X - parentPos.X, go.transform.position.Y - parentPos.Y) * 0.5f;
            hinge.connectedBody = rb;
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(p.Min, p.Max);
        }
    }

    // ---- the same bodies on Aether alone ----
    static Figures MeasureRaw(int steps, int warmup)
    {
        var world = new World(new AVec(0, -19.62f));
        RawBox(world, 0, -0.5f, 40, 1);
        RawBox(world, -15, 5, 1, 12);
        RawBox(world, 15, 5, 1, 12);
        var hands = new List<Body>();
        hands.Add(RawFighter(world, -4, 8, 1, Category.Cat9));
        hands.Add(RawFighter(world, 4, 11, -1, Category.Cat12));
        var it = new SolverIterations { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20 };
        var saved = new AVec[hands.Count];
        void Step(int step, Stopwatch? clock)
        {
            for (int h = 0; h < hands.Count; h++)
            {
                float dir = MathF.Sin(step * 0.02f * (1.3f + h)) > 0 ? 1 : -1;
                saved[h] = hands[h].LinearVelocity;
                hands[h].LinearVelocity = new AVec(dir * 0.08f, 0.03f * MathF.Cos(step * 0.05f)) / 0.02f;
                hands[h].IgnoreGravity = true;
            }
            clock?.Restart();
            world.Step(0.02f, ref it);
            clock?.Stop();
            for (int h = 0; h < hands.Count; h++) { hands[h].LinearVelocity = saved[h]; hands[h].IgnoreGravity = false; }
        }
        for (int i = 0; i < warmup; i++) Step(i, null);
        var times = new double[steps];
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++) { Step(warmup + i, clock); times[i] = clock.Elapsed.TotalMicroseconds; }
        RawBytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)steps;
        return Summarise(times);
    }

    static void RawBox(World w, float x, float y, float width, float height)
    {
        var b = w.CreateBody(new AVec(x, y), 0, BodyType.Static);
        b.IgnoreCCD = true;
        var f = b.CreateRectangle(width, height, 1, AVec.Zero);
        f.Friction = 0.8f;
        f.CollisionCategories = Category.Cat11;
    }

    static Body RawFighter(World w, float x, float y, float facing, Category own)
    {
        var bodies = new Body[Rig.Length];
        for (int i = 0; i < Rig.Length; i++)
        {
            var p = Rig[i];
            var b = w.CreateBody(new AVec(x + p.X * facing, y + p.Y), 0, BodyType.Dynamic);
            var f = p.H == 0 ? b.CreateCircle(p.W, 1) : b.CreateRectangle(p.W, p.H, 1, AVec.Zero);
            f.Friction = 0.8f;
            f.CollisionCategories = own;
            f.CollidesWith = Category.All & ~own;
            b.AngularDamping = 0.05f;
            b.IgnoreCCD = true;
            // The engine spreads a body's mass over its shapes: inertia scales with it.
            float m0 = b.Mass, i0 = b.Inertia, m = p.Name.StartsWith("torso") ? 4 : 1;
            b.Mass = m;
            b.Inertia = i0 * m / m0;
            bodies[i] = b;
            if (p.Parent < 0) continue;
            var parent = bodies[p.Parent];
            var anchor = (b.Position - parent.Position) * 0.5f + parent.Position;
            var j = new RevoluteJoint(parent, b, anchor, true) { LimitEnabled = true };
            j.SetLimits(p.Min * MathF.PI / 180, p.Max * MathF.PI / 180);
            w.Add(j);
        }
        return bodies[5];
    }

    static Figures Summarise(double[] micros)
    {
        var sorted = (double[])micros.Clone();
        Array.Sort(sorted);
        return new Figures(micros.Average(), sorted[(int)(sorted.Length * 0.99)]);
    }
}
