// Deep copies of object trees for Instantiate: every object and component is copied, and references that
// point inside the copied tree are pointed at the copies.
using System.Collections;
using System.Reflection;

namespace Limbclash.Engine;

internal static class ObjectCopier
{
    static readonly FieldInfo enabledField = typeof(Component).GetField("enabledSelf", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Copy(GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        var pairs = new List<(Component from, Component to)>();
        foreach (var kv in map)
            if (kv.Key is Component c) pairs.Add((c, (Component)kv.Value));
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        foreach (var (_, to) in pairs) to.OnCopied();
        return copy;
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name) { tag = src.tag };
        if (src.layer != 0) dst.layer = src.layer;
        if (!src.activeSelf) dst.SetActive(false);
        var st = src.transform;
        dst.transform.localPosition = st.localPosition;
        dst.transform.localAngleDegrees = st.localAngleDegrees;
        dst.transform.localScale = st.localScale;
        map[src] = dst;
        map[st] = dst.transform;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var n = (Component)Activator.CreateInstance(c.GetType())!;
            enabledField.SetValue(n, enabledField.GetValue(c));
            dst.AddComponent(n);
            map[c] = n;
        }
        foreach (var child in st.Children)
        {
            var cc = CopyTree(child.gameObject, map);
            cc.transform.SetParent(dst.transform, worldPositionStays: false);
        }
        return dst;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        for (var t = from.GetType(); t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(to, Remap(f.GetValue(from), map));
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array a:
                var arr = (Array)a.Clone();
                if (!a.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < arr.Length; i++) arr.SetValue(Remap(arr.GetValue(i), map), i);
                return arr;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            default:
                return value;
        }
    }
}
