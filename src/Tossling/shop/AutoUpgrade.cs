using System.Collections;
using System.Numerics;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Shop;

/// <summary>
/// One kind the auto-buyer can buy: the mark of the choice on its entry, the sprite of that mark and of the choice's
/// button, the shop button it presses, the handler the choice's button calls, and its test.
/// </summary>
internal sealed record AutoBuyKind(int Kind, string Icon, string Sprite, string Button, string Selector, Func<bool> CanBuy);

/// <summary>
/// The auto-buyer: while one of its 20 kinds is chosen, it tries one purchase of that kind every 5 s by pressing
/// the kind's own shop button. It buys only what the player could buy by hand at that moment: the balance covers
/// the price, the item is below its cap, a chain row's predecessor has been bought, and the running challenge does
/// not cover the item. It also keeps the panel's block overlays.
/// </summary>
public sealed class AutoUpgrade : Component
{
    public const int Kinds = 20;
    private const int AutoFlipperKind = 16, PileKind = 17, HigherChanceKind = 18, LuckyKind = 19, GoldenKind = 20;

    /// <summary>The golden flipper's real buy button, which the golden flipper entry places in the special tab.</summary>
    public const string GoldenBuyButton = "realUpgradedFlips";

    internal static readonly AutoBuyKind[] Table =
    {
        null!,
        Chain(1, "armIcon", nameof(AutoUpgradeArms)),
        Chain(2, "greaterIcon", nameof(AutoUpgradeGraterCoin)),
        Chain(3, "knowledgeIcon", nameof(AutoUpgradeKnowledge)),
        Chain(4, "fistIcon", nameof(AutoUpgradeFist)),
        Chain(5, "injectionIcon", nameof(AutoUpgradeInjection)),
        Chain(6, "brainIcon", nameof(AutoUpgradeBrain)),
        Chain(7, "explotionIcon", nameof(AutoUpgradeExplosion)),
        Chain(8, "hydrationIcon", nameof(AutoUpgradeHydration)),
        Chain(9, "potionIcon", nameof(AutoUpgradePotion)),
        Chain(10, "masterIcon", nameof(AutoUpgradeMasterFlipper)),
        Chain(11, "handShakeIcon", nameof(AutoUpgradeHansShake)),
        Chain(12, "highFiveIcon", nameof(AutoUpgradeHighFive)),
        Chain(13, "magicIcon", nameof(AutoUpgradeMagic)),
        Chain(14, "chestIcon", nameof(AutoUpgradeTreasure)),
        Chain(15, "ritualIcon", nameof(AutoUpgradeRitual)),
        new(AutoFlipperKind, "autoIcon", "auto_icon", GlobalCoinMaker.RealButtonName, nameof(AutoUpgradeAutoFlips), () =>
            Covers(GlobalCoinMaker.coinValue) && MainButtonClick.numberOfDuplicationUpgrades >= GlobalCoinMaker.coinsPerFlipUpgrades),
        new(PileKind, "pileIcon", "pile_of_coins", SpecialItems.Table[SpecialItems.Pile].RealButton, nameof(AutoUpgradePileOfCoins), () =>
            PurchaseLog.pileOfCoinsCount <= 54 && Covers(PileOfCoins.pileOfCoinsCost)),
        new(HigherChanceKind, "higherChanceIcon", "higher_chance_icon", SpecialItems.Table[SpecialItems.HigherChance].RealButton, nameof(AutoUpgradeHigherChance), () =>
            (PurchaseLog.higherChanceUpgradeCount <= 43 && Challenges.completedChallenge4 == 0 && Covers(HigherChance.higherChanceValue))
            || (PurchaseLog.higherChanceUpgradeCount <= 33 && Challenges.completedChallenge4 == 1 && Covers(HigherChance.higherChanceValue))),
        new(LuckyKind, "luckyIcon", "get_lucky_icon", SpecialItems.Table[SpecialItems.Lucky].RealButton, nameof(AutoUpgradeLucky), () =>
            (PurchaseLog.luckyCoinHigherChanceCount <= 8 && Challenges.completedChallenge4 == 0 && Covers(LuckyCoinChance.luckyCoinValue))
            || (PurchaseLog.luckyCoinHigherChanceCount <= 28 && Challenges.completedChallenge4 == 1 && Covers(LuckyCoinChance.luckyCoinValue))),
        new(GoldenKind, "upgradecIcon", "coin_golden", GoldenBuyButton, nameof(AutoUpgradeAutoUpgrade), () =>
            Covers(GOLDENFLIPS.specialCoinsButtonCost) && GoldenFlipsButton.goldenCoinsUpgradeCount < GlobalCoinMaker.coinsPerFlipUpgrades
            && MainButtonClick.numberOfDuplicationUpgrades == 20),
    };

    /// <summary>A chain row's kind: the row's own buy button and sprite, bought while the balance covers its price.</summary>
    private static AutoBuyKind Chain(int row, string icon, string selector)
    {
        var rule = UpgradeChain.Table[row];
        return new(row, icon, rule.Icon, rule.RealButton, selector, () => Covers(UpgradeChain.Price[row]));
    }

