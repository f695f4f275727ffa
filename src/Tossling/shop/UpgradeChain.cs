using Tossling.Engine;
using Tossling.Localisation;
using Tossling.RunCycle;

namespace Tossling.Shop;

/// <summary>How a row's purchase handler behaves.</summary>
internal enum ChainPurchase
{
    /// <summary>Balance test, show the row object, sound, charge, count, bonus, texts.</summary>
    Common,
    /// <summary>"Brain Power": sound first, blocked while left Control is held, no object, texts always rewritten.</summary>
    BrainPower,
    /// <summary>Rows 13 to 15: sound before the row object; otherwise as Common (including the balance test).</summary>
    SoundFirst,
}

/// <summary>
/// One row of the upgrade chain: everything in which the fifteen rows differ, and the only place that says it. Besides
/// its numbers and names it carries the name of the register's public purchase handler for the row (its button buys
/// the row directly), the view that keeps its buttons (rows 1 and 2 have none of their own: the coins-per-flip view
/// keeps them) and the hover tooltip, which its phone info button opens.
/// </summary>
internal sealed record ChainRow(
    int Row,
    float PriceBase,
    float BonusBase,
    float BonusInitial,
    Func<string?> Name,
    Func<string?> StatsPhrase,
    ChainPurchase Purchase,
    string RowObject,
    string RealButton,
    string FakeButton,
    string StatsWidget,
    int HighTier,
    int LowTier,
    float PhoneYOffset,
    string Handler,
    Func<GameObject, ChainRowView>? AddView,
    Func<GameObject, ShopTooltip> AddTooltip)
{
    /// <summary>Scene name of the real price text (the fake one adds "c").</summary>
    public string PriceText => "price" + Row;
    public string FakePriceText => "price" + Row + "c";
    /// <summary>The real button's caption (written by the localisation) and the fake/cover caption the view writes.</summary>
    public string RealName => "upgrade" + Row;
    public string FakeName => "upgrade" + Row + "n";
    /// <summary>The purchase counter in the row's tooltip.</summary>
    public string CountWidget => "purchased" + Row;
    public string Tooltip => ShopScreen.TooltipName(Row);
    public string TooltipTitle => "hover" + Row + "Name";
    public string TooltipPrice => "hoverCost" + Row;
    public string TooltipBonus => "pluss" + Row;
    public string TooltipDescription => "description" + Row;
    public string TooltipPriceLabel => "p" + Row;
    /// <summary>The phone build's info button, which opens the row's tooltip on a tap.</summary>
    public string InfoButton => "upgrade" + Row + "Info";
    public string Icon => "upgrade_icon_" + Row.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>The index of the row's copy of the balance: rows 1 and 2 share one.</summary>
    public int BalanceIndex => Row <= 2 ? 1 : Row;
    /// <summary>True for the first four rows, whose tooltip prints the bonus undivided.</summary>
    public bool PlainBonus => HighTier == 0;
}

/// <summary>
/// The fifteen chained coin upgrades: the table of their differences and the run state (price, count, one-frame
/// flag, balance copy of the view, row bonus, bought total), indexed by row 1 to 15. The exact public names of the
/// game are thin properties over these arrays on the view classes and on <see cref="PurchaseLog"/>.
/// </summary>
internal static class UpgradeChain
{
    public const int Rows = 15;

