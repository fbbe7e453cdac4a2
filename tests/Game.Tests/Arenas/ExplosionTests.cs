// The blast circle: grows one unit of scale per step, stops on the first fighter it touches, then grows on
// with its collider off after a pause.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Game.Tests.ArenaTemplates;

public class ExplosionTests
{
    /// <summary>
    /// LoadNow runs the build callback before it returns, which is why blast can be handed back as
    /// non-null. The trigger flag picks which kind of contact the blast reports, overlap or solid.
    /// </summary>
    static (GameRuntime rt, explosion blast) Start(bool trigger)
    {
        explosion? blast = null;
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true });
        rt.scenes.LoadNow(new SceneDefinition("t", s =>
        {
            var go = s.Create("Explosion").At(0, 0);
            go.AddComponent<CircleCollider2D>().isTrigger = trigger;
            blast = go.AddComponent<explosion>();
            blast.taille = 0.2f;
        }));
        return (rt, blast!);
    }

    static void Drop(GameRuntime rt, int layer, Vector2 at)
    {
        var go = rt.scenes.GetActiveScene().Create("part").At(at.X, at.Y);
        go.layer = layer;
        go.AddComponent<Rigidbody2D>().gravityScale = 0;
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
    }

    [Fact]
    public void The_circle_grows_one_unit_of_scale_per_step_from_its_start_value()
    {
        var (rt, blast) = Start(trigger: true);
        // Scale is written before taille grows, so the two stay one unit apart: three steps set
        // scales 0.2, 1.2 and 2.2 and leave taille at 3.2.
        rt.Step(3);
        Assert.Equal(new Vector3(2.2f), blast.transform.localScale);
        Assert.Equal(3.2f, blast.taille, 4);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(true, 11)]
    [InlineData(true, 20)]
    [InlineData(false, 8)]
    [InlineData(false, 11)]
    public void A_fighter_part_stops_it_and_growth_resumes_199_steps_later(bool trigger, int layer)
    {
        var (rt, blast) = Start(trigger);
        // With its 0.3 radius the part's near edge is at 2.2. On step 5 the scale is 4.2 and the
        // blast reaches only 2.1; on step 6 it is 5.2 and reaches 2.6, so six steps are the fewest
        // that stop it.
        Drop(rt, layer, new Vector2(2.5f, 0));
        rt.Step(6);                                       // radius 0.5 × scale reaches the part
        Assert.True(blast.STOP);
        Assert.False(blast.collision!.enabled);
        var held = blast.transform.localScale;
        rt.Step(199);
        Assert.Equal(held, blast.transform.localScale);
        rt.Step(1);
        Assert.NotEqual(held, blast.transform.localScale);
    }

    /// <summary>
    /// Twelve steps bring the scale to 11.2, a radius of 5.6, far past the part at 2.5. The circles
    /// have surely met by then, so continued growth means the layer was ignored and not that
    /// contact was missed.
    /// </summary>
    [Theory]
    [InlineData(true, 10)]    // the ground
    [InlineData(false, 20)]   // out of play counts only through the trigger
    [InlineData(true, 9)]
    public void Other_layers_leave_it_growing(bool trigger, int layer)
    {
        var (rt, blast) = Start(trigger);
        Drop(rt, layer, new Vector2(2.5f, 0));
        rt.Step(12);
        Assert.False(blast.STOP);
        Assert.True(blast.collision!.enabled);
    }
}
