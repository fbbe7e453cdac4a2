// The game's scenes in build order, and the developer scenes that `play --scene` and `sim` can open.
using Limbclash.Engine;

namespace Limbclash.Content;

public static class GameScenes
{
    /// Build order: the menu at build index 1 and the fight scene at 2, as scene loads by index expect. The
    /// start-up notice "health", the practice ground and the loading screen's "Prepare" are reached by name.
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new("sandbox", SandboxScene.Build),
        MenuScene.Definition,
        FightScene.Definition,
        HealthScene.Definition,
        new("practice", PracticeScene.Build),
        PrepareScene.Definition,
        WeaponPictureSheet.Definition,
    ];
}
