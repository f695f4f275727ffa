using System.Collections;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers;
using Tossling.Flippers.Golden;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>
/// Ends runs. With 21 slots on the board the player may inflate: after the confirmation every flipper stops, the
/// slots vanish one by one, the run is zeroed (step 1 of the new-run reset), the challenge selection is cleared and
/// the inflation tree opens; leaving it re-arms the milestones and leads to the side choice. A running challenge can
/// be quit instead: the same zeroing at once, no inflation counted, and the choice screen after the board is cleared
/// and the game saved. Also the view-only visit of the tree.
/// </summary>
public class Ascend : Component
{
    /// <summary>Inflations done.</summary>
    public static int AscendTimesAmount;

    /// <summary>True while the tree is open for looking only: nothing can be bought.</summary>
    public static bool onlyViewing;

    /// <summary>Phones: set by View, opens the view at the next call of <see cref="openJustLookAtInflationTree"/>.</summary>
    public bool pressedView;

    /// <summary>The hiding routine: the slot each step hides (step 0 hides slot 21) and the wait after it.</summary>
    private static readonly float[] StepWait =
    {
        0.65f, 0.6f, 0.5f, 0.5f, 0.4f, 0.4f, 0.3f, 0.3f, 0.3f, 0.3f, 0.2f, 0.15f,
        0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.75f,
    };

    /// <summary>Seconds from a challenge quit to the save and the uncovering of the choice screen.</summary>
    public const float QuitSeconds = 2.3f;

    internal readonly GameObject[] flipper = new GameObject[SlotLayout.SlotCount + 1];
    internal readonly GameObject[] slotObject = new GameObject[SlotLayout.SlotCount + 1];
    internal readonly GameObject[] specialFlipper = new GameObject[SlotLayout.SlotCount + 1];
    internal readonly GameObject[] hideMuteFlipperHoverOver = new GameObject[SlotLayout.SlotCount + 1];
    internal readonly GameObject[] chal = new GameObject[Challenges.Count + 1];
    internal readonly GameObject[] quitChallengeButton = new GameObject[Challenges.Count + 1];
    internal readonly GameObject[] challengeActive = new GameObject[Challenges.Count + 1];
    internal readonly GameObject[] viewScreenUpgrade = new GameObject[TreeNodes.Count + 1];

    internal GameObject has21FlippsAscendButton = null!, doesNotHave21FlippsAscendButton = null!;
    internal GameObject youHave21FlippersText = null!, youNeed21FlippersText = null!, inflateOncE = null!, chooseToAscend = null!;
    internal GameObject blockScreen = null!, ascensionScreen = null!, backToFlippingButton = null!;
    internal AudioSource poofSound = null!;
    internal Button button = null!, flipAllAutoOnButton = null!, buttonDropBar = null!, savebutton = null!;
    internal GameObject?[] menuButtons = null!;
    internal GameObject lockFipMore = null!, lockAutoFlips = null!, lockUpgradedFlips = null!, lockHigherChance = null!, lockLucky = null!;
    internal GameObject blockAuto = null!, blockHigher = null!, blockLucky = null!, blockUpgradedAuto = null!;
    internal GameObject chooseToGoBackToPlipping = null!, HeadsOrTails = null!, chooseHOTtext = null!;
    internal GameObject menu = null!, choose = null!;
    internal GameObject challengeYesOrNo = null!, blockHeadsOrTails = null!;
    internal GameObject need21FlipperTooltip = null!, close21FLipperBtn = null!, veiwBtn = null!, dark21Flipper = null!;
    internal GameObject justViweingText = null!, justViewInflationScreen = null!;
    internal AscendScreen ascendScreenScript = null!;
    internal Challenges challScript = null!;
    internal MainButtonClick mainScript = null!;
    internal PileOfCoinsMechanics pileOfCoinsScript = null!;
    internal GoldenFlipsButton goldenFlipsScript = null!;

    // The inflate gate: the real INFLATE button only with 21 slots on the board.
    protected override void Update()
    {
        bool full = MainButtonClick.numberOfDuplicationUpgrades == SlotLayout.MaxExtraSlots;
        has21FlippsAscendButton.SetActive(full);
        doesNotHave21FlippsAscendButton.SetActive(!full);
        youNeed21FlippersText.SetActive(!full);
        youHave21FlippersText.SetActive(full);
        inflateOncE.SetActive(AscendTimesAmount == 0);
    }

