using System.Collections;
using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using Tossling.Localisation;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>
/// The inflation tree: 44 one-time upgrades bought with Inflation Coins, whose effects outlive every run, and its
/// screen (prices coloured by the balance, block, lock and bought overlays, the branch statistics and, on phones,
/// the frame through which a node is bought). The nodes are one table (<see cref="TreeNodes"/>) and one purchase
/// path; the game's per-node names are thin members over it.
/// </summary>
public class AscendScreen : Component
{
    /// <summary>Coins a new run starts with (the BAG OF COINS branch).</summary>
    public static float startWithCoins;

    /// <summary>Bonus fraction of all upgrade-chain gains (the RICH branch).</summary>
    public static float coinMulitplier;

    /// <summary>Discount fraction on the upgrade chain's start prices (the SALE branch). The class value is 1; the
    /// loader replaces it with the saved one when the game scene starts.</summary>
    public static float cheaperPrice = 1f;

    /// <summary>Discount fraction on the special shop entries. The class value is 1; the loader replaces it
    /// with the saved one when the game scene starts.</summary>
    public static float specialUpgradeCheaperPrice = 1f;

    /// <summary>Added to 5 to give the lucky multiple of a manual flip.</summary>
    public static int luckyCoinMiltiplier;

    /// <summary>Extra gain of manual flips from the ACTIVE branch. The class value is 1; the loader replaces it
    /// with the saved one when the game scene starts.</summary>
    public static float activeFlipperMiltiplier = 1f;

    /// <summary>Nodes bought.</summary>
    public static int ascendUpgradeAmount;

    /// <summary>Added to the gain of the coin piles.</summary>
    public static int morePileOfCoinsGain;

    /// <summary>1 once THE GAMBLER is bought: the win chance rises before every gamble.</summary>
    public static int isGamblerPurchased;

    /// <summary>1 once EXTRA SPECIAL UPGRADES III is bought: a tapped pile may keep its coins.</summary>
    public static int isSpecialUpgrade3Baugh;

    /// <summary>The special branch's discount in whole percent.</summary>
    public static int totalSpecialReduction;

    /// <summary>Extra gamble tries per run.</summary>
    public static int moreGambleChances;

    /// <summary>Added to the win factor 2 and the lucky factor 10 of every golden flipper.</summary>
    public static int specialFlipperCoinMultiplier;
    public static int specialFlipperCoinLuckyMultiplier;

    /// <summary>Even luckier coins hit so far.</summary>
    public static int hitEvenLuckerCoin;

    /// <summary>1 once ACTIVE = BIGGER PILE OF COINS is bought: manual successes may feed the piles.</summary>
    public static int isActivePilePurchased;

    /// <summary>The numbers the RICH, SALE, BAG OF COINS and ACTIVE FLIPPER statistics show; rebuilt from the flags.</summary>
    public static int moreCoinsUpgradePercent;
    public static int cheaperUpgradesPercent;
    public static int starWithCoinsAmount;
    public static int activeFlipperPercent;

    /// <summary>A flag no node sets; loaded, saved and reset with the others.</summary>
    public static int boughtSpecial4;

    /// <summary>The purchase flags, 1 once the node is bought (index = node 1..44).</summary>
    internal static readonly int[] Bought = new int[TreeNodes.Count + 1];

