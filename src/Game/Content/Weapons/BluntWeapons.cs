// The blunt weapons' objects: hammer ("Marteau11" with its knock-back field "Marteau1"), pickaxe ("Pioche11" with
// its loaded-power picture "Pioche1", and its dynamite, rock and piston), guitar ("Guitare1" with its laser, gust
// and notes), ice cream ("IceCream1" and its scoop), paintbrush ("Pinceau11" with its tip "Pinceau1", its ink blob
// and ink pieces), and the two-player sword. Red objects end in "2". Each weapon is drawn along +x and turned so
// that the axis its power uses points where the weapon points. Numbers come from BluntTuning.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

/// <summary>
/// Builds the six blunt weapons for one side as trees of objects: colliders, pictures, controllers
/// and the effects those controllers set off. A public method makes the object and its body,
/// gathers solids and details in a WeaponArt, draws them, attaches the controller and wires it,
/// then returns the finished objects as WeaponParts. The private methods build props and effects
/// once, with the weapon, and these reach the controller or a sibling effect as references, so what
/// is referred to has to be built first. The pickaxe, guitar and ice cream have an object angle
/// that differs from the drawn direction, so their points, written along +x, go through Turn before
/// use. The class itself holds no changing state.
/// </summary>
public static class BluntWeapons
{
    // ---- hammer ----

