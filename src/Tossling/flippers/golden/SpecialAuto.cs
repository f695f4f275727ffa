namespace Tossling;

/// <summary>The run flags of the 21 golden flippers: slot K's flipper flips while its flag is 1.</summary>
public static class GoldenRunFlags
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

public class SpecialAuto1 { public static int flipAuto { get => GoldenRunFlags.Get(1); set => GoldenRunFlags.Set(1, value); } }
public class SpecialAuto2 { public static int flipAuto { get => GoldenRunFlags.Get(2); set => GoldenRunFlags.Set(2, value); } }
public class SpecialAuto3 { public static int flipAuto { get => GoldenRunFlags.Get(3); set => GoldenRunFlags.Set(3, value); } }
public class SpecialAuto4 { public static int flipAuto { get => GoldenRunFlags.Get(4); set => GoldenRunFlags.Set(4, value); } }
public class SpecialAuto5 { public static int flipAuto { get => GoldenRunFlags.Get(5); set => GoldenRunFlags.Set(5, value); } }
public class SpecialAuto6 { public static int flipAuto { get => GoldenRunFlags.Get(6); set => GoldenRunFlags.Set(6, value); } }
public class SpecialAuto7 { public static int flipAuto { get => GoldenRunFlags.Get(7); set => GoldenRunFlags.Set(7, value); } }
public class SpecialAuto8 { public static int flipAuto { get => GoldenRunFlags.Get(8); set => GoldenRunFlags.Set(8, value); } }
public class SpecialAuto9 { public static int flipAuto { get => GoldenRunFlags.Get(9); set => GoldenRunFlags.Set(9, value); } }
public class SpecialAuto10 { public static int flipAuto { get => GoldenRunFlags.Get(10); set => GoldenRunFlags.Set(10, value); } }
public class SpecialAuto11 { public static int flipAuto { get => GoldenRunFlags.Get(11); set => GoldenRunFlags.Set(11, value); } }
public class SpecialAuto12 { public static int flipAuto { get => GoldenRunFlags.Get(12); set => GoldenRunFlags.Set(12, value); } }
public class SpecialAuto13 { public static int flipAuto { get => GoldenRunFlags.Get(13); set => GoldenRunFlags.Set(13, value); } }
public class SpecialAuto14 { public static int flipAuto { get => GoldenRunFlags.Get(14); set => GoldenRunFlags.Set(14, value); } }
public class SpecialAuto15 { public static int flipAuto { get => GoldenRunFlags.Get(15); set => GoldenRunFlags.Set(15, value); } }
public class SpecialAuto16 { public static int flipAuto { get => GoldenRunFlags.Get(16); set => GoldenRunFlags.Set(16, value); } }
public class SpecialAuto17 { public static int flipAuto { get => GoldenRunFlags.Get(17); set => GoldenRunFlags.Set(17, value); } }
public class SpecialAuto18 { public static int flipAuto { get => GoldenRunFlags.Get(18); set => GoldenRunFlags.Set(18, value); } }
public class SpecialAuto19 { public static int flipAuto { get => GoldenRunFlags.Get(19); set => GoldenRunFlags.Set(19, value); } }
public class SpecialAuto20 { public static int flipAuto { get => GoldenRunFlags.Get(20); set => GoldenRunFlags.Set(20, value); } }
public class SpecialAuto21 { public static int flipAuto { get => GoldenRunFlags.Get(21); set => GoldenRunFlags.Set(21, value); } }
