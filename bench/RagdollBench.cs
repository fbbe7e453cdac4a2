// Two fighters' worth of bodies (13 limbs with limited hinges and a sword each, on static ground between
// walls) stepped through the engine layer and on a raw Aether world, in one run, to price the engine's layer.
using System.Diagnostics;
using System.Numerics;
using Limbclash.Engine;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Bench;

/// <summary>
/// Run steps two copies of one ragdoll scene, one through the engine and one on Aether alone, and
/// compares their step times. BuildEngineWorld makes the engine's scene from the Rig table, and
/// RawWorld then clones its bodies, fixtures and hinges. After a warm-up the two take turns in
/// rounds, replaying the same step numbers so that HandOffset gives both the same hand movements.
/// Summarise turns the times into figures, while the solver's share and the byte counts of the
/// solver and the raw world go to static properties that each run overwrites.
/// </summary>
public static class RagdollBench
{
    public sealed record Figures(double meanStepMicros, double p99StepMicros);
    public sealed record Result(Figures engine, Figures raw, double ratio, double allocatedBytesPerStep);

    // One limb: name, centre, size (box) or radius (circle, size.Y = 0), parent index, joint limits.
    readonly record struct Part(string Name, float X, float Y, float W, float H, int Parent, float Min, float Max);

    /// <summary>
    /// Parent is an index into this same table, and a parent must stand before its children because
    /// EngineFighter looks up its body while building. Inserting a row shifts the indices of later
    /// ones. The name matters too: "hand" picks the driven bodies and a "torso" prefix sets the
    /// heavier mass.
    /// </summary>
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

