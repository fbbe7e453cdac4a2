// The 30 accessories a fighter may wear, by number: what each is, the body part it sits on, its unlock group (the
// bit of the unlocked-skin mask that frees it) and its drawing. Head pieces are drawn around the head's centre
// (radius 0.28, the face looking towards +x, the eyes at y 0.06); torso pieces around the upper torso's centre
// (0.35 wide, 0.6 tall, the neck at y 0.3). Each side has its own variant: drawn facing its own way and trimmed
// in its side's cloth colour.
using System.Collections.Immutable;
using Limbclash.Engine;

namespace Limbclash.Content;

/// <summary>
/// Maps an accessory number to its entry and its drawing. A caller takes an Entry from Entries and
/// passes an AccessoryPainter to its Draw, which issues shapes in coordinates around the anchored
/// body part's centre. Behind() sends the shapes after it behind the fighter and OnTop() brings the
/// following ones to the front, so the order of calls is part of each picture: later shapes also
/// cover the joints and ends of earlier ones. The drawings keep no state of their own; they read
/// only the shared colours and the painter, whose Accent is the side's cloth colour.
/// </summary>
public static class Accessories
{
    /// <summary>
    /// Decides which centre the drawing's coordinates are measured from and, through FrontOrderOf,
    /// whether its front shapes take NeckOrder or FrontOrder.
    /// </summary>
    public enum Anchor { Head, Torso }

    /// <summary>
    /// Num must equal the entry's index in Entries, because lookups index the array by number
    /// instead of searching it. UnlockNum 0 means free.
    /// </summary>
    public sealed record Entry(int Num, string Name, Anchor On, int UnlockNum, Action<AccessoryPainter> Draw);

    /// <summary>
    /// Kept by hand equal to the length of Entries. UnlockNumOf tests against it before indexing:
    /// too small and the last accessories answer −1, too large and the index runs past the array.
    /// </summary>
    public const int Count = 30;
    /// The one accessory drawn in the fighter's body colour.
    public const int BodyColoured = 1;

    /// Drawing order in the Fighters layer: head pieces over the head, neck pieces between torso and head, back
    /// pieces behind every outline of the fighter.
    public const int FrontOrder = 150, NeckOrder = 135, BackOrder = -10;

    /// Cloth colour of each side's variant: the side's indicator hue, light enough to stand out on any default body.
    public static readonly Color BlueCloth = new(0.25f, 0.8f, 1f), RedCloth = new(1f, 0.78f, 0.12f);

    /// <summary>
    /// These colours are the same for both sides; only p.Accent differs. Several drawings share
    /// them, so a change here shows in more than one accessory.
    /// </summary>
    static readonly Color White = new(0.97f, 0.97f, 0.95f), Black = new(0.12f, 0.12f, 0.14f);
    static readonly Color Gold = new(1f, 0.8f, 0.18f), GoldDark = new(0.82f, 0.58f, 0.08f);
    static readonly Color Steel = new(0.66f, 0.69f, 0.74f), SteelDark = new(0.42f, 0.45f, 0.5f);
    static readonly Color Bronze = new(0.8f, 0.55f, 0.22f), Leather = new(0.55f, 0.34f, 0.17f);
    static readonly Color Ivory = new(0.96f, 0.92f, 0.8f), Pink = new(1f, 0.62f, 0.72f);
    /// <summary>
    /// DevilRed also paints the clown's nose and one propeller blade, not just the horns.
    /// </summary>
    static readonly Color DevilRed = new(0.78f, 0.08f, 0.1f), Lacquer = new(0.2f, 0.18f, 0.22f);
    /// <summary>
    /// Glass has an alpha of 0.32 so that the face stays visible through the space helmet.
    /// </summary>
    static readonly Color Glass = new(0.7f, 0.88f, 1f, 0.32f), Lime = new(0.45f, 1f, 0.35f);
    static readonly Color Orange = new(1f, 0.55f, 0.1f), Yellow = new(1f, 0.9f, 0.2f), Purple = new(0.45f, 0.22f, 0.7f);