    public static int boughtRich1 { get => Bought[1]; set => Bought[1] = value; }
    public static int boughtRich2 { get => Bought[2]; set => Bought[2] = value; }
    public static int boughtRich3 { get => Bought[3]; set => Bought[3] = value; }
    public static int boughtRich4 { get => Bought[4]; set => Bought[4] = value; }
    public static int boughtRich5 { get => Bought[5]; set => Bought[5] = value; }
    public static int boughtRich6 { get => Bought[6]; set => Bought[6] = value; }
    public static int boughtRichSUPER { get => Bought[7]; set => Bought[7] = value; }
    public static int boughtRich1250 { get => Bought[8]; set => Bought[8] = value; }
    public static int boughtSale1 { get => Bought[9]; set => Bought[9] = value; }
    public static int boughtSale2 { get => Bought[10]; set => Bought[10] = value; }
    public static int boughtSale3 { get => Bought[11]; set => Bought[11] = value; }
    public static int boughtSale4 { get => Bought[12]; set => Bought[12] = value; }
    public static int boughtSTEAMSALE { get => Bought[13]; set => Bought[13] = value; }
    public static int boughtBagOfCoins1 { get => Bought[14]; set => Bought[14] = value; }
    public static int boughtBagOfCoins2 { get => Bought[15]; set => Bought[15] = value; }
    public static int boughtBagOfCoins3 { get => Bought[16]; set => Bought[16] = value; }
    public static int boughtBagOfCoins4 { get => Bought[17]; set => Bought[17] = value; }
    public static int boughtBagOfCoinsSUPER { get => Bought[18]; set => Bought[18] = value; }
    public static int boughtPileBag { get => Bought[19]; set => Bought[19] = value; }
    public static int boughtGreaterAscension1 { get => Bought[20]; set => Bought[20] = value; }
    public static int boughtGreaterAscension2 { get => Bought[21]; set => Bought[21] = value; }
    public static int boughtGreaterAscension3 { get => Bought[22]; set => Bought[22] = value; }
    public static int boughtGreaterAscension4 { get => Bought[23]; set => Bought[23] = value; }
    public static int boughtGreaterAscension5 { get => Bought[24]; set => Bought[24] = value; }
    public static int boughtGreaterAscensionSUPER { get => Bought[25]; set => Bought[25] = value; }
    public static int boughtGreaterAscensionGamble1 { get => Bought[26]; set => Bought[26] = value; }
    public static int boughtGreaterAscensionGamble2 { get => Bought[27]; set => Bought[27] = value; }
    public static int boughtGreaterAscensionGamble3 { get => Bought[28]; set => Bought[28] = value; }
    public static int boughtGreaterAscensionGamble4 { get => Bought[29]; set => Bought[29] = value; }
    public static int boughtSpecial1 { get => Bought[30]; set => Bought[30] = value; }
    public static int boughtSpecial2 { get => Bought[31]; set => Bought[31] = value; }
    public static int boughtSpecial3 { get => Bought[32]; set => Bought[32] = value; }
    public static int boughtSpecialSUPER { get => Bought[33]; set => Bought[33] = value; }
    public static int boughtSpecialGAMBLEr { get => Bought[34]; set => Bought[34] = value; }
    public static int boughtSpecialBIGGERPILE { get => Bought[35]; set => Bought[35] = value; }
    public static int boughtSpecialBIGGERPILE2 { get => Bought[36]; set => Bought[36] = value; }
    public static int boughtSpecialLUCKER { get => Bought[37]; set => Bought[37] = value; }
    public static int boughtAuto { get => Bought[38]; set => Bought[38] = value; }
    public static int boughtActiveFlipper1 { get => Bought[39]; set => Bought[39] = value; }
    public static int boughtActiveFlipper2 { get => Bought[40]; set => Bought[40] = value; }
    public static int boughtActiveFlipper3 { get => Bought[41]; set => Bought[41] = value; }
    public static int boughtActiveFlipper4 { get => Bought[42]; set => Bought[42] = value; }
    public static int boughtActiveFlipperSUPER { get => Bought[43]; set => Bought[43] = value; }
    public static int boughtActiveFlipperPILOFCOINS { get => Bought[44]; set => Bought[44] = value; }

    // Scene names of the screen's objects that are not per node.
    public const string MobileButtonsName = "mobileButtons";
    public const string PurchaseButtonName = "purchaseButton";
    public const string CloseButtonName = "closeBtn";
    public const string BlockedAutoName = "autoUpgradeLocked";
    public const string RichStatsName = "inflateUpgradesStatsTEXT";
    public const string SaleStatsName = "inflateCheaperStatsTEXT";
    public const string BagStatsName = "inflateStartWithCoinsStatsTEXT";
    public const string ActiveStatsName = "inflateActiveStatsTEXT";
    public const string SpecialStatsName = "inflateSpecialCheaperStatsTEXT";

    /// <summary>Where the close button sits beside the purchase button, and alone.</summary>
    public static readonly Vector3 CloseBesidePurchase = new(376, 0, 0);
    public static readonly Vector3 CloseAlone = Vector3.Zero;

    /// <summary>True while a phone frame opened for buying is open.</summary>
    public bool isFrameOpened;

    /// <summary>The node of the frame opened last.</summary>
    public int upgradeNumber;

