// One hidden raylib window for the whole test run, owned by one thread: raylib opens a window once per
// process and its GL context belongs to the thread that opened it, so every raylib test runs its body there.
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Limbclash.Engine.Tests.Rendering;

[CollectionDefinition("raylib", DisableParallelization = true)]
public sealed class RaylibCollection;

internal static class RaylibTestWindow
{
    static readonly BlockingCollection<Action> work = new();
    static readonly Lazy<string?> opened = new(Open, LazyThreadSafetyMode.ExecutionAndPublication);

    /// Null when the window is open, else why not (no display, or raylib failed).
    public static string? Unavailable => opened.Value;

    /// Runs on the window's thread and hands back the result or the exception.
    public static T Run<T>(Func<T> body)
    {
        if (opened.Value != null) throw new InvalidOperationException(opened.Value);
        return Post(body);
    }

    static string? Open()
    {
        if (!DisplayCheck.HasDisplay()) return "no display";
        var thread = new Thread(() => { foreach (var action in work.GetConsumingEnumerable()) action(); })
        {
            IsBackground = true, Name = "raylib tests",
        };
        thread.Start();
        return Post(() => RaylibGraphics.TryInit(320, 180, "Limbclash tests", hidden: true, out var error) ? null : error);
    }

    static T Post<T>(Func<T> body)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try { result = body(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }
}
