// Scene data for a duel: each fighter's sword ("Sword1" blue, "Sword2" red) with its hit component, gauge line,
// jet and spark; both health bars with their labels; the "EndMessage" banner; the roster object that arms
// the fighters; and the fight's layer table. Numbers come from WeaponsTuning.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content;

public static class WeaponsContent
{
    /// What Arm made, for scenes, scenarios and tests.
    public sealed record Kit(barre BlueBar, barre RedBar, GameObject EndMessage, Sword BlueSword, Sword RedSword,
        CollisionWeapon BlueHit, CollisionWeapon RedHit, weaponChoose Roster);

    static readonly Color Steel = new(0.8f, 0.82f, 0.86f);
    static readonly Color SteelEdge = new(0.96f, 0.97f, 1f);
    static readonly Color Guard = new(0.55f, 0.56f, 0.6f);
    static readonly Color Grip = new(0.45f, 0.28f, 0.15f);
    static readonly Color Outline = new(0.07f, 0.07f, 0.09f);

    /// Arms a scene that holds both fighters ("Perso" and "Perso 2", as StickmanRig builds them) and, ideally, the
    /// "Main Camera": layer table, bars, end message, both swords and the roster, which switches on the swords the
    /// game state's weapon choice selects.
    public static Kit Arm(Scene s)
        => Arm(s, Fighter.In(s, "Perso", red: false), Fighter.In(s, "Perso 2", red: true));

    /// The parts of a built fighter that its weapon is joined to or strikes.
    sealed record Fighter(GameObject Root, Rigidbody2D Hand, Rigidbody2D Torso, GameObject[] Legs, LeftJoystick? Left, RightJoystick? Right)
    {
        public static Fighter In(Scene s, string rootName, bool red)
        {
            var root = Find(s, rootName) ?? throw new InvalidOperationException($"no fighter '{rootName}' to arm");
            Rigidbody2D Part(string name) => root.transform.Find(name)?.gameObject.GetComponent<Rigidbody2D>()
                ?? throw new InvalidOperationException($"fighter '{rootName}' has no body '{name}'");
            var hand = Part(red ? "bout2" : "bout");
            var steering = hand.GetComponent<PlayerDirection>();
            var legs = root.GetComponentsInChildren<Jambe>(includeInactive: true).Select(j => j.gameObject).ToArray();
            return new Fighter(root, hand, Part(red ? "Corps d" : "Corps"), legs, steering?.leftJoystick, steering?.rightJoystick);
        }
    }

    static Kit Arm(Scene s, Fighter blue, Fighter red)
    {
        s.Create("Fight layers").AddComponent<FightLayers>();

        var hudParent = Find(s, "Main Camera");
        var blueBar = HealthBar(s, hudParent, red: false);
        var redBar = HealthBar(s, hudParent, red: true);
        blueBar.AutreJoueurVie = redBar;
        redBar.AutreJoueurVie = blueBar;
        var message = EndMessage(s, hudParent);

        var (blueSword, blueHit) = BuildSword(s, blue, red, redBar, isRed: false);
        var (redSword, redHit) = BuildSword(s, red, blue, blueBar, isRed: true);

        var roster = s.Create("weaponChoose").AddComponent<weaponChoose>();
        roster.Sword1 = blueSword.gameObject;
        roster.Sword2 = redSword.gameObject;
        return new Kit(blueBar, redBar, message, blueSword, redSword, blueHit, redHit, roster);
    }

    // ---- swords ----

    static (Sword, CollisionWeapon) BuildSword(Scene s, Fighter own, Fighter opponent, barre opponentBar, bool isRed)
    {
        var hand = own.Hand;
        var handPos = hand.transform.position;
        float facing = isRed ? 180 : 0;
        var go = new GameObject(isRed ? "Sword2" : "Sword1").Under(own.Root);
        go.transform.position = new Vector3(handPos.X, handPos.Y, 0);
        go.transform.angleDegrees = facing;
        go.layer = isRed ? FightLayers.RedWeapon : FightLayers.BlueWeapon;
        go.tag = "arme";
        go.AddComponent<Effacable>();

        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = WeaponsTuning.SwordMass;
        rb.gravityScale = WeaponsTuning.SwordGravityScale;
        rb.angularDrag = WeaponsTuning.SwordAngularDrag;
        // A fast swing must not pass through a thin limb between two steps.
        rb.isBullet = true;
        float half = WeaponsTuning.SwordBladeWidth / 2;
        go.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(WeaponsTuning.SwordBladeStart, -half), new Vector2(WeaponsTuning.SwordTip - 0.25f, -half),
            new Vector2(WeaponsTuning.SwordTip, 0), new Vector2(WeaponsTuning.SwordTip - 0.25f, half),
            new Vector2(WeaponsTuning.SwordBladeStart, half),
        };
        var grip = go.AddComponent<HingeJoint2D>();
        grip.connectedBody = hand;
        grip.useLimits = true;
        grip.limits = new JointAngleLimits2D(-WeaponsTuning.SwordWristLimit, WeaponsTuning.SwordWristLimit);

        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SwordSprite();
        r.sortingLayer = SortingLayers.Weapons;

