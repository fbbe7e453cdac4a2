using System.Numerics;
using System.Text.RegularExpressions;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

/// Red is blue seen in a mirror: both fighters armed with one weapon on the practice ground, which is symmetric
/// about x = 0, must stand, hold and collide as mirror images, so that neither side starts a fight with an edge.
[Collection(GameStateCollection.Name)]
public class MirroredBuildTests
{
    const float Tolerance = 2e-3f;

    static readonly (int blue, int red)[] SideLayers =
    {
        (FightLayers.BlueBody, FightLayers.RedBody), (FightLayers.BlueWeapon, FightLayers.RedWeapon),
        (FightLayers.BluePower, FightLayers.RedPower), (FightLayers.BlueField, FightLayers.RedField),
    };

    static int Mirror(int layer)
    {
        foreach (var (b, r) in SideLayers)
        {
            if (layer == b) return r;
            if (layer == r) return b;
        }
        return layer;
    }

    public static TheoryData<int, string?> Weapons()
    {
        var data = new TheoryData<int, string?>();
        foreach (var i in WeaponKits.BuiltIndices.Order()) data.Add(i, null);
        foreach (var name in WeaponKits.UnlistedNames.Order()) data.Add(-1, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void The_red_fighter_and_weapon_are_the_blue_ones_mirrored(int index, string? unlisted)
    {
        var arms = new PracticeArms(index, unlisted);
        var faults = new List<string>();
        foreach (var (key, blue, red) in Pairs(arms.Runtime.scenes.GetActiveScene(), faults))
            Compare(key, blue, red, faults);
        Assert.True(faults.Count == 0, $"weapon {unlisted ?? index.ToString()}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_layer_rule_holds_for_the_other_side()
    {
        var physics = new GameRuntime(new RuntimeOptions()).physics;
        FightLayers.Apply(physics);
        for (int a = 0; a <= 30; a++)
            for (int b = 0; b <= 30; b++)
                Assert.True(physics.GetIgnoreLayerCollision(a, b) == physics.GetIgnoreLayerCollision(Mirror(a), Mirror(b)),
                    $"layers {a} and {b} do not meet as {Mirror(a)} and {Mirror(b)} do");
    }

    [Theory]
    [InlineData(8, "Boot1", "Boot2")]
    [InlineData(15, "Bomb thrown1", "Bomb thrown2")]
    public void What_either_side_throws_spins_the_mirror_way(int index, string blueThrown, string redThrown)
    {
        var arms = new PracticeArms(index);
        arms.WarmUp();
        var sticks = new Joystick[] { arms.Kit.Blue.Own.Left!, arms.Kit.Red.Own.Right! };
        // Both sticks pushed at the other fighter, then let go: both throw in the same step.
        for (int k = 0; k < 2; k++)
        {
            sticks[k].inputVector = new Vector3(k == 0 ? Joystick.MaxInput : -Joystick.MaxInput, 0, 0);
            sticks[k].IsTouching = true;
        }
        arms.Step();
        foreach (var s in sticks)
        {
            s.inputVector = Vector3.Zero;
            s.IsTouching = false;
        }
        arms.Step(2);
        float blue = arms.Runtime.FindObjectsOfType<Rigidbody2D>().First(b => b.gameObject.name == blueThrown).angularVelocity;
        float red = arms.Runtime.FindObjectsOfType<Rigidbody2D>().First(b => b.gameObject.name == redThrown).angularVelocity;
        // Thrown towards +x it turns counter-clockwise, towards −x clockwise, at the same rate.
        Assert.True(blue > 1, $"blue spins at {blue} degrees/s");
        Assert.Equal(-blue, red, 0.25f * blue);
    }

    // ---- pairing ----

    /// Every body of either side (the rigs, the weapons, their loose parts and pools), paired with its twin on the
    /// other side by name: the rig's table of names, else the side's "1"/"11" and "2"/"22" endings; twins of one
    /// name pair in build order.
    static List<(string key, Rigidbody2D blue, Rigidbody2D red)> Pairs(Scene scene, List<string> faults)
    {
        var bySide = new[] { new Dictionary<string, List<Rigidbody2D>>(), new Dictionary<string, List<Rigidbody2D>>() };
        foreach (var root in scene.rootObjects)
            foreach (var go in root.SelfAndDescendants())
            {
                if (go.GetComponent<Rigidbody2D>() is not { } rb || SideOf(go) is not { } side) continue;
                var key = Key(go.name, side);
                if (!bySide[side].TryGetValue(key, out var list)) bySide[side][key] = list = new();
                list.Add(rb);
            }
        var pairs = new List<(string, Rigidbody2D, Rigidbody2D)>();
        foreach (var (key, blues) in bySide[0])
        {
            var reds = bySide[1].GetValueOrDefault(key) ?? new();
            if (reds.Count != blues.Count) faults.Add($"{key}: {blues.Count} blue bodies, {reds.Count} red");
            for (int i = 0; i < Math.Min(blues.Count, reds.Count); i++) pairs.Add((key, blues[i], reds[i]));
        }
        foreach (var key in bySide[1].Keys.Where(k => !bySide[0].ContainsKey(k))) faults.Add($"{key}: red only");
        return pairs;
    }

    /// 0 blue, 1 red: by the side's layers, else by the name's ending, else by the fighter it lies under.
    static int? SideOf(GameObject go)
    {
        foreach (var (b, r) in SideLayers)
        {
            if (go.layer == b) return 0;
            if (go.layer == r) return 1;
        }
        for (var t = go.transform; t != null; t = t.parent)
        {
            var m = Regex.Match(t.name, @"[A-Za-z](1|2)+\b");
            if (m.Success) return m.Groups[1].Value == "1" ? 0 : 1;
            if (t.name == ObjectNames.BlueFighter) return 0;
            if (t.name == ObjectNames.RedFighter) return 1;
        }
        return null;
    }

    static string Key(string name, int side)
    {
        foreach (var limb in FighterTuning.Limbs)
            if (name == (side == 0 ? limb.Blue : limb.Red)) return "limb " + limb.Blue;
        var digit = side == 0 ? "1" : "2";
        return Regex.Replace(name, $@"(?<=[A-Za-z])({digit}{digit}|{digit})\b", m => new string('#', m.Length));
    }

    // ---- comparison ----

    static Vector2 M(Vector2 p) => new(-p.X, p.Y);

    static void Compare(string key, Rigidbody2D blue, Rigidbody2D red, List<string> faults)
    {
        void Fault(string what) => faults.Add($"{key}: {what}");
        // Parts still in a pool lie at the origin until used: their shapes are compared in their own axes.
        bool placed = blue.gameObject.activeInHierarchy;
        if (placed != red.gameObject.activeInHierarchy) Fault("switched on on one side only");
        if (Mirror(blue.gameObject.layer) != red.gameObject.layer) Fault($"layers {blue.gameObject.layer} and {red.gameObject.layer}");
        if ((blue.mass, blue.gravityScale, blue.drag, blue.angularDrag, blue.isBullet, blue.bodyType, blue.constraints)
            != (red.mass, red.gravityScale, red.drag, red.angularDrag, red.isBullet, red.bodyType, red.constraints))
            Fault("bodies differ in mass, gravity, drag, sweep, type or constraints");
        if (placed && Vector2.Distance(M(blue.position), red.position) > Tolerance) Fault($"blue at {blue.position}, red at {red.position}");

        var blueShapes = blue.gameObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        var redShapes = red.gameObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        if (blueShapes.Length != redShapes.Length) Fault($"{blueShapes.Length} blue colliders, {redShapes.Length} red");
        else
        {
            // A part's shapes may be listed in another order on the other side (the upper and lower half of a head).
            var unmatched = redShapes.ToList();
            foreach (var b in blueShapes)
            {
                int k = unmatched.FindIndex(r => Twin(b, r, placed));
                if (k < 0) Fault($"'{b.gameObject.name}' {b.GetType().Name} {Describe(b, placed)} has no mirror image among {string.Join(", ", unmatched.Select(r => Describe(r, placed)))}");
                else unmatched.RemoveAt(k);
            }
        }

        var blueJoints = blue.gameObject.GetComponents<HingeJoint2D>();
        var redJoints = red.gameObject.GetComponents<HingeJoint2D>();
        if (blueJoints.Length != redJoints.Length) Fault($"{blueJoints.Length} blue hinges, {redJoints.Length} red");
        for (int i = 0; i < Math.Min(blueJoints.Length, redJoints.Length); i++)
        {
            HingeJoint2D b = blueJoints[i], r = redJoints[i];
            if (placed && Vector2.Distance(M(World(b.transform, b.anchor)), World(r.transform, r.anchor)) > Tolerance)
                Fault($"hinge at {World(b.transform, b.anchor)} and {World(r.transform, r.anchor)}");
            // A hinge angle turns the other way in a mirror.
            if (b.useLimits != r.useLimits || (b.useLimits && (MathF.Abs(b.limits.min + r.limits.max) > Tolerance || MathF.Abs(b.limits.max + r.limits.min) > Tolerance)))
                Fault($"hinge limits [{b.limits.min}, {b.limits.max}] and [{r.limits.min}, {r.limits.max}]");
        }

        // A leg's swing phase turns the other way in a mirror too.
        if (blue.GetComponent<Jambe>() is { } blueLeg && red.GetComponent<Jambe>() is { } redLeg && blueLeg.state + redLeg.state != 3)
            Fault($"legs start in phases {blueLeg.state} and {redLeg.state}");

        var blueFields = blue.gameObject.GetComponentsInChildren<Effector2D>(includeInactive: true);
        var redFields = red.gameObject.GetComponentsInChildren<Effector2D>(includeInactive: true);
        foreach (var (b, r) in blueFields.Zip(redFields))
            if (b.forceMagnitude != r.forceMagnitude || MirrorMask(b.colliderMask) != r.colliderMask)
                Fault($"effector '{b.gameObject.name}' pushes {b.forceMagnitude} on {b.colliderMask:x}, red {r.forceMagnitude} on {r.colliderMask:x}");
    }

    static int MirrorMask(int mask)
    {
        int m = 0;
        for (int l = 0; l < 32; l++)
            if ((mask & (1 << l)) != 0) m |= 1 << Mirror(l);
        return m;
    }

    static Vector2 World(Transform t, Vector2 local)
    {
        var p = t.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }

    /// A collider's outline points, and for a circle its centre and radius, in world axes when placed, else in
    /// the part's own axes.
    static (Vector2[] points, float radius) Shape(Collider2D c, bool placed)
    {
        Vector2 At(Vector2 local) => placed ? World(c.transform, local + c.offset) : local + c.offset;
        switch (c)
        {
            case CircleCollider2D circle: return (new[] { At(Vector2.Zero) }, circle.radius * MathF.Abs(c.transform.lossyScale.X));
            case BoxCollider2D box:
                var h = box.size / 2;
                return (new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) }.Select(At).ToArray(), 0);
            case PolygonCollider2D polygon: return (polygon.points.Select(At).ToArray(), 0);
            default: return (Array.Empty<Vector2>(), 0);
        }
    }

    static string Describe(Collider2D c, bool placed)
    {
        var (points, radius) = Shape(c, placed);
        return $"[{string.Join(" ", points.Select(p => $"({p.X:F2}, {p.Y:F2})"))}{(radius > 0 ? $" r {radius:F2}" : "")}]";
    }

    /// `red` mirrors `blue`: in place, across x = 0; a part not yet placed, across either of its own axes (it is
    /// sent out turned by its weapon's angle, which differs between the sides by a half turn or by a mirror).
    static bool Twin(Collider2D blue, Collider2D red, bool placed)
    {
        if (blue.GetType() != red.GetType() || blue.isTrigger != red.isTrigger || blue.enabled != red.enabled
            || blue.friction != red.friction || blue.bounciness != red.bounciness || Mirror(blue.gameObject.layer) != red.gameObject.layer)
            return false;
        var (b, br) = Shape(blue, placed);
        var (r, rr) = Shape(red, placed);
        if (MathF.Abs(br - rr) > Tolerance) return false;
        if (placed) return SameSet(b.Select(M), r);
        return SameSet(b.Select(M), r) || SameSet(b.Select(p => new Vector2(p.X, -p.Y)), r);
    }

    static bool SameSet(IEnumerable<Vector2> a, Vector2[] b)
    {
        var left = b.ToList();
        foreach (var p in a)
        {
            int k = left.FindIndex(q => Vector2.Distance(p, q) < Tolerance);
            if (k < 0) return false;
            left.RemoveAt(k);
        }
        return left.Count == 0;
    }
}