    /// <summary>The frames by node number (entry 0 belongs to no node).</summary>
    public GameObject[] frames = null!;

    public GameObject mobileButtons = null!;
    public Button purchaseButton = null!;
    public GameObject closeBtn = null!;
    public GameObject blockedAuto = null!;

    private readonly int[] _prices = new int[TreeNodes.Count + 1];
    internal readonly Text[] _priceText = new Text[TreeNodes.Count + 1];
    internal readonly GameObject[] _block = new GameObject[TreeNodes.Count + 1];
    internal readonly GameObject[] _marker = new GameObject[TreeNodes.Count + 1];
    internal readonly GameObject[] _marker2 = new GameObject[TreeNodes.Count + 1];
    internal readonly GameObject?[] _cover = new GameObject?[TreeNodes.Count + 1];
    internal Text richStats = null!, cheaperPriceText = null!, starWithCoinsText = null!, activeFlipperBonusText = null!;
    internal Text cheaperSpecialUpgradesCost = null!, gambleWinText = null!, gambleLooseText = null!;
    internal BalanceTexts _balanceTexts = null!;
    internal Image _purchaseFace = null!;
    internal AudioSource upgradeSource = null!, upgradeSource2 = null!;
    private int _checkedBalance;
    private bool _checkedOnce;

    public int rich1Cost { get => _prices[1]; set => _prices[1] = value; }
    public int rich2Cost { get => _prices[2]; set => _prices[2] = value; }
    public int rich3Cost { get => _prices[3]; set => _prices[3] = value; }
    public int rich4Cost { get => _prices[4]; set => _prices[4] = value; }
    public int rich5Cost { get => _prices[5]; set => _prices[5] = value; }
    public int rich6Cost { get => _prices[6]; set => _prices[6] = value; }
    public int richSuperCost { get => _prices[7]; set => _prices[7] = value; }
    public int rich1250Cost { get => _prices[8]; set => _prices[8] = value; }
    public int sale1Cost { get => _prices[9]; set => _prices[9] = value; }
    public int sale2Cost { get => _prices[10]; set => _prices[10] = value; }
    public int sale3Cost { get => _prices[11]; set => _prices[11] = value; }
    public int sale4Cost { get => _prices[12]; set => _prices[12] = value; }
    public int SteamSaleCost { get => _prices[13]; set => _prices[13] = value; }
    public int bag1Cost { get => _prices[14]; set => _prices[14] = value; }
    public int bag2Cost { get => _prices[15]; set => _prices[15] = value; }
    public int bag3Cost { get => _prices[16]; set => _prices[16] = value; }
    public int bag4Cost { get => _prices[17]; set => _prices[17] = value; }
    public int bagSUPERCost { get => _prices[18]; set => _prices[18] = value; }
    public int bagPileCost { get => _prices[19]; set => _prices[19] = value; }
    public int ascend1Cost { get => _prices[20]; set => _prices[20] = value; }
    public int ascend2Cost { get => _prices[21]; set => _prices[21] = value; }
    public int ascend3Cost { get => _prices[22]; set => _prices[22] = value; }
    public int ascend4Cost { get => _prices[23]; set => _prices[23] = value; }
    public int ascend5Cost { get => _prices[24]; set => _prices[24] = value; }
    public int ascendSuperCost { get => _prices[25]; set => _prices[25] = value; }
    public int ascendGamble1Cost { get => _prices[26]; set => _prices[26] = value; }
    public int ascendGamble2Cost { get => _prices[27]; set => _prices[27] = value; }
    public int ascendGamble3Cost { get => _prices[28]; set => _prices[28] = value; }
    public int ascendGamble4Cost { get => _prices[29]; set => _prices[29] = value; }
    public int special1Price { get => _prices[30]; set => _prices[30] = value; }
    public int special2Price { get => _prices[31]; set => _prices[31] = value; }
    public int special3Price { get => _prices[32]; set => _prices[32] = value; }
    public int specialSuperPrice { get => _prices[33]; set => _prices[33] = value; }
    public int specialGamblePrice { get => _prices[34]; set => _prices[34] = value; }
    public int specialPilePrice { get => _prices[35]; set => _prices[35] = value; }
    public int specialPile2Price { get => _prices[36]; set => _prices[36] = value; }
    public int specialLuckierPrice { get => _prices[37]; set => _prices[37] = value; }
    public int autoUpgradeCost { get => _prices[38]; set => _prices[38] = value; }
    public int active1Cost { get => _prices[39]; set => _prices[39] = value; }
    public int active2Cost { get => _prices[40]; set => _prices[40] = value; }
    public int active3Cost { get => _prices[41]; set => _prices[41] = value; }
    public int active4Cost { get => _prices[42]; set => _prices[42] = value; }
    public int activeSUPERCost { get => _prices[43]; set => _prices[43] = value; }
    public int activePileCost { get => _prices[44]; set => _prices[44] = value; }

