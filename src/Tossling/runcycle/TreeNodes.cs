/*
 * Describes the inflation tree as data and carries out what a purchase changes in the game's
 * static state. A node's row in the table holds its price, widget names, required predecessor and
 * two delegates: Effect writes the new values into statics, and Changes names the saved keys that
 * go with them. Effects only write statics; they check no price, set no bought flag and save
 * nothing, so that is left to the caller. Some effects overwrite a value while others add to it,
 * so an effect has to run exactly once per purchase. Unlocks follows the predecessor links
 * forwards, to find what a purchase opens.
 */
using K = Tossling.Records.SaveKeys;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>The six branches of the inflation tree, as the screen lays them out.</summary>
public enum TreeBranch { Rich, Sale, Bag, Inflation, Special, Active }

/// <summary>
/// One node of the inflation tree: everything in which the 44 nodes differ. <see cref="Requires"/> is the node whose
/// purchase lifts <see cref="Cover"/>, the lock overlay over this node (RICH I has neither).
/// </summary>
public sealed record TreeNode(
    int Number,
    string NameWidget,
    string DescriptionWidget,
    string Handler,
    int Price,
    string Flag,
    TreeBranch Branch,
    int Display,
    bool RewritesStats,
    int Requires,
    string? Cover,
    string PriceText,
    string Block,
    string BoughtMarker,
    string BoughtMarker2,
    Action Effect,
    Func<SaveKey[]> Changes)
{
    /// <summary>The saved key of the node's flag.</summary>
    public SaveKey Key => K.NodeBought[Number];

    /// <summary>The node's button on the tree screen.</summary>
    public string ButtonName => NameWidget + "Node";

    /// <summary>The node's frame (its description; on phones also the way to buy it).</summary>
    public string FrameName => "upgradeFrame" + Number;
}

/// <summary>The 44 nodes in node order (index = node number, 0 unused).</summary>
public static class TreeNodes
{
    /// <summary>
    /// The highest valid node number, not the length of Table, which is one longer because slot 0
    /// is empty. Loops therefore run from 1 to Count inclusive. A new node needs its row, this
    /// number and an entry in K.NodeBought raised together.
    /// </summary>
    public const int Count = 44;

