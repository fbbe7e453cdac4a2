// The engine's showroom: ground, falling boxes and balls, a hinge chain with limits, a distance joint, a trigger
// that logs what enters, text in both languages, a line, sparks, a sun and clouds under the sky gradient and a
// screen panel. The mouse can drag a body.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

/// <summary>
/// Builds a demonstration scene that exercises physics, drawing, text, particles and screen UI
/// together. Build creates everything in one pass, calling Decoration, Sign and Hint for the
/// scenery and words, and Body and Draw for the parts that moving objects share. Three small
/// components then act while the scene runs: PointerDrag sits on the camera object, RopeFollower on
/// the object that has the line, and TriggerLogger on the trigger area. Each depends on a neighbour
/// on its own object, so Build has to attach them where it does.
/// </summary>
public static class SandboxScene
{
    // The palette, shared with the screenshot tests that look for these colours where they are drawn.
    internal static readonly Color SkyTop = new(0.33f, 0.6f, 0.92f);
    internal static readonly Color SkyBottom = new(0.84f, 0.92f, 1f);
    internal static readonly Color Ground = new(0.36f, 0.55f, 0.3f);
    internal static readonly Color GroundLip = new(0.52f, 0.72f, 0.4f);
    static readonly Color Wood = new(0.7f, 0.48f, 0.27f);
    static readonly Color Metal = new(0.78f, 0.8f, 0.84f);
    static readonly Color Ball = new(0.93f, 0.36f, 0.3f);
    static readonly Color Pair = new(0.4f, 0.5f, 0.95f);
    static readonly Color Outline = new(0.16f, 0.14f, 0.18f);
    static readonly Color Sun = new(1f, 0.86f, 0.4f);
    static readonly Color Cloud = new(1f, 1f, 1f, 0.92f);

    /// The camera: centre and half height. Units: world units.
    internal static readonly Vector2 CameraAt = new(0, 4);
    /// <summary>
    /// Half height 8 around y 4 shows y from -4 to 12, so the ground's top at 0 and the title at
    /// 10.5 are both in view.
    /// </summary>
    internal const float CameraSize = 8;

    public static void Build(Scene s)
    {
        var cam = s.Create(ObjectNames.MainCamera).At(CameraAt.X, CameraAt.Y);
        cam.tag = Tags.MainCamera;
        cam.AddComponent<Camera>().orthographicSize = CameraSize;
        var sky = cam.AddComponent<Backdrop>();
        sky.top = SkyTop;
        sky.bottom = SkyBottom;
        // Must be on the camera's object, because PointerDrag looks there for the Camera and does
        // nothing without one.
        cam.AddComponent<PointerDrag>();

        Decoration(s);

        // Centre y -1 and height 2 put the walking surface at y 0, which the heights below are
        // measured from.
        var ground = s.Create("ground").At(0, -1);
        ground.tag = Tags.Ground;
        ground.layer = FightLayers.Ground;
        // The collider matches the drawn platform. The lip is 0.34 high and centred at 0.83, so it
        // reaches from 0.66 to 1, flush with the platform's top.
        ground.AddComponent<BoxCollider2D>().size = new Vector2(30, 2);
        // Two tones: the platform and a lighter lip along its top.
        Draw(ground, new Sprite("ground",
            new SpritePart(new BoxShape(new Vector2(30, 2), 0.3f), Ground),
            new SpritePart(new BoxShape(new Vector2(30, 0.34f), 0.17f, new Vector2(0, 0.83f)), GroundLip)), Color.white, SortingLayers.Arena);

        // One sprite serves all six boxes. Its dark square is as large as the collider, and the
        // 0.68 square inside leaves a rim of 0.06. The white part takes the renderer's colour; the
        // parts marked Tinted: false keep their own.
        var crate = new Sprite("crate",
            new SpritePart(new BoxShape(new Vector2(0.8f, 0.8f), 0.08f), Outline, Tinted: false),
            new SpritePart(new BoxShape(new Vector2(0.68f, 0.68f), 0.04f), Color.white),
            new SpritePart(new StrokeShape(new[] { new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f) }, 0.08f), Outline.WithAlpha(0.5f), Tinted: false));
        // Each box starts 0.9 further right, 1.3 higher and 17 more turned than the last; box 5 is
        // at (-1.5, 9.5) with angle 85. Neighbouring centres are about 1.58 apart, more than a
        // box's diagonal of 1.13, so none overlap at the start.
        for (int i = 0; i < 6; i++)
        {
            var box = s.Create($"box {i}").At(-6 + i * 0.9f, 3 + i * 1.3f, i * 17);
            Body(box, 1);
            box.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            Draw(box, crate, Wood, SortingLayers.Props);
        }
        // The outer radius equals the collider's 0.35, so balls touch where their rims are drawn.
        var ballSprite = new Sprite("ball",
            new SpritePart(new CircleShape(0.35f), Outline, Tinted: false),
            new SpritePart(new CircleShape(0.29f), Color.white),
            new SpritePart(new CircleShape(0.09f, new Vector2(-0.1f, 0.11f)), new Color(1, 1, 1, 0.55f), Tinted: false));
        for (int i = 0; i < 5; i++)
        {
            var ball = s.Create($"ball {i}").At(1 + i * 0.7f, 4 + i, 0);
            Body(ball, 0.5f);
            var c = ball.AddComponent<CircleCollider2D>();
            c.radius = 0.35f;
            c.bounciness = 0.5f;
            Draw(ball, ballSprite, Ball, SortingLayers.Props);
        }

