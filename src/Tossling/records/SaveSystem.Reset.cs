using System.Collections;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Menus;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// RESET EVERYTHING: wipes the balance, the run, the inflation tree, the Inflation Coins, the challenges, the
/// achievements, the statistics and the hidden-coin finds, stores the wiped state at once and leaves the player on
/// the side choice. Settings (mute flags, volumes, language, display) survive it. Its panel <c>choose</c> asks first.
/// This half of the class is the reset; the save cycle is the other half.
/// </summary>
public partial class SaveSystem : Component
{
    // Overlays the reset hides, in its order, under the names of the screens that build them: the auto-buyer's
    // selector, the challenges' info bar with its dimming and close button, the tree frame's phone buttons (the
    // frames themselves go with the tree's own reset); then the piles' tooltips, the achievement tooltip's close
    // and dimming, the phone tooltip bars and the phone's "need 21" tooltip with its buttons.
    internal static readonly string[] OverlaysFirst =
    {
        ShopScreen.SelectorFrameName, ShopScreen.SelectorCloseName, RunCycleScreens.InfoDimName, AscendScreen.MobileButtonsName,
        RunCycleScreens.InfoBarName, RunCycleScreens.InfoCloseName,
    };

    internal static readonly string[] OverlaysSecond =
    {
        ShopScreen.PileTooltipName(1), ShopScreen.PileTooltipName(2), ShopScreen.PileTooltipName(3), ShopScreen.PileTooltipName(4),
        ShopScreen.PileTooltipName(5), ShopScreen.PileCloseName, ShopScreen.PileCollectName,
        AchievementsScreen.CloseTooltipName, MenuScreen.CloseBarName, RunCycleScreens.Need21TooltipName, RunCycleScreens.Need21ViewName,
        RunCycleScreens.Need21CloseName, AchievementsScreen.BlackBlockName, MenuScreen.BlackBarName, RunCycleScreens.Need21DimName,
    };

    /// <summary>The confirmation panel (set by its builder).</summary>
    public GameObject choose = null!;

    /// <summary>The in-game menu.</summary>
    public GameObject menu = null!;

    /// <summary>The shop's hover tooltips (the reset hides the first 24).</summary>
    public GameObject[] all24Tooltips = Array.Empty<GameObject>();

    internal GameObject[] _overlaysFirst = null!, _overlaysSecond = null!, _sideChoice = null!;

    /// <summary>The coin icons of achievements 1 to 12, which the reset hides (set by the achievements' builder).</summary>
    internal GameObject[] CoinIcons { private get; set; } = null!;
    internal Text[] _statsTexts = null!, _upgradeStats = null!, _resetCountLabels = null!, _ascendCoinsTexts = null!;
    internal Func<string>[] _statsLines = null!;

    public Achievements ach1Script = null!;
    public AchievementsUpdate ach2Script = null!;
    public AchTooltipOpen achTooltipScript = null!;
    public AutoUpgrade autoScript = null!;
    public MainButtonClick mainScript = null!;
    public PileOfCoinsMechanics pileOfCoinsScript = null!;
    public GoldenFlipsButton goldenFlipsScript = null!;
    public Challenges challScript = null!;
    public AscendScreen ascendScreenScript = null!;
    public ManualClicking manualClickingScript = null!;
    public Ascend ascendScript = null!;
    // The in-game menu's tabs, which close the menu.
    internal Tabs menuTabs = null!;

    /// <summary>The statistics texts the reset rewrites, each with its zero line.</summary>
    internal static readonly (string Widget, Func<string> Line)[] StatsZeroLines =
    {
        ("clickedPileText", () => Zero(LocalizationStrings.clickedPile, LocalizationStrings.times)),
        ("youGambledText", () => Zero(LocalizationStrings.youGambled, LocalizationStrings.times)),
        ("wonGamblingText", () => Zero(LocalizationStrings.wonGambling, LocalizationStrings.times)),
        ("lostGamblingText", () => Zero(LocalizationStrings.lostGambling, LocalizationStrings.times)),
        ("inflateUpgradesStatsTEXT", () => Zero(LocalizationStrings.inflateUpgradesStats, LocalizationStrings.moreCoins)),
        ("inflateCheaperStatsTEXT", () => Zero(LocalizationStrings.inflateCheaperStats, LocalizationStrings.cheaper)),
        ("inflateSpecialCheaperStatsTEXT", () => Zero(LocalizationStrings.inflateSpecialCheaperStats, LocalizationStrings.less)),
        ("inflateStartWithCoinsStatsTEXT", () => Zero(LocalizationStrings.inflateStartWithCoinsStats, LocalizationStrings.coinsAfterInflating)),
        ("inflateActiveStatsTEXT", () => Zero(LocalizationStrings.inflateActiveStats, LocalizationStrings.moreCoins)),
    };

