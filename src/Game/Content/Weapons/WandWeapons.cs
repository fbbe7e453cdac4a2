// The wand's objects: the wand ("Baguette11" with the tip "Baguette1" blue, "Baguette22"/"Baguette2" red) and its
// three spell pools: attack bolts, shield crates and teleport projectiles, made once when the wand is built. The
// wand is drawn along +x and then turned so that its tip lies along its own (−1, −1) axis, the axis its spells
// are launched along. Numbers come from WandTuning.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class WandWeapons
{
    /// The wand's own axis (−1, −1) lies this far round from +x. Units: degrees.
    public const float TipAxisDegrees = 225f;

    public static WeaponParts Wand(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Baguette") + side.Suffix);
        go.transform.angleDegrees = side.Facing - TipAxisDegrees;
        var rb = WeaponBuilder.Body(go, side, WandTuning.Body);
        var art = new WeaponArt();
        float half = WandTuning.ShaftWidth / 2;
        WeaponBuilder.Solid(go, art, Turn(new[]
        {
            new Vector2(WandTuning.ShaftBack, -half), new Vector2(WandTuning.ShaftTip, -half * 0.7f),
            new Vector2(WandTuning.ShaftTip, half * 0.7f), new Vector2(WandTuning.ShaftBack, half),
        }), WandTuning.Shaft, WandTuning.ShaftEdge);
        var starCentre = Turn(new[] { new Vector2(WandTuning.ShaftTip + 0.12f, 0) })[0];
        var star = Turn(Star(new Vector2(WandTuning.ShaftTip + 0.12f, 0), WandTuning.StarRadius));
        // The star is concave: filled as a fan from its centre, outlined along its points; it collides as its core.
        art.Detail(new PolygonShape(new[] { starCentre }.Concat(star).Append(star[0]).ToArray()), WandTuning.Star);
        art.Detail(new StrokeShape(star.Append(star[0]).ToArray(), WeaponArt.OutlineWidth), WeaponArt.Outline);
        art.Detail(new CircleShape(WandTuning.StarRadius * 0.22f, starCentre), WandTuning.StarEdge);
        var core = go.AddComponent<CircleCollider2D>();
        core.radius = WandTuning.StarRadius * 0.6f;
        core.offset = starCentre;
        WeaponBuilder.Draw(go, art, "wand");

        var tip = WeaponBuilder.Child(go, side.Name("Baguette"), starCentre);
        var trail = tip.AddComponent<ParticleSystem>();
        trail.startLifetime = WandTuning.TrailLifetime;
        trail.startSpeed = WandTuning.TrailSpeed;
        trail.startSize = WandTuning.TrailSize;
        trail.emissionRate = WandTuning.TrailRate;
        trail.trails = true;
        trail.trailColor = new Color(1, 1, 1, 0);
        trail.playOnAwake = true;

        var wand = WeaponBuilder.Controller<Baguette>(go, side, SoundRecipes.Spell);
        wand.rb = rb;
        wand.maniment = WandTuning.Maniment;
        wand.speed = WandTuning.Speed;
        wand.Baguet = tip;
        wand.PowerAbilityAttack = new AudioClip(SoundRecipes.Spell.Name, SoundRecipes.Spell);
        wand.PowerAbilityShield = new AudioClip(SoundRecipes.Shield.Name, SoundRecipes.Shield);
        wand.PowerAbilityTeleport = new AudioClip(SoundRecipes.Warp.Name, SoundRecipes.Warp);
        wand.arrow = Pool(side, Bolt(side), WandTuning.Bolts);
        wand.caisse = Pool(side, Crate(side), WandTuning.Crates);
        wand.Teleportation = Pool(side, TeleportShot(side), WandTuning.Teleports);
        WeaponBuilder.Hit(go, side, WandTuning.WandHit);
        WeaponBuilder.Trail(go, side, starCentre);
        return WeaponParts.Of(go, tip);
    }

    /// An attack bolt: a bright ball of the side's energy that strikes like a weapon and fades after its flight.
    static GameObject Bolt(WeaponSide side)
    {
        var go = Template(side, side.Name("Sort attaque"));
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = WandTuning.BoltMass;
        rb.gravityScale = 0;
        rb.isBullet = true;
        rb.sweepRadius = WandTuning.BoltRadius;
        go.AddComponent<CircleCollider2D>().radius = WandTuning.BoltRadius;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("bolt",
            new SpritePart(new CircleShape(WandTuning.BoltRadius * 1.6f), new Color(1, 0.3f, 0.3f, 0.35f), Tinted: false),
            new SpritePart(new CircleShape(WandTuning.BoltRadius), Color.white),
            new SpritePart(new CircleShape(WandTuning.BoltRadius * 0.45f), Color.white, Tinted: false));
        r.color = Baguette.AttackColour;
        // Drawn over, not added: added to a pale sky the bolt's colour washes out to a faint pink.
        r.additive = false;
        r.sortingLayer = SortingLayers.Effects;
        go.AddComponent<DestroyInTime>().timeToDesactive = WandTuning.BoltSteps;
        // A bolt bursts on whatever it meets.
        go.AddComponent<Limbclash.Arenas.DestroyOnHit>();
        WeaponBuilder.Hit(go, side, WandTuning.BoltHit);
        return go;
    }

    /// A shield crate: a wooden box that falls where it is thrown and stands between the fighters for a while.
    static GameObject Crate(WeaponSide side)
    {
        var go = Template(side, side.Name("Sort caisse"));
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = WandTuning.CrateMass;
        go.AddComponent<BoxCollider2D>().size = WandTuning.CrateSize;
        var art = new WeaponArt();
        var h = WandTuning.CrateSize / 2;
        art.Solid(new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) }, WandTuning.CrateWood, WandTuning.CrateEdge);
        art.Detail(new StrokeShape(new[] { new Vector2(-h.X * 0.8f, -h.Y * 0.8f), new Vector2(h.X * 0.8f, h.Y * 0.8f) }, 0.08f), WeaponArt.Outline);
        art.Detail(new StrokeShape(new[] { new Vector2(-h.X * 0.8f, h.Y * 0.8f), new Vector2(h.X * 0.8f, -h.Y * 0.8f) }, 0.08f), WeaponArt.Outline);
        art.Detail(new RingShape(h.X * 0.95f, 0.06f), side.SideColour);
        WeaponBuilder.Draw(go, art, "crate").sortingLayer = SortingLayers.Props;
        go.AddComponent<DestroyInTime>().timeToDesactive = WandTuning.CrateSteps;
        return go;
    }

    /// A teleport projectile: a magenta orb lobbed ahead that carries its owner's body to where it rests.
    static GameObject TeleportShot(WeaponSide side)
    {
        var go = Template(side, side.Name("Sort teleport"));
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = WandTuning.TeleportMass;
        rb.gravityScale = WandTuning.TeleportGravity;
        rb.isBullet = true;
        rb.sweepRadius = WandTuning.TeleportRadius;
        go.AddComponent<CircleCollider2D>().radius = WandTuning.TeleportRadius;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("teleport orb",
            new SpritePart(new CircleShape(WandTuning.TeleportRadius * 1.8f), new Color(1, 0.2f, 1, 0.3f), Tinted: false),
            new SpritePart(new RingShape(WandTuning.TeleportRadius, 0.07f), Color.white),
            new SpritePart(new CircleShape(WandTuning.TeleportRadius * 0.5f), Color.white, Tinted: false));
        r.color = Baguette.TeleportColour;
        r.additive = false;
        r.sortingLayer = SortingLayers.Effects;
        var t = go.AddComponent<teleport>();
        t.Corps = side.Own.Torso.gameObject;
        t.PointToChange = side.Own.Root;
        t.xVeloce = WandTuning.TeleportVelocityX;
        t.yVeloce = WandTuning.TeleportVelocityY;
        return go;
    }

    /// `size` copies of `template`, made now and switched off: the spell's pool.
    public static GameObject[] Pool(WeaponSide side, GameObject template, int size)
    {
        var pool = new ObjectPool(side.Scene, template, size);
        var members = new GameObject[pool.Count];
        for (int i = 0; i < members.Length; i++) members[i] = pool[i];
        return members;
    }

    /// A pool template: active (so its copies are made ready at once), outside the scene, on the side's power
    /// layer, which meets the other fighter, its weapon and the ground but never its own fighter.
    public static GameObject Template(WeaponSide side, string name, string tag = Tags.Weapon)
    {
        var go = new GameObject(name) { tag = tag };
        go.layer = side.PowerLayer;
        return go;
    }

    static Vector2[] Turn(Vector2[] points)
    {
        var turned = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) turned[i] = Transform.Rotate(points[i], TipAxisDegrees);
        return turned;
    }

    /// A five-pointed star around `centre`, points first.
    static Vector2[] Star(Vector2 centre, float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
