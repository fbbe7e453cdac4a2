// The lightsaber and the powered hands: the lightsaber ("Lightsaber1"/"Lightsaber11": a saber in each hand, or one
// double-bladed saber) with its force powers, the iron arm ("IronHand1") with its flame, jet and laser, the glove
// ("Punch1"/"Punch11": a fist on each hand) with its fist shots, and the infinity gauntlet ("Gauntlet1") with its
// six powers. Blue names shown; red ones end in "2". Numbers come from PoweredTuning.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

/// <summary>
/// Builds four weapons for one side: the lightsaber pair, the iron arm, the pair of gloves and the
/// infinity gauntlet. Its public methods share one route: make the held objects, draw them, attach
/// the controller component, then fill the controller's fields with the objects its powers use.
/// Those power objects are made here once, ahead of the fight, so a power has only to place one and
/// switch it on. Some are children of the weapon or of the other fighter and follow it; the rest
/// are loose pieces from PowerPieces that end by themselves. The class keeps no state: all it needs
/// comes from the `WeaponSide`, whose own hands, torso and steering, and for the gauntlet the
/// opponent's parts, must exist before the call.
/// </summary>
public static class PoweredHands
{
    // ---- lightsaber ----

    public static WeaponParts Lightsaber(WeaponSide side)
    {
        var main = Saber(side, side.Name("Lightsaber"), side.Own.Hand, main: true);
        // The suffix is added to a name that already carries the side's ending, so blue's second
        // saber becomes "Lightsaber11".
        var second = Saber(side, side.Name("Lightsaber") + side.Suffix, side.Own.OtherHand, main: false);
        // Both sabers carry a `lightsab`, but the links and powers below go to the main one alone.
        // The second saber's component is left with `MainSabre` false and none of these fields
        // filled in here.
        var saber = main.GetComponent<lightsab>()!;
        saber.AutreSabre = second;
        saber.doubleSabreApp = LowerBlade(main, side);
        saber.forceEclair = Charge(main, side, "lightning charge", new Color(0.75f, 0.85f, 1f));
        saber.forcePunch = Charge(main, side, "punch charge", new Color(1f, 1f, 1f));
        // The two discharges come from one builder and differ in size, lifetime, hit and drawing.
        // They are loose objects, not children of the saber, so they don't move with it once
        // placed.
        saber.forceEclairPower = Discharge(side, side.Name("Force lightning"), PoweredTuning.BoltSize, PoweredTuning.BoltSteps, PoweredTuning.BoltHit, bolt: true);
        saber.forcePunchPower = Discharge(side, side.Name("Force punch"), PoweredTuning.PunchSize, PoweredTuning.PunchSteps, PoweredTuning.ForcePunchHit, bolt: false);
        saber.PowerAbilityElectric = new AudioClip(SoundRecipes.Electric.Name, SoundRecipes.Electric);
        saber.PowerAbilityForcePunch = new AudioClip(SoundRecipes.Wave.Name, SoundRecipes.Wave);
        // The discharges are handed over next to the sabers as a second list. The other weapons
        // here return only their held objects and leave their powers reachable through the
        // controller.
        return new WeaponParts(new[] { main, second }, new[] { saber.forceEclairPower, saber.forcePunchPower });
    }

