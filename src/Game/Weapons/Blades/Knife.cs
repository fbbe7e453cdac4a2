// The dagger: no steering force, the hand alone moves it. Its power is a burst of up to three slashes, each
// allowed a short while after the previous one: a slash leaves a fading trace behind the dagger and throws the
// teleporting slice, which carries the fighter past it. After the third slash the dagger cools for longer.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Knife : CooldownWeapon
{
    /// The steering direction.
    public Vector2 YoyoMoove;
    /// The power direction.
    public Vector2 YoyoPower;
    /// Slashes made in the current burst (0 to 2 between slashes).
    public int numberOfUlt;
    public bool IsBlue;
    /// The slash trace, from the slash's start point to the dagger.
    public LineRenderer? TraceKnife;
    /// Fixed steps for which the trace's end still follows the dagger.
    public int timeSlach;
    /// The ready indicator: the dagger's own sprite, taken at creation.
    public SpriteRenderer? ImageIsReady;
    /// The slice: a thrown object with a rigid body and the teleporting slice component.
    public GameObject? SliceKnife;
    /// Knock-back of the dagger; empty when the knock-back measures its own reach (see `AreaForce`).
    public PointEffector2D? KnockBack;
    /// The area of the knock-back.
    public CircleCollider2D? KnockBackTaille;

    /// Units: fixed steps.
    public const int BetweenSlashes = 20, AfterBurst = 250, SlashesPerBurst = 3;
    /// While the cooldown is at least this, the stick does not change the power direction.
    public const int PowerDirectionFrozenFrom = 150;
    /// Units: fixed steps the trace's end follows the dagger.
    public const int TraceFollowSteps = 30;
    /// The slice's impulse per unit of the power direction. Units: mass units × world units per second.
    public const float SliceImpulse = 50f;
    /// Trace widths at a slash, and their fall per fixed step. Units: world units.
    public const float TraceWidth = 1f, EndWidthFade = 0.05f, StartWidthFade = 0.051f, TraceOffBelow = 0.1f;

    Rigidbody2D? slice;

    /// The dagger keeps its side colour through the short wait between slashes: it shows ready once that wait
    /// is over too.
    public override bool? ReadyShown => ImageIsReady == null ? null : ImageIsReady.color == SideColour(IsBlue) && PowerReady;

    protected override void Created()
    {
        ImageIsReady = GetComponent<SpriteRenderer>();
        slice = SliceKnife?.GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        YoyoMoove = Normalise(SteeringVector());
        bool frozen = YoyoMoove != Vector2.Zero && Cooldown >= PowerDirectionFrozenFrom;
        if (!frozen)
        {
            if (YoyoMoove != Vector2.Zero) YoyoPower = YoyoMoove;
            if (PowerReady) PowerGesture(YoyoMoove);
        }

        if (TakeGesture()) Slash();

        var at = transform.position;
        if (timeSlach > 0)
        {
            timeSlach--;
            TraceKnife?.SetPosition(1, at);
        }
        if (TraceKnife != null && TraceKnife.endWidth > 0)
        {
            TraceKnife.endWidth -= EndWidthFade;
            TraceKnife.startWidth -= StartWidthFade;
            if (TraceKnife.startWidth < TraceOffBelow) TraceKnife.gameObject.SetActive(false);
        }

        if (PowerReady) Paint(SideColour(IsBlue), ImageIsReady);
    }

    void Slash()
    {
        CountPower();
        Play(PowerAbility);
        if (SliceKnife != null && !SliceKnife.activeSelf)
        {
            SliceKnife.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
            SliceKnife.SetActive(true);
            if (slice != null)
            {
                // A slice thrown again starts from rest, not with the speed it last flew at.
                slice.velocity = Vector2.Zero;
                slice.AddForce(YoyoPower * SliceImpulse, ForceMode2D.Impulse);
            }
        }
        Cooldown = BetweenSlashes;
        numberOfUlt++;
        if (TraceKnife != null)
        {
            TraceKnife.gameObject.SetActive(true);
            var at = transform.position;
            TraceKnife.SetPosition(0, at);
            TraceKnife.SetPosition(1, at);
            TraceKnife.startWidth = TraceWidth;
            TraceKnife.endWidth = TraceWidth;
        }
        timeSlach = TraceFollowSteps;
        if (numberOfUlt == SlashesPerBurst)
        {
            Paint(Color.white, ImageIsReady);
            Cooldown = AfterBurst;
            numberOfUlt = 0;
        }
    }
}
