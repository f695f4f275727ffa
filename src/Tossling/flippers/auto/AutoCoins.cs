using Tossling.Engine;

namespace Tossling.Flippers.Auto;

// The 21 slot classes of the auto flippers. Each is only its slot number over the shared flipper; the run
// flags under their public names are declared beside them (AutoRunFlags.cs).

/// <summary>The auto flipper of slot 1; also holds the pause every flip cycle waits.</summary>
public partial class AutoCoin : AutoFlipper
{
    /// <summary>Seconds of the pause in every flip cycle (auto and golden flippers).</summary>
    public static float wait = 0.17f;

    public AutoCoin() : base(1) { }
}

public partial class AutoCoin2 : AutoFlipper { public AutoCoin2() : base(2) { } }
public partial class AutoCoin3 : AutoFlipper { public AutoCoin3() : base(3) { } }
public partial class AutoCoin4 : AutoFlipper { public AutoCoin4() : base(4) { } }
public partial class AutoCoin5 : AutoFlipper { public AutoCoin5() : base(5) { } }
public partial class AutoCoin6 : AutoFlipper { public AutoCoin6() : base(6) { } }
public partial class AutoCoin7 : AutoFlipper { public AutoCoin7() : base(7) { } }
public partial class AutoCoin8 : AutoFlipper { public AutoCoin8() : base(8) { } }
public partial class AutoCoin9 : AutoFlipper { public AutoCoin9() : base(9) { } }
public partial class AutoCoin10 : AutoFlipper { public AutoCoin10() : base(10) { } }
public partial class AutoCoin11 : AutoFlipper { public AutoCoin11() : base(11) { } }
public partial class AutoCoin12 : AutoFlipper { public AutoCoin12() : base(12) { } }
public partial class AutoCoin13 : AutoFlipper { public AutoCoin13() : base(13) { } }
public partial class AutoCoin14 : AutoFlipper { public AutoCoin14() : base(14) { } }
public partial class AutoCoin15 : AutoFlipper { public AutoCoin15() : base(15) { } }
public partial class AutoCoin16 : AutoFlipper { public AutoCoin16() : base(16) { } }
public partial class AutoCoin17 : AutoFlipper { public AutoCoin17() : base(17) { } }
public partial class AutoCoin18 : AutoFlipper { public AutoCoin18() : base(18) { } }
public partial class AutoCoin19 : AutoFlipper { public AutoCoin19() : base(19) { } }
public partial class AutoCoin20 : AutoFlipper { public AutoCoin20() : base(20) { } }
public partial class AutoCoin21 : AutoFlipper { public AutoCoin21() : base(21) { } }

/// <summary>Puts each slot's auto flipper class on its object.</summary>
public static class AutoCoins
{
    /// <summary>Adds the auto flipper of <paramref name="slot"/> (1..21) to <paramref name="obj"/>.</summary>
    public static AutoFlipper AddTo(GameObject obj, int slot) => slot switch
    {
        1 => obj.AddComponent<AutoCoin>(),
        2 => obj.AddComponent<AutoCoin2>(),
        3 => obj.AddComponent<AutoCoin3>(),
        4 => obj.AddComponent<AutoCoin4>(),
        5 => obj.AddComponent<AutoCoin5>(),
        6 => obj.AddComponent<AutoCoin6>(),
        7 => obj.AddComponent<AutoCoin7>(),
        8 => obj.AddComponent<AutoCoin8>(),
        9 => obj.AddComponent<AutoCoin9>(),
        10 => obj.AddComponent<AutoCoin10>(),
        11 => obj.AddComponent<AutoCoin11>(),
        12 => obj.AddComponent<AutoCoin12>(),
        13 => obj.AddComponent<AutoCoin13>(),
        14 => obj.AddComponent<AutoCoin14>(),
        15 => obj.AddComponent<AutoCoin15>(),
        16 => obj.AddComponent<AutoCoin16>(),
        17 => obj.AddComponent<AutoCoin17>(),
        18 => obj.AddComponent<AutoCoin18>(),
        19 => obj.AddComponent<AutoCoin19>(),
        20 => obj.AddComponent<AutoCoin20>(),
        21 => obj.AddComponent<AutoCoin21>(),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots run from 1 to 21."),
    };
}
