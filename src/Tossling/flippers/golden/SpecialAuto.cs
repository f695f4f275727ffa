/*
 * Gives the 21 golden slots a component type apiece, with the behaviour left to the GoldenFlipper
 * base class. GoldenScreen hands SpecialAutos.AddTo to SlotFlipper.BuildInto as it builds the
 * slots, and AddTo picks the class by slot number and adds it to the slot's host object. The
 * classes store no state here: flipAuto forwards to RunFlags.Golden, the flags that ManualClicking
 * raises for Flip All and clears when a scene starts, when manual mode is entered and shortly
 * after a press. A slot's number must therefore agree in its constructor, getter, setter and AddTo
 * arm.
 */
using Tossling.Engine;

namespace Tossling.Flippers.Golden;

// The 21 golden flipper classes: each is its slot number over the shared golden flipper, with its run flag
// (RunFlags.Golden) under its public name.
public class SpecialAuto1 : GoldenFlipper
{
    /// <summary>
    /// AddTo calls AddComponent with the type alone, so the slot number has to reach the base class
    /// through a constructor without parameters.
    /// </summary>
    public SpecialAuto1() : base(1) { }
    /// <summary>
    /// Static, so callers need no component to reach the flag. Being static state, the flag also
    /// outlives a scene, which is why ManualClicking.Awake sets it back to 0.
    /// </summary>
    public static int flipAuto { get => RunFlags.Golden.Get(1); set => RunFlags.Golden.Set(1, value); }
}

public class SpecialAuto2 : GoldenFlipper
{
    public SpecialAuto2() : base(2) { }
    public static int flipAuto { get => RunFlags.Golden.Get(2); set => RunFlags.Golden.Set(2, value); }
}

public class SpecialAuto3 : GoldenFlipper
{
    public SpecialAuto3() : base(3) { }
    public static int flipAuto { get => RunFlags.Golden.Get(3); set => RunFlags.Golden.Set(3, value); }
}

public class SpecialAuto4 : GoldenFlipper
{
    public SpecialAuto4() : base(4) { }
    public static int flipAuto { get => RunFlags.Golden.Get(4); set => RunFlags.Golden.Set(4, value); }
}

public class SpecialAuto5 : GoldenFlipper
{
    public SpecialAuto5() : base(5) { }
    /// <summary>
    /// Flip All raises golden flags only up to the number of golden upgrades: with 4 bought, slots
    /// 1 to 4 get the golden flag, and slot 5 gets its flag in RunFlags.Auto instead of this one.
    /// </summary>
    public static int flipAuto { get => RunFlags.Golden.Get(5); set => RunFlags.Golden.Set(5, value); }
}

public class SpecialAuto6 : GoldenFlipper
{
    public SpecialAuto6() : base(6) { }
    public static int flipAuto { get => RunFlags.Golden.Get(6); set => RunFlags.Golden.Set(6, value); }
}

public class SpecialAuto7 : GoldenFlipper
{
    public SpecialAuto7() : base(7) { }
    public static int flipAuto { get => RunFlags.Golden.Get(7); set => RunFlags.Golden.Set(7, value); }
}

public class SpecialAuto8 : GoldenFlipper
{
    public SpecialAuto8() : base(8) { }
    public static int flipAuto { get => RunFlags.Golden.Get(8); set => RunFlags.Golden.Set(8, value); }
}

public class SpecialAuto9 : GoldenFlipper
{
    public SpecialAuto9() : base(9) { }
    public static int flipAuto { get => RunFlags.Golden.Get(9); set => RunFlags.Golden.Set(9, value); }
}

public class SpecialAuto10 : GoldenFlipper
{
    public SpecialAuto10() : base(10) { }
    public static int flipAuto { get => RunFlags.Golden.Get(10); set => RunFlags.Golden.Set(10, value); }
}

public class SpecialAuto11 : GoldenFlipper
{
    public SpecialAuto11() : base(11) { }
    /// <summary>
    /// The number here is the plain slot number, while ManualClicking's restart routines for golden
    /// slots count from 21: golden slot 11 restarts through waitForSpecialAutoFlip31.
    /// </summary>
    public static int flipAuto { get => RunFlags.Golden.Get(11); set => RunFlags.Golden.Set(11, value); }
}