    public static readonly ChainRow[] Table =
    {
        null!,
        new(1, 5f, 1f, 1f, () => LocalizationStrings.strongerArmName, () => LocalizationStrings.statsStrongerArm,
            ChainPurchase.Common, "MoreCoinsPerClick", "realStrongerHands", "fakeStrongerHandsButton", "statsStrongerArmText", 0, 0, 0f,
            nameof(PurchaseLog.MoreCoinsPerClickButton), null, e => e.AddComponent<HoverOverText>()),
        new(2, 125f, 5f, 5f, () => LocalizationStrings.greaterCoinName, () => LocalizationStrings.statsGreater,
            ChainPurchase.Common, "greaterCoinsUpgrade", "greaterCoins", "fakeGreaterCoins", "statsGreaterText", 0, 0, 0f,
            nameof(PurchaseLog.GreaterCoinUpgrade), null, e => e.AddComponent<greaterCoinsHoverOver>()),
        new(3, 2150f, 40f, 40f, () => LocalizationStrings.knowledgeName, () => LocalizationStrings.statsKnowledge,
            ChainPurchase.Common, "knowledgeUpgradeButton", "realKnowledge", "fakeKnowledge", "statsKnowledgeText", 0, 0, 0f,
            nameof(PurchaseLog.KnowledgeUpgradeButton), e => e.AddComponent<KnowledgeUpgrade>(), e => e.AddComponent<knowledgeHoverOver>()),
        new(4, 6e4f, 500f, 0f, () => LocalizationStrings.strongerFistName, () => LocalizationStrings.statsFist,
            ChainPurchase.Common, "fistUpgradeButton", "realFist", "fakeFist", "statsFistText", 0, 0, 0f,
            nameof(PurchaseLog.fistButton), e => e.AddComponent<StrongerFist>(), e => e.AddComponent<fistHoverOver>()),
        new(5, 8.75e5f, 1.08e4f, 1.08e4f, () => LocalizationStrings.handInjectionName, () => LocalizationStrings.statsInjection,
            ChainPurchase.Common, "injectionButton", "realInjection", "fakeInjection", "statsInjectionText", 2, 1, 0f,
            nameof(PurchaseLog.injectionButtonUpgrade), e => e.AddComponent<HandInecjtion>(), e => e.AddComponent<injectionHoverOver>()),
        new(6, 8.5e7f, 2.35e5f, 2.35e5f, () => LocalizationStrings.brainPowerName, () => LocalizationStrings.statsBrain,
            ChainPurchase.BrainPower, "brainPower", "realBrainPower", "fakeBrainPower", "statsBrainText", 2, 1, 0f,
            nameof(PurchaseLog.BrainPowerUpgrade), e => e.AddComponent<BrainPower>(), e => e.AddComponent<BrainPowerhoverover>()),
        new(7, 1.2e9f, 1.8e7f, 1.8e7f, () => LocalizationStrings.explosiveFlipsName, () => LocalizationStrings.statsExplosive,
            ChainPurchase.Common, "explosiveFlips", "realExplosive", "fakeExplosive", "statsExplosiveText", 3, 2, -1.5f,
            nameof(PurchaseLog.ExplosiveUpgrade), e => e.AddComponent<ExplosiveFlips>(), e => e.AddComponent<explosiveHoverOver>()),
        new(8, 6.25e11f, 5.7e8f, 5.7e8f, () => LocalizationStrings.hydrationName, () => LocalizationStrings.statsHydration,
            ChainPurchase.Common, "hydration", "realHydration", "fakeHydration", "statsHydrationText", 3, 2, -2.07f,
            nameof(PurchaseLog.HydrationUpgrade), e => e.AddComponent<HydrationButton>(), e => e.AddComponent<hydrationHoverOver>()),
        new(9, 4.1e13f, 2.25e10f, 2.25e10f, () => LocalizationStrings.strangePotionName, () => LocalizationStrings.statsPorion,
            ChainPurchase.Common, "strangePotion", "realPotion", "fakePotion", "statsPorionText", 4, 3, -2.15f,
            nameof(PurchaseLog.PotionUpgrade), e => e.AddComponent<StrangePotion>(), e => e.AddComponent<StrangePotionhoverover>()),
        new(10, 2.1e15f, 4e11f, 4e11f, () => LocalizationStrings.masterFlipperName, () => LocalizationStrings.statsMaster,
            ChainPurchase.Common, "masterFlips", "realMasterFlips", "fakeMasterFlips", "statsMasterText", 4, 3, -2.06f,
            nameof(PurchaseLog.MasterFlipsUpgrade), e => e.AddComponent<MasterFlipper>(), e => e.AddComponent<masterFlipperhoverover>()),
        new(11, 3e16f, 1.38e13f, 1.38e13f, () => LocalizationStrings.handShakeName, () => LocalizationStrings.statsHandshake,
            ChainPurchase.Common, "handSake", "realHandShake", "fakeHandShake", "statsHandshakeText", 5, 4, -3.47f,
            nameof(PurchaseLog.HandShakeUpgrade), e => e.AddComponent<HandShake>(), e => e.AddComponent<HandShakeHoverOver>()),
        new(12, 9.3e17f, 3.5e14f, 3.5e14f, () => LocalizationStrings.highFiveName, () => LocalizationStrings.statsHighFive,
            ChainPurchase.Common, "upgrade12Row", "realUpgrade12", "fakeUpgrade12", "statsHighFiveText", 5, 4, -3.47f,
            nameof(PurchaseLog.Upgrade12Button), e => e.AddComponent<Upgrade12>(), e => e.AddComponent<upgrade12HoverOver>()),
        new(13, 7.5e21f, 1.05e18f, 3.5e16f, () => LocalizationStrings.magicFlipsName, () => LocalizationStrings.statsMagic,
            ChainPurchase.SoundFirst, "magicFlips", "realMagicUpgrade", "fakeMagicUpgrade", "statsMagicText", 6, 5, -3.47f,
            nameof(PurchaseLog.MagicFlips), e => e.AddComponent<MagicFlipsUpgrade>(), e => e.AddComponent<MagicHoverOver>()),
        new(14, 9.7e23f, 6.5e19f, 9.5e19f, () => LocalizationStrings.TreasueChestName, () => LocalizationStrings.statsTreasure,
            ChainPurchase.SoundFirst, "treasureChest", "realTreasure", "fakeTresure", "statsTreasureText", 7, 6, -3.47f,
            nameof(PurchaseLog.TreasureChestButton), e => e.AddComponent<TreasureChest>(), e => e.AddComponent<TreasureHoverOver>()),
        new(15, 4.25e26f, 4.5e21f, 1.75e22f, () => LocalizationStrings.coinFlippingRitualName, () => LocalizationStrings.statsRitual,
            ChainPurchase.SoundFirst, "ritual", "realRitual", "fakeRitual", "statsRitualText", 8, 7, -3.47f,
            nameof(PurchaseLog.RitualButton), e => e.AddComponent<RitualUpgrade>(), e => e.AddComponent<RitualHover>()),
    };

