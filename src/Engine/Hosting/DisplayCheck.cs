// Whether a window can be opened at all: raylib crashes the process (not an error) when there is no display,
// so the program asks first and explains how to run under a virtual one.
namespace Limbclash.Engine;

public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "limbclash: no display found (DISPLAY and WAYLAND_DISPLAY are unset). Run it under a virtual display: "
        + "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Game";

    /// The process exit code after printing NoDisplayMessage.
    public const int NoDisplayExitCode = 2;

    /// True when DISPLAY or WAYLAND_DISPLAY is set and non-empty. Without a given environment it reads the
    /// process's, and on systems without X11 or Wayland (Windows, macOS) a display is assumed.
    public static bool HasDisplay(IReadOnlyDictionary<string, string?>? env = null)
    {
        if (env == null)
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
            return Set(Environment.GetEnvironmentVariable("DISPLAY")) || Set(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        }
        return (env.TryGetValue("DISPLAY", out var x) && Set(x)) || (env.TryGetValue("WAYLAND_DISPLAY", out var w) && Set(w));
    }

    static bool Set(string? value) => !string.IsNullOrWhiteSpace(value);
}
