// Builds one stickman fighter as the fighter components expect to find it: a root ("Perso" blue, "Perso 2" red)
// whose direct children are the body parts (two torsos with balance, head, weapon arm ending in the steering
// hand, a second arm, two legs and feet), each hinged to the part it hangs from, plus the charge bar and the
// shield bubble. Numbers come from FighterTuning.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Content;

/// What a scene or a test needs to reach in a built fighter.
public sealed record FighterRig(
    GameObject Root, PlayerDirection Steering, Equilibre UpperTorso, Equilibre LowerTorso,
    Jambe[] Legs, Pied[] Feet, GameObject Shield, SpriteRenderer ChargeBar,
    IReadOnlyDictionary<string, Rigidbody2D> Bodies, IReadOnlyList<HingeJoint2D> Joints)
{
    public Rigidbody2D Body(string name) => Bodies[name];
}

public static class StickmanRig
{
    static readonly Color OutlineColour = new(0.07f, 0.07f, 0.09f);
    static readonly Color EyeWhite = new(1, 1, 1);
    static readonly Color Pupil = new(0.05f, 0.05f, 0.08f);

    /// Builds the fighter with its feet at `feet`; the red one faces left, its weapon hand on the −x side.
    /// Without a scene the fighter is a template that belongs to none, for a pool to copy.
    /// `limbs`, when given, replaces the fighter's bodies (FighterTuning.Limbs): it must hold the same torsos,
    /// head, weapon hand, thighs ("jambe", "jambe 2") and feet ("pied", "pied 2").
    public static FighterRig Build(Scene? scene, bool red, Vector2 feet, Color bodyColour, LeftJoystick? left, RightJoystick? right,
        IReadOnlyList<FighterTuning.Limb>? limbs = null)
    {
        float facing = red ? -1 : 1;
        int layer = red ? FightLayers.RedBody : FightLayers.BlueBody;
        var rootName = red ? ObjectNames.RedFighter : ObjectNames.BlueFighter;
        var root = (scene?.Create(rootName) ?? new GameObject(rootName)).At(feet.X, feet.Y);

        var bodies = new Dictionary<string, Rigidbody2D>();
        var joints = new List<HingeJoint2D>();
        var byBlueName = new Dictionary<string, GameObject>();
        int order = 0;
        foreach (var limb in limbs ?? FighterTuning.Limbs)
        {
            var name = red ? limb.Red : limb.Blue;
            // A fused part hangs in its parent's frame, which at build time is the root's, shifted.
            var fusedTo = limb.Fused && limb.Parent is { } p ? byBlueName[p] : null;
            var go = fusedTo is null
                ? new GameObject(name).Under(root).At(limb.Center.X * facing, limb.Center.Y)
                : new GameObject(name).Under(fusedTo).At(limb.Center.X * facing - fusedTo.transform.localPosition.X, limb.Center.Y - fusedTo.transform.localPosition.Y);
            go.layer = layer;
            go.tag = limb.Tag;
            Rigidbody2D? rb = null;
            if (fusedTo is null)
            {
                rb = go.AddComponent<Rigidbody2D>();
                rb.mass = limb.Mass;
                rb.angularDrag = FighterTuning.AngularDrag;
            }
            Collider2D col;
            if (limb.Radius > 0)
            {
                var c = go.AddComponent<CircleCollider2D>();
                c.radius = limb.Radius;
                col = c;
            }
            else
            {
                var b = go.AddComponent<BoxCollider2D>();
                b.size = limb.Size;
                col = b;
            }
            col.friction = FighterTuning.Friction;
            Draw(go, limb, bodyColour, SortOrder(limb.Blue, ref order), facing);
            byBlueName[limb.Blue] = go;
            if (rb is null) continue;

            if (limb.Parent is { } parentName)
            {
                var parent = byBlueName[parentName];
                var hinge = go.AddComponent<HingeJoint2D>();
                hinge.connectedBody = parent.GetComponent<Rigidbody2D>();
                hinge.anchor = new Vector2((limb.JointAt.X - limb.Center.X) * facing, limb.JointAt.Y - limb.Center.Y);
                hinge.useLimits = true;
                // A hinge angle turns the other way in a mirror: the red fighter's limits are the blue ones reversed.
                hinge.limits = red ? new JointAngleLimits2D(-limb.MaxDegrees, -limb.MinDegrees) : new JointAngleLimits2D(limb.MinDegrees, limb.MaxDegrees);
                joints.Add(hinge);
            }
            bodies[name] = rb;
        }

        GameObject Part(string blueName) => byBlueName[blueName];
        var upper = Part(ObjectNames.BlueTorso);
        var hand = Part(ObjectNames.BlueHand);

        var bar = new GameObject(red ? "Charge d" : "Charge").Under(upper).At(FighterTuning.ChargeBarOffset.X, FighterTuning.ChargeBarOffset.Y);
        var barSprite = bar.AddComponent<SpriteRenderer>();
        barSprite.sprite = Sprite.Of("charge bar", new BoxShape(Vector2.One, 0.12f));
        barSprite.sortingLayer = SortingLayers.Effects;
        barSprite.color = Color.clear;
        bar.transform.localScale = Vector3.Zero;

        var shield = BuildShield(root, red, layer);

        var steering = hand.AddComponent<PlayerDirection>();
        steering.speed = FighterTuning.HandSpeed;
        steering.rb = hand.GetComponent<Rigidbody2D>();
        steering.leftJoystick = left;
        steering.rightJoystick = right;
        steering.PlayerOneOrTwo = red;
        steering.RelativeCorpsPoint = upper.GetComponent<Rigidbody2D>();
        steering.Shield = shield;
        steering.AbilityBarre = barSprite;
        steering.PowerJump = new AudioClip("jump", SoundRecipes.Jump);
        steering.PowerBlock = new AudioClip("shield", SoundRecipes.Shield);
        steering.IsHuman = true;

        var upperBalance = upper.AddComponent<Equilibre>();
        var lowerBalance = Part("Corps 2").AddComponent<Equilibre>();

        // The swing phases turn with the figure: the red front leg starts in the phase that mirrors the blue one's.
        var legs = new[] { Leg(Part("jambe"), Part("jambe 2"), Part("pied"), hand, red ? 2 : 1), Leg(Part("jambe 2"), Part("jambe"), Part("pied 2"), hand, red ? 1 : 2) };
        var feetParts = new[] { Foot(Part("pied"), upper, steering), Foot(Part("pied 2"), upper, steering) };

        var face = Part(ObjectNames.BlueHead).AddComponent<SkinOrientation>();
        face.dir = steering;
        // The eyes are drawn looking away from the other fighter and a still fighter shows its sprite mirrored,
        // so each starts looking at the other.
        face.orientation = red ? 1 : -1;

        return new FighterRig(root, steering, upperBalance, lowerBalance, legs, feetParts, shield, barSprite, bodies, joints);
    }

