// The blades' objects: the katana with its flames, the axe with its ground sensor and its rock, the scythe with its
// reaping area, the spear with the spear it throws, the circular saw with its disc, the dagger with its trace,
// knock-back and teleporting slice, and the lance on its sliding grip. Numbers come from BladesTuning.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class BladeWeapons
{
    // ---- katana ----

    public static WeaponParts Katana(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Katana"));
        WeaponBuilder.Body(go, side, BladesTuning.KatanaBody);
        var art = new WeaponArt();
        float start = BladesTuning.KatanaBladeStart, tip = BladesTuning.KatanaTip, half = BladesTuning.KatanaBladeWidth / 2;
        // A long wrapped grip, dark with light diamonds, behind a round guard.
        art.Detail(new BoxShape(new Vector2(0.62f, 0.15f), 0.06f, new Vector2(-0.12f, 0)), WeaponArt.Outline);
        art.Detail(new BoxShape(new Vector2(0.56f, 0.1f), 0.04f, new Vector2(-0.12f, 0)), new Color(0.16f, 0.15f, 0.2f));
        for (float x = -0.34f; x < 0.12f; x += 0.11f)
            art.Detail(new PolygonShape(new[] { new Vector2(x, 0), new Vector2(x + 0.04f, -0.035f), new Vector2(x + 0.08f, 0), new Vector2(x + 0.04f, 0.035f) }), new Color(0.85f, 0.8f, 0.62f));
        // A gently curved single edge: the back rises towards the tip.
        WeaponBuilder.Solid(go, art, Mirror(side, new[]
        {
            new Vector2(start, -half), new Vector2(tip - 0.35f, -half * 0.6f), new Vector2(tip, half * 1.6f),
            new Vector2(tip - 0.4f, half * 1.3f), new Vector2(start, half),
        }), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.07f, 0.34f), 0.03f, new Vector2(start, 0)), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(go, art, "katana");

        var k = WeaponBuilder.Controller<katana>(go, side, SoundRecipes.Fire);
        k.maniment = BladesTuning.KatanaManiment;
        k.isBlue = side.IsBlue;
        k.symboleUlt = WeaponBuilder.ReadyIndicator(go, side, new Vector2(-0.48f, 0), 0.1f);
        k.fire = Flames(go, side);
        WeaponBuilder.Hit(go, side, BladesTuning.KatanaHit);
        // The curved edge ends above the axis: the trail follows its point.
        WeaponBuilder.Trail(go, side, Mirror(side, new Vector2(tip - 0.1f, half)));
        return WeaponParts.Of(go);
    }

    /// Flames licking the blade: a few emitters along it, switched on together.
    static GameObject Flames(GameObject blade, WeaponSide side)
    {
        var fire = WeaponBuilder.Child(blade, blade.name + " fire", Vector2.Zero);
        foreach (var x in BladesTuning.KatanaFlameAt)
        {
            var emitter = WeaponBuilder.Child(fire, fire.name + " " + x, new Vector2(x, 0), side.IsRed ? -90 : 90);
            var ps = emitter.AddComponent<ParticleSystem>();
            ps.startColor = BladesTuning.FlameColour;
            ps.trailColor = BladesTuning.FlameFade;
            ps.trails = true;
            ps.startLifetime = BladesTuning.FlameLifetime;
            ps.startSpeed = BladesTuning.FlameSpeed;
            ps.startSize = BladesTuning.FlameSize;
            ps.emissionRate = BladesTuning.FlameRate;
            ps.spreadDegrees = 35;
            ps.playOnAwake = true;
            // Drawn over, not added: the flames stay orange over a pale sky.
            ps.additive = false;
        }
        fire.SetActive(false);
        return fire;
    }

    // ---- axe ----

    public static WeaponParts Axe(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Hache"));
        // The axe's origin is its head, where the rock rises; the grip lies behind it.
        float reach = BladesTuning.AxeReach;
        go.transform.position += new Vector3(side.Forward * reach, 0, 0);
        WeaponBuilder.Body(go, side, BladesTuning.AxeBody, grip: false);
        WeaponBuilder.Grip(go, side.Own.Hand, BladesTuning.AxeBody.GripLimit, new Vector2(-reach, 0));

        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, Box(-reach - 0.15f, 0.25f, 0.13f), WeaponArt.Wood, WeaponArt.WoodEdge);
        // The bit flares away from the handle on the side that strikes down; a short poll balances it.
        WeaponBuilder.Solid(go, art, Mirror(side, new[]
        {
            new Vector2(-0.2f, 0.16f), new Vector2(0.2f, 0.16f), new Vector2(0.5f, -0.62f), new Vector2(-0.5f, -0.62f),
        }), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(new Vector2(0.3f, 0.2f), 0.04f, Mirror(side, new Vector2(0, 0.24f))), WeaponArt.DarkMetal);
        art.Detail(new StrokeShape(Mirror(side, new[] { new Vector2(-0.47f, -0.56f), new Vector2(0.47f, -0.56f) }), 0.05f), WeaponArt.MetalEdge);
        WeaponBuilder.Draw(go, art, "axe");

        // The ground sensor is out of play: it feels the ground and props only, never a fighter or weapon.
        var edge = WeaponBuilder.Child(go, go.name + " edge", new Vector2(BladesTuning.AxeSensorAt, 0));
        edge.layer = FightLayers.OutOfPlay;
        var sensor = edge.AddComponent<CircleCollider2D>();
        sensor.radius = BladesTuning.AxeEdgeSensor;
        sensor.isTrigger = true;

        var axe = WeaponBuilder.Controller<Hache>(go, side, SoundRecipes.Rumble);
        axe.PowerAbilityLeap = new AudioClip(SoundRecipes.Jump.Name, SoundRecipes.Jump);
        axe.maniment = BladesTuning.AxeManiment;
        axe.isBlue = side.IsBlue;
        axe.Bras = side.Own.Forearm;
        axe.Corps = side.Own.Torso;
        axe.symboleUlt = WeaponBuilder.ReadyIndicator(go, side, Mirror(side, new Vector2(-0.22f, -0.3f)), 0.07f);
        axe.symboleUlt1 = WeaponBuilder.ReadyIndicator(go, side, Mirror(side, new Vector2(0, -0.3f)), 0.07f);
        axe.symboleUlt2 = WeaponBuilder.ReadyIndicator(go, side, Mirror(side, new Vector2(0.22f, -0.3f)), 0.07f);
        axe.Montagne = Rock(side, go.name + " rock");
        WeaponBuilder.Hit(go, side, BladesTuning.AxeHit);
        WeaponBuilder.Trail(go, side, Mirror(side, new Vector2(0.5f, -0.62f)));
        return WeaponParts.Of(go);
    }

    /// The rock the axe raises: a boulder that bursts out to its size, shoves and hurts the other fighter, and
    /// crumbles after a while. It stands on the side's weapon layer, so its own fighter passes through it.
    static GameObject Rock(WeaponSide side, string name)
    {
        var go = WeaponBuilder.Loose(side, name);
        go.transform.localScale = Vector3.Zero;
        // A fixed shape of its own, round: it grows in place every step without being rebuilt.
        go.AddComponent<CircleCollider2D>().radius = 1f;
        var outline = new[]
        {
            new Vector2(1f, -0.1f), new Vector2(0.72f, 0.62f), new Vector2(0.12f, 1.05f), new Vector2(-0.55f, 0.78f),
            new Vector2(-0.98f, 0.12f), new Vector2(-0.8f, -0.6f), new Vector2(-0.1f, -0.95f), new Vector2(0.62f, -0.72f),
        };
        var art = new WeaponArt();
        art.Solid(outline, BladesTuning.Stone, BladesTuning.StoneEdge);
        art.Detail(new PolygonShape(new[] { new Vector2(-0.45f, -0.5f), new Vector2(0.35f, -0.55f), new Vector2(0.1f, -0.1f) }), BladesTuning.StoneDark);
        art.Detail(new PolygonShape(new[] { new Vector2(0.2f, 0.2f), new Vector2(0.6f, 0.35f), new Vector2(0.25f, 0.65f) }), BladesTuning.StoneEdge);
        WeaponBuilder.Draw(go, art, "rock", order: 8);

        var mountain = go.AddComponent<Montagne>();
        mountain.Maxtaille = BladesTuning.RockGrowth;
        mountain.rationGrossi = BladesTuning.RockGrowthDivisor;
        mountain.rationTaille = BladesTuning.RockWidthDivisor;
        go.AddComponent<DestroyInTime>().timeToDesactive = BladesTuning.RockSteps;
        WeaponBuilder.Hit(go, side, BladesTuning.RockHit);
        return go;
    }

    // ---- scythe ----

    public static WeaponParts Scythe(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Faux"));
        WeaponBuilder.Body(go, side, BladesTuning.ScytheBody);
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, Box(BladesTuning.ScytheShaftBack, BladesTuning.ScytheShaftEnd, BladesTuning.ScytheShaftWidth), WeaponArt.Wood, WeaponArt.WoodEdge);

        // The blade hangs from the shaft's end and sweeps back towards the wielder: convex pieces for the colliders,
        // one outline round the whole crescent for the drawing.
        var pieces = new[]
        {
            new[] { new Vector2(2.3f, 0.1f), new Vector2(2.55f, 0.06f), new Vector2(2.52f, -0.3f), new Vector2(2.28f, -0.26f) },
            new[] { new Vector2(2.28f, -0.26f), new Vector2(2.52f, -0.3f), new Vector2(2.24f, -0.72f), new Vector2(2.06f, -0.58f) },
            new[] { new Vector2(2.06f, -0.58f), new Vector2(2.24f, -0.72f), new Vector2(1.68f, -1.0f), new Vector2(1.62f, -0.86f) },
            new[] { new Vector2(1.62f, -0.86f), new Vector2(1.68f, -1.0f), new Vector2(0.95f, -1.1f) },
        };
        var outline = new[]
        {
            new Vector2(2.3f, 0.1f), new Vector2(2.55f, 0.06f), new Vector2(2.52f, -0.3f), new Vector2(2.24f, -0.72f),
            new Vector2(1.68f, -1.0f), new Vector2(0.95f, -1.1f), new Vector2(1.62f, -0.86f), new Vector2(2.06f, -0.58f),
            new Vector2(2.28f, -0.26f), new Vector2(2.3f, 0.1f),
        };
        foreach (var piece in pieces)
        {
            var p = Mirror(side, piece);
            go.AddComponent<PolygonCollider2D>().points = p;
            art.Detail(new PolygonShape(p), WeaponArt.Metal);
        }
        art.Detail(new StrokeShape(Mirror(side, outline, keepOrder: true), WeaponArt.OutlineWidth), WeaponArt.Outline);
        art.Detail(new StrokeShape(Mirror(side, new[] { new Vector2(2.45f, -0.3f), new Vector2(2.19f, -0.68f), new Vector2(1.66f, -0.94f), new Vector2(1.1f, -1.05f) }, keepOrder: true), WeaponArt.HighlightWidth), WeaponArt.MetalEdge);
        WeaponBuilder.Draw(go, art, "scythe");

        var scythe = WeaponBuilder.Controller<Faux>(go, side, SoundRecipes.Reap);
        scythe.maniment = BladesTuning.ScytheManiment;
        scythe.isBlue = side.IsBlue;
        scythe.PlayerParent = side.Own.Root;
        scythe.symboleUlt = WeaponBuilder.ReadyIndicator(go, side, new Vector2(-0.2f, 0), 0.1f);
        scythe.ObjectEnvoi = ReapingArea(side, go.name + " reap");
        WeaponBuilder.Hit(go, side, BladesTuning.ScytheHit);
        WeaponBuilder.Trail(go, side, Mirror(side, new Vector2(2.24f, -0.72f)));
        return WeaponParts.Of(go);
    }

    /// The reaping area: a circle that draws the other fighter's parts towards the scythe, shown as a ring in the
    /// side colour that follows its radius.
    static GameObject ReapingArea(WeaponSide side, string name)
    {
        var go = WeaponBuilder.Loose(side, name, Tags.Untagged);
        // Out of play, the wide circle touches no fighter or weapon: the pull measures its reach itself.
        go.layer = FightLayers.OutOfPlay;
        var area = go.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = Faux.AreaStartRadius;
        var pull = go.AddComponent<AreaForce>();
        pull.Target = side.Opponent.Root;
        pull.TargetLayer = side.OpponentBodyLayer;
        pull.Force = BladesTuning.ReapPull;

        var ring = WeaponBuilder.Child(go, name + " ring", Vector2.Zero);
        var r = ring.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("reaping area",
            new SpritePart(new CircleShape(1f), side.SideColour.WithAlpha(0.07f), Tinted: false),
            new SpritePart(new RingShape(1f, 0.025f), side.SideColour.WithAlpha(0.75f), Tinted: false));
        r.sortingLayer = SortingLayers.Effects;
        // Drawn over, not added: added to a pale sky the red side's yellow comes out white.
        r.additive = false;
        ring.AddComponent<RadiusRing>();
        return go;
    }

    // ---- spear ----

    public static WeaponParts Spear(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.IsRed ? "Spear22" : "Spear11");
        WeaponBuilder.Body(go, side, BladesTuning.SpearBody);
        var art = new WeaponArt();
        SpearShape(go, art, BladesTuning.SpearBack, collide: true);
        WeaponBuilder.Draw(go, art, "spear");

        var holder = WeaponBuilder.Loose(side, side.Name("Spear"));
        var thrown = ThrownSpear(side, holder);

        var spear = WeaponBuilder.Controller<Lancier>(go, side, SoundRecipes.Swing);
        spear.maniment = BladesTuning.SpearManiment;
        spear.isBlue = side.IsBlue;
        spear.Bras = side.Own.Forearm;
        spear.AutreBras = side.Own.OtherArm;
        spear.ReculLance = BladesTuning.SpearRecoil;
        spear.Montagne = thrown;
        spear.symboleUlt = WeaponBuilder.ReadyIndicator(go, side, new Vector2(-0.35f, 0), 0.09f);
        WeaponBuilder.Hit(go, side, BladesTuning.SpearHit);
        WeaponBuilder.Trail(go, side, new Vector2(BladesTuning.SpearShaftEnd + BladesTuning.SpearTipLength, 0));
        return WeaponParts.Of(go, holder);
    }

    /// The spear the power throws: a copy of the one in hand with its own body, on the side's power layer so it
    /// leaves through the spear in hand. It is taken back a while after the throw, wherever it lies.
    static GameObject ThrownSpear(WeaponSide side, GameObject holder)
    {
        var go = WeaponBuilder.Child(holder, holder.name + " thrown", Vector2.Zero);
        go.layer = side.PowerLayer;
        WeaponBuilder.Body(go, side, BladesTuning.ThrownSpearBody, grip: false);
        var art = new WeaponArt();
        SpearShape(go, art, BladesTuning.SpearBack, collide: true);
        WeaponBuilder.Draw(go, art, "thrown spear");
        go.AddComponent<DestroyInTime>().timeToDesactive = BladesTuning.ThrownSpearSteps;
        WeaponBuilder.Hit(go, side, BladesTuning.ThrownSpearHit);
        WeaponBuilder.Trail(go, side, new Vector2(BladesTuning.SpearShaftEnd + BladesTuning.SpearTipLength, 0));
        go.SetActive(false);
        return go;
    }

    static void SpearShape(GameObject go, WeaponArt art, float back, bool collide)
    {
        float end = BladesTuning.SpearShaftEnd, w = BladesTuning.SpearShaftWidth, tip = end + BladesTuning.SpearTipLength;
        var shaft = Box(back, end, w);
        var head = new[] { new Vector2(end - 0.05f, -0.13f), new Vector2(end + 0.12f, -0.1f), new Vector2(tip, 0), new Vector2(end + 0.12f, 0.1f), new Vector2(end - 0.05f, 0.13f) };
        if (collide)
        {
            WeaponBuilder.Solid(go, art, shaft, WeaponArt.Wood, WeaponArt.WoodEdge);
            WeaponBuilder.Solid(go, art, head, WeaponArt.Metal, WeaponArt.MetalEdge);
        }
        art.Detail(new BoxShape(new Vector2(0.1f, w + 0.05f), 0.02f, new Vector2(end - 0.1f, 0)), WeaponArt.DarkMetal);
    }

    // ---- circular saw ----

    public static WeaponParts Saw(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Scie"));
        WeaponBuilder.Body(go, side, BladesTuning.SawBody);
        var art = new WeaponArt();
        WeaponBuilder.Solid(go, art, Box(-0.25f, 0.62f, 0.14f), WeaponArt.Wood, WeaponArt.WoodEdge);
        // The motor housing carries a lamp in the side colour: the ready indicator.
        art.Detail(new BoxShape(new Vector2(0.5f, 0.36f), 0.08f, new Vector2(0.55f, 0)), WeaponArt.Outline);
        art.Detail(new BoxShape(new Vector2(0.44f, 0.3f), 0.06f, new Vector2(0.55f, 0)), WeaponArt.DarkMetal);
        art.Tinted(new CircleShape(0.07f, new Vector2(0.45f, 0)));
        var housing = WeaponBuilder.Draw(go, art, "saw", order: 2);

        var saw = WeaponBuilder.Controller<SCi>(go, side, SoundRecipes.SawWhine);
        var disc = Disc(go, saw, side);
        saw.maniment = BladesTuning.SawManiment;
        saw.isBlue = side.IsBlue;
        saw.Bras = side.Own.Forearm;
        saw.symboleUlt = housing;
        housing.color = side.SideColour;
        WeaponBuilder.Hit(go, side, BladesTuning.SawHit);
        WeaponBuilder.Trail(go, side, new Vector2(BladesTuning.SawDiscAt + BladesTuning.SawDiscRadius, 0));
        return WeaponParts.Of(go, disc);
    }

    /// The saw's disc, a child the arming switches on: an octagon that the power stretches along its y axis, drawn
    /// as a toothed steel disc whose teeth and face marks turn (`DiscSpin`) while the face and its highlight stay.
    static GameObject Disc(GameObject saw, SCi controller, WeaponSide side)
    {
        var go = WeaponBuilder.Child(saw, side.IsRed ? "Scie22" : "Scie11", new Vector2(BladesTuning.SawDiscAt, 0));
        float r = BladesTuning.SawDiscRadius;
        go.AddComponent<PolygonCollider2D>().points = Round(8, r, 0);
        var teeth = new WeaponArt();
        const int count = BladesTuning.SawTeeth;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side90 = new Vector2(-dir.Y, dir.X);
            teeth.Detail(new PolygonShape(new[] { dir * (r - 0.05f) - side90 * 0.12f, dir * (r + 0.1f) + side90 * 0.06f, dir * (r - 0.05f) + side90 * 0.12f }), WeaponArt.DarkMetal);
        }
        var face = new WeaponArt();
        face.Solid(Round(20, r, 0), WeaponArt.Metal, WeaponArt.MetalEdge);
        face.Detail(new PolygonShape(Round(16, r * 0.55f, 0)), new Color(0.7f, 0.72f, 0.76f));
        // Three slots and a bolt off the centre: the face's turn reads even where the teeth blur.
        var marks = new WeaponArt();
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            marks.Detail(new CapsuleShape(dir * (r * 0.22f), dir * (r * 0.45f), 0.035f), WeaponArt.DarkMetal);
        }
        marks.Detail(new CircleShape(0.05f, new Vector2(0, r * 0.7f)), WeaponArt.Outline);
        marks.Detail(new PolygonShape(Round(10, 0.12f, 0)), WeaponArt.Outline);
        var spin = go.AddComponent<DiscSpin>();
        spin.saw = controller;
        // Back to front: teeth, the still face, then its marks (same order, drawn after the face).
        var teethDrawn = WeaponBuilder.Draw(go, teeth, "saw teeth", order: 0);
        WeaponBuilder.Draw(go, face, "saw disc", order: 1);
        spin.turning = new[] { teethDrawn, WeaponBuilder.Draw(go, marks, "saw disc marks", order: 1) };
        // Forward at the top: clockwise for blue, whose weapon faces +x; red's is turned half round.
        float sense = side.IsRed ? 1 : -1;
        spin.degreesPerSecond = sense * BladesTuning.SawSpinDegreesPerSecond;
        spin.powerDegreesPerSecond = sense * BladesTuning.SawPowerSpinDegreesPerSecond;
        go.SetActive(false);
        return go;
    }

    // ---- dagger ----

    public static WeaponParts Dagger(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Knife"));
        WeaponBuilder.Body(go, side, BladesTuning.DaggerBody);
        var art = new WeaponArt();
        float start = BladesTuning.DaggerBladeStart, tip = BladesTuning.DaggerTip, half = BladesTuning.DaggerBladeWidth / 2;
        art.Detail(new BoxShape(new Vector2(0.42f, 0.15f), 0.06f, new Vector2(-0.04f, 0)), WeaponArt.Outline);
        art.Detail(new BoxShape(new Vector2(0.36f, 0.1f), 0.04f, new Vector2(-0.04f, 0)), WeaponArt.Wood);
        // The blade takes the sprite's colour: the side colour while a slash is ready, white while it cools.
        var blade = new[] { new Vector2(start, -half), new Vector2(tip - 0.3f, -half), new Vector2(tip, 0), new Vector2(tip - 0.3f, half), new Vector2(start, half) };
        go.AddComponent<PolygonCollider2D>().points = blade;
        art.Detail(new PolygonShape(Grow(blade, 0.04f)), WeaponArt.Outline);
        art.Tinted(new PolygonShape(blade));
        art.Detail(new StrokeShape(new[] { new Vector2(start + 0.05f, half * 0.4f), new Vector2(tip - 0.3f, half * 0.4f) }, 0.025f), Color.white);
        art.Detail(new BoxShape(new Vector2(0.07f, 0.34f), 0.03f, new Vector2(start, 0)), WeaponArt.DarkMetal);
        var sprite = WeaponBuilder.Draw(go, art, "dagger");
        sprite.color = side.SideColour;

        var knife = WeaponBuilder.Controller<Knife>(go, side, SoundRecipes.Slash);
        knife.IsBlue = side.IsBlue;
        knife.TraceKnife = Trace(go, side);
        knife.SliceKnife = Slice(side);
        SwordWeapons.Trail(go, side, BladesTuning.DaggerTip);
        // The knock-back around the tip measures its own reach: its circle holds the size and touches nothing.
        var knock = WeaponBuilder.Child(go, go.name + " knock", new Vector2(tip - 0.3f, 0));
        knife.KnockBackTaille = knock.AddComponent<CircleCollider2D>();
        knife.KnockBackTaille.radius = BladesTuning.DaggerKnockRadius;
        knife.KnockBackTaille.enabled = false;
        var push = knock.AddComponent<AreaForce>();
        push.Target = side.Opponent.Root;
        push.TargetLayer = side.OpponentBodyLayer;
        push.Force = BladesTuning.DaggerKnockForce;
        WeaponBuilder.Hit(go, side, BladesTuning.DaggerHit);
        return WeaponParts.Of(go);
    }

    /// The slash trace: a wide stroke in the side colour from where the slash began to the dagger, fading fast.
    static LineRenderer Trace(GameObject dagger, WeaponSide side)
    {
        var go = WeaponBuilder.Child(dagger, dagger.name + " trace", Vector2.Zero);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.positionCount = 2;
        line.startColor = side.SideColour.WithAlpha(BladesTuning.TraceEndAlpha);
        line.endColor = side.SideColour.WithAlpha(0.85f);
        line.startWidth = 0;
        line.endWidth = 0;
        line.additive = false;
        line.sortingLayer = SortingLayers.Effects;
        go.SetActive(false);
        return line;
    }

    /// The teleporting slice: a blade of energy thrown by a slash. Loose in the scene, it carries its fighter's
    /// parts past itself and hurts what it cuts on the way.
    static GameObject Slice(WeaponSide side)
    {
        var go = WeaponBuilder.Loose(side, teleportKnife.KeptName);
        WeaponBuilder.Body(go, side, BladesTuning.SliceBody, grip: false);
        var lens = new[] { new Vector2(-0.08f, -0.5f), new Vector2(0.2f, -0.3f), new Vector2(0.3f, 0), new Vector2(0.2f, 0.3f), new Vector2(-0.08f, 0.5f), new Vector2(0.04f, 0) };
        go.AddComponent<PolygonCollider2D>().points = new[] { lens[0], lens[1], lens[2], lens[3], lens[4] };
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("slice",
            new SpritePart(new PolygonShape(new[] { lens[2], lens[3], lens[4], lens[5], lens[0], lens[1] }), side.SideColour.WithAlpha(0.85f), Tinted: false),
            new SpritePart(new StrokeShape(new[] { lens[0], lens[1], lens[2], lens[3], lens[4] }, 0.05f), Color.white, Tinted: false));
        r.sortingLayer = SortingLayers.Effects;
        r.additive = false;
        var slice = go.AddComponent<teleportKnife>();
        slice.Corps = side.Own.Torso.gameObject;
        slice.PointToChange = side.Own.Root;
        slice.xVeloce = BladesTuning.SliceLandingX;
        slice.yVeloce = BladesTuning.SliceLandingY;
        WeaponBuilder.Hit(go, side, BladesTuning.SliceHit);
        return go;
    }

    // ---- lance ----

    public static WeaponParts Lance(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Lance"));
        // The lance lies along its own −y axis, so a grip sliding towards +y pushes it out towards its tip.
        go.transform.angleDegrees = side.Facing + 90;
        var hand = side.Own.Hand.transform.position;
        var restOffset = Transform.Rotate(new Vector2(0, BladesTuning.LanceRestAnchor), go.transform.angleDegrees);
        go.transform.position = new Vector3(hand.X - restOffset.X, hand.Y - restOffset.Y, 0);
        var rb = WeaponBuilder.Body(go, side, BladesTuning.LanceBody, grip: false);
        var joint = WeaponBuilder.Grip(go, side.Own.Hand, BladesTuning.LanceBody.GripLimit, new Vector2(0, BladesTuning.LanceRestAnchor));
        // The hand holds the lance at its own centre however far the grip slides along the shaft.
        joint.connectedAnchor = Vector2.Zero;

        var art = new WeaponArt();
        float w = BladesTuning.LanceBaseWidth / 2;
        art.Detail(new BoxShape(new Vector2(0.13f, BladesTuning.LanceButt + BladesTuning.LanceGuardAt + 0.05f), 0.05f, new Vector2(0, (BladesTuning.LanceButt - BladesTuning.LanceGuardAt) / 2)), WeaponArt.Outline);
        art.Detail(new BoxShape(new Vector2(0.08f, BladesTuning.LanceButt + BladesTuning.LanceGuardAt), 0.03f, new Vector2(0, (BladesTuning.LanceButt - BladesTuning.LanceGuardAt) / 2)), WeaponArt.Wood);
        WeaponBuilder.Solid(go, art, new[]
        {
            new Vector2(-w, -BladesTuning.LanceGuardAt), new Vector2(w, -BladesTuning.LanceGuardAt),
            new Vector2(0.035f, -BladesTuning.LanceTip + 0.12f), new Vector2(0, -BladesTuning.LanceTip), new Vector2(-0.035f, -BladesTuning.LanceTip + 0.12f),
        }, WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new PolygonShape(new[]
        {
            new Vector2(-0.3f, -BladesTuning.LanceGuardAt + 0.06f), new Vector2(-0.22f, -BladesTuning.LanceGuardAt - 0.1f),
            new Vector2(0.22f, -BladesTuning.LanceGuardAt - 0.1f), new Vector2(0.3f, -BladesTuning.LanceGuardAt + 0.06f),
        }), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(go, art, "lance");

        var lance = WeaponBuilder.Controller<Lance>(go, side, SoundRecipes.Thrust);
        lance.speed = BladesTuning.LanceSpeed;
        lance.rb = rb;
        lance.JointManche = joint;
        lance.IsBlue = side.IsBlue;
        lance.NewAnchorSpeed = BladesTuning.LanceAnchorSpeed;
        lance.ImageIsReady = WeaponBuilder.ReadyIndicator(go, side, new Vector2(0, BladesTuning.LanceButt - 0.12f), 0.09f);
        WeaponBuilder.Hit(go, side, BladesTuning.LanceHit);
        WeaponBuilder.Trail(go, side, new Vector2(0, -BladesTuning.LanceTip));
        return WeaponParts.Of(go);
    }

    // ---- shapes ----

    /// A bar along x from `from` to `to`, `width` wide.
    static Vector2[] Box(float from, float to, float width)
    {
        float h = width / 2;
        return new[] { new Vector2(from, -h), new Vector2(to, -h), new Vector2(to, h), new Vector2(from, h) };
    }

    /// A regular polygon of `n` points and radius `r` centred on (`cx`, 0), counter-clockwise.
    static Vector2[] Round(int n, float r, float cx)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++) p[i] = new Vector2(cx + r * MathF.Cos(i * MathF.Tau / n), r * MathF.Sin(i * MathF.Tau / n));
        return p;
    }

    /// `points` pushed out from their centre by `by`. Units: world units.
    static Vector2[] Grow(Vector2[] points, float by)
    {
        var c = Vector2.Zero;
        foreach (var p in points) c += p;
        c /= points.Length;
        return points.Select(p => p + Vector2.Normalize(p - c) * by).ToArray();
    }

    /// The red fighter holds its weapon turned half round: an outline that is not symmetric about its x axis is
    /// flipped in y so that the red weapon is the blue one's mirror image, not its rotation. The order of an
    /// outline is reversed with it so that it keeps its winding, unless it is a stroke.
    static Vector2[] Mirror(WeaponSide side, Vector2[] points, bool keepOrder = false)
    {
        if (side.IsBlue) return points;
        var p = points.Select(v => new Vector2(v.X, -v.Y)).ToArray();
        if (!keepOrder) Array.Reverse(p);
        return p;
    }

    static Vector2 Mirror(WeaponSide side, Vector2 point) => side.IsBlue ? point : new Vector2(point.X, -point.Y);
}
