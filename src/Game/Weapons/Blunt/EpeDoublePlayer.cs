// The two-player sword: the sword family's gauge and dash without the game state and without the computer. It
// moves itself along its own side's stick, fires as soon as the stick is back at the centre (touched or not), and
// its contacts push what they meet by the speed of the impact; a clash stops it moving itself for a while.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Weapons;

public sealed class EpeDoublePlayer : SwordFamily
{
    /// Speed at which the sword moves itself. Units: world units per second.
    public float speed;
    /// The sword body.
    public Rigidbody2D? rb;
    /// The last body hit.
    public Rigidbody2D? rbautre;
    /// Push gain of its hits.
    public float chocpower;
    /// Fixed steps during which the sword does not move itself after a clash.
    public int choctime;
    /// The sword works only when set.
    public bool active;
    /// Hit effect placed at contact points.
    public GameObject? collision;

    /// The two-player sword dashes from a less full gauge and charges a little slower. Units: gauge units.
    public const float TwoPlayerDashGate = -3.1f, TwoPlayerCharge = 0.3f;
    /// The longest clash pause. Units: fixed steps.
    public const int LongestClashPause = 70;

    protected override bool LooksUpState => false;
    protected override bool ComputerSteerable => false;
    protected override float DashGate => TwoPlayerDashGate;
    protected override float ChargeStep => TwoPlayerCharge;
    // The power vector is never held at zero while recovering.
    protected override float PushReturnsAt => float.MaxValue;

    protected override void Created()
    {
        if (!active) return;
        rbSword ??= rb;
        base.Created();
    }

    protected override void FixedUpdate()
    {
        if (active) base.FixedUpdate();
    }

    /// Its own side's stick, with no touch flag read: centring the stick fires even while a finger holds it.
    protected override Vector2 ReadSteering()
    {
        Joystick? stick = PlayerOneOrTwo ? rightJoystick : leftJoystick;
        return stick is null ? Vector2.Zero : new Vector2(stick.inputVector.X, stick.inputVector.Y);
    }

    protected override void DashStep()
        => rb?.MovePosition(rb.position + Powerhit * speed2 * Time.fixedDeltaTime);

    /// It moves itself, except during a clash pause and the first 70 steps of a dash.
    protected override void AfterDash()
    {
        if (choctime > 0)
        {
            choctime--;
            return;
        }
        if (RecupHit <= FrozenAimFrom) rb?.MovePosition(rb.position + direction * speed * Time.fixedDeltaTime);
    }

    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        if (!active) return;
        string tag = contact.gameObject.tag;
        float rv = contact.relativeVelocity.Length();
        var at = transform.position;
        var s = new Vector2(at.X, at.Y);
        rbautre = contact.rigidbody;
        if (tag == Content.Tags.Weapon) choctime = Math.Min((int)MathF.Round(rv / 1.5f, MidpointRounding.ToEven), LongestClashPause);
        for (int i = 0; i < contact.contactCount; i++)
        {
            var p = contact.GetContact(i).point;
            var offset = p - s;
            switch (tag)
            {
                case Content.Tags.Weapon:
                    if (rv > 15 && !EffectShowing) ShowEffect(p);
                    float length = offset.Length();
                    var unit = length > 1e-5f ? offset / length : Vector2.Zero;
                    rbautre?.AddForce(unit * (rv + chocpower));
                    break;
                case Content.Tags.WeakPoint:
                {
                    float v = rv / 7;
                    if (v > 5 && !EffectShowing) ShowEffect(p);
                    rbautre?.AddForce(offset * v * chocpower);
                    break;
                }
                case Content.Tags.Limb:
                {
                    float v = rv / 15 + 5.5f;
                    if (EffectShowing) v /= 2; else ShowEffect(p);
                    rbautre?.AddForce(offset * v * chocpower);
                    break;
                }
                case Content.Tags.Head:
                {
                    float v = rv / 10 + 6.5f;
                    if (EffectShowing) v /= 2; else ShowEffect(p);
                    rbautre?.AddForce(offset * v * chocpower);
                    break;
                }
            }
        }
        choctime = Math.Min(choctime, LongestClashPause);
    }

    public override bool? ReadyShown => active ? base.ReadyShown : null;

    bool EffectShowing => collision is { activeSelf: true };

    void ShowEffect(Vector2 p)
    {
        if (collision is null) return;
        collision.SetActive(false);
        collision.transform.position = new Vector3(p.X, p.Y, 0);
        collision.SetActive(true);
    }
}