    /// <summary>
    /// A row's position must equal its Number, because Unlocks goes by position while Key and
    /// FrameName go by Number. In the RICH, SALE and BAG rows and in rows 39 to 43, Display repeats
    /// the whole number given to the effect: row 2 has Display 20 and calls Rich(0.2f, 20), so
    /// change all three together. Requires names a lower-numbered node in rows 2 to 44, so each
    /// chain of predecessors ends at node 1. Effect and Changes are delegates, so the statics and
    /// keys inside their lambdas are read when they are called, not when the table is built.
    /// </summary>
    public static readonly TreeNode[] Table =
    {
        null!,
        new(1, "rich1", "rich1Desc", nameof(AscendScreen.BuyOnePercent), 1, nameof(AscendScreen.boughtRich1), TreeBranch.Rich, 1, true, 0, null,
            "rich1Price", "blockRich1", "unlockedOnePercent", "RICHIunlocked", () => TreeEffects.Rich(0.01f, 1), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(2, "rich2", "rich2Desc", nameof(AscendScreen.BuyFivePercent), 3, nameof(AscendScreen.boughtRich2), TreeBranch.Rich, 20, true, 1, "lockedUpgrade1",
            "rich2Price", "blockRich2", "unlockedFivePercent", "RICHIIunlocked", () => TreeEffects.Rich(0.2f, 20), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(3, "rich3", "rich3Desc", nameof(AscendScreen.BuyTenPercent), 9, nameof(AscendScreen.boughtRich3), TreeBranch.Rich, 50, true, 2, "lockedUpgrade5",
            "rich3Price", "blockRich3", "unlockedTenPercent", "RICHIIIunlocked", () => TreeEffects.Rich(0.5f, 50), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(4, "rich4", "rich4Desc", nameof(AscendScreen.RichIV), 10, nameof(AscendScreen.boughtRich4), TreeBranch.Rich, 100, true, 3, "lockedUpgrade6",
            "rich4Price", "blockRich4", "unlockIVUpgrade", "RICHIVunlocked", () => TreeEffects.Rich(1.0f, 100), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(5, "rich5", "rich5Desc", nameof(AscendScreen.RichV), 12, nameof(AscendScreen.boughtRich5), TreeBranch.Rich, 175, true, 4, "lockedUpgrade8",
            "rich5Price", "blockRich5", "unlockVUpgrade", "RICHVunlocked", () => TreeEffects.Rich(1.75f, 175), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(6, "rich6", "rich6Desc", nameof(AscendScreen.RichVI), 13, nameof(AscendScreen.boughtRich6), TreeBranch.Rich, 300, true, 5, "lockedUpgrade9",
            "rich6Price", "blockRich6", "unlockVIUpgrade", "RICHVIunlocked", () => TreeEffects.Rich(3.0f, 300), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(7, "rich7", "rich7Desc", nameof(AscendScreen.OmegaRich), 23, nameof(AscendScreen.boughtRichSUPER), TreeBranch.Rich, 750, true, 6, "lockedUpgrade10SUPER",
            "richSUPERPrice", "blockRichSuper", "unlockOmegaRich", "OMEGARichUnlocked", () => TreeEffects.Rich(7.5f, 750), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(8, "omegaRich", "omegaRichDes", nameof(AscendScreen.Rich1250), 99, nameof(AscendScreen.boughtRich1250), TreeBranch.Rich, 1250, true, 7, "lockedRich8Omega",
            "rich1250Price", "blockRich1250", "unlockOmegaRich1250", "OMEGAR1250ichUnlocked", () => TreeEffects.Rich(12.5f, 1250), () => new[] { K.SavedCoinMultiplierRICHUPGRADES }),
        new(9, "sale1", "sale1Desc", nameof(AscendScreen.SaleI), 5, nameof(AscendScreen.boughtSale1), TreeBranch.Sale, 2, true, 1, "lockedUpgrade2",
            "sale1Price", "blockSale1", "unlockedSaleI", "SALE1Unlocked", () => TreeEffects.Sale(0.02f, 2), () => new[] { K.SavedCheaperPrice }),
        new(10, "sale2", "sale2Desc", nameof(AscendScreen.SaleII), 8, nameof(AscendScreen.boughtSale2), TreeBranch.Sale, 7, true, 9, "lockedUpgrade11",
            "sale2Price", "blockSale2", "unlockedSaleII", "SALE2Unlocked", () => TreeEffects.Sale(0.07f, 7), () => new[] { K.SavedCheaperPrice }),
        new(11, "sale3", "sale3Desc", nameof(AscendScreen.SaleIII), 9, nameof(AscendScreen.boughtSale3), TreeBranch.Sale, 14, true, 10, "lockedUpgrade12",
            "sale3Price", "blockSale3", "unlockedSaleIII", "SALE3Unlocked", () => TreeEffects.Sale(0.14f, 14), () => new[] { K.SavedCheaperPrice }),
        new(12, "sale4", "sale4Desc", nameof(AscendScreen.SaleIV), 11, nameof(AscendScreen.boughtSale4), TreeBranch.Sale, 22, true, 11, "lockedUpgrade13",
            "sale4Price", "blockSale4", "unlockedSaleIV", "SALE4Unlocked", () => TreeEffects.Sale(0.22f, 22), () => new[] { K.SavedCheaperPrice }),
        new(13, "steamSale", "steamSaleDesc", nameof(AscendScreen.SaleV), 21, nameof(AscendScreen.boughtSTEAMSALE), TreeBranch.Sale, 50, true, 12, "lockedUpgrade14SUPER",
            "steamSale1Price", "blockSteamSale", "unlockedSaleV", "SALE5Unlocked", () => TreeEffects.Sale(0.5f, 50), () => new[] { K.SavedCheaperPrice }),
        new(14, "bag1", "bag1Desc", nameof(AscendScreen.MoneyBagI), 2, nameof(AscendScreen.boughtBagOfCoins1), TreeBranch.Bag, 75, true, 1, "lockedUpgrade3",
            "bagOfCoins1Price", "blockBag1", "unlockedBagOfCoinsI", "BagUnlockedI", () => TreeEffects.Bag(75.0f, 75), () => new[] { K.SavedStartWithCoins }),
        new(15, "bag2", "bag2Desc", nameof(AscendScreen.MoneyBagII), 4, nameof(AscendScreen.boughtBagOfCoins2), TreeBranch.Bag, 500, true, 14, "lockedUpgrade15",
            "bagOfCoins2Price", "blockBag2", "unlockedBagOfCoinsII", "BagUnlockedII", () => TreeEffects.Bag(500.0f, 500), () => new[] { K.SavedStartWithCoins }),
        new(16, "bag3", "bag3Desc", nameof(AscendScreen.MoneyBagIII), 7, nameof(AscendScreen.boughtBagOfCoins3), TreeBranch.Bag, 3000, true, 15, "lockedUpgrade16",
            "bagOfCoins3Price", "blockBag3", "unlockedBagOfCoinsIII", "BagUnlockedIII", () => TreeEffects.Bag(3000.0f, 3000), () => new[] { K.SavedStartWithCoins }),
        new(17, "bag4", "bag4Desc", nameof(AscendScreen.MoneyBagIV), 10, nameof(AscendScreen.boughtBagOfCoins4), TreeBranch.Bag, 20000, true, 16, "lockedUpgrade17",
            "bagOfCoins4Price", "blockBag4", "unlockedBagOfCoinsIV", "BagUnlockedIV", () => TreeEffects.Bag(20000.0f, 20000), () => new[] { K.SavedStartWithCoins }),
        new(18, "hugeBag", "hugeBasDesc", nameof(AscendScreen.MoneyBagV), 15, nameof(AscendScreen.boughtBagOfCoinsSUPER), TreeBranch.Bag, 100000, true, 17, "lockedUpgrade18SUPER",
            "bagOfCoinsSUPERPrice", "blockBagSuper", "unlockedBagOfCoinsV", "BagUnlockedV", () => TreeEffects.Bag(100000.0f, 100000), () => new[] { K.SavedStartWithCoins }),
        new(19, "pileOfBags", "pileOfBagsDesc", nameof(AscendScreen.PileBag), 8, nameof(AscendScreen.boughtPileBag), TreeBranch.Bag, 0, false, 17, "lockedBagPile",
            "pileBagCost", "blockPileBag", "unlockedPileBag", "PileBagUnlocked", TreeEffects.None, () => Array.Empty<SaveKey>()),
        new(20, "greaterInflation1", "greaterInflation1Desc", nameof(AscendScreen.AscendUpgradeI), 3, nameof(AscendScreen.boughtGreaterAscension1), TreeBranch.Inflation, 0, false, 14, "lockedUpgrade27",
            "greaterAscension1Cost", "blockAscend1", "unlockedAscendI", "ascendUnlocked1", () => TreeEffects.Greater(-1, -1, -1, 2, 2, 2, 2), () => K.TierGet),
        new(21, "greaterInflation2", "greaterInflation2Desc", nameof(AscendScreen.AscendUpgradeII), 8, nameof(AscendScreen.boughtGreaterAscension2), TreeBranch.Inflation, 0, false, 20, "lockedUpgrade19",
            "greaterAscension2Cost", "blockAscend2", "unlockedAscendII", "ascendUnlocked2", () => TreeEffects.Greater(-1, -1, -1, 3, 3, 3, 3), () => K.TierGet),
        new(22, "greaterInflation3", "greaterInflation3Desc", nameof(AscendScreen.AscendUpgradeIII), 9, nameof(AscendScreen.boughtGreaterAscension3), TreeBranch.Inflation, 0, false, 21, "lockedUpgrade20",
            "greaterAscension3Cost", "blockAscend3", "unlockedAscendIII", "ascendUnlocked3", () => TreeEffects.Greater(-1, 2, 2, 3, 3, 3, 3), () => K.TierGet),
        new(23, "greaterInflation4", "greaterInflation4Desc", nameof(AscendScreen.AscendUpgradeIV), 11, nameof(AscendScreen.boughtGreaterAscension4), TreeBranch.Inflation, 0, false, 22, "lockedUpgrade21",
            "greaterAscension4Cost", "blockAscend4", "unlockedAscendIV", "ascendUnlocked4", () => TreeEffects.Greater(-1, -1, 3, 3, 4, 4, 4), () => K.TierGet),
        new(24, "greaterInflation5", "greaterInflation5Desc", nameof(AscendScreen.AscendUpgradeV), 15, nameof(AscendScreen.boughtGreaterAscension5), TreeBranch.Inflation, 0, false, 23, "lockedUpgrade24",
            "greaterAscension5Cost", "blockAscend5", "unlockedAscendV", "ascendUnlocked5", () => TreeEffects.Greater(-1, -1, 4, 4, 4, 5, 5), () => K.TierGet),
        new(25, "crazyInflation", "crazyInflationDesc", nameof(AscendScreen.AscendUpgradeSUPER), 33, nameof(AscendScreen.boughtGreaterAscensionSUPER), TreeBranch.Inflation, 0, false, 24, "lockedUpgrade27SUPER",
            "greaterAscensionSPECIALCost", "blockAscendSuper", "unlockedAscendSUPER", "ascendUnlocked6", () => TreeEffects.Greater(6, 6, 6, 6, 6, 6, 6), () => K.TierGet),
        new(26, "inflationGamble1", "inflationGamble1Desc", nameof(AscendScreen.ascendPercentI), 5, nameof(AscendScreen.boughtGreaterAscensionGamble1), TreeBranch.Inflation, 0, false, 22, "lockedUpgrade22",
            "ascensionGamble1Cost", "blockAscendGamble1", "unlockedAscendPercent1", "ascendUnlocked7", () => AscendCoins.extraAscendCoinsChance += 3, () => Array.Empty<SaveKey>()),
        new(27, "inflationGamble2", "inflationGamble2Desc", nameof(AscendScreen.ascendPercentII), 6, nameof(AscendScreen.boughtGreaterAscensionGamble2), TreeBranch.Inflation, 0, false, 22, "lockedUpgrade23",
            "ascensionGamble2Cost", "blockAscendGamble2", "unlockedAscendPercent2", "ascendUnlocked8", () => AscendCoins.extraAscendCoinsChance += 4, () => Array.Empty<SaveKey>()),
        new(28, "inflationGamble3", "inflationGamble3Desc", nameof(AscendScreen.ascendPercentIII), 7, nameof(AscendScreen.boughtGreaterAscensionGamble3), TreeBranch.Inflation, 0, false, 23, "lockedUpgrade25",
            "ascensionGamble3Cost", "blockAscendGamble3", "unlockedAscendPercent3", "ascendUnlocked9", () => AscendCoins.extraAscendCoinsChance += 5, () => Array.Empty<SaveKey>()),
        new(29, "inflationGamble4", "inflationGamble4Desc", nameof(AscendScreen.ascendPercentVI), 9, nameof(AscendScreen.boughtGreaterAscensionGamble4), TreeBranch.Inflation, 0, false, 23, "lockedUpgrade26",
            "ascensionGamble4Cost", "blockAscendGamble4", "unlockedAscendPercent4", "ascendUnlocked10", () => AscendCoins.extraAscendCoinsChance += 6, () => Array.Empty<SaveKey>()),
        new(30, "extraSpecialUpgrade1", "extraSpecialUpgrade1Desc", nameof(AscendScreen.specialUpgradeAscendI), 5, nameof(AscendScreen.boughtSpecial1), TreeBranch.Special, 0, true, 3, "lockedUpgrade7",
            "special1Cost", "blockSpecial1", "unlockedSpecial1", "specialUnlocked1", TreeEffects.Special1, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SaveMoreGambleChances, K.SavedspecialUpgradeReduction }),
        new(31, "extraSpecialUpgrade2", "extraSpecialUpgrade2Desc", nameof(AscendScreen.specialUpgradeAscendII), 7, nameof(AscendScreen.boughtSpecial2), TreeBranch.Special, 0, true, 30, "lockedUpgrade28",
            "special2Cost", "blockSpecial2", "unlockedSpecial2", "specialUnlocked2", TreeEffects.Special2, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedGambleChancesEachTimeWIN, K.SavedGambleChancesEachTimeLOOSE, K.SavedMorePileOfCoinsGain, K.SavedspecialUpgradeReduction }),
        new(32, "extraSpecialUpgrade3", "extraSpecialUpgrade3Desc", nameof(AscendScreen.specialUpgradeAscendIII), 10, nameof(AscendScreen.boughtSpecial3), TreeBranch.Special, 0, true, 31, "lockedUpgrade29",
            "special3Cost", "blockSpecial3", "unlockedSpecial3", "specialUnlocked3", TreeEffects.Special3, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedIsSpecialUpgrade3Bought, K.SavedspecialUpgradeReduction }),
        new(33, "extraExtraSpecialUpgrade1", "extraExtraSpecialUpgrade1Desc", nameof(AscendScreen.specialUpgradeAscendVSUPER), 31, nameof(AscendScreen.boughtSpecialSUPER), TreeBranch.Special, 0, true, 32, "lockedUpgradeSpecialSUPER",
            "specialSUPERCost", "blockSpecialSuper", "unlockedSpecial5", "specialUnlocked5", TreeEffects.SpecialSuper, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedspecialUpgradeReduction, K.SavedIsPileUnlocked[3], K.SavedIsPileUnlocked[4], K.SavedSpecialFlipperCoinMultiplier, K.SavedSpecialFlipperCoinLuckyMultiplier, K.SavedMorePileOfCoinsGain, K.SaveMoreGambleChances }),
        new(34, "theGambler", "theGamblerDesc", nameof(AscendScreen.specialUpgradeAscendUnieuqII), 10, nameof(AscendScreen.boughtSpecialGAMBLEr), TreeBranch.Special, 0, true, 31, "lockedUpgrade30",
            "gamblerCost", "blockSpecialGamle", "unlockedSpecial7", "specialUnlocked7", TreeEffects.Gambler, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedIsGamblerPurchased, K.SaveMoreGambleChances, K.SavedspecialUpgradeReduction }),
        new(35, "biggerPile1", "biggerPile1Desc", nameof(AscendScreen.specialUpgradeAscendUnieuqI), 10, nameof(AscendScreen.boughtSpecialBIGGERPILE), TreeBranch.Special, 0, true, 31, "lockedUpgrade31",
            "biggerPileOfCoinsCost", "blockSpecialPile", "unlockedSpecial6", "specialUnlocked6", TreeEffects.BiggerPile1, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedIsPileUnlocked[2], K.SavedMorePileOfCoinsGain, K.SavedspecialUpgradeReduction }),
        new(36, "biggerPile2", "biggerPile2Desc", nameof(AscendScreen.specialUpgradeAscendUnieuqPile2), 12, nameof(AscendScreen.boughtSpecialBIGGERPILE2), TreeBranch.Special, 0, true, 35, "lockedPile2",
            "biggerPil2eOfCoinsCost", "blockSpecialPile2", "unlockedSpecialPile2", "specialPile2Unlocked", TreeEffects.BiggerPile2, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedIsPileUnlocked[5], K.SavedMorePileOfCoinsGain, K.SavedspecialUpgradeReduction }),
        new(37, "getLuckier", "getLuckierDesc", nameof(AscendScreen.specialUpgradeAscendUnieuqIII), 10, nameof(AscendScreen.boughtSpecialLUCKER), TreeBranch.Special, 0, true, 32, "lockedUpgrade32",
            "getLuckerCost", "blockSpecialLuckier", "unlockedSpecial8", "specialUnlocked8", TreeEffects.Luckier, () => new[] { K.SavedSpecialUpgradeCheaperPrice, K.SavedspecialUpgradeReduction }),
        new(38, "autoUpgradeInflate", "autoUpgradeDesc", nameof(AscendScreen.AutoUpgrade), 20, nameof(AscendScreen.boughtAuto), TreeBranch.Special, 0, false, 32, "lockedAutoUpgrade",
            "autoCost", "blockAutoUpgrade", "unlockedAuto", "autoUnlocked", TreeEffects.None, () => Array.Empty<SaveKey>()),
        new(39, "active1", "active1Desc", nameof(AscendScreen.ActiveFlipperUpgradeI), 3, nameof(AscendScreen.boughtActiveFlipper1), TreeBranch.Active, 8, true, 1, "lockedUpgrade4",
            "active1Price", "blockActive1", "unlockedActiveFlipper1", "activeUnlocked1", () => TreeEffects.Active(0.08f, 8), () => new[] { K.SavedActiveFlipperMultiplier }),
        new(40, "active2", "active2Desc", nameof(AscendScreen.ActiveFlipperUpgradeII), 6, nameof(AscendScreen.boughtActiveFlipper2), TreeBranch.Active, 23, true, 39, "lockedUpgrade34",
            "active2Price", "blockActive2", "unlockedActiveFlipper2", "activeUnlocked2", () => TreeEffects.Active(0.23f, 23), () => new[] { K.SavedActiveFlipperMultiplier }),
        new(41, "active3", "active3Desc", nameof(AscendScreen.ActiveFlipperUpgradeIII), 9, nameof(AscendScreen.boughtActiveFlipper3), TreeBranch.Active, 40, true, 40, "lockedUpgrade35",
            "active3Price", "blockActive3", "unlockedActiveFlipper3", "activeUnlocked3", () => TreeEffects.Active(0.4f, 40), () => new[] { K.SavedActiveFlipperMultiplier }),
        new(42, "active4", "active4Desc", nameof(AscendScreen.ActiveFlipperUpgradeIV), 10, nameof(AscendScreen.boughtActiveFlipper4), TreeBranch.Active, 69, true, 41, "lockedUpgrade37",
            "active4Price", "blockActive4", "unlockedActiveFlipper4", "activeUnlocked4", () => TreeEffects.Active(0.69f, 69), () => new[] { K.SavedActiveFlipperMultiplier }),
        new(43, "superActiveFlipper", "superActiveFlipperDesc", nameof(AscendScreen.ActiveFlipperUpgradeSUPER), 23, nameof(AscendScreen.boughtActiveFlipperSUPER), TreeBranch.Active, 300, true, 42, "lockedUpgrade38SUPER",
            "activeSUPERPrice", "blockActiveSuper", "unlockedActiveFlipper5", "activeUnlocked5", TreeEffects.SuperActive, () => new[] { K.SavedActiveFlipperMultiplier, K.SavedLuckyCoinMultiplier }),
        new(44, "activeEqualsBiggerPile", "activeEqualsBiggerPileDesc", nameof(AscendScreen.ActiveFlipperPileOfCoinsUpgrade), 7, nameof(AscendScreen.boughtActiveFlipperPILOFCOINS), TreeBranch.Active, 0, false, 40, "lockedUpgrade36",
            "activePilePrice", "blockActivePile", "unlockedflipperPileOfCoins", "activePileOfCoinsUnlocked", () => AscendScreen.isActivePilePurchased = 1, () => new[] { K.IsActivePileBought }),
    };

