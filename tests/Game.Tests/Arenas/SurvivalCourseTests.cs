/*
 * Checks a survival course generator and the pads it places. Course() loads a scene with five
 * named, inactive templates and a seeded random; the generator has filled its Created list by the
 * time the helper returns, so those tests read positions and template names without stepping.
 * PadOver() instead builds one pad and one box, and its test steps the scene to see how far the
 * pad climbs. Many seeds are run because gaps and starts are random, so the rules must hold for
 * each roll.
 */
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Game.Tests.Weapons;

namespace Limbclash.Game.Tests.Arenas;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never run alongside others in
/// the same collection.
/// </summary>
[Collection(GameStateCollection.Name)]
public class SurvivalCourseTests
{
    const float W = SurvivorMapGeneration.PieceWidth;

    /// A generator over five empty piece templates, built when the scene loads with the seeded random.
    static (SurvivorMapGeneration course, WeaponScene game) Course(int seed)
    {
        var g = new WeaponScene(s =>
        {
            WeaponScene.AddState(s);
            var root = s.Create("terrain");
            GameObject Template(string name)
            {
                // The names are what the tests use to tell the created pieces apart, so a renamed
                // template must be renamed in the checks too.
                var t = new GameObject(name).Under(root);
                t.SetActive(false);
                return t;
            }
            var course = root.AddComponent<SurvivorMapGeneration>();
            course.EscalierMonte = Template("monte");
            course.EscalierStable = Template("stable");
            course.EscalierDescend = Template("descend");
            course.Propulseur = Template("pad");
            course.Plateform = Template("platform");
        }, seed);
        return (g.Runtime.FindObjectOfType<SurvivorMapGeneration>()!, g);
    }

    [Fact]
    public void The_ground_line_rises_at_17_66_repeats_rising_level_falling_and_ends_rising_for_every_seed()
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            var (course, _) = Course(seed);
            // Created mixes ground pieces, pads and upper platforms; the filter keeps the ground
            // pieces in the order they were made.
            var ground = course.Created.Where(p => p.template!.name is "monte" or "stable" or "descend").ToList();
            Assert.Equal(("monte", new Vector2(W, 1.5f)), (ground[0].template!.name, ground[0].at));
            Assert.Equal("monte", ground[^1].template!.name);
            Assert.True(ground[^1].at.X >= SurvivorMapGeneration.EndMark - W, $"seed {seed}: the line ends before the end mark");

            string[] cycle = { "monte", "stable", "descend" };
            for (int i = 0; i < ground.Count; i++)
            {
                Assert.Equal(cycle[i % 3], ground[i].template!.name);
                Assert.Equal(1.5f, ground[i].at.Y);
                if (i == 0) continue;
                // Distance between the positions of neighbouring pieces. Only the one after a
                // falling piece is random: a whole number from 30 to 59, checked with a small
                // tolerance because positions are summed floats. The others are exactly one piece
                // width.
                float step = ground[i].at.X - ground[i - 1].at.X;
                if (ground[i - 1].template!.name == "descend")
                    Assert.True(MathF.Round(step) is >= 30 and < 60 && MathF.Abs(step - MathF.Round(step)) < 1e-3f, $"seed {seed}: a gap of {step}");
                else Assert.Equal(W, step, 3);
            }

