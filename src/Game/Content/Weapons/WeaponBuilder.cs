// The shared work of building any weapon: its object on the side's layer and tag, marked for removal when unused;
// its body and the grip hinge to the hand; shapes that are both collider and drawing; the hit component with its
// sounds and spark; the ready indicator; the controller with the frame's fields. Family files add only their
// shapes and their controllers' own fields. Everything is built inactive, so no component wakes before its fields
// are filled, whether the scene is still being built or the roster builds the weapon as it arms.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class WeaponBuilder
{
    /// The weapon object `name` under the fighter's root, at its hand, held at the side's rest angle; inactive.
    public static GameObject Object(WeaponSide side, string name)
    {
        var go = Inactive(name);
        var hand = side.Own.Hand.transform.position;
        go.Under(side.Own.Root);
        go.transform.position = new Vector3(hand.X, hand.Y, 0);
        go.transform.angleDegrees = side.Facing;
        go.layer = side.Layer;
        go.tag = Tags.Weapon;
        go.AddComponent<Effacable>();
        return go;
    }

    /// A part of a weapon that lies outside the weapon object (a head on a cord, a thrown spear, a pool member):
    /// at the scene root, on the side's layer, inactive.
    public static GameObject Loose(WeaponSide side, string name, string tag = Tags.Weapon)
    {
        var go = Inactive(name);
        go.layer = side.Layer;
        go.tag = tag;
        side.Scene.Add(go);
        return go;
    }

    /// A child of `parent` at a local place; it shares the parent's layer unless told otherwise.
    public static GameObject Child(GameObject parent, string name, Vector2 local, float angleDegrees = 0)
    {
        var go = new GameObject(name).Under(parent).At(local.X, local.Y, angleDegrees);
        go.layer = parent.layer;
        go.tag = parent.tag;
        return go;
    }

    /// The weapon's rigid body from its tuning row, hinged to the hand at the object's origin unless `grip` is false.
    public static Rigidbody2D Body(GameObject go, WeaponSide side, WeaponBody t, bool grip = true)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = t.Mass;
        rb.gravityScale = t.GravityScale;
        rb.angularDrag = t.AngularDrag;
        // A fast swing must not pass through a thin limb between two steps.
        rb.isBullet = t.Bullet;
        if (grip) Grip(go, side.Own.Hand, t.GripLimit);
        return rb;
    }

    /// The hinge from `go` to `hand`; limited to ± `limitDegrees` around the rest angle when that is above 0.
    public static HingeJoint2D Grip(GameObject go, Rigidbody2D hand, float limitDegrees, Vector2 anchor = default)
    {
        var grip = go.AddComponent<HingeJoint2D>();
        grip.connectedBody = hand;
        grip.anchor = anchor;
        grip.useLimits = limitDegrees > 0;
        if (limitDegrees > 0) grip.limits = new JointAngleLimits2D(-limitDegrees, limitDegrees);
        return grip;
    }

    /// A solid part: one outline, given in the weapon's own axes for a weapon held towards +x, that is both its
    /// collider and its drawing.
    public static PolygonCollider2D Solid(GameObject go, WeaponArt art, Vector2[] outline, Color fill, Color? highlight = null)
    {
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.points = outline;
        art.Solid(outline, fill, highlight);
        return collider;
    }

    /// A round solid part (a ball, a saw disc): its circle collider and its drawing.
    public static CircleCollider2D Disc(GameObject go, WeaponArt art, float radius, Color fill, Vector2 centre = default)
    {
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = radius;
        collider.offset = centre;
        art.Detail(new CircleShape(radius + WeaponArt.OutlineWidth / 2, centre), WeaponArt.Outline);
        art.Detail(new CircleShape(radius - WeaponArt.OutlineWidth / 2, centre), fill);
        return collider;
    }

    /// Puts the finished drawing on `go`, on the weapons' sorting layer.
    public static SpriteRenderer Draw(GameObject go, WeaponArt art, string name, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = art.Build(name);
        r.sortingLayer = SortingLayers.Weapons;
        r.sortingOrder = order;
        return r;
    }

    /// The hit component of a striking part: it hurts the opponent's bar, pushes its torso with a limb hit,
    /// stuns this side's hand on a clash, shows a spark and plays the hit sounds.
    public static CollisionWeapon Hit(GameObject go, WeaponSide side, HitTuning t)
    {
        var hit = go.AddComponent<CollisionWeapon>();
        hit.BlueObject = side.IsBlue;
        hit.RedObject = side.IsRed;
        hit.collision = Spark(side.Scene, side.Name("Spark") + (go.name.EndsWith(side.Suffix) ? "" : " " + go.name));
        hit.sparks = new ObjectPool(side.Scene, hit.collision, WeaponsTuning.SparksPerPart);
        hit.chocpowerWeapon = t.ChocWeapon;
        hit.chocpowerTete = t.ChocTete;
        hit.chocpowerMember = t.ChocMember;
        hit.chocpowerSmallMember = t.ChocSmallMember;
        hit.PlayerBout = side.Own.Hand.gameObject;
        hit.CorpsDeAutreStick = side.Opponent.Torso;
        hit.AutreJoueur = side.OpponentBar;
        hit.DAMAGE = t.Damage;
        hit.CoupArme = new AudioClip("clash", SoundRecipes.Clash);
        hit.CoupArme2 = hit.CoupArme;
        hit.CoupArme3 = new AudioClip("spark", SoundRecipes.Spark);
        hit.CoupStickman1 = hit.CoupStickman2 = hit.CoupStickman3 = new AudioClip("hit", SoundRecipes.Hit);
        return hit;
    }

    /// The trail behind a striking part's tip, `tip` in the part's own axes (as drawn, mirrored for red where the
    /// drawing is): a strip in the side colour that shows while the tip moves fast. A shot's is `faint`: thinner,
    /// paler and shorter, so it reads as a streak behind the shot and not as a blade.
    public static BladeTrail Trail(GameObject part, WeaponSide side, Vector2 tip, bool faint = false, float minSpeed = FeelTuning.TrailSpeed)
    {
        var at = Child(part, part.name + " trail", tip);
        var line = at.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.positionCount = FeelTuning.TrailPoints;
        line.startWidth = faint ? FeelTuning.FaintTrailWidth : FeelTuning.TrailWidth;
        line.endWidth = 0;
        line.startColor = side.SideColour.WithAlpha(faint ? FeelTuning.FaintTrailAlpha : FeelTuning.TrailAlpha);
        line.endColor = side.SideColour.WithAlpha(0);
        line.sortingLayer = SortingLayers.Weapons;
        line.sortingOrder = -1;
        line.additive = false;
        line.enabled = false;
        var trail = at.AddComponent<BladeTrail>();
        trail.line = line;
        if (faint) trail.reach = FeelTuning.FaintTrailPoints;
        trail.speed = minSpeed;
        return trail;
    }

    /// A small disc on the weapon that shows the side colour while the power is ready.
    public static SpriteRenderer ReadyIndicator(GameObject parent, WeaponSide side, Vector2 local, float radius = 0.13f)
    {
        var go = Child(parent, parent.name + " ready", local);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("ready indicator",
            new SpritePart(new CircleShape(radius + 0.04f), WeaponArt.Outline, Tinted: false),
            new SpritePart(new CircleShape(radius), Color.white));
        r.color = side.SideColour;
        r.sortingLayer = SortingLayers.Weapons;
        r.sortingOrder = 6;
        return r;
    }

    /// The weapon component on `go`, with the frame's fields a scene would hold: side, sticks and power clip.
    public static T Controller<T>(GameObject go, WeaponSide side, SoundRecipe? power = null) where T : WeaponController, new()
    {
        var c = go.AddComponent<T>();
        c.PlayerOneOrTwo = side.IsRed;
        c.leftJoystick = side.Own.Left;
        c.rightJoystick = side.Own.Right;
        if (power != null) c.PowerAbility = new AudioClip(power.Name, power);
        return c;
    }

    /// A spark of hits: switched on at a contact point by a hit component, off again after a few steps.
    public static GameObject Spark(Scene s, string name)
    {
        var go = Inactive(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = WeaponsTuning.SparkColour;
        ps.trailColor = WeaponsTuning.SparkFade;
        ps.trails = true;
        ps.startLifetime = 0.25f;
        ps.startSpeed = 7;
        ps.startSize = 0.09f;
        ps.emissionRate = 0;
        ps.loop = false;
        ps.gravityModifier = 0.5f;
        // Room for the hardest hit's burst from the first: the burst of each hit then never grows the list.
        ps.maxParticles = ps.startCapacity = Feel.FeelTuning.SparksMax;
        go.AddComponent<SparkBurst>().count = Feel.FeelTuning.SparksMax;
        go.AddComponent<DestroyInTime>().timeToDesactive = WeaponsTuning.SparkSteps;
        s.Add(go);
        return go;
    }

    static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
