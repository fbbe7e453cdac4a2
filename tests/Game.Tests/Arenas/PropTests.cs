// The moving props in a bare scene: the mover's legs and pauses, the spinner's delay, the follower's easing and
// its target, the width wobble's band and the delayed swap.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Game.Tests.ArenaTemplates;

/// <summary>
/// Each test builds its props inside the callback that HazardWorld.Start runs while loading, and
/// keeps the component in a local declared outside it. The local is null until Start returns, so
/// nothing may read it earlier.
/// </summary>
public class PropTests
{
    [Theory]
    [InlineData(3, 2, 2, false)]
    [InlineData(0, -1, 1, false)]   // a leg of 0 or less still moves for one step
    [InlineData(3, 2, 2, true)]     // with a body the physics carries it, to the same places on the same steps
    public void A_mover_pauses_then_runs_leg_one_then_leg_two_and_repeats(int leg1, int leg2, int pause, bool body)
    {
        MovibleObject? mover = null;
        var w = HazardWorld.Start(s =>
        {
            var go = s.Create("Plateforme").At(0, 0, 90);
            if (body) go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            mover = go.AddComponent<MovibleObject>();
            // Along the object's own axes: turned 90°, its +x is the world's +y.
            mover.Moove1 = new Vector2(50, 0);
            mover.Moove2 = new Vector2(-25, 0);
            mover.time1Max = leg1;
            mover.time2Max = leg2;
            mover.timePauseMax = pause;
        });
        Assert.Equal(MovibleObject.Pause, mover!.state);
        var ys = new List<float>();
        // Two full cycles. The first row takes 2 × (2 + 3 + 2) = 14 steps; the second counts its
        // legs of 0 and −1 as one step each, giving 2 × (1 + 1 + 1) = 6.
        for (int i = 0; i < 2 * (pause + Math.Max(leg1, 1) + Math.Max(leg2, 1)); i++)
        {
            w.Step();
            ys.Add(mover.transform.position.Y);
        }
        // One step of leg 1 is 1 unit up, one of leg 2 half a unit down.
        var expected = new List<float>();
        // Carried over between cycles, because the legs do not cancel out. The first row gives 0,
        // 0, 1, 2, 3, 2.5, 2 and then 2, 2, 3, 4, 5, 4.5, 4.
        float y = 0;
        for (int cycle = 0; cycle < 2; cycle++)
        {
            // The pause's last step already switches to leg 1.
            for (int i = 0; i < pause; i++) expected.Add(y);
            for (int i = 0; i < Math.Max(leg1, 1); i++) expected.Add(y += 1);
            for (int i = 0; i < Math.Max(leg2, 1); i++) expected.Add(y -= 0.5f);
        }
        // Rounded on both sides, so float error summed over the steps does not fail the
        // comparison.
        Assert.Equal(expected.Select(v => MathF.Round(v, 2)), ys.Select(v => MathF.Round(v, 2)));
        Assert.Equal(0, mover.transform.position.X, 3);
        // Two cycles of two legs make 4, whatever the leg lengths and with or without a body.
        Assert.Equal(4, mover.Fired);

        // Switched on again it starts with a pause.
        mover.gameObject.SetActive(false);
        mover.gameObject.SetActive(true);
        Assert.Equal(MovibleObject.Pause, mover.state);
        // The pause count is full again, so a mover switched off in mid-cycle does not resume
        // where it stopped.
        Assert.Equal(pause, mover.timePauseActual);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_spinner_turns_first_on_its_151st_step_one_way_or_the_other_as_rolled(int seed)
    {
        roundGo? spin = null;
        var w = HazardWorld.Start(s =>
        {
            spin = s.Create("Pale").AddComponent<roundGo>();
            spin.turnSpeed = 3;
        }, seed: seed);
        // Read only after loading, when the roll may already have flipped the sign. The expected
        // angles below then hold for either direction.
        float speed = spin!.turnSpeed;
        w.Step(150);
        Assert.Equal(0, spin.transform.angleDegrees, 4);
        w.Step(1);
        Assert.Equal(speed, spin.transform.angleDegrees, 4);
        w.Step(9);
        // Steps 151 to 160 are ten turns, so the angle is 30° or −30° for a speed of 3.
        Assert.Equal(10 * speed, spin.transform.angleDegrees, 3);
    }

    [Fact]
    public void A_spinners_direction_follows_its_roll()
    {
        // Four chances in ten of turning the other way: over many seeds both ways come up, always as rolled.
        int reversed = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            roundGo? spin = null;
            HazardWorld.Start(s =>
            {
                spin = s.Create("Pale").AddComponent<roundGo>();
                spin.turnSpeed = 2;
            }, seed: seed);
            Assert.Equal(spin!.sens > 0 ? -2 : 2, spin.turnSpeed);
            if (spin.sens > 0) reversed++;
        }
        // Four in ten of 40 seeds is 16, and the band allows ten either side. The seeds are fixed,
        // so the count is the same on every run.
        Assert.InRange(reversed, 6, 26);
    }