    /// <summary>The nodes whose lock overlay the purchase of node <paramref name="number"/> lifts.</summary>
    public static IEnumerable<TreeNode> Unlocks(int number)
    {
        // Starts at 1 because slot 0 is null and reading Requires from it would throw. The scan
        // covers the whole table since one purchase can open several branches: node 1 yields 2, 9,
        // 14 and 39, and node 31 yields 32, 34 and 35. A last node such as 8 yields nothing.
        // Passing 0 yields node 1, whose Cover is null. As an iterator, it does its work only
        // while the caller enumerates.
        for (int n = 1; n <= Count; n++)
            if (Table[n].Requires == number) yield return Table[n];
    }
}

/// <summary>What the purchase of each kind of node does to the statics it owns or lends.</summary>
internal static class TreeEffects
{
    /// <summary>
    /// Gives nodes 19 and 38 an Effect that can be invoked without a null check. Their purchase
    /// changes no static here, which is why their Changes return an empty array.
    /// </summary>
    public static void None() { }

    // The RICH, SALE, BAG OF COINS and ACTIVE FLIPPER values replace each other: the last node bought holds.
    public static void Rich(float multiplier, int percent)
    {
        // Assigned, not added: after node 1 (0.01) and node 2 (0.2) the value is 0.2, not 0.21.
        // Node 8 ends the chain at 12.5.
        AscendScreen.coinMulitplier = multiplier;
        // The same bonus as a whole number, so 0.2 goes with 20. Neither is computed from the
        // other; a row that changes only one argument would leave the two statics in disagreement.
        AscendScreen.moreCoinsUpgradePercent = percent;
    }