    // Run state, index = row (index 0 unused).
    public static readonly float[] Price = BuildPrices();
    public static readonly int[] Count = new int[Rows + 1];
    public static readonly bool[] JustBought = new bool[Rows + 1];
    /// <summary>The views' copies of the balance; rows 1 and 2 share index 1 (<c>MoreCoinsButton.currentCoins2</c>).</summary>
    public static readonly float[] Balance = new float[Rows + 1];
    public static readonly float[] Bonus = BuildBonuses();
    public static readonly float[] Total = new float[Rows + 1];

    private static float[] BuildPrices()
    {
        var prices = new float[Rows + 1];
        for (int row = 1; row <= Rows; row++) prices[row] = Table[row].PriceBase;
        return prices;
    }

    private static float[] BuildBonuses()
    {
        var bonuses = new float[Rows + 1];
        for (int row = 1; row <= Rows; row++) bonuses[row] = Table[row].BonusInitial;
        return bonuses;
    }

    /// <summary>The bonus factor: (inflation multiplier + 1) + endless-inflation bonus, in single precision.</summary>
    public static float BonusFactor()
    {
        float factor = AscendScreen.coinMulitplier + 1f;
        return factor + EndlessInflation.endlessInflationBonus;
    }

    /// <summary>A row is open once the row before it has been bought in this run (row 1 always).</summary>
    public static bool IsOpen(int row) => row == 1 || Count[row - 1] > 0;
}
