using Tossling.Engine;
using Tossling.Localisation;

namespace Tossling.Core;

/// <summary>
/// The "Automatic Coin Flips" shop entry: how many slots own an auto flipper, the price of the next one,
/// and every frame which of the entry's two buttons (the real one or its disabled twin) is shown, with
/// the name and price on both. The purchase itself is the shop's handler bound to the real button.
/// </summary>
public class GlobalCoinMaker : Component
{
    /// <summary>Slots 1..c own an auto flipper (0..21).</summary>
    public static int coinsPerFlipUpgrades;

    /// <summary>Price in coins of the next auto flipper.</summary>
    public static float coinValue = 350f;

    /// <summary>The balance as this entry saw it at the start of its frame.</summary>
    public static float currentCoins;

    /// <summary>One-frame request from the purchase: show the disabled twin.</summary>
    public static bool turnOffButton;

    // Scene names of the entry's widgets.
    public const string RealButtonName = "autoRealButton";
    public const string FakeButtonName = "autoFakeButton";
    public const string NameTextName = "autoFlips";
    public const string FakeNameTextName = "autoFlipsc";
    public const string CostTextName = "price16";
    public const string FakeCostTextName = "price16c";

    // The entry's widgets, which the shop builds.
    internal GameObject realButton = null!;
    internal GameObject fakeButton = null!;
    internal Text buttonName = null!;
    internal Text fakeButtonName = null!;
    internal Text buttonCost = null!;
    internal Text fakeButtonCost = null!;

    private readonly CoinTextCache priceText = new();

    protected override void Update()
    {
        int automated = coinsPerFlipUpgrades;
        currentCoins = GlobalCoins.CoinCount;
        buttonCost.Color = Color.Green;
        fakeButtonCost.Color = Color.Red;
        string price = priceText.Get(coinValue);
        buttonCost.Content = price;
        fakeButtonCost.Content = price;
        buttonName.Content = LocalizationStrings.autoUpgradeName;
        fakeButtonName.Content = LocalizationStrings.autoUpgradeName;
        if (automated == SlotLayout.SlotCount)
        {
            fakeButton.SetActive(true);
            realButton.SetActive(false);
            buttonName.Content = LocalizationStrings.theyAllFlip;
            fakeButtonName.Content = LocalizationStrings.theyAllFlip;
            fakeButtonCost.Color = Color.Red;
            fakeButtonCost.Content = LocalizationStrings.spendNoMore;
        }
        // While every slot on the board is automated but the price is covered, neither rule applies and
        // the buttons keep what they showed.
        if (currentCoins >= coinValue && MainButtonClick.numberOfDuplicationUpgrades >= automated)
        {
            fakeButton.SetActive(false);
            realButton.SetActive(true);
        }
        if (currentCoins < coinValue)
        {
            fakeButton.SetActive(true);
            realButton.SetActive(false);
        }
        if (turnOffButton)
        {
            realButton.SetActive(false);
            fakeButton.SetActive(true);
            turnOffButton = false;
        }
    }

    /// <summary>The coin formatter in short-words mode.</summary>
    public static string FormatCoins(float amount) => CoinFormat.ShortWords(amount);
}
