/*
 * Holds the unlock state of the achievements as plain integers in one static array, shared by two
 * classes of named accessors. Achievements owns the array and reaches slots 1 to 62 under the
 * achievement's own number; AchievementsUpdate has no storage and reaches slots 63 to 95 of the
 * same array under names that restart at 1. A value written through an accessor is therefore seen
 * at once by code that reads the array by number, and the other way round. Nothing here tests a
 * condition, saves a value or reacts to a change; the accessors only read and write.
 */
namespace Tossling;

/// <summary>The 95 achievement unlock flags (0 or 1), index = achievement number 1..95 (index 0 unused). The
/// first class names achievements 1 to 62, the second 63 to 95 as its own 1 to 33.</summary>
public class Achievements
{
    /// <summary>
    /// The highest valid achievement number, and so the last index of the array, not its length. It
    /// sizes the array only: the accessors below use literal indexes, so changing this value or
    /// FirstClassCount moves none of them.
    /// </summary>
    public const int Count = 95;

    /// <summary>The achievements of the first class; the second class's start after them.</summary>
    public const int FirstClassCount = 62;

    /// <summary>
    /// One slot more than Count, 96 in all, so that a number is its own index and no caller
    /// subtracts 1. Slots start at 0, meaning locked, and live as long as the process, not as long
    /// as a scene. The readonly keyword fixes the array reference while the elements stay writable.
    /// It is internal because AchievementsUpdate also reads and writes it.
    /// </summary>
    internal static readonly int[] Unlocked = new int[Count + 1];

