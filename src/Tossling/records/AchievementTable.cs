using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// One achievement: its number (1..95, also its stored key "ACH" + number), the test that unlocks it, the icon object
/// shown once it is unlocked (two pairs of achievements share an icon), the catalogue label that names it, and the
/// sprite its icon is drawn with.
/// </summary>
public sealed record AchievementRow(int Number, Func<bool> Holds, string Icon, string Label, string Sprite)
{
    /// <summary>The icon's scene object. Several icon names are also names of other objects of the game scene (the
    /// shop's holders, the hand-flip targets, the hidden coins), so the icons carry a prefix of their own.</summary>
    public string IconObject => IconPrefix + Icon;

    public const string IconPrefix = "achIcon_";
}

/// <summary>
/// The 95 achievements. Float thresholds are single-precision constants compared with at least; counts are ints
/// compared with greater-than or equality as each row says. Achievements 1..62 belong to <see cref="Achievements"/>,
/// 63..95 to <see cref="AchievementsUpdate"/>; each class tests its own in its order (<see cref="FirstOrder"/>, <see cref="SecondOrder"/>).
/// </summary>
public static class AchievementTable
{
    public const int Count = 95;

    /// <summary>The first achievement of <see cref="AchievementsUpdate"/>.</summary>
    public const int SecondClassFirst = 63;

    /// <summary>The flag of each achievement by number (index 0 unused); the public statics of both classes are views of it.</summary>
    internal static readonly int[] Flags = new int[Count + 1];

    /// <summary>The flag of achievement <paramref name="number"/> (1..95).</summary>
    public static int Flag(int number) => Flags[number];

    // The challenge-4 rule: with challenge 4 completed, either side's chance at 83.75 % is enough for achievement 24.
    private static bool Challenge4Rule() => Challenges.completedChallenge4 == 1
        && (higherChanceHoverover.headsPercent >= 83.75f || higherChanceHoverover.tailsPercent >= 83.75f);

    private static bool Heads => EnterText.choseHeads == 1;
    private static bool Tails => EnterText.choseTails == 1;

    private static float Coins => GlobalCoins.CoinCount;

    private const string CoinSprite = "coin_heads", FlipSprite = "flip_06", GoldSprite = "coin_golden", LuckySprite = "coin_lucky";

    /// <summary>Writes into <paramref name="holds"/>[n] whether achievement n's condition holds now, for all 95 at
    /// once: one straight run of tests with no call or jump per achievement, since the achievement classes test every
    /// locked one in every frame. The tests only read the game's state.</summary>
    public static void Evaluate(Span<bool> holds)
    {
        EvaluateFirstClass(holds);
        EvaluateSecondClass(holds);
    }

