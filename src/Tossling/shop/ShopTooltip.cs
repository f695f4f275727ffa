using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Menus;
using Tossling.Records;

namespace Tossling.Shop;

/// <summary>What a tooltip shows besides its price.</summary>
internal enum TooltipKind
{
    /// <summary>Chain rows 1 and 2: bonus undivided; the price is written only when the tooltip opens.</summary>
    OpeningPriceRow,
    /// <summary>A chain row: bonus line (plain or in two tiers), price every frame.</summary>
    Row,
    AutoFlipper,
    Pile,
    HigherChance,
    Lucky,
    Golden,
}

/// <summary>One hover tooltip: everything in which the twenty differ. A chain row's price and balance copy are its
/// row's in the chain's table (no reading of their own); the other items read theirs.</summary>
internal sealed record TooltipRule(
    int Index,
    TooltipKind Kind,
    Func<float>? Price,
    Func<float>? Balance,
    float PhoneX = 0f,
    float PhoneY = 0f,
    float PhoneScale = 0f)
{
    /// <summary>The chain row of a row tooltip (rows share the tooltip's index).</summary>
    public int Row => Index;
    public string Bar => ShopScreen.TooltipName(Index);
    public string PriceText => "hoverCost" + Index;
    public string BonusText => "pluss" + Index;
    public string CountText => "purchased" + Index;
    public bool HasCount => Kind is TooltipKind.AutoFlipper or TooltipKind.Golden;

    /// <summary>The item's price now.</summary>
    public float PriceNow() => Price is null ? UpgradeChain.Price[Row] : Price();

    /// <summary>The entry's copy of the balance now.</summary>
    public float BalanceNow() => Balance is null ? UpgradeChain.Balance[UpgradeChain.Table[Row].BalanceIndex] : Balance();
}

/// <summary>
/// The twenty hover tooltips of the shop, one per purchasable item. On desktop a tooltip opens when the pointer
/// enters its entry and closes when it leaves; on phones the entry's info button calls the opening operation, and
/// the tooltip goes to the common spot of the phone layout. The price line is kept current every frame.
/// </summary>
internal static class ShopTooltips
{
    public const int AutoFlipperTip = 16, HigherChanceTip = 17, LuckyTip = 18, GoldenTip = 19, PileTip = 20;

    public static readonly TooltipRule[] Table = BuildTable();

    private static TooltipRule[] BuildTable()
    {
        var table = new TooltipRule[PileTip + 1];
        for (int row = 1; row <= UpgradeChain.Rows; row++)
        {
            table[row] = new TooltipRule(row, row <= 2 ? TooltipKind.OpeningPriceRow : TooltipKind.Row,
                Price: null, Balance: null, PhoneY: UpgradeChain.Table[row].PhoneYOffset);
        }
        table[AutoFlipperTip] = new(AutoFlipperTip, TooltipKind.AutoFlipper, () => GlobalCoinMaker.coinValue, () => GlobalCoinMaker.currentCoins);
        table[HigherChanceTip] = new(HigherChanceTip, TooltipKind.HigherChance, () => HigherChance.higherChanceValue, () => HigherChance.currentCoins);
        table[LuckyTip] = new(LuckyTip, TooltipKind.Lucky, () => LuckyCoinChance.luckyCoinValue, () => LuckyCoinChance.currentCoins);
        table[GoldenTip] = new(GoldenTip, TooltipKind.Golden, () => GOLDENFLIPS.specialCoinsButtonCost, () => GOLDENFLIPS.currentCoins,
            PhoneX: -0.37f, PhoneY: 0.16f, PhoneScale: -0.08f);
        table[PileTip] = new(PileTip, TooltipKind.Pile, () => PileOfCoins.pileOfCoinsCost, () => PileOfCoins.currentCoins);
        return table;
    }

    /// <summary>Canvas units kept free between a tooltip and the canvas edge.</summary>
    public const float CanvasMargin = 4f;

