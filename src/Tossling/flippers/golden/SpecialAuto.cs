namespace Tossling;

// Each golden flipper's run flag (RunFlags.Golden) under its public name.
public class SpecialAuto1 { public static int flipAuto { get => RunFlags.Golden.Get(1); set => RunFlags.Golden.Set(1, value); } }
public class SpecialAuto2 { public static int flipAuto { get => RunFlags.Golden.Get(2); set => RunFlags.Golden.Set(2, value); } }
public class SpecialAuto3 { public static int flipAuto { get => RunFlags.Golden.Get(3); set => RunFlags.Golden.Set(3, value); } }
public class SpecialAuto4 { public static int flipAuto { get => RunFlags.Golden.Get(4); set => RunFlags.Golden.Set(4, value); } }
public class SpecialAuto5 { public static int flipAuto { get => RunFlags.Golden.Get(5); set => RunFlags.Golden.Set(5, value); } }
public class SpecialAuto6 { public static int flipAuto { get => RunFlags.Golden.Get(6); set => RunFlags.Golden.Set(6, value); } }
public class SpecialAuto7 { public static int flipAuto { get => RunFlags.Golden.Get(7); set => RunFlags.Golden.Set(7, value); } }
public class SpecialAuto8 { public static int flipAuto { get => RunFlags.Golden.Get(8); set => RunFlags.Golden.Set(8, value); } }
public class SpecialAuto9 { public static int flipAuto { get => RunFlags.Golden.Get(9); set => RunFlags.Golden.Set(9, value); } }
public class SpecialAuto10 { public static int flipAuto { get => RunFlags.Golden.Get(10); set => RunFlags.Golden.Set(10, value); } }
public class SpecialAuto11 { public static int flipAuto { get => RunFlags.Golden.Get(11); set => RunFlags.Golden.Set(11, value); } }
public class SpecialAuto12 { public static int flipAuto { get => RunFlags.Golden.Get(12); set => RunFlags.Golden.Set(12, value); } }
public class SpecialAuto13 { public static int flipAuto { get => RunFlags.Golden.Get(13); set => RunFlags.Golden.Set(13, value); } }
public class SpecialAuto14 { public static int flipAuto { get => RunFlags.Golden.Get(14); set => RunFlags.Golden.Set(14, value); } }
public class SpecialAuto15 { public static int flipAuto { get => RunFlags.Golden.Get(15); set => RunFlags.Golden.Set(15, value); } }
public class SpecialAuto16 { public static int flipAuto { get => RunFlags.Golden.Get(16); set => RunFlags.Golden.Set(16, value); } }
public class SpecialAuto17 { public static int flipAuto { get => RunFlags.Golden.Get(17); set => RunFlags.Golden.Set(17, value); } }
public class SpecialAuto18 { public static int flipAuto { get => RunFlags.Golden.Get(18); set => RunFlags.Golden.Set(18, value); } }
public class SpecialAuto19 { public static int flipAuto { get => RunFlags.Golden.Get(19); set => RunFlags.Golden.Set(19, value); } }
public class SpecialAuto20 { public static int flipAuto { get => RunFlags.Golden.Get(20); set => RunFlags.Golden.Set(20, value); } }
public class SpecialAuto21 { public static int flipAuto { get => RunFlags.Golden.Get(21); set => RunFlags.Golden.Set(21, value); } }
