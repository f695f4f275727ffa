using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;

namespace Tossling.Flippers.Golden;

/// <summary>
/// The "Upgraded Coin Flips" entry's view, every frame whichever tab is open: the price on both buttons, the real
/// buy button or its look-alike, the hint while every auto flipper is already golden, and "MAXED OUT" at 21.
/// </summary>
public class GOLDENFLIPS : Component
{
    /// <summary>Price in coins of the next golden flipper.</summary>
    public static float specialCoinsButtonCost = 2000f;

    /// <summary>The balance as the last view update saw it (the entry's tooltip reads it too).</summary>
    public static float currentCoins;

    /// <summary>Set by each purchase: the next view update shows the real button once.</summary>
    public static bool turnOffButton;

    internal GameObject specialCoinFlipsButton = null!, fakeSpecialCoinFlipsButton = null!;
    internal Text buttonText = null!, fakeButtonText = null!;
    internal Text specialCostText = null!, fakeSpecialCostText = null!;
    internal GameObject popUpInfoText = null!;
    private readonly CoinTextCache price = new();


    protected override void Update()
    {
        int n = MainButtonClick.numberOfDuplicationUpgrades;
        int c = GlobalCoinMaker.coinsPerFlipUpgrades;
        int g = GoldenFlipsButton.goldenCoinsUpgradeCount;
        float cost = specialCoinsButtonCost;
        float balance = GlobalCoins.CoinCount;

        if (c >= g) popUpInfoText.SetActive(false);
        currentCoins = balance;
        fakeSpecialCostText.Color = Color.Red;
        specialCostText.Color = Color.Green;
        if (balance > cost) fakeSpecialCostText.Color = Color.Green;
        if (balance < cost) fakeSpecialCostText.Color = Color.Red;
        string shown = price.Get(cost);
        specialCostText.Content = shown;
        fakeSpecialCostText.Content = shown;

        if (n < SlotLayout.MaxExtraSlots)
        {
            Show(real: false);
            SetCaptions(LocalizationStrings.upgradedFlipsName);
        }
        if (n == SlotLayout.MaxExtraSlots)
        {
            SetCaptions(LocalizationStrings.upgradedFlipsName);
            if (cost <= currentCoins) Show(real: true);
            if (cost > currentCoins) Show(real: false);
            if (turnOffButton)
            {
                Show(real: true);
                turnOffButton = false;
            }
            if (c == g)
            {
                popUpInfoText.SetActive(true);
                Show(real: false);
            }
            if (g < c) popUpInfoText.SetActive(false);
        }
        if (g == SlotLayout.SlotCount)
        {
            Show(real: false);
            fakeSpecialCostText.Color = Color.Red;
            fakeSpecialCostText.Content = LocalizationStrings.spendNoMore;
            SetCaptions(LocalizationStrings.maxedOut);
            popUpInfoText.SetActive(false);
        }
    }

    private void Show(bool real)
    {
        specialCoinFlipsButton.SetActive(real);
        fakeSpecialCoinFlipsButton.SetActive(!real);
    }

    private void SetCaptions(string caption)
    {
        buttonText.Content = caption;
        fakeButtonText.Content = caption;
    }
}
