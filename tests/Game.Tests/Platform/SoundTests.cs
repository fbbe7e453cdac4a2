// Sound and music: every effect of a fight is heard however the fight opens, the sources follow the game volume
// and its toggle, the stored music switch drives the listener, and the music plays on across scene loads.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Engine.Tests;
using Limbclash.Match;
using Limbclash.Platform;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Runs the game without a window on a SilentAudioDevice, which records what was played and how
/// loudly. Most tests build a host with Host, open a fight or a small scene of their own, and run
/// some frames. They then compare source volumes, the listener's MasterVolume or the device's
/// records with the game state. Changes to the state or the switch are read only after at least one
/// more host.Run, so that order must be kept. The theme's samples are checked directly, with no
/// host.
/// </summary>
[Collection(GameStateCollection.Name)]
public class SoundTests
{
    /// <summary>
    /// Without a store, each host gets an empty one of its own; passing the same store to two hosts
    /// is how a restart is imitated. The fixed seed keeps the fights repeatable.
    /// </summary>
    static HeadlessHost Host(SilentAudioDevice device, ISettingsStore? store = null, int seed = 3) => new(new RuntimeOptions
    {
        Seed = seed, Settings = store ?? new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All,
        Audio = device, ThrowOnCallbackError = true,
    });

    /// <summary>
    /// Shared by the tests, so a variant is made with a `with` copy and this one stays as it is.
    /// </summary>
    static readonly MatchChoices Duel = new()
    {
        Mode = MatchMode.AiVsAi, WeaponB = WeaponRoster.First, WeaponR = WeaponRoster.First, Map = 3, BlueLevel = 9, RedLevel = 9,
    };

    /// The ways a fight opens, over the modes: `play` and `sim` write the choices and load the fight; the menu's
    /// "Go" runs the state's fight countdown from a scene that brought the state; a fight scene opened on its own
    /// brings its own state. Two humans are scripted to walk into each other with their swords out.
    public static TheoryData<string, MatchMode> Openings => new()
    {
        { "play and sim", MatchMode.AiVsAi },
        { "play and sim", MatchMode.TwoPlayer },
        { "menu countdown", MatchMode.OnePlayer },
        { "scene alone", MatchMode.TwoPlayer },
    };