    /// <summary>As <see cref="Evaluate"/>, for the achievements of <see cref="Achievements"/> alone (1..62).</summary>
    internal static void EvaluateFirstClass(Span<bool> holds)
    {
        _ = holds[SecondClassFirst - 1];
        holds[1] = Coins >= 1f;
        holds[2] = Coins >= 10f;
        holds[3] = Coins >= 100f;
        holds[4] = Coins >= 1000f;
        holds[5] = Coins >= 1e4f;
        holds[6] = Coins >= 1e5f;
        holds[7] = Coins >= 1e6f;
        holds[8] = Coins >= 1e9f;
        holds[9] = Coins >= 1e12f;
        holds[10] = Coins >= 1e15f;
        holds[11] = Coins >= 1e18f;
        holds[12] = Coins >= 1e21f;
        holds[13] = StatsAll.flippedAmount >= 100f;
        holds[14] = StatsAll.flippedAmount >= 1000f;
        holds[15] = StatsAll.flippedAmount >= 1e4f;
        holds[16] = StatsAll.flippedAmount >= 1e5f;
        holds[17] = GoldenFlipsButton.goldenCoinsUpgradeCount > 0;
        holds[18] = GoldenFlipsButton.goldenCoinsUpgradeCount > 4;
        holds[19] = GoldenFlipsButton.goldenCoinsUpgradeCount > 9;
        holds[20] = GoldenFlipsButton.goldenCoinsUpgradeCount > 20;
        holds[21] = GetLuckyHoverOver.luckyChance >= 2.5f;
        holds[22] = GetLuckyHoverOver.luckyChance >= 5f;
        holds[23] = Heads && higherChanceHoverover.headsPercent >= 75f;
        holds[24] = (Heads && (Challenge4Rule() || higherChanceHoverover.headsPercent >= 93.75f)) || (Tails && Challenge4Rule());
        holds[25] = Tails && higherChanceHoverover.tailsPercent >= 93.75f;
        holds[26] = MoreCoinsButton.moreCoinsUpgrades > 0;
        holds[27] = MoreCoinsButton.moreCoinsUpgrades > 9;
        holds[28] = MoreCoinsButton.greaterCoinsCount > 0;
        holds[29] = MoreCoinsButton.greaterCoinsCount > 9;
        holds[30] = KnowledgeUpgrade.knowledgeUpgradeCount > 0;
        holds[31] = KnowledgeUpgrade.knowledgeUpgradeCount > 9;
        holds[32] = StrongerFist.fistUpgradeCount > 0;
        holds[33] = StrongerFist.fistUpgradeCount > 9;
        holds[34] = HandInecjtion.injectionUpgradeCount > 0;
        holds[35] = HandInecjtion.injectionUpgradeCount > 9;
        holds[36] = BrainPower.brainPowerUpgradeCount > 0;
        holds[37] = BrainPower.brainPowerUpgradeCount > 9;
        holds[38] = ExplosiveFlips.explosiveUpgradeCount > 0;
        holds[39] = ExplosiveFlips.explosiveUpgradeCount > 9;
        holds[40] = HydrationButton.hydrationUpgradeCount > 0;
        holds[41] = HydrationButton.hydrationUpgradeCount > 9;
        holds[42] = StrangePotion.potionUpgradeCount > 0;
        holds[43] = StrangePotion.potionUpgradeCount > 9;
        holds[44] = MasterFlipper.MasterFlipsUpgradeCount > 0;
        holds[45] = MasterFlipper.MasterFlipsUpgradeCount > 9;
        holds[46] = HandShake.handShakeUpgradeCount > 0;
        holds[47] = HandShake.handShakeUpgradeCount > 9;
        holds[48] = Upgrade12.upgrade12Count > 0;
        holds[49] = Upgrade12.upgrade12Count > 9;
        holds[50] = StatsAll.luckyCoinsAmount >= 1f;
        holds[51] = StatsAll.luckyCoinsAmount >= 10f;
        holds[52] = StatsAll.luckyCoinsAmount >= 100f;
        holds[53] = MainButtonClick.numberOfDuplicationUpgrades > 0;
        holds[54] = MainButtonClick.numberOfDuplicationUpgrades > 3;
        holds[55] = Tails && higherChanceHoverover.tailsPercent >= 75f;
        holds[56] = MainButtonClick.numberOfDuplicationUpgrades > 8;
        holds[57] = MainButtonClick.numberOfDuplicationUpgrades > 19;
        holds[58] = StatsAll.flippedAmount >= 1e6f;
        holds[59] = StatsAll.headsFlippedAmount >= 1e5f;
        holds[60] = StatsAll.tailsFlippedAmount >= 1e5f;
        holds[61] = GlobalCoinMaker.coinsPerFlipUpgrades == 21;
        holds[62] = StatsAll.luckyCoinsAmount >= 1000f;
    }

    /// <summary>As <see cref="Evaluate"/>, for the achievements of <see cref="AchievementsUpdate"/> alone (63..95).</summary>
    internal static void EvaluateSecondClass(Span<bool> holds)
    {
        _ = holds[Count];
        holds[63] = Coins >= 1e24f;
        holds[64] = AscendScreen.ascendUpgradeAmount > 4;
        holds[65] = AscendScreen.ascendUpgradeAmount > 9;
        holds[66] = AscendScreen.ascendUpgradeAmount > 19;
        holds[67] = AscendScreen.ascendUpgradeAmount > 29;
        holds[68] = AscendScreen.ascendUpgradeAmount > 43;
        holds[69] = AscendCoins.ascensionCoinAmount > 24;
        holds[70] = AscendCoins.ascensionCoinAmount > 49;
        holds[71] = AscendCoins.ascensionCoinAmount > 74;
        holds[72] = Ascend.AscendTimesAmount > 0;
        holds[73] = Ascend.AscendTimesAmount > 4;
        holds[74] = PurchaseLog.amountOfTimesGambled > 9;
        holds[75] = PurchaseLog.amountOfTimesGambledWON > 4;
        holds[76] = MagicFlipsUpgrade.magicUpgradeCount > 0;
        holds[77] = MagicFlipsUpgrade.magicUpgradeCount > 9;
        holds[78] = PileOfCoinsMechanics.incrementPileOfCoinsAmount > 9;
        holds[79] = PileOfCoinsMechanics.incrementPileOfCoinsAmount > 99;
        holds[80] = hiddenCoins.foundBronce == 1;
        holds[81] = hiddenCoins.foundSilver == 1;
        holds[82] = PurchaseLog.amountOfTimesGambledLOST > 4;
        holds[83] = Challenges.completedChallenge1 == 1;
        holds[84] = Challenges.completedChallenge2 == 1;
        holds[85] = Challenges.completedChallenge3 == 1;
        holds[86] = Challenges.completedChallenge4 == 1;
        holds[87] = MainButtonClick.activeFlipsAmount > 99;
        holds[88] = MainButtonClick.activeFlipsAmount > 999;
        holds[89] = MainButtonClick.activeFlipsAmount > 4999;
        holds[90] = TreasureChest.treasureCount > 0;
        holds[91] = TreasureChest.treasureCount > 9;
        holds[92] = RitualUpgrade.treasureCount > 0;
        holds[93] = RitualUpgrade.treasureCount > 9;
        holds[94] = AscendScreen.boughtAuto == 1;
        holds[95] = Coins >= 1e27f;
    }

