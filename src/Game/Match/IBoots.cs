// What the ring-out zones ask of the boots weapon: an object carrying a component of this kind rings out like a
// fighter's body on every layer but its own side's power layer. The boots' component implements it.
namespace Limbclash.Match;

public interface IBoots
{
}
