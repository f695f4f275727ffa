
namespace Tossling.Flippers.Auto;

// Each auto flipper's run flag (RunFlags.Auto) under its public name; the names of slots 16 and 17, and of 18 and 19, are crossed.
public partial class AutoCoin { public static int ascendedAuto1 { get => RunFlags.Auto.Get(1); set => RunFlags.Auto.Set(1, value); } }
public partial class AutoCoin2 { public static int ascendedAuto2 { get => RunFlags.Auto.Get(2); set => RunFlags.Auto.Set(2, value); } }
public partial class AutoCoin3 { public static int ascendedAuto3 { get => RunFlags.Auto.Get(3); set => RunFlags.Auto.Set(3, value); } }
public partial class AutoCoin4 { public static int ascendedAuto4 { get => RunFlags.Auto.Get(4); set => RunFlags.Auto.Set(4, value); } }
public partial class AutoCoin5 { public static int ascendedAuto5 { get => RunFlags.Auto.Get(5); set => RunFlags.Auto.Set(5, value); } }
public partial class AutoCoin6 { public static int ascendedAuto6 { get => RunFlags.Auto.Get(6); set => RunFlags.Auto.Set(6, value); } }
public partial class AutoCoin7 { public static int ascendedAuto7 { get => RunFlags.Auto.Get(7); set => RunFlags.Auto.Set(7, value); } }
public partial class AutoCoin8 { public static int ascendedAuto8 { get => RunFlags.Auto.Get(8); set => RunFlags.Auto.Set(8, value); } }
public partial class AutoCoin9 { public static int ascendedAuto9 { get => RunFlags.Auto.Get(9); set => RunFlags.Auto.Set(9, value); } }
public partial class AutoCoin10 { public static int ascendedAuto10 { get => RunFlags.Auto.Get(10); set => RunFlags.Auto.Set(10, value); } }
public partial class AutoCoin11 { public static int ascendedAuto11 { get => RunFlags.Auto.Get(11); set => RunFlags.Auto.Set(11, value); } }
public partial class AutoCoin12 { public static int ascendedAuto12 { get => RunFlags.Auto.Get(12); set => RunFlags.Auto.Set(12, value); } }
public partial class AutoCoin13 { public static int ascendedAuto13 { get => RunFlags.Auto.Get(13); set => RunFlags.Auto.Set(13, value); } }
public partial class AutoCoin14 { public static int ascendedAuto14 { get => RunFlags.Auto.Get(14); set => RunFlags.Auto.Set(14, value); } }
public partial class AutoCoin15 { public static int ascendedAuto15 { get => RunFlags.Auto.Get(15); set => RunFlags.Auto.Set(15, value); } }
public partial class AutoCoin16 { public static int ascendedAuto17 { get => RunFlags.Auto.Get(16); set => RunFlags.Auto.Set(16, value); } }
public partial class AutoCoin17 { public static int ascendedAuto16 { get => RunFlags.Auto.Get(17); set => RunFlags.Auto.Set(17, value); } }
public partial class AutoCoin18 { public static int ascendedAuto19 { get => RunFlags.Auto.Get(18); set => RunFlags.Auto.Set(18, value); } }
public partial class AutoCoin19 { public static int ascendedAuto18 { get => RunFlags.Auto.Get(19); set => RunFlags.Auto.Set(19, value); } }
public partial class AutoCoin20 { public static int ascendedAuto20 { get => RunFlags.Auto.Get(20); set => RunFlags.Auto.Set(20, value); } }
public partial class AutoCoin21 { public static int ascendedAuto21 { get => RunFlags.Auto.Get(21); set => RunFlags.Auto.Set(21, value); } }
