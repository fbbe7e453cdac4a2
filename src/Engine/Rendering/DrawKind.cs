// The shapes a draw command can be.
namespace Limbclash.Engine;

public enum DrawKind
{
    Circle,
    Ring,
    Capsule,
    Box,
    Polygon,
    Polyline,
    Text,
    Gradient,
    Image,
}