    [Theory]
    [InlineData(false, true, "Tete")]
    [InlineData(true, true, "Tete (3)")]
    [InlineData(true, false, "scene target")]   // no red head in the scene: the scene's target stays
    public void A_follower_eases_towards_a_point_above_its_head(bool player1, bool redHeadExists, string followed)
    {
        suiveur? follow = null;
        var w = HazardWorld.Start(s =>
        {
            s.Create(ObjectNames.BlueHead).At(10, 2);
            if (redHeadExists) s.Create(ObjectNames.RedHead).At(-10, 4);
            var target = s.Create("scene target").At(0, 10);
            var go = s.Create("Nuage").At(0, 0);
            follow = go.AddComponent<suiveur>();
            // Set before the component starts, so that the third row can show it surviving when
            // the wanted head is missing. In the other rows a head has replaced it by the time
            // Start returns.
            follow.Joueur = target;
            follow.Player1 = player1;
            follow.delay = 3;
            follow.speed = 5;
        });
        Assert.Equal(followed, follow!.Joueur!.name);
        var head = follow.Joueur.transform.position;
        // The 3 is the follower's `delay`, which acts here as a height above the head and not as a
        // time.
        var goal = new Vector2(head.X, head.Y + 3);
        // Measured before the first step. In the first row the goal is (10, 5), so the gap from
        // the origin is about 11.18 and one step leaves about 10.06.
        float gap = Vector2.Distance(goal, Pos(follow));
        w.Step();
        // 5 per second at 0.02 s a step closes a tenth of the gap.
        Assert.Equal(gap * 0.9f, Vector2.Distance(goal, Pos(follow)), 3);
        // A tenth closed on each step leaves 0.9 to the power 200 of the gap, far below the two
        // decimals compared.
        w.Step(200);
        Assert.Equal(goal.X, Pos(follow).X, 2);
        Assert.Equal(goal.Y, Pos(follow).Y, 2);

        static Vector2 Pos(Component c) => new(c.transform.position.X, c.transform.position.Y);
    }

    [Fact]
    public void A_follower_that_keeps_its_scene_target_ignores_the_heads()
    {
        suiveur? follow = null;
        HazardWorld.Start(s =>
        {
            s.Create(ObjectNames.BlueHead);
            follow = s.Create("Nuage").AddComponent<suiveur>();
            follow.Joueur = s.Create("mine");
            // This flag is what keeps the target; the blue head is in the scene so that there is
            // another one to switch to.
            follow.prefDev = true;
        });
        Assert.Equal("mine", follow!.Joueur!.name);
    }

