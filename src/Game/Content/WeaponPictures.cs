// The menu's weapon pictures drawn from the fight's own shapes: every built weapon is made once for each side on
// two stand-in fighters, in a scene of its own that never runs a step, and the drawings it holds are gathered
// into one sprite in the hand's frame, pointing up, at the menu figure's size. The menu then shows what the player
// will hold.
using System.Collections.Immutable;
using System.Numerics;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;
using Limbclash.Weapons.Gadgets;
using Limbclash.Weapons.Shooters;

namespace Limbclash.Content;

public static class WeaponPictures
{
    /// Menu picture units per fight unit: the fight sword's 2.3 units from grip to tip are 1.2 in the menu's hand.
    public const float Scale = 0.52f;

    /// An ungripped weapon lying this far from the hand at most is still taken as held: farther (boots on the feet),
    /// the menu keeps its icon. Units: fight units.
    public const float HeldReach = 1.6f;

    /// Blue's and red's picture of each roster index; null where a weapon is not built or is worn, not held.
    /// Made on first use from fixed content and never changed afterwards.
    static readonly Lazy<(ImmutableArray<Sprite?> Blue, ImmutableArray<Sprite?> Red)> all = new(Gather);

    /// The picture of weapon `index` as the blue side (or, mirrored back, the red side) holds it in a fight,
    /// pointing up from the hand at the origin; null when the fight has none to give.
    public static Sprite? Of(int index, bool red)
    {
        var set = red ? all.Value.Red : all.Value.Blue;
        return index >= 0 && index < set.Length ? set[index] : null;
    }

    static (ImmutableArray<Sprite?>, ImmutableArray<Sprite?>) Gather()
    {
        var blue = new Sprite?[WeaponRoster.Last + 1];
        var red = new Sprite?[WeaponRoster.Last + 1];
        var scene = new SceneDefinition("weapon pictures", s =>
        {
            var (blueSide, redSide) = StandIns(s);
            foreach (int index in WeaponKits.BuiltIndices)
            {
                if (index < 0 || index >= blue.Length) continue;
                blue[index] = Harvest(index, blueSide);
                red[index] = Harvest(index, redSide);
            }
            // Nothing of it may wake: the scene is dropped as it stands.
            foreach (var root in s.rootObjects.ToArray()) root.SetActive(false);
        });
        var rt = new GameRuntime(new RuntimeOptions { Scenes = new[] { scene } });
        rt.scenes.LoadNow(scene.Name);
        return (blue.ToImmutableArray(), red.ToImmutableArray());
    }

    /// Two fighters as the rig builds them, switched off before anything on them wakes, and a bar for each.
    static (WeaponSide, WeaponSide) StandIns(Scene s)
    {
        StickmanRig.Build(s, red: false, new Vector2(-4, 0), Color.white, null, null);
        StickmanRig.Build(s, red: true, new Vector2(4, 0), Color.white, null, null);
        var blue = FighterParts.In(s, ObjectNames.BlueFighter, red: false);
        var red = FighterParts.In(s, ObjectNames.RedFighter, red: true);
        blue.Root.SetActive(false);
        red.Root.SetActive(false);
        var bars = s.Create("picture bars");
        bars.SetActive(false);
        var blueBar = bars.AddComponent<barre>();
        var redBar = bars.AddComponent<barre>();
        return (new WeaponSide(s, IsRed: false, blue, red, redBar), new WeaponSide(s, IsRed: true, red, blue, blueBar));
    }