    /// <summary>
    /// Here the digit in the name equals the index. The setter stores the integer as given, without
    /// limiting it to 0 or 1, so callers must keep to those two values. AchievementsUpdate has an
    /// accessor of the same name that reaches slot 63, so the class name decides which achievement
    /// is meant.
    /// </summary>
    public static int ACH1IsUnlocked { get => Unlocked[1]; set => Unlocked[1] = value; }
    public static int ACH2IsUnlocked { get => Unlocked[2]; set => Unlocked[2] = value; }
    public static int ACH3IsUnlocked { get => Unlocked[3]; set => Unlocked[3] = value; }
    public static int ACH4IsUnlocked { get => Unlocked[4]; set => Unlocked[4] = value; }
    public static int ACH5IsUnlocked { get => Unlocked[5]; set => Unlocked[5] = value; }
    public static int ACH6IsUnlocked { get => Unlocked[6]; set => Unlocked[6] = value; }
    public static int ACH7IsUnlocked { get => Unlocked[7]; set => Unlocked[7] = value; }
    public static int ACH8IsUnlocked { get => Unlocked[8]; set => Unlocked[8] = value; }
    public static int ACH9IsUnlocked { get => Unlocked[9]; set => Unlocked[9] = value; }
    public static int ACH10IsUnlocked { get => Unlocked[10]; set => Unlocked[10] = value; }
    public static int ACH11IsUnlocked { get => Unlocked[11]; set => Unlocked[11] = value; }
    /// <summary>
    /// Ends the run of coin totals that starts at 1; the larger totals are numbers 63 and 95, in
    /// the second class. AchievementsScreen passes the icons of this run to SaveSystem as
    /// icons[1..13], where the end is exclusive.
    /// </summary>
    public static int ACH12IsUnlocked { get => Unlocked[12]; set => Unlocked[12] = value; }
    public static int ACH13IsUnlocked { get => Unlocked[13]; set => Unlocked[13] = value; }
    public static int ACH14IsUnlocked { get => Unlocked[14]; set => Unlocked[14] = value; }
    public static int ACH15IsUnlocked { get => Unlocked[15]; set => Unlocked[15] = value; }
    public static int ACH16IsUnlocked { get => Unlocked[16]; set => Unlocked[16] = value; }
    public static int ACH17IsUnlocked { get => Unlocked[17]; set => Unlocked[17] = value; }
    public static int ACH18IsUnlocked { get => Unlocked[18]; set => Unlocked[18] = value; }
    public static int ACH19IsUnlocked { get => Unlocked[19]; set => Unlocked[19] = value; }
    public static int ACH20IsUnlocked { get => Unlocked[20]; set => Unlocked[20] = value; }
    public static int ACH21IsUnlocked { get => Unlocked[21]; set => Unlocked[21] = value; }
    public static int ACH22IsUnlocked { get => Unlocked[22]; set => Unlocked[22] = value; }
    public static int ACH23IsUnlocked { get => Unlocked[23]; set => Unlocked[23] = value; }
    /// <summary>
    /// Shares the icon percent93point75 with achievement 25, yet each has its own flag, so setting
    /// one leaves the other unchanged.
    /// </summary>
    public static int ACH24IsUnlocked { get => Unlocked[24]; set => Unlocked[24] = value; }
    public static int ACH25IsUnlocked { get => Unlocked[25]; set => Unlocked[25] = value; }
    public static int ACH26IsUnlocked { get => Unlocked[26]; set => Unlocked[26] = value; }
    public static int ACH27IsUnlocked { get => Unlocked[27]; set => Unlocked[27] = value; }
    public static int ACH28IsUnlocked { get => Unlocked[28]; set => Unlocked[28] = value; }
    public static int ACH29IsUnlocked { get => Unlocked[29]; set => Unlocked[29] = value; }
    public static int ACH30IsUnlocked { get => Unlocked[30]; set => Unlocked[30] = value; }
    public static int ACH31IsUnlocked { get => Unlocked[31]; set => Unlocked[31] = value; }
    public static int ACH32IsUnlocked { get => Unlocked[32]; set => Unlocked[32] = value; }
    public static int ACH33IsUnlocked { get => Unlocked[33]; set => Unlocked[33] = value; }
    public static int ACH34IsUnlocked { get => Unlocked[34]; set => Unlocked[34] = value; }
    public static int ACH35IsUnlocked { get => Unlocked[35]; set => Unlocked[35] = value; }
    public static int ACH36IsUnlocked { get => Unlocked[36]; set => Unlocked[36] = value; }
    public static int ACH37IsUnlocked { get => Unlocked[37]; set => Unlocked[37] = value; }
    public static int ACH38IsUnlocked { get => Unlocked[38]; set => Unlocked[38] = value; }
    public static int ACH39IsUnlocked { get => Unlocked[39]; set => Unlocked[39] = value; }
    public static int ACH40IsUnlocked { get => Unlocked[40]; set => Unlocked[40] = value; }
    public static int ACH41IsUnlocked { get => Unlocked[41]; set => Unlocked[41] = value; }
    public static int ACH42IsUnlocked { get => Unlocked[42]; set => Unlocked[42] = value; }
    public static int ACH43IsUnlocked { get => Unlocked[43]; set => Unlocked[43] = value; }
    public static int ACH44IsUnlocked { get => Unlocked[44]; set => Unlocked[44] = value; }
    public static int ACH45IsUnlocked { get => Unlocked[45]; set => Unlocked[45] = value; }
    public static int ACH46IsUnlocked { get => Unlocked[46]; set => Unlocked[46] = value; }
    public static int ACH47IsUnlocked { get => Unlocked[47]; set => Unlocked[47] = value; }
    public static int ACH48IsUnlocked { get => Unlocked[48]; set => Unlocked[48] = value; }
    public static int ACH49IsUnlocked { get => Unlocked[49]; set => Unlocked[49] = value; }
    public static int ACH50IsUnlocked { get => Unlocked[50]; set => Unlocked[50] = value; }
    public static int ACH51IsUnlocked { get => Unlocked[51]; set => Unlocked[51] = value; }
    public static int ACH52IsUnlocked { get => Unlocked[52]; set => Unlocked[52] = value; }
    public static int ACH53IsUnlocked { get => Unlocked[53]; set => Unlocked[53] = value; }
    public static int ACH54IsUnlocked { get => Unlocked[54]; set => Unlocked[54] = value; }
    /// <summary>
    /// The tails counterpart of achievement 23, with which it shares the icon percent75.
    /// AchievementTable.FirstOrder places 55 between 25 and 26, but that affects only the order of
    /// testing; the slot still follows the number.
    /// </summary>
    public static int ACH55IsUnlocked { get => Unlocked[55]; set => Unlocked[55] = value; }
    public static int ACH56IsUnlocked { get => Unlocked[56]; set => Unlocked[56] = value; }
    public static int ACH57IsUnlocked { get => Unlocked[57]; set => Unlocked[57] = value; }
    public static int ACH58IsUnlocked { get => Unlocked[58]; set => Unlocked[58] = value; }
    public static int ACH59IsUnlocked { get => Unlocked[59]; set => Unlocked[59] = value; }
    public static int ACH60IsUnlocked { get => Unlocked[60]; set => Unlocked[60] = value; }
    /// <summary>
    /// The table's condition for 61 is an equality with 21, so it would stop holding at 22. The
    /// flag keeps its value regardless, since nothing here recomputes it.
    /// </summary>
    public static int ACH61IsUnlocked { get => Unlocked[61]; set => Unlocked[61] = value; }
    /// <summary>
    /// The last slot of the first class, equal to FirstClassCount. Index 63 already belongs to
    /// AchievementsUpdate.ACH1IsUnlocked.
    /// </summary>
    public static int ACH62IsUnlocked { get => Unlocked[62]; set => Unlocked[62] = value; }
}

