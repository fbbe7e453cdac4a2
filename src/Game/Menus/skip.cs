// Marks an object that appears when a second human joins survival.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class skip : Component
{
}
