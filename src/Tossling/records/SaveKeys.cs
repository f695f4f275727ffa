namespace Tossling;

/// <summary>
/// The key table: every key the game saves, one row each. Nothing else in the game spells a key; loaders, saves
/// and resets go through the rows, filtered by their role. Families of keys (one per slot, tier, node or
/// achievement) are made by one loop over their table, so each family's name pattern stands here once.
/// </summary>
public static partial class SaveKeys
{
    // Subsystem 1: the board.

    /// <summary>"SavedNumberOfCoinFlips": extra slots bought; read by <c>LoadFlippers</c> at creation.</summary>
    public static readonly SaveKey SavedNumberOfCoinFlips = SaveKey.Int("SavedNumberOfCoinFlips",
        () => MainButtonClick.numberOfDuplicationUpgrades, v => MainButtonClick.numberOfDuplicationUpgrades = v,
        KeyRole.Owner, KeyRole.FullSave);

    /// <summary>"FlipperMute1".."FlipperMute21": each slot's mute flag (index = slot, 0 unused), read by
    /// <c>FlipperMute</c> at scene start and written at once by its buttons.</summary>
    public static readonly SaveKey[] FlipperMute = PerSlot(slot => SaveKey.Int("FlipperMute" + slot,
        () => Tossling.FlipperMute.Flag(slot), v => Tossling.FlipperMute.SetFlag(slot, v), KeyRole.Owner, KeyRole.Owner));

    // Subsystem 2: localisation.

    /// <summary>"ChosenText": the language (1 English .. 5 Japanese), tested for presence on desktop.</summary>
    public static readonly SaveKey ChosenText = SaveKey.Int("ChosenText",
        () => LocalizationStrings.ChooseText, v => LocalizationStrings.ChooseText = v, KeyRole.Owner, KeyRole.Owner);

    // Subsystem 6: run cycle.

    private const KeyRole Later = KeyRole.LoadUpdateSaves;
    private const KeyRole SavedAndAtOnce = KeyRole.FullSave | KeyRole.Owner;

    /// <summary>"SavedChoseHeads", "SavedChoseTails": the side of the run in progress.</summary>
    public static readonly SaveKey SavedChoseHeads = SaveKey.Int("SavedChoseHeads",
        () => EnterText.choseHeads, v => EnterText.choseHeads = v, KeyRole.LoadSaves, KeyRole.FullSave);
    public static readonly SaveKey SavedChoseTails = SaveKey.Int("SavedChoseTails",
        () => EnterText.choseTails, v => EnterText.choseTails = v, KeyRole.LoadSaves, KeyRole.FullSave);

    /// <summary>"SavedAscensionCoinAmount": the Inflation Coin balance; written at once with every award and tree purchase.</summary>
    public static readonly SaveKey SavedAscensionCoinAmount = SaveKey.Int("SavedAscensionCoinAmount",
        () => AscendCoins.ascensionCoinAmount, v => AscendCoins.ascensionCoinAmount = v, Later, SavedAndAtOnce);

    /// <summary>"SavedLuckyAscendCoin": awards that paid the extra coin; written at once with every award.</summary>
    public static readonly SaveKey SavedLuckyAscendCoin = SaveKey.Int("SavedLuckyAscendCoin",
        () => AscendCoins.luckyAscendCoin, v => AscendCoins.luckyAscendCoin = v, Later, SavedAndAtOnce);

    /// <summary>"SavedMillionGet" .. "SavedUndecillion": Inflation Coins per milestone of each tier (index = tier 0..10);
    /// written at once by the GREATER INFLATION nodes.</summary>
    public static readonly SaveKey[] TierGet = Family(TierGetNames, (i, name) => SaveKey.Int(name,
        () => AscendCoins.TierGet[i], v => AscendCoins.TierGet[i] = v, Later, SavedAndAtOnce));

