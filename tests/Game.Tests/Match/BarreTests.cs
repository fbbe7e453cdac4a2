using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Tests.Weapons;
using Limbclash.Match;

namespace Limbclash.Game.Tests.Match;

[Collection(GameStateCollection.Name)]
public class BarreTests
{
    static readonly Color BlueBody = new(0.2f, 0.4f, 0.9f, 0.5f), RedBody = new(0.9f, 0.3f, 0.2f, 0.5f);

    /// A duel scene "duel": the game state (a copy of it comes with every load), both heads, the end message and
    /// both bars; the red bar scores for blue (player one) when it empties.
    static WeaponScene Duel(int seed = 1) => new(s =>
    {
        WeaponScene.AddState(s);
        Head(s, "Tete", BlueBody);
        Head(s, "Tete (3)", RedBody);
        var message = s.Create("EndMessage").AddComponent<SpriteRenderer>();
        message.enabled = false;
        Bar(s, "blue bar", playerOne: false);
        Bar(s, "red bar", playerOne: true);
    }, seed, name: "duel");

    static void Head(Scene s, string name, Color colour)
    {
        var rb = WeaponScene.Body(s, name, new Vector2(name.Length * 3, 0));
        rb.gameObject.AddComponent<SpriteRenderer>().color = colour;
    }

    static void Bar(Scene s, string name, bool playerOne)
    {
        var holder = s.Create(name + " frame");
        var go = new GameObject(name).Under(holder);
        go.transform.localScale = new Vector3(1, 0.6f, 1);
        var b = go.AddComponent<barre>();
        b.SurvivalModeOff = true;
        b.playerOne = playerOne;
        b.TexteVert = new GameObject(name + " green").Under(holder).AddComponent<SpriteRenderer>();
        b.TexteRouge = new GameObject(name + " red").Under(holder).AddComponent<SpriteRenderer>();
    }

