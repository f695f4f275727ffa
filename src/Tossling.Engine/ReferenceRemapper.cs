/*
 * Swaps references held in a copied component's fields for their counterparts in the map, leaving
 * unmapped values alone. The map must already hold the whole subtree, or references to missing
 * entries keep pointing at the template. Reflection results are cached per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tossling.Engine;

/// <summary>After an object is copied, points the copies' fields that referred into the template's subtree at
/// the matching copies (objects and components), as a scene copy is expected to.</summary>
internal static class ReferenceRemapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            if (map.TryGetValue(value, out var replacement)) { f.SetValue(copy, replacement); continue; }
            if (value is Array arr && (typeof(GameObject).IsAssignableFrom(arr.GetType().GetElementType()) ||
                                       typeof(Component).IsAssignableFrom(arr.GetType().GetElementType())))
            {
                // Edits a clone, because the template may hold this same array. With only a
                // mapped, {a, x} becomes {a's copy, x}.
                var clone = (Array)arr.Clone();
                for (var i = 0; i < clone.Length; i++)
                {
                    var item = clone.GetValue(i);
                    if (item is not null && map.TryGetValue(item, out var r)) clone.SetValue(r, i);
                }
                f.SetValue(copy, clone);
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type t) => Fields.GetOrAdd(t, type =>
    {
        var list = new List<FieldInfo>();
        // Climbs the base types because GetFields omits inherited private fields; stopping at
        // Component leaves its own fields untouched.
        for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                // Fields typed object qualify too, as they can hold a mapped object at run time;
                // the map lookup decides.
                if (typeof(GameObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft) ||
                    (ft.IsArray && (typeof(GameObject).IsAssignableFrom(ft.GetElementType()) || typeof(Component).IsAssignableFrom(ft.GetElementType()))) ||
                    ft == typeof(object))
                    list.Add(f);
            }
        }
        return list.ToArray();
    });
}
