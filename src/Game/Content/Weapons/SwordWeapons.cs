// The sword family's objects: the sword ("Sword1" blue, "Sword2" red) with its blade, gauge line and jet. Its
// numbers come from WeaponsTuning.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class SwordWeapons
{
    static readonly Color Guard = WeaponArt.DarkMetal;

    public static readonly WeaponBody SwordBody = new(WeaponsTuning.SwordMass, WeaponsTuning.SwordGravityScale,
        WeaponsTuning.SwordAngularDrag, Bullet: true, GripLimit: WeaponsTuning.SwordWristLimit);

    /// The blade's outline in the sword's own axes: grip at the origin, tip along +x.
    public static Vector2[] BladeOutline()
    {
        float half = WeaponsTuning.SwordBladeWidth / 2, tip = WeaponsTuning.SwordTip, start = WeaponsTuning.SwordBladeStart;
        return new[] { new Vector2(start, -half), new Vector2(tip - 0.25f, -half), new Vector2(tip, 0), new Vector2(tip - 0.25f, half), new Vector2(start, half) };
    }

    public static WeaponParts Sword(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Sword"));
        var rb = WeaponBuilder.Body(go, side, SwordBody);
        var art = new WeaponArt();
        Hilt(art);
        WeaponBuilder.Solid(go, art, BladeOutline(), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new BoxShape(WeaponsTuning.SwordGuardSize, 0.04f, new Vector2(WeaponsTuning.SwordBladeStart, 0)), Guard);
        WeaponBuilder.Draw(go, art, "sword");

        var sword = WeaponBuilder.Controller<Sword>(go, side, SoundRecipes.Swing);
        Dash(sword, go, side, rb, WeaponsTuning.SwordDashSpeed);
        WeaponBuilder.Hit(go, side, HitTuning.Sword);
        Trail(go, side, WeaponsTuning.SwordTip);
        return WeaponParts.Of(go);
    }

    /// The trail behind a blade's tip, `tip` units along the weapon's +x.
    public static BladeTrail Trail(GameObject go, WeaponSide side, float tip) => WeaponBuilder.Trail(go, side, new Vector2(tip, 0));

    /// What every member of the family carries: the legs it pushes, the gauge line along the blade, the jet.
    public static void Dash(SwordFamily weapon, GameObject go, WeaponSide side, Rigidbody2D blade, float speed)
    {
        weapon.rbSword = blade;
        weapon.speed2 = speed;
        weapon.SwordCharge = Gauge(go, side);
        weapon.Gaz = Jet(go, side);
        weapon.Jambe1 = side.Own.Legs.ElementAtOrDefault(0);
        weapon.Jambe2 = side.Own.Legs.ElementAtOrDefault(1);
    }

    static void Hilt(WeaponArt art)
    {
        float back = WeaponsTuning.SwordGripBack, start = WeaponsTuning.SwordBladeStart;
        art.Detail(new BoxShape(new Vector2(start - back + 0.06f, 0.15f), 0.06f, new Vector2((start + back) / 2, 0)), WeaponArt.Outline);
        art.Detail(new BoxShape(new Vector2(start - back, 0.09f), 0.04f, new Vector2((start + back) / 2, 0)), WeaponArt.Wood);
    }

    /// The gauge line along the blade: its point 1 follows the charge in the line's own axes.
    static LineRenderer Gauge(GameObject go, WeaponSide side)
    {
        var gauge = WeaponBuilder.Child(go, go.name + " charge", new Vector2(WeaponsTuning.GaugeStart, 0), 90);
        gauge.transform.localScale = new Vector3(WeaponsTuning.GaugeScale, WeaponsTuning.GaugeScale, 1);
        var line = gauge.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.widthMultiplier = WeaponsTuning.GaugeWidth;
        line.startColor = side.SideColour;
        line.endColor = side.SideColour.WithAlpha(0.6f);
        line.sortingLayer = SortingLayers.Weapons;
        line.sortingOrder = 5;
        return line;
    }

    static GameObject Jet(GameObject go, WeaponSide side)
    {
        var jet = WeaponBuilder.Child(go, go.name + " jet", new Vector2(WeaponsTuning.SwordGripBack, 0), 180);
        var flame = jet.AddComponent<ParticleSystem>();
        flame.startColor = side.SideColour;
        flame.trailColor = new Color(1, 0.5f, 0.1f, 0);
        flame.trails = true;
        flame.startLifetime = WeaponsTuning.JetLifetime;
        flame.startSpeed = WeaponsTuning.JetSpeed;
        flame.startSize = WeaponsTuning.JetSize;
        flame.emissionRate = WeaponsTuning.JetRate;
        flame.spreadDegrees = 14;
        flame.playOnAwake = true;
        // Drawn over, not added: added to a pale sky the red side's yellow comes out white.
        flame.additive = false;
        jet.SetActive(false);
        return jet;
    }
}