    /// <summary>The INFLATE button: asks for the confirmation.</summary>
    public void ChooseAscendButton() => chooseToAscend.SetActive(true);

    /// <summary>The confirmation's NO.</summary>
    public void DontAscent() => chooseToAscend.SetActive(false);

    /// <summary>The confirmation's YES: stops every flipper and begins the inflate.</summary>
    public void ASCENTNOW()
    {
        onlyViewing = false;
        if (LoadSaves.isMobileBuild)
        {
            ascendScreenScript.closeBtn.LocalPosition = AscendScreen.CloseBesidePurchase;
            ascendScreenScript.purchaseButton.GameObject.SetActive(true);
        }
        button.OnClick.Invoke();
        for (int n = 1; n <= Challenges.Count; n++) chal[n].SetActive(true);
        chooseToAscend.SetActive(false);
        SetEverythingFalse();
        ascendScreenScript.CheckInflationUpgradePriceColor();
        StopAllFlippers();
    }

    /// <summary>Begins the hiding routine; its first step runs at once.</summary>
    public void SetEverythingFalse() => StartRoutine(HideSlots());

    /// <summary>The sound of one vanishing slot.</summary>
    public void PlayAudio() => poofSound.Play();

    private IEnumerator HideSlots()
    {
        blockScreen.SetActive(true);
        // Each step falls due on the sequence's own timetable, whatever the frames' lengths.
        double due = GameTime.TimeAsDouble;
        for (int step = 0; step < StepWait.Length; step++)
        {
            int slot = SlotLayout.SlotCount - step;
            PlayAudio();
            flipper[slot].SetActive(false);
            specialFlipper[slot].SetActive(false);
            // The slot itself goes too; slot 1 stays for the next run.
            if (slot > 1) slotObject[slot].SetActive(false);
            if (slot == 1)
            {
                SetAllVariables();
                challScript.ResetChall();
            }
            due += StepWait[step];
            yield return new WaitForSeconds((float)(due - GameTime.TimeAsDouble));
        }
        ShowMenuButtons(false);
        PlayAudio();
        flipAllAutoOnButton.OnClick.Invoke();
        ascensionScreen.SetActive(true);
        blockScreen.SetActive(false);
        backToFlippingButton.SetActive(true);
    }

    /// <summary>Step 1 of the new-run reset for an inflation: the run is zeroed and counted.</summary>
    public void SetAllVariables()
    {
        ZeroRun(slotsToo: true);
        HideLocks();
        AscendTimesAmount++;
        mainScript.SetMuteFlipper();
        pileOfCoinsScript.SetPileOfCoins();
        goldenFlipsScript.SetPosAndScale();
    }

    /// <summary>"Back to flipping": asks for the confirmation.</summary>
    public void choosePopUp() => chooseToGoBackToPlipping.SetActive(true);

    /// <summary>The confirmation's NO: stays on the tree.</summary>
    public void starInAscend() => chooseToGoBackToPlipping.SetActive(false);

    /// <summary>The confirmation's YES: leaves the tree for the side choice, the milestones armed and stored.</summary>
    public void BackToFlipping()
    {
        ShowMenuButtons(true);
        chooseToGoBackToPlipping.SetActive(false);
        AscendCoins.ArmAll();
        SetBackGainedCoins();
        for (int k = 1; k <= SlotLayout.SlotCount; k++) hideMuteFlipperHoverOver[k].SetActive(false);
        ascensionScreen.SetActive(false);
        chooseHOTtext.SetActive(true);
        HeadsOrTails.SetActive(true);
        menu.SetActive(false);
        choose.SetActive(false);
    }

    /// <summary>Stores the 44 milestone flags.</summary>
    public void SetBackGainedCoins() => AscendCoins.SaveAllFlags();

    /// <summary>A quit button of a running challenge: asks for the confirmation.</summary>
    public void DoYouWichToQuitChallenge() => challengeYesOrNo.SetActive(true);

    /// <summary>The confirmation's NO.</summary>
    public void quitChallengesNo() => challengeYesOrNo.SetActive(false);

