using System.Collections;
using Tossling.Engine;
using Tossling.Flippers.Golden;
using Tossling.Records;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Core;

/// <summary>
/// The board: the tap on each of the 21 slots (draw, delayed credit, result pop-up, sound and desktop video),
/// the purchase of one more slot, the re-layout after the counts change, and the statics every flip shares.
/// The 21 tap handlers and end-of-flip routines are one piece of code driven by the slot number.
/// </summary>
public class MainButtonClick : Component
{
    // ---- Shared statics (one copy per process) ----

    /// <summary>Coins of one successful flip before multipliers.</summary>
    public static float coinsPerClick = 1f;

    /// <summary>Slots bought beyond the first, 0..20: the board shows slots 1..n+1.</summary>
    public static int numberOfDuplicationUpgrades;

    /// <summary>Manual flips made, over all runs.</summary>
    public static int activeFlipsAmount;

    /// <summary>Challenge-3 reward term of slot 1 (5 or 0), written by the taps; each flip keeps its own copy.</summary>
    public static float chall3CompletedBonus;

    /// <summary>Playback speed of the desktop flip video of a tap.</summary>
    public static float fasterAnim = 1f;

    /// <summary>Seconds from the start of a flip to its result and credit.</summary>
    public static float AnimTime = 1.26f;

    /// <summary>Miss band upper bound, exclusive.</summary>
    public static int lowerCoinChance = FlipDraw.StartLower;

    /// <summary>Success band lower bound, exclusive.</summary>
    public static int higherCoinChance = FlipDraw.StartHigher;

    /// <summary>Lucky band upper bound, inclusive.</summary>
    public static int lowSpecialChance = FlipDraw.StartLucky;

    /// <summary>The reward term of a slot-1 flip once challenge 3 is completed.</summary>
    public const float Challenge3Reward = 5f;

    /// <summary>Price factor of each further slot.</summary>
    public const float SlotPriceFactor = 5.4f;

    private const int PileCount = PileOfCoinsMechanics.Piles;

    // Clips of the flip, lucky and purchase sounds.
    public const string FlipClip = "flipSound";
    public const string FlipClip2 = "flipSound2";
    public const string LuckyClip = "luckySound";

    // ---- Scene references, handed over by the board's builder (index = slot number) ----

    internal GameObject[] tossling = null!;
    internal GameObject[] muteFlipperHover = null!;
    internal GameObject[] muteFlipper = null!;
    internal VideoPlayer[] animVideo = null!;
    internal CoinLanding[] landing = null!;

    // The face the flip being drawn lands on (its first result), and the last number drawn.
    private CoinFace? landsOn;
    private int lastDraw;
    internal GameObject[] empty = null!;
    internal AudioSource playCoinFlipSound = null!;
    internal AudioSource playCoinFlipSound2 = null!;
    internal AudioSource luckySound = null!;
    internal AudioSource UpgradeSound1 = null!;
    internal AudioSource UpgradeSound2 = null!;
    // The spawn points of the taps' pop-ups, one above each slot's coin (index = slot), and the one of the tap
    // whose draw runs now.
    internal GameObject[] tranformPopUpHere = null!;
    internal GameObject tapSpawn = null!;
    internal GameObject parent = null!;
    internal GameObject DuplicateCoinFlipps = null!;
    internal GoldenFlipsButton goldenFlipsScript = null!;

    // The piles' own amount texts (the ones the piles and the text catalogue write), built by the shop.
    internal readonly Text[] pileAmountText = new Text[PileCount + 1];

    /// <summary>The slot object of slot 1..21 (the same object the loader lays out).</summary>
    public GameObject SlotObject(int slot) => empty[slot];


    protected override void Start()
    {
        StartRoutine(waitForCheckingGoldenFlips());
    }

    protected override void Update()
    {
        App.RunInBackground = true;
        if (GoldenFlipsButton.goldenCoinsUpgradeCount == 0)
            empty[1].SetActive(true);
    }

