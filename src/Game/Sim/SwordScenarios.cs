// Headless sword fights on the practice ground. "sword-ko": the blue fighter, steered by a script on its stick,
// strikes the red one (left standing) until the red bar empties; the run goes on until the scene has been
// loaded again for the next fight, and reports the winner, the end message's colour and the match score
// after the reload.
using System.Collections.Immutable;
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Sim;

public static class SwordScenarios
{
    public static readonly ImmutableArray<string> Names = [ "sword-ko" ];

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
        // The practice ground may come armed already.
        if (!s.rootObjects.Any(r => r.GetComponent<weaponChoose>() != null)) WeaponsContent.Arm(s);
    });

    /// `strict` makes any failing component callback end the run (tests); otherwise it is logged and the fight goes on.
    public static KoReport SwordKo(int seed, bool strict = false)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = new[] { SwordPractice }, ThrowOnCallbackError = strict });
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

        var message = rt.Find(ObjectNames.EndMessage)!.GetComponent<SpriteRenderer>()!;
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

    /// The sticks of the "sword-ko" fight, to drive a runtime step by step (call before each step).
    public static Action<GameRuntime, int> KoScript(int seed) => new Attacker(seed).Drive;

    static bool Ended(GameRuntime rt) => rt.Find(ObjectNames.EndMessage)?.GetComponent<SpriteRenderer>() is { enabled: true };

    /// The sticks of both fighters: red backs away to the right, its blade held behind it; blue walks its hand to
    /// the red torso and, once close, swings the blade up and down through it; when its gauge is full and the
    /// target is near it lets go of the stick to fire the dash.
    sealed class Attacker(int seed)
    {
        readonly GameRandom random = new(seed);
        /// Red's retreat: right and a little up, below the upward push that would charge a jump.
        static readonly Vector2 Retreat = Vector2.Normalize(new Vector2(1, 0.45f));
        /// Close enough to swing, and the swing's reach above and below the target. Units: world units.
        const float SwingRange = 2.5f, SwingReach = 2f;
        /// Fixed steps of each half swing.
        const int HalfSwing = 15;

        public void Drive(GameRuntime rt, int step)
        {
            Hold(rt.FindObjectOfType<RightJoystick>(), Retreat);

            var stick = rt.FindObjectOfType<LeftJoystick>();
            var hand = rt.Find(ObjectNames.BlueHand)?.GetComponent<Rigidbody2D>();
            var target = rt.Find(ObjectNames.RedTorso)?.GetComponent<Rigidbody2D>();
            var sword = rt.Find("Sword1")?.GetComponent<Sword>();
            if (stick is null || hand is null || target is null) return;

            var toTarget = target.position - hand.position;
            bool close = toTarget.Length() < SwingRange;
            if (close && sword is { RecupHit: 0, PowerhitReady: true, Propulsion: <= Sword.FullGauge } && random.Range(0, 3) == 0)
            {
                Hold(stick, null);   // lift the finger: the dash
                return;
            }
            var push = close ? toTarget + new Vector2(0, (step / HalfSwing) % 2 == 0 ? SwingReach : -SwingReach) : toTarget;
            Hold(stick, push);
        }

        public void Release(GameRuntime rt)
        {
            Hold(rt.FindObjectOfType<LeftJoystick>(), null);
            Hold(rt.FindObjectOfType<RightJoystick>(), null);
        }

        /// Holds the stick pushed along `push` at full travel, or lets go of it.
        static void Hold(Joystick? stick, Vector2? push)
        {
            if (stick is null) return;
            stick.inputVector = push is { } p ? new Vector3(WeaponController.Normalise(p) * Joystick.MaxInput, 0) : Vector3.Zero;
            stick.IsTouching = push != null;
        }
    }
}