    /// One saber held in `hand`, its blade along the side's forward direction. Its drawing and colliders are in
    /// the saber's own units (scaled by `SaberScale`), its own +y running from the hilt to the tip.
    static GameObject Saber(WeaponSide side, string name, Rigidbody2D hand, bool main)
    {
        var go = WeaponBuilder.Object(side, name);
        float k = PoweredTuning.SaberScale;
        // `SaberHilt` is negative, so this is a positive distance: 2.578 × 0.3 = 0.773 world units
        // from the hilt's end to the saber's origin. The origin is put that far ahead of the hand,
        // which leaves the hilt in the palm.
        float reach = -PoweredTuning.SaberHilt * k;
        var handAt = hand.transform.position;
        go.transform.position = new Vector3(handAt.X + reach * side.Forward, handAt.Y, 0);
        // The blade runs along the saber's own +y, while `Facing` is the angle for something drawn
        // along +x. Taking off the quarter turn brings +y onto the facing direction.
        go.transform.angleDegrees = side.Facing - 90;
        go.transform.localScale = new Vector3(k, k, 1);
        // The body is made without its grip because this method serves both hands; the grip is
        // then made to the hand passed in.
        var rb = WeaponBuilder.Body(go, side, PoweredTuning.SaberBody, grip: false);
        // The anchor is already multiplied by the scale: (0, -0.773), the same distance the saber
        // was moved ahead of the hand. If the two differed, the joint would start out of place and
        // jerk the saber towards the hand.
        WeaponBuilder.Grip(go, hand, PoweredTuning.SaberBody.GripLimit, new Vector2(0, PoweredTuning.SaberHilt * k));
        var box = go.AddComponent<BoxCollider2D>();
        // The collider starts as the single form's box, read from `lightsab` itself so that this
        // builder and the form switch share one set of values.
        box.offset = lightsab.Single.Offset;
        box.size = lightsab.Single.Size;

        var art = new WeaponArt();
        float hilt = PoweredTuning.SaberHilt;
        // The blade's lower end sits 0.6 above the hilt's end. Length 4.411 and centre 0.2275 give
        // -1.978 to 2.433, so the top is exactly `SaberTip`. This part takes the side's colour;
        // the narrower white core that follows ends at the same tip but starts 0.2 higher.
        art.Tinted(new BoxShape(new Vector2(0.5f, PoweredTuning.SaberTip - hilt - 0.6f), 0.25f, new Vector2(0, (PoweredTuning.SaberTip + hilt + 0.6f) / 2)));
        art.Detail(new BoxShape(new Vector2(0.16f, PoweredTuning.SaberTip - hilt - 0.8f), 0.08f, new Vector2(0, (PoweredTuning.SaberTip + hilt + 0.8f) / 2)), Color.white);
        // The handle spans -2.828 to -1.828, so it covers the blade's lowest 0.15 and leaves no
        // gap between them.
        art.Solid(new[] { new Vector2(-0.24f, hilt - 0.25f), new Vector2(0.24f, hilt - 0.25f), new Vector2(0.24f, hilt + 0.75f), new Vector2(-0.24f, hilt + 0.75f) },
            WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.52f, 0.12f), 0.04f, new Vector2(0, hilt + 0.6f)), WeaponArt.DarkMetal);
        art.Detail(new BoxShape(new Vector2(0.52f, 0.1f), 0.04f, new Vector2(0, hilt + 0.05f)), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(go, art, "lightsaber").color = side.SideColour;

        var saber = WeaponBuilder.Controller<lightsab>(go, side, SoundRecipes.Saber);
        saber.MainSabre = main;
        saber.maniment = PoweredTuning.SaberManiment;
        // The controller gets the same factor that scales the starting hit below. Change them
        // together, or the damage before and after a form switch would be on different scales.
        saber.DamageScale = PoweredTuning.SaberDamageScale;
        // The main saber starts in the single form's values, which its switch changes; the second saber keeps its own.
        WeaponBuilder.Hit(go, side, main
            ? new HitTuning(lightsab.Single.Damage * PoweredTuning.SaberDamageScale, lightsab.Single.Weapon, PoweredTuning.SaberChocTete, lightsab.Single.Member, lightsab.Single.SmallMember)
            : PoweredTuning.SecondSaberHit);
        WeaponBuilder.Trail(go, side, new Vector2(0, PoweredTuning.SaberTip));
        return go;
    }

    /// The double form's lower blade, below the hilt: shown only while the blade is double.
    static GameObject LowerBlade(GameObject saber, WeaponSide side)
    {
        var go = WeaponBuilder.Child(saber, saber.name + " double", Vector2.Zero);
        // The upper end, -2.828, is the bottom edge of the handle drawn in `Saber`, so the two
        // meet. The lower end, -5.354, stops 0.3 short of `SaberLowerTip`. Moving the handle means
        // moving `to` as well.
        float from = PoweredTuning.SaberLowerTip + 0.3f, to = PoweredTuning.SaberHilt - 0.25f;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("lower blade",
            new SpritePart(new BoxShape(new Vector2(0.5f, to - from), 0.25f, new Vector2(0, (from + to) / 2)), Color.white),
            new SpritePart(new BoxShape(new Vector2(0.16f, to - from - 0.2f), 0.08f, new Vector2(0, (from + to) / 2)), Color.white, Tinted: false));
        r.color = side.SideColour;
        r.sortingLayer = SortingLayers.Weapons;
        r.sortingOrder = -1;
        // The saber starts in its single form, so this blade starts hidden. It is a drawing only
        // and has no collider of its own.
        go.SetActive(false);
        return go;
    }

    /// A loaded force power's charge: crackling particles round the blade until the next switch releases it.
    static GameObject Charge(GameObject saber, WeaponSide side, string name, Color colour)
    {
        // As a child of the saber it follows the blade and takes its scale: 0.5 saber units up is
        // 0.15 world units.
        var go = WeaponBuilder.Child(saber, saber.name + " " + name, new Vector2(0, 0.5f));
        PowerPieces.Stream(go, colour, side.SideColour.WithAlpha(0), lifetime: 0.25f, speed: 2.5f, size: 0.06f, rate: 40, spread: 180);
        go.SetActive(false);
        return go;
    }

    /// A force power's discharge: a box along its own +y (the power direction once placed) that strikes what it
    /// overlaps. A kinematic body, so it shoves but is never shoved.
    static GameObject Discharge(WeaponSide side, string name, Vector2 size, int steps, HitTuning tuning, bool bolt)
    {
        // Built as an area, not a shot, so it has no `DestroyOnHit`: touching something doesn't
        // end it, and it lasts its full `steps`.
        var go = PowerPieces.Area(side, name, steps);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.isBullet = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        // A box is centred on its offset, so half the length moves its near end to the object's
        // origin. The bolt, 7 long, then covers 0 to 7 ahead of the point where it is placed.
        box.offset = new Vector2(0, size.Y / 2);
        WeaponBuilder.Hit(go, side, tuning);
        if (bolt)
        {
            // Only the last point follows `size`; the others are fixed, up to 6.2. A bolt shorter
            // than that would draw its end folding back on itself, so change these points along
            // with `BoltSize`.
            var zig = new[] { new Vector2(0, 0), new Vector2(0.25f, 1.2f), new Vector2(-0.2f, 2.5f), new Vector2(0.22f, 3.8f), new Vector2(-0.18f, 5.1f), new Vector2(0.15f, 6.2f), new Vector2(0, size.Y) };
            PowerPieces.Glow(go, new Sprite("lightning",
                new SpritePart(new StrokeShape(zig, 0.28f), Color.white),
                new SpritePart(new StrokeShape(zig, 0.09f), Color.white, Tinted: false)), new Color(0.6f, 0.75f, 1f, 0.9f));
        }
        else
        {
            // Two rings placed by fractions of the box, so they scale with it. For a 2.2 by 2.6
            // box the large one has radius 0.99 and centre 1.43, and the small one radius 0.616
            // and centre 0.91, both within the box's length.
            PowerPieces.Glow(go, new Sprite("force punch",
                new SpritePart(new RingShape(size.X * 0.45f, 0.16f, new Vector2(0, size.Y * 0.55f)), Color.white),
                new SpritePart(new RingShape(size.X * 0.28f, 0.1f, new Vector2(0, size.Y * 0.35f)), Color.white)), side.SideColour.WithAlpha(0.8f));
        }
        return go;
    }

    // ---- iron arm ----

    public static WeaponParts IronArm(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("IronHand"));
        WeaponBuilder.Body(go, side, PoweredTuning.IronBody);
        var art = new WeaponArt();
        art.Detail(new BoxShape(new Vector2(0.34f, 0.3f), 0.06f, new Vector2(0.05f, 0)), WeaponArt.DarkMetal);
        // `Solid` is given the object as well as the art, unlike the `art.Solid` calls elsewhere
        // that only draw. The fist's front reaches x = 0.45 + 0.3 × cos 22.5° = 0.727, which is
        // why the trail and the jets start at 0.7.
        WeaponBuilder.Solid(go, art, Octagon(new Vector2(0.45f, 0), 0.3f, 0.27f), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.05f, 0.4f), 0.02f, new Vector2(0.62f, 0)), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(go, art, "iron arm");

        // Each power plays its own sound; the frame's clip is the flame's.
        var arm = WeaponBuilder.Controller<IronHand>(go, side, SoundRecipes.Fire);
        arm.maniment = PoweredTuning.IronManiment;
        arm.Corps = side.Own.Torso;
        arm.LiftScale = PoweredTuning.IronLiftScale;
        arm.Indic = WeaponBuilder.ReadyIndicator(go, side, new Vector2(0.4f, 0), 0.1f);
        arm.PowerAbilityFire = new AudioClip(SoundRecipes.Fire.Name, SoundRecipes.Fire);
        arm.PowerAbilityFly = new AudioClip(SoundRecipes.Jet.Name, SoundRecipes.Jet);
        arm.PowerAbilityLaser = new AudioClip(SoundRecipes.Laser.Name, SoundRecipes.Laser);
        // The two jets are children of the arm and only show the stream. `FlammeEffect` and
        // `Laser` are loose shots that carry the hits.
        arm.Flamme = Jet(go, "flame", PoweredTuning.Flame, PoweredTuning.FlameFade, speed: 9, rate: 70);
        arm.Propulsion = Jet(go, "jet", side.SideColour, new Color(1, 1, 1, 0), speed: 7, rate: 90);
        arm.FlammeEffect = Puff(side);
        arm.Laser = LaserShot(side);
        WeaponBuilder.Hit(go, side, PoweredTuning.IronHit);
        WeaponBuilder.Trail(go, side, new Vector2(0.7f, 0));
        return WeaponParts.Of(go);
    }

    /// A stream out of the fist, on the arm itself so it follows the arm. Placed by its power a quarter turn from
    /// the arm (its own +y forward); the emitter inside turns back to stream forward.
    /// Drawn over, not added: added to a pale sky the flame's orange and the red side's yellow come out white.
    static GameObject Jet(GameObject arm, string name, Color start, Color fade, float speed, float rate)
    {
        var go = WeaponBuilder.Child(arm, arm.name + " " + name, Vector2.Zero, -90);
        // The turns cancel, -90 + 90 = 0, so the particles stream along the arm's own +x. The
        // outer turn also carries the offset (0, 0.7) to (0.7, 0) on the arm, just at the front of
        // the fist.
        var emitter = WeaponBuilder.Child(go, go.name + " stream", new Vector2(0, 0.7f), 90);
        PowerPieces.Stream(emitter, start, fade, lifetime: 0.3f, speed: speed, size: 0.14f, rate: rate, spread: 12).additive = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The striking part of the flame: one circle whose collider and drawing share `PuffRadius`, so
    /// it hits where it is seen. `Shot` has already given it its body, hit and lifetime.
    /// </summary>
    static GameObject Puff(WeaponSide side)
    {
        var go = PowerPieces.Shot(side, side.Name("Flame puff"), PoweredTuning.PuffMass, PoweredTuning.PuffSteps, PoweredTuning.PuffHit);
        go.AddComponent<CircleCollider2D>().radius = PoweredTuning.PuffRadius;
        PowerPieces.Glow(go, new Sprite("flame puff",
            new SpritePart(new CircleShape(PoweredTuning.PuffRadius), Color.white),
            new SpritePart(new CircleShape(PoweredTuning.PuffRadius * 0.55f), new Color(1, 0.95f, 0.6f), Tinted: false)), PoweredTuning.Flame.WithAlpha(0.85f));
        PowerPieces.Flames(go, lifetime: 0.2f, speed: 2, size: 0.12f, rate: 40, spread: 180);
        return go;
    }

    /// <summary>
    /// The beam is centred on the object and drawn 1.2 long, the same as its collider, but slightly
    /// thicker: 0.2 against 0.16. The colour tints only the halo, since the core is untinted.
    /// </summary>
    static GameObject LaserShot(WeaponSide side)
    {
        var go = PowerPieces.Shot(side, side.Name("Laser"), PoweredTuning.LaserMass, PoweredTuning.LaserSteps, PoweredTuning.LaserHit);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 0.16f);
        PowerPieces.Glow(go, PowerPieces.Beam("laser", -0.6f, 0.6f, 0.1f), new Color(1, 0.2f, 1));
        return go;
    }

    // ---- glove ----

    public static WeaponParts Glove(WeaponSide side)
    {
        var main = GloveOn(side, side.Name("Punch"), side.Own.Hand, out var mainIndicator);
        var other = GloveOn(side, side.Name("Punch") + side.Suffix, side.Own.OtherHand, out var otherIndicator);

        // One controller, on the main glove, runs both fists. The other glove gets no controller
        // and is reached only through the references set below.
        var glove = WeaponBuilder.Controller<Gauntlet>(main, side, SoundRecipes.Jet);
        glove.rb = main.GetComponent<Rigidbody2D>();
        glove.speed = PoweredTuning.GloveLaunchSpeed;
        glove.speedMain = PoweredTuning.GloveOtherHandSpeed;
        // Nothing here adds this joint: it is looked up on the other glove, so `GloveOn` must have
        // gripped the hand first.
        glove.BoomGrab = other.GetComponent<HingeJoint2D>();
        glove.AutreMain = side.Own.OtherHand.gameObject;
        glove.AutreGloves = other;
        glove.imageGant = mainIndicator;
        glove.autreImageGant = otherIndicator;
        glove.Directionplayer = side.Own.Steering;
        glove.Propulse1 = Flames(main);
        glove.Propulse2 = Flames(other);
        glove.PunchJet1 = FistShot(side, side.Name("Punch jet"));
        glove.PunchJet2 = FistShot(side, side.Name("Punch jet") + side.Suffix);
        glove.KnockBack = glove.PunchJet1.GetComponent<PointEffector2D>();
        // A fist shot has two circles, the solid fist and the wider trigger of its knock-back.
        // Filtering on `isTrigger` picks the second whatever order they were added in; with no
        // trigger circle the result would be null.
        glove.KnockBackTaille = glove.PunchJet1.GetComponents<CircleCollider2D>().FirstOrDefault(c => c.isTrigger);
        // Red's roster lists the other glove first.
        return side.IsRed ? WeaponParts.Of(other, main) : WeaponParts.Of(main, other);
    }

    static GameObject GloveOn(WeaponSide side, string name, Rigidbody2D hand, out SpriteRenderer indicator)
    {
        var go = WeaponBuilder.Object(side, name);
        var at = hand.transform.position;
        go.transform.position = new Vector3(at.X, at.Y, 0);
        // The glove is placed right at its hand and gripped with no offset, so its origin stays in
        // the palm. The grip is made apart from the body because the hand differs between the two
        // gloves.
        WeaponBuilder.Body(go, side, PoweredTuning.GloveBody, grip: false);
        WeaponBuilder.Grip(go, hand, PoweredTuning.GloveBody.GripLimit);
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, Octagon(new Vector2(0.22f, 0), 0.26f, 0.22f), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.12f, 0.36f), 0.04f, new Vector2(0.02f, 0)), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(go, art, "glove");
        indicator = WeaponBuilder.ReadyIndicator(go, side, new Vector2(0.24f, 0), 0.07f);
        // Replaces the indicator's own colour with the controller's ready colour, so the glove
        // shows as ready from the start.
        indicator.color = Gauntlet.Ready;
        WeaponBuilder.Hit(go, side, PoweredTuning.GloveHit);
        WeaponBuilder.Trail(go, side, new Vector2(0.44f, 0));
        return go;
    }

    /// Jet flames behind a flying fist.
    static GameObject Flames(GameObject glove)
    {
        // Turned half round, so the flames stream along the glove's -x, out of the back of the
        // fist.
        var go = WeaponBuilder.Child(glove, glove.name + " flames", new Vector2(-0.05f, 0), 180);
        PowerPieces.Flames(go, lifetime: 0.2f, speed: 6, size: 0.12f, rate: 80, spread: 15);
        go.SetActive(false);
        return go;
    }

    /// A fist shot: it flies with its own −y forward, strikes, and knocks back what is near where it passes.
    static GameObject FistShot(WeaponSide side, string name)
    {
        var go = PowerPieces.Shot(side, name, PoweredTuning.JetMass, PoweredTuning.JetSteps, PoweredTuning.JetHit);
        go.AddComponent<CircleCollider2D>().radius = 0.24f;
        // Adds a second, trigger circle next to the solid one above, with an effector that pushes
        // only the other fighter's body layer. The solid circle strikes; this one only shoves.
        PowerPieces.Push(go, side, Gauntlet.KnockRadius, Gauntlet.KnockForce);
        var art = new WeaponArt();
        art.Solid(Octagon(Vector2.Zero, 0.24f, 0.24f), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Tinted(new CircleShape(0.1f));
        WeaponBuilder.Draw(go, art, "fist shot").color = side.SideColour;
        // The shot flies with its -y forward, so a quarter turn sends the stream along +y,
        // straight behind it.
        var trail = WeaponBuilder.Child(go, name + " trail", Vector2.Zero, 90);
        PowerPieces.Flames(trail, lifetime: 0.18f, speed: 4, size: 0.12f, rate: 80, spread: 15);
        return go;
    }

    // ---- infinity gauntlet ----

    public static WeaponParts Infinity(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Gauntlet"));
        WeaponBuilder.Body(go, side, PoweredTuning.InfinityBody);
        var art = new WeaponArt();
        art.Detail(new BoxShape(new Vector2(0.3f, 0.34f), 0.06f, new Vector2(0.05f, 0)), PoweredTuning.Gold);
        WeaponBuilder.Solid(go, art, Octagon(new Vector2(0.42f, 0), 0.28f, 0.26f), PoweredTuning.Gold, PoweredTuning.GoldEdge);
        WeaponBuilder.Draw(go, art, "infinity gauntlet");

        var g = WeaponBuilder.Controller<InfinityGauntlet>(go, side, SoundRecipes.Shield);
        g.maniment = PoweredTuning.InfinityManiment;
        g.DirCode = side.Own.Steering;
        // The order given here also picks the drawing in `Crystal`: a negative one makes the soft
        // glow, any other the outlined stone.
        g.ImageReflet = Crystal(go, "glow", 0.17f, -1);
        g.ImageCrystale = Crystal(go, "crystal", 0.1f, 7);
        g.Protection = Wall(side);
        g.TrouNoir = BlackHole(side);
        g.Ralentissement = SlowArea(side);
        g.Rayon = Ray(side);
        g.MeteorLOL = MeteorShower(side);
        g.ConfusionEffect = Dizzy(side);
        WeaponBuilder.Hit(go, side, PoweredTuning.InfinityHit);
        WeaponBuilder.Trail(go, side, new Vector2(0.65f, 0));
        return WeaponParts.Of(go);
    }

    /// <summary>
    /// Builds either half of the gem at the centre of the fist drawn in `Infinity`, (0.42, 0). Move
    /// both together.
    /// </summary>
    static SpriteRenderer Crystal(GameObject gauntlet, string name, float radius, int order)
    {
        var go = WeaponBuilder.Child(gauntlet, gauntlet.name + " " + name, new Vector2(0.42f, 0));
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = order < 0
            ? new Sprite("crystal glow", new SpritePart(new CircleShape(radius), Color.white))
            : new Sprite("crystal", new SpritePart(new CircleShape(radius + 0.03f), WeaponArt.Outline, Tinted: false),
                new SpritePart(new PolygonShape(Octagon(Vector2.Zero, radius, radius)), Color.white));
        r.sortingLayer = order < 0 ? SortingLayers.Effects : SortingLayers.Weapons;
        r.sortingOrder = order;
        // Starts with a clear tint. No colour is chosen here: the controller holds the returned
        // renderer and sets it.
        r.color = Color.clear;
        return r;
    }

    /// Protection: an energy wall just in front of the gauntlet that holds the other fighter and its weapon off.
    static GameObject Wall(WeaponSide side)
    {
        // It is given no hit and no body of its own, so it blocks without striking.
        var go = PowerPieces.Area(side, side.Name("Protection"), PoweredTuning.WallSteps);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = PoweredTuning.WallSize;
        // The wall is centred 0.9 ahead of the object's origin and is 0.35 thick, so it spans
        // 0.725 to 1.075. The gauntlet's fist ends near 0.68, which leaves the wall just clear of
        // it.
        box.offset = new Vector2(PoweredTuning.WallAhead, 0);
        PowerPieces.Glow(go, new Sprite("protection",
            new SpritePart(new BoxShape(PoweredTuning.WallSize, 0.15f, box.offset), Color.white),
            new SpritePart(new BoxShape(new Vector2(0.08f, PoweredTuning.WallSize.Y - 0.3f), 0.04f, box.offset), Color.white, Tinted: false)),
            side.SideColour.WithAlpha(0.45f));
        return go;
    }

    /// Black hole: a drifting dark core that pulls every part of the other fighter within its reach.
    static GameObject BlackHole(WeaponSide side)
    {
        var go = PowerPieces.Area(side, side.Name("Trou noir"), PoweredTuning.HoleSteps);
        // An area has no body by default; this one needs it to drift. Without gravity it doesn't
        // fall, and the drag gradually stops it.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = PoweredTuning.HoleMass;
        rb.gravityScale = 0;
        rb.drag = PoweredTuning.HoleDrag;
        var hole = go.AddComponent<BlackHolePull>();
        hole.Victim = side.Opponent.Root;
        // The pull needs both the fighter's root and its body layer, and is done by the component
        // rather than by a collider. The wide disc drawn below uses the same radius, so the faint
        // tint shows its true reach.
        hole.victimLayer = side.OpponentBodyLayer;
        hole.radius = PoweredTuning.HoleRadius;
        hole.pull = PoweredTuning.HolePull;
        PowerPieces.Glow(go, new Sprite("black hole",
            new SpritePart(new CircleShape(PoweredTuning.HoleRadius), Color.white),
            new SpritePart(new RingShape(0.6f, 0.1f), Color.white),
            new SpritePart(new CircleShape(0.5f), PoweredTuning.Void, Tinted: false)), side.SideColour.WithAlpha(0.12f));
        PowerPieces.Stream(go, PoweredTuning.Void, side.SideColour.WithAlpha(0), lifetime: 0.5f, speed: 1.5f, size: 0.1f, rate: 40, spread: 180);
        return go;
    }

    /// Slow-down area: a dome where every part of the other fighter loses speed.
    static GameObject SlowArea(WeaponSide side)
    {
        var go = PowerPieces.Area(side, side.Name("Ralentissement"), PoweredTuning.SlowSteps);
        var slow = go.AddComponent<SlowDownArea>();
        slow.Victim = side.Opponent.Root;
        slow.victimLayer = side.OpponentBodyLayer;
        slow.radius = PoweredTuning.SlowRadius;
        // A fraction kept per step, so it compounds: at 0.8 a part left to itself has about 33% of
        // its speed after 5 steps and 11% after 10. At 1 the area would do nothing.
        slow.speedKept = PoweredTuning.SlowSpeedKept;
        PowerPieces.Glow(go, new Sprite("slow-down",
            new SpritePart(new CircleShape(PoweredTuning.SlowRadius), new Color(0, 1, 0, 0.12f), Tinted: false),
            new SpritePart(new RingShape(PoweredTuning.SlowRadius, 0.08f), Color.white),
            new SpritePart(new RingShape(PoweredTuning.SlowRadius * 0.6f, 0.05f), Color.white)), side.SideColour.WithAlpha(0.6f));
        return go;
    }

    /// <summary>
    /// Collider and beam both come from `RaySize`: 2.4 by 0.3 gives a beam from -1.2 to 1.2 with
    /// half width 0.15, so the ray strikes exactly as wide as it looks.
    /// </summary>
    static GameObject Ray(WeaponSide side)
    {
        var go = PowerPieces.Shot(side, side.Name("Rayon"), PoweredTuning.RayMass, PoweredTuning.RaySteps, PoweredTuning.RayHit);
        go.AddComponent<BoxCollider2D>().size = PoweredTuning.RaySize;
        PowerPieces.Glow(go, PowerPieces.Beam("ray", -PoweredTuning.RaySize.X / 2, PoweredTuning.RaySize.X / 2, PoweredTuning.RaySize.Y / 2), new Color(1, 0.5f, 0));
        return go;
    }

    /// The meteor shower rides above the other fighter: each drop falls near wherever that fighter is.
    static MeteoreApparition MeteorShower(WeaponSide side)
    {
        var holder = new GameObject(side.Name("Meteor shower"));
        // Switched on once filled: the shower makes its copies of the meteor when it wakes.
        holder.SetActive(false);
        // Hung on the torso, so the shower moves with the fighter and the spread of -2.5 to 2.5
        // stays centred on it.
        holder.Under(side.Opponent.Torso.gameObject);
        var shower = holder.AddComponent<MeteoreApparition>();
        shower.fireTime = PoweredTuning.MeteorEverySeconds;
        shower.pooledAmount = PoweredTuning.MeteorPool;
        shower.MinPosition = -PoweredTuning.MeteorSpread;
        shower.MaxPosition = PoweredTuning.MeteorSpread;
        var meteor = PowerPieces.Shot(side, side.Name("Meteore"), PoweredTuning.MeteorMass, steps: 200, PoweredTuning.MeteorHit);
        // `Shot` makes weightless bodies; a meteor has to fall, so gravity is put back. This must
        // come after `Shot`, which sets it to 0.
        meteor.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        meteor.AddComponent<meteore>();
        meteor.AddComponent<CircleCollider2D>().radius = PoweredTuning.MeteorRadius;
        var art = new WeaponArt();
        art.Solid(Octagon(Vector2.Zero, PoweredTuning.MeteorRadius, PoweredTuning.MeteorRadius * 0.9f), PoweredTuning.Rock, Color.Lerp(PoweredTuning.Rock, Color.white, 0.3f));
        art.Detail(new CircleShape(0.1f, new Vector2(0.12f, 0.1f)), Color.Lerp(PoweredTuning.Rock, Color.black, 0.3f));
        WeaponBuilder.Draw(meteor, art, "meteor");
        // The quarter turn streams the flames along the meteor's own +y, so they rise above it
        // while it falls upright.
        var tail = WeaponBuilder.Child(meteor, meteor.name + " tail", Vector2.Zero, 90);
        PowerPieces.Flames(tail, lifetime: 0.35f, speed: 3, size: 0.32f, rate: 70, spread: 25);
        // The glow is half as wide again as the stone, 0.9 against 0.6, and sits on the meteor's
        // own object. It is only a drawing: the collider keeps `MeteorRadius`.
        PowerPieces.Glow(meteor, new Sprite("meteor glow", new SpritePart(new CircleShape(PoweredTuning.MeteorRadius * 1.5f), Color.white)), PoweredTuning.Flame.WithAlpha(0.35f), -1);
        // The template waits, switched off, under the shower; its copies are made at the scene root.
        meteor.transform.SetParent(holder.transform);
        shower.bloc = meteor;
        // Must stay last: the shower copies `bloc` on waking, so the meteor has to be complete and
        // assigned, and the pool size set, before this.
        holder.SetActive(true);
        return shower;
    }

    /// Spinning stars over the other fighter's head while its steering drifts.
    static GameObject Dizzy(WeaponSide side)
    {
        // Parented to the head before its position and angle are set, because both are local: 0.5
        // along the head's own +y, with the stream turned to the same direction.
        var go = new GameObject(side.Name("Confusion")).Under(side.Opponent.Head.gameObject);
        go.SetActive(false);
        go.transform.localPosition = new Vector3(0, 0.5f, 0);
        go.transform.localAngleDegrees = 90;
        PowerPieces.Stream(go, new Color(1, 1, 0.4f), new Color(1, 0.6f, 1, 0), lifetime: 0.35f, speed: 2, size: 0.08f, rate: 30, spread: 70);
        return go;
    }

    /// A flat octagon centred at `c`, for fists and stones. Counter-clockwise.
    static Vector2[] Octagon(Vector2 c, float rx, float ry)
    {
        var p = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5° rather than 0 puts flat sides, not corners, at the front, back,
            // top and bottom. The true reach is therefore cos 22.5°, about 0.92, of the radius
            // given.
            float a = (i * 45 + 22.5f) * MathF.PI / 180;
            // For the iron fist, c = (0.45, 0), rx = 0.3, ry = 0.27, the first point is (0.727,
            // 0.103). The rising angle gives the counter-clockwise order as long as both radii are
            // positive.
            p[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return p;
    }
}