    static Jambe Leg(GameObject leg, GameObject other, GameObject foot, GameObject hand, int state)
    {
        var j = leg.AddComponent<Jambe>();
        j.jambe2 = other;
        j.rb = leg.GetComponent<Rigidbody2D>();
        j.state = state;
        j.DirectionBras = hand;
        j.revSpeed = FighterTuning.LegRevSpeed;
        j.pied = foot;
        return j;
    }

    static Pied Foot(GameObject foot, GameObject lifted, PlayerDirection steering)
    {
        var p = foot.AddComponent<Pied>();
        p.rg = lifted.GetComponent<Rigidbody2D>();
        p.jump = new Vector2(FighterTuning.FootJumpX, 0);
        p.puissanceJump = FighterTuning.PuissanceJump;
        p.DirectionJoueur = steering;
        return p;
    }

    static GameObject BuildShield(GameObject root, bool red, int layer)
    {
        var shield = new GameObject(red ? "Bouclier d" : "Bouclier").Under(root).At(0, 2.3f);
        shield.layer = layer;
        shield.transform.localScale = new Vector3(FighterTuning.ShieldBaseSize, FighterTuning.ShieldBaseSize, 1);
        shield.AddComponent<CircleCollider2D>().radius = 0.5f;
        var sprite = shield.AddComponent<SpriteRenderer>();
        var side = red ? Color.yellow : Color.cyan;
        sprite.sprite = new Sprite("shield bubble",
            new SpritePart(new CircleShape(0.5f), side.WithAlpha(0.22f)),
            new SpritePart(new RingShape(0.5f, 0.04f), side.WithAlpha(0.8f)));
        sprite.sortingLayer = SortingLayers.Effects;
        var life = shield.AddComponent<DestroyInTime>();
        life.timeToDesactive = FighterTuning.ShieldLifetime;
        var bubble = shield.AddComponent<BouclierAbility>();
        bubble.sizeMax = FighterTuning.ShieldSizeMax;
        bubble.growFactor = FighterTuning.ShieldGrowFactor;
        shield.SetActive(false);
        return shield;
    }