    [Theory]
    [InlineData(0.04f)]
    [InlineData(0.061f)]
    [InlineData(0.015f)]
    public void A_wobble_keeps_the_width_near_its_band(float start)
    {
        waveModulation? wave = null;
        var w = HazardWorld.Start(s =>
        {
            var go = s.Create("Lueur");
            go.transform.localScale = new Vector3(start, 2, 1);
            wave = go.AddComponent<waveModulation>();
        });
        // The starting width is taken from the object's own x scale, so each row begins where its
        // data says.
        Assert.Equal(start, wave!.Mod);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 4000; i++)
        {
            // Width and direction are saved before the step, since the checks below compare them
            // with the values after it.
            float m = wave.Mod;
            bool grow = wave.Grow;
            w.Step();
            // Inside the band the direction holds.
            if (m >= waveModulation.Narrowest && m <= waveModulation.Widest) Assert.Equal(grow, wave.Grow);
            // The direction after the step must agree with the move just made; a step that leaves
            // the width unchanged passes either way.
            Assert.True(wave.Grow ? wave.Mod >= m : wave.Mod <= m);
            // The factor 1.001 only leaves room for float rounding.
            Assert.True(MathF.Abs(wave.Mod - m) <= waveModulation.MaxDrift * 1.001f);
            // The early steps are left out, so a width that starts outside the band has time to
            // come in before its extremes are recorded.
            if (i > 1500) { lo = MathF.Min(lo, wave.Mod); hi = MathF.Max(hi, wave.Mod); }
            Assert.Equal(wave.Mod, wave.transform.localScale.X);
            Assert.Equal(2, wave.transform.localScale.Y);
        }
        // The direction holds inside the band and can turn only once the width has left it, so an
        // overshoot of one drift step is allowed at each end.
        Assert.True(lo >= waveModulation.Narrowest - waveModulation.MaxDrift && hi <= waveModulation.Widest + waveModulation.MaxDrift, $"{lo} … {hi}");
    }

    [Fact]
    public void A_placeholder_turns_into_its_object_on_its_30th_step()
    {
        appTimeOrCol? swap = null;
        GameObject? real = null;
        var w = HazardWorld.Start(s =>
        {
            // Far from the placeholder, so finding it at (3, 4) later proves that the swap moved
            // it there.
            real = s.Create("Bloc").At(50, 50);
            real.SetActive(false);
            var go = s.Create("Fantome").At(3, 4);
            swap = go.AddComponent<appTimeOrCol>();
            swap.ObjectApparaitre = real;
        });
        w.Step(29);
        Assert.True(swap!.gameObject.activeSelf);
        Assert.False(real!.activeSelf);
        w.Step();
        Assert.False(swap.gameObject.activeSelf);
        Assert.True(real.activeSelf);
        Assert.Equal(new Vector3(3, 4, 0), real.transform.position);
        Assert.Equal(0, swap.time);
    }

    [Fact]
    public void A_touched_placeholder_swaps_at_once_and_never_twice()
    {
        appTimeOrCol? swap = null;
        GameObject? real = null;
        var w = HazardWorld.Start(s =>
        {
            real = s.Create("Bloc").At(50, 50);
            real.SetActive(false);
            var go = HazardWorld.Box(s, "Fantome", new Vector2(3, 4), new Vector2(1, 1), FightLayers.Props);
            swap = go.AddComponent<appTimeOrCol>();
            swap.ObjectApparaitre = real;
        });
        // The box's top is at 4.5 and the body falls 0.3 units a step from just above it. Throw
        // gives up after 20 steps, so a swap seen here cannot be the timed one, which comes on
        // step 30.
        w.Throw(new Vector2(3, 4.5f), FightLayers.BlueBody, until: () => real!.activeSelf);
        Assert.False(swap!.gameObject.activeSelf);
        Assert.Equal(new Vector3(3, 4, 0), real!.transform.position);
        Assert.Equal(0, swap.time);
        // Moved away so that a second swap would show by bringing it back to (3, 4). The 60 steps
        // that follow are twice the timed delay.
        real.transform.position = new Vector3(9, 9, 0);
        w.Step(60);
        Assert.Equal(new Vector3(9, 9, 0), real.transform.position);
        Assert.Equal(1, swap.Fired);
    }
}
