// One foot: while it rests on ground it lifts a chosen body at a fixed speed for a short while, and every ground
// contact or departure refreshes the steering's grounded counter.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class Pied : Component
{
    public Rigidbody2D? rg;
    /// Lift velocity. Units: world units per second; y is rewritten on every ground contact.
    public Vector2 jump;
    public bool haut;
    /// Base lift speed. Units: world units per second.
    public float puissanceJump;
    public PlayerDirection? DirectionJoueur;
    /// Fixed steps since the last ground contact began.
    public int TimeControll;

    /// Lift speed on ground tagged "rebond". Units: world units per second.
    const float BounceLift = 25f;

    protected override void FixedUpdate()
    {
        if (haut && rg != null) rg.MovePosition(rg.position + jump * Time.fixedDeltaTime);
        TimeControll++;
        if (TimeControll == 101) haut = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag(Tags.Ground)) Land(puissanceJump + 5.5f);
        else if (other.CompareTag(Tags.Bouncy)) Land(BounceLift);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        haut = false;
        var other = collision.gameObject;
        if ((other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Bouncy)) && DirectionJoueur != null) DirectionJoueur.ColTime = 100;
    }

    void Land(float lift)
    {
        jump.Y = lift;
        TimeControll = 0;
        haut = true;
        if (DirectionJoueur != null) DirectionJoueur.ColTime = 100;
    }
}
