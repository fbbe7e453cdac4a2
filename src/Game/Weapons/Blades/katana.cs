// The katana: a blade pushed along the stick by its own steering force. Its power sets the blade on fire: flames
// show and the steering force is ten times stronger until the fire runs out.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class katana : CooldownWeapon
{
    public Vector2 direction;
    /// The last non-zero steering direction.
    public Vector2 Power;
    /// Gain of the steering force on the blade.
    public float maniment;
    public Rigidbody2D? rb;
    /// The flames shown while the fire burns.
    public GameObject? fire;
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    /// Fixed steps of the running fire; 0 when none.
    public int FireCooldown;

    /// Units: fixed steps.
    public const int CooldownSteps = 375, FireSteps = 150;
    /// The fire ends when its count, falling, reaches this: it burns `FireSteps` − 2 steps.
    public const int FireEndsAt = 2;
    public const float FireGain = 10f;
    public static readonly Color Burning = new(1, 1, 1, 0.3f);
    /// The red copy's indicator until its first step turns it yellow.
    public static readonly Color RedAtCreation = new(1, 0, 0);

    public override bool? ReadyShown => symboleUlt == null ? null : symboleUlt.color == SideColour(isBlue);

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        Paint(isBlue ? BlueReady : RedAtCreation, symboleUlt);
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        WhileReady(direction, isBlue, symboleUlt);

        if (FireCooldown > 0)
        {
            FireCooldown--;
            if (FireCooldown == FireEndsAt)
            {
                Paint(Color.white, symboleUlt);
                maniment /= FireGain;
                fire?.SetActive(false);
            }
        }

        if (FirePower(CooldownSteps, Burning, symboleUlt))
        {
            Play(PowerAbility);
            fire?.SetActive(true);
            maniment *= FireGain;
            FireCooldown = FireSteps;
        }
    }
}
