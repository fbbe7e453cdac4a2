// The shooting family's objects: the gun ("Shoot1"/"Shoot2"), the sniper rifle ("Sniper…"), the bazooka
// ("Bazouka…"), the bow ("Arc…") with its arrows, and the shuriken ("Shuriken…") with its thrown star, each with
// its projectile pool. Shapes are drawn for a weapon held towards +x with its grip at the origin, then turned so
// its shots leave along the axis the weapon fires on; the red side's are mirrored so nothing hangs upside down.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Content.Weapons;

public static class ShooterWeapons
{
    static readonly Color Gunmetal = new(0.32f, 0.34f, 0.38f);
    static readonly Color GunmetalEdge = new(0.55f, 0.58f, 0.64f);
    static readonly Color Olive = new(0.36f, 0.42f, 0.26f);
    static readonly Color OliveEdge = new(0.52f, 0.6f, 0.38f);
    static readonly Color Brass = new(0.95f, 0.78f, 0.3f);

    /// The axis shots leave along, as a turn from the drawing's +x: +90 for own +y (gun, rifle, bow), −90 for
    /// own −y (bazooka), 0 for the shuriken, which throws along the aim. Units: degrees.
    public const float AlongY = 90f, AlongMinusY = -90f, AlongX = 0f;

    // ---- the weapons ----

    public static WeaponParts Gun(WeaponSide side)
    {
        var go = Held(side, side.Name("Shoot"), AlongY);
        WeaponBuilder.Body(go, side, ShootersTuning.GunBody);
        var art = new WeaponArt();
        Solid(go, art, side, AlongY, Gunmetal, GunmetalEdge, new(-0.12f, 0.02f), new(0.78f, 0.02f), new(0.78f, 0.2f), new(-0.12f, 0.2f));
        Solid(go, art, side, AlongY, WeaponArt.Wood, WeaponArt.WoodEdge, new(-0.1f, 0.04f), new(0.12f, 0.04f), new(0.06f, -0.34f), new(-0.14f, -0.32f));
        var sprite = WeaponBuilder.Draw(go, art, "gun");
        // The gun's whole drawing is its indicator: drawn white and tinted by the ready colour.
        sprite.sprite = TintedCopy(sprite.sprite!);

        var gun = WeaponBuilder.Controller<Gun>(go, side, SoundRecipes.Shot);
        gun.isBlue = side.IsBlue;
        gun.maniment = ShootersTuning.GunManiment;
        gun.speed = ShootersTuning.GunRecoil;
        gun.Speed = ShootersTuning.GunShotImpulse;
        gun.PowerAbilityBigShot = Clip(SoundRecipes.BigShot);
        var shots = Pool(side, Bullet(side, side.Name("Bullet"), ShootersTuning.GunShot, ShootersTuning.BulletLife, Brass), ShootersTuning.GunPool);
        gun.arrow = shots;
        var power = Pool(side, Bullet(side, side.Name("Big bullet"), ShootersTuning.GunPowerShot, ShootersTuning.BulletLife, side.SideColour, 1.3f), 3);
        gun.SuperBullet = power[0];
        gun.SuperBullet1 = power[1];
        gun.SuperBullet2 = power[2];
        gun.Fumer = Smoke(go, Display(side, AlongY, new Vector2(0.8f, 0.11f)));
        WeaponBuilder.Hit(go, side, ShootersTuning.Butt);
        return new WeaponParts(new[] { go }, shots.Concat(power).ToArray());
    }