            // A pad follows its level piece or platform, within 10 units of it and at its height.
            var all = course.Created;
            for (int i = 0; i < all.Count; i++)
            {
                if (all[i].template!.name != "pad") continue;
                // Relies on creation order: a pad is recorded directly after the piece it belongs
                // to, so the entry before it must be a level piece or a platform.
                var under = all[i - 1];
                Assert.Contains(under.template!.name, new[] { "stable", "platform" });
                Assert.InRange(all[i].at.X - under.at.X, -10f, 10f);
                Assert.Equal(under.at.Y, all[i].at.Y);
            }
        }
    }

    [Fact]
    public void Upper_lines_start_in_their_ranges_negative_starts_included_and_run_to_240_at_their_heights()
    {
        var starts = new List<float>[] { new(), new(), new() };
        float[] heights = { 15, 30, 45 };
        (float lo, float hi)[] ranges = { (-10, 17.66f), (-15, 26.49f), (-17.5f, 30.905f) };
        for (int seed = 1; seed <= 60; seed++)
        {
            var (course, _) = Course(seed);
            for (int line = 0; line < 3; line++)
            {
                // The height alone tells which line a platform belongs to, as the three lines
                // share one template.
                var platforms = course.Created.Where(p => p.template!.name == "platform" && p.at.Y == heights[line]).Select(p => p.at.X).ToList();
                Assert.InRange(platforms[0], ranges[line].lo, ranges[line].hi);
                starts[line].Add(platforms[0]);
                Assert.All(platforms, x => Assert.True(x < SurvivorMapGeneration.EndMark));
                // Rounded to three decimals, so that a gap of 30 or 69 with float error still
                // falls inside the range.
                for (int i = 1; i < platforms.Count; i++) Assert.InRange(MathF.Round(platforms[i] - platforms[i - 1], 3), 30f, 69f);
            }
            Assert.True(course.separationEntreElement1 >= 240 && course.separationEntreElement2 >= 240 && course.separationEntreElement3 >= 240);
        }
        // Over the 60 seeds each line must start left of zero at least once; otherwise the range
        // check above would pass with the negative part never tried.
        Assert.All(starts, line => Assert.Contains(line, x => x < 0));
    }

    [Fact]
    public void An_upper_line_step_on_finished_lines_creates_nothing()
    {
        var (course, _) = Course(7);
        int made = course.Created.Count;
        // Loading has already taken all three lines to 240 or beyond, so further calls must leave
        // the count unchanged.
        for (int i = 0; i < 40; i++) course.CreationElementSup();
        Assert.Equal(made, course.Created.Count);
    }

    /// A pad in the air at the origin and a static box of `tag` that overlaps it from the start, or, with
    /// `lateSteps`, is put there only after that many steps.
    static (Transform pad, WeaponScene game) PadOver(string tag, int lateSteps = 0)
    {
        var g = new WeaponScene(s =>
        {
            var pad = s.Create("pad");
            var area = pad.AddComponent<BoxCollider2D>();
            area.size = new Vector2(3, 1.2f);
            area.isTrigger = true;
            pad.AddComponent<PropulseurPosition>();
            // The ground's top lies at −0.5 + 1 = 0.5 and the pad's bottom at −0.6, so they
            // overlap by 1.1. In the late case the ground waits at height 50, out of reach.
            var ground = s.Create("ground").At(0, lateSteps > 0 ? 50 : -0.5f);
            ground.tag = tag;
            ground.AddComponent<BoxCollider2D>().size = new Vector2(6, 2);
        });
        if (lateSteps > 0)
        {
            g.Step(lateSteps);
            g.Get("ground").transform.position = new Vector3(0, -0.5f, 0);
        }
        return (g.Get("pad").transform, g);
    }

    /// <summary>
    /// At a climb of 1.5 the pad's bottom is at 0.9, clear of the ground's top. The last row brings
    /// the ground in after 201 steps, when the pad no longer reacts.
    /// </summary>
    [Theory]
    [InlineData(Tags.Ground, 0, 1.5f)]        // the ground's top at 0.5, the pad's bottom climbs past it
    [InlineData(Tags.Bouncy, 0, 1.5f)]
    [InlineData(Tags.Untagged, 0, 0f)]
    [InlineData(Tags.Wall, 0, 0f)]
    [InlineData(Tags.Ground, 201, 0f)]        // settled for good after 200 steps
    public void A_pad_climbs_out_of_ground_it_overlaps_and_nothing_else(string tag, int lateSteps, float climbed)
    {
        var (pad, g) = PadOver(tag, lateSteps);
        // Longer than the 200 steps in which a pad can still move, so the height read is final and
        // the timer has reached its rest value in every row.
        g.Step(300);
        Assert.Equal(climbed, pad.position.Y, 3);
        Assert.Equal(PropulseurPosition.RestTime, pad.gameObject.GetComponent<PropulseurPosition>()!.time);
    }
}