    /// By number: Entries[n].Num == n. The unlock groups: 0 to 3 are free (group 0); every other accessory has a
    /// group of its own, 1 to 26, the bits the random reward can draw; 13 to 22 come with a survival record.
    public static readonly ImmutableArray<Entry> Entries =
    [
        new(0, "headband", Anchor.Head, 0, Headband),
        new(1, "cat ears", Anchor.Head, 0, CatEars),
        new(2, "cap", Anchor.Head, 0, Cap),
        new(3, "sunglasses", Anchor.Head, 0, Sunglasses),
        new(4, "top hat", Anchor.Head, 1, TopHat),
        new(5, "crown", Anchor.Head, 2, Crown),
        new(6, "scarf", Anchor.Torso, 3, Scarf),
        new(7, "viking helmet", Anchor.Head, 4, Viking),
        new(8, "spartan helmet", Anchor.Head, 5, Spartan),
        new(9, "samurai helmet", Anchor.Head, 6, Samurai),
        new(10, "pirate hat", Anchor.Head, 7, Pirate),
        new(11, "bandana and eye patch", Anchor.Head, 8, EyePatch),
        new(12, "wizard hat", Anchor.Head, 9, Wizard),
        new(13, "party hat", Anchor.Head, 10, PartyHat),
        new(14, "halo", Anchor.Head, 11, Halo),
        new(15, "devil horns", Anchor.Head, 12, Horns),
        new(16, "ninja mask", Anchor.Head, 13, Ninja),
        new(17, "cowboy hat", Anchor.Head, 14, Cowboy),
        new(18, "chef hat", Anchor.Head, 15, Chef),
        new(19, "bunny ears", Anchor.Head, 16, Bunny),
        new(20, "antennae", Anchor.Head, 17, Antennae),
        new(21, "knight helmet", Anchor.Head, 18, Knight),
        new(22, "cape", Anchor.Torso, 19, Cape),
        new(23, "bow tie", Anchor.Torso, 20, BowTie),
        new(24, "monocle and moustache", Anchor.Head, 21, Monocle),
        new(25, "clown nose", Anchor.Head, 22, Clown),
        new(26, "mohawk", Anchor.Head, 23, Mohawk),
        new(27, "space helmet", Anchor.Head, 24, SpaceHelmet),
        new(28, "propeller beanie", Anchor.Head, 25, Propeller),
        new(29, "wings", Anchor.Torso, 26, Wings),
    ];

    /// The accessory's group, or −1 for a number that names none.
    public static int UnlockNumOf(int num) => num is >= 0 and < Count ? Entries[num].UnlockNum : -1;

    /// Neck pieces sit between the torso and the head; other front pieces over their part.
    public static int FrontOrderOf(Entry e) => e.On == Anchor.Torso ? NeckOrder : FrontOrder;

    // ---- drawings ----

    static void Headband(AccessoryPainter p)
    {
        // The two tails start at the back of the head and trail towards −x, away from the face;
        // behind the fighter, their knotted ends are hidden by the head.
        p.Behind();
        p.Stroke(0.07f, p.Accent, true, -0.24f, 0.14f, -0.42f, 0.06f, -0.5f, -0.08f);
        p.Stroke(0.07f, p.Accent, true, -0.24f, 0.16f, -0.45f, 0.2f, -0.56f, 0.12f);
        p.OnTop();
        // At y 0.14 the head is about 0.24 wide to each side, so ends at 0.27 wrap just past its
        // edge.
        p.Capsule(-0.27f, 0.14f, 0.27f, 0.14f, 0.05f, p.Accent);
        p.Capsule(-0.2f, 0.15f, 0.22f, 0.15f, 0.015f, White, outline: false);
    }

    static void CatEars(AccessoryPainter p)
    {
        p.Behind();
        // Both lower corners lie inside the head's radius of 0.28 (the first is at about 0.27), so
        // the head hides the ear's base. Only the outer ears are tinted with the body colour; the
        // inner ones stay pink. With no OnTop() call, all of it stays behind.
        p.Polygon(Color.white, true, tinted: true, -0.24f, 0.12f, -0.04f, 0.25f, -0.22f, 0.46f);
        p.Polygon(Color.white, true, tinted: true, 0.04f, 0.26f, 0.23f, 0.12f, 0.24f, 0.46f);
        p.Polygon(Pink, false, -0.19f, 0.2f, -0.08f, 0.26f, -0.2f, 0.38f);
        p.Polygon(Pink, false, 0.08f, 0.26f, 0.19f, 0.19f, 0.21f, 0.38f);
    }