    /// Everything drawn on the weapon's own objects (children that start switched off, flames and the like, are
    /// left out), in the hand's frame turned a quarter so the weapon points up; the red side's mirrored back so the
    /// menu's mirror shows it as red holds it.
    static Sprite? Harvest(int index, WeaponSide side)
    {
        if (WeaponKits.Build(index, side) is not { } parts) return null;
        var hand = Flat(side.Own.Hand.transform.position);
        bool HingedTo(GameObject o, Rigidbody2D body) => o.GetComponents<HingeJoint2D>().Any(j => j.connectedBody == body);
        // What this hand holds: the piece gripped by it (or, ungripped, lying at it); a second saber or fist
        // gripped by the other hand is not in this one, and boots on the feet are no picture for a hand.
        var held = parts.Objects.FirstOrDefault(o => HingedTo(o, side.Own.Hand))
                   ?? parts.Objects.FirstOrDefault(o => Vector2.Distance(Flat(o.transform.position), hand) <= HeldReach);
        if (held is null) return null;
        var controller = held.GetComponent<WeaponController>();
        // Aimed weapons are shown as they are aimed, forward from the hand; the rest raised, as a blade is held.
        bool forward = controller is Firearm or Arc or PortalGun or Bouclier;
        var toPicture = Matrix3x2.CreateTranslation(-hand)
                        * (side.IsRed ? Matrix3x2.CreateScale(-1, 1) : Matrix3x2.Identity)
                        * (forward ? Matrix3x2.Identity : Matrix3x2.CreateRotation(MathF.PI / 2))
                        * Matrix3x2.CreateScale(Scale);
        var drawn = new List<(int order, int seq, SpritePart[] parts)>();
        int seq = 0;
        // A head on a cord hangs from a straight cord to the hand.
        if (controller is CordWeapon { rb: { } head, filDuYoyo: { } cord })
        {
            var line = new StrokeShape(new[] { Vector2.Zero, Vector2.Transform(Flat(head.transform.position), toPicture) }, cord.startWidth * Scale);
            drawn.Add((int.MinValue, seq++, new[] { new SpritePart(line, cord.startColor, Tinted: false) }));
        }
        foreach (var o in parts.Objects)
        {
            if (o != held && HingedTo(o, side.Own.OtherHand)) continue;
            Gather(o.transform, toPicture, drawn, ref seq, root: true);
        }
        if (drawn.Count == 0) return null;
        var ordered = drawn.OrderBy(d => d.order).ThenBy(d => d.seq).SelectMany(d => d.parts).ToArray();
        return new Sprite($"weapon picture {index}{(side.IsRed ? " red" : "")}", ordered);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    static void Gather(Transform t, Matrix3x2 toPicture, List<(int, int, SpritePart[])> into, ref int seq, bool root)
    {
        var go = t.gameObject;
        if (!root && !go.activeSelf) return;
        foreach (var r in go.GetComponents<SpriteRenderer>())
        {
            if (!r.enabled || r.sprite is null || r.sortingLayer != SortingLayers.Weapons) continue;
            var local = LocalToWorld(t, r.flipX, r.flipY) * toPicture;
            var parts = new List<SpritePart>();
            foreach (var p in r.sprite.Parts)
            {
                if (Place(p.Shape, local) is not { } shape) continue;
                var colour = p.Tinted ? Multiply(p.Color, r.color) : p.Color with { a = p.Color.a * r.color.a };
                parts.Add(new SpritePart(shape, colour, Tinted: false));
            }
            if (parts.Count == 0) continue;
            into.Add((r.sortingOrder, seq++, parts.ToArray()));
        }
        for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i), toPicture, into, ref seq, root: false);
    }

    static Matrix3x2 LocalToWorld(Transform t, bool flipX, bool flipY)
    {
        var p = t.position;
        var s = t.lossyScale;
        return Matrix3x2.CreateScale(flipX ? -s.X : s.X, flipY ? -s.Y : s.Y)
               * Matrix3x2.CreateRotation(t.angleDegrees * (MathF.PI / 180f))
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// A shape carried into the picture by `m`, a turn, a uniform scale and perhaps a mirror.
    static Shape? Place(Shape shape, Matrix3x2 m)
    {
        Vector2 At(Vector2 v) => Vector2.Transform(v, m);
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0;
        float turn = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        Vector2[] All(Vector2[] points)
        {
            var q = new Vector2[points.Length];
            for (int i = 0; i < q.Length; i++) q[i] = At(points[i]);
            if (mirrored) Array.Reverse(q);
            return q;
        }
        return shape switch
        {
            PolygonShape poly => new PolygonShape(All(poly.Points)),
            StrokeShape stroke => new StrokeShape(All(stroke.Points), stroke.Width * scale),
            CircleShape c => new CircleShape(c.Radius * scale, At(c.Center)),
            RingShape ring => new RingShape(ring.Radius * scale, ring.Thickness * scale, At(ring.Center)),
            CapsuleShape cap => new CapsuleShape(At(cap.A), At(cap.B), cap.Radius * scale),
            BoxShape box => new BoxShape(box.Size * scale, box.CornerRadius * scale, At(box.Center), turn + (mirrored ? -box.AngleDegrees : box.AngleDegrees)),
            _ => null,
        };
    }

    static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