    // ---- Tap handlers, bound to the slots' tap buttons ----

    public void ClickTheButton() => Tap(1);
    public void ClickTheButton2() => Tap(2);
    public void ClickTheButton3() => Tap(3);
    public void ClickTheButton4() => Tap(4);
    public void ClickTheButton5() => Tap(5);
    public void ClickTheButton6() => Tap(6);
    public void ClickTheButton7() => Tap(7);
    public void ClickTheButton8() => Tap(8);
    public void ClickTheButton9() => Tap(9);
    public void ClickTheButton10() => Tap(10);
    public void ClickTheButton11() => Tap(11);
    public void ClickTheButton12() => Tap(12);
    public void ClickTheButton13() => Tap(13);
    public void ClickTheButton14() => Tap(14);
    public void ClickTheButton15() => Tap(15);
    public void ClickTheButton16() => Tap(16);
    public void ClickTheButton17() => Tap(17);
    public void ClickTheButton18() => Tap(18);
    public void ClickTheButton19() => Tap(19);
    public void ClickTheButton20() => Tap(20);
    public void ClickTheButton21() => Tap(21);

    // ---- End-of-flip routines ----

    public IEnumerator AnimationTime() => EndOfFlip(1);
    public IEnumerator AnimationTime2() => EndOfFlip(2);
    public IEnumerator AnimationTime3() => EndOfFlip(3);
    public IEnumerator AnimationTime4() => EndOfFlip(4);
    public IEnumerator AnimationTime5() => EndOfFlip(5);
    public IEnumerator AnimationTime6() => EndOfFlip(6);
    public IEnumerator AnimationTime7() => EndOfFlip(7);
    public IEnumerator AnimationTime8() => EndOfFlip(8);
    public IEnumerator AnimationTime9() => EndOfFlip(9);
    public IEnumerator AnimationTime10() => EndOfFlip(10);
    public IEnumerator AnimationTime11() => EndOfFlip(11);
    public IEnumerator AnimationTime12() => EndOfFlip(12);
    public IEnumerator AnimationTime13() => EndOfFlip(13);
    public IEnumerator AnimationTime14() => EndOfFlip(14);
    public IEnumerator AnimationTime15() => EndOfFlip(15);
    public IEnumerator AnimationTime16() => EndOfFlip(16);
    public IEnumerator AnimationTime17() => EndOfFlip(17);
    public IEnumerator AnimationTime18() => EndOfFlip(18);
    public IEnumerator AnimationTime19() => EndOfFlip(19);
    public IEnumerator AnimationTime20() => EndOfFlip(20);
    public IEnumerator AnimationTime21() => EndOfFlip(21);

    /// <summary>
    /// One manual flip of a slot. Counts it, hides the tap button and shows the mute overlay until the flip
    /// ends, decides the outcome at once and starts its pop-up and credit, plays a flip sound and, on
    /// desktop, the slot's flip video. It never tests for an auto flipper or a running flip: a slot cannot be
    /// tapped twice at once only because its button is hidden.
    /// </summary>
    public void Tap(int slot)
    {
        if (!SlotLayout.IsSlot(slot))
            return;
        bool phone = LoadSaves.isMobileBuild;
        activeFlipsAmount += 1;
        if (slot != 1)
            chall3CompletedBonus = 0f;
        muteFlipperHover[slot].SetActive(true);
        StatsAll.flippedAmount += 1f;
        if (!phone)
            PlayFlipVideo(slot);
        tossling[slot].SetActive(false);
        StartRoutine(EndOfFlip(slot));
        tapSpawn = tranformPopUpHere[slot];

        // The slot-1 reward term belongs to this flip: later taps on other slots reset the shared static,
        // but this flip's pop-up and credit keep what it had at the tap.
        float reward = 0f;
        if (slot == 1 && Challenges.completedChallenge3 == 1)
        {
            chall3CompletedBonus = Challenge3Reward;
            reward = Challenge3Reward;
        }

        landsOn = null;
        if (UsesSureDraw(slot))
            SureDraw(reward);
        else
            FlipChanceHeadsOrTails(reward);
        landing[slot].Land(landsOn ?? CoinLanding.FaceWithoutSide(lastDraw));

        if (muteFlipper[slot].ActiveInHierarchy || phone)
            PlayCoinFlipSound();
    }

