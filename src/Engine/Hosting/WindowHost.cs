// The game in a real window, in real time: each frame polls the window's input, runs the runtime's frame for the
// time that passed, draws the scenes and saves the settings. F11 toggles full screen and F12 saves a screenshot;
// Esc belongs to the game, so only the window's close button or the game's own RequestQuit ends the loop.
using System.Globalization;
using Raylib_cs;

namespace Limbclash.Engine;

public sealed class WindowHost : IQuitHost
{
    readonly WindowHostOptions options;
    bool quitRequested;

    public WindowHost(WindowHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Width <= 0 || options.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(options), $"window size must be positive, got {options.Width}×{options.Height}");
        this.options = options;
    }

    /// The running game; its `host` is this object, so game code can reach RequestQuit.
    public GameRuntime? Runtime { get; private set; }

    /// Frames drawn so far.
    public long Frames { get; private set; }

    /// The path of the last F12 screenshot, or null.
    public string? LastScreenshot { get; private set; }

    /// Ends the loop after the current frame: how the game quits.
    public void RequestQuit() => quitRequested = true;

    public bool QuitRequested => quitRequested;

    /// Opens the window, builds the runtime from the options for the audio device the host opened (silent when
    /// there is none), lets `start` load the first scene, and runs until the window closes or the game quits.
    /// Returns the exit code: 0 after a normal end, 2 without a display, 1 when no window could be opened.
    public int Run(Func<IAudioDevice, RuntimeOptions> makeOptions, Action<GameRuntime> start)
    {
        ArgumentNullException.ThrowIfNull(makeOptions);
        ArgumentNullException.ThrowIfNull(start);
        var log = options.Log;
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            log.Error(noDisplay);
            return DisplayCheck.NoDisplayExitCode;
        }
        bool wasOpen = RaylibGraphics.IsReady;
        if (!RaylibGraphics.TryInit(options.Width, options.Height, options.Title, options.Hidden, out var error))
        {
            log.Error(error ?? "could not open a window");
            return 1;
        }
        IAudioDevice? audio = null;
        try
        {
            if (options.FontPath != null && !RaylibGraphics.LoadFont(options.FontPath, options.FontCharsPath, out var fontError))
                log.Error($"{fontError}; text falls back to the built-in Latin font");
            audio = OpenAudio(log, options.Audio);
            var runtime = new GameRuntime(makeOptions(audio)) { host = this, drawn = true };
            Runtime = runtime;
            start(runtime);
            Loop(runtime);
            return 0;
        }
        finally
        {
            Runtime?.settings.Save();
            audio?.Dispose();
            if (!wasOpen) RaylibGraphics.Close();
        }
    }

    void Loop(GameRuntime runtime)
    {
        var input = new RaylibInputSource();
        var renderer = new SceneRenderer();
        while (!quitRequested && !RaylibGraphics.ShouldClose())
        {
            int width = RaylibGraphics.ScreenWidth, height = RaylibGraphics.ScreenHeight;
            input.Apply(runtime.input, width, height);
            options.Script?.Invoke(runtime.input, Frames);
            if (runtime.input.GetKeyDown(Key.F11)) RaylibGraphics.ToggleFullscreen();

            runtime.Frame(Raylib.GetFrameTime());

            var view = renderer.Render(runtime, width, height);
            RaylibGraphics.BeginFrame();
            RaylibGraphics.Draw(renderer.List, view);
            RaylibGraphics.EndFrame();
            if (runtime.input.GetKeyDown(Key.F12)) SaveScreenshot(renderer.List, view, width, height, runtime.log);

            runtime.settings.Save();
            Frames++;
            if (options.MaxFrames > 0 && Frames >= options.MaxFrames) break;
        }
    }

    void SaveScreenshot(DrawList list, ViewTransform view, int width, int height, Log log)
    {
        if (options.ScreenshotFolder is not { } folder) return;
        var path = ScreenshotPath(folder, DateTime.UtcNow);
        if (RaylibGraphics.RenderToPng(list, view, width, height, path))
        {
            LastScreenshot = path;
            log.Info($"screenshot: {path}");
        }
        else log.Error($"screenshot could not be written to {path}");
    }

    /// limbclash-yyyyMMdd-HHmmss.png in the folder; a second shot within the same second gets -2, -3, ….
    public static string ScreenshotPath(string folder, DateTime when)
    {
        string stem = Path.Combine(Path.GetFullPath(folder), "limbclash-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}.png";
        return path;
    }

    /// The sound card when there is one; silence (never a crash) when there is none or it cannot be opened.
    static IAudioDevice OpenAudio(Log log, bool wanted)
    {
        if (!wanted) return new SilentAudioDevice();
        try
        {
            var device = new RaylibAudioDevice(log);
            if (device.IsReady) return device;
            device.Dispose();  // it has said why already
        }
        catch (Exception e)
        {
            log.Error($"audio: {e.Message}; sounds are silent");
        }
        return new SilentAudioDevice();
    }
}