    protected override void Start()
    {
        ShowBalance();
        for (int n = 1; n <= TreeNodes.Count; n++)
            _prices[n] = TreeNodes.Table[n].Price;
        StartRoutine(SetText());
    }

    protected override void Update()
    {
        // The prices follow every change of the balance, whoever made it.
        if (!_checkedOnce || AscendCoins.ascensionCoinAmount != _checkedBalance)
            CheckInflationUpgradePriceColor();
    }

    public void BuyOnePercent() => Buy(1);
    public void BuyFivePercent() => Buy(2);
    public void BuyTenPercent() => Buy(3);
    public void RichIV() => Buy(4);
    public void RichV() => Buy(5);
    public void RichVI() => Buy(6);
    public void OmegaRich() => Buy(7);
    public void Rich1250() => Buy(8);
    public void SaleI() => Buy(9);
    public void SaleII() => Buy(10);
    public void SaleIII() => Buy(11);
    public void SaleIV() => Buy(12);
    public void SaleV() => Buy(13);
    public void MoneyBagI() => Buy(14);
    public void MoneyBagII() => Buy(15);
    public void MoneyBagIII() => Buy(16);
    public void MoneyBagIV() => Buy(17);
    public void MoneyBagV() => Buy(18);
    public void PileBag() => Buy(19);
    public void AscendUpgradeI() => Buy(20);
    public void AscendUpgradeII() => Buy(21);
    public void AscendUpgradeIII() => Buy(22);
    public void AscendUpgradeIV() => Buy(23);
    public void AscendUpgradeV() => Buy(24);
    public void AscendUpgradeSUPER() => Buy(25);
    public void ascendPercentI() => Buy(26);
    public void ascendPercentII() => Buy(27);
    public void ascendPercentIII() => Buy(28);
    public void ascendPercentVI() => Buy(29);
    public void specialUpgradeAscendI() => Buy(30);
    public void specialUpgradeAscendII() => Buy(31);
    public void specialUpgradeAscendIII() => Buy(32);
    public void specialUpgradeAscendVSUPER() => Buy(33);
    public void specialUpgradeAscendUnieuqII() => Buy(34);
    public void specialUpgradeAscendUnieuqI() => Buy(35);
    public void specialUpgradeAscendUnieuqPile2() => Buy(36);
    public void specialUpgradeAscendUnieuqIII() => Buy(37);
    public void AutoUpgrade() => Buy(38);
    public void ActiveFlipperUpgradeI() => Buy(39);
    public void ActiveFlipperUpgradeII() => Buy(40);
    public void ActiveFlipperUpgradeIII() => Buy(41);
    public void ActiveFlipperUpgradeIV() => Buy(42);
    public void ActiveFlipperUpgradeSUPER() => Buy(43);
    public void ActiveFlipperPileOfCoinsUpgrade() => Buy(44);

    /// <summary>The phone frame's purchase button: buys the node of the open frame.</summary>
    public void PurchaseCurrentUpgrade()
    {
        if (upgradeNumber >= 1 && upgradeNumber <= TreeNodes.Count)
            Buy(upgradeNumber);
    }

    /// <summary>Plays one of the two purchase sounds, picked at random.</summary>
    public void PlayAudio()
    {
        if (GameRandom.Range(1, 3) == 1) upgradeSource.Play();
        else upgradeSource2.Play();
    }

