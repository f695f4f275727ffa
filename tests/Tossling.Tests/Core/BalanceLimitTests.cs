/*
 * Credits a balance already at float.MaxValue through a plain tap, a lucky tap and a shop gamble,
 * then checks both the stored balance and its label after one more frame.
 */
using Tossling.Tests.Shop;

namespace Tossling.Tests.Core;

/// <summary>The balance stays a number: a credit stops at the largest float instead of reaching infinity.</summary>
[Collection("Game")]
public sealed class BalanceLimitTests
{
    private const int Success = 150, Lucky = 1;

    [Theory]
    [InlineData("tap", Success)]
    [InlineData("tap", Lucky)]
    [InlineData("gamble", 0)]
    public void A_credit_to_a_balance_at_the_largest_float_leaves_it_there(string credit, int draw)
    {
        using var game = credit == "gamble" ? ShopGame.Start().SpecialTab() : Board.Start();
        EnterText.choseHeads = 1;
        // Large enough to matter: 3e38 added to about 3.4e38 exceeds the float range and would
        // give infinity without the limit.
        MainButtonClick.coinsPerClick = 3e38f;
        GlobalCoins.CoinCount = float.MaxValue;
        if (credit == "gamble")
        {
            PurchaseLog.gambleChanceEachTimeWIN = 100;
            game.Random.Script(1, 101, 1);
            game.Press("gambleButton");
        }
        else game.TapAndFinish(1, draw);
        game.Frame();

        Assert.Equal(float.MaxValue, GlobalCoins.CoinCount);
        Assert.DoesNotContain("Infinity", game.TextOf(GlobalCoins.LabelName));
    }
}