    /// <summary>
    /// Nodes 9 to 13 require one another in turn and their discounts rise from 0.02 to 0.5, so when
    /// they are bought in that order the overwrite leaves the largest discount in force.
    /// </summary>
    public static void Sale(float discount, int percent)
    {
        // A fraction, where 0.07 means 7 %. It is separate from specialUpgradeCheaperPrice, which
        // the special branch builds up by adding.
        AscendScreen.cheaperPrice = discount;
        // The whole-number twin of the fraction above; node 10 passes 0.07 and 7.
        AscendScreen.cheaperUpgradesPercent = percent;
    }

    /// <summary>
    /// Takes one amount twice, as a float and as an int. The largest, 100000 from node 18, is well
    /// inside the range in which a float holds whole numbers exactly, so both forms agree.
    /// </summary>
    public static void Bag(float coins, int amount)
    {
        // Replaces the earlier bag's amount: node 15 after node 14 gives 500, not 575. Node 19
        // also sits in the bag branch but runs None, so it leaves this value alone.
        AscendScreen.startWithCoins = coins;
        // Must be given the same amount as the float above, since nothing here converts one into
        // the other.
        AscendScreen.starWithCoinsAmount = amount;
    }

    /// <summary>
    /// Serves nodes 39 to 42 directly and node 43 through SuperActive. Node 44 is in the same
    /// branch but sets only its own flag, so it leaves the multiplier as it was.
    /// </summary>
    public static void Active(float multiplier, int percent)
    {
        // Overwrites the previous step, so node 40 after node 39 leaves 0.23 rather than 0.31.
        AscendScreen.activeFlipperMiltiplier = multiplier;
        // The same step in percent, 23 for 0.23; keep it equal to the row's Display.
        AscendScreen.activeFlipperPercent = percent;
    }

