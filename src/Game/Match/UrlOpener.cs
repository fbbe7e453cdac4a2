// Opens a link with the platform's link opener (xdg-open, open, explorer), the link passed as one argument and
// never through a shell. A machine that cannot open it says so in one log line and the game goes on.
using System.Collections.Immutable;
using System.ComponentModel;
using System.Diagnostics;
using Limbclash.Engine;

namespace Limbclash.Match;

public class UrlOpener
{
    /// Only these kinds of link are handed to the opener.
    public static readonly ImmutableArray<string> Schemes = [ "market", "https", "http" ];

    /// The platform's opener. Each user keeps its own, since an opener remembers the program it started.
    public static UrlOpener ForPlatform() => new(PlatformProgram());

    readonly string program;
    Process? running;
    string? runningUrl;

    public UrlOpener(string program) { this.program = program; }

    public static string PlatformProgram()
        => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public virtual void Open(string url, Log log)
    {
        if (!IsLink(url))
        {
            log.Info($"not opening '{url}': it is not a {string.Join(", ", Schemes)} link");
            return;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            running?.Dispose();
            running = Process.Start(start);
            runningUrl = url;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            running = null;
            log.Info($"could not open {url}: no link opener here ({program}: {e.Message})");
        }
    }

    /// Reports, once, an opener that has exited without opening the link (no handler for it). True while the
    /// opener is still running.
    public virtual bool Poll(Log log)
    {
        if (running is null) return false;
        if (!running.HasExited) return true;
        if (running.ExitCode != 0) log.Info($"could not open {runningUrl}: {program} found nothing to open it with (exit code {running.ExitCode})");
        running.Dispose();
        running = null;
        return false;
    }

    public static bool IsLink(string url)
    {
        int colon = url.IndexOf(':');
        if (colon <= 0 || colon == url.Length - 1 || url.Any(char.IsWhiteSpace)) return false;
        var scheme = url[..colon];
        return Schemes.Contains(scheme, StringComparer.OrdinalIgnoreCase);
    }
}