    // Back arm behind the body, weapon arm in front, head on top.
    static int SortOrder(string blueName, ref int order) => blueName switch
    {
        "bras 2" or "main 2" => 0,
        ObjectNames.BlueHead => 40,
        "bras" or "avant bras" or ObjectNames.BlueHand => 30,
        _ => 10 + order++,
    };

    static void Draw(GameObject go, FighterTuning.Limb limb, Color colour, int sortingOrder, float facing)
    {
        float w = FighterTuning.OutlineWidth;
        Shape body, outline;
        if (limb.Radius > 0)
        {
            body = new CircleShape(limb.Radius);
            outline = new CircleShape(limb.Radius + w);
        }
        else
        {
            // A rounded stroke along the box's long side, as thick as its short side.
            bool upright = limb.Size.Y >= limb.Size.X;
            float r = MathF.Min(limb.Size.X, limb.Size.Y) / 2;
            float half = MathF.Max(limb.Size.X, limb.Size.Y) / 2 - r;
            var a = upright ? new Vector2(0, -half) : new Vector2(-half, 0);
            body = new CapsuleShape(a, -a, r);
            outline = new CapsuleShape(a, -a, r + w);
        }

        var parts = new List<SpritePart> { new(body, Color.white) };
        if (limb.Blue == ObjectNames.BlueHead)
        {
            // Two eyes looking away from the weapon hand (−x on the blue side); mirroring the sprite turns them.
            float k = -facing;
            parts.Add(new SpritePart(new CircleShape(0.075f, new Vector2(0.1f * k, 0.06f)), EyeWhite, Tinted: false));
            parts.Add(new SpritePart(new CircleShape(0.075f, new Vector2(-0.07f * k, 0.06f)), EyeWhite, Tinted: false));
            parts.Add(new SpritePart(new CircleShape(0.04f, new Vector2(0.13f * k, 0.06f)), Pupil, Tinted: false));
            parts.Add(new SpritePart(new CircleShape(0.04f, new Vector2(-0.04f * k, 0.06f)), Pupil, Tinted: false));
        }
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(limb.Blue, parts.ToArray());
        sprite.color = colour;
        sprite.sortingLayer = SortingLayers.Fighters;
        // Every outline lies under every fill, so joints show as one clean stroke.
        sprite.sortingOrder = 100 + sortingOrder;

        var line = new GameObject(go.name + " outline").Under(go);
        line.layer = go.layer;
        var lineSprite = line.AddComponent<SpriteRenderer>();
        lineSprite.sprite = Sprite.Of(limb.Blue + " outline", outline);
        lineSprite.color = OutlineColour;
        lineSprite.sortingLayer = SortingLayers.Fighters;
        lineSprite.sortingOrder = sortingOrder;
        line.AddComponent<Articulation>();
    }
}