    public static WeaponParts Sniper(WeaponSide side)
    {
        var go = Held(side, side.Name("Sniper"), AlongY);
        WeaponBuilder.Body(go, side, ShootersTuning.SniperBody);
        var art = new WeaponArt();
        // The stock is drawn only: with all the rifle's weight ahead of the grip, the steering pull lines it up.
        art.Solid(Locals(side, AlongY, new Vector2[] { new(-0.72f, -0.2f), new(-0.1f, -0.04f), new(-0.1f, 0.12f), new(-0.74f, 0.08f) }), WeaponArt.Wood, WeaponArt.WoodEdge);
        Solid(go, art, side, AlongY, Gunmetal, GunmetalEdge, new(-0.12f, 0f), new(1.6f, 0.04f), new(1.6f, 0.12f), new(-0.12f, 0.16f));
        Solid(go, art, side, AlongY, WeaponArt.DarkMetal, WeaponArt.MetalEdge, new(0.1f, 0.18f), new(0.6f, 0.18f), new(0.6f, 0.3f), new(0.1f, 0.3f));
        WeaponBuilder.Draw(go, art, "sniper rifle");
        var ready = WeaponBuilder.ReadyIndicator(go, side, Display(side, AlongY, new Vector2(0.62f, 0.24f)), 0.07f);

        var rifle = WeaponBuilder.Controller<Sniper>(go, side, SoundRecipes.Shot);
        rifle.isBlue = side.IsBlue;
        rifle.gunsprite = ready;
        rifle.maniment = ShootersTuning.SniperManiment;
        rifle.speed = ShootersTuning.SniperRecoil;
        rifle.Speed = ShootersTuning.SniperShotImpulse;
        rifle.SpeedUltime = -ShootersTuning.SniperPowerImpulse;
        rifle.PowerAbilityBigShot = Clip(SoundRecipes.BigShot);
        var shots = Pool(side, Bullet(side, side.Name("Rifle bullet"), ShootersTuning.SniperShot, ShootersTuning.BulletLife, Brass), ShootersTuning.SniperPool);
        var piercing = Pool(side, PiercingShot(side), 1)[0];
        rifle.arrow = shots;
        rifle.SuperBullet = piercing;
        WeaponBuilder.Hit(go, side, ShootersTuning.SniperButt);
        return new WeaponParts(new[] { go }, shots.Append(piercing).ToArray());
    }

    public static WeaponParts Bazooka(WeaponSide side)
    {
        var go = Held(side, side.Name("Bazouka"), AlongMinusY);
        var rb = WeaponBuilder.Body(go, side, ShootersTuning.BazookaBody);
        var art = new WeaponArt();
        Solid(go, art, side, AlongMinusY, Olive, OliveEdge, new(-0.75f, -0.17f), new(0.95f, -0.17f), new(0.95f, 0.17f), new(-0.75f, 0.17f));
        Solid(go, art, side, AlongMinusY, Gunmetal, GunmetalEdge, new(-0.05f, -0.45f), new(0.1f, -0.45f), new(0.12f, -0.17f), new(-0.07f, -0.17f));
        Band(art, side, AlongMinusY, WeaponArt.DarkMetal, 0.84f, 0.96f, 0.2f);
        Band(art, side, AlongMinusY, WeaponArt.DarkMetal, -0.76f, -0.64f, 0.2f);
        WeaponBuilder.Draw(go, art, "bazooka");
        var ready = WeaponBuilder.ReadyIndicator(go, side, Display(side, AlongMinusY, new Vector2(0.3f, 0.24f)), 0.08f);

        var launcher = WeaponBuilder.Controller<Bazouka>(go, side, SoundRecipes.BigShot);
        launcher.isBlue = side.IsBlue;
        launcher.gunsprite = ready;
        launcher.maniment = ShootersTuning.BazookaManiment;
        launcher.speed = ShootersTuning.BazookaRecoil;
        launcher.SpeedBull = ShootersTuning.RocketImpulse;
        launcher.mainHing = go.GetComponent<HingeJoint2D>();
        launcher.PowerAbilityBigShot = Clip(SoundRecipes.BigShot);
        var rockets = Rockets(side, side.Name("Rocket"), ShootersTuning.RocketMass, ShootersTuning.RocketRadius, ShootersTuning.BazookaPool,
            ShootersTuning.RocketBlastSteps, ShootersTuning.RocketBlast, ShootersTuning.RocketKnockBack, out var blasts);
        var big = Rockets(side, side.Name("Big rocket"), ShootersTuning.BigRocketMass, ShootersTuning.BigRocketRadius, 1,
            ShootersTuning.BigRocketBlastSteps, ShootersTuning.BigRocketBlast, ShootersTuning.BigRocketKnockBack, out var bigBlast, faceFlight: true, ShootersTuning.BigRocket);
        launcher.arrow = rockets;
        launcher.SuperBullet = big[0];
        launcher.SuperShootParticle = Burst(go, go.name + " launch", Display(side, AlongMinusY, new Vector2(-0.8f, 0)), ShootersTuning.Flame, ShootersTuning.LaunchBlastSteps, 30);
        WeaponBuilder.Hit(go, side, ShootersTuning.BazookaButt);
        return new WeaponParts(new[] { go }, rockets.Concat(big).Concat(blasts).Concat(bigBlast).ToArray());
    }

