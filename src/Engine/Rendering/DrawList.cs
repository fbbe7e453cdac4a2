// A frame's drawing, filled by the renderer components and read by the window host: the world behind,
// drawn through the camera, then the screen-space UI canvas on top. Knows nothing of game objects.
namespace Limbclash.Engine;

public sealed class DrawList
{
    /// World units, y up.
    public DrawCommands World { get; } = new(DrawSpace.World);

    /// Pixels, origin top-left, y down; drawn after the whole world list.
    public DrawCommands Screen { get; } = new(DrawSpace.Screen);

    public DrawCommands this[DrawSpace space] => space == DrawSpace.World ? World : Screen;

    public int Count => World.Count + Screen.Count;

    /// Empties both spaces and keeps their storage for the next frame.
    public void Clear()
    {
        World.Clear();
        Screen.Clear();
    }
}
