// A hit component's tuning row: its base damage (a bar fraction) and its knockback gains against weapons, heads,
// limbs and weak points.
namespace Limbclash.Content.Weapons;

public readonly record struct HitTuning(float Damage, float ChocWeapon, float ChocTete, float ChocMember, float ChocSmallMember)
{
    /// The sword's values, which most weapons start from.
    public static HitTuning Sword => new(WeaponsTuning.SwordDamage, WeaponsTuning.ChocWeapon, WeaponsTuning.ChocTete,
        WeaponsTuning.ChocMember, WeaponsTuning.ChocSmallMember);
}