    public static WeaponParts Bow(WeaponSide side)
    {
        var go = Held(side, side.Name("Arc"), AlongY);
        WeaponBuilder.Body(go, side, ShootersTuning.BowBody);
        var art = new WeaponArt();
        // The riser is the solid part; the limbs are strokes over it.
        Solid(go, art, side, AlongY, WeaponArt.Wood, WeaponArt.WoodEdge, new(-0.05f, -0.25f), new(0.12f, -0.25f), new(0.12f, 0.25f), new(-0.05f, 0.25f));
        var limbs = new[] { new Vector2(0.05f, -0.95f), new Vector2(0.22f, -0.7f), new Vector2(0.32f, -0.35f), new Vector2(0.34f, 0), new Vector2(0.32f, 0.35f), new Vector2(0.22f, 0.7f), new Vector2(0.05f, 0.95f) };
        art.Detail(new StrokeShape(Locals(side, AlongY, limbs), 0.13f), WeaponArt.Outline);
        art.Detail(new StrokeShape(Locals(side, AlongY, limbs), 0.08f), WeaponArt.WoodEdge);
        WeaponBuilder.Draw(go, art, "bow");
        var ready = WeaponBuilder.ReadyIndicator(go, side, Display(side, AlongY, new Vector2(0.03f, 0)), 0.07f);
        var top = WeaponBuilder.Child(go, go.name + " string top", Display(side, AlongY, limbs[^1]));
        var bottom = WeaponBuilder.Child(go, go.name + " string bottom", Display(side, AlongY, limbs[0]));
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.widthMultiplier = 0.03f;
        line.startColor = line.endColor = new Color(0.95f, 0.93f, 0.85f);
        line.sortingLayer = SortingLayers.Weapons;
        line.sortingOrder = 4;

        var bow = WeaponBuilder.Controller<Arc>(go, side, SoundRecipes.BowDraw);
        bow.PowerAbilityGhost = Clip(SoundRecipes.Warp);
        bow.isBlue = side.IsBlue;
        bow.gunsprite = ready;
        bow.maniment = ShootersTuning.BowManiment;
        bow.Speed = ShootersTuning.ArrowImpulse;
        // The wrist is locked: the bow points along the forearm, which reaches where the fighter aims.
        bow.BrasCorrection = side.Own.Hand.gameObject;
        bow.AvantBras2 = side.Own.Forearm.gameObject;
        bow.AttachFil1 = top;
        bow.AttachFil2 = bottom;
        bow.ArcFil = line;
        bow.PlayerParent = side.Own.Root;
        bow.Corps = side.Own.Torso.gameObject;
        bow.dash = ShootersTuning.BowDash;
        var arrows = Pool(side, Arrow(side), ShootersTuning.BowPool);
        bow.SuperBullet = arrows;
        WeaponBuilder.Hit(go, side, ShootersTuning.Butt);
        return new WeaponParts(new[] { go }, arrows);
    }

