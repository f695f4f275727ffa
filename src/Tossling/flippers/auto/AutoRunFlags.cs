namespace Tossling;

/// <summary>The run flags of the 21 auto flippers: slot K's flipper flips while its flag is 1.</summary>
public static class AutoRunFlags
{
    private static readonly int[] flags = new int[22];

    /// <summary>Slot <paramref name="slot"/>'s flag; 0 outside 1..21.</summary>
    public static int Get(int slot) => slot >= 1 && slot <= 21 ? flags[slot] : 0;

    /// <summary>Sets slot <paramref name="slot"/>'s flag; a number outside 1..21 is ignored.</summary>
    public static void Set(int slot, int value)
    {
        if (slot >= 1 && slot <= 21)
            flags[slot] = value;
    }
}

// Each slot's flag under its public name; the names of slots 16 and 17, and of 18 and 19, are crossed.
public partial class AutoCoin { public static int ascendedAuto1 { get => AutoRunFlags.Get(1); set => AutoRunFlags.Set(1, value); } }
public partial class AutoCoin2 { public static int ascendedAuto2 { get => AutoRunFlags.Get(2); set => AutoRunFlags.Set(2, value); } }
public partial class AutoCoin3 { public static int ascendedAuto3 { get => AutoRunFlags.Get(3); set => AutoRunFlags.Set(3, value); } }
public partial class AutoCoin4 { public static int ascendedAuto4 { get => AutoRunFlags.Get(4); set => AutoRunFlags.Set(4, value); } }
public partial class AutoCoin5 { public static int ascendedAuto5 { get => AutoRunFlags.Get(5); set => AutoRunFlags.Set(5, value); } }
public partial class AutoCoin6 { public static int ascendedAuto6 { get => AutoRunFlags.Get(6); set => AutoRunFlags.Set(6, value); } }
public partial class AutoCoin7 { public static int ascendedAuto7 { get => AutoRunFlags.Get(7); set => AutoRunFlags.Set(7, value); } }
public partial class AutoCoin8 { public static int ascendedAuto8 { get => AutoRunFlags.Get(8); set => AutoRunFlags.Set(8, value); } }
public partial class AutoCoin9 { public static int ascendedAuto9 { get => AutoRunFlags.Get(9); set => AutoRunFlags.Set(9, value); } }
public partial class AutoCoin10 { public static int ascendedAuto10 { get => AutoRunFlags.Get(10); set => AutoRunFlags.Set(10, value); } }
public partial class AutoCoin11 { public static int ascendedAuto11 { get => AutoRunFlags.Get(11); set => AutoRunFlags.Set(11, value); } }
public partial class AutoCoin12 { public static int ascendedAuto12 { get => AutoRunFlags.Get(12); set => AutoRunFlags.Set(12, value); } }
public partial class AutoCoin13 { public static int ascendedAuto13 { get => AutoRunFlags.Get(13); set => AutoRunFlags.Set(13, value); } }
public partial class AutoCoin14 { public static int ascendedAuto14 { get => AutoRunFlags.Get(14); set => AutoRunFlags.Set(14, value); } }
public partial class AutoCoin15 { public static int ascendedAuto15 { get => AutoRunFlags.Get(15); set => AutoRunFlags.Set(15, value); } }
public partial class AutoCoin16 { public static int ascendedAuto17 { get => AutoRunFlags.Get(16); set => AutoRunFlags.Set(16, value); } }
public partial class AutoCoin17 { public static int ascendedAuto16 { get => AutoRunFlags.Get(17); set => AutoRunFlags.Set(17, value); } }
public partial class AutoCoin18 { public static int ascendedAuto19 { get => AutoRunFlags.Get(18); set => AutoRunFlags.Set(18, value); } }
public partial class AutoCoin19 { public static int ascendedAuto18 { get => AutoRunFlags.Get(19); set => AutoRunFlags.Set(19, value); } }
public partial class AutoCoin20 { public static int ascendedAuto20 { get => AutoRunFlags.Get(20); set => AutoRunFlags.Set(20, value); } }
public partial class AutoCoin21 { public static int ascendedAuto21 { get => AutoRunFlags.Get(21); set => AutoRunFlags.Set(21, value); } }
