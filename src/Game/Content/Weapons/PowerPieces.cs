// The pieces the powered weapons' powers are made of: shots that fly from the weapon and strike like it, areas
// that stay where they are put for a while, and short bright particle effects. Each is built inactive; its power
// places it and switches it on, and it switches itself off again.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class PowerPieces
{
    /// A shot on the side's power layer: weightless, sweeping between steps, striking with `hit`, gone after
    /// `steps` or soon after it touches anything.
    public static GameObject Shot(WeaponSide side, string name, float mass, int steps, HitTuning hit)
    {
        var go = WeaponBuilder.Loose(side, name);
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = 0;
        rb.isBullet = true;
        WeaponBuilder.Hit(go, side, hit);
        go.AddComponent<DestroyInTime>().timeToDesactive = steps;
        go.AddComponent<DestroyOnHit>();
        return go;
    }

    /// An area that stays where its power puts it: on the side's power layer, gone after `steps`.
    public static GameObject Area(WeaponSide side, string name, int steps)
    {
        var go = WeaponBuilder.Loose(side, name);
        go.layer = side.PowerLayer;
        go.AddComponent<DestroyInTime>().timeToDesactive = steps;
        return go;
    }

    /// A trigger circle of `radius` on `go` whose effector pushes (or, negative, pulls) each part of the other
    /// fighter within it with `force`.
    public static PointEffector2D Push(GameObject go, WeaponSide side, float radius, float force)
    {
        var reach = go.AddComponent<CircleCollider2D>();
        reach.radius = radius;
        reach.isTrigger = true;
        var push = go.AddComponent<PointEffector2D>();
        push.colliderMask = 1 << side.OpponentBodyLayer;
        push.forceMagnitude = force;
        return push;
    }

    /// Particles streaming along the object's +x, playing from when it is switched on.
    public static ParticleSystem Stream(GameObject go, Color start, Color fade, float lifetime, float speed, float size, float rate, float spread)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = start;
        ps.trailColor = fade;
        ps.trails = true;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.emissionRate = rate;
        ps.spreadDegrees = spread;
        ps.playOnAwake = true;
        return ps;
    }

    /// Flames streaming along +x: drawn over what lies behind, not added to it, so they stay orange over a pale sky.
    public static ParticleSystem Flames(GameObject go, float lifetime, float speed, float size, float rate, float spread)
    {
        var ps = Stream(go, PoweredTuning.Flame, PoweredTuning.FlameFade, lifetime, speed, size, rate, spread);
        ps.additive = false;
        return ps;
    }

    /// A one-shot burst of `count` particles all round each time the object is switched on.
    public static ParticleSystem Burst(GameObject go, Color start, Color fade, float lifetime, float speed, float size, int count)
    {
        var ps = Stream(go, start, fade, lifetime, speed, size, rate: 0, spread: 180);
        ps.loop = false;
        go.AddComponent<SparkBurst>().count = count;
        return ps;
    }

    /// A drawing in the effects layer, additive so energy glows over what lies behind it.
    public static SpriteRenderer Glow(GameObject go, Sprite sprite, Color colour, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = colour;
        r.sortingLayer = SortingLayers.Effects;
        r.sortingOrder = order;
        return r;
    }

    /// A flat energy bolt or beam: a bright core inside a tinted halo, along +x from `from` to `to`.
    public static Sprite Beam(string name, float from, float to, float halfWidth)
    {
        var mid = new Vector2((from + to) / 2, 0);
        var length = to - from;
        return new Sprite(name,
            new SpritePart(new BoxShape(new Vector2(length, halfWidth * 2), halfWidth, mid), Color.white),
            new SpritePart(new BoxShape(new Vector2(length - halfWidth, halfWidth * 0.8f), halfWidth * 0.4f, mid), Color.white, Tinted: false));
    }
}
