// The trail behind a striking tip: it grows while the tip is fast, dies away when it slows, starts afresh after a
// jump and never runs headless; and every weapon that strikes by hand carries one at a point on its own solid.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Feel;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Feel;

[Collection(GameStateCollection.Name)]
public class BladeTrailTests
{
    /// A tip alone, moved by `move(step)` before every step, its trail reaching `reach` steps back.
    static (GameRuntime rt, BladeTrail trail, LineRenderer line, GameObject tip) Tip(bool drawn, int reach = FeelTuning.TrailPoints, float speed = FeelTuning.TrailSpeed)
    {
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true }) { drawn = drawn };
        BladeTrail? trail = null;
        LineRenderer? line = null;
        GameObject? tip = null;
        rt.scenes.LoadNow(new SceneDefinition("trail", s =>
        {
            tip = s.Create("tip");
            line = tip.AddComponent<LineRenderer>();
            line.useWorldSpace = true;
            trail = tip.AddComponent<BladeTrail>();
            trail.line = line;
            trail.reach = reach;
            trail.speed = speed;
        }));
        rt.Step();
        return (rt, trail!, line!, tip!);
    }

    static void Move(GameRuntime rt, GameObject tip, float unitsPerStep, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            tip.transform.position += new Vector3(unitsPerStep, 0, 0);
            rt.Step();
        }
    }

    [Theory]
    [InlineData(0.2f, 3, FeelTuning.TrailPoints, FeelTuning.TrailSpeed, 3)]       // 10 u/s: a point a step
    [InlineData(0.2f, 20, FeelTuning.TrailPoints, FeelTuning.TrailSpeed, FeelTuning.TrailPoints)]
    [InlineData(0.2f, 20, FeelTuning.FaintTrailPoints, FeelTuning.TrailSpeed, FeelTuning.FaintTrailPoints)]
    [InlineData(0.07f, 20, FeelTuning.TrailPoints, FeelTuning.TrailSpeed, 0)]      // 3.5 u/s: below the 4 u/s it needs
    [InlineData(0.3f, 20, FeelTuning.TrailPoints, FeelTuning.KickTrailSpeed, 0)]   // 15 u/s: a walking boot, no kick
    [InlineData(0.4f, 20, FeelTuning.TrailPoints, FeelTuning.KickTrailSpeed, FeelTuning.TrailPoints)]
    public void A_tip_faster_than_its_trail_speed_grows_its_trail_up_to_its_reach(float unitsPerStep, int steps, int reach, float speed, int live)
    {
        var (rt, trail, line, tip) = Tip(drawn: true, reach, speed);
        Move(rt, tip, unitsPerStep, steps);
        Assert.Equal(live, trail.Live);
        Assert.Equal(live >= 2, line.enabled);
        if (live < 2) return;
        // The newest point is the tip; the strip runs back along its path, as far as it shows.
        Assert.Equal(tip.transform.position.X, line.GetPosition(0).X, 3);
        Assert.Equal(tip.transform.position.X - (live - 1) * unitsPerStep, line.GetPosition(line.positionCount - 1).X, 3);
    }

    [Fact]
    public void A_trail_dies_away_a_point_a_step_once_the_tip_slows_and_starts_afresh_after_a_jump()
    {
        var (rt, trail, line, tip) = Tip(drawn: true);
        Move(rt, tip, 0.2f, 10);
        Move(rt, tip, 0, 3);
        Assert.Equal(FeelTuning.TrailPoints - 3, trail.Live);
        Move(rt, tip, 0, FeelTuning.TrailPoints);
        Assert.Equal((0, false), (trail.Live, line.enabled));

        // A teleport is no swing: no strip is drawn across the jump.
        Move(rt, tip, 0.2f, 10);
        Move(rt, tip, 5f, 1);
        Assert.True(trail.Live <= 1);
        Assert.False(line.enabled);
    }

    [Fact]
    public void Headless_a_trail_records_nothing()
    {
        var (rt, trail, line, tip) = Tip(drawn: false);
        Move(rt, tip, 0.4f, 10);
        Assert.Equal((0, false), (trail.Live, line.enabled));
    }

    // ---- on the weapons ----

    /// The shooters and gadgets, which strike by what they fire, not by a swing of their own.
    static readonly int[] FiredNotSwung = { 4, 7, 15, 16, 21, 26, 28 };

    public static TheoryData<string> Weapons()
    {
        var data = new TheoryData<string>();
        foreach (var i in WeaponKits.BuiltIndices.Order()) data.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var name in WeaponKits.UnlistedNames.Order()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_swung_by_hand_trails_its_side_colour_from_a_point_on_its_own_solid(string weapon)
    {
        var choice = WeaponKits.Resolve(weapon)!;
        WeaponsContent.Kit? kit = null;
        var scene = new SceneDefinition("practice", s => kit = PracticeScene.Build(s, onePlayer: false, choice.Index ?? 1, choice.Unlisted));
        var rt = new GameRuntime(new RuntimeOptions { Seed = 1, Scenes = new[] { scene }, ThrowOnCallbackError = true });
        rt.scenes.LoadNow(scene.Name);
        rt.Step();

        foreach (var side in new[] { kit!.Blue, kit.Red })
        {
            var what = $"{weapon}, {(side.IsRed ? "red" : "blue")}";
            var trails = rt.FindObjectsOfType<BladeTrail>(includeInactive: true)
                .Where(t => t.line is { } l && l.startColor.WithAlpha(1) == side.SideColour).ToArray();
            bool swung = choice.Index is not int n || !FiredNotSwung.Contains(n);
            Assert.True(!swung || trails.Any(t => t.reach == FeelTuning.TrailPoints && t.gameObject.activeInHierarchy), $"{what}: no trail behind its swing");

            foreach (var trail in trails.Where(t => t.gameObject.activeInHierarchy))
            {
                // The tip lies on the part it follows, or within a tenth of a unit of its edge.
                var part = trail.transform.parent!.gameObject;
                var colliders = part.GetComponentsInChildren<Collider2D>().Where(c => c.enabled && !c.isTrigger).ToArray();
                var p = trail.transform.position;
                var at = new Vector2(p.X, p.Y);
                bool on = Around(at, 0.1f).Any(q => colliders.Any(c => c.OverlapPoint(q)));
                Assert.True(on, $"{what}: the trail of '{part.name}' starts off its solid at {at}");
            }
        }
    }

    static IEnumerable<Vector2> Around(Vector2 at, float radius)
    {
        yield return at;
        for (int r = 1; r <= 3; r++)
            for (int i = 0; i < 8; i++) yield return at + radius * r / 3 * new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
    }
}
