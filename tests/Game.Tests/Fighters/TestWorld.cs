// Small headless worlds for the fighter tests: the practice setting with one fighter, or a bare scene.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Game.Tests;

sealed class TestWorld
{
    public required GameRuntime Runtime;
    public required LeftJoystick Left;
    public required RightJoystick Right;
    public required GameManager State;
    public FighterRig? Rig;

    public FighterRig Fighter => Rig ?? throw new InvalidOperationException("this world has no fighter");

    /// The practice floor, both sticks and the game state; one blue fighter unless `fighter` is false; `extra`
    /// adds objects of the test's own.
    public static TestWorld Start(bool fighter = true, Action<Scene>? extra = null, bool onePlayer = false, int seed = 1, ISettingsStore? settings = null)
    {
        TestWorld? world = null;
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Settings = settings });
        rt.scenes.LoadNow(new SceneDefinition("test", s =>
        {
            var state = PracticeScene.Setting(s, onePlayer, halfWidth: 40, cameraX: 0);
            var (l, r) = PracticeScene.BuildSticks(s);
            var rig = fighter ? StickmanRig.Build(s, red: false, Vector2.Zero, state.skinColor, l, r) : null;
            extra?.Invoke(s);
            world = new TestWorld { Runtime = rt, Left = l, Right = r, State = state, Rig = rig };
        }));
        return world!;
    }

    public void Step(int n = 1) => Runtime.Step(n);

    /// Puts the stick at `v` (at most 0.25 long), touching unless it is zero.
    public static void Push(Joystick stick, Vector2 v)
    {
        stick.inputVector = new Vector3(v, 0);
        stick.IsTouching = v != Vector2.Zero;
    }

    /// A body in the test scene with no gravity, so only the component under test moves it.
    public static Rigidbody2D FloatingBody(Scene s, string name, Vector2 at, int layer = 0)
    {
        var go = s.Create(name).At(at.X, at.Y);
        go.layer = layer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        go.AddComponent<CircleCollider2D>().radius = 0.1f;
        return rb;
    }
}
