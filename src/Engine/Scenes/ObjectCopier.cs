// Deep copies of object trees for Instantiate: every object and component is copied, and references that
// point inside the copied tree are pointed at the copies. Each component type gets a copy plan once: a compiled
// constructor and a compiled field copier that knows, from each field's declared type, whether the value is
// taken as it is (numbers, strings, sprites), looked up among the copies (objects, transforms, components) or
// copied itself (arrays and lists, with their items looked up).
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Limbclash.Engine;

internal static class ObjectCopier
{
    public static GameObject Copy(GameObject template)
    {
        int objects = 0, components = 0;
        Count(template, ref objects, ref components);
        var map = new CopyMap(objects * 2 + components);
        var pairs = new List<(Component from, Component to, CopyPlan plan)>(components);
        var copy = CopyTree(template, map, pairs);
        foreach (var (from, to, plan) in pairs) plan.CopyFields(from, to, map);
        foreach (var (_, to, _) in pairs) to.OnCopied();
        return copy;
    }

    // Sizes the map and the list once instead of letting them double their way up.
    static void Count(GameObject go, ref int objects, ref int components)
    {
        objects++;
        components += go.components.Count;
        foreach (var child in go.transform.Children) Count(child.gameObject, ref objects, ref components);
    }

    static GameObject CopyTree(GameObject src, CopyMap map, List<(Component, Component, CopyPlan)> pairs)
    {
        var dst = new GameObject(src.name) { tag = src.tag };
        if (src.layer != 0) dst.layer = src.layer;
        if (!src.activeSelf) dst.SetActive(false);
        var st = src.transform;
        dst.transform.localPosition = st.localPosition;
        dst.transform.localAngleDegrees = st.localAngleDegrees;
        dst.transform.localScale = st.localScale;
        map.Add(src, dst);
        map.Add(st, dst.transform);
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var plan = CopyPlan.For(c.GetType());
            var n = plan.Create();
            n.enabledSelf = c.enabledSelf;
            dst.AddComponent(n);
            map.Add(c, n);
            pairs.Add((c, n, plan));
        }
        foreach (var child in st.Children)
        {
            var cc = CopyTree(child.gameObject, map, pairs);
            cc.transform.SetParent(dst.transform, worldPositionStays: false);
        }
        return dst;
    }

    /// Originals to copies within one copied tree; references outside the tree stay as they are.
    internal sealed class CopyMap
    {
        readonly Dictionary<object, object> map;

        public CopyMap(int capacity) => map = new(capacity, ReferenceEqualityComparer.Instance);

        public void Add(object from, object to) => map[from] = to;

        public GameObject? MapObject(GameObject? v) => v != null && map.TryGetValue(v, out var m) ? (GameObject)m : v;

        public Transform? MapTransform(Transform? v) => v != null && map.TryGetValue(v, out var m) ? (Transform)m : v;

        public T? MapComponent<T>(T? v) where T : Component => v != null && map.TryGetValue(v, out var m) ? (T)m : v;

        public T[]? CopyArray<T>(T[]? a)
        {
            if (a is null) return null;
            if (a.GetType() != typeof(T[])) return (T[]?)MapAny(a);   // an array of a derived element type
            var copy = (T[])a.Clone();
            if (!typeof(T).IsValueType)
                for (int i = 0; i < copy.Length; i++) copy[i] = (T)MapAny(copy[i])!;
            return copy;
        }

        /// The copy's own list, made by its constructor, is filled when there is one, rather than replaced.
        public List<T>? CopyList<T>(List<T>? list, List<T>? own)
        {
            if (list is null) return null;
            if (list.GetType() != typeof(List<T>)) return (List<T>?)MapAny(list);
            List<T> copy;
            if (own != null && own != list && own.GetType() == typeof(List<T>)) { copy = own; copy.Clear(); copy.Capacity = Math.Max(copy.Capacity, list.Count); }
            else copy = new List<T>(list.Count);
            if (typeof(T).IsValueType) copy.AddRange(list);
            else foreach (var item in list) copy.Add((T)MapAny(item)!);
            return copy;
        }

        /// A value whose declared type says nothing: judged by what it is.
        public object? MapAny(object? value)
        {
            switch (value)
            {
                case null: return null;
                case GameObject or Transform or Component:
                    return map.TryGetValue(value, out var mapped) ? mapped : value;
                case Array a:
                    var arr = (Array)a.Clone();
                    if (!a.GetType().GetElementType()!.IsValueType && a.Rank == 1)
                        for (int i = 0; i < arr.Length; i++) arr.SetValue(MapAny(arr.GetValue(i)), i);
                    return arr;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(MapAny(item));
                    return copy;
                default:
                    return value;
            }
        }
    }

    /// How to make and fill a copy of one component type.
    internal sealed class CopyPlan
    {
        // Read-only after the first copy of each type: a cache of facts about code, not game state.
        static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();

        public required Func<Component> Create { get; init; }
        public required Action<Component, Component, CopyMap> CopyFields { get; init; }

        public static CopyPlan For(Type t) => plans.GetOrAdd(t, Build);

        static CopyPlan Build(Type t)
        {
            var ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{t.Name} cannot be copied: it has no constructor without parameters");
            var make = new DynamicMethod("Make" + t.Name, typeof(Component), Type.EmptyTypes, typeof(ObjectCopier).Module, skipVisibility: true);
            var il = make.GetILGenerator();
            il.Emit(OpCodes.Newobj, ctor);
            il.Emit(OpCodes.Ret);

            var copy = new DynamicMethod("Copy" + t.Name, null, new[] { typeof(Component), typeof(Component), typeof(CopyMap) }, typeof(ObjectCopier).Module, skipVisibility: true);
            il = copy.GetILGenerator();
            for (var d = t; d != null && d != typeof(Component); d = d.BaseType)
                foreach (var f in d.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    EmitField(il, t, f);
            il.Emit(OpCodes.Ret);
            return new CopyPlan
            {
                Create = make.CreateDelegate<Func<Component>>(),
                CopyFields = copy.CreateDelegate<Action<Component, Component, CopyMap>>(),
            };
        }

        // to.f = from.f, passed through the map when the declared type can hold something to look up or copy.
        static void EmitField(ILGenerator il, Type owner, FieldInfo f)
        {
            var remap = RemapFor(f.FieldType);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, owner);
            if (remap != null) il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, owner);
            il.Emit(OpCodes.Ldfld, f);
            if (remap != null)
            {
                if (remap.GetParameters().Length == 2)
                {
                    il.Emit(OpCodes.Ldarg_1);
                    il.Emit(OpCodes.Castclass, owner);
                    il.Emit(OpCodes.Ldfld, f);
                }
                il.Emit(OpCodes.Call, remap);
                if (remap.ReturnType != f.FieldType) il.Emit(OpCodes.Castclass, f.FieldType);
            }
            il.Emit(OpCodes.Stfld, f);
        }

        static MethodInfo? RemapFor(Type ft)
        {
            if (ft.IsValueType || ft.IsPointer) return null;
            if (ft == typeof(GameObject)) return Method(nameof(CopyMap.MapObject));
            if (ft == typeof(Transform)) return Method(nameof(CopyMap.MapTransform));
            if (typeof(Component).IsAssignableFrom(ft)) return Method(nameof(CopyMap.MapComponent)).MakeGenericMethod(ft);
            if (ft.IsSZArray) return Method(nameof(CopyMap.CopyArray)).MakeGenericMethod(ft.GetElementType()!);
            if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) return Method(nameof(CopyMap.CopyList)).MakeGenericMethod(ft.GetGenericArguments()[0]);
            // A sealed type that is none of the above never holds anything to look up or copy.
            if (ft.IsSealed && !ft.IsArray) return null;
            return Method(nameof(CopyMap.MapAny));
        }

        static MethodInfo Method(string name) => typeof(CopyMap).GetMethod(name)!;
    }
}
