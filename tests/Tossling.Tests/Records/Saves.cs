using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Records;

/// <summary>Starting the game on a store kept exactly as given, and the keys the full save writes.</summary>
internal static class Saves
{
    /// <summary>The game scene on <paramref name="store"/> as it is (a fresh empty one when null).</summary>
    public static GameHarness Start(MemorySaveStore? store = null, bool phone = false, DateTime? now = null) =>
        GameHarness.Start(new HarnessOptions { Store = store ?? new MemorySaveStore(), PhoneBuild = phone, Now = now, KeepStoreAsGiven = true });

    /// <summary>Every key the full save writes, as the game stores it.</summary>
    public static readonly string[] FullSaveKeys =
    {
        "SaveGlobalCoins", "SavedCoinsPerFlipAmount", "SavedNumberOfCoinFlips", "ActiveFlipps", "SavehigherCoinsChance",
        "SavelowerCoinsChance", "SaveLuckyChance", "SavedNumberOfAutoFlips", "AutoCost", "GoldenFlipsCount",
        "GoldenFlipsCost", "SavedChoseHeads", "SavedChoseTails", "SavedAscendTimesAmount", "SavedEndellInflationCount",
        "SavedEndellInflationPrice", "SavedEndellInflationBonus", "SavedEndellBonusText", "SavedEndlessBonusEquals", "SavedAscensionCoinAmount",
        "SavedLuckyAscendCoin", "SavedMillionGet", "SavedBillionGet", "SavedTrillionGet", "SavedQuadrillionGet",
        "SavedQuintillionGet", "SavedSextillionGet", "SavedSeptillionGet", "SavedOctillionGet", "SavedNonillionGet",
        "SavedDecillionGet", "SavedUndecillion", "SavedNumberOfflips", "SavedHeadsFlips", "SavedTailsFlips",
        "SavedLuckyFlips", "LoginOffline", "StrongerArmsCount", "StrongerArmsCost", "SavedStrongerHandInfo",
        "GreaterCoinsCount", "GreaterCoinsCost", "SavedGreaterCoinInfo", "KnowledgeCount", "KnowledgeCost",
        "SavedKnowledgefo", "StrongerFistCount", "StrongerFistCost", "SavedFistInfo", "HandInjectionCount",
        "HandInjectionCost", "SavedInjectionInfo", "BrainPowerCount", "BrainPowerCost", "SavedBrainPowerInfo",
        "ExplosiveCount", "ExplosiveCost", "SavedExplosionInfo", "HydrationCount", "HydrationCost",
        "SavedHydration", "PotionCount", "PotionCost", "SavedPotionInfo", "MasterFlipperCount",
        "MasterFlipperCost", "SavedMasterFlipperInfo", "HandShakeCount", "HandShakeCost", "SavedHandShake",
        "Upgrade12Count", "Upgrade12Cost", "SavedUpgrade12", "MagicCount", "MagicCost",
        "SavedMagicFlips", "SavedChestCount", "SavedChestCost", "SavedChestInfo", "SavedRitualCount",
        "SavedRitualCost", "SavedRitualInfo", "HigherChanceCount", "HigherChanceCost", "LuckyCoinCount",
        "LuckyCoinCost", "SavedDuplicateCost", "SaveHeadsPercent", "SavetailsPercent", "SaveLuckyPercent",
        "SavedGambleChancesCount", "SavedGambleChancesEachTimeWIN", "SavedGambleChancesEachTimeLOOSE", "SavedIsGambleBoughtOnce", "SavedTotalGambledAmount",
        "SavedTotalGambledAmountWON", "SavedTotalGambledAmountLOST", "SavedPileCost", "SavedPileCouns", "SavedIsPileBoughtFirstTime",
        "SavedIsPile1Unlocked", "SavedIsPile2Unlocked", "SavedIsPile3Unlocked", "SavedIsPile4Unlocked", "SavedIsPile5Unlocked",
        "SavedPileOfCoinsAmount1", "SavedPileOfCoinsAmount2", "SavedPileOfCoinsAmount3", "SavedPileOfCoinsAmount4", "SavedPileOfCoinsAmount5",
        "SavedPileWaitTime", "SavedClickedOnPileAmount", "SavedTotalPileAmount", "SavedStartWithCoins", "SavedCoinMultiplierRICHUPGRADES",
        "SavedCheaperPrice", "SavedSpecialUpgradeCheaperPrice", "SavedLuckyCoinMultiplier", "SavedActiveFlipperMultiplier", "SavedMorePileOfCoinsGain",
        "SavedIsGamblerPurchased", "SavedIsSpecialUpgrade3Bought", "SavedSpecialFlipperCoinMultiplier", "SavedSpecialFlipperCoinLuckyMultiplier", "SavedspecialUpgradeReduction",
        "SaveMoreGambleChances", "IsActivePileBought", "SavedAscendUpgradeCount", "SavedEvenLuckierCoin",
    };

    /// <summary>The rows either loader reads at scene start.</summary>
    public static IEnumerable<SaveKey> LoadedRows =>
        SaveKeys.All.Where(k => (k.ReadBy & (KeyRole.LoadSaves | KeyRole.LoadUpdateSaves)) != 0);

    /// <summary>A value of the row's type for case <paramref name="i"/>, distinct between rows, within the range of
    /// the clamped counts and indices.</summary>
    public static object Distinct(SaveKey row, int i) => row.Type switch
    {
        StoredType.Int when row.Max != int.MaxValue => row.Min + 1 + i % (row.Max - row.Min),
        StoredType.Int => 7000 + i,
        StoredType.Float => 0.25f + i * 3.5f,
        _ => "text " + i,
    };

    /// <summary>Whether two values of a key are the same bit for bit (floats by their bits).</summary>
    public static bool SameBits(object a, object b) => (a, b) switch
    {
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        _ => a.Equals(b),
    };
}