    private static string Zero(string before, string after) => string.Concat(before, "0", after);

    /// <summary>NO on the confirmation panel: hides it and changes nothing else.</summary>
    public void ChooseToNotReset()
    {
        choose.SetActive(false);
    }

    /// <summary>YES on the confirmation panel: the full reset, in one frame.</summary>
    public void ResetEverything()
    {
        foreach (var o in _overlaysFirst) o.SetActive(false);
        ascendScreenScript.ResetPrestigeTooltips();
        achTooltipScript.ResetAchTooltip();
        foreach (var o in _overlaysSecond) o.SetActive(false);
        for (int i = 0; i < all24Tooltips.Length && i < 24; i++) all24Tooltips[i].SetActive(false);

        EndlessInflation.endlessInflationCostEqualsBonus = 0f;
        EndlessInflation.inflationUpgadeCount = 0;
        EndlessInflation.endlessInflationPrice = 1;
        EndlessInflation.endlessInflationBonus = 0f;
        EndlessInflation.englessInflationBonusText = 0;
        MainButtonClick.activeFlipsAmount = 0;
        MainButtonClick.chall3CompletedBonus = 0f;
        Challenges.chall3Bonus = 0f;

        for (int i = 0; i < _statsTexts.Length; i++) _statsTexts[i].Content = _statsLines[i]();
        foreach (var t in _upgradeStats) t.Content = LocalizationStrings.buyUpgrade;
        foreach (var t in _ascendCoinsTexts) t.Content = "0";

        foreach (var icon in CoinIcons) icon.SetActive(false);
        foreach (var o in _sideChoice) o.SetActive(true);
        // The menu closes as its own button closes it: the top bar shows the menu button again, not its close face.
        menuTabs.CloseMenu();
        choose.SetActive(false);

        ResetStatics();

        ach1Script.ResetAch();
        ach2Script.ResetAch();
        autoScript.CheckBlockUpgrades();
        for (int row = 1; row <= 13; row++)
            _resetCountLabels[row - 1].Content = LocalizationStrings.purchased + UpgradeChain.Count[row].ToString(System.Globalization.CultureInfo.InvariantCulture);

        Challenges.isChallenge1Active = Challenges.isChallenge2Active = Challenges.isChallenge3Active = Challenges.isChallenge4Active = 0;
        Challenges.completedChallenge1 = Challenges.completedChallenge2 = Challenges.completedChallenge3 = Challenges.completedChallenge4 = 0;
        AscendScreen.boughtAuto = AscendScreen.boughtRich1250 = AscendScreen.boughtPileBag = AscendScreen.boughtSpecialBIGGERPILE2 = 0;
        TreasureChest.treasureCost = 0f;

        SaveGame();
        Waiting();

        challScript.SetCompleteIcon();
        challScript.ResetChall();
        mainScript.SetMuteFlipper();
        pileOfCoinsScript.SetPileOfCoins();
        goldenFlipsScript.SetPosAndScale();
        ascendScreenScript.CheckSetText();
        manualClickingScript.SetTurnOffBack();
        // The quit of a challenge leaves its own values over some of the reset's (one coin per flip, no side chosen)
        // and shows the side choice; a new restart generation stops restarts still waiting.
        ascendScript.quitChallengesYes();

        ResetSave();
        SaveEverything();
    }

