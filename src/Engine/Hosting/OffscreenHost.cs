// Runs a game in a hidden window as fast as it can, one fixed step and one frame at a time as the headless host
// does, and draws chosen frames with the window host's renderer: screenshots, contact sheets, the frame benchmark.
using System.Diagnostics;
using Raylib_cs;

namespace Limbclash.Engine;

public sealed class OffscreenHost : IDisposable
{
    /// The frame benchmark's result: the calling thread's CPU time per frame (wall time where no thread clock
    /// exists, see threadCpu), wall time per frame, and bytes allocated per frame. Units: milliseconds, bytes.
    public sealed record FrameFigures(double meanMs, double wallMs, double allocatedBytesPerFrame, int frames, bool threadCpu);

    readonly bool ownsWindow;
    bool disposed;

    OffscreenHost(HeadlessHost headless, bool ownsWindow)
    {
        Headless = headless;
        this.ownsWindow = ownsWindow;
        // Its frames are drawn, so the effects that only show run as in the window.
        headless.Runtime.drawn = true;
        // The UI lays itself out in the input's screen size: give it the frame size before the first step.
        headless.Runtime.input.BeginFrame(headless.ScreenWidth, headless.ScreenHeight);
    }

    /// Opens a hidden window of this size (or uses the one already open) and a runtime on the options. The font
    /// is optional; when it cannot be loaded the runtime's log says so and text uses raylib's Latin font.
    /// Null with a message when there is no display or no window.
    public static OffscreenHost? TryOpen(RuntimeOptions options, int width, int height, string? fontPath, string? fontCharsPath,
                                         out string? error)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (width <= 0 || height <= 0) { error = $"frame size must be positive, got {width}×{height}"; return null; }
        bool wasOpen = RaylibGraphics.IsReady;
        if (!RaylibGraphics.TryInit(width, height, "Limbclash", hidden: true, out error)) return null;
        var host = new OffscreenHost(new HeadlessHost(options, width, height), ownsWindow: !wasOpen);
        if (fontPath != null && !RaylibGraphics.LoadFont(fontPath, fontCharsPath, out var fontError))
            host.Runtime.log.Error($"{fontError}; text falls back to the built-in Latin font");
        return host;
    }

    public HeadlessHost Headless { get; }
    public GameRuntime Runtime => Headless.Runtime;
    public int Width => Headless.ScreenWidth;
    public int Height => Headless.ScreenHeight;
    public SceneRenderer Renderer { get; } = new();

    /// Fixed steps, each with its frame, as fast as they run.
    public void Run(int steps) => Headless.Run(steps);

    /// Fills the renderer's list from the game as it is now and returns the camera's view of the frame.
    public ViewTransform Render() => Renderer.Render(Runtime, Width, Height);

    /// Writes the current frame as a PNG, creating its folder; false when it could not be written.
    public bool WritePng(string path)
    {
        var view = Render();
        return RaylibGraphics.RenderToPng(Renderer.List, view, Width, Height, path);
    }

    /// Adds the current frame to a sheet made for this host's frame size.
    public void AddTo(ContactSheet sheet, string label)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        if (sheet.FrameWidth != Width || sheet.FrameHeight != Height)
            throw new ArgumentException($"the sheet takes {sheet.FrameWidth}×{sheet.FrameHeight} frames, this host makes {Width}×{Height}");
        sheet.Add(Renderer.List, Render(), label);
    }

    /// Steps and draws `frames` frames to the hidden window after `warmup` unmeasured ones, and reports the main
    /// thread's CPU time and allocations of drawing alone (render into the list, draw, end the frame); the steps
    /// are not counted. The frame-rate cap is lifted meanwhile, so no frame waits.
    public FrameFigures MeasureFrames(int frames = 300, int warmup = 200)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), $"measure at least one frame, got {frames}");
        Raylib.SetTargetFPS(0);
        try
        {
            for (int i = 0; i < warmup; i++) { Run(1); DrawFrame(); }
            ThreadCpuClock.Seconds();  // its first reading binds the native clock, which allocates once
            double seconds = 0;
            long bytes = 0, wallTicks = 0;
            for (int i = 0; i < frames; i++)
            {
                Run(1);
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                double t0 = ThreadCpuClock.Seconds();
                long w0 = Stopwatch.GetTimestamp();
                DrawFrame();
                wallTicks += Stopwatch.GetTimestamp() - w0;
                seconds += ThreadCpuClock.Seconds() - t0;
                bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            }
            double wallMs = wallTicks * 1000.0 / Stopwatch.Frequency / frames;
            return new FrameFigures(seconds * 1000 / frames, wallMs, bytes / (double)frames, frames, ThreadCpuClock.MeasuresThreadCpu);
        }
        finally { Raylib.SetTargetFPS(60); }
    }

    void DrawFrame()
    {
        var view = Render();
        RaylibGraphics.BeginFrame();
        RaylibGraphics.Draw(Renderer.List, view);
        RaylibGraphics.EndFrame();
    }

    /// Closes the window when this host opened it.
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (ownsWindow) RaylibGraphics.Close();
    }
}