    static void Cap(AccessoryPainter p)
    {
        p.Dome(0, 0.06f, 0.3f, 0, 180, p.Accent);
        // The peak reaches x 0.46, well past the head's edge at 0.28, and only on the face's side,
        // so it shows which way the fighter looks.
        p.Capsule(0.12f, 0.08f, 0.46f, 0.05f, 0.035f, p.Accent);
        p.Circle(0, 0.37f, 0.035f, White);
        p.Box(-0.02f, 0.2f, 0.12f, 0.08f, White, 0.02f, outline: false);
    }

    static void Sunglasses(AccessoryPainter p)
    {
        p.Stroke(0.035f, Black, false, -0.26f, 0.1f, -0.1f, 0.08f);
        p.Box(-0.05f, 0.06f, 0.15f, 0.11f, Black, 0.04f);
        p.Box(0.15f, 0.06f, 0.17f, 0.12f, Black, 0.04f);
        // Bridges the gap between the lenses: the rear one ends at −0.05 + 0.075 = 0.025 and the
        // front one starts at 0.15 − 0.085 = 0.065.
        p.Stroke(0.03f, Black, false, 0.02f, 0.08f, 0.07f, 0.08f);
        p.Capsule(0.1f, 0.09f, 0.14f, 0.09f, 0.012f, White, outline: false);
    }

    static void TopHat(AccessoryPainter p)
    {
        p.Box(0, 0.46f, 0.36f, 0.42f, Black, 0.03f);
        p.Box(0, 0.3f, 0.36f, 0.08f, p.Accent, outline: false);
        // Drawn last so that the brim covers the tall box's lower edge, at 0.46 − 0.21 = 0.25.
        p.Capsule(-0.34f, 0.24f, 0.34f, 0.24f, 0.035f, Black);
    }

    static void Crown(AccessoryPainter p)
    {
        p.Polygon(Gold, true, -0.22f, 0.38f, -0.11f, 0.38f, -0.19f, 0.55f);
        p.Polygon(Gold, true, -0.07f, 0.38f, 0.07f, 0.38f, 0, 0.6f);
        p.Polygon(Gold, true, 0.11f, 0.38f, 0.22f, 0.38f, 0.19f, 0.55f);
        // The band spans y 0.255 to 0.385 and the three points start at 0.38, so drawing it after
        // them hides their bases and leaves no gap.
        p.Box(0, 0.32f, 0.44f, 0.13f, Gold, 0.02f);
        p.Circle(-0.19f, 0.56f, 0.03f, GoldDark);
        p.Circle(0, 0.61f, 0.035f, GoldDark);
        p.Circle(0.19f, 0.56f, 0.03f, GoldDark);
        p.Circle(0, 0.32f, 0.04f, p.Accent);
        p.Circle(-0.14f, 0.32f, 0.025f, White, outline: false);
        p.Circle(0.14f, 0.32f, 0.025f, White, outline: false);
    }

    static void Scarf(AccessoryPainter p)
    {
        // The tail hangs behind the back, past the torso's edge at x −0.175; the wrap then goes on
        // top, just under the neck at y 0.3.
        p.Behind();
        p.Capsule(-0.1f, 0.26f, -0.42f, -0.02f, 0.06f, p.Accent);
        p.Box(-0.4f, -0.02f, 0.15f, 0.05f, White, 0.02f, -40, outline: false);
        p.OnTop();
        p.Capsule(-0.2f, 0.28f, 0.2f, 0.28f, 0.075f, p.Accent);
        p.Box(-0.06f, 0.28f, 0.05f, 0.14f, White, outline: false);
        p.Box(0.08f, 0.28f, 0.05f, 0.14f, White, outline: false);
    }