    /// <summary>
    /// Node 43 has its own method because it changes two things. Its Changes therefore list two
    /// keys, and a further static set here would need its key added there.
    /// </summary>
    public static void SuperActive()
    {
        // Goes through Active so that 3.0 and 300 replace the 0.69 and 69 of node 42 as a pair.
        Active(3.0f, 300);
        // A plain assignment, so running it again would still leave 5.
        AscendScreen.luckyCoinMiltiplier = 5;
    }

    /// <summary>Per-tier award sizes: Million, Billion, Trillion, Quadrillion, Quintillion, Sextillion to
    /// Decillion (five tiers) and Undecillion; -1 leaves a size as it is.</summary>
    public static void Greater(int million, int billion, int trillion, int quadrillion, int quintillion, int sextillionToDecillion, int undecillion)
    {
        // Slot 0 is passed -1 by nodes 20 to 24, so only node 25 writes it, with 6.
        Set(0, million);
        // Node 22 sets this slot to 2. Nodes 23 and 24 pass -1, so the 2 stays until node 25 makes
        // it 6.
        Set(1, billion);
        // Climbs 2, 3, 4 and 6 over nodes 22 to 25; nodes 20 and 21 leave it alone.
        Set(2, trillion);
        Set(3, quadrillion);
        Set(4, quintillion);
        // One argument fills the five slots 5 to 9, both ends included. Node 24, for example,
        // writes 5 into each of them.
        for (int tier = 5; tier <= 9; tier++) Set(tier, sextillionToDecillion);
        // The last slot has its own argument, although the rows of the table pass it the same size
        // as the five slots before it. TierGet must have at least 11 entries for this index.
        Set(10, undecillion);

        // Sizes are replaced, not summed: node 21 turns the 2 that node 20 wrote into slot 3 into
        // a 3.
        static void Set(int tier, int size)
        {
            // Any negative size is skipped and keeps what an earlier node wrote. Zero passes the
            // test and would be stored as a real size, so it cannot stand for "unchanged".
            if (size >= 0) AscendCoins.TierGet[tier] = size;
        }
    }

