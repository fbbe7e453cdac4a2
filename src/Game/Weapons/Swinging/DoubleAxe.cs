// The electric battle axe: steered like a blade, with one of three powers loaded at random and shown by the
// indicator's colour. The throw flies the axe off its arm and calls it back half a second later, sending a shock
// wave out from the first thing it strikes; the wind opens a zone that blows harder and harder along the stick;
// the rage winds the axe back and swings it through with a punch. Two winds never follow each other.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class DoubleAxe : CooldownWeapon
{
    /// Power vector: twice the raw steering vector.
    public Vector2 Powerhit;
    public Vector2 direction;
    /// Read only: while it is `HeldAimFrom` or more the steering vector is `Powerhit` / 2.
    public int RecupHit;
    /// The blade.
    public Rigidbody2D? rbSword;
    /// Gain of the steering force.
    public float maniment;
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    /// Rage punch and wind sounds; the frame's clip is the throw's.
    public AudioClip? PowerPunch, PowerWind;
    public Transform? bras;
    /// Shows the loaded power's colour while ready.
    public SpriteRenderer? IndicColor;
    /// The loaded power: `ThrowPower`, `RagePower` or `WindPower`.
    public int PowerChoice;
    public bool Wind;
    public bool Throw, Return;
    /// Holds the axe on the arm; the joint between blade and handle.
    public HingeJoint2D? jointArme, jointLame;
    /// Return pull gain: the squared distance, clamped.
    public float Distance;
    /// The handle, with its own hit component.
    public GameObject? Manche;
    public CircleCollider2D? electricChocWave;
    public GameObject? ElectricWaveEffect;
    public Rigidbody2D? manche;
    /// The blade's own hit component, found at creation.
    public CollisionWeapon? lameChar;
    /// The wind zone and its effector.
    public GameObject? Vent;
    public AreaEffector2D? WindParam;
    public float windPower;
    public bool rage;
    public GameObject? axePunch;
    /// Relates the blade's and handle's damage to the fight's health scale (1 keeps it as the table gives it).
    public float DamageScale = 1f;

    public const int ThrowPower = 0, RagePower = 1, WindPower = 2;
    /// Units: fixed steps.
    public const int ThrowCooldown = 50, WindCooldown = 250, RageCooldown = 150;
    public const int HeldAimFrom = 30;
    /// The throw's impulse per unit of `Powerhit`; the call back comes this long after it. Units: seconds.
    public const float ThrowImpulse = 20f, ReturnSeconds = 0.5f;
    /// The axe is re-armed this long after it is caught. Units: seconds.
    public const float ActivateSeconds = 0.02f;
    public const float ThrownBladeDamage = 0.155f, ThrownHandleDamage = 0.085f, BladeDamage = 0.04f, HandleDamage = 0.0075f;
    /// Rage: wind-up while the cooldown is above `WindUpAbove`, swing between `SwingAbove` and `WindUpAbove`, punch at
    /// `SwingAbove`. Forces per unit of `Powerhit`.
    public const int WindUpAbove = 130, SwingAbove = 110;
    public const float WindUpForce = -200f, SwingForce = 500f, PunchVolume = 0.6f;
    /// Wind: the strength falls by 1 a step once the cooldown is below `WindRisesBelow`; the zone blows at strength / 7
    /// once the strength is below `WindBlowsBelow`; it stops at `WindStopsAt`.
    public const int WindRisesBelow = 235, WindStopsAt = 10;
    public const float WindBlowsBelow = -40f, WindDivisor = 7f, WindTurnDegrees = 90f;
    /// Return: the pull's gain is the squared distance clamped to `MaxReturnGain`; the axe is slowed by 1.5 above
    /// speed 100 and by 1.1 within √1000 of the arm, and caught within √20. Units: squared world units.
    public const float MaxReturnGain = 3f, FastSquared = 10000f, FastDivisor = 1.5f, NearSquared = 1000f, NearDivisor = 1.1f, CatchSquared = 20f;
    /// A caught axe's handle is set back within its grip when the arm's joint stands past `GripCorrectAbove`.
    /// Units: degrees.
    public const float GripCorrectAbove = 40f, GripCorrectTo = 30f, CatchTurnDegrees = 180f;
    /// The shock wave's collider is switched off this long after it opened. Units: seconds.
    public const float ShockSeconds = 0.3f;
    /// The blade's knock-back field, set at creation. Units: force, world units.
    public const float KnockBackForce = 1035f, KnockBackRadius = 1.1f;

    public static readonly Color ThrowColour = new(1, 0, 0), RageColour = new(1, 0, 1), WindColour = new(0, 1, 0);

    public static Color PowerColour(int choice) => choice switch { ThrowPower => ThrowColour, WindPower => WindColour, _ => RageColour };

    /// Shock waves opened since the weapon was created.
    public int ShockWaves { get; private set; }

    public override bool? ReadyShown => IndicColor is { } r ? r.color == PowerColour(PowerChoice) : null;

    protected override void Created()
    {
        Marker(Manche, false);
        Marker(gameObject, false);
        lameChar = GetComponent<CollisionWeapon>();
        PowerChoice = Random.Range(0, 3);
        if (PowerChoice == ThrowPower) Debug.Info("green");
        Paint(PowerColour(PowerChoice), IndicColor);
        if (KnockBack != null) KnockBack.forceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.radius = KnockBackRadius;
    }

    protected override void FixedUpdate()
    {
        if (!Throw) Cooldown--;
        timeFirsAtt++;

        var steer = RecupHit >= HeldAimFrom ? Powerhit / 2 : SteeringVector();
        if (steer != Vector2.Zero) Powerhit = steer * 2;
        direction = Normalise(steer);

        if (PowerReady)
        {
            PowerGesture(direction);
            Paint(PowerColour(PowerChoice), IndicColor);
        }

        if (!rage) Steer(rbSword, direction, maniment);

        if (TakeGesture()) Fire();

        if (rage) Rage();
        if (Wind) Blow();
        if (Return) ComeBack();

        if (electricChocWave is { enabled: true } && !Throw) electricChocWave.enabled = false;
    }

    void Fire()
    {
        bool wasWind = PowerChoice == WindPower;
        switch (PowerChoice)
        {
            case ThrowPower:
                Throw = true;
                if (jointArme != null) jointArme.enabled = false;
                rbSword?.AddForce(Powerhit * ThrowImpulse, ForceMode2D.Impulse);
                Invoke(ReturnAxe, ReturnSeconds);
                Cooldown = ThrowCooldown;
                SetDamage(ThrownBladeDamage, ThrownHandleDamage);
                Marker(Manche, true);
                Marker(gameObject, true);
                Play(PowerAbility);
                break;
            case WindPower:
                Wind = true;
                Cooldown = WindCooldown;
                windPower = 0;
                if (WindParam != null) WindParam.forceMagnitude = 0;
                if (Vent != null)
                {
                    Vent.transform.SetPositionAndRotation(new Vector3(transform.position.X, transform.position.Y, 0), PowerObject.Angle(Powerhit) + WindTurnDegrees);
                    Vent.SetActive(true);
                }
                Play(PowerWind);
                break;
            default:
                Cooldown = RageCooldown;
                rage = true;
                break;
        }
        PowerChoice = wasWind ? Random.Range(0, 2) : Random.Range(0, 3);
        Paint(Color.white, IndicColor);
        CountPower();
    }

    void Rage()
    {
        if (Cooldown > WindUpAbove) Push(Powerhit * WindUpForce);
        else if (Cooldown > SwingAbove && Cooldown < WindUpAbove) Push(Powerhit * SwingForce);
        else if (Cooldown == SwingAbove)
        {
            PowerObject.Restart(axePunch, transform.position, 0);
            rage = false;
            Play(PowerPunch, PunchVolume);
        }
    }

    void Push(Vector2 force)
    {
        manche?.AddForce(force);
        rbSword?.AddForce(force);
    }

    void Blow()
    {
        if (Cooldown < WindRisesBelow) windPower--;
        if (windPower < WindBlowsBelow && WindParam != null) WindParam.forceMagnitude = windPower / WindDivisor;
        if (Cooldown == WindStopsAt)
        {
            windPower = 0;
            if (WindParam != null) WindParam.forceMagnitude = 0;
            Wind = false;
            // A zone that blows nothing is taken away with its drawing.
            Vent?.SetActive(false);
        }
    }

    void ComeBack()
    {
        if (rbSword is null || bras is null) return;
        var toArm = new Vector2(bras.position.X, bras.position.Y) - rbSword.position;
        float d2 = toArm.LengthSquared();
        Distance = Math.Clamp(d2, 0, MaxReturnGain);
        rbSword.AddForce(toArm * Distance);
        if (rbSword.velocity.LengthSquared() > FastSquared) rbSword.velocity /= FastDivisor;
        if (d2 < NearSquared) rbSword.velocity /= NearDivisor;
        if (d2 < CatchSquared) Catch();
    }

    void Catch()
    {
        Marker(Manche, false);
        Marker(gameObject, false);
        Throw = false;
        Return = false;
        Manche?.SetActive(false);
        if (jointArme != null) jointArme.useLimits = false;
        gameObject.SetActive(false);
        if (jointArme != null)
        {
            jointArme.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
            jointArme.transform.Rotate(CatchTurnDegrees);
            jointArme.enabled = true;
        }
        // Scheduled calls run on switched-off objects too.
        Invoke(ActivateAxe, ActivateSeconds);
    }

    public void ReturnAxe() => Return = true;

    public void ActivateAxe()
    {
        SetDamage(BladeDamage, HandleDamage);
        Manche?.SetActive(true);
        gameObject.SetActive(true);
        if (jointArme != null)
        {
            jointArme.enabled = true;
            jointArme.useLimits = true;
        }
        foreach (var body in new[] { rbSword, manche })
        {
            if (body is null) continue;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0;
        }
        if (jointArme != null && manche != null)
        {
            float angle = jointArme.jointAngle;
            if (angle > GripCorrectAbove) manche.rotation += angle - GripCorrectTo;
            else if (angle < -GripCorrectAbove) manche.rotation += angle + GripCorrectTo;
        }
        if (jointLame != null && rbSword != null) rbSword.rotation += jointLame.jointAngle;
    }

    public void colide()
    {
        if (electricChocWave != null) electricChocWave.enabled = false;
    }

    public void removeRage() => rage = false;

    protected override void OnCollisionEnter2D(Collision2D contact) => Struck();

    /// The thrown axe struck something, with its blade or (through the handle's relay) its handle: the first
    /// strike before the call back opens the shock wave.
    public void Struck()
    {
        if (!Throw || Return) return;
        if (electricChocWave is { enabled: true } || ElectricWaveEffect is { activeSelf: true }) return;
        if (electricChocWave != null) electricChocWave.enabled = true;
        PowerObject.Restart(ElectricWaveEffect, transform.position, 0);
        Invoke(colide, ShockSeconds);
        ShockWaves++;
    }

    void SetDamage(float blade, float handle)
    {
        if (lameChar != null) lameChar.DAMAGE = blade * DamageScale;
        if (Manche?.GetComponent<CollisionWeapon>() is { } h) h.DAMAGE = handle * DamageScale;
    }

    static void Marker(GameObject? o, bool on)
    {
        // The marker may sit on a part's own object or on a small trigger under it.
        if (o?.GetComponentInChildren<teleportable>(includeInactive: true) is { } m) m.enabled = on;
    }
}
