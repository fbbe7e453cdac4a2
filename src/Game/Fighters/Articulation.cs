// Marks a fighter's outline sprites, which the fight set-up recolours or removes according to the outline option.
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class Articulation : Component
{
}