    /// Both worlds start as the same bodies and take turns in rounds, so a busy machine slows both alike.
    public static Result Run(int steps = 3000, int warmup = 300, int rounds = 10)
    {
        var rt = BuildEngineWorld();
        // One step runs before the cloning, so RawWorld starts from the state this step leaves,
        // velocities included.
        rt.FixedStep();
        var raw = new RawWorld(rt);
        var hands = rt.physics.Bodies.Where(b => b.name == "hand").ToArray();
        int step = 1;
        for (int i = 0; i < warmup; i++, step++) { Drive(rt, hands, step); raw.Step(step, null); }

        // Integer division drops a remainder: 3005 steps in 10 rounds run as 3000, while 5 steps
        // in 10 rounds run as 10. Averages therefore divide by the count of recorded times, not by
        // steps. Rounds must be at least 1.
        int perRound = Math.Max(1, steps / rounds);
        // Sized up front, since a list growing inside a round would add its new array to the bytes
        // measured there.
        var engineTimes = new List<double>(steps);
        var rawTimes = new List<double>(steps);
        var clock = new Stopwatch();
        long engineBytes = 0, rawBytes = 0;
        long solverTicks = 0, solverBytes = 0;
        for (int r = 0; r < rounds; r++)
        {
            // Both halves of the round count from this number, and step moves on only after both
            // have run.
            int first = step;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = rt.physics.SolverTicks, s0 = rt.physics.SolverBytes;
            // The time covers only FixedStep, but the byte count around this loop also takes in
            // the hands' move requests.
            for (int i = 0; i < perRound; i++) { Drive(rt, hands, first + i, clock); engineTimes.Add(clock.Elapsed.TotalMicroseconds); }
            engineBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            solverTicks += rt.physics.SolverTicks - t0;
            solverBytes += rt.physics.SolverBytes - s0;
            b0 = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < perRound; i++) { raw.Step(first + i, clock); rawTimes.Add(clock.Elapsed.TotalMicroseconds); }
            rawBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            step += perRound;
        }
        int n = engineTimes.Count;
        // Ticks become microseconds before the division. At 10,000,000 ticks a second, 5,000 ticks
        // are 500 µs, which is a share of 0.5 if the engine's steps took 1,000 µs.
        SolverShare = solverTicks / (double)Stopwatch.Frequency * 1e6 / engineTimes.Sum();
        SolverBytesPerStep = solverBytes / (double)n;
        RawBytesPerStep = rawBytes / (double)n;
        var engine = Summarise(engineTimes.ToArray());
        var rawFigures = Summarise(rawTimes.ToArray());
        // A ratio of 1.5 means that the engine's mean step takes half as long again as the raw
        // one.
        return new Result(engine, rawFigures, engine.meanStepMicros / rawFigures.meanStepMicros, engineBytes / (double)n);
    }

    static GameRuntime BuildEngineWorld()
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
        // Each fighter has its own layer, 8 or 11, so these two calls stop a fighter's overlapping
        // limbs from colliding with one another. The pair 8 and 11 is not ignored here.
        rt.physics.IgnoreLayerCollision(8, 8);
        rt.physics.IgnoreLayerCollision(11, 11);
        return rt;
    }

    // The hands sweep back and forth, as sticks do, so contacts begin and end all the time.
    static Vector2 HandOffset(int step, int hand)
    {
        // The hand's index changes the rhythm, so the two hands drift out of phase. Hand 0 turns
        // round about every 121 steps (π / 0.026), and hand 1 about every 68 (π / 0.046).
        float dir = MathF.Sin(step * 0.02f * (1.3f + hand)) > 0 ? 1 : -1;
        return new Vector2(dir * 0.08f, 0.03f * MathF.Cos(step * 0.05f));
    }

    static void Drive(GameRuntime rt, Rigidbody2D[] hands, int step, Stopwatch? clock = null)
    {
        // The target is relative to where the hand is now, so a blocked hand does not build up a
        // growing distance to catch up.
        for (int h = 0; h < hands.Length; h++) hands[h].MovePosition(hands[h].position + HandOffset(step, h));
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
            // Facing −1 mirrors the fighter by negating the x offsets. The joint limits need no
            // swap, because every range in Rig is symmetric about zero.
            var go = new GameObject(p.Name).Under(root).At(x + p.X * facing, y + p.Y);
            go.layer = layer;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = p.Name.StartsWith("torso") ? 4 : 1;
            if (p.H == 0) go.AddComponent<CircleCollider2D>().radius = p.W;
            else go.AddComponent<BoxCollider2D>().size = new Vector2(p.W, p.H);
            bodies[i] = rb;
            // The root torso has no hinge. Its body is stored before this exit because later parts
            // attach to it.
            if (p.Parent < 0) continue;
            var hinge = bodies[p.Parent].gameObject.AddComponent<HingeJoint2D>();
            var parentPos = bodies[p.Parent].transform.position;
            // The anchor is halfway between the two centres, measured from the parent, which works
            // as a local point because the parts are built unrotated. Torso to head is (0, 0.6),
            // giving (0, 0.3), the top edge of the torso's box.
            hinge.anchor = new Vector2(go.transform.position.X - parentPos.X, go.transform.position.Y - parentPos.Y) * 0.5f;
            hinge.connectedBody = rb;
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(p.Min, p.Max);
        }
    }

    // ---- the same bodies on Aether alone: a body-for-body copy of the engine's world, driven the same way ----
    sealed class RawWorld
    {
        readonly World world;
        readonly Body[] hands;
        readonly AVec[] saved;
        /// <summary>
        /// Not readonly, because Step passes it to Aether by reference.
        /// </summary>
        SolverIterations it = new() { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20 };

        public RawWorld(GameRuntime rt)
        {
            var source = rt.physics.world;
            world = new World(source.Gravity);
            var map = new Dictionary<Body, Body>();
            foreach (var b in source.BodyList)
            {
                var n = world.CreateBody(b.Position, b.Rotation, b.BodyType);
                n.LinearVelocity = b.LinearVelocity;
                n.AngularVelocity = b.AngularVelocity;
                n.LinearDamping = b.LinearDamping;
                n.AngularDamping = b.AngularDamping;
                n.IgnoreCCD = b.IgnoreCCD;
                n.IsBullet = b.IsBullet;
                n.FixedRotation = b.FixedRotation;
                foreach (var f in b.FixtureList)
                {
                    var nf = f.CloneOnto(n);
                    nf.CollisionCategories = f.CollisionCategories;
                    nf.CollidesWith = f.CollidesWith;
                    nf.Friction = f.Friction;
                    nf.Restitution = f.Restitution;
                }
                // Mass and inertia come after the fixtures and FixedRotation, since Aether
                // recomputes both from shape and density when those change.
                if (b.BodyType == BodyType.Dynamic) { n.Mass = b.Mass; n.Inertia = b.Inertia; }
                map[b] = n;
            }
            foreach (var j in source.JointList)
            {
                if (j is not RevoluteJoint r) continue;
                // The map must already hold every body. False marks the anchors as local to each
                // body, and the reference angle is copied because the constructor would take it
                // from the current pose, which the first step may have turned.
                var nj = new RevoluteJoint(map[r.BodyA], map[r.BodyB], r.LocalAnchorA, r.LocalAnchorB, false)
                {
                    ReferenceAngle = r.ReferenceAngle,
                    LimitEnabled = r.LimitEnabled,
                    CollideConnected = r.CollideConnected,
                };
                nj.SetLimits(r.LowerLimit, r.UpperLimit);
                world.Add(nj);
            }
            // The same filter over the same list as in Run, so index h means the same hand in both
            // worlds and gets the same offset.
            hands = rt.physics.Bodies.Where(b => b.name == "hand").Select(b => map[b.body!]).ToArray();
            saved = new AVec[hands.Length];
        }

        // The same move request as the engine's: the velocity that carries the hand there, gravity off, then back.
        public void Step(int step, Stopwatch? clock)
        {
            for (int h = 0; h < hands.Length; h++)
            {
                saved[h] = hands[h].LinearVelocity;
                // Distance over step time: 0.08 units in 0.02 s is 4 units per second. The divisor
                // must match the time passed to world.Step.
                hands[h].LinearVelocity = ToAether(HandOffset(step, h)) / 0.02f;
                hands[h].IgnoreGravity = true;
            }
            clock?.Restart();
            world.Step(0.02f, ref it);
            clock?.Stop();
            // Restoring the old velocity keeps the driving speed from carrying over as momentum,
            // and is left outside the timed span.
            for (int h = 0; h < hands.Length; h++) { hands[h].LinearVelocity = saved[h]; hands[h].IgnoreGravity = false; }
        }
    }

    static AVec ToAether(Vector2 v) => new(v.X, v.Y);

    static Figures Summarise(double[] micros)
    {
        var sorted = (double[])micros.Clone();
        Array.Sort(sorted);
        // With 3,000 times the index is 2970, leaving 29 slower steps above it. The index stays
        // within any non-empty array; an empty one throws in Average.
        return new Figures(micros.Average(), sorted[(int)(sorted.Length * 0.99)]);
    }
}