        var side = WeaponController.SideColour(!isRed);
        var gauge = new GameObject(go.name + " charge").Under(go).At(WeaponsTuning.GaugeStart, 0, 90);
        gauge.transform.localScale = new Vector3(WeaponsTuning.GaugeScale, WeaponsTuning.GaugeScale, 1);
        var line = gauge.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.widthMultiplier = WeaponsTuning.GaugeWidth;
        line.startColor = side;
        line.endColor = side.WithAlpha(0.6f);
        line.sortingLayer = SortingLayers.Weapons;
        line.sortingOrder = 5;

        var jet = new GameObject(go.name + " jet").Under(go).At(WeaponsTuning.SwordGripBack, 0, 180);
        var flame = jet.AddComponent<ParticleSystem>();
        flame.startColor = side;
        flame.trailColor = new Color(1, 0.5f, 0.1f, 0);
        flame.trails = true;
        flame.startLifetime = WeaponsTuning.JetLifetime;
        flame.startSpeed = WeaponsTuning.JetSpeed;
        flame.startSize = WeaponsTuning.JetSize;
        flame.emissionRate = WeaponsTuning.JetRate;
        flame.spreadDegrees = 14;
        flame.playOnAwake = true;
        jet.SetActive(false);

        var sword = go.AddComponent<Sword>();
        sword.PlayerOneOrTwo = isRed;
        sword.rbSword = rb;
        sword.speed2 = WeaponsTuning.SwordDashSpeed;
        sword.leftJoystick = own.Left;
        sword.rightJoystick = own.Right;
        sword.Gaz = jet;
        sword.SwordCharge = line;
        sword.Jambe1 = own.Legs.ElementAtOrDefault(0);
        sword.Jambe2 = own.Legs.ElementAtOrDefault(1);
        sword.PowerAbility = new AudioClip("swing", SoundRecipes.Swing);

        var hit = go.AddComponent<CollisionWeapon>();
        hit.BlueObject = !isRed;
        hit.RedObject = isRed;
        hit.collision = Spark(s, isRed ? "Spark2" : "Spark1");
        hit.chocpowerWeapon = WeaponsTuning.ChocWeapon;
        hit.chocpowerTete = WeaponsTuning.ChocTete;
        hit.chocpowerMember = WeaponsTuning.ChocMember;
        hit.chocpowerSmallMember = WeaponsTuning.ChocSmallMember;
        hit.PlayerBout = hand.gameObject;
        hit.CorpsDeAutreStick = opponent.Torso;
        hit.AutreJoueur = opponentBar;
        hit.DAMAGE = WeaponsTuning.SwordDamage;
        hit.CoupArme = new AudioClip("clash", SoundRecipes.Clash);
        hit.CoupArme2 = hit.CoupArme;
        hit.CoupArme3 = new AudioClip("spark", SoundRecipes.Spark);
        hit.CoupStickman1 = hit.CoupStickman2 = hit.CoupStickman3 = new AudioClip("hit", SoundRecipes.Hit);