    /// <summary>
    /// Places an opened tooltip: at its anchor on desktop; on phones at the phone layout's spot (plus the tooltip's
    /// own offsets) with the phone layout's scale. Either way it is then moved inwards where it would leave the canvas.
    /// </summary>
    public static void Place(GameObject bar, GameObject anchor, float dx = 0f, float dy = 0f, float dScale = 0f)
    {
        if (!LoadSaves.isMobileBuild)
        {
            bar.Position = anchor.Position;
        }
        else
        {
            SetInfoAllButtons.PlaceTooltip(bar, dx, dy, dScale);
        }
        RectFit.KeepInside(bar, CanvasMargin);
    }
}

/// <summary>A hover tooltip of the shop; the twenty members differ only in their row of <see cref="ShopTooltips.Table"/>.</summary>
public abstract class ShopTooltip : Component, IPointerEnterHandler, IPointerExitHandler
{
    private readonly int _index;
    // Set by the shop's builder: the bonus line on the row tooltips, the count on those that have one.
    internal GameObject _textBar = null!, _transformBar = null!;
    internal Text _textPrice = null!;
    internal Text? _textPlussAmount, _count;
    private readonly CoinTextCache _priceText = new(CoinTextMode.CoinWords);
    private readonly TextMemo _countMemo = new();

    private protected ShopTooltip(int index)
    {
        _index = index;
        // A tooltip that writes its price only when it opens has nothing to do in a frame.
        UpdateIdle = ShopTooltips.Table[index].Kind == TooltipKind.OpeningPriceRow;
    }

    internal TooltipRule Rule => ShopTooltips.Table[_index];

    public void OnPointerEnter()
    {
        if (!LoadSaves.isMobileBuild) Open();
    }

    public void OnPointerExit()
    {
        if (!LoadSaves.isMobileBuild) _textBar.SetActive(false);
    }

    /// <summary>Opens the tooltip: shows it, writes the bonus line and places it.</summary>
    internal void Open()
    {
        var rule = Rule;
        _textBar.SetActive(true);
        if (_textPlussAmount is not null)
        {
            float bonus = UpgradeChain.Bonus[rule.Row];
            var chain = UpgradeChain.Table[rule.Row];
            string? line = chain.PlainBonus ? ShopText.PlainBonus(bonus) : ShopText.TieredBonus(bonus, chain.HighTier, chain.LowTier);
            if (line is not null) _textPlussAmount.Content = line;
        }
        ShopTooltips.Place(_textBar, _transformBar, rule.PhoneX, rule.PhoneY, rule.PhoneScale);
        if (rule.Kind == TooltipKind.OpeningPriceRow) WritePrice(rule);
    }

    protected override void Update()
    {
        var rule = Rule;
        switch (rule.Kind)
        {
            case TooltipKind.OpeningPriceRow:
                return;
            case TooltipKind.AutoFlipper:
                WriteCount(GlobalCoinMaker.coinsPerFlipUpgrades);
                if (GlobalCoinMaker.coinsPerFlipUpgrades >= SlotLayout.SlotCount) { WriteCaption(LocalizationStrings.maxedOut); return; }
                break;
            case TooltipKind.Pile:
                if (PurchaseLog.pileOfCoinsCount >= 55) { WriteCaption(LocalizationStrings.maxedOut); return; }
                break;
            case TooltipKind.HigherChance:
                // At the cap the item's view writes its capped caption here.
                if (SpecialItems.IsCapped(SpecialItems.Table[SpecialItems.HigherChance])) return;
                break;
            case TooltipKind.Lucky:
                if (SpecialItems.IsCapped(SpecialItems.Table[SpecialItems.Lucky])) return;
                break;
            case TooltipKind.Golden:
                WriteCount(GoldenFlipsButton.goldenCoinsUpgradeCount);
                if (MainButtonClick.numberOfDuplicationUpgrades < 20) WriteCaption(LocalizationStrings.needs21Flippers);
                if (MainButtonClick.numberOfDuplicationUpgrades == 20)
                {
                    WritePrice(rule);
                    if (GoldenFlipsButton.goldenCoinsUpgradeCount >= SlotLayout.SlotCount) WriteCaption(LocalizationStrings.spendNoMore);
                }
                return;
        }
        WritePrice(rule);
    }

