// The game's log: information and error lines only, with their given wording.
// Tests and tools capture lines through Lines or the LineWritten event.
namespace Limbclash.Engine;

public sealed class Log
{
    readonly List<LogLine> lines = new();

    /// Where lines are echoed; null keeps them in memory only (sim and tests keep stdout clean for JSON).
    public TextWriter? Echo { get; set; }

    /// At most this many lines are kept in memory; older ones are dropped first.
    public int Capacity { get; set; } = 2000;

    public event Action<LogLine>? LineWritten;

    public IReadOnlyList<LogLine> Lines => lines;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string message) => lines.Exists(l => l.Message == message);

    public int Count(string message) => lines.Count(l => l.Message == message);

    public void Clear() => lines.Clear();

    void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        if (lines.Count >= Capacity) lines.RemoveRange(0, lines.Count - Capacity + 1);
        lines.Add(line);
        Echo?.WriteLine(level == LogLevel.Error ? "error: " + message : message);
        LineWritten?.Invoke(line);
    }
}
