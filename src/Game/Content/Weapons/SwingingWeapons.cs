// The swinging and returning weapons' objects: the boomerang ("Boot1" with its spin trail "Boot11"), the flail
// ("Yoyo1": ball, chain and blast), the whip ("fouet1": tip, cord and target), the grappling hook ("Grappin1" the
// flying hook with its cord, "Grappin11" the launcher in the hand) and the electric battle axe ("electricAxe11"
// the handle, "electricAxe1" the blade, with its wind zone, shock wave and punch outside them). Blue names shown;
// red ones end in "2". Every head carries the portal marker, so portals carry it and its cord follows. Numbers
// come from SwingingTuning.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class SwingingWeapons
{
    // ---- boomerang ----

    public static WeaponParts Boomerang(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Boot"));
        var rb = WeaponBuilder.Body(go, side, SwingingTuning.BoomerangBody, grip: false);
        rb.drag = SwingingTuning.BoomerangDrag;
        var grab = WeaponBuilder.Grip(go, side.Own.Hand, SwingingTuning.BoomerangBody.GripLimit);
        // Anchored to the hand itself, so a catch snaps it back into the hand wherever it was.
        grab.connectedAnchor = Vector2.Zero;
        PortalTag(go, side, new Vector2(SwingingTuning.BoomerangArm, 0));

        float l = SwingingTuning.BoomerangArm, w = SwingingTuning.BoomerangWidth / 2, rise = SwingingTuning.BoomerangElbowRise;
        // The red boomerang is held turned half round: its elbow is drawn below its axis, so that it rises above
        // the hand like the blue one's.
        float up = side.IsRed ? -1 : 1;
        var elbow = new Vector2(l, rise);
        var outline = new[]
        {
            new Vector2(-0.05f, -w), elbow + new Vector2(0.05f, -w * 1.6f), new Vector2(2 * l + 0.05f, -w),
            new Vector2(2 * l - 0.05f, w), elbow + new Vector2(0, w * 1.2f), new Vector2(-0.05f, w),
        }.Select(p => new Vector2(p.X, p.Y * up)).ToArray();
        if (side.IsRed) Array.Reverse(outline);
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, outline, WeaponArt.Wood, WeaponArt.WoodEdge);
        art.Detail(new BoxShape(new Vector2(0.08f, w * 2.2f), 0.02f, new Vector2(0.25f, 0.02f * up), 20 * up), WeaponArt.WoodEdge);
        art.Detail(new BoxShape(new Vector2(0.08f, w * 2.2f), 0.02f, new Vector2(2 * l - 0.25f, 0.02f * up), -20 * up), WeaponArt.WoodEdge);
        WeaponBuilder.Draw(go, art, "boomerang");

        // The second part: a trail that streams behind the spinning boomerang.
        var shownElbow = new Vector2(elbow.X, elbow.Y * up);
        var trail = WeaponBuilder.Child(go, side.Name("Boot") + side.Suffix, shownElbow);
        PowerPieces.Stream(trail, side.SideColour.WithAlpha(0.8f), side.SideColour.WithAlpha(0), lifetime: 0.25f, speed: 0.4f, size: 0.1f, rate: 45, spread: 180).additive = false;

        var boomerang = WeaponBuilder.Controller<Limbclash.Weapons.Boomerang>(go, side, SoundRecipes.Whirl);
        boomerang.bras = side.Own.Hand.gameObject;
        boomerang.speed = SwingingTuning.BoomerangThrow;
        boomerang.retrunspeed = SwingingTuning.BoomerangReturn;
        boomerang.DamageScale = SwingingTuning.BoomerangDamageScale;
        boomerang.BoomGrab = grab;
        boomerang.AutreBoomerang = trail;
        boomerang.explosion = Flash(side, side.Name("Boomerang hit"), WeaponsTuning.SparkColour);
        WeaponBuilder.Hit(go, side, SwingingTuning.BoomerangHit);
        WeaponBuilder.Trail(go, side, shownElbow);
        return WeaponParts.Of(go, trail);
    }

    // ---- flail and whip ----

    public static WeaponParts Flail(WeaponSide side)
    {
        var go = Holder(side, side.Name("Yoyo"));
        var ball = Head(go, side, go.name + " ball", SwingingTuning.FlailStart, SwingingTuning.FlailBallRadius,
            SwingingTuning.FlailBallMass, SwingingTuning.FlailBallDrag, 1, SwingingTuning.FlailHit);
        var art = new WeaponArt();
        float r = SwingingTuning.FlailBallRadius;
        // Studs round the ball, then the ball over them.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            art.Solid(new[] { at * 0.7f + Perp(at, 0.12f), at * 1.45f, at * 0.7f - Perp(at, 0.12f) }, WeaponArt.DarkMetal);
        }
        art.Detail(new CircleShape(r + WeaponArt.OutlineWidth / 2), WeaponArt.Outline);
        art.Detail(new CircleShape(r - WeaponArt.OutlineWidth / 2), WeaponArt.DarkMetal);
        art.Detail(new StrokeShape(Arc(r * 0.72f, 40, 130), WeaponArt.HighlightWidth * 1.4f), WeaponArt.MetalEdge);
        WeaponBuilder.Draw(ball, art, "flail ball");

        var flail = WeaponBuilder.Controller<Yoyo>(go, side, SoundRecipes.Explosion);
        Wire(flail, side, ball, Cord(go, SwingingTuning.Chain, SwingingTuning.CordWidth, 2));
        flail.speed = SwingingTuning.FlailSpeed;
        flail.ImageIsReady = WeaponBuilder.ReadyIndicator(ball, side, Vector2.Zero, 0.12f);
        flail.ImageIsReady.color = CordWeapon.IndicatorColour(side.IsBlue);
        flail.ExplosionYoyo = Blast(ball, side);
        flail.ExplosionYoyoCollider = BlastArea(go, side);

        var cord = ball.AddComponent<CordPull>();
        cord.head = ball.GetComponent<Rigidbody2D>();
        cord.arm = side.Own.Hand.transform;
        cord.gain = SwingingTuning.FlailCordGain;
        cord.reach = SwingingTuning.FlailCordReach;
        return WeaponParts.Of(go);
    }

    public static WeaponParts Whip(WeaponSide side)
    {
        var go = Holder(side, side.Name("fouet"));
        var tip = Head(go, side, go.name + " tip", 1.5f, SwingingTuning.WhipTipRadius,
            SwingingTuning.WhipTipMass, SwingingTuning.WhipTipDrag, SwingingTuning.WhipTipGravity, SwingingTuning.WhipHit);
        var art = new WeaponArt();
        float r = SwingingTuning.WhipTipRadius;
        art.Solid(new[] { new Vector2(-r, -r * 0.6f), new Vector2(r * 1.6f, 0), new Vector2(-r, r * 0.6f) }, SwingingTuning.Leather, SwingingTuning.LeatherEdge);
        WeaponBuilder.Draw(tip, art, "whip tip");

        var whip = WeaponBuilder.Controller<fouet>(go, side);
        Wire(whip, side, tip, Cord(go, SwingingTuning.Leather, SwingingTuning.WhipWidth, fouet.CordPoints));
        whip.speed = SwingingTuning.WhipSpeed;
        whip.ImageIsReady = WeaponBuilder.ReadyIndicator(tip, side, Vector2.Zero, 0.07f);
        var target = WeaponBuilder.Child(go, go.name + " target", Vector2.Zero);
        whip.PositionCible = target.transform;
        return WeaponParts.Of(go);
    }

    /// The flail's and the whip's container under the fighter: no body of its own, its children move alone.
    static GameObject Holder(WeaponSide side, string name)
    {
        var go = WeaponBuilder.Object(side, name);
        go.transform.angleDegrees = 0;
        return go;
    }

    /// A head on a cord: its own body in front of the hand, a striking circle, a trail, the portal marker and a
    /// knock-back field that shoves the other fighter's parts away.
    static GameObject Head(GameObject holder, WeaponSide side, string name, float ahead, float radius, float mass, float drag, float gravity, HitTuning hit)
    {
        var hand = side.Own.Hand.position;
        var go = WeaponBuilder.Child(holder, name, Vector2.Zero);
        go.transform.position = new Vector3(hand.X + ahead * side.Forward, hand.Y, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.drag = drag;
        rb.gravityScale = gravity;
        rb.angularDrag = 2f;
        rb.isBullet = true;
        go.AddComponent<CircleCollider2D>().radius = radius;
        PortalTag(go, side, Vector2.Zero);
        // Drawn over, not added: added to a pale sky the red side's yellow comes out white.
        PowerPieces.Stream(go, side.SideColour, side.SideColour.WithAlpha(0), lifetime: 0.2f, speed: 0.3f, size: radius * 0.5f, rate: 40, spread: 180).additive = false;
        WeaponBuilder.Hit(go, side, hit);
        WeaponBuilder.Trail(go, side, Vector2.Zero);
        return go;
    }

    /// The knock-back field round a head: an effector and its area that shove the other fighter's parts away.
    /// The area's collider stays off: the field finds the other fighter's bodies by distance, since a trigger
    /// that meets a fighter's parts costs the physics engine an allocating overlap test on every step.
    static (PointEffector2D, CircleCollider2D) Field(GameObject head, WeaponSide side)
    {
        var field = WeaponBuilder.Child(head, head.name + " field", Vector2.Zero);
        field.layer = side.FieldLayer;
        var push = PowerPieces.Push(field, side, CordWeapon.KnockBackRadius, 0);
        push.colliderMask = SwingingTuning.FieldMask(side);
        var area = field.GetComponent<CircleCollider2D>()!;
        area.enabled = false;
        Reach(field, side, push, area);
        return (push, area);
    }

    static void Wire(CordWeapon weapon, WeaponSide side, GameObject head, LineRenderer cord)
    {
        weapon.Bras = side.Own.Hand.gameObject;
        weapon.rb = head.GetComponent<Rigidbody2D>();
        weapon.YOYO = head;
        weapon.IsBlue = side.IsBlue;
        weapon.filDuYoyo = cord;
        (weapon.KnockBack, weapon.KnockBackTaille) = Field(head, side);
    }

    /// A cord line of `points` points in world axes, drawn under the weapons, its points set every step.
    static LineRenderer Cord(GameObject holder, Color colour, float width, int points)
    {
        var go = WeaponBuilder.Child(holder, holder.name + " cord", Vector2.Zero);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.positionCount = points;
        line.widthMultiplier = width;
        line.startColor = colour;
        line.endColor = colour;
        line.sortingLayer = SortingLayers.Weapons;
        line.sortingOrder = -1;
        // Until the first step sets them, every point sits on the hand: nothing stray is drawn.
        var at = holder.transform.position;
        for (int i = 0; i < points; i++) line.SetPosition(i, at);
        return line;
    }

    /// The flail's explosion at the ball: a bright burst and a ring, gone after a few tenths of a second.
    static GameObject Blast(GameObject ball, WeaponSide side)
    {
        var go = WeaponBuilder.Child(ball, ball.name + " explosion", Vector2.Zero);
        PowerPieces.Burst(go, new Color(1f, 0.85f, 0.4f), new Color(1f, 0.3f, 0.05f, 0), lifetime: 0.3f, speed: 9, size: 0.16f, count: 36);
        PowerPieces.Glow(go, new Sprite("flail blast", new SpritePart(new RingShape(SwingingTuning.FlailBlastRadius * 0.8f, 0.22f), Color.white),
            new SpritePart(new CircleShape(SwingingTuning.FlailBlastRadius * 0.45f), new Color(1, 0.95f, 0.7f, 0.8f), Tinted: false)), side.SideColour.WithAlpha(0.85f));
        go.AddComponent<DestroyInTime>().timeToDesactive = SwingingTuning.FlailBlastSteps;
        go.SetActive(false);
        return go;
    }

    /// The explosion's striking area: a kinematic circle that shoves and hurts what it overlaps.
    static GameObject BlastArea(GameObject holder, WeaponSide side)
    {
        var go = WeaponBuilder.Child(holder, holder.name + " blast", Vector2.Zero);
        go.layer = side.PowerLayer;
        go.AddComponent<DestroyInTime>().timeToDesactive = SwingingTuning.FlailBlastSteps;
        Kinematic(go);
        go.AddComponent<CircleCollider2D>().radius = SwingingTuning.FlailBlastRadius * 0.6f;
        var reach = WeaponBuilder.Child(go, go.name + " push", Vector2.Zero);
        reach.layer = side.PowerLayer;
        PowerPieces.Push(reach, side, SwingingTuning.FlailBlastRadius, SwingingTuning.FlailBlastPush);
        WeaponBuilder.Hit(go, side, SwingingTuning.FlailBlastHit);
        go.SetActive(false);
        return go;
    }

    // ---- grappling hook ----

    public static WeaponParts Hook(WeaponSide side)
    {
        // The launcher in the hand: its origin at its head, gripped behind it.
        var launcher = WeaponBuilder.Object(side, side.Name("Grappin") + side.Suffix);
        float reach = SwingingTuning.LauncherReach, half = SwingingTuning.LauncherWidth / 2;
        var hand = side.Own.Hand.position;
        launcher.transform.position = new Vector3(hand.X + reach * side.Forward, hand.Y, 0);
        WeaponBuilder.Body(launcher, side, SwingingTuning.LauncherBody, grip: false);
        WeaponBuilder.Grip(launcher, side.Own.Hand, SwingingTuning.LauncherBody.GripLimit, new Vector2(-reach, 0));
        var art = new WeaponArt();
        WeaponBuilder.Solid(launcher, art, new[] { new Vector2(-reach - 0.1f, -half), new Vector2(-0.15f, -half), new Vector2(-0.15f, half), new Vector2(-reach - 0.1f, half) },
            WeaponArt.DarkMetal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.14f, 0.34f), 0.03f, new Vector2(-reach + 0.25f, -half - 0.12f)), WeaponArt.Wood);
        HookArt(art);
        WeaponBuilder.Draw(launcher, art, "hook launcher");
        WeaponBuilder.Hit(launcher, side, SwingingTuning.HookHit);
        // The launcher strikes with its body's front, just behind the drawn hook.
        WeaponBuilder.Trail(launcher, side, new Vector2(-0.15f, 0));

        // The flying hook: hidden and held until it is shot from the launcher's head. It lies outside the fighter,
        // so a portal that carries the fighter leaves the hidden hook alone.
        var go = WeaponBuilder.Loose(side, side.Name("Grappin"));
        go.AddComponent<Effacable>();
        go.transform.SetPositionAndRotation(launcher.transform.position, side.Facing);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = SwingingTuning.HookMass;
        rb.gravityScale = SwingingTuning.HookGravity;
        rb.isBullet = true;
        var hookShape = go.AddComponent<PolygonCollider2D>();
        hookShape.points = HookOutline();
        PortalTag(go, side, Vector2.Zero);
        WeaponBuilder.Draw(go, HookArt(new WeaponArt()), "hook");
        WeaponBuilder.Hit(go, side, SwingingTuning.HookHit);

        var cordHolder = WeaponBuilder.Child(go, go.name + " cord", Vector2.Zero);
        var cord = cordHolder.AddComponent<LineRenderer>();
        cord.positionCount = 2;
        cord.widthMultiplier = SwingingTuning.CordWidth * 0.8f;
        cord.startColor = cord.endColor = SwingingTuning.Cord;
        cord.sortingLayer = SortingLayers.Weapons;
        cord.sortingOrder = -1;
        cord.SetPosition(0, go.transform.position);
        cord.SetPosition(1, go.transform.position);

        var hook = WeaponBuilder.Controller<grappin>(go, side, SoundRecipes.Zip);
        hook.bras = side.Own.Hand.gameObject;
        hook.filDuGrappin = cord;
        hook.speed = SwingingTuning.HookSpeed;
        hook.shoot = SwingingTuning.HookShoot;
        hook.GrabStatic = launcher;
        hook.GrabShoot = go;
        hook.maniment = SwingingTuning.HookManiment;
        return WeaponParts.Of(go, launcher);
    }

    /// The hook's head around its origin, pointing along +x: a shaft, a point and two barbs.
    static Vector2[] HookOutline() => new[]
    {
        new Vector2(-0.25f, -0.07f), new Vector2(0.05f, -0.07f), new Vector2(-0.1f, -0.28f), new Vector2(0.05f, -0.3f),
        new Vector2(0.35f, 0), new Vector2(0.05f, 0.3f), new Vector2(-0.1f, 0.28f), new Vector2(0.05f, 0.07f), new Vector2(-0.25f, 0.07f),
    };

    static WeaponArt HookArt(WeaponArt art) => art.Solid(HookOutline(), WeaponArt.Metal, WeaponArt.MetalEdge);

    // ---- electric battle axe ----

    public static WeaponParts ElectricAxe(WeaponSide side)
    {
        // The handle, held at its grip.
        var handle = WeaponBuilder.Object(side, side.Name("electricAxe") + side.Suffix);
        var handleBody = WeaponBuilder.Body(handle, side, SwingingTuning.AxeHandleBody, grip: false);
        var jointArme = WeaponBuilder.Grip(handle, side.Own.Hand, SwingingTuning.AxeHandleBody.GripLimit);
        jointArme.connectedAnchor = Vector2.Zero;
        PortalTag(handle, side, new Vector2(SwingingTuning.AxeHandle / 2, 0));
        float l = SwingingTuning.AxeHandle, half = SwingingTuning.AxeHandleWidth / 2;
        var art = new WeaponArt();
        WeaponBuilder.Solid(handle, art, new[] { new Vector2(-0.2f, -half), new Vector2(l, -half), new Vector2(l, half), new Vector2(-0.2f, half) }, WeaponArt.Wood, WeaponArt.WoodEdge);
        art.Detail(new BoxShape(new Vector2(0.08f, 0.2f), 0.02f, new Vector2(0.35f, 0)), WeaponArt.DarkMetal);
        art.Detail(new BoxShape(new Vector2(0.08f, 0.2f), 0.02f, new Vector2(0.6f, 0)), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(handle, art, "axe handle");
        WeaponBuilder.Hit(handle, side, SwingingTuning.AxeHandleHit);

        // The blade at the handle's end.
        var blade = WeaponBuilder.Object(side, side.Name("electricAxe"));
        var hand = side.Own.Hand.position;
        blade.transform.position = new Vector3(hand.X + l * side.Forward, hand.Y, 0);
        var bladeBody = WeaponBuilder.Body(blade, side, SwingingTuning.AxeBladeBody, grip: false);
        var jointLame = WeaponBuilder.Grip(blade, handleBody, SwingingTuning.AxeBladeBody.GripLimit);
        jointLame.connectedAnchor = new Vector2(l, 0);
        PortalTag(blade, side, Vector2.Zero);
        float h = SwingingTuning.AxeBladeHalf, d = SwingingTuning.AxeBladeDepth;
        var bladeArt = new WeaponArt();
        // Two crescent heads, above and below the handle's end, each a convex wedge, and the energy core.
        WeaponBuilder.Solid(blade, bladeArt, new[] { new Vector2(-0.12f, 0.08f), new Vector2(0.12f, 0.08f), new Vector2(d * 0.9f, h), new Vector2(0, h * 0.85f), new Vector2(-d * 0.9f, h) },
            WeaponArt.Metal, WeaponArt.MetalEdge);
        WeaponBuilder.Solid(blade, bladeArt, new[] { new Vector2(-0.12f, -0.08f), new Vector2(-d * 0.9f, -h), new Vector2(0, -h * 0.85f), new Vector2(d * 0.9f, -h), new Vector2(0.12f, -0.08f) },
            WeaponArt.Metal, WeaponArt.MetalEdge);
        bladeArt.Detail(new CircleShape(0.15f), WeaponArt.DarkMetal);
        bladeArt.Detail(new StrokeShape(new[] { new Vector2(0, h * 0.75f), new Vector2(0.07f, h * 0.4f), new Vector2(-0.05f, 0.1f) }, 0.05f), SwingingTuning.Electric);
        bladeArt.Detail(new StrokeShape(new[] { new Vector2(0, -h * 0.75f), new Vector2(-0.07f, -h * 0.4f), new Vector2(0.05f, -0.1f) }, 0.05f), SwingingTuning.Electric);
        WeaponBuilder.Draw(blade, bladeArt, "axe blade");
        var wave = blade.AddComponent<CircleCollider2D>();
        wave.radius = SwingingTuning.ShockRadius;
        wave.enabled = false;

        var axe = WeaponBuilder.Controller<DoubleAxe>(blade, side, SoundRecipes.Whirl);
        axe.rbSword = bladeBody;
        axe.maniment = SwingingTuning.AxeManiment;
        axe.DamageScale = SwingingTuning.AxeDamageScale;
        (axe.KnockBack, axe.KnockBackTaille) = Field(blade, side);
        axe.PowerPunch = new AudioClip(SoundRecipes.Thud.Name, SoundRecipes.Thud);
        axe.PowerWind = new AudioClip(SoundRecipes.Gust.Name, SoundRecipes.Gust);
        axe.bras = side.Own.Hand.transform;
        axe.IndicColor = WeaponBuilder.ReadyIndicator(blade, side, Vector2.Zero, 0.11f);
        axe.jointArme = jointArme;
        axe.jointLame = jointLame;
        axe.Manche = handle;
        handle.AddComponent<AxeHandleRelay>().axe = axe;
        axe.electricChocWave = wave;
        axe.ElectricWaveEffect = ShockEffect(side);
        axe.manche = handleBody;
        axe.Vent = WindZone(side);
        axe.WindParam = axe.Vent.GetComponent<AreaEffector2D>();
        axe.axePunch = Punch(side);
        WeaponBuilder.Hit(blade, side, SwingingTuning.AxeBladeHit);
        WeaponBuilder.Trail(blade, side, Vector2.Zero);
        return new WeaponParts(new[] { handle, blade }, new[] { axe.Vent, axe.ElectricWaveEffect, axe.axePunch });
    }

    /// The shock wave's look: an electric ring and crackling sparks round where the axe struck.
    static GameObject ShockEffect(WeaponSide side)
    {
        var go = PowerPieces.Area(side, side.Name("Electric wave"), SwingingTuning.ShockEffectSteps);
        PowerPieces.Glow(go, new Sprite("shock wave",
            new SpritePart(new RingShape(SwingingTuning.ShockRadius, 0.18f), Color.white),
            new SpritePart(new RingShape(SwingingTuning.ShockRadius * 0.6f, 0.1f), Color.white, Tinted: false)), SwingingTuning.Electric);
        PowerPieces.Burst(go, Color.white, SwingingTuning.Electric.WithAlpha(0), lifetime: 0.25f, speed: 10, size: 0.1f, count: 30);
        return go;
    }

    /// The wind zone: a trigger strip along its own −y (turned by the power so that runs along the stick) whose
    /// effector blows the other fighter along it; streaks show the air.
    static GameObject WindZone(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, side.Name("Vent"));
        go.layer = side.PowerLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(SwingingTuning.WindWidth, SwingingTuning.WindLength);
        box.offset = new Vector2(0, -SwingingTuning.WindLength / 2);
        var wind = go.AddComponent<AreaEffector2D>();
        wind.colliderMask = 1 << side.OpponentBodyLayer;
        wind.forceAngle = DoubleAxe.WindTurnDegrees;
        // Found by distance, like the heads' fields: a trigger this big would meet half the arena every step.
        box.enabled = false;
        Reach(go, side, wind, box);
        var streaks = WeaponBuilder.Child(go, go.name + " streaks", new Vector2(0, -0.5f), -90);
        PowerPieces.Stream(streaks, SwingingTuning.WindStreak, SwingingTuning.WindStreak.WithAlpha(0), lifetime: 0.6f, speed: 16, size: 0.07f, rate: 60, spread: 12);
        return go;
    }

    /// The rage punch: a burst of force where the swing ends, striking what it overlaps.
    static GameObject Punch(WeaponSide side)
    {
        var go = PowerPieces.Area(side, side.Name("Axe punch"), SwingingTuning.PunchSteps);
        Kinematic(go);
        go.AddComponent<CircleCollider2D>().radius = SwingingTuning.PunchRadius * 0.6f;
        var reach = WeaponBuilder.Child(go, go.name + " push", Vector2.Zero);
        PowerPieces.Push(reach, side, SwingingTuning.PunchRadius, SwingingTuning.PunchPush);
        WeaponBuilder.Hit(go, side, SwingingTuning.PunchHit);
        PowerPieces.Glow(go, new Sprite("axe punch",
            new SpritePart(new RingShape(SwingingTuning.PunchRadius, 0.2f), Color.white),
            new SpritePart(new CircleShape(SwingingTuning.PunchRadius * 0.5f), new Color(1, 0.8f, 1, 0.7f), Tinted: false)), DoubleAxe.RageColour);
        PowerPieces.Burst(go, new Color(1, 0.6f, 1), new Color(1, 0.2f, 1, 0), lifetime: 0.25f, speed: 8, size: 0.12f, count: 24);
        return go;
    }

    // ---- shared ----

    /// The effector's area is searched by distance among the other fighter's bodies; its collider stays off.
    static void Reach(GameObject go, WeaponSide side, Effector2D effector, Collider2D area)
    {
        var reach = go.AddComponent<FieldReach>();
        reach.effector = effector;
        reach.area = area;
        reach.opponent = side.Opponent.Root;
    }

    /// What a portal's mouth meets of a head: a small circle carrying the portal marker, on the layer that only
    /// portals meet, so a portal carries the head's body (and the cord, drawn from the head, follows) while the
    /// tag costs nothing anywhere else.
    static teleportable PortalTag(GameObject head, WeaponSide side, Vector2 local)
    {
        var go = WeaponBuilder.Child(head, head.name + " portal tag", local);
        go.layer = FightLayers.HeadTag;
        go.AddComponent<CircleCollider2D>().radius = SwingingTuning.PortalTagRadius;
        return go.AddComponent<teleportable>();
    }

    static Rigidbody2D Kinematic(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.isBullet = true;
        return rb;
    }

    /// A short flash at a contact point.
    static GameObject Flash(WeaponSide side, string name, Color colour)
    {
        var go = PowerPieces.Area(side, name, WeaponsTuning.SparkSteps);
        PowerPieces.Burst(go, colour, WeaponsTuning.SparkFade, lifetime: 0.22f, speed: 7, size: 0.1f, count: 16);
        return go;
    }

    static Vector2 Perp(Vector2 v, float length)
    {
        var n = new Vector2(-v.Y, v.X);
        float l = n.Length();
        return l > 0 ? n / l * length : Vector2.Zero;
    }

    static Vector2[] Arc(float radius, float fromDegrees, float toDegrees)
    {
        var points = new Vector2[6];
        for (int i = 0; i < points.Length; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / (points.Length - 1)) * MathF.PI / 180;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
