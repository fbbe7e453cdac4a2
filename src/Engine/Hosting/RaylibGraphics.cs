// The window and its drawing: turns a DrawList into raylib calls, on screen or into a PNG.
// raylib keeps one window per process, so this is the one graphics instance; call it from the thread that opened it.
using System.Numerics;
using Raylib_cs;

namespace Limbclash.Engine;

public static class RaylibGraphics
{
    /// Vertices handed to raylib between batch-limit checks; a multiple of 3 so no triangle is split.
    const int VerticesPerChunk = 3 * 1024;

    static bool ready;
    static int windowThread;
    static RaylibFontSet? fonts;
    static readonly Tessellator tessellator = new();
    static readonly Dictionary<PixelImage, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public static bool IsReady => ready;

    /// The largest window or frame side taken: every GPU the window library runs on holds a texture this wide,
    /// and a frame's read-back (4 bytes a pixel) stays within a few hundred megabytes. Units: pixels.
    public const int MaxWindowSide = 8192;

    /// Opens the window (once per process; later calls return true). Fails with a message, never a crash,
    /// when there is no display. A hidden window still renders offscreen (screenshots, tests).
    public static bool TryInit(int width, int height, string title, bool hidden, out string? error)
    {
        if (ready) { error = null; return true; }
        if (DisplayCheck.Problem() is { } noDisplay) { error = noDisplay; return false; }
        if (width <= 0 || height <= 0 || width > MaxWindowSide || height > MaxWindowSide)
        {
            error = $"window size must be from 1 to {MaxWindowSide} pixels a side, got {width}×{height}";
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling only pays on screen: render textures are never multisampled.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (hidden ? ConfigFlags.HiddenWindow : ConfigFlags.Msaa4xHint);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) { error = "could not open a window (raylib InitWindow failed)"; return false; }
        Raylib.SetExitKey(KeyboardKey.Null);  // Esc means "back" to the game, not "quit"
        Raylib.SetTargetFPS(60);
        windowThread = Environment.CurrentManagedThreadId;
        ready = true;
        error = null;
        return true;
    }

    /// Replaces the UI font. On failure the previous font (or raylib's built-in one) stays.
    public static bool LoadFont(string ttfPath, string? charsPath, out string? error)
    {
        CheckWindow();
        if (!RaylibFontSet.TryLoad(ttfPath, charsPath, out var loaded, out error)) return false;
        fonts?.Dispose();
        fonts = loaded;
        return true;
    }

    /// The font text is drawn with: the loaded TTF, else raylib's built-in Latin font.
    public static RaylibFontSet Fonts
    {
        get
        {
            CheckWindow();
            return fonts ??= RaylibFontSet.BuiltIn();
        }
    }

    public static bool ShouldClose()
    {
        CheckWindow();
        return Raylib.WindowShouldClose();
    }

    public static void BeginFrame()
    {
        CheckWindow();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
    }

    public static void EndFrame()
    {
        CheckWindow();
        Raylib.EndDrawing();
    }

    /// The window's drawable size. Units: pixels.
    public static int ScreenWidth { get { CheckWindow(); return Raylib.GetScreenWidth(); } }
    public static int ScreenHeight { get { CheckWindow(); return Raylib.GetScreenHeight(); } }

    /// Borderless full screen and back; unlike raylib's ToggleFullscreen it keeps the screen size current.
    public static void ToggleFullscreen()
    {
        CheckWindow();
        Raylib.ToggleBorderlessWindowed();
    }

    /// Draws the world list through the view, then the screen list on top. Call between BeginFrame and EndFrame.
    public static void Draw(DrawList list, ViewTransform view)
    {
        ArgumentNullException.ThrowIfNull(list);
        CheckWindow();
        // Flat 2D only: with culling off no triangle's winding can make it vanish (sharp polyline bends flip some).
        Rlgl.DisableBackfaceCulling();
        bool additive = false;
        DrawAll(list.World, view, ref additive);
        DrawAll(list.Screen, view, ref additive);
        if (additive) Raylib.EndBlendMode();
    }

