// The blast of bombs and mines: a circle that grows by one unit of scale per fixed step until it touches a
// fighter, then switches its collider off and pauses its growth for 199 steps.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Match;

public sealed class explosion : Component
{
    public CircleCollider2D? collision;
    public bool STOP;
    /// Growth pause; 0 and 1 mean growing. Units: fixed steps.
    public int timeToReset = 1;
    /// The current scale; the scene gives the starting one.
    public float taille;

    public const int PauseSteps = 200;

    float startTaille;

    protected override void Awake()
    {
        collision = GetComponent<CircleCollider2D>();
        startTaille = taille;
    }

    // A blast switched on again (bombs and mines take theirs from pools) starts afresh from the scene's size.
    protected override void OnEnable()
    {
        STOP = false;
        timeToReset = 1;
        taille = startTaille;
        transform.localScale = new Vector3(taille, taille, taille);
        if (collision != null) collision.enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (timeToReset >= 2) timeToReset--;
        else
        {
            transform.localScale = new Vector3(taille, taille, taille);
            taille += 1;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer is FightLayers.RedBody or FightLayers.BlueBody or FightLayers.OutOfPlay) Touched();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.layer is FightLayers.RedBody or FightLayers.BlueBody) Touched();
    }

    void Touched()
    {
        if (STOP) return;
        if (collision != null) collision.enabled = false;
        STOP = true;
        timeToReset = PauseSteps;
    }
}