    /// <summary>The price in coin words, green when the entry's balance copy covers it, red otherwise.</summary>
    private void WritePrice(TooltipRule rule)
    {
        float price = rule.PriceNow();
        float balance = rule.BalanceNow();
        string text = _priceText.Get(price);
        if (balance >= price)
        {
            _textPrice.Color = ShopColors.Green;
            _textPrice.Content = text;
        }
        if (balance < price)
        {
            _textPrice.Color = ShopColors.Red;
            _textPrice.Content = text;
        }
    }

    private void WriteCaption(string? caption)
    {
        _textPrice.Color = ShopColors.Red;
        _textPrice.Content = caption ?? "";
    }

    private void WriteCount(int count) =>
        _count!.Content = _countMemo.IsCurrent(count, LocalizationStrings.purchased)
            ? _countMemo.Text
            : _countMemo.Set(LocalizationStrings.purchased + ShopText.Int(count));
}

public sealed class HoverOverText() : ShopTooltip(1) { public void SetFrame() => Open(); }
public sealed class greaterCoinsHoverOver() : ShopTooltip(2) { public void SetFrame() => Open(); }
public sealed class knowledgeHoverOver() : ShopTooltip(3) { public void SetFrame() => Open(); }
public sealed class fistHoverOver() : ShopTooltip(4) { public void SetBar() => Open(); }
public sealed class injectionHoverOver() : ShopTooltip(5) { public void SetFrame() => Open(); }
public sealed class BrainPowerhoverover() : ShopTooltip(6) { public void SetFrame() => Open(); }
public sealed class explosiveHoverOver() : ShopTooltip(7) { public void SetFrame() => Open(); }
public sealed class hydrationHoverOver() : ShopTooltip(8) { public void SetFrame() => Open(); }
public sealed class StrangePotionhoverover() : ShopTooltip(9) { public void SetFrame() => Open(); }
public sealed class masterFlipperhoverover() : ShopTooltip(10) { public void SetFrame() => Open(); }
public sealed class HandShakeHoverOver() : ShopTooltip(11) { public void SetFrame() => Open(); }
public sealed class upgrade12HoverOver() : ShopTooltip(12) { public void SetFrame() => Open(); }
public sealed class MagicHoverOver() : ShopTooltip(13) { public void SetFrame() => Open(); }
public sealed class TreasureHoverOver() : ShopTooltip(14) { public void SetFrame() => Open(); }
public sealed class RitualHover() : ShopTooltip(15) { public void SetFrame() => Open(); }
public sealed class AutoHoverOver() : ShopTooltip(ShopTooltips.AutoFlipperTip) { public void SetFrame() => Open(); }
public sealed class pileHoverOver() : ShopTooltip(ShopTooltips.PileTip) { public void SetFrame() => Open(); }
public sealed class SpecialHoverOver() : ShopTooltip(ShopTooltips.GoldenTip) { public void SetFrame() => Open(); }

/// <summary>The "Higher Chance For Success" tooltip, which also declares the shown heads and tails odds.</summary>
public sealed class higherChanceHoverover() : ShopTooltip(ShopTooltips.HigherChanceTip)
{
    /// <summary>The percentages shown for heads and tails; display values beside the chance thresholds.</summary>
    public static float headsPercent = 49.75f;
    public static float tailsPercent = 49.75f;

    public void SetFrame() => Open();
}

/// <summary>The "Get Lucky" tooltip, which also declares the shown lucky odds.</summary>
public sealed class GetLuckyHoverOver() : ShopTooltip(ShopTooltips.LuckyTip)
{
    /// <summary>The percentage shown for a lucky coin.</summary>
    public static float luckyChance = 0.5f;

    public void SetFrame() => Open();
}
