// On the game state's object, when enabled: the computer steers the blue fighter too, at `level`. For developer
// runs that watch two computers fight; the menu offers no such mode.
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class ComputerBlue : Component
{
    /// The computer's level, 1 to 9.
    public int level;
}
