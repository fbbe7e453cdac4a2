// The gadget family's objects: the portal gun ("PortalGun1"/"PortalGun2") with its two linked portals, the bomb
// ("Bomb1"/"Bomb2") with its pool of fused bombs, each with its own blast, and a countdown bomb for arenas.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;
using Limbclash.Weapons.Gadgets;

namespace Limbclash.Content.Weapons;

public static class GadgetWeapons
{
    static readonly Color Casing = new(0.9f, 0.9f, 0.93f);
    static readonly Color CasingEdge = new(1f, 1f, 1f);
    static readonly Color BombBlack = new(0.12f, 0.12f, 0.15f);
    /// The portal gun fires along its own −x.
    const float AlongMinusX = 180f;

    public static WeaponParts PortalGun(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("PortalGun"));
        go.transform.angleDegrees = side.Facing - AlongMinusX;
        WeaponBuilder.Body(go, side, GadgetsTuning.PortalGunBody);
        var art = new WeaponArt();
        Solid(go, art, side, Casing, CasingEdge, new(-0.1f, -0.02f), new(0.55f, 0.02f), new(0.6f, 0.16f), new(0.5f, 0.26f), new(-0.1f, 0.24f));
        Solid(go, art, side, WeaponArt.DarkMetal, WeaponArt.MetalEdge, new(-0.08f, 0f), new(0.1f, 0f), new(0.05f, -0.3f), new(-0.12f, -0.28f));
        art.Tinted(new CircleShape(0.1f, Local(side, new Vector2(0.62f, 0.12f))));
        art.Tinted(new BoxShape(new Vector2(0.3f, 0.06f), 0.03f, Local(side, new Vector2(0.2f, 0.17f))));
        var sprite = WeaponBuilder.Draw(go, art, "portal gun");
        sprite.color = side.SideColour;