    /// <summary>Slots 1 to 5 never miss once challenge 2 is completed; slot 1 also once challenge 3 is.</summary>
    public static bool UsesSureDraw(int slot) => slot switch
    {
        1 => Challenges.completedChallenge2 == 1 || Challenges.completedChallenge3 == 1,
        >= 2 and <= 5 => Challenges.completedChallenge2 == 1,
        _ => false,
    };

    private void PlayFlipVideo(int slot)
    {
        var video = animVideo[slot];
        video.Play();
        video.PlaybackSpeed = fasterAnim;
    }

    private IEnumerator EndOfFlip(int slot)
    {
        yield return new WaitForSeconds(AnimTime);
        yield return new WaitForSeconds(Challenges.wait5Seconds);
        muteFlipperHover[slot].SetActive(false);
        tossling[slot].SetActive(GlobalCoinMaker.coinsPerFlipUpgrades < slot);
    }

    /// <summary>Plays one of the two flip sounds, chosen at random.</summary>
    public void PlayCoinFlipSound()
    {
        if (GameRandom.Range(1, 3) == 1)
            playCoinFlipSound.PlayOneShot(FlipClip);
        else
            playCoinFlipSound2.PlayOneShot(FlipClip2);
    }

    // ---- The draws ----

    /// <summary>
    /// The flip draw: one number 1..201, tested for each chosen side. Every band it falls in starts its
    /// pop-up and its credit. With no side chosen the number is drawn and nothing starts.
    /// </summary>
    public void FlipChanceHeadsOrTails(float reward)
    {
        int draw = FlipDraw.Roll();
        lastDraw = draw;
        if (EnterText.choseHeads == 1)
            StartOutcomes(FlipDraw.Test(draw), headsChosen: true, reward);
        if (EnterText.choseTails == 1)
            StartOutcomes(FlipDraw.Test(draw), headsChosen: false, reward);
    }

    /// <summary>The always-successful draw of the challenge rewards: a fresh number per chosen side, lucky
    /// or a success, never a miss. With no side chosen nothing is drawn.</summary>
    public void SureDraw(float reward)
    {
        if (EnterText.choseHeads == 1)
            StartOutcomes(FlipDraw.TestSure(FlipDraw.Roll()), headsChosen: true, reward);
        if (EnterText.choseTails == 1)
            StartOutcomes(FlipDraw.TestSure(FlipDraw.Roll()), headsChosen: false, reward);
    }

    private void StartOutcomes(FlipBands bands, bool headsChosen, float reward)
    {
        landsOn ??= CoinLanding.FaceOf(bands, headsChosen);
        if ((bands & FlipBands.Success) != 0)
        {
            StartRoutine(headsChosen ? CreatePopUpHeads(reward) : ChoseTailsHitTails(reward));
            StartRoutine(headsChosen ? flipRandomChanceHeads(reward) : flipRandomChanceTails1(reward));
        }
        if ((bands & FlipBands.Miss) != 0)
        {
            StartRoutine(headsChosen ? CreatePopUpTails() : ChoseTailsHitHeads());
            StartRoutine(headsChosen ? flipRandomChanceTails() : flipRandomChanceHeads1());
        }
        if ((bands & FlipBands.Lucky) != 0)
        {
            StartRoutine(playerGotLucky(reward));
            StartRoutine(playerDidGetLucky(reward));
        }
    }

    // ---- Result pop-ups (filled at the tap, shown when the flip ends) ----

    /// <summary>Heads chosen, success: the coin shows heads.</summary>
    public IEnumerator CreatePopUpHeads(float reward) => PaidPopUp(CoinFace.Heads, reward);

