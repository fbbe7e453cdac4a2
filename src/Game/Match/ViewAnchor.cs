// Keeps an on-screen display (health bars, end message), a child of the camera object, at the same place and
// size on the screen while the fight camera zooms: its position is a fraction of the view, its scale follows the
// camera's size.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Match;

public sealed class ViewAnchor : Component
{
    /// Where the object sits: −1 … 1 of the view's half width and half height from its centre.
    public Vector2 viewPoint;
    /// The camera size the object's own scale was made for. Units: world units.
    public float referenceSize = 1;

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
        transform.localPosition = new Vector3(viewPoint.X * size * cam.aspect, viewPoint.Y * size, transform.localPosition.Z);
        transform.localScale = baseScale * (size / referenceSize);
    }
}
