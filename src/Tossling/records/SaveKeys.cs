using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Menus;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// The key table: every key the game saves, one row each. Nothing else in the game spells a key; loaders, saves
/// and resets go through the rows, filtered by their role. Families of keys (one per slot, tier, node or
/// achievement) are made by one loop over their table, so each family's name pattern stands here once.
/// </summary>
public static partial class SaveKeys
{
    private const KeyRole First = KeyRole.LoadSaves;
    private const KeyRole Later = KeyRole.LoadUpdateSaves;
    private const KeyRole Full = KeyRole.FullSave;
    private const KeyRole Owner = KeyRole.Owner;
    private const KeyRole OwnerAndReset = KeyRole.Owner | KeyRole.ResetSave;

    // Subsystem 1: the board.

    /// <summary>"SavedNumberOfCoinFlips": extra slots bought (0..20); read by <c>LoadFlippers</c> at creation.</summary>
    public static readonly SaveKey SavedNumberOfCoinFlips = SaveKey.ClampedInt("SavedNumberOfCoinFlips",
        () => MainButtonClick.numberOfDuplicationUpgrades, v => MainButtonClick.numberOfDuplicationUpgrades = v,
        Owner, Full, 0, SlotLayout.MaxExtraSlots);

    /// <summary>"FlipperMute1".."FlipperMute21": each slot's mute flag (index = slot, 0 unused), read by
    /// <c>FlipperMute</c> at scene start and written at once by its buttons.</summary>
    public static readonly SaveKey[] FlipperMute = PerSlot(slot => SaveKey.Int("FlipperMute" + slot,
        () => Tossling.Core.FlipperMute.Flag(slot), v => Tossling.Core.FlipperMute.SetFlag(slot, v), KeyRole.Owner, KeyRole.Owner));

    public static readonly SaveKey SaveGlobalCoins = SaveKey.Float("SaveGlobalCoins",
        () => GlobalCoins.CoinCount, v => GlobalCoins.CoinCount = v, First, Full);
    public static readonly SaveKey SavedCoinsPerFlipAmount = SaveKey.Float("SavedCoinsPerFlipAmount",
        () => MainButtonClick.coinsPerClick, v => MainButtonClick.coinsPerClick = v, First, Full);
    public static readonly SaveKey ActiveFlipps = SaveKey.Int("ActiveFlipps",
        () => MainButtonClick.activeFlipsAmount, v => MainButtonClick.activeFlipsAmount = v, Later, Full);
    public static readonly SaveKey SavehigherCoinsChance = SaveKey.Int("SavehigherCoinsChance",
        () => MainButtonClick.higherCoinChance, v => MainButtonClick.higherCoinChance = v, First, Full);
    public static readonly SaveKey SavelowerCoinsChance = SaveKey.Int("SavelowerCoinsChance",
        () => MainButtonClick.lowerCoinChance, v => MainButtonClick.lowerCoinChance = v, First, Full);
    public static readonly SaveKey SaveLuckyChance = SaveKey.Int("SaveLuckyChance",
        () => MainButtonClick.lowSpecialChance, v => MainButtonClick.lowSpecialChance = v, First, Full);

    /// <summary>"SavedNumberOfAutoFlips": auto flippers owned, on slots 1 to that count (0..21).</summary>
    public static readonly SaveKey SavedNumberOfAutoFlips = SaveKey.ClampedInt("SavedNumberOfAutoFlips",
        () => GlobalCoinMaker.coinsPerFlipUpgrades, v => GlobalCoinMaker.coinsPerFlipUpgrades = v, First, Full, 0, SlotLayout.SlotCount);
    public static readonly SaveKey AutoCost = SaveKey.Float("AutoCost",
        () => GlobalCoinMaker.coinValue, v => GlobalCoinMaker.coinValue = v, First, Full);

    // Subsystem 2: localisation.

    /// <summary>"ChosenText": the language (1 English .. 5 Japanese), tested for presence on desktop.</summary>
    public static readonly SaveKey ChosenText = SaveKey.Int("ChosenText",
        () => LocalizationStrings.ChooseText, v => LocalizationStrings.ChooseText = v, KeyRole.Owner, KeyRole.Owner);

    // Subsystem 3: the shop. The upgrade chain has a count, a price and a stats key per row; rows 1 to 13 are
    // first-version keys, 14 and 15 later ones.