    // The special branch: each node also takes 1 % (EXTRA EXTRA SPECIAL UPGRADES 13 %) off the special items.
    private static void Discount(float fraction, int percent)
    {
        // Adds up, unlike the Sale discount. Seven nodes (30, 31, 32, 34, 35, 36, 37) give 0.01
        // each and node 33 gives 0.13, about 0.20 in all. Running an effect twice, or replaying it
        // over restored values, would count its share twice.
        AscendScreen.specialUpgradeCheaperPrice += fraction;
        // The int total has no rounding, so it reaches exactly 20 when all eight nodes are bought,
        // while the float sum may be off by a tiny amount. Node 38 runs None and adds to neither.
        AscendScreen.totalSpecialReduction += percent;
    }

    public static void Special1()
    {
        Discount(0.01f, 1);
        // Shared with Gambler and SpecialSuper, which add 1 each, so the three nodes together give
        // 4. An assignment here would wipe out what the others gave.
        AscendScreen.moreGambleChances += 2;
    }

    /// <summary>
    /// Touches statics of two classes, PurchaseLog and AscendScreen. Node 31 lists a key for each
    /// value changed, five in all, so keep that list in step with this body.
    /// </summary>
    public static void Special2()
    {
        Discount(0.01f, 1);
        // Moves by one in the opposite direction to the loss value below. Both are relative to
        // their current values, so this too must run only once.
        PurchaseLog.gambleChanceEachTimeWIN += 1;
        PurchaseLog.gambleChanceEachTimeLOOSE -= 1;
        // The first of four additions to this total: 2 here, 4 from each BiggerPile node and 7
        // from SpecialSuper, 17 with all of them bought.
        AscendScreen.morePileOfCoinsGain += 2;
    }

