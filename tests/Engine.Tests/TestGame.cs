// A fresh runtime with one scene built by the test, for driving components headless.
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

static class TestGame
{
    public static GameRuntime Start(Action<Scene> build, int seed = 1)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("test", build));
        return rt;
    }
}
