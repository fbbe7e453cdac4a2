// The engine's showroom: ground, falling boxes and balls, a hinge chain with limits, a distance joint, a trigger
// that logs what enters, text in both languages, a line, sparks and the sky. The mouse can drag a body.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class SandboxScene
{
    static readonly Color Ground = new(0.36f, 0.55f, 0.3f);
    static readonly Color Wood = new(0.62f, 0.42f, 0.24f);
    static readonly Color Metal = new(0.78f, 0.8f, 0.84f);
    static readonly Color Ball = new(0.93f, 0.36f, 0.3f);

    public static void Build(Scene s)
    {
        var cam = s.Create("Main Camera").At(0, 4);
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>().orthographicSize = 8;
        cam.AddComponent<Backdrop>();
        cam.AddComponent<PointerDrag>();

        var ground = s.Create("ground").At(0, -1);
        ground.tag = "sol";
        ground.layer = 10;
        ground.AddComponent<BoxCollider2D>().size = new Vector2(30, 2);
        Draw(ground, Sprite.Of("ground", new BoxShape(new Vector2(30, 2), 0.3f)), Ground, SortingLayers.Arena);

        for (int i = 0; i < 6; i++)
        {
            var box = s.Create($"box {i}").At(-6 + i * 0.9f, 3 + i * 1.3f, i * 17);
            Body(box, 1);
            box.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            Draw(box, Sprite.Of("crate", new BoxShape(new Vector2(0.8f, 0.8f), 0.08f)), Wood, SortingLayers.Props);
        }
        for (int i = 0; i < 5; i++)
        {
            var ball = s.Create($"ball {i}").At(1 + i * 0.7f, 4 + i, 0);
            Body(ball, 0.5f);
            var c = ball.AddComponent<CircleCollider2D>();
            c.radius = 0.35f;
            c.bounciness = 0.5f;
            Draw(ball, Sprite.Of("ball", new CircleShape(0.35f)), Ball, SortingLayers.Props);
        }

        // A chain hanging from a fixed post, each link limited to ±40° against the one above.
        var post = s.Create("post").At(8, 8);
        post.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        Draw(post, Sprite.Of("post", new BoxShape(new Vector2(0.4f, 0.4f))), Metal, SortingLayers.Props);
        var postBody = post.AddComponent<Rigidbody2D>();
        postBody.bodyType = RigidbodyType2D.Static;
        Rigidbody2D above = postBody;
        for (int i = 0; i < 6; i++)
        {
            var link = s.Create($"link {i}").At(8 + 0.6f * (i + 1), 8);
            var rb = Body(link, 0.4f);
            link.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.16f);
            Draw(link, Sprite.Of("link", new CapsuleShape(new Vector2(-0.3f, 0), new Vector2(0.3f, 0), 0.08f)), Metal, SortingLayers.Props);
            var hinge = above.gameObject.AddComponent<HingeJoint2D>();
            hinge.anchor = i == 0 ? new Vector2(0.3f, 0) : new Vector2(0.3f, 0);
            hinge.connectedBody = rb;
            if (i > 0)
            {
                hinge.useLimits = true;
                hinge.limits = new JointAngleLimits2D(-40, 40);
            }
            above = rb;
        }

        // Two balls held apart by a distance joint.
        var a = s.Create("pair a").At(-9, 6);
        var b = s.Create("pair b").At(-7.5f, 6.5f);
        foreach (var go in new[] { a, b })
        {
            Body(go, 0.6f);
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            Draw(go, Sprite.Of("pair", new CircleShape(0.3f)), new Color(0.4f, 0.5f, 0.95f), SortingLayers.Props);
        }
        a.AddComponent<DistanceJoint2D>().connectedBody = b.GetComponent<Rigidbody2D>();
        var rope = a.AddComponent<LineRenderer>();
        rope.positionCount = 2;
        rope.startWidth = rope.endWidth = 0.06f;
        rope.startColor = rope.endColor = new Color(0.2f, 0.2f, 0.25f);
        a.AddComponent<RopeFollower>().other = b.transform;

        var zone = s.Create("trigger zone").At(0, 0.6f);
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = new Vector2(3, 1.2f);
        area.isTrigger = true;
        zone.AddComponent<TriggerLogger>();
        Draw(zone, Sprite.Of("zone", new BoxShape(new Vector2(3, 1.2f), 0.1f)), new Color(1, 1, 0, 0.25f), SortingLayers.Decoration);

        var sparks = s.Create("sparks").At(0, 0.2f, 90);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.startColor = new Color(1, 0.85f, 0.3f);
        ps.trailColor = new Color(1, 0.3f, 0.1f, 0);
        ps.spreadDegrees = 30;
        ps.startSpeed = 6;
        ps.gravityModifier = 1;
        ps.emissionRate = 40;
        ps.playOnAwake = true;

        var title = s.Create("title").At(0, 10.5f);
        var text = title.AddComponent<TextMesh>();
        text.text = "Limbclash 沙盒 sandbox";
        text.characterSize = 0.8f;
        text.color = Color.white;
    }

    static Rigidbody2D Body(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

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
    public Transform? other;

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
    Rigidbody2D? held;

    protected override void FixedUpdate()
    {
        var cam = GetComponent<Camera>();
        if (cam is null) return;
        var p = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        var point = new Vector2(p.X, p.Y);
        if (!Input.pointerHeld) { held = null; return; }
        held ??= Physics2D.OverlapPoint(point)?.attachedRigidbody;
        if (held is { bodyType: RigidbodyType2D.Dynamic })
            held.velocity = (point - held.position) * 10f;
    }
}
