// The menu's pictures: the stickman preview and its outline, the buttons' plates and arrows, the weapon pictures
// by family and the arena cards. Flat shapes, drawn once and shared.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class MenuArt
{
    public static readonly Color Ink = new(0.07f, 0.07f, 0.09f);
    public static readonly Color Plate = new(0.1f, 0.11f, 0.15f, 0.88f);
    public static readonly Color PlateEdge = new(1, 1, 1, 0.85f);
    public static readonly Color Accent = new(0.25f, 0.55f, 0.85f);
    public static readonly Color GoColour = new(0.22f, 0.68f, 0.32f);
    public static readonly Color Cyan = new(0, 1, 1), Yellow = new(1, 1, 0);
    public static readonly Color On = new(0.3f, 0.8f, 0.4f), Off = new(0.55f, 0.55f, 0.6f);

    /// The stickman's joints in rig units: the head as the fight draws it (radius 0.28), arms to the weapon hand on +x.
    public static readonly Vector2 Head = new(0, 0.95f), Neck = new(0, 0.67f), Hip = new(0, -0.25f), Shoulder = new(0, 0.55f);
    public static readonly Vector2 Hand = new(0.62f, 0.1f), OtherHand = new(-0.5f, 0.05f), FootL = new(-0.34f, -1.12f), FootR = new(0.34f, -1.12f);
    public static readonly Vector2 UpperTorso = new(0, 0.37f);
    public const float HeadRadius = 0.28f, Limb = 0.1f, OutlineLimb = 0.17f;

    /// The body in its colour (tinted), with eyes looking towards the weapon hand.
    public static readonly Sprite Stickman = Figure("stickman", Limb, tinted: true, eyes: true);
    /// The same figure drawn wider, behind it: the outline the option adds.
    public static readonly Sprite StickmanOutline = Figure("stickman outline", OutlineLimb, tinted: true, eyes: false);

    static Sprite Figure(string name, float limb, bool tinted, bool eyes)
    {
        var c = Color.white;
        var parts = new List<SpritePart>
        {
            new(new CapsuleShape(Neck, Hip, limb * 1.5f), c, tinted),
            new(new CapsuleShape(Shoulder, Hand, limb), c, tinted),
            new(new CapsuleShape(Shoulder, OtherHand, limb), c, tinted),
            new(new CapsuleShape(Hip, FootL, limb), c, tinted),
            new(new CapsuleShape(Hip, FootR, limb), c, tinted),
            new(new CircleShape(HeadRadius + (limb - Limb), Head), c, tinted),
        };
        if (eyes)
        {
            parts.Add(new(new CircleShape(0.045f, Head + new Vector2(0.13f, 0.06f)), Ink, false));
            parts.Add(new(new CircleShape(0.045f, Head + new Vector2(0.01f, 0.06f)), Ink, false));
        }
        return new Sprite(name, parts.ToArray());
    }

    /// A rounded plate with an edge, `size` in world units.
    public static Sprite PlateSprite(string name, Vector2 size, Color fill, float corner = 0.35f) => new(name,
        new SpritePart(new BoxShape(size + new Vector2(0.08f, 0.08f), corner + 0.04f), PlateEdge, false),
        new SpritePart(new BoxShape(size, corner), fill, false));

    /// A round button with a triangle pointing left or right.
    public static Sprite ArrowSprite(bool right, float radius = 0.36f)
    {
        float d = right ? 1 : -1;
        var tri = right
            ? new[] { new Vector2(-0.11f, -0.16f), new Vector2(0.16f, 0), new Vector2(-0.11f, 0.16f) }
            : new[] { new Vector2(0.11f, -0.16f), new Vector2(0.11f, 0.16f), new Vector2(-0.16f, 0) };
        return new Sprite(right ? "arrow right" : "arrow left",
            new SpritePart(new CircleShape(radius + 0.04f), PlateEdge, false),
            new SpritePart(new CircleShape(radius), Accent, false),
            new SpritePart(new PolygonShape(tri.Select(p => p * (radius / 0.36f) + new Vector2(0.02f * d, 0)).ToArray()), Color.white, false));
    }

    /// A round "+" button.
    public static readonly Sprite PlusSprite = new("plus",
        new SpritePart(new CircleShape(0.36f), PlateEdge, false),
        new SpritePart(new CircleShape(0.32f), Accent, false),
        new SpritePart(new BoxShape(new Vector2(0.36f, 0.09f), 0.03f), Color.white, false),
        new SpritePart(new BoxShape(new Vector2(0.09f, 0.36f), 0.03f), Color.white, false));

    /// A check box: ticked or empty.
    public static Sprite Check(bool ticked) => ticked
        ? new Sprite("check on",
            new SpritePart(new BoxShape(new Vector2(0.5f, 0.5f), 0.1f), On, false),
            new SpritePart(new StrokeShape(new[] { new Vector2(-0.14f, 0), new Vector2(-0.03f, -0.12f), new Vector2(0.15f, 0.13f) }, 0.08f), Color.white, false))
        : new Sprite("check off",
            new SpritePart(new BoxShape(new Vector2(0.5f, 0.5f), 0.1f), Color.white, false),
            new SpritePart(new BoxShape(new Vector2(0.4f, 0.4f), 0.07f), Off, false));

    /// A heart for the health-bar option.
    public static readonly Sprite Heart = new("heart",
        new SpritePart(new CircleShape(0.17f, new Vector2(-0.14f, 0.08f)), new Color(0.9f, 0.2f, 0.3f), false),
        new SpritePart(new CircleShape(0.17f, new Vector2(0.14f, 0.08f)), new Color(0.9f, 0.2f, 0.3f), false),
        new SpritePart(new PolygonShape(new[] { new Vector2(-0.3f, 0.02f), new Vector2(0, -0.32f), new Vector2(0.3f, 0.02f), new Vector2(0, 0.1f) }), new Color(0.9f, 0.2f, 0.3f), false));

    /// A loudspeaker, and the slash over it while the sound is off.
    public static readonly Sprite Speaker = new("speaker",
        new SpritePart(new CircleShape(0.5f), PlateEdge, false),
        new SpritePart(new CircleShape(0.46f), Accent, false),
        new SpritePart(new BoxShape(new Vector2(0.16f, 0.22f), 0, new Vector2(-0.14f, 0)), Color.white, false),
        new SpritePart(new PolygonShape(new[] { new Vector2(-0.08f, -0.11f), new Vector2(0.12f, -0.26f), new Vector2(0.12f, 0.26f), new Vector2(-0.08f, 0.11f) }), Color.white, false),
        new SpritePart(new StrokeShape(new[] { new Vector2(0.2f, -0.12f), new Vector2(0.26f, 0), new Vector2(0.2f, 0.12f) }, 0.05f), Color.white, false));
    public static readonly Sprite SpeakerOff = new("speaker off",
        new SpritePart(new StrokeShape(new[] { new Vector2(-0.34f, -0.34f), new Vector2(0.34f, 0.34f) }, 0.12f), new Color(0.9f, 0.15f, 0.15f), false));

    /// The shake button's plate, its name written over it: lit while the screen shakes on hits, greyed and struck
    /// out while it stays still (the stroke is a sprite of its own, drawn over the name).
    public static Sprite ShakePlate(bool lit) => new(lit ? "shake on" : "shake off",
        new SpritePart(new CircleShape(0.5f), PlateEdge, false),
        new SpritePart(new CircleShape(0.46f), lit ? Accent : Off, false),
        new SpritePart(new StrokeShape(new[] { new Vector2(-0.3f, 0.27f), new Vector2(-0.2f, 0.33f), new Vector2(-0.1f, 0.27f), new Vector2(0, 0.33f), new Vector2(0.1f, 0.27f), new Vector2(0.2f, 0.33f), new Vector2(0.3f, 0.27f) }, 0.04f), new Color(1, 1, 1, lit ? 1 : 0.5f), false));
    public static readonly Sprite ShakeStruck = new("shake struck",
        new SpritePart(new StrokeShape(new[] { new Vector2(-0.34f, -0.34f), new Vector2(0.34f, 0.34f) }, 0.1f), new Color(0.9f, 0.15f, 0.15f), false));

    /// A play-button badge for the video channel.
    public static readonly Sprite Video = new("video channel",
        new SpritePart(new CircleShape(0.5f), PlateEdge, false),
        new SpritePart(new CircleShape(0.46f), new Color(0.85f, 0.15f, 0.15f), false),
        new SpritePart(new PolygonShape(new[] { new Vector2(-0.12f, -0.18f), new Vector2(0.2f, 0), new Vector2(-0.12f, 0.18f) }), Color.white, false));

    /// An arena card: its sky as two bands and a platform.
    public static Sprite ArenaCard(Vector2 size, Color skyTop, Color skyBottom, bool survival)
    {
        var half = size / 2;
        var parts = new List<SpritePart>
        {
            new(new BoxShape(size + new Vector2(0.08f, 0.08f), 0.22f), PlateEdge, false),
            new(new BoxShape(new Vector2(size.X, size.Y / 2), 0.18f, new Vector2(0, half.Y / 2)), skyTop, false),
            new(new BoxShape(new Vector2(size.X, size.Y / 2), 0.18f, new Vector2(0, -half.Y / 2)), skyBottom, false),
            new(new BoxShape(new Vector2(size.X, size.Y * 0.2f), 0, new Vector2(0, 0)), Color.Lerp(skyTop, skyBottom, 0.5f), false),
        };
        if (survival)
            for (int i = 0; i < 4; i++)
                parts.Add(new(new BoxShape(new Vector2(size.X * 0.2f, 0.16f), 0.06f, new Vector2(-half.X * 0.7f + i * size.X * 0.23f, -half.Y * 0.5f + (i % 2) * 0.3f)), new Color(0.35f, 0.3f, 0.28f), false));
        else
        {
            parts.Add(new(new BoxShape(new Vector2(size.X * 0.7f, 0.22f), 0.08f, new Vector2(0, -half.Y * 0.5f)), new Color(0.35f, 0.3f, 0.28f), false));
            parts.Add(new(new BoxShape(new Vector2(size.X * 0.7f, 0.07f), 0.03f, new Vector2(0, -half.Y * 0.5f + 0.09f)), new Color(0.55f, 0.5f, 0.45f), false));
        }
        return new Sprite("arena card", parts.ToArray());
    }
}