    private static void ResetStatics()
    {
        GlobalCoins.CoinCount = 0f;
        EnterText.choseHeads = EnterText.choseTails = 0;
        MainButtonClick.coinsPerClick = 0f;
        FlipDraw.SetStartThresholds();
        MainButtonClick.numberOfDuplicationUpgrades = 0;
        // Every chain count and bought total goes to 0, and the prices of rows 1 to 12 back to their bases; rows 13 to 15
        // keep their prices until the next side choice sets the run's. The chest's and the ritual's counts and totals
        // go too, so that their achievements are not unlocked again by the run that was just wiped (Magic Flips' count
        // is also zeroed by the challenge quit).
        for (int row = 1; row <= UpgradeChain.Rows; row++)
        {
            if (row <= 12) UpgradeChain.Price[row] = UpgradeChain.Table[row].PriceBase;
            UpgradeChain.Count[row] = 0;
            UpgradeChain.Total[row] = 0f;
        }
        higherChanceHoverover.headsPercent = higherChanceHoverover.tailsPercent = 49.75f;
        PileOfCoinsMechanics.waitTime = 75;
        GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        GlobalCoinMaker.coinValue = 350f;
        PurchaseLog.higherChanceUpgradeCount = PurchaseLog.luckyCoinHigherChanceCount = 0;
        HigherChance.higherChanceValue = 150000f;
        LuckyCoinChance.luckyCoinValue = 1.75e8f;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 0;
        GOLDENFLIPS.specialCoinsButtonCost = 3.5e7f;
        DuplicateCoin.duplicatePrice = 75f;
        GetLuckyHoverOver.luckyChance = 0.5f;
        PileOfCoins.pileOfCoinsCost = 10000f;
        PurchaseLog.gambleChances = 5;
        PurchaseLog.gambleChanceEachTimeWIN = PurchaseLog.gambleChanceEachTimeLOOSE = 50;
        AscendScreen.moreGambleChances = 0;
        ZeroFlipCounters();
        PurchaseLog.amountOfTimesGambled = PurchaseLog.amountOfTimesGambledWON = PurchaseLog.amountOfTimesGambledLOST = 0;
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            RunFlags.Golden.Set(slot, 0);
            RunFlags.Auto.Set(slot, 0);
        }
        AscendCoins.ascensionCoinAmount = AscendCoins.luckyAscendCoin = AscendCoins.extraAscendCoinsChance = 0;
        AscendScreen.startWithCoins = AscendScreen.coinMulitplier = AscendScreen.cheaperPrice = 0f;
        AscendScreen.specialUpgradeCheaperPrice = AscendScreen.activeFlipperMiltiplier = 0f;
        AscendScreen.luckyCoinMiltiplier = AscendScreen.ascendUpgradeAmount = AscendScreen.morePileOfCoinsGain = 0;
        AscendScreen.isGamblerPurchased = AscendScreen.isSpecialUpgrade3Baugh = AscendScreen.specialFlipperCoinMultiplier = 0;
        AscendScreen.specialFlipperCoinLuckyMultiplier = AscendScreen.totalSpecialReduction = AscendScreen.isActivePilePurchased = 0;
        AscendScreen.hitEvenLuckerCoin = 0;
        // Every bought flag of the tree, through the key table's rows of the tree, so none is left out.
        for (int node = 1; node < SaveKeys.NodeBought.Length; node++) SaveKeys.NodeBought[node].Clear();
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = PileOfCoinsMechanics.incrementPileOfCoinsAmount = 0;
        PileOfCoinsMechanics.isPile1Unlocked = PileOfCoinsMechanics.isPile2Unlocked = PileOfCoinsMechanics.isPile3Unlocked = 0;
        PileOfCoinsMechanics.isPile4Unlocked = PileOfCoinsMechanics.isPile5Unlocked = 0;
        PileOfCoinsMechanics.PileOfCoinsAmount1 = PileOfCoinsMechanics.PileOfCoinsAmount2 = PileOfCoinsMechanics.PileOfCoinsAmount3 = 0f;
        PileOfCoinsMechanics.PileOfCoinsAmount4 = PileOfCoinsMechanics.PileOfCoinsAmount5 = 0f;
        PileOfCoinsMechanics.totalAmountOfPileGenerated = 0f;
        // The bag coins belong to the wiped progress too: the next run must not start with them.
        PileOfCoinsMechanics.PileBagAmount = 0;
        Ascend.AscendTimesAmount = 0;
        hiddenCoins.foundBronce = hiddenCoins.foundSilver = 0;
        for (int n = 1; n <= AchievementTable.Count; n++) AchievementTable.Flags[n] = 0;
    }

    private static void ZeroFlipCounters() =>
        StatsAll.flippedAmount = StatsAll.headsFlippedAmount = StatsAll.tailsFlippedAmount = StatsAll.luckyCoinsAmount = 0f;

    /// <summary>The reset save: every key the table gives this role, written from the statics as the reset left them.</summary>
    public void ResetSave()
    {
        foreach (var key in SaveKeys.WrittenBy(KeyRole.ResetSave)) key.Save();
    }

    /// <summary>Two seconds after the reset the flip counters go to 0 again (flips that landed meanwhile are dropped).</summary>
    public void Waiting() => StartRoutine(ZeroCountersLater());

    private IEnumerator ZeroCountersLater()
    {
        yield return new WaitForSeconds(2f);
        ZeroFlipCounters();
    }
}
