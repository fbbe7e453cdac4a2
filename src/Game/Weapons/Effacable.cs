// Marker: an object to remove from the fight scene when the arming left it switched off (weapons not chosen).
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Effacable : Component
{
}
