// A scene load in progress, activated when allowed.
namespace Limbclash.Engine;

/// A scene load in progress. Progress stops at 0.9 until activation is allowed.
public sealed class AsyncOperation
{
    internal AsyncOperation(SceneDefinition target) { this.target = target; }
    internal readonly SceneDefinition target;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
}