        var gun = WeaponBuilder.Controller<PortalGun>(go, side, SoundRecipes.Portal);
        gun.maniment = GadgetsTuning.PortalGunManiment;
        gun.speed = GadgetsTuning.PortalGunRecoil;
        gun.Speed = GadgetsTuning.PortalImpulse;
        // A little lift towards the top of the gun.
        gun.BulletSpeed = new Vector2(0, GadgetsTuning.PortalLift * (side.IsRed ? 1 : -1));
        gun.PowerAbility1 = gun.PowerAbility2 = new AudioClip("portal", SoundRecipes.Portal);
        var first = Portal(side, side.Name("Portal") + " a", side.SideColour);
        var second = Portal(side, side.Name("Portal") + " b", side.IsRed ? GadgetsTuning.PortalRedSecond : GadgetsTuning.PortalBlueSecond);
        first.GetComponent<Portal>()!.AutrePortal = second;
        second.GetComponent<Portal>()!.AutrePortal = first;
        gun.SuperBullet1 = first;
        gun.SuperBullet2 = second;
        // The gun strikes like a sword: its power moves fighters, it does not hurt them.
        WeaponBuilder.Hit(go, side, GadgetsTuning.PortalGunHit);
        return new WeaponParts(new[] { go }, new[] { first, second });
    }

    /// A portal: a small body out of play that rests on the ground, and round it the area that carries what
    /// enters; a dark ring shows while its twin is off.
    static GameObject Portal(WeaponSide side, string name, Color colour)
    {
        var go = WeaponBuilder.Loose(side, name, Tags.Untagged);
        go.layer = FightLayers.OutOfPlay;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = GadgetsTuning.PortalMass;
        rb.drag = GadgetsTuning.PortalDrag;
        rb.angularDrag = 5;
        var body = go.AddComponent<CircleCollider2D>();
        body.radius = GadgetsTuning.PortalRadius;
        body.friction = 1;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("portal",
            new SpritePart(new CircleShape(GadgetsTuning.PortalReach), colour.WithAlpha(0.25f), Tinted: false),
            new SpritePart(new RingShape(GadgetsTuning.PortalReach, 0.12f), colour, Tinted: false),
            new SpritePart(new RingShape(GadgetsTuning.PortalReach * 0.6f, 0.05f), Color.white.WithAlpha(0.7f), Tinted: false));
        r.sortingLayer = SortingLayers.Effects;
        // Drawn over, not added: added to a pale sky the side colour washes out and the portal is hard to find.
        r.additive = false;

        var area = new GameObject(name + " mouth").Under(go);
        area.layer = FightLayers.PortalMouth;
        var mouth = area.AddComponent<CircleCollider2D>();
        mouth.radius = GadgetsTuning.PortalReach;
        mouth.isTrigger = true;

        var closed = new GameObject(name + " closed").Under(go);
        var shut = closed.AddComponent<SpriteRenderer>();
        shut.sprite = new Sprite("portal closed", new SpritePart(new RingShape(GadgetsTuning.PortalReach * 0.85f, 0.1f), WeaponArt.Outline.WithAlpha(0.8f), Tinted: false));
        shut.sortingLayer = SortingLayers.Effects;
        shut.sortingOrder = 1;

        var portal = go.AddComponent<Portal>();
        portal.timeToDesactive = GadgetsTuning.PortalLife;
        portal.PortalFermer = closed;
        portal.PowerAbility1 = new AudioClip("portal", SoundRecipes.Portal);
        return go;
    }

    public static WeaponParts Bomb(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Bomb"));
        WeaponBuilder.Body(go, side, GadgetsTuning.BombBody);
        var centre = new Vector2(0.3f, 0);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = GadgetsTuning.BombRadius + 0.04f;
        collider.offset = centre;
        var art = new WeaponArt();
        BombArt(art, centre, GadgetsTuning.BombRadius + 0.04f, held: true);
        var sprite = WeaponBuilder.Draw(go, art, "bomb");

        var thrower = WeaponBuilder.Controller<bomb>(go, side, SoundRecipes.Swing);
        thrower.maniment = GadgetsTuning.BombManiment;
        thrower.speed = GadgetsTuning.BombRecoil;
        thrower.Speed = GadgetsTuning.BombThrow;
        thrower.gunsprite = sprite;

        var bombs = Pool(side, ThrownBomb(side), GadgetsTuning.BombPool);
        var blasts = Pool(side, Blasts.Template(side, side.Name("Bomb blast"), GadgetsTuning.BombBlastSteps, GadgetsTuning.BombBlast,
            GadgetsTuning.BombKnockBack, GadgetsTuning.BombBlastColour), GadgetsTuning.BombPool);
        for (int i = 0; i < bombs.Length; i++) bombs[i].GetComponent<BombExplosion>()!.Explosion = blasts[i];
        thrower.SuperBullet = bombs;
        WeaponBuilder.Hit(go, side, HitTuning.Sword with { Damage = 0.01f });
        return new WeaponParts(new[] { go }, bombs.Concat(blasts).ToArray());
    }

    /// A thrown bomb: a round body on the side's power layer that portals carry, its fuse and its blast.
    static GameObject ThrownBomb(WeaponSide side)
    {
        var go = new GameObject(side.Name("Bomb thrown")) { tag = Tags.Weapon };
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = GadgetsTuning.BombMass;
        rb.isBullet = true;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = GadgetsTuning.BombRadius;
        c.bounciness = GadgetsTuning.BombBounce;
        var art = new WeaponArt();
        BombArt(art, Vector2.Zero, GadgetsTuning.BombRadius, held: false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = art.Build("thrown bomb");
        r.sortingLayer = SortingLayers.Weapons;
        go.AddComponent<teleportable>();
        go.AddComponent<DestroyInTime>().timeToDesactive = GadgetsTuning.BombFuse;
        go.AddComponent<BombExplosion>().PowerAbilityEXPLOSE = new AudioClip("explosion", SoundRecipes.Explosion);
        return go;
    }

    /// A countdown bomb for an arena: it counts seconds on its face and blasts when the count runs out. Not in a
    /// scene; `Explosion` is its blast, off until then.
    public static GameObject TimeBomb(Scene scene, string name, Vector2 at) => FillTimeBomb(scene.Create(name).At(at.X, at.Y));

    /// The same bomb standing under `parent` (an arena template's root) at `at`, in the parent's frame.
    public static GameObject TimeBomb(GameObject parent, string name, Vector2 at) => FillTimeBomb(new GameObject(name).Under(parent).At(at.X, at.Y));

    static GameObject FillTimeBomb(GameObject go)
    {
        string name = go.name;
        go.layer = FightLayers.Props;
        var rb = go.AddComponent<Rigidbody2D>();
        // Heavy: a fighter walking into it nudges it along instead of kicking it off the arena.
        rb.mass = GadgetsTuning.TimeBombMass;
        // It slides rather than rolls, so its count stays upright and readable.
        rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        var shell = go.AddComponent<CircleCollider2D>();
        shell.radius = GadgetsTuning.TimeBombRadius;
        shell.friction = 1;
        var art = new WeaponArt();
        BombArt(art, Vector2.Zero, GadgetsTuning.TimeBombRadius, held: false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = art.Build("countdown bomb");
        r.sortingLayer = SortingLayers.Props;
        var face = new GameObject(name + " count").Under(go);
        var text = face.AddComponent<TextMesh>();
        text.color = Color.white;
        text.characterSize = GadgetsTuning.TimeBombDigits;
        text.sortingLayer = SortingLayers.Effects;
        var blast = new GameObject(name + " blast").Under(go);
        var circle = blast.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        circle.isTrigger = true;
        blast.AddComponent<Limbclash.Match.explosion>().taille = 1;
        blast.AddComponent<DestroyInTime>().timeToDesactive = GadgetsTuning.TimeBombBlastSteps;
        var flash = blast.AddComponent<SpriteRenderer>();
        flash.sprite = new Sprite("countdown blast", new SpritePart(new CircleShape(0.5f), GadgetsTuning.BombBlastColour.WithAlpha(0.6f), Tinted: false));
        flash.sortingLayer = SortingLayers.Effects;
        flash.additive = true;
        // The push beside the blast, not under it: the blast's growing scale would grow the push's reach with it.
        blast.AddComponent<explsionActiveKnockBack>().KnockBack = TimeBombPush(go, name);
        blast.SetActive(false);
        var bomb = go.AddComponent<TimeBomb>();
        bomb.Explosion = blast;
        bomb.TimeBombe = face;
        bomb.PowerAbility = new AudioClip("explosion", SoundRecipes.Explosion);
        return go;
    }

    /// The blast's knock-back: every fighter part within its reach is pushed away for a few steps, both sides alike,
    /// and its shock ring shows how far it reaches. Waits inactive.
    static GameObject TimeBombPush(GameObject bomb, string name)
    {
        var push = new GameObject(name + " knockback").Under(bomb);
        push.layer = FightLayers.Props;
        var area = push.AddComponent<CircleCollider2D>();
        area.radius = GadgetsTuning.TimeBombReach;
        area.isTrigger = true;
        var effector = push.AddComponent<PointEffector2D>();
        effector.forceMagnitude = GadgetsTuning.TimeBombKnockBack;
        effector.colliderMask = (1 << FightLayers.BlueBody) | (1 << FightLayers.RedBody);
        push.AddComponent<DestroyInTime>().timeToDesactive = GadgetsTuning.TimeBombKnockBackSteps;
        var ring = push.AddComponent<SpriteRenderer>();
        ring.sprite = new Sprite("countdown shock",
            new SpritePart(new CircleShape(GadgetsTuning.TimeBombReach), GadgetsTuning.BombBlastColour.WithAlpha(0.25f), Tinted: false),
            new SpritePart(new RingShape(GadgetsTuning.TimeBombReach, 0.12f), GadgetsTuning.BombBlastColour.WithAlpha(0.8f), Tinted: false));
        ring.sortingLayer = SortingLayers.Effects;
        ring.additive = true;
        push.SetActive(false);
        return push;
    }

    static void BombArt(WeaponArt art, Vector2 centre, float radius, bool held)
    {
        var shell = new CircleShape(radius, centre);
        art.Detail(new CircleShape(radius + WeaponArt.OutlineWidth / 2, centre), WeaponArt.Outline);
        // The held bomb is its own ready indicator: its shell takes the indicator's colour.
        if (held) art.Tinted(shell); else art.Detail(shell, BombBlack);
        art.Detail(new CircleShape(radius * 0.3f, centre + new Vector2(-radius * 0.35f, radius * 0.35f)), new Color(1, 1, 1, 0.35f));
        art.Detail(new BoxShape(new Vector2(radius * 0.5f, radius * 0.35f), 0.02f, centre + new Vector2(0, radius * 0.95f)), WeaponArt.DarkMetal);
        art.Detail(new StrokeShape(new[] { centre + new Vector2(0, radius * 1.1f), centre + new Vector2(radius * 0.25f, radius * 1.45f), centre + new Vector2(radius * 0.5f, radius * 1.4f) }, 0.04f), WeaponArt.WoodEdge);
        art.Detail(new CircleShape(0.05f, centre + new Vector2(radius * 0.5f, radius * 1.4f)), new Color(1f, 0.75f, 0.2f));
    }

    static Vector2 Local(WeaponSide side, Vector2 display) => ShooterWeapons.Display(side, AlongMinusX, display);

    static void Solid(GameObject go, WeaponArt art, WeaponSide side, Color fill, Color edge, params Vector2[] display)
        => WeaponBuilder.Solid(go, art, display.Select(d => Local(side, d)).ToArray(), fill, edge);

    static GameObject[] Pool(WeaponSide side, GameObject template, int count)
    {
        var pool = new ObjectPool(side.Scene, template, count);
        var members = new GameObject[count];
        for (int i = 0; i < count; i++) members[i] = pool[i];
        return members;
    }
}
