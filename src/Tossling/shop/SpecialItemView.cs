using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;
using Tossling.RunCycle;

namespace Tossling.Shop;

/// <summary>How a special item's price is printed.</summary>
internal enum SpecialPriceForm { ShortWords, ShortWordsAndCoins, General }

/// <summary>What the item's one-frame flag does on the frame after a purchase.</summary>
internal enum SpecialFlag { None, ShowsFake, ShowsReal }

/// <summary>One special item's view: everything in which the five differ.</summary>
/// <param name="Index">The item's index in <see cref="SpecialItems.Table"/>.</param>
/// <param name="Name">The item's name in the current language.</param>
/// <param name="PriceForm">How the price is printed.</param>
/// <param name="Flag">What the one-frame flag does on the frame after a purchase.</param>
/// <param name="RealButton">The buy button.</param>
/// <param name="FakeButton">Its flat twin, shown while the item cannot be bought.</param>
/// <param name="RealPrice">The price text on the buy button.</param>
/// <param name="FakePrice">The price text on the twin.</param>
/// <param name="RealName">The name text on the buy button, when the view writes it.</param>
/// <param name="FakeName">The name text on the twin.</param>
/// <param name="Count">The count the item's cap is tested against (null: no cap).</param>
/// <param name="Cap">Purchase cap in the current state (challenge 4 changes two of them).</param>
/// <param name="CapFirst">True when the capped look replaces the rest of the pass (tested before affordability).</param>
/// <param name="CapWritesBoth">The capped look also writes the real name and real price (both twins).</param>
/// <param name="CapRecoloursFake">The capped look recolours the fake price red.</param>
/// <param name="CountText">Widget showing "Purchased: " and the count, written every frame.</param>
/// <param name="CappedTooltipCaption">The caption of the capped tooltip price line.</param>
internal sealed partial record SpecialItemRule(
    int Index,
    Func<string?> Name,
    SpecialPriceForm PriceForm,
    SpecialFlag Flag,
    string RealButton,
    string FakeButton,
    string RealPrice,
    string FakePrice,
    string? RealName,
    string FakeName,
    Func<int>? Count,
    Func<int>? Cap,
    bool CapFirst,
    bool CapWritesBoth,
    bool CapRecoloursFake,
    string? CountText,
    Func<string?>? CappedTooltipCaption);

/// <summary>The five special items with views of their own, and their run state.</summary>
internal static class SpecialItems
{
    public const int Duplicate = 0, HigherChance = 1, Lucky = 2, Pile = 3, Faster = 4;

    public static readonly float[] Price = { 75f, 1.5e5f, 1.75e8f, 2e4f, 100f };
    public static readonly float[] Balance = new float[5];
    public static readonly bool[] JustBought = new bool[5];

    public static readonly SpecialItemRule[] Table =
    {
        new(Duplicate, () => LocalizationStrings.flipMoreCoinsName, SpecialPriceForm.ShortWordsAndCoins, SpecialFlag.ShowsFake,
            "DuplicateCoinFlipps", "duplicateFakeButton", "flipMorePrice1", "flipMorePrice2", "diplicateFlips", "diplicateFlipsc",
            () => MainButtonClick.numberOfDuplicationUpgrades, () => 20, CapFirst: true, CapWritesBoth: true, CapRecoloursFake: true,
            CountText: null, CappedTooltipCaption: null),
        new(HigherChance, () => LocalizationStrings.higherChanceName, SpecialPriceForm.ShortWords, SpecialFlag.None,
            "higherChanceButton", "fakeHigherChanceButton", "price17", "price17c", "higherChance", "higherChancec",
            () => PurchaseLog.higherChanceUpgradeCount, () => Challenges.completedChallenge4 == 1 ? 34 : 44,
            CapFirst: false, CapWritesBoth: false, CapRecoloursFake: true,
            CountText: "purchased17", CappedTooltipCaption: () => LocalizationStrings.spendNoMore),
        new(Lucky, () => LocalizationStrings.getLuckyName, SpecialPriceForm.ShortWords, SpecialFlag.None,
            "luckyCoinButton", "fakeLuckyCoinButton", "price18", "price18c", null, "getLuckyc",
            () => PurchaseLog.luckyCoinHigherChanceCount, () => Challenges.completedChallenge4 == 1 ? 29 : 9,
            CapFirst: false, CapWritesBoth: false, CapRecoloursFake: false,
            CountText: "purchased18",
            CappedTooltipCaption: () => Challenges.completedChallenge4 == 1 ? LocalizationStrings.maxedOut : LocalizationStrings.spendNoMore),
        new(Pile, () => LocalizationStrings.pileOfCoinsName, SpecialPriceForm.ShortWords, SpecialFlag.ShowsReal,
            "realPile", "fakePile", "price20", "price20c", "pileOfCoins", "pileOfCoinsc",
            () => PurchaseLog.pileOfCoinsCount, () => 55, CapFirst: true, CapWritesBoth: false, CapRecoloursFake: true,
            CountText: null, CappedTooltipCaption: null),
        new(Faster, () => "Faster Coin Flips", SpecialPriceForm.General, SpecialFlag.None,
            "speedUpAnim", "fakeSpeedUpAnim", "fasterFlipsCost", "fakeFasterFlipsCost", "realText", "fakeText",
            null, null, CapFirst: false, CapWritesBoth: false, CapRecoloursFake: false,
            CountText: null, CappedTooltipCaption: null),
    };

