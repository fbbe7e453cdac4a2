// The lightsaber: every power switches the blade between two sabers (one in each hand) and one double-bladed
// saber, which strikes harder, turns freely in the hand and gets an extra push along the stick. Now and then a
// force power loads (lightning or a force punch), shown on the saber until the next switch releases it.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class lightsab : CooldownWeapon
{
    /// This copy owns the blade switch and the force powers; the other copy only plays its sound.
    public bool MainSabre;
    /// The blade is in its double form.
    public bool DoubleActive;
    /// The second saber, shown in the single form.
    public GameObject? AutreSabre;
    /// The double blade's appearance.
    public GameObject? doubleSabreApp;
    public CollisionWeapon? saberStat;
    public HingeJoint2D? mainHing;
    /// Lightning: the charge shown while loaded, and the discharge.
    public GameObject? forceEclair, forceEclairPower;
    /// Force punch: the charge shown while loaded, and the punch.
    public GameObject? forcePunch, forcePunchPower;
    /// Last draw of the force-power roll.
    public int power;
    /// A force power is loaded.
    public bool powerAcitavtion;
    public AudioClip? PowerAbilityElectric, PowerAbilityForcePunch;
    public Rigidbody2D? rb;
    public float maniment;
    public Vector2 direction;
    public Vector2 Power;
    /// Relates the forms' damage to the fight's health scale (1 keeps it as the table gives it).
    public float DamageScale = 1f;

    /// Units: fixed steps.
    public const int CooldownSteps = 10;
    /// The extra push of the double form. Units: impulse per unit of direction per second.
    public const float DoubleImpulse = 15f;
    /// The force-power roll: a draw in [0, `RollRange`) loads lightning on `Lightning`, the punch on `Punch`.
    public const int RollRange = 15, Lightning = 3, Punch = 5;
    /// The roll runs this long after creation, then at this interval. Units: seconds.
    public const float RollEverySeconds = 1f;

    /// One blade form: the saber's box collider, its hit values and how far it turns in the hand.
    public readonly record struct Form(Vector2 Offset, Vector2 Size, float Damage, float Member, float SmallMember, float Weapon, float Limit);

    public static readonly Form Single = new(new(0, -0.0724f), new(0.27f, 5.011055f), 0.025f, 13, 17, 4.5f, 90);
    public static readonly Form Double = new(new(0, -1.610428f), new(0.27f, 8.0871f), 0.06f, 17, 22, 6.5f, 180);

    protected override void Created()
    {
        mainHing = GetComponent<HingeJoint2D>();
        saberStat = GetComponent<CollisionWeapon>();
        rb = GetComponent<Rigidbody2D>();
        if (MainSabre) InvokeRepeating(PowerRandom, RollEverySeconds, RollEverySeconds);
        if (MainSabre)
            PowerObject.ReportMissing(this, Debug, ("hit component", saberStat), ("hinge", mainHing), ("second saber", AutreSabre), ("double blade", doubleSabreApp),
                ("lightning charge", forceEclair), ("lightning", forceEclairPower), ("force punch charge", forcePunch), ("force punch", forcePunchPower));
    }

    protected override void FixedUpdate()
    {
        if (DoubleActive && rb != null) rb.AddForceAtPosition(direction * DoubleImpulse * Time.fixedDeltaTime, rb.position, ForceMode2D.Impulse);

        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady) PowerGesture(direction);

        if (MainSabre && Cooldown == 1 && forceEclairPower?.GetComponent<BoxCollider2D>() is { } discharge) discharge.enabled = false;

        if (!TakeGesture()) return;
        Play(PowerAbility);
        Cooldown = CooldownSteps;
        if (!MainSabre) return;
        CountPower();
        SwitchForm();
        if (powerAcitavtion) Release();
    }

    void SwitchForm()
    {
        DoubleActive = !DoubleActive;
        var form = DoubleActive ? Double : Single;
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.offset = form.Offset;
            box.size = form.Size;
        }
        if (!DoubleActive && AutreSabre != null)
        {
            PlaceSecondSaber(AutreSabre);
            AutreSabre.SetActive(true);
        }
        else AutreSabre?.SetActive(false);
        doubleSabreApp?.SetActive(DoubleActive);
        if (saberStat != null)
        {
            saberStat.DAMAGE = form.Damage * DamageScale;
            saberStat.chocpowerMember = form.Member;
            saberStat.chocpowerSmallMember = form.SmallMember;
            saberStat.chocpowerWeapon = form.Weapon;
        }
        if (mainHing != null) mainHing.limits = new JointAngleLimits2D(-form.Limit, form.Limit);
    }

    /// The second saber comes back in the hand that holds it. Set down at this saber instead, its grip would tear
    /// the other arm across for several steps.
    void PlaceSecondSaber(GameObject second)
    {
        if (second.GetComponent<HingeJoint2D>() is { connectedBody: { } hand } grip)
        {
            var held = hand.transform.TransformPoint(new Vector3(grip.connectedAnchor, 0));
            var offset = Transform.Rotate(grip.anchor, second.transform.angleDegrees);
            second.transform.position = new Vector3(held.X - offset.X, held.Y - offset.Y, 0);
        }
        else second.transform.position = transform.position;
    }

    void Release()
    {
        powerAcitavtion = false;
        var at = rb?.position ?? new Vector2(transform.position.X, transform.position.Y);
        float angle = PowerObject.Angle(Power) - 90;
        if (power == Lightning)
        {
            forceEclair?.SetActive(false);
            Discharge(forceEclairPower, at, angle);
            Play(PowerAbilityElectric, 0.7f);
        }
        else if (power == Punch)
        {
            forcePunch?.SetActive(false);
            Discharge(forcePunchPower, at, angle);
            Play(PowerAbilityForcePunch, 0.8f);
        }
    }

    static void Discharge(GameObject? o, Vector2 at, float angle)
    {
        if (o is null) return;
        if (o.GetComponent<BoxCollider2D>() is { } box) box.enabled = true;
        PowerObject.Restart(o, new Vector3(at, 0), angle);
    }

    /// The force-power roll, every second on the main saber: a loaded power waits, shown, for the next switch.
    public void PowerRandom()
    {
        if (powerAcitavtion) return;
        power = Random.Range(0, RollRange);
        if (power == Lightning)
        {
            forceEclair?.SetActive(true);
            powerAcitavtion = true;
            Play(PowerAbilityElectric, 0.2f);
        }
        else if (power == Punch)
        {
            forcePunch?.SetActive(true);
            powerAcitavtion = true;
            Play(PowerAbilityForcePunch, 0.6f);
        }
    }
}
