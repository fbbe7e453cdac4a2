// The gun: a shot every 40 fixed steps while aimed, four to a magazine and then a reload with smoke; its power
// is a triple shot fanned ±10 degrees with a full recoil.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public sealed class Gun : Firearm
{
    /// The two side shots of the power; `SuperBullet` is the middle one.
    public GameObject? SuperBullet1, SuperBullet2;
    /// Launch impulse of a shot along its own y axis.
    public float Speed;
    /// Shots of the current magazine.
    public int ShootNumber;
    /// Smoke shown at reload.
    public GameObject? Fumer;
    /// Fixed steps of reload left.
    public int ReloadTime;

    public const int Interval = 40, PowerCooldown = 190;
    /// The shot after this many in a magazine starts the reload. Units: shots, fixed steps.
    public const int MagazineShots = 3, ReloadSteps = 110;
    public const float PowerImpulseFactor = 1.5f, SpreadDegrees = 10f;
    public static readonly Color BlueReadyColour = new(0, 0.7f, 1), RedReadyColour = new(1, 0, 0);

    protected override int FireInterval => Interval;
    protected override Color ReadyColour => isBlue ? BlueReadyColour : RedReadyColour;

    protected override void Created()
    {
        base.Created();
        gunsprite = GetComponent<SpriteRenderer>();
    }

    protected override void BeforeSteering()
    {
        if (Cooldown < LeftoverMoveFrom && rb != null) rb.constraints = RigidbodyConstraints2D.None;
    }

    protected override void FirePower()
    {
        CountPower();
        Play(PowerAbilityBigShot);
        Cooldown = PowerCooldown;
        Paint(CoolingColour, gunsprite);
        foreach (var (shot, turn) in new[] { (SuperBullet, 0f), (SuperBullet1, SpreadDegrees), (SuperBullet2, -SpreadDegrees) })
        {
            if (shot is null) continue;
            LaunchShot(shot, Speed, PowerImpulseFactor, turn);
            PowerShotsFired++;
        }
        if (rb != null) rb.freezeRotation = true;
        RecoilMove(1);
    }

    protected override void AfterPower()
    {
        if (ReloadTime > 0) ReloadTime--;
    }

    protected override bool MayFire() => ReloadTime <= 0;

    protected override void Shoot(GameObject shot)
    {
        ShootNumber++;
        if (ShootNumber > MagazineShots)
        {
            ShootNumber = 0;
            ReloadTime = ReloadSteps;
            Fumer?.SetActive(true);
        }
        LaunchShot(shot, Speed);
        RecoilMove(0.5f);
    }
}
