// Keeps an object that survives scene loads (the back button, the sound-off mark, the pause panel) at the same
// place and size of whatever scene's main camera shows: a point of the view, −1 … 1 of its half extents. It can
// keep its pictures to one scene.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class ViewPin : Component
{
    public Vector2 viewPoint;
    /// The camera size the object's own scale was made for. Units: world units.
    public float referenceSize = 5f;
    /// When set, the pictures show only in the scene of that name.
    public string? onlyInScene;
    /// When set, the pictures show only while the object of that name is active: the control they mark.
    public string? showWith;

    Vector3 baseScale;

    protected override void Awake()
    {
        baseScale = transform.localScale;
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (Camera.Main(Runtime) is not { } cam || referenceSize <= 0) return;
        float size = cam.orthographicSize;
        var c = cam.transform.position;
        transform.position = new Vector3(c.X + viewPoint.X * size * cam.aspect, c.Y + viewPoint.Y * size, transform.position.Z);
        transform.localScale = baseScale * (size / referenceSize);
        if (onlyInScene is null) return;
        bool shown = SceneManager.activeScene?.name == onlyInScene && (showWith is null || Find(showWith) is { activeInHierarchy: true });
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.enabled = shown;
    }
}
