// The game state: creation from the stored settings, the single surviving instance, the scene countdowns.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Game.Tests;

/// <summary>
/// Builds a small runtime around a three-scene list and checks what GameManager keeps, resets and
/// replaces as scenes change. Each test gets a runtime from Game with the menu already loaded,
/// takes the state through State, sets fields on it and moves time on with Step.
/// GameManager.instance is static, so it outlives a runtime and is shared by these tests; the
/// collection stops xUnit from running them in parallel with others that use it.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GameManagerTests
{
    /// A menu (build index 1) with the game state, and a fight scene "game" (index 2) with only a camera.
    static GameRuntime Game(ISettingsStore? store = null, Action<GameManager>? menuSetup = null)
    {
        // The empty "health" scene fills build index 0, which puts the menu at 1 and the fight at
        // 2. Removing it would shift both.
        var scenes = new SceneDefinition[]
        {
            new("health", _ => { }),
            new("Menu", s =>
            {
                s.Create("Main Camera").AddComponent<Camera>();
                var state = s.Create("GameManager").AddComponent<GameManager>();
                // Runs while the scene is still being built, so a test can set fields on the state
                // before LoadNow returns and before any step.
                menuSetup?.Invoke(state);
            }),
            new("game", s => s.Create("Main Camera").AddComponent<Camera>()),
        };
        var rt = new GameRuntime(new RuntimeOptions { Settings = store, Scenes = scenes, ThrowOnCallbackError = true });
        rt.scenes.LoadNow("Menu");
        return rt;
    }

    static GameManager State(GameRuntime rt) => rt.Find("GameManager")!.GetComponent<GameManager>()!;

    [Fact]
    public void First_start_with_an_empty_store_reads_the_defaults()
    {
        var rt = Game();
        var gm = State(rt);
        Assert.Equal(1, gm.SkinNumber);
        Assert.Equal(21, gm.map);
        Assert.True(gm.ResetMenuScreen);
        Assert.Same(gm, GameManager.instance);
        Assert.NotNull(gm.CameNewScene);
    }

    /// <summary>
    /// 8380417 is bit 0 plus bits 13 to 22: 1 + (8388608 - 8192). A record of exactly 5 grants
    /// nothing, and a stored mask other than 1 is kept whatever the record.
    /// </summary>
    [Theory]
    [InlineData(1, 5.5f, 8380417)]
    [InlineData(1, 5.0f, 1)]
    [InlineData(3, 99f, 3)]
    public void A_survival_record_grants_skins_in_memory_only(int storedSkin, float highScore, int expected)
    {
        var store = new MemorySettingsStore();
        store.SetInt("skin", storedSkin);
        store.SetFloat("HighScore", highScore);
        var gm = State(Game(store));
        Assert.Equal(expected, gm.SkinNumber);
        Assert.Equal(storedSkin, store.GetInt("skin"));
        // The record is read only to decide the grant.
        Assert.Equal(storedSkin == 1 ? highScore : 0f, gm.ScoreSurvival);
    }

    [Fact]
    public void Going_back_to_the_menu_keeps_the_first_state_and_drops_the_copy()
    {
        var rt = Game();
        var first = State(rt);
        first.weaponB = 7;
        first.OnePlayer = true;
        first.TransitionTimerFight = 40;
        // A countdown of 40 loads on the 39th step, so 45 steps leave six to spare. Loading the
        // menu again builds a second GameManager, and the 7 set above tells which of the two
        // survived.
        rt.Step(45);
        Assert.Equal("game", rt.scenes.activeScene!.name);
        first.TransitionTimerHome = 40;
        rt.Step(45);
        Assert.Equal("Menu", rt.scenes.activeScene!.name);
        var states = rt.FindObjectsOfType<GameManager>();
        Assert.Single(states);
        Assert.Same(first, states[0]);
        Assert.Same(first, GameManager.instance);
        Assert.Equal(7, first.weaponB);
        Assert.True(first.OnePlayer);
    }

    [Fact]
    public void A_fight_countdown_of_40_loads_on_the_39th_step_and_zeroes_the_score_then()
    {
        var rt = Game();
        var gm = State(rt);
        gm.nombreParty = 5;
        gm.GaucheVictory = 3;
        gm.DroiteVictory = 2;
        gm.TransitionTimerFight = 40;
        // One step short of the load the score still stands, so the reset belongs to the load and
        // not to the start of the countdown.
        rt.Step(38);
        Assert.Equal("Menu", rt.scenes.activeScene!.name);
        Assert.Equal(5, gm.nombreParty);
        rt.Step();
        Assert.Equal("game", rt.scenes.activeScene!.name);
        Assert.Equal((0, 0, 0), (gm.nombreParty, gm.GaucheVictory, gm.DroiteVictory));
        Assert.Equal(1, gm.TransitionTimerFight);
        // The load came with 1 left on the countdown; this step takes it to 0, where it rests.
        rt.Step();
        Assert.Equal(0, gm.TransitionTimerFight);
        // The old camera died with the menu: the fight's own camera is bound.
        Assert.Same(rt.Find("Main Camera")!.GetComponent<Camera>(), gm.CameNewScene);
    }

    [Fact]
    public void The_weapon_change_flag_lasts_until_the_end_of_the_step()
    {
        var rt = Game();
        var gm = State(rt);
        gm.Changeweapon = true;
        gm.ActiveAd = true;
        rt.Step();
        Assert.False(gm.Changeweapon);
        Assert.False(gm.ActiveAd);
    }

    [Fact]
    public void An_instance_left_by_a_finished_game_is_replaced()
    {
        // The first runtime is simply dropped, so the static instance still points at its state.
        // The second game must not take its own new state for a duplicate of that one; the step
        // below gives a wrong removal time to show.
        var old = State(Game());
        var rt = Game();
        var fresh = State(rt);
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, GameManager.instance);
        rt.Step();
        Assert.True(fresh.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_home_button_is_hidden_at_creation()
    {
        GameObject? home = null;
        // The button is assigned after the component is attached and no step runs afterwards, so
        // the hiding has to happen before LoadNow returns.
        var rt = Game(menuSetup: gm =>
        {
            home = new GameObject("home").Under(gm.gameObject);
            gm.home = home;
        });
        Assert.False(home!.activeSelf);
        Assert.Same(State(rt).home, home);
    }
}
