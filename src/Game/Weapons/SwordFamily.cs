// The sword family's shared behaviour: a charge gauge that fills by time and a dash that carries the blade along
// the last stick push while a jet shows, the power vector handed to both legs every step. The sword is this
// behaviour as it stands; the hammer and the two-player sword change how the dash moves, what they do between
// dashes and when the legs get their push back.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Weapons;

public abstract class SwordFamily : WeaponController
{
    /// Twice the raw steering vector of the last step with the stick off centre; held during the dash and
    /// copied to both legs every step.
    public Vector2 Powerhit;
    public Vector2 direction;
    /// Dash counter: `DashSteps` when a dash starts, −1 every step while above 0.
    public int RecupHit;
    /// The blade carried by the dash.
    public Rigidbody2D? rbSword;
    /// Dash speed. Units: world units per second per unit of `Powerhit`.
    public float speed2;
    /// Charge gauge: 0 empty, `FullGauge` or below full; the dash drains it back towards 0.
    public float Propulsion;
    /// The gauge line's start colour, read at creation.
    public Color Base;
    /// Recovering: set when a dash ends, cleared when the gauge is full again.
    public bool zeroAtteintGaz;
    /// The jet shown during the dash.
    public GameObject? Gaz;
    /// The gauge line: its point 1 sits at (0, `Propulsion`, 0) in its own axes.
    public LineRenderer? SwordCharge;
    public Jambe? Jambecode1, Jambecode2;
    public GameObject? Jambe1, Jambe2;

    public const float FullGauge = -3.4f;
    /// After a sword's dash the legs get no push until the gauge has charged past this.
    public const float RecoveredGauge = -3.1f;
    /// Charge per `recupstate` call and drain per dash step.
    public const float ChargePerCall = 0.35f, DrainPerDashStep = 0.07f;
    /// Units: fixed steps. The stick is ignored while the counter is at least `FrozenAimFrom` (the first 71 steps).
    public const int DashSteps = 100, FrozenAimFrom = 30;
    /// The gauge charges by engine time, not by steps. Units: seconds.
    public const float FirstChargeSeconds = 0.7f, ChargeEverySeconds = 0.4f;
    public static readonly Color DashingLine = new(0, 0, 0, 1);

    /// The gauge line back in its start colour with the gauge full: the dash can be fired.
    public override bool? ReadyShown => SwordCharge is { } line && line.startColor == Base && Propulsion <= DashGate;

    /// While recovering, the legs' push stays at zero until the gauge is above this. Units: gauge units.
    protected virtual float PushReturnsAt => RecoveredGauge;

    /// A dash starts only with the gauge at or below this. Units: gauge units.
    protected virtual float DashGate => FullGauge;

    /// Charge of one `recupstate` call. Units: gauge units.
    protected virtual float ChargeStep => ChargePerCall;

    /// This step's raw steering vector when the dash does not hold it: the frame's stick or computer aim.
    protected virtual Vector2 ReadSteering() => SteeringVector();

    protected override void Created()
    {
        InvokeRepeating(recupstate, FirstChargeSeconds, ChargeEverySeconds);
        if (SwordCharge != null) Base = SwordCharge.startColor;
        Jambecode1 = Jambe1?.GetComponent<Jambe>();
        Jambecode2 = Jambe2?.GetComponent<Jambe>();
    }

    protected override void FixedUpdate()
    {
        if (Jambecode1 != null) Jambecode1.WeaponMoove = Powerhit;
        if (Jambecode2 != null) Jambecode2.WeaponMoove = Powerhit;

        // Early in a dash the power vector is frozen: no stick or aim is read.
        var steer = RecupHit >= FrozenAimFrom ? Powerhit / 2 : ReadSteering();
        if (steer != Vector2.Zero) Powerhit = steer * 2;
        direction = Normalise(steer);
        PowerGesture(direction);
        timeFirsAtt++;

        if (Propulsion <= FullGauge && zeroAtteintGaz)
        {
            zeroAtteintGaz = false;
            if (SwordCharge != null) SwordCharge.startColor = Base;
        }
        else if (zeroAtteintGaz && Propulsion > PushReturnsAt) Powerhit = Vector2.Zero;

        if (RecupHit > 0)
        {
            RecupHit--;
            if (Propulsion > 0)
            {
                Powerhit = Vector2.Zero;
                Propulsion = 0;
                Gaz?.SetActive(false);
                zeroAtteintGaz = true;
            }
            else
            {
                Propulsion += DrainPerDashStep;
                ShowGauge();
                DashStep();
            }
        }
        else BetweenDashes();
        AfterDash();

        if (directionChosen)
        {
            ShowGauge();
            if (Propulsion <= DashGate && timeFirsAtt > WarmUpSteps)
            {
                Play(PowerAbility);
                RecupHit = DashSteps;
                Gaz?.SetActive(true);
                if (SwordCharge != null) SwordCharge.startColor = DashingLine;
                CountPower();
            }
            // A gesture made before the gauge is full is spent and must be made again.
            directionChosen = false;
        }
    }

    /// One step of the dash: the sword's blade is carried kinematically along the power vector.
    protected virtual void DashStep()
        => rbSword?.MovePosition(rbSword.position + Powerhit * speed2 * Time.fixedDeltaTime);

    /// A step with no dash running: nothing for the sword, whose hand pulls the blade.
    protected virtual void BetweenDashes() { }

    /// Every step, after the dash or the step between dashes: nothing for the sword.
    protected virtual void AfterDash() { }

    /// The gauge's charge by time; it keeps running during a dash, against the drain.
    public void recupstate()
    {
        Propulsion = Propulsion > FullGauge ? Propulsion - ChargeStep : FullGauge;
        ShowGauge();
    }

    protected void ShowGauge()
    {
        if (SwordCharge is { positionCount: >= 2 }) SwordCharge.SetPosition(1, new Vector3(0, Propulsion, 0));
    }
}
