using System.Collections;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Shop;

/// <summary>
/// The five coin piles. Once "Pile Of Coins" has been bought in the run, every unlocked pile gains coins each
/// <see cref="waitTime"/> seconds on a routine of its own; tapping a pile banks its coins (on phones through the
/// pile's tooltip and its Collect button). Also the countdowns, the run total, the tap count and the pile-bag credit.
/// </summary>
public sealed class PileOfCoinsMechanics : Component
{
    public const int Piles = 5;
    /// <summary>The pile interval of a new run, also taken when a stored interval is 0 or less.</summary>
    public const int RunWaitTime = 65;

    // Per-pile state, index = pile 1..5.
    internal static readonly int[] Unlocked = new int[Piles + 1];
    internal static readonly float[] Amount = new float[Piles + 1];
    internal static readonly bool[] Filling = new bool[Piles + 1];
    internal static readonly float[] Countdown = new float[Piles + 1];

    public static int isPile1Unlocked { get => Unlocked[1]; set => Unlocked[1] = value; }
    public static int isPile2Unlocked { get => Unlocked[2]; set => Unlocked[2] = value; }
    public static int isPile3Unlocked { get => Unlocked[3]; set => Unlocked[3] = value; }
    public static int isPile4Unlocked { get => Unlocked[4]; set => Unlocked[4] = value; }
    public static int isPile5Unlocked { get => Unlocked[5]; set => Unlocked[5] = value; }
    public static float PileOfCoinsAmount1 { get => Amount[1]; set => Amount[1] = value; }
    public static float PileOfCoinsAmount2 { get => Amount[2]; set => Amount[2] = value; }
    public static float PileOfCoinsAmount3 { get => Amount[3]; set => Amount[3] = value; }
    public static float PileOfCoinsAmount4 { get => Amount[4]; set => Amount[4] = value; }
    public static float PileOfCoinsAmount5 { get => Amount[5]; set => Amount[5] = value; }
    public static bool waitTimeOver1 { get => Filling[1]; set => Filling[1] = value; }
    public static bool waitTimeOver2 { get => Filling[2]; set => Filling[2] = value; }
    public static bool waitTimeOver3 { get => Filling[3]; set => Filling[3] = value; }
    public static bool waitTimeOver4 { get => Filling[4]; set => Filling[4] = value; }
    public static bool waitTimeOver5 { get => Filling[5]; set => Filling[5] = value; }
    public static float currentTime { get => Countdown[1]; set => Countdown[1] = value; }
    public static float currentTime2 { get => Countdown[2]; set => Countdown[2] = value; }
    public static float currentTime3 { get => Countdown[3]; set => Countdown[3] = value; }
    public static float currentTime4 { get => Countdown[4]; set => Countdown[4] = value; }
    public static float currentTime5 { get => Countdown[5]; set => Countdown[5] = value; }

    public static int PileOfCounsBoughtFirstTime;
    public static int waitTime = RunWaitTime;
    public static float totalAmountOfPileGenerated;
    public static int incrementPileOfCoinsAmount;
    public static int PileBagAmount;

    /// <summary>A tapped pile keeps its coins when a draw from 1 to 100 is below this (with the keep chance owned).</summary>
    public int pileNotLostChance = 7;
    /// <summary>The pile whose tooltip was opened last (phones).</summary>
    public int pileOpenNumber;
    /// <summary>A pile tooltip is open (phones).</summary>
    public bool openPileFrame;

    // Set by the shop's builder.
    internal readonly GameObject[] _pile = new GameObject[Piles + 1];
    internal readonly GameObject[] _block = new GameObject[Piles + 1];
    internal readonly GameObject[] _empty = new GameObject[Piles + 1];
    internal readonly GameObject[] _popUp = new GameObject[Piles + 1];
    internal readonly GameObject[] _tooltip = new GameObject[Piles + 1];
    internal readonly Text[] _amountText = new Text[Piles + 1];
    internal readonly Text[] _timerText = new Text[Piles + 1];
    private readonly TextMemo[] _timerMemo = new TextMemo[Piles + 1];
    private readonly TextMemo _totalMemo = new();
    internal GameObject _pileCollectBtn = null!, _pileCloseBtn = null!, _blackScreen = null!;
    internal Text _totalPileamountText = null!, _amountOfTimesClickedOnPile = null!, _pileBagStatsText = null!;
    internal AudioSource _pileClick = null!;

    protected override void Awake()
    {
        for (int k = 1; k <= Piles; k++) _timerMemo[k] = new TextMemo();
    }

    protected override void Start()
    {
        // No fill routine runs yet in this scene; flags left set when an earlier scene ended would block the piles.
        ClearFilling();
        // A stored interval of 0 or less (a save without the key) would make every pile gain once per frame.
        if (waitTime <= 0) waitTime = RunWaitTime;
        WritePileBagLine();
        for (int k = 1; k <= Piles; k++) Countdown[k] = waitTime;
        WriteClickedLine();
        StartRoutine(isPilesZero());
        for (int k = 1; k <= Piles; k++) _amountText[k].Content = FormatCoins(Amount[k]);
    }

