// The window host's loop on the test window: frames run in real time until the game asks to quit, settings are
// saved every frame and on the way out; F12's file names never overwrite an earlier shot.
using Xunit.Abstractions;

namespace Limbclash.Engine.Tests.Rendering;

[Collection("raylib")]
public class WindowHostTests(ITestOutputHelper output)
{
    /// <summary>
    /// Passes values through to a memory store so the game sees working settings, while Save only
    /// counts and is not forwarded.
    /// </summary>
    sealed class CountingStore : ISettingsStore
    {
        readonly MemorySettingsStore inner = new();
        public int saves;
        public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);
        public float GetFloat(string key, float fallback = 0) => inner.GetFloat(key, fallback);
        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() => saves++;
    }

    /// Asks the host to quit from its fifth frame.
    sealed class QuitAfterFive : Component
    {
        public int frames;
        public float seconds;
        protected internal override void Update()
        {
            seconds += Time.deltaTime;
            // Counts first and then compares, so the request is made during the fifth update. The
            // host is reached through the component's own runtime, the way game code would.
            if (++frames == 5) (Runtime.host as WindowHost)!.RequestQuit();
        }
    }

    [DisplayFact]
    public void The_loop_runs_frames_until_the_game_asks_to_quit_and_saves_settings_every_frame_and_on_exit()
    {
        var store = new CountingStore();
        // MaxFrames is far above the five frames expected, so a count of exactly 5 shows that the
        // quit request ended the run and not this setting.
        var host = new WindowHost(new WindowHostOptions { MaxFrames = 100, Hidden = true, Audio = false });
        QuitAfterFive probe = null!;
        IAudioDevice? audio = null;

        // Run hands the chosen audio device to the first callback, which returns the options, and
        // the built runtime to the second, which loads the scene. Both audio and probe are
        // therefore set only while Run is going.
        int code = RaylibTestWindow.Run(() => host.Run(
            device => { audio = device; return new RuntimeOptions { Settings = store, Audio = device, ThrowOnCallbackError = true }; },
            rt => rt.scenes.LoadNow(new SceneDefinition("quit", s => probe = s.Create("probe").AddComponent<QuitAfterFive>()))));

        Assert.Equal(0, code);
        Assert.True(host.QuitRequested);
        // The frame that asks to quit is still finished and counted.
        Assert.Equal(5, host.Frames);
        Assert.Equal(5, probe.frames);
        Assert.Same(host, host.Runtime!.host);
        Assert.IsType<SilentAudioDevice>(audio);
        // One save for each of the five frames and one more when the loop has ended.
        Assert.Equal(5 + 1, store.saves);
        Assert.True(probe.seconds > 0, "frames saw no time pass");
        output.WriteLine($"5 frames took {probe.seconds:F3} s of frame time");
    }

    /// <summary>
    /// Needs no window: the name depends only on the time given and on the files already in the
    /// folder.
    /// </summary>
    [Fact]
    public void Screenshot_names_carry_the_time_and_a_second_shot_in_the_same_second_gets_a_number()
    {
        var folder = Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var when = new DateTime(2026, 1, 2, 3, 4, 5);
            var first = WindowHost.ScreenshotPath(folder, when);
            Assert.Equal(Path.Combine(folder, "limbclash-20260102-030405.png"), first);
            // ScreenshotPath only proposes a name, so the test must create the file before the
            // next call can see it as taken. An empty file is enough, and numbering goes on from
            // 2.
            File.WriteAllBytes(first, []);
            var second = WindowHost.ScreenshotPath(folder, when);
            File.WriteAllBytes(second, []);
            Assert.Equal(Path.Combine(folder, "limbclash-20260102-030405-2.png"), second);
            Assert.Equal(Path.Combine(folder, "limbclash-20260102-030405-3.png"), WindowHost.ScreenshotPath(folder, when));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