    /// <summary>Whether achievement <paramref name="number"/>'s condition holds now; false outside 1..95.</summary>
    public static bool Holds(int number)
    {
        if (number < 1 || number > Count) return false;
        Span<bool> holds = stackalloc bool[Count + 1];
        Evaluate(holds);
        return holds[number];
    }

    private static AchievementRow Row(int number, string icon, string label, string sprite) =>
        new(number, () => Holds(number), icon, label, sprite);

    /// <summary>The rows by number (index 0 unused); each row's test is <see cref="Holds"/> of its number.</summary>
    public static readonly AchievementRow[] Rows =
    {
        null!,
        Row(1, "coin1", "ach1", CoinSprite),
        Row(2, "coin10", "ach2", CoinSprite),
        Row(3, "coin100", "ach3", CoinSprite),
        Row(4, "coin1000", "ach4", CoinSprite),
        Row(5, "coin10000", "ach5", CoinSprite),
        Row(6, "coin100000", "ach6", CoinSprite),
        Row(7, "coin1000000", "ach7", CoinSprite),
        Row(8, "coin1000000000", "ach8", CoinSprite),
        Row(9, "coinTrillion", "ach9", CoinSprite),
        Row(10, "coinQuadrillion", "ach10", CoinSprite),
        Row(11, "coinQuntillion", "ach11", CoinSprite),
        Row(12, "coinSextillion", "ach12", CoinSprite),
        Row(13, "flip100", "ach44", FlipSprite),
        Row(14, "flip1000", "ach45", FlipSprite),
        Row(15, "flip10000", "ach46", FlipSprite),
        Row(16, "flip100000", "ach47", FlipSprite),
        Row(17, "specialFlipper1", "ach52", GoldSprite),
        Row(18, "specialFlipper5", "ach53", GoldSprite),
        Row(19, "specialFlipper10", "ach54", GoldSprite),
        Row(20, "specialFlipper21", "ach55", GoldSprite),
        Row(21, "lucky2point5percent", "ach39", "get_lucky_icon"),
        Row(22, "lucky5percent", "ach40", "get_lucky_icon"),
        Row(23, "percent75", "ach56", "higher_chance_icon"),
        Row(24, "percent93point75", "ach57", "higher_chance_icon"),
        Row(25, "percent93point75", "ach57", "higher_chance_icon"),
        Row(26, "arm1", "ach15", "upgrade_icon_01"),
        Row(27, "arm10", "ach16", "upgrade_icon_01"),
        Row(28, "greaterCoing1", "ach17", "upgrade_icon_02"),
        Row(29, "greaterCoin10", "ach18", "upgrade_icon_02"),
        Row(30, "knowledge1", "ach19", "upgrade_icon_03"),
        Row(31, "knowledge10", "ach20", "upgrade_icon_03"),
        Row(32, "fist1", "ach21", "upgrade_icon_04"),
        Row(33, "fist10", "ach22", "upgrade_icon_04"),
        Row(34, "needle1", "ach23", "upgrade_icon_05"),
        Row(35, "needle10", "ach24", "upgrade_icon_05"),
        Row(36, "brain1", "ach25", "upgrade_icon_06"),
        Row(37, "brain10", "ach26", "upgrade_icon_06"),
        Row(38, "explosion1", "ach27", "upgrade_icon_07"),
        Row(39, "explosion10", "ach28", "upgrade_icon_07"),
        Row(40, "hydration1", "ach29", "upgrade_icon_08"),
        Row(41, "hydration10", "ach30", "upgrade_icon_08"),
        Row(42, "potion1", "ach31", "upgrade_icon_09"),
        Row(43, "potion10", "ach32", "upgrade_icon_09"),
        Row(44, "masterFlipper1", "ach33", "upgrade_icon_10"),
        Row(45, "masterFlipper10", "ach34", "upgrade_icon_10"),
        Row(46, "handShake1", "ach35", "upgrade_icon_11"),
        Row(47, "handShake10", "ach36", "upgrade_icon_11"),
        Row(48, "highFive1", "ach75", "upgrade_icon_12"),
        Row(49, "highFive10", "ach76", "upgrade_icon_12"),
        Row(50, "lucky1", "ach41", LuckySprite),
        Row(51, "lucky10", "ach42", LuckySprite),
        Row(52, "lucky100", "ach43", LuckySprite),
        Row(53, "flipper2", "ach49", "slot_base"),
        Row(54, "flipper5", "ach50", "slot_base"),
        Row(55, "percent75", "ach56", "higher_chance_icon"),
        Row(56, "flipper10", "ach51", "slot_base"),
        Row(57, "flipper21", "ach94", "slot_base"),
        Row(58, "flip1Million", "ach59", FlipSprite),
        Row(59, "heads100KTimes", "ach62", CoinSprite),
        Row(60, "tails100KTimes", "ach61", "coin_tails"),
        Row(61, "theyAllFlip", "ach58", "auto_icon"),
        Row(62, "lucky1000", "ach60", LuckySprite),
        Row(63, "SeptillionCoins", "ach13", CoinSprite),
        Row(64, "AscensionUpgrades5", "ach80", "lock_icon"),
        Row(65, "AscensionUpgrades10", "ach81", "lock_icon"),
        Row(66, "AscensionUpgrades20", "ach82", "lock_icon"),
        Row(67, "AscensionUpgrades30", "ach83", "lock_icon"),
        Row(68, "AscensionUpgradesALL", "ach84", "lock_icon"),
        Row(69, "AscensionCoins25", "ach77", GoldSprite),
        Row(70, "AscensionCoins50", "ach78", GoldSprite),
        Row(71, "AscensionCoins75", "ach79", GoldSprite),
        Row(72, "AscendOnce", "ach87", GoldSprite),
        Row(73, "Ascend5Times", "ach88", GoldSprite),
        Row(74, "gamble10Times", "ach89", "gamble_icon"),
        Row(75, "gamble5Won", "ach91", "gamble_icon"),
        Row(76, "Magic1", "ach37", "upgrade_icon_13"),
        Row(77, "Magic10", "ach38", "upgrade_icon_13"),
        Row(78, "pile10", "ach85", "pile_of_coins"),
        Row(79, "pile100", "ach86", "pile_of_coins"),
        Row(80, "hiddenBronze", "ach92", CoinSprite),
        Row(81, "hiddenSilver", "ach93", "coin_tails"),
        Row(82, "gamble5Lose", "ach90", "gamble_icon"),
        Row(83, "challenge1", "ach63", "info_icon"),
        Row(84, "challenge2", "ach64", "info_icon"),
        Row(85, "challenge3", "ach65", "info_icon"),
        Row(86, "challenge4", "ach66", "info_icon"),
        Row(87, "activeFlips100", "ach68", FlipSprite),
        Row(88, "activeFlips1000", "ach69", FlipSprite),
        Row(89, "activeFlips5000", "ach70", FlipSprite),
        Row(90, "chest1", "ach71", "upgrade_icon_14"),
        Row(91, "chest10", "ach72", "upgrade_icon_14"),
        Row(92, "ritual1", "ach73", "upgrade_icon_15"),
        Row(93, "ritual10", "ach74", "upgrade_icon_15"),
        Row(94, "autoUpgrade", "ach67", "auto_icon"),
        Row(95, "octillion1", "ach14", CoinSprite),
    };

    /// <summary>The order in which <see cref="Achievements"/> tests 1..62: the side-bound tests (23, 24; 24, 25, 55) come
    /// after the lucky chance, the rest in table order.</summary>
    public static readonly int[] FirstOrder = Enumerable.Range(1, 25).Concat(new[] { 55 })
        .Concat(Enumerable.Range(26, 29)).Concat(Enumerable.Range(56, 7)).ToArray();

    /// <summary>The order in which <see cref="AchievementsUpdate"/> tests 63..95 (82 follows 75).</summary>
    public static readonly int[] SecondOrder = Enumerable.Range(63, 13).Append(82).Concat(Enumerable.Range(76, 6))
        .Concat(Enumerable.Range(83, 13)).ToArray();

    /// <summary>The icon objects in order of first use, one per distinct icon, with the achievements each serves.</summary>
    public static IEnumerable<(string Icon, int[] Numbers)> Icons(int first, int last) =>
        Enumerable.Range(first, last - first + 1).GroupBy(n => Rows[n].IconObject).Select(g => (g.Key, g.ToArray()));
}