    private IEnumerator isPilesZero()
    {
        yield return new WaitForSeconds(0.1f);
        for (int k = 1; k <= Piles; k++)
            if (Amount[k] == 0f) _amountText[k].Content = EmptyText();
        SetPileOfCoins();
    }

    protected override void Update()
    {
        float delta = GameTime.DeltaTime;
        for (int k = 1; k <= Piles; k++)
        {
            Countdown[k] -= delta;
            // The countdown of a pile that is not on screen is kept, not drawn.
            if (_pile[k].ActiveInHierarchy) _timerText[k].Content = CountdownText(k);
        }
        _totalPileamountText.Content = TotalLine();

        if (isPile1Unlocked != 1) return;
        if (!Filling[1] && PileOfCounsBoughtFirstTime == 1)
        {
            Filling[1] = true;
            StartRoutine(Fill(1));
        }
        for (int k = 2; k <= Piles; k++)
        {
            if (!Filling[k] && Unlocked[k] == 1 && PileOfCounsBoughtFirstTime == 1)
            {
                Filling[k] = true;
                StartRoutine(Fill(k));
            }
        }
    }

    // Hiding the object stops the fill routines, so their running flags go with them. Disabling the component
    // alone stops only its per-frame pass: its routines go on and clear their own flags, and clearing them here
    // would start a second routine per pile once it is enabled again.
    protected override void OnDisable()
    {
        if (Enabled) ClearFilling();
    }

    private IEnumerator Fill(int k)
    {
        if (waitTime <= 0) waitTime = RunWaitTime;
        yield return new WaitForSeconds(waitTime);
        Countdown[k] = waitTime;
        int factor = AscendScreen.morePileOfCoinsGain + 5 + MainButtonClick.numberOfDuplicationUpgrades;
        float gain = MainButtonClick.coinsPerClick * factor;
        Amount[k] += gain;
        totalAmountOfPileGenerated += gain;
        _amountText[k].Content = FormatCoins(Amount[k]);
        Filling[k] = false;
        SetPileOfCoins();
    }

    public IEnumerator waitForBundleOfCoins() => Fill(1);
    public IEnumerator waitForBundleOfCoins2() => Fill(2);
    public IEnumerator waitForBundleOfCoins3() => Fill(3);
    public IEnumerator waitForBundleOfCoins4() => Fill(4);
    public IEnumerator waitForBundleOfCoins5() => Fill(5);

    /// <summary>Shows the unlocked piles once piles are bought in the run, hides and blocks them otherwise.</summary>
    public void SetPileOfCoins()
    {
        int bought = PileOfCounsBoughtFirstTime;
        if (bought == 0)
        {
            for (int k = 1; k <= Piles; k++) _pile[k].SetActive(false);
            for (int k = 1; k <= Piles; k++) _empty[k].SetActive(false);
            for (int k = 1; k <= Piles; k++) _block[k].SetActive(true);
        }
        if (bought == 1)
            for (int k = 1; k <= Piles; k++)
                if (Unlocked[k] == 1) _pile[k].SetActive(true);
        for (int k = 1; k <= Piles; k++)
        {
            if (Unlocked[k] == 0 && bought == 0) _block[k].SetActive(true);
            if (Unlocked[k] == 1 && bought == 1) _block[k].SetActive(false);
        }
        for (int k = 1; k <= Piles; k++)
        {
            if (Amount[k] == 0f)
            {
                _empty[k].SetActive(true);
                _amountText[k].Color = ShopColors.Red;
            }
            if (Amount[k] > 0f)
            {
                _empty[k].SetActive(false);
                _amountText[k].Color = ShopColors.PileYellow;
            }
        }
    }

    public void ClickPile1() => Bank(1);
    public void ClickPile2() => Bank(2);
    public void ClickPile3() => Bank(3);
    public void ClickPile4() => Bank(4);
    public void ClickPile5() => Bank(5);

    private void Bank(int k)
    {
        if (LoadSaves.isMobileBuild && !openPileFrame) return;
        _popUp[k].SetActive(true);
        StartRoutine(HidePopUp(k));
        PlayAudio();
        incrementPileOfCoinsAmount += 1;
        WriteClickedLine();

        GlobalCoins.Credit(Amount[k]);
        bool keeps = AscendScreen.isSpecialUpgrade3Baugh == 1 && GameRandom.Range(1, 101) < pileNotLostChance;
        if (keeps)
        {
            _amountText[k].Content = FormatCoins(Amount[k]);
        }
        else
        {
            Amount[k] = 0f;
            _amountText[k].Content = EmptyText();
        }

        // The pile-bag credit counts every tap, an empty pile's too.
        if (AscendScreen.boughtPileBag == 1)
        {
            PileBagAmount += 250;
            WritePileBagLine();
        }
        SetPileOfCoins();
    }

    private IEnumerator HidePopUp(int k)
    {
        yield return new WaitForSeconds(1.5f);
        _popUp[k].SetActive(false);
    }