    static barre BlueBar(WeaponScene g) => g.Get<barre>("blue bar");
    static barre RedBar(WeaponScene g) => g.Get<barre>("red bar");
    static SpriteRenderer Message(WeaponScene g) => g.Get<SpriteRenderer>("EndMessage");

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.4f)]
    public void An_empty_red_bar_shows_blues_colour_scores_for_blue_and_freezes_both_heads(float hp)
    {
        var g = Duel();
        RedBar(g).Hp = hp;
        g.Step();
        var bar = RedBar(g);
        Assert.Equal(0, bar.Hp);
        Assert.True(bar.STOP);
        Assert.True(Message(g).enabled);
        Assert.Equal(BlueBody.WithAlpha(1), Message(g).color);
        // A knock-out scores the side but counts no fight of the match: only a ring-out does.
        Assert.Equal((1, 0, 0), (g.State.GaucheVictory, g.State.DroiteVictory, g.State.nombreParty));
        Assert.Equal(barre.ResetCountdown, bar.timeToReset);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, g.Get<Rigidbody2D>("Tete").constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, g.Get<Rigidbody2D>("Tete (3)").constraints);
    }

    [Fact]
    public void An_empty_blue_bar_shows_reds_colour_and_scores_for_red()
    {
        var g = Duel();
        BlueBar(g).Hp = 0;
        g.Step();
        Assert.Equal(RedBody.WithAlpha(1), Message(g).color);
        Assert.Equal((0, 1, 0), (g.State.GaucheVictory, g.State.DroiteVictory, g.State.nombreParty));
    }

    [Fact]
    public void A_red_win_by_knock_out_draws_no_reward()
    {
        // Were a reward drawn, all 60 fights would miss it fewer than once in 500 runs.
        for (int seed = 1; seed <= 60; seed++)
        {
            var g = Duel(seed);
            g.State.SkinNumber = 1;
            BlueBar(g).Hp = 0;
            g.Step();
            Assert.False(g.Runtime.log.Contains("New SKIN") || g.Runtime.log.Contains("SKIN déja possédé"), $"seed {seed}");
        }
    }

    [Fact]
    public void Both_bars_emptying_in_one_step_score_once()
    {
        var g = Duel();
        BlueBar(g).Hp = 0;
        RedBar(g).Hp = 0;
        g.Step();
        // The blue bar runs first: red wins; the red bar finds the message shown and only stops.
        Assert.Equal((0, 1), (g.State.GaucheVictory, g.State.DroiteVictory));
        Assert.Equal(RedBody.WithAlpha(1), Message(g).color);
        Assert.True(BlueBar(g).STOP && RedBar(g).STOP);
        Assert.Equal((200, 1), (BlueBar(g).timeToReset, RedBar(g).timeToReset));
    }

    [Fact]
    public void A_bar_emptying_after_a_ring_out_scores_nothing()
    {
        var g = Duel();
        Message(g).enabled = true;
        RedBar(g).Hp = 0;
        g.Step();
        Assert.Equal((0, 0), (g.State.GaucheVictory, g.State.DroiteVictory));
        Assert.True(RedBar(g).STOP);
        Assert.Equal(1, RedBar(g).timeToReset);
    }

    // The countdown reloads the active scene by name when it falls to 2: 200 → on the 198th step, 3 → on the next.
    [Theory]
    [InlineData(200, 198)]
    [InlineData(3, 1)]
    [InlineData(2, -1)]
    [InlineData(1, -1)]
    [InlineData(0, -1)]
    public void The_reload_countdown(int start, int reloadStep)
    {
        var g = Duel();
        var first = g.Scene;
        RedBar(g).timeToReset = start;
        int reloadedAt = -1;
        for (int step = 1; step <= 250 && reloadedAt < 0; step++)
        {
            g.Step();
            if (g.Scene != first) reloadedAt = step;
        }
        Assert.Equal(reloadStep, reloadedAt);
        if (reloadedAt > 0) Assert.Equal("duel", g.Scene.name);
    }

    [Fact]
    public void The_match_score_survives_the_reload_and_counts_the_next_fight()
    {
        var g = Duel();
        RedBar(g).Hp = 0;
        g.Step(1 + 198);
        Assert.Equal(1, RedBar(g).Hp);   // a fresh fight
        RedBar(g).Hp = 0;
        g.Step();
        Assert.Equal((2, 0), (g.State.GaucheVictory, g.State.DroiteVictory));
    }

    [Fact]
    public void The_labels_show_for_100_steps_after_a_change()
    {
        var g = Duel();
        var bar = BlueBar(g);
        g.Step();
        Assert.Equal(1, bar.TexteRouge!.color.a);
        g.Step(100);   // the first step saw a change (from nothing to full): 100 steps from there
        Assert.Equal(0, bar.TexteRouge.color.a);
        Assert.Equal(0, bar.TexteVert!.color.a);
        bar.Hp = 0.8f;
        g.Step();
        Assert.Equal(1, bar.TexteVert.color.a);
        Assert.Equal(99, bar.TimeDisappeair);
    }

    [Fact]
    public void The_bar_shrinks_towards_its_left_end()
    {
        var g = Duel();
        var bar = BlueBar(g);
        bar.Hp = 0.25f;
        g.Step();
        Assert.Equal(new Vector3(-0.375f, 0, 0), bar.transform.localPosition);
        Assert.Equal(new Vector3(0.25f, 0.6f, 0), bar.transform.localScale);
    }

    [Fact]
    public void A_blue_win_draws_the_random_reward_one_time_in_ten_and_never_bit_0_or_above_26()
    {
        int unlocked = 0;
        for (int seed = 1; seed <= 300; seed++)
        {
            var g = Duel(seed);
            g.State.SkinNumber = 1;
            RedBar(g).Hp = 0;
            g.Step();
            int mask = g.Runtime.settings.GetInt(SettingsKeys.Skin, 1);
            if (mask == 1) continue;
            unlocked++;
            int bit = mask - 1;
            Assert.True(bit >= 2 && bit <= 1 << 26 && (bit & (bit - 1)) == 0, $"mask {mask}");
            Assert.Equal(mask, g.State.SkinNumber);
            Assert.True(g.Runtime.log.Contains("New SKIN"));
        }
        Assert.InRange(unlocked, 15, 45);
    }

    [Fact]
    public void A_reward_of_an_owned_group_gives_nothing()
    {
        const int everything = (1 << 27) - 1;
        int owned = 0;
        for (int seed = 1; seed <= 60; seed++)
        {
            var g = Duel(seed);
            g.State.SkinNumber = everything;
            RedBar(g).Hp = 0;
            g.Step();
            Assert.Equal(everything, g.State.SkinNumber);
            Assert.False(g.Runtime.settings.HasKey(SettingsKeys.Skin));
            owned += g.Runtime.log.Count("SKIN déja possédé");
        }
        Assert.True(owned > 0);
    }
}
