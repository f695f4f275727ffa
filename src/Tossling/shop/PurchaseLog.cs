/*
 * Holds the shop's run state and keeps it consistent from frame to frame. Start launches the owned
 * auto flippers and a routine that, a moment later, applies the odds of an active challenge and
 * fills the shop's texts. From then on Update recomputes the row bonuses and clears run flags that
 * must not be set. The purchase handlers of this class change the same statics, then call the
 * sound and text writers kept here. The builder's fields are used without null checks, so they
 * must be set before Start and the first purchase.
 */
using System.Collections;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers;
using Tossling.Flippers.Auto;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.RunCycle;

namespace Tossling.Shop;

/// <summary>
/// The shop register: the shop's run statics, every purchase handler of the shop, the purchase sound, and the
/// standing rules (switching the owned auto flippers on at start, clamping a negative balance, recomputing the row
/// bonuses, holding the run flags of golden slots and of a flipper-less board at 0).
/// </summary>
public sealed partial class PurchaseLog : Component
{
    // Row bonus: the coins one more purchase of a chain row adds per successful flip (recomputed every frame).
    public static float strongerHandsGetMoreCoins { get => UpgradeChain.Bonus[1]; set => UpgradeChain.Bonus[1] = value; }
    /// <summary>
    /// This and its neighbours store nothing themselves: each is a named view of one entry of
    /// UpgradeChain.Bonus, here row 2. A value assigned through them lasts only until the next
    /// Update, which rewrites rows 1 to UpgradeChain.Rows.
    /// </summary>
    public static float greaterCoinsGetMoreCoins { get => UpgradeChain.Bonus[2]; set => UpgradeChain.Bonus[2] = value; }
    public static float knowledgePlussAmount { get => UpgradeChain.Bonus[3]; set => UpgradeChain.Bonus[3] = value; }
    public static float fistPlussAmount { get => UpgradeChain.Bonus[4]; set => UpgradeChain.Bonus[4] = value; }
    public static float injectionPlussAmount { get => UpgradeChain.Bonus[5]; set => UpgradeChain.Bonus[5] = value; }
    public static float brainPowerPlussAmount { get => UpgradeChain.Bonus[6]; set => UpgradeChain.Bonus[6] = value; }
    public static float explosiveFlipsPlussAmount { get => UpgradeChain.Bonus[7]; set => UpgradeChain.Bonus[7] = value; }
    public static float hydrationFlipsPlussAmount { get => UpgradeChain.Bonus[8]; set => UpgradeChain.Bonus[8] = value; }
    public static float strangePotiongPlussAmount { get => UpgradeChain.Bonus[9]; set => UpgradeChain.Bonus[9] = value; }
    public static float masterFlipsPlussAmount { get => UpgradeChain.Bonus[10]; set => UpgradeChain.Bonus[10] = value; }
    public static float handShakePlussAmount { get => UpgradeChain.Bonus[11]; set => UpgradeChain.Bonus[11] = value; }
    public static float upgrade12Pluss { get => UpgradeChain.Bonus[12]; set => UpgradeChain.Bonus[12] = value; }
    public static float magicFlipsPluss { get => UpgradeChain.Bonus[13]; set => UpgradeChain.Bonus[13] = value; }
    public static float treasureChestPluss { get => UpgradeChain.Bonus[14]; set => UpgradeChain.Bonus[14] = value; }
    public static float ritualPluss { get => UpgradeChain.Bonus[15]; set => UpgradeChain.Bonus[15] = value; }

