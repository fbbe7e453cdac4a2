// The hammer: the sword family's gauge and dash, with a steering force of its own between dashes and a spin-dash
// that pushes the hammer across its own handle instead of carrying it. A knock-back field around the head shoves
// away whatever comes close; after a dash the legs get their push back only once the gauge is full again.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Hammer : SwordFamily
{
    /// Gain of the steering force on `rbSword`.
    public float maniment;
    /// The knock-back field around the head, and its area.
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    /// The field's push and reach, set at creation. Units: force, world units.
    public const float KnockBackForce = 1035f, KnockBackRadius = 1.1f;

    protected override float PushReturnsAt => FullGauge;

    protected override void Created()
    {
        base.Created();
        Optional(KnockBack, "knock-back field");
        // The gauge is drawn in front of everything, fighters included.
        if (SwordCharge != null) SwordCharge.sortingLayer = SortingLayers.Effects;
        if (KnockBack != null) KnockBack.forceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.radius = KnockBackRadius;
    }

    /// Between dashes the hammer is steered with this step's direction.
    protected override void BetweenDashes() => Steer(rbSword, direction, maniment);

    /// The spin-dash: a push across the handle, its side chosen by the power vector's x; none when that is 0.
    protected override void DashStep()
    {
        if (rbSword is null || Powerhit.X == 0) return;
        float across = Powerhit.X < 0 ? speed2 : -speed2;
        rbSword.AddRelativeForce(new Vector2(0, across * Time.fixedDeltaTime));
    }
}
