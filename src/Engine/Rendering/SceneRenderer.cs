// Turns a running game into a frame's draw list: the camera's background and the backdrop, every sprite, line,
// world text and particle through the main camera, then the user-interface canvases in screen pixels on top.
// The window host, screenshots and the frame benchmark share it; once the busiest frame is behind it, it allocates nothing.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class SceneRenderer
{
    /// What the camera shows when a scene has none. Units: world units.
    public const float DefaultOrthographicSize = 5f;

    /// Trails reach back this far along a particle's velocity. Units: seconds.
    public const float TrailSeconds = 0.05f;

    /// A rounded UI rectangle's corner radius, as a fraction of its shorter side.
    public const float RoundedCornerFraction = 0.25f;

    /// A UI ring's stroke, as a fraction of its shorter side (never thinner than 2 pixels).
    public const float RingThicknessFraction = 0.12f;

    /// Ellipses (circles under uneven scale) are drawn as polygons of this many corners.
    const int EllipseCorners = 48;

    static readonly Vector2[] unitCircle = MakeUnitCircle();

    readonly Dictionary<Sprite, (Vector2 min, Vector2 max)> spriteBounds = new(ReferenceEqualityComparer.Instance);
    Vector2[] points = new Vector2[64];
    Camera? mainCamera, firstCamera;
    int uiHeight;

    /// The last rendered frame; every Render empties and refills it.
    public DrawList List { get; } = new();

    /// Fills List from the runtime's loaded scenes (active objects, enabled components) and returns the view of
    /// the main camera on a viewport of this size. The user interface is laid out in the runtime input's screen
    /// size, which the hosts keep equal to the viewport.
    public ViewTransform Render(GameRuntime runtime, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        List.Clear();
        mainCamera = firstCamera = null;
        uiHeight = runtime.input.screenHeight;

        if (runtime.scenes.activeScene is { } active) WalkScene(active);
        WalkScene(runtime.scenes.persistentScene);

        var camera = mainCamera ?? firstCamera;
        if (camera == null) return new ViewTransform(Vector2.Zero, DefaultOrthographicSize, width, height);
        // Behind everything, even the backdrop: what shows where nothing else is drawn.
        List.World.Gradient(new SortKey(int.MinValue, 0), camera.backgroundColor, camera.backgroundColor);
        var at = camera.transform.position;
        float size = float.IsFinite(camera.orthographicSize) && camera.orthographicSize > 0 ? camera.orthographicSize : DefaultOrthographicSize;
        var shake = float.IsFinite(camera.shake.X) && float.IsFinite(camera.shake.Y) ? camera.shake : Vector2.Zero;
        return new ViewTransform(new Vector2(at.X, at.Y) + shake, size, width, height);
    }

    void WalkScene(Scene scene)
    {
        var roots = scene.roots;
        // An object put under a parent after it joined the scene is still listed among the roots: its parent walks it.
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].transform.parent is null) Walk(roots[i]);
    }

    /// Depth first, parents before children: the hierarchy order the UI's pointer events use for "on top".
    void Walk(GameObject go)
    {
        if (!go.activeSelf || go.destroyed) return;
        var components = go.components;
        bool firstCameraOfObject = true;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            if (c is Camera camera)
            {
                // As Camera.Main: the first camera of an object tagged MainCamera, if enabled, else the first enabled one.
                if (firstCameraOfObject && camera.enabled && mainCamera == null && go.tag == "MainCamera") mainCamera = camera;
                if (camera.enabled) firstCamera ??= camera;
                firstCameraOfObject = false;
                continue;
            }
            if (!c.enabled) continue;
            switch (c)
            {
                case SpriteRenderer sprite: DrawSprite(sprite); break;
                case LineRenderer line: DrawLine(line); break;
                case TextMesh text: DrawText(text); break;
                case ParticleSystem particles: DrawParticles(particles); break;
                case Backdrop backdrop:
                    List.World.Gradient(new SortKey(SortingLayers.Backdrop, int.MinValue), backdrop.top, backdrop.bottom);
                    break;
                case UIImage image: DrawImage(image); break;
                case UIText text: DrawUIText(text); break;
            }
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i).gameObject);
    }

    // ---- the world ----

    /// How a sprite's local units land in a draw space.
    readonly struct Placement(Matrix3x2 toSpace, float angleDegrees, float mirror, float scaleX, float scaleY, float spinDegrees = 0f)
    {
        /// Local point → draw-space point.
        public readonly Matrix3x2 ToSpace = toSpace;
        /// How far the local axes are seen turned, counter-clockwise. Units: degrees.
        public readonly float AngleDegrees = angleDegrees;
        /// −1 when the local picture is seen mirrored, else 1.
        public readonly float Mirror = mirror;
        /// Absolute scale along the local axes, local units → draw-space units.
        public readonly float ScaleX = scaleX, ScaleY = scaleY;
        /// How far the picture is turned inside its frame before the scale; `ToSpace` and `AngleDegrees` include it.
        /// Units: degrees.
        public readonly float SpinDegrees = spinDegrees;

        public bool Uniform => MathF.Abs(ScaleX - ScaleY) <= 1e-4f * MathF.Max(ScaleX, ScaleY);
        /// One length scale for round things under uneven scale: the geometric mean keeps their area.
        public float MeanScale => MathF.Sqrt(ScaleX * ScaleY);
        public Vector2 Map(Vector2 local) => Vector2.Transform(local, ToSpace);
    }

    /// The object's world pose as Transform.TransformPoint computes it, with the renderer's flips applied first.
    static Placement WorldPlacement(Transform t, bool flipX = false, bool flipY = false, float spinDegrees = 0f)
    {
        var p = t.position;
        var s = t.lossyScale;
        float sx = flipX ? -s.X : s.X, sy = flipY ? -s.Y : s.Y;
        float angle = t.angleDegrees;
        float mirror = sx * sy < 0 ? -1f : 1f;
        if (!float.IsFinite(spinDegrees)) spinDegrees = 0f;
        var m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(angle * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.X, p.Y);
        if (spinDegrees != 0f) m = Matrix3x2.CreateRotation(spinDegrees * (MathF.PI / 180f)) * m;
        // A spin turns the local axes before any mirror, so it is seen turned the other way in a mirrored picture.
        return new Placement(m, angle + mirror * spinDegrees, mirror, MathF.Abs(sx), MathF.Abs(sy), spinDegrees);
    }

    void DrawSprite(SpriteRenderer r)
    {
        if (r.sprite is not { } sprite) return;
        var placement = WorldPlacement(r.transform, r.flipX, r.flipY, r.spinDegrees);
        DrawParts(List.World, sprite, placement, new SortKey(r.sortingLayer, r.sortingOrder), r.color, r.additive,
                  float.IsFinite(r.flash) ? Math.Clamp(r.flash, 0f, 1f) : 0f);
    }

    void DrawParts(DrawCommands into, Sprite sprite, in Placement at, SortKey key, Color tint, bool additive, float flash = 0f)
    {
        var parts = sprite.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            // Untinted parts keep their colour but still fade with the renderer, so nothing of a fading sprite lingers.
            var color = part.Tinted ? Multiply(part.Color, tint) : part.Color with { a = part.Color.a * tint.a };
            if (flash > 0f) color = Color.Lerp(color, Color.white with { a = color.a }, flash);
            DrawShape(into, part.Shape, at, key, color, additive);
        }
    }

    void DrawShape(DrawCommands into, Shape shape, in Placement at, SortKey key, Color color, bool additive)
    {
        switch (shape)
        {
            case CircleShape c:
                if (at.Uniform) into.Circle(key, at.Map(c.Center), c.Radius * at.ScaleX, color, additive);
                else Ellipse(into, key, c.Center, c.Radius, at.ToSpace, color, additive);
                break;
            case RingShape ring:
                into.Ring(key, at.Map(ring.Center), ring.Radius * at.MeanScale, ring.Thickness * at.MeanScale, color, additive);
                break;
            case CapsuleShape cap:
                into.Capsule(key, at.Map(cap.A), at.Map(cap.B), cap.Radius * at.MeanScale, color, additive);
                break;
            case BoxShape box:
                DrawBox(into, box, at, key, color, additive);
                break;
            case PolygonShape poly:
                into.Polygon(key, poly.Points, at.ToSpace, color, additive);
                break;
            case StrokeShape stroke:
                if (stroke.Points.Length < 2) break;
                float w = stroke.Width * at.MeanScale;
                into.Polyline(key, stroke.Points, at.ToSpace, w, w, color, color, additive);
                break;
            case TextShape text:
                if (text.Text is null) break;
                into.Text(key, text.Text, at.Map(text.Center), text.Size * at.ScaleY, color, new Vector2(0.5f, 0.5f), additive,
                          text.MaxWidth * MathF.Abs(at.ScaleX));
                break;
            case ImageShape image:
                // A code-made image has no mirrored form: a flipped one is drawn unflipped.
                into.Image(key, image.Image, at.Map(image.Center), new Vector2(image.Size.X * at.ScaleX, image.Size.Y * at.ScaleY),
                           at.AngleDegrees, color, additive);
                break;
        }
    }

    void DrawBox(DrawCommands into, BoxShape box, in Placement at, SortKey key, Color color, bool additive)
    {
        if (at.Uniform || box.AngleDegrees + at.SpinDegrees == 0)
        {
            var size = new Vector2(box.Size.X * at.ScaleX, box.Size.Y * at.ScaleY);
            float corner = box.CornerRadius * MathF.Min(at.ScaleX, at.ScaleY);
            into.Box(key, at.Map(box.Center), size, at.AngleDegrees + at.Mirror * box.AngleDegrees, color, corner, additive);
            return;
        }
        // A turned box under uneven scale is a parallelogram: its corners, without rounding (the spin is in `ToSpace`).
        var u = Transform.Rotate(new Vector2(box.Size.X * 0.5f, 0), box.AngleDegrees);
        var v = Transform.Rotate(new Vector2(0, box.Size.Y * 0.5f), box.AngleDegrees);
        var corners = Points(4);
        corners[0] = box.Center + u + v;
        corners[1] = box.Center - u + v;
        corners[2] = box.Center - u - v;
        corners[3] = box.Center + u - v;
        into.Polygon(key, corners, at.ToSpace, color, additive);
    }

    static void Ellipse(DrawCommands into, SortKey key, Vector2 center, float radius, in Matrix3x2 toSpace, Color color, bool additive)
    {
        if (!(radius > 0)) return;
        var m = Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(center) * toSpace;
        into.Polygon(key, unitCircle, m, color, additive);
    }

    void DrawLine(LineRenderer line)
    {
        var source = line.Positions;
        if (source.Length < 2) return;
        bool closed = line.loop && source.Length >= 3;
        var span = Points(source.Length + (closed ? 1 : 0));
        for (int i = 0; i < source.Length; i++) span[i] = new Vector2(source[i].X, source[i].Y);
        if (closed) span[^1] = span[0];
        var key = new SortKey(line.sortingLayer, line.sortingOrder);
        if (line.useWorldSpace)
            List.World.Polyline(key, span, line.startWidth, line.endWidth, line.startColor, line.endColor, line.additive);
        else
            List.World.Polyline(key, span, WorldPlacement(line.transform).ToSpace, line.startWidth, line.endWidth,
                                line.startColor, line.endColor, line.additive);
    }

    void DrawText(TextMesh text)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var p = text.transform.position;
        var scale = text.transform.lossyScale;
        float size = text.WorldHeight * MathF.Abs(scale.Y);
        List.World.Text(new SortKey(text.sortingLayer, text.sortingOrder), text.text, new Vector2(p.X, p.Y), size, text.color,
                        AnchorOf(text.anchor), maxWidth: text.maxWidth * MathF.Abs(scale.X));
    }

    /// A TextMesh anchor as the pivot inside the text's box: (0, 0) top-left, (1, 1) bottom-right.
    internal static Vector2 AnchorOf(TextAnchor anchor)
    {
        int i = (int)anchor;
        if (i < 0 || i > 8) return new Vector2(0.5f, 0.5f);
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }

    void DrawParticles(ParticleSystem system)
    {
        var all = system.Particles;
        if (all.Count == 0) return;
        var key = new SortKey(system.sortingLayer, 0);
        var world = List.World;
        for (int i = 0; i < all.Count; i++)
        {
            var q = all[i];
            float radius = q.size * 0.5f;
            if (system.trails)
            {
                var line = Points(2);
                line[0] = q.position - q.velocity * TrailSeconds;
                line[1] = q.position;
                world.Polyline(key, line, 0f, q.size, system.trailColor, q.color, system.additive);
            }
            world.Circle(key, q.position, radius, q.color, system.additive);
        }
    }

    // ---- the user interface ----

    /// A canvas's images and texts draw in its sorting order, in hierarchy order within it; those under no
    /// canvas count as order 0 and a disabled canvas hides its own, as the pointer events see them.
    static bool CanvasKey(Component c, out SortKey key)
    {
        var canvas = c.gameObject.GetComponentInParent<Canvas>();
        key = new SortKey(canvas?.sortingOrder ?? 0, 0);
        return canvas is not { enabled: false };
    }

    /// The UI's rectangles are y-up from the bottom-left; the screen list is y-down from the top-left.
    Vector2 ToScreen(Vector2 upPixels) => new(upPixels.X, uiHeight - upPixels.Y);

    void DrawImage(UIImage image)
    {
        if (!image.visible || image.rectTransform is not { } rt || !CanvasKey(image, out var key)) return;
        var rect = rt.ScreenRect;
        if (!(rect.width > 0 && rect.height > 0)) return;
        var center = ToScreen(rect.center);
        var screen = List.Screen;
        if (image.sprite is { } sprite)
        {
            DrawParts(screen, sprite, FitInto(sprite, center, rect.width, rect.height), key, image.color, false);
            return;
        }
        float shorter = MathF.Min(rect.width, rect.height);
        switch (image.shape)
        {
            case UIShape.Rectangle:
                screen.Box(key, center, rect.size, 0f, image.color);
                break;
            case UIShape.RoundedRectangle:
                screen.Box(key, center, rect.size, 0f, image.color, RoundedCornerFraction * shorter);
                break;
            case UIShape.Circle:
                if (rect.width == rect.height) screen.Circle(key, center, 0.5f * shorter, image.color);
                else Ellipse(screen, key, Vector2.Zero, 1f, Matrix3x2.CreateScale(0.5f * rect.width, 0.5f * rect.height)
                                                          * Matrix3x2.CreateTranslation(center), image.color, false);
                break;
            case UIShape.Ring:
                float thickness = MathF.Max(2f, RingThicknessFraction * shorter);
                screen.Ring(key, center, 0.5f * (shorter - thickness), thickness, image.color);
                break;
        }
    }

    /// The sprite's bounds scaled evenly to fit the rectangle, centred, seen upright on the y-down screen.
    Placement FitInto(Sprite sprite, Vector2 center, float width, float height)
    {
        var (min, max) = BoundsOf(sprite);
        var size = max - min;
        float k = size.X > 0 && size.Y > 0 ? MathF.Min(width / size.X, height / size.Y)
                : size.X > 0 ? width / size.X
                : size.Y > 0 ? height / size.Y
                : 1f;
        var m = Matrix3x2.CreateTranslation(-(min + max) * 0.5f) * Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(center);
        return new Placement(m, 0f, 1f, k, k);
    }

    (Vector2 min, Vector2 max) BoundsOf(Sprite sprite)
    {
        if (spriteBounds.TryGetValue(sprite, out var known)) return known;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        void Grow(Vector2 center, Vector2 half)
        {
            min = Vector2.Min(min, center - half);
            max = Vector2.Max(max, center + half);
        }
        foreach (var part in sprite.Parts)
        {
            switch (part.Shape)
            {
                case CircleShape c: Grow(c.Center, new Vector2(c.Radius)); break;
                case RingShape r: Grow(r.Center, new Vector2(r.Radius + 0.5f * r.Thickness)); break;
                case CapsuleShape c: Grow(c.A, new Vector2(c.Radius)); Grow(c.B, new Vector2(c.Radius)); break;
                case BoxShape b:
                    var u = Transform.Rotate(new Vector2(b.Size.X * 0.5f, 0), b.AngleDegrees);
                    var v = Transform.Rotate(new Vector2(0, b.Size.Y * 0.5f), b.AngleDegrees);
                    Grow(b.Center, new Vector2(MathF.Abs(u.X) + MathF.Abs(v.X), MathF.Abs(u.Y) + MathF.Abs(v.Y)));
                    break;
                case PolygonShape p: foreach (var q in p.Points) Grow(q, Vector2.Zero); break;
                case StrokeShape s: foreach (var q in s.Points) Grow(q, new Vector2(0.5f * s.Width)); break;
                // Glyph widths are the font's business: about 0.6 of the height each is near enough to fit by.
                case TextShape t: Grow(t.Center, new Vector2(0.3f * t.Size * (t.Text?.Length ?? 0), 0.5f * t.Size)); break;
                case ImageShape i: Grow(i.Center, 0.5f * i.Size); break;
            }
        }
        var bounds = min.X <= max.X ? (min, max) : (Vector2.Zero, Vector2.Zero);
        spriteBounds[sprite] = bounds;
        return bounds;
    }

    void DrawUIText(UIText text)
    {
        if (string.IsNullOrEmpty(text.text) || text.GetComponent<RectTransform>() is not { } rt || !CanvasKey(text, out var key)) return;
        var rect = rt.ScreenRect;
        var align = text.alignment;
        var at = ToScreen(new Vector2(rect.x + align.X * rect.width, rect.y + align.Y * rect.height));
        // Alignment is y-up (0 = bottom edge); the draw anchor is y-down (0 = top of the text).
        List.Screen.Text(key, text.text, at, text.fontSize, text.color, new Vector2(align.X, 1f - align.Y));
    }

    // ---- helpers ----

    /// Scratch points for one command; DrawCommands copies them, so the next command may reuse them.
    Span<Vector2> Points(int count)
    {
        if (points.Length < count) points = new Vector2[Math.Max(count, points.Length * 2)];
        return points.AsSpan(0, count);
    }

    static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    static Vector2[] MakeUnitCircle()
    {
        var ring = new Vector2[EllipseCorners];
        for (int i = 0; i < ring.Length; i++)
        {
            float a = MathF.Tau * i / ring.Length;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }
}
