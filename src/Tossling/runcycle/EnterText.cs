using System.Collections;
using System.Globalization;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>
/// The heads-or-tails choice that starts every run. Picking a side completes the new-run reset: the start balance,
/// the start prices discounted by the inflation tree, zero counts, the odds of the challenge chosen for the run, the
/// gamble tries and odds, the pile timer, and the 44 milestones armed and stored.
/// </summary>
public class EnterText : Component
{
    /// <summary>1 when heads was chosen for the run, else 0.</summary>
    public static int choseHeads;

    /// <summary>1 when tails was chosen for the run, else 0.</summary>
    public static int choseTails;

    /// <summary>Seconds the chosen face stays on screen before the choice screen closes.</summary>
    public const float ConfirmSeconds = 2.3f;

    internal GameObject headsOrTails = null!, heads = null!, tails = null!, blockScreen = null!;
    internal GameObject chooseHeadsOrTailsText = null!, choseHeadsText = null!, choseTailsText = null!;
    internal GameObject ascendScreen = null!;
    internal GameObject choose = null!;

    /// <summary>The tree screen's drop-down list of challenges, closed by the choice.</summary>
    internal ChallengesTabs challengeDropDown = null!;
    internal AudioSource choseCoinSoundEffect = null!;
    internal AutoUpgrade autoScript = null!;
    internal readonly GameObject[] flippers = new GameObject[SlotLayout.SlotCount + 1];

    internal Text headsStats = null!, tailsStats = null!, luckyStats = null!;
    internal Text gambleWinText = null!, gambleLooseText = null!;
    internal readonly Text[] pileTexts = new Text[PileOfCoinsMechanics.Piles + 1];
    internal Text pileCountText = null!, pileWaitTimeText = null!, pileStatsText = null!, pileBagAmount = null!;
    internal readonly Text[] upgradeStats = new Text[UpgradeChain.Rows + 1];
    internal readonly Text[] upgradeCounts = new Text[UpgradeChain.Rows + 1];

    /// <summary>Chain rows whose purchase counter the choice rewrites ("Stronger Arms" to "Magic Flips").</summary>
    private const int CountedRows = 13;

    protected override void Start()
    {
        // A run loaded from the store goes straight on.
        if (choseHeads == 1 || choseTails == 1)
        {
            blockScreen.SetActive(false);
            headsOrTails.SetActive(false);
        }
    }

    /// <summary>The heads face of the choice screen.</summary>
    public void ChooseHeads() => Choose(heads: true);

    /// <summary>The tails face of the choice screen.</summary>
    public void ChooseTails() => Choose(heads: false);

    /// <summary>Starts the confirmation: the chosen face stays up for a moment, then the screen closes.</summary>
    public void WaitForAim() => StartRoutine(Confirm());

    /// <summary>Shows the question of the full reset.</summary>
    public void DoYouWantToReset() => choose.SetActive(true);

    /// <summary>Stores the 44 milestone flags.</summary>
    public void SetInflationCoinsSave() => AscendCoins.SaveAllFlags();

    private void Choose(bool heads)
    {
        float u = 1f - AscendScreen.cheaperPrice;
        float s = 1f - AscendScreen.specialUpgradeCheaperPrice;

        // The list closes with its arrow and buttons, as its own close button leaves it.
        challengeDropDown.ChallengeListClickDown();
        // Only heads closes the tree here; the tree is normally closed already when the choice is made.
        if (heads) ascendScreen.SetActive(false);
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            flippers[slot].SetActive(true);

        if (heads) choseHeads = 1;
        else choseTails = 1;

        choseCoinSoundEffect.Play();
        blockScreen.SetActive(true);
        (heads ? this.tails : this.heads).SetActive(false);
        (heads ? choseHeadsText : choseTailsText).SetActive(true);
        chooseHeadsOrTailsText.SetActive(false);
        WaitForAim();

        int bag = PileOfCoinsMechanics.PileBagAmount;
        GlobalCoins.CoinCount = Challenges.isChallenge3Active == 1 ? 0f : AscendScreen.startWithCoins + bag;
        MainButtonClick.coinsPerClick = 1f;
        // In challenge 3 the line still shows the bag it drops.
        pileBagAmount.Content = LocalizationStrings.inflatePileOfBagsStats + Int(bag) + LocalizationStrings.moreCoinsAfterInflating;
        PileOfCoinsMechanics.PileBagAmount = 0;

        for (int row = 1; row <= UpgradeChain.Rows; row++)
        {
            UpgradeChain.Count[row] = 0;
            UpgradeChain.Price[row] = UpgradeChain.Table[row].PriceBase * u;
        }

        GetLuckyHoverOver.luckyChance = 0.5f;
        SetOdds(heads);

        GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        GlobalCoinMaker.coinValue = 500f * s;
        PurchaseLog.higherChanceUpgradeCount = 0;
        HigherChance.higherChanceValue = 1.5e5f * s;
        PurchaseLog.luckyCoinHigherChanceCount = 0;
        LuckyCoinChance.luckyCoinValue = 1.75e8f * s;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 0;
        GOLDENFLIPS.specialCoinsButtonCost = 1.2e16f * s;
        MainButtonClick.numberOfDuplicationUpgrades = 0;
        DuplicateCoin.duplicatePrice = 75f;
        PileOfCoins.pileOfCoinsCost = 2e4f * s;

        PileOfCoinsMechanics.totalAmountOfPileGenerated = 0f;
        PurchaseLog.gambleChances = AscendScreen.moreGambleChances + 5;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 0;
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++)
            PileOfCoinsMechanics.Amount[k] = 0f;

