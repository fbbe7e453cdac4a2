// An image made in code: straight (not premultiplied) RGBA bytes, row 0 at the top.
// The window host uploads it once, on its first draw, and reuses the texture while this object lives.
namespace Limbclash.Engine;

public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }

    /// Width × Height × 4 bytes, R, G, B, A per pixel. Read once when first drawn: later edits are not seen.
    public byte[] Rgba { get; }

    /// Nearest-pixel sampling for pixel art; smooth (bilinear) otherwise.
    public bool PointFilter { get; init; }

    public string Name { get; init; } = "";

    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image size must be positive, got {width}×{height}");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"image {width}×{height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }
}