    // Bought total: the sum of the row bonuses of all purchases of a row in this run.
    public static float strongerHandsTextInfo { get => UpgradeChain.Total[1]; set => UpgradeChain.Total[1] = value; }
    /// <summary>
    /// Views of UpgradeChain.Total, which Update does not recompute. ChargeRow adds the bonus in
    /// force at each purchase, so two purchases at bonuses of 2 and 3 leave a total of 5, whatever
    /// the bonus becomes later.
    /// </summary>
    public static float greaterTextInfo { get => UpgradeChain.Total[2]; set => UpgradeChain.Total[2] = value; }
    public static float knowledgeInfo { get => UpgradeChain.Total[3]; set => UpgradeChain.Total[3] = value; }
    public static float fistInfo { get => UpgradeChain.Total[4]; set => UpgradeChain.Total[4] = value; }
    public static float injectionInfo { get => UpgradeChain.Total[5]; set => UpgradeChain.Total[5] = value; }
    public static float brainPowerInfo { get => UpgradeChain.Total[6]; set => UpgradeChain.Total[6] = value; }
    public static float explosiveInfo { get => UpgradeChain.Total[7]; set => UpgradeChain.Total[7] = value; }
    public static float hydrationInfo { get => UpgradeChain.Total[8]; set => UpgradeChain.Total[8] = value; }
    public static float potionInfo { get => UpgradeChain.Total[9]; set => UpgradeChain.Total[9] = value; }
    public static float masterFlipperInfo { get => UpgradeChain.Total[10]; set => UpgradeChain.Total[10] = value; }
    public static float handShakeInfo { get => UpgradeChain.Total[11]; set => UpgradeChain.Total[11] = value; }
    public static float upgrade12Info { get => UpgradeChain.Total[12]; set => UpgradeChain.Total[12] = value; }
    public static float magicFlipsInfo { get => UpgradeChain.Total[13]; set => UpgradeChain.Total[13] = value; }
    public static float treasureInfo { get => UpgradeChain.Total[14]; set => UpgradeChain.Total[14] = value; }
    public static float ritualInfo { get => UpgradeChain.Total[15]; set => UpgradeChain.Total[15] = value; }

    // Special items and the gamble.
    public static int higherChanceUpgradeCount;
    public static int luckyCoinHigherChanceCount;
    public static int pileOfCoinsCount;
    public static int gambleChances = 5;
    /// <summary>
    /// GambleUpgrade decides by this chance alone; the losing chance is only displayed. The two
    /// start at a sum of 100 and are moved by one in opposite directions, so any new code that
    /// changes one must change the other.
    /// </summary>
    public static int gambleChanceEachTimeWIN = 50;
    public static int gambleChanceEachTimeLOOSE = 50;
    public static int isGambleBoughtOnce;
    /// <summary>
    /// GambleUpgrade raises this on each try together with exactly one of the two counters below,
    /// so it grows by the same amount as their sum.
    /// </summary>
    public static int amountOfTimesGambled;
    public static int amountOfTimesGambledWON;
    public static int amountOfTimesGambledLOST;

    /// <summary>The last purchase sound picked, 1 or 2.</summary>
    public int generateRandomUpgradeSound;

    // Set by the shop's builder; the statistics screen's gamble lines once the statistics are built.
    internal readonly GameObject[] _flippers = new GameObject[SlotLayout.SlotCount + 1];
    /// <summary>
    /// These arrays have one entry more than there are rows, so a row number from 1 up is the index
    /// and entry 0 is left over. An entry here may be null only for a row that BuyRow treats as
    /// BrainPower, since the other purchase kinds activate the object.
    /// </summary>
    internal readonly GameObject?[] _rowObjects = new GameObject?[UpgradeChain.Rows + 1];
    internal readonly Text[] _statsLines = new Text[UpgradeChain.Rows + 1];
    internal readonly Text[] _countLines = new Text[UpgradeChain.Rows + 1];
    internal AudioSource _upgradeSound1 = null!;
    internal AudioSource _upgradeSound2 = null!;
    internal Text _headChance = null!, _tailsChance = null!, _luckyChance = null!;
    internal Text _pileCount = null!, _pileWaitTimeText = null!;
    internal Text _gambleTimesAmountText = null!, _gambleTimesAmountWONText = null!, _gambleTimesAmountLOSTText = null!;


    protected override void Start()
    {
        StartFlippers();
        StartRoutine(SetText());
    }

    /// <summary>Switches the owned auto flippers on, each after its own random delay, hiding their tap objects.</summary>
    public void StartFlippers() => AutoFlipperRestart.StartOwned(this, _flippers);

    /// <summary>
    /// Pairs a slot number with its own tap object, so the number must lie within 1 to
    /// SlotLayout.SlotCount.
    /// </summary>
    private IEnumerator RestartFlipper(int slot) => AutoFlipperRestart.Restart(slot, _flippers[slot]);