    public static WeaponParts Hammer(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Marteau") + side.Suffix);
        var rb = WeaponBuilder.Body(go, side, BluntTuning.HammerBody);
        var art = new WeaponArt();
        float half = BluntTuning.HammerHandleWidth / 2, at = BluntTuning.HammerHeadAt;
        // Half extents, here (0.275, 0.475), because the outlines below are measured from the
        // head's centre.
        var head = BluntTuning.HammerHeadSize / 2;
        // The handle stops where the head begins: 1.75 − 0.275 = 1.475 along x. Moving or resizing
        // the head in the tuning table therefore keeps the two joined.
        WeaponBuilder.Solid(go, art, Box(BluntTuning.HammerHandleBack, at - head.X, half), WeaponArt.Wood, WeaponArt.WoodEdge);
        // The head is its own part ("Marteau1"), joined to the hammer's body; it is drawn with the rest.
        var headGo = WeaponBuilder.Child(go, side.Name("Marteau"), new Vector2(at, 0));
        // Given around the head's own centre, since the collider sits on the head object. The far
        // face is a tenth shorter than the near one, which gives the head a slight taper.
        var headOutline = new[]
        {
            new Vector2(-head.X, -head.Y), new Vector2(head.X, -head.Y * 0.9f),
            new Vector2(head.X, head.Y * 0.9f), new Vector2(-head.X, head.Y),
        };
        headGo.AddComponent<PolygonCollider2D>().points = headOutline;
        // The picture belongs to the hammer and not to the head object, so the same outline is
        // shifted by the head's offset. Without the shift the head would be drawn at the grip
        // while its collider stayed at 1.75.
        art.Solid(headOutline.Select(p => p + new Vector2(at, 0)).ToArray(), WeaponArt.DarkMetal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.08f, head.Y * 1.7f), 0.02f, new Vector2(at, 0)), WeaponArt.Outline);
        WeaponBuilder.Draw(go, art, "hammer");

        var hammer = WeaponBuilder.Controller<Hammer>(go, side, SoundRecipes.Thud);
        // Comes before the knock-back field, which is parented to hammer.Gaz and would have no
        // parent if the jet were not yet in place.
        SwordWeapons.Dash(hammer, go, side, rb, BluntTuning.HammerSpin);

        // The knock-back field around the head: a trigger that shoves the other fighter's body away. It rides on
        // the dash's jet, so it is on while the hammer spins and off otherwise.
        var field = WeaponBuilder.Child(hammer.Gaz!, side.Name("Marteau knock-back"), Vector2.Zero);
        // Placed in world space because the parent is the jet, whose own offset and angle would
        // otherwise move the field. TransformPoint carries the head's spot, (1.75, 0) on the
        // hammer, through the hammer's current position and angle.
        field.transform.position = go.transform.TransformPoint(new Vector3(at, 0, 0));
        var area = field.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        // The ring drawn below uses the same constant, so what the player sees matches the area
        // that pushes. The full name is needed because plain Hammer in an expression means this
        // class's method.
        area.radius = Limbclash.Weapons.Hammer.KnockBackRadius;
        var push = field.AddComponent<PointEffector2D>();
        // A mask has one bit per layer, so the shift turns a layer number into its bit: layer 3
        // would give 8. With this one bit set, the field leaves the owner's own body alone.
        push.colliderMask = 1 << side.OpponentBodyLayer;
        var ring = field.AddComponent<SpriteRenderer>();
        ring.sprite = new Sprite("knock-back ring", new SpritePart(new RingShape(Limbclash.Weapons.Hammer.KnockBackRadius, 0.06f), Color.white));
        // Tints the white ring, so the sprite itself needs no version for each side.
        ring.color = side.SideColour.WithAlpha(0.7f);
        // Drawn over, not added: added to a pale sky the red side's yellow comes out white.
        ring.additive = false;
        ring.sortingLayer = SortingLayers.Effects;
        hammer.maniment = BluntTuning.HammerManiment;
        // The controller gets both the effector and its circle; no force is set here, unlike the
        // dynamite's blast, which has a fixed one.
        hammer.KnockBack = push;
        hammer.KnockBackTaille = area;
        WeaponBuilder.Hit(go, side, BluntTuning.HammerHit);
        WeaponBuilder.Trail(go, side, new Vector2(at, 0));
        return WeaponParts.Of(go, headGo);
    }

    // ---- pickaxe ----

    /// The pickaxe lies along its own −x: its props are set ahead along that axis.
    const float PickaxeTurn = 180f;

    /// <summary>
    /// Makes the pickaxe, its power frame with three pictures, and the three props with the
    /// dynamite's blast. The props are separate objects and not children, so they do not follow the
    /// swing of the handle.
    /// </summary>
    public static WeaponParts Pickaxe(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Pioche") + side.Suffix);
        // The half turn here and the half turn given to the points cancel out. With a facing of
        // 0°, the handle's end (1.9, 0) becomes (−1.9, 0) on the object, and the object's 180°
        // brings it back to (1.9, 0) in the world.
        go.transform.angleDegrees = side.Facing + PickaxeTurn;
        var rb = WeaponBuilder.Body(go, side, BluntTuning.PickaxeBody);
        var art = new WeaponArt();
        float l = BluntTuning.PickaxeHandle, half = BluntTuning.PickaxeHandleWidth / 2;
        WeaponBuilder.Solid(go, art, Turn(Box(-0.15f, l, half), PickaxeTurn), WeaponArt.Wood, WeaponArt.WoodEdge);
        // Two curved points, each a convex wedge.
        WeaponBuilder.Solid(go, art, Turn(new[] { new Vector2(l - 0.2f, 0), new Vector2(l + 0.15f, 0.05f), new Vector2(l - 0.05f, 0.75f), new Vector2(l - 0.25f, 0.7f) }, PickaxeTurn), WeaponArt.Metal, WeaponArt.MetalEdge);
        // The mirror image of the wedge above. Its points are listed in the opposite order after
        // the first, so both wedges still run counter-clockwise.
        WeaponBuilder.Solid(go, art, Turn(new[] { new Vector2(l - 0.2f, 0), new Vector2(l - 0.25f, -0.7f), new Vector2(l - 0.05f, -0.75f), new Vector2(l + 0.15f, -0.05f) }, PickaxeTurn), WeaponArt.Metal, WeaponArt.MetalEdge);
        WeaponBuilder.Draw(go, art, "pickaxe");

        // The frame of pictures rides above the handle on either side: the red pickaxe is held turned half round.
        var logoAt = side.IsRed ? new Vector2(BluntTuning.LogoAt.X, -BluntTuning.LogoAt.Y) : BluntTuning.LogoAt;
        // For red at a facing of 180°, (0.6, −0.45) is turned to (−0.6, 0.45), and the object's
        // full 360° leaves it there: above the handle. Without the flipped sign the frame would
        // hang below it.
        var logo = WeaponBuilder.Child(go, side.Name("Pioche"), Turn(new[] { logoAt }, PickaxeTurn)[0]);
        // Takes the object's extra half turn back out, so the pictures are turned by the weapon's
        // facing alone.
        logo.transform.localAngleDegrees = -PickaxeTurn;
        var frame = logo.AddComponent<SpriteRenderer>();
        frame.sprite = new Sprite("power frame",
            new SpritePart(new CircleShape(BluntTuning.LogoRadius + 0.05f), WeaponArt.Outline, Tinted: false),
            new SpritePart(new CircleShape(BluntTuning.LogoRadius), Color.white));
        // Colours the white disc; the outline keeps its own colour because it is marked as not
        // tinted.
        frame.color = side.SideColour;
        frame.sortingLayer = SortingLayers.Weapons;
        // One below the order given to the pictures, so a loaded power's picture shows on top of
        // the disc.
        frame.sortingOrder = 6;
        var tntLogo = Picture(logo, "tnt logo", new BoxShape(new Vector2(0.12f, 0.26f), 0.02f), BluntTuning.TntRed);
        var rockLogo = Picture(logo, "rock logo", new CircleShape(0.14f), BluntTuning.Rock);
        var pistonLogo = Picture(logo, "piston logo", new BoxShape(new Vector2(0.28f, 0.1f), 0.02f), WeaponArt.DarkMetal);

        var mark = WeaponBuilder.ReadyIndicator(go, side, Turn(new[] { new Vector2(0.3f, 0) }, PickaxeTurn)[0], 0.09f);
        mark.color = Color.white;
        // Starts hidden, so the mark shows nothing until it is enabled through the reference the
        // controller gets as symboleUlt.
        mark.enabled = false;

        var pickaxe = WeaponBuilder.Controller<Pioche>(go, side, SoundRecipes.Thud);
        pickaxe.rb = rb;
        pickaxe.maniment = BluntTuning.PickaxeManiment;
        pickaxe.symboleUlt = mark;
        pickaxe.Logo = logo;
        pickaxe.TntLogo = tntLogo;
        pickaxe.RockLogo = rockLogo;
        pickaxe.PistonLogo = pistonLogo;
        // One blast object serves two places: the dynamite's fuse sets it off, and the returned
        // list names it beside the props. A second call to Blast would leave the list holding an
        // object the fuse does not use.
        var blast = Blast(side);
        pickaxe.Tnt = Dynamite(side, blast);
        pickaxe.Rock = Rock(side);
        pickaxe.Piston = Piston(side);
        WeaponBuilder.Hit(go, side, BluntTuning.PickaxeHit);
        WeaponBuilder.Trail(go, side, Turn(new[] { new Vector2(l - 0.1f, 0) }, PickaxeTurn)[0]);
        // The first array holds what is part of the held weapon, the second the loose objects that
        // go with it. A new prop has to be added to the second array as well as to the controller.
        return new WeaponParts(new[] { go, logo }, new[] { pickaxe.Tnt, pickaxe.Rock, pickaxe.Piston, blast });
    }

    /// <summary>
    /// Makes one small picture centred on the frame and leaves it inactive, so no power is shown at
    /// the start. The controller receives the three objects and can show one by activating it.
    /// </summary>
    static GameObject Picture(GameObject logo, string name, Shape shape, Color colour)
    {
        var go = WeaponBuilder.Child(logo, name, Vector2.Zero);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name, new SpritePart(shape, colour, Tinted: false));
        r.sortingLayer = SortingLayers.Weapons;
        r.sortingOrder = 7;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes the stick of dynamite, a free body of mass 0.5 with a box collider. The cord and spark
    /// are details in the picture and add nothing to the shape that collides. The blast must
    /// already exist, because the fuse keeps a reference to it.
    /// </summary>
    static GameObject Dynamite(WeaponSide side, GameObject blast)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Tnt"));
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = BluntTuning.TntMass;
        // Half extents (0.13, 0.275). The band, cord and spark are placed from these, so they
        // follow the stick if its size changes.
        var h = BluntTuning.TntSize / 2;
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, Box(-h.X, h.X, h.Y), BluntTuning.TntRed, BluntTuning.TntEdge);
        art.Detail(new BoxShape(new Vector2(h.X * 2, 0.06f), 0, new Vector2(0, h.Y * 0.4f)), WeaponArt.Outline);
        art.Detail(new StrokeShape(new[] { new Vector2(0, h.Y), new Vector2(0.08f, h.Y + 0.18f) }, 0.04f), WeaponArt.Outline);
        art.Detail(new CircleShape(0.07f, new Vector2(0.08f, h.Y + 0.2f)), new Color(1, 0.8f, 0.2f));
        WeaponBuilder.Draw(go, art, "dynamite").sortingLayer = SortingLayers.Props;
        var fuse = go.AddComponent<TntFuse>();
        fuse.fuseSteps = BluntTuning.TntFuseSteps;
        fuse.blast = blast;
        fuse.AutreJoueur = side.OpponentBar;
        // The fuse knows the other fighter in three ways: the bar, the torso and the body layer.
        // Each comes from the side, so the same code serves blue and red.
        fuse.opponentTorso = side.Opponent.Torso;
        fuse.opponentLayer = side.OpponentBodyLayer;
        // The same radius, 3.6, sizes the trigger in Blast. Keep both on this constant, or the
        // fuse's reach and the pushing field would disagree.
        fuse.blastRadius = BluntTuning.BlastRadius;
        fuse.blastDamage = BluntTuning.BlastDamage;
        fuse.blastImpulse = BluntTuning.BlastImpulse;
        fuse.boom = new AudioClip(SoundRecipes.Explosion.Name, SoundRecipes.Explosion);
        return go;
    }

    /// The dynamite's blast: a burst of fire and, for a few steps, a field that shoves the other fighter's limbs.
    static GameObject Blast(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Explosion tnt"));
        go.layer = side.PowerLayer;
        var fire = go.AddComponent<ParticleSystem>();
        fire.startColor = new Color(1f, 0.75f, 0.25f);
        fire.trailColor = new Color(0.9f, 0.2f, 0.05f, 0);
        fire.trails = true;
        fire.startLifetime = 0.3f;
        fire.startSpeed = 11;
        fire.startSize = 0.22f;
        // No steady stream and no loop: the particles come from SparkBurst, as a single burst of
        // 46.
        fire.emissionRate = 0;
        fire.loop = false;
        go.AddComponent<SparkBurst>().count = BluntTuning.BlastParticles;
        var area = go.AddComponent<CircleCollider2D>();
        // A trigger overlaps without blocking, which lets the area cover limbs for the effector to
        // push instead of acting as a solid ball 3.6 in radius.
        area.isTrigger = true;
        area.radius = BluntTuning.BlastRadius;
        var push = go.AddComponent<PointEffector2D>();
        push.forceMagnitude = BluntTuning.BlastEffectorForce;
        push.colliderMask = 1 << side.OpponentBodyLayer;
        // Ends the object after 14 fixed steps, and the pushing field with it. A longer life would
        // also mean a longer shove, not just a longer picture.
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.BlastSteps;
        return go;
    }

    /// <summary>
    /// Makes the stone pillar, which strikes by its own hit component, and gives RockRise the
    /// distance and the timing of its movement.
    /// </summary>
    static GameObject Rock(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Rocher"));
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 3;
        rb.isBullet = true;
        // Half the height, 1.6, and so larger than half the width, 0.65: the sweep is sized to the
        // pillar's long side.
        rb.sweepRadius = BluntTuning.RockSize.Y / 2;
        var h = BluntTuning.RockSize / 2;
        // The pillar stands upright on either side, so the red one leans the other way: its peak faces the blue.
        float lean = side.Forward;
        // Multiplying x by the side's direction mirrors the pillar. Its peak is at x = 0.65 × 0.35
        // = 0.2275 when the factor is 1 and at −0.2275 when it is −1; heights do not change.
        var outline = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X * 0.9f, h.Y * 0.75f), new Vector2(h.X * 0.35f, h.Y), new Vector2(-h.X * 0.5f, h.Y * 0.9f), new Vector2(-h.X * 0.95f, h.Y * 0.6f) }
            .Select(p => new Vector2(p.X * lean, p.Y)).ToArray();
        // Mirroring turns a counter-clockwise outline into a clockwise one. Reversing the list
        // restores the order, so both sides hand over outlines wound the same way.
        if (side.IsRed) Array.Reverse(outline);
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, outline, BluntTuning.Rock, BluntTuning.RockEdge);
        art.Detail(new StrokeShape(new[] { new Vector2(-h.X * 0.4f * lean, 0), new Vector2(h.X * 0.1f * lean, h.Y * 0.3f), new Vector2(h.X * 0.3f * lean, h.Y * 0.1f) }, 0.05f), WeaponArt.Outline);
        WeaponBuilder.Draw(go, art, "rock").sortingLayer = SortingLayers.Props;
        var rise = go.AddComponent<RockRise>();
        rise.searchDepth = BluntTuning.RockSearchDepth;
        // The same height the outline was drawn from, so a taller rock also gets a longer rise.
        rise.height = BluntTuning.RockSize.Y;
        rise.riseSteps = BluntTuning.RockRiseSteps;
        rise.holdSteps = BluntTuning.RockHoldSteps;
        // The three phases add up to 8 + 45 + 18 = 71 fixed steps.
        rise.sinkSteps = BluntTuning.RockSinkSteps;
        WeaponBuilder.Hit(go, side, BluntTuning.RockHit);
        return go;
    }

    /// <summary>
    /// Makes a fixed housing and a separate head that shoots out of it. PistonPunch holds the
    /// head's body and the rod's line, and has the reach and the step counts it needs to move them
    /// together.
    /// </summary>
    static GameObject Piston(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Piston"));
        go.layer = side.PowerLayer;
        var housing = BluntTuning.PistonHousing / 2;
        var art = new WeaponArt();
        // Drawn from x = −0.9 to 0, so the housing's front face lies on the origin, where the head
        // rests before the punch. It goes into the picture alone; the collider is made for the
        // head.
        art.Solid(new[] { new Vector2(-housing.X * 2, -housing.Y), new Vector2(0, -housing.Y), new Vector2(0, housing.Y), new Vector2(-housing.X * 2, housing.Y) }, WeaponArt.DarkMetal, WeaponArt.MetalEdge);
        WeaponBuilder.Draw(go, art, "piston").sortingLayer = SortingLayers.Props;
        var rod = go.AddComponent<LineRenderer>();
        rod.positionCount = 2;
        rod.widthMultiplier = 0.18f;
        rod.startColor = rod.endColor = WeaponArt.Metal;
        rod.sortingLayer = SortingLayers.Props;

        var headGo = WeaponBuilder.Child(go, side.Name("Piston tete"), Vector2.Zero);
        var head = headGo.AddComponent<Rigidbody2D>();
        // Kinematic, so what the head strikes cannot slow it or knock it back, and PistonPunch
        // decides where it is.
        head.bodyType = RigidbodyType2D.Kinematic;
        head.mass = 2;
        head.isBullet = true;
        var h = BluntTuning.PistonHead / 2;
        var headArt = new WeaponArt();
        WeaponBuilder.Solid(headGo, headArt, new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) }, WeaponArt.Metal, WeaponArt.MetalEdge);
        headArt.Tinted(new BoxShape(new Vector2(0.08f, h.Y * 1.6f), 0, new Vector2(h.X - 0.06f, 0)));
        // The colour reaches the thin tinted strip near the front face; the rest of the head stays
        // metal.
        WeaponBuilder.Draw(headGo, headArt, "piston head", 1).color = side.SideColour;
        // The hit sits on the head and not on the housing, so touching the housing does not count
        // as a punch.
        WeaponBuilder.Hit(headGo, side, BluntTuning.PistonHit);

        var punch = go.AddComponent<PistonPunch>();
        punch.head = head;
        punch.rod = rod;
        punch.reach = BluntTuning.PistonReach;
        punch.waitSteps = BluntTuning.PistonWait;
        // A reach of 2.6 in 4 steps averages 0.65 a step, more than the head's depth of 0.4, which
        // is why the head is marked as a bullet. The whole cycle is 6 + 4 + 8 + 12 = 30 steps.
        punch.punchSteps = BluntTuning.PistonPunchSteps;
        punch.holdSteps = BluntTuning.PistonHold;
        punch.backSteps = BluntTuning.PistonBack;
        return go;
    }

    // ---- guitar ----

    /// The guitar's own axes stay unturned on both sides and its drawing points towards the other fighter: its
    /// laser, turned by −90° from those axes, then shines down while the guitar is held level and straight at
    /// the other fighter once it is raised.
    static float GuitarTurn(WeaponSide side) => side.Facing;

    /// <summary>
    /// Makes the guitar with its two round colliders and the laser, gust and notes. Unlike the
    /// pickaxe and ice cream, the object stays at 0° and the points alone carry the facing, so
    /// every point put on the guitar must be turned.
    /// </summary>
    public static WeaponParts Guitar(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Guitare"));
        go.transform.angleDegrees = 0;
        float turn = GuitarTurn(side);
        var rb = WeaponBuilder.Body(go, side, BluntTuning.GuitarBody);
        var art = new WeaponArt();
        float neck = BluntTuning.GuitarNeckEnd, half = BluntTuning.GuitarNeckWidth / 2;
        float upper = BluntTuning.GuitarUpperRadius, lower = BluntTuning.GuitarLowerRadius;
        var upperAt = new Vector2(neck + upper * 0.8f, 0);
        // The rounds are spaced by their radii so that they overlap: centres at 1.488 and 2.098
        // are 0.61 apart, less than 0.36 + 0.46 = 0.82. The neck ends at 1.3, inside the upper
        // round, which starts at 1.128.
        var lowerAt = new Vector2(neck + upper * 1.6f + lower * 0.7f, 0);
        WeaponBuilder.Solid(go, art, Turn(Box(-0.2f, neck + 0.1f, half), turn), WeaponArt.Wood, WeaponArt.WoodEdge);
        Round(go, art, Turn(new[] { upperAt }, turn)[0], upper);
        Round(go, art, Turn(new[] { lowerAt }, turn)[0], lower);
        art.Detail(new CircleShape(0.13f, Turn(new[] { lowerAt - new Vector2(lower * 0.35f, 0) }, turn)[0]), WeaponArt.Outline);
        art.Detail(new StrokeShape(Turn(new[] { new Vector2(-0.1f, 0), lowerAt + new Vector2(lower * 0.2f, 0) }, turn), 0.025f), WeaponArt.MetalEdge);
        WeaponBuilder.Draw(go, art, "guitar");
        var indicator = WeaponBuilder.ReadyIndicator(go, side, Turn(new[] { upperAt }, turn)[0], 0.12f);

        var guitar = WeaponBuilder.Controller<Guitarre>(go, side, SoundRecipes.Strum);
        guitar.rb = rb;
        guitar.maniment = BluntTuning.GuitarManiment;
        guitar.symboleUlt = indicator;
        guitar.PowerAbilityMONTE = new AudioClip(SoundRecipes.Gust.Name, SoundRecipes.Gust);
        guitar.PowerAbilitySTAGNE = new AudioClip(SoundRecipes.Strum.Name, SoundRecipes.Strum);
        guitar.PowerAbilityATTACK = new AudioClip(SoundRecipes.Laser.Name, SoundRecipes.Laser);
        // Laser, gust and notes are built here once and kept by the controller, so using a power
        // needs no new objects.
        guitar.Laser = Laser(side);
        guitar.UpSouffle = Gust(side);
        guitar.RandomAttackNote = Notes(side);
        WeaponBuilder.Hit(go, side, BluntTuning.GuitarHit);
        WeaponBuilder.Trail(go, side, Turn(new[] { lowerAt }, turn)[0]);
        return WeaponParts.Of(go);
    }

    /// <summary>
    /// Adds one disc of the guitar's body as collider and picture. The centre must already be
    /// turned, as it is used unchanged. The dark disc is half an outline wider than the collider
    /// and the wood half an outline narrower, so the outline straddles the collider's edge; the
    /// dark disc has to come first or it would cover the wood.
    /// </summary>
    static void Round(GameObject go, WeaponArt art, Vector2 centre, float radius)
    {
        var disc = go.AddComponent<CircleCollider2D>();
        disc.radius = radius;
        disc.offset = centre;
        art.Detail(new CircleShape(radius + WeaponArt.OutlineWidth / 2, centre), WeaponArt.Outline);
        art.Detail(new CircleShape(radius - WeaponArt.OutlineWidth / 2, centre), BluntTuning.GuitarWood);
        art.Detail(new RingShape(radius - 0.09f, 0.03f, centre), BluntTuning.GuitarWoodEdge);
    }

    /// <summary>
    /// Makes the beam as a line of two points, whose ends LaserBeam sets. There is no collider: the
    /// beam gets a mask of layers to look for.
    /// </summary>
    static GameObject Laser(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Laser guitare"));
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.widthMultiplier = BluntTuning.LaserWidth;
        // Drawn over the sky, not added to it: added, the side colour washes out to white over a pale backdrop.
        line.startColor = side.SideColour;
        line.endColor = Color.Lerp(side.SideColour, Color.white, 0.45f).WithAlpha(0.9f);
        line.additive = false;
        var beam = go.AddComponent<LaserBeam>();
        beam.beam = line;
        beam.length = BluntTuning.LaserLength;
        // Three layer bits joined into one mask: ground, props and the other fighter's body. The
        // owner's body is left out, so the beam can start close to it without being stopped.
        beam.stopMask = (1 << FightLayers.Ground) | (1 << FightLayers.Props) | (1 << side.OpponentBodyLayer);
        beam.opponentLayer = side.OpponentBodyLayer;
        beam.AutreJoueur = side.OpponentBar;
        beam.damage = BluntTuning.LaserDamage;
        beam.push = BluntTuning.LaserPush;
        beam.burnEvery = BluntTuning.LaserBurnEvery;
        beam.burn = new AudioClip(SoundRecipes.Fire.Name, SoundRecipes.Fire);
        // With 80 steps of life and a burn interval of 8, the beam lasts for ten intervals.
        // Changing either number changes how much one laser can hurt.
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.LaserSteps;
        return go;
    }

    /// <summary>
    /// Makes a rising stream of air. GustLift does the lifting and is given the other fighter's
    /// root; the particles are for show and affect nothing.
    /// </summary>
    static GameObject Gust(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Souffle"));
        var lift = go.AddComponent<GustLift>();
        lift.target = side.Opponent.Root;
        lift.radius = BluntTuning.GustRadius;
        lift.force = BluntTuning.GustForce;
        var air = go.AddComponent<ParticleSystem>();
        air.startColor = new Color(0.75f, 1f, 0.8f, 0.9f);
        air.trailColor = new Color(1, 1, 1, 0);
        air.trails = true;
        air.startLifetime = 0.45f;
        air.startSpeed = 9;
        air.startSize = 0.12f;
        // A steady stream started on waking, in contrast to the dynamite's single burst, because
        // the gust blows for as long as its object is active.
        air.emissionRate = 70;
        air.spreadDegrees = 25;
        air.playOnAwake = true;
        // Turns the object's +x straight up, the same for both sides.
        go.transform.angleDegrees = 90;
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.GustSteps;
        return go;
    }

    /// <summary>
    /// Makes the launcher that sends the notes at the other fighter's torso. It has no picture of
    /// its own.
    /// </summary>
    static GameObject Notes(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Notes"));
        var burst = go.AddComponent<NoteBurst>();
        burst.target = side.Opponent.Torso;
        burst.speed = BluntTuning.NoteSpeed;
        burst.spreadDegrees = BluntTuning.NoteSpread;
        burst.every = BluntTuning.NoteEvery;
        // Six notes, made in advance from one pattern. At one every 5 steps they take about 30
        // steps to send, while a note lives for 90, so all six can be in the air together and none
        // can be reused within a volley.
        burst.notes = WandWeapons.Pool(side, Note(side), BluntTuning.Notes);
        return go;
    }

    /// <summary>
    /// Makes the pattern the pool copies, so a change here reaches all six notes.
    /// </summary>
    static GameObject Note(WeaponSide side)
    {
        var go = WandWeapons.Template(side, side.Name("Note"));
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = BluntTuning.NoteMass;
        // No gravity, so a note keeps its line towards the torso instead of dropping.
        rb.gravityScale = 0;
        rb.isBullet = true;
        rb.sweepRadius = BluntTuning.NoteRadius;
        go.AddComponent<CircleCollider2D>().radius = BluntTuning.NoteRadius;
        var r = go.AddComponent<SpriteRenderer>();
        // The shapes are multiples of the collider's radius and grow with it. The stem reaches 1.8
        // × 0.2 = 0.36 above the centre, outside the collider of 0.2, so the stem can pass over
        // something without a hit.
        float n = BluntTuning.NoteRadius;
        r.sprite = new Sprite("note",
            new SpritePart(new CircleShape(n * 0.8f, new Vector2(-n * 0.2f, -n * 0.3f)), Color.white),
            new SpritePart(new StrokeShape(new[] { new Vector2(n * 0.5f, -n * 0.3f), new Vector2(n * 0.5f, n * 1.8f), new Vector2(n * 1.2f, n * 1.3f) }, 0.07f), Color.white));
        r.color = side.SideColour;
        r.sortingLayer = SortingLayers.Effects;
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.NoteSteps;
        // A note is spent on whatever it meets.
        go.AddComponent<Limbclash.Arenas.DestroyOnHit>();
        WeaponBuilder.Hit(go, side, BluntTuning.NoteHit);
        return go;
    }

    // ---- ice cream ----

    /// The cone lies along its own +y: the scoop, turned half round, is thrown along its own −y out of the cone.
    const float ConeTurn = 90f;

    /// <summary>
    /// Makes the cone, the scoop resting on it and the larger scoop that is thrown. The resting
    /// scoop is both a collider and the sign that the power is ready, so its place is worked out
    /// once and used for the collider, indicator and trail.
    /// </summary>
    public static WeaponParts IceCream(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("IceCream"));
        // The quarter turn taken off here is the one added to the points. At a facing of 0°, the
        // cone's end (1.35, 0) becomes (0, 1.35) on the object, and the object's −90° brings it
        // back to (1.35, 0).
        go.transform.angleDegrees = side.Facing - ConeTurn;
        var rb = WeaponBuilder.Body(go, side, BluntTuning.IceCreamBody);
        var art = new WeaponArt();
        float back = BluntTuning.ConeBack, end = BluntTuning.ConeEnd, wide = BluntTuning.ConeWide / 2;
        WeaponBuilder.Solid(go, art, Turn(new[] { new Vector2(back, -0.04f), new Vector2(end, -wide), new Vector2(end, wide), new Vector2(back, 0.04f) }, ConeTurn), BluntTuning.Cone, BluntTuning.ConeEdge);
        for (int i = 1; i <= 3; i++)
        {
            // Splits the cone's length of 1.45 into quarters and puts slanted strokes at the three
            // inner marks: 0.2625, 0.625 and 0.9875. Their height grows with i, as the cone widens
            // towards the scoop.
            float x = back + (end - back) * i / 4f;
            art.Detail(new StrokeShape(Turn(new[] { new Vector2(x - 0.15f, -wide * i / 4f), new Vector2(x + 0.15f, wide * i / 4f) }, ConeTurn), 0.03f), BluntTuning.ConeEdge);
        }
        // Less than one radius past the rim, so the scoop sits in the cone: its centre is at 1.616
        // and its lower edge at 1.236, short of the rim at 1.35.
        var scoopAt = new Vector2(end + BluntTuning.ScoopRadius * 0.7f, 0);
        var scoop = go.AddComponent<CircleCollider2D>();
        scoop.radius = BluntTuning.ScoopRadius;
        scoop.offset = Turn(new[] { scoopAt }, ConeTurn)[0];
        WeaponBuilder.Draw(go, art, "ice cream");
        // The scoop on the cone is the ready indicator: cyan or red when ready, white while it grows back.
        var indicator = WeaponBuilder.ReadyIndicator(go, side, scoop.offset, BluntTuning.ScoopRadius);

        var ice = WeaponBuilder.Controller<IceCream>(go, side, SoundRecipes.Pop);
        ice.rb = rb;
        ice.isBlue = side.IsBlue;
        ice.maniment = BluntTuning.IceCreamManiment;
        ice.symboleUlt = indicator;
        ice.Montagne = ThrownScoop(side);
        WeaponBuilder.Hit(go, side, BluntTuning.IceCreamHit);
        WeaponBuilder.Trail(go, side, scoop.offset);
        return WeaponParts.Of(go);
    }

    /// <summary>
    /// Makes the scoop that flies: a heavier body and a larger ball than the one on the cone, 0.45
    /// against 0.38. It stays a separate object, so the cone can go on swinging while it is in the
    /// air.
    /// </summary>
    static GameObject ThrownScoop(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Boule glace"));
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = BluntTuning.ThrownScoopMass;
        rb.isBullet = true;
        rb.sweepRadius = BluntTuning.ThrownScoopRadius;
        var art = new WeaponArt();
        // Takes its colour from the controller's own method, so the flying scoop matches the one
        // shown as ready.
        WeaponBuilder.Disc(go, art, BluntTuning.ThrownScoopRadius, Limbclash.Weapons.IceCream.ReadyColour(side.IsBlue));
        art.Detail(new CircleShape(BluntTuning.ThrownScoopRadius * 0.3f, new Vector2(-0.12f, 0.14f)), new Color(1, 1, 1, 0.7f));
        WeaponBuilder.Draw(go, art, "scoop").sortingLayer = SortingLayers.Props;
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.ThrownScoopSteps;
        WeaponBuilder.Hit(go, side, BluntTuning.ScoopHit);
        WeaponBuilder.Trail(go, side, Vector2.Zero, faint: true);
        return go;
    }

    // ---- paintbrush and ink ----

    public static WeaponParts Paintbrush(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Pinceau") + side.Suffix);
        var rb = WeaponBuilder.Body(go, side, BluntTuning.BrushBody);
        var art = new WeaponArt();
        float half = BluntTuning.BrushWidth / 2, ferrule = BluntTuning.BrushFerrule, tip = BluntTuning.BrushTip;
        // Handle, metal ring and bristles meet end to end along x: −0.15 to 1.1, 1.1 to 1.35, then
        // 1.35 to 2.1. The widths are multiples of the handle's half width, so one constant
        // thickens the whole brush.
        WeaponBuilder.Solid(go, art, Box(BluntTuning.BrushHandleBack, ferrule - 0.25f, half), WeaponArt.Wood, WeaponArt.WoodEdge);
        WeaponBuilder.Solid(go, art, Box(ferrule - 0.25f, ferrule, half * 1.3f), WeaponArt.Metal, WeaponArt.MetalEdge);
        WeaponBuilder.Solid(go, art, new[] { new Vector2(ferrule, -half * 1.6f), new Vector2(tip - 0.2f, -half * 1.2f), new Vector2(tip, 0), new Vector2(tip - 0.2f, half * 1.2f), new Vector2(ferrule, half * 1.6f) }, BluntTuning.Bristles);
        WeaponBuilder.Draw(go, art, "paintbrush");
        var indicator = WeaponBuilder.ReadyIndicator(go, side, new Vector2(ferrule - 0.55f, 0), 0.09f);

        // This child does two jobs: it carries the particle trail, and its transform is where the
        // ink starts from, so it must exist before InkBlob is called.
        var tipGo = WeaponBuilder.Child(go, side.Name("Pinceau"), new Vector2(tip, 0));
        var trail = tipGo.AddComponent<ParticleSystem>();
        trail.startLifetime = 0.3f;
        trail.startSpeed = 0.8f;
        trail.startSize = 0.09f;
        trail.emissionRate = 35;
        trail.trails = true;
        trail.trailColor = new Color(0, 0, 0, 0);
        trail.playOnAwake = true;

        var rope = go.AddComponent<DistanceJoint2D>();
        // Limits the greatest distance and nothing else: the rope pulls when taut and goes slack
        // when the ends come closer, where a plain distance joint would act as a rigid rod.
        rope.maxDistanceOnly = true;
        // Nothing is attached to the other end yet, so the joint starts switched off.
        rope.enabled = false;

        var brush = WeaponBuilder.Controller<Pinceau>(go, side, SoundRecipes.Splat);
        brush.rb = rb;
        brush.speed = BluntTuning.BrushSpeed;
        brush.IsBlue = side.IsBlue;
        brush.ImageIsReady = indicator;
        brush.TrailBaguette = trail;
        // Built before the blob, which keeps this same array. The blob and the returned list must
        // share these pieces and not two separate pools.
        var pieces = WandWeapons.Pool(side, InkPiece(side), BluntTuning.InkPieces);
        brush.Encre = InkBlob(side, go, tipGo.transform, pieces);
        WeaponBuilder.Hit(go, side, BluntTuning.BrushHit);
        WeaponBuilder.Trail(go, side, new Vector2(tip, 0));
        // The loose list starts with the blob, followed by the four pieces.
        return new WeaponParts(new[] { go, tipGo }, pieces.Prepend(brush.Encre).ToArray());
    }

    /// <summary>
    /// Makes the thrown blob with the line that joins it to the brush. Encre is given the tip, the
    /// brush, the pieces and the owner's steering, so the blob can act on all of them after it has
    /// left the brush.
    /// </summary>
    static GameObject InkBlob(WeaponSide side, GameObject brush, Transform tip, GameObject[] pieces)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Encre"));
        go.layer = side.PowerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        // At 5 against the brush's 0.3, the blob is far heavier than what throws it, so a pull on
        // the rope moves the brush much more than the blob.
        rb.mass = BluntTuning.BlobMass;
        rb.isBullet = true;
        rb.sweepRadius = BluntTuning.BlobRadius;
        go.AddComponent<CircleCollider2D>().radius = BluntTuning.BlobRadius;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("ink blob",
            new SpritePart(new CircleShape(BluntTuning.BlobRadius), BluntTuning.Ink, Tinted: false),
            new SpritePart(new CircleShape(BluntTuning.BlobRadius * 0.3f, new Vector2(-0.07f, 0.08f)), new Color(0.4f, 0.4f, 0.5f), Tinted: false));
        r.sortingLayer = SortingLayers.Props;
        var line = go.AddComponent<LineRenderer>();
        // Two points are enough for a straight line between the tip and the blob.
        line.positionCount = 2;
        line.widthMultiplier = BluntTuning.InkLineWidth;
        line.startColor = line.endColor = BluntTuning.Ink;
        line.sortingLayer = SortingLayers.Props;
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.BlobSteps;
        var ink = go.AddComponent<Encre>();
        ink.encreOrigin = tip;
        ink.Pinceau = brush;
        ink.Solid = pieces;
        ink.Isblue = side.IsBlue;
        ink.Dir = side.Own.Steering;
        ink.PowerAbilityLink = new AudioClip(SoundRecipes.Splat.Name, SoundRecipes.Splat);
        ink.PowerAbilitySolid = new AudioClip(SoundRecipes.Thud.Name, SoundRecipes.Thud);
        ink.PowerAbilityCaisse = new AudioClip(SoundRecipes.Pop.Name, SoundRecipes.Pop);
        return go;
    }

    /// An ink piece: a unit box scaled to the ink line, drawn as a box in the side colour or a black steel bar.
    static GameObject InkPiece(WeaponSide side)
    {
        var go = WandWeapons.Template(side, side.Name("Encre solide"));
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = BluntTuning.InkPieceMass;
        rb.isBullet = true;
        // The collider is one unit square, so the object's scale is also its size in world units.
        // The sprites are drawn to about the same unit, which keeps picture and collider together
        // when a piece is stretched along the ink line.
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        var box = Look(go, new Sprite("ink box",
            new SpritePart(new BoxShape(new Vector2(1.04f, 1.04f), 0.12f), WeaponArt.Outline, Tinted: false),
            new SpritePart(new BoxShape(new Vector2(0.92f, 0.92f), 0.1f), Color.white),
            new SpritePart(new BoxShape(new Vector2(0.7f, 0.08f), 0.03f, new Vector2(0, 0.3f)), new Color(1, 1, 1, 0.45f), Tinted: false)));
        // A second renderer on the same piece. Both looks are ready from the start and solidEncre
        // holds both, so switching between box and bar needs no rebuilding.
        var bar = Look(go, new Sprite("steel bar",
            new SpritePart(new BoxShape(Vector2.One, 0.05f), Color.white),
            new SpritePart(new BoxShape(new Vector2(0.94f, 0.08f), 0.02f, new Vector2(0, 0.34f)), new Color(0.55f, 0.57f, 0.62f), Tinted: false)));
        var shape = go.AddComponent<solidEncre>();
        shape.Box = box;
        shape.barAcier = bar;
        go.AddComponent<DestroyInTime>().timeToDesactive = BluntTuning.InkPieceSteps;
        WeaponBuilder.Hit(go, side, BluntTuning.InkBoxHit);
        return go;
    }

    /// <summary>
    /// Adds a new renderer on each call instead of reusing one, which is how a piece comes to have
    /// two looks.
    /// </summary>
    static SpriteRenderer Look(GameObject piece, Sprite sprite)
    {
        var r = piece.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = SortingLayers.Props;
        return r;
    }

    // ---- two-player sword ----

    public static WeaponParts TwoPlayerSword(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("EpeDouble"));
        // Uses the ordinary sword's body and blade outline, so a change to those changes this
        // sword too.
        var rb = WeaponBuilder.Body(go, side, SwordWeapons.SwordBody);
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, SwordWeapons.BladeOutline(), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(WeaponsTuning.SwordGuardSize, 0.04f, new Vector2(WeaponsTuning.SwordBladeStart, 0)), side.SideColour);
        art.Detail(new BoxShape(new Vector2(0.34f, 0.09f), 0.04f, new Vector2(-0.01f, 0)), WeaponArt.Wood);
        WeaponBuilder.Draw(go, art, "two-player sword");

        var sword = WeaponBuilder.Controller<EpeDoublePlayer>(go, side, SoundRecipes.Swing);
        // Comes before the legs are cleared below. In the other order, the shared set-up could
        // fill them in again and the dash would push the fighter's legs.
        SwordWeapons.Dash(sword, go, side, rb, BluntTuning.TwoPlayerDashSpeed);
        // It pushes no legs: it carries itself.
        sword.Jambe1 = sword.Jambe2 = null;
        sword.rb = rb;
        sword.active = true;
        sword.speed = BluntTuning.TwoPlayerSpeed;
        sword.chocpower = BluntTuning.TwoPlayerChoc;
        // Made in the side's scene as an object of its own, so the spark can stay where the blades
        // met while the sword moves on.
        sword.collision = WeaponBuilder.Spark(side.Scene, side.Name("Spark epee double"));
        SwordWeapons.Trail(go, side, WeaponsTuning.SwordTip);
        return WeaponParts.Of(go);
    }

    // ---- shapes ----

    /// A bar along x from `from` to `to`, `half` either side.
    static Vector2[] Box(float from, float to, float half)
        => new[] { new Vector2(from, -half), new Vector2(to, -half), new Vector2(to, half), new Vector2(from, half) };

    /// <summary>
    /// Rotates points about the origin, which is the grip, counter-clockwise for positive degrees:
    /// (1.35, 0) turned by 90° gives (0, 1.35). It returns a new array and leaves the given one as
    /// it was. Order and winding are kept, so a convex outline stays valid; an empty array gives an
    /// empty one. Callers with a single point wrap it in an array and take element 0.
    /// </summary>
    static Vector2[] Turn(Vector2[] points, float degrees)
    {
        var turned = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) turned[i] = Transform.Rotate(points[i], degrees);
        return turned;
    }
}
