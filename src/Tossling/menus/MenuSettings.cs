using Tossling.Records;

namespace Tossling.Menus;

/// <summary>
/// The menus' saved settings that mirror no game static (the three volumes and the two display choices): each holds
/// the value its key row last wrote or read, so the rows of the key table have a value to carry.
/// </summary>
internal static class MenuSettings
{
    public static float EffectVolume;
    public static float MusicVolume;
    public static float MasterVolume;
    public static int ScreenSizeIndex;
    public static int WindowMode;

    /// <summary>Stores a float setting through its row.</summary>
    public static void Store(SaveKey row, ref float field, float value)
    {
        field = value;
        row.Save();
    }

    /// <summary>Stores an int setting through its row.</summary>
    public static void Store(SaveKey row, ref int field, int value)
    {
        field = value;
        row.Save();
    }

    /// <summary>Writes <paramref name="fallback"/> to a float key that the store lacks, then returns the stored value.</summary>
    public static float ReadOrCreate(SaveKey row, ref float field, float fallback)
    {
        if (!row.IsStored) Store(row, ref field, fallback);
        field = row.ReadFloat();
        return field;
    }
}