    /// <summary>
    /// The confirmation's YES, and the full reset's last step: the run is zeroed at once without counting an
    /// inflation, and the choice screen opens, covered until the board is cleared and the game saved.
    /// </summary>
    public void quitChallengesYes()
    {
        ShowMenuButtons(true);
        blockAuto.SetActive(false);
        blockHigher.SetActive(false);
        blockLucky.SetActive(false);
        blockUpgradedAuto.SetActive(false);

        flipAllAutoOnButton.OnClick.Invoke();
        buttonDropBar.OnClick.Invoke();
        blockHeadsOrTails.SetActive(true);

        for (int k = 1; k <= SlotLayout.SlotCount; k++) hideMuteFlipperHoverOver[k].SetActive(false);
        for (int n = 1; n <= Challenges.Count; n++)
        {
            quitChallengeButton[n].SetActive(false);
            chal[n].SetActive(true);
        }

        GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        StopAllFlippers();

        challengeYesOrNo.SetActive(false);
        HideLocks();

        ZeroRun(slotsToo: false);
        for (int n = 1; n <= Challenges.Count; n++) SaveKeys.SavedChallenge[n].Save();

        MainButtonClick.numberOfDuplicationUpgrades = 0;
        HeadsOrTails.SetActive(true);
        // The choice screen shows its question, as after an inflation.
        chooseHOTtext.SetActive(true);
        menu.SetActive(false);

        setFlippersOff();
        pileOfCoinsScript.SetPileOfCoins();
        goldenFlipsScript.SetPosAndScale();
        challScript.ResetChall();
    }

    /// <summary>Begins the routine that clears the board and saves once the quit's cover has stood its time.</summary>
    public void setFlippersOff() => StartRoutine(ClearBoardAfterQuit());

    private IEnumerator ClearBoardAfterQuit()
    {
        yield return new WaitForSeconds(QuitSeconds);
        savebutton.OnClick.Invoke();
        blockHeadsOrTails.SetActive(false);
        for (int k = 1; k <= SlotLayout.SlotCount; k++)
        {
            flipper[k].SetActive(false);
            specialFlipper[k].SetActive(false);
        }
        mainScript.SetMuteFlipper();
    }

    /// <summary>"Dont Inflate, only look at the Tree": the tree opens for looking only.</summary>
    public void openJustLookAtInflationTree()
    {
        bool full = MainButtonClick.numberOfDuplicationUpgrades == SlotLayout.MaxExtraSlots;
        if (LoadSaves.isMobileBuild)
        {
            if (!pressedView && !full)
            {
                need21FlipperTooltip.LocalPosition = RunCycleScreens.Need21TooltipPlace;
                need21FlipperTooltip.LocalScale = RunCycleScreens.Need21TooltipScale;
                need21FlipperTooltip.SetActive(true);
                close21FLipperBtn.SetActive(true);
                veiwBtn.SetActive(true);
                dark21Flipper.SetActive(true);
            }
            onlyViewing = true;
            ascendScreenScript.purchaseButton.GameObject.SetActive(false);
            ascendScreenScript.closeBtn.LocalPosition = AscendScreen.CloseAlone;
            // The view lies on the tree screen, which opens with it; its close button brings the run back.
            if (pressedView || full)
            {
                ShowTree();
                OpenView();
            }
        }
        else
        {
            onlyViewing = true;
            justViweingText.SetActive(true);
            ShowTree();
            // With fewer slots too: the view's close button is the only way back to the run.
            OpenView();
            backToFlippingButton.SetActive(false);
            for (int n = 1; n <= TreeNodes.Count; n++) viewScreenUpgrade[n].SetActive(true);
        }
        ascendScreenScript.CheckInflationUpgradePriceColor();
    }

    // The tree screen, its challenge list closed (the view covers the list's button).
    private void ShowTree()
    {
        buttonDropBar.OnClick.Invoke();
        ascensionScreen.SetActive(true);
    }

    private void OpenView()
    {
        ShowMenuButtons(false);
        pressedView = false;
        dark21Flipper.SetActive(false);
        justViweingText.SetActive(true);
        backToFlippingButton.SetActive(false);
        justViewInflationScreen.SetActive(true);
    }

    /// <summary>Closes the view-only tree (the scene closes the tree screen with it).</summary>
    public void closeJustLookAtInflationTree()
    {
        ShowMenuButtons(true);
        justViweingText.SetActive(false);
        backToFlippingButton.SetActive(true);
        justViewInflationScreen.SetActive(false);
        for (int n = 1; n <= TreeNodes.Count; n++) viewScreenUpgrade[n].SetActive(false);
    }

    /// <summary>Phones: View of the "needs 21" tooltip; the next "only look" opens the view.</summary>
    public void ViewBtn()
    {
        if (!LoadSaves.isMobileBuild) return;
        need21FlipperTooltip.SetActive(false);
        close21FLipperBtn.SetActive(false);
        veiwBtn.SetActive(false);
        pressedView = true;
        onlyViewing = true;
    }