    static void Open(GameRuntime rt, string how, MatchChoices choices)
    {
        switch (how)
        {
            case "play and sim":
                choices.Open(rt);
                break;
            case "menu countdown":
                // Taken before the loads and used after them: the countdown below is set on this
                // same state, which has to survive the change to the menu scene.
                var state = MatchChoices.State(rt);
                choices.Open(rt);      // the choices, as the menu's buttons leave them
                rt.scenes.LoadNow(new SceneDefinition("Menu", s => GameStateObject.Build(s)));
                // Only starts the countdown; the fight loads during the caller's later frames, so
                // the caller must run well past it.
                state.TransitionTimerFight = 40;
                break;
            // The choices are not used here. For this row the mode only decides whether the test
            // scripts the two humans.
            default:
                rt.scenes.LoadNow(FightScene.Name);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void Every_sound_of_a_fight_plays_above_volume_zero_while_sound_is_on(string how, MatchMode mode)
    {
        var device = new SilentAudioDevice();
        var host = Host(device);
        Open(host.Runtime, how, Duel with { Mode = mode });
        var state = GameManager.For(host.Runtime)!;
        // Checked before any frame runs, so each way of opening must start at full volume by
        // itself.
        Assert.Equal((SoundSettings.VolumeMax, SoundSettings.VolumeMax), (state.Volume, state.VolumeMax));
        if (mode == MatchMode.TwoPlayer)
            host.Script = (input, step) =>
            {
                // Both keys are held for 150 steps of every 200: down at step 149, up from 150 to
                // 199, down again at 200. The fighters so keep closing in anew instead of pushing
                // without a break.
                input.SetKey(Key.D, step % 200 < 150);
                input.SetKey(Key.Left, step % 200 < 150);
            };
        host.Run(1500);
        // For the menu row this also proves that the countdown reached the fight.
        Assert.Equal(FightScene.Name, host.Runtime.scenes.activeScene!.name);
        // Needed before the volume check, which would pass on an empty record if nothing had been
        // played.
        Assert.True(device.Plays.Keys.Intersect(new[] { "hit", "clash" }).Any(), "a weapon struck: " + string.Join(", ", device.Plays.Keys));
        // The lowest volume of each sound is compared, so a single silent play fails even when
        // later ones are loud.
        Assert.All(device.QuietestVolume, pair => Assert.True(pair.Value > 0f, $"'{pair.Key}' played at volume {pair.Value}"));
    }

    [Fact]
    public void The_sound_toggle_mutes_and_restores_every_source_within_a_frame()
    {
        var device = new SilentAudioDevice();
        var host = Host(device);
        Duel.Open(host.Runtime);
        var state = GameManager.For(host.Runtime)!;
        var stop = new GameObject("SoundStop");
        // The test supplies its own indicator object, which must be active exactly while the sound
        // is off.
        host.Runtime.scenes.activeScene!.Add(stop);
        state.SoundStop = stop;
        var effects = host.Runtime.Find(ObjectNames.SoundEffect)!.GetComponent<AudioSource>()!;
        var music = state.transform.Find(GameStateObject.MusicName)!.gameObject.GetComponent<AudioSource>()!;
        host.Run(2);

        state.ToggleSound();
        host.Run(1);
        Assert.Equal((0f, true, 0f, 0f), (state.Volume, stop.activeSelf, effects.volume, music.volume));

        state.ToggleSound();
        host.Run(1);
        Assert.Equal((SoundSettings.VolumeMax, false, SoundSettings.VolumeMax), (state.Volume, stop.activeSelf, effects.volume));
        // Music is compared apart from the effects because its source plays at the game volume
        // divided by MusicVolumexD.
        Assert.Equal(SoundSettings.VolumeMax / SoundSettings.MusicVolumexD, music.volume, 5);
    }

    [Theory]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(0f, 1f, 1f)]            // a divisor of 0 is refused: the game volume as it is, and one error line
    [InlineData(float.NaN, 0.5f, 0.5f)]
    public void The_music_source_plays_at_the_game_volume_over_its_divisor(float divisor, float volume, float heard)
    {
        var host = Host(new SilentAudioDevice());
        var rt = host.Runtime;
        // Filled in by the scene's build function during LoadNow, so it is set before the first
        // use below.
        SoundMusic follow = null!;
        rt.scenes.LoadNow(new SceneDefinition("start", s =>
        {
            GameStateObject.Build(s).Volume = volume;
            var go = s.Create("music under test");
            follow = go.AddComponent<SoundMusic>();
            follow.source = go.AddComponent<AudioSource>();
            follow.VolumexD = divisor;
        }));
        host.Run(3);
        Assert.Equal(heard, follow.source!.volume, 5);
        // `divisor > 0` is false for NaN as well as for 0, so both expect an error line. Three
        // frames have run, so a count of 1 also shows that the error is not repeated each frame.
        Assert.Equal(divisor > 0 ? 0 : 1, rt.log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_stored_music_switch_drives_the_listener_and_its_indicators_and_outlasts_a_restart()
    {
        var store = new MemorySettingsStore();
        GameObject on = null!, off = null!;
        MusicManager manager = null!;
        // Each call makes a new runtime and reassigns on, off and manager, so later assertions
        // read the newest scene's objects. Only the store passes from one start to the next.
        HeadlessHost Start()
        {
            var host = Host(new SilentAudioDevice(), store);
            host.Runtime.scenes.LoadNow(new SceneDefinition("menu-like", s =>
            {
                on = s.Create("music on");
                off = s.Create("music off");
                manager = s.Create("music buttons").AddComponent<MusicManager>();
                manager.music_on = on;
                manager.music_off = off;
            }));
            host.Run(1);
            return host;
        }

        var host = Start();
        // The store began empty, so the first start itself must have written the 1.
        Assert.Equal(1, store.GetInt(SettingsKeys.Music));
        Assert.Equal((1f, true, false), (host.Runtime.audio.MasterVolume, on.activeSelf, off.activeSelf));

        // A value other than 0 and 1 must leave the music on, with the indicators unchanged.
        manager.setMusic(2);
        host.Run(1);
        Assert.Equal((1f, true, false), (host.Runtime.audio.MasterVolume, on.activeSelf, off.activeSelf));

        manager.setMusic(0);
        host.Run(1);
        Assert.Equal((0f, false, true), (host.Runtime.audio.MasterVolume, on.activeSelf, off.activeSelf));

        // The new host must come up muted from the stored 0, with no call to setMusic.
        host = Start();
        Assert.Equal((0f, false, true), (host.Runtime.audio.MasterVolume, on.activeSelf, off.activeSelf));
    }

    [Fact]
    public void The_music_plays_in_fights_and_goes_on_across_scene_loads_without_restarting()
    {
        var device = new SilentAudioDevice();
        var host = Host(device);
        Duel.Open(host.Runtime);
        host.Run(2);
        // Kept across the loads below, so the final isPlaying check is made on the very source
        // that was playing in the first fight.
        var music = GameManager.For(host.Runtime)!.transform.Find(GameStateObject.MusicName)!.gameObject.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        var track = new MusicHandle(0, MusicRecipes.ThemeName);
        Assert.Equal(SoundSettings.VolumeMax / SoundSettings.MusicVolumexD, device.MusicVolume(track), 5);

        // Loads the same fight again and then a scene of another kind, covering both sorts of
        // change.
        Duel.Open(host.Runtime);
        host.Run(2);
        host.Runtime.scenes.LoadNow(HealthScene.Name);
        host.Run(2);
        Assert.True(music.isPlaying);
        // One track loaded, by the surviving state: the scenes' spare copies never started one.
        Assert.Throws<ArgumentException>(() => device.IsMusicPlaying(new MusicHandle(1, MusicRecipes.ThemeName)));
    }

    [Fact]
    public void Music_and_the_host_layer_allocate_nothing_per_frame()
    {
        var host = Host(new SilentAudioDevice());
        host.Runtime.scenes.LoadNow(new SceneDefinition("start", s => GameStateObject.Build(s)));
        // Warm-up frames, so that one-time allocations at the start are not counted against the
        // 200 measured frames.
        host.Run(100);
        Assert.Equal(0, Allocations.Least(() => host.Run(200)));
    }

    [Fact]
    public void The_theme_is_a_loop_of_about_thirty_seconds_that_stays_inside_full_scale()
    {
        var samples = MusicRecipes.ThemeClip().Samples;
        // Sample count over sample rate gives seconds.
        Assert.InRange(samples.Length / (float)MusicRecipes.SampleRate, 28f, 34f);
        float peak = samples.Max(MathF.Abs);
        // The lower bound rejects a nearly silent theme; the upper one keeps the loudest sample,
        // of either sign, below 1.
        Assert.InRange(peak, 0.3f, 0.99f);
        // Silent at the seam: the last notes have ended before the loop starts again.
        Assert.All(samples[^50..], s => Assert.True(MathF.Abs(s) < 1e-3f));
    }
}
