// The bazooka: a rocket every 60 fixed steps while aimed, each kicking the launcher back; its power is a big
// rocket that blasts where it lands, and fired steeply down it lifts the fighter in a rocket jump.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class Bazouka : Firearm
{
    /// Rocket launch impulse, along the rocket's own −y axis.
    public float SpeedBull;
    /// The weapon arm's hinge, freed at creation.
    public HingeJoint2D? mainHing;
    /// The launch blast of the big rocket.
    public GameObject? SuperShootParticle;
    /// Recoil strength of the last big rocket: `JumpRecoil` when fired steeply down, else `PushRecoil`.
    public int PowerRecul;

    public const int Interval = 60, PowerCooldown = 220;
    public const float ShotDamage = 0.15f, RocketScale = 1.3f;
    /// Kick of a regular rocket, in the launcher's own axes. Units: impulse.
    public static readonly Vector2 ShotKick = new(0, 10);
    /// The big rocket leaves at a fifth of a regular rocket's impulse.
    public const float BigRocketImpulseShare = 1f / 5;
    public const int PushRecoil = 20, JumpRecoil = 35;
    /// A power direction with y below this fires steeply down: a rocket jump.
    public const float SteeplyDown = -0.7f;
    /// The push lasts while the cooldown is above `PushUntil` (5 steps), the jump above `JumpUntil` (10 steps).
    public const int PushUntil = 215, JumpUntil = 210, FreedAt = 170;
    public const float JumpDivisor = 1.7f;

    protected override int FireInterval => Interval;
    protected override Color ReadyColour => Color.white;
    protected override Color CoolingColour => Color.clear;

    protected override void Created()
    {
        base.Created();
        if (arrow != null)
            foreach (var rocket in arrow)
                if (rocket != null) rocket.transform.localScale *= RocketScale;
        if (mainHing != null) mainHing.useLimits = false;
    }

    protected override void FirePower()
    {
        CountPower();
        Play(PowerAbilityBigShot);
        Cooldown = PowerCooldown;
        Paint(CoolingColour, gunsprite);
        if (SuperBullet != null)
        {
            Launcher.Place(SuperBullet, transform);
            BulletSpeed.Y = -SpeedBull;
            Launcher.Launch(SuperBullet, BulletSpeed * BigRocketImpulseShare, restart: true);
            SuperBullet.transform.angleDegrees = 0;
            PowerShotsFired++;
        }
        RecoilMove(1);
        if (rb != null) rb.freezeRotation = true;
        if (SuperShootParticle != null)
        {
            SuperShootParticle.SetActive(false);
            SuperShootParticle.SetActive(true);
        }
        PowerRecul = Power.Y < SteeplyDown ? JumpRecoil : PushRecoil;
    }

    protected override void AfterPower()
    {
        if (rb is null) return;
        if (PowerRecul == PushRecoil && Cooldown > PushUntil)
        {
            RecoilMove(1);
            rb.AddRelativeForce(new Vector2(0, PushRecoil), ForceMode2D.Impulse);
        }
        if (PowerRecul == JumpRecoil && Cooldown > JumpUntil)
        {
            var lift = new Vector2(0, JumpRecoil / JumpDivisor);
            rb.MovePosition(rb.position + lift * speed * Time.fixedDeltaTime);
            rb.AddForce(lift, ForceMode2D.Impulse);
        }
        if (Cooldown == FreedAt) rb.constraints = RigidbodyConstraints2D.None;
    }

    protected override void Shoot(GameObject shot)
    {
        LaunchShot(shot, -SpeedBull);
        if (shot.GetComponent<CollisionWeapon>() is { } hit) hit.DAMAGE = ShotDamage;
        rb?.AddRelativeForce(ShotKick, ForceMode2D.Impulse);
    }
}