    /// <summary>
    /// Buys node <paramref name="number"/>. A node already bought, or dearer than the balance, is refused whatever
    /// the screen shows, so no node is paid twice and the balance never pays for what it cannot cover. The flag, the
    /// statics the node changed and the balance are stored together.
    /// </summary>
    internal void Buy(int number)
    {
        if (LoadSaves.isMobileBuild && !isFrameOpened) return;
        int price = _prices[number];
        if (Bought[number] == 1 || AscendCoins.ascensionCoinAmount < price) return;
        var node = TreeNodes.Table[number];

        PlayAudio();
        node.Effect();
        if (number == 31) WriteGambleTexts();
        if (node.RewritesStats) WriteStats(node.Branch);

        foreach (var child in TreeNodes.Unlocks(number))
            _cover[child.Number]!.SetActive(false);
        _marker[number].SetActive(true);
        _marker2[number].SetActive(true);
        if (number == AutoNode) blockedAuto.SetActive(false);

        Bought[number] = 1;
        AscendCoins.ascensionCoinAmount -= price;
        ShowBalance();
        ascendUpgradeAmount++;

        node.Key.Save();
        foreach (var key in node.Changes()) key.Save();
        SaveKeys.SavedAscendUpgradeCount.Save();
        SaveKeys.SavedAscensionCoinAmount.Save();

        CheckInflationUpgradePriceColor();
        if (LoadSaves.isMobileBuild) CloseFrame();
    }

    private const int AutoNode = 38;

    /// <summary>Colours every price by the balance and shows the block overlay of every node it cannot pay
    /// (on phones the overlays stay hidden: the frame's purchase button shows it instead).</summary>
    public void CheckInflationUpgradePriceColor()
    {
        int balance = AscendCoins.ascensionCoinAmount;
        for (int n = 1; n <= TreeNodes.Count; n++)
        {
            bool dear = balance < _prices[n];
            _priceText[n].Color = dear ? ShopColors.Red : ShopColors.Green;
            _block[n].SetActive(dear && !LoadSaves.isMobileBuild);
        }
        _checkedBalance = balance;
        _checkedOnce = true;
    }

    /// <summary>Phones: opens node <paramref name="upgrade"/>'s frame for buying it.</summary>
    public void AOpenUpgradeFrame(int upgrade)
    {
        if (!LoadSaves.isMobileBuild) return;
        isFrameOpened = true;
        bool viewing = Ascend.onlyViewing;
        purchaseButton.GameObject.SetActive(!viewing);
        closeBtn.LocalPosition = viewing ? CloseAlone : CloseBesidePurchase;
        closeBtn.SetActive(true);
        mobileButtons.SetActive(true);
        upgradeNumber = upgrade;
        ShowFrame(upgrade);
        if (upgrade >= 1 && upgrade <= TreeNodes.Count)
        {
            purchaseButton.Interactable = AscendCoins.ascensionCoinAmount >= _prices[upgrade];
            // A button that cannot buy looks flat and grey.
            _purchaseFace.Color = purchaseButton.Interactable ? Color.White : DisabledFace;
        }
    }

    private static readonly Color DisabledFace = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>Phones: opens node <paramref name="upgrade"/>'s frame for looking only.</summary>
    public void OpenPurchasedFrame(int upgrade)
    {
        if (!LoadSaves.isMobileBuild) return;
        ShowFrame(upgrade);
        purchaseButton.GameObject.SetActive(false);
        closeBtn.LocalPosition = CloseAlone;
        mobileButtons.SetActive(true);
        upgradeNumber = upgrade;
    }

    /// <summary>Closes the open frame.</summary>
    public void CloseFrame()
    {
        isFrameOpened = false;
        mobileButtons.SetActive(false);
        if (IsFrame(upgradeNumber)) frames[upgradeNumber].SetActive(false);
    }

    /// <summary>Rebuilds the screen from the flags (after the full reset).</summary>
    public void CheckSetText()
    {
        StartRoutine(SetText());
        _marker[AutoNode].SetActive(false);
        _marker2[AutoNode].SetActive(false);
        blockedAuto.SetActive(true);
    }

    /// <summary>Hides every frame.</summary>
    public void ResetPrestigeTooltips()
    {
        foreach (var frame in frames) frame.SetActive(false);
    }

    /// <summary>Desktop: shows node <paramref name="upgrade"/>'s description while the pointer is over the node.</summary>
    internal void Hover(int upgrade, bool shown)
    {
        if (LoadSaves.isMobileBuild) return;
        frames[upgrade].SetActive(shown);
    }

