// The survival terrain template: what the fight set-up copies in survival. It carries the stickmen's procession
// (first, so the human parts are survival parts before the course frees every such body), the course generator
// with its five piece templates, the floor under the whole course with a wall at each end, and the knock-back
// explosion a stickman's touch sets off. The stickman the pool copies is a template outside the scene.
// Ground-line pieces are centred on the generator's point, 17.66 wide and 3 high, standing on the floor;
// platforms are centred on theirs; a jump pad is a pink plate whose area throws fighters up.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content;

public static class SurvivalCourse
{
    public const string StickmanName = "Stickman";
    const float W = SurvivorMapGeneration.PieceWidth, H = SurvivalTuning.PieceHeight;
    /// The lighter top lip of every piece. Units: world units.
    const float Lip = 0.4f;

    /// The template, inactive, as a root of the scene.
    public static GameObject Template(Scene s, SurvivalHud.Parts hud)
    {
        var root = new GameObject(FightScene.SurvivalTemplateName);
        root.SetActive(false);

        var procession = root.AddComponent<SurvivalProcession>();
        var course = root.AddComponent<SurvivorMapGeneration>();
        var hits = new[] { new AudioClip("stickman hit 1", SoundRecipes.Hit), new AudioClip("stickman hit 2", SoundRecipes.Thud), new AudioClip("stickman hit 3", SoundRecipes.Clash) };

        Solid(root, "Sol survie", Tags.Ground, new Vector2((SurvivalTuning.FloorStart + SurvivalTuning.FloorEnd) / 2, -SurvivalTuning.FloorThickness / 2),
            Box(new Vector2(SurvivalTuning.FloorEnd - SurvivalTuning.FloorStart, SurvivalTuning.FloorThickness)), SurvivalTuning.Ground);
        foreach (var x in new[] { SurvivalTuning.FloorStart - 0.6f, SurvivalTuning.FloorEnd + 0.6f })
            Solid(root, "Mur survie", Tags.Wall, new Vector2(x, SurvivalTuning.WallHeight / 2 - SurvivalTuning.FloorThickness),
                Box(new Vector2(1.2f, SurvivalTuning.WallHeight)), SurvivalTuning.Ground.ForWalls);

        course.EscalierMonte = Piece(root, "Escalier Monte",
            new[] { new Vector2(-W / 2, -H / 2), new Vector2(W / 2, -H / 2), new Vector2(W / 2, H / 2) },
            new[] { new Vector2(-W / 2, -H / 2), new Vector2(W / 2, H / 2 - Lip), new Vector2(W / 2, H / 2) });
        course.EscalierStable = Piece(root, "Escalier Stable", Box(new Vector2(W, H)));
        course.EscalierDescend = Piece(root, "Escalier Descend",
            new[] { new Vector2(-W / 2, -H / 2), new Vector2(W / 2, -H / 2), new Vector2(-W / 2, H / 2) },
            new[] { new Vector2(-W / 2, H / 2), new Vector2(-W / 2, H / 2 - Lip), new Vector2(W / 2, -H / 2) });
        course.Plateform = Piece(root, "Plateform", Box(SurvivalTuning.PlatformSize), look: SurvivalTuning.Platforms);
        course.Propulseur = Pad(root);

        Explosion(root, hits);

        procession.Hud = hud.Root;
        procession.SecondBar = hud.RedHolder;
        procession.JoueurVIe = hud.Blue;
        procession.JoueurVIe2 = hud.Red;
        procession.Course = course;
        (procession.CoupStickman1, procession.CoupStickman2, procession.CoupStickman3) = (hits[0], hits[1], hits[2]);
        procession.Stickman = StickmanTemplate(hud, hits);

        return s.Add(root);
    }

    /// A computer stickman: a fighter's rig without a weapon, black, steered by the computer's simple
    /// stickman rules towards player one; every body part a survival part.
    public static GameObject StickmanTemplate(SurvivalHud.Parts hud, AudioClip[] hits)
    {
        var rig = StickmanRig.Build(null, red: true, Vector2.Zero, Color.black, null, null, SurvivalTuning.StickmanLimbs);
        var root = rig.Root;
        root.name = StickmanName;
        // Nobody looks a stickman's part up by name: the fighters' names stay theirs alone.
        foreach (var go in root.SelfAndDescendants())
            if (go != root) go.name = StickmanName + " " + go.name;

        var steering = rig.Steering;
        steering.IsHuman = false;
        steering.AiMaster = true;
        steering.speed = SurvivalTuning.StickmanSpeed;
        var hand = steering.gameObject;

        foreach (var rb in root.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            var part = rb.gameObject.AddComponent<skinad>();
            part.Player1 = true;
            part.AiPart = true;
            part.AIParent = root;
            part.AIAllBody = root;
            part.FollowPlayer1 = steering;
            part.corpsCode1 = rig.UpperTorso;
            part.corpsCode2 = rig.LowerTorso;
            part.PiedCode1 = rig.Feet[0];
            part.PiedCode2 = rig.Feet[1];
            part.JambeCode1 = rig.Legs[0];
            part.JambeCode2 = rig.Legs[1];
            part.BoutAi = hand;
            part.JoueurVIe = hud.Blue;
            part.JoueurVIe2 = hud.Red;
            part.ImpactPower = SurvivalTuning.ImpactPower;
            (part.CoupStickman1, part.CoupStickman2, part.CoupStickman3) = (hits[0], hits[1], hits[2]);
        }
        return root;
    }

