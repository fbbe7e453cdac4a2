// A host the game can ask to end: the window host closes its window after the current frame.
namespace Limbclash.Engine;

public interface IQuitHost
{
    void RequestQuit();
}