    /// <summary>
    /// Capped at or above the cap: a count that overshoots its cap (a stored value, two presses in one frame)
    /// keeps the item withdrawn.
    /// </summary>
    public static bool IsCapped(SpecialItemRule rule) => rule.Count is not null && rule.Cap is not null && rule.Count() >= rule.Cap();
}

/// <summary>
/// The view of a special item: price, real or fake button by affordability, the capped look at the item's cap,
/// and the one-frame look after a purchase where the item has one.
/// </summary>
public abstract class SpecialItemView : Component
{
    private readonly int _index;
    // Set by the shop's builder.
    internal GameObject _real = null!, _fake = null!;
    internal Text _realPrice = null!, _fakePrice = null!, _fakeName = null!;
    internal Text? _realName, _countText, _cappedTooltipPrice;
    private readonly TextMemo _priceMemo = new(), _countMemo = new();
    private readonly CoinTextCache _priceText = new();

    private protected SpecialItemView(int index) => _index = index;

    private SpecialItemRule Rule => SpecialItems.Table[_index];

    /// <summary>Item-specific lines written before the price (the shown odds).</summary>
    private protected virtual void WriteExtraLines() { }

    protected override void Update()
    {
        var rule = Rule;
        int i = _index;
        if (_countText is not null && rule.Count is not null)
        {
            int count = rule.Count();
            _countText.Content = _countMemo.IsCurrent(count, LocalizationStrings.purchased)
                ? _countMemo.Text
                : _countMemo.Set(LocalizationStrings.purchased + ShopText.Int(count));
        }
        WriteExtraLines();
        SpecialItems.Balance[i] = GlobalCoins.CoinCount;

        bool capped = SpecialItems.IsCapped(rule);
        if (rule.CapFirst && capped)
        {
            ShowCapped(rule);
            return;
        }

        string name = rule.Name() ?? "";
        if (_realName is not null) _realName.Content = name;
        _fakeName.Content = name;
        _realPrice.Color = ShopColors.Green;
        _fakePrice.Color = ShopColors.Red;
        string price = PriceText(rule, SpecialItems.Price[i]);
        _realPrice.Content = price;
        _fakePrice.Content = price;
        ShopScene.ShowAffordable(_real, _fake, SpecialItems.Balance[i], SpecialItems.Price[i]);

        if (capped) ShowCapped(rule);
        if (rule.Flag != SpecialFlag.None && SpecialItems.JustBought[i])
        {
            bool showReal = rule.Flag == SpecialFlag.ShowsReal;
            _real.SetActive(showReal);
            _fake.SetActive(!showReal);
            SpecialItems.JustBought[i] = false;
        }
    }

    private void ShowCapped(SpecialItemRule rule)
    {
        string maxed = LocalizationStrings.maxedOut ?? "";
        string spendNoMore = LocalizationStrings.spendNoMore ?? "";
        _fakeName.Content = maxed;
        if (rule.CapRecoloursFake) _fakePrice.Color = ShopColors.Red;
        _fakePrice.Content = spendNoMore;
        if (rule.CapWritesBoth)
        {
            if (_realName is not null) _realName.Content = maxed;
            _realPrice.Color = ShopColors.Red;
            _realPrice.Content = spendNoMore;
        }
        if (_cappedTooltipPrice is not null && rule.CappedTooltipCaption is not null)
        {
            _cappedTooltipPrice.Color = ShopColors.Red;
            _cappedTooltipPrice.Content = rule.CappedTooltipCaption() ?? "";
        }
        _real.SetActive(false);
        _fake.SetActive(true);
    }