    /// <summary>The 44 milestone flags (index = milestone 1..44), written by the tier awards, the side choice and the
    /// way back from the tree.</summary>
    public static readonly SaveKey[] MilestoneFlag = Family(MilestoneNames, (i, name) => SaveKey.Int(name,
        () => AscendCoins.Armed[i], v => AscendCoins.Armed[i] = v, Later, KeyRole.Owner | KeyRole.ResetSave), first: 1);

    /// <summary>The 44 purchase flags of the inflation tree (index = node 1..44), written at once by the purchase.</summary>
    public static readonly SaveKey[] TreeFlag = Family(TreeFlagNames, (i, name) => SaveKey.Int(name,
        () => AscendScreen.Bought[i], v => AscendScreen.Bought[i] = v,
        name is "BoughtRich1250" or "BoughtPileBag" or "BoughtAuto" ? KeyRole.LoadSaves : Later,
        KeyRole.Owner | KeyRole.ResetSave), first: 1);

    /// <summary>"SavedboughtSpecial4": a flag no node sets, kept with the others.</summary>
    public static readonly SaveKey SavedboughtSpecial4 = SaveKey.Int("SavedboughtSpecial4",
        () => AscendScreen.boughtSpecial4, v => AscendScreen.boughtSpecial4 = v, Later, KeyRole.ResetSave);

