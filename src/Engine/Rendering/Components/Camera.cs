// The orthographic camera: it looks at its object's position and shows `orthographicSize` units above and
// below the centre, y up. Screen points are pixels with the origin at the bottom-left.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class Camera : Component
{
    /// Half the view height. Units: world units.
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// Added to the drawn view only (a screen shake): the camera's own place, and every point conversion, stay.
    /// Units: world units.
    public Vector2 shake;

    /// The camera tagged "MainCamera", else the first enabled one.
    public static Camera? Main(GameRuntime runtime)
    {
        foreach (var go in runtime.FindGameObjectsWithTag("MainCamera"))
            if (go.GetComponent<Camera>() is { enabled: true } c) return c;
        return runtime.FindObjectOfType<Camera>();
    }

    int ScreenW => owner?.runtime?.input.screenWidth ?? 1280;
    int ScreenH => owner?.runtime?.input.screenHeight ?? 720;

    public float aspect => ScreenW / (float)ScreenH;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float ppu = ScreenH / (2f * orthographicSize);
        return new Vector3(c.X + (screen.X - ScreenW / 2f) / ppu, c.Y + (screen.Y - ScreenH / 2f) / ppu, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = ScreenH / (2f * orthographicSize);
        return new Vector3(ScreenW / 2f + (world.X - c.X) * ppu, ScreenH / 2f + (world.Y - c.Y) * ppu, world.Z);
    }

    /// The view's world rectangle: centre ± (half width, half height).
    public (Vector2 min, Vector2 max) ViewBounds()
    {
        var c = transform.position;
        var half = new Vector2(orthographicSize * aspect, orthographicSize);
        return (new Vector2(c.X, c.Y) - half, new Vector2(c.X, c.Y) + half);
    }
}
