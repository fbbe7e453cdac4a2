// The practice ground with both fighters holding one weapon, built through the same builders as a fight, and a
// hand on blue's stick: enough to fire a weapon's power and read what it changed.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

sealed class PracticeArms
{
    public GameRuntime Runtime { get; }
    public WeaponsContent.Kit Kit { get; }

    /// `built` changes the scene once it is built, before anything in it wakes.
    public PracticeArms(int index, string? unlisted = null, int seed = 1, Action<GameRuntime, WeaponsContent.Kit>? built = null)
    {
        WeaponsContent.Kit? kit = null;
        GameRuntime? rt = null;
        var scene = new SceneDefinition("practice", s =>
        {
            kit = PracticeScene.Build(s, onePlayer: false, index, unlisted);
            built?.Invoke(rt!, kit);
        });
        Runtime = rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = new[] { scene }, ThrowOnCallbackError = true });
        Runtime.scenes.LoadNow(scene.Name);
        Kit = kit!;
    }

    public T Blue<T>() where T : WeaponController => Weapon<T>(red: false);
    public T Red<T>() where T : WeaponController => Weapon<T>(red: true);

    T Weapon<T>(bool red) where T : WeaponController
        => Runtime.FindObjectsOfType<T>().Single(w => w.PlayerOneOrTwo == red);

    public LeftJoystick Stick => Kit.Blue.Own.Left!;

    public void Step(int n = 1) => Runtime.Step(n);

    /// Past the warm-up, with the sticks at rest.
    public void WarmUp() => Step(WeaponController.WarmUpSteps + 2);

    /// Blue's stick pushed towards red, then let go: the power gesture.
    public void Gesture()
    {
        Stick.inputVector = new Vector3(Joystick.MaxInput, 0, 0);
        Stick.IsTouching = true;
        Step();
        Stick.inputVector = Vector3.Zero;
        Stick.IsTouching = false;
        Step();
    }
}