    // The tree's effect statics: written by the full save and at once by the purchase that changes them.
    public static readonly SaveKey SavedStartWithCoins = SaveKey.Float("SavedStartWithCoins",
        () => AscendScreen.startWithCoins, v => AscendScreen.startWithCoins = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedCoinMultiplierRICHUPGRADES = SaveKey.Float("SavedCoinMultiplierRICHUPGRADES",
        () => AscendScreen.coinMulitplier, v => AscendScreen.coinMulitplier = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedCheaperPrice = SaveKey.Float("SavedCheaperPrice",
        () => AscendScreen.cheaperPrice, v => AscendScreen.cheaperPrice = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedSpecialUpgradeCheaperPrice = SaveKey.Float("SavedSpecialUpgradeCheaperPrice",
        () => AscendScreen.specialUpgradeCheaperPrice, v => AscendScreen.specialUpgradeCheaperPrice = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedLuckyCoinMultiplier = SaveKey.Int("SavedLuckyCoinMultiplier",
        () => AscendScreen.luckyCoinMiltiplier, v => AscendScreen.luckyCoinMiltiplier = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedActiveFlipperMultiplier = SaveKey.Float("SavedActiveFlipperMultiplier",
        () => AscendScreen.activeFlipperMiltiplier, v => AscendScreen.activeFlipperMiltiplier = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedMorePileOfCoinsGain = SaveKey.Int("SavedMorePileOfCoinsGain",
        () => AscendScreen.morePileOfCoinsGain, v => AscendScreen.morePileOfCoinsGain = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedIsGamblerPurchased = SaveKey.Int("SavedIsGamblerPurchased",
        () => AscendScreen.isGamblerPurchased, v => AscendScreen.isGamblerPurchased = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedIsSpecialUpgrade3Bought = SaveKey.Int("SavedIsSpecialUpgrade3Bought",
        () => AscendScreen.isSpecialUpgrade3Baugh, v => AscendScreen.isSpecialUpgrade3Baugh = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedSpecialFlipperCoinMultiplier = SaveKey.Int("SavedSpecialFlipperCoinMultiplier",
        () => AscendScreen.specialFlipperCoinMultiplier, v => AscendScreen.specialFlipperCoinMultiplier = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedSpecialFlipperCoinLuckyMultiplier = SaveKey.Int("SavedSpecialFlipperCoinLuckyMultiplier",
        () => AscendScreen.specialFlipperCoinLuckyMultiplier, v => AscendScreen.specialFlipperCoinLuckyMultiplier = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedspecialUpgradeReduction = SaveKey.Int("SavedspecialUpgradeReduction",
        () => AscendScreen.totalSpecialReduction, v => AscendScreen.totalSpecialReduction = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SaveMoreGambleChances = SaveKey.Int("SaveMoreGambleChances",
        () => AscendScreen.moreGambleChances, v => AscendScreen.moreGambleChances = v, Later, SavedAndAtOnce);
    public static readonly SaveKey IsActivePileBought = SaveKey.Int("IsActivePileBought",
        () => AscendScreen.isActivePilePurchased, v => AscendScreen.isActivePilePurchased = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedAscendUpgradeCount = SaveKey.Int("SavedAscendUpgradeCount",
        () => AscendScreen.ascendUpgradeAmount, v => AscendScreen.ascendUpgradeAmount = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedEvenLuckierCoin = SaveKey.Int("SavedEvenLuckierCoin",
        () => AscendScreen.hitEvenLuckerCoin, v => AscendScreen.hitEvenLuckerCoin = v, Later, KeyRole.FullSave);

    // Shop statics that tree purchases change (the pile unlocks and the gamble odds): written at once by the purchase.
    public static readonly SaveKey[] SavedIsPileUnlocked = Family(PileUnlockNames, (i, name) => SaveKey.Int(name,
        () => PileOfCoinsMechanics.Unlocked[i], v => PileOfCoinsMechanics.Unlocked[i] = v, Later, SavedAndAtOnce), first: 1);
    public static readonly SaveKey SavedGambleChancesEachTimeWIN = SaveKey.Int("SavedGambleChancesEachTimeWIN",
        () => PurchaseLog.gambleChanceEachTimeWIN, v => PurchaseLog.gambleChanceEachTimeWIN = v, Later, SavedAndAtOnce);
    public static readonly SaveKey SavedGambleChancesEachTimeLOOSE = SaveKey.Int("SavedGambleChancesEachTimeLOOSE",
        () => PurchaseLog.gambleChanceEachTimeLOOSE, v => PurchaseLog.gambleChanceEachTimeLOOSE = v, Later, SavedAndAtOnce);

    private static string[] TierGetNames => new[]
    {
        "SavedMillionGet", "SavedBillionGet", "SavedTrillionGet", "SavedQuadrillionGet", "SavedQuintillionGet", "SavedSextillionGet",
        "SavedSeptillionGet", "SavedOctillionGet", "SavedNonillionGet", "SavedDecillionGet", "SavedUndecillion",
    };

    // Milestone order: tier by tier, 1, 250, 500 and 750 within a tier (index 0 unused).
    private static string[] MilestoneNames => new[]
    {
        "", "SavedGained1Mill", "SavedGained250Mill", "SavedGained500Mill", "SavedGained750Mill", "SavedGained1Billion", "SavedGained250Billion", "SavedGained500Billion", "SavedGained750Billion", "SavedGained1Tillion", "SavedGained250Tillion", "SavedGained500Tillion", "SavedGained750Tillion", "SavedGained1Quadrillion", "SavedGained250Quadrillion", "SavedGained500Quadrillion", "SavedGained750Quadrillion", "SavedGained1Quintillion", "SavedGained250Quintillion", "SavedGained500Quintillion", "SavedGained750Quintillion", "SavedGained1Sextillion", "SavedGained250Sextillion", "SavedGained500Sextillion", "SavedGained750Sextillion", "SavedGained1Septillion", "SavedGained250Septillion", "SavedGained500Septillion", "SavedGained750Septillion", "SavedGained1Octillion", "SavedGained250Octillion", "SavedGained500Octillion", "SavedGained750Octillion", "SavedGained1nonillion", "SavedGained250nonillion", "SavedGained500nonillion", "SavedGained750nonillion", "SavedGained1Decillion", "SavedGained250Decillion", "SavedGained500Decillion", "SavedGained750Decillion", "SavedGained1Undecillion", "SavedGained250Undecillion", "SavedGained500Undecillion", "SavedGained750Undecillion",
    };

    // Tree node order (index 0 unused).
    private static string[] TreeFlagNames => new[]
    {
        "",
        "SavedBoughtRich1",
        "SavedBoughtRich2",
        "SavedBoughtRich3",
        "SavedBoughtRich4",
        "SavedBoughtRich5",
        "SavedBoughtRich6",
        "SavedBoughtRich7",
        "BoughtRich1250",
        "SavedBoughtSale1",
        "SavedBoughtSale2",
        "SavedBoughtSale3",
        "SavedBoughtSale4",
        "SavedBoughtSTEAMSALE",
        "SavedBoughtBag1",
        "SavedBoughtBag2",
        "SavedBoughtBag3",
        "SavedBoughtBag4",
        "SavedBoughtBagSUPER",
        "BoughtPileBag",
        "SavedGreaterAscension1",
        "SavedGreaterAscension2",
        "SavedGreaterAscension3",
        "SavedGreaterAscension4",
        "SavedGreaterAscension5",
        "SavedGreaterAscensionSUPER",
        "SavedGreaterAscensionGAMLE1",
        "SavedGreaterAscensionGAMLE2",
        "SavedGreaterAscensionGAMLE3",
        "SavedGreaterAscensionGAMLE4",
        "SavedboughtSpecial1",
        "SavedboughtSpecial2",
        "SavedboughtSpecial3",
        "SavedboughtSpecialSUPER",
        "SavedboughtSpecialGAMBLER",
        "SavedboughtSpecialPILE",
        "SavedboughtSpecialPILE2",
        "SavedboughtSpecialLUCKIER",
        "BoughtAuto",
        "SavedBoughtActiveFlipper1",
        "SavedBoughtActiveFlipper2",
        "SavedBoughtActiveFlipper3",
        "SavedBoughtActiveFlipper4",
        "SavedBoughtActiveFlipperSUPER",
        "SavedBoughtActiveFlipperPILEOFCOINS",
    };

    private static string[] PileUnlockNames => new[]
    {
        "", "SavedIsPile1Unlocked", "SavedIsPile2Unlocked", "SavedIsPile3Unlocked", "SavedIsPile4Unlocked", "SavedIsPile5Unlocked",
    };

    /// <summary>One row per name at the name's index, from <paramref name="first"/> on (earlier indices stay null).</summary>
    private static SaveKey[] Family(string[] names, Func<int, string, SaveKey> make, int first = 0)
    {
        var rows = new SaveKey[names.Length];
        for (int i = first; i < names.Length; i++)
            rows[i] = make(i, names[i]);
        return rows;
    }

    /// <summary>Every row of the table, in table order.</summary>
    public static IReadOnlyList<SaveKey> All => _all ??= Collect();

    private static SaveKey[]? _all;

    /// <summary>The rows read by <paramref name="role"/>.</summary>
    public static IEnumerable<SaveKey> ReadBy(KeyRole role) => All.Where(k => (k.ReadBy & role) != 0);

    /// <summary>The rows written by <paramref name="role"/>.</summary>
    public static IEnumerable<SaveKey> WrittenBy(KeyRole role) => All.Where(k => (k.WrittenBy & role) != 0);

    /// <summary>The row of a stored name, or null.</summary>
    public static SaveKey? Find(string name) => All.FirstOrDefault(k => k.Name == name);

    /// <summary>One row per slot 1..21 at the slot's index (index 0 stays null).</summary>
    private static SaveKey[] PerSlot(Func<int, SaveKey> make)
    {
        var rows = new SaveKey[SlotLayout.SlotCount + 1];
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            rows[slot] = make(slot);
        return rows;
    }

    // Every public static SaveKey and SaveKey[] of this class, in declaration order, is a row.
    private static SaveKey[] Collect()
    {
        var rows = new List<SaveKey>();
        foreach (var field in typeof(SaveKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case SaveKey key: rows.Add(key); break;
                case SaveKey?[] family: rows.AddRange(family.Where(k => k is not null)!); break;
            }
        }
        return rows.ToArray();
    }
}
