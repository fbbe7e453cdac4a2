// The infinity gauntlet: a fist steered by its own force that loads one of six powers at random, shown in the
// colour of its crystal: protection, a black hole, a meteor shower, a slow-down area, confusion of the other
// fighters (their steering drifts) or a ray. The crystal's reflection shows while the power is ready.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Weapons;

public sealed class InfinityGauntlet : CooldownWeapon
{
    /// Slow-down area, black hole, protection and ray.
    public GameObject? Ralentissement, TrouNoir, Protection, Rayon;
    /// Loaded power, `ProtectionPower` to `RayPower`.
    public int StatePower;
    /// The meteor shower switched on by `MeteorPower`.
    public MeteoreApparition? MeteorLOL;
    /// The crystal, in the colour of the loaded power, and its reflection, shown while the power is ready.
    public SpriteRenderer? ImageCrystale, ImageReflet;
    /// The owner's own steering, spared by the confusion.
    public PlayerDirection? DirCode;
    /// Drift imposed on the other fighters by the confusion.
    public float DirxLol, DiryLol;
    /// The confusion is running.
    public bool ChangePlayer;
    public bool Bigger;
    /// Shown over the other fighters while the confusion runs (optional).
    public GameObject? ConfusionEffect;
    public Rigidbody2D? rb;
    public float maniment;
    public Vector2 direction;
    public Vector2 Power;

    public const int ProtectionPower = 0, BlackHolePower = 1, MeteorPower = 2, SlowPower = 3, ConfusionPower = 4, RayPower = 5;
    public const int Powers = 6;
    /// Units: fixed steps.
    public const int CooldownSteps = 200;
    /// The meteor shower stops at this count, whatever power ran; the confusion ends at `ConfusionEndsAt`.
    public const int MeteorsEndAt = 30, ConfusionEndsAt = 100;
    /// The drift of the confusion is drawn in [−`MaxDrift`, `MaxDrift`] on each axis.
    public const float MaxDrift = 5f;
    /// The black hole's launch impulse in its own axes, and the ray's per unit of the power direction.
    public static readonly Vector2 BlackHoleImpulse = new(0, 10);
    public const float RayImpulse = 300f;
    const float PowerVolume = 0.4f, ReflectionOpacity = 0.3f;

    /// The crystal shows the loaded power's colour (white while cooling).
    public override bool? ReadyShown => ImageCrystale is { } r && r.color == Shown(StatePower);

    /// The crystal's colour for each loaded power while it is ready.
    public static Color Shown(int state) => state switch
    {
        ProtectionPower => new Color(1, 0, 0),
        BlackHolePower => new Color(0, 1, 1),
        MeteorPower => new Color(1, 0, 1),
        SlowPower => new Color(0, 1, 0),
        ConfusionPower => new Color(1, 1, 0),
        _ => new Color(1, 0.5f, 0),
    };

    // The other fighters drifting under the confusion, found when it starts.
    readonly List<PlayerDirection> confused = new();

    protected override void Created()
    {
        Bigger = false;
        rb = GetComponent<Rigidbody2D>();
        StatePower = Random.Range(0, Powers);
        // At creation the black hole shows green, as the slow-down does.
        Paint(StatePower == BlackHolePower ? new Color(0, 1, 0) : Shown(StatePower), ImageCrystale);
        PowerObject.ReportMissing(this, Debug, ("crystal", ImageCrystale), ("reflection", ImageReflet), ("protection", Protection), ("black hole", TrouNoir),
            ("meteor shower", MeteorLOL), ("slow-down area", Ralentissement), ("ray", Rayon), ("own steering", DirCode));
    }

    protected override void FixedUpdate()
    {
        if (ImageReflet != null)
            ImageReflet.color = Cooldown < 0 && ImageCrystale != null ? ImageCrystale.color.WithAlpha(ReflectionOpacity) : Color.clear;

        OpenStep(rb, ref direction, ref Power, maniment);
        if (PowerReady)
        {
            PowerGesture(direction);
            Paint(Shown(StatePower), ImageCrystale);
        }

        if (TakeGesture())
        {
            Play(PowerAbility, PowerVolume);
            Cooldown = CooldownSteps;
            CountPower();
            Run(StatePower);
            StatePower = Random.Range(0, Powers);
            Paint(Color.white, ImageCrystale);
        }

        if (Cooldown == MeteorsEndAt && MeteorLOL != null) MeteorLOL.Enable = false;

        if (ChangePlayer)
        {
            if (Cooldown > ConfusionEndsAt) Drift(DirxLol, DiryLol);
            else if (Cooldown == ConfusionEndsAt)
            {
                Drift(0, 0);
                ChangePlayer = false;
                ConfusionEffect?.SetActive(false);
                confused.Clear();
            }
        }
    }

    void Run(int state)
    {
        var at = transform.position;
        float angle = transform.angleDegrees;
        switch (state)
        {
            case ProtectionPower: PowerObject.Restart(Protection, at, angle); break;
            case BlackHolePower: PowerObject.LaunchRelative(TrouNoir, at, angle, BlackHoleImpulse); break;
            case MeteorPower: if (MeteorLOL != null) MeteorLOL.Enable = true; break;
            case SlowPower: PowerObject.Restart(Ralentissement, at, angle); break;
            case ConfusionPower:
                DirxLol = Random.Range(-MaxDrift, MaxDrift);
                DiryLol = Random.Range(-MaxDrift, MaxDrift);
                confused.Clear();
                foreach (var steering in FindObjectsOfType<PlayerDirection>())
                    if (steering != DirCode) confused.Add(steering);
                Drift(DirxLol, DiryLol);
                ChangePlayer = true;
                ConfusionEffect?.SetActive(true);
                break;
            default: PowerObject.Launch(Rayon, at, angle, Power * RayImpulse); break;
        }
    }

    // Set again every step, so nothing else changes the drift while the confusion lasts.
    void Drift(float x, float y)
    {
        foreach (var steering in confused)
        {
            steering.Devx = x;
            steering.Devy = y;
        }
    }
}