    static void Viking(AccessoryPainter p)
    {
        // Horns come first: both root corners of each fall inside the dome's radius of 0.31, so
        // the dome covers the roots and the horns seem to grow out of it.
        p.Polygon(Ivory, true, -0.22f, 0.18f, -0.3f, 0.08f, -0.5f, 0.44f);
        p.Polygon(Ivory, true, 0.22f, 0.18f, 0.3f, 0.08f, 0.5f, 0.44f);
        p.Dome(0, 0.02f, 0.31f, 0, 180, Steel);
        p.Capsule(-0.31f, 0.06f, 0.31f, 0.06f, 0.045f, SteelDark);
        p.Box(0, 0.2f, 0.05f, 0.26f, SteelDark, outline: false);
        p.Circle(-0.2f, 0.06f, 0.018f, White, outline: false);
        p.Circle(0.2f, 0.06f, 0.018f, White, outline: false);
    }

    static void Spartan(AccessoryPainter p)
    {
        p.Polygon(p.Accent, true, -0.34f, 0.3f, -0.2f, 0.5f, 0.1f, 0.56f, 0.3f, 0.42f, 0.2f, 0.3f);
        p.Dome(0, 0.04f, 0.31f, 0, 180, Bronze);
        // The rear cheek guard ends at x −0.06 and the front one starts at 0.16 along their top
        // edges; the opening between them leaves the face visible.
        p.Polygon(Bronze, true, -0.31f, 0.06f, -0.06f, 0.06f, -0.1f, -0.26f, -0.3f, -0.2f);
        p.Polygon(Bronze, true, 0.16f, 0.02f, 0.31f, 0.02f, 0.28f, -0.22f, 0.18f, -0.24f);
        p.Box(0.22f, 0.1f, 0.18f, 0.05f, GoldDark, outline: false);
    }

    static void Samurai(AccessoryPainter p)
    {
        // The neck guard hangs down the back and is drawn before the dome, which covers its upper
        // edge.
        p.Polygon(Lacquer, true, -0.3f, 0.12f, -0.02f, 0.12f, -0.2f, -0.16f, -0.44f, -0.08f);
        p.Dome(0, 0.06f, 0.3f, 0, 180, Lacquer);
        p.Capsule(-0.28f, 0.1f, 0.3f, 0.1f, 0.035f, p.Accent);
        p.Stroke(0.05f, Gold, true, 0.02f, 0.5f, 0.16f, 0.3f, 0.36f, 0.54f);
        // Sits on the lowest point of the V-shaped crest and covers its bend.
        p.Circle(0.16f, 0.3f, 0.05f, Gold);
    }

    static void Pirate(AccessoryPainter p)
    {
        p.Polygon(Black, true, -0.44f, 0.2f, 0.44f, 0.2f, 0.3f, 0.38f, 0, 0.52f, -0.3f, 0.38f);
        p.Stroke(0.03f, Gold, false, -0.4f, 0.22f, 0.4f, 0.22f);
        p.Circle(0, 0.35f, 0.055f, White, outline: false);
        // The two strokes cross at (0, 0.29), just below the white disc, whose lowest point is
        // 0.35 − 0.055 = 0.295.
        p.Stroke(0.025f, White, false, -0.09f, 0.26f, 0.09f, 0.32f);
        p.Stroke(0.025f, White, false, -0.09f, 0.32f, 0.09f, 0.26f);
    }

    static void EyePatch(AccessoryPainter p)
    {
        p.Behind();
        p.Stroke(0.06f, p.Accent, true, -0.26f, 0.16f, -0.42f, 0.04f);
        p.Stroke(0.06f, p.Accent, true, -0.26f, 0.18f, -0.44f, 0.16f);
        p.OnTop();
        p.Dome(0, 0.1f, 0.29f, 0, 180, p.Accent);
        p.Circle(-0.12f, 0.22f, 0.025f, White, outline: false);
        p.Circle(0.04f, 0.28f, 0.025f, White, outline: false);
        p.Circle(0.16f, 0.19f, 0.025f, White, outline: false);
        p.Stroke(0.025f, Black, false, 0.16f, 0.12f, -0.27f, -0.02f);
        // Drawn after the strap so that the patch covers it; its centre, y 0.05, is close to the
        // eyes' height of 0.06.
        p.Circle(0.12f, 0.05f, 0.075f, Black);
    }

