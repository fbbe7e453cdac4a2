// Hands the blue fighter to the computer when the game state carries an enabled ComputerBlue, before the
// steering starts; in survival the computer runs the course, chasing the nearest stickman, and in two-player
// survival it runs player two's fighter too, since nobody holds either stick.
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
        var state = GameStateLookup.Find(Runtime);
        if (state is { Survival: true }) Run(steering);
        if (state is { TwoPlayerSurvival: true } && Find(Content.ObjectNames.RedHand)?.GetComponent<PlayerDirection>() is { } red)
        {
            red.AiMaster = true;
            red.SetLevel(computer.level);
            Run(red);
        }
    }

    void Run(PlayerDirection fighter)
    {
        var runner = fighter.gameObject.AddComponent<SurvivalRunner>();
        runner.steering = fighter;
        runner.torso = fighter.RelativeCorpsPoint?.transform;
    }

    // Nobody holds a stick when two computers fight: the sticks would only cover the arena.
    protected override void Start()
    {
        if (!watching) return;
        foreach (var stick in FindObjectsOfType<Joystick>()) stick.gameObject.SetActive(false);
    }
}