    /// <summary>
    /// One parameterless entry per slot, 1 to 21, each passing its own number on to RestartFlipper.
    /// </summary>
    public IEnumerator waitForAutoFlip1() => RestartFlipper(1);
    public IEnumerator waitForAutoFlip2() => RestartFlipper(2);
    public IEnumerator waitForAutoFlip3() => RestartFlipper(3);
    public IEnumerator waitForAutoFlip4() => RestartFlipper(4);
    public IEnumerator waitForAutoFlip5() => RestartFlipper(5);
    public IEnumerator waitForAutoFlip6() => RestartFlipper(6);
    public IEnumerator waitForAutoFlip7() => RestartFlipper(7);
    public IEnumerator waitForAutoFlip8() => RestartFlipper(8);
    public IEnumerator waitForAutoFlip9() => RestartFlipper(9);
    public IEnumerator waitForAutoFlip10() => RestartFlipper(10);
    public IEnumerator waitForAutoFlip11() => RestartFlipper(11);
    public IEnumerator waitForAutoFlip12() => RestartFlipper(12);
    public IEnumerator waitForAutoFlip13() => RestartFlipper(13);
    public IEnumerator waitForAutoFlip14() => RestartFlipper(14);
    public IEnumerator waitForAutoFlip15() => RestartFlipper(15);
    public IEnumerator waitForAutoFlip16() => RestartFlipper(16);
    public IEnumerator waitForAutoFlip17() => RestartFlipper(17);
    public IEnumerator waitForAutoFlip18() => RestartFlipper(18);
    public IEnumerator waitForAutoFlip19() => RestartFlipper(19);
    public IEnumerator waitForAutoFlip20() => RestartFlipper(20);
    public IEnumerator waitForAutoFlip21() => RestartFlipper(21);

    protected override void Update()
    {
        // A purchase or a gamble never leaves a negative balance on screen.
        if (GlobalCoins.CoinCount < 0f) GlobalCoins.CoinCount = 0f;

        // Read once per frame and shared by all rows, so a change in the factor reaches every
        // row's bonus at the next Update. With a factor of 1.5 and a BonusBase of 4, the bonus is
        // 6. Coins per click gained from earlier purchases are not touched.
        float factor = UpgradeChain.BonusFactor();
        for (int row = 1; row <= UpgradeChain.Rows; row++)
            UpgradeChain.Bonus[row] = factor * UpgradeChain.Table[row].BonusBase;

        // A golden flipper flips in place of its slot's auto flipper.
        int golden = Math.Min(GoldenFlipsButton.goldenCoinsUpgradeCount, SlotLayout.SlotCount);
        // Golden slots are counted from slot 1, so three of them clear the flags of slots 1 to 3.
        // StartAutoFlip sets the flag for every owned slot, golden ones included, and this loop
        // takes it back. The Math.Min above keeps a larger stored count within the board.
        for (int slot = 1; slot <= golden; slot++)
            RunFlags.Auto.Set(slot, 0);

        // With no auto flipper owned, both flags are held at 0 on the whole board, whatever the
        // golden count says. The loop above leaves the golden flags alone, so they are cleared
        // only here.
        if (GlobalCoinMaker.coinsPerFlipUpgrades == 0)
        {
            for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            {
                RunFlags.Auto.Set(slot, 0);
                RunFlags.Golden.Set(slot, 0);
            }
        }
    }

    /// <summary>Plays one of the two purchase sounds, picked at random.</summary>
    public void UpgradeClickSound()
    {
        // The upper bound is exclusive, so the result is 1 or 2.
        generateRandomUpgradeSound = GameRandom.Range(1, 3);
        if (generateRandomUpgradeSound == 1) _upgradeSound1.Play();
        else if (generateRandomUpgradeSound == 2) _upgradeSound2.Play();
    }

    /// <summary>Coin amount in short words (" Thousand" ...), the bare number below 1000.</summary>
    public string FormatCoins(float amount) => ShopCoins.Short(amount);

    /// <summary>Coin amount in coin words (" Thousand Coins" ...), the number and " Coins" below 1000.</summary>
    public string FormatCoinsGamble(float amount) => ShopCoins.CoinWords(amount);

