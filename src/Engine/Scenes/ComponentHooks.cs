// Which lifecycle hooks a component type overrides, found once per type.
using System.Collections.Concurrent;
using System.Reflection;

namespace Limbclash.Engine;

/// <summary>
/// Finds which step, frame and contact hooks a component type overrides. `For` scans a type by
/// reflection when first asked and answers from the table after that. `GameObject.AddComponent`
/// stores the flags in the component, and `GameRuntime.Register` reads them to choose its update
/// lists.
/// </summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    FixedUpdate = 1, Update = 2, LateUpdate = 4,
    CollisionEnter = 8, CollisionExit = 16,
    TriggerEnter = 32, TriggerStay = 64, TriggerExit = 128,
}

internal static class ComponentHookTable
{
    // Read-only after the first lookup of each type: a cache of facts about code, not game state.
    static readonly ConcurrentDictionary<Type, ComponentHooks> table = new();

    public static ComponentHooks For(Type t) => table.GetOrAdd(t, Scan);

    static ComponentHooks Scan(Type t)
    {
        // A type that overrides Update and OnTriggerEnter2D ends with 2 | 32 = 34.
        var h = ComponentHooks.None;
        if (Overrides(t, nameof(Component.FixedUpdate))) h |= ComponentHooks.FixedUpdate;
        if (Overrides(t, nameof(Component.Update))) h |= ComponentHooks.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) h |= ComponentHooks.LateUpdate;
        if (Overrides(t, nameof(Component.OnCollisionEnter2D))) h |= ComponentHooks.CollisionEnter;
        if (Overrides(t, nameof(Component.OnCollisionExit2D))) h |= ComponentHooks.CollisionExit;
        if (Overrides(t, nameof(Component.OnTriggerEnter2D))) h |= ComponentHooks.TriggerEnter;
        if (Overrides(t, nameof(Component.OnTriggerStay2D))) h |= ComponentHooks.TriggerStay;
        if (Overrides(t, nameof(Component.OnTriggerExit2D))) h |= ComponentHooks.TriggerExit;
        return h;
    }

    static bool Overrides(Type t, string method)
    {
        // Gives the most derived version, so an override inherited from a class between `t` and
        // Component counts too. NonPublic is needed because the hooks are protected internal.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
