using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>
/// The four challenge runs and their rewards. At most one challenge is selected between runs (on the tree screen's
/// list); it runs from the next side choice on, with its shop locks shown, until its goal is met and the completion
/// pop-up's OK records the permanent reward, or until the run is quit or inflated. The four challenges share one
/// path, indexed by challenge number; the game's per-challenge names are thin members over it.
/// </summary>
public class Challenges : Component
{
    internal const int Count = 4;

    /// <summary>1 while challenge N is selected or running (index = challenge 1..4).</summary>
    internal static readonly int[] Active = new int[Count + 1];

    /// <summary>1 once challenge N is completed, for good (index = challenge 1..4).</summary>
    internal static readonly int[] Completed = new int[Count + 1];

    /// <summary>1 while challenge 1 ("No Auto Flips") is selected or running.</summary>
    public static int isChallenge1Active { get => Active[1]; set => Active[1] = value; }
    /// <summary>1 while challenge 2 ("25% Flip Chance") is selected or running.</summary>
    public static int isChallenge2Active { get => Active[2]; set => Active[2] = value; }
    /// <summary>1 while challenge 3 ("1 Tossling") is selected or running.</summary>
    public static int isChallenge3Active { get => Active[3]; set => Active[3] = value; }
    /// <summary>1 while challenge 4 ("Always Lucky") is selected or running.</summary>
    public static int isChallenge4Active { get => Active[4]; set => Active[4] = value; }

    /// <summary>1 once challenge 1 is completed: the auto-flips switch is unlocked.</summary>
    public static int completedChallenge1 { get => Completed[1]; set => Completed[1] = value; }
    /// <summary>1 once challenge 2 is completed: slots 1 to 5 always succeed.</summary>
    public static int completedChallenge2 { get => Completed[2]; set => Completed[2] = value; }
    /// <summary>1 once challenge 3 is completed: slot 1 always succeeds and pays +500 %.</summary>
    public static int completedChallenge3 { get => Completed[3]; set => Completed[3] = value; }
    /// <summary>1 once challenge 4 is completed: the caps and price growth of the chance items change.</summary>
    public static int completedChallenge4 { get => Completed[4]; set => Completed[4] = value; }

    /// <summary>5 while challenge 3 runs, else 0; an additive term of manual flips and of slot 1's automatic flips.</summary>
    public static float chall3Bonus;

    /// <summary>An extra wait inside every flip's timing; every writer sets it to 0.</summary>
    public static float wait5Seconds;

    /// <summary>Challenge 3's goal: a balance of 70 Quadrillion.</summary>
    public const float Challenge3Goal = 7e16f;

    /// <summary>What one challenge's goal is. Each goal is met at or above its number, so a count that passes it
    /// between two frames, or one loaded past it, still completes the challenge.</summary>
    private static bool GoalMet(int n) => n switch
    {
        1 => MainButtonClick.numberOfDuplicationUpgrades >= 14,
        2 => GoldenFlipsButton.goldenCoinsUpgradeCount >= 7,
        3 => GlobalCoins.CoinCount >= Challenge3Goal,
        _ => GoldenFlipsButton.goldenCoinsUpgradeCount >= 21,
    };

    // Per challenge (index 1..4): the list's buttons, the pop-up, the icons, the in-run quit button and indicator,
    // the reward line, the info panel and the completion latch.
    internal readonly GameObject[] _set = new GameObject[Count + 1], _unset = new GameObject[Count + 1];
    internal readonly GameObject[] _popUp = new GameObject[Count + 1];
    internal readonly GameObject[] _completedIcon = new GameObject[Count + 1], _notCompletedIcon = new GameObject[Count + 1];
    internal readonly GameObject[] _quit = new GameObject[Count + 1], _current = new GameObject[Count + 1];
    internal readonly GameObject[] _tooltip = new GameObject[Count + 1];
    internal readonly Text[] _stats = new Text[Count + 1];
    private readonly bool[] _latch = new bool[Count + 1];
    // The shop locks each challenge shows while it runs.
    private readonly GameObject[][] _locks = new GameObject[Count + 1][];

