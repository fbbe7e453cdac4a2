// The menu's camera widens its view for a window narrower than the layout: the whole 16:9 layout stays in sight,
// with room above and below, at any window shape; a wider window shows it at its own size with room at the sides.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class MenuCameraFit : Component
{
    /// The layout's half width and half height. Units: world units.
    public float halfWidth = 8.889f;
    public float halfHeight = 5f;
    /// How far the controls reach either way from the middle, and the band of the window's right edge kept for
    /// the publisher buttons, which keep their size in pixels (less in a small window). Units: world units; pixels
    /// in a window of the buttons' reference height.
    public float contentHalfWidth = 7.3f;
    public float edgePixels = 110f;

    Camera? cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        Update();
    }

    // Before the anchors' placing, which runs after every frame's updates.
    protected override void Update()
    {
        if (cam is null || cam.aspect <= 0) return;
        float size = MathF.Max(halfHeight, halfWidth / cam.aspect);
        // The controls clear the band: size × (aspect − 2 × band / height) is the half width left for them.
        float room = cam.aspect - 2 * edgePixels * PixelColumnFit.Share(Input.screenWidth, Input.screenHeight) / Input.screenHeight;
        if (room > 0) size = MathF.Max(size, contentHalfWidth / room);
        cam.orthographicSize = size;
    }
}
