/*
 * Puts the statics into the state an earlier run could have left, chooses heads or tails, and
 * reads back what the new-run reset made of prices, odds, flags, texts and stored keys. The reset
 * works within the press, so most tests check right after it without running a frame. Click goes
 * through the pointer and is stopped by whatever lies on top, while Press reaches a button even
 * when its screen is closed. Seeds are set after Start, which sets the tree's discounts to 0,
 * unless the start-up itself has to see them.
 */
using Tossling.Testing;

namespace Tossling.Tests.RunCycle;

/// <summary>The heads-or-tails choice and the new-run reset it completes.</summary>
[Collection("Game")]
public sealed class NewRunTests
{
    [Fact]
    public void With_no_side_the_choice_screen_covers_the_board_and_a_choice_closes_it_after_the_confirmation()
    {
        using var game = RunCycleGame.Start();
        Assert.True(game.IsShown(RunCycleScreens.ChoiceScreenName));

        // The screen takes the pointer: a tap on the board lands on it.
        game.Click("tossling1");
        // Still 0, so the tap did not reach the coin underneath.
        Assert.Equal(0, MainButtonClick.activeFlipsAmount);

        game.Click(RunCycleScreens.TailsName);
        Assert.Equal((0, 1), (EnterText.choseHeads, EnterText.choseTails));
        Assert.True(game.IsShown("youChoseTails"));
        Assert.False(game.IsShown(RunCycleScreens.HeadsName));
        Assert.False(game.IsShown("HeadsOrTails"));
        Assert.True(game.IsShown(RunCycleScreens.BlockScreenPath));
        Assert.Contains(game.PlayedSounds, s => s.Clip == "choseCoinSound");

        // Checks 0.05 s before and 0.05 s after the end of the confirmation. Both margins are
        // wider than the default frame step of 1/75 s, about 0.013 s, so rounding to whole frames
        // cannot change the result.
        game.Advance(EnterText.ConfirmSeconds - 0.05);
        Assert.True(game.IsShown(RunCycleScreens.ChoiceScreenName));
        game.Advance(0.1);
        Assert.False(game.IsShown(RunCycleScreens.ChoiceScreenName));
        // Ready for the next run's choice.
        Assert.True(game.Find(RunCycleScreens.HeadsName).ActiveSelf);
        // ActiveSelf reads the object's own switch, which matters here because the choice screen
        // is already closed.
        Assert.False(game.Find("youChoseTails").ActiveSelf);
    }

    [Fact]
    public void A_new_player_picks_heads_and_earns_by_tapping()
    {
        using var game = RunCycleGame.Start();
        game.Click(RunCycleScreens.HeadsName);
        // Until the confirmation is over, the choice screen still takes the pointer and the tap on
        // the coin would be lost.
        game.Advance(EnterText.ConfirmSeconds + 0.1);

        // 150 lies above the start thresholds of 1, 100 and 101, and a flip with this draw pays 1
        // coin.
        game.Random.Script(1, 202, 150);
        game.Click("tossling1");
        // Lets the flip's animation run out before the balance is read.
        game.Advance(MainButtonClick.AnimTime + 0.05);

        Assert.Equal(1f, GlobalCoins.CoinCount);
        Assert.Equal(1, MainButtonClick.activeFlipsAmount);
    }

    [Fact]
    public void A_run_loaded_with_a_side_goes_straight_on()
    {
        // The side has to be set before the scene starts, so that the start-up code finds it as a
        // loaded one.
        using var game = RunCycleGame.Start(beforeStart: () => EnterText.choseTails = 1);
        Assert.False(game.IsShown(RunCycleScreens.ChoiceScreenName));
    }