public class SpecialAuto12 : GoldenFlipper
{
    public SpecialAuto12() : base(12) { }
    public static int flipAuto { get => RunFlags.Golden.Get(12); set => RunFlags.Golden.Set(12, value); }
}

public class SpecialAuto13 : GoldenFlipper
{
    public SpecialAuto13() : base(13) { }
    public static int flipAuto { get => RunFlags.Golden.Get(13); set => RunFlags.Golden.Set(13, value); }
}

public class SpecialAuto14 : GoldenFlipper
{
    public SpecialAuto14() : base(14) { }
    public static int flipAuto { get => RunFlags.Golden.Get(14); set => RunFlags.Golden.Set(14, value); }
}

public class SpecialAuto15 : GoldenFlipper
{
    public SpecialAuto15() : base(15) { }
    public static int flipAuto { get => RunFlags.Golden.Get(15); set => RunFlags.Golden.Set(15, value); }
}

public class SpecialAuto16 : GoldenFlipper
{
    public SpecialAuto16() : base(16) { }
    public static int flipAuto { get => RunFlags.Golden.Get(16); set => RunFlags.Golden.Set(16, value); }
}

public class SpecialAuto17 : GoldenFlipper
{
    public SpecialAuto17() : base(17) { }
    public static int flipAuto { get => RunFlags.Golden.Get(17); set => RunFlags.Golden.Set(17, value); }
}

public class SpecialAuto18 : GoldenFlipper
{
    public SpecialAuto18() : base(18) { }
    public static int flipAuto { get => RunFlags.Golden.Get(18); set => RunFlags.Golden.Set(18, value); }
}

public class SpecialAuto19 : GoldenFlipper
{
    public SpecialAuto19() : base(19) { }
    public static int flipAuto { get => RunFlags.Golden.Get(19); set => RunFlags.Golden.Set(19, value); }
}

public class SpecialAuto20 : GoldenFlipper
{
    public SpecialAuto20() : base(20) { }
    public static int flipAuto { get => RunFlags.Golden.Get(20); set => RunFlags.Golden.Set(20, value); }
}

public class SpecialAuto21 : GoldenFlipper
{
    /// <summary>
    /// The highest slot AddTo accepts. GoldenScreen loops up to SlotLayout.SlotCount, so raising
    /// that count without another class and switch arm makes the build throw at slot 22.
    /// </summary>
    public SpecialAuto21() : base(21) { }
    /// <summary>
    /// With 21 golden upgrades Flip All raises this flag as the last golden one, and its loop over
    /// the auto flags, starting at slot 22, does nothing.
    /// </summary>
    public static int flipAuto { get => RunFlags.Golden.Get(21); set => RunFlags.Golden.Set(21, value); }
}

/// <summary>Puts each slot's golden flipper class on its object.</summary>
public static class SpecialAutos
{
    /// <summary>Adds the golden flipper of <paramref name="slot"/> (1..21) to <paramref name="obj"/>.</summary>
    public static GoldenFlipper AddTo(GameObject obj, int slot) => slot switch
    {
        1 => obj.AddComponent<SpecialAuto1>(),
        2 => obj.AddComponent<SpecialAuto2>(),
        3 => obj.AddComponent<SpecialAuto3>(),
        4 => obj.AddComponent<SpecialAuto4>(),
        5 => obj.AddComponent<SpecialAuto5>(),
        6 => obj.AddComponent<SpecialAuto6>(),
        7 => obj.AddComponent<SpecialAuto7>(),
        8 => obj.AddComponent<SpecialAuto8>(),
        9 => obj.AddComponent<SpecialAuto9>(),
        10 => obj.AddComponent<SpecialAuto10>(),
        11 => obj.AddComponent<SpecialAuto11>(),
        12 => obj.AddComponent<SpecialAuto12>(),
        13 => obj.AddComponent<SpecialAuto13>(),
        14 => obj.AddComponent<SpecialAuto14>(),
        15 => obj.AddComponent<SpecialAuto15>(),
        16 => obj.AddComponent<SpecialAuto16>(),
        17 => obj.AddComponent<SpecialAuto17>(),
        18 => obj.AddComponent<SpecialAuto18>(),
        19 => obj.AddComponent<SpecialAuto19>(),
        20 => obj.AddComponent<SpecialAuto20>(),
        21 => obj.AddComponent<SpecialAuto21>(),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots run from 1 to 21."),
    };
}
