// What the gun, the sniper rifle and the bazooka share: automatic fire from a pool every N fixed steps while the
// weapon is aimed (after the warm-up), a recoil move along the power direction, the leftover-cooldown move, and
// the order of their fixed step. Each weapon adds its power, its recoil and what a shot writes.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons.Shooters;

public abstract class Firearm : CooldownWeapon
{
    /// The regular projectiles: a fixed set of inactive objects, taken in array order.
    public GameObject?[]? arrow;
    /// The power shot.
    public GameObject? SuperBullet;
    /// Launch impulse of a shot in its own axes; its y is set to the weapon's speed value at each shot.
    public Vector2 BulletSpeed;
    /// Fixed steps since the last regular shot.
    public int CoolDownShoot;
    /// Recoil speed along the power direction. Units: world units per second per unit of `Power`.
    public float speed;
    /// Ready indicator.
    public SpriteRenderer? gunsprite;
    public Vector2 direction;
    /// The last non-zero steering direction: the power is aimed along it.
    public Vector2 Power;
    public Rigidbody2D? rb;
    /// Gain of the steering force.
    public float maniment;
    public AudioClip? PowerAbilityBigShot;
    public bool isBlue;

    /// A cooldown this large or larger (set in the scene) makes a recoil move every step. Units: fixed steps.
    public const int LeftoverMoveFrom = 221;

    /// Fixed steps between regular shots.
    protected abstract int FireInterval { get; }
    /// The indicator's colours: ready on this side, and while cooling.
    protected abstract Color ReadyColour { get; }
    protected virtual Color CoolingColour => Color.black;

    /// Regular shots and power shots that left the weapon since the fight began.
    public int ShotsFired { get; private set; }
    public int PowerShotsFired { get; protected set; }

    /// The firearm's body is the one on its own object; a weapon's own creation steps follow.
    protected override void Created() => rb = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        CoolDownShoot++;
        CountSteps();
        if (Cooldown >= LeftoverMoveFrom) RecoilMove(1);
        BeforeSteering();
        direction = Normalise(SteeringVector());
        Steer(rb, direction, maniment);
        if (direction != Vector2.Zero) Power = direction;
        if (PowerReady)
        {
            PowerGesture(direction);
            Paint(ReadyColour, gunsprite);
        }
        else Paint(CoolingColour, gunsprite);
        if (directionChosen)
        {
            directionChosen = false;
            FirePower();
        }
        AfterPower();
        if (timeFirsAtt > WarmUpSteps && direction != Vector2.Zero && CoolDownShoot >= FireInterval && MayFire())
        {
            CoolDownShoot = 0;
            var shot = Launcher.FirstInactive(arrow);
            if (shot != null)
            {
                Play(PowerAbility);
                Shoot(shot);
                ShotsFired++;
            }
        }
    }

    /// Steps of the weapon's own between the leftover move and the steering (the gun frees its body).
    protected virtual void BeforeSteering() { }
    /// The power: sound, cooldown, shot and recoil of the weapon.
    protected abstract void FirePower();
    /// Recoil handling after the power (the bazooka's rocket jump).
    protected virtual void AfterPower() { }
    /// False while the weapon cannot shoot (the gun reloading).
    protected virtual bool MayFire() => true;
    /// A regular shot from the pool, with what the weapon writes and its recoil.
    protected abstract void Shoot(GameObject shot);

    /// Moves the body by `Power` × `speed` × the step length, times `share`.
    protected void RecoilMove(float share)
    {
        if (rb != null) rb.MovePosition(rb.position + Power * speed * share * Time.fixedDeltaTime);
    }

    /// A shot placed at the weapon and launched along `BulletSpeed` × `factor`, with y = `speedValue`.
    protected void LaunchShot(GameObject shot, float speedValue, float factor = 1, float turnDegrees = 0)
    {
        BulletSpeed.Y = speedValue;
        Launcher.Place(shot, transform, turnDegrees);
        Launcher.Launch(shot, BulletSpeed * factor);
    }

    public override bool? ReadyShown => PowerReady;
}
