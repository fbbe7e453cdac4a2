// The boots: while worn the legs swing faster; the power is a high jump that sets off a blast at the first
// contact after take-off. The boots' trail shows readiness: the side colour while ready, white while cooling.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Weapons;

public sealed class Boot : CooldownWeapon, IBoots
{
    /// The body the jump throws up.
    public Rigidbody2D? rb;
    /// Steering direction of this step: unit length or zero. The boots push nothing with it.
    public Vector2 YoyoMoove;
    /// The fighter's two legs.
    public Jambe? vite, vite2;
    /// The boots' trail; its trail colour is the ready indicator.
    public GameObject? YOYO;
    public ParticleSystem? TrailYOYO;
    /// The landing blast.
    public GameObject? ExplosionYoyo;
    public bool IsBlue;
    /// A jump is in progress: the next contact sets off the blast.
    public bool GoOn;
    /// The blast's push and its reach.
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    public AudioClip? PowerAbilityExplosion;
    /// Relates the jump's impulse to the weight of the fighter it throws (1 keeps it as given).
    public float JumpScale = 1f;

    /// Leg swing speed while the boots are worn. Units: degrees per second.
    public const float LegSpeed = 2000f;
    /// Units: force; world units.
    public const float BlastForce = 1045f, BlastRadius = 1.61f;
    /// Units: fixed steps.
    public const int CooldownSteps = 200;
    public static readonly Vector2 JumpImpulse = new(0, 75);

    /// The trail shows the side colour while the power is ready.
    public override bool? ReadyShown => YOYO?.GetComponent<ParticleSystem>() is { } trail && trail.trailColor == SideColour(IsBlue);

    protected override void Created()
    {
        if (vite != null) vite.revSpeed = LegSpeed;
        if (vite2 != null) vite2.revSpeed = LegSpeed;
        if (KnockBack != null) KnockBack.forceMagnitude = BlastForce;
        if (KnockBackTaille != null) KnockBackTaille.radius = BlastRadius;
        PowerObject.ReportMissing(this, Debug, ("jumping body", rb), ("legs", vite), ("second leg", vite2), ("trail", YOYO), ("landing blast", ExplosionYoyo));
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        YoyoMoove = Normalise(SteeringVector());
        if (PowerReady)
        {
            PowerGesture(YoyoMoove);
            if (directionChosen) GoOn = false;
        }

        if (directionChosen)
        {
            Play(PowerAbility);
            directionChosen = false;
            Cooldown = CooldownSteps;
            CountPower();
            TrailYOYO = YOYO?.GetComponent<ParticleSystem>();
            if (TrailYOYO != null) TrailYOYO.trailColor = Color.white;
            rb?.AddForce(JumpImpulse * JumpScale, ForceMode2D.Impulse);
            GoOn = true;
        }

        if (PowerReady)
        {
            if (YOYO?.GetComponent<ParticleSystem>() is { } trail) trail.trailColor = SideColour(IsBlue);
            // A jump that touched nothing before the power came back sets nothing off.
            GoOn = false;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!GoOn) return;
        GoOn = false;
        if (ExplosionYoyo is null || ExplosionYoyo.activeSelf) return;
        Play(PowerAbilityExplosion);
        PowerObject.Restart(ExplosionYoyo, transform.position, transform.angleDegrees);
    }
}
