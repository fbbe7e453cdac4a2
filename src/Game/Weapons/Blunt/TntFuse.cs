// The pickaxe's dynamite: thrown lit, it blows up when its fuse runs out or when it touches the other fighter. The
// blast takes a share of the other fighter's bar when its torso is near, throws it away from the blast, and shows
// a burst of fire whose effector shoves every limb it covers.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Weapons;

public sealed class TntFuse : Component
{
    /// Fixed steps from the throw to the blast.
    public int fuseSteps;
    /// The blast effect (fire, and an effector that shoves), restarted where the dynamite blows.
    public GameObject? blast;
    /// The other fighter's bar and torso, and the layer of its body.
    public barre? AutreJoueur;
    public Rigidbody2D? opponentTorso;
    public int opponentLayer;
    /// How far the blast reaches. Units: world units.
    public float blastRadius;
    /// Bar fraction taken from a fighter at the centre of the blast; it falls to nothing at the edge.
    public float blastDamage;
    /// Impulse on the torso at the centre of the blast. Units: impulse.
    public float blastImpulse;
    public AudioSource? source;
    public AudioClip? boom;
    /// Fixed steps since the throw.
    public int count;

    /// Blasts so far, for probes and tests.
    public int Blasts { get; private set; }
    /// Bar fraction the last blast took.
    public float LastDamage { get; private set; }

    protected override void Awake()
    {
        if (source is null) source = Find(Content.ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    protected override void OnEnable() => count = 0;

    protected override void FixedUpdate()
    {
        count++;
        if (count >= fuseSteps) Blow();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.layer == opponentLayer) Blow();
    }

    void Blow()
    {
        if (!gameObject.activeSelf) return;
        var at = transform.position;
        var centre = new Vector2(at.X, at.Y);
        if (blast != null)
        {
            blast.SetActive(false);
            blast.transform.position = new Vector3(at.X, at.Y, 0);
            blast.SetActive(true);
        }
        LastDamage = 0;
        if (opponentTorso != null && blastRadius > 0)
        {
            var away = opponentTorso.position - centre;
            float distance = away.Length();
            if (distance < blastRadius)
            {
                float share = 1 - distance / blastRadius;
                LastDamage = blastDamage * share;
                if (AutreJoueur != null) AutreJoueur.Hp -= LastDamage;
                // Straight up when the torso sits on the blast itself.
                var unit = distance > 1e-4f ? away / distance : Vector2.UnitY;
                opponentTorso.AddForce(unit * blastImpulse * share, ForceMode2D.Impulse);
            }
        }
        if (boom != null) source?.PlayOneShot(boom);
        Blasts++;
        gameObject.SetActive(false);
    }
}
