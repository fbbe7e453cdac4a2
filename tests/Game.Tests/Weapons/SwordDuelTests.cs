/*
 * Checks sword fights at two levels: a whole seeded duel run by SwordScenarios, judged by its
 * result record, and the armed practice scene, loaded into a strict runtime and inspected after a
 * single step. The first covers the ending, colour and score; the second covers what the scene
 * must contain before a fight.
 */
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Sim;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

[Collection(GameStateCollection.Name)]
public class SwordDuelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Sword_ko_ends_in_blues_colour_scores_once_and_the_score_survives_the_reload(int seed)
    {
        var r = SwordScenarios.SwordKo(seed, strict: true);
        Assert.Equal(("blue", "ko"), (r.winner, r.cause));
        Assert.InRange(r.steps, 1, SwordScenarios.MaxFightSteps - 1);
        var blue = Palette.Colours[Palette.DefaultBlue];
        Assert.Equal(new[] { blue.r, blue.g, blue.b }, r.endMessageColour);
        Assert.Equal(new SwordScenarios.Score(1, 0), r.scoreAfterReload);
    }

    [Fact]
    public void The_armed_practice_ground_has_both_swords_on_and_the_layer_table_applied()
    {
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true, Scenes = new[] { SwordScenarios.SwordPractice } });
        rt.scenes.LoadNow("practice");
        rt.Step();
        Assert.Equal(new[] { "Sword1", "Sword2" }, rt.FindObjectsOfType<Sword>().Select(s => s.name).Order());
        // The engine stores the opposite of the rule: a pair that should collide must not be
        // ignored, so the two values have to differ.
        foreach (var rule in FightLayers.Rules)
            Assert.True(rule.Collide != rt.physics.GetIgnoreLayerCollision(rule.A, rule.B), rule.Why);
        Assert.NotNull(rt.Find("EndMessage"));
        Assert.Equal(2, rt.FindObjectsOfType<barre>().Length);
    }
}
