// The guitar's laser: a beam along its object's +x axis that stops at the first solid thing. Where it meets the
// other fighter it burns: a share of the bar and a shove along the beam, at most once every few steps.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Weapons;

public sealed class LaserBeam : Component
{
    /// The beam as drawn.
    public LineRenderer? beam;
    /// Longest reach. Units: world units.
    public float length;
    /// Layers that stop the beam, bit n for layer n.
    public int stopMask;
    /// The other fighter's body layer and bar.
    public int opponentLayer;
    public barre? AutreJoueur;
    /// Bar fraction per burn, and the shove along the beam. Units: bar fraction, impulse.
    public float damage, push;
    /// Fixed steps between two burns.
    public int burnEvery;
    public AudioSource? source;
    public AudioClip? burn;
    /// Steps until the beam can burn again.
    public int cooldown;

    /// Burns so far, for probes and tests.
    public int Hits { get; private set; }
    /// Where the beam ended in the last step.
    public Vector2 End { get; private set; }

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    protected override void OnEnable() => cooldown = 0;

    protected override void FixedUpdate()
    {
        cooldown--;
        var from = Origin();
        var dir = Direction();
        End = from + dir * length;
        if (Physics2D.Raycast(from, dir, length, stopMask) is not { } hit) return;
        End = hit.point;
        if (hit.collider.gameObject.layer != opponentLayer || cooldown > 0) return;
        cooldown = burnEvery;
        if (AutreJoueur != null) AutreJoueur.Hp -= damage;
        hit.collider.attachedRigidbody?.AddForce(dir * push, ForceMode2D.Impulse);
        if (burn != null) source?.PlayOneShot(burn, 0.6f);
        Hits++;
    }

    protected override void LateUpdate()
    {
        if (beam is not { positionCount: >= 2 }) return;
        var from = Origin();
        beam.SetPosition(0, new Vector3(from.X, from.Y, 0));
        beam.SetPosition(1, new Vector3(End.X, End.Y, 0));
    }

    Vector2 Origin() { var p = transform.position; return new Vector2(p.X, p.Y); }

    Vector2 Direction() { var r = transform.right; return new Vector2(r.X, r.Y); }
}