    private static readonly (string Count, string Price, string Stats)[] ChainNames =
    {
        default,
        ("StrongerArmsCount", "StrongerArmsCost", "SavedStrongerHandInfo"),
        ("GreaterCoinsCount", "GreaterCoinsCost", "SavedGreaterCoinInfo"),
        ("KnowledgeCount", "KnowledgeCost", "SavedKnowledgefo"),
        ("StrongerFistCount", "StrongerFistCost", "SavedFistInfo"),
        ("HandInjectionCount", "HandInjectionCost", "SavedInjectionInfo"),
        ("BrainPowerCount", "BrainPowerCost", "SavedBrainPowerInfo"),
        ("ExplosiveCount", "ExplosiveCost", "SavedExplosionInfo"),
        ("HydrationCount", "HydrationCost", "SavedHydration"),
        ("PotionCount", "PotionCost", "SavedPotionInfo"),
        ("MasterFlipperCount", "MasterFlipperCost", "SavedMasterFlipperInfo"),
        ("HandShakeCount", "HandShakeCost", "SavedHandShake"),
        ("Upgrade12Count", "Upgrade12Cost", "SavedUpgrade12"),
        ("MagicCount", "MagicCost", "SavedMagicFlips"),
        ("SavedChestCount", "SavedChestCost", "SavedChestInfo"),
        ("SavedRitualCount", "SavedRitualCost", "SavedRitualInfo"),
    };

    private static KeyRole ChainLoader(int row) => row <= 13 ? First : Later;

    /// <summary>Purchase count of chain row 1..15 (index = row).</summary>
    public static readonly SaveKey[] ChainCount = PerIndex(UpgradeChain.Rows, row => SaveKey.Int(ChainNames[row].Count,
        () => UpgradeChain.Count[row], v => UpgradeChain.Count[row] = v, ChainLoader(row), Full));

    /// <summary>Price of the next purchase of chain row 1..15.</summary>
    public static readonly SaveKey[] ChainPrice = PerIndex(UpgradeChain.Rows, row => SaveKey.Float(ChainNames[row].Price,
        () => UpgradeChain.Price[row], v => UpgradeChain.Price[row] = v, ChainLoader(row), Full));

    /// <summary>Stats value shown for chain row 1..15.</summary>
    public static readonly SaveKey[] ChainStats = PerIndex(UpgradeChain.Rows, row => SaveKey.Float(ChainNames[row].Stats,
        () => UpgradeChain.Total[row], v => UpgradeChain.Total[row] = v, ChainLoader(row), Full));

    public static readonly SaveKey HigherChanceCount = SaveKey.Int("HigherChanceCount",
        () => PurchaseLog.higherChanceUpgradeCount, v => PurchaseLog.higherChanceUpgradeCount = v, First, Full);
    public static readonly SaveKey HigherChanceCost = SaveKey.Float("HigherChanceCost",
        () => HigherChance.higherChanceValue, v => HigherChance.higherChanceValue = v, First, Full);
    public static readonly SaveKey LuckyCoinCount = SaveKey.Int("LuckyCoinCount",
        () => PurchaseLog.luckyCoinHigherChanceCount, v => PurchaseLog.luckyCoinHigherChanceCount = v, First, Full);
    public static readonly SaveKey LuckyCoinCost = SaveKey.Float("LuckyCoinCost",
        () => LuckyCoinChance.luckyCoinValue, v => LuckyCoinChance.luckyCoinValue = v, First, Full);
    public static readonly SaveKey SavedDuplicateCost = SaveKey.Float("SavedDuplicateCost",
        () => DuplicateCoin.duplicatePrice, v => DuplicateCoin.duplicatePrice = v, First, Full);
    public static readonly SaveKey SaveHeadsPercent = SaveKey.Float("SaveHeadsPercent",
        () => higherChanceHoverover.headsPercent, v => higherChanceHoverover.headsPercent = v, First, Full);
    public static readonly SaveKey SavetailsPercent = SaveKey.Float("SavetailsPercent",
        () => higherChanceHoverover.tailsPercent, v => higherChanceHoverover.tailsPercent = v, First, Full);
    public static readonly SaveKey SaveLuckyPercent = SaveKey.Float("SaveLuckyPercent",
        () => GetLuckyHoverOver.luckyChance, v => GetLuckyHoverOver.luckyChance = v, First, Full);

