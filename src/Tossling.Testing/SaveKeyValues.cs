using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Testing;

/// <summary>The static a key-table row mirrors, read and set directly, as a test sets a case up and looks at
/// what the game left.</summary>
public static class SaveKeyValues
{
    /// <summary>The row's static as it is now, boxed (an int, a float or a string).</summary>
    public static object Current(this SaveKey row) => row.Type switch
    {
        StoredType.Int => row.GetStaticInt!(),
        StoredType.Float => row.GetStaticFloat!(),
        _ => row.GetStaticString!() ?? "",
    };

    /// <summary>A stored value boxed as its type (an int, a float or a string), to compare with <see cref="Current"/>.</summary>
    public static object Boxed(this StoredValue value) => value.Type switch
    {
        StoredType.Int => value.Int,
        StoredType.Float => value.Float,
        _ => value.String ?? "",
    };

    /// <summary>Sets the row's static from a boxed value of the row's type, without touching the store.</summary>
    public static void Assign(this SaveKey row, object value)
    {
        switch (row.Type)
        {
            case StoredType.Int: row.SetStaticInt!((int)value); break;
            case StoredType.Float: row.SetStaticFloat!((float)value); break;
            default: row.SetStaticString!((string)value); break;
        }
    }
}
