// A follower: it eases towards a point `delay` units above a fighter's head, closing the same share of the gap
// on every fixed step.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class suiveur : Component, IArenaHazard
{
    /// The followed head.
    public GameObject? Joueur;
    /// The last horizontal and vertical speeds. Units: world units per second.
    public float xpos, ypos;
    /// Height above the head it eases towards. Units: world units.
    public float delay;
    /// Follow gain. Units: per second.
    public float speed;
    /// Follow the red fighter's head.
    public bool Player1;
    /// Keep the target set in the scene.
    public bool prefDev;

    /// Steps it moved.
    public int Fired { get; private set; }

    Rigidbody2D? body;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        if (prefDev) return;
        if (Player1)
        {
            if (Find(ObjectNames.RedHead) is { } red) Joueur = red;
        }
        else Joueur = Find(ObjectNames.BlueHead);
    }

    protected override void FixedUpdate()
    {
        if (Joueur is null) return;
        var head = Joueur.transform.position;
        var own = transform.position;
        xpos = speed * (head.X - own.X);
        ypos = speed * (delay + head.Y - own.Y);
        float dt = Time.fixedDeltaTime;
        PropMotion.Move(transform, body, new Vector2(xpos * dt, ypos * dt));
        if (xpos != 0 || ypos != 0) Fired++;
    }
}
