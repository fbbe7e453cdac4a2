// A small headless game for weapon and bar tests: one scene built by the test, no gravity unless asked for, and
// helpers to make the objects those components look up by name.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Weapons;

sealed class WeaponScene
{
    public const float Dt = 0.02f;
    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.scenes.GetActiveScene();

    public WeaponScene(Action<Scene> build, int seed = 1, bool gravity = false, string name = "test")
    {
        Runtime = new GameRuntime(new RuntimeOptions
        {
            ThrowOnCallbackError = true,
            Seed = seed,
            Gravity = gravity ? new Vector2(0, -19.62f) : Vector2.Zero,
            Scenes = new[] { new SceneDefinition(name, build) },
        });
        // Loading runs build, so a test can look its objects up as soon as the constructor
        // returns; no step is run here, so what needs one waits for Step.
        Runtime.scenes.LoadNow(name);
    }

    public void Step(int n = 1) => Runtime.Step(n);

    /// <summary>
    /// Throws instead of returning null, so a misspelt or removed object fails with its name rather
    /// than as a later null reference.
    /// </summary>
    public GameObject Get(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public T Get<T>(string name) where T : class => Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    public GameManager State => Runtime.FindObjectOfType<GameManager>() ?? throw new InvalidOperationException("no game state");

    // ---- builders ----
    public static GameManager AddState(Scene s, Action<GameManager>? set = null)
    {
        // The set callback runs after the component is attached but before build goes on, so
        // objects created later in the same build already find the chosen values.
        var gm = s.Create("GameManager").AddComponent<GameManager>();
        set?.Invoke(gm);
        return gm;
    }

    public static Rigidbody2D Body(Scene s, string name, Vector2 at, string tag = Tags.Untagged, int layer = 0, float mass = 1f, float size = 0.5f)
    {
        var go = s.Create(name).At(at.X, at.Y);
        go.tag = tag;
        go.layer = layer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        // The size is the full side of the square: the default 0.5 reaches 0.25 to each side of
        // the centre.
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return rb;
    }
}