    public static WeaponParts Shuriken(WeaponSide side)
    {
        var go = Held(side, side.Name("Shuriken"), AlongX);
        WeaponBuilder.Body(go, side, ShootersTuning.ShurikenBody);
        var centre = new Vector2(0.38f, 0);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = ShootersTuning.StarRadius;
        collider.offset = centre;
        var art = new WeaponArt();
        Star(art, centre, ShootersTuning.StarRadius + 0.06f);
        WeaponBuilder.Draw(go, art, "shuriken");
        var ready = WeaponBuilder.ReadyIndicator(go, side, centre, 0.08f);
        var fireReady = WeaponBuilder.Child(go, go.name + " fire ready", centre);
        var flameDisc = fireReady.AddComponent<SpriteRenderer>();
        flameDisc.sprite = new Sprite("fire ready", new SpritePart(new CircleShape(0.14f), WeaponArt.Outline, Tinted: false), new SpritePart(new CircleShape(0.1f), ShootersTuning.Flame, Tinted: false));
        flameDisc.sortingLayer = SortingLayers.Weapons;
        flameDisc.sortingOrder = 7;
        fireReady.SetActive(false);

        var star = WeaponBuilder.Controller<Shuriken>(go, side, SoundRecipes.Swing);
        star.maniment = ShootersTuning.ShurikenManiment;
        star.symboleUlt = ready;
        star.FireCooldownIndic = fireReady;
        star.PowerAbilityUltime = Clip(SoundRecipes.Fire);
        star.PlayerParent = side.Own.Root;
        star.fire = Fire(go, side, centre);
        var thrown = Pool(side, ThrownStar(side), 1)[0];
        star.Montagne = thrown;
        WeaponBuilder.Hit(go, side, ShootersTuning.Butt);
        return new WeaponParts(new[] { go }, new[] { thrown });
    }

    // ---- projectiles: active templates, copied into pools ----

    /// A bullet: a small fast ball that bursts on its first contact, hurts the opponent and returns to its pool
    /// after `life` steps if it touches nothing.
    static GameObject Bullet(WeaponSide side, string name, HitTuning hit, int life, Color colour, float length = 0.9f)
    {
        var go = Projectile(side, name, ShootersTuning.BulletMass, ShootersTuning.BulletGravity, life);
        go.AddComponent<CircleCollider2D>().radius = ShootersTuning.BulletRadius;
        // A tracer longer than the ball that strikes, so a shot reads at a glance; it flies along its own y.
        Look(go, new Sprite(name,
            new SpritePart(new CapsuleShape(new Vector2(0, -length), new Vector2(0, 0), ShootersTuning.BulletRadius), colour.WithAlpha(0.35f), Tinted: false),
            new SpritePart(new CapsuleShape(new Vector2(0, -length / 3), new Vector2(0, 0), ShootersTuning.BulletRadius + 0.03f), WeaponArt.Outline, Tinted: false),
            new SpritePart(new CapsuleShape(new Vector2(0, -length / 3), new Vector2(0, 0), ShootersTuning.BulletRadius), colour, Tinted: false)));
        go.AddComponent<ball>().shootExplosion = WeaponBuilder.Spark(side.Scene, name + " impact");
        Strike(go, side, hit);
        return go;
    }

    /// The rifle's power shot: a bolt of energy that bounces off the ground and ringing as it does.
    static GameObject PiercingShot(WeaponSide side)
    {
        var go = Projectile(side, side.Name("Piercing shot"), ShootersTuning.BulletMass, 0, ShootersTuning.PowerBulletLife);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = ShootersTuning.BulletRadius;
        c.bounciness = 1;
        c.friction = 0;
        Look(go, new Sprite("piercing shot",
            new SpritePart(new CapsuleShape(new Vector2(0, -0.3f), new Vector2(0, 0.3f), 0.13f), side.SideColour.WithAlpha(0.5f), Tinted: false),
            new SpritePart(new CapsuleShape(new Vector2(0, -0.25f), new Vector2(0, 0.25f), 0.07f), Color.white, Tinted: false)));
        go.AddComponent<rebondLaser>().ColisionSound = Clip(SoundRecipes.Laser);
        Strike(go, side, ShootersTuning.SniperPowerShot);
        return go;
    }

