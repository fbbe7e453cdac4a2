// The circular saw: the stick pushes the weapon arm. Its power makes the blade five times taller for a while: every
// object of the saw's hierarchy but the one carrying this component is stretched along its own y axis.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class SCi : CooldownWeapon
{
    public Vector2 direction;
    public Vector2 Power;
    public float maniment;
    public Rigidbody2D? rb;
    /// The weapon arm, target of the steering force.
    public Rigidbody2D? Bras;
    public SpriteRenderer? symboleUlt;
    public bool isBlue;

    /// Units: fixed steps.
    public const int CooldownSteps = 220;
    /// The blade shrinks back when the cooldown reaches this: it stays tall for `CooldownSteps` − `ShrinkAt` steps.
    public const int ShrinkAt = 135;
    public const float GrowthFactor = 5f;

    /// The blade stands five times taller: from the power until the cooldown falls to `ShrinkAt`.
    public bool Tall => Cooldown > ShrinkAt;

    public override bool? ReadyShown => symboleUlt == null ? null : symboleUlt.color == SideColour(isBlue);

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        Paint(SideColour(isBlue), symboleUlt);
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        Steer(Bras, direction, maniment);
        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero) Power = direction;
        WhileReady(direction, isBlue, symboleUlt);

        if (FirePower(CooldownSteps, Color.black, symboleUlt))
        {
            Play(PowerAbility);
            Stretch(GrowthFactor);
        }
        if (Cooldown == ShrinkAt) Stretch(1 / GrowthFactor);
    }

    void Stretch(float factor) => Stretch(transform, factor);

    void Stretch(Transform t, float factor)
    {
        if (t.gameObject.GetComponent<SCi>() == null)
        {
            var s = t.localScale;
            t.localScale = new Vector3(s.X, s.Y * factor, s.Z);
        }
        for (int i = 0; i < t.childCount; i++) Stretch(t.GetChild(i), factor);
    }
}