/// <summary>Achievements 63 to 95, as 1 to 33.</summary>
public class AchievementsUpdate
{
    /// <summary>
    /// From here the index is the digit in the name plus 62: 1 + 62 = 63. Keep that offset when
    /// matching a name to a row of AchievementTable, which counts straight through to 95.
    /// </summary>
    public static int ACH1IsUnlocked { get => Achievements.Unlocked[63]; set => Achievements.Unlocked[63] = value; }
    public static int ACH2IsUnlocked { get => Achievements.Unlocked[64]; set => Achievements.Unlocked[64] = value; }
    public static int ACH3IsUnlocked { get => Achievements.Unlocked[65]; set => Achievements.Unlocked[65] = value; }
    public static int ACH4IsUnlocked { get => Achievements.Unlocked[66]; set => Achievements.Unlocked[66] = value; }
    public static int ACH5IsUnlocked { get => Achievements.Unlocked[67]; set => Achievements.Unlocked[67] = value; }
    public static int ACH6IsUnlocked { get => Achievements.Unlocked[68]; set => Achievements.Unlocked[68] = value; }
    public static int ACH7IsUnlocked { get => Achievements.Unlocked[69]; set => Achievements.Unlocked[69] = value; }
    public static int ACH8IsUnlocked { get => Achievements.Unlocked[70]; set => Achievements.Unlocked[70] = value; }
    public static int ACH9IsUnlocked { get => Achievements.Unlocked[71]; set => Achievements.Unlocked[71] = value; }
    public static int ACH10IsUnlocked { get => Achievements.Unlocked[72]; set => Achievements.Unlocked[72] = value; }
    public static int ACH11IsUnlocked { get => Achievements.Unlocked[73]; set => Achievements.Unlocked[73] = value; }
    public static int ACH12IsUnlocked { get => Achievements.Unlocked[74]; set => Achievements.Unlocked[74] = value; }
    public static int ACH13IsUnlocked { get => Achievements.Unlocked[75]; set => Achievements.Unlocked[75] = value; }
    public static int ACH14IsUnlocked { get => Achievements.Unlocked[76]; set => Achievements.Unlocked[76] = value; }
    public static int ACH15IsUnlocked { get => Achievements.Unlocked[77]; set => Achievements.Unlocked[77] = value; }
    public static int ACH16IsUnlocked { get => Achievements.Unlocked[78]; set => Achievements.Unlocked[78] = value; }
    public static int ACH17IsUnlocked { get => Achievements.Unlocked[79]; set => Achievements.Unlocked[79] = value; }
    public static int ACH18IsUnlocked { get => Achievements.Unlocked[80]; set => Achievements.Unlocked[80] = value; }
    public static int ACH19IsUnlocked { get => Achievements.Unlocked[81]; set => Achievements.Unlocked[81] = value; }
    /// <summary>
    /// 20 + 62 = 82, the lost gambles. AchievementTable.SecondOrder tests it directly after 75, the
    /// won ones, which is ACH13IsUnlocked here.
    /// </summary>
    public static int ACH20IsUnlocked { get => Achievements.Unlocked[82]; set => Achievements.Unlocked[82] = value; }
    public static int ACH21IsUnlocked { get => Achievements.Unlocked[83]; set => Achievements.Unlocked[83] = value; }
    public static int ACH22IsUnlocked { get => Achievements.Unlocked[84]; set => Achievements.Unlocked[84] = value; }
    public static int ACH23IsUnlocked { get => Achievements.Unlocked[85]; set => Achievements.Unlocked[85] = value; }
    public static int ACH24IsUnlocked { get => Achievements.Unlocked[86]; set => Achievements.Unlocked[86] = value; }
    public static int ACH25IsUnlocked { get => Achievements.Unlocked[87]; set => Achievements.Unlocked[87] = value; }
    public static int ACH26IsUnlocked { get => Achievements.Unlocked[88]; set => Achievements.Unlocked[88] = value; }
    public static int ACH27IsUnlocked { get => Achievements.Unlocked[89]; set => Achievements.Unlocked[89] = value; }
    public static int ACH28IsUnlocked { get => Achievements.Unlocked[90]; set => Achievements.Unlocked[90] = value; }
    public static int ACH29IsUnlocked { get => Achievements.Unlocked[91]; set => Achievements.Unlocked[91] = value; }
    /// <summary>
    /// 30 + 62 = 92, tested on RitualUpgrade.treasureCount; slots 90 and 91 depend on a field of
    /// the same name in TreasureChest.
    /// </summary>
    public static int ACH30IsUnlocked { get => Achievements.Unlocked[92]; set => Achievements.Unlocked[92] = value; }
    public static int ACH31IsUnlocked { get => Achievements.Unlocked[93]; set => Achievements.Unlocked[93] = value; }
    public static int ACH32IsUnlocked { get => Achievements.Unlocked[94]; set => Achievements.Unlocked[94] = value; }
    /// <summary>
    /// 33 + 62 = 95, the last index of the array. A further accessor at 96 would throw
    /// IndexOutOfRangeException unless Count grew first.
    /// </summary>
    public static int ACH33IsUnlocked { get => Achievements.Unlocked[95]; set => Achievements.Unlocked[95] = value; }
}