        go.SetActive(false);
        return (sword, hit);
    }

    static Sprite SwordSprite()
    {
        float half = WeaponsTuning.SwordBladeWidth / 2, tip = WeaponsTuning.SwordTip, start = WeaponsTuning.SwordBladeStart;
        var blade = new[] { new Vector2(start, -half), new Vector2(tip - 0.25f, -half), new Vector2(tip, 0), new Vector2(tip - 0.25f, half), new Vector2(start, half) };
        var outline = new[] { new Vector2(start - 0.03f, -half - 0.04f), new Vector2(tip - 0.24f, -half - 0.04f), new Vector2(tip + 0.06f, 0), new Vector2(tip - 0.24f, half + 0.04f), new Vector2(start - 0.03f, half + 0.04f) };
        return new Sprite("sword",
            new SpritePart(new PolygonShape(outline), Outline, Tinted: false),
            new SpritePart(new PolygonShape(blade), Steel, Tinted: false),
            new SpritePart(new StrokeShape(new[] { new Vector2(start + 0.05f, half * 0.45f), new Vector2(tip - 0.28f, half * 0.45f) }, 0.03f), SteelEdge, Tinted: false),
            new SpritePart(new BoxShape(new Vector2(start - WeaponsTuning.SwordGripBack, 0.09f), 0.04f, new Vector2((start + WeaponsTuning.SwordGripBack) / 2, 0)), Grip, Tinted: false),
            new SpritePart(new BoxShape(WeaponsTuning.SwordGuardSize, 0.04f, new Vector2(start, 0)), Guard, Tinted: false));
    }

    /// A spark of hits: switched on at a contact point by a hit component, off again after a few steps.
    static GameObject Spark(Scene s, string name)
    {
        var go = s.Create(name);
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
        go.AddComponent<SparkBurst>().count = WeaponsTuning.SparkParticles;
        go.AddComponent<DestroyInTime>().timeToDesactive = WeaponsTuning.SparkSteps;
        go.SetActive(false);
        return go;
    }

    // ---- health bars and end message ----

    /// One fighter's bar: a track, the bar itself (`barre`) and its two labels. The red one mirrors the blue
    /// one, so each bar drains towards the middle and keeps its outer end.
    static barre HealthBar(Scene s, GameObject? parent, bool red)
    {
        var holder = Hud(s, parent, red ? "Vie Droite" : "Vie Gauche",
            new Vector2(red ? -WeaponsTuning.BarViewPoint.X : WeaponsTuning.BarViewPoint.X, WeaponsTuning.BarViewPoint.Y));

        var flash = new GameObject(red ? "Texte Rouge d" : "Texte Rouge").Under(holder);
        var flashSprite = Draw(flash, Sprite.Of("bar flash", new BoxShape(new Vector2(WeaponsTuning.BarLength + 0.3f, WeaponsTuning.BarHeight + 0.3f), 0.2f)),
            WeaponsTuning.BarFlash, 0);

        var track = new GameObject(red ? "Cadre Droite" : "Cadre Gauche").Under(holder);
        track.transform.localScale = new Vector3(red ? -WeaponsTuning.BarLength : WeaponsTuning.BarLength, WeaponsTuning.BarHeight, 1);
        Draw(track, Sprite.Of("bar track", new BoxShape(Vector2.One, 0.1f)), WeaponsTuning.BarTrack, 1);

        var bar = new GameObject(red ? "Barre Droite" : "Barre Gauche").Under(track);
        Draw(bar, Sprite.Of("bar", new BoxShape(new Vector2(1, 0.8f), 0.08f)), WeaponController.SideColour(!red), 2);

        var label = new GameObject(red ? "Texte Vert d" : "Texte Vert").Under(holder)
            .At((red ? 1 : -1) * (WeaponsTuning.BarLength / 2 - 0.6f), -WeaponsTuning.BarHeight - 0.2f);
        var labelSprite = Draw(label, new Sprite("bar label",
            new SpritePart(new BoxShape(new Vector2(1.4f, 0.7f), 0.3f), WeaponsTuning.BarLabel),
            new SpritePart(new TextShape(red ? "2P" : "1P", 0.5f), Color.white, Tinted: false)), Color.white, 3);

        var b = bar.AddComponent<barre>();
        b.Hp = 1;
        b.SurvivalModeOff = true;
        // The bar that empties decides the winner: when red's bar is empty, blue (player one) scores.
        b.playerOne = red;
        b.TexteVert = labelSprite;
        b.TexteRouge = flashSprite;
        return b;
    }

    static GameObject EndMessage(Scene s, GameObject? parent)
    {
        var holder = Hud(s, parent, "End banner", WeaponsTuning.EndMessageViewPoint);
        var go = new GameObject("EndMessage").Under(holder);
        var size = WeaponsTuning.EndMessageSize;
        var sprite = Draw(go, new Sprite("end message",
            new SpritePart(new BoxShape(size + new Vector2(0.3f, 0.3f), 0.6f), Outline, Tinted: false),
            new SpritePart(new BoxShape(size, 0.5f), Color.white),
            new SpritePart(new TextShape("WIN!", size.Y * 0.55f, new Vector2(0.07f, -0.07f)), Outline, Tinted: false),
            new SpritePart(new TextShape("WIN!", size.Y * 0.55f), Color.white, Tinted: false)), Color.white, 10);
        sprite.enabled = false;
        return go;
    }

    /// An on-screen holder: under the camera and kept in place while it zooms, or at the scene root as a fallback.
    static GameObject Hud(Scene s, GameObject? parent, string name, Vector2 viewPoint)
    {
        var go = parent != null ? new GameObject(name).Under(parent) : s.Create(name);
        var anchor = go.AddComponent<ViewAnchor>();
        anchor.viewPoint = viewPoint;
        anchor.referenceSize = WeaponsTuning.HudReferenceSize;
        return go;
    }

    static SpriteRenderer Draw(GameObject go, Sprite sprite, Color colour, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = colour;
        r.sortingLayer = SortingLayers.UI;
        r.sortingOrder = order;
        return r;
    }

    static GameObject? Find(Scene s, string name)
    {
        foreach (var root in s.rootObjects)
            if (root.name == name) return root;
        return null;
    }
}
