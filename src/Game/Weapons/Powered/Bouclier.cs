// The shield: steered by its own force, it holds one of two powers, drawn at random after each use and shown on
// its indicator: a bash (the shield grows and rams straight on, the arm and torso held rigid behind it) or a
// shockwave fired from its face.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Bouclier : CooldownWeapon
{
    /// The fighter's weapon arm, forearm and torso, held rigid during a bash.
    public GameObject? Bras, avantBras, Corps;
    /// The shield's own body.
    public Rigidbody2D? rb;
    /// Steering direction of this step: unit length or zero.
    public Vector2 YoyoMoove;
    /// Power direction: the direction of the bash.
    public Vector2 YoyoPower;
    /// Bash counter: `BashSteps` at a bash, −1 every step.
    public int yoyoPower;
    public bool IsBlue;
    public SpriteRenderer? ImageIsReady;
    public AudioClip? ShockWave;
    /// The next power: `Bash` or `Wave`.
    public int Power;
    /// The shockwave projectile.
    public GameObject? Shockwave;
    /// Steering gain. Units: force per unit of direction.
    public float maniment;

    public const int Bash = 0, Wave = 1;
    /// Units: fixed steps.
    public const int CooldownSteps = 200, BashSteps = 30;
    /// For the first steps after a power (the count still at or above this) the stick changes nothing.
    public const int HeldAimFrom = 150;
    /// The bashing shield keeps its size until the count comes down to this. Units: fixed steps.
    public const int ShrinkAt = 120;
    public const float BashGrowth = 1.7f;
    /// Linear drag of the bashing shield: it stays where the drive leaves it. Units: 1/second.
    public const float BashDrag = 10000f;
    /// Bash drive speed along the power direction. Units: world units per second.
    public const float BashSpeed = 40f;
    /// The shockwave's launch impulse in its own axes.
    public static readonly Vector2 WaveImpulse = new(0, 60);
    public static readonly Color WaveReady = new(1, 0, 0), Used = new(0.7f, 0.7f, 0.7f);

    /// The indicator shows the loaded power (not the grey of a used one) while the power is ready.
    public override bool? ReadyShown => ImageIsReady is { } r && r.color != Used && PowerReady;

    protected override void Created()
    {
        Power = Random.Range(0, 2);
        ShowPower();
        PowerObject.ReportMissing(this, Debug, ("shield body", rb), ("indicator", ImageIsReady), ("shockwave", Shockwave), ("arm", Bras), ("forearm", avantBras), ("torso", Corps));
    }

    protected override void FixedUpdate()
    {
        CountSteps();
        yoyoPower--;

        Steer(rb, YoyoMoove, maniment);
        YoyoMoove = Normalise(SteeringVector());
        // Just after a power the stick neither aims nor arms.
        if (YoyoMoove != Vector2.Zero && Cooldown < HeldAimFrom) YoyoPower = YoyoMoove;
        if (PowerReady) PowerGesture(YoyoMoove);

        if (FirePower(CooldownSteps, Used, ImageIsReady))
        {
            if (Power == Wave) LaunchWave();
            else
            {
                Play(PowerAbility);
                yoyoPower = BashSteps;
                if (rb != null)
                {
                    rb.transform.localScale *= BashGrowth;
                    rb.drag = BashDrag;
                }
            }
        }

        if (Power == Bash) BashStep();

        if (Cooldown == 0)
        {
            Power = Random.Range(0, 2);
            ShowPower();
        }
    }

    void LaunchWave()
    {
        if (rb != null) PowerObject.LaunchRelative(Shockwave, rb.transform.position, rb.transform.angleDegrees - 90, WaveImpulse);
        Play(ShockWave);
    }

    void BashStep()
    {
        if (Cooldown == ShrinkAt && rb != null)
        {
            rb.drag = 0;
            rb.transform.localScale /= BashGrowth;
        }
        if (yoyoPower <= 0) Constrain(RigidbodyConstraints2D.None);
        if (Cooldown > HeldAimFrom)
        {
            Constrain(RigidbodyConstraints2D.FreezeRotation);
            rb?.MovePosition(rb.position + YoyoPower * BashSpeed * Time.fixedDeltaTime);
        }
    }

    void Constrain(RigidbodyConstraints2D c)
    {
        if (rb != null) rb.constraints = c;
        Set(Bras, c);
        Set(avantBras, c);
        Set(Corps, c);
    }

    static void Set(GameObject? part, RigidbodyConstraints2D c)
    {
        if (part?.GetComponent<Rigidbody2D>() is { } body) body.constraints = c;
    }

    /// The indicator in the colour of the loaded power: the side colour for a bash, red for a shockwave.
    void ShowPower() => Paint(Power == Bash ? SideColour(IsBlue) : WaveReady, ImageIsReady);
}
