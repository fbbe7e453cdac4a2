// The game's scenes in build order, and the developer scenes that `play --scene` and `sim` can open.
using Limbclash.Engine;

namespace Limbclash.Content;

public static class GameScenes
{
    /// Build order: the fight scene keeps build index 2 and the menu 1, as scene loads by index expect. Until the
    /// menu exists, the practice ground stands at index 1. The start-up notice "health" is reached by name.
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new("sandbox", SandboxScene.Build),
        new("practice", PracticeScene.Build),
        FightScene.Definition,
        HealthScene.Definition,
    ];
}
