// The portal gun: each power gesture fires one of two linked portals, alternately, at most one every 20 fixed
// steps. The gun turns to where it is aimed: its steering force pulls at a point ahead of it.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Weapons.Gadgets;

public sealed class PortalGun : CooldownWeapon
{
    /// The two portals, each the other's twin.
    public GameObject? SuperBullet1, SuperBullet2;
    /// Launch impulse of a portal in its own axes; its x is set to −`Speed` at every shot.
    public Vector2 BulletSpeed;
    public float Speed;
    public Vector2 direction;
    public Vector2 Power;
    public Rigidbody2D? rb;
    /// Speed of the leftover-cooldown move. Units: world units per second per unit of `Power`.
    public float speed;
    /// Gain of the steering force (not multiplied by the step length).
    public float maniment;
    /// Shot sounds of the second and first portal.
    public AudioClip? PowerAbility1, PowerAbility2;
    /// Which portal the next shot fires: 0 the second, 1 the first.
    public int TimePortal;

    public const int ShotCooldown = 20;
    public const int LeftoverMoveFrom = 221;
    /// The steering force pulls this far ahead of the gun. Units: world units.
    public const float PullAhead = 5f;

    /// Portals fired since the fight began.
    public int PortalsFired { get; private set; }

    protected override void Created() => rb = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        Cooldown--;
        timeFirsAtt++;
        if (rb != null)
        {
            if (Cooldown >= LeftoverMoveFrom) rb.MovePosition(rb.position + Power * speed * Time.fixedDeltaTime);
            else rb.constraints = RigidbodyConstraints2D.None;
        }
        direction = Normalise(SteeringVector());
        if (rb != null && direction != Vector2.Zero) rb.AddForceAtPosition(direction * maniment, rb.position + direction * PullAhead);
        if (direction != Vector2.Zero) Power = direction;
        if (PowerReady) PowerGesture(direction);

        if (!TakeGesture()) return;
        CountPower();
        BulletSpeed.X = -Speed;
        Cooldown = ShotCooldown;
        if (TimePortal == 1)
        {
            Play(PowerAbility2);
            Fire(SuperBullet1);
            TimePortal = 0;
        }
        else
        {
            Play(PowerAbility1);
            Fire(SuperBullet2);
            TimePortal = 1;
        }
    }

    void Fire(GameObject? portal)
    {
        if (portal is null) return;
        Launcher.Place(portal, transform);
        Launcher.Launch(portal, BulletSpeed);
        PortalsFired++;
    }
}