    public bool isChal1Compled { get => _latch[1]; set => _latch[1] = value; }
    public bool isChal2Compled { get => _latch[2]; set => _latch[2] = value; }
    public bool isChal3Compled { get => _latch[3]; set => _latch[3] = value; }
    public bool isChal4Compled { get => _latch[4]; set => _latch[4] = value; }

    public GameObject lockAutoFlips = null!, lockUpgradedCoinFlips = null!, lockHigherChance = null!, lockLucky = null!, lockFlipMoreCoins = null!;
    public GameObject lockedSwitchButton = null!;
    public GameObject blockAuto = null!, blockHigher = null!, blockLucky = null!, blockUpgradedAuto = null!, lockedDuplicate = null!;
    public Button buttonDropBar = null!;
    public GameObject infoBar = null!, infoCloseBar = null!, blackFRameChall = null!;
    public GameObject blackFrame = null!, closeBtn = null!, choseBtn = null!;
    public Text choseOrNotChoseText = null!;
    public Text headsChance = null!, tailsChance = null!, luckyChance = null!;

    /// <summary>The shop's locks, as the run cycle's builder hands them over; each challenge shows its own while it runs.</summary>
    internal void SetLocks(GameObject autoFlips, GameObject upgradedFlips, GameObject higherChance, GameObject lucky, GameObject flipMore)
    {
        (lockAutoFlips, lockUpgradedCoinFlips, lockHigherChance, lockLucky) = (autoFlips, upgradedFlips, higherChance, lucky);
        lockFlipMoreCoins = flipMore;
        lockedDuplicate = lockFlipMoreCoins;
        _locks[1] = new[] { lockAutoFlips, lockUpgradedCoinFlips };
        _locks[2] = new[] { lockHigherChance, lockLucky };
        _locks[3] = new[] { lockFlipMoreCoins };
        _locks[4] = new[] { lockHigherChance, lockLucky };
    }

    /// <summary>Phones: the challenge whose info is open, and the one selected in this dialog (0 = none; not saved).</summary>
    public int openedChallNumber, selectedChall;

    /// <summary>Phones: lets the select and unselect members act (only <see cref="SetChall"/> arranges it).</summary>
    public bool choseChall;

    /// <summary>Where the phone's info panels, close button and info bar stand, and their scales.</summary>
    public static readonly Vector3 InfoPanelPlace = new(0, 51, 0), InfoPanelScale = new(2.43f, 2.43f, 0);
    public static readonly Vector3 CloseInDialog = new(147.5f, -424, 0), CloseInGame = new(0, -424, 0);
    public static readonly Vector3 InfoBarPlace = new(-3.1f, 1.9f, 0), InfoBarScale = new(0.088f, 0.088f, 0);

    protected override void Start()
    {
        for (int n = 1; n <= Count; n++)
        {
            SaveKeys.SavedChallenge[n].Load();
            SaveKeys.CompledetChal[n].Load();
        }
        for (int n = 1; n <= Count; n++)
            _stats[n].Content = Completed[n] == 1 ? CompletedLine(n) : CompleteToSeeLine(n);
        if (Completed[1] == 0) lockedSwitchButton.SetActive(true);
        else if (Completed[1] == 1) lockedSwitchButton.SetActive(false);

        for (int n = 1; n <= Count; n++)
        {
            if (Active[n] == 1) ApplyRunning(n);
            else if (Active[n] == 0) ApplyNotRunning(n);
        }
        SetCompleteIcon();
    }