    public static readonly SaveKey SavedGambleChancesCount = SaveKey.Int("SavedGambleChancesCount",
        () => PurchaseLog.gambleChances, v => PurchaseLog.gambleChances = v, Later, Full);
    public static readonly SaveKey SavedGambleChancesEachTimeWIN = SaveKey.Int("SavedGambleChancesEachTimeWIN",
        () => PurchaseLog.gambleChanceEachTimeWIN, v => PurchaseLog.gambleChanceEachTimeWIN = v, Later, Full);
    public static readonly SaveKey SavedGambleChancesEachTimeLOOSE = SaveKey.Int("SavedGambleChancesEachTimeLOOSE",
        () => PurchaseLog.gambleChanceEachTimeLOOSE, v => PurchaseLog.gambleChanceEachTimeLOOSE = v, Later, Full);
    public static readonly SaveKey SavedIsGambleBoughtOnce = SaveKey.Int("SavedIsGambleBoughtOnce",
        () => PurchaseLog.isGambleBoughtOnce, v => PurchaseLog.isGambleBoughtOnce = v, Later, Full);
    public static readonly SaveKey SavedTotalGambledAmount = SaveKey.Int("SavedTotalGambledAmount",
        () => PurchaseLog.amountOfTimesGambled, v => PurchaseLog.amountOfTimesGambled = v, Later, Full);
    public static readonly SaveKey SavedTotalGambledAmountWON = SaveKey.Int("SavedTotalGambledAmountWON",
        () => PurchaseLog.amountOfTimesGambledWON, v => PurchaseLog.amountOfTimesGambledWON = v, Later, Full);
    public static readonly SaveKey SavedTotalGambledAmountLOST = SaveKey.Int("SavedTotalGambledAmountLOST",
        () => PurchaseLog.amountOfTimesGambledLOST, v => PurchaseLog.amountOfTimesGambledLOST = v, Later, Full);

    public static readonly SaveKey SavedPileCost = SaveKey.Float("SavedPileCost",
        () => PileOfCoins.pileOfCoinsCost, v => PileOfCoins.pileOfCoinsCost = v, Later, Full);
    public static readonly SaveKey SavedPileCouns = SaveKey.Int("SavedPileCouns",
        () => PurchaseLog.pileOfCoinsCount, v => PurchaseLog.pileOfCoinsCount = v, Later, Full);
    public static readonly SaveKey SavedIsPileBoughtFirstTime = SaveKey.Int("SavedIsPileBoughtFirstTime",
        () => PileOfCoinsMechanics.PileOfCounsBoughtFirstTime, v => PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = v, Later, Full);

    /// <summary>"SavedIsPile1Unlocked".."SavedIsPile5Unlocked" (index = pile).</summary>
    public static readonly SaveKey[] SavedIsPileUnlocked = PerIndex(PileOfCoinsMechanics.Piles, pile => SaveKey.Int("SavedIsPile" + pile + "Unlocked",
        () => PileOfCoinsMechanics.Unlocked[pile], v => PileOfCoinsMechanics.Unlocked[pile] = v, Later, Full));

    /// <summary>"SavedPileOfCoinsAmount1".."SavedPileOfCoinsAmount5" (index = pile).</summary>
    public static readonly SaveKey[] SavedPileOfCoinsAmount = PerIndex(PileOfCoinsMechanics.Piles, pile => SaveKey.Float("SavedPileOfCoinsAmount" + pile,
        () => PileOfCoinsMechanics.Amount[pile], v => PileOfCoinsMechanics.Amount[pile] = v, Later, Full));

    public static readonly SaveKey SavedPileWaitTime = SaveKey.Int("SavedPileWaitTime",
        () => PileOfCoinsMechanics.waitTime, v => PileOfCoinsMechanics.waitTime = v, Later, Full);
    public static readonly SaveKey SavedClickedOnPileAmount = SaveKey.Int("SavedClickedOnPileAmount",
        () => PileOfCoinsMechanics.incrementPileOfCoinsAmount, v => PileOfCoinsMechanics.incrementPileOfCoinsAmount = v, Later, Full);
    public static readonly SaveKey SavedTotalPileAmount = SaveKey.Float("SavedTotalPileAmount",
        () => PileOfCoinsMechanics.totalAmountOfPileGenerated, v => PileOfCoinsMechanics.totalAmountOfPileGenerated = v, Later, Full);

    // Subsystem 5: golden flippers.

    /// <summary>"GoldenFlipsCount": golden flippers owned, on slots 1 to that count (0..21).</summary>
    public static readonly SaveKey GoldenFlipsCount = SaveKey.ClampedInt("GoldenFlipsCount",
        () => GoldenFlipsButton.goldenCoinsUpgradeCount, v => GoldenFlipsButton.goldenCoinsUpgradeCount = v, First, Full, 0, SlotLayout.SlotCount);
    public static readonly SaveKey GoldenFlipsCost = SaveKey.Float("GoldenFlipsCost",
        () => GOLDENFLIPS.specialCoinsButtonCost, v => GOLDENFLIPS.specialCoinsButtonCost = v, First, Full);

    // Subsystem 6: the run cycle.

