/*
 * Presses the gamble button on the special upgrades tab with scripted rolls and checks the
 * balance, the counters, the texts and their colours. A roll at or below the win percentage
 * doubles the balance and a higher one empties it. Each gamble uses one of the five tries a run
 * starts with and begins a timed routine that hides the result line. Script fixes the draws made
 * with bounds 1 and 101 and has to be called before the press that uses them.
 */
using Color = Tossling.Engine.Color;

namespace Tossling.Tests.Shop;

/// <summary>The free gamble: rolls, texts, colours, tries and the result line.</summary>
[Collection("Game")]
public sealed class GambleTests
{
    /// <summary>
    /// The rows sit on the edges of the rule: 50 against 50 wins and 51 loses, 100 percent wins
    /// even on a roll of 100, and 0 percent loses even on a roll of 1. With a balance of 0 a win
    /// leaves 0, and the amount is formatted as an empty string, giving "+ Coins".
    /// </summary>
    [Theory]
    // win percentage, roll, balance => result line, balance after
    [InlineData(50, 50, 1500f, "+1.5 Thousand Coins", 3000f)]
    [InlineData(50, 51, 999f, "-999 Coins", 0f)]
    [InlineData(100, 100, 7f, "+7 Coins", 14f)]
    [InlineData(0, 1, 7f, "-7 Coins", 0f)]
    [InlineData(50, 1, 0f, "+ Coins", 0f)]
    public void A_gamble_doubles_or_loses_the_balance(int win, int roll, float balance, string line, float after)
    {
        using var game = ShopGame.Start().SpecialTab();
        PurchaseLog.gambleChanceEachTimeWIN = win;
        PurchaseLog.gambleChanceEachTimeLOOSE = 100 - win;
        GlobalCoins.CoinCount = balance;
        game.Random.Script(1, 101, roll);
        game.Press("gambleButton");

        // The sign of the expected line decides the colour and which of the two counters must have
        // moved, so the data needs no separate column for the outcome.
        bool won = line.StartsWith('+');
        Assert.Equal(after, GlobalCoins.CoinCount);
        Assert.True(game.IsShown("gambleResultText"));
        Assert.Equal(line, game.TextOf("gambleResultText"));
        Assert.Equal(won ? Color.Green : Color.Red, game.ColourOf("gambleResultText"));
        // One of the five starting tries is used, whether the gamble is won or lost.
        Assert.Equal(4, PurchaseLog.gambleChances);
        Assert.Equal(1, PurchaseLog.isGambleBoughtOnce);
        Assert.Equal((1, won ? 1 : 0, won ? 0 : 1),
            (PurchaseLog.amountOfTimesGambled, PurchaseLog.amountOfTimesGambledWON, PurchaseLog.amountOfTimesGambledLOST));
        Assert.Equal("You have GAMBLED 1 times", game.TextOf("youGambledText"));
        Assert.Equal($"{win}% Chance to double all your coins", game.TextOf("gambleChanceToWin"));
        // Won or lost, the one sound is a purchase sound.
        var clip = Assert.Single(game.PlayedSounds, s => s.Source != MenuScreen.MusicName).Clip;
        Assert.Contains(clip, new[] { "purchaseSound", "purchaseSound2" });
    }

    /// <summary>
    /// The chance goes up by one before the roll is compared: 50 becomes 51, so a roll of 51 wins
    /// where it would lose against 50. The second press makes it 52, and 53 loses. The losing
    /// chance is the rest up to 100, so 49 and then 48.
    /// </summary>
    [Fact]
    public void The_gambler_raises_the_win_chance_before_every_roll()
    {
        using var game = ShopGame.Start().SpecialTab();
        AscendScreen.isGamblerPurchased = 1;
        GlobalCoins.CoinCount = 10f;
        game.Random.Script(1, 101, 51, 53);
        game.Press("gambleButton");       // rolls 51 against 51: won
        Assert.Equal(20f, GlobalCoins.CoinCount);
        Assert.Equal("49% Chance to lose all your coins", game.TextOf("gambleChanceToLoose"));
        game.Press("gambleButton");       // rolls 53 against 52: lost
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal("48% Chance to lose all your coins", game.TextOf("gambleChanceToLoose"));
    }