    static void Wizard(AccessoryPainter p)
    {
        // The tip is at x −0.06, leaning back from the face. The brim follows, over the cone's
        // base at y 0.22.
        p.Polygon(Purple, true, -0.26f, 0.22f, 0.26f, 0.22f, -0.06f, 0.86f);
        p.Capsule(-0.38f, 0.22f, 0.38f, 0.22f, 0.04f, Purple);
        p.Polygon(Yellow, false, -0.02f, 0.44f, 0.04f, 0.5f, -0.02f, 0.56f, -0.08f, 0.5f);
        p.Polygon(Yellow, false, 0.1f, 0.3f, 0.14f, 0.34f, 0.1f, 0.38f, 0.06f, 0.34f);
        p.Box(0, 0.27f, 0.5f, 0.05f, p.Accent, outline: false);
    }

    static void PartyHat(AccessoryPainter p)
    {
        p.Polygon(p.Accent, true, -0.17f, 0.22f, 0.17f, 0.24f, 0.12f, 0.66f);
        p.Circle(0.03f, 0.32f, 0.03f, Yellow, outline: false);
        p.Circle(0.09f, 0.45f, 0.025f, White, outline: false);
        p.Circle(-0.06f, 0.27f, 0.025f, White, outline: false);
        // Centred just above the cone's tip at (0.12, 0.66), which it hides.
        p.Circle(0.12f, 0.68f, 0.06f, Yellow);
    }

    static void Halo(AccessoryPainter p)
    {
        // The ring's lowest line is at 0.5 − 0.07 = 0.43, so it floats 0.15 above the top of the
        // head.
        p.EllipseLine(0, 0.5f, 0.22f, 0.07f, 0.05f, Gold);
        p.Stroke(0.02f, new Color(1, 1, 0.8f), false, -0.12f, 0.56f, 0.08f, 0.565f);
    }

    static void Horns(AccessoryPainter p)
    {
        p.Polygon(DevilRed, true, -0.22f, 0.16f, -0.06f, 0.26f, -0.2f, 0.36f);
        // Each horn is two triangles: this one starts at the first one's tip, (−0.2, 0.36), and
        // bends outwards. Move both together or the horn comes apart.
        p.Polygon(DevilRed, true, -0.2f, 0.36f, -0.14f, 0.32f, -0.28f, 0.5f);
        p.Polygon(DevilRed, true, 0.06f, 0.26f, 0.22f, 0.16f, 0.22f, 0.36f);
        p.Polygon(DevilRed, true, 0.22f, 0.36f, 0.16f, 0.32f, 0.32f, 0.5f);
    }

    static void Ninja(AccessoryPainter p)
    {
        p.Behind();
        p.Stroke(0.06f, p.Accent, true, -0.26f, 0.16f, -0.46f, 0.1f, -0.56f, -0.02f);
        p.Stroke(0.06f, p.Accent, true, -0.26f, 0.18f, -0.48f, 0.22f, -0.6f, 0.16f);
        p.OnTop();
        // Cloth over the head but a slit at the eyes (y 0 to 0.14); the head's own outline rims it.
        p.Dome(0, 0, 0.295f, 120, 240, Black);
        // A dome is closed by the straight line between its two angles. From 28 to 152 degrees
        // that line is at 0.295 × sin 28° = 0.14, the slit's top; from 182 to 358 it is at about
        // −0.01, its bottom. The dome from 120 to 240 closes the slit at the back of the head.
        p.Dome(0, 0, 0.295f, 28, 152, Black, outline: false);
        p.Dome(0, 0, 0.295f, 182, 358, Black, outline: false);
        p.Capsule(-0.27f, 0.17f, 0.26f, 0.17f, 0.03f, p.Accent);
    }

    static void Cowboy(AccessoryPainter p)
    {
        p.Polygon(Leather, true, -0.2f, 0.22f, 0.2f, 0.22f, 0.16f, 0.46f, -0.17f, 0.46f);
        p.Box(0, 0.26f, 0.4f, 0.06f, p.Accent, outline: false);
        // The brim goes over the crown's base; its ends rise from y 0.2 to 0.3, which gives the
        // turned-up sides.
        p.Stroke(0.06f, Leather, true, -0.5f, 0.3f, -0.38f, 0.2f, 0.38f, 0.2f, 0.5f, 0.3f);
    }