    /// An arrow: it faces its flight, sticks where it lands and vanishes soon after.
    static GameObject Arrow(WeaponSide side)
    {
        var name = side.Name("Fleche");
        var go = Projectile(side, name, ShootersTuning.ArrowMass, ShootersTuning.ArrowGravity, ShootersTuning.ArrowLife);
        float half = ShootersTuning.ArrowLength / 2;
        go.AddComponent<BoxCollider2D>().size = new Vector2(ShootersTuning.ArrowLength, ShootersTuning.ArrowWidth);
        Look(go, new Sprite(name,
            new SpritePart(new StrokeShape(new[] { new Vector2(-half, 0), new Vector2(half - 0.1f, 0) }, 0.07f), WeaponArt.Outline, Tinted: false),
            new SpritePart(new StrokeShape(new[] { new Vector2(-half, 0), new Vector2(half - 0.1f, 0) }, 0.04f), WeaponArt.WoodEdge, Tinted: false),
            new SpritePart(new PolygonShape(new[] { new Vector2(half - 0.16f, -0.07f), new Vector2(half, 0), new Vector2(half - 0.16f, 0.07f) }), WeaponArt.Metal, Tinted: false),
            new SpritePart(new PolygonShape(new[] { new Vector2(-half, 0), new Vector2(-half + 0.18f, 0), new Vector2(-half + 0.05f, 0.1f), new Vector2(-half - 0.08f, 0.1f) }), side.SideColour, Tinted: false),
            new SpritePart(new PolygonShape(new[] { new Vector2(-half, 0), new Vector2(-half - 0.08f, -0.1f), new Vector2(-half + 0.05f, -0.1f), new Vector2(-half + 0.18f, 0) }), side.SideColour, Tinted: false)));
        go.AddComponent<arrow>().shootExplosion = WeaponBuilder.Spark(side.Scene, name + " impact");
        Strike(go, side, ShootersTuning.Arrow);
        WeaponBuilder.Trail(go, side, new Vector2(-half, 0), faint: true);
        return go;
    }

    /// The shuriken's thrown star: it spins, hurts, and sends the fighter it strikes into a skid.
    static GameObject ThrownStar(WeaponSide side)
    {
        var go = Projectile(side, side.Name("Montagne"), ShootersTuning.StarMass, ShootersTuning.StarGravity, ShootersTuning.StarLife);
        go.AddComponent<CircleCollider2D>().radius = ShootersTuning.StarRadius;
        var art = new WeaponArt();
        Star(art, Vector2.Zero, ShootersTuning.StarRadius + 0.06f);
        art.Detail(new CircleShape(0.08f), side.SideColour);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = art.Build("thrown star");
        r.sortingLayer = SortingLayers.Weapons;
        go.AddComponent<banana>().PowerAbility = Clip(SoundRecipes.Bounce);
        Strike(go, side, ShootersTuning.Star);
        WeaponBuilder.Trail(go, side, Vector2.Zero, faint: true);
        return go;
    }