    /// <summary>Heads chosen, miss: the coin shows tails.</summary>
    public IEnumerator CreatePopUpTails() => MissPopUp(CoinFace.Tails);

    /// <summary>Tails chosen, success: the coin shows tails.</summary>
    public IEnumerator ChoseTailsHitTails(float reward) => PaidPopUp(CoinFace.Tails, reward);

    /// <summary>Tails chosen, miss: the coin shows heads.</summary>
    public IEnumerator ChoseTailsHitHeads() => MissPopUp(CoinFace.Heads);

    /// <summary>A lucky coin, either side chosen. Also makes the even luckier roll at the tap and plays the
    /// lucky sound when it shows.</summary>
    public IEnumerator playerDidGetLucky(float reward)
    {
        float amount = SuccessAmount(reward) * FlipDraw.LuckyMultiple();
        var popUp = ResultPopUp.Take(PopUpQueue.Lucky, tapSpawn,
            ResultPopUp.PaidText(CoinFace.Lucky, amount), ResultPopUp.Scale(numberOfDuplicationUpgrades));
        if (AscendScreen.boughtSpecialLUCKER == 1 && GameRandom.Range(1, 101) <= 5)
        {
            AscendScreen.hitEvenLuckerCoin += 1;
            GlobalCoins.Credit(coinsPerClick * 50f);
        }
        yield return new WaitForSeconds(AnimTime);
        luckySound.PlayOneShot(LuckyClip);
        ResultPopUp.Reveal(popUp, PopUpQueue.Lucky, CoinFace.Lucky, parent);
    }

    private IEnumerator PaidPopUp(CoinFace face, float reward) =>
        ResultPopUp.Show(PopUpQueue.Heads, face, ResultPopUp.PaidText(face, SuccessAmount(reward)),
            tapSpawn, parent, ResultPopUp.Scale(numberOfDuplicationUpgrades), AnimTime);

    private IEnumerator MissPopUp(CoinFace face) =>
        ResultPopUp.Show(PopUpQueue.Tails, face, ResultPopUp.MissText(face),
            tapSpawn, parent, ResultPopUp.Scale(numberOfDuplicationUpgrades), AnimTime);

    /// <summary>What a success pays with the terms as they stand now.</summary>
    private static float SuccessAmount(float reward) => coinsPerClick * FlipDraw.ManualGain(reward);

    // ---- Credits (every term read again when the flip ends) ----

    /// <summary>Heads chosen, success.</summary>
    public IEnumerator flipRandomChanceHeads(float reward) => SuccessCredit(reward);

    /// <summary>Tails chosen, success.</summary>
    public IEnumerator flipRandomChanceTails1(float reward) => SuccessCredit(reward);

    /// <summary>Heads chosen, miss: nothing is paid.</summary>
    public IEnumerator flipRandomChanceTails() => MissCredit();

    /// <summary>Tails chosen, miss: nothing is paid.</summary>
    public IEnumerator flipRandomChanceHeads1() => MissCredit();

    /// <summary>A lucky coin: the success amount times the lucky multiple, no pile roll.</summary>
    public IEnumerator playerGotLucky(float reward)
    {
        yield return new WaitForSeconds(AnimTime);
        GlobalCoins.Credit(SuccessAmount(reward) * FlipDraw.LuckyMultiple());
    }

    private IEnumerator SuccessCredit(float reward)
    {
        yield return new WaitForSeconds(AnimTime);
        GlobalCoins.Credit(SuccessAmount(reward));
        PileRoll();
    }

    private static IEnumerator MissCredit()
    {
        yield return new WaitForSeconds(AnimTime);
    }

