// The menu's weapon pictures taken from the fight's own drawings: in the hand, raised or aimed, at the menu's
// size, red's the mirror of blue's, and worn weapons left to their icons.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

[Collection(GameStateCollection.Name)]
public class WeaponPictureTests
{
    static IEnumerable<Vector2> Points(Sprite sprite)
    {
        foreach (var part in sprite.Parts)
            switch (part.Shape)
            {
                case PolygonShape p: foreach (var v in p.Points) yield return v; break;
                case StrokeShape s: foreach (var v in s.Points) yield return v; break;
                case CircleShape c: yield return c.Center; break;
                case BoxShape b: yield return b.Center; break;
                case CapsuleShape c: yield return c.A; yield return c.B; break;
                case RingShape r: yield return r.Center; break;
            }
    }

    /// The sword is raised: its tip straight above the hand at the menu's scale. The gun is aimed: its muzzle
    /// ahead of the hand. Red's pictures are blue's, mirrored back, so the menu's own mirror shows red's hold.
    [Theory]
    [InlineData(1, 0f, 1f, WeaponsTuning.SwordTip)]
    [InlineData(4, 1f, 0f, 0.78f)]
    public void A_picture_is_the_fight_drawing_in_the_hand_raised_or_aimed_and_red_mirrors_back(int index, float x, float y, float reach)
    {
        var blue = WeaponPictures.Of(index, red: false)!;
        var red = WeaponPictures.Of(index, red: true)!;
        var along = new Vector2(x, y);
        float farthest = Points(blue).Max(p => Vector2.Dot(p, along));
        Assert.Equal(reach * WeaponPictures.Scale, farthest, 2);
        var bluePoints = Points(blue).ToArray();
        foreach (var p in Points(red).Where(p => Vector2.Dot(p, along) > farthest * 0.9f))
            Assert.Contains(bluePoints, q => Vector2.Distance(p, q) < 1e-3f);
    }

    /// Every weapon held in the hand has a picture from its fight drawing that fits the menu's panel; boots,
    /// worn on the feet, keep their icon; nothing drawn is NaN.
    [Fact]
    public void Every_held_weapon_has_a_fight_picture_that_fits_the_panel_and_worn_boots_keep_their_icon()
    {
        foreach (int index in WeaponKits.BuiltIndices)
            foreach (bool red in new[] { false, true })
            {
                var picture = WeaponPictures.Of(index, red);
                if (index == 11)
                {
                    Assert.Null(picture);
                    Assert.NotEmpty(MenuWeaponArt.Picture(index, red).Parts);
                    continue;
                }
                Assert.True(picture != null, $"weapon {index} {(red ? "red" : "blue")} has no picture");
                var points = Points(picture!).ToArray();
                Assert.NotEmpty(points);
                Assert.All(points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && p.Length() < 2f, $"weapon {index}: {p}"));
            }
    }
}
