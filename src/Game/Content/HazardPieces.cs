// Builds the hazards and moving props of the placement table under an arena template's root, inactive with it:
// each kind's objects, colliders, drawing and sounds, its numbers from HazardTuning. What the player sees tells
// what a hazard is before it is touched: a mine's light blinks, crates show their slats, crumbling slabs their
// cracks, bumpers their white rim, a field crackles, a storm cloud hangs its bolt, a seed sprouts, a falling
// block shows its outline first, a station's lights turn red while a train is near, and a bomb shows its seconds.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content;

/// <summary>
/// Turns one placement into objects under an arena root. Build calls One for the placed spot and
/// again at -X when the placement is mirrored, and One's switch hands the numbers to the builder of
/// that kind. The builders lean on shared helpers: Piece names and places an object, Solid gives it
/// a box collider, Draw a sprite made of parts. What has to wait (the blast, its knock-back, the
/// mountain, the meteor and falling-block templates) is built switched off and then handed by
/// reference to the component that uses it, so a waiting object must exist before its user is wired
/// up.
/// </summary>
public static class HazardPieces
{
    /// <summary>
    /// The clips are made once, when the class is first used, and shared by all the hazards they
    /// are handed to, so a change to one is heard in each of those.
    /// </summary>
    static readonly AudioClip ArmClick = new("arm", SoundRecipes.Arm);
    static readonly AudioClip Boom = new("explosion", SoundRecipes.Explosion);
    static readonly AudioClip Thud = new("thud", SoundRecipes.Thud), Knock = new("hit", SoundRecipes.Hit), Crack = new("pop", SoundRecipes.Pop);
    static readonly AudioClip Zap = new("electric", SoundRecipes.Electric), Sting = new("spark", SoundRecipes.Spark);
    static readonly AudioClip Rumble = new("rumble", SoundRecipes.Rumble);

    /// The fixed step the trains' leg lengths are counted in. Units: seconds.
    const float StepSeconds = 0.02f;

    /// Builds `p` (and its mirror copy) under `root`, an arena template's root.
    public static void Build(GameObject root, HazardPlacement p)
    {
        // The position goes in as its own argument because p keeps the unmirrored X for both
        // copies.
        One(root, p, p.X, mirror: false);
        // A placement at X = 4 gives pieces at 4 and -4. At X = 0 both copies would stand on the
        // same spot, so a centred hazard should not be marked mirrored.
        if (p.Mirrored) One(root, p, -p.X, mirror: true);
    }

    /// <summary>
    /// Mirroring changes x and, for a mover, the sideways velocity. The ranges MinX to MaxX go
    /// through unmirrored, so a range meant for the other side needs a placement of its own.
    /// </summary>
    static void One(GameObject root, HazardPlacement p, float x, bool mirror)
    {
        switch (p.Kind)
        {
            // For the kinds that stand on a surface or form one, p.Y is the height of that
            // surface, and the builder works out the centre. For bumper, field, cloud, signal and
            // spinner it is the height of the piece itself.
            case HazardKind.Mine: Mine(root, x, p.Y); break;
            case HazardKind.Breakable: Breakable(root, x, p.Y, p.Size); break;
            case HazardKind.Crumbling: Crumbling(root, x, p.Y, p.Size); break;
            case HazardKind.Bumper: Bumper(root, x, p.Y, p.Size); break;
            case HazardKind.Field: Field(root, x, p.Y, p.Size); break;
            // The side of the arena picks the fighter: a cloud right of the centre follows red,
            // one at zero or left of it follows blue. A mirrored cloud therefore gives one to each
            // fighter.
            case HazardKind.StormCloud: StormCloud(root, x, p.Y, followsRed: x > 0); break;
            case HazardKind.MountainSeed: Seed(root, x, p.Y); break;
            case HazardKind.Meteors: Meteors(root, x, p.MinX, p.MaxX); break;
            case HazardKind.Dropper: Dropper(root, p); break;
            // The station has no vertical range, so it borrows MinY for the foot of the signal
            // post.
            case HazardKind.Station: Station(root, new Vector2(x, p.Y), p.MinY); break;
            // The mirrored platform flips its sideways velocity and keeps the vertical one: (2, 1)
            // becomes (-2, 1), so the two copies move as mirror images. The with expression works
            // on a copy and leaves p as it was.
            case HazardKind.Mover: Mover(root, x, p.Y, p.Size, mirror ? p.Velocity with { X = -p.Velocity.X } : p.Velocity, p.LegSteps, p.PauseSteps); break;
            // The turn speed is not negated for the mirrored copy, so both paddles of a pair turn
            // the same way.
            case HazardKind.Spinner: Spinner(root, x, p.Y, p.Size, p.TurnSpeed); break;
            case HazardKind.TimeBomb: TimeBomb(root, x, p.Y); break;
            // A kind added to the enum without a case here stops the arena from being built,
            // instead of leaving a hazard out unnoticed.
            default: throw new ArgumentOutOfRangeException(nameof(p), $"no builder for {p.Kind}");
        }
    }