    /// <summary>
    /// Each discount has its own group of prices. A chain discount of 0.25 turns 5 into 3.75 and
    /// 125 into 93.75 and leaves the rest; a special discount of 0.2 turns 500 into 400, 1.5e5 into
    /// 1.2e5 and 2e4 into 1.6e4.
    /// </summary>
    [Theory]
    // discount of the chain, discount of the special items => Stronger Arms, Greater Coin, auto flipper, higher chance, pile
    [InlineData(0f, 0f, 5f, 125f, 500f, 1.5e5f, 2e4f)]
    [InlineData(0.25f, 0f, 3.75f, 93.75f, 500f, 1.5e5f, 2e4f)]
    [InlineData(0f, 0.2f, 5f, 125f, 400f, 1.2e5f, 1.6e4f)]
    public void Start_prices_take_the_tree_s_discounts(float chain, float special, float arms, float greater, float auto, float higher, float pile)
    {
        using var game = RunCycleGame.Start();
        AscendScreen.cheaperPrice = chain;
        AscendScreen.specialUpgradeCheaperPrice = special;
        // Leftovers of a run, different from the start values, so that the checks fail if the
        // reset skips one of them.
        MoreCoinsButton.moreCoinsUpgrades = 7;
        DuplicateCoin.duplicatePrice = 2000f;
        GlobalCoinMaker.coinsPerFlipUpgrades = 4;

        game.Press(RunCycleScreens.HeadsName);

        Assert.Equal(arms, MoreCoinsButton.moreCoinClickValue);
        Assert.Equal(greater, MoreCoinsButton.greaterCoinsCost);
        // The ritual follows the chain discount only. The expected value is worked out in float
        // because the comparison has no tolerance.
        Assert.Equal(4.25e26f * (1f - chain), RitualUpgrade.ritualCost);
        Assert.Equal(auto, GlobalCoinMaker.coinValue);
        Assert.Equal(higher, HigherChance.higherChanceValue);
        Assert.Equal(pile, PileOfCoins.pileOfCoinsCost);
        // "Flip More Coins" is never discounted.
        Assert.Equal(75f, DuplicateCoin.duplicatePrice);
        Assert.Equal(0, MoreCoinsButton.moreCoinsUpgrades);
        Assert.Equal(0, GlobalCoinMaker.coinsPerFlipUpgrades);
    }

    /// <summary>
    /// 1000 from the bag and 500 from the pile bags give 1500; in challenge 3 both are withheld.
    /// </summary>
    [Theory]
    [InlineData(0, 1500f)]
    [InlineData(1, 0f)]
    public void The_start_balance_is_the_bag_and_the_pile_bags_except_in_challenge_3(int challenge3, float balance)
    {
        using var game = RunCycleGame.Start();
        Challenges.isChallenge3Active = challenge3;
        AscendScreen.startWithCoins = 1000f;
        PileOfCoinsMechanics.PileBagAmount = 500;
        // An old balance that the reset must replace, not add to.
        GlobalCoins.CoinCount = 9e9f;

        game.Press(RunCycleScreens.HeadsName);

        Assert.Equal(balance, GlobalCoins.CoinCount);
        Assert.Equal(0, PileOfCoinsMechanics.PileBagAmount);
        // The text names 500 although the amount is 0 by now, so it has to be built from the
        // amount as it was before clearing.
        Assert.Equal("PILE OF BAGS give you 500 more coins after inflating", game.TextOf("inflatePileOfBagsStatsTEXT"));
    }

