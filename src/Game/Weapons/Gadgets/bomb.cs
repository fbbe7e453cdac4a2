// The bomb: each power gesture throws a fused bomb from the pool along the power direction, spinning, at most
// one every 90 fixed steps. Its indicator is inverted: black while a throw is ready, white while cooling.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Weapons.Gadgets;

public sealed class bomb : CooldownWeapon
{
    /// The bomb pool: each bomb carries BombExplosion, DestroyInTime and a rigid body.
    public GameObject?[]? SuperBullet;
    /// Throw strength: the impulse per unit of `Power`.
    public float Speed;
    public Vector2 direction;
    public Vector2 Power;
    public Rigidbody2D? rb;
    /// Recoil speed. Units: world units per second per unit of `Power`.
    public float speed;
    /// Ready indicator: the weapon's own drawing.
    public SpriteRenderer? gunsprite;
    public float maniment;

    public const int ThrowCooldown = 90;
    public const int LeftoverMoveFrom = 221;
    /// The throw's spin for its first step, per unit of `Speed`.
    public const float SpinPerSpeed = 2f;

    /// Bombs that left the hand since the fight began.
    public int BombsThrown { get; private set; }

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        gunsprite = GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        if (rb != null)
        {
            if (Cooldown >= LeftoverMoveFrom) rb.MovePosition(rb.position + Power * speed * Time.fixedDeltaTime);
            else rb.constraints = RigidbodyConstraints2D.None;
        }
        direction = Normalise(SteeringVector());
        Steer(rb, direction, maniment);
        if (direction != Vector2.Zero) Power = direction;
        if (PowerReady)
        {
            Paint(Color.black, gunsprite);
            PowerGesture(direction);
        }
        else Paint(Color.white, gunsprite);

        if (!TakeGesture()) return;
        CountPower();
        Cooldown = ThrowCooldown;
        Play(PowerAbility);
        // With every bomb out the gesture is spent without a throw.
        if (Launcher.FirstInactive(SuperBullet) is not { } thrown) return;
        Launcher.Place(thrown, transform);
        Launcher.Launch(thrown, Vector2.Zero);
        if (thrown.GetComponent<Rigidbody2D>() is { } body)
        {
            body.AddForce(Power * Speed, ForceMode2D.Impulse);
            body.AddTorque(SpinPerSpeed * Speed * SpinSense(Power));
        }
        BombsThrown++;
        if (rb != null) rb.MovePosition(rb.position + Power * speed / 2 * Time.fixedDeltaTime);
    }

    public override bool? ReadyShown => PowerReady;
}
