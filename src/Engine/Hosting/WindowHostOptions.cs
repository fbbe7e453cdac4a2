// What the window host needs from the program: the window, the font and where F12 screenshots go.
// The engine knows no game paths: the program passes them in.
namespace Limbclash.Engine;

public sealed class WindowHostOptions
{
    public string Title { get; init; } = "Limbclash";

    /// The window's first size; it can be resized. Units: pixels.
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// The UI font (.ttf) and the text file listing the characters to rasterise; null uses raylib's Latin font.
    public string? FontPath { get; init; }
    public string? FontCharsPath { get; init; }

    /// F12 writes limbclash-yyyyMMdd-HHmmss.png here (created when needed); null turns F12 off.
    public string? ScreenshotFolder { get; init; }

    /// Where the host logs (screenshots, font and audio trouble); give the same log to the runtime.
    public Log Log { get; init; } = new();

    /// Stops after this many frames, for smoke runs; 0 runs until the window is closed or the game quits.
    public int MaxFrames { get; init; }

    /// Keeps the window hidden (smoke runs under a virtual display); the loop is otherwise the same.
    public bool Hidden { get; init; }

    /// Scripted input laid over the window's own after it is read, with the frame's index from 0: smoke runs and
    /// tests of what a player does in the real window.
    public Action<GameInput, long>? Script { get; init; }

    /// Opens the real audio device; off, the game is silent.
    public bool Audio { get; init; } = true;
}
