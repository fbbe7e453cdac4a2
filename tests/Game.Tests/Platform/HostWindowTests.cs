// The host layer in a real (hidden) window: the notice scene and the video card as drawn, and the quit question
// answered by scripted keys closing the window with exit code 0. Skipped, with the reason, where no display opens.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Engine.Tests;
using Limbclash.Game.Tests.Cli;
using Limbclash.Match;
using Limbclash.Platform;
using Raylib_cs;
using Xunit.Abstractions;

namespace Limbclash.Game.Tests;

/// <summary>
/// Drives real windows on WindowThread and judges them by their saved pictures or by how they end.
/// The two picture tests write PNG files into a fresh temporary folder, read them back through
/// Look, and assert on one corner pixel and a count of matching samples once the window thread has
/// returned. The folder is deleted by each test's last statement, so a failed assertion leaves the
/// pictures at the path written to the output. The other two tests save no picture and read opening
/// errors, or the exit code and frame count.
/// </summary>
[Collection(GameStateCollection.Name)]
public class HostWindowTests(ITestOutputHelper output)
{
    static string TempDir() => Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"));

    /// Pixels in the box whose colour passes `test`.
    static int Count(Image image, int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> test)
    {
        // Samples every second pixel both ways, about a quarter of the box, with x1 and y1
        // excluded: the notice box of 480 by 330 gives 240 * 165 = 39600 samples. The thresholds
        // in the tests count these samples, so another stride would need other thresholds.
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
                if (test(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }

    static (Raylib_cs.Color corner, int marks) Look(string path, int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> mark)
    {
        // The image lives in raylib's unmanaged memory, so the finally block must free it even
        // when the predicate throws; the tuple is already computed by then.
        var image = Raylib.LoadImage(path);
        try { return (Raylib.GetImageColor(image, 4, 4), Count(image, x0, y0, x1, y1, mark)); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// All three channels must pass, so a strong colour such as (200, 20, 20) is not counted as
    /// ink.
    /// </summary>
    static bool Dark(Raylib_cs.Color c) => c is { R: < 90, G: < 90, B: < 90 };
    static bool White(Raylib_cs.Color c) => c is { R: > 220, G: > 220, B: > 220 };

    [DisplayFact]
    public void Windows_opened_and_closed_one_after_another_all_open()
    {
        // A virtual display resets whenever its last client leaves, and a window opened during the reset crashed
        // the process inside raylib: the display check keeps a client there, so a run of windows never meets one.
        var failures = WindowThread.Run(() =>
        {
            var errors = new List<string>();
            var options = Launch.Options(Options.Parse(Array.Empty<string>()));
            for (int i = 0; i < 25; i++)
            {
                // The using declaration sits in the loop body, so each window closes before the
                // next one opens. A null host is allowed there and is recorded with its index,
                // letting the run go on to report every failure.
                using var host = OffscreenHost.TryOpen(options, 320, 180, WindowCommands.FontPath, WindowCommands.FontCharsPath, out var error);
                if (host is null) errors.Add($"window {i}: {error}");
            }
            return errors;
        });
        Assert.Empty(failures);
    }

    [DisplayFact]
    public void The_notice_scene_draws_its_advice_on_a_light_page()
    {
        string dir = TempDir(), path = Path.Combine(dir, "health.png");
        var (code, errors, corner, ink) = WindowThread.Run(() =>
        {
            var stderr = new StringWriter();
            int code = ScreenshotCommand.Run(Options.Parse($"screenshot --scene health --steps 60 --out {path}".Split(' ')), new StringWriter(), stderr);
            // Must follow the command, which writes the picture that Look reads.
            var (corner, ink) = Look(path, 400, 140, 880, 470, Dark);
            return (code, stderr.ToString(), corner, ink);
        });
        output.WriteLine($"wrote {path}: corner {corner.R},{corner.G},{corner.B}; {ink} ink samples");
        Assert.Equal((0, ""), (code, errors));
        Assert.True(corner is { R: > 230, G: > 230, B: > 220 }, "the page is light");
        Assert.True(ink > 400, $"the advice drew only {ink} dark samples");
        Directory.Delete(dir, recursive: true);
    }

    [DisplayFact]
    public void The_video_card_covers_the_fight_with_its_countdown_and_the_quit_question_shows_over_it()
    {
        string dir = TempDir(), card = Path.Combine(dir, "video.png"), question = Path.Combine(dir, "question.png");
        var (cardLook, questionLook) = WindowThread.Run(() =>
        {
            var options = Launch.Options(Options.Parse(Array.Empty<string>()));
            // A window that fails to open stops the test here with its own error text instead of a
            // null reference later.
            using var host = OffscreenHost.TryOpen(options, 1280, 720, WindowCommands.FontPath, WindowCommands.FontCharsPath, out var error)
                             ?? throw new InvalidOperationException(error);
            new MatchChoices { Mode = MatchMode.AiVsAi, WeaponB = 1, WeaponR = 1 }.Open(host.Runtime);
            host.Run(60);
            Constant.For(host.Runtime)!.openVideo(() => { });
            host.Run(30);
            Assert.True(host.WritePng(card));
            // Taken before exit() is called, so these white samples cannot come from the question.
            var cardLook = Look(card, 560, 220, 720, 500, White);

            // The card has not been closed, so the second picture has the question on top of it.
            Constant.For(host.Runtime)!.exit();
            host.Run(2);
            Assert.True(host.WritePng(question));
            return (cardLook, Look(question, 330, 240, 950, 480, White));
        });
        output.WriteLine($"wrote {card} and {question}");
        Assert.True(cardLook.corner is { R: < 40, G: < 40, B: < 50 }, "the card hides the fight");
        Assert.True(cardLook.marks > 150, $"the countdown drew only {cardLook.marks} white samples");
        Assert.True(questionLook.marks > 100, $"the question drew only {questionLook.marks} white samples");
        Directory.Delete(dir, recursive: true);
    }

    [DisplayFact]
    public void Esc_then_yes_closes_the_window_with_exit_code_0()
    {
        // Far above the expected 41 to 45 frames, so a run stopped by this limit cannot pass for
        // one closed by the keys.
        const int maxFrames = 600;
        var (code, frames, scene) = WindowThread.Run(() =>
        {
            string? scene = null;
            var window = new WindowHost(new WindowHostOptions
            {
                Hidden = true,
                Audio = false,
                MaxFrames = maxFrames,
                FontPath = WindowCommands.FontPath,
                FontCharsPath = WindowCommands.FontCharsPath,
                Script = (input, frame) =>
                {
                    // The script sets both keys on every frame, so each is down for one frame
                    // only: Escape on 20, released on 21, then Y on 40.
                    input.SetKey(Key.Escape, frame == 20);
                    input.SetKey(Key.Y, frame == 40);
                },
            });
            var plain = Options.Parse(Array.Empty<string>());
            int code = window.Run(_ => Launch.Options(plain), rt =>
            {
                WindowCommands.Opening(plain, WindowCommands.PlayChoices(plain))(rt);
                rt.Step();
                scene = rt.scenes.activeScene?.name;
            });
            return (code, window.Frames, scene);
        });
        Assert.Equal(HealthScene.Name, scene);
        Assert.Equal(0, code);
        // Y goes down on frame 40, so fewer than 41 frames would mean that the window closed
        // before the answer was given.
        Assert.InRange(frames, 41, 45);
    }
}
