// The price of Instantiate: copies of a small projectile (body, shape, sprite, trail) and of a stickman
// (14 limbs with bodies, shapes, hinges, sprites and a root component pointing at them), made from inactive
// templates so that only the copy is timed, not the bodies waking in the world.
using System.Diagnostics;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Bench;

/// <summary>
/// Run prices copying by building a runtime with an empty scene and passing it to Measure with two
/// templates, from Projectile and then Stickman. Measure copies a template under an inactive
/// holder, first as a warm-up and then under a stopwatch and this thread's allocation counter, and
/// divides both totals by the number of copies. Object and component counts are read from the
/// template, not from the copies. Stickman also fills a RigRefs, so its price includes carrying
/// over references held in fields, an array and a list.
/// </summary>
public static class InstantiateBench
{
    public sealed record Figures(double microsPerCopy, double bytesPerCopy, int objectsPerCopy, int componentsPerCopy);
    public sealed record Result(Figures projectile, Figures stickman);

    /// What a fighter's own components hold: references into its tree, which every copy must point at its own parts.
    sealed class RigRefs : Component
    {
        public Rigidbody2D[] limbs = Array.Empty<Rigidbody2D>();
        public List<GameObject> parts = new();
        public Transform? head;
        public HingeJoint2D? neck;
        public float balance = 8, gain = 0.5f;
        public Vector2 direction = new(1, 0);
        public int side = 1;
        public string label = "Perso";
    }

    public static Result Run(int copies = 400)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = 1 });
        rt.scenes.LoadNow(new SceneDefinition("bench", _ => { }));
        // The stickman is a much larger tree, so it gets an eighth of the copies: 400 projectiles
        // but 50 stickmen. The floor of 1 keeps the per-copy division valid when copies is under
        // 8.
        return new Result(Measure(rt, Projectile(), copies), Measure(rt, Stickman(), Math.Max(1, copies / 8)));
    }

    static Figures Measure(GameRuntime rt, GameObject template, int copies)
    {
        var holder = rt.scenes.activeScene!.Create("copies");
        holder.SetActive(false);
        for (int i = 0; i < 20; i++) rt.Instantiate(template, holder.transform);   // warm the code paths
        // The warm-up copies go, and a step runs, before the timed batch, so that clearing them is
        // not charged to it. The batch then starts under a fresh, empty holder.
        rt.Destroy(holder);
        rt.Step();
        holder = rt.scenes.activeScene!.Create("copies");
        holder.SetActive(false);
        var clock = Stopwatch.StartNew();
        // Read after the stopwatch is allocated, so that object is not counted. The counter covers
        // this thread only.
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < copies; i++) rt.Instantiate(template, holder.transform);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        clock.Stop();
        rt.Destroy(holder);
        rt.Step();
        int objects = template.SelfAndDescendants().Count();
        int components = template.SelfAndDescendants().Sum(o => o.Components.Count);
        // Copies is the divisor of both averages, so it must be at least 1.
        return new Figures(clock.Elapsed.TotalMicroseconds / copies, bytes / (double)copies, objects, components);
    }

    static GameObject Projectile()
    {
        var go = new GameObject("arrow");
        go.SetActive(false);
        go.layer = 9;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.isBullet = true;
        go.AddComponent<CircleCollider2D>().radius = 0.1f;
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Of("arrow", new BoxShape(new Vector2(0.6f, 0.08f)));
        var trail = new GameObject("trail").Under(go);
        trail.AddComponent<ParticleSystem>().emissionRate = 20;
        return go;
    }

    static GameObject Stickman()
    {
        var root = new GameObject("Perso");
        root.SetActive(false);
        var refs = root.AddComponent<RigRefs>();
        var limb = Sprite.Of("limb", new CapsuleShape(new Vector2(0, -0.3f), new Vector2(0, 0.3f), 0.08f));
        Rigidbody2D? previous = null;
        var limbs = new List<Rigidbody2D>();
        for (int i = 0; i < 14; i++)
        {
            var go = new GameObject("limb " + i).Under(root).At(i * 0.1f, 2 - i * 0.1f);
            go.layer = 8;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = i < 2 ? 4 : 1;
            if (i == 2) go.AddComponent<CircleCollider2D>().radius = 0.28f;
            else go.AddComponent<BoxCollider2D>().size = new Vector2(0.15f, 0.7f);
            go.AddComponent<SpriteRenderer>().sprite = limb;
            if (previous != null)
            {
                // The hinge sits on the earlier limb and points at the new one, making a chain: 14
                // limbs give 13 hinges, and the last limb carries none.
                var hinge = previous.gameObject.AddComponent<HingeJoint2D>();
                hinge.connectedBody = rb;
                hinge.useLimits = true;
                hinge.limits = new JointAngleLimits2D(-30, 30);
                // Limb 2 is the head, so the neck is the hinge just added to limb 1.
                if (i == 2) refs.neck = hinge;
            }
            if (i == 2) refs.head = go.transform;
            refs.parts.Add(go);
            limbs.Add(rb);
            previous = rb;
        }
        refs.limbs = limbs.ToArray();
        var line = root.AddComponent<LineRenderer>();
        line.positionCount = 3;
        return root;
    }
}
