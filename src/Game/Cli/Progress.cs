// A line on stderr every ProgressSeconds while a long sim runs, so a run that takes minutes is never silent.
// Short runs print nothing; stdout keeps only the JSON report.
using System.Diagnostics;

namespace Limbclash.Cli;

sealed class Progress(TextWriter to, string unit, long total)
{
    /// Seconds between two lines, the first after this long too.
    public const double ProgressSeconds = 10;

    readonly long started = Stopwatch.GetTimestamp();
    double nextSeconds = ProgressSeconds;

    /// `done` of `total` units are finished; cheap enough to call after every step.
    public void At(long done)
    {
        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (seconds < nextSeconds) return;
        nextSeconds = seconds + ProgressSeconds;
        to.WriteLine($"limbclash: sim: {done} of {total} {unit} ({100.0 * done / total:F0} %) after {seconds:F0} s");
    }
}
