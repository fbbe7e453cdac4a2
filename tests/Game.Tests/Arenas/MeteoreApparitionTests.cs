/*
 * Tests a shower that drops pooled meteor copies, by stepping a small weapon scene and reading the
 * list of copies the shower holds. Shower() builds the template and the component and hands both
 * game and shower back; each test then turns the shower on and counts which copies are active
 * after a given number of steps.
 */
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Game.Tests.Weapons;

namespace Limbclash.Game.Tests.Arenas;

public class MeteoreApparitionTests
{
    static (WeaponScene game, MeteoreApparition shower) Shower(int pool = 2, float every = 0.1f)
    {
        var game = new WeaponScene(s =>
        {
            var holder = s.Create("shower").At(5, 0);
            // Kept off while its fields are filled in, so switching it on below is what starts it
            // with the pool size and range already set.
            holder.SetActive(false);
            var meteor = s.Create("meteor");
            meteor.AddComponent<meteore>();
            meteor.AddComponent<Rigidbody2D>().gravityScale = 0;
            meteor.AddComponent<CircleCollider2D>().radius = 0.3f;
            meteor.SetActive(false);
            var shower = holder.AddComponent<MeteoreApparition>();
            shower.bloc = meteor;
            shower.pooledAmount = pool;
            shower.fireTime = every;
            shower.MinPosition = -2;
            shower.MaxPosition = 2;
            holder.SetActive(true);
        });
        return (game, game.Get<MeteoreApparition>("shower"));
    }

    [Fact]
    public void Its_copies_are_made_once_and_drops_fall_from_height_40_within_the_range_only_while_on()
    {
        var (game, shower) = Shower();
        Assert.Equal(2, shower.blocs.Count);
        Assert.All(shower.blocs, m => Assert.False(m.activeSelf));
        game.Step(10);
        Assert.All(shower.blocs, m => Assert.False(m.activeSelf));

        shower.Enable = true;
        game.Step(5);
        var dropped = Assert.Single(shower.blocs, m => m.activeSelf);
        // The holder stands at x = 5 and the range is −2 to 2, which gives 3 to 7.
        Assert.InRange(dropped.transform.position.X, 3, 7);
        Assert.True(dropped.transform.position.Y > 39);
    }

    [Fact]
    public void A_drop_with_every_copy_falling_is_skipped_without_a_new_copy()
    {
        var (game, shower) = Shower();
        shower.Enable = true;
        // 30 steps are 0.6 s, time for several drops at 0.1 s each, while the pool has only two
        // copies.
        game.Step(30);
        Assert.All(shower.blocs, m => Assert.True(m.activeSelf));
        Assert.Equal(2, shower.blocs.Count);
        Assert.Equal(2, game.Runtime.FindObjectsOfType<meteore>().Length);
    }
}
