// Marks an accessory preview sprite that "Go" checks before a fight starts.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class skin : Component
{
}
