// The shield and the boots: the shield ("Bouclier1" blue, "Bouclier2" red) with its shockwave, and the boots
// ("Chaussure1"/"Chaussure11", "Chaussure2"/"Chaussure22"), one on each foot, with their trail and landing blast.
// Numbers come from PoweredTuning.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public static class ShieldWeapons
{
    public static WeaponParts Shield(WeaponSide side)
    {
        var go = WeaponBuilder.Object(side, side.Name("Bouclier"));
        var rb = WeaponBuilder.Body(go, side, PoweredTuning.ShieldBody);
        var art = new WeaponArt();
        // A short arm strap back to the hand, then the plate.
        art.Detail(new BoxShape(new Vector2(PoweredTuning.ShieldNear + 0.06f, 0.12f), 0.04f, new Vector2(PoweredTuning.ShieldNear / 2, 0)), WeaponArt.Wood);
        WeaponBuilder.Solid(go, art, PlateOutline(), WeaponArt.Metal, WeaponArt.MetalEdge);
        art.Detail(new CircleShape(0.13f, new Vector2((PoweredTuning.ShieldNear + PoweredTuning.ShieldFar) / 2, 0)), WeaponArt.DarkMetal);
        WeaponBuilder.Draw(go, art, "shield");

        var shield = WeaponBuilder.Controller<Bouclier>(go, side, SoundRecipes.Swing);
        shield.rb = rb;
        shield.IsBlue = side.IsBlue;
        shield.maniment = PoweredTuning.ShieldManiment;
        shield.Bras = side.Own.Arm.gameObject;
        shield.avantBras = side.Own.Forearm.gameObject;
        shield.Corps = side.Own.Torso.gameObject;
        shield.ImageIsReady = WeaponBuilder.ReadyIndicator(go, side, new Vector2((PoweredTuning.ShieldNear + PoweredTuning.ShieldFar) / 2, 0), 0.09f);
        shield.ShockWave = new AudioClip(SoundRecipes.Wave.Name, SoundRecipes.Wave);
        shield.Shockwave = Shockwave(side);
        WeaponBuilder.Hit(go, side, PoweredTuning.ShieldHit);
        WeaponBuilder.Trail(go, side, new Vector2(PoweredTuning.ShieldFar, 0));
        return WeaponParts.Of(go);
    }

    static Vector2[] PlateOutline()
    {
        float n = PoweredTuning.ShieldNear, f = PoweredTuning.ShieldFar, h = PoweredTuning.ShieldHalfHeight;
        return new[]
        {
            new Vector2(n, -h + 0.15f), new Vector2(n + 0.12f, -h), new Vector2(f, -h + 0.25f),
            new Vector2(f, h - 0.25f), new Vector2(n + 0.12f, h), new Vector2(n, h - 0.15f),
        };
    }

    /// The shockwave: an arc of energy in the side colour that flies along the shield's face direction. It is
    /// launched turned a quarter turn from the shield, so its own +y runs forward.
    static GameObject Shockwave(WeaponSide side)
    {
        var go = PowerPieces.Shot(side, side.Name("Shockwave"), PoweredTuning.WaveMass, PoweredTuning.WaveSteps, PoweredTuning.WaveHit);
        float d = PoweredTuning.WaveDepth, h = PoweredTuning.WaveHalfHeight;
        var arc = new[] { new Vector2(-h, 0), new Vector2(-h * 0.6f, d * 0.7f), new Vector2(0, d), new Vector2(h * 0.6f, d * 0.7f), new Vector2(h, 0), new Vector2(0, d * 0.45f) };
        go.AddComponent<PolygonCollider2D>().points = new[] { arc[0], arc[1], arc[2], arc[3], arc[4] };
        PowerPieces.Glow(go, new Sprite("shockwave",
            new SpritePart(new PolygonShape(new[] { arc[0], arc[5], arc[4], arc[3], arc[2], arc[1] }), Color.white),
            new SpritePart(new StrokeShape(new[] { arc[0], arc[1], arc[2], arc[3], arc[4] }, 0.08f), Color.white, Tinted: false)),
            side.SideColour.WithAlpha(0.85f));
        return go;
    }

    public static WeaponParts Boots(WeaponSide side)
    {
        var legs = side.Own.Legs.Select(l => l.GetComponent<Jambe>()!).ToArray();
        var first = BootOn(side, legs[0].pied!, side.Name("Chaussure"));
        var second = BootOn(side, legs[1].pied!, side.Name("Chaussure") + side.Suffix);

        var boots = WeaponBuilder.Controller<Limbclash.Weapons.Boot>(first, side, SoundRecipes.Jump);
        boots.rb = side.Own.Torso;
        boots.IsBlue = side.IsBlue;
        boots.JumpScale = PoweredTuning.BootJumpScale;
        boots.vite = legs[0];
        boots.vite2 = legs[1];
        boots.YOYO = Trail(first, side);
        boots.ExplosionYoyo = Blast(side, boots);
        boots.PowerAbilityExplosion = new AudioClip(SoundRecipes.Explosion.Name, SoundRecipes.Explosion);
        return WeaponParts.Of(first, second);
    }

    /// A boot on `foot`: its box reaches a little below the foot, so the boot meets the ground first. It lies on
    /// the side's power layer: it kicks the other fighter, and counts as its fighter's body for a ring-out.
    static GameObject BootOn(WeaponSide side, GameObject foot, string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Under(foot);
        go.transform.localPosition = new Vector3(PoweredTuning.BootOffset.X * side.Forward, PoweredTuning.BootOffset.Y, 0);
        go.transform.localAngleDegrees = 0;
        go.layer = side.PowerLayer;
        go.tag = Tags.Weapon;
        go.AddComponent<Effacable>();
        // A kick must not pass through a thin limb between two steps.
        if (foot.GetComponent<Rigidbody2D>() is { } body) body.isBullet = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = PoweredTuning.BootSize;
        box.friction = FighterTuning.Friction;
        var art = new WeaponArt();
        var s = PoweredTuning.BootSize / 2;
        // The toe points at the other fighter; mirroring for the red side reverses the outline's turn.
        var sole = new[]
        {
            new Vector2(-s.X, -s.Y), new Vector2(s.X, -s.Y), new Vector2(s.X, s.Y * 0.1f),
            new Vector2(s.X * 0.5f, s.Y), new Vector2(-s.X, s.Y),
        };
        var outline = sole.Select(p => new Vector2(p.X * side.Forward, p.Y)).ToArray();
        if (side.IsRed) Array.Reverse(outline);
        art.Solid(outline, PoweredTuning.Leather, PoweredTuning.LeatherEdge);
        art.Detail(new BoxShape(new Vector2(PoweredTuning.BootSize.X, 0.07f), 0.03f, new Vector2(0, -s.Y + 0.035f)), WeaponArt.Metal);
        WeaponBuilder.Draw(go, art, "boot", 2);
        WeaponBuilder.Hit(go, side, PoweredTuning.BootHit);
        WeaponBuilder.Trail(go, side, new Vector2(s.X * 0.8f * side.Forward, 0), minSpeed: Feel.FeelTuning.KickTrailSpeed);
        return go;
    }

    /// The boots' trail: sparks behind the heel whose fading colour shows readiness.
    static GameObject Trail(GameObject boot, WeaponSide side)
    {
        var go = WeaponBuilder.Child(boot, boot.name + " trail", new Vector2(-0.2f * side.Forward, 0), side.IsRed ? 0 : 180);
        var ps = PowerPieces.Stream(go, Color.white.WithAlpha(0.8f), side.SideColour, lifetime: 0.3f, speed: 1.5f, size: 0.07f, rate: 25, spread: 30);
        ps.trailColor = side.SideColour;
        // Drawn over, not added: added to a pale sky the red side's yellow comes out white.
        ps.additive = false;
        return go;
    }

    /// The landing blast: a burst and, for a few steps, a push on every part of the other fighter within reach.
    static GameObject Blast(WeaponSide side, Limbclash.Weapons.Boot boots)
    {
        var go = PowerPieces.Area(side, side.Name("Explosion boots"), PoweredTuning.BlastSteps + 10);
        var push = PowerPieces.Push(go, side, Limbclash.Weapons.Boot.BlastRadius, Limbclash.Weapons.Boot.BlastForce);
        boots.KnockBack = push;
        boots.KnockBackTaille = go.GetComponent<CircleCollider2D>();
        go.AddComponent<PushWindow>().pushSteps = PoweredTuning.BlastSteps;
        PowerPieces.Burst(go, new Color(1, 0.9f, 0.5f), PoweredTuning.FlameFade, 0.35f, 9, 0.16f, 30);
        PowerPieces.Glow(go, new Sprite("blast ring", new SpritePart(new RingShape(Limbclash.Weapons.Boot.BlastRadius * 0.8f, 0.12f), Color.white)), side.SideColour.WithAlpha(0.7f));
        return go;
    }
}
