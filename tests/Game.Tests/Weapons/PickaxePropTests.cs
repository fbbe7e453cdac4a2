/*
 * Follows one rock from its rise to its end in a bare scene with gravity, once over a floor and
 * once over nothing. The scene callback builds the rock, then the test steps past the rise to see
 * whether it was raised or fell, and steps on until it must be switched off.
 */
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class PickaxePropTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rock_rises_out_of_the_ground_below_it_and_sinks_back_or_falls_as_a_boulder_and_goes(bool ground)
    {
        RockRise? rock = null;
        var game = new WeaponScene(s =>
        {
            if (ground)
            {
                // The box is 4 high about y = -2, so its top lies at y = 0 and a rock 3 high
                // standing on it has its centre at 1.5.
                var floor = s.Create("floor").At(0, -2);
                floor.layer = FightLayers.Ground;
                floor.AddComponent<BoxCollider2D>().size = new Vector2(20, 4);
            }
            var go = s.Create("rock").At(1, 2);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>().size = new Vector2(1, 3);
            rock = go.AddComponent<RockRise>();
            (rock.searchDepth, rock.height, rock.riseSteps, rock.holdSteps, rock.sinkSteps) = (10, 3, 8, 5, 6);
        }, gravity: true);
        var body = rock!.GetComponent<Rigidbody2D>()!;
        game.Step(9);
        Assert.Equal(ground ? 1 : 0, rock.Raised);
        if (ground)
        {
            // Standing on the ground, straight up under where it was set down.
            Assert.Equal(1.5f, body.position.Y, 1);
            Assert.Equal(1f, body.position.X, 3);
        }
        else Assert.True(body.position.Y < 2, "the boulder did not fall");
        // With the 9 steps above this makes 20, one more than the rise, hold and sink together (8
        // + 5 + 6 = 19).
        game.Step(5 + 6);
        Assert.False(rock.gameObject.activeSelf);
    }
}
