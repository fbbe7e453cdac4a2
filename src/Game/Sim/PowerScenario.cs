// `sim --scene practice --scenario power --weapons W`: both fighters hold weapon W on the practice ground; once
// the weapon is ready, blue pushes its stick towards red and lets go, once; the run goes on until the weapon's
// ready indicator shows the side colour again (or the step limit). The weapon's probe names what the power did.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Sim;

public static class PowerScenario
{
    public const string Name = "power";

    public sealed record Report(int? weapon, string name, bool powerFired, int? powerStep, int? readyAgainStep,
        IReadOnlyDictionary<string, object?> effect, bool nan, float maxJointGap);

    /// The whole run, gesture included, ends here at the latest. Units: fixed steps.
    public const int MaxSteps = 1500;
    /// Blue waits at most this long for the power to be ready before the gesture. Units: fixed steps.
    public const int MaxWaitSteps = 600;
    /// How long the stick is held towards red before it is let go. Units: fixed steps.
    public const int PushSteps = 8;
    /// After letting go, the power must fire within this many steps to count. Units: fixed steps.
    public const int FireWindow = 25;

    public static Report Run(string weapon, int seed)
    {
        var choice = WeaponKits.Resolve(weapon)
            ?? throw new ArgumentException($"no weapon named '{weapon}' (a roster index 1-31, a weapon's name, or one of: {string.Join(", ", WeaponKits.UnlistedNames)})");
        if (choice.Index is int i && !WeaponKits.IsBuilt(i))
            throw new ArgumentException($"weapon {i} ({WeaponRoster.Entries[i].Weapon}) is not built yet");

        WeaponsContent.Kit? kit = null;
        var scene = new SceneDefinition("practice", s => kit = PracticeScene.Build(s, onePlayer: false, choice.Index ?? 0, choice.Unlisted));
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = new[] { scene }, Sounds = SoundRecipes.All });
        rt.scenes.LoadNow(scene.Name);
        var built = kit ?? throw new InvalidOperationException("the practice scene was not built");

        var weapons = rt.FindObjectsOfType<WeaponController>();
        var blue = weapons.FirstOrDefault(w => !w.PlayerOneOrTwo) ?? throw new InvalidOperationException($"no blue {choice.Name} in the scene");
        var run = new PowerRun { Runtime = rt, Blue = blue, Red = weapons.FirstOrDefault(w => w.PlayerOneOrTwo), BlueSide = built.Blue, RedSide = built.Red };
        var probe = PowerProbes.For(choice.Index, choice.Unlisted);
        var stick = built.Blue.Own.Left ?? throw new InvalidOperationException("the blue fighter has no left stick");
        var joints = rt.FindObjectsOfType<HingeJoint2D>().Where(j => j.tag != Tags.Weapon).ToArray();

        bool nan = false;
        float gap = 0;
        void Advance()
        {
            rt.Step();
            run.Step++;
            nan |= rt.physics.AnyNaN();
            foreach (var j in joints) gap = MathF.Max(gap, PracticeScenarios.Gap(j));
        }

        // Warm-up: until the gesture counts and the indicator shows ready.
        while (run.Step < MaxWaitSteps && !(blue.timeFirsAtt > WeaponController.WarmUpSteps && (blue.ReadyShown ?? true))) Advance();

        probe?.Begin(run);
        int before = blue.PowersFired;
        int? readyAgain = null;
        int releaseStep = run.Step + PushSteps;
        while (run.Step < MaxSteps && !nan)
        {
            bool pushing = run.Step < releaseStep;
            stick.inputVector = pushing ? new Vector3(Joystick.MaxInput, 0, 0) : Vector3.Zero;
            stick.IsTouching = pushing;
            Advance();
            if (run.PowerStep is null && blue.PowersFired > before) run.PowerStep = run.Step;
            probe?.Step(run);
            if (run.PowerStep is null && run.Step > releaseStep + FireWindow) break;
            if (run.PowerStep != null && blue.ReadyShown == true) { readyAgain = run.Step; break; }
        }
        // A weapon with an indicator that never came back reports null as well: the figure is the step it did.
        return new Report(choice.Index, choice.Name, run.PowerStep != null, run.PowerStep, readyAgain,
            probe?.Effect(run) ?? new Dictionary<string, object?>(), nan, MathF.Round(gap, 3));
    }
}
