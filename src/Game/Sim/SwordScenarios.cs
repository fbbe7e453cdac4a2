// Headless sword fights on the practice ground. "sword-ko": the blue fighter, steered by a script on its stick,
// strikes the red one (left standing) until the red bar empties; the run goes on until the scene has been
// loaded again for the next fight, and reports the winner, the end message's colour and the match score
// after the reload.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Sim;

public static class SwordScenarios
{
    public static readonly string[] Names = { "sword-ko" };

    public sealed record Score(int blue, int red);

    public sealed record KoReport(string winner, string cause, int steps, float[] endMessageColour, Score scoreAfterReload);

    /// Steps after which a fight that has not ended counts as a failed run.
    public const int MaxFightSteps = 6000;
    /// The sword's roster index.
    const int SwordIndex = 1;

    public static object Run(string name, int seed) => name switch
    {
        "sword-ko" => SwordKo(seed),
        _ => throw new ArgumentException($"no sword scenario named '{name}' (scenarios: {string.Join(", ", Names)})"),
    };

    /// The practice ground armed with a sword on each side.
    public static SceneDefinition SwordPractice { get; } = new("practice", s =>
    {
        PracticeScene.Build(s);
        // Only the practice scene's own copy of the game state sees this; after the first load the state that
        // survives the reload keeps it.
        foreach (var root in s.rootObjects)
            if (root.GetComponent<GameManager>() is { } state) { state.weaponB = SwordIndex; state.weaponR = SwordIndex; }
        WeaponsContent.Arm(s);
    });

    public static KoReport SwordKo(int seed)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = new[] { SwordPractice } });
        var fight = rt.scenes.LoadNow("practice");
        var script = new Attacker(seed);
        int steps = 0;
        while (!Ended(rt) && steps < MaxFightSteps)
        {
            script.Drive(rt, steps);
            rt.Step();
            steps++;
        }
        if (!Ended(rt)) throw new InvalidOperationException($"the fight did not end within {MaxFightSteps} steps");

        var message = rt.Find("EndMessage")!.GetComponent<SpriteRenderer>()!;
        var colour = new[] { message.color.r, message.color.g, message.color.b };
        var bars = rt.FindObjectsOfType<barre>();
        var blueBar = bars.First(b => !b.playerOne);
        string winner = blueBar.Hp <= 0 ? "red" : "blue";
        string cause = bars.Any(b => b.Hp <= 0) ? "ko" : "ring-out";

        script.Release(rt);
        for (int i = 0; i < barre.ResetCountdown && rt.scenes.activeScene == fight; i++) rt.Step();
        if (rt.scenes.activeScene == fight) throw new InvalidOperationException("the fight scene was not loaded again");
        rt.Step();
        var state = GameStateLookup.Find(rt)!;
        return new KoReport(winner, cause, steps, colour, new Score(state.GaucheVictory, state.DroiteVictory));
    }

    static bool Ended(GameRuntime rt) => rt.Find("EndMessage")?.GetComponent<SpriteRenderer>() is { enabled: true };

    /// The blue fighter's stick: it walks the hand towards the red fighter's head and, once close, swings the
    /// blade up and down through it; when the gauge is full it lets go of the stick to fire the dash.
    sealed class Attacker(int seed)
    {
        readonly System.Random random = new(seed);
        int swingPhase;

        public void Drive(GameRuntime rt, int step)
        {
            var stick = rt.FindObjectOfType<LeftJoystick>();
            var hand = rt.Find("bout")?.GetComponent<Rigidbody2D>();
            var target = rt.Find("Tete (3)")?.GetComponent<Rigidbody2D>();
            var sword = rt.FindObjectOfType<Sword>();
            if (stick is null || hand is null || target is null) return;

            var toTarget = target.position - hand.position;
            Vector2 push;
            if (sword is { RecupHit: 0, Propulsion: <= Sword.FullGauge, timeFirsAtt: > WeaponController.WarmUpSteps } && sword.PowerhitReady
                && toTarget.Length() < 6 && random.Next(4) == 0)
            {
                // A full gauge: aim at the head, then let go to dash.
                Release(rt);
                return;
            }
            if (toTarget.Length() > 2.5f) push = toTarget;
            else
            {
                // Close: swing through the target, alternating above and below it.
                swingPhase = (swingPhase + 1) % 30;
                push = toTarget + new Vector2(0, swingPhase < 15 ? 3 : -3);
            }
            stick.inputVector = new Vector3(WeaponController.Normalise(push) * Joystick.MaxInput, 0);
            stick.IsTouching = true;
        }

        public void Release(GameRuntime rt)
        {
            if (rt.FindObjectOfType<LeftJoystick>() is not { } stick) return;
            stick.inputVector = Vector3.Zero;
            stick.IsTouching = false;
        }
    }
}