    public static readonly SaveKey SavedChoseHeads = SaveKey.Int("SavedChoseHeads",
        () => EnterText.choseHeads, v => EnterText.choseHeads = v, First, Full);
    public static readonly SaveKey SavedChoseTails = SaveKey.Int("SavedChoseTails",
        () => EnterText.choseTails, v => EnterText.choseTails = v, First, Full);
    public static readonly SaveKey SavedAscendTimesAmount = SaveKey.Int("SavedAscendTimesAmount",
        () => Ascend.AscendTimesAmount, v => Ascend.AscendTimesAmount = v, Later, Full);
    public static readonly SaveKey SavedEndellInflationCount = SaveKey.Int("SavedEndellInflationCount",
        () => EndlessInflation.inflationUpgadeCount, v => EndlessInflation.inflationUpgadeCount = v, Later, Full);

    /// <summary>"SavedEndellInflationPrice": the one key loaded as 1 when it is missing.</summary>
    public static readonly SaveKey SavedEndellInflationPrice = SaveKey.Int("SavedEndellInflationPrice",
        () => EndlessInflation.endlessInflationPrice, v => EndlessInflation.endlessInflationPrice = v, Later, Full, missing: 1);
    public static readonly SaveKey SavedEndellInflationBonus = SaveKey.Float("SavedEndellInflationBonus",
        () => EndlessInflation.endlessInflationBonus, v => EndlessInflation.endlessInflationBonus = v, Later, Full);
    public static readonly SaveKey SavedEndellBonusText = SaveKey.Int("SavedEndellBonusText",
        () => EndlessInflation.englessInflationBonusText, v => EndlessInflation.englessInflationBonusText = v, Later, Full);
    public static readonly SaveKey SavedEndlessBonusEquals = SaveKey.Float("SavedEndlessBonusEquals",
        () => EndlessInflation.endlessInflationCostEqualsBonus, v => EndlessInflation.endlessInflationCostEqualsBonus = v, Later, Full);

    /// <summary>"SavedChallenge1".."SavedChallenge4": the selected or running challenge (index = challenge),
    /// read by <c>Challenges</c> at scene start.</summary>
    public static readonly SaveKey[] SavedChallenge = PerIndex(4, n => SaveKey.Int("SavedChallenge" + n,
        () => ChallengeFlag(n, completed: false), v => SetChallengeFlag(n, completed: false, v), Owner, OwnerAndReset));

    /// <summary>"CompledetChal1".."CompledetChal4": the permanent completions.</summary>
    public static readonly SaveKey[] CompledetChal = PerIndex(4, n => SaveKey.Int("CompledetChal" + n,
        () => ChallengeFlag(n, completed: true), v => SetChallengeFlag(n, completed: true, v), Owner, OwnerAndReset));

    public static readonly SaveKey SavedAscensionCoinAmount = SaveKey.Int("SavedAscensionCoinAmount",
        () => AscendCoins.ascensionCoinAmount, v => AscendCoins.ascensionCoinAmount = v, Later, Full);
    public static readonly SaveKey SavedLuckyAscendCoin = SaveKey.Int("SavedLuckyAscendCoin",
        () => AscendCoins.luckyAscendCoin, v => AscendCoins.luckyAscendCoin = v, Later, Full);

    private static readonly string[] TierGetNames =
    {
        "", "SavedMillionGet", "SavedBillionGet", "SavedTrillionGet", "SavedQuadrillionGet", "SavedQuintillionGet",
        "SavedSextillionGet", "SavedSeptillionGet", "SavedOctillionGet", "SavedNonillionGet", "SavedDecillionGet",
        "SavedUndecillion",
    };

    /// <summary>Inflation Coins per milestone of each tier (index = tier 0 Million .. 10 Undecillion, as
    /// <c>AscendCoins</c> keeps them); the GREATER INFLATION nodes write them at once.</summary>
    public static readonly SaveKey[] TierGet = Enumerable.Range(0, AscendCoins.Tiers).Select(tier => SaveKey.Int(TierGetNames[tier + 1],
        () => AscendCoins.TierGet[tier], v => AscendCoins.TierGet[tier] = v, Later, Full)).ToArray();

    // The word each tier's milestone keys end in, and the four amounts of a tier.
    private static readonly string[] MilestoneTierWords =
        { "", "Mill", "Billion", "Tillion", "Quadrillion", "Quintillion", "Sextillion", "Septillion", "Octillion", "nonillion", "Decillion", "Undecillion" };
    private static readonly string[] MilestoneAmounts = { "", "1", "250", "500", "750" };