    private static bool Covers(float price) => GlobalCoins.CoinCount >= price;

    /// <summary>True while the running challenge covers this kind's entry (and its shop item).</summary>
    internal static bool ChallengeCovers(int kind)
    {
        if (Challenges.isChallenge2Active == 1 || Challenges.isChallenge4Active == 1)
            return kind == HigherChanceKind || kind == LuckyKind;
        if (Challenges.isChallenge1Active == 1)
            return kind == AutoFlipperKind || kind == GoldenKind;
        return false;
    }

    /// <summary>What the player could buy by hand now: the kind's own test, its chain lock and the challenge.</summary>
    internal static bool MayBuy(int kind)
    {
        if (kind <= UpgradeChain.Rows && !UpgradeChain.IsOpen(kind)) return false;
        if (ChallengeCovers(kind)) return false;
        return Table[kind].CanBuy();
    }

    private readonly int[] _kinds = new int[Kinds + 1];
    private bool autoUpgrade;

    public int autoUpgradeArms { get => _kinds[1]; set => _kinds[1] = value; }
    public int autoUpgradeGreaterCoin { get => _kinds[2]; set => _kinds[2] = value; }
    public int autoUpgradeKnowledge { get => _kinds[3]; set => _kinds[3] = value; }
    public int autoUpgradeFist { get => _kinds[4]; set => _kinds[4] = value; }
    public int autoUpgradeInjection { get => _kinds[5]; set => _kinds[5] = value; }
    public int autoUpgradeBrain { get => _kinds[6]; set => _kinds[6] = value; }
    public int autoUpgradeExplosion { get => _kinds[7]; set => _kinds[7] = value; }
    public int autoUpgradeHydration { get => _kinds[8]; set => _kinds[8] = value; }
    public int autoUpgradePotion { get => _kinds[9]; set => _kinds[9] = value; }
    public int autoUpgradeMaster { get => _kinds[10]; set => _kinds[10] = value; }
    public int autoUpgradeHandShake { get => _kinds[11]; set => _kinds[11] = value; }
    public int autoUpgradeHighFive { get => _kinds[12]; set => _kinds[12] = value; }
    public int autoUpgradeMagic { get => _kinds[13]; set => _kinds[13] = value; }
    public int autoUpgradeChest { get => _kinds[14]; set => _kinds[14] = value; }
    public int autoUpgradeRitual { get => _kinds[15]; set => _kinds[15] = value; }
    public int autoUpgradeAutoFlipper { get => _kinds[16]; set => _kinds[16] = value; }
    public int autoUpgradePile { get => _kinds[17]; set => _kinds[17] = value; }
    public int autoUpgradeHigerChance { get => _kinds[18]; set => _kinds[18] = value; }
    public int autoUpgradeLucky { get => _kinds[19]; set => _kinds[19] = value; }
    public int autoUpgradeUpgradedFlips { get => _kinds[20]; set => _kinds[20] = value; }

    // Set by the shop's builder (the golden flipper's button once the golden flippers are built).
    internal readonly GameObject[] _icons = new GameObject[Kinds + 1];
    internal GameObject _xNonIcon = null!;
    internal readonly Button[] _buttons = new Button[Kinds + 1];
    // The chain rows' choices from row 2 on: the first row is always open.
    internal readonly GameObject?[] _blockUpgrade = new GameObject?[UpgradeChain.Rows + 1];
    internal readonly GameObject?[] _questionMark = new GameObject?[UpgradeChain.Rows + 1];
    internal readonly GameObject?[] _viewText = new GameObject?[UpgradeChain.Rows + 1];
    internal readonly Button?[] _infoButton = new Button?[UpgradeChain.Rows + 1];
    internal GameObject _blockAuto = null!, _blockHigher = null!, _blockLucky = null!, _blockUpgraded = null!;
    internal GameObject _chooseWhatToAutoUpgrade = null!, _autoUpgradeOn = null!, _autoUpgradeOff = null!;
    internal GameObject _transformMobile = null!, _autoUpgradeBlackFrame = null!, _closeAutoBtn = null!;

    protected override void Start()
    {
        autoUpgrade = false;
        _xNonIcon.SetActive(true);
        StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(1f);
        CheckBlockUpgrades();
    }

    protected override void Update()
    {
        if (Challenges.isChallenge2Active == 1 || Challenges.isChallenge4Active == 1)
        {
            _blockHigher.SetActive(true);
            _blockLucky.SetActive(true);
        }
        else if (Challenges.isChallenge1Active == 1)
        {
            _blockAuto.SetActive(true);
            _blockUpgraded.SetActive(true);
        }
        if (autoUpgrade) StartRoutine(wait1Minute());
    }

    /// <summary>True while a kind is chosen and no attempt is pending.</summary>
    internal bool IsArmed => autoUpgrade;

