// Bytes that a piece of code allocates on the current thread, measured so that one-off costs do not count: the
// code runs once to warm up, then in a few rounds, and the least round is kept. A steady allocation shows in every
// round; a lazy first call, a method's code replaced by its optimised version, or a shared buffer pool that another
// test's thread happens to have emptied shows in one at most.
namespace Limbclash.Engine.Tests;

internal static class Allocations
{
    /// Rounds after the warm-up; a round that allocates nothing ends the measurement early.
    public const int Rounds = 5;

    /// The fewest bytes one round allocated; `round` measures itself and returns its bytes.
    public static long Least(Func<long> round, int rounds = Rounds)
    {
        round();
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least > 0; i++) least = Math.Min(least, round());
        return least;
    }

    /// The fewest bytes one run of `act` allocated; `between` runs before each run, outside the measurement.
    public static long Least(Action act, Action? between = null, int rounds = Rounds) => Least(() =>
    {
        between?.Invoke();
        long before = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }, rounds);
}
