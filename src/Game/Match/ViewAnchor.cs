// Keeps an on-screen display (health bars, end message), a child of the camera object, at the same place and
// size on the screen while the fight camera zooms: its position is a fraction of the view, its scale follows the
// camera's size. A display laid out for a wide view is drawn smaller in a narrower window, so that its pieces keep
// their places beside each other instead of running into one another; one that belongs to the top or bottom edge
// keeps to that edge as it shrinks, instead of drifting towards the middle with the rest of the layout.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Match;

public sealed class ViewAnchor : Component
{
    /// Where the object sits: −1 … 1 of the view's half width and half height from its centre.
    public Vector2 viewPoint;
    /// The camera size the object's own scale was made for. Units: world units.
    public float referenceSize = 1;
    /// The width-to-height ratio the display was laid out for; in a narrower view it shrinks by the ratio of the
    /// two. 0: it keeps its size whatever the view's shape.
    public float referenceAspect;
    /// In a narrower view, keeps the object's distance from the nearer top or bottom edge (the side of `viewPoint`'s
    /// y) in step with its shrinking, rather than its distance from the centre.
    public bool keepToEdge;
    /// The fewest screen pixels one of the object's own units may span, so that a line of text stays readable in
    /// a small window. 0: no least size. Units: pixels per local unit.
    public float minPixelsPerUnit;

    /// The fight's displays are laid out for 16:9.
    public const float WideAspect = 16f / 9f;

    Vector3 baseScale;
    Camera? cam;

    protected override void Awake()
    {
        baseScale = transform.localScale;
        cam = GetComponentInParent<Camera>();
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (cam is null || referenceSize <= 0) return;
        float size = cam.orthographicSize;
        // In a narrower view the whole layout is drawn smaller about the view's centre: the box of the reference
        // shape that fits the view's width.
        float narrow = Narrowing(cam.aspect, referenceAspect);
        float y = ViewY(viewPoint.Y, narrow, keepToEdge);
        float scale = size / referenceSize * narrow;
        float pixelsPerWorldUnit = Input.screenHeight / (2 * size);
        float unit = MathF.Max(MathF.Abs(baseScale.X), MathF.Abs(baseScale.Y));
        if (minPixelsPerUnit > 0 && unit > 0 && float.IsFinite(pixelsPerWorldUnit) && pixelsPerWorldUnit > 0)
            scale = MathF.Max(scale, minPixelsPerUnit / (pixelsPerWorldUnit * unit));
        transform.localPosition = new Vector3(viewPoint.X * size * cam.aspect, y * size, transform.localPosition.Z);
        transform.localScale = baseScale * scale;
    }

    /// How much a display laid out for `referenceAspect` shrinks in a view of `aspect`: 1 in a view as wide or wider.
    public static float Narrowing(float aspect, float referenceAspect) =>
        referenceAspect > 0 && aspect > 0 && aspect < referenceAspect ? aspect / referenceAspect : 1;

    /// Where a display at `viewY` (−1 … 1 of the half height) stands once shrunk by `narrow`: drawn in towards the
    /// centre, or kept as near its top or bottom edge as its shrinking allows.
    public static float ViewY(float viewY, float narrow, bool keepToEdge) =>
        keepToEdge && viewY != 0 ? MathF.Sign(viewY) * (1 - (1 - MathF.Abs(viewY)) * narrow) : viewY * narrow;
}
