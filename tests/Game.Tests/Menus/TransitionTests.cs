// Scene changes and the small screen pieces around them: the fade overlays step by step, the pulsing button, the
// loading screen's bar and its press, the start-up rule, and the layout components that follow another object.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Menus;

namespace Limbclash.Game.Tests;

/// <summary>
/// Steps scenes on a headless host and checks the pieces shown between them: fades, the pulse, the
/// loading bar, the start-up notice and layout followers. Host builds a new runtime for each call,
/// One loads a scene around a single component, and Opacities moves that host on one step at a
/// time, reading a value after each. The loading tests open the real prepare scene instead and
/// script taps into it. The class has no fields, so a test's state lives in its own host, and the
/// shared collection keeps these tests from running in parallel with others in it.
/// </summary>
[Collection(GameStateCollection.Name)]
public class TransitionTests
{
    static HeadlessHost Host() => new(new RuntimeOptions
    {
        Seed = 2, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All, ThrowOnCallbackError = true,
    });

    /// A scene with one object carrying `T` and a sprite, built by `setup`, inactive when asked.
    static (HeadlessHost host, GameObject go, T part) One<T>(Action<T> setup, bool startActive = true) where T : Component, new()
    {
        var host = Host();
        GameObject go = null!;
        T part = null!;
        // The builder has run by the time LoadNow returns, which is what fills the captured go and
        // part. Inside it setup comes before SetActive, so the part has its values before the
        // object may be switched off.
        host.Runtime.scenes.LoadNow(new SceneDefinition("fades", s =>
        {
            go = s.Create("Overlay");
            go.AddComponent<SpriteRenderer>();
            part = go.AddComponent<T>();
            setup(part);
            go.SetActive(startActive);
        }));
        return (host, go, part);
    }

    /// <summary>
    /// Each reading follows a step, so the first entry is the value after one step and not the
    /// starting value. The read delegate is called afresh every time and sees the live component.
    /// </summary>
    static float[] Opacities(HeadlessHost host, Func<float> read, int steps)
    {
        var seen = new float[steps];
        for (int i = 0; i < steps; i++)
        {
            host.Run(1);
            seen[i] = read();
        }
        return seen;
    }

