// Whether a window can be opened at all: raylib crashes the process (not an error) when its X connection fails,
// so the program first opens one itself, through the X library, and explains how to run under a virtual display.
using System.Runtime.InteropServices;

namespace Limbclash.Engine;

public static class DisplayCheck
{
    /// How to get a display where there is none; ends every no-display message.
    public const string Hint = "Run it under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Game";

    /// The process exit code after printing the no-display message.
    public const int NoDisplayExitCode = 2;

    /// The longest wait for a display server to answer (a remote DISPLAY can hang on its network). Units: seconds.
    public const double ProbeTimeoutSeconds = 5;

    /// The one line to print when no window can be opened, or null when one can.
    public static string? Problem() => Problem(null, ProbeX11);

    public static bool HasDisplay() => Problem() is null;

    /// The no-display line for this environment, or null. `env` stands in for the process environment and
    /// `probe` opens an X display by name, giving null or why it failed. The window library speaks X11 only, so
    /// WAYLAND_DISPLAY alone is no display. On systems without X11 (Windows, macOS) a display is assumed.
    public static string? Problem(IReadOnlyDictionary<string, string?>? env, Func<string, string?> probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        if (env == null && !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? Variable(string name)
        {
            string? value = env is null ? Environment.GetEnvironmentVariable(name)
                : env.TryGetValue(name, out var v) ? v : null;
            return string.IsNullOrWhiteSpace(value) ? null : value;
        }

        string? display = Variable("DISPLAY");
        if (display is null)
            return Variable("WAYLAND_DISPLAY") is null
                ? $"limbclash: no display found (DISPLAY is unset). {Hint}"
                : $"limbclash: no X display found (WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11). {Hint}";
        return probe(display) is { } why ? $"limbclash: display {display} cannot be opened ({why}). {Hint}" : null;
    }

    /// Opens a connection to the X display, with OpenGL (GLX) asked for, as the window will. Null when it works,
    /// else why not. Never blocks past ProbeTimeoutSeconds. A connection that works is kept open for the rest of
    /// the process: a virtual display (Xvfb) resets itself whenever its last client leaves, and a window opened
    /// while it resets fails inside raylib, which then crashes the process. With this client always there, the
    /// probe's own leaving and every window closed before the next one opens (tests open dozens) reset nothing.
    public static string? ProbeX11(string display)
    {
        ArgumentNullException.ThrowIfNull(display);
        var probe = Task.Run(() => OpenX11(display));
        if (!probe.Wait(TimeSpan.FromSeconds(ProbeTimeoutSeconds))) return $"no answer within {ProbeTimeoutSeconds} s";
        return probe.Result;
    }

    // The connections kept open, by display name: one per display for the life of the process.
    static readonly Dictionary<string, nint> Kept = new();

    static unsafe string? OpenX11(string display)
    {
        lock (Kept)
        {
            if (Kept.ContainsKey(display)) return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library libX11.so.6 is not installed";
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        nint name = Marshal.StringToCoTaskMemUTF8(display), glx = Marshal.StringToCoTaskMemUTF8("GLX");
        try
        {
            nint connection = open((byte*)name);
            if (connection == 0) return "no X server answers there, or it refused the connection";
            int opcode, firstEvent, firstError;
            bool hasGlx = query(connection, (byte*)glx, &opcode, &firstEvent, &firstError) != 0;
            if (!hasGlx)
            {
                close(connection);
                return "the X server has no OpenGL (GLX)";
            }
            lock (Kept)
            {
                if (!Kept.TryAdd(display, connection)) close(connection);
            }
            return null;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(glx);
        }
    }
}
