// A blast of rockets and bombs: a circle that grows from the impact until it strikes a fighter (`explosion`), hurts
// the opponent once, pushes the opponent's bodies it covers away for a few steps, and shows a short bright burst.
// Pools of blasts, one per projectile, are made with the projectiles.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class Blasts
{
    /// An active template of a blast for `side`, lasting `steps` fixed steps; not in any scene.
    public static GameObject Template(WeaponSide side, string name, int steps, HitTuning hit, float knockBack, Color colour)
    {
        var go = new GameObject(name) { tag = Tags.Weapon };
        go.layer = side.PowerLayer;
        // Held still where it goes off; it grows into what it strikes.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.isBullet = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        var blast = go.AddComponent<explosion>();
        blast.taille = 1;
        var strike = WeaponBuilder.Hit(go, side, hit);
        strike.AttackOnlyEnnemy = true;
        strike.CoupStickman1 = strike.CoupStickman2 = strike.CoupStickman3 = new AudioClip("explosion", SoundRecipes.Explosion);
        go.AddComponent<DestroyInTime>().timeToDesactive = steps;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("blast",
            new SpritePart(new CircleShape(0.5f), colour.WithAlpha(0.55f), Tinted: false),
            new SpritePart(new CircleShape(0.3f), new Color(1, 0.95f, 0.7f, 0.8f), Tinted: false),
            new SpritePart(new RingShape(0.5f, 0.05f), colour, Tinted: false));
        r.sortingLayer = SortingLayers.Effects;
        r.additive = true;
        var burst = go.AddComponent<ParticleSystem>();
        burst.startColor = colour;
        burst.trailColor = new Color(0.3f, 0.3f, 0.3f, 0);
        burst.startLifetime = 0.3f;
        burst.startSpeed = 6;
        burst.startSize = 0.14f;
        burst.emissionRate = 0;
        burst.loop = false;
        go.AddComponent<SparkBurst>().count = 24;

        var push = new GameObject(name + " knockback").Under(go);
        push.layer = side.PowerLayer;
        var area = push.AddComponent<CircleCollider2D>();
        area.radius = 0.6f;
        area.isTrigger = true;
        var effector = push.AddComponent<PointEffector2D>();
        effector.forceMagnitude = knockBack;
        effector.colliderMask = 1 << side.OpponentBodyLayer;
        push.AddComponent<DestroyInTime>().timeToDesactive = ShootersTuning.KnockBackSteps;
        go.AddComponent<explsionActiveKnockBack>().KnockBack = push;
        return go;
    }
}
