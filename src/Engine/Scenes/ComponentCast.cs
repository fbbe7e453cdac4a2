// The type test of the engine's component searches. In shared generic code every `c is T` takes a slot in the
// runtime's process-wide cast cache for its pair of object type and wanted type; whole-scene searches meet every
// component type there is, so the cache kept growing as fights brought new pairs. A sealed wanted type needs only
// its exact type compared, which takes no slot.
using System.Runtime.CompilerServices;

namespace Limbclash.Engine;

internal static class ComponentCast
{
    static class Sealed<T> { public static readonly bool Value = typeof(T).IsSealed; }

    /// `c as T`.
    public static T? As<T>(object c) where T : class
        => Sealed<T>.Value ? (c.GetType() == typeof(T) ? Unsafe.As<T>(c) : null) : c as T;
}