    /// <summary>The chosen kind, 0 for none.</summary>
    internal int ChosenKind
    {
        get
        {
            for (int kind = 1; kind <= Kinds; kind++)
                if (_kinds[kind] == 1) return kind;
            return 0;
        }
    }

    private IEnumerator wait1Minute()
    {
        autoUpgrade = false;
        yield return new WaitForSeconds(5f);
        for (int kind = 1; kind <= Kinds; kind++)
        {
            if (_kinds[kind] != 1) continue;
            if (MayBuy(kind)) _buttons[kind].OnClick.Invoke();
        }
        autoUpgrade = true;
    }

    public void AutoUpgradeArms() => Choose(1);
    public void AutoUpgradeGraterCoin() => Choose(2);
    public void AutoUpgradeKnowledge() => Choose(3);
    public void AutoUpgradeFist() => Choose(4);
    public void AutoUpgradeInjection() => Choose(5);
    public void AutoUpgradeBrain() => Choose(6);
    public void AutoUpgradeExplosion() => Choose(7);
    public void AutoUpgradeHydration() => Choose(8);
    public void AutoUpgradePotion() => Choose(9);
    public void AutoUpgradeMasterFlipper() => Choose(10);
    public void AutoUpgradeHansShake() => Choose(11);
    public void AutoUpgradeHighFive() => Choose(12);
    public void AutoUpgradeMagic() => Choose(13);
    public void AutoUpgradeTreasure() => Choose(14);
    public void AutoUpgradeRitual() => Choose(15);
    public void AutoUpgradeAutoFlips() => Choose(16);
    public void AutoUpgradePileOfCoins() => Choose(17);
    public void AutoUpgradeHigherChance() => Choose(18);
    public void AutoUpgradeLucky() => Choose(19);
    public void AutoUpgradeAutoUpgrade() => Choose(20);

    internal void Choose(int kind)
    {
        SetAllToZero();
        _kinds[kind] = 1;
        autoUpgrade = true;
        SetAllIconOff();
        _icons[kind].SetActive(true);
        StopAllRoutines();
    }

    /// <summary>Chooses no kind: the auto-buyer stops.</summary>
    public void AutoSetAllNon()
    {
        autoUpgrade = false;
        SetAllToZero();
        SetAllIconOff();
        _xNonIcon.SetActive(true);
        StopAllRoutines();
    }

    public void SetAllToZero() => Array.Clear(_kinds);

    public void SetAllIconOff()
    {
        for (int kind = 1; kind <= Kinds; kind++) _icons[kind].SetActive(false);
        _xNonIcon.SetActive(false);
    }

    /// <summary>Covers the panel entries of the chain rows that are still locked (on phones also their info buttons).</summary>
    public void CheckBlockUpgrades()
    {
        for (int row = 2; row <= UpgradeChain.Rows; row++)
            if (UpgradeChain.Count[row - 1] == 0) _blockUpgrade[row]!.SetActive(true);
        for (int row = 2; row <= UpgradeChain.Rows; row++)
            if (UpgradeChain.Count[row - 1] > 0) _blockUpgrade[row]!.SetActive(false);
        if (!LoadSaves.isMobileBuild) return;
        for (int row = 2; row <= UpgradeChain.Rows; row++)
        {
            if (UpgradeChain.Count[row - 1] != 0) continue;
            _questionMark[row]!.SetActive(true);
            _viewText[row]!.SetActive(false);
            _infoButton[row]!.Interactable = false;
        }
        for (int row = 2; row <= UpgradeChain.Rows; row++)
        {
            if (UpgradeChain.Count[row - 1] <= 0) continue;
            _questionMark[row]!.SetActive(false);
            _viewText[row]!.SetActive(true);
            _infoButton[row]!.Interactable = true;
        }
    }

    public void chooseAutoOn()
    {
        _chooseWhatToAutoUpgrade.SetActive(true);
        if (LoadSaves.isMobileBuild)
        {
            _closeAutoBtn.SetActive(true);
            _autoUpgradeBlackFrame.SetActive(true);
            _chooseWhatToAutoUpgrade.SetParent(_transformMobile);
            _chooseWhatToAutoUpgrade.LocalScale = new Vector3(2f, 2f, 0f);
            _chooseWhatToAutoUpgrade.LocalPosition = new Vector3(-226f, -2.3f, 0f);
            _autoUpgradeOn.SetActive(true);
        }
        else
        {
            _autoUpgradeOn.SetActive(false);
            _autoUpgradeOff.SetActive(true);
        }
    }

    public void chooseAutoOff()
    {
        _chooseWhatToAutoUpgrade.SetActive(false);
        _autoUpgradeOn.SetActive(true);
        _autoUpgradeOff.SetActive(false);
    }

    public void CloseAutoFrame()
    {
        _autoUpgradeBlackFrame.SetActive(false);
        _chooseWhatToAutoUpgrade.SetActive(false);
        _closeAutoBtn.SetActive(false);
    }
}
