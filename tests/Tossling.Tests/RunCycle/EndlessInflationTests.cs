/*
 * Checks the purchase that can be repeated on the tree and costs one coin more each time. Tree
 * starts a game with a chosen number of ascension coins and a price of 1, then opens the tree,
 * where the tests click the real button. They follow the effects outward: balance, price and
 * bonus, the texts, the gain of a run upgrade, the store, and the other nodes' prices. State is
 * static and shared with other tests, hence the common "Game" collection.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.RunCycle;

/// <summary>Endless Inflation: its price series, its texts, its buttons, and its share of the upgrade gain.</summary>
[Collection("Game")]
public sealed class EndlessInflationTests
{
    /// <summary>
    /// The price is set as well as the coins, so each test begins the series at 1 whatever the
    /// static field held before.
    /// </summary>
    private static GameHarness Tree(int coins) => RunCycleGame.Start(beforeStart: () =>
    {
        AscendCoins.ascensionCoinAmount = coins;
        EndlessInflation.endlessInflationPrice = 1;
    }).OpenTree();

    /// <summary>
    /// Fixed phrases let the tests compare whole lines. The leading spaces count: 4 joined to "
    /// Inflation Coins" gives "4 Inflation Coins".
    /// </summary>
    private static void English()
    {
        LocalizationStrings.endlessInflationPercentString = "% More Coins!";
        LocalizationStrings.endlessInflationCost = " Inflation Coins";
        LocalizationStrings.inflateEndlessStats = "Endless Inflation gives you ";
        LocalizationStrings.moreCoins = "% more coins";
    }

    [Fact]
    public void Three_purchases_cost_six_coins_and_raise_the_gain_of_the_next_chain_purchase()
    {
        using var game = Tree(10);
        English();
        for (int i = 0; i < 3; i++)
        {
            game.Click(RunCycleScreens.EndlessRealName);
            game.Frame();
        }
        // The prices were 1, 2 and 3, so 10 - 6 = 4 coins remain, and the next price is 4. The
        // bonus grows by the same steps: 1 + 2 + 3 = 6 percent.
        Assert.Equal(4, AscendCoins.ascensionCoinAmount);
        Assert.Equal((3, 4, 6), (EndlessInflation.inflationUpgadeCount, EndlessInflation.endlessInflationPrice, EndlessInflation.englessInflationBonusText));
        // Added step by step in the order of the purchases: the comparison is exact, and a sum of
        // floats can differ in its last bit from 0.06f.
        Assert.Equal(0.01f + 0.02f + 0.03f, EndlessInflation.endlessInflationBonus);
        // This line shows what the next purchase adds, 4%, while the statistics line below shows
        // the 6% gathered so far.
        Assert.Equal("+4% More Coins!", game.TextOf(RunCycleScreens.EndlessPercentName));
        Assert.Equal("4 Inflation Coins", game.TextOf(RunCycleScreens.EndlessTooltipPriceName));
        Assert.Equal("Endless Inflation gives you 6% more coins", game.TextOf(RunCycleScreens.EndlessStatsName));
        Assert.Equal("4", game.TextOf(RunCycleScreens.EndlessPriceName));
        Assert.Equal("3", game.TextOf(RunCycleScreens.EndlessCountName));

        // Back in a run: Stronger Arms adds its gain of 1 times the factor.
        game.Find(RunCycleScreens.TreeScreenName).SetActive(false);
        GlobalCoins.CoinCount = 100f;
        float before = MainButtonClick.coinsPerClick;
        game.Frame();
        game.Press("realStrongerHands");
        // The gain of 1 is multiplied by 1 + 0.06, so coinsPerClick rises by about 1.06. Purchases
        // made before the inflation would not show this; only the next one uses the factor.
        Assert.Equal(before + (1f + (0.01f + 0.02f + 0.03f)), MainButtonClick.coinsPerClick);
    }

    [Fact]
    public void A_purchase_and_the_balance_it_paid_with_survive_a_restart_before_the_next_save()
    {
        // Declared outside the using block, so the store outlives the first game and can be handed
        // to the second.
        MemorySaveStore store;
        using (var game = Tree(10))
        {
            store = game.Store;
            game.Click(RunCycleScreens.EndlessRealName);
            game.Frame();
            // The process ends here, long before the next periodic save.
        }

        using var again = Records.Saves.Start(store);
        // Price and payment must be stored together: 10 - 1 = 9 coins with a count of 1 and a
        // price of 2. Either half alone would give back the coin or lose the purchase.
        Assert.Equal(9, AscendCoins.ascensionCoinAmount);
        Assert.Equal((1, 2, 1), (EndlessInflation.inflationUpgadeCount, EndlessInflation.endlessInflationPrice, EndlessInflation.englessInflationBonusText));
        Assert.Equal((0.01f, 0.01f), (EndlessInflation.endlessInflationBonus, EndlessInflation.endlessInflationCostEqualsBonus));
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_and_then_the_fake_button_shows_and_a_short_balance_buys_nothing()
    {
        using var game = Tree(1);
        // The balance of 1 equals the price of 1, so equality is enough for the real button.
        Assert.True(game.IsShown(RunCycleScreens.EndlessRealName));
        Assert.False(game.IsShown(RunCycleScreens.EndlessFakeName));
        game.Click(RunCycleScreens.EndlessRealName);
        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        // The purchase takes effect at the click, but the change to the fake button is checked
        // after a frame. By then 0 coins face a price of 2, and the price is red.
        game.Frame();
        Assert.False(game.IsShown(RunCycleScreens.EndlessRealName));
        Assert.True(game.IsShown(RunCycleScreens.EndlessFakeName));
        Assert.Equal(new Tossling.Engine.Color(1f, 0f, 0f, 1f), game.Find(RunCycleScreens.EndlessFakePriceName).RequireComponent<Tossling.Engine.Text>().Color);

        // Called whatever the buttons show, the purchase still needs the coins.
        game.Component<EndlessInflation>(RunCycleScreens.LogicName).BuyEndlessInflation();
        Assert.Equal((0, 1, 2), (AscendCoins.ascensionCoinAmount, EndlessInflation.inflationUpgadeCount, EndlessInflation.endlessInflationPrice));
    }

    [Fact]
    public void A_purchase_recolours_the_tree_at_once_so_no_node_looks_affordable_that_is_not()
    {
        var node = TreeNodes.Table[1];
        // The balance is exactly the node's price, so the first inflation purchase, which costs 1,
        // leaves it one coin short.
        using var game = Tree(node.Price);
        Assert.False(game.IsShown(node.Block));

        game.Click(RunCycleScreens.EndlessRealName);
        // In the same moment, before any frame has run.
        Assert.True(game.IsShown(node.Block));
        Assert.Equal(new Tossling.Engine.Color(1f, 0f, 0f, 1f), game.Find(node.PriceText).RequireComponent<Tossling.Engine.Text>().Color);
        // The press on the blocked node must buy nothing, so its bought flag stays 0.
        game.Click(node.ButtonName);
        Assert.Equal(0, AscendScreen.boughtRich1);
    }
}
