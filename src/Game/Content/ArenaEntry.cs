// One row of the arena table: the index the menu and the random draw use, the template it builds, the sky
// gradient and the decorations the fight set-up applies with it.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public sealed record ArenaEntry(int Index, int Template, Color BackdropStart, Color BackdropEnd)
{
    /// Activate the cloud decoration.
    public bool Clouds { get; init; }
    /// Activate the sun decoration.
    public bool Sun { get; init; }
    /// Then move the sun in world space by (x, y, 0), x and y random in [−5, 5].
    public bool SunMoved { get; init; }
    /// Move the third shared boundary object by this much in its own frame before building. Units: world units.
    public Vector3 ThirdBoundaryShift { get; init; }
    /// Deactivate every shared boundary object: the arena carries its own ring-out zones.
    public bool BoundariesOff { get; init; }
    /// Backdrop placement of a tall arena: local scale and world position, when set.
    public Vector3? BackdropScale { get; init; }
    public Vector3? BackdropPosition { get; init; }
    /// The random draw takes this arena only with health bars on (no ring-out can end a fight in it).
    public bool OnlyWithHealthBars { get; init; }

    /// False for the "random" index, which builds nothing.
    public bool Builds => Template >= 1;

    public string Name => Builds ? Arenas.Names[Template] : "random";

    /// Builds the template into the scene, inactive.
    public GameObject Build(Scene scene)
        => Builds ? Arenas.Build(Template, scene) : throw new InvalidOperationException($"arena index {Index} means random and builds nothing");
}
