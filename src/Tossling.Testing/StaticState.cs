using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tossling.Testing;

/// <summary>
/// Puts every static field of the game and engine assemblies back to the value it had when first seen (its class
/// initialiser's value), so each harness start begins from fresh process state.
///
/// Kept: values, strings and references are assigned back; arrays get their first contents copied back into the
/// same array (readonly arrays included), so tables indexed by slot stay fresh. Other readonly objects are taken
/// as immutable tables and left alone.
/// </summary>
internal static class StaticState
{
    private sealed record Saved(FieldInfo Field, object? Value, Array? ArrayContents);

    private static List<Saved>? _snapshot;
    private static readonly object Gate = new();

    /// <summary>Takes the snapshot now if it was not taken yet; later calls change nothing.</summary>
    public static void Record(IEnumerable<Assembly> assemblies)
    {
        lock (Gate) _snapshot ??= Take(assemblies);
    }

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        lock (Gate)
        {
            if (_snapshot is null)
            {
                _snapshot = Take(assemblies);
                return;
            }
            foreach (var s in _snapshot) Restore(s);
        }
    }

    private static List<Saved> Take(IEnumerable<Assembly> assemblies)
    {
        var list = new List<Saved>();
        foreach (var asm in assemblies)
        foreach (var type in SafeTypes(asm))
        {
            if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral) continue;
                var value = f.GetValue(null);
                if (value is Array arr)
                {
                    list.Add(new Saved(f, value, (Array)arr.Clone()));
                }
                else if (!f.IsInitOnly)
                {
                    list.Add(new Saved(f, value, null));
                }
            }
        }
        return list;
    }

    private static void Restore(Saved s)
    {
        if (s.ArrayContents is not null)
        {
            var current = s.Field.GetValue(null) as Array;
            if (!s.Field.IsInitOnly && !ReferenceEquals(current, s.Value)) s.Field.SetValue(null, s.Value);
            var target = (Array)s.Value!;
            Array.Copy(s.ArrayContents, target, s.ArrayContents.Length);
            return;
        }
        s.Field.SetValue(null, s.Value);
    }

    private static IEnumerable<Type> SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