    /// <summary>"SavedGained1Mill".."SavedGained750Undecillion": the 44 milestone flags, index (tier - 1) * 4 + step.</summary>
    public static readonly SaveKey[] SavedGained = PerIndex(AscendCoins.Tiers * AscendCoins.StepsPerTier, i =>
        SaveKey.Int("SavedGained" + MilestoneAmounts[(i - 1) % 4 + 1] + MilestoneTierWords[(i - 1) / 4 + 1],
            () => AscendCoins.Armed[i], v => AscendCoins.Armed[i] = v, Later, OwnerAndReset));

    // The tree's effects, written by the full save.
    public static readonly SaveKey SavedStartWithCoins = SaveKey.Float("SavedStartWithCoins",
        () => AscendScreen.startWithCoins, v => AscendScreen.startWithCoins = v, Later, Full);
    public static readonly SaveKey SavedCoinMultiplierRICHUPGRADES = SaveKey.Float("SavedCoinMultiplierRICHUPGRADES",
        () => AscendScreen.coinMulitplier, v => AscendScreen.coinMulitplier = v, Later, Full);
    public static readonly SaveKey SavedCheaperPrice = SaveKey.Float("SavedCheaperPrice",
        () => AscendScreen.cheaperPrice, v => AscendScreen.cheaperPrice = v, Later, Full);
    public static readonly SaveKey SavedSpecialUpgradeCheaperPrice = SaveKey.Float("SavedSpecialUpgradeCheaperPrice",
        () => AscendScreen.specialUpgradeCheaperPrice, v => AscendScreen.specialUpgradeCheaperPrice = v, Later, Full);
    public static readonly SaveKey SavedLuckyCoinMultiplier = SaveKey.Int("SavedLuckyCoinMultiplier",
        () => AscendScreen.luckyCoinMiltiplier, v => AscendScreen.luckyCoinMiltiplier = v, Later, Full);
    public static readonly SaveKey SavedActiveFlipperMultiplier = SaveKey.Float("SavedActiveFlipperMultiplier",
        () => AscendScreen.activeFlipperMiltiplier, v => AscendScreen.activeFlipperMiltiplier = v, Later, Full);
    public static readonly SaveKey SavedMorePileOfCoinsGain = SaveKey.Int("SavedMorePileOfCoinsGain",
        () => AscendScreen.morePileOfCoinsGain, v => AscendScreen.morePileOfCoinsGain = v, Later, Full);
    public static readonly SaveKey SavedIsGamblerPurchased = SaveKey.Int("SavedIsGamblerPurchased",
        () => AscendScreen.isGamblerPurchased, v => AscendScreen.isGamblerPurchased = v, Later, Full);
    public static readonly SaveKey SavedIsSpecialUpgrade3Bought = SaveKey.Int("SavedIsSpecialUpgrade3Bought",
        () => AscendScreen.isSpecialUpgrade3Baugh, v => AscendScreen.isSpecialUpgrade3Baugh = v, Later, Full);
    public static readonly SaveKey SavedSpecialFlipperCoinMultiplier = SaveKey.Int("SavedSpecialFlipperCoinMultiplier",
        () => AscendScreen.specialFlipperCoinMultiplier, v => AscendScreen.specialFlipperCoinMultiplier = v, Later, Full);
    public static readonly SaveKey SavedSpecialFlipperCoinLuckyMultiplier = SaveKey.Int("SavedSpecialFlipperCoinLuckyMultiplier",
        () => AscendScreen.specialFlipperCoinLuckyMultiplier, v => AscendScreen.specialFlipperCoinLuckyMultiplier = v, Later, Full);
    public static readonly SaveKey SavedspecialUpgradeReduction = SaveKey.Int("SavedspecialUpgradeReduction",
        () => AscendScreen.totalSpecialReduction, v => AscendScreen.totalSpecialReduction = v, Later, Full);
    public static readonly SaveKey SaveMoreGambleChances = SaveKey.Int("SaveMoreGambleChances",
        () => AscendScreen.moreGambleChances, v => AscendScreen.moreGambleChances = v, Later, Full);
    public static readonly SaveKey IsActivePileBought = SaveKey.Int("IsActivePileBought",
        () => AscendScreen.isActivePilePurchased, v => AscendScreen.isActivePilePurchased = v, Later, Full);
    public static readonly SaveKey SavedAscendUpgradeCount = SaveKey.Int("SavedAscendUpgradeCount",
        () => AscendScreen.ascendUpgradeAmount, v => AscendScreen.ascendUpgradeAmount = v, Later, Full);
    public static readonly SaveKey SavedEvenLuckierCoin = SaveKey.Int("SavedEvenLuckierCoin",
        () => AscendScreen.hitEvenLuckerCoin, v => AscendScreen.hitEvenLuckerCoin = v, Later, Full);