    static void Chef(AccessoryPainter p)
    {
        p.Circle(-0.13f, 0.48f, 0.13f, White);
        p.Circle(0.13f, 0.48f, 0.13f, White);
        p.Circle(0, 0.57f, 0.15f, White);
        // The band spans y 0.24 to 0.38, so it covers the bottom of the two side puffs, which
        // reach down to 0.35.
        p.Box(0, 0.31f, 0.42f, 0.14f, White, 0.02f);
        p.Box(0, 0.31f, 0.42f, 0.03f, p.Accent, outline: false);
    }

    static void Bunny(AccessoryPainter p)
    {
        // The ears start inside the head, which hides their roots; the pink insides must also stay
        // behind, so there is no OnTop() call.
        p.Behind();
        p.Capsule(-0.08f, 0.22f, -0.16f, 0.7f, 0.075f, White);
        p.Capsule(0.08f, 0.22f, 0.18f, 0.68f, 0.075f, White);
        p.Capsule(-0.09f, 0.3f, -0.15f, 0.66f, 0.035f, Pink, outline: false);
        p.Capsule(0.09f, 0.3f, 0.17f, 0.64f, 0.035f, Pink, outline: false);
    }

    static void Antennae(AccessoryPainter p)
    {
        p.Stroke(0.03f, Black, false, -0.08f, 0.26f, -0.12f, 0.42f, -0.2f, 0.56f);
        p.Stroke(0.03f, Black, false, 0.1f, 0.26f, 0.16f, 0.42f, 0.24f, 0.54f);
        // Each ball is centred slightly above its stalk's end and covers it.
        p.Circle(-0.2f, 0.58f, 0.06f, Lime);
        p.Circle(0.24f, 0.56f, 0.06f, Lime);
        p.Circle(-0.22f, 0.6f, 0.02f, White, outline: false);
        p.Circle(0.22f, 0.58f, 0.02f, White, outline: false);
    }

    static void Knight(AccessoryPainter p)
    {
        p.Behind();
        p.Capsule(-0.05f, 0.3f, -0.38f, 0.4f, 0.07f, p.Accent);
        p.Capsule(-0.1f, 0.32f, -0.44f, 0.28f, 0.06f, p.Accent);
        p.OnTop();
        // A radius of 0.315 against the head's 0.28 hides the whole head, so the eye slit is
        // painted on in black rather than left open.
        p.Circle(0, 0, 0.315f, Steel);
        p.Box(0.15f, 0.07f, 0.3f, 0.05f, Black, 0.02f, outline: false);
        p.Box(0.16f, -0.08f, 0.26f, 0.02f, SteelDark, outline: false);
        p.Box(0.16f, -0.14f, 0.24f, 0.02f, SteelDark, outline: false);
        p.Box(-0.02f, 0.05f, 0.03f, 0.5f, SteelDark, outline: false);
    }

    static void Cape(AccessoryPainter p)
    {
        p.Behind();
        // Runs from the neck down to y −0.7, far below the torso's lower edge at −0.3, and sweeps
        // back to x −0.5. Only the collar and clasp are in front.
        p.Polygon(p.Accent, true, -0.14f, 0.3f, 0.12f, 0.3f, 0f, -0.7f, -0.5f, -0.62f);
        p.OnTop();
        p.Capsule(-0.16f, 0.27f, 0.14f, 0.27f, 0.045f, p.Accent);
        p.Circle(0.1f, 0.26f, 0.045f, Gold);
    }

    static void BowTie(AccessoryPainter p)
    {
        p.Polygon(p.Accent, true, 0.08f, 0.24f, -0.09f, 0.34f, -0.09f, 0.13f);
        p.Polygon(p.Accent, true, 0.08f, 0.24f, 0.25f, 0.13f, 0.25f, 0.34f);
        // The knot covers the corner both triangles share, (0.08, 0.24), which lies off centre
        // towards the front of the chest.
        p.Circle(0.08f, 0.24f, 0.045f, p.Accent);
    }

    static void Monocle(AccessoryPainter p)
    {
        // The cord starts about 0.07 from the ring's centre, so the ring, drawn next, covers its
        // upper end.
        p.Stroke(0.015f, GoldDark, false, 0.06f, 0.0f, 0.02f, -0.16f, 0.08f, -0.3f);
        p.Ring(0.1f, 0.06f, 0.075f, 0.022f, Gold);
        p.Polygon(Black, true, 0.1f, -0.05f, 0.32f, -0.04f, 0.34f, -0.12f);
        p.Polygon(Black, true, 0.1f, -0.05f, 0.14f, -0.13f, -0.02f, -0.12f);
    }

