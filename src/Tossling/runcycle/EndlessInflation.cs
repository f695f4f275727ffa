using System.Collections;
using System.Globalization;
using Tossling.Engine;
using Tossling.Localisation;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>
/// Endless Inflation: the tree screen's one repeatable purchase, paid in Inflation Coins. The k-th purchase costs k
/// coins and adds k percent to the gain of every coin upgrade. Its real and fake buttons follow the balance every
/// frame.
/// </summary>
public class EndlessInflation : Component
{
    /// <summary>Purchases made.</summary>
    public static int inflationUpgadeCount;

    /// <summary>The step the last purchase added to the bonus; the next adds a hundredth more.</summary>
    public static float endlessInflationCostEqualsBonus;

    /// <summary>Price in Inflation Coins of the next purchase.</summary>
    public static int endlessInflationPrice;

    /// <summary>Total percent shown to the player: the sum of the prices paid.</summary>
    public static int englessInflationBonusText;

    /// <summary>The term Endless Inflation adds to the upgrade gain factor.</summary>
    public static float endlessInflationBonus;

    public GameObject realInflation = null!, fakeInflation = null!;
    public Text inflationCostText = null!, fakeInflationCostText = null!, hoverEndlessPricE = null!, endlessInflationInfoText = null!;
    public Text endlessCountText = null!, percentBonusText = null!;
    internal Text _entryCost = null!;
    public AudioSource UpgradeSound1 = null!, UpgradeSound2 = null!;
    internal AscendScreen _tree = null!;
    internal BalanceTexts _balanceTexts = null!;
    private bool _affordable, _switched;

    protected override void Start() => StartRoutine(SetText());

    private IEnumerator SetText()
    {
        yield return new WaitForSeconds(0.1f);
        WriteTexts();
    }

    // The real button while the balance covers the price, the fake one otherwise.
    protected override void Update()
    {
        bool affordable = AscendCoins.ascensionCoinAmount >= endlessInflationPrice;
        if (_switched && affordable == _affordable) return;
        _switched = true;
        _affordable = affordable;
        realInflation.SetActive(affordable);
        fakeInflation.SetActive(!affordable);
        if (affordable) inflationCostText.Color = ShopColors.Green;
        else fakeInflationCostText.Color = ShopColors.Red;
        hoverEndlessPricE.Color = affordable ? ShopColors.Green : ShopColors.Red;
    }

    /// <summary>
    /// The real button: one purchase. A balance short of the price buys nothing, whatever the buttons show. The
    /// tree's prices are recoloured at once, so no node looks affordable after the coins went here. The purchase
    /// and the balance are stored at once, as a tree node's are: a later stored balance must never stand without
    /// the purchase it paid for.
    /// </summary>
    public void BuyEndlessInflation()
    {
        int price = endlessInflationPrice;
        if (AscendCoins.ascensionCoinAmount < price) return;
        if (GameRandom.Range(1, 3) == 1) UpgradeSound1.Play();
        else UpgradeSound2.Play();

        float step = endlessInflationCostEqualsBonus + 0.01f;
        inflationUpgadeCount++;
        endlessInflationCostEqualsBonus = step;
        englessInflationBonusText += price;
        AscendCoins.ascensionCoinAmount -= price;
        endlessInflationPrice = price + 1;
        endlessInflationBonus += step;
        foreach (var key in StoredAtPurchase) key.Save();
        WriteTexts();
        _tree.CheckInflationUpgradePriceColor();
    }

    private void WriteTexts()
    {
        string price = Int(endlessInflationPrice);
        inflationCostText.Content = price;
        fakeInflationCostText.Content = price;
        hoverEndlessPricE.Content = price + LocalizationStrings.endlessInflationCost;
        // The entry repeats the price under its name.
        _entryCost.Content = hoverEndlessPricE.Content;
        endlessInflationInfoText.Content = LocalizationStrings.inflateEndlessStats + Int(englessInflationBonusText) + LocalizationStrings.moreCoins;
        endlessCountText.Content = Int(inflationUpgadeCount);
        percentBonusText.Content = "+" + price + LocalizationStrings.endlessInflationPercentString;
        _balanceTexts.Show();
    }

    private static readonly SaveKey[] StoredAtPurchase =
    {
        SaveKeys.SavedEndellInflationCount, SaveKeys.SavedEndellInflationPrice, SaveKeys.SavedEndellInflationBonus,
        SaveKeys.SavedEndellBonusText, SaveKeys.SavedEndlessBonusEquals, SaveKeys.SavedAscensionCoinAmount,
    };

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
