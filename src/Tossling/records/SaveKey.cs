using Tossling.Engine;

namespace Tossling.Records;

/// <summary>Who reads or writes a saved key. A key may have several readers and writers.</summary>
[Flags]
public enum KeyRole
{
    None = 0,

    /// <summary>The first-version loader at scene start.</summary>
    LoadSaves = 1 << 0,

    /// <summary>The loader of the keys added by later versions, at scene start.</summary>
    LoadUpdateSaves = 1 << 1,

    /// <summary>The full save (periodic, the SAVE GAME button, pause and focus on phones, after the full reset).</summary>
    FullSave = 1 << 2,

    /// <summary>The save that follows RESET EVERYTHING.</summary>
    ResetSave = 1 << 3,

    /// <summary>The component that owns the static reads or writes it itself (at creation, at scene start, or at
    /// once when the static changes).</summary>
    Owner = 1 << 4,
}

/// <summary>
/// One saved-settings key: its stored name (exactly as stored, misspellings included), its type, the static it
/// mirrors, who reads and writes it and the value the game uses when it is missing. Reading and writing through
/// the row allocates nothing.
/// </summary>
public sealed class SaveKey
{
    // The static the row mirrors: the getter and setter of its type. Internal, for the test harness sets and
    // reads statics through the rows.
    internal readonly Func<int>? GetStaticInt;
    internal readonly Action<int>? SetStaticInt;
    internal readonly Func<float>? GetStaticFloat;
    internal readonly Action<float>? SetStaticFloat;
    internal readonly Func<string>? GetStaticString;
    internal readonly Action<string>? SetStaticString;

    /// <summary>The stored name.</summary>
    public string Name { get; }

    /// <summary>The stored type.</summary>
    public StoredType Type { get; }

    /// <summary>Who reads the key into its static.</summary>
    public KeyRole ReadBy { get; }

    /// <summary>Who writes the static to the key.</summary>
    public KeyRole WrittenBy { get; }

    /// <summary>The value loaded when the key is missing (0, 0.0 or "" unless the key is tested for presence).</summary>
    public StoredValue Missing { get; }

    /// <summary>The range a loaded int is brought into (an index or count the game uses to reach a family
    /// member); the whole int range for keys kept exactly as stored.</summary>
    public int Min { get; private init; } = int.MinValue;

    /// <summary>The upper end of <see cref="Min"/>'s range.</summary>
    public int Max { get; private init; } = int.MaxValue;

    private SaveKey(string name, StoredType type, KeyRole readBy, KeyRole writtenBy, StoredValue missing,
        Func<int>? getInt, Action<int>? setInt, Func<float>? getFloat, Action<float>? setFloat,
        Func<string>? getString, Action<string>? setString)
    {
        Name = name;
        Type = type;
        ReadBy = readBy;
        WrittenBy = writtenBy;
        Missing = missing;
        GetStaticInt = getInt;
        SetStaticInt = setInt;
        GetStaticFloat = getFloat;
        SetStaticFloat = setFloat;
        GetStaticString = getString;
        SetStaticString = setString;
    }

    /// <summary>An int key mirroring a static through <paramref name="get"/> and <paramref name="set"/>.</summary>
    public static SaveKey Int(string name, Func<int> get, Action<int> set, KeyRole readBy, KeyRole writtenBy, int missing = 0) =>
        new(name, StoredType.Int, readBy, writtenBy, StoredValue.Of(missing), get, set, null, null, null, null);

    /// <summary>An int key whose loaded value is brought into <paramref name="min"/>..<paramref name="max"/>:
    /// a count or index that an edited or damaged store must not push past the family it selects from.</summary>
    public static SaveKey ClampedInt(string name, Func<int> get, Action<int> set, KeyRole readBy, KeyRole writtenBy, int min, int max) =>
        new(name, StoredType.Int, readBy, writtenBy, StoredValue.Of(Math.Clamp(0, min, max)), get, set, null, null, null, null)
        { Min = min, Max = max };

    /// <summary>A float key mirroring a static through <paramref name="get"/> and <paramref name="set"/>.</summary>
    public static SaveKey Float(string name, Func<float> get, Action<float> set, KeyRole readBy, KeyRole writtenBy, float missing = 0f) =>
        new(name, StoredType.Float, readBy, writtenBy, StoredValue.Of(missing), null, null, get, set, null, null);

    /// <summary>A string key mirroring a static through <paramref name="get"/> and <paramref name="set"/>.</summary>
    public static SaveKey String(string name, Func<string> get, Action<string> set, KeyRole readBy, KeyRole writtenBy, string missing = "") =>
        new(name, StoredType.String, readBy, writtenBy, StoredValue.Of(missing), null, null, null, null, get, set);

    /// <summary>Whether the store holds the key.</summary>
    public bool IsStored => SaveStore.HasKey(Name);

    /// <summary>Reads the key into its static; a missing key, or a float that is not finite, loads
    /// <see cref="Missing"/>, an int out of the row's range the nearest end of it.</summary>
    public void Load()
    {
        bool stored = SaveStore.HasKey(Name);
        switch (Type)
        {
            case StoredType.Int:
                SetStaticInt!(stored ? Math.Clamp(SaveStore.GetInt(Name), Min, Max) : Missing.Int);
                break;
            case StoredType.Float:
                SetStaticFloat!(stored ? ReadFloat() : Missing.Float);
                break;
            default:
                SetStaticString!(stored ? SaveStore.GetString(Name) : Missing.String ?? "");
                break;
        }
    }

    /// <summary>Sets the static to 0 (an int or float row) or to the empty text, without touching the store.</summary>
    public void Clear()
    {
        switch (Type)
        {
            case StoredType.Int: SetStaticInt!(0); break;
            case StoredType.Float: SetStaticFloat!(0f); break;
            default: SetStaticString!(""); break;
        }
    }

    /// <summary>Writes the static's current value to the key.</summary>
    public void Save()
    {
        switch (Type)
        {
            case StoredType.Int:
                SaveStore.SetInt(Name, GetStaticInt!());
                break;
            case StoredType.Float:
                SaveStore.SetFloat(Name, GetStaticFloat!());
                break;
            default:
                SaveStore.SetString(Name, GetStaticString!() ?? "");
                break;
        }
    }

    /// <summary>The stored int (0 when missing or of another type), without touching the static.</summary>
    public int ReadInt() => SaveStore.GetInt(Name);

    /// <summary>The stored float (0 when missing or of another type), without touching the static. A stored value
    /// that is not a finite number (NaN, an infinity, or a number past the float range such as 1e300) reads as the
    /// row's missing value: one such value would otherwise spread through every sum it enters and be saved again.</summary>
    public float ReadFloat()
    {
        float value = SaveStore.GetFloat(Name);
        return float.IsFinite(value) ? value : Missing.Float;
    }

    /// <summary>The stored string ("" when missing or of another type), without touching the static.</summary>
    public string ReadString() => SaveStore.GetString(Name);

    public override string ToString() => Name;
}
