// A bare headless scene for the hazard and prop tests: no gravity unless asked, so only the component under test
// and the bodies a test throws move anything; a shared "SoundEffect" source as the fight scene has.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Game.Tests.ArenaTemplates;

sealed class HazardWorld
{
    public required GameRuntime Runtime;
    public Scene Scene => Runtime.scenes.GetActiveScene();
    public SilentAudioDevice Audio => (SilentAudioDevice)Runtime.audio;

    public static HazardWorld Start(Action<Scene> build, bool gravity = false, int seed = 1)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Gravity = gravity ? new Vector2(0, -19.62f) : Vector2.Zero });
        rt.scenes.LoadNow(new SceneDefinition("t", s =>
        {
            s.Create(ObjectNames.SoundEffect).AddComponent<AudioSource>();
            build(s);
        }));
        return new HazardWorld { Runtime = rt };
    }

    public void Step(int n = 1) => Runtime.Step(n);

    /// A small body flung at `target` from just above it, on `layer` with `tag`; the world steps until `until` holds
    /// (or `steps` steps when no condition is given, at most 20) and the body is switched off, so each throw is
    /// one contact.
    public GameObject Throw(Vector2 target, int layer = 0, string tag = Tags.Untagged, int steps = 6, Func<bool>? until = null)
    {
        var start = target + new Vector2(0, 0.6f);
        var go = Scene.Create("thrown").At(start.X, start.Y);
        go.layer = layer;
        go.tag = tag;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        rb.velocity = new Vector2(0, -15);
        go.AddComponent<CircleCollider2D>().radius = 0.15f;
        if (until is null) Step(steps);
        else
        {
            for (int i = 0; i < 20 && !until(); i++) Step();
            if (!until()) throw new Xunit.Sdk.XunitException($"the throw at {target} never did what it was for");
        }
        go.SetActive(false);
        return go;
    }

    /// A static box piece at `at`.
    public static GameObject Box(Scene s, string name, Vector2 at, Vector2 size, int layer = FightLayers.Ground)
    {
        var go = s.Create(name).At(at.X, at.Y);
        go.layer = layer;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// A two-part stickman under a root: a body with a foot and a head, on `layer`.
    public static GameObject Stickman(Scene s, string name, Vector2 at, int layer)
    {
        var root = s.Create(name).At(at.X, at.Y);
        foreach (var (part, dy) in new[] { ("Corps", 0f), ("Tete", 0.8f) })
        {
            var go = new GameObject(part).Under(root).At(0, dy);
            go.layer = layer;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
        }
        return root;
    }
}