    /// Renders the list offscreen at the given size (the view keeps its framing) and writes an opaque PNG,
    /// creating its folder. False when the image could not be written.
    public static bool RenderToPng(DrawList list, ViewTransform view, int width, int height, string path)
    {
        ArgumentNullException.ThrowIfNull(list);
        CheckWindow();
        if (width <= 0 || height <= 0) return false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }

        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Draw(list, view.WithViewport(width, height));
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);  // GL rows run bottom-up
            // Alpha blending leaves the target's alpha below 1 under translucent shapes: drop it.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return written;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// Releases the textures, the font and the window.
    public static void Close()
    {
        if (!ready) return;
        CheckWindow();
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
        fonts?.Dispose();
        fonts = null;
        Raylib.CloseWindow();
        ready = false;
    }

    internal static Raylib_cs.Color ToRaylib(Color c)
    {
        var b = Rgba32.From(c);
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    static void DrawAll(DrawCommands commands, in ViewTransform view, ref bool additive)
    {
        if (commands.Count == 0) return;
        tessellator.SetSpace(commands.Space, view);
        bool world = commands.Space == DrawSpace.World;
        float scale = world ? view.PixelsPerUnit : 1f;
        foreach (int index in commands.DrawOrder())
        {
            ref readonly var c = ref commands[index];
            if (c.Additive != additive)
            {
                if (c.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
                else Raylib.EndBlendMode();
                additive = c.Additive;
            }

            tessellator.Clear();
            if (tessellator.Add(c, commands.PointsOf(c)))
            {
                Emit(tessellator.Vertices);
                continue;
            }
            var at = world ? view.WorldToScreen(c.A) : c.A;
            if (c.Kind == DrawKind.Text)
                Fonts.Draw(c.Text!, at, FittedSize(c, scale), c.Anchor, c.Color);
            else if (c.Kind == DrawKind.Image)
                DrawImage(c, at, c.B * scale);
        }
    }

    /// A text's size on screen, made smaller when its longest line would pass its width limit.
    static float FittedSize(in DrawCommand c, float scale)
    {
        float size = c.Width * scale;
        if (c.MaxWidth <= 0) return size;
        float wide = Fonts.Measure(c.Text!, size).X, limit = c.MaxWidth * scale;
        return wide > limit ? size * limit / wide : size;
    }

    static void DrawImage(in DrawCommand c, Vector2 center, Vector2 size)
    {
        var texture = TextureOf(c.Image!);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(center.X, center.Y, size.X, size.Y);
        // raylib turns clockwise on a y-down screen; the command's angle is counter-clockwise as seen.
        Raylib.DrawTexturePro(texture, source, dest, size * 0.5f, -c.RotationDegrees, ToRaylib(c.Color));
    }

    static unsafe Texture2D TextureOf(PixelImage image)
    {
        if (textures.TryGetValue(image, out var texture)) return texture;
        fixed (byte* pixels = image.Rgba)
        {
            var source = new Image
            {
                Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(source);  // copies to the GPU: the pin can end here
        }
        Raylib.SetTextureFilter(texture, image.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        textures[image] = texture;
        return texture;
    }

    static void Emit(ReadOnlySpan<PixelVertex> vertices)
    {
        for (int start = 0; start < vertices.Length; start += VerticesPerChunk)
        {
            var chunk = vertices.Slice(start, Math.Min(VerticesPerChunk, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            Rlgl.Begin((int)DrawMode.Triangles);
            var color = chunk[0].Color;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            foreach (var v in chunk)
            {
                if (v.Color != color)
                {
                    color = v.Color;
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                }
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
        }
    }

    static void CheckWindow()
    {
        if (!ready) throw new InvalidOperationException("the window is not open (call RaylibGraphics.TryInit first)");
        if (Environment.CurrentManagedThreadId != windowThread)
            throw new InvalidOperationException("raylib must be called from the thread that opened the window");
    }
}