    /// <summary>
    /// Each gamble starts its own 1.3 s routine, and a later gamble does not extend an earlier one.
    /// The line is still there at 1.29 s and gone at 1.34 s, only 0.34 s after the second gamble.
    /// </summary>
    [Fact]
    public void The_result_line_hides_1_3_s_after_each_gamble()
    {
        using var game = ShopGame.Start().SpecialTab();
        game.Press("gambleButton");
        game.Advance(1.0);
        game.Press("gambleButton");
        game.Advance(0.29);
        Assert.True(game.IsShown("gambleResultText"));
        game.Advance(0.05);
        Assert.False(game.IsShown("gambleResultText"));   // the first routine, 1.3 s after the first gamble
    }

    /// <summary>
    /// A count below zero is shown as 0 and hides the gamble button just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Tries: 1")]
    [InlineData(0, false, "Tries: 0")]
    [InlineData(-3, false, "Tries: 0")]
    public void The_view_shows_the_tries_left(int tries, bool canGamble, string line)
    {
        using var game = ShopGame.Start().SpecialTab();
        PurchaseLog.gambleChances = tries;
        game.Frame();
        Assert.Equal(canGamble, game.IsShown("gambleButton"));
        Assert.Equal(!canGamble, game.IsShown("noMoreTriesButton"));
        Assert.Equal(line, game.TextOf("gambleTriesStringText"));
        Assert.Equal(canGamble ? Color.Green : Color.Red, game.ColourOf("gambleTriesStringText"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Without_tries_the_gamble_does_nothing(int tries)
    {
        // Two presses in one frame, or a stored negative count, once gave endless gambles.
        using var game = ShopGame.Start().SpecialTab();
        PurchaseLog.gambleChances = tries;
        GlobalCoins.CoinCount = 100f;
        // A roll of 1 would win at the starting chance and turn 100 into 200, so an unchanged
        // balance shows that no gamble took place.
        game.Random.Script(1, 101, 1);
        game.Press("gambleButton");
        Assert.Equal(100f, GlobalCoins.CoinCount);
        Assert.Equal(tries, PurchaseLog.gambleChances);
        Assert.Equal(0, PurchaseLog.amountOfTimesGambled);
        Assert.False(game.IsShown("gambleResultText"));
    }

    /// <summary>
    /// No frame runs between the presses, so the view has no chance to swap the button. The handler
    /// itself has to refuse the sixth and seventh press.
    /// </summary>
    [Fact]
    public void Five_quick_presses_use_the_five_tries_and_no_more()
    {
        using var game = ShopGame.Start().SpecialTab();
        for (int i = 0; i < 7; i++) game.Press("gambleButton");
        Assert.Equal(0, PurchaseLog.gambleChances);
        Assert.Equal(5, PurchaseLog.amountOfTimesGambled);
    }

    /// <summary>
    /// The sentence contains a {0} slot, so the count goes there and the separate "times" word is
    /// not added. Otherwise the line would end in 回 twice. The strings are set after Start because
    /// Start writes the English ones.
    /// </summary>
    [Fact]
    public void Japanese_counter_lines_take_the_count_in_their_slot()
    {
        using var game = ShopGame.Start().SpecialTab();
        LocalizationStrings.youGambled = "あなたはギャンブルをしました{0}回";
        LocalizationStrings.times = "回";
        PurchaseLog.amountOfTimesGambled = 6;
        game.Press("gambleButton");
        Assert.Equal("あなたはギャンブルをしました7回", game.TextOf("youGambledText"));
    }
}
