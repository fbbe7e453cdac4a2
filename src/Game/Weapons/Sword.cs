// The sword: no steering force of its own (the hand pulls it); its power is the sword family's dash, timed by the
// charge gauge. It is the family's shared behaviour with nothing changed.
namespace Limbclash.Weapons;

public sealed class Sword : SwordFamily
{
}
