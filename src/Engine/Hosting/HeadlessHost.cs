// Runs a game with no window and no sound as fast as it can: one fixed step and one frame per step,
// input from a script. Tests, sim and bench use it; the window host runs the same loop in real time.
namespace Limbclash.Engine;

public sealed class HeadlessHost
{
    public HeadlessHost(RuntimeOptions options, int screenWidth = 1280, int screenHeight = 720)
    {
        Runtime = new GameRuntime(options);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public GameRuntime Runtime { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }

    /// Fills the frame's input; called before every step with the step's index from 0.
    public Action<GameInput, long>? Script { get; set; }

    /// Called after every step, e.g. to take measurements.
    public Action<GameRuntime>? AfterStep { get; set; }

    /// When set, each of Run's counts is one frame of this many seconds through the window's own loop, so the
    /// time scale (slow motion, a held picture) shows; unset, each is one fixed step. Units: seconds.
    public float? FrameSeconds { get; set; }

    public void Run(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            var input = Runtime.input;
            input.BeginFrame(ScreenWidth, ScreenHeight);
            Script?.Invoke(input, Runtime.time.fixedStepCount);
            if (FrameSeconds is float seconds) Runtime.Frame(seconds);
            else Runtime.Step();
            AfterStep?.Invoke(Runtime);
        }
    }
}
