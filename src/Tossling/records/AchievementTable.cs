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

    /// <summary>The rows by number (index 0 unused).</summary>
    public static readonly AchievementRow[] Rows =
    {
        null!,
        new(1, () => Coins >= 1f, "coin1", "ach1", CoinSprite),
        new(2, () => Coins >= 10f, "coin10", "ach2", CoinSprite),
        new(3, () => Coins >= 100f, "coin100", "ach3", CoinSprite),
        new(4, () => Coins >= 1000f, "coin1000", "ach4", CoinSprite),
        new(5, () => Coins >= 1e4f, "coin10000", "ach5", CoinSprite),
        new(6, () => Coins >= 1e5f, "coin100000", "ach6", CoinSprite),
        new(7, () => Coins >= 1e6f, "coin1000000", "ach7", CoinSprite),
        new(8, () => Coins >= 1e9f, "coin1000000000", "ach8", CoinSprite),
        new(9, () => Coins >= 1e12f, "coinTrillion", "ach9", CoinSprite),
        new(10, () => Coins >= 1e15f, "coinQuadrillion", "ach10", CoinSprite),
        new(11, () => Coins >= 1e18f, "coinQuntillion", "ach11", CoinSprite),
        new(12, () => Coins >= 1e21f, "coinSextillion", "ach12", CoinSprite),
        new(13, () => StatsAll.flippedAmount >= 100f, "flip100", "ach44", FlipSprite),
        new(14, () => StatsAll.flippedAmount >= 1000f, "flip1000", "ach45", FlipSprite),
        new(15, () => StatsAll.flippedAmount >= 1e4f, "flip10000", "ach46", FlipSprite),
        new(16, () => StatsAll.flippedAmount >= 1e5f, "flip100000", "ach47", FlipSprite),
        new(17, () => GoldenFlipsButton.goldenCoinsUpgradeCount > 0, "specialFlipper1", "ach52", GoldSprite),
        new(18, () => GoldenFlipsButton.goldenCoinsUpgradeCount > 4, "specialFlipper5", "ach53", GoldSprite),
        new(19, () => GoldenFlipsButton.goldenCoinsUpgradeCount > 9, "specialFlipper10", "ach54", GoldSprite),
        new(20, () => GoldenFlipsButton.goldenCoinsUpgradeCount > 20, "specialFlipper21", "ach55", GoldSprite),
        new(21, () => GetLuckyHoverOver.luckyChance >= 2.5f, "lucky2point5percent", "ach39", "get_lucky_icon"),
        new(22, () => GetLuckyHoverOver.luckyChance >= 5f, "lucky5percent", "ach40", "get_lucky_icon"),
        new(23, () => Heads && higherChanceHoverover.headsPercent >= 75f, "percent75", "ach56", "higher_chance_icon"),
        new(24, () => (Heads && (Challenge4Rule() || higherChanceHoverover.headsPercent >= 93.75f)) || (Tails && Challenge4Rule()),
            "percent93point75", "ach57", "higher_chance_icon"),
        new(25, () => Tails && higherChanceHoverover.tailsPercent >= 93.75f, "percent93point75", "ach57", "higher_chance_icon"),
        new(26, () => MoreCoinsButton.moreCoinsUpgrades > 0, "arm1", "ach15", "upgrade_icon_01"),
        new(27, () => MoreCoinsButton.moreCoinsUpgrades > 9, "arm10", "ach16", "upgrade_icon_01"),
        new(28, () => MoreCoinsButton.greaterCoinsCount > 0, "greaterCoing1", "ach17", "upgrade_icon_02"),
        new(29, () => MoreCoinsButton.greaterCoinsCount > 9, "greaterCoin10", "ach18", "upgrade_icon_02"),
        new(30, () => KnowledgeUpgrade.knowledgeUpgradeCount > 0, "knowledge1", "ach19", "upgrade_icon_03"),
        new(31, () => KnowledgeUpgrade.knowledgeUpgradeCount > 9, "knowledge10", "ach20", "upgrade_icon_03"),
        new(32, () => StrongerFist.fistUpgradeCount > 0, "fist1", "ach21", "upgrade_icon_04"),
        new(33, () => StrongerFist.fistUpgradeCount > 9, "fist10", "ach22", "upgrade_icon_04"),
        new(34, () => HandInecjtion.injectionUpgradeCount > 0, "needle1", "ach23", "upgrade_icon_05"),
        new(35, () => HandInecjtion.injectionUpgradeCount > 9, "needle10", "ach24", "upgrade_icon_05"),
        new(36, () => BrainPower.brainPowerUpgradeCount > 0, "brain1", "ach25", "upgrade_icon_06"),
        new(37, () => BrainPower.brainPowerUpgradeCount > 9, "brain10", "ach26", "upgrade_icon_06"),
        new(38, () => ExplosiveFlips.explosiveUpgradeCount > 0, "explosion1", "ach27", "upgrade_icon_07"),
        new(39, () => ExplosiveFlips.explosiveUpgradeCount > 9, "explosion10", "ach28", "upgrade_icon_07"),
        new(40, () => HydrationButton.hydrationUpgradeCount > 0, "hydration1", "ach29", "upgrade_icon_08"),
        new(41, () => HydrationButton.hydrationUpgradeCount > 9, "hydration10", "ach30", "upgrade_icon_08"),
        new(42, () => StrangePotion.potionUpgradeCount > 0, "potion1", "ach31", "upgrade_icon_09"),
        new(43, () => StrangePotion.potionUpgradeCount > 9, "potion10", "ach32", "upgrade_icon_09"),
        new(44, () => MasterFlipper.MasterFlipsUpgradeCount > 0, "masterFlipper1", "ach33", "upgrade_icon_10"),
        new(45, () => MasterFlipper.MasterFlipsUpgradeCount > 9, "masterFlipper10", "ach34", "upgrade_icon_10"),
        new(46, () => HandShake.handShakeUpgradeCount > 0, "handShake1", "ach35", "upgrade_icon_11"),
        new(47, () => HandShake.handShakeUpgradeCount > 9, "handShake10", "ach36", "upgrade_icon_11"),
        new(48, () => Upgrade12.upgrade12Count > 0, "highFive1", "ach75", "upgrade_icon_12"),
        new(49, () => Upgrade12.upgrade12Count > 9, "highFive10", "ach76", "upgrade_icon_12"),
        new(50, () => StatsAll.luckyCoinsAmount >= 1f, "lucky1", "ach41", LuckySprite),
        new(51, () => StatsAll.luckyCoinsAmount >= 10f, "lucky10", "ach42", LuckySprite),
        new(52, () => StatsAll.luckyCoinsAmount >= 100f, "lucky100", "ach43", LuckySprite),
        new(53, () => MainButtonClick.numberOfDuplicationUpgrades > 0, "flipper2", "ach49", "slot_base"),
        new(54, () => MainButtonClick.numberOfDuplicationUpgrades > 3, "flipper5", "ach50", "slot_base"),
        new(55, () => Tails && higherChanceHoverover.tailsPercent >= 75f, "percent75", "ach56", "higher_chance_icon"),
        new(56, () => MainButtonClick.numberOfDuplicationUpgrades > 8, "flipper10", "ach51", "slot_base"),
        new(57, () => MainButtonClick.numberOfDuplicationUpgrades > 19, "flipper21", "ach94", "slot_base"),
        new(58, () => StatsAll.flippedAmount >= 1e6f, "flip1Million", "ach59", FlipSprite),
        new(59, () => StatsAll.headsFlippedAmount >= 1e5f, "heads100KTimes", "ach62", CoinSprite),
        new(60, () => StatsAll.tailsFlippedAmount >= 1e5f, "tails100KTimes", "ach61", "coin_tails"),
        new(61, () => GlobalCoinMaker.coinsPerFlipUpgrades == 21, "theyAllFlip", "ach58", "auto_icon"),
        new(62, () => StatsAll.luckyCoinsAmount >= 1000f, "lucky1000", "ach60", LuckySprite),
        new(63, () => Coins >= 1e24f, "SeptillionCoins", "ach13", CoinSprite),
        new(64, () => AscendScreen.ascendUpgradeAmount > 4, "AscensionUpgrades5", "ach80", "lock_icon"),
        new(65, () => AscendScreen.ascendUpgradeAmount > 9, "AscensionUpgrades10", "ach81", "lock_icon"),
        new(66, () => AscendScreen.ascendUpgradeAmount > 19, "AscensionUpgrades20", "ach82", "lock_icon"),
        new(67, () => AscendScreen.ascendUpgradeAmount > 29, "AscensionUpgrades30", "ach83", "lock_icon"),
        new(68, () => AscendScreen.ascendUpgradeAmount > 43, "AscensionUpgradesALL", "ach84", "lock_icon"),
        new(69, () => AscendCoins.ascensionCoinAmount > 24, "AscensionCoins25", "ach77", GoldSprite),
        new(70, () => AscendCoins.ascensionCoinAmount > 49, "AscensionCoins50", "ach78", GoldSprite),
        new(71, () => AscendCoins.ascensionCoinAmount > 74, "AscensionCoins75", "ach79", GoldSprite),
        new(72, () => Ascend.AscendTimesAmount > 0, "AscendOnce", "ach87", GoldSprite),
        new(73, () => Ascend.AscendTimesAmount > 4, "Ascend5Times", "ach88", GoldSprite),
        new(74, () => PurchaseLog.amountOfTimesGambled > 9, "gamble10Times", "ach89", "gamble_icon"),
        new(75, () => PurchaseLog.amountOfTimesGambledWON > 4, "gamble5Won", "ach91", "gamble_icon"),
        new(76, () => MagicFlipsUpgrade.magicUpgradeCount > 0, "Magic1", "ach37", "upgrade_icon_13"),
        new(77, () => MagicFlipsUpgrade.magicUpgradeCount > 9, "Magic10", "ach38", "upgrade_icon_13"),
        new(78, () => PileOfCoinsMechanics.incrementPileOfCoinsAmount > 9, "pile10", "ach85", "pile_of_coins"),
        new(79, () => PileOfCoinsMechanics.incrementPileOfCoinsAmount > 99, "pile100", "ach86", "pile_of_coins"),
        new(80, () => hiddenCoins.foundBronce == 1, "hiddenBronze", "ach92", CoinSprite),
        new(81, () => hiddenCoins.foundSilver == 1, "hiddenSilver", "ach93", "coin_tails"),
        new(82, () => PurchaseLog.amountOfTimesGambledLOST > 4, "gamble5Lose", "ach90", "gamble_icon"),
        new(83, () => Challenges.completedChallenge1 == 1, "challenge1", "ach63", "info_icon"),
        new(84, () => Challenges.completedChallenge2 == 1, "challenge2", "ach64", "info_icon"),
        new(85, () => Challenges.completedChallenge3 == 1, "challenge3", "ach65", "info_icon"),
        new(86, () => Challenges.completedChallenge4 == 1, "challenge4", "ach66", "info_icon"),
        new(87, () => MainButtonClick.activeFlipsAmount > 99, "activeFlips100", "ach68", FlipSprite),
        new(88, () => MainButtonClick.activeFlipsAmount > 999, "activeFlips1000", "ach69", FlipSprite),
        new(89, () => MainButtonClick.activeFlipsAmount > 4999, "activeFlips5000", "ach70", FlipSprite),
        new(90, () => TreasureChest.treasureCount > 0, "chest1", "ach71", "upgrade_icon_14"),
        new(91, () => TreasureChest.treasureCount > 9, "chest10", "ach72", "upgrade_icon_14"),
        new(92, () => RitualUpgrade.treasureCount > 0, "ritual1", "ach73", "upgrade_icon_15"),
        new(93, () => RitualUpgrade.treasureCount > 9, "ritual10", "ach74", "upgrade_icon_15"),
        new(94, () => AscendScreen.boughtAuto == 1, "autoUpgrade", "ach67", "auto_icon"),
        new(95, () => Coins >= 1e27f, "octillion1", "ach14", CoinSprite),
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