        // A chain hanging from a fixed post, each link limited to ±40° against the one above.
        var post = s.Create("post").At(8, 8);
        post.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        Draw(post, new Sprite("post",
            new SpritePart(new BoxShape(new Vector2(0.4f, 0.4f), 0.05f), Outline, Tinted: false),
            new SpritePart(new BoxShape(new Vector2(0.3f, 0.3f)), Color.white)), Metal, SortingLayers.Props);
        var postBody = post.AddComponent<Rigidbody2D>();
        // The chain's first hinge needs a body to sit on, and a static one holds the top end in
        // place.
        postBody.bodyType = RigidbodyType2D.Static;
        var link = new Sprite("link",
            new SpritePart(new CapsuleShape(new Vector2(-0.3f, 0), new Vector2(0.3f, 0), 0.1f), Outline, Tinted: false),
            new SpritePart(new CapsuleShape(new Vector2(-0.3f, 0), new Vector2(0.3f, 0), 0.065f), Color.white));
        // The body the next link hangs from: the post first, then each link in turn.
        Rigidbody2D above = postBody;
        for (int i = 0; i < 6; i++)
        {
            // Links start in a horizontal row 0.6 apart, from x 8.6 to 11.6, and swing down once
            // physics runs.
            var piece = s.Create($"link {i}").At(8 + 0.6f * (i + 1), 8);
            var rb = Body(piece, 0.4f);
            piece.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.16f);
            Draw(piece, link, Metal, SortingLayers.Props);
            // The hinge goes on the upper body and points at the new link, so the post and links 0
            // to 4 carry one each and the last link has none.
            var hinge = above.gameObject.AddComponent<HingeJoint2D>();
            // Half a link to the right of the upper body's centre. From the post that is x 8.3,
            // the left end of link 0; from link 0 it is 8.9, where link 1 begins.
            hinge.anchor = new Vector2(0.3f, 0);
            hinge.connectedBody = rb;
            // The hinge on the post stays free. With a limit of 40 degrees there, the first link
            // could not turn the 90 degrees from its level start to hang straight down.
            if (i > 0)
            {
                hinge.useLimits = true;
                hinge.limits = new JointAngleLimits2D(-40, 40);
            }
            above = rb;
        }
        Sign(s, "chain sign", "铁链 chain", 8, 9);

        // Two balls held apart by a distance joint.
        var a = s.Create("pair a").At(-9, 6);
        var b = s.Create("pair b").At(-7.5f, 6.5f);
        var pairSprite = new Sprite("pair",
            new SpritePart(new CircleShape(0.3f), Color.white),
            new SpritePart(new RingShape(0.27f, 0.06f), Outline, Tinted: false));
        foreach (var go in new[] { a, b })
        {
            Body(go, 0.6f);
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            Draw(go, pairSprite, Pair, SortingLayers.Props);
        }
        // Comes after the loop, since b has no Rigidbody2D to find until Body has added it.
        a.AddComponent<DistanceJoint2D>().connectedBody = b.GetComponent<Rigidbody2D>();
        var rope = a.AddComponent<LineRenderer>();
        // RopeFollower writes points 0 and 1, so the line needs two.
        rope.positionCount = 2;
        rope.startWidth = rope.endWidth = 0.06f;
        rope.startColor = rope.endColor = new Color(0.2f, 0.2f, 0.25f);
        rope.sortingLayer = SortingLayers.Props;
        // Below the order Draw leaves on the balls, so the rope passes behind them within the same
        // layer.
        rope.sortingOrder = -1;
        a.AddComponent<RopeFollower>().other = b.transform;
        Sign(s, "box sign", "箱子 boxes", -4, 1.4f);

        // Centre 0.6 and height 1.2 rest the area on the ground, from x -1.5 to 1.5. Ball 0,
        // dropped at x 1, falls into it.
        var zone = s.Create("trigger zone").At(0, 0.6f);
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = new Vector2(3, 1.2f);
        // As a trigger the area reports what enters instead of stopping it.
        area.isTrigger = true;
        zone.AddComponent<TriggerLogger>();
        Draw(zone, new Sprite("zone",
            new SpritePart(new BoxShape(new Vector2(3, 1.2f), 0.1f), new Color(1, 1, 0, 0.2f)),
            new SpritePart(new StrokeShape(new[] { new Vector2(-1.45f, -0.55f), new Vector2(-1.45f, 0.55f), new Vector2(1.45f, 0.55f), new Vector2(1.45f, -0.55f) }, 0.05f),
                           new Color(1, 0.9f, 0.2f, 0.8f))), Color.white, SortingLayers.Decoration);

        var sparks = s.Create("sparks").At(0, 0.2f, 90);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.startColor = new Color(1, 0.85f, 0.3f);
        ps.trailColor = new Color(1, 0.3f, 0.1f, 0);
        ps.trails = true;
        ps.startSize = 0.16f;
        ps.spreadDegrees = 30;
        ps.startSpeed = 6;
        ps.gravityModifier = 1;
        ps.emissionRate = 40;
        // Nothing here starts the sparks by a call, so this flag sets them going.
        ps.playOnAwake = true;

        var title = s.Create("title").At(0, 10.5f);
        var text = title.AddComponent<TextMesh>();
        text.text = "Limbclash sandbox";
        text.characterSize = 0.8f;
        text.color = Color.white;

        Hint(s);
    }

    /// The sun and two clouds, behind everything that moves.
    static void Decoration(Scene s)
    {
        var sun = s.Create("sun").At(-11, 10);
        Draw(sun, Sprite.Of("sun", new CircleShape(1.15f)), Sun, SortingLayers.Decoration);
        // The glow adds light to the sky around the disc instead of greying it.
        var glow = s.Create("sun glow").Under(sun);
        // Two dim discs make a stepped glow: within radius 1.4 both add up to (0.28, 0.23, 0.09),
        // and from there to 1.7 only the larger one adds light.
        Draw(glow, new Sprite("glow",
            new SpritePart(new CircleShape(1.7f), new Color(0.16f, 0.13f, 0.05f)),
            new SpritePart(new CircleShape(1.4f), new Color(0.12f, 0.1f, 0.04f))), Color.white, SortingLayers.Decoration);
        // Draw returns nothing, so the renderer it has just added is fetched back to change its
        // blending and order.
        var glowRenderer = glow.GetComponent<SpriteRenderer>()!;
        glowRenderer.additive = true;
        // Puts the glow behind the sun's disc, which shares its layer.
        glowRenderer.sortingOrder = -1;
        var cloud = new Sprite("cloud",
            new SpritePart(new CircleShape(0.7f, new Vector2(-0.8f, 0)), Cloud),
            new SpritePart(new CircleShape(0.95f, new Vector2(0, 0.3f)), Cloud),
            new SpritePart(new CircleShape(0.65f, new Vector2(0.85f, 0.05f)), Cloud),
            new SpritePart(new BoxShape(new Vector2(2.6f, 0.9f), 0.45f, new Vector2(0, -0.25f)), Cloud));
        Draw(s.Create("cloud 1").At(-4.5f, 8.6f), cloud, Color.white, SortingLayers.Decoration);
        var far = s.Create("cloud 2").At(4, 10.2f);
        // The negative x scale mirrors the shared cloud sprite and 0.7 shrinks it, so the second
        // cloud does not look like a copy.
        far.transform.localScale = new Vector3(-0.7f, 0.7f, 1);
        Draw(far, cloud, new Color(1, 1, 1, 0.8f), SortingLayers.Decoration);
    }

    static void Sign(Scene s, string name, string words, float x, float y)
    {
        var text = s.Create(name).At(x, y).AddComponent<TextMesh>();
        text.text = words;
        text.characterSize = 0.45f;
        text.color = new Color(0.12f, 0.14f, 0.2f);
        text.sortingLayer = SortingLayers.Props;
    }

    /// A panel in the screen's lower-left corner that says what the mouse does.
    static void Hint(Scene s)
    {
        var canvas = s.Create("canvas");
        canvas.AddComponent<Canvas>();
        var panel = s.Create("hint").Under(canvas);
        var rt = panel.AddComponent<RectTransform>();
        // Anchors and pivot all at the corner keep the panel 16 in from the left and bottom at any
        // screen size, with a fixed size of 600 by 44.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(16, 16);
        rt.sizeDelta = new Vector2(600, 44);
        var back = panel.AddComponent<UIImage>();
        back.shape = UIShape.RoundedRectangle;
        back.color = new Color(0.1f, 0.12f, 0.18f, 0.75f);
        // Keeps the panel from catching pointer hits meant for something else.
        back.raycastTarget = false;
        var words = s.Create("hint text").Under(panel);
        var textRect = words.AddComponent<RectTransform>();
        textRect.anchorMin = Vector2.Zero;
        textRect.anchorMax = Vector2.One;
        // The text stretches with the panel but is 28 narrower, here 572 wide, which keeps the
        // words off the rounded ends.
        textRect.sizeDelta = new Vector2(-28, 0);
        var label = words.AddComponent<UIText>();
        label.text = "drag a body with the mouse · F11 full screen · F12 screenshot";
        label.fontSize = 20;
        label.alignment = new Vector2(0, 0.5f);
    }

    /// <summary>
    /// Sets only the mass and leaves the body type at its default. The body is returned because the
    /// chain needs it for its joints.
    /// </summary>
    static Rigidbody2D Body(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>
    /// Adds a new renderer on each call, so call it once per object. The sorting order stays at its
    /// default; a caller that needs another sets it afterwards.
    /// </summary>
    static void Draw(GameObject go, Sprite sprite, Color color, int layer)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        r.sortingLayer = layer;
    }
}