    // A challenge loaded as running: its quit button, indicator and locks, and what it changes of the run.
    private void ApplyRunning(int n)
    {
        _quit[n].SetActive(true);
        _current[n].SetActive(true);
        ShowLocks(n, true);
        switch (n)
        {
            case 2:
                if (EnterText.choseHeads == 1) SetShownOdds(25.75f, 73.75f);
                else if (EnterText.choseTails == 1) SetShownOdds(73.75f, 25.75f);
                FlipDraw.SetThresholds(1, 149, 148);
                break;
            case 3:
                chall3Bonus = 5f;
                break;
            case 4:
                FlipDraw.SetThresholds(202, 204, 203);
                break;
        }
    }

    private void ApplyNotRunning(int n)
    {
        _quit[n].SetActive(false);
        _current[n].SetActive(false);
        ShowLocks(n, false);
        if (n == 3) chall3Bonus = 0f;
        if (n == 4) wait5Seconds = 0f;
    }

    protected override void Update()
    {
        for (int n = 1; n <= Count; n++)
        {
            if (Active[n] == 1 && !_latch[n] && GoalMet(n))
            {
                _latch[n] = true;
                _popUp[n].SetActive(true);
            }
        }
        wait5Seconds = 0f;
        if (Active[4] == 1) ShowLocks(4, true);
        if (Active[2] == 1) ShowLocks(2, true);
    }

    public void ClickOkOnChallengePopUp1() => Complete(1);
    public void ClickOkOnChallengePopUp2() => Complete(2);
    public void ClickOkOnChallengePopUp3() => Complete(3);
    public void ClickOkOnChallengePopUp4() => Complete(4);

    /// <summary>The OK of challenge <paramref name="n"/>'s pop-up: the challenge ends, completed for good, and the
    /// run goes on under the normal rules.</summary>
    private void Complete(int n)
    {
        blockAuto.SetActive(false);
        blockHigher.SetActive(false);
        blockLucky.SetActive(false);
        blockUpgradedAuto.SetActive(false);
        buttonDropBar.OnClick.Invoke();
        _quit[n].SetActive(false);
        _stats[n].Content = CompletedLine(n);
        _current[n].SetActive(false);
        if (n == 1) lockedSwitchButton.SetActive(false);
        _popUp[n].SetActive(false);
        _set[n].SetActive(true);
        _unset[n].SetActive(false);
        Active[n] = 0;
        _latch[n] = false;
        ShowLocks(n, false);
        if (n == 3) chall3Bonus = 0f;
        if (n == 4) wait5Seconds = 0f;
        if (n == 2 || n == 4)
        {
            SetShownOdds(49.75f, 49.75f);
            FlipDraw.SetStartThresholds();
            headsChance.Content = Float(higherChanceHoverover.headsPercent) + LocalizationStrings.higherChanceHeads;
            tailsChance.Content = Float(higherChanceHoverover.tailsPercent) + LocalizationStrings.higherChanceTails;
            luckyChance.Content = Float(GetLuckyHoverOver.luckyChance) + LocalizationStrings.luckyCoinChance;
        }
        Completed[n] = 1;
        SaveKeys.CompledetChal[n].Save();
        SaveKeys.SavedChallenge[n].Save();
        SetCompleteIcon();
    }

    /// <summary>Clears the selection: no challenge is selected or running afterwards, and all four keys hold 0.</summary>
    public void ResetChall()
    {
        selectedChall = 0;
        choseBtn.SetActive(false);
        closeBtn.SetActive(false);
        blackFrame.SetActive(false);
        for (int n = 1; n <= Count; n++) _tooltip[n].SetActive(false);
        if (Completed[1] == 0) lockedSwitchButton.SetActive(true);
        if (AscendScreen.boughtAuto == 0) blockAuto.SetActive(true);
        blockHigher.SetActive(false);
        blockLucky.SetActive(false);
        blockUpgradedAuto.SetActive(false);
        lockedDuplicate.SetActive(false);
        for (int n = 1; n <= Count; n++) _current[n].SetActive(false);
        for (int n = 1; n <= Count; n++)
        {
            _unset[n].SetActive(false);
            _set[n].SetActive(true);
        }
        for (int n = 1; n <= Count; n++) Active[n] = 0;
        chall3Bonus = 0f;
        for (int n = 1; n <= Count; n++) SaveKeys.SavedChallenge[n].Save();
        for (int n = 1; n <= Count; n++) _quit[n].SetActive(false);
    }

