// A pooled copy of a list, so callbacks may add or remove items while we walk it without allocating.
using System.Buffers;

namespace Limbclash.Engine;

internal readonly struct PooledSnapshot<T> : IDisposable where T : class
{
    readonly T[] items;
    public readonly int Count;

    public PooledSnapshot(IReadOnlyList<T> source)
    {
        Count = source.Count;
        items = ArrayPool<T>.Shared.Rent(Count);
        for (int i = 0; i < Count; i++) items[i] = source[i];
    }

    public T this[int index] => items[index];

    public void Dispose() => ArrayPool<T>.Shared.Return(items, clearArray: true);
}
