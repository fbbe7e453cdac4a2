// The menu's two screens drawn in a hidden window and read back: the title's mode buttons and stickmen, and the
// selection screen reached by the keyboard, with "Go" and the blue preview where the layout puts them.
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine.Tests;
using Limbclash.Match;
using Raylib_cs;

namespace Limbclash.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public class MenuScreenshotTests
{
    static (int code, Raylib_cs.Color[] pixels, int distinct) Shot(string extra, params (int x, int y)[] points)
    {
        string path = Path.Combine(Path.GetTempPath(), "limbclash-menu-" + Guid.NewGuid().ToString("N"), "menu.png");
        var result = WindowThread.Run(() =>
        {
            int code = ScreenshotCommand.Run(Options.Parse($"screenshot --scene Menu --steps 60 {extra} --out {path}".Split(' ', StringSplitOptions.RemoveEmptyEntries)),
                                             new StringWriter(), new StringWriter());
            var image = Raylib.LoadImage(path);
            try
            {
                var pixels = points.Select(p => Raylib.GetImageColor(image, p.x, p.y)).ToArray();
                int distinct = Enumerable.Range(0, 32).SelectMany(i => Enumerable.Range(0, 18).Select(j => Raylib.GetImageColor(image, i * 40 + 7, j * 40 + 7)))
                                         .Select(c => (c.R, c.G, c.B)).Distinct().Count();
                return (code, pixels, distinct);
            }
            finally { Raylib.UnloadImage(image); }
        });
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        return result;
    }

    static void Near(Engine.Color expected, Raylib_cs.Color actual, string where)
    {
        int e(float v) => (int)MathF.Round(v * 255);
        int off = Math.Max(Math.Abs(e(expected.r) - actual.R), Math.Max(Math.Abs(e(expected.g) - actual.G), Math.Abs(e(expected.b) - actual.B)));
        Assert.True(off <= 12, $"{where}: expected about {e(expected.r)},{e(expected.g)},{e(expected.b)}, got {actual.R},{actual.G},{actual.B}");
    }

    [DisplayFact]
    public void The_title_screen_shows_its_mode_buttons_and_the_blue_stickman()
    {
        // 72 pixels per unit about the middle: "1 Player" at y 0.7, "Survival" at −2.1, the blue torso at (−5.4, −0.48).
        var (code, pixels, distinct) = Shot("", (500, 310), (500, 511), (251, 395));
        Assert.Equal(0, code);
        Near(MenuArt.Accent, pixels[0], "one-player button");
        Near(new Engine.Color(0.75f, 0.45f, 0.15f), pixels[1], "survival button");
        Near(Palette.Colours[Palette.DefaultBlue], pixels[2], "blue stickman");
        Assert.True(distinct > 8, $"only {distinct} colours: the frame looks blank");
    }

    [DisplayFact]
    public void The_selection_screen_reached_by_the_keyboard_shows_Go_and_the_blue_preview()
    {
        // Enter presses the first control, "1 Player"; "Go" stands at (0, −2.3), the blue preview's torso at (−5, 1.24).
        var (code, pixels, _) = Shot("--keys Enter@5-6", (550, 526), (280, 271), (500, 310));
        Assert.Equal(0, code);
        Near(MenuArt.GoColour, pixels[0], "Go");
        Near(Palette.Colours[Palette.DefaultBlue], pixels[1], "blue preview");
        Assert.False(pixels[2].B > 180 && pixels[2].R < 90, "the mode buttons are gone");
    }
}
