// Several frames of a run tiled in one picture, each shrunk and labelled in its corner (e.g. with its step),
// so a reader sees motion at a glance. Frames are rendered offscreen at full size, then scaled into their cell.
using Raylib_cs;

namespace Limbclash.Engine;

public sealed class ContactSheet : IDisposable
{
    /// Space between cells and around the sheet. Units: pixels.
    public const int Gap = 4;

    /// The label's text height. Units: pixels of the sheet.
    public const int LabelSize = 20;

    static readonly Raylib_cs.Color Background = new(24, 24, 28, 255);
    static readonly Raylib_cs.Color LabelBack = new(0, 0, 0, 170);
    static readonly Raylib_cs.Color LabelText = new(255, 255, 255, 255);

    /// The most frames one sheet takes. Each is drawn at full size before it is shrunk into its cell.
    public const int MaxFrames = 200;

    /// The most pixels a sheet holds, so its image (4 bytes a pixel, copied once to write it) stays a few hundred
    /// megabytes at most.
    public const long MaxPixels = 32_000_000;

    Image sheet;
    RenderTexture2D target;
    bool disposed;

    /// A sheet for `frameCount` frames of frameWidth × frameHeight pixels, `columns` to a row, each frame scaled
    /// down by `divisor`. Needs the open window (RaylibGraphics.TryInit).
    public ContactSheet(int frameCount, int frameWidth, int frameHeight, int columns, int divisor)
    {
        if (frameCount < 1) throw new ArgumentOutOfRangeException(nameof(frameCount), $"a sheet needs at least one frame, got {frameCount}");
        if (frameWidth < 1 || frameHeight < 1) throw new ArgumentOutOfRangeException(nameof(frameWidth), $"frame size must be positive, got {frameWidth}×{frameHeight}");
        if (columns < 1 || divisor < 1) throw new ArgumentOutOfRangeException(nameof(columns), "columns and divisor must be at least 1");
        if (!RaylibGraphics.IsReady) throw new InvalidOperationException("the window is not open (call RaylibGraphics.TryInit first)");
        if (frameCount > MaxFrames) throw new ArgumentOutOfRangeException(nameof(frameCount), $"a sheet takes at most {MaxFrames} frames, got {frameCount}");
        var (width, height) = Size(frameCount, frameWidth, frameHeight, columns, divisor);
        if ((long)width * height > MaxPixels)
            throw new ArgumentOutOfRangeException(nameof(frameCount), $"a sheet of {width}×{height} pixels is more than {MaxPixels}");
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        Capacity = frameCount;
        Columns = Math.Min(columns, frameCount);
        Rows = (frameCount + Columns - 1) / Columns;
        CellWidth = Math.Max(1, frameWidth / divisor);
        CellHeight = Math.Max(1, frameHeight / divisor);
        Width = (int)width;
        Height = (int)height;
        sheet = Raylib.GenImageColor(Width, Height, Background);
        target = Raylib.LoadRenderTexture(frameWidth, frameHeight);
    }

    /// The size in pixels of a sheet made with these arguments, computed in 64 bits so no count overflows.
    public static (long width, long height) Size(int frameCount, int frameWidth, int frameHeight, int columns, int divisor)
    {
        long cols = Math.Max(1, Math.Min(columns, frameCount));
        long rows = (frameCount + cols - 1) / cols;
        long cellWidth = Math.Max(1, frameWidth / divisor), cellHeight = Math.Max(1, frameHeight / divisor);
        return (Gap + cols * (cellWidth + Gap), Gap + rows * (cellHeight + Gap));
    }

    public int FrameWidth { get; }
    public int FrameHeight { get; }
    public int Capacity { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int CellWidth { get; }
    public int CellHeight { get; }
    /// The whole sheet. Units: pixels.
    public int Width { get; }
    public int Height { get; }
    public int Count { get; private set; }

    /// The top-left pixel of a cell, row by row from the top-left.
    public (int x, int y) CellOrigin(int index) => (Gap + index % Columns * (CellWidth + Gap), Gap + index / Columns * (CellHeight + Gap));

    /// Renders the list through the view at the frame size into the next cell and writes the label in its corner.
    public void Add(DrawList list, ViewTransform view, string label)
    {
        ArgumentNullException.ThrowIfNull(list);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (Count >= Capacity) throw new InvalidOperationException($"the sheet is full ({Capacity} frames)");

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        RaylibGraphics.Draw(list, view.WithViewport(FrameWidth, FrameHeight));
        Raylib.EndTextureMode();

        var frame = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref frame);  // GL rows run bottom-up
            // Translucent shapes leave the target's alpha below 1; an opaque copy pastes without blending.
            Raylib.ImageFormat(ref frame, PixelFormat.UncompressedR8G8B8);
            var (x, y) = CellOrigin(Count);
            Raylib.ImageDraw(ref sheet, frame, new Rectangle(0, 0, FrameWidth, FrameHeight), new Rectangle(x, y, CellWidth, CellHeight),
                             new Raylib_cs.Color(255, 255, 255, 255));
            if (!string.IsNullOrEmpty(label))
            {
                int textWidth = Raylib.MeasureText(label, LabelSize);
                Raylib.ImageDrawRectangle(ref sheet, x, y, textWidth + 12, LabelSize + 8, LabelBack);
                Raylib.ImageDrawText(ref sheet, label, x + 6, y + 4, LabelSize, LabelText);
            }
        }
        finally { Raylib.UnloadImage(frame); }
        Count++;
    }

    /// Writes the sheet as an opaque PNG, creating its folder; false when it could not be written.
    public bool Save(string path)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!PngFolder.TryCreateFor(path)) return false;
        var copy = Raylib.ImageCopy(sheet);
        try
        {
            Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(copy, path);
        }
        finally { Raylib.UnloadImage(copy); }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadImage(sheet);
    }
}
