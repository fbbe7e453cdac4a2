// Marker: a loose object that portals carry (while the marker is enabled), that electric hazards spare and that
// teleports leave behind.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class teleportable : Component
{
}
