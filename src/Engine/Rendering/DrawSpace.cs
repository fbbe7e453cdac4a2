// The two coordinate spaces a draw list holds.
namespace Limbclash.Engine;

public enum DrawSpace
{
    /// World units, y up, seen through the camera's view transform.
    World,
    /// Pixels, origin top-left, y down: the UI canvas.
    Screen,
}
