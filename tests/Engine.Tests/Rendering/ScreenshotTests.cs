// Real frames through raylib, offscreen under a hidden window: run where a display exists (Xvfb in CI),
// and say so when skipped.
using System.Numerics;
using Raylib_cs;
using Xunit.Abstractions;

namespace Limbclash.Engine.Tests.Rendering;

/// <summary>
/// Xunit runs the classes of one collection one after another, so these tests and the other
/// "raylib" tests do not use raylib's global state at the same time. The draw lists are built
/// outside; rendering and reading back happen inside RaylibTestWindow.Run, and the plain results
/// are checked after it.
/// </summary>
[Collection("raylib")]
public class ScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// The two ends differ by at least 0.3 in every channel, about 76 of 255, so a flipped gradient
    /// cannot slip through the tolerance of 12 in Near.
    /// </summary>
    static readonly Color Top = new(0.2f, 0.4f, 0.9f), Bottom = new(0.95f, 0.85f, 0.6f);

    /// <summary>
    /// A new GUID gives every call its own folder, so runs cannot read each other's images. Nothing
    /// in these tests creates that folder, so a passing render also needs RenderToPng to cope with
    /// a missing one.
    /// </summary>
    static string TempPng(string name) =>
        Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"), "shots", name);

    /// <summary>
    /// Returns the colours in the order of the points, which lets callers pick them out by index.
    /// The size is checked first, because a frame of another size would put the points on other
    /// parts of the picture.
    /// </summary>
    static Raylib_cs.Color[] ReadPixels(string path, params (int x, int y)[] points)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((320, 180), (image.Width, image.Height));
            // ToArray reads the pixels now; a lazy query would run only after the finally block
            // had unloaded the image.
            return points.Select(p => Raylib.GetImageColor(image, p.x, p.y)).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Compares the largest difference of the three colour channels, so errors do not average out.
    /// Alpha is left out, and the frame test checks it separately.
    /// </summary>
    static void Near(Color expected, Raylib_cs.Color actual, string where)
    {
        var e = RaylibGraphics.ToRaylib(expected);
        int off = Math.Max(Math.Abs(e.R - actual.R), Math.Max(Math.Abs(e.G - actual.G), Math.Abs(e.B - actual.B)));
        Assert.True(off <= 12, $"{where}: expected about {e.R},{e.G},{e.B}, got {actual.R},{actual.G},{actual.B}");
    }

    [DisplayFact]
    public void A_frame_shows_the_backdrop_a_red_circle_at_the_origin_and_a_box_above_it()
    {

        var list = new DrawList();
        list.World.Circle(new SortKey(4, 0), Vector2.Zero, 1f, Color.red);
        list.World.Gradient(new SortKey(0, 0), Top, Bottom);                       // submitted late, drawn first
        // Centred 3.5 units up and 1 unit high, it covers 3 to 4 units, or 54 to 72 pixels above
        // the middle at 18 pixels per unit. The sample at row 90 - 63 = 27 is its centre.
        list.World.Box(new SortKey(2, 0), new Vector2(0, 3.5f), new Vector2(2, 1), 0f, Color.green);
        // Screen coordinates are pixels of the 320×180 output, not of the 1280×720 view. Scaled
        // down with the view, this box would land at (75, 40) and the sample at (300, 160) would
        // miss it.
        list.Screen.Box(new SortKey(0, 0), new Vector2(300, 160), new Vector2(20, 20), 0f, Color.white);
        // The window's framing at 1280×720, rendered at 320×180: 18 pixels per unit.
        var view = new ViewTransform(Vector2.Zero, 5f, 1280, 720);
        string path = TempPng("frame.png");

        var pixels = RaylibTestWindow.Run(() =>
        {
            Assert.True(RaylibGraphics.RenderToPng(list, view, 320, 180, path));
            // 16 × 9 = 144 points, 20 pixels apart, from (3, 3) to (303, 163), all within the
            // image.
            var grid = Enumerable.Range(0, 16).SelectMany(i => Enumerable.Range(0, 9).Select(j => (i * 20 + 3, j * 20 + 3)));
            // The five named points come first because the checks below use indexes 0 to 4 and
            // then Skip(5) for the grid.
            return ReadPixels(path, new[] { (160, 90), (1, 1), (1, 178), (160, 90 - 63), (300, 160) }.Concat(grid).ToArray());
        });

        Near(Color.red, pixels[0], "centre");
        Near(Top, pixels[1], "top-left corner");
        Near(Bottom, pixels[2], "bottom-left corner");
        Near(Color.green, pixels[3], "box 3.5 units above the origin");
        Near(Color.white, pixels[4], "screen-space box");
        Assert.All(pixels, p => Assert.Equal(255, p.A));
        int distinct = pixels.Skip(5).Select(p => (p.R, p.G, p.B)).Distinct().Count();
        Assert.True(distinct > 5, $"only {distinct} colours: the frame looks blank");
        output.WriteLine($"wrote {path}");
    }

    [DisplayFact]
    public void Characters_the_font_lacks_still_draw_something_visible()
    {
        string? font = TestFonts.Find();
        // Returning early counts as a pass for xunit, so this output line is what tells a skipped
        // run from a real one.
        if (font == null) { output.WriteLine("skipped: no .ttf font on this machine"); return; }

        // A private-use codepoint is in the chars file but in no font; the snowman is in no chars file.
        string chars = Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(chars, "\uE000");
        var list = new DrawList();
        // The pivot of one half centres each character on its position, so x = 40, 160 and 280 are
        // also the middles of the windows counted below.
        list.Screen.Text(default, "A", new Vector2(40, 90), 40f, Color.white, new Vector2(0.5f, 0.5f));
        list.Screen.Text(default, "\uE000", new Vector2(160, 90), 40f, Color.white, new Vector2(0.5f, 0.5f));
        list.Screen.Text(default, "\u2603", new Vector2(280, 90), 40f, Color.white, new Vector2(0.5f, 0.5f));
        string path = TempPng("glyphs.png");

        var lit = RaylibTestWindow.Run(() =>
        {
            Assert.True(RaylibGraphics.LoadFont(font, chars, out var error), error);
            // Confirms the premise: if the font had this codepoint, the second count would say
            // nothing about missing glyphs.
            Assert.False(RaylibGraphics.Fonts.Has(0xE000));
            Assert.True(RaylibGraphics.RenderToPng(list, new ViewTransform(Vector2.Zero, 1f, 320, 180), 320, 180, path));
            var image = Raylib.LoadImage(path);
            try
            {
                return new[] { 40, 160, 280 }.Select(cx =>
                {
                    int count = 0;
                    // Each window is 60×60 pixels, spanning columns 10 to 69, 130 to 189 and 250
                    // to 309. They do not overlap, so a character that draws nothing cannot borrow
                    // pixels from its neighbour.
                    for (int y = 60; y < 120; y++)
                        for (int x = cx - 30; x < cx + 30; x++)
                            if (Raylib.GetImageColor(image, x, y).R > 128) count++;
                    return count;
                }).ToArray();
            }
            finally { Raylib.UnloadImage(image); }
        });

        output.WriteLine($"font {font}: lit pixels A={lit[0]}, absent from font={lit[1]}, absent from chars={lit[2]}");
        Assert.All(lit, n => Assert.True(n > 40, $"a glyph drew {n} pixels"));
    }

    [DisplayFact]
    public void A_text_wider_than_its_limit_is_drawn_smaller_to_fit_and_a_narrower_one_keeps_its_size()
    {
        string? font = TestFonts.Find();
        if (font == null) { output.WriteLine("skipped: no .ttf font on this machine"); return; }

        // Row 1: a long word limited to 100 pixels; row 2: the same word with no limit; row 3: a short word under a
        // limit it does not reach, beside the same word with none.
        var list = new DrawList();
        var centre = new Vector2(0.5f, 0.5f);
        list.Screen.Text(default, "WWWWWWWWWW", new Vector2(160, 30), 30f, Color.white, centre, maxWidth: 100f);
        list.Screen.Text(default, "WWWWWWWWWW", new Vector2(160, 90), 30f, Color.white, centre);
        list.Screen.Text(default, "Go", new Vector2(80, 150), 30f, Color.white, centre, maxWidth: 100f);
        list.Screen.Text(default, "Go", new Vector2(240, 150), 30f, Color.white, centre);
        string path = TempPng("fit.png");

        var spans = RaylibTestWindow.Run(() =>
        {
            Assert.True(RaylibGraphics.LoadFont(font, null, out var error), error);
            Assert.True(RaylibGraphics.RenderToPng(list, new ViewTransform(Vector2.Zero, 1f, 320, 180), 320, 180, path));
            var image = Raylib.LoadImage(path);
            try
            {
                // The lit columns of a band of rows: first and last.
                (int from, int to) Lit(int y0, int y1, int x0, int x1)
                {
                    // With no lit pixel both stay -1 and Width gives 1, which fails the lower
                    // bounds set for the long words.
                    int from = -1, to = -1;
                    for (int x = x0; x < x1; x++)
                        for (int y = y0; y < y1; y++)
                            if (Raylib.GetImageColor(image, x, y).R > 128) { if (from < 0) from = x; to = x; break; }
                    return (from, to);
                }
                // Each band reaches 20 rows either side of its text's centre at 30, 90 or 150. The
                // last row is split at x = 160 to measure its two words apart.
                return new[] { Lit(10, 50, 0, 320), Lit(70, 110, 0, 320), Lit(130, 170, 0, 160), Lit(130, 170, 160, 320) };
            }
            finally { Raylib.UnloadImage(image); }
        });

        output.WriteLine($"wrote {path}: lit columns {string.Join(", ", spans)}");
        // Both ends are lit columns, hence the + 1: columns 110 to 209 are 100 wide.
        int Width((int from, int to) s) => s.to - s.from + 1;
        Assert.True(Width(spans[0]) <= 101 && Width(spans[0]) > 80, $"the limited word spans {Width(spans[0])} pixels, not about 100");
        // Shows that the limit had work to do: the word really is wider than 100 pixels in
        // whichever font was found.
        Assert.True(Width(spans[1]) > 150, $"the unlimited word spans only {Width(spans[1])} pixels");
        Assert.Equal(Width(spans[3]), Width(spans[2]));
    }
}

static class TestFonts
{
    /// The shipped UI font when it is in the tree, else a system one.
    public static string? Find()
    {
        // Climbs from the test binaries towards the root of the drive, where Parent is null and
        // the loop ends. This finds the source tree whatever the depth of the build folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var shipped = Path.Combine(dir.FullName, "src", "Game", "Assets", "Fonts", "limbclash-ui.ttf");
            if (File.Exists(shipped)) return shipped;
        }
        const string system = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        return File.Exists(system) ? system : null;
    }
}
