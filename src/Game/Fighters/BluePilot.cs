// Hands the blue fighter to the computer when the game state carries an enabled ComputerBlue, before the
// steering starts; in survival the computer runs the course, chasing the nearest stickman.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Fighters;

public sealed class BluePilot : Component
{
    public PlayerDirection? steering;

    bool watching;

    protected override void Awake()
    {
        if (steering is null || GameStateLookup.Find(Runtime)?.GetComponent<ComputerBlue>() is not { enabled: true } computer) return;
        steering.AiMaster = true;
        steering.SetLevel(computer.level);
        watching = true;
        if (GameStateLookup.Find(Runtime) is { Survival: true })
        {
            var runner = gameObject.AddComponent<SurvivalRunner>();
            runner.steering = steering;
            runner.torso = steering.RelativeCorpsPoint?.transform;
        }
    }

    // Nobody holds a stick when two computers fight: the sticks would only cover the arena.
    protected override void Start()
    {
        if (!watching) return;
        foreach (var stick in FindObjectsOfType<Joystick>()) stick.gameObject.SetActive(false);
    }
}
