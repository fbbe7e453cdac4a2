// What a fight shows and a player feels: hit-stop and shake scale with the impact and never stack, slow motion
// and the held picture stretch the wall time but not the steps, and none of it runs headless.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Feel;

[Collection(GameStateCollection.Name)]
public class FightFeelTests
{
    const float Frame = 1f / 60;

    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(3.9f, false, 0)]     // a graze
    [InlineData(6f, false, 0)]       // felt, not strong
    [InlineData(8f, false, 3)]       // strong: three frames at the least
    [InlineData(14f, false, 4)]
    [InlineData(20f, false, 5)]
    [InlineData(90f, false, 5)]      // five at the most
    [InlineData(3f, true, 0)]        // a clash that grazes
    [InlineData(5f, true, 2)]
    [InlineData(40f, true, 2)]
    [InlineData(float.NaN, false, 0)]
    public void The_picture_is_held_by_impact_speed(float speed, bool clash, int frames)
        => Assert.Equal(frames, FightFeel.HoldFrames(speed, clash));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 12f)]
    [InlineData(0.1f, 18f)]
    [InlineData(0.8f, 18f)]
    public void The_shake_grows_with_the_damage_from_6_to_18_pixels(float damage, float pixels)
    {
        Assert.Equal(pixels, FightFeel.ShakePixels(damage), 3);
        Assert.InRange(FightFeel.ShakeDuration(damage), 0.15f, 0.25f);
        Assert.True(FightFeel.ShakePixels(0.001f) >= 6);
    }

    [Fact]
    public void Sparks_grow_from_20_to_40_with_the_impact_speed()
    {
        Assert.Equal(20, FightFeel.Sparks(0));
        Assert.Equal(20, FightFeel.Sparks(float.NaN));
        Assert.InRange(FightFeel.Sparks(12), 21, 39);
        Assert.Equal(40, FightFeel.Sparks(20));
        Assert.Equal(40, FightFeel.Sparks(500));
    }

    static (GameRuntime rt, FightFeel feel, Camera cam) Stage(bool drawn, ISettingsStore? store = null)
    {
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true, Settings = store }) { drawn = drawn };
        FightFeel? feel = null;
        Camera? cam = null;
        rt.scenes.LoadNow(new SceneDefinition("feel", s =>
        {
            var go = s.Create(ObjectNames.MainCamera);
            go.tag = Tags.MainCamera;
            cam = go.AddComponent<Camera>();
            feel = s.Create(ObjectNames.FightFeel).AddComponent<FightFeel>();
        }));
        rt.Step();
        return (rt, feel!, cam!);
    }

    [Fact]
    public void Hits_never_stack_the_stronger_one_wins()
    {
        var (rt, feel, cam) = Stage(drawn: true);
        feel.Hit(20, 0.1f, clash: false, struck: null);
        feel.Hit(8, 0.01f, clash: false, struck: null);
        Assert.Equal(5, feel.HoldFramesLeft);
        Assert.Equal(18f, feel.ShakeNow, 3);

        // A weak hit after a strong one does not restart the shake; a stronger one does.
        rt.Frame(Frame);
        rt.Frame(Frame);
        float dying = feel.ShakeNow;
        feel.Hit(8, 0.01f, clash: false, struck: null);
        Assert.Equal(dying, feel.ShakeNow, 3);
        Assert.True(cam.shake != System.Numerics.Vector2.Zero);

        // The shake has died within 250 ms, and with it the view's offset.
        for (int i = 0; i < 20; i++) rt.Frame(Frame);
        Assert.Equal(0f, feel.ShakeNow);
        Assert.Equal(System.Numerics.Vector2.Zero, cam.shake);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_view_shakes_only_while_the_stored_shake_is_on(int stored, bool shakes)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Shake, stored);
        var (rt, feel, cam) = Stage(drawn: true, store);
        feel.Hit(20, 0.1f, clash: false, struck: null);
        rt.Frame(Frame);
        Assert.Equal(shakes, feel.ShakeNow > 0);
        Assert.Equal(shakes, cam.shake != System.Numerics.Vector2.Zero);
        // The picture is held whatever the setting: only the shake is switched off.
        Assert.True(feel.HoldFramesLeft > 0);
    }

    [Fact]
    public void A_strong_hit_holds_the_steps_for_its_frames_then_they_run_on()
    {
        var (rt, feel, _) = Stage(drawn: true);
        long before = rt.time.fixedStepCount;
        feel.Hit(20, 0.1f, clash: false, struck: null);
        rt.Frame(Frame);    // this frame's update starts the hold
        long held = rt.time.fixedStepCount;
        for (int i = 0; i < 4; i++) rt.Frame(Frame);
        Assert.Equal(held, rt.time.fixedStepCount);
        for (int i = 0; i < 12; i++) rt.Frame(Frame);
        Assert.True(rt.time.fixedStepCount - held >= 8, $"steps ran {rt.time.fixedStepCount - held} in 12 frames after the hold");
        Assert.Equal((1f, 1f), (rt.time.timeScale, rt.time.effectTimeScale));
        Assert.True(held - before <= 1);
    }

    [Fact]
    public void A_struck_part_flashes_white_for_40_ms_without_its_colour_changing()
    {
        var (rt, feel, _) = Stage(drawn: true);
        var part = new GameObject("limb").AddComponent<SpriteRenderer>();
        part.color = new Color(0, 0, 1);
        feel.Hit(10, 0.05f, clash: false, struck: part);
        Assert.Equal(1f, part.flash);
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.Equal(1f, part.flash);
        rt.Frame(Frame);
        Assert.Equal(0f, part.flash);
        Assert.Equal(new Color(0, 0, 1), part.color);
    }

    [Fact]
    public void Headless_nothing_is_held_shaken_or_slowed()
    {
        var (rt, feel, cam) = Stage(drawn: false);
        feel.Hit(30, 0.2f, clash: false, struck: null);
        feel.KnockOut();
        rt.Frame(Frame);
        Assert.Equal((0, 0f, 0f, 1f, 1f), (feel.HoldFramesLeft, feel.ShakeNow, feel.SlowMotionLeft, rt.time.timeScale, rt.time.effectTimeScale));
        Assert.Equal(System.Numerics.Vector2.Zero, cam.shake);
    }

    [Fact]
    public void Slow_motion_runs_a_quarter_of_the_steps_for_three_quarters_of_a_second_then_full_speed()
    {
        var (rt, feel, _) = Stage(drawn: true);
        feel.KnockOut();
        rt.Frame(Frame);
        long start = rt.time.fixedStepCount;
        for (int i = 0; i < 44; i++) rt.Frame(Frame);   // the rest of 0.75 s
        long slow = rt.time.fixedStepCount - start;
        Assert.InRange(slow, 8, 11);                    // 0.75 s × 50 steps/s × 0.25
        for (int i = 0; i < 60; i++) rt.Frame(Frame);
        Assert.InRange(rt.time.fixedStepCount - start - slow, 48, 52);
    }

    static HeadlessHost Fight(int seed, bool drawn)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true, Scenes = GameScenes.All });
        host.Runtime.drawn = drawn;
        new MatchChoices { Mode = MatchMode.AiVsAi, WeaponB = 1, WeaponR = 1, Map = 0 }.Open(host.Runtime);
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_that_opens_under_a_hit_stop_or_slow_motion_runs_no_step_until_it_closes(bool slowMotion)
    {
        var shown = Fight(seed: 3, drawn: true);
        shown.FrameSeconds = Frame;
        shown.Run(120);
        var feel = FightFeel.In(shown.Runtime)!;
        var state = GameManager.For(shown.Runtime)!;
        if (slowMotion) feel.KnockOut();
        else feel.Hit(20, 0.1f, clash: false, struck: null);
        shown.Run(1);
        state.TogglePause();
        long paused = shown.Runtime.time.fixedStepCount;
        // Frames go on under the pause, past the end of the hold and of the slow motion.
        for (int i = 0; i < 60; i++)
        {
            shown.Run(1);
            Assert.Equal(paused, shown.Runtime.time.fixedStepCount);
        }
        state.TogglePause();
        shown.Run(60);
        Assert.True(shown.Runtime.time.fixedStepCount > paused, "the fight runs on once the pause closes");
    }

    [Fact]
    public void A_drawn_fight_in_real_time_with_its_effects_steps_exactly_as_the_headless_one()
    {
        // The same fight twice: headless one step at a time, and drawn through the window's frames with every
        // effect on (hit-stops, shakes, flashes, sparks by speed, slow motion forced at step 150).
        const int Steps = 600;
        var plain = Fight(seed: 3, drawn: false);
        plain.Run(Steps);

        var shown = Fight(seed: 3, drawn: true);
        shown.FrameSeconds = Frame;
        var feel = FightFeel.In(shown.Runtime)!;
        int frames = 0;
        while (shown.Runtime.time.fixedStepCount < Steps)
        {
            shown.Run(1);
            frames++;
            if (shown.Runtime.time.fixedStepCount == 150 && feel.SlowMotionLeft <= 0) feel.KnockOut();
        }
        Assert.Equal(plain.Runtime.physics.StateHash(), shown.Runtime.physics.StateHash());
        // The slow motion alone adds about 34 frames of 60 to the 720 of 600 steps.
        Assert.True(frames > Steps * 60 / 50 + 30, $"{frames} frames for {Steps} steps");
    }
}
