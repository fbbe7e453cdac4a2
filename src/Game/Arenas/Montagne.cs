// A growing mountain: switched on, it grows from nothing towards a settled size, `Maxtaille` × `rationGrossi`,
// wider or narrower by `rationTaille`; switched off, it shrinks back to nothing at once. The axe's rock and the
// arenas' seeds raise one.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class Montagne : Component
{
    /// Current size.
    public float taille;
    /// Growth input of every step.
    public float Maxtaille;
    public bool HasSound;
    public AudioSource? source;
    /// Played when the mountain rises.
    public AudioClip? PowerAbility;
    /// Width divisor.
    public float rationTaille;
    /// Growth divisor; above 0.5 the size settles at `Maxtaille` × `rationGrossi`.
    public float rationGrossi;

    protected override void Awake()
    {
        if (HasSound) TakeSharedSource();
    }

    protected override void OnEnable()
    {
        if (!HasSound) return;
        TakeSharedSource();
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility);
    }

    protected override void FixedUpdate()
    {
        // A zero divisor would put an infinite width into the collider.
        float width = rationTaille != 0 ? taille / rationTaille : taille;
        transform.localScale = new Vector3(width, taille, taille);
        if (rationGrossi != 0) taille += Maxtaille - taille / rationGrossi;
    }

    protected override void OnDisable()
    {
        taille = 0;
        transform.localScale = Vector3.Zero;
    }

    void TakeSharedSource()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }
}