    /// <summary>Shows each challenge's completed or not-completed icon.</summary>
    public void SetCompleteIcon()
    {
        for (int n = 1; n <= Count; n++)
        {
            if (Completed[n] != 1) continue;
            _completedIcon[n].SetActive(true);
            _notCompletedIcon[n].SetActive(false);
        }
        for (int n = 1; n <= Count; n++)
        {
            if (Completed[n] != 0) continue;
            _completedIcon[n].SetActive(false);
            _notCompletedIcon[n].SetActive(true);
        }
    }

    public void SetChallenge1() => SelectOnly(1);
    public void SetChallenge2() => SelectOnly(2);
    public void SetChallenge3() => SelectOnly(3);
    public void SetChallenge4() => SelectOnly(4);
    public void UnCheckChallenge1() => Unselect(1);
    public void UnSetChallenge2() => Unselect(2);
    public void UnSetChallenge3() => Unselect(3);
    public void UnSetChallenge4() => Unselect(4);

    // The rest of the game assumes at most one challenge: selecting one unselects the other three first, on both
    // builds (the phone dialog does the same through its own calls).
    private void SelectOnly(int n)
    {
        if (!MayChoose()) return;
        for (int m = 1; m <= Count; m++)
            if (m != n) UnselectNow(m);
        _quit[n].SetActive(true);
        for (int m = 1; m <= Count; m++)
            if (m != n) _set[m].SetActive(true);
        _current[n].SetActive(true);
        _set[n].SetActive(false);
        _unset[n].SetActive(true);
        Active[n] = 1;
        // Challenge 4's locks come with the next frame's work.
        if (n != 4) ShowLocks(n, true);
        if (n == 3) chall3Bonus = 5f;
        if (n == 4) wait5Seconds = 0f;
        SaveKeys.SavedChallenge[n].Save();
    }

    private void Unselect(int n)
    {
        if (MayChoose()) UnselectNow(n);
    }

    private void UnselectNow(int n)
    {
        _quit[n].SetActive(false);
        _current[n].SetActive(false);
        _set[n].SetActive(true);
        _unset[n].SetActive(false);
        Active[n] = 0;
        if (n == 3) chall3Bonus = 0f;
        if (n == 4) wait5Seconds = 0f;
        SaveKeys.SavedChallenge[n].Save();
        ShowLocks(n, false);
    }

    private bool MayChoose() => !LoadSaves.isMobileBuild || choseChall;

    /// <summary>Phones: opens challenge <paramref name="challNumber"/>'s info with its SELECT / UNSELECT button.</summary>
    public void OpenChall(int challNumber)
    {
        if (!LoadSaves.isMobileBuild) return;
        choseChall = false;
        blackFrame.SetActive(true);
        closeBtn.LocalPosition = CloseInDialog;
        closeBtn.SetActive(true);
        choseBtn.SetActive(true);
        openedChallNumber = challNumber;
        ShowInfoPanel(challNumber);
        WriteChooseText(openedChallNumber == selectedChall);
    }

    /// <summary>Phones: the dialog's SELECT / UNSELECT button.</summary>
    public void SetChall()
    {
        if (selectedChall == openedChallNumber)
        {
            choseChall = true;
            if (IsChallenge(selectedChall)) Unselect(selectedChall);
            selectedChall = 0;
            WriteChooseText(selected: false);
            choseChall = false;
            return;
        }
        selectedChall = openedChallNumber;
        WriteChooseText(selected: true);
        choseChall = true;
        if (!IsChallenge(selectedChall)) return;
        for (int n = 1; n <= Count; n++)
        {
            if (n == selectedChall) SelectOnly(n);
            else Unselect(n);
        }
    }

