using System.Collections;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// Copies a template object tree. Components are copied field by field; references to objects, transforms and
/// components inside the template are pointed at their copies, references outside it are kept; lists and arrays
/// are copied so clones never share them. Creation calls run after the whole copy is wired.
/// </summary>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly object gate = new();

    internal static GameObject Clone(GameObject template, RectTransform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyTree(template, parent?.gameObject, map, isRoot: true);
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        foreach (var pair in map)
            if (pair.Value is Component c) Lifecycle.Safe(c, static x => x.OnCloned(), "OnCloned");
        if (template.activeSelf)
        {
            if (clone.scene.isLoading) clone.SetActiveFlagOnly(true);
            else clone.SetActive(true);
        }
        return clone;
    }

    static GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        var dst = new GameObject(src.name, parent, active: !isRoot && src.activeSelf);
        map[src] = dst;
        map[src.transform] = dst.transform;
        var st = src.transform; var dt = dst.transform;
        dt.anchorMin = st.anchorMin; dt.anchorMax = st.anchorMax; dt.pivot = st.pivot;
        dt.anchoredPosition = st.anchoredPosition; dt.sizeDelta = st.sizeDelta; dt.localZ = st.localZ;
        dt.localEulerAngles = st.localEulerAngles; dt.localScale = st.localScale;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var copy = c.ShallowCopy();
            map[c] = copy;
            copy.gameObject = dst;
            dst.components.Add(copy);
        }
        foreach (var child in st.children) CopyTree(child.gameObject, dst, map, isRoot: false);
        return dst;
    }

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            if (value is GameObject or RectTransform or Component)
            {
                if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
            }
            else if (value is Array arr)
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (gate)
        {
            if (fieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType && !f.IsInitOnly) list.Add(f);
            fs = list.ToArray();
            fieldCache[t] = fs;
            return fs;
        }
    }
}
