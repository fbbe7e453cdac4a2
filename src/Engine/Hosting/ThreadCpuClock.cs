// The calling thread's own CPU time, for benchmarks that must not count time spent asleep or on other threads
// (the software renderer's workers). Linux has a per-thread clock; elsewhere wall time stands in.
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Limbclash.Engine;

public static class ThreadCpuClock
{
    const int ClockThreadCpuTimeId = 3;  // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clockId, out TimeSpec time);

    static readonly bool threadClock = Probe();

    /// True when Seconds reads the thread's CPU time; false when it reads wall time.
    public static bool MeasuresThreadCpu => threadClock;

    /// A reading in seconds; only differences between readings mean anything.
    public static double Seconds()
    {
        if (threadClock && ClockGetTime(ClockThreadCpuTimeId, out var t) == 0) return t.Seconds + t.Nanoseconds * 1e-9;
        return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }

    static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return ClockGetTime(ClockThreadCpuTimeId, out _) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
