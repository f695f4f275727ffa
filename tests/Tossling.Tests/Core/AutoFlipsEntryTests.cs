/*
 * Checks the shop entry for automatic flips, which is a real button and a fake twin of which one
 * shows at a time. The tests write the balance, price and slot counts straight into the static
 * fields, run a frame so the entry reads them, then look at which button is active and what its
 * texts say. Since the entry reacts only when a frame runs, each change needs a Frame call before
 * its assertion.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class AutoFlipsEntryTests
{
    private static bool RealShown(GameHarness game) => game.Find(GlobalCoinMaker.RealButtonName).ActiveSelf;
    private static bool FakeShown(GameHarness game) => game.Find(GlobalCoinMaker.FakeButtonName).ActiveSelf;

    [Theory]
    // balance, price, extra slots, automated slots, real button shown
    [InlineData(350f, 350f, 0, 0, true)]
    [InlineData(349.9f, 350f, 0, 0, false)]
    [InlineData(0f, 0f, 0, 0, true)]
    [InlineData(5000f, 350f, 3, 3, true)]
    public void The_real_button_shows_while_the_price_is_covered_and_a_board_slot_has_no_auto_flipper(
        float balance, float price, int extraSlots, int automated, bool real)
    {
        // The board holds one slot more than extraSlots, so with 3 extra and 3 automated one of
        // the 4 slots is still free and the real button shows. The price test includes equality:
        // 350 covers 350, and 0 covers 0.
        using var game = Board.Start();
        GlobalCoins.CoinCount = balance;
        GlobalCoinMaker.coinValue = price;
        MainButtonClick.numberOfDuplicationUpgrades = extraSlots;
        GlobalCoinMaker.coinsPerFlipUpgrades = automated;

        game.Frame();

        Assert.Equal((real, !real), (RealShown(game), FakeShown(game)));
        // The frame also copies the balance into currentCoins, whether or not the price is
        // covered.
        Assert.Equal(balance, GlobalCoinMaker.currentCoins);
    }

    [Fact]
    public void With_every_board_slot_automated_the_buttons_keep_what_they_showed_and_a_purchase_shows_the_twin_for_one_frame()
    {
        using var game = Board.Start();
        GlobalCoins.CoinCount = 1e6f;
        game.Frame();
        Assert.True(RealShown(game));

        GlobalCoinMaker.coinsPerFlipUpgrades = 1; // n = 0 < c = 1
        game.Frame(3);
        Assert.True(RealShown(game));

        // The flag is consumed by the frame that handles it. The twin then stays, because with no
        // free slot nothing switches the buttons back.
        GlobalCoinMaker.turnOffButton = true;
        game.Frame(3);
        Assert.True(FakeShown(game));
        Assert.False(GlobalCoinMaker.turnOffButton);

        // Now one of two slots is free, so the flag hides the real button for just the frame that
        // consumes it, and the next frame applies the usual balance and slot rule again.
        MainButtonClick.numberOfDuplicationUpgrades = 1;
        GlobalCoinMaker.turnOffButton = true;
        game.Frame();
        Assert.True(FakeShown(game));
        game.Frame();
        Assert.True(RealShown(game));
    }

    [Fact]
    public void With_all_21_slots_automated_the_entry_says_so_whatever_the_balance()
    {
        using var game = Board.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        // 20 extra slots plus the first make 21, so no slot is left to automate.
        MainButtonClick.numberOfDuplicationUpgrades = 20;
        GlobalCoins.CoinCount = 1e30f;

        game.Frame();

        Assert.True(FakeShown(game));
        Assert.False(RealShown(game));
        Assert.Equal("THEY ALL FLIP", game.TextOf(GlobalCoinMaker.NameTextName));
        Assert.Equal("THEY ALL FLIP", game.TextOf(GlobalCoinMaker.FakeNameTextName));
        Assert.Equal("Spend no more", game.TextOf(GlobalCoinMaker.FakeCostTextName));
        Assert.Equal(Color.Red, game.Component<Text>(GlobalCoinMaker.FakeCostTextName).Color);
    }

    [Theory]
    [InlineData(350f, "350")]
    [InlineData(0f, "")]
    [InlineData(2590f, "2.59 Thousand")]
    public void Both_buttons_show_the_name_and_the_price_green_on_the_real_one_and_red_on_the_twin(float price, string text)
    {
        // A price of 0 gives an empty text, not "0", and 2590 is shortened to 2.59 Thousand.
        using var game = Board.Start();
        GlobalCoinMaker.coinValue = price;

        game.Frame();

        Assert.Equal((text, text), (game.TextOf(GlobalCoinMaker.CostTextName), game.TextOf(GlobalCoinMaker.FakeCostTextName)));
        Assert.Equal("Automatic Coin Flips", game.TextOf(GlobalCoinMaker.NameTextName));
        Assert.Equal(Color.Green, game.Component<Text>(GlobalCoinMaker.CostTextName).Color);
        Assert.Equal(Color.Red, game.Component<Text>(GlobalCoinMaker.FakeCostTextName).Color);
    }
}
