// A delayed spinner: it stands still for 150 fixed steps, then turns by `turnSpeed` degrees every step, one way
// or the other as drawn when it was created.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class roundGo : Component, IArenaHazard
{
    /// Units: degrees per fixed step, counter-clockwise.
    public float turnSpeed;
    /// Fixed steps since creation.
    public int time;
    /// The direction roll.
    public int sens;

    /// The step from which it turns. Units: fixed steps.
    public const int StartStep = 151;

    /// Steps turned.
    public int Fired { get; private set; }

    Rigidbody2D? body;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        sens = Random.Range(-5, 5);
        if (sens > 0) turnSpeed = -turnSpeed;
    }

    protected override void FixedUpdate()
    {
        time += 1;
        if (time < StartStep) return;
        PropMotion.Turn(transform, body, turnSpeed);
        Fired++;
    }
}
