// Time as the game sees it: the fixed step, the frame time and the clocks.
namespace Limbclash.Engine;

public sealed class GameTime
{
    /// Length of one fixed step. Units: seconds. Usually 0.02.
    public float fixedDeltaTime { get; internal set; } = 0.02f;

    /// Length of the last drawn frame, or the fixed step inside fixed-step calls. Units: seconds.
    public float deltaTime { get; internal set; } = 0.02f;

    /// Game time since the start. Units: seconds.
    public float time { get; internal set; }

    /// Wall-clock time since the start, unaffected by pauses. Units: seconds.
    public float unscaledTime { get; internal set; }

    /// Fixed steps run since the start.
    public long fixedStepCount { get; internal set; }

    /// Frames run since the start.
    public long frameCount { get; internal set; }

    /// How fast game time runs against real time in a real-time loop: 1 normal, 0 paused (no fixed steps run,
    /// frames go on). Explicit steps (headless runs) are not scaled. Not a number or negative is refused.
    public float timeScale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), $"time scale must be a finite number ≥ 0, got {value}");
            scale = value;
        }
    }
    float scale = 1f;

    /// A second factor on the real-time loop's speed, for what only shows (a held picture, slow motion): kept
    /// apart from `timeScale` so that a pause and an effect never overwrite each other, and the loop runs at
    /// their product. Not a number or negative is refused.
    public float effectTimeScale
    {
        get => effectScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), $"effect time scale must be a finite number ≥ 0, got {value}");
            effectScale = value;
        }
    }
    float effectScale = 1f;
}