    /// <summary>Phones: closes the challenge dialog.</summary>
    public void CloseChallChoose()
    {
        blackFrame.SetActive(false);
        closeBtn.SetActive(false);
        choseBtn.SetActive(false);
        for (int n = 1; n <= Count; n++) _tooltip[n].SetActive(false);
    }

    /// <summary>Phones: the running challenge's info during a run, without the select button.</summary>
    public void OpenChallIngame(int chall)
    {
        if (!LoadSaves.isMobileBuild) return;
        blackFrame.SetActive(true);
        closeBtn.SetActive(true);
        closeBtn.LocalPosition = CloseInGame;
        ShowInfoPanel(chall);
    }

    /// <summary>Phones: opens the challenges' info bar.</summary>
    public void OpenChallInfo()
    {
        if (!LoadSaves.isMobileBuild) return;
        infoBar.SetActive(true);
        infoCloseBar.SetActive(true);
        infoBar.LocalPosition = InfoBarPlace;
        infoBar.LocalScale = InfoBarScale;
        blackFRameChall.SetActive(true);
    }

    /// <summary>Closes the challenges' info bar.</summary>
    public void ChoseChallInfo()
    {
        blackFRameChall.SetActive(false);
        infoBar.SetActive(false);
        infoCloseBar.SetActive(false);
    }

    // A number outside 1..4 opens no panel.
    private void ShowInfoPanel(int n)
    {
        if (!IsChallenge(n)) return;
        var panel = _tooltip[n];
        panel.SetActive(true);
        panel.LocalPosition = InfoPanelPlace;
        panel.LocalScale = InfoPanelScale;
    }

    private void WriteChooseText(bool selected)
    {
        choseOrNotChoseText.Content = selected ? OwnSceneWords.Unselect(LocalizationStrings.ChooseText) : OwnSceneWords.Select(LocalizationStrings.ChooseText);
        choseOrNotChoseText.FontSize = selected ? 38.5f : 52f;
    }

    private void ShowLocks(int n, bool shown)
    {
        foreach (var cover in _locks[n]) cover.SetActive(shown);
    }

    private static bool IsChallenge(int n) => n >= 1 && n <= Count;

    private static void SetShownOdds(float heads, float tails)
    {
        higherChanceHoverover.headsPercent = heads;
        higherChanceHoverover.tailsPercent = tails;
    }

    private static string CompletedLine(int n) => n switch
    {
        1 => LocalizationStrings.chal1Completed,
        2 => LocalizationStrings.chal2completed,
        3 => LocalizationStrings.chal3completed,
        _ => LocalizationStrings.chal4completed,
    };

    private static string CompleteToSeeLine(int n) => n switch
    {
        1 => LocalizationStrings.completeChal1,
        2 => LocalizationStrings.completeChal2,
        3 => LocalizationStrings.completeChal3,
        _ => LocalizationStrings.completeChal4,
    };

    private static string Float(float value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Opens and closes the challenge list.</summary>
public class ChallengesTabs : Component
{
    public GameObject challengesList = null!, arrowUp = null!, arrowDown = null!, ButtonDropDown = null!, ButtonDropUp = null!;

    /// <summary>Opens the list.</summary>
    public void ChallengeListClick()
    {
        challengesList.SetActive(true);
        arrowUp.SetActive(true);
        ButtonDropUp.SetActive(true);
        arrowDown.SetActive(false);
        ButtonDropDown.SetActive(false);
    }

    /// <summary>Closes the list.</summary>
    public void ChallengeListClickDown()
    {
        challengesList.SetActive(false);
        arrowUp.SetActive(false);
        ButtonDropUp.SetActive(false);
        arrowDown.SetActive(true);
        ButtonDropDown.SetActive(true);
    }
}
