// The keyboard and pads on the menu's sprites: arrows, W/A/S/D or a pad's cross and left stick move a visible
// focus to the nearest control that way, and Enter, Space or a pad's A press it as a touch would. It wakes at the
// first such key, so a mouse player never sees it, and works in the menu scene and on the fight's pause panel.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Menus;

public sealed class MenuFocus : Component
{
    public GameManager? state;
    public PausePanel? pause;
    /// The ring drawn round the focused control.
    public SpriteRenderer? ring;

    /// A pad stick past this counts as a push of the cross.
    public const float StickPush = 0.6f;
    /// The ring's margin round a control and its line width. Units: world units.
    public const float Margin = 0.12f, Line = 0.08f;
    static readonly Color RingColour = new(1f, 0.85f, 0.2f);

    GameObject? focused;
    bool awake;
    Vector2 lastStick;
    // Where the focused control was: a focus whose control went with its screen starts again next to it.
    Vector2 lastCentre;
    Vector2 ringSize;

    protected override void Update()
    {
        bool live = Live();
        if (!live)
        {
            if (ring != null) ring.enabled = false;
            return;
        }
        var move = Direction();
        bool press = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.AnyPadButtonDown(PadButton.A);
        if (focused != null && !Pressable(focused)) focused = null;
        if (move != Vector2.Zero || press)
        {
            // Looked for only when a key asks: nothing is gathered on the frames between.
            var candidates = Candidates();
            if (focused != null && !candidates.Contains(focused)) focused = null;
            if (!awake)
            {
                awake = true;
                focused = First(candidates);
                if (press && focused != null) Press(focused);
            }
            else if (focused is null)
            {
                // The focused control went with its screen: the key only shows where the focus is now, next to
                // where it was; pressing what the player has not seen (the screen's back button) would undo a step.
                focused = NearestTo(lastCentre, candidates) ?? First(candidates);
            }
            else if (move != Vector2.Zero) focused = Nearest(focused, move, candidates) ?? focused;
            else Press(focused);
        }
        if (focused != null) lastCentre = Centre(focused).centre;
        Draw();
    }

    static bool Pressable(GameObject o) => o.activeInHierarchy && o.GetComponent<Collider2D>() is { enabled: true };

    bool Live()
    {
        if (pause is { isOpen: true }) return true;
        return SceneManager.activeScene?.name == ObjectNames.MenuScene;
    }

    /// The controls that can be pressed now: live tap areas, only the pause panel's while it is open.
    List<GameObject> Candidates()
    {
        var list = new List<GameObject>();
        var under = pause is { isOpen: true, panel: { } p } ? p : null;
        foreach (var c in FindObjectsOfType<Collider2D>())
        {
            if (!c.enabled || !c.isTrigger || !c.gameObject.activeInHierarchy) continue;
            if (under != null && !IsUnder(c.gameObject, under)) continue;
            if (under is null && c.gameObject.scene?.name != ObjectNames.MenuScene && !IsUnder(c.gameObject, state?.gameObject)) continue;
            list.Add(c.gameObject);
        }
        return list;
    }

    static bool IsUnder(GameObject o, GameObject? root)
    {
        if (root is null) return false;
        for (var t = o.transform; t != null; t = t.parent) if (t.gameObject == root) return true;
        return false;
    }

    Vector2 Direction()
    {
        var d = Vector2.Zero;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.AnyPadButtonDown(PadButton.Left)) d = -Vector2.UnitX;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.AnyPadButtonDown(PadButton.Right)) d = Vector2.UnitX;
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.AnyPadButtonDown(PadButton.Up)) d = Vector2.UnitY;
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.AnyPadButtonDown(PadButton.Down)) d = -Vector2.UnitY;
        var stick = Vector2.Zero;
        for (int pad = 0; pad < 4; pad++)
            if (Input.IsPadConnected(pad))
                stick += new Vector2(Input.GetPadAxis(pad, PadAxis.LeftX), Input.GetPadAxis(pad, PadAxis.LeftY));
        var push = new Vector2(MathF.Abs(stick.X) > StickPush ? MathF.Sign(stick.X) : 0, MathF.Abs(stick.Y) > StickPush ? MathF.Sign(stick.Y) : 0);
        if (push != lastStick && push != Vector2.Zero && d == Vector2.Zero) d = push.X != 0 ? new Vector2(push.X, 0) : new Vector2(0, push.Y);
        lastStick = push;
        return d;
    }

    /// The control highest on the screen, leftmost among equals: where a reader starts.
    static GameObject? First(List<GameObject> candidates)
    {
        GameObject? best = null;
        foreach (var c in candidates)
        {
            if (best is null) { best = c; continue; }
            var a = Centre(c).centre;
            var b = Centre(best).centre;
            if (a.Y > b.Y + 0.3f || (MathF.Abs(a.Y - b.Y) <= 0.3f && a.X < b.X)) best = c;
        }
        return best;
    }

    static GameObject? NearestTo(Vector2 point, List<GameObject> candidates)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in candidates)
        {
            float d = Vector2.DistanceSquared(Centre(c).centre, point);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        return best;
    }

    /// The nearest control in the pushed direction, side-steps counting double.
    static GameObject? Nearest(GameObject from, Vector2 direction, List<GameObject> candidates)
    {
        var origin = Centre(from).centre;
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var d = Centre(c).centre - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 0.05f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2 * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// A control's tap area in the world: centre and size.
    public static (Vector2 centre, Vector2 size) Centre(GameObject o)
    {
        var p = o.transform.position;
        var scale = o.transform.lossyScale;
        var s = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return o.GetComponent<Collider2D>() switch
        {
            BoxCollider2D box => (new Vector2(p.X, p.Y) + box.offset * s, box.size * s),
            CircleCollider2D circle => (new Vector2(p.X, p.Y) + circle.offset * s, new Vector2(circle.radius * 2) * s),
            _ => (new Vector2(p.X, p.Y), new Vector2(1, 1)),
        };
    }

    void Press(GameObject control)
    {
        if (state is null || Camera.Main(Runtime) is not { } cam) return;
        var screen = cam.WorldToScreenPoint(new Vector3(Centre(control).centre, 0));
        state.checkTouch(screen);
    }

    void Draw()
    {
        if (ring is null) return;
        if (!awake || focused is null || !focused.activeInHierarchy)
        {
            ring.enabled = false;
            return;
        }
        var (centre, size) = Centre(focused);
        size += new Vector2(2 * Margin, 2 * Margin);
        if (size != ringSize)
        {
            ringSize = size;
            var h = size / 2;
            ring.sprite = new Sprite("focus ring",
                new SpritePart(new BoxShape(new Vector2(size.X, Line), 0, new Vector2(0, h.Y)), RingColour, false),
                new SpritePart(new BoxShape(new Vector2(size.X, Line), 0, new Vector2(0, -h.Y)), RingColour, false),
                new SpritePart(new BoxShape(new Vector2(Line, size.Y), 0, new Vector2(h.X, 0)), RingColour, false),
                new SpritePart(new BoxShape(new Vector2(Line, size.Y), 0, new Vector2(-h.X, 0)), RingColour, false));
        }
        ring.transform.position = new Vector3(centre, 0);
        ring.transform.localScale = Vector3.One;
        ring.enabled = true;
    }
}