/// Logs every object that enters its trigger area.
public sealed class TriggerLogger : Component
{
    protected override void OnTriggerEnter2D(Collider2D other) => Debug.Info($"entered: {other.name}");
}

/// Keeps a two-point line between its object and another.
public sealed class RopeFollower : Component
{
    /// <summary>
    /// Null until Build assigns it; until then the line is left as it is.
    /// </summary>
    public Transform? other;

    /// <summary>
    /// Copies both positions into the line again on each call, since the two bodies keep moving.
    /// The line must already have two points.
    /// </summary>
    protected override void LateUpdate()
    {
        var line = GetComponent<LineRenderer>();
        if (line is null || other is null) return;
        line.SetPosition(0, transform.position);
        line.SetPosition(1, other.position);
    }
}

/// Drags the body under the pointer towards it while the button is held.
public sealed class PointerDrag : Component
{
    /// <summary>
    /// The body caught by the current press, or null while nothing is caught.
    /// </summary>
    Rigidbody2D? held;

    protected override void FixedUpdate()
    {
        var cam = GetComponent<Camera>();
        if (cam is null) return;
        var p = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        var point = new Vector2(p.X, p.Y);
        // Letting go clears the body before any lookup, so the next press chooses afresh.
        if (!Input.pointerHeld) { held = null; return; }
        // Looks up a body only while none is held, so a caught one stays caught even if the
        // pointer outruns it. A press on empty space keeps looking, and catches the first body the
        // pointer reaches. A static body such as the post can be held too, which blocks other
        // catches until release.
        held ??= Physics2D.OverlapPoint(point)?.attachedRigidbody;
        // Only dynamic bodies are moved. The speed is ten times the distance from the body's
        // centre to the pointer: 2 units away gives 20, and it sinks to 0 on arrival. It replaces
        // the old velocity, so speed gained from gravity does not build up during a drag.
        if (held is { bodyType: RigidbodyType2D.Dynamic })
            held.velocity = (point - held.position) * 10f;
    }
}