    /// <summary>
    /// Heads, tails and lucky odds add up to 100, as in 25.75 + 73.75 + 0.5. In challenge 2 the
    /// chosen side gets the 25.75, while the thresholds are the same for both sides. In challenge 4
    /// the texts read 0, 0 and 100, but the percent fields keep their old values.
    /// </summary>
    [Theory]
    // challenge, heads chosen => shown heads / tails odds, thresholds, the three odds texts
    [InlineData(0, true, 49.75f, 49.75f, 1, 101, 100, "49.75", "49.75", "0.5")]
    [InlineData(2, true, 25.75f, 73.75f, 1, 150, 149, "25.75", "73.75", "0.5")]
    [InlineData(2, false, 73.75f, 25.75f, 1, 150, 149, "73.75", "25.75", "0.5")]
    [InlineData(4, true, 60f, 39.5f, 202, 204, 203, "0", "0", "100")]
    public void The_odds_follow_the_challenge_and_the_side(int challenge, bool heads, float headsShown, float tailsShown,
        int lucky, int lower, int higher, string headsText, string tailsText, string luckyText)
    {
        using var game = RunCycleGame.Start();
        Challenges.isChallenge2Active = challenge == 2 ? 1 : 0;
        Challenges.isChallenge4Active = challenge == 4 ? 1 : 0;
        // What the last run left; challenge 4 keeps it.
        higherChanceHoverover.headsPercent = 60f;
        higherChanceHoverover.tailsPercent = 39.5f;
        // Unlike the two percents, this one goes back to 0.5 in challenge 4 too.
        GetLuckyHoverOver.luckyChance = 3f;

        game.Press(heads ? RunCycleScreens.HeadsName : RunCycleScreens.TailsName);

        Assert.Equal((headsShown, tailsShown), (higherChanceHoverover.headsPercent, higherChanceHoverover.tailsPercent));
        Assert.Equal((lucky, lower, higher), (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        Assert.Equal(0.5f, GetLuckyHoverOver.luckyChance);
        Assert.Equal(headsText + LocalizationStrings.higherChanceHeads, game.TextOf("statsHeadsChanceText"));
        Assert.Equal(tailsText + LocalizationStrings.higherChanceTails, game.TextOf("statsTailsChanceText"));
        Assert.Equal(luckyText + LocalizationStrings.luckyCoinChance, game.TextOf("statsLuckyChanceText"));
    }

    [Fact]
    public void Challenge_4_makes_every_draw_lucky()
    {
        using var game = RunCycleGame.Start();
        Challenges.isChallenge4Active = 1;
        game.Press(RunCycleScreens.HeadsName);
        // No draw is made here: the loop compares the values 1 to 201 with the threshold, which
        // challenge 4 raises to 202.
        for (int draw = 1; draw <= 201; draw++)
            Assert.True(draw <= MainButtonClick.lowSpecialChance, $"draw {draw} is not lucky");
    }

    /// <summary>
    /// Without the upgrades the award size of 3 falls back to 1 and the gamble stands at 50 to 50.
    /// With them the size stays 3, and one point moves from losing to winning.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 50, 50)]
    [InlineData(1, 3, 51, 49)]
    public void Greater_inflation_keeps_the_award_sizes_and_special_II_the_better_gamble(int bought, int size, int win, int lose)
    {
        using var game = RunCycleGame.Start();
        AscendScreen.boughtGreaterAscension1 = bought;
        AscendScreen.boughtSpecial2 = bought;
        AscendScreen.moreGambleChances = 4;
        AscendCoins.quadrillionGet = 3;
        PurchaseLog.gambleChances = 0;

        game.Press(RunCycleScreens.TailsName);

        Assert.Equal(size, AscendCoins.quadrillionGet);
        Assert.Equal((win, lose), (PurchaseLog.gambleChanceEachTimeWIN, PurchaseLog.gambleChanceEachTimeLOOSE));
        Assert.Equal(win + LocalizationStrings.gambleWinChance, game.TextOf("gambleChanceToWin"));
        // The same in both cases, as it depends on moreGambleChances, which is 4 here, and not on
        // the bought flags.
        Assert.Equal(9, PurchaseLog.gambleChances);
    }

    [Fact]
    public void The_choice_empties_the_piles_and_arms_and_stores_every_milestone()
    {
        using var game = RunCycleGame.Start();
        PileOfCoinsMechanics.PileOfCoinsAmount5 = 1234f;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        PileOfCoinsMechanics.waitTime = 40;
        // Just two milestones are spent. The others are open already, which shows that the reset
        // writes them without looking for a change.
        AscendCoins.gained1Mill = 0;
        AscendCoins.gained750Undecillion = 0;
        PurchaseLog.knowledgeInfo = 99f;
        game.Writes.Clear();

        game.Press(RunCycleScreens.HeadsName);

        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount5);
        Assert.Equal(0, PileOfCoinsMechanics.PileOfCounsBoughtFirstTime);
        Assert.Equal(65, PileOfCoinsMechanics.waitTime);
        Assert.Equal(0f, PurchaseLog.knowledgeInfo);
        Assert.Equal((1, 1), (AscendCoins.gained1Mill, AscendCoins.gained750Undecillion));
        // All 44, in table order, even those that did not change; nothing else is written.
        var written = game.Writes.Select(w => w.Key).ToArray();
        // Row 0 of the table is no milestone and is skipped. No frame has run since the press, so
        // these writes come from the choice alone.
        Assert.Equal(SaveKeys.SavedGained.Skip(1).Select(k => k.Name), written);
        Assert.All(written, key => Assert.Equal(1, game.StoredInt(key)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_choice_closes_the_challenge_list_with_its_arrow(bool heads)
    {
        using var game = RunCycleGame.Start();
        game.OpenTree();
        game.Press(RunCycleScreens.ListOpenName);
        // Makes sure the list was open, or the check after the choice would prove nothing.
        Assert.True(game.Find(RunCycleScreens.ChallengeListName).ActiveSelf);
        game.Press(heads ? RunCycleScreens.HeadsName : RunCycleScreens.TailsName);
        Assert.False(game.Find(RunCycleScreens.ChallengeListName).ActiveSelf);
        Assert.False(game.Find(RunCycleScreens.ArrowUpName).ActiveSelf);
        Assert.True(game.Find(RunCycleScreens.ListOpenName).ActiveSelf);
    }

    [Fact]
    public void Only_heads_closes_the_tree()
    {
        using var game = RunCycleGame.Start();
        game.OpenTree();
        // Tails goes first, because heads closes the tree and would leave nothing to check.
        game.Press(RunCycleScreens.TailsName);
        Assert.True(game.Find(RunCycleScreens.TreeScreenName).ActiveSelf);
        game.Press(RunCycleScreens.HeadsName);
        Assert.False(game.Find(RunCycleScreens.TreeScreenName).ActiveSelf);
    }
}
