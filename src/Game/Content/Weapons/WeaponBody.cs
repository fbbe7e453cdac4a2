// A weapon body's tuning row: how heavy it is, whether gravity pulls it, how quickly its spin calms, whether it
// sweeps between steps, and how far it may turn in the hand.
namespace Limbclash.Content.Weapons;

/// `Mass` in mass units (the hand weighs 3); `AngularDrag` in 1/second; `GripLimit` in degrees either way of the
/// rest angle, 0 for a free grip.
public readonly record struct WeaponBody(float Mass, float GravityScale, float AngularDrag, bool Bullet, float GripLimit);