    // The bought flag of tree node 1..44, and 45 for the flag no node sets.
    private static readonly string[] NodeKeyNames =
    {
        "",
        "SavedBoughtRich1", "SavedBoughtRich2", "SavedBoughtRich3", "SavedBoughtRich4", "SavedBoughtRich5",
        "SavedBoughtRich6", "SavedBoughtRich7", "BoughtRich1250",
        "SavedBoughtSale1", "SavedBoughtSale2", "SavedBoughtSale3", "SavedBoughtSale4", "SavedBoughtSTEAMSALE",
        "SavedBoughtBag1", "SavedBoughtBag2", "SavedBoughtBag3", "SavedBoughtBag4", "SavedBoughtBagSUPER", "BoughtPileBag",
        "SavedGreaterAscension1", "SavedGreaterAscension2", "SavedGreaterAscension3", "SavedGreaterAscension4",
        "SavedGreaterAscension5", "SavedGreaterAscensionSUPER",
        "SavedGreaterAscensionGAMLE1", "SavedGreaterAscensionGAMLE2", "SavedGreaterAscensionGAMLE3", "SavedGreaterAscensionGAMLE4",
        "SavedboughtSpecial1", "SavedboughtSpecial2", "SavedboughtSpecial3", "SavedboughtSpecialSUPER",
        "SavedboughtSpecialGAMBLER", "SavedboughtSpecialPILE", "SavedboughtSpecialPILE2", "SavedboughtSpecialLUCKIER",
        "BoughtAuto",
        "SavedBoughtActiveFlipper1", "SavedBoughtActiveFlipper2", "SavedBoughtActiveFlipper3", "SavedBoughtActiveFlipper4",
        "SavedBoughtActiveFlipperSUPER", "SavedBoughtActiveFlipperPILEOFCOINS",
        "SavedboughtSpecial4",
    };

    // OMEGA RICH, PILE OF BAGS and AUTO UPGRADE are first-version keys.
    private static KeyRole NodeLoader(int node) => node is 8 or 19 or 38 ? First : Later;

    /// <summary>The tree's bought flags (index = node), written at once by the purchase and by the reset save.</summary>
    public static readonly SaveKey[] NodeBought = PerIndex(TreeNodes.Count + 1, node => node <= TreeNodes.Count
        ? SaveKey.Int(NodeKeyNames[node], () => AscendScreen.Bought[node], v => AscendScreen.Bought[node] = v, NodeLoader(node), OwnerAndReset)
        : SaveKey.Int(NodeKeyNames[node], () => AscendScreen.boughtSpecial4, v => AscendScreen.boughtSpecial4 = v, NodeLoader(node), OwnerAndReset));

    // Subsystem 7: persistence and progress records.

    /// <summary>"ACH1".."ACH95": the achievement unlock flags (index = achievement).</summary>
    public static readonly SaveKey[] ACH = PerIndex(AchievementTable.Count, n => SaveKey.Int("ACH" + n,
        () => AchievementTable.Flags[n], v => AchievementTable.Flags[n] = v, Later, OwnerAndReset));

    public static readonly SaveKey SavedNumberOfflips = SaveKey.Float("SavedNumberOfflips",
        () => StatsAll.flippedAmount, v => StatsAll.flippedAmount = v, First, Full);
    public static readonly SaveKey SavedHeadsFlips = SaveKey.Float("SavedHeadsFlips",
        () => StatsAll.headsFlippedAmount, v => StatsAll.headsFlippedAmount = v, First, Full);
    public static readonly SaveKey SavedTailsFlips = SaveKey.Float("SavedTailsFlips",
        () => StatsAll.tailsFlippedAmount, v => StatsAll.tailsFlippedAmount = v, First, Full);
    public static readonly SaveKey SavedLuckyFlips = SaveKey.Float("SavedLuckyFlips",
        () => StatsAll.luckyCoinsAmount, v => StatsAll.luckyCoinsAmount = v, First, Full);

    /// <summary>"LoginOffline": the offline stamp, written by every full save and at quit, read once by the
    /// offline earnings after a presence test.</summary>
    public static readonly SaveKey LoginOffline = SaveKey.String("LoginOffline",
        () => OfflineProgession.offlineStamp, v => OfflineProgession.offlineStamp = v, Owner, Full | Owner);