    [Fact]
    public void An_overlay_shown_again_climbs_by_its_speed_turns_below_opaque_and_fades_out_unless_once_only()
    {
        // Created at the scene's start it holds still: a fresh overlay fades in only when once-only.
        var (host, go, fade) = One<transitionInScene>(f => f.SpeedTrans = 0.25f);
        host.Run(2);
        Assert.Equal((0f, false), (fade.Transparent, fade.Transition));
        // Switching the object off and on again begins the fade, since being created with the
        // scene did not.
        go.SetActive(false);
        host.Run(1);
        go.SetActive(true);
        var seen = Opacities(host, () => fade.Transparent, 7);
        // Quarters are exact in binary, so no rounding is needed. After 0.75 the next climb would
        // reach 1, but the overlay turns there and goes down to 0.5; the second 0 shows that it
        // then rests.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 0.5f, 0.25f, 0f, 0f }, seen);
        Assert.Equal(0f, go.GetComponent<SpriteRenderer>()!.color.a);

        // With OneTime set the fade runs from the scene's start, with no switching off and on, and
        // the repeated 1 shows it stays opaque.
        var (once, _, stays) = One<transitionInScene>(f => { f.SpeedTrans = 0.25f; f.OneTime = true; });
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 1f }, Opacities(once, () => stays.Transparent, 5));
    }

    [Fact]
    public void A_scene_fade_present_at_the_start_fades_out_and_enabled_later_fades_in_to_black()
    {
        var (host, go, fade) = One<TransisionScene>(f => { f.Transparent = 1; f.SpeedTrans = 0.4f; });
        // From 1 the steps give 0.6 and 0.2, and the third, which would be -0.2, is held at 0.
        // Rounding is needed because 0.4 is not exact in binary.
        Assert.Equal(new[] { 0.6f, 0.2f, 0f }, Opacities(host, () => fade.Transparent, 3).Select(v => MathF.Round(v, 3)));
        go.SetActive(false);
        host.Run(1);
        go.SetActive(true);
        // On the way up Transparent passes 1 and reads 1.2 and 1.6 before it settles at 1, so a
        // reader of it cannot count on a range of 0 to 1.
        Assert.Equal(new[] { 0.4f, 0.8f, 1.2f, 1.6f, 1f }, Opacities(host, () => fade.Transparent, 5).Select(v => MathF.Round(v, 3)));
        Assert.Equal(new Color(0, 0, 0, 1), go.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void A_pulsing_button_swings_between_its_scale_over_and_under_1_1_by_steps_of_a_150th()
    {
        var (host, go, pulse) = One<makeview>(_ => { });
        // One swing from 1/1.1 to 1.1 is about 0.19, or some 29 steps of a 150th, so 200 steps
        // cover several turns at both ends.
        var scales = Opacities(host, () => go.transform.localScale.X, 200);
        float step = 1f / makeview.StepsPerUnit;
        // The scale turns only after reaching or passing a bound, so it may overshoot by up to one
        // step; the 1e-4 allows for float error.
        Assert.InRange(scales.Max(), 1.1f, 1.1f + step + 1e-4f);
        Assert.InRange(scales.Min(), 1 / 1.1f - step - 1e-4f, 1 / 1.1f);
        // Neighbouring readings differ by a full step even at the turns, so the scale is not
        // clamped to its bounds.
        Assert.All(scales.Zip(scales.Skip(1)), p => Assert.Equal(step, MathF.Abs(p.Second - p.First), 4));
        Assert.Equal(1f, pulse.normaltaille);
    }

    /// <summary>
    /// A progress of 0.9 counts as a full load: 0.45 / 0.9 gives 0.5, and 0.9 / 0.9 gives 1, which
    /// is less than 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, 0.2f)]   // an instant load still waits for the second
    [InlineData(0.9f, 1.5f, 1f)]
    [InlineData(0.45f, 3f, 0.5f)]    // a slow load: the bar follows its progress
    [InlineData(0f, 0f, 0f)]
    public void The_loading_bar_shows_the_smaller_of_the_progress_and_the_seconds(float progress, float seconds, float shown)
    {
        Assert.Equal(shown, ClickToLoad.Shown(progress, seconds), 4);
    }

    [Fact]
    public void The_loading_screen_starts_on_a_press_of_its_start_panel_and_loads_the_menu_after_its_bar_fills()
    {
        var host = Host();
        host.Runtime.scenes.LoadNow(PrepareScene.Name);
        host.Run(2);
        var load = host.Runtime.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.name == PrepareScene.LoadViewName).gameObject;
        var bar = host.Runtime.FindObjectOfType<LoadingBar>(includeInactive: true)!;
        // Nothing is pressed on a frame without a press; a press anywhere on the start panel starts it.
        host.Run(5);
        Assert.False(load.activeSelf);
        host.Script = (input, _) => input.AddPointerTap(new Vector2(200, 100));
        host.Run(1);
        // The script would tap again on each later step, so it is removed after one.
        host.Script = null;
        Assert.True(load.activeSelf);

        int steps = 0;
        var values = new List<float>();
        // The limit of 200 steps ends the loop if the menu never comes, and the scene check after
        // it then fails instead of the test hanging.
        while (host.Runtime.scenes.activeScene!.name == PrepareScene.Name && steps < 200)
        {
            host.Run(1);
            values.Add(bar.value);
            steps++;
        }
        Assert.Equal(MenuScene.Name, host.Runtime.scenes.activeScene!.name);
        // The bar climbs with the seconds, 0.02 a step, and the menu comes a second after the press.
        Assert.InRange(steps * host.Runtime.time.fixedDeltaTime, 1f, 1.1f);
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void A_press_on_the_loading_screen_outside_its_start_panel_starts_nothing()
    {
        var host = Host();
        host.Runtime.scenes.LoadNow(PrepareScene.Name);
        host.Run(1);
        var start = host.Runtime.Find(ObjectNames.StartView)!;
        // The tap stays where it was and the panel stops taking pointers, so the same point now
        // counts as outside it.
        start.GetComponent<UIImage>()!.raycastTarget = false;
        host.Script = (input, _) => input.AddPointerTap(new Vector2(200, 100));
        // The script taps on all 60 steps, and at 0.02 a step they last 1.2 seconds, longer than
        // the one-second load a counted press would start.
        host.Run(60);
        Assert.Equal((PrepareScene.Name, true), (host.Runtime.scenes.activeScene!.name, start.activeSelf));
    }

    [Fact]
    public void Starting_in_the_menu_passes_through_the_notice_first()
    {
        var host = Host();
        host.Runtime.scenes.LoadNow(MenuScene.Name);
        Platform.Health.Initialize(host.Runtime);
        // The menu is already loaded when Initialize is called, and one step later the notice has
        // replaced it.
        host.Run(1);
        Assert.Equal(HealthScene.Name, host.Runtime.scenes.activeScene!.name);
        Assert.Equal(MenuScene.Name, HostSettings.NoticeNextScene);
        Assert.Equal((1, 2), (host.Runtime.scenes.Definitions.ToList().FindIndex(d => d.Name == MenuScene.Name),
                              host.Runtime.scenes.Definitions.ToList().FindIndex(d => d.Name == FightScene.Name)));
    }

    [Fact]
    public void Layout_pieces_follow_their_reference_object()
    {
        var host = Host();
        GameObject reference = null!, button = null!, quit = null!, indicator = null!;
        ReSize resize = null!;
        var sp1 = Sprite.Of("one", new CircleShape(1));
        var sp2 = Sprite.Of("two", new CircleShape(2));
        host.Runtime.scenes.LoadNow(new SceneDefinition("layout", s =>
        {
            reference = s.Create("Reference");
            button = s.Create("Button");
            // HideReturn sits on an object of its own, while removeQuitButton sits on the very
            // object it switches off; only the first brings its object back below.
            var hide = s.Create("Hide").AddComponent<HideReturn>();
            hide.button = button;
            hide.reference = reference;
            var image = s.Create("Image");
            image.AddComponent<UIImage>();
            resize = image.AddComponent<ReSize>();
            resize.reference = reference;
            resize.sp1 = sp1;
            resize.sp2 = sp2;
            indicator = s.Create("Quit indicator");
            quit = s.Create("Quit");
            quit.AddComponent<removeQuitButton>().IndiCQuit = indicator;
        }));
        host.Run(1);
        Assert.Equal((true, sp1, true), (button.activeSelf, resize.GetComponent<UIImage>()!.sprite, quit.activeSelf));
        reference.SetActive(false);
        indicator.SetActive(false);
        host.Run(1);
        Assert.Equal((false, sp2, false), (button.activeSelf, resize.GetComponent<UIImage>()!.sprite, quit.activeSelf));
        // Gone for good: the indicator coming back does not bring the button back.
        indicator.SetActive(true);
        reference.SetActive(true);
        host.Run(2);
        Assert.Equal((true, false), (button.activeSelf, quit.activeSelf));
    }

    [Fact]
    public void The_diagnostic_text_shows_the_language_or_region_its_number_asks_for()
    {
        Assert.Equal("English", framePers.Shown(1, "zh"));
        Assert.NotEqual("", framePers.Shown(0, "zh"));
        // Numbers on either side of the known ones give an empty text and do not throw.
        Assert.Equal("", framePers.Shown(7, "zh"));
        Assert.Equal("", framePers.Shown(-1, "zh"));
    }
}