    static void Clown(AccessoryPainter p)
    {
        p.Behind();
        p.Circle(-0.24f, 0.14f, 0.12f, Orange);
        p.Circle(-0.1f, 0.26f, 0.11f, Orange);
        p.Circle(0.08f, 0.27f, 0.1f, Orange);
        p.OnTop();
        // Centred at x 0.29, just past the head's edge, so the nose sticks out of the profile. The
        // hair puffs stay behind the head.
        p.Circle(0.29f, 0, 0.075f, DevilRed);
        p.Circle(0.27f, 0.03f, 0.02f, White, outline: false);
    }

    static void Mohawk(AccessoryPainter p)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five spikes fan from the back to the front at 150, 125, 100, 75 and 50 degrees.
            float a = (150 - i * 25) * MathF.PI / 180f;
            float x = 0.26f * MathF.Cos(a), y = 0.26f * MathF.Sin(a);
            float tx = 0.5f * MathF.Cos(a), ty = 0.5f * MathF.Sin(a);
            // The base corners are 0.07 to each side of (x, y), at right angles to the spike. At
            // 150 degrees the base centre is (−0.23, 0.13) and the tip (−0.43, 0.25). Bases 0.14
            // wide stand about 0.11 apart, so neighbours overlap and leave no gaps.
            p.Polygon(p.Accent, true, x - 0.07f * MathF.Sin(a), y + 0.07f * MathF.Cos(a), x + 0.07f * MathF.Sin(a), y - 0.07f * MathF.Cos(a), tx, ty);
        }
    }

    static void SpaceHelmet(AccessoryPainter p)
    {
        p.Box(0, -0.36f, 0.5f, 0.12f, White, 0.04f);
        p.Circle(0, 0, 0.42f, Glass, outline: false);
        // Uses the same centre and radius as the glass, so the rim follows its edge; change both
        // together.
        p.Ring(0, 0, 0.42f, 0.035f, White);
        p.Stroke(0.035f, new Color(1, 1, 1, 0.8f), false, 0.12f, 0.3f, 0.25f, 0.22f, 0.32f, 0.1f);
        p.Box(-0.38f, -0.1f, 0.06f, 0.16f, p.Accent, 0.02f);
    }

    static void Propeller(AccessoryPainter p)
    {
        p.Dome(0, 0.12f, 0.28f, 0, 180, p.Accent);
        // Shares the beanie's centre and radius, so the yellow patch stays within its curve.
        p.Dome(0, 0.12f, 0.28f, 60, 120, Yellow, outline: false);
        p.Capsule(-0.28f, 0.13f, 0.28f, 0.13f, 0.03f, Yellow);
        p.Stroke(0.03f, Black, false, 0, 0.39f, 0, 0.48f);
        p.Capsule(-0.22f, 0.49f, 0, 0.49f, 0.03f, DevilRed);
        p.Capsule(0, 0.49f, 0.22f, 0.49f, 0.03f, Yellow);
        // Drawn last to cover the point x 0 where the two blades meet above the shaft.
        p.Circle(0, 0.49f, 0.03f, Black, outline: false);
    }

    static void Wings(AccessoryPainter p)
    {
        // Everything stays behind: the feathers start inside the torso, which hides their roots,
        // and spread only towards the back. Each accent dot sits just beyond its feather's end
        // point, so a moved feather needs its dot moved too.
        p.Behind();
        p.Capsule(-0.05f, 0.2f, -0.55f, 0.55f, 0.08f, White);
        p.Capsule(-0.05f, 0.14f, -0.62f, 0.32f, 0.075f, White);
        p.Capsule(-0.05f, 0.08f, -0.55f, 0.08f, 0.07f, White);
        p.Circle(-0.57f, 0.56f, 0.05f, p.Accent, outline: false);
        p.Circle(-0.64f, 0.32f, 0.045f, p.Accent, outline: false);
        p.Circle(-0.56f, 0.08f, 0.04f, p.Accent, outline: false);
    }
}