    public static readonly SaveKey FoundBronce = SaveKey.Int("FoundBronce",
        () => hiddenCoins.foundBronce, v => hiddenCoins.foundBronce = v, Owner, OwnerAndReset);
    public static readonly SaveKey FoundSilver = SaveKey.Int("FoundSilver",
        () => hiddenCoins.foundSilver, v => hiddenCoins.foundSilver = v, Owner, OwnerAndReset);
    public static readonly SaveKey SavedUpdate1point2 = SaveKey.Int("SavedUpdate1.2",
        () => hiddenCoins.update1point2, v => hiddenCoins.update1point2 = v, Owner, Owner);

    // Subsystem 8: menus. The volumes and the display choices mirror no game static: their rows go through the
    // menus' own setting values (MenuSettings), which hold the value being written or the one last read.

    /// <summary>"MutedAudio": effects and music muted (1) or not (0); read by the first-version loader, written
    /// at once by the mute and unmute buttons.</summary>
    public static readonly SaveKey MutedAudio = SaveKey.Int("MutedAudio",
        () => MuteAudio.muteAudio, v => MuteAudio.muteAudio = v, KeyRole.LoadSaves, KeyRole.Owner);

    /// <summary>"audioVolumeSlider": the effect volume slider; 0.7 written before it is read when missing.</summary>
    public static readonly SaveKey AudioVolumeSlider = SaveKey.Float("audioVolumeSlider",
        () => MenuSettings.EffectVolume, v => MenuSettings.EffectVolume = v, KeyRole.Owner, KeyRole.Owner, MuteAudio.DefaultVolume);

    /// <summary>"musicVolume": the music volume slider; 0.5 written before it is read when missing.</summary>
    public static readonly SaveKey MusicVolume = SaveKey.Float("musicVolume",
        () => MenuSettings.MusicVolume, v => MenuSettings.MusicVolume = v, KeyRole.Owner, KeyRole.Owner, MuteMusic.DefaultVolume);

    /// <summary>"Volume": the main menu's master volume; its default volume written before it is read when missing.</summary>
    public static readonly SaveKey Volume = SaveKey.Float("Volume",
        () => MenuSettings.MasterVolume, v => MenuSettings.MasterVolume = v, KeyRole.Owner, KeyRole.Owner, MainMenuManager.DefaultVolume);

    /// <summary>"dropDownValueNumber": the chosen screen size 0..4, read by <c>Tabs</c> at creation.</summary>
    public static readonly SaveKey DropDownValueNumber = SaveKey.ClampedInt("dropDownValueNumber",
        () => MenuSettings.ScreenSizeIndex, v => MenuSettings.ScreenSizeIndex = v, KeyRole.Owner, KeyRole.Owner, 0, 4);

    /// <summary>"WindowedOrFullscreen": the desktop window mode (0 none chosen, 1 full screen, 2 windowed).</summary>
    public static readonly SaveKey WindowedOrFullscreen = SaveKey.Int("WindowedOrFullscreen",
        () => MenuSettings.WindowMode, v => MenuSettings.WindowMode = v, KeyRole.Owner, KeyRole.Owner);

    private static int ChallengeFlag(int n, bool completed) => (n, completed) switch
    {
        (1, false) => Challenges.isChallenge1Active,
        (2, false) => Challenges.isChallenge2Active,
        (3, false) => Challenges.isChallenge3Active,
        (4, false) => Challenges.isChallenge4Active,
        (1, true) => Challenges.completedChallenge1,
        (2, true) => Challenges.completedChallenge2,
        (3, true) => Challenges.completedChallenge3,
        _ => Challenges.completedChallenge4,
    };

    private static void SetChallengeFlag(int n, bool completed, int value)
    {
        switch (n, completed)
        {
            case (1, false): Challenges.isChallenge1Active = value; break;
            case (2, false): Challenges.isChallenge2Active = value; break;
            case (3, false): Challenges.isChallenge3Active = value; break;
            case (4, false): Challenges.isChallenge4Active = value; break;
            case (1, true): Challenges.completedChallenge1 = value; break;
            case (2, true): Challenges.completedChallenge2 = value; break;
            case (3, true): Challenges.completedChallenge3 = value; break;
            default: Challenges.completedChallenge4 = value; break;
        }
    }

    /// <summary>Every row of the table, in table order.</summary>
    public static IReadOnlyList<SaveKey> All => _all ??= Table();

    private static SaveKey[]? _all;

    /// <summary>The rows each loader reads and the full save writes, gathered once (loading and saving then go
    /// through plain arrays).</summary>
    public static SaveKey[] LoadSavesRows => _loadSavesRows ??= ReadBy(KeyRole.LoadSaves).ToArray();
    public static SaveKey[] LoadUpdateSavesRows => _loadUpdateSavesRows ??= ReadBy(KeyRole.LoadUpdateSaves).ToArray();
    public static SaveKey[] FullSaveRows => _fullSaveRows ??= WrittenBy(KeyRole.FullSave).ToArray();

