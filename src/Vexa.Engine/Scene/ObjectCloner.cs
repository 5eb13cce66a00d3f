/*
 * Clones a tree in passes that share one map from each template object, transform and component to
 * its copy. CopyTree builds the tree and fills the map, Remap redirects the copies' fields through
 * it, OnCloned follows, and only then is the root activated, which sets off the creation calls.
 * The reflected field lists are cached per type under a lock.
 */
using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// Copies a template object tree. Components are copied field by field; references to objects, transforms and
/// components inside the template are pointed at their copies, references outside it are kept; arrays, lists,
/// dictionaries and sets (read-only fields too) are copied so clones never share them. Creation calls run after
/// the whole copy is wired.
/// </summary>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly object gate = new();

    internal static GameObject Clone(GameObject template, RectTransform? parent)
    {
        // Keys are compared by identity, so distinct objects that count as equal through Equals
        // keep separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyTree(template, parent?.gameObject, map, isRoot: true);
        // All copies are remapped before the first OnCloned, so OnCloned already sees references
        // to the other copies.
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        foreach (var pair in map)
            if (pair.Value is Component c) Lifecycle.Safe(c, static x => x.OnCloned(), "OnCloned");
        if (template.activeSelf)
        {
            // While the scene loads only the flags are set, and the calls are left to AwakenTree;
            // otherwise SetActive makes them now if the parent is active. An inactive template
            // gives an inactive clone.
            if (clone.scene.isLoading) clone.SetActiveFlagOnly(true);
            else clone.SetActive(true);
        }
        return clone;
    }

    static GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        // The root starts inactive whatever the template's flag, which keeps the whole copy
        // inactive in the hierarchy while it is built. With no parent it joins the active scene.
        var dst = new GameObject(src.name, parent, active: !isRoot && src.activeSelf);
        dst.layer = src.layer;
        map[src] = dst;
        dst.layer = src.layer;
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
            else if (value.GetType() is { IsGenericType: true } vt && CollectionCopier(vt.GetGenericTypeDefinition()) is { } copier)
            {
                // The type arguments come from the value, not the field, so a field declared as an
                // interface is still copied when it holds a List.
                f.SetValue(c, copier.MakeGenericMethod(vt.GetGenericArguments()).Invoke(null, [value, map]));
            }
        }
    }

    /// <summary>
    /// The match is on the exact generic type; for another one, null makes Remap leave the
    /// reference shared with the template.
    /// </summary>
    static MethodInfo? CollectionCopier(Type generic) =>
        generic == typeof(List<>) ? CopyListMethod :
        generic == typeof(Dictionary<,>) ? CopyDictionaryMethod :
        generic == typeof(HashSet<>) ? CopySetMethod : null;

    static readonly MethodInfo CopyListMethod = typeof(ObjectCloner).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo CopyDictionaryMethod = typeof(ObjectCloner).GetMethod(nameof(CopyDictionary), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo CopySetMethod = typeof(ObjectCloner).GetMethod(nameof(CopySet), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// Value types are boxed into new objects, which a map keyed by identity cannot find, so they
    /// come back unchanged.
    /// </summary>
    static T Mapped<T>(T value, Dictionary<object, object> map) =>
        value != null && map.TryGetValue(value, out var m) ? (T)m : value;

    static List<T> CopyList<T>(List<T> src, Dictionary<object, object> map)
    {
        var copy = new List<T>(src.Count);
        foreach (var e in src) copy.Add(Mapped(e, map));
        return copy;
    }

    static Dictionary<K, V> CopyDictionary<K, V>(Dictionary<K, V> src, Dictionary<object, object> map) where K : notnull
    {
        // Refilled entry by entry because a remapped key can hash differently; the comparer is
        // kept so lookups follow the same rule.
        var copy = new Dictionary<K, V>(src.Count, src.Comparer);
        foreach (var (k, v) in src) copy[Mapped(k, map)] = Mapped(v, map);
        return copy;
    }

    static HashSet<T> CopySet<T>(HashSet<T> src, Dictionary<object, object> map)
    {
        var copy = new HashSet<T>(src.Comparer);
        foreach (var e in src) copy.Add(Mapped(e, map));
        return copy;
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (gate)
        {
            if (fieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // Reflection on a derived type omits the private fields of its bases, so each level is
            // read in turn. Stopping at Component leaves gameObject and the lifecycle flags as
            // CopyTree and ShallowCopy set them. Value-type fields are left out because
            // ShallowCopy has already copied them.
            for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType) list.Add(f); // read-only collections must be copied too
            fs = list.ToArray();
            fieldCache[t] = fs;
            return fs;
        }
    }
}