    /// <summary>About one success in twenty feeds all five piles once their inflation upgrade is bought.
    /// The number is drawn on every success.</summary>
    private void PileRoll()
    {
        int roll = GameRandom.Range(1, 101);
        if (roll <= 5 && AscendScreen.isActivePilePurchased == 1)
        {
            float gain = coinsPerClick;
            PileOfCoinsMechanics.PileOfCoinsAmount1 += gain;
            PileOfCoinsMechanics.PileOfCoinsAmount2 += gain;
            PileOfCoinsMechanics.PileOfCoinsAmount3 += gain;
            PileOfCoinsMechanics.PileOfCoinsAmount4 += gain;
            PileOfCoinsMechanics.PileOfCoinsAmount5 += gain;
        }
        SetPileText(1, PileOfCoinsMechanics.PileOfCoinsAmount1);
        SetPileText(2, PileOfCoinsMechanics.PileOfCoinsAmount2);
        SetPileText(3, PileOfCoinsMechanics.PileOfCoinsAmount3);
        SetPileText(4, PileOfCoinsMechanics.PileOfCoinsAmount4);
        SetPileText(5, PileOfCoinsMechanics.PileOfCoinsAmount5);
    }

    private void SetPileText(int pile, float amount)
    {
        pileAmountText[pile].Content = FormatCoins(amount);
    }

    /// <summary>The coin formatter in coin-words mode, as the pop-ups and pile texts use it.</summary>
    public static string FormatCoins(float amount) => CoinFormat.CoinWords(amount);

    // ---- Extra slots and re-layout ----

    /// <summary>
    /// The "Flip More Coins" purchase: one more slot on the board, laid out by the slot table, for the
    /// current price; the next one costs 5.4 times as much. Nothing happens when the balance falls short
    /// or the board already holds all 21 slots.
    /// </summary>
    public void DuplicateTossling()
    {
        if (GlobalCoins.CoinCount < DuplicateCoin.duplicatePrice)
            return;
        if (numberOfDuplicationUpgrades < 0 || numberOfDuplicationUpgrades >= SlotLayout.MaxExtraSlots)
            return;
        DuplicateCoinFlipps.SetActive(true);
        UpgradeClickSound();
        numberOfDuplicationUpgrades += 1;
        goldenFlipsScript.SetPosAndScale();
        float price = DuplicateCoin.duplicatePrice;
        GlobalCoins.CoinCount -= price;
        DuplicateCoin.duplicatePrice = price * SlotPriceFactor;
        DuplicateCoin.turnOffDuplicateButton = true;
        int n = numberOfDuplicationUpgrades;
        empty[n + 1].SetActive(true);
        SlotLayout.ApplyRow(n, empty, showSlots: false);
        if (n == SlotLayout.MaxExtraSlots)
            DuplicateCoinFlipps.SetActive(false);
    }

    /// <summary>Plays one of the two purchase sounds, chosen at random.</summary>
    public void UpgradeClickSound()
    {
        if (GameRandom.Range(1, 3) == 1)
            UpgradeSound1.Play();
        else
            UpgradeSound2.Play();
    }

    /// <summary>Waits a moment after scene start, when the loaders have set the counts, then re-lays the board.</summary>
    public IEnumerator waitForCheckingGoldenFlips()
    {
        yield return new WaitForSeconds(0.1f);
        SetMuteFlipper();
    }

    /// <summary>
    /// Re-layout after the counts change: shows the mute overlay of every automated slot (hiding slot 1's
    /// when none is automated) and, on a one-slot board, puts slot 1 back in its place and hides the others.
    /// </summary>
    public void SetMuteFlipper()
    {
        int automated = GlobalCoinMaker.coinsPerFlipUpgrades;
        if (automated == 0)
            muteFlipperHover[1].SetActive(false);
        for (int slot = 1; slot <= SlotLayout.SlotCount && slot <= automated; slot++)
            muteFlipperHover[slot].SetActive(true);
        if (numberOfDuplicationUpgrades != 0)
            return;
        SlotLayout.ApplyRow(0, empty, showSlots: false);
        for (int slot = 2; slot <= SlotLayout.SlotCount; slot++)
            empty[slot].SetActive(false);
    }
}