    /// <summary>
    /// Brings odds and texts in line with the run's statics once after Start. Later changes are
    /// written by the purchase handlers themselves, so a static changed elsewhere does not show
    /// until one of the writers below runs.
    /// </summary>
    private IEnumerator SetText()
    {
        yield return new WaitForSeconds(0.1f);
        if (Challenges.isChallenge2Active == 1)
        {
            // The chosen side gets the smaller share. Both shares add up to 99.5, and the missing
            // 0.5 equals the step by which one "Get Lucky" purchase raises the lucky chance. With
            // neither side chosen, the percentages stay as they were.
            if (EnterText.choseHeads == 1)
            {
                higherChanceHoverover.headsPercent = 25.75f;
                higherChanceHoverover.tailsPercent = 73.75f;
            }
            else if (EnterText.choseTails == 1)
            {
                higherChanceHoverover.headsPercent = 73.75f;
                higherChanceHoverover.tailsPercent = 25.75f;
            }
            // The draw bounds do not depend on the chosen side. The lower bound stays one above
            // the higher one, a gap that higherCoinFlipChance preserves by taking 2 from both.
            MainButtonClick.lowSpecialChance = 1;
            MainButtonClick.lowerCoinChance = 150;
            MainButtonClick.higherCoinChance = 149;
            WriteHeadsAndTailsOdds();
            WriteLuckyOdds();
        }
        // Tested after challenge 2 and not as an alternative to it, so if both were active these
        // texts and bounds would win.
        if (Challenges.isChallenge4Active == 1)
        {
            // Only the texts are fixed here; the percentage statics keep their values. A later
            // call of WriteHeadsAndTailsOdds or WriteLuckyOdds would therefore replace these lines
            // with the stored numbers.
            _headChance.Content = "0" + LocalizationStrings.higherChanceHeads;
            _tailsChance.Content = "0" + LocalizationStrings.higherChanceTails;
            _luckyChance.Content = "100" + LocalizationStrings.luckyCoinChance;
            MainButtonClick.lowSpecialChance = 202;
            MainButtonClick.lowerCoinChance = 204;
            MainButtonClick.higherCoinChance = 203;
        }
        // Without either challenge the bounds and percentages are left alone and merely shown, so
        // odds already bought survive.
        if (Challenges.isChallenge2Active != 1 && Challenges.isChallenge4Active != 1)
        {
            WriteHeadsAndTailsOdds();
            WriteLuckyOdds();
        }
        _pileCount.Content = LocalizationStrings.purchased + ShopText.Int(pileOfCoinsCount);
        WritePileInterval();
        _gambleTimesAmountText.Content = LocalizationStrings.FillCount(LocalizationStrings.youGambled, ShopText.Int(amountOfTimesGambled), LocalizationStrings.times);
        _gambleTimesAmountWONText.Content = LocalizationStrings.FillCount(LocalizationStrings.wonGambling, ShopText.Int(amountOfTimesGambledWON), LocalizationStrings.times);
        _gambleTimesAmountLOSTText.Content = LocalizationStrings.FillCount(LocalizationStrings.lostGambling, ShopText.Int(amountOfTimesGambledLOST), LocalizationStrings.times);
        // Only the rows from 13 up get their stats line here. StatsLine is used because a row may
        // have no purchase yet, in which case the prompt is shown.
        for (int row = 13; row <= UpgradeChain.Rows; row++)
            _statsLines[row].Content = StatsLine(row);
    }

    /// <summary>The stats line of a chain row: "Buy upgrade to see stats" until the first purchase.</summary>
    private static string StatsLine(int row) =>
        UpgradeChain.Count[row] == 0 ? LocalizationStrings.buyUpgrade ?? "" : BoughtStatsLine(row);

    /// <summary>
    /// Joins count, phrase and bought total without testing for a count of 0. StatsLine makes that
    /// test for the start texts, while WriteRowTexts calls this directly, even after a BrainPower
    /// press that bought nothing.
    /// </summary>
    private static string BoughtStatsLine(int row) => string.Concat(
        LocalizationStrings.your, ShopText.Int(UpgradeChain.Count[row]), UpgradeChain.Table[row].StatsPhrase(),
        ShopCoins.Short(UpgradeChain.Total[row]), LocalizationStrings.coins);

    /// <summary>
    /// Shows the stored percentages without deriving them from the draw bounds, so code that moves
    /// the bounds must adjust the percentages as well and call this last.
    /// </summary>
    private void WriteHeadsAndTailsOdds()
    {
        _headChance.Content = ShopText.General(higherChanceHoverover.headsPercent) + LocalizationStrings.higherChanceHeads;
        _tailsChance.Content = ShopText.General(higherChanceHoverover.tailsPercent) + LocalizationStrings.higherChanceTails;
    }

    /// <summary>
    /// Like the heads and tails odds, the lucky chance is kept apart from lowSpecialChance: a
    /// purchase adds 0.5 here and 1 there.
    /// </summary>
    private void WriteLuckyOdds() =>
        _luckyChance.Content = ShopText.General(GetLuckyHoverOver.luckyChance) + LocalizationStrings.luckyCoinChance;

    /// <summary>
    /// Must run after waitTime changes, as in PileOfCoinsButton, which takes one second off and
    /// then calls this.
    /// </summary>
    private void WritePileInterval() =>
        _pileWaitTimeText.Content = string.Concat(LocalizationStrings.pileGeneratesEveyXSecond,
            ShopText.Int(PileOfCoinsMechanics.waitTime), LocalizationStrings.seconds);
}