    /// Rockets with their blasts, one blast each: `blasts` holds them in the rockets' order.
    static GameObject[] Rockets(WeaponSide side, string name, float mass, float radius, int count, int blastSteps, HitTuning blastHit, float knockBack, out GameObject[] blasts, bool faceFlight = false, HitTuning? hit = null)
    {
        var go = Projectile(side, name, mass, ShootersTuning.RocketGravity, ShootersTuning.RocketLife);
        go.AddComponent<CircleCollider2D>().radius = radius;
        float length = radius * 3;
        // A rocket flies along its own −y axis: the nose is at −y, the fins and the flame at the tail, +y.
        // A rocket launched with its rotation reset (the big one) draws on a child that turns to its flight.
        var drawn = go;
        if (faceFlight)
        {
            drawn = WeaponBuilder.Child(go, name + " look", Vector2.Zero);
            go.AddComponent<FaceFlight>();
        }
        Look(drawn, new Sprite(name,
            new SpritePart(new CapsuleShape(new Vector2(0, length / 2), new Vector2(0, -length / 2), radius + 0.03f), WeaponArt.Outline, Tinted: false),
            new SpritePart(new CapsuleShape(new Vector2(0, length / 2), new Vector2(0, -length / 2), radius), Olive, Tinted: false),
            new SpritePart(new CircleShape(radius * 0.8f, new Vector2(0, length / 2 + radius * 0.5f)), ShootersTuning.Flame, Tinted: false),
            new SpritePart(new BoxShape(new Vector2(radius * 2.6f, radius * 0.6f), 0.02f, new Vector2(0, length / 2)), WeaponArt.DarkMetal, Tinted: false)));
        go.AddComponent<ball>();
        Strike(go, side, hit ?? ShootersTuning.Rocket);
        var rockets = Pool(side, go, count);
        blasts = Pool(side, Blasts.Template(side, name + " blast", blastSteps, blastHit, knockBack, ShootersTuning.Flame), count);
        for (int i = 0; i < count; i++) rockets[i].GetComponent<ball>()!.shootExplosion = blasts[i];
        return rockets;
    }

    /// What every projectile carries: a fast body on the side's power layer (it passes its own weapon and
    /// fighter), the portal marker, and a lifetime that returns it to its pool when it touches nothing.
    static GameObject Projectile(WeaponSide side, string name, float mass, float gravity, int life)
    {
        var go = new GameObject(name) { tag = Tags.Weapon };
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = gravity;
        rb.isBullet = true;
        rb.sweepRadius = 0.5f;
        go.AddComponent<teleportable>();
        go.AddComponent<DestroyInTime>().timeToDesactive = life;
        return go;
    }

    static void Strike(GameObject go, WeaponSide side, HitTuning hit)
    {
        var strike = WeaponBuilder.Hit(go, side, hit);
        // A shot strikes only the opponent's body: ground, props and weapons stop it without spending it.
        strike.AttackOnlyEnnemy = true;
    }

