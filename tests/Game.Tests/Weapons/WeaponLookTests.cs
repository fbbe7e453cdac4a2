// How the weapons' effects are blended: an effect in the red side's yellow that is added to a pale sky comes out
// white, and the player loses whose effect it is.
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class WeaponLookTests
{
    public static TheoryData<string> Weapons()
    {
        var data = new TheoryData<string>();
        foreach (var i in WeaponKits.BuiltIndices.Order()) data.Add(i.ToString());
        foreach (var name in WeaponKits.UnlistedNames) data.Add(name);
        return data;
    }

    static bool Yellowish(Color c) => c.a > 0.05f && c.r > 0.85f && c.g > 0.85f && c.b < 0.3f;

    /// Every renderer, line and particle stream of both sides drawn in the red side's colour is drawn over what
    /// lies behind it, not added to it.
    [Theory]
    [MemberData(nameof(Weapons))]
    public void No_effect_in_the_red_side_colour_is_added_to_the_backdrop(string weapon)
    {
        var arms = int.TryParse(weapon, out int index) ? new PracticeArms(index) : new PracticeArms(0, weapon);
        Assert.True(Yellowish(WeaponController.SideColour(isBlue: false)), "the red side colour is yellow");
        var washed = new List<string>();
        foreach (var r in arms.Runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (r.additive && r.sprite is { } s && s.Parts.Any(p => Yellowish(p.Tinted ? Tint(p.Color, r.color) : p.Color)))
                washed.Add("sprite " + r.gameObject.name);
        foreach (var l in arms.Runtime.FindObjectsOfType<LineRenderer>(includeInactive: true))
            if (l.additive && (Yellowish(l.startColor) || Yellowish(l.endColor)))
                washed.Add("line " + l.gameObject.name);
        foreach (var ps in arms.Runtime.FindObjectsOfType<ParticleSystem>(includeInactive: true))
            if (ps.additive && (Yellowish(ps.startColor) || Yellowish(ps.trailColor)))
                washed.Add("particles " + ps.gameObject.name);
        Assert.True(washed.Count == 0, string.Join(", ", washed));
    }

    static Color Tint(Color part, Color renderer) => new(part.r * renderer.r, part.g * renderer.g, part.b * renderer.b, part.a * renderer.a);
}
