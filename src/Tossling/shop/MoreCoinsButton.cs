/*
 * Refreshes the coins-per-flip line and the buttons of chain rows 1 and 2 each frame, from the
 * same UpgradeChain arrays that the later rows use. Update copies the balance once and compares
 * both prices with that copy. It then draws row 1, and goes on to row 2 only if row 1 has been
 * bought. Each purchase flag is applied after its row's affordability check and then cleared.
 */
using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;
using Tossling.RunCycle;

namespace Tossling.Shop;

/// <summary>
/// The view of chain rows 1 ("Stronger Arms", never locked) and 2 ("Greater Coin", behind a question mark until
/// row 1 is bought), and of the coins-per-flip line. After a purchase of either row its fake button shows for one
/// frame.
/// </summary>
public sealed class MoreCoinsButton : Component
{
    public static float moreCoinClickValue { get => UpgradeChain.Price[1]; set => UpgradeChain.Price[1] = value; }
    /// <summary>
    /// Gates row 2, so 0 brings its question mark back on the next frame.
    /// </summary>
    public static int moreCoinsUpgrades { get => UpgradeChain.Count[1]; set => UpgradeChain.Count[1] = value; }
    /// <summary>
    /// Shows the fake button for one frame, the reverse of what the same array's flags do in rows 3
    /// to 15.
    /// </summary>
    public static bool turnOffMoreCoinClickValueButton { get => UpgradeChain.JustBought[1]; set => UpgradeChain.JustBought[1] = value; }
    public static float greaterCoinsCost { get => UpgradeChain.Price[2]; set => UpgradeChain.Price[2] = value; }
    /// <summary>
    /// Also the gate of row 3, KnowledgeUpgrade.
    /// </summary>
    public static int greaterCoinsCount { get => UpgradeChain.Count[2]; set => UpgradeChain.Count[2] = value; }
    public static bool turnOffGraterCoinsUpgrade { get => UpgradeChain.JustBought[2]; set => UpgradeChain.JustBought[2] = value; }
    /// <summary>The view's copy of the balance, shared by rows 1 and 2 and their tooltips.</summary>
    public static float currentCoins2 { get => UpgradeChain.Balance[1]; set => UpgradeChain.Balance[1] = value; }

    // Set by the shop's builder.
    internal GameObject _realStrongerHands = null!, _fakeStrongerHandsButton = null!;
    internal Text _strongerHandsCostText = null!, _fakeStrongerHandsCostText = null!, _fakeStrongerArmsName = null!;
    internal GameObject _greaterCoins = null!, _fakeGreaterCoins = null!, _buttonIcon = null!, _questionMark = null!;
    internal Text _greaterCoinsCostText = null!, _fakeGreaterCoinCostText = null!, _fakeGreaterCoinCostName = null!;
    internal Text _coinButtonStats1 = null!;
    private readonly CoinTextCache _row1Price = new(), _row2Price = new();
    /// <summary>
    /// One memo serves heads and tails, which is why the side's words are part of its key.
    /// </summary>
    private readonly TextMemo _perFlip = new();

    protected override void Update()
    {
        _fakeStrongerArmsName.Content = LocalizationStrings.strongerArmName ?? "";
        currentCoins2 = GlobalCoins.CoinCount;

        if (EnterText.choseHeads == 1 && LocalizationStrings.ChooseText >= 1 && LocalizationStrings.ChooseText <= 5)
            _coinButtonStats1.Content = PerFlipLine(LocalizationStrings.coinsOnHeads);
        // Runs after the heads case, so tails would win if both were 1.
        if (EnterText.choseTails == 1)
            _coinButtonStats1.Content = PerFlipLine(LocalizationStrings.coinsOnTails);
        // With no side chosen (the first start, or after the full reset) the line shows nothing of an earlier run.
        if (EnterText.choseHeads != 1 && EnterText.choseTails != 1) _coinButtonStats1.Content = "";

        // Row 1.
        float price1 = moreCoinClickValue;
        // An exact match counts as affordable: with a price of 100, a balance of 100 shows the
        // real button and 99 the fake one.
        if (currentCoins2 >= price1)
        {
            _fakeStrongerHandsButton.SetActive(false);
            _realStrongerHands.SetActive(true);
            _strongerHandsCostText.Color = ShopColors.Green;
            _strongerHandsCostText.Content = _row1Price.Get(price1);
        }
        if (currentCoins2 < price1)
        {
            _fakeStrongerHandsButton.SetActive(true);
            _realStrongerHands.SetActive(false);
            _fakeStrongerHandsCostText.Color = ShopColors.Red;
            _fakeStrongerHandsCostText.Content = _row1Price.Get(price1);
        }
        // Must stay below the two balance checks, since a balance that still covers the price
        // would have just switched the real button on.
        if (turnOffMoreCoinClickValueButton)
        {
            _fakeStrongerHandsButton.SetActive(true);
            _realStrongerHands.SetActive(false);
            turnOffMoreCoinClickValueButton = false;
        }

        // Row 2.
        if (moreCoinsUpgrades == 0)
            ShopScene.ShowLocked(_buttonIcon, _questionMark, _greaterCoins, _fakeGreaterCoins, _fakeGreaterCoinCostText, _fakeGreaterCoinCostName);
        // Ends the frame for a locked row 2; its purchase flag stays set until the row is open.
        if (moreCoinsUpgrades <= 0) return;

        _fakeGreaterCoinCostName.Content = LocalizationStrings.greaterCoinName ?? "";
        float price2 = greaterCoinsCost;
        ShopScene.ShowOpen(_buttonIcon, _questionMark, _greaterCoinsCostText, _fakeGreaterCoinCostText, _row2Price.Get(price2));
        // Compares with Balance[1], the copy shared by both rows; this view does not write
        // Balance[2].
        ShopScene.ShowAffordable(_greaterCoins, _fakeGreaterCoins, currentCoins2, price2);
        if (turnOffGraterCoinsUpgrade)
        {
            _greaterCoins.SetActive(false);
            _fakeGreaterCoins.SetActive(true);
            turnOffGraterCoinsUpgrade = false;
        }
    }

    /// <summary>
    /// Builds the text again only when the coins per click, the side's words or the thousand word
    /// differ from the remembered ones; otherwise the stored text is reused.
    /// </summary>
    private string PerFlipLine(string? sideWords) =>
        _perFlip.IsCurrent(MainButtonClick.coinsPerClick, sideWords, LocalizationStrings.thousand)
            ? _perFlip.Text
            : _perFlip.Set(ShopCoins.ShortWith(MainButtonClick.coinsPerClick, sideWords));
}
