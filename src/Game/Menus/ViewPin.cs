// Keeps an object that survives scene loads (the back button, the sound-off mark, the pause panel) at the same
// place and size of whatever scene's main camera shows: a point of the view, −1 … 1 of its half extents. It can
// keep its pictures to one scene.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Menus;

public sealed class ViewPin : Component
{
    public Vector2 viewPoint;
    /// A step from the view point, in world units at `referenceSize`: a mark that sits beside another one keeps
    /// the same distance from it at any window shape, as a control laid out beside an anchored one does.
    public Vector2 offset;
    /// The camera size the object's own scale was made for. Units: world units.
    public float referenceSize = 5f;
    /// The width-to-height ratio the mark was laid out for: in a narrower view it is drawn smaller by the ratio of
    /// the two and keeps to its top or bottom edge, as the controls anchored beside it do. 0: it keeps its size.
    public float referenceAspect;
    /// When set, the pictures show only in the scene of that name.
    public string? onlyInScene;
    /// When set, the pictures show only while the object of that name is active: the control they mark.
    public string? showWith;

    Vector3 baseScale;
    SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    protected override void Awake()
    {
        baseScale = transform.localScale;
        sprites = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        // The state's binding of the scene's camera: looked up once per scene, not on every frame.
        if (GameManager.For(Runtime)?.CameNewScene is not { } cam || cam.gameObject.scene is not { isLoaded: true } || referenceSize <= 0) return;
        float size = cam.orthographicSize;
        var c = cam.transform.position;
        float narrow = ViewAnchor.Narrowing(cam.aspect, referenceAspect);
        float scale = size / referenceSize * narrow;
        float y = ViewAnchor.ViewY(viewPoint.Y, narrow, keepToEdge: true);
        transform.position = new Vector3(c.X + viewPoint.X * size * cam.aspect + offset.X * scale, c.Y + y * size + offset.Y * scale,
                                         transform.position.Z);
        transform.localScale = baseScale * scale;
        if (onlyInScene is null) return;
        bool shown = SceneManager.activeScene?.name == onlyInScene && (showWith is null || Find(showWith) is { activeInHierarchy: true });
        foreach (var sprite in sprites) sprite.enabled = shown;
    }
}
