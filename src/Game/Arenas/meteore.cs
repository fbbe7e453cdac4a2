// Marks a meteor template of a meteor shower.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class meteore : Component
{
}
