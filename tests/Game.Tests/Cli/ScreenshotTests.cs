// The screenshot command end to end: the sandbox stepped in a hidden window and written as a PNG, then read back
// and checked where known things are drawn. Runs where a display exists (Xvfb in CI) and says so when skipped.
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Engine.Tests;
using Raylib_cs;
using Xunit.Abstractions;

namespace Limbclash.Game.Tests.Cli;

public class ScreenshotTests(ITestOutputHelper output)
{
    static string TempPng(string name) => Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"), name);

    /// Runs the command; returns its exit code and what it wrote to stderr.
    static (int code, string errors) Screenshot(string args)
    {
        var stderr = new StringWriter();
        int code = ScreenshotCommand.Run(Options.Parse(args.Split(' ')), new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    static Raylib_cs.Color[] Pixels(Image image, params (int x, int y)[] points) => points.Select(p => Raylib.GetImageColor(image, p.x, p.y)).ToArray();

    static void Near(Engine.Color expected, Raylib_cs.Color actual, string where, int tolerance = 10)
    {
        int e(float v) => (int)MathF.Round(v * 255);
        int off = Math.Max(Math.Abs(e(expected.r) - actual.R), Math.Max(Math.Abs(e(expected.g) - actual.G), Math.Abs(e(expected.b) - actual.B)));
        Assert.True(off <= tolerance, $"{where}: expected about {e(expected.r)},{e(expected.g)},{e(expected.b)}, got {actual.R},{actual.G},{actual.B}");
    }

    [DisplayFact]
    public void The_sandbox_after_120_steps_shows_sky_ground_text_and_the_screen_panel_where_the_scene_puts_them()
    {
        string path = TempPng("sandbox.png");

        var (code, errors, pixels, titleLit, distinct) = WindowThread.Run(() =>
        {
            var (code, errors) = Screenshot($"screenshot --scene sandbox --steps 120 --out {path}");
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
                // 45 pixels per unit around (0, 4): the ground's top edge is at y = 540, its lip just below.
                var pixels = Pixels(image, (20, 3), (1260, 716), (60, 600), (60, 547), (600, 690));
                // The white title sits centred 67 pixels from the top.
                int lit = 0;
                for (int y = 50; y < 85; y++)
                    for (int x = 500; x < 780; x++)
                        if (Raylib.GetImageColor(image, x, y) is { R: > 230, G: > 230, B: > 230 }) lit++;
                int distinct = Enumerable.Range(0, 32).SelectMany(i => Enumerable.Range(0, 18).Select(j => (i * 40 + 7, j * 40 + 7)))
                                         .Select(p => Raylib.GetImageColor(image, p.Item1, p.Item2)).Select(c => (c.R, c.G, c.B)).Distinct().Count();
                return (code, errors, pixels, lit, distinct);
            }
            finally { Raylib.UnloadImage(image); }
        });

        output.WriteLine($"wrote {path}; title pixels {titleLit}, distinct colours {distinct}");
        Assert.Equal(0, code);
        Assert.Equal("", errors);   // the font loaded and nothing in the scene failed
        Near(SandboxScene.SkyTop, pixels[0], "sky at the top");
        Near(SandboxScene.SkyBottom, pixels[1], "sky at the bottom");
        Near(SandboxScene.Ground, pixels[2], "ground");
        Near(SandboxScene.GroundLip, pixels[3], "ground lip");
        Assert.True(pixels[4] is { R: < 90, G: < 90, B: < 110 }, $"screen panel: got {pixels[4].R},{pixels[4].G},{pixels[4].B}");
        Assert.True(titleLit > 300, $"the title lit only {titleLit} pixels");
        Assert.True(distinct > 8, $"only {distinct} colours: the frame looks blank");
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);   // kept for a look only when a check fails
    }

    [DisplayFact]
    public void A_sheet_tiles_labelled_half_size_frames_that_show_the_scene_moving()
    {
        string path = TempPng("sheet.png");

        var (code, size, changed, labelLit) = WindowThread.Run(() =>
        {
            var (code, _) = Screenshot($"screenshot --scene sandbox --steps 0 --sheet 4 --every 20 --out {path}");
            var image = Raylib.LoadImage(path);
            try
            {
                int cell = 640 + ContactSheet.Gap;
                // Where the falling bodies are, cell by cell: the first frame against the last.
                int changed = 0;
                for (int y = 40; y < 300; y += 4)
                    for (int x = 200; x < 500; x += 4)
                        if (!Raylib.GetImageColor(image, ContactSheet.Gap + x, ContactSheet.Gap + y)
                                .Equals(Raylib.GetImageColor(image, ContactSheet.Gap + 3 * cell + x, ContactSheet.Gap + y))) changed++;
                int lit = 0;
                for (int y = 0; y < ContactSheet.LabelSize + 8; y++)
                    for (int x = 0; x < 80; x++)
                        if (Raylib.GetImageColor(image, ContactSheet.Gap + 3 * cell + x, ContactSheet.Gap + y) is { R: > 230, G: > 230, B: > 230 }) lit++;
                return (code, (image.Width, image.Height), changed, lit);
            }
            finally { Raylib.UnloadImage(image); }
        });

        output.WriteLine($"wrote {path}: {size}, {changed} sampled pixels changed, label pixels {labelLit}");
        Assert.Equal(0, code);
        Assert.Equal((ContactSheet.Gap + 4 * (640 + ContactSheet.Gap), ContactSheet.Gap + 360 + ContactSheet.Gap), size);
        Assert.True(changed > 50, $"the first and last frames differ in only {changed} sampled pixels");
        Assert.True(labelLit > 30, $"the last frame's label lit only {labelLit} pixels");
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}

/// raylib's window and GL context belong to the thread that opened them: every window test runs its body on this one.
static class WindowThread
{
    static readonly BlockingCollection<Action> work = new();
    static readonly Lazy<Thread> thread = new(() =>
    {
        var t = new Thread(() => { foreach (var action in work.GetConsumingEnumerable()) action(); }) { IsBackground = true, Name = "raylib" };
        t.Start();
        return t;
    });

    public static T Run<T>(Func<T> body)
    {
        _ = thread.Value;
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try { result = body(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }
}