    // A node number outside the table opens no frame.
    private void ShowFrame(int upgrade)
    {
        if (IsFrame(upgrade)) frames[upgrade].SetActive(true);
    }

    private bool IsFrame(int index) => index >= 0 && index < frames.Length;

    private IEnumerator SetText()
    {
        yield return new WaitForSeconds(0.1f);
        RebuildStats(TreeBranch.Rich, ref moreCoinsUpgradePercent);
        RebuildStats(TreeBranch.Sale, ref cheaperUpgradesPercent);
        RebuildStats(TreeBranch.Bag, ref starWithCoinsAmount);
        RebuildStats(TreeBranch.Active, ref activeFlipperPercent);
        if (boughtSpecial1 == 0) totalSpecialReduction = 0;
        WriteStats(TreeBranch.Special);
        WriteGambleTexts();
        for (int n = 1; n <= TreeNodes.Count; n++)
        {
            _priceText[n].Content = _prices[n].ToString(CultureInfo.InvariantCulture);
            bool bought = Bought[n] == 1;
            foreach (var child in TreeNodes.Unlocks(n))
                _cover[child.Number]!.SetActive(!bought);
            _marker[n].SetActive(bought);
            _marker2[n].SetActive(bought);
        }
        blockedAuto.SetActive(boughtAuto == 0);
    }

    // The highest bought node of the branch sets the number its statistics show; "0" while its first node is not bought.
    private void RebuildStats(TreeBranch branch, ref int display)
    {
        var text = StatsText(branch);
        bool any = false;
        for (int n = 1; n <= TreeNodes.Count; n++)
        {
            var node = TreeNodes.Table[n];
            if (node.Branch != branch || !node.RewritesStats) continue;
            if (!any && Bought[n] == 0)
            {
                text.Content = StatsPrefix(branch) + "0" + StatsSuffix(branch);
            }
            any = true;
            if (Bought[n] == 1)
            {
                display = node.Display;
                WriteStats(branch);
            }
        }
    }

    private void WriteStats(TreeBranch branch) =>
        StatsText(branch).Content = StatsPrefix(branch) + StatsNumber(branch).ToString(CultureInfo.InvariantCulture) + StatsSuffix(branch);

    private void WriteGambleTexts()
    {
        gambleWinText.Content = PurchaseLog.gambleChanceEachTimeWIN.ToString(CultureInfo.InvariantCulture) + LocalizationStrings.gambleWinChance;
        gambleLooseText.Content = PurchaseLog.gambleChanceEachTimeLOOSE.ToString(CultureInfo.InvariantCulture) + LocalizationStrings.gambleLoseChance;
    }

    private Text StatsText(TreeBranch branch) => branch switch
    {
        TreeBranch.Rich => richStats,
        TreeBranch.Sale => cheaperPriceText,
        TreeBranch.Bag => starWithCoinsText,
        TreeBranch.Active => activeFlipperBonusText,
        _ => cheaperSpecialUpgradesCost,
    };

    private static string StatsPrefix(TreeBranch branch) => branch switch
    {
        TreeBranch.Rich => LocalizationStrings.inflateUpgradesStats,
        TreeBranch.Sale => LocalizationStrings.inflateCheaperStats,
        TreeBranch.Bag => LocalizationStrings.inflateStartWithCoinsStats,
        TreeBranch.Active => LocalizationStrings.inflateActiveStats,
        _ => LocalizationStrings.inflateSpecialCheaperStats,
    };

    private static string StatsSuffix(TreeBranch branch) => branch switch
    {
        TreeBranch.Rich or TreeBranch.Active => LocalizationStrings.moreCoins,
        TreeBranch.Sale => LocalizationStrings.cheaper,
        TreeBranch.Bag => LocalizationStrings.coinsAfterInflating,
        _ => LocalizationStrings.less,
    };

    private static int StatsNumber(TreeBranch branch) => branch switch
    {
        TreeBranch.Rich => moreCoinsUpgradePercent,
        TreeBranch.Sale => cheaperUpgradesPercent,
        TreeBranch.Bag => starWithCoinsAmount,
        TreeBranch.Active => activeFlipperPercent,
        _ => totalSpecialReduction,
    };

    private void ShowBalance() => _balanceTexts.Show();
}