    private string PriceText(SpecialItemRule rule, float price) => rule.PriceForm switch
    {
        SpecialPriceForm.ShortWordsAndCoins => ShopCoins.ShortWithCached(_priceMemo, price, LocalizationStrings.coins),
        SpecialPriceForm.General => _priceMemo.IsCurrent(price) ? _priceMemo.Text : _priceMemo.Set(ShopText.General(price)),
        _ => _priceText.Get(price),
    };
}

/// <summary>"Flip More Coins": one more slot on the board, bought by <c>MainButtonClick.DuplicateTossling</c>.</summary>
public sealed class DuplicateCoin() : SpecialItemView(SpecialItems.Duplicate)
{
    public static float duplicatePrice { get => SpecialItems.Price[SpecialItems.Duplicate]; set => SpecialItems.Price[SpecialItems.Duplicate] = value; }
    public static bool turnOffDuplicateButton { get => SpecialItems.JustBought[SpecialItems.Duplicate]; set => SpecialItems.JustBought[SpecialItems.Duplicate] = value; }
    public static float currentCoins { get => SpecialItems.Balance[SpecialItems.Duplicate]; set => SpecialItems.Balance[SpecialItems.Duplicate] = value; }
}

/// <summary>"Higher Chance For Success", with the shown heads and tails odds.</summary>
public sealed class HigherChance() : SpecialItemView(SpecialItems.HigherChance)
{
    public static float higherChanceValue { get => SpecialItems.Price[SpecialItems.HigherChance]; set => SpecialItems.Price[SpecialItems.HigherChance] = value; }
    public static float currentCoins { get => SpecialItems.Balance[SpecialItems.HigherChance]; set => SpecialItems.Balance[SpecialItems.HigherChance] = value; }

    // Set by the shop's builder.
    internal Text _chanceInfoHeads = null!, _chanceInfoTails = null!;
    private readonly TextMemo _heads = new(), _tails = new();

    private protected override void WriteExtraLines()
    {
        if (EnterText.choseHeads != 1 && EnterText.choseTails != 1) return;
        _chanceInfoHeads.Content = OddsLine(_heads, higherChanceHoverover.headsPercent, LocalizationStrings.higherChanceHeads);
        _chanceInfoTails.Content = OddsLine(_tails, higherChanceHoverover.tailsPercent, LocalizationStrings.higherChanceTails);
    }

    internal static string OddsLine(TextMemo memo, float percent, string? words) =>
        memo.IsCurrent(percent, words) ? memo.Text : memo.Set(ShopText.General(percent) + words);
}

/// <summary>"Get Lucky", with the shown lucky odds.</summary>
public sealed class LuckyCoinChance() : SpecialItemView(SpecialItems.Lucky)
{
    public static float luckyCoinValue { get => SpecialItems.Price[SpecialItems.Lucky]; set => SpecialItems.Price[SpecialItems.Lucky] = value; }
    public static float currentCoins { get => SpecialItems.Balance[SpecialItems.Lucky]; set => SpecialItems.Balance[SpecialItems.Lucky] = value; }

    // Set by the shop's builder.
    internal Text _luckyChanceInfo = null!;
    private readonly TextMemo _lucky = new();

    private protected override void WriteExtraLines() =>
        _luckyChanceInfo.Content = HigherChance.OddsLine(_lucky, GetLuckyHoverOver.luckyChance, LocalizationStrings.luckyCoinChance);
}

/// <summary>"Pile Of Coins": its real button shows for one frame after a purchase.</summary>
public sealed class PileOfCoins() : SpecialItemView(SpecialItems.Pile)
{
    public static float pileOfCoinsCost { get => SpecialItems.Price[SpecialItems.Pile]; set => SpecialItems.Price[SpecialItems.Pile] = value; }
    public static bool turnOfPileOfCoins { get => SpecialItems.JustBought[SpecialItems.Pile]; set => SpecialItems.JustBought[SpecialItems.Pile] = value; }
    public static float currentCoins { get => SpecialItems.Balance[SpecialItems.Pile]; set => SpecialItems.Balance[SpecialItems.Pile] = value; }
}

/// <summary>"Faster Coin Flips": a fixed price of 100 that nothing buys.</summary>
public sealed class FasterAnimations() : SpecialItemView(SpecialItems.Faster)
{
    public static float fasterAnimbuttonValue { get => SpecialItems.Price[SpecialItems.Faster]; set => SpecialItems.Price[SpecialItems.Faster] = value; }
    /// <summary>This view's copy of the balance.</summary>
    public float currentCoins => SpecialItems.Balance[SpecialItems.Faster];
}
