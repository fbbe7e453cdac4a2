// Finds the game state the way components look it up, by the object named "GameManager". While a scene that
// brings its own copy loads, two such objects exist until the copy has destroyed itself; the one that survives
// scene loads is the real state, so it wins.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Match;

public static class GameStateLookup
{
    public static GameManager? Find(GameRuntime runtime)
    {
        GameManager? first = null;
        foreach (var state in runtime.FindObjectsOfType<GameManager>())
        {
            if (state.name != ObjectNames.GameState) continue;
            if (state.gameObject.scene is { buildIndex: -1 }) return state;
            first ??= state;
        }
        return first;
    }
}
