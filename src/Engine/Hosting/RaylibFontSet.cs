// The UI font on the GPU: one TTF rasterised once at a large base size with exactly the codepoints the game
// needs, drawn scaled with bilinear filtering. A character the font lacks draws as a hollow box, never as nothing.
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Limbclash.Engine;

public sealed class RaylibFontSet : IDisposable
{
    /// Glyphs are rasterised at this height and scaled when drawn. Units: pixels.
    public const int DefaultBaseSize = 64;

    /// Gap added between lines, as a fraction of the text size.
    public const float LineGap = 0.15f;

    Font font;
    readonly bool ownsFont;
    readonly Dictionary<int, int> glyphIndex = new();
    Rectangle[] recs = [];
    GlyphInfo[] glyphs = [];

    RaylibFontSet(Font font, bool ownsFont)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        ReadGlyphs();
    }

    /// True for raylib's built-in bitmap font (Latin only), used when no TTF could be loaded.
    public bool IsFallback => !ownsFont;

    public int BaseSize => font.BaseSize;

    public int GlyphCount => glyphs.Length;

    /// The codepoints to rasterise: every character of the chars file's text plus printable ASCII,
    /// without controls, line breaks or a byte-order mark, each once, ascending.
    public static int[] CodepointsFor(string charsText)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        foreach (var rune in charsText.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value == 0xFEFF) continue;
            set.Add(rune.Value);
        }
        return [.. set];
    }

    /// Loads a TTF (not a .ttc collection: raylib falls back silently on those). charsPath may be null for ASCII only.
    /// Needs an open window.
    public static bool TryLoad(string ttfPath, string? charsPath, out RaylibFontSet? fonts, out string? error,
                               int baseSize = DefaultBaseSize)
    {
        fonts = null;
        if (!File.Exists(ttfPath)) { error = $"font not found: {ttfPath}"; return false; }
        if (!ttfPath.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !ttfPath.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        {
            error = $"font must be a .ttf file: {ttfPath}";
            return false;
        }
        string chars = "";
        if (charsPath != null)
        {
            if (!File.Exists(charsPath)) { error = $"font character list not found: {charsPath}"; return false; }
            chars = File.ReadAllText(charsPath, Encoding.UTF8);
        }
        var codepoints = CodepointsFor(chars);
        var font = Raylib.LoadFontEx(ttfPath, baseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount != codepoints.Length || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            error = $"font could not be loaded: {ttfPath}";
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts = new RaylibFontSet(font, ownsFont: true);
        error = null;
        return true;
    }

    /// raylib's built-in font: Latin only, but always there once a window is open.
    public static RaylibFontSet BuiltIn() => new(Raylib.GetFontDefault(), ownsFont: false);

    /// Whether the font has a real glyph for this codepoint (else it draws as a hollow box).
    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// The text's box at a size (line height) in pixels: widest line by all lines with their gaps.
    public Vector2 Measure(string text, float size)
    {
        float widest = 0, line = 0;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            line += Advance(rune.Value, size);
        }
        widest = MathF.Max(widest, line);
        return new(widest, lines * size + (lines - 1) * size * LineGap);
    }

    /// Draws text whose box has its anchor pivot at the given pixel position (y down).
    internal void Draw(string text, Vector2 position, float size, Vector2 anchor, Color color)
    {
        var tint = RaylibGraphics.ToRaylib(color);
        var box = Measure(text, size);
        float top = position.Y - anchor.Y * box.Y;
        float scale = size / font.BaseSize;
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int lineEnd = text.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = text.Length;
            var line = text.AsSpan(lineStart, lineEnd - lineStart);
            float x = position.X - anchor.X * LineWidth(line, size);
            foreach (var rune in line.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                if (glyphIndex.TryGetValue(cp, out int i))
                {
                    if (cp != ' ' && recs[i].Width > 0)
                    {
                        var r = recs[i];
                        float pad = font.GlyphPadding;
                        var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                        var dst = new Rectangle(x + (glyphs[i].OffsetX - pad) * scale, top + (glyphs[i].OffsetY - pad) * scale,
                                                src.Width * scale, src.Height * scale);
                        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
                    }
                }
                else if (cp != '\t' && cp != ' ')
                {
                    MissingGlyphBox(x, top, size, tint);
                }
                x += Advance(cp, size);
            }
            top += size * (1 + LineGap);
            lineStart = lineEnd + 1;
        }
    }

    float LineWidth(ReadOnlySpan<char> line, float size)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes()) width += Advance(rune.Value, size);
        return width;
    }

    float Advance(int codepoint, float size)
    {
        float scale = size / font.BaseSize;
        if (codepoint == '\r') return 0;
        if (codepoint == '\t') return 4 * Advance(' ', size);
        if (glyphIndex.TryGetValue(codepoint, out int i))
            return (glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : recs[i].Width) * scale;
        if (codepoint == ' ') return 0.3f * size;
        return MissingAdvance * size;
    }

    /// A missing glyph's box and advance, as fractions of the text size.
    const float MissingAdvance = 0.6f;

    static void MissingGlyphBox(float x, float top, float size, Raylib_cs.Color tint)
    {
        var box = new Rectangle(x + 0.08f * size, top + 0.15f * size, 0.44f * size, 0.72f * size);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, 0.06f * size), tint);
    }

    unsafe void ReadGlyphs()
    {
        int n = font.GlyphCount;
        recs = new Rectangle[n];
        glyphs = new GlyphInfo[n];
        for (int i = 0; i < n; i++)
        {
            recs[i] = font.Recs[i];
            glyphs[i] = font.Glyphs[i];
            int cp = glyphs[i].Value;
            // A codepoint that was asked for but is absent from the TTF comes back empty: treat it as missing.
            bool empty = glyphs[i].AdvanceX == 0 && recs[i].Width <= 0;
            if (!empty || cp == ' ') glyphIndex.TryAdd(cp, i);
        }
    }

    public void Dispose()
    {
        if (ownsFont && font.Texture.Id != 0) Raylib.UnloadFont(font);
        font = default;
        glyphIndex.Clear();
    }
}