    public static void Special3()
    {
        Discount(0.01f, 1);
        // An int used as a flag. Setting it again changes nothing, but the Discount call before it
        // still makes the whole method unfit to be repeated.
        AscendScreen.isSpecialUpgrade3Baugh = 1;
    }

    /// <summary>
    /// Mixes both kinds of change: the pile flags and the two flipper multipliers are set outright,
    /// while the discount, pile gain and gamble chances are added to shared totals. Node 33 names a
    /// saved key for each of the eight values.
    /// </summary>
    public static void SpecialSuper()
    {
        // The larger share, 0.13 with 13, comes on top of what the other special nodes have
        // already added.
        Discount(0.13f, 13);
        // Opens piles 3 and 4 in one purchase. Pile 2 comes from node 35 and pile 5 from node 36,
        // so the pile numbers do not follow the order of purchase.
        PileOfCoinsMechanics.isPile3Unlocked = 1;
        PileOfCoinsMechanics.isPile4Unlocked = 1;
        AscendScreen.specialFlipperCoinMultiplier = 1;
        // Set, not added, and a different static from the luckyCoinMiltiplier that SuperActive
        // sets to 5, so the two nodes do not overwrite each other.
        AscendScreen.specialFlipperCoinLuckyMultiplier = 5;
        // Added, so the gains from nodes 31, 35 and 36 are kept, whichever of them were bought
        // first.
        AscendScreen.morePileOfCoinsGain += 7;
        AscendScreen.moreGambleChances += 1;
    }