    static void Look(GameObject go, Sprite sprite, bool additive = false)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = SortingLayers.Weapons;
        r.sortingOrder = 8;
        r.additive = additive;
    }

    /// `count` copies of the active template `template`, made once and switched off; the template stays out of
    /// the scene.
    static GameObject[] Pool(WeaponSide side, GameObject template, int count)
    {
        var pool = new ObjectPool(side.Scene, template, count);
        var members = new GameObject[count];
        for (int i = 0; i < count; i++) members[i] = pool[i];
        return members;
    }

    // ---- effects on the weapons ----

    /// The gun's smoke at reload: a grey puff from the muzzle that clears itself.
    static GameObject Smoke(GameObject go, Vector2 local)
    {
        var smoke = WeaponBuilder.Child(go, go.name + " smoke", local);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.startColor = ShootersTuning.Smoke;
        ps.trailColor = ShootersTuning.Smoke.WithAlpha(0);
        ps.startLifetime = 0.6f;
        ps.startSpeed = 1.2f;
        ps.startSize = 0.16f;
        ps.emissionRate = 25;
        ps.gravityModifier = -0.15f;
        ps.additive = false;
        ps.playOnAwake = true;
        smoke.AddComponent<DestroyInTime>().timeToDesactive = ShootersTuning.SmokeSteps;
        smoke.SetActive(false);
        return smoke;
    }

    /// A burst of particles that clears itself: the bazooka's launch blast.
    static GameObject Burst(GameObject go, string name, Vector2 local, Color colour, int steps, int count)
    {
        var burst = WeaponBuilder.Child(go, name, local);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.startColor = colour;
        ps.trailColor = new Color(0.4f, 0.4f, 0.4f, 0);
        ps.startLifetime = 0.3f;
        ps.startSpeed = 5;
        ps.startSize = 0.15f;
        ps.emissionRate = 0;
        ps.loop = false;
        burst.AddComponent<SparkBurst>().count = count;
        burst.AddComponent<DestroyInTime>().timeToDesactive = steps;
        burst.SetActive(false);
        return burst;
    }

    /// The shuriken's flames: they hurt the opponent while the fighter dashes unseen.
    static GameObject Fire(GameObject go, WeaponSide side, Vector2 local)
    {
        var fire = WeaponBuilder.Child(go, go.name + " fire", local);
        fire.layer = side.PowerLayer;
        var ps = fire.AddComponent<ParticleSystem>();
        ps.startColor = ShootersTuning.Flame;
        ps.trailColor = new Color(1f, 0.2f, 0.05f, 0);
        ps.trails = true;
        ps.startLifetime = 0.3f;
        ps.startSpeed = 2.5f;
        ps.startSize = 0.2f;
        ps.emissionRate = 80;
        ps.playOnAwake = true;
        fire.AddComponent<CircleCollider2D>().radius = 0.6f;
        Strike(fire, side, ShootersTuning.Fire);
        fire.SetActive(false);
        return fire;
    }

    // ---- shapes ----

    /// The weapon object, turned so that its firing axis points the way the fighter faces.
    static GameObject Held(WeaponSide side, string name, float turn)
    {
        var go = WeaponBuilder.Object(side, name);
        go.transform.angleDegrees = side.Facing - turn;
        return go;
    }

    /// A point of a drawing (held towards +x) in the weapon's own axes.
    public static Vector2 Display(WeaponSide side, float turn, Vector2 d) => Transform.Rotate(side.IsRed ? new Vector2(d.X, -d.Y) : d, turn);

    static Vector2[] Locals(WeaponSide side, float turn, Vector2[] display) => display.Select(d => Display(side, turn, d)).ToArray();

    static void Solid(GameObject go, WeaponArt art, WeaponSide side, float turn, Color fill, Color edge, params Vector2[] display)
        => WeaponBuilder.Solid(go, art, Locals(side, turn, display), fill, edge);

    /// A band across the drawing from x = `from` to `to`, `half` either side of the axis.
    static void Band(WeaponArt art, WeaponSide side, float turn, Color colour, float from, float to, float half)
        => art.Detail(new PolygonShape(Locals(side, turn, new[] { new Vector2(from, -half), new Vector2(to, -half), new Vector2(to, half), new Vector2(from, half) })), colour);

    /// A four-pointed star of metal round `centre`: outlined spikes, so light metal still reads against a pale
    /// sky, meeting under an outlined hub that hides their inner edges.
    static void Star(WeaponArt art, Vector2 centre, float reach)
    {
        for (int i = 0; i < 4; i++)
        {
            var tip = Transform.Rotate(new Vector2(reach, 0), 90 * i);
            var side = Transform.Rotate(new Vector2(reach * 0.3f, 0), 90 * i + 45);
            var other = Transform.Rotate(new Vector2(reach * 0.3f, 0), 90 * i - 45);
            art.Solid(new[] { centre + other, centre + tip, centre + side }, WeaponArt.Metal, WeaponArt.MetalEdge);
        }
        art.Detail(new CircleShape(reach * 0.32f + WeaponArt.OutlineWidth / 2, centre), WeaponArt.Outline);
        art.Detail(new CircleShape(reach * 0.32f, centre), WeaponArt.MetalEdge);
        art.Detail(new CircleShape(reach * 0.12f, centre), WeaponArt.Outline);
    }

    static Sprite TintedCopy(Sprite sprite) => new(sprite.name, sprite.Parts.Select(p => p with { Tinted = true }).ToArray());

    static AudioClip Clip(SoundRecipe recipe) => new(recipe.Name, recipe);
}
