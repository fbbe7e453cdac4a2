// Maps between world units (y up) and screen pixels (origin top-left, y down) for an orthographic camera.
// Pure: the window host, the pointer input and the tests share the same numbers.
using System.Numerics;

namespace Limbclash.Engine;

public readonly struct ViewTransform
{
    /// The world point shown at the middle of the viewport. Units: world units.
    public readonly Vector2 Center;

    /// Half the visible height. Units: world units; always positive.
    public readonly float OrthographicSize;

    /// The viewport's size. Units: pixels; at least 1 each, so a minimised window still maps.
    public readonly int ViewportWidth;
    public readonly int ViewportHeight;

    public ViewTransform(Vector2 center, float orthographicSize, int viewportWidth, int viewportHeight)
    {
        bool sizeOk = (float.IsFinite(orthographicSize) && orthographicSize > 0)
            || DrawChecks.Fail($"orthographic size must be positive and finite, got {orthographicSize}");
        bool centerOk = DrawChecks.Finite(center) || DrawChecks.Fail($"view centre must be finite, got {center}");
        Center = centerOk ? center : Vector2.Zero;
        OrthographicSize = sizeOk ? orthographicSize : 1f;
        ViewportWidth = Math.Max(1, viewportWidth);
        ViewportHeight = Math.Max(1, viewportHeight);
    }

    public float PixelsPerUnit => ViewportHeight / (2f * OrthographicSize);

    /// Half the visible width, from the viewport's aspect. Units: world units.
    public float HalfWidth => OrthographicSize * ViewportWidth / ViewportHeight;

    /// The visible world rectangle's lower-left and upper-right corners.
    public Vector2 WorldMin => new(Center.X - HalfWidth, Center.Y - OrthographicSize);
    public Vector2 WorldMax => new(Center.X + HalfWidth, Center.Y + OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new((world.X - Center.X) * ppu + ViewportWidth * 0.5f,
                   ViewportHeight * 0.5f - (world.Y - Center.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float upp = 2f * OrthographicSize / ViewportHeight;
        return new((screen.X - ViewportWidth * 0.5f) * upp + Center.X,
                   (ViewportHeight * 0.5f - screen.Y) * upp + Center.Y);
    }

    /// The same mapping as WorldToScreen as a matrix (scale, y flip, then translation).
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            return new Matrix3x2(ppu, 0, 0, -ppu,
                                 ViewportWidth * 0.5f - Center.X * ppu,
                                 ViewportHeight * 0.5f + Center.Y * ppu);
        }
    }

    /// The same camera on another viewport: offscreen targets keep the framing but not the window's size.
    public ViewTransform WithViewport(int width, int height) => new(Center, OrthographicSize, width, height);
}