    /// <summary>
    /// Node 34 opens after node 31, independently of nodes 32 and 33, so its addition to the gamble
    /// chances may come before or after that of SpecialSuper. Adding makes the total the same
    /// either way.
    /// </summary>
    public static void Gambler()
    {
        Discount(0.01f, 1);
        AscendScreen.isGamblerPurchased = 1;
        AscendScreen.moreGambleChances += 1;
    }

    /// <summary>
    /// Node 35's effect: opens pile 2 and adds 4 to the pile gain. Bought straight after node 31,
    /// it brings that gain's total from 2 to 6.
    /// </summary>
    public static void BiggerPile1()
    {
        Discount(0.01f, 1);
        PileOfCoinsMechanics.isPile2Unlocked = 1;
        AscendScreen.morePileOfCoinsGain += 4;
    }

    /// <summary>
    /// Node 36 requires node 35, so pile 2 is normally open before this opens pile 5. Its 4 is
    /// added to the 4 from BiggerPile1 and does not replace it.
    /// </summary>
    public static void BiggerPile2()
    {
        Discount(0.01f, 1);
        PileOfCoinsMechanics.isPile5Unlocked = 1;
        AscendScreen.morePileOfCoinsGain += 4;
    }

    /// <summary>
    /// The shared discount is the only static change here, so node 37 lists just the two discount
    /// keys.
    /// </summary>
    public static void Luckier() => Discount(0.01f, 1);
}
