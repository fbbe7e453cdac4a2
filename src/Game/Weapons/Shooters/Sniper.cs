// The sniper rifle: a hard-hitting shot every 55 fixed steps while aimed; its power is a fast piercing shot with
// a full recoil.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class Sniper : Firearm
{
    /// Launch impulse of a regular shot, and of the power shot, along their own y axes.
    public float Speed, SpeedUltime;

    public const int Interval = 55, PowerCooldown = 220;
    /// Written on a regular shot's hit component as it leaves. Units: bar fractions.
    public const float ShotDamage = 0.173f;
    public static readonly Color BlueReadyColour = new(0, 1, 1), RedReadyColour = new(1, 0, 0);

    protected override int FireInterval => Interval;
    protected override Color ReadyColour => isBlue ? BlueReadyColour : RedReadyColour;

    protected override void FirePower()
    {
        CountPower();
        Play(PowerAbilityBigShot);
        Cooldown = PowerCooldown;
        Paint(CoolingColour, gunsprite);
        if (SuperBullet != null)
        {
            // The power shot is turned about, so its own y runs backwards: a negative `SpeedUltime` sends it out.
            Launcher.Place(SuperBullet, transform, 180);
            BulletSpeed.Y = SpeedUltime;
            Launcher.Launch(SuperBullet, BulletSpeed, restart: true);
            PowerShotsFired++;
        }
        RecoilMove(1);
    }

    protected override void Shoot(GameObject shot)
    {
        LaunchShot(shot, Speed);
        if (shot.GetComponent<CollisionWeapon>() is { } hit) hit.DAMAGE = ShotDamage;
        RecoilMove(0.5f);
    }
}