    static Vector2[] Box(Vector2 size) => new[]
    {
        new Vector2(-size.X / 2, -size.Y / 2), new Vector2(size.X / 2, -size.Y / 2),
        new Vector2(size.X / 2, size.Y / 2), new Vector2(-size.X / 2, size.Y / 2),
    };

    /// A piece template: inactive, waiting inside the terrain for the generator to copy it.
    static GameObject Piece(GameObject root, string name, Vector2[] outline, Vector2[]? lip = null, ArenaPalette? look = null)
    {
        var go = Solid(root, name, Tags.Ground, Vector2.Zero, outline, look ?? SurvivalTuning.Steps, lip);
        go.SetActive(false);
        return go;
    }

    /// A static piece of ground, drawn in two tones: the body and a lighter lip along its top edge.
    static GameObject Solid(GameObject root, string name, string tag, Vector2 at, Vector2[] outline, ArenaPalette look, Vector2[]? lip = null)
    {
        var go = new GameObject(name).Under(root).At(at.X, at.Y);
        go.tag = tag;
        go.layer = FightLayers.Ground;
        // A box is a box collider: cheaper to test against than the same outline as a polygon.
        if (outline.Length == 4) go.AddComponent<BoxCollider2D>().size = outline[2] - outline[0];
        else go.AddComponent<PolygonCollider2D>().points = outline;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name, new SpritePart(new PolygonShape(outline), look.Body), new SpritePart(new PolygonShape(lip ?? BoxLip(outline)), look.Lip));
        r.sortingLayer = SortingLayers.Arena;
        return go;
    }

    /// A strip along a box's top edge, as thick as an arena piece's lip.
    static Vector2[] BoxLip(Vector2[] box)
    {
        var down = new Vector2(0, -Lip);
        return new[] { box[3] + down, box[2] + down, box[2], box[3] };
    }

    /// The jump pad: a settling area that climbs out of the ground it lands in, and under it a bouncy plate that
    /// reaches down into that ground and throws every figure that touches it upwards.
    static GameObject Pad(GameObject root)
    {
        var size = SurvivalTuning.PadSize;
        var go = new GameObject("Propulseur").Under(root);
        go.tag = Tags.Bouncy;
        go.layer = FightLayers.PadArea;
        var area = go.AddComponent<BoxCollider2D>();
        area.size = size;
        area.isTrigger = true;
        go.AddComponent<PropulseurPosition>();

        // The area settles with its bottom at most one climb above the surface; the plate reaches further down.
        var plateSize = new Vector2(size.X, 0.8f);
        float plateY = -size.Y / 2 - plateSize.Y / 2 + 0.25f;
        var plate = new GameObject("Propulseur plate").Under(go).At(0, plateY);
        plate.tag = Tags.Bouncy;
        plate.layer = FightLayers.Props;
        plate.AddComponent<BoxCollider2D>().size = plateSize;
        plate.AddComponent<JumpPadPush>();

        var look = ArenaPalette.Bouncy;
        var parts = new List<SpritePart>
        {
            new(new BoxShape(plateSize, 0.2f, new Vector2(0, plateY)), look.Body),
            new(new BoxShape(new Vector2(size.X, 0.18f), 0.09f, new Vector2(0, plateY + plateSize.Y / 2 - 0.09f)), look.Lip),
        };
        for (int i = 0; i < 2; i++)
        {
            float y = plateY + plateSize.Y / 2 + 0.15f + i * 0.35f;
            parts.Add(new SpritePart(new PolygonShape(new[] { new Vector2(-0.5f, y), new Vector2(0.5f, y), new Vector2(0, y + 0.28f) }), look.Lip.WithAlpha(0.8f)));
        }
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("jump pad", parts.ToArray());
        r.sortingLayer = SortingLayers.Props;
        go.SetActive(false);
        return go;
    }

    /// "explosion (2)": a short bright burst with its push, "RedKnockback2", which throws the humans back from
    /// where a stickman touched them. Both switch themselves off.
    static void Explosion(GameObject root, AudioClip[] hits)
    {
        float r = SurvivalTuning.ExplosionRadius;
        var go = new GameObject(ObjectNames.SurvivalExplosion).Under(root);
        var sprite = go.AddComponent<SpriteRenderer>();
        var c = SurvivalTuning.ExplosionColour;
        sprite.sprite = new Sprite("survival blast",
            new SpritePart(new CircleShape(r), c.WithAlpha(0.5f), Tinted: false),
            new SpritePart(new CircleShape(r * 0.55f), new Color(1, 0.95f, 0.7f, 0.8f), Tinted: false),
            new SpritePart(new RingShape(r, 0.08f), c, Tinted: false));
        sprite.sortingLayer = SortingLayers.Effects;
        sprite.additive = true;
        go.AddComponent<DestroyInTime>().timeToDesactive = SurvivalTuning.ExplosionSteps;

        var push = new GameObject(ObjectNames.SurvivalKnockBack).Under(go);
        // On the red side's field layer, it meets the blue side's bodies only: the stickmen it covers cost nothing.
        push.layer = FightLayers.RedField;
        // A body of its own keeps the push's shape while it is switched off: a shape on no body is built anew at
        // every blast.
        push.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var area = push.AddComponent<CircleCollider2D>();
        area.radius = r;
        area.isTrigger = true;
        var effector = push.AddComponent<PointEffector2D>();
        effector.colliderMask = 1 << FightLayers.BlueBody;
        push.AddComponent<DestroyInTime>().timeToDesactive = SurvivalTuning.KnockBackSteps;
        push.SetActive(false);
        go.AddComponent<explsionActiveKnockBack>().KnockBack = push;
        go.SetActive(false);
    }
}