        for (int row = 1; row <= UpgradeChain.Rows; row++)
            UpgradeChain.Total[row] = 0f;

        AscendCoins.ArmAll();
        if (AscendScreen.boughtGreaterAscension1 == 0)
            for (int tier = 0; tier < AscendCoins.Tiers; tier++) AscendCoins.TierGet[tier] = 1;

        PileOfCoinsMechanics.waitTime = 65;
        PurchaseLog.pileOfCoinsCount = 0;

        bool better = AscendScreen.boughtSpecial2 == 1;
        PurchaseLog.gambleChanceEachTimeWIN = better ? 51 : 50;
        PurchaseLog.gambleChanceEachTimeLOOSE = better ? 49 : 50;
        gambleWinText.Content = Int(PurchaseLog.gambleChanceEachTimeWIN) + LocalizationStrings.gambleWinChance;
        gambleLooseText.Content = Int(PurchaseLog.gambleChanceEachTimeLOOSE) + LocalizationStrings.gambleLoseChance;

        WriteRunTexts();
        autoScript.CheckBlockUpgrades();
        SetInflationCoinsSave();
    }

    // The thresholds and shown odds of the challenge chosen for the run; challenge 2's shown odds follow the side.
    private void SetOdds(bool heads)
    {
        if (Challenges.isChallenge2Active == 1)
        {
            higherChanceHoverover.headsPercent = heads ? 25.75f : 73.75f;
            higherChanceHoverover.tailsPercent = heads ? 73.75f : 25.75f;
            FlipDraw.SetThresholds(1, 150, 149);
            WriteOddsFromStatics();
        }
        if (Challenges.isChallenge4Active == 1)
        {
            // Every draw is a lucky coin; the shown odds keep their values and the texts say so.
            headsStats.Content = "0" + LocalizationStrings.higherChanceHeads;
            tailsStats.Content = "0" + LocalizationStrings.higherChanceTails;
            luckyStats.Content = "100" + LocalizationStrings.luckyCoinChance;
            FlipDraw.SetThresholds(202, 204, 203);
        }
        if (Challenges.isChallenge2Active == 0 && Challenges.isChallenge4Active == 0)
        {
            higherChanceHoverover.headsPercent = 49.75f;
            higherChanceHoverover.tailsPercent = 49.75f;
            FlipDraw.SetStartThresholds();
            WriteOddsFromStatics();
        }
    }

    private void WriteOddsFromStatics()
    {
        headsStats.Content = Float(higherChanceHoverover.headsPercent) + LocalizationStrings.higherChanceHeads;
        tailsStats.Content = Float(higherChanceHoverover.tailsPercent) + LocalizationStrings.higherChanceTails;
        luckyStats.Content = Float(GetLuckyHoverOver.luckyChance) + LocalizationStrings.luckyCoinChance;
    }

    // The pile, statistics and counter lines of a fresh run.
    private void WriteRunTexts()
    {
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++)
            pileTexts[k].Content = "0" + LocalizationStrings.coins;
        pileCountText.Content = LocalizationStrings.purchased + Int(PurchaseLog.pileOfCoinsCount);
        pileWaitTimeText.Content = LocalizationStrings.pileGeneratesEveyXSecond + Int(PileOfCoinsMechanics.waitTime) + LocalizationStrings.seconds;
        pileStatsText.Content = LocalizationStrings.pileTotalGenerated + "0" + LocalizationStrings.coins;
        upgradeStats[1].Content = LocalizationStrings.your + "0" + LocalizationStrings.statsStrongerArm + "0" + LocalizationStrings.coins;
        for (int row = 2; row <= UpgradeChain.Rows; row++)
            upgradeStats[row].Content = LocalizationStrings.buyUpgrade;
        for (int row = 1; row <= CountedRows; row++)
            upgradeCounts[row].Content = LocalizationStrings.purchased + Int(UpgradeChain.Count[row]);
    }

    private IEnumerator Confirm()
    {
        yield return new WaitForSeconds(ConfirmSeconds);
        blockScreen.SetActive(false);
        headsOrTails.SetActive(false);
        heads.SetActive(true);
        tails.SetActive(true);
        choseTailsText.SetActive(false);
        choseHeadsText.SetActive(false);
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    // A float in its shortest decimal form (49.75, 0.5).
    private static string Float(float value) => value.ToString(CultureInfo.InvariantCulture);
}