    private static SaveKey[]? _loadSavesRows, _loadUpdateSavesRows, _fullSaveRows;

    /// <summary>The rows read by <paramref name="role"/>.</summary>
    public static IEnumerable<SaveKey> ReadBy(KeyRole role) => All.Where(k => (k.ReadBy & role) != 0);

    /// <summary>The rows written by <paramref name="role"/>.</summary>
    public static IEnumerable<SaveKey> WrittenBy(KeyRole role) => All.Where(k => (k.WrittenBy & role) != 0);

    /// <summary>The row of a stored name, or null.</summary>
    public static SaveKey? Find(string name) => All.FirstOrDefault(k => k.Name == name);

    /// <summary>One row per slot 1..21 at the slot's index (index 0 stays null).</summary>
    private static SaveKey[] PerSlot(Func<int, SaveKey> make) => PerIndex(SlotLayout.SlotCount, make);

    /// <summary>One row per member 1..<paramref name="count"/> of a family at its index (index 0 stays null).</summary>
    private static SaveKey[] PerIndex(int count, Func<int, SaveKey> make)
    {
        var rows = new SaveKey[count + 1];
        for (int i = 1; i <= count; i++)
            rows[i] = make(i);
        return rows;
    }

    // Every row and family above, in the order they stand: loaders, saves and resets go through them in this
    // order. A row added above is added here too (a test compares this list with the fields).
    private static SaveKey[] Table() => Rows(
        // The board and localisation.
        [SavedNumberOfCoinFlips], FlipperMute,
        [SaveGlobalCoins, SavedCoinsPerFlipAmount, ActiveFlipps, SavehigherCoinsChance, SavelowerCoinsChance, SaveLuckyChance],
        [SavedNumberOfAutoFlips, AutoCost, ChosenText],
        // The shop.
        ChainCount, ChainPrice, ChainStats,
        [HigherChanceCount, HigherChanceCost, LuckyCoinCount, LuckyCoinCost, SavedDuplicateCost],
        [SaveHeadsPercent, SavetailsPercent, SaveLuckyPercent],
        [SavedGambleChancesCount, SavedGambleChancesEachTimeWIN, SavedGambleChancesEachTimeLOOSE, SavedIsGambleBoughtOnce],
        [SavedTotalGambledAmount, SavedTotalGambledAmountWON, SavedTotalGambledAmountLOST],
        [SavedPileCost, SavedPileCouns, SavedIsPileBoughtFirstTime], SavedIsPileUnlocked, SavedPileOfCoinsAmount,
        [SavedPileWaitTime, SavedClickedOnPileAmount, SavedTotalPileAmount],
        // Golden flippers and the run cycle.
        [GoldenFlipsCount, GoldenFlipsCost],
        [SavedChoseHeads, SavedChoseTails, SavedAscendTimesAmount],
        [SavedEndellInflationCount, SavedEndellInflationPrice, SavedEndellInflationBonus, SavedEndellBonusText, SavedEndlessBonusEquals],
        SavedChallenge, CompledetChal, [SavedAscensionCoinAmount, SavedLuckyAscendCoin], TierGet, SavedGained,
        [SavedStartWithCoins, SavedCoinMultiplierRICHUPGRADES, SavedCheaperPrice, SavedSpecialUpgradeCheaperPrice],
        [SavedLuckyCoinMultiplier, SavedActiveFlipperMultiplier, SavedMorePileOfCoinsGain, SavedIsGamblerPurchased],
        [SavedIsSpecialUpgrade3Bought, SavedSpecialFlipperCoinMultiplier, SavedSpecialFlipperCoinLuckyMultiplier],
        [SavedspecialUpgradeReduction, SaveMoreGambleChances, IsActivePileBought, SavedAscendUpgradeCount, SavedEvenLuckierCoin],
        NodeBought,
        // Records and menus.
        ACH, [SavedNumberOfflips, SavedHeadsFlips, SavedTailsFlips, SavedLuckyFlips, LoginOffline],
        [FoundBronce, FoundSilver, SavedUpdate1point2],
        [MutedAudio, AudioVolumeSlider, MusicVolume, Volume, DropDownValueNumber, WindowedOrFullscreen]);

    /// <summary>The rows of single keys and families in order; a family's unused index 0 is left out.</summary>
    private static SaveKey[] Rows(params SaveKey?[][] parts) => parts.SelectMany(part => part).OfType<SaveKey>().ToArray();
}