    public IEnumerator setPopUpFalse1() => HidePopUp(1);
    public IEnumerator setPopUpFalse2() => HidePopUp(2);
    public IEnumerator setPopUpFalse3() => HidePopUp(3);
    public IEnumerator setPopUpFalse4() => HidePopUp(4);
    public IEnumerator setPopUpFalse5() => HidePopUp(5);

    /// <summary>Opens a pile's tooltip with its Collect and Close buttons (phones only).</summary>
    public void OpenPileToolTip(int pileNumber)
    {
        if (!LoadSaves.isMobileBuild) return;
        openPileFrame = true;
        _blackScreen.SetActive(true);
        pileOpenNumber = pileNumber;
        _pileCollectBtn.SetActive(true);
        _pileCloseBtn.SetActive(true);
        if (pileNumber < 1 || pileNumber > Piles) return;
        var tooltip = _tooltip[pileNumber];
        tooltip.SetActive(true);
        tooltip.LocalPosition = new System.Numerics.Vector3(-189.892f, -20.53901f, 0f);
        tooltip.LocalScale = new System.Numerics.Vector3(2.057733f, 2.057733f, 0f);
        RectFit.KeepInside(tooltip, ShopTooltips.CanvasMargin);
    }

    /// <summary>Banks the pile whose tooltip is open, if it holds coins.</summary>
    public void Collect()
    {
        int n = pileOpenNumber;
        if (n >= 1 && n <= Piles && Amount[n] > 0f) Bank(n);
    }

    public void ClosePileTOoltip()
    {
        _pileCollectBtn.SetActive(false);
        _pileCloseBtn.SetActive(false);
        openPileFrame = false;
        _blackScreen.SetActive(false);
        for (int k = 1; k <= Piles; k++) _tooltip[k].SetActive(false);
    }

    /// <summary>Stops the fill routines, the pop-up hiders and the start-up routine; the piles fill again from the next frame.</summary>
    public void StopCorutines()
    {
        StopAllRoutines();
        ClearFilling();
    }

    private static void ClearFilling()
    {
        for (int k = 1; k <= Piles; k++) Filling[k] = false;
    }

    public void PlayAudio() => _pileClick.PlayOneShot(_pileClick.Clip ?? "");

    /// <summary>Coin amount in coin words.</summary>
    public string FormatCoins(float amount) => ShopCoins.CoinWords(amount);

    /// <summary>Coin amount in short words.</summary>
    public string FormatCoins2(float amount) => ShopCoins.Short(amount);

    /// <summary>Empties the five piles and sets their countdowns (the first "Pile Of Coins" purchase of a run).</summary>
    internal static void EmptyAllPiles(int interval)
    {
        for (int k = 1; k <= Piles; k++)
        {
            Amount[k] = 0f;
            Countdown[k] = interval;
        }
    }

    private static string EmptyText() => "0" + LocalizationStrings.coins;

    private string CountdownText(int k)
    {
        double shown = Math.Round(Countdown[k], MidpointRounding.AwayFromZero);
        var memo = _timerMemo[k];
        if (memo.IsCurrent(shown, LocalizationStrings.moreCoinsIn, LocalizationStrings.Xseconds)) return memo.Text;
        return memo.Set(string.Concat(LocalizationStrings.moreCoinsIn, ShopText.Int((int)shown), LocalizationStrings.Xseconds));
    }

    private string TotalLine()
    {
        float total = totalAmountOfPileGenerated;
        int language = LocalizationStrings.ChooseText;
        if (_totalMemo.IsCurrent(total, language, LocalizationStrings.pileTotalGenerated, LocalizationStrings.thousandC, LocalizationStrings.coins))
            return _totalMemo.Text;
        string line;
        if (total != 0f)
        {
            string amount = ShopCoins.CoinWords(total);
            line = language switch
            {
                >= 1 and <= 3 => LocalizationStrings.pileTotalGenerated + amount,
                4 => "코인 더미가 총" + amount + "개의 코인을 만들어냈습니다",
                5 => "コインの山は" + amount + "コインの合計を生成しています",
                _ => _totalPileamountText.Content,
            };
        }
        else
        {
            line = language switch
            {
                >= 1 and <= 3 => LocalizationStrings.pileTotalGenerated + "0" + LocalizationStrings.coins,
                4 => "코인 더미가 총0개의 코인을 만들어냈습니다",
                5 => "コインの山は0コインの合計を生成しています",
                _ => _totalPileamountText.Content,
            };
        }
        return _totalMemo.Set(line);
    }

    private void WriteClickedLine() =>
        _amountOfTimesClickedOnPile.Content = LocalizationStrings.FillCount(LocalizationStrings.clickedPile, ShopText.Int(incrementPileOfCoinsAmount), LocalizationStrings.times);

    private void WritePileBagLine() =>
        _pileBagStatsText.Content = string.Concat(LocalizationStrings.inflatePileOfBagsStats,
            AscendScreen.boughtPileBag == 0 ? "0" : ShopText.Int(PileBagAmount), LocalizationStrings.moreCoinsAfterInflating);
}
