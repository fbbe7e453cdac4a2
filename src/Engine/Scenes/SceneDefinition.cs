// How to build a scene: its name and the code that fills it.
namespace Limbclash.Engine;

/// How to build a scene: its name, its place in the list and the code that fills it.
public sealed record SceneDefinition(string Name, Action<Scene> Build);