    /// <summary>Phones: closes the "needs 21" tooltip.</summary>
    public void CLose21Btn()
    {
        need21FlipperTooltip.SetActive(false);
        close21FLipperBtn.SetActive(false);
        veiwBtn.SetActive(false);
        dark21Flipper.SetActive(false);
        pressedView = false;
        onlyViewing = false;
    }

    /// <summary>Hides the top bar's sound and menu buttons, or shows them again. Each is a pair of faces of which
    /// one shows (mute or unmute, open or close): shown again, each pair shows the face it showed when hidden, not
    /// both at once (the later face would cover the real state: a sound that plays shown as muted, a closed menu
    /// with its close button). Shown without having been hidden here, they are left as they are.</summary>
    private void ShowMenuButtons(bool shown)
    {
        if (!shown)
        {
            if (!menuButtonsHidden)
                for (int i = 0; i < menuButtons.Length; i++) menuButtonFaces[i] = menuButtons[i]?.ActiveSelf ?? false;
            menuButtonsHidden = true;
            foreach (var b in menuButtons) b?.SetActive(false);
            return;
        }
        if (!menuButtonsHidden) return;
        menuButtonsHidden = false;
        for (int i = 0; i < menuButtons.Length; i++) menuButtons[i]?.SetActive(menuButtonFaces[i]);
    }

    private readonly bool[] menuButtonFaces = new bool[4];
    private bool menuButtonsHidden;

    // Every flipper stops after the flip in progress, and restarts still waiting are dropped.
    private static void StopAllFlippers()
    {
        FlipperRestart.NewGeneration();
        for (int k = 1; k <= SlotLayout.SlotCount; k++)
        {
            RunFlags.Auto.Set(k, 0);
            RunFlags.Golden.Set(k, 0);
        }
    }

    private void HideLocks()
    {
        lockFipMore.SetActive(false);
        lockAutoFlips.SetActive(false);
        lockUpgradedFlips.SetActive(false);
        lockHigherChance.SetActive(false);
        lockLucky.SetActive(false);
        for (int n = 1; n <= Challenges.Count; n++) challengeActive[n].SetActive(false);
        blockAuto.SetActive(false);
        blockHigher.SetActive(false);
        blockLucky.SetActive(false);
        blockUpgradedAuto.SetActive(false);
    }

    /// <summary>Rows of the upgrade chain that step 1 puts back to their start (the last three wait for the choice).</summary>
    private const int ResetRows = 12;

    /// <summary>
    /// Step 1 of the new-run reset: no side, one slot, the base prices and zero counts of the run. The slot count
    /// goes with it on an inflation; the challenge quit zeroes it itself after it has stored the challenge keys.
    /// </summary>
    private static void ZeroRun(bool slotsToo)
    {
        GlobalCoins.CoinCount = 0f;
        EnterText.choseHeads = 0;
        EnterText.choseTails = 0;
        MainButtonClick.coinsPerClick = 1f;
        if (slotsToo) MainButtonClick.numberOfDuplicationUpgrades = 0;
        FlipDraw.SetStartThresholds();
        for (int row = 1; row <= ResetRows; row++)
        {
            UpgradeChain.Count[row] = 0;
            UpgradeChain.Price[row] = UpgradeChain.Table[row].PriceBase;
            UpgradeChain.Total[row] = 0f;
        }
        UpgradeChain.Count[13] = 0;
        PileOfCoinsMechanics.totalAmountOfPileGenerated = 0f;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 0;
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++) PileOfCoinsMechanics.Amount[k] = 0f;
        higherChanceHoverover.headsPercent = 49.75f;
        higherChanceHoverover.tailsPercent = 49.75f;
        GetLuckyHoverOver.luckyChance = 0.5f;
        GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        GlobalCoinMaker.coinValue = 350f;
        PurchaseLog.higherChanceUpgradeCount = 0;
        PurchaseLog.luckyCoinHigherChanceCount = 0;
        HigherChance.higherChanceValue = 1.5e5f;
        LuckyCoinChance.luckyCoinValue = 1.75e8f;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 0;
        GOLDENFLIPS.specialCoinsButtonCost = 3.5e7f;
        DuplicateCoin.duplicatePrice = 75f;
        for (int n = 1; n <= Challenges.Count; n++) Challenges.Active[n] = 0;
    }
}