    /// <summary>
    /// Sets the layer and tag along with the place. Children made with a plain new GameObject
    /// bypass this, so where their layer matters it is set by hand, as for the bolt, the meteor and
    /// the falling block.
    /// </summary>
    static GameObject Piece(GameObject root, string name, float x, float y, int layer, string tag = Tags.Untagged)
    {
        var go = new GameObject(name).Under(root).At(x, y);
        go.layer = layer;
        go.tag = tag;
        return go;
    }

    /// <summary>
    /// The sprite takes the object's name, so name the object first. The callers list the base
    /// shape first and the details that lie on it after. The renderer is returned for those who
    /// need to change its order, colour or blending.
    /// </summary>
    static SpriteRenderer Draw(GameObject go, int sortingLayer, params SpritePart[] parts)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(go.name, parts);
        r.sortingLayer = sortingLayer;
        return r;
    }

    /// <summary>
    /// A corner can't be rounder than half the shorter side, so the radius is cut to that: a box of
    /// 0.5 by 0.16 asked for 0.15 gets 0.08 and becomes a capsule. A part with tinted false keeps
    /// its own colour when the renderer's colour changes.
    /// </summary>
    static SpritePart Box(Vector2 size, Color c, float corner = 0.15f, Vector2 at = default, bool tinted = true)
        => new(new BoxShape(size, MathF.Min(corner, MathF.Min(size.X, size.Y) / 2), at), c, tinted);

    /// <summary>
    /// The size is in the object's own units, so a scaled object needs it divided by its scale
    /// first, as Crumbling does. A trigger reports overlaps without pushing anything.
    /// </summary>
    static BoxCollider2D Solid(GameObject go, Vector2 size, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    // ---- countdown bomb ----

    /// The bomb rests on the surface at (x, top), its seconds on its face.
    static void TimeBomb(GameObject root, float x, float top)
        => Content.Weapons.GadgetWeapons.TimeBomb(root, "Time bomb", new Vector2(x, top + Content.Weapons.GadgetsTuning.TimeBombRadius));

    // ---- mine ----

    static void Mine(GameObject root, float x, float top)
    {
        var size = HazardTuning.MineSize;
        // This is the centre of the mine, and the blast is given the same point so that it goes
        // off where the mine lies.
        float y = top + HazardTuning.MineSink;
        var mine = Piece(root, "Mine", x, y, FightLayers.Props);
        Solid(mine, size);
        // The plate is a child of its own, so the trap can be handed the drawing apart from the
        // object that bears the collider and the light.
        var plate = new GameObject("Mine plate").Under(mine);
        Draw(plate, SortingLayers.Props,
            Box(size, HazardTuning.MineBody, 0.18f),
            Box(new Vector2(size.X * 0.6f, size.Y * 0.45f), HazardTuning.MineCap, 0.1f, new Vector2(0, size.Y * 0.3f)));
        // The light blinks twice a second: a mine is known before anyone steps on it.
        var light = new GameObject("Mine light").Under(mine).At(0, size.Y * 0.55f, 90);
        var blink = light.AddComponent<ParticleSystem>();
        blink.startColor = HazardTuning.MineLight;
        blink.trailColor = HazardTuning.MineLight.WithAlpha(0);
        // At two particles a second, one is born every 0.5 s and lives 0.22 s, which leaves 0.28 s
        // of dark between blinks. With a lifetime of 0.5 s or more the light would stop blinking.
        // The zero speed below keeps it on its spot.
        blink.startLifetime = 0.22f;
        blink.startSpeed = 0;
        blink.startSize = 0.13f;
        blink.emissionRate = 2;
        blink.playOnAwake = true;
        blink.sortingLayer = SortingLayers.Props;

        var trap = mine.AddComponent<Trap>();
        trap.piege = plate;
        trap.ColorGrenade = HazardTuning.MineArmed;
        trap.PowerAbility = ArmClick;
        // The blast hangs under the root beside the mine, not under it, so switching the mine off
        // does not hide it.
        trap.Explose = Blast(root, x, y);
    }

    /// The blast in the mine's place, with its knock-back beside it; both wait inactive.
    static GameObject Blast(GameObject root, float x, float y)
    {
        // Built before the blast, because the blast's component needs the reference to it.
        var push = Piece(root, "Mine knockback", x, y, FightLayers.Props);
        // This trigger circle is the area in which the effector pushes. The drawn shock uses the
        // same radius, so a change of KnockBackRadius moves both.
        var area = push.AddComponent<CircleCollider2D>();
        area.radius = HazardTuning.KnockBackRadius;
        area.isTrigger = true;
        var effector = push.AddComponent<PointEffector2D>();
        effector.forceMagnitude = HazardTuning.KnockBackForce;
        // A layer mask holds one bit per layer: for layers 8 and 9 it would be 256 | 512 = 768.
        // With just the two body layers set, the push leaves props and ground blocks alone.
        effector.colliderMask = (1 << FightLayers.BlueBody) | (1 << FightLayers.RedBody);
        push.AddComponent<DestroyInTime>().timeToDesactive = HazardTuning.KnockBackSteps;
        // The blast circle stops growing at the first fighter it meets: the shock's own reach shows the boom.
        float reach = HazardTuning.KnockBackRadius;
        var shock = Draw(push, SortingLayers.Effects,
            new SpritePart(new CircleShape(reach), HazardTuning.BlastColour.WithAlpha(0.28f), Tinted: false),
            new SpritePart(new CircleShape(reach * 0.55f), new Color(1, 0.9f, 0.6f, 0.4f), Tinted: false),
            new SpritePart(new RingShape(reach, 0.12f), HazardTuning.BlastColour.WithAlpha(0.8f), Tinted: false));
        shock.additive = true;
        push.SetActive(false);

        var go = Piece(root, "Mine blast", x, y, FightLayers.Props);
        var circle = go.AddComponent<CircleCollider2D>();
        // The outer disc and ring drawn below have this radius too, so the picture and the trigger
        // stay the same size at any scale. Change them together.
        circle.radius = 0.5f;
        circle.isTrigger = true;
        // The starting size is given to the component as a scale, not as a radius: with a radius
        // of 0.5, a scale of 3 would reach 1.5 units.
        go.AddComponent<explosion>().taille = HazardTuning.BlastStartScale;
        go.AddComponent<DestroyInTime>().timeToDesactive = HazardTuning.BlastSteps;
        go.AddComponent<explsionActiveKnockBack>().KnockBack = push;
        var r = Draw(go, SortingLayers.Effects,
            new SpritePart(new CircleShape(0.5f), HazardTuning.BlastColour.WithAlpha(0.45f), Tinted: false),
            new SpritePart(new CircleShape(0.3f), new Color(1, 0.95f, 0.7f, 0.7f), Tinted: false),
            new SpritePart(new RingShape(0.5f, 0.04f), HazardTuning.BlastColour, Tinted: false));
        r.additive = true;
        var burst = go.AddComponent<ParticleSystem>();
        burst.startColor = HazardTuning.BlastColour;
        burst.trailColor = new Color(0.3f, 0.3f, 0.3f, 0);
        burst.startLifetime = 0.35f;
        burst.startSpeed = 7;
        burst.startSize = 0.16f;
        // No steady stream and no loop: the sparks come from the burst of 28 set below.
        burst.emissionRate = 0;
        burst.loop = false;
        go.AddComponent<SparkBurst>().count = 28;
        go.AddComponent<SoundOnEnable>().clip = Boom;
        go.SetActive(false);
        return go;
    }

    // ---- blocks ----

    static void Breakable(GameObject root, float x, float top, Vector2 size)
    {
        // The crate stands on the surface, so its centre is half its height above: a crate 1.2
        // high on a floor at 0 has its centre at 0.6. Slabs and platforms go the other way, with
        // their upper face at the given height.
        var go = Piece(root, "Caisse", x, top + size.Y / 2, FightLayers.Ground, Tags.Ground);
        Solid(go, size);
        var slat = new Vector2(size.X * 0.9f, 0.12f);
        // The lip is 0.22 high and its centre lies 0.11 below the crate's upper edge, which makes
        // the two edges flush. The slats scale with the crate's length and height but keep a
        // thickness of 0.12.
        var sprite = Draw(go, SortingLayers.Arena,
            Box(size, HazardTuning.Crate, 0.12f),
            Box(new Vector2(size.X, 0.22f), HazardTuning.CrateLip, 0.1f, new Vector2(0, size.Y / 2 - 0.11f)),
            Box(slat, HazardTuning.CrateSlat, 0.05f, new Vector2(0, size.Y * 0.15f)),
            Box(slat, HazardTuning.CrateSlat, 0.05f, new Vector2(0, -size.Y * 0.25f)),
            Box(new Vector2(0.12f, size.Y * 0.85f), HazardTuning.CrateSlat, 0.05f, new Vector2(-size.X * 0.3f, 0)),
            Box(new Vector2(0.12f, size.Y * 0.85f), HazardTuning.CrateSlat, 0.05f, new Vector2(size.X * 0.3f, 0)));
        var block = go.AddComponent<BlockDes>();
        block.AppBlock = sprite;
        block.Block = true;
        block.CoupArme1 = Thud;
        block.CoupArme2 = Knock;
        block.CoupArme3 = Crack;
    }

    /// Built at the crumbling scale, so the first touch changes nothing of its size.
    static void Crumbling(GameObject root, float x, float top, Vector2 size)
    {
        var go = Piece(root, "Dalle fragile", x, top - size.Y / 2, FightLayers.Ground, Tags.Ground);
        // Cancels the object's scale: were StartScale 0.5, a slab 2 wide would be built 4 wide and
        // show as 2. Collider and drawing must both use the divided size. The corner radii and the
        // cracks' stroke width are not divided, so they appear multiplied by StartScale.
        float k = 1 / chutebloc.StartScale;
        go.transform.localScale = new Vector3(chutebloc.StartScale, chutebloc.StartScale, 1);
        Solid(go, size * k);
        var local = size * k;
        // The lip is a quarter of the height with its centre at 0.375 of it, since 0.375 + 0.125 =
        // 0.5 puts its edge on the slab's upper edge.
        Draw(go, SortingLayers.Arena,
            Box(local, HazardTuning.Crumble, 0.06f),
            Box(new Vector2(local.X, local.Y * 0.25f), HazardTuning.CrumbleLip, 0.03f, new Vector2(0, local.Y * 0.375f)),
            new SpritePart(new StrokeShape(new[] { new Vector2(-local.X * 0.3f, local.Y * 0.4f), new Vector2(-local.X * 0.22f, 0), new Vector2(-local.X * 0.3f, -local.Y * 0.4f) }, 0.012f), HazardTuning.CrumbleCrack),
            new SpritePart(new StrokeShape(new[] { new Vector2(local.X * 0.2f, local.Y * 0.4f), new Vector2(local.X * 0.28f, -local.Y * 0.05f), new Vector2(local.X * 0.18f, -local.Y * 0.4f) }, 0.012f), HazardTuning.CrumbleCrack));
        go.AddComponent<chutebloc>();
    }

    static void Bumper(GameObject root, float x, float y, Vector2 size)
    {
        var go = Piece(root, "Bumper", x, y, FightLayers.Ground, Tags.Bouncy);
        // The spring comes from the collider's own bounciness, set to the restitution that
        // ArenaPieces defines, so changing that constant changes the bumpers as well.
        Solid(go, size).bounciness = ArenaPieces.BouncyRestitution;
        // The rim takes the flash; the body keeps the bouncy colour every arena shares.
        Draw(go, SortingLayers.Arena,
            Box(size, HazardTuning.BumperRim, 0.35f),
            Box(size - new Vector2(0.24f, 0.24f), ArenaPalette.Bouncy.Body, 0.28f, tinted: false),
            Box(new Vector2(size.X - 0.24f, 0.2f), ArenaPalette.Bouncy.Lip, 0.1f, new Vector2(0, size.Y / 2 - 0.22f), tinted: false));
        go.AddComponent<blockrepul>();
    }

    // ---- electricity ----

    static void Field(GameObject root, float x, float y, Vector2 size)
    {
        var go = Piece(root, "Champ electrique", x, y, FightLayers.Props);
        // A trigger, so fighters can pass through the field instead of being stopped by it.
        Solid(go, size, trigger: true);
        var field = go.AddComponent<electricity>();
        field.PowerAbility1 = Zap;
        // One rail stands on each edge of the trigger, to show where the field begins: for a width
        // of 3 they are centred at -1.5 and 1.5, and half of each rail's 0.16 lies outside.
        Draw(go, SortingLayers.Props,
            Box(new Vector2(0.16f, size.Y), HazardTuning.FieldCore.WithAlpha(0.9f), 0.08f, new Vector2(-size.X / 2, 0), tinted: false),
            Box(new Vector2(0.16f, size.Y), HazardTuning.FieldCore.WithAlpha(0.9f), 0.08f, new Vector2(size.X / 2, 0), tinted: false));

        // The glow is a child of its own, so the wobble can change it without touching the rails
        // or the trigger.
        var glow = new GameObject("Champ lueur").Under(go);
        // The sprite has a fixed width and the scale stretches it: the glow shows FieldGlowWidth *
        // FieldGlowScale * size.X wide. The height is already drawn at full size, so its scale
        // stays 1.
        glow.transform.localScale = new Vector3(HazardTuning.FieldGlowScale * size.X, 1, 1);
        Draw(glow, SortingLayers.Effects,
            Box(new Vector2(HazardTuning.FieldGlowWidth, size.Y), HazardTuning.FieldCore, 0),
            Box(new Vector2(HazardTuning.FieldGlowWidth * 0.3f, size.Y), HazardTuning.FieldStripe, 0));
        glow.AddComponent<waveModulation>();

        // Sparks crackle up and down the field all the time.
        for (int i = 0; i < 3; i++)
        {
            // The three sources sit a third of the height apart, and the outer two point up while
            // the middle one points down. For a height of 6 they are at -2, 0 and 2.
            var spark = new GameObject("Champ etincelles").Under(go).At(0, size.Y * (i - 1) / 3, i % 2 == 0 ? 90 : -90);
            var ps = spark.AddComponent<ParticleSystem>();
            ps.startColor = HazardTuning.FieldSpark;
            ps.trailColor = HazardTuning.FieldSparkFade;
            ps.trails = true;
            // Lifetime times speed gives the reach: 0.2 s at 6 units a second carries a spark 1.2
            // units.
            ps.startLifetime = 0.2f;
            ps.startSpeed = 6;
            ps.startSize = 0.11f;
            ps.emissionRate = 18;
            ps.spreadDegrees = 50;
            ps.playOnAwake = true;
        }
    }

    /// A cloud that eases above one fighter's head; its bolt, on the other side's weapon layer, stiffens that fighter.
    static void StormCloud(GameObject root, float x, float y, bool followsRed)
    {
        // No body: the cloud is placed each step, its bolt a trigger that pushes nothing, and a placed trigger costs
        // the physics far less than a moving body's would.
        var go = Piece(root, followsRed ? "Nuage orage rouge" : "Nuage orage bleu", x, y, FightLayers.Props);
        var follow = go.AddComponent<suiveur>();
        follow.Player1 = followsRed;
        // Despite its name, this field is given a height, not a time.
        follow.delay = HazardTuning.CloudHeight;
        follow.speed = HazardTuning.CloudFollowGain;
        Draw(go, SortingLayers.Props,
            new SpritePart(new CircleShape(0.8f, new Vector2(-0.9f, 0)), HazardTuning.CloudGrey),
            new SpritePart(new CircleShape(1.05f, new Vector2(0.1f, 0.35f)), HazardTuning.CloudGrey),
            new SpritePart(new CircleShape(0.75f, new Vector2(1.05f, 0)), HazardTuning.CloudGrey),
            new SpritePart(new BoxShape(new Vector2(3, 0.9f), 0.45f, new Vector2(0, -0.3f)), HazardTuning.CloudGrey),
            new SpritePart(new CircleShape(0.5f, new Vector2(0, 0.6f)), HazardTuning.CloudLight));

        // Half the reach is subtracted because the bolt is placed by its centre, which keeps its
        // upper end 0.6 below the cloud's for any reach. With a reach of 2 the centre is at -1.6
        // and the bolt runs from -0.6 to -2.6. The cloud's base goes down to -0.75, so the upper
        // end overlaps it.
        var bolt = new GameObject("Eclair").Under(go).At(0, -0.6f - HazardTuning.BoltReach / 2);
        bolt.layer = followsRed ? FightLayers.BlueWeapon : FightLayers.RedWeapon;
        Solid(bolt, new Vector2(HazardTuning.BoltWidth, HazardTuning.BoltReach), trigger: true);
        float h = HazardTuning.BoltReach / 2;
        var zig = Draw(bolt, SortingLayers.Effects,
            new SpritePart(new StrokeShape(new[] { new Vector2(0.1f, h), new Vector2(-0.15f, h * 0.2f), new Vector2(0.15f, -h * 0.1f), new Vector2(-0.05f, -h) }, 0.14f), HazardTuning.Bolt));
        zig.additive = true;
        // The effect's origin is the lower tip of the bolt, where the strike lands, so its burst
        // and glow appear there.
        var effect = new GameObject("Eclair impact").Under(bolt).At(0, -h);
        PowerBurst(effect, HazardTuning.Bolt);
        // The strike shows as a thick flash down the bolt and a glow where it lands, so it reads apart from the
        // resting bolt and from weapon sparks.
        float w = HazardTuning.StrikeFlashWidth;
        // These points are measured from the tip, not from the bolt's centre: 0 is the tip and h *
        // 2 the bolt's upper end. Moving the effect means shifting them as well.
        var flash = new[] { new Vector2(0.15f, h * 2), new Vector2(-0.25f, h * 1.2f), new Vector2(0.25f, h * 0.9f), new Vector2(-0.05f, 0) };
        var shown = Draw(effect, SortingLayers.Effects,
            new SpritePart(new CircleShape(HazardTuning.StrikeGlowRadius), HazardTuning.Bolt.WithAlpha(0.45f), Tinted: false),
            new SpritePart(new StrokeShape(flash, w), HazardTuning.Bolt, Tinted: false),
            new SpritePart(new StrokeShape(flash, w * 0.4f), Color.white, Tinted: false));
        shown.additive = true;
        // The flash shares the sorting layer with the resting bolt, so it needs the higher order
        // to lie on top.
        shown.sortingOrder = 1;
        effect.SetActive(false);
        var sting = bolt.AddComponent<disemblr>();
        sting.EffetLier = effect;
        sting.PowerAbility = Sting;
    }

    /// <summary>
    /// A one-off burst of 18 sparks for an object that is switched on when needed. The object stays
    /// on for 15 steps, 0.3 s at 0.02 s a step, which outlasts the sparks' 0.25 s; a longer spark
    /// lifetime needs more steps.
    /// </summary>
    static void PowerBurst(GameObject go, Color colour)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = colour;
        ps.trailColor = colour.WithAlpha(0);
        ps.trails = true;
        ps.startLifetime = 0.25f;
        ps.startSpeed = 5;
        ps.startSize = 0.08f;
        ps.emissionRate = 0;
        ps.loop = false;
        go.AddComponent<SparkBurst>().count = 18;
        go.AddComponent<DestroyInTime>().timeToDesactive = 15;
    }

    // ---- mountain ----

    static readonly Vector2[] MountainOutline =
    {
        new(-0.5f, 0), new(0.5f, 0), new(0.3f, 0.55f), new(0.06f, 1f), new(-0.12f, 0.96f), new(-0.33f, 0.5f),
    };

    static void Seed(GameObject root, float x, float top)
    {
        // The mountain is two objects, a picture on the props layer and a collider on the ground
        // layer. They must share position, outline and growth numbers, or fighters would stand
        // beside what they see.
        var look = Piece(root, "Montagne", x, top, FightLayers.Props);
        // It starts at no size and is scaled up from there. The outline has its base at y = 0, so
        // it rises out of the surface instead of swelling around its middle.
        look.transform.localScale = Vector3.Zero;
        Draw(look, SortingLayers.Arena,
            new SpritePart(new PolygonShape(MountainOutline), HazardTuning.Rock),
            new SpritePart(new PolygonShape(new[] { new Vector2(-0.33f, 0.5f), new Vector2(-0.05f, 0.3f), new Vector2(0.3f, 0.55f), new Vector2(0.06f, 1f), new Vector2(-0.12f, 0.96f) }), HazardTuning.RockLight),
            new SpritePart(new PolygonShape(new[] { new Vector2(-0.16f, 0.86f), new Vector2(0.13f, 0.86f), new Vector2(0.06f, 1f), new Vector2(-0.12f, 0.96f) }), HazardTuning.RockSnow));
        Grows(look.AddComponent<Montagne>());
        var m = look.GetComponent<Montagne>()!;
        // The sound is set up on the picture alone; giving it to the solid half too would ask for
        // two rumbles per mountain.
        m.HasSound = true;
        m.PowerAbility = Rumble;
        look.SetActive(false);

        var solid = Piece(root, "Montagne solide", x, top, FightLayers.Ground, Tags.Ground);
        solid.transform.localScale = Vector3.Zero;
        solid.AddComponent<PolygonCollider2D>().points = MountainOutline;
        Grows(solid.AddComponent<Montagne>());
        solid.SetActive(false);

        // The centre is half a radius above the surface, so the seed looks half planted: with a
        // radius of 0.4 the centre is 0.2 up and the lowest point 0.2 under the surface.
        var seed = Piece(root, "Graine", x, top + HazardTuning.SeedRadius * 0.5f, FightLayers.Props);
        seed.AddComponent<CircleCollider2D>().radius = HazardTuning.SeedRadius;
        Draw(seed, SortingLayers.Props,
            new SpritePart(new CircleShape(HazardTuning.SeedRadius), HazardTuning.SeedDark),
            new SpritePart(new CircleShape(HazardTuning.SeedRadius * 0.7f, new Vector2(0, 0.04f)), HazardTuning.Seed),
            new SpritePart(new StrokeShape(new[] { new Vector2(0, HazardTuning.SeedRadius * 0.6f), new Vector2(0.05f, HazardTuning.SeedRadius * 1.5f), new Vector2(0.22f, HazardTuning.SeedRadius * 1.8f) }, 0.05f), HazardTuning.Seed));
        var app = seed.AddComponent<MontagneApp>();
        app.Montagne = look;
        app.MontagneCollision = solid;
    }

    /// <summary>
    /// Both halves of the mountain get their numbers here, which keeps them growing alike.
    /// </summary>
    static void Grows(Montagne m)
    {
        m.Maxtaille = HazardTuning.MountainGrowth;
        m.rationGrossi = HazardTuning.MountainDivisor;
        m.rationTaille = HazardTuning.MountainWidthDivisor;
    }

    // ---- meteors and dropped blocks ----

    static void Meteors(GameObject root, float x, float minX, float maxX)
    {
        // Where meteors come down is set by the range from minX to maxX, handed over below, and
        // not by this object's x.
        var go = Piece(root, "Pluie de meteores", x, 0, FightLayers.Props);
        var shower = go.AddComponent<MeteoreApparition>();
        shower.fireTime = HazardTuning.MeteorEverySeconds;
        shower.pooledAmount = HazardTuning.MeteorPool;
        shower.MinPosition = minX;
        shower.MaxPosition = maxX;
        shower.Enable = true;

        var meteor = new GameObject("Meteore").Under(go);
        meteor.layer = FightLayers.Props;
        var rb = meteor.AddComponent<Rigidbody2D>();
        rb.mass = HazardTuning.MeteorMass;
        rb.gravityScale = HazardTuning.MeteorGravity;
        // Asks the physics for continuous collision: at 30 units a second a body moves 0.6 in a
        // 0.02 s step and could otherwise jump through thin ground.
        rb.isBullet = true;
        meteor.AddComponent<CircleCollider2D>().radius = HazardTuning.MeteorRadius;
        meteor.AddComponent<meteore>();
        meteor.AddComponent<DestroyOnHit>();
        // A limit in steps besides the removal on a hit, for a meteor that meets nothing.
        meteor.AddComponent<DestroyInTime>().timeToDesactive = HazardTuning.MeteorSteps;
        float r = HazardTuning.MeteorRadius;
        // A drawn flame tail above the rock: it falls straight down, so the tail shows where it comes from.
        Draw(meteor, SortingLayers.Props,
            new SpritePart(new PolygonShape(new[] { new Vector2(-r * 0.9f, 0), new Vector2(r * 0.9f, 0), new Vector2(0, r * 5) }), HazardTuning.MeteorFlame.WithAlpha(0.55f), Tinted: false),
            new SpritePart(new PolygonShape(new[] { new Vector2(-r * 0.5f, 0), new Vector2(r * 0.5f, 0), new Vector2(0, r * 3) }), new Color(1, 0.9f, 0.5f, 0.8f), Tinted: false),
            new SpritePart(new CircleShape(r * 1.35f), HazardTuning.MeteorFlame.WithAlpha(0.35f), Tinted: false),
            new SpritePart(new CircleShape(r), HazardTuning.MeteorRock),
            new SpritePart(new CircleShape(r * 0.3f, new Vector2(r * 0.3f, r * 0.25f)), Color.Lerp(HazardTuning.MeteorRock, Color.black, 0.35f)),
            new SpritePart(new CircleShape(r * 0.2f, new Vector2(-r * 0.35f, -r * 0.2f)), Color.Lerp(HazardTuning.MeteorRock, Color.black, 0.35f)));
        // The tail streams upwards, behind a falling meteor.
        var tail = new GameObject("Meteore queue").Under(meteor).At(0, 0, 90);
        var ps = tail.AddComponent<ParticleSystem>();
        ps.startColor = HazardTuning.MeteorFlame;
        ps.trailColor = HazardTuning.MeteorFade;
        ps.startLifetime = 0.3f;
        ps.startSpeed = 3;
        ps.startSize = 0.3f;
        // 120 a second living 0.3 s makes about 36 particles for each meteor in flight, so raising
        // the rate or the pool adds up quickly.
        ps.emissionRate = 120;
        ps.spreadDegrees = 18;
        ps.playOnAwake = true;
        // The template is switched off before the shower gets it, so it does not fall as a meteor
        // itself.
        meteor.SetActive(false);
        shower.bloc = meteor;
    }

    static void Dropper(GameObject root, HazardPlacement p)
    {
        // The dropper stays at the root's origin and takes its drop area from the four range
        // values; the placement's X and Y play no part.
        var go = Piece(root, "Lacher de blocs", 0, 0, FightLayers.Props);
        var dropper = go.AddComponent<Createrrain>();
        dropper.fireTime = HazardTuning.DropEverySeconds;
        dropper.TimeDepartBloc = HazardTuning.DropFirstSeconds;
        dropper.pooledAmount = HazardTuning.DropPool;
        dropper.MinPosition = p.MinX;
        dropper.MaxPosition = p.MaxX;
        dropper.hauteurObjectmin = p.MinY;
        dropper.hauteurObjectmax = p.MaxY;

        var size = HazardTuning.DropBlockSize;
        // The holder keeps outline and block together, so one lifetime and one pool entry cover
        // both. Its own lifetime has to cover the wait as well as the fall.
        var holder = new GameObject("Bloc tombant").Under(go);
        holder.AddComponent<DestroyInTime>().timeToDesactive = HazardTuning.DropSteps;

        var block = new GameObject("Bloc").Under(holder);
        block.layer = FightLayers.Ground;
        block.tag = Tags.Ground;
        block.AddComponent<Rigidbody2D>().mass = HazardTuning.DropBlockMass;
        Solid(block, size);
        Draw(block, SortingLayers.Arena,
            Box(size, ArenaPalette.Basalt.Body, 0.2f),
            Box(new Vector2(size.X, 0.35f), ArenaPalette.Basalt.Lip, 0.15f, new Vector2(0, size.Y / 2 - 0.175f)));
        // The block waits switched off, so it has neither weight nor collision while the outline
        // shows.
        block.SetActive(false);

        // The outline shows where the block will fall from for 30 steps, or until something touches it.
        var ghost = new GameObject("Bloc fantome").Under(holder);
        ghost.layer = FightLayers.Props;
        // The same size as the block, so what touches the outline is what stands in the block's
        // place.
        Solid(ghost, size);
        Draw(ghost, SortingLayers.Props,
            new SpritePart(new RingShape(size.X * 0.62f, 0.06f), HazardTuning.DropGhost),
            Box(size, HazardTuning.DropGhost.WithAlpha(0.15f), 0.2f));
        var swap = ghost.AddComponent<appTimeOrCol>();
        swap.ObjectApparaitre = block;
        holder.AddComponent<PlaceholderReset>().Placeholder = swap;

        holder.SetActive(false);
        dropper.bloc = holder;
    }

    // ---- station ----

    /// The trains run on the walking surface (y = 0) and on the lower track; the signal stands at `at` on a post
    /// from `postFoot`.
    static void Station(GameObject root, Vector2 at, float postFoot)
    {
        const float top = Arenas.GroundTop;
        // The trains start at opposite ends and run towards each other. The upper one is lifted by
        // half its height plus 0.05, so that its box clears the ground: 3 high on a surface at 0,
        // its centre is at 1.55.
        var upper = Train(root, "Train haut", -HazardTuning.TrainFar, top + 0.05f + HazardTuning.TrainSize.Y / 2, HazardTuning.TrainSpeed, HazardTuning.TrainPause);
        // LowerTrackY is used as the train's centre, with no half height added. The pause is the
        // upper train's less LowerTrainDelay, so that delay must stay below TrainPause or the
        // pause turns negative.
        var lower = Train(root, "Train bas", HazardTuning.TrainFar, HazardTuning.LowerTrackY, -HazardTuning.TrainSpeed, HazardTuning.TrainPause - HazardTuning.LowerTrainDelay);

        var signal = Piece(root, "Gare", at.X, at.Y, FightLayers.Props);
        // The post hangs from the signal's origin to its foot: with the signal at 5 and the foot
        // at 1 it is 4 long and centred 2 below. The foot must lie lower than the signal, or the
        // length is not positive.
        Draw(signal, SortingLayers.Decoration,
            Box(new Vector2(0.25f, at.Y - postFoot), new Color(0.25f, 0.25f, 0.28f), 0.05f, new Vector2(0, (postFoot - at.Y) / 2)),
            Box(new Vector2(1.5f, 3), new Color(0.12f, 0.12f, 0.14f), 0.35f));
        var gare = signal.AddComponent<GareManager>();
        gare.Train1 = upper;
        gare.Train2 = lower;
        gare.AlarmeHaut = Lamp(signal, "Alarme haut", 0.7f);
        gare.AlarmeBas = Lamp(signal, "Alarme bas", -0.7f);
    }

    static GameObject Lamp(GameObject signal, string name, float y)
    {
        var go = new GameObject(name).Under(signal).At(0, y);
        // The parts are white so that the renderer's colour shows unchanged, which lets one colour
        // switch the whole lamp.
        var r = Draw(go, SortingLayers.Decoration,
            new SpritePart(new CircleShape(0.95f), Color.white.WithAlpha(0.6f)),
            new SpritePart(new CircleShape(0.5f), Color.white));
        // The housing is on the same sorting layer, so the lamp needs the higher order to be seen
        // in front of it.
        r.sortingOrder = 1;
        r.additive = true;
        r.color = GareManager.Clear;
        return go;
    }

    static GameObject Train(GameObject root, string name, float x, float y, float speed, int pause)
    {
        var size = HazardTuning.TrainSize;
        var go = Piece(root, name, x, y, FightLayers.Ground, Tags.Ground);
        // A kinematic body moves by its velocity and is not pushed back, so fighters in the way
        // can't slow the train.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        Solid(go, size);
        var parts = new List<SpritePart>
        {
            Box(size, HazardTuning.TrainBody, 0.4f),
            Box(new Vector2(size.X, 0.3f), HazardTuning.TrainRoof, 0.15f, new Vector2(0, size.Y / 2 - 0.15f)),
        };
        // Windows are 1.1 wide with gaps of 0.7, and the end condition keeps the last at least
        // 0.25 from the end of the train. A train 10 long gets five, centred at -3.8, -2, -0.2,
        // 1.6 and 3.4.
        for (float wx = -size.X / 2 + 1.2f; wx < size.X / 2 - 0.8f; wx += 1.8f)
            parts.Add(Box(new Vector2(1.1f, 0.6f), HazardTuning.TrainWindow, 0.12f, new Vector2(wx, 0.2f)));
        Draw(go, SortingLayers.Props, parts.ToArray());
        // A leg crosses from one far end to the other: with TrainFar 30 and a speed of 20 that is
        // 60 / 20 = 3 s, or 150 steps. It is rounded because a bare cast would cut 149.99 down to
        // 149.
        int legSteps = (int)MathF.Round(2 * HazardTuning.TrainFar / HazardTuning.TrainSpeed / StepSeconds);
        var move = go.AddComponent<MovibleObject>();
        move.Moove1 = new Vector2(speed, 0);
        move.Moove2 = new Vector2(-speed, 0);
        // Equal legs at opposite velocities bring the train back to its start, so unequal ones
        // would make it wander further each round.
        move.time1Max = move.time2Max = legSteps;
        move.timePauseMax = pause;
        return go;
    }

    // ---- moving props ----

    static void Mover(GameObject root, float x, float top, Vector2 size, Vector2 velocity, int legSteps, int pause)
    {
        // The given height is the face that fighters walk on, so the centre lies half the
        // thickness below it.
        var go = Piece(root, "Plateforme mobile", x, top - size.Y / 2, FightLayers.Ground, Tags.Ground);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        Solid(go, size);
        Draw(go, SortingLayers.Arena,
            Box(size, HazardTuning.Platform, 0.3f),
            Box(new Vector2(size.X, 0.3f), HazardTuning.PlatformLip, 0.15f, new Vector2(0, size.Y / 2 - 0.15f)),
            Box(new Vector2(0.5f, 0.16f), HazardTuning.PlatformLip, 0.08f, new Vector2(-size.X * 0.3f, -0.15f)),
            Box(new Vector2(0.5f, 0.16f), HazardTuning.PlatformLip, 0.08f, new Vector2(size.X * 0.3f, -0.15f)));
        var move = go.AddComponent<MovibleObject>();
        // Out and back at the same speed for the same number of steps: (2, 0) over 100 steps of
        // 0.02 s goes 4 units out and 4 back.
        move.Moove1 = velocity;
        move.Moove2 = -velocity;
        move.time1Max = move.time2Max = legSteps;
        move.timePauseMax = pause;
    }

    static void Spinner(GameObject root, float x, float y, Vector2 size, float turnSpeed)
    {
        // Placed by its centre, which is also the hub it is drawn to turn about. It is on the
        // ground layer but tagged as a wall, unlike the platforms.
        var go = Piece(root, "Pale", x, y, FightLayers.Ground, Tags.Wall);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // The collider is the paddle's box alone. The hub has a radius of 0.7 of the paddle's
        // height, so it sticks out by 0.2 of that height above and below, and that part is drawing
        // without collision.
        Solid(go, size);
        Draw(go, SortingLayers.Arena,
            Box(size, HazardTuning.Paddle, 0.4f),
            Box(new Vector2(size.X, size.Y * 0.3f), HazardTuning.PaddleLip, 0.12f, new Vector2(0, size.Y * 0.35f)),
            new SpritePart(new CircleShape(size.Y * 0.7f), HazardTuning.Hub),
            new SpritePart(new CircleShape(size.Y * 0.3f), HazardTuning.PaddleLip));
        go.AddComponent<roundGo>().turnSpeed = turnSpeed;
    }
}
